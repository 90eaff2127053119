using TestSupport;

namespace Game.Tests.Level;

/// <summary>
/// A level in full swing (every monster of the busiest row patrolling, the companions at work, the
/// player walking, the clock and the HUD running) allocates nothing a frame once its lists and
/// tables have met every place the actors go; a garbage collection mid-level is a visible hitch.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_steady_level_frame_allocates_nothing()
    {
        using var run = new LevelRun(seed: 5);
        var table = TableLevel.Instance!;
        var busiest = table[table.Count - 1];
        var logic = run.Enter(LevelRun.Row(busiest.LevelID, busiest.LevelType, seconds: 100_000, items: 1_000, monsters: busiest.MonsterCount), quiet: false);
        var bot = AutoPlayer.Attach(logic);
        bot.StaysHidden = true; // unseen, so the level runs on with everyone at work
        run.Seconds(60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.RunFrames(600);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(logic.IsPlaying, "the level ended before it was measured");
        Assert.NotNull(bot.Goal); // the player is still walking somewhere, not standing idle
        Assert.True(logic.Monsters.Count(m => m.SceneObject.ActiveInHierarchy) >= 2, "too few monsters at work");
        Assert.Equal(0, bytes);
    }
}
