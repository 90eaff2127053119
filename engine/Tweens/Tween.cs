namespace Engine;

/// <summary>
/// A handle on one running animation of a value from its value at the start (read when the delay
/// has passed) to an end value, over a duration, shaped by an ease (<see cref="Ease.OutQuad"/> unless
/// set), on scaled game time unless <see cref="SetRealTime"/> says otherwise. Made by the Tween...
/// extension methods and configured fluently. The tween behind it is pooled: once it is recycled
/// (killed, or complete with recycling on) the handle goes inert, so it may be kept as long as you
/// like: its setters do nothing and it answers as a killed tween, whichever tween reuses the object.
/// A tween whose target object is destroyed stops silently.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    public object? Target => Live?.TargetObject;

    public float Duration => Live?.Duration ?? 0f;

    public float Delay => Live?.Delay ?? 0f;

    public Ease EaseType => Live?.Ease ?? Ease.OutQuad;

    public int Loops => Live?.Loops ?? 1;

    public bool UnscaledTime => Live?.UnscaledTime ?? false;

    public bool AutoKill => Live?.AutoKill ?? true;

    /// <summary>Not killed (it may be complete and waiting for a restart when recycling is off).</summary>
    public bool IsActive => Live is { Killed: false };

    public bool IsPlaying => Live?.IsPlaying ?? false;

    public bool IsComplete => Live?.Completed ?? false;

    /// <summary>Length of all loops (infinite loops count once).</summary>
    public float FullDuration => Live?.FullDuration ?? 0f;

    /// <summary>The pooled tween while it is still the one this handle was given for.</summary>
    internal TweenCore? Live => core is not null && core.Generation == generation ? core : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    public Tween SetEase(Ease value, float overshootAmount = Easing.DefaultOvershoot)
    {
        if (Live is { } t)
        {
            t.Ease = value;
            t.Overshoot = overshootAmount;
        }

        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Repeats: a count above 1, or -1 for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(count, type);
        return this;
    }

    /// <summary>True runs on unscaled time (keeps going while the game is paused).</summary>
    public Tween SetRealTime(bool unscaledTime)
    {
        if (Live is { } t)
        {
            t.UnscaledTime = unscaledTime;
        }

        return this;
    }

    /// <summary>False keeps the tween after it completes, for <see cref="Restart"/>; kill it yourself.</summary>
    public Tween SetRecycle(bool value)
    {
        if (Live is { } t)
        {
            t.AutoKill = value;
        }

        return this;
    }

    /// <summary>Sets what <see cref="Tweens.Kill"/> finds it by.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } t)
        {
            t.TargetObject = target;
        }

        return this;
    }

    public Tween OnComplete(Action? action)
    {
        if (Live is { } t)
        {
            t.OnCompleteAction = action;
        }

        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        if (Live is { } t)
        {
            t.OnUpdateAction = action;
        }

        return this;
    }

    public Tween Pause()
    {
        if (Live is { } t)
        {
            t.Paused = true;
        }

        return this;
    }

    public Tween Play()
    {
        if (Live is { } t)
        {
            t.Paused = false;
        }

        return this;
    }

    /// <summary>Back to the start value and the full delay, playing.</summary>
    public Tween Restart()
    {
        Live?.Restart();
        return this;
    }

    /// <summary>Jumps to the end value and runs the completion action.</summary>
    public void Complete() => Live?.Complete();

    /// <summary>Stops the tween where it is (or at its end when <paramref name="complete"/>); it is recycled after.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, generation);
}
