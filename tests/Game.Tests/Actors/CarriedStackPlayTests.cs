using System.Numerics;
using Engine;
using Game.Tests.Models;
using static Game.Tests.Actors.LevelRun;

namespace Game.Tests.Actors;

/// <summary>In a running level, every item a carrier picks up comes to rest behind and above its head, whichever way it turns.</summary>
public sealed class CarriedStackPlayTests : IDisposable
{
    private static readonly Vector3 Open = new(-3f, 0f, -4f);

    private readonly LevelRun level = new();

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_picked_up_item_rests_clear_of_the_carriers_head(bool byCompanion)
    {
        level.Enter();
        ParkMonsters();
        ParkCompanions();
        var carrier = Player.Transform;
        Warp(carrier, Open);
        if (byCompanion)
        {
            carrier = Companions[0].Transform;
            Warp(carrier, Open + new Vector3(3f, 0f, 0f)); // clear of the player
        }

        level.Host.RunFrames(2);
        var head = carrier.Find(Const.Model.Avatar)!.SceneObject.GetComponentsInChildren<Transform>().First(t => t.SceneObject.Name == "Head");
        var items = FreeItems;
        Assert.Equal(GameMap.ItemPointKinds.Length, items.Count);
        var yaw = 0f;
        var companion = byCompanion ? Companions[0] : null;
        foreach (var item in items)
        {
            // A companion picks up only in play, and is held still again before it can walk off to deliver.
            companion?.SetActive(true);
            item.Transform.Position = carrier.Position + new Vector3(0f, 0.4f, 0f);
            level.Host.RunFrames(1);
            companion?.SetActive(false);
            Assert.Same(carrier.Find(Const.Model.ItemHolder), item.Transform.Parent);

            // Turn while it glides up, then look once it has come to rest.
            yaw += 75f;
            carrier.Rotation = Rotations.Euler(0f, yaw, 0f);
            level.Host.RunSeconds(1.5f);
            var h = PartBounds.OfAll(head, carrier);
            var b = PartBounds.OfAll(item.Transform, carrier);
            Assert.False(b.Intersects(h), $"item {b} is in the head {h}");
            Assert.True(b.Max.Z < h.Min.Z && b.Min.Y > h.Min.Y, $"item {b} is not behind and above the head {h}");
        }
    }
}
