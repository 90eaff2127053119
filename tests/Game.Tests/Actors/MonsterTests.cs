/*
 * Places one monster at a chosen distance from the player in a headless level, runs frames, and
 * reads the monster's target and state flags, the player's catch state and the level's outcome.
 * The constructor gives each test a running level with all monsters and companions parked and the
 * player in the hall. Most tests then bring back a single monster through the shared level helper,
 * at a distance often given relative to its spotting reach. Setting its speed to zero keeps the
 * distance fixed where a catch would spoil the test.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Actors.LevelRun;

namespace Game.Tests.Actors;

/// <summary>Monsters in a running level: patrolling, spotting, chasing, resting and catching the player.</summary>
public sealed class MonsterTests : IDisposable
{
    // The hall, west of the collector, and a spot in the kitchen far from it.
    private static readonly Vector3 Hall = new(-3f, 0f, -4f);
    private static readonly Vector3 Kitchen = new(-12f, 0f, -17.5f);

    // How far the level's monsters spot.
    private const float Reach = LevelActors.MonsterSearchDistance;

    private readonly LevelRun level = new();

    /// <summary>
    /// The test framework builds a new instance for each test case, so every case starts from its
    /// own level. Actors are parked before any frame runs with the player in the hall, which leaves
    /// nothing near to chase or to be chased.
    /// </summary>
    public MonsterTests()
    {
        level.Enter();
        ParkMonsters();
        ParkCompanions();
        Player.Transform.Position = Hall;
        level.Host.RunFrames(2);
    }

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so a later call counts as a new
    /// press.
    /// </summary>
    private void PressSpace()
    {
        level.Host.SetKey(Key.Space, true);
        level.Host.RunFrames(1);
        level.Host.SetKey(Key.Space, false);
        level.Host.RunFrames(1);
    }

    [Fact]
    public void A_monster_patrols_from_spot_to_spot_of_the_item_areas()
    {
        PressSpace(); // a hidden player is not taken
        var monster = Monster(Kitchen);
        // The allowed destinations are the children of the item points, not the points themselves.
        var spots = Logic.mItemPoints.SelectMany(p => p.Children).Select(s => s.Position).ToList();
        var seen = new HashSet<Vector3>();
        for (var f = 0; f < 60 * 40; f++)
        {
            level.Host.RunFrames(1);
            var d = monster.agent!.Destination;
            Assert.Contains(spots, s => Maths.FlatDistance(s, d) < 1e-3f);
            // The set compares exact positions, so a destination held over many frames counts
            // once.
            seen.Add(d);
        }

        Assert.Null(monster.target);
        Assert.True(seen.Count >= 3, $"the monster walked to {seen.Count} spots in 40 s");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_player_who_hides_before_being_seen_is_left_alone_and_one_seen_first_is_caught_even_hidden(bool hideFirst, bool caught)
    {
        if (hideFirst)
        {
            PressSpace();
        }

        // One unit inside the reach, so the monster can spot the player from where it stands, and
        // two frames are enough for it to do so.
        var monster = Monster(Hall + new Vector3(0f, 0f, Reach - 1f));
        level.Host.RunFrames(2);
        if (!hideFirst)
        {
            // The target must be set before the key is pressed; otherwise this case would be the
            // same as hiding first.
            Assert.Same(Player.SceneObject, monster.target);
            PressSpace();
        }

        level.Host.RunSeconds(5f);
        Assert.Equal(caught, Player.catchState!.catched);
        // A catch must also lose the level; without one, the level must not be lost.
        Assert.Equal(caught, Logic.IsEnded && !Logic.IsWin);
        if (!caught)
        {
            Assert.Null(monster.target);
            Assert.True(Player.IsHiden);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monster_walking_up_to_the_player_shows_the_warning_sign_before_it_spots_the_player(bool hidesOnTheSign)
    {
        // Straight in from the living room through its door to the hall.
        Player.Transform.Position = new Vector3(-2f, 0f, 0f);
        level.Host.RunFrames(2);
        var monster = Monster(new Vector3(-14f, 0f, 0f));
        // Sent at the player by hand, because a patrol would pick one of the item spots instead.
        monster.agent!.SetDestination(Player.Transform.Position);
        // Each holds the first frame on which its event was seen, and -1 means it never happened.
        int warned = -1, spotted = -1;
        for (var f = 0; f < 60 * 5; f++)
        {
            level.Host.RunFrames(1);
            if (warned < 0 && Player.help)
            {
                warned = f;
                if (hidesOnTheSign)
                {
                    // The press runs two frames that the loop does not count. That does no harm,
                    // since in this case no frame numbers are compared, only that the player was
                    // never spotted.
                    PressSpace();
                }
            }

            if (spotted < 0 && monster.target == Player.SceneObject)
            {
                spotted = f;
            }
        }

        Assert.True(warned >= 0, "the sign never showed");
        if (hidesOnTheSign)
        {
            Assert.Equal(-1, spotted);
            Assert.False(Player.catchState!.catched);
        }
        else
        {
            // Half a second or more to see it and press hide.
            Assert.True(spotted - warned >= 30, $"warned on frame {warned}, spotted on frame {spotted}");
        }
    }

    [Fact]
    public void A_caught_carrier_loses_the_level_and_its_items_go_back_to_their_spawn_places()
    {
        var items = FreeItems.Take(3).ToList();
        // Must be read before the items are moved onto the player, as the return is measured
        // against these places.
        var spawns = items.Select(i => i.Transform.Position).ToList();
        foreach (var item in items)
        {
            // One item and one frame at a time, so each pickup is done before the next item
            // arrives.
            item.Transform.Position = Player.Transform.Position + new Vector3(0f, 0.4f, 0f);
            level.Host.RunFrames(1);
        }

        Assert.Equal(3, Player.carriedItems.Count);
        Monster(Hall + new Vector3(0f, 0f, 3f));
        Assert.True(level.Host.RunUntil(() => Player.catchState!.catched, 60 * 3));

        Assert.True(Logic.IsEnded);
        Assert.False(Logic.IsWin);
        Assert.Empty(Player.carriedItems);
        for (var i = 0; i < items.Count; i++)
        {
            var t = items[i].Transform;
            Assert.Null(t.Parent);
            Assert.True(Vector3.Distance(spawns[i], t.Position) < 1e-4f, $"item {i} at {t.Position}, spawned at {spawns[i]}");
            // Tag, layer and spinning must be back too, so that the item is a free one again and
            // not just in the right place.
            Assert.Equal(Const.Model.TagItem, t.SceneObject.Tag);
            Assert.Equal(Const.Model.LayerItem, t.SceneObject.Layer);
            Assert.True(items[i].mAutoRotate!.Enabled);
        }

        // Caught for good: touches do nothing any more.
        items[0].Transform.Position = Player.Transform.Position + new Vector3(0f, 0.4f, 0f);
        level.Host.RunSeconds(1.2f);
        Assert.Empty(Player.carriedItems);
        Assert.Equal(Const.Model.AnimDeath, Player.avatarAnimator!.CurrentState);
        Assert.Equal(1, Count(Played, "dead"));
        Assert.Equal(1, Count(Played, "monster_attack"));

        // The hit effect plays once, then removes itself.
        Assert.Equal(1, HitEffects());
        // The effect was counted 1.2 seconds after the catch, so it has to be gone by 4.2 seconds.
        level.Host.RunSeconds(3f);
        Assert.Equal(0, HitEffects());
    }

    /// <summary>
    /// Effects are looked for among the scene's root objects by the start of their name, so
    /// anything after the prefix does not matter.
    /// </summary>
    private static int HitEffects() =>
        Scenes.ActiveScene.RootObjects.Count(o => o.Name.StartsWith(Const.Model.FxHit, StringComparison.Ordinal));

    [Fact]
    public void A_chase_ends_after_six_seconds_in_a_rest_of_one_to_three_then_the_patrol_goes_on()
    {
        var monster = Monster(Hall + new Vector3(0f, 0f, Reach - 1f));
        monster.agent!.Speed = 0f; // never gets there
        level.Host.RunFrames(2);
        Assert.True(monster.isChasing);

        // Stops 0.2 seconds short of the chase's length; the 0.3 seconds that follow carry it
        // about 0.1 past the end. The pair of checks thus pins the moment the chase gives way to
        // the rest.
        level.Host.RunSeconds(monsterctr.ChaseSeconds - 0.2f);
        Assert.True(monster.isChasing);
        level.Host.RunSeconds(0.3f);
        Assert.True(monster.isResting);
        Assert.Null(monster.target);
        // The rest is already under way when the timer is read, so the lower bound lies below the
        // full second.
        Assert.InRange(monster.timer, 0.5f, 3f);

        // The limit is about 186 frames, just over the longest rest of three seconds.
        Assert.True(level.Host.RunUntil(() => monster.isPatrolling && !monster.isResting, (int)(3.1f * 60)));
    }

    [Fact]
    public void A_target_is_dropped_only_when_nothing_is_in_reach_and_it_is_beyond_reach_and_two()
    {
        var monster = Monster(Hall + new Vector3(0f, 0f, Reach - 1f));
        // A monster that stands still keeps the distances below exact and cannot catch the player.
        monster.agent!.Speed = 0f;
        level.Host.RunFrames(2);
        Assert.Same(Player.SceneObject, monster.target);

        // Out of the search sphere but within its margin: kept.
        Player.Transform.Position = monster.Transform.Position + new Vector3(0f, 0f, -(Reach + 1f));
        level.Host.RunFrames(2);
        Assert.Same(Player.SceneObject, monster.target);

        // The limit is the reach plus two: at plus one the target was kept, at plus three it is
        // dropped. The parked companions are far off, so no other target is in reach.
        Player.Transform.Position = monster.Transform.Position + new Vector3(0f, 0f, -(Reach + 3f));
        level.Host.RunFrames(2);
        Assert.Null(monster.target);
        Assert.False(monster.isChasing);
        // Losing a target by distance skips the rest that follows a chase which runs out of time.
        Assert.False(monster.isResting);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_monster_catches_nobody_after_a_win_nor_while_switched_off(bool won)
    {
        if (won)
        {
            foreach (var item in FreeItems)
            {
                // The list of free items was made before the loop, so it may hold more than the
                // win needs; collecting stops once the level has ended.
                if (!Logic.IsEnded)
                {
                    Logic.CollectItem(item, true);
                }
            }

            Assert.True(Logic.IsWin);
            Assert.Equal(Const.Model.AnimWin, Player.avatarAnimator!.CurrentState);
        }

        var monster = Monster(Hall + new Vector3(0f, 0f, 8f));
        // No frame runs between switching on and off, so the monster has no chance to spot the
        // player before it is set down 0.6 away.
        monster.SetActive(false);
        monster.Transform.Position = Player.Transform.Position + new Vector3(0f, 0f, 0.6f);
        level.Host.RunSeconds(2f);

        Assert.False(Player.catchState!.catched);
        Assert.False(monster.isCatching);
        // Without a win the level must still be running, so the monster's nearness has not ended
        // it.
        Assert.Equal(won, Logic.IsEnded);
        Assert.Equal(0, Count(Played, "dead"));
        if (won)
        {
            Assert.Equal(Const.Model.AnimWin, Player.avatarAnimator!.CurrentState);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(7, 5)] // more than the set holds: all of them, and a warning
    public void A_level_shows_as_many_distinct_monsters_as_its_row_asks_for(int asked, int shown)
    {
        var row = TableLevel.Instance![1];
        // The row is copied with another monster count, which leaves the shared table unchanged.
        // Loading it replaces the level that the constructor entered.
        GameManager.Instance.LoadGame(new DataLevel { LevelID = row.LevelID, LevelType = row.LevelType, TotalSeconds = row.TotalSeconds, ItemCount = row.ItemCount, MonsterCount = asked });
        level.Host.RunFrames(2);

        Assert.Equal(shown, Monsters.Count(m => m.SceneObject.ActiveSelf));
        // The warning must appear when too many are asked for, as with 7 against 5, and must be
        // absent otherwise.
        Assert.Equal(asked > shown, level.Flow.World.Lines.Any(l => l.Text.Contains($"asks for {asked} monsters", StringComparison.Ordinal)));
    }
}
