/*
 * Checks that sphere queries and overlap messages follow colliders that are moved, resized,
 * re-parented, switched or disabled after the world has taken them in. The tests build scene
 * objects, step the engine with world.Frames, make a change, then compare names from a query or
 * the callback log kept by Counter. After a change, queries run with no frame between, while
 * callbacks need frames to arrive. xUnit builds the class anew for each case, so each gets its own
 * TestWorld.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Physics;

/// <summary>The world re-syncs only colliders that changed: every way a shape can change must reach it.</summary>
public sealed class MovedColliderTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Joins the hit names with commas, so a second hit spoils a match on one name, and no hit
    /// gives an empty string.
    /// </summary>
    private static string Found(Vector3 at, float radius = 0.3f)
    {
        var list = new List<Collider>();
        Engine.Physics.OverlapSphere(at, radius, list);
        return string.Join(",", list.Select(c => c.SceneObject.Name));
    }

    public static TheoryData<string> Changes => ["parent moved", "parent turned", "parent scaled", "centre set", "size set", "moved to another parent"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_shape_moved_by_anything_is_found_at_its_new_place(string how)
    {
        var parent = new SceneObject("parent");
        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("box", parent.Transform);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var box = child.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f);
        // The frame and the query after it place the box in the world at its old spot, so the
        // later query tests a re-sync and not a first registration.
        world.Frames(1);
        Assert.Equal("box", Found(new Vector3(2f, 0f, 0f)));

        // The chosen arm alone runs its change. A yaw of 90 swings local +X to -Z, so (2,0,0)
        // lands at (0,0,-2); scale 3 puts it at 6; under the other parent the kept local 2 adds to
        // 10, giving 12.
        var expected = how switch
        {
            "parent moved" => Do(() => parent.Transform.Position = new Vector3(0f, 0f, 5f), new Vector3(2f, 0f, 5f)),
            "parent turned" => Do(() => parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f), new Vector3(0f, 0f, -2f)),
            "parent scaled" => Do(() => parent.Transform.LocalScale = new Vector3(3f), new Vector3(6f, 0f, 0f)),
            "centre set" => Do(() => box.Center = new Vector3(0f, 0f, 4f), new Vector3(2f, 0f, 4f)),
            "size set" => Do(() => box.Size = new Vector3(6f, 0.5f, 0.5f), new Vector3(4.5f, 0f, 0f)),
            _ => Do(() => child.Transform.SetParent(other.Transform, worldPositionStays: false), new Vector3(12f, 0f, 0f)),
        };

        Assert.Equal("box", Found(expected));
        // Growing the box to 6 wide makes it span x = -1 to 5, so the old place stays covered and
        // cannot be expected empty.
        if (how != "size set")
        {
            Assert.Equal(string.Empty, Found(new Vector3(2f, 0f, 0f)));
        }
    }

    /// <summary>
    /// Pairs a change with the place to probe, so that a statement fits in a switch expression.
    /// </summary>
    private static Vector3 Do(Action change, Vector3 newPlace)
    {
        change();
        return newPlace;
    }

    private sealed class Counter : Behaviour
    {
        public readonly List<string> Log = [];

        protected override void OnOverlapBegin(Collider other) => Log.Add("enter " + other.SceneObject.Name);

        protected override void OnOverlapStay(Collider other) => Log.Add("stay " + other.SceneObject.Name);

        protected override void OnOverlapEnd(Collider other) => Log.Add("exit " + other.SceneObject.Name);
    }

    [Fact]
    public void Switching_the_trigger_flag_mid_overlap_begins_and_ends_contact()
    {
        var a = new SceneObject("a");
        a.AddComponent<SphereCollider>();
        var log = a.AddComponent<Counter>().Log;
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(0.4f, 0f, 0f);
        var solid = b.AddComponent<SphereCollider>();
        world.Frames(2);
        // Two overlapping solids have logged nothing so far. From here the first frame gives the
        // enter and the second the stay.
        solid.IsTrigger = true;
        world.Frames(2);
        solid.IsTrigger = false;
        world.Frames(2);
        Assert.Equal(["enter b", "stay b", "exit b"], log);
    }

    [Fact]
    public void Still_pairs_keep_staying_while_a_mover_comes_and_goes_beside_them()
    {
        var zone = new SceneObject("zone");
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var log = zone.AddComponent<Counter>().Log;
        var post = new SceneObject("post");
        post.Transform.Position = new Vector3(0.3f, 0f, 0f);
        post.AddComponent<SphereCollider>();
        var mover = new SceneObject("mover");
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        mover.AddComponent<SphereCollider>();
        world.Frames(1);
        // Post and mover now both overlap the zone from opposite sides; the mover's change must
        // not cost the still post its stay.
        mover.Transform.Position = new Vector3(-0.3f, 0f, 0f);
        world.Frames(1);
        mover.Transform.Position = new Vector3(-5f, 0f, 0f);
        world.Frames(1);

        // Frame by frame: the post arrives; the mover arrives beside the still post; the mover leaves (exits first).
        Assert.Equal(["enter post", "enter mover", "stay post", "exit mover", "stay post"], log);
    }

    [Fact]
    public void Colliders_leaving_a_crowded_cell_in_any_order_leave_the_rest_findable()
    {
        var all = new List<SphereCollider>();
        for (var i = 0; i < 12; i++)
        {
            var go = new SceneObject("s" + i);
            go.Transform.Position = new Vector3(0.25f * i, 0f, 0.1f * i);
            var c = go.AddComponent<SphereCollider>();
            c.Radius = 0.1f;
            all.Add(c);
        }

        // The mixed order removes members from both ends and the middle, then 3 is put back and 5
        // is nudged.
        foreach (var i in (int[])[7, 0, 11, 3, 4, 9])
        {
            all[i].Enabled = false;
        }

        all[3].Enabled = true;
        all[5].Transform.Position += new Vector3(0.01f, 0f, 0f);
        var found = new List<Collider>();
        // Radius 5 reaches all twelve spheres, so a missing name means a lost or disabled
        // collider, not a distant one.
        Engine.Physics.OverlapSphere(new Vector3(1.5f, 0f, 0.5f), 5f, found);
        // Ordinal order puts s10 before s2.
        Assert.Equal(
            "s1,s10,s2,s3,s5,s6,s8",
            string.Join(",", found.Select(c => c.SceneObject.Name).Order(StringComparer.Ordinal)));
    }
}
