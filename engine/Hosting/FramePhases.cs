namespace Engine;

/// <summary>The order of one frame: input, fixed steps, updates, routines, late updates, end of frame.</summary>
internal sealed class FramePhases(World world)
{
    public void Begin(float unscaledSeconds)
    {
        var clock = world.Clock;
        clock.Advance(unscaledSeconds);
        world.Input.BeginFrame();
        RunSystems(world.Systems.Input, SystemPhase.Input);
        RunFixedSteps(clock);
        world.Lifecycle.FlushStarts();
        world.Lifecycle.RunUpdates();
        RunSystems(world.Systems.Step, SystemPhase.Step);
        world.Routines.ResumeFrame();
        world.Destroys.RunDue();
        world.Lifecycle.RunLates();
        RunSystems(world.Systems.Late, SystemPhase.Late);
    }

    public void End()
    {
        world.Routines.ResumeEndOfFrame();
        world.Destroys.Flush();
        world.Scenes.ApplyPendingLoad();
    }

    private void RunFixedSteps(Clock clock)
    {
        var steps = 0;
        while (clock.FixedAccumulator >= clock.FixedDeltaTime)
        {
            clock.FixedAccumulator -= clock.FixedDeltaTime;
            if (++steps > 8)
            {
                // Too far behind: drop the backlog rather than spiral.
                clock.FixedAccumulator = 0f;
                break;
            }

            world.Lifecycle.FlushStarts();
            clock.InFixedStep = true;
            world.Lifecycle.RunFixeds();
            RunSystems(world.Systems.FixedStep, SystemPhase.Fixed);
            clock.InFixedStep = false;
        }
    }

    // The pass is guarded as a whole and resumes after a faulting system, so a steady frame pays
    // for one guard per phase. A system made during the pass joins it as it did before.
    private static void RunSystems(List<EngineSystem> systems, SystemPhase phase)
    {
        var i = 0;
        while (i < systems.Count)
        {
            try
            {
                for (; i < systems.Count; i++)
                {
                    var s = systems[i];
                    switch (phase)
                    {
                        case SystemPhase.Input:
                            s.OnInput();
                            break;
                        case SystemPhase.Fixed:
                            s.OnFixedStep();
                            break;
                        case SystemPhase.Step:
                            s.OnUpdate();
                            break;
                        default:
                            s.OnLateUpdate();
                            break;
                    }
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
                i++;
            }
        }
    }
}
