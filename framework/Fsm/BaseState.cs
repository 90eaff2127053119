namespace Framework;

/// <summary>One state of an <see cref="FSM{T}"/>; created by the machine on the first change to its type.</summary>
public abstract class BaseState<T>
{
    protected T mMaster = default!;
    protected FSM<T> mFSM = null!;

    public virtual void EnterState(Type? pLastState) { }

    public virtual void ExitState(Type? pNextState) { }

    public virtual void ExecuteState(float pDeltaTime) { }

    public void SetFSM(FSM<T> pFSM) => mFSM = pFSM;

    public void SetMaster(T pMaster) => mMaster = pMaster;

    protected void SwitchState(Type? pStateType) => mFSM.ChangeState(pStateType);
}
