/*
 * Exercises Loom, which hands actions from other threads to the main thread and runs others on a
 * limited number of pool threads. A LoomTests case gets a fresh SdkWorld, initializes the
 * dispatcher, queues work and then steps frames, since queued work runs while a frame is stepped.
 * Dispose tears that world down afterwards. LoomCreationTests stands apart because it has to
 * decide for itself when a world exists and when Initialize is called.
 */
using Engine;

namespace Sdk.Tests;

public sealed class LoomTests : IDisposable
{
    private readonly SdkWorld world = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the world is already up when the
    /// dispatcher is made.
    /// </summary>
    public LoomTests() => Loom.Initialize();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Work_from_several_threads_at_once_arrives_whole_and_in_order_per_producer()
    {
        const int Producers = 4;
        const int PerProducer = 2000;
        var seen = new List<(int Producer, int Seq, bool Main)>();
        // Holds the four threads until they are all ready, so their queue calls overlap instead of
        // running one thread after another.
        using var go = new Barrier(Producers);
        // The list has no lock. That works because Record runs on the main thread inside
        // world.Frames, which the Main flag verifies.
        void Record(object? o)
        {
            var item = (int[])o!;
            seen.Add((item[0], item[1], Runtime.IsMainThread));
        }

        var threads = Enumerable.Range(0, Producers).Select(p => new Thread(() =>
        {
            go.SignalAndWait();
            for (var i = 0; i < PerProducer; i++)
            {
                Loom.QueueOnMainThread(Record, new[] { p, i });
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first means all 8000 items are queued before the frame, so one frame has to
        // deliver the lot.
        Assert.All(threads, t => Assert.True(t.Join(TimeSpan.FromSeconds(10))));

        world.Frames(1);

        Assert.Equal(Producers * PerProducer, seen.Count);
        Assert.All(seen, s => Assert.True(s.Main));
        for (var p = 0; p < Producers; p++)
        {
            // Order is checked within one producer only, because the interleaving between
            // producers depends on the scheduler.
            Assert.Equal(Enumerable.Range(0, PerProducer), seen.Where(s => s.Producer == p).Select(s => s.Seq));
        }
    }

    [Fact]
    public void A_failing_action_ends_the_step_drops_its_batch_and_leaves_the_delayed_queue_for_later()
    {
        var ran = new List<string>();
        Loom.QueueOnMainThread(_ => ran.Add("a"), null);
        Loom.QueueOnMainThread(_ => throw new InvalidOperationException("b fails"), null);
        Loom.QueueOnMainThread(_ => ran.Add("c"), null);
        Loom.QueueOnMainThread(_ => ran.Add("late"), null, -1f);

        // The first frame runs "a", then the second action throws. "c" is lost with its batch, and
        // "late" is not reached although its delay of -1 is already due.
        world.Frames(1);
        Assert.Equal(["a"], ran);
        Assert.Single(world.Errors);

        world.Frames(2);
        Assert.Equal(["a", "late"], ran);
    }

    [Fact]
    public void A_zero_delay_is_immediate_and_a_negative_one_runs_in_the_delayed_batch_after_it()
    {
        // The delayed item is queued first, so the expected order proves that the immediate batch
        // goes ahead of it in the same frame.
        var ran = new List<string>();
        Loom.QueueOnMainThread(_ => ran.Add("delayed"), null, -1f);
        Loom.QueueOnMainThread(p => ran.Add((string)p!), "now", 0f);

        world.Frames(1);

        Assert.Equal(["now", "delayed"], ran);
    }

    [Fact]
    public void Delayed_work_waits_on_the_game_clock_and_stands_still_with_time_scale_zero()
    {
        var ran = 0;
        // With scale 0, five host seconds add nothing to the game clock. Afterwards 1.9 s falls
        // short of the 2 s delay, and a further 0.2 s brings it to 2.1 and runs the action.
        Time.TimeScale = 0f;
        Loom.QueueOnMainThread(_ => ran++, null, 2f);
        world.Host.RunSeconds(5f);
        Assert.Equal(0, ran);

        Time.TimeScale = 1f;
        world.Host.RunSeconds(1.9f);
        Assert.Equal(0, ran);
        world.Host.RunSeconds(0.2f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Delayed_items_due_in_the_same_frame_run_in_queue_order()
    {
        var ran = new List<int>();
        // The item due later is queued first, so sorting by due time would give 1, 3 and fail the
        // assertion.
        Loom.QueueOnMainThread(_ => ran.Add(3), null, 3f);
        Loom.QueueOnMainThread(_ => ran.Add(1), null, 1f);

        // One frame of 0.3 s at ten times speed moves the game clock past both.
        Time.TimeScale = 10f;
        world.Host.FrameTime = 0.3f;
        world.Frames(1);

        Assert.Equal([3, 1], ran);
    }

    [Fact]
    public void Work_queued_while_a_batch_runs_waits_for_the_next_frame()
    {
        var ran = new List<string>();
        // The first frame runs the outer action, which only queues the inner one; the second frame
        // runs that.
        Loom.QueueOnMainThread(_ => Loom.QueueOnMainThread(_ => ran.Add("inner"), null), null);

        world.Frames(1);
        Assert.Empty(ran);
        world.Frames(1);
        Assert.Equal(["inner"], ran);
    }

    [Fact]
    public void RunAsync_runs_at_most_eight_actions_at_once()
    {
        using var release = new ManualResetEventSlim(false);
        var started = 0;
        for (var i = 0; i < Loom.maxThreads; i++)
        {
            Loom.RunAsync(() =>
            {
                Interlocked.Increment(ref started);
                // The time limit lets the pool threads go even if an assertion fails before
                // release is set.
                release.Wait(TimeSpan.FromSeconds(10));
            });
        }

        var ninthDone = new ManualResetEventSlim(false);
        // RunAsync blocks its caller while all places are taken, so the ninth call needs its own
        // thread; the test thread must stay free to set release.
        var ninth = new Thread(() => Loom.RunAsync(() => ninthDone.Set()));
        ninth.Start();

        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref started) == 8, TimeSpan.FromSeconds(5)));
        Assert.False(ninth.Join(TimeSpan.FromMilliseconds(350)), "a ninth action must wait for a free place");
        Assert.Equal(8, Loom.RunningActions);

        release.Set();
        Assert.True(ninth.Join(TimeSpan.FromSeconds(5)));
        Assert.True(ninthDone.Wait(TimeSpan.FromSeconds(5)));
        // The place is given back after the action returns, so the count can still be above zero
        // when ninthDone is set.
        Assert.True(SpinWait.SpinUntil(() => Loom.RunningActions == 0, TimeSpan.FromSeconds(5)));
        ninthDone.Dispose();
    }

    [Fact]
    public void A_failing_pool_action_frees_its_place_and_logs_nothing()
    {
        Loom.RunAsync(() => throw new InvalidOperationException("pool failure"));

        Assert.True(SpinWait.SpinUntil(() => Loom.RunningActions == 0, TimeSpan.FromSeconds(5)));
        Assert.Empty(world.Lines);
    }

    [Fact]
    public void The_dispatcher_lives_on_one_persistent_object_and_is_not_made_twice()
    {
        var loom = Loom.Current;
        Assert.NotNull(loom);
        Assert.Same(loom, Loom.Current);
        Assert.Equal(Loom.ObjectName, loom!.SceneObject.Name);
        Assert.Same(Scenes.PersistentScene, loom.SceneObject.Scene);

        EngineObject.Destroy(loom.SceneObject);
        world.Frames(1);
        Assert.Null(Loom.Current);
        var dropped = false;
        // With its object destroyed, Loom does not come back by itself, and work queued now is
        // discarded, not kept for a later dispatcher.
        Loom.QueueOnMainThread(_ => dropped = true, null);
        world.Frames(1);
        Assert.False(dropped);
    }
}

public sealed class LoomCreationTests
{
    [Fact]
    public void Without_a_running_game_or_off_the_main_thread_no_dispatcher_is_made()
    {
        using (var world = new SdkWorld())
        {
            Thread? other = null;
            Loom? seen = null;
            other = new Thread(() => seen = Loom.Current);
            other.Start();
            Assert.True(other.Join(TimeSpan.FromSeconds(5)));
            Assert.Null(seen);

            // Ends the running game while still on the main thread, so this checks the other
            // condition: Initialize makes nothing without a game.
            world.Host.Dispose();
            Loom.Initialize();
            Assert.Null(Loom.Current);
        }

        // A new world shows that the earlier refusals leave nothing behind that stops a dispatcher
        // from being made.
        using var next = new SdkWorld();
        Loom.Initialize();
        Assert.NotNull(Loom.Current);
    }
}
