/*
 * Checks the frame loop for two promises: warmed-up frames allocate no managed memory, and the
 * phases of a frame run in a fixed order. The allocation tests run a few frames first, then
 * compare the thread's allocation counter around fifty more. The order test has a behaviour, a
 * routine, a system, a delayed destroy and a scene load all append to the static Calls list, then
 * compares that list with the expected sequence.
 */
using System.Collections;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class FrameLoopTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_steady_frame_updates_ten_thousand_components_and_allocates_nothing()
    {
        var idle = new Idle[10_000];
        for (var i = 0; i < idle.Length; i++)
        {
            var go = new SceneObject("idle");
            idle[i] = go.AddComponent<Idle>();
            // A second component with no overrides on every object, so the steady frame is also
            // measured with behaviours that have nothing to do.
            go.AddComponent<Quiet>();
        }

        // First frames may allocate for start-up work and caches, so five run before the counter
        // is read. The counter covers this thread only, the one that runs the frames.
        world.Frames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 5 warm-up and 50 measured frames: every component was updated exactly once in each.
        Assert.All(idle, c => Assert.Equal(55, c.Ticks));
    }

    [Fact]
    public void Frames_run_from_a_flow_the_world_was_not_booted_on_allocate_nothing_once_warmed_up()
    {
        // The test runner may build a test's class in one async flow and run its method in another:
        // the world is then not the flow's current one when the frames start.
        Runtime.Detach();
        TestWorld? other = null;
        // Changes a callback makes to async-local state are undone when ExecutionContext.Run
        // returns. The world is therefore built here without becoming current for the test's own
        // flow.
        ExecutionContext.Run(ExecutionContext.Capture()!, _ => other = new TestWorld(), null);
        using (other)
        {
            Idle idle;
            // Creating an object needs a current world, so this one is entered for that alone. It
            // is left again before the frames run, which is the situation under test.
            using (other!.Host.Enter())
            {
                idle = new SceneObject("idle").AddComponent<Idle>();
            }

            other.Frames(5);
            var before = GC.GetAllocatedBytesForCurrentThread();
            other.Frames(50);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            Assert.Equal(55, idle.Ticks);
        }
    }

    /// <summary>
    /// Shared by the nested behaviours and the system below. The order test clears it after its
    /// first frame, so only the measured frame is compared.
    /// </summary>
    private static readonly List<string> Calls = [];

    private sealed class Phases : Behaviour
    {
        protected override void OnFixedStep() => Calls.Add("fixed");

        protected override void OnUpdate() => Calls.Add("update");

        protected override void OnLateUpdate() => Calls.Add("late");

        /// <summary>
        /// Resumes twice per frame, once after the updates and once at the frame's end, which
        /// places both kinds of wait in the order.
        /// </summary>
        public IEnumerator Routine()
        {
            while (true)
            {
                yield return null;
                Calls.Add("routine");
                yield return WaitFrameEnd.Instance;
                Calls.Add("end-of-frame");
            }
        }
    }

    private sealed class Doomed : Behaviour
    {
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    private sealed class PhaseSystem : EngineSystem
    {
        protected override void OnInput() => Calls.Add("input");

        protected override void OnFixedStep() => Calls.Add("system-fixed");

        protected override void OnUpdate() => Calls.Add("system-update");

        protected override void OnLateUpdate() => Calls.Add("system-late");

        protected override void OnSceneUnloading(Scene scene) => Calls.Add("unloading");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_fixed_order()
    {
        Scenes.Register("Next", _ => Calls.Add("next-built"));
        // Asked for only so that the system exists and takes part in the frames; the result is not
        // needed.
        Runtime.GetSystem<PhaseSystem>();
        var p = new SceneObject("p").AddComponent<Phases>();
        p.StartRoutine(p.Routine());
        world.Host.FrameTime = Time.FixedDeltaTime; // exactly one fixed step per frame
        // Lets the routine get past its first wait and reach a steady rhythm; what this frame
        // records is thrown away.
        world.Frames(1);
        Calls.Clear();

        var doomed = new SceneObject("doomed").AddComponent<Doomed>();
        // The delay is shorter than the frame, so the object falls due within it, yet it must be
        // removed only after the end-of-frame step.
        EngineObject.Destroy(doomed.SceneObject, 0.001f); // due during this frame
        // Requested before the frame but carried out at its very end: the old scene unloads after
        // the destroy, and then the next one is built.
        Scenes.LoadScene("Next");
        world.Frames(1);

        Assert.Equal(
            ["input", "fixed", "system-fixed", "update", "system-update", "routine", "late", "system-late",
             "end-of-frame", "destroyed", "unloading", "next-built"],
            Calls);
    }

    private sealed class Quiet : Behaviour;

    private sealed class Idle : Behaviour
    {
        public int Ticks;

        protected override void OnUpdate() => Ticks++;
    }
}
