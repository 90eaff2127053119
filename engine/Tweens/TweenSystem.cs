namespace Engine;

/// <summary>
/// Runs every live tween once a frame, after the behaviours' OnUpdate, and recycles finished ones,
/// so steady-state animation allocates nothing.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<TweenCore> active = new(64);
    private readonly Stack<TweenCore> pool = new();
    private readonly Stack<SequenceCore> sequencePool = new();

    public static TweenSystem Current => Runtime.GetSystem<TweenSystem>();

    /// <summary>Tweens running or waiting (top level; sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < active.Count; i++)
            {
                if (!active[i].Killed && !active[i].InSequence)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public int PooledCount => pool.Count + sequencePool.Count;

    internal TweenCore Rent(TweenShape shape, TweenProperty? property, object? target, float duration)
    {
        var t = pool.Count > 0 ? pool.Pop() : new TweenCore();
        t.Killed = false;
        t.Pooled = false;
        t.Shape = shape;
        t.Property = property;
        t.TargetObject = target;
        t.Duration = duration > 0f ? duration : 0f; // NaN too: a bad length must not run for ever
        active.Add(t);
        return t;
    }

    internal TweenCore RentChild()
    {
        var t = pool.Count > 0 ? pool.Pop() : new TweenCore();
        t.Killed = false;
        t.Pooled = false;
        t.Shape = TweenShape.Callback;
        return t;
    }

    internal SequenceCore RentSequence()
    {
        var s = sequencePool.Count > 0 ? sequencePool.Pop() : new SequenceCore();
        s.Killed = false;
        s.Pooled = false;
        s.Shape = TweenShape.Sequence;
        active.Add(s);
        return s;
    }

    /// <summary>Kills every tween of a target (top-level ones, and sequences holding one); answers how many.</summary>
    public int Kill(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.Killed && !t.InSequence && t.Targets(target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.Killed && !t.InSequence && t.IsPlaying && t.Targets(target))
            {
                return true;
            }
        }

        return false;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < active.Count; i++)
        {
            if (!active[i].InSequence)
            {
                active[i].Kill(complete);
            }
        }
    }

    internal void Recycle(TweenCore t)
    {
        if (t is SequenceCore s)
        {
            s.ReleaseChildren(this);
            s.ResetForPool();
            sequencePool.Push(s);
        }
        else
        {
            t.ResetForPool();
            pool.Push(t);
        }
    }

    protected internal override void OnUpdate()
    {
        var unscaled = Time.UnscaledDeltaTime;
        var scaled = Time.DeltaTime;
        // Tweens made during this pass (by callbacks) are appended and run this frame too.
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.InSequence)
            {
                continue;
            }

            try
            {
                t.Advance(unscaled, scaled);
            }
            catch (Exception e)
            {
                // A throwing setter or update action stops its own tween, once, not the whole pass.
                Log.Exception(e);
                t.Killed = true;
            }
        }

        var write = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.InSequence || t.Pooled)
            {
                // Owned by its sequence from now on, or already handed back with a sequence that
                // died in the frame it was made (its tweens come after it in this list).
                continue;
            }

            if (t.Killed)
            {
                Recycle(t);
                continue;
            }

            active[write++] = t;
        }

        active.RemoveRange(write, active.Count - write);
    }

    protected internal override void OnShutdown()
    {
        active.Clear();
        pool.Clear();
        sequencePool.Clear();
    }
}
