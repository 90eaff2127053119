/*
 * Drives the player of a real running level and checks what comes of it. The constructor enters a
 * level, parks monsters and companions, puts the player on an open spot and runs two frames, so a
 * test meets just what it moves there itself. Tests then place items, monsters or carriers by
 * position, or press a key, and run frames or seconds on the host before they assert. Player,
 * Logic, FreeItems, Played and the like come from the static import of LevelRun and stand for the
 * level entered last. Sounds pile up in Played, so some tests note its length first and count from
 * there.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Actors.LevelRun;

namespace Game.Tests.Actors;

/// <summary>The player in a running level: picking up and its speed, delivering, hiding, the guide arrow and the warning sign.</summary>
public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// The player's starting spot. Monster distances in the warning tests are offsets from it, so
    /// the player has to stay here for them to hold.
    /// </summary>
    private static readonly Vector3 Open = new(-3f, 0f, -4f);

    private readonly LevelRun level = new();

    public PlayerTests()
    {
        level.Enter();
        ParkMonsters();
        ParkCompanions();
        Player.Transform.Position = Open;
        level.Host.RunFrames(2);
    }

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Brings the item to the player instead of walking the player to it, 0.4 above the player's
    /// origin, and runs one frame for the contact to be handled. It doesn't check that the item was
    /// taken, which lets the count-down test use it to show that nothing happens.
    /// </summary>
    private void Touch(boxctr item)
    {
        item.Transform.Position = Player.Transform.Position + new Vector3(0f, 0.4f, 0f);
        level.Host.RunFrames(1);
    }

    /// <summary>
    /// The first item is free and each further one takes a tenth of the basic 6: two give 6 - 0.6 =
    /// 5.4, four give 6 - 3 * 0.6 = 4.2, and seven give 6 - 6 * 0.6 = 2.4, which is the forty
    /// percent of the lower limit.
    /// </summary>
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 6f)]
    [InlineData(2, 5.4f)]
    [InlineData(4, 4.2f)]
    [InlineData(7, 2.4f)]
    public void Each_item_after_the_first_slows_the_player_by_a_tenth_down_to_forty_percent(int carried, float speed)
    {
        var items = FreeItems;
        Assert.True(items.Count >= carried, $"the level has {items.Count} free items");
        for (var i = 0; i < carried; i++)
        {
            Touch(items[i]);
        }

        // Two colliders on the player: each item still counts once and gets its own slot.
        Assert.Equal(carried, Player.carriedItems.Count);
        Assert.Equal(speed, Controller.MoveSpeed, 3);
        // The speed is right at once, but the items need time to reach their slots, so positions
        // are compared only after two seconds. Item k then rests at ItemHeight * k above the
        // holder, the first at its origin.
        level.Host.RunSeconds(2f);
        for (var k = 0; k < carried; k++)
        {
            var item = Player.carriedItems[k];
            Assert.Same(Player.mTsfItemHolder, item.Transform.Parent);
            Assert.Equal(Const.Model.TagCarried, item.SceneObject.Tag);
            Assert.Equal(Const.Model.LayerDefault, item.SceneObject.Layer);
            Assert.True(Vector3.Distance(new Vector3(0f, item.ItemHeight * k, 0f), item.Transform.LocalPosition) < 1e-3f, $"item {k} at {item.Transform.LocalPosition}");
        }
    }

    /// <summary>
    /// Delivery happens by contact, so the player is set down beside the container and a few frames
    /// are run. Two items must give a count of two but one single sound, as the sound belongs to
    /// the delivery and not to the item.
    /// </summary>
    [Fact]
    public void Touching_the_collector_delivers_the_load_once_and_restores_the_speed()
    {
        var items = FreeItems;
        Touch(items[0]);
        Touch(items[1]);
        var before = Played.Count;
        Player.Transform.Position = Logic.CtnCollection!.Position + new Vector3(0f, 0f, -1.6f);
        level.Host.RunFrames(3);

        Assert.Empty(Player.carriedItems);
        Assert.Equal(2, Logic.Collector!.CurrentCount);
        Assert.Equal(Player.mBasicSpeed, Controller.MoveSpeed);
        Assert.Equal(1, Count(Played[before..], "happy"));

        // Touching it again with nothing carried does nothing, not even a sound.
        Player.Transform.Position = Open;
        // The frames away from the collector end the first contact, so coming back is a new touch
        // and not the rest of the old one.
        level.Host.RunFrames(2);
        before = Played.Count;
        Player.Transform.Position = Logic.CtnCollection!.Position + new Vector3(0f, 0f, -1.6f);
        level.Host.RunFrames(3);
        Assert.Equal(0, Count(Played[before..], "happy"));
    }

    /// <summary>
    /// A press is one frame with the key down and one with it up, so each press switches the state
    /// once. Hiding swaps the avatar for the box and leaves the speed of an empty-handed player as
    /// it was.
    /// </summary>
    [Fact]
    public void Space_hides_the_player_in_its_box_with_an_effect_that_goes_away_and_again_shows_it()
    {
        var avatar = Player.mTsfAvatar!.SceneObject;
        var box = Player.mHidenBox!;
        level.Host.SetKey(Key.Space, true);
        level.Host.RunFrames(1);
        level.Host.SetKey(Key.Space, false);
        level.Host.RunFrames(1);

        Assert.True(Player.IsHiden);
        Assert.False(avatar.ActiveSelf);
        Assert.True(box.ActiveSelf);
        Assert.Equal(Player.mBasicSpeed, Controller.MoveSpeed);
        Assert.Equal(1, Effects());
        // Long enough for the effect to remove itself and for the box to come to rest at its own
        // origin.
        level.Host.RunSeconds(3f);
        Assert.Equal(0, Effects());
        Assert.Equal(Vector3.Zero, box.Transform.LocalPosition);

        level.Host.SetKey(Key.Space, true);
        level.Host.RunFrames(1);
        level.Host.SetKey(Key.Space, false);
        level.Host.RunFrames(1);
        Assert.False(Player.IsHiden);
        Assert.True(avatar.ActiveSelf);
        Assert.False(box.ActiveSelf);
        // Counted over the whole list: one sound for hiding and one for showing again.
        Assert.Equal(2, Count(Played, "hide"));
    }

    /// <summary>
    /// Counts effects among the root objects of the active scene, by the start of the name, so a
    /// suffix on an instance's name doesn't hide it from the count.
    /// </summary>
    private static int Effects() =>
        Scenes.ActiveScene.RootObjects.Count(o => o.Name.StartsWith(Const.Model.FxHide, StringComparison.Ordinal));

    [Fact]
    public void The_guide_arrow_points_at_the_nearest_free_item_and_at_the_collector_when_none_is_left()
    {
        var nearest = FreeItems.OrderBy(i => Vector3.DistanceSquared(i.Transform.Position, Player.Transform.Position)).First();
        // Called directly, so the result doesn't depend on when the running level next looks for a
        // target.
        Player.FindNearestItem();
        Assert.Same(nearest.Transform, Player.guideTarget);

        // Every item gone from the floor: the arrow turns to the collector's container.
        foreach (var item in FreeItems)
        {
            // A new parent is enough to take an item out of the search; its position plays no part
            // in that.
            item.Transform.SetParent(Logic.CtnCollection);
        }

        Player.FindNearestItem();
        Assert.Same(Logic.CtnCollection, Player.guideTarget);
    }

    /// <summary>
    /// Two items lie 3 to either side of the player, both at a squared distance of 9 + 0.16 = 9.16,
    /// and the rest are moved far off. Item 3 is placed before item 1, so the win of item 1 comes
    /// from its place in the list and not from the order of the moves.
    /// </summary>
    [Fact]
    public void The_guide_arrow_keeps_the_earlier_of_two_items_at_the_same_distance()
    {
        var items = FreeItems;
        var p = Player.Transform.Position;
        foreach (var other in items)
        {
            other.Transform.Position = p + new Vector3(40f, 0.4f, 40f);
        }

        items[3].Transform.Position = p + new Vector3(3f, 0.4f, 0f);
        items[1].Transform.Position = p + new Vector3(-3f, 0.4f, 0f);
        Player.FindNearestItem();
        Assert.Same(items[1].Transform, Player.guideTarget);
    }

    /// <summary>
    /// The warning depends on distance: 5 and 6 are within reach, 12 is not. The sound plays on
    /// entering reach and not again while the monster stays, so a full second nearby still counts
    /// one. Only leaving and coming back adds the second.
    /// </summary>
    [Fact]
    public void A_monster_in_reach_shows_the_warning_and_sounds_it_once_per_approach()
    {
        var monster = Monster(Open + new Vector3(0f, 0f, 5f));
        monster.SetActive(false); // stands there, does not chase
        level.Host.RunSeconds(1f);
        Assert.True(Player.help);
        Assert.True(Player.mTsfBossTip!.SceneObject.ActiveSelf);
        Assert.Equal(1, Count(Played, "help"));

        monster.Transform.Position = Open + new Vector3(0f, 0f, 12f);
        level.Host.RunSeconds(0.5f);
        Assert.False(Player.mTsfBossTip.SceneObject.ActiveSelf);

        monster.Transform.Position = Open + new Vector3(0f, 0f, 6f);
        level.Host.RunSeconds(1f);
        Assert.Equal(2, Count(Played, "help"));
    }

    /// <summary>
    /// The monster stays in reach to the end, so nothing but the end of the level can put the sign
    /// out. The sign is checked to be lit beforehand, as the last assertion would otherwise prove
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_warning_sign_goes_out_when_the_level_ends(bool won)
    {
        var monster = Monster(Open + new Vector3(0f, 0f, 5f));
        monster.SetActive(false); // stands in reach of the sign
        level.Host.RunSeconds(0.5f);
        Assert.True(Player.mTsfBossTip!.SceneObject.ActiveSelf);

        if (won)
        {
            foreach (var item in FreeItems.Take(Logic.Level!.ItemCount))
            {
                // Items are handed straight to the level logic, which wins on the last of
                // ItemCount without moving the player away from the monster.
                Logic.CollectItem(item, true);
            }
        }
        else
        {
            Player.Catched();
        }

        level.Host.RunSeconds(0.5f);
        Assert.True(Logic.IsEnded);
        Assert.Equal(won, Logic.IsWin);
        Assert.False(Player.help);
        Assert.False(Player.mTsfBossTip.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The win falls in the middle of a delivery. With an ItemCount of 8, six items are collected
    /// first and items 6 to 9 are loaded; the second of these wins and the last two must still end
    /// up in the collector. The level therefore needs at least ItemCount + 2 free items, or
    /// GetRange throws.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delivery_that_wins_part_way_puts_the_rest_into_the_collector_too(bool byCompanion)
    {
        var items = FreeItems;
        var needed = Logic.Level!.ItemCount;
        for (var i = 0; i < needed - 2; i++)
        {
            Logic.CollectItem(items[i], true);
        }

        // Two complete the level; two more ride along.
        var load = items.GetRange(needed - 2, 4);
        var carrier = Player.Transform;
        if (byCompanion)
        {
            var c = Companions[0];
            Warp(c.Transform, Open + new Vector3(3f, 0f, 0f)); // clear of the player
            c.SetActive(true);
            carrier = c.Transform;
        }

        // One item per frame, placed at the carrier's position of that moment, since an active
        // companion may have moved since the last one.
        foreach (var item in load)
        {
            item.Transform.Position = carrier.Position + new Vector3(0f, 0.4f, 0f);
            level.Host.RunFrames(1);
        }

        var holder = carrier.Find(Const.Model.ItemHolder)!;
        // All four must be on board before the warp; with a smaller load the win would not fall
        // part way through.
        Assert.Equal(4, holder.ChildCount);
        Warp(carrier, Logic.CtnCollection!.Position + new Vector3(0f, 0f, -1.6f));
        level.Host.RunSeconds(1f);

        Assert.True(Logic.IsWin);
        Assert.Equal(0, holder.ChildCount);
        Assert.All(load, item => Assert.True(item.Transform.IsChildOf(Logic.Collector!.Transform), $"{item.SceneObject.Name} is under {item.Transform.Parent?.SceneObject.Name}"));
    }

    /// <summary>
    /// Enters the level anew without starting play. After one second the count-down is still
    /// running, so the touching item must stay unparented and the load empty.
    /// </summary>
    [Fact]
    public void During_the_count_down_the_player_picks_nothing_up()
    {
        level.Enter(play: false);
        level.Host.RunSeconds(1f);
        var item = FreeItems[0];
        Touch(item);
        level.Host.RunFrames(2);
        Assert.Empty(Player.carriedItems);
        Assert.Null(item.Transform.Parent);
    }

    /// <summary>
    /// The skin is chosen before the level is entered, because its model is put on then. Without a
    /// model there is no animator, and SwitchHiden and Win have to cope with that null. Player.Win
    /// alone doesn't end the level, so it is still playing afterwards.
    /// </summary>
    [Fact]
    public void A_skin_without_a_model_is_logged_and_the_level_still_plays()
    {
        PlayerData.Instance.UseSkin(999);
        level.Enter();
        Assert.Contains(level.Flow.World.Errors, e => e.Contains("skin 999", StringComparison.Ordinal));
        Assert.Null(Player.avatarAnimator);
        Player.SwitchHiden();
        Player.Win();
        Assert.True(Logic.IsPlaying);
    }

    [Fact]
    public void The_next_level_shows_the_current_skin_and_companions_wear_skins_of_the_first_rows()
    {
        PlayerData.Instance.GetSkin(7);
        PlayerData.Instance.UseSkin(7);
        level.Enter(play: false);

        // Exactly one child: the chosen model has to be the only one under the avatar node.
        Assert.Equal(ModelOf(7), Assert.Single(Player.mTsfAvatar!.Children).SceneObject.Name);
        Assert.NotNull(Player.avatarAnimator);
        var first = TableSkin.Instance!.GetAll().Take(Const.Model.CompanionSkinCount).Select(r => r.SkinID).ToList();
        foreach (var c in Companions)
        {
            Assert.Contains(c.SkinID, first);
            Assert.Equal(ModelOf(c.SkinID), Assert.Single(c.mTsfAvatar!.Children).SceneObject.Name);
        }
    }

    /// <summary>
    /// Takes the expected name from the loaded model itself, so the comparison holds whatever the
    /// asset is called. A path that leads to no model fails here.
    /// </summary>
    private static string ModelOf(int skin) => Resources.Load<SceneObject>(Const.Path.GetAvatar(skin))!.Name;
}
