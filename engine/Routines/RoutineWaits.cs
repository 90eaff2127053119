namespace Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class RoutineWait;

/// <summary>Waits the given seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of unscaled time.</summary>
public sealed class WaitRealSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame's late steps (and drawing), before destroyed objects are torn down.</summary>
public sealed class WaitFrameEnd : RoutineWait
{
    public static readonly WaitFrameEnd Instance = new();
}

/// <summary>A wait decided by the instruction itself, polled once per frame.</summary>
public abstract class CustomWait : RoutineWait
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => condition();
}
