/*
 * Enters levels through LevelRun and inspects the state right after the start, before much play
 * has happened. Some tests use rows of the real table, others a made-up row or a scene altered in
 * beforeStart, which runs once the logic exists but before it starts. The odd cases, such as no
 * chosen row, an unknown level type or a spawner without spots, must leave a warning in the log
 * and still give a level that runs. One test only compares the table with the built map and enters
 * no level.
 */
using Engine;

namespace Game.Tests.Level;

/// <summary>How a level starts: the tutorial's head start, the rows the map can serve, a scene loaded without a row, missing pieces.</summary>
public sealed class LevelStartTests : IDisposable
{
    private readonly LevelRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_tutorial_starts_with_six_items_in_their_stack_slots_and_the_task_at_six()
    {
        var row = TableLevel.Instance![0];
        // The head start belongs to this row, so the test first makes sure that the table still
        // opens with it.
        Assert.Equal((1, 1), (row.LevelID, row.LevelType));
        var logic = run.Enter(row);

        var stack = Assert.IsType<CollectorStack>(logic.Collector);
        Assert.Equal(6, stack.CurrentCount);
        Assert.Equal($"Items 6/{row.ItemCount}", run.Hud.mTxtTask!.Text);
        // Each item point supplies one item, and the six placed ones have left the free list.
        Assert.Equal(logic.mItemPoints.Count - 6, logic.mFreeItems.Count);
        // The stack may have other children, so only those with an item component count. Their
        // child order is taken as the delivery order, which makes n the slot index.
        var placed = stack.Transform.Children.Where(c => c.SceneObject.GetComponent<boxctr>() is not null).ToList();
        Assert.Equal(6, placed.Count);
        for (var n = 0; n < placed.Count; n++)
        {
            var item = placed[n].SceneObject;
            Assert.Equal(CollectorStack.GetSlotPos(n, ItemModels.ItemHeight), placed[n].LocalPosition);
            Assert.False(item.GetComponent<boxctr>()!.mIsPlacing);
            Assert.Equal((Const.Model.TagCarried, Const.Model.LayerDefault), (item.Tag, item.Layer));
            Assert.DoesNotContain(placed[n], logic.mFreeItems);
        }

        Assert.False(logic.IsEnded);
    }

    /// <summary>The head start never fills the collector (the level would end before it began) and never takes more than lie free.</summary>
    [Theory]
    [InlineData(8, 18, 6)]
    [InlineData(6, 18, 5)]
    [InlineData(1, 18, 0)]
    [InlineData(8, 4, 4)]
    public void The_tutorials_head_start_leaves_at_least_one_item_to_deliver(int itemCount, int points, int expected)
    {
        // The expected count is the least of six, the item count less one, and the free items. For
        // 8 items and 18 points that is 6, for 6 items it is 5, for 1 item it is 0, and with only
        // 4 points it is 4.
        var row = LevelRun.Row(id: 1, type: 1, items: itemCount);
        // Cutting the list in beforeStart works because the items are spawned only when the logic
        // starts; later it would be too late to limit them.
        var logic = run.Enter(row, beforeStart: l => l.mItemPoints.RemoveRange(points, l.mItemPoints.Count - points));
        Assert.Equal(expected, logic.Collector!.CurrentCount);
        Assert.False(logic.IsEnded);
        // Half a second past the 3 s count-down, to show that play really begins, even in the case
        // where a single item would have filled the collector.
        run.Seconds(3.5f);
        Assert.True(logic.IsPlaying);
        Assert.Empty(run.Game.World.Errors);
    }

    [Fact]
    public void Other_levels_start_with_an_empty_collector()
    {
        var logic = run.Enter(TableLevel.Instance![1]);
        Assert.Equal(0, logic.Collector!.CurrentCount);
        Assert.Equal($"Items 0/{TableLevel.Instance[1].ItemCount}", run.Hud.mTxtTask!.Text);
    }

    [Fact]
    public void Every_level_row_can_be_won_on_the_map()
    {
        var map = MapBuilder.Map().Transform;
        var points = map.Find(Const.Model.CtnItems)!.ChildCount;
        // The smaller of the two monster sets sets the bound, so a row's count fits whichever set
        // is used.
        var monsters = Math.Min(map.Find(Const.Model.CtnMonsters)!.ChildCount, map.Find(Const.Model.CtnFakeMonsters)!.ChildCount);
        var table = TableLevel.Instance!;
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            Assert.True(points >= row.ItemCount, $"level {row.LevelID} needs {row.ItemCount} items, the map has {points} item points");
            Assert.True(row.MonsterCount <= monsters, $"level {row.LevelID} shows {row.MonsterCount} monsters of {monsters}");
            Assert.True(row.TotalSeconds > 0, $"level {row.LevelID} has no time");
        }

        // Must be more than six: by the rule above, a row of exactly six items would get a head
        // start of only five.
        Assert.True(table[0].ItemCount > 6, "the tutorial's head start of six must leave items to deliver");
    }

    [Fact]
    public void The_collectors_container_faces_it_to_the_players_and_the_collector_keeps_no_turn_of_its_own()
    {
        var logic = run.Enter(LevelRun.Row(type: 2));
        var machine = logic.Collector!.Transform;
        // With no rotation of its own, the machine faces wherever its container does, so the
        // container alone decides the direction checked next.
        Assert.Equal(System.Numerics.Quaternion.Identity, machine.LocalRotation);
        var toPlayer = logic.CurrentPlayer!.Transform.Position - machine.Position;
        // A positive dot product means that the player is within 90 degrees of the machine's
        // front; it need not face the player squarely.
        Assert.True(System.Numerics.Vector3.Dot(machine.Forward, toPlayer) > 0f, $"the lights face {machine.Forward}, the player is at {toPlayer}");
    }

    [Fact]
    public void A_game_scene_loaded_with_no_level_chosen_plays_the_first_row()
    {
        // Loads the scene directly instead of through LoadGame, which is given a row. The logic
        // must then pick row 0 itself and store it in the manager, so that both agree on the level
        // being played.
        GameManager.Instance.CurrentDataLevel = null;
        run.Host.LoadScene(GameManager.GameScene);
        run.Host.Frame();
        var logic = run.Logic;
        Assert.Same(TableLevel.Instance![0], logic.Level);
        Assert.Same(logic.Level, GameManager.Instance.CurrentDataLevel);
        Assert.Contains(run.Game.World.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no level chosen", StringComparison.Ordinal));
        Assert.Empty(run.Game.World.Errors);
    }

    [Fact]
    public void A_level_type_without_templates_is_logged_and_the_level_still_runs_to_its_end()
    {
        var logic = run.Enter(LevelRun.Row(type: 9, seconds: 2));
        var warnings = run.Game.World.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains(warnings, w => w.Contains("no collector", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("no item template", StringComparison.Ordinal));
        Assert.Null(logic.Collector);
        Assert.Empty(logic.mFreeItems);
        // The count-down takes 3 s and the clock 2 s, so this stops half a second after the time
        // ran out. With no collector there is nothing to fill, and the level can only be lost.
        run.Seconds(3f + 2.5f);
        Assert.True(logic.IsEnded);
        Assert.False(logic.IsWin);
        Assert.Empty(run.Game.World.Errors);
    }

    [Fact]
    public void A_spawner_without_spots_is_logged_and_the_others_spawn()
    {
        // The first spawner loses its spots before the start, so exactly one item fewer is spawned
        // and the rest are unaffected.
        var logic = run.Enter(LevelRun.Row(), beforeStart: l => l.mItemPoints[0].DetachChildren());
        Assert.Equal(logic.mItemPoints.Count - 1, logic.mFreeItems.Count);
        Assert.Contains(run.Game.World.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no spot", StringComparison.Ordinal));
    }
}
