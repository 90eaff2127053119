/*
 * Runs enumerator bodies as routines, advancing each from one yield to the next. Begin runs a body
 * at once up to its first real wait, and Step turns each yielded value into a wait kind plus the
 * data needed to end that wait. ResumeFrame then polls frame, time and custom waits,
 * ResumeEndOfFrame drains its own queue, and a routine waiting on another is resumed from Finish.
 * Finished routines are only marked as done; the two resume passes drop them from the running list
 * afterwards, so indexes stay valid while bodies start or stop others.
 */
using System.Collections;

namespace Engine;

/// <summary>Resumes routines: once per frame after the per-frame steps, and again at the end of the frame.</summary>
internal sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> running = [];
    private List<Routine> endOfFrame = [];
    private List<Routine> endOfFrameSpare = [];

    /// <summary>
    /// Includes routines already done until the next compaction.
    /// </summary>
    public int Count => running.Count;

    public Routine Begin(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // A refused start still returns a routine, already done, so a caller that yields it
        // carries on without waiting.
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"cannot start a routine on inactive object {owner.SceneObject.Name}");
            routine.IsDone = true;
            return routine;
        }

        // Counted before the first step, because the body may end inside it and Finish takes the
        // count down again.
        owner.routineCount++;
        running.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone)
        {
            return;
        }

        Finish(routine, resumeWaiter: false);
    }

    public void StopAll(Behaviour owner)
    {
        // The owner's count spares a walk through the list when it has nothing running.
        if (owner.routineCount == 0)
        {
            return;
        }

        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone && ReferenceEquals(r.Owner, owner))
            {
                Finish(r, resumeWaiter: false);
            }
        }
    }

    /// <summary>The per-frame resume pass.</summary>
    public void ResumeFrame()
    {
        var clock = world.Clock;
        // Routines started during this pass have already run to their first yield.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone)
            {
                continue;
            }

            // End-of-frame and routine waits fall to false here: the queue and Finish resume
            // those.
            var ready = r.Wait switch
            {
                WaitKind.NextFrame => clock.FrameCount >= r.WakeFrame,
                WaitKind.GameSeconds => clock.GameTime >= r.WakeAt,
                WaitKind.RealSeconds => clock.UnscaledTime >= r.WakeAt,
                WaitKind.Custom => !Poll(r),
                _ => false,
            };
            if (ready)
            {
                Step(r);
            }
        }

        Compact();
    }

    public void ResumeEndOfFrame()
    {
        if (endOfFrame.Count == 0)
        {
            return;
        }

        // Swap so that routines yielding end-of-frame again wait for the next frame's end.
        (endOfFrame, endOfFrameSpare) = (endOfFrameSpare, endOfFrame);
        // Step may add to endOfFrame, so this loop must walk the other list; adding to the one
        // being enumerated would throw.
        foreach (var r in endOfFrameSpare)
        {
            if (!r.IsDone)
            {
                Step(r);
            }
        }

        endOfFrameSpare.Clear();
        Compact();
    }

    public void Clear()
    {
        running.Clear();
        endOfFrame.Clear();
        endOfFrameSpare.Clear();
    }

    /// <summary>
    /// A condition that throws is logged and counts as met, so the routine resumes instead of
    /// throwing again each frame.
    /// </summary>
    private static bool Poll(Routine r)
    {
        try
        {
            return r.WaitCustom!.KeepWaiting;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }

    private void Step(Routine r)
    {
        while (true)
        {
            if (r.Owner.IsDestroyed)
            {
                Finish(r, resumeWaiter: false);
                return;
            }

            bool moved;
            try
            {
                moved = r.Body.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                // A body that throws ends like one that ran out, so its waiter still resumes.
                moved = false;
            }

            // Checked before moved: Finish has already run for this routine, and a second call
            // would lower the owner's count twice.
            if (r.IsDone)
            {
                return; // stopped from inside its own body
            }

            if (!moved)
            {
                Finish(r, resumeWaiter: true);
                return;
            }

            var clock = world.Clock;
            switch (r.Body.Current)
            {
                case WaitSeconds w:
                    r.Wait = WaitKind.GameSeconds;
                    r.WakeAt = clock.GameTime + w.Seconds;
                    return;
                case WaitRealSeconds w:
                    r.Wait = WaitKind.RealSeconds;
                    r.WakeAt = clock.UnscaledTime + w.Seconds;
                    return;
                case WaitFrameEnd:
                    r.Wait = WaitKind.EndOfFrame;
                    endOfFrame.Add(r);
                    return;
                case CustomWait c:
                    if (!c.KeepWaiting)
                    {
                        // Already met, so the body moves on within this same call and loses no
                        // frame.
                        continue;
                    }

                    r.Wait = WaitKind.Custom;
                    r.WaitCustom = c;
                    return;
                case Routine other:
                    if (WaitOn(r, other))
                    {
                        return;
                    }

                    continue;
                case IEnumerator nested:
                    // The nested body starts under the same owner and runs to its first wait here;
                    // if it ends at once, the outer one continues immediately.
                    if (WaitOn(r, Begin(r.Owner, nested)))
                    {
                        return;
                    }

                    continue;
                default:
                    r.Wait = WaitKind.NextFrame;
                    // Yielded in frame 10, it wakes in frame 11, even if frame 10's pass is still
                    // to come.
                    r.WakeFrame = clock.FrameCount + 1;
                    return;
            }
        }
    }

    private static bool WaitOn(Routine r, Routine other)
    {
        if (other.IsDone)
        {
            return false;
        }

        r.Wait = WaitKind.Routine;
        r.WaitRoutine = other;
        other.Waiter = r;
        return true;
    }

    private void Finish(Routine r, bool resumeWaiter)
    {
        // Marked done before the waiter is stepped, so a waiter that yields this routine again
        // does not wait on it.
        r.IsDone = true;
        r.Owner.routineCount--;
        var waiter = r.Waiter;
        r.Waiter = null;
        if (resumeWaiter && waiter is not null && !waiter.IsDone && waiter.WaitRoutine == r)
        {
            waiter.WaitRoutine = null;
            Step(waiter);
        }
    }

    /// <summary>
    /// Slides live routines down in place, keeping their order: live, done, live becomes two
    /// entries and the tail is cut.
    /// </summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var r = running[read];
            if (!r.IsDone)
            {
                running[write++] = r;
            }
        }

        if (write != running.Count)
        {
            running.RemoveRange(write, running.Count - write);
        }
    }
}
