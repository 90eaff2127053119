/*
 * Plays child tweens and callbacks on one timeline. Append, Join, Insert and the callback methods
 * all place a child through Add, which claims it and stretches Duration, while cursor and
 * lastStart remember where the next appended or joined child goes. TweenCore drives playback
 * through Show, which turns the sequence's time into time within the loop and renders the children
 * already reached. When that time runs backward, Rewind puts the children back first.
 */
namespace Engine;

/// <summary>
/// The pooled state of a sequence: its tweens with their start times. It owns them: killing it
/// kills them, and recycling it recycles them.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    /// <summary>
    /// At already includes the child's own delay as it was on joining, so changing that delay later
    /// does not move the child.
    /// </summary>
    private readonly List<(TweenCore Tween, float At)> items = new(4);
    private float cursor;
    private float lastStart;
    /// <summary>
    /// Below every time Show can reach, so the first one is not taken for a new loop.
    /// </summary>
    private float lastTime = -1f;

    internal int Count => items.Count;

    internal void Append(TweenCore tween)
    {
        lastStart = cursor;
        Add(tween, cursor);
        cursor = MathF.Max(cursor, lastStart + tween.FullDuration);
    }

    internal void Join(TweenCore tween)
    {
        Add(tween, lastStart);
        // A longer joined tween pushes the next append back: 3 seconds joined to an appended 2
        // leaves the cursor 3 after their common start.
        cursor = MathF.Max(cursor, lastStart + tween.FullDuration);
    }

    internal void Insert(float at, TweenCore tween) => Add(tween, at > 0f ? at : 0f);

    internal void AppendInterval(float seconds)
    {
        cursor += seconds > 0f ? seconds : 0f;
        // Without this a pause at the end would be cut off, as Duration otherwise grows only when
        // a child is added.
        Duration = MathF.Max(Duration, cursor);
    }

    internal void InsertCallback(float at, Action callback)
    {
        var t = Runtime.GetSystem<TweenSystem>().RentChild();
        t.Shape = TweenShape.Callback;
        t.Callback = callback;
        Add(t, at > 0f ? at : 0f);
    }

    internal void AppendCallback(Action callback) => InsertCallback(cursor, callback);

    internal override void Restart()
    {
        if (Killed)
        {
            return;
        }

        // Rewind the tweens, last first, so shared targets end on their first start values.
        Rewind();
        Elapsed = 0f;
        DelayLeft = Delay;
        Completed = false;
        Paused = false;
    }

    protected override void Show(float time)
    {
        Started = true;
        var local = Duration <= 0f ? 0f : (Loops == 1 ? time : time % MathF.Max(Duration, 1e-6f));
        // The remainder is 0 at the very end: Duration 2 with 3 loops at time 6 would show the
        // start, so the end is set by hand.
        if (Loops != 1 && time >= FullDuration && Loops > 0)
        {
            local = Duration;
        }

        if (local < lastTime)
        {
            Rewind(); // a new loop
        }

        for (var i = 0; i < items.Count; i++)
        {
            var (t, at) = items[i];
            if (t.Killed || t.TargetGone())
            {
                continue; // a tween whose target was destroyed stops silently here too
            }

            var childTime = local - at;
            if (t.Shape == TweenShape.Callback)
            {
                // Completed marks a callback as run in this loop, and Rewind clears it for the
                // next. It is set before the call so that a callback which drives this sequence
                // again does not run twice.
                if (!t.Completed && local >= at)
                {
                    t.Completed = true;
                    RunGuarded(t.Callback);
                }

                continue;
            }

            // A child not yet reached is left unstarted, so it reads its start value only when its
            // turn comes, after earlier tweens have moved the target.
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

    /// <summary>
    /// One matching child is enough to match the whole sequence, and nested sequences are searched
    /// the same way.
    /// </summary>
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

    /// <summary>
    /// Must run before ResetForPool, which empties the list without recycling the children.
    /// </summary>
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

    private void Rewind()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var t = items[i].Tween;
            // Rendering an unstarted child would make it read its start value too early. Going
            // backward matters when tweens share a target: after 0 to 5 and then 5 to 9, the
            // second writes 5 and the first then writes 0.
            if (t.Started && t.Shape != TweenShape.Callback)
            {
                t.Render(0f);
            }

            t.Completed = false;
        }

        lastTime = -1f;
    }

    private void Add(TweenCore tween, float at)
    {
        // A child has one owner, since each sequence recycles its children and two would recycle
        // the same object. At 1 with a delay of 0.5 and a length of 2, the child starts at 1.5 and
        // Duration becomes at least 3.5.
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
