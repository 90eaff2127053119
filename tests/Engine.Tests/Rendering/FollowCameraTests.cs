using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Rendering;

public sealed class FollowCameraTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Transform target;
    private readonly FollowCamera follow;

    public FollowCameraTests()
    {
        target = new SceneObject("target").Transform;
        var cam = new SceneObject("cam");
        cam.AddComponent<Camera>();
        follow = cam.AddComponent<FollowCamera>();
        follow.Target = target;
        follow.Distance = 5f;
        follow.ShoulderOffset = Vector3.Zero;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Starts_behind_the_target_then_trails_and_catches_up()
    {
        world.Frames(1);
        Assert.Equal(new Vector3(0f, 0f, -5f), follow.Transform.Position);

        target.Position = new Vector3(0f, 0f, 10f);
        target.EulerAngles = new Vector3(0f, 90f, 0f); // now facing +X: the camera belongs at x = -5
        world.Frames(1);
        var trailing = follow.Transform.Position;
        Assert.True(Vector3.Distance(trailing, new Vector3(-5f, 0f, 10f)) > 1f, "damped, not snapped");
        world.Host.RunSeconds(2f);
        Assert.True(Vector3.Distance(follow.Transform.Position, new Vector3(-5f, 0f, 10f)) < 0.05f);
        Assert.True(Vector3.Distance(follow.Transform.Forward, Vector3.UnitX) < 0.01f);
    }

    [Fact]
    public void Is_pulled_in_front_of_a_wall_behind_the_target()
    {
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 4f, 0.5f);
        wall.Transform.Position = new Vector3(0f, 0f, -3f);
        world.Host.RunSeconds(0.5f);
        var z = follow.Transform.Position.Z;
        Assert.InRange(z, -2.76f, -2.4f); // wall face at -2.75, camera radius 0.25 in front of it
    }
}
