namespace Engine;

/// <summary>The engine's clocks, read by game code; the hosts advance them once per frame.</summary>
public static class Time
{
    private static Clock C => Runtime.World.Clock;

    /// <summary>Frame time in seconds, scaled by <see cref="TimeScale"/> (the fixed step inside the fixed phase).</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    /// <summary>Scaled game time since start.</summary>
    public static float GameTime => (float)C.GameTime;

    public static float UnscaledTime => (float)C.UnscaledTime;

    /// <summary>0 pauses scaled time; unscaled time runs on.</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            C.TimeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => C.FixedDeltaTime;
        set => C.FixedDeltaTime = MathF.Max(0.0001f, value);
    }

    public static int FrameCount => C.FrameCount;

    /// <summary>Wanted frames per second for the desktop host; -1 means as fast as possible.</summary>
    public static int TargetFrameRate
    {
        get => C.TargetFrameRate;
        set => C.TargetFrameRate = value;
    }

    /// <summary>Largest frame time the clocks accept, so a stall does not become one huge step.</summary>
    public static float MaximumDeltaTime
    {
        get => C.MaximumDeltaTime;
        set => C.MaximumDeltaTime = MathF.Max(0.001f, value);
    }
}

internal sealed class Clock
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double GameTime;
    public double UnscaledTime;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public float FixedAccumulator;
    public bool InFixedStep;
    public int FrameCount;
    public int TargetFrameRate = -1;
    public float MaximumDeltaTime = 1f / 3f;

    public void Advance(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(unscaledSeconds, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        GameTime += DeltaTime;
        FixedAccumulator += DeltaTime;
    }
}
