namespace Engine;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> alongside the last appended one, <see cref="Insert"/> at a time. A tween's
/// own delay shifts its place. The sequence owns its tweens: killing it kills them.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, float At)> items = new(4);
    private float cursor;
    private float lastStart;
    private float lastTime = -1f;

    public int Count => items.Count;

    public Sequence Append(Tween tween)
    {
        lastStart = cursor;
        Add(tween, cursor);
        cursor = MathF.Max(cursor, lastStart + tween.FullDuration);
        return this;
    }

    /// <summary>Runs alongside the tween appended last.</summary>
    public Sequence Join(Tween tween)
    {
        Add(tween, lastStart);
        cursor = MathF.Max(cursor, lastStart + tween.FullDuration);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Add(tween, at > 0f ? at : 0f);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        cursor += seconds > 0f ? seconds : 0f;
        Duration = MathF.Max(Duration, cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        InsertCallback(cursor, callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        var t = Runtime.GetSystem<TweenSystem>().RentChild();
        t.Kind = TweenKind.Callback;
        t.Callback = callback;
        Add(t, at > 0f ? at : 0f);
        return this;
    }

    public override Tween Restart()
    {
        if (Killed)
        {
            return this;
        }

        // Rewind the tweens, last first, so shared targets end on their first start values.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var t = items[i].Tween;
            if (t.Started && t.Kind != TweenKind.Callback)
            {
                t.Render(0f);
            }

            t.Completed = false;
        }

        lastTime = -1f;
        Elapsed = 0f;
        DelayLeft = Delay;
        Completed = false;
        Play();
        return this;
    }

    internal override void Render(float time)
    {
        Started = true;
        var local = Duration <= 0f ? 0f : (Loops == 1 ? time : time % MathF.Max(Duration, 1e-6f));
        if (Loops != 1 && time >= FullDuration && Loops > 0)
        {
            local = Duration;
        }

        if (local < lastTime)
        {
            // A new loop: rewind before playing it again.
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (items[i].Tween.Started && items[i].Tween.Kind != TweenKind.Callback)
                {
                    items[i].Tween.Render(0f);
                }

                items[i].Tween.Completed = false;
            }

            lastTime = -1f;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var (t, at) = items[i];
            if (t.Killed || t.TargetGone())
            {
                continue; // a tween whose target was destroyed stops silently here too
            }

            var childTime = local - at;
            if (t.Kind == TweenKind.Callback)
            {
                if (!t.Completed && local >= at)
                {
                    t.Completed = true;
                    try
                    {
                        t.Callback?.Invoke();
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e);
                    }
                }

                continue;
            }

            if (childTime < 0f)
            {
                continue;
            }

            var full = t.FullDuration;
            t.Render(MathF.Min(childTime, full));
            if (!t.Completed && childTime >= full)
            {
                t.Completed = true;
                t.FinishInSequence();
            }
        }

        lastTime = local;
    }

    internal override bool Targets(object target)
    {
        if (SameTarget(TargetObject, target))
        {
            return true;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Tween.Targets(target))
            {
                return true;
            }
        }

        return false;
    }

    internal void ReleaseChildren(TweenSystem system)
    {
        for (var i = 0; i < items.Count; i++)
        {
            system.Recycle(items[i].Tween);
        }

        items.Clear();
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        items.Clear();
        cursor = 0f;
        lastStart = 0f;
        lastTime = -1f;
    }

    private void Add(Tween tween, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.InSequence || tween.Killed)
        {
            throw new InvalidOperationException("a tween can join one sequence once, while it is alive");
        }

        tween.InSequence = true;
        var start = at + tween.Delay;
        items.Add((tween, start));
        Duration = MathF.Max(Duration, start + tween.FullDuration);
    }
}
