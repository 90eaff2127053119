namespace Engine;

/// <summary>The order of one frame: input, fixed steps, updates, routines, late updates, end of frame.</summary>
internal sealed class FramePhases(World world)
{
    public void Begin(float unscaledSeconds)
    {
        var clock = world.Clock;
        clock.Advance(unscaledSeconds);
        world.Input.BeginFrame();
        RunSystems(static s => s.OnInput());
        RunFixedSteps(clock);
        world.Lifecycle.FlushStarts();
        world.Lifecycle.RunUpdates();
        RunSystems(static s => s.OnUpdate());
        world.Routines.ResumeFrame();
        world.Destroys.RunDue();
        world.Lifecycle.RunLates();
        RunSystems(static s => s.OnLateUpdate());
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
            RunSystems(static s => s.OnFixedStep());
            clock.InFixedStep = false;
        }
    }

    private void RunSystems(Action<EngineSystem> hook)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            Guarded.Call(systems[i], hook);
        }
    }
}
