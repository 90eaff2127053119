/*
 * Tests how FollowCamera places itself behind a target: damped trailing, being pulled in by walls,
 * staying inside a box and keeping its distance. The constructor builds a target and a camera
 * seated 5 units behind it, and each test moves the target or adds obstacles, runs the engine and
 * reads the camera's transform. Single frames show what happens at once, while timed runs show
 * where the camera settles. The obstacles are box colliders, so the expected limits come from
 * their faces.
 */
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
        // With no sideways or upward offset the ideal seat is straight behind the target, so
        // expected positions are simple to work out.
        follow.ShoulderOffset = Vector3.Zero;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Starts_behind_the_target_then_trails_and_catches_up()
    {
        world.Frames(1);
        // The first frame puts the camera exactly on its seat; damping shows from the second frame
        // on.
        Assert.Equal(new Vector3(0f, 0f, -5f), follow.Transform.Position);

        target.Position = new Vector3(0f, 0f, 10f);
        target.EulerAngles = new Vector3(0f, 90f, 0f); // now facing +X: the camera belongs at x = -5
        world.Frames(1);
        var trailing = follow.Transform.Position;
        // The seat has jumped about 15.8 units, from (0,0,-5) to (-5,0,10), so one damped frame
        // must still leave a clear gap.
        Assert.True(Vector3.Distance(trailing, new Vector3(-5f, 0f, 10f)) > 1f, "damped, not snapped");
        world.Host.RunSeconds(2f);
        Assert.True(Vector3.Distance(follow.Transform.Position, new Vector3(-5f, 0f, 10f)) < 0.05f);
        Assert.True(Vector3.Distance(follow.Transform.Forward, Vector3.UnitX) < 0.01f);
    }

    [Fact]
    public void Is_pulled_in_front_of_a_wall_behind_the_target()
    {
        // Stands between the target and the seat at z = -5, so the camera cannot keep its full
        // distance.
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 4f, 0.5f);
        wall.Transform.Position = new Vector3(0f, 0f, -3f);
        world.Host.RunSeconds(0.5f);
        var z = follow.Transform.Position.Z;
        var gap = -2.75f + follow.ClearRadius; // wall face at -2.75, the camera's sphere in front of it
        Assert.InRange(z, gap - 0.01f, gap + 0.01f);
    }

    [Fact]
    public void A_wall_pulls_the_camera_in_at_once_and_it_eases_back_out_when_the_wall_goes()
    {
        // Lets the camera settle at full distance first, so the wall appears in front of a camera
        // already behind it.
        world.Frames(2);
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 4f, 0.5f);
        wall.Transform.Position = new Vector3(0f, 0f, -3f);
        world.Frames(1);
        Assert.True(follow.Transform.Position.Z > -2.75f + follow.ClearRadius - 0.01f, $"not pulled in at once: {follow.Transform.Position}");

        wall.SetActive(false);
        world.Frames(1);
        // One frame after the wall goes the camera must still be well short of -5: pulling in is
        // immediate, easing out is gradual.
        Assert.True(follow.Transform.Position.Z > -3f, $"jumped back out: {follow.Transform.Position}");
        world.Host.RunSeconds(2f);
        Assert.Equal(-5f, follow.Transform.Position.Z, 0.05f);
    }

    /// <summary>
    /// Without limits both cases leave the box: pitch -30 puts the seat at y = 1.5 - 2.5 = -1, and
    /// yaw 180 puts it at z = 2 + 5 = 7, past the limit of 4.
    /// </summary>
    [Theory]
    [InlineData(-30f, 0f)] // looking up from low: the floor under the camera
    [InlineData(0f, 180f)] // facing the box's side, the camera backs toward it
    public void The_camera_and_its_near_plane_stay_above_the_floor_and_inside_its_box(float pitch, float yaw)
    {
        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.4f, 40f);
        floor.Transform.Position = new Vector3(0f, -0.2f, 0f);
        follow.KeepInside = true;
        follow.InsideMin = new Vector3(-4f, 0f, -4f);
        follow.InsideMax = new Vector3(4f, 10f, 4f);
        target.Position = new Vector3(0f, 1.5f, 2f);
        target.EulerAngles = new Vector3(pitch, yaw, 0f);
        world.Host.RunSeconds(0.5f);

        var cam = follow.Transform;
        var camera = cam.SceneObject.GetComponent<Camera>()!;
        // Half the near plane's height is its distance times the tangent of half the vertical view
        // angle. The corners reach beyond the camera's position, so checking that point alone
        // would miss a view cutting through the floor.
        var halfHeight = camera.NearClip * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        var halfWidth = halfHeight * camera.Aspect;
        foreach (var (sx, sy) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var corner = cam.Position + (cam.Forward * camera.NearClip) + (cam.Up * (sy * halfHeight)) + (cam.Right * (sx * halfWidth));
            Assert.True(corner.Y > 0f, $"near-plane corner {corner} below the floor");
            Assert.InRange(corner.X, -4f, 4f);
            Assert.InRange(corner.Z, -4f, 4f);
        }

        // The small slack absorbs rounding when the camera sits exactly at its minimum distance.
        Assert.True(Vector3.Distance(cam.Position, target.Position) >= follow.MinDistance - 1e-3f, $"camera at {cam.Position}");
    }

    [Fact]
    public void A_wall_right_at_the_targets_back_lifts_the_camera_over_it_instead_of_into_the_target()
    {
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2.2f, 0.4f);
        // The wall spans z = -0.8 to -0.4 and is 2.2 high. The line back from the target meets it
        // at a height of about 1.8, so pulling in along that line would leave the camera roughly
        // half a unit away.
        wall.Transform.Position = new Vector3(0f, 1.1f, -0.6f);
        target.Position = new Vector3(0f, 1.5f, 0f);
        target.EulerAngles = new Vector3(38f, 0f, 0f); // looking down at the target from behind
        world.Host.RunSeconds(0.5f);

        var cam = follow.Transform.Position;
        Assert.True(Vector3.Distance(cam, target.Position) >= follow.MinDistance - 1e-3f, $"camera at {cam}");
        // Testing 0.9 of the radius lets the camera's sphere rest against the wall without
        // counting as inside it.
        Assert.False(Engine.Physics.CheckSphere(cam, follow.CameraRadius * 0.9f), $"camera at {cam} is in the wall");
        Assert.True(cam.Y > 2.2f, "not over the wall");
        // A dot product above 0.99 allows about 8 degrees between the view and the line to the
        // target.
        Assert.True(Vector3.Dot(Vector3.Normalize(target.Position - cam), follow.Transform.Forward) > 0.99f, "not looking at the target");
    }
}
