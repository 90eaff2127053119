/*
 * Pins down when timer units fire, counted in frames, and what state they are left in. The test
 * world advances time by a fixed step per frame, 0.25 s unless a test changes it, so a one-second
 * period lasts four frames. Tests either let Schedule own the unit or create one with
 * CreateTimerUnit and drive it directly, then call world.Frames to run the manager's passes.
 * Several expectations are absolute frame numbers, so they depend on a fresh world starting its
 * count at zero.
 */
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TimerManager timers;

    public TimerTests()
    {
        // The world field is initialised before the constructor body runs, so the manager is
        // fetched with the test world already in place.
        timers = TimerManager.Instance;
        world.Host.FrameTime = 0.25f;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void A_one_second_period_ends_on_the_frame_that_completes_the_second_at_common_frame_rates(int rate)
    {
        world.Host.FrameTime = 1f / rate;
        var frames = new List<int>();
        var start = Time.FrameCount;
        // Ninety repeats expose rounding drift: 1f / rate is inexact, yet at rate 60 the firings
        // must land on exactly 60, 120 and so on up to 5400.
        timers.Schedule(() => frames.Add(Time.FrameCount - start), 1f, 90, false);
        world.Frames(90 * rate);
        Assert.Equal(90, frames.Count);
        Assert.Equal(Enumerable.Range(1, 90).Select(k => k * rate), frames);
    }

    /// <summary>
    /// The callback runs once before StartTimer returns, whatever the count. A count of 0, -5 or 1
    /// then ends the unit, and auto-destroy also makes it unavailable; a count of 3 leaves it
    /// running, but with no further firings.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, false, false, true)]
    [InlineData(-1f, 0, false, false, true)]
    [InlineData(0f, -5, true, false, false)]
    [InlineData(0f, 3, false, true, true)]
    public void Zero_or_negative_seconds_fire_inside_the_start_call(float seconds, int count, bool autoDestroy, bool runningAfter, bool availableAfter)
    {
        var unit = timers.CreateTimerUnit();
        var fired = 0;
        unit.StartTimer(() => fired++, seconds, count, false, autoDestroy);
        Assert.Equal(1, fired);
        Assert.Equal(runningAfter, unit.IsRunning);
        Assert.Equal(availableAfter, unit.IsAvailable);

        world.Frames(20);
        Assert.Equal(1, fired); // a running unit with no time left never fires again
    }

    [Fact]
    public void Repeats_fire_an_interval_apart_each_period_starting_when_the_last_ended()
    {
        var frames = new List<int>();
        timers.Schedule(() => frames.Add(Time.FrameCount), 1f, 3, false);
        world.Frames(20);
        Assert.Equal([4, 8, 12], frames);
    }

    /// <summary>
    /// The period that is ending still takes one off the count set by the restart inside its
    /// callback. A restart with 3 therefore gives 2 more firings, 3 in total, while a restart with
    /// 1 still gives its one.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(1, 1)]
    public void A_callback_restarting_its_own_unit_gets_the_count_less_one_more_firings_or_one_for_a_count_of_one(int restartCount, int expectedExtra)
    {
        var unit = timers.CreateTimerUnit();
        var fired = 0;
        var restarted = false;
        void Callback()
        {
            fired++;
            if (!restarted)
            {
                restarted = true;
                unit.StartTimer(Callback, 0.5f, restartCount, false, false);
            }
        }

        unit.StartTimer(Callback, 0.5f, 1, false, false);
        // Forty frames are ten seconds, far more than the longest case needs, so a surplus firing
        // would be caught.
        world.Frames(40);
        Assert.Equal(1 + expectedExtra, fired);
    }

    [Fact]
    public void Auto_destroy_wins_over_a_restart_from_the_last_callback()
    {
        var unit = timers.CreateTimerUnit();
        var fired = 0;
        // The outer start asked for auto-destroy, and that is applied after the callback returns,
        // so the inner start is lost and fired stays at 1.
        unit.StartTimer(() => { fired++; unit.StartTimer(() => fired++, 0.5f, 1, false, true); }, 0.5f, 1, false, true);
        world.Frames(10);
        Assert.Equal(1, fired);
        Assert.False(unit.IsAvailable);
    }

    [Fact]
    public void Paused_units_keep_their_time_and_time_scale_zero_stops_only_scaled_units()
    {
        var scaled = timers.CreateTimerUnit();
        var real = timers.CreateTimerUnit();
        int s = 0, r = 0;
        scaled.StartTimer(() => s++, 1f, 1, false, false);
        real.StartTimer(() => r++, 1f, 1, true, false);
        world.Frames(2);
        scaled.PauseTimer(true);
        world.Frames(10);
        // Two frames used 0.5 s before the pause, and the ten paused frames took nothing more.
        Assert.Equal(0.5f, scaled.Remaining);
        scaled.PauseTimer(false);
        Time.TimeScale = 0f;
        world.Frames(10);
        // The real-time unit finished during the scaled unit's pause; the scaled one has resumed
        // but gains nothing while the scale is 0.
        Assert.Equal((0, 1), (s, r));
        Time.TimeScale = 1f;
        world.Frames(2);
        Assert.Equal(1, s);
    }

    [Fact]
    public void Clear_all_stops_every_existing_unit_and_the_next_pass_drops_them()
    {
        var fired = 0;
        for (var i = 0; i < 3; i++)
        {
            timers.Schedule(() => fired++, 0.5f, 1, false);
        }

        var owned = timers.CreateTimerUnit();
        owned.StartTimer(() => fired++, 0.5f, 1, false, false);
        timers.ClearAll();
        // Created after ClearAll, so it must survive. The four cleared units and this one make the
        // 5 counted below, of which 1 is active.
        var after = timers.CreateTimerUnit();
        world.Frames(1);
        Assert.Equal(5, timers._TimerCount); // still counted in the pass that removes them
        Assert.Equal(1, timers.ActiveCount);
        world.Frames(10);
        Assert.Equal(0, fired);
        Assert.True(after.IsAvailable);
    }

    [Fact]
    public void Idle_and_destroyed_units_never_fire()
    {
        var idle = timers.CreateTimerUnit();
        // Unpausing a unit that was never started marks it running although it has no callback,
        // and the passes below must cope with that.
        idle.PauseTimer(false);
        Assert.True(idle.IsRunning);
        var dead = timers.CreateTimerUnit();
        dead.Destroy();
        var fired = 0;
        dead.StartTimer(() => fired++, 0.5f, 1, false, false);
        world.Frames(10);
        Assert.Equal(0, fired);
        Assert.False(dead.IsAvailable);
    }

    [Fact]
    public void Units_created_by_a_callback_are_ticked_in_the_same_pass_with_the_same_frame_time()
    {
        var order = new List<string>();
        timers.Schedule(() =>
        {
            order.Add("outer");
            // The inner delay of 0.1 s is shorter than the 0.25 s frame, so it fires in this pass
            // only if the pass reaches units added while it is under way.
            timers.CreateTimerUnit().StartTimer(() => order.Add("inner"), 0.1f, 1, false, true);
        }, 0.25f, 1, false);
        world.Frames(1);
        Assert.Equal(["outer", "inner"], order);
    }

    [Fact]
    public void Cancel_keeps_the_unit_idle_and_restartable_and_reset_applies_from_the_next_period()
    {
        var unit = timers.CreateTimerUnit();
        var fired = new List<int>();
        unit.StartTimer(() => fired.Add(Time.FrameCount), 1f, 1, false, false);
        unit.CancelTimer();
        Assert.Equal(-1f, unit.Remaining);
        world.Frames(8);
        Assert.Empty(fired);

        unit.StartTimer(() => fired.Add(Time.FrameCount), 1f, 2, false, false);
        // The period already begun keeps its full second. Started at frame 8, it ends at frame 12,
        // and the next one takes 0.5 s, ending at frame 14.
        unit.ResetTimeDelta(0.5f);
        world.Frames(8);
        Assert.Equal([12, 14], fired);
    }
}
