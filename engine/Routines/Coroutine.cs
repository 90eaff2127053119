using System.Collections;

namespace Engine;

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Body { get; }

    internal WaitKind Wait;
    internal double WakeAt;
    internal int WakeFrame;
    internal CustomYieldInstruction? WaitCustom;
    internal Coroutine? WaitRoutine;
    internal Coroutine? Waiter;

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
