/*
 * Pins down when routines start, wait, resume and end. The routines write entries stamped with
 * Time.FrameCount into a shared log, and the tests compare that log with the frames they ran
 * through the TestWorld. Most use the Steps routine on an empty Runner behaviour, so an entry's
 * text shows both which step ran and in which frame.
 */
using System.Collections;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> log = [];

    public void Dispose() => world.Dispose();

    private sealed class Runner : Behaviour;

    private Runner NewRunner() => new SceneObject("runner").AddComponent<Runner>();

    /// <summary>
    /// Yields the same wait object count times and writes count + 1 entries. Steps("a", null, 2)
    /// begun in frame 0 gives a0@0, a1@1 and aend@2.
    /// </summary>
    private IEnumerator Steps(string id, object? wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"{id}{i}@{Time.FrameCount}");
            yield return wait;
        }

        log.Add($"{id}end@{Time.FrameCount}");
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_then_once_per_frame()
    {
        NewRunner().StartRoutine(Steps("a", null, 2));
        // No frame has run yet, so this entry can only come from StartRoutine itself running the
        // body up to its first yield.
        Assert.Equal(["a0@0"], log);
        world.Frames(2);
        Assert.Equal(["a0@0", "a1@1", "aend@2"], log);
    }

    [Fact]
    public void Game_seconds_follow_the_time_scale_and_real_seconds_do_not()
    {
        var r = NewRunner();
        r.StartRoutine(Steps("g", new WaitSeconds(0.5f), 1));
        r.StartRoutine(Steps("r", new WaitRealSeconds(0.5f), 1));
        // Six frames of 0.1 make 0.6 real seconds, past the 0.5 wait, while a scale of 0 keeps
        // game time still. So "rend", the id r plus "end", is logged and "gend" is not.
        Time.TimeScale = 0f;
        world.Host.FrameTime = 0.1f;
        world.Frames(6);
        Assert.Contains(log, l => l.StartsWith("rend", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.StartsWith("gend", StringComparison.Ordinal));
        Time.TimeScale = 1f;
        // Five more frames at scale 1 bring the 0.5 game seconds the other routine still waits
        // for.
        world.Frames(5);
        Assert.Contains(log, l => l.StartsWith("gend", StringComparison.Ordinal));
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_their_waiter()
    {
        var flag = false;
        IEnumerator Outer()
        {
            log.Add("outer-start");
            yield return Steps("in", null, 2);
            log.Add("after-inner");
            yield return new WaitUntil(() => flag);
            log.Add("after-flag");
        }

        NewRunner().StartRoutine(Outer());
        world.Frames(5);
        // The inner routine takes its first step in the frame the outer one began, and the outer
        // goes on only after "inend". It then stays at the condition through the remaining frames,
        // as flag is still false.
        Assert.Equal(["outer-start", "in0@0", "in1@1", "inend@2", "after-inner"], log);
        flag = true;
        world.Frames(1);
        Assert.Equal("after-flag", log[^1]);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_steps_of_the_same_frame()
    {
        var r = new SceneObject("late").AddComponent<LateLogger>();
        // Sharing one list puts the late step and the routine in a single sequence, which is what
        // makes their order visible.
        r.Log = log;
        IEnumerator Body()
        {
            yield return WaitFrameEnd.Instance;
            log.Add($"eof@{Time.FrameCount}");
        }

        // Runs the behaviour's first frame and drops its entry, so the routine is started between
        // frames 1 and 2 and both expected entries belong to frame 2.
        world.Frames(1);
        log.Clear();
        r.StartRoutine(Body());
        world.Frames(1);
        Assert.Equal(["late@2", "eof@2"], log);
    }

    private sealed class LateLogger : Behaviour
    {
        public List<string> Log = [];

        protected override void OnLateUpdate() => Log.Add($"late@{Time.FrameCount}");
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop-all")]
    [InlineData("stop-one")]
    public void Routines_stop_with_their_object_or_when_asked(string how)
    {
        var r = NewRunner();
        // With 100 steps it cannot finish by itself in the few frames run here, so IsDone below
        // must come from the stop.
        var routine = r.StartRoutine(Steps("x", null, 100));
        world.Frames(2);
        switch (how)
        {
            case "deactivate":
                r.SceneObject.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(r.SceneObject);
                break;
            case "stop-all":
                r.StopAllRoutines();
                break;
            default:
                r.StopRoutine(routine);
                break;
        }

        var before = log.Count;
        world.Frames(3);
        Assert.Equal(before, log.Count);
        Assert.True(routine.IsDone);
        if (how == "deactivate")
        {
            r.SceneObject.SetActive(true);
            world.Frames(2);
            Assert.Equal(before, log.Count); // deactivation ended it for good
        }
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines()
    {
        var r = NewRunner();
        r.StartRoutine(Steps("x", null, 100));
        r.Enabled = false;
        world.Frames(3);
        // One entry at the start and one for each of the three frames.
        Assert.Equal(4, log.Count);
    }
}
