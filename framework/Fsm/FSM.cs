using Engine;

namespace Framework;

/// <summary>
/// A small state machine for one master object: one state runs at a time, each state type is
/// created once and reused. The owner drives it by calling <see cref="Execute"/>.
/// </summary>
public sealed class FSM<T>(T pMaster)
{
    public const string NoState = "None";

    private readonly Dictionary<Type, BaseState<T>> mStates = [];
    private readonly T mMaster = pMaster;
    private BaseState<T>? mCurrentState;
    private bool mIsActive = true;

    /// <summary>The full type name of the running state, or <see cref="NoState"/>.</summary>
    public string CurrentState => mCurrentState?.GetType().FullName ?? NoState;

    public void ChangeState(Type? pStateType)
    {
        if (pStateType is null)
        {
            mCurrentState?.ExitState(null);
            mCurrentState = null;
            return;
        }

        if (!mStates.TryGetValue(pStateType, out var state))
        {
            state = Create(pStateType);
            if (state is null)
            {
                Log.Error($"FSM: {pStateType.Name} is not a {typeof(BaseState<T>).Name} of this master; state not changed");
                return;
            }

            state.SetFSM(this);
            state.SetMaster(mMaster);
            mStates[pStateType] = state;
        }

        if (ReferenceEquals(state, mCurrentState))
        {
            return;
        }

        var last = mCurrentState;
        last?.ExitState(pStateType);
        state.EnterState(last?.GetType());
        mCurrentState = state;
    }

    public void ChangeState<TState>() where TState : BaseState<T>, new() => ChangeState(typeof(TState));

    public void Execute(float pDeltaTime)
    {
        if (mIsActive)
        {
            mCurrentState?.ExecuteState(pDeltaTime);
        }
    }

    public void SetActive(bool pActive) => mIsActive = pActive;

    // Only concrete states of this master type with a public parameterless constructor can be made.
    private static BaseState<T>? Create(Type pStateType)
    {
        if (!typeof(BaseState<T>).IsAssignableFrom(pStateType) || pStateType.IsAbstract || pStateType.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        return Activator.CreateInstance(pStateType) as BaseState<T>;
    }
}
