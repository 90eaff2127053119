/*
 * Checks the state machine FSM through small recording states. Each state writes its Enter and
 * Exit calls to the Calls list of its Master and leaves itself in Entered, so a test can read both
 * the order of the calls and the state object that the machine made. The theory runs whole
 * sequences of changes and compares the log and the final state name. The facts cover the logged
 * error for a foreign type, the reuse of state objects, pausing, and a switch started from inside
 * a state.
 */
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class FsmTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    public sealed class Master
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Holds the state that entered last. An exit towards nothing leaves it as it was, so a
        /// test can still reach a state after the machine has dropped it.
        /// </summary>
        public Probe? Entered;
    }

    public abstract class Probe : BaseState<Master>
    {
        /// <summary>
        /// Counts the ExecuteState calls on this one object, so a count that goes on after re-entry
        /// shows that the object was reused.
        /// </summary>
        public int Steps;

        public Master Owner => mMaster;

        public override void EnterState(Type? pLastState)
        {
            mMaster.Calls.Add($"{GetType().Name}.Enter({pLastState?.Name ?? "none"})");
            mMaster.Entered = this;
        }

        public override void ExitState(Type? pNextState) => mMaster.Calls.Add($"{GetType().Name}.Exit({pNextState?.Name ?? "none"})");

        public override void ExecuteState(float pDeltaTime) => Steps++;

        /// <summary>
        /// Gives tests a way to start a switch from the state's side, through SwitchState, instead
        /// of calling the machine.
        /// </summary>
        public void GoTo(Type pType) => SwitchState(pType);
    }

    public sealed class A : Probe;

    public sealed class B : Probe;

    public sealed class OtherMasterState : BaseState<string>;

    public abstract class AbstractState : BaseState<Master>;

    /// <summary>
    /// A row holds the types to change to in order, the expected log and the expected CurrentState.
    /// A null type stands for a change to no state.
    /// </summary>
    public static TheoryData<Type[], string[], string> Changes => new()
    {
        // The first change enters with no previous state and exits nothing.
        { [typeof(A)], ["A.Enter(none)"], typeof(A).FullName! },
        // Changing to the current type does nothing.
        { [typeof(A), typeof(A)], ["A.Enter(none)"], typeof(A).FullName! },
        // A to B: A exits towards B, then B enters from A.
        { [typeof(A), typeof(B)], ["A.Enter(none)", "A.Exit(B)", "B.Enter(A)"], typeof(B).FullName! },
        { [typeof(A), typeof(B), typeof(A)], ["A.Enter(none)", "A.Exit(B)", "B.Enter(A)", "B.Exit(A)", "A.Enter(B)"], typeof(A).FullName! },
        // Nothing: the current state exits towards nothing and no state is current.
        { [typeof(A), null!], ["A.Enter(none)", "A.Exit(none)"], FSM<Master>.NoState },
        { [null!], [], FSM<Master>.NoState },
        // Not a state of this master: logged, nothing changes.
        { [typeof(A), typeof(OtherMasterState)], ["A.Enter(none)"], typeof(A).FullName! },
        { [typeof(A), typeof(string)], ["A.Enter(none)"], typeof(A).FullName! },
        { [typeof(A), typeof(AbstractState)], ["A.Enter(none)"], typeof(A).FullName! },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changes_call_exit_and_enter_in_order(Type[] changes, string[] calls, string current)
    {
        var master = new Master();
        var fsm = new FSM<Master>(master);
        foreach (var type in changes)
        {
            fsm.ChangeState(type);
        }

        Assert.Equal(calls, master.Calls);
        Assert.Equal(current, fsm.CurrentState);
    }

    [Fact]
    public void A_foreign_type_is_logged_as_an_error()
    {
        var fsm = new FSM<Master>(new Master());
        fsm.ChangeState(typeof(OtherMasterState));
        Assert.Contains(world.Errors, e => e.Contains(nameof(OtherMasterState), StringComparison.Ordinal));
        Assert.Equal(FSM<Master>.NoState, fsm.CurrentState);
    }

    [Fact]
    public void States_are_made_once_per_type_get_the_master_and_run_only_while_active()
    {
        var master = new Master();
        var fsm = new FSM<Master>(master);
        fsm.ChangeState<A>();
        var a = master.Entered!;
        fsm.Execute(0.1f);
        // Leaving A and coming back must keep its object: one step before the detour and one after
        // it make Steps 2, where a new object would have 1.
        fsm.ChangeState<B>();
        fsm.ChangeState<A>();
        fsm.Execute(0.1f);
        Assert.Same(a, master.Entered);
        Assert.Equal(2, a.Steps);
        Assert.Same(master, a.Owner);

        fsm.SetActive(false);
        fsm.Execute(0.1f);
        Assert.Equal(2, a.Steps);
        // A paused machine runs no steps but still changes state, so B is current before the
        // machine is active again.
        fsm.ChangeState<B>();
        Assert.Equal(typeof(B).FullName, fsm.CurrentState);

        fsm.SetActive(true);
        // B entered during the pause, so Entered already holds it. It is left before the next
        // Execute and its Steps stay 0.
        var b = master.Entered!;
        fsm.ChangeState(null);
        fsm.Execute(0.1f);
        Assert.Equal(0, b.Steps);
        Assert.Equal(FSM<Master>.NoState, fsm.CurrentState);
    }

    [Fact]
    public void A_state_switches_its_own_machine()
    {
        var master = new Master();
        var fsm = new FSM<Master>(master);
        fsm.ChangeState<A>();
        master.Entered!.GoTo(typeof(B));
        Assert.Equal(typeof(B).FullName, fsm.CurrentState);
    }
}
