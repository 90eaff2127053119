namespace Engine;

/// <summary>
/// A handle on tweens and callbacks on one timeline: <see cref="Append"/> places after everything
/// so far, <see cref="Join"/> alongside the last appended one, <see cref="Insert"/> at a time. A
/// tween's own delay shifts its place. The sequence owns its tweens: killing it kills them. Like a
/// <see cref="Tween"/>, the handle goes inert once the sequence is recycled.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween tween;

    internal Sequence(SequenceCore core) => tween = new Tween(core);

    /// <summary>Tweens and callbacks on the timeline.</summary>
    public int Count => Live?.Count ?? 0;

    public float Duration => tween.Duration;

    public float FullDuration => tween.FullDuration;

    public int Loops => tween.Loops;

    public bool IsActive => tween.IsActive;

    public bool IsPlaying => tween.IsPlaying;

    public bool IsComplete => tween.IsComplete;

    private SequenceCore? Live => tween.Live as SequenceCore;

    /// <summary>The sequence as a tween, to place it inside another sequence.</summary>
    public static implicit operator Tween(Sequence sequence) => sequence.tween;

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    public Tween ToTween() => tween;

    public Sequence Append(Tween item)
    {
        Live?.Append(Alive(item));
        return this;
    }

    /// <summary>Runs alongside the tween appended last.</summary>
    public Sequence Join(Tween item)
    {
        Live?.Join(Alive(item));
        return this;
    }

    public Sequence Insert(float at, Tween item)
    {
        Live?.Insert(at, Alive(item));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Live?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Live?.InsertCallback(at, callback);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        tween.SetDelay(seconds);
        return this;
    }

    /// <summary>Repeats: a count above 1, or -1 for ever.</summary>
    public Sequence SetLoops(int count, LoopType type = LoopType.Restart)
    {
        tween.SetLoops(count, type);
        return this;
    }

    public Sequence SetRealTime(bool unscaledTime)
    {
        tween.SetRealTime(unscaledTime);
        return this;
    }

    /// <summary>False keeps the sequence after it completes, for <see cref="Restart"/>; kill it yourself.</summary>
    public Sequence SetRecycle(bool value)
    {
        tween.SetRecycle(value);
        return this;
    }

    public Sequence SetTarget(object? target)
    {
        tween.SetTarget(target);
        return this;
    }

    public Sequence OnComplete(Action? action)
    {
        tween.OnComplete(action);
        return this;
    }

    public Sequence OnUpdate(Action? action)
    {
        tween.OnUpdate(action);
        return this;
    }

    public Sequence Pause()
    {
        tween.Pause();
        return this;
    }

    public Sequence Play()
    {
        tween.Play();
        return this;
    }

    /// <summary>Rewinds every tween to its start value, and plays from the beginning.</summary>
    public Sequence Restart()
    {
        tween.Restart();
        return this;
    }

    public void Complete() => tween.Complete();

    public void Kill(bool complete = false) => tween.Kill(complete);

    public bool Equals(Sequence other) => tween.Equals(other.tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => tween.GetHashCode();

    // A recycled tween cannot join: its object may already be another caller's tween.
    private static TweenCore Alive(Tween item) =>
        item.Live ?? throw new InvalidOperationException("a tween can join one sequence once, while it is alive");
}
