namespace Game.Tests.Level;

/// <summary>
/// A level in play (every monster of the busiest row patrolling, the player hidden, the clock, the
/// warning check and the HUD running) allocates nothing a frame once its lists and tables have met
/// every place the monsters go; a garbage collection mid-level is a visible hitch.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_steady_level_frame_allocates_nothing()
    {
        using var run = new LevelRun(seed: 5);
        var table = TableLevel.Instance!;
        var busiest = table[table.Count - 1];
        var logic = run.Enter(LevelRun.Row(busiest.LevelID, busiest.LevelType, seconds: 100_000, items: 1_000, monsters: busiest.MonsterCount), quiet: true);
        run.Seconds(4f); // the count-down
        run.Hud.DelHide?.Invoke(); // hidden, unseen: the level runs on with the monsters at work
        run.Seconds(120f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.RunFrames(600);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(logic.IsPlaying, "the level ended before it was measured");
        Assert.True(logic.CurrentPlayer!.IsHiden);
        Assert.True(logic.Monsters.Count(m => m.SceneObject.ActiveInHierarchy) >= 2, "too few monsters at work");
        Assert.Equal(0, bytes);
    }
}
