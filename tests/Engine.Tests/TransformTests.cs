/*
 * Checks the Transform arithmetic and what a change of parent does to pose, scene roots and active
 * state. The tests build small hierarchies in a fresh TestWorld and compare world and local values
 * through Near. The expected numbers rest on an unturned object facing +Z.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Compares by distance because rotations leave small rounding errors; the message gives both
    /// vectors, which a bare Assert.True would not.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // positive yaw turns forward toward +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // positive pitch looks down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_the_way_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    /// <summary>
    /// The angles come back within 0 to 360 degrees: 350 has to read as 350, not as the equal turn
    /// of -10.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 90f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(5, 0, 2);

        child.SetParent(parent);
        Near(new Vector3(5, 0, 2), child.Position);
        Near(new Vector3(-1, 0, 0), child.LocalPosition); // (0,0,2) in a parent turned 90 degrees and scaled 2
        // The parent's scale of 2 is cancelled by 0.5, which keeps the child's size in the world.
        Near(Vector3.One * 0.5f, child.LocalScale);

        var other = new SceneObject("other").Transform;
        other.LocalPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), other.LocalPosition);
        // Local (1,0,0) is scaled to (2,0,0), turned by the 90 degree yaw to (0,0,-2) and moved by
        // the parent's (5,0,0).
        Near(new Vector3(5, 0, -2), other.Position);

        // A null parent puts the object back among the roots of the active scene, again without
        // moving it in the world.
        child.SetParent(null);
        Near(new Vector3(5, 0, 2), child.Position);
        Assert.Contains(child.SceneObject, Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Moving_a_parent_moves_cached_children_and_look_at_faces_the_point()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 1, 0);
        _ = child.Position; // fill the cache
        // The child's world position was already worked out, so this move must make the cached
        // value invalid; otherwise (0,1,0) would come back.
        parent.Position = new Vector3(3, 0, 0);
        Near(new Vector3(3, 1, 0), child.Position);

        // The child stands at (3,1,0), so the point lies straight ahead along +Z.
        child.LookAt(new Vector3(3, 1, 10));
        Near(Vector3.UnitZ, child.Forward);
        // A parent cannot go under its own child, as that would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Parenting_under_an_inactive_object_deactivates_and_back_reactivates()
    {
        var off = new SceneObject("off");
        off.SetActive(false);
        var go = new SceneObject("go");
        // SetActive is never called on go itself; its state in the hierarchy follows the parent
        // alone, so leaving that parent is enough to make it active again.
        go.Transform.SetParent(off.Transform);
        Assert.False(go.ActiveInHierarchy);
        go.Transform.SetParent(null);
        Assert.True(go.ActiveInHierarchy);
    }
}
