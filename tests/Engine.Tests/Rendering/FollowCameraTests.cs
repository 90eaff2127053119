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

    [Fact]
    public void A_wall_right_at_the_targets_back_lifts_the_camera_over_it_instead_of_into_the_target()
    {
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2.2f, 0.4f);
        wall.Transform.Position = new Vector3(0f, 1.1f, -0.6f);
        target.Position = new Vector3(0f, 1.5f, 0f);
        target.EulerAngles = new Vector3(38f, 0f, 0f); // looking down at the target from behind
        world.Host.RunSeconds(0.5f);

        var cam = follow.Transform.Position;
        Assert.True(Vector3.Distance(cam, target.Position) >= follow.MinDistance - 1e-3f, $"camera at {cam}");
        Assert.False(Engine.Physics.CheckSphere(cam, follow.CameraRadius * 0.9f), $"camera at {cam} is in the wall");
        Assert.True(cam.Y > 2.2f, "not over the wall");
        Assert.True(Vector3.Dot(Vector3.Normalize(target.Position - cam), follow.Transform.Forward) > 0.99f, "not looking at the target");
    }
}
