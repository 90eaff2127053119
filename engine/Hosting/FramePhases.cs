namespace Engine;

/// <summary>The order of one frame: input, fixed steps, updates, routines, late updates, end of frame.</summary>
internal sealed class FramePhases(World world)
{
    private enum Phase
    {
        Input,
        Fixed,
        Step,
        Late,
    }

    public void Begin(float unscaledSeconds)
    {
        var clock = world.Clock;
        clock.Advance(unscaledSeconds);
        world.Input.BeginFrame();
        RunSystems(Phase.Input);
        RunFixedSteps(clock);
        world.Lifecycle.FlushStarts();
        world.Lifecycle.RunUpdates();
        RunSystems(Phase.Step);
        world.Routines.ResumeFrame();
        world.Destroys.RunDue();
        world.Lifecycle.RunLates();
        RunSystems(Phase.Late);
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
            RunSystems(Phase.Fixed);
            clock.InFixedStep = false;
        }
    }

    private void RunSystems(Phase phase)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], phase);
        }
    }

    private static void Guard(EngineSystem s, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Input:
                    s.OnInput();
                    break;
                case Phase.Fixed:
                    s.OnFixedStep();
                    break;
                case Phase.Step:
                    s.OnUpdate();
                    break;
                default:
                    s.OnLateUpdate();
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
