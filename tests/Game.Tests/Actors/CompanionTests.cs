/*
 * Steps a headless level frame by frame and reads the companions' own state to see how they act.
 * Each test enters the level and parks the monsters first, so nobody is caught until a test places
 * a monster itself. Where a test needs a loaded companion, it puts a free item 0.4 above the
 * companion's position and runs one frame for the pickup, once for each item.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Actors.LevelRun;

namespace Game.Tests.Actors;

/// <summary>Companions in a running level: fetching and delivering on their own, being caught, and what a monster shows.</summary>
public sealed class CompanionTests : IDisposable
{
    private readonly LevelRun level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void Companions_fetch_items_and_deliver_them_and_head_for_the_collector_only_with_a_load()
    {
        level.Enter();
        ParkMonsters();
        var collector = Logic.CtnCollection!.Position;
        var carried = 0;
        for (var f = 0; f < 60 * 60 && !Logic.IsEnded; f++)
        {
            level.Host.RunFrames(1);
            foreach (var c in Companions)
            {
                // A load comes and goes during the run, so the peak is kept; a look at the end
                // alone could find nothing carried.
                carried = Math.Max(carried, c.carriedItems.Count);
                // The end of the level is tested again here because the frame just run may have
                // ended it.
                if (c.carriedItems.Count == 0 && !Logic.IsEnded)
                {
                    Assert.True(Maths.FlatDistance(c.agent!.Destination, collector) > 0.5f, $"{c.SceneObject.Name} heads for the collector with nothing: frame {f}, sensed {c.headingToSensedItem}, dest {c.agent!.Destination}, at {c.Transform.Position}, count {Logic.Collector!.CurrentCount}");
                }
            }
        }

        Assert.True(carried > 0, "no companion ever carried an item");
        Assert.True(Logic.Collector!.CurrentCount > 0, "no companion ever delivered");
    }

    /// <summary>
    /// Full speed is 6 and each item after the first takes off 1.2, so three items give 6 - 2 * 1.2
    /// = 3.6. Four items reach the floor of 2.4, and six stay on it.
    /// </summary>
    [Theory]
    [InlineData(1, 6f)]
    [InlineData(2, 4.8f)]
    [InlineData(3, 3.6f)]
    [InlineData(4, 2.4f)]
    [InlineData(6, 2.4f)]
    public void A_companion_slows_by_a_fifth_for_each_item_after_the_first(int carried, float speed)
    {
        level.Enter();
        ParkMonsters();
        var c = Companions[0];
        var items = FreeItems;
        for (var i = 0; i < carried; i++)
        {
            // The position is read anew for each item, since the companion is switched on and may
            // have walked during the last frame.
            items[i].Transform.Position = c.Transform.Position + new Vector3(0f, 0.4f, 0f);
            level.Host.RunFrames(1);
        }

        Assert.Equal(carried, c.carriedItems.Count);
        Assert.Equal(speed, c.agent!.Speed, 3);
    }

    [Fact]
    public void A_caught_companion_drops_its_load_ignores_items_is_marked_dead_and_hidden_while_the_level_goes_on()
    {
        level.Enter();
        ParkMonsters();
        var c = Companions[1];
        c.SetActive(false); // stays where it is put
        var spot = new Vector3(-12f, 0f, -17.5f);
        Warp(c.Transform, spot);
        var items = FreeItems.Take(2).ToList();
        // Taken before the items are moved onto the companion; the catch must bring them back to
        // exactly these places.
        var spawns = items.Select(i => i.Transform.Position).ToList();
        c.SetActive(true);
        foreach (var item in items)
        {
            item.Transform.Position = c.Transform.Position + new Vector3(0f, 0.4f, 0f);
            level.Host.RunFrames(1);
        }

        Assert.Equal(2, c.carriedItems.Count);
        Player.Transform.Position = new Vector3(14f, 0f, 16f); // the far corner, out of the monster's reach
        // Hidden as well as far away, so the monster takes the companion; a caught player would
        // end the level.
        Player.SwitchHiden();
        Monster(c.Transform.Position + new Vector3(0f, 0f, 1.2f));
        Assert.True(level.Host.RunUntil(() => c.catchState!.catched, 60 * 3));

        Assert.Equal(Const.Model.LayerDefault, c.SceneObject.Layer);
        Assert.Empty(c.carriedItems);
        for (var i = 0; i < items.Count; i++)
        {
            Assert.Null(items[i].Transform.Parent);
            Assert.True(Vector3.Distance(spawns[i], items[i].Transform.Position) < 1e-4f);
        }

        // The guide arrow looked again, with the returned items among the free ones.
        var nearest = FreeItems.OrderBy(i => Vector3.DistanceSquared(i.Transform.Position, Player.Transform.Position)).First();
        Assert.Same(nearest.Transform, Player.guideTarget);

        // Caught: an item that lands on it stays free.
        var free = FreeItems[0];
        free.Transform.Position = c.Transform.Position + new Vector3(0f, 0.4f, 0f);
        level.Host.RunSeconds(1.2f);
        Assert.Null(free.Transform.Parent);
        // The panel's heads are offset by one from the companion list: companion 1 has head 2.
        Assert.True(Logic.Panel!.mHeads[Companions.IndexOf(c) + 1]!.mGobDead!.ActiveSelf, "the head is not marked dead");
        Assert.False(Logic.IsEnded);

        // About five seconds after the catch it is gone from the level.
        level.Host.RunSeconds(3.2f);
        // The run stopped on the catch, so this is 1.2 + 3.2 = 4.4 seconds after it; one more
        // second makes 5.4.
        Assert.True(c.SceneObject.ActiveSelf);
        level.Host.RunSeconds(1f);
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.False(Logic.IsEnded);
    }
}
