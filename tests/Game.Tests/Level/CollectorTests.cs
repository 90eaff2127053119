/*
 * Drives each collector alone, without a running level, by handing it items and stepping a
 * headless world. Collector and Item build their objects from the game's registered models, so
 * RegisterAll must run before either is called. Deliveries go through CollectItem, whose flag
 * chooses between a glide and instant placement, and the tests then run time forward to just
 * before and just after an expected change. xUnit builds the class anew for each test, so no test
 * sees another's world.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Level;

/// <summary>The three collectors on their own: where the stack puts each item, the machine's lights, the tower's beacon; items gliding in and going back.</summary>
public sealed class CollectorTests : IDisposable
{
    /// <summary>
    /// The item height passed to GetSlotPos. The stack's own placements are compared with the
    /// results, so it must equal the height the stack itself uses.
    /// </summary>
    private const float H = 0.6f;
    private readonly TestWorld world = new();

    public CollectorTests()
    {
        GameModels.RegisterAll();
        // 1/64 has an exact binary form, so adding up frame times brings no rounding drift into
        // the narrow margins around the 3 s and 5 s limits below.
        world.Host.FrameTime = 1f / 64f;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// IsType wants the exact class, so a level type wired to the wrong collector fails here rather
    /// than later. Init sets how many items make the collector done and has to come before the
    /// first delivery.
    /// </summary>
    private static T Collector<T>(int levelType, int max) where T : CollectorBase
    {
        var go = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Path.GetCollector(levelType))!);
        var collector = Assert.IsType<T>(go.GetComponent<CollectorBase>());
        collector.Init(max);
        return collector;
    }

    /// <summary>
    /// A frame passes before the component is returned, so each call also moves the world's clock
    /// on by one frame, even when it is written inside a CollectItem call.
    /// </summary>
    private boxctr Item(Vector3 at)
    {
        var go = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Path.GetItem(2, 1))!, at, Quaternion.Identity);
        world.Frames(1);
        return go.GetComponent<boxctr>()!;
    }

    /// <summary>
    /// The index counts from zero. Items 0 to 8 lie 0.8 apart on the floor, row by row from +z to
    /// -z, items 9 to 12 sit at plus or minus 0.4 one height up, and item 13 takes the top. Item 20
    /// shares that top spot, so an overfull stack still gets a valid position.
    /// </summary>
    public static TheoryData<int, Vector3> Slots => new()
    {
        { 0, new Vector3(-0.8f, 0f, 0.8f) },
        { 2, new Vector3(0.8f, 0f, 0.8f) },
        { 4, new Vector3(0f, 0f, 0f) },
        { 8, new Vector3(0.8f, 0f, -0.8f) },
        { 9, new Vector3(-0.4f, H, 0.4f) },
        { 10, new Vector3(0.4f, H, 0.4f) },
        { 12, new Vector3(0.4f, H, -0.4f) },
        { 13, new Vector3(0f, 2f * H, 0f) },
        { 20, new Vector3(0f, 2f * H, 0f) },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_stack_fills_a_3_by_3_layer_then_a_2_by_2_layer_then_one_top_spot(int n, Vector3 slot)
    {
        var at = CollectorStack.GetSlotPos(n, H);
        Assert.True(Vector3.Distance(slot, at) < 1e-5f, $"item {n + 1} at {at}");
    }

    [Fact]
    public void A_delivered_item_glides_into_its_slot_and_ends_square_while_an_immediate_one_is_there_at_once()
    {
        var stack = Collector<CollectorStack>(1, 16);
        // Moved off the origin so that a slot written as a world position would not pass for a
        // local one.
        stack.Transform.Position = new Vector3(3f, 0f, 0f);
        var glider = Item(new Vector3(-4f, 1f, 5f));
        glider.Transform.EulerAngles = new Vector3(0f, 77f, 0f);
        glider.StopRotating(); // as a carrier's pick-up does
        // Set again after StopRotating, so the glide starts 77 degrees off square whatever that
        // call did to the rotation; the zero angles at the end then show that gliding also turns
        // the item.
        glider.Transform.EulerAngles = new Vector3(0f, 77f, 0f);
        stack.CollectItem(glider, false);
        Assert.Same(stack.Transform, glider.Transform.Parent);
        world.Frames(2);
        Assert.True(glider.mIsPlacing);
        world.Host.RunSeconds(2f);
        Assert.False(glider.mIsPlacing);
        // The comparison is exact, so the glide has to finish by landing on the slot itself, not
        // merely near it.
        Assert.Equal(CollectorStack.GetSlotPos(0, H), glider.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, glider.Transform.LocalEulerAngles);

        var placed = Item(new Vector3(-4f, 1f, 5f));
        stack.CollectItem(placed, true);
        Assert.Equal(CollectorStack.GetSlotPos(1, H), placed.Transform.LocalPosition);
        Assert.False(placed.mIsPlacing);
        Assert.Equal(2, stack.CurrentCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(16)]
    public void The_machine_lights_as_many_lights_of_each_row_as_it_holds_items(int items)
    {
        var machine = Collector<CollectorMachine>(2, 16);
        for (var i = 0; i < items; i++)
        {
            machine.CollectItem(Item(Vector3.Zero), false);
        }

        // Light i is on just when i is less than the number of items: with 5 items, lights 0 to 4
        // are on and 5 to 15 are off, in all three rows alike.
        foreach (var row in new[] { machine.mLightGroup1, machine.mLightGroup2, machine.mLightGroup3 })
        {
            Assert.Equal(16, row.Length);
            for (var i = 0; i < row.Length; i++)
            {
                Assert.True((i < items) == row[i].ActiveSelf, $"light {i} with {items} items");
            }
        }

        Assert.Equal(items >= 16, machine.IsDone);
    }

    [Fact]
    public void The_machine_swallows_each_item_3_s_after_it_arrives()
    {
        var machine = Collector<CollectorMachine>(2, 5);
        var item = Item(new Vector3(2f, 0f, 2f));
        machine.CollectItem(item, false);
        // 2.9 s and then 3.1 s in total bracket the 3 s limit.
        world.Host.RunSeconds(2.9f);
        Assert.True(item.SceneObject.ActiveSelf);
        world.Host.RunSeconds(0.2f);
        Assert.False(item.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_towers_beacon_stays_on_until_5_s_after_the_latest_delivery_and_for_good_once_full()
    {
        var tower = Collector<CollectorTower>(4, 3);
        var light = tower.mGobLight!;
        Assert.False(light.ActiveSelf);
        tower.CollectItem(Item(Vector3.Zero), false);
        Assert.True(light.ActiveSelf);
        world.Host.RunSeconds(3f);
        tower.CollectItem(Item(Vector3.Zero), false);
        // The first delivery's 5 s run out during this stretch, so the light survives only if the
        // second delivery starts the wait afresh. Another 0.2 s then passes the second delivery's
        // limit too.
        world.Host.RunSeconds(4.9f);
        Assert.True(light.ActiveSelf); // 7.9 s after the first, 4.9 s after the second
        world.Host.RunSeconds(0.2f);
        Assert.False(light.ActiveSelf);

        // The third of three items fills the tower; 10 s is twice the usual wait, so a timer still
        // running would have switched the light off.
        tower.CollectItem(Item(Vector3.Zero), false);
        Assert.True(tower.IsDone);
        world.Host.RunSeconds(10f);
        Assert.True(light.ActiveSelf);
    }

    [Fact]
    public void A_collector_starts_empty_at_its_containers_origin_with_no_turn_of_its_own()
    {
        var container = new SceneObject("CtnCollection").Transform;
        container.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var go = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Path.GetCollector(2))!, container);
        // A stray offset and turn are put on the instance first, so the zero position and identity
        // rotation below can only come from Init.
        go.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var machine = go.GetComponent<CollectorMachine>()!;
        machine.Init(4);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, go.Transform.LocalRotation);
        Assert.Equal(0, machine.CurrentCount);
        Assert.All(machine.mLightGroup1, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void A_dropped_item_goes_back_to_its_spawn_place_free_and_spinning()
    {
        var item = Item(new Vector3(5f, 0.4f, -3f));
        // Puts the item in a carried state by hand: another parent, spin stopped, carried tag,
        // default layer. PutBack has to undo each of these, and it must remember the spawn place,
        // since the item has moved with its holder.
        var holder = new SceneObject("Holder").Transform;
        holder.Position = new Vector3(0f, 1f, 0f);
        item.Transform.SetParent(holder);
        item.StopRotating();
        item.SceneObject.Tag = Const.Model.TagCarried;
        item.SceneObject.Layer = Const.Model.LayerDefault;
        item.SetPlaced(Vector3.UnitY);
        var spin = item.SceneObject.GetComponent<AutoRotate>()!;
        Assert.False(spin.Enabled);

        item.PutBack();
        Assert.Null(item.Transform.Parent);
        Assert.Equal(new Vector3(5f, 0.4f, -3f), item.Transform.Position);
        Assert.Equal((Const.Model.TagItem, Const.Model.LayerItem), (item.SceneObject.Tag, item.SceneObject.Layer));
        Assert.False(item.mIsPlacing);
        Assert.True(spin.Enabled);
        var before = item.Transform.Rotation;
        world.Frames(10);
        Assert.NotEqual(before, item.Transform.Rotation);
    }

    [Fact]
    public void The_hide_and_hit_effects_remove_themselves_once_played()
    {
        foreach (var fx in new[] { Const.Model.FxHide, Const.Model.FxHit })
        {
            var copy = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Path.GetFx(fx))!);
            world.Host.RunSeconds(0.3f);
            // An engine object converts to false once it is destroyed, so the kept reference tells
            // whether the effect still exists: alive at 0.3 s, gone by 1.8 s.
            Assert.True(copy, fx);
            world.Host.RunSeconds(1.5f);
            Assert.False(copy, fx);
        }

    }
}
