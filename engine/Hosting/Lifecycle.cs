/*
 * Moves behaviours through the stages New, Created, Waiting and Started, calling their hooks on
 * the way. Activate creates a behaviour once, then EnableLive puts it on the per-frame lists and
 * the start queue. Run skips whatever has not reached Started, so FramePhases calls FlushStarts
 * before each fixed step and before the updates. DestroyQueue sets the stage to Gone before
 * calling TearDown, which makes leftover start queue entries drop out.
 */
namespace Engine;

/// <summary>Behaviours' creation, enabling, start queue, per-frame call lists and teardown hooks.</summary>
internal sealed class Lifecycle(RoutineScheduler routines)
{
    private readonly BehaviourList updates = new(BehaviourList.Slot.Step);
    private readonly BehaviourList lates = new(BehaviourList.Slot.Late);
    private readonly BehaviourList fixeds = new(BehaviourList.Slot.Fixed);
    private readonly List<Behaviour> startQueue = [];

    public void Activate(Component c)
    {
        if (c is not Behaviour b || b.IsDestroyed)
        {
            return;
        }

        if (b.stage == LifeStage.New)
        {
            b.stage = LifeStage.Created;
            Guarded.Call(b, static b => b.OnCreate());

            // OnCreate may have destroyed the behaviour or deactivated its object, so both are
            // checked again before enabling.
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (b.Enabled)
        {
            EnableLive(b);
        }
    }

    public void Deactivate(Component c)
    {
        if (c is Behaviour b)
        {
            DisableLive(b);
            // DisableLive alone leaves routines running; only deactivation and teardown stop them.
            routines.StopAll(b);
        }
    }

    public void EnableLive(Behaviour b)
    {
        if (b.live)
        {
            return;
        }

        // Set before any hook runs, so a nested call from OnEnabled returns early instead of
        // listing the behaviour twice.
        b.live = true;
        var hooks = UpdateHooks.Of(b.GetType());
        if (hooks.Step)
        {
            updates.Add(b);
        }

        if (hooks.Late)
        {
            lates.Add(b);
        }

        if (hooks.Fixed)
        {
            fixeds.Add(b);
        }

        // True only before the first start: re-enabling a Started behaviour does not run OnStart
        // again, and one still Waiting keeps its single queue entry.
        if (b.stage == LifeStage.Created)
        {
            b.stage = LifeStage.Waiting;
            startQueue.Add(b);
        }

        Guarded.Call(b, static b => b.OnEnabled());
    }

    public void DisableLive(Behaviour b)
    {
        if (!b.live)
        {
            return;
        }

        b.live = false;
        updates.Remove(b);
        lates.Remove(b);
        fixeds.Remove(b);
        Guarded.Call(b, static b => b.OnDisabled());
    }

    /// <summary>The behaviour's side of an end-of-frame teardown.</summary>
    public void TearDown(Behaviour b, bool wasCreated)
    {
        // Comes first so that a live behaviour gets OnDisabled before OnDestroyed.
        DisableLive(b);
        routines.StopAll(b);
        if (wasCreated)
        {
            Guarded.Call(b, static b => b.OnDestroyed());
        }
    }

    public void FlushStarts()
    {
        // Count is read on each turn, so behaviours enabled by an OnStart hook also start in this
        // flush.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.stage != LifeStage.Waiting)
            {
                continue;
            }

            if (!b.live)
            {
                // Disabled while waiting: it queues again when next enabled.
                b.stage = LifeStage.Created;
                continue;
            }

            b.stage = LifeStage.Started;
            Guarded.Call(b, static b => b.OnStart());
        }

        startQueue.Clear();
    }

    public void RunUpdates() => Run(updates, BehaviourList.Slot.Step);

    public void RunLates() => Run(lates, BehaviourList.Slot.Late);

    public void RunFixeds() => Run(fixeds, BehaviourList.Slot.Fixed);

    // The hottest loop of the frame calls the hooks directly, inside one guard for the whole
    // pass that logs a fault and carries on with the next behaviour.
    private static void Run(BehaviourList list, BehaviourList.Slot slot)
    {
        // Fixed for the pass, so entries beyond this count are not reached until a later one.
        var count = list.Count;
        var i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    var b = list[i];
                    if (b is null || b.stage != LifeStage.Started)
                    {
                        continue;
                    }

                    switch (slot)
                    {
                        case BehaviourList.Slot.Step:
                            b.OnUpdate();
                            break;
                        case BehaviourList.Slot.Late:
                            b.OnLateUpdate();
                            break;
                        default:
                            b.OnFixedStep();
                            break;
                    }
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
                // Without this step the same behaviour would fault forever. With five entries and
                // a fault at index 2, the loop re-enters the guard at 3 and still runs 3 and 4.
                i++;
            }
        }

        list.Compact();
    }
}
