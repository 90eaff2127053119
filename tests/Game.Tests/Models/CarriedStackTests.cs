using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Models;

/// <summary>
/// The stack a carrier holds stays clear of its head: for every skin, item kind and stack height,
/// turned any way and through the clips a carrier plays while loaded, each item is behind the head
/// and whatever it wears, never inside it, and while walking or standing above the head's middle.
/// </summary>
public sealed class CarriedStackTests : IDisposable
{
    // Every item of a level on one carrier: a carrier can pick up all of them before delivering.
    private static readonly int MostCarried = GameMap.ItemPointKinds.Length;

    // A loaded carrier stands and walks; a loaded companion also cheers when the level is won.
    private static readonly string[] CarryPoses = [Const.Model.AnimIdle, Const.Model.AnimRun, Const.Model.AnimWin];

    private static readonly float[] ClipPoints = [0f, 0.25f, 0.5f, 0.75f, 1f];

    private static readonly float[] Yaws = [0f, 90f, 135f, 250f];

    private readonly TestWorld world = new();
    private readonly Transform scene;

    public CarriedStackTests()
    {
        GameModels.RegisterAll();
        scene = new SceneObject("Scene").Transform;
    }

    public void Dispose() => world.Dispose();

    public static TheoryData<int, bool> SkinsOnCarriers
    {
        get
        {
            var data = new TheoryData<int, bool>();
            for (var id = 1; id <= Const.Model.SkinCount; id++)
            {
                data.Add(id, id % 2 == 0); // players and companions share the holder's place; both are covered
            }

            return data;
        }
    }

    private static IEnumerable<string> ItemPaths()
    {
        for (var i = 1; i <= Const.Model.ItemKindsOfType1; i++)
        {
            yield return Const.Path.GetItem(1, i);
        }

        for (var type = 2; type <= Const.Model.LevelTypes; type++)
        {
            yield return Const.Path.GetItem(type, 1);
        }
    }

    [Theory]
    [MemberData(nameof(SkinsOnCarriers))]
    public void Every_stack_height_sits_behind_and_above_the_head(int skinId, bool companion)
    {
        var body = companion ? MapActors.Companion(scene, "Companion", Vector3.Zero) : MapActors.Player(scene, Vector3.Zero);
        var carrier = body.Transform;
        var animator = playerctr.WearSkin(carrier.Find(Const.Model.Avatar), skinId, body)!;
        animator.Speed = 0f;
        var head = animator.Transform.GetComponentsInChildren<Transform>().First(t => t.SceneObject.Name == "Head");
        var face = head.SceneObject.GetComponentsInChildren<ModelRenderer>().First(r => r.SceneObject.Name == "Face");
        var holder = carrier.Find(Const.Model.ItemHolder)!;
        var faults = new List<string>();
        foreach (var path in ItemPaths())
        {
            var stack = new List<boxctr>();
            for (var k = 0; k < MostCarried; k++)
            {
                // Where the pick-up puts the k-th item: straight up from the holder, one item height each.
                var item = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!).GetComponent<boxctr>()!;
                item.Transform.SetParent(holder, worldPositionStays: false);
                item.StopRotating();
                item.Transform.LocalPosition = Vector3.UnitY * item.ItemHeight * k;
                stack.Add(item);
            }

            foreach (var yaw in Yaws)
            {
                carrier.Rotation = Rotations.Euler(0f, yaw, 0f);
                foreach (var pose in CarryPoses)
                {
                    foreach (var point in ClipPoints)
                    {
                        animator.Play(pose, point);
                        world.Frames(1);
                        var h = PartBounds.OfAll(head, carrier);
                        var middle = PartBounds.Of(face, carrier).Centre.Y;
                        for (var k = 0; k < stack.Count; k++)
                        {
                            // Measured in the carrier's own frame: "behind" turns with it.
                            var b = PartBounds.OfAll(stack[k].Transform, carrier);
                            var inside = b.Intersects(h);
                            var behind = b.Max.Z < h.Min.Z;
                            var above = pose == Const.Model.AnimWin || b.Min.Y > middle; // the cheer's hop lifts the head beside the stack
                            if (inside || !behind || !above)
                            {
                                faults.Add($"{path} #{k + 1} at yaw {yaw}, {pose}@{point}: item {b}, head {h}, middle {middle:F2}");
                            }
                        }
                    }
                }
            }

            foreach (var item in stack)
            {
                EngineObject.Destroy(item.SceneObject);
            }

            world.Frames(1);
        }

        Assert.True(faults.Count == 0, $"skin {skinId}: {faults.Count} clashes, first:\n{string.Join("\n", faults.Take(12))}");
    }
}
