using System.Collections;

namespace Engine;

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine : RoutineWait
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Body { get; }

    internal WaitKind Wait;
    internal double WakeAt;
    internal int WakeFrame;
    internal CustomWait? WaitCustom;
    internal Routine? WaitRoutine;
    internal Routine? Waiter;

    /// <summary>Ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Custom,
    Routine,
}
