using System.Numerics;
using Engine;
using static Game.Tests.Actors.LevelRun;

namespace Game.Tests.Actors;

/// <summary>
/// The follow camera against the map as built: behind the player at every doorway and at the outer
/// walls, facing in and out, standing and walking, it stays inside the house, above the floor,
/// out of walls and furniture, with a clear line to its target. The places come from the map's own
/// doorways and rooms; spots that furniture takes are passed over, so the furniture may move.
/// </summary>
public sealed class CameraCollisionTests : IDisposable
{
    private readonly LevelRun level = new();
    private readonly FollowCamera follow;
    private readonly List<string> faults = [];

    public CameraCollisionTests()
    {
        level.Enter();
        ParkMonsters();
        ParkCompanions();
        follow = Camera.Main!.GetComponent<FollowCamera>()!;
    }

    public void Dispose() => level.Dispose();

    private int Solid => follow.WallMask;

    [Theory]
    [InlineData(-30f)] // looking up from below: the floor is in the way
    [InlineData(0f)]
    [InlineData(MapBuilder.CameraPitch)]
    [InlineData(70f)]
    public void Standing_at_every_doorway_facing_through_either_way_the_camera_is_clear(float pitch)
    {
        foreach (var (at, alongX) in GameMap.Doorways)
        {
            var through = alongX ? Vector3.UnitZ : Vector3.UnitX;
            foreach (var step in new[] { -1.5f, 0f, 1.5f })
            {
                foreach (var sign in new[] { 1f, -1f })
                {
                    Place(at + (through * step), Yaw(through * sign), pitch);
                    Check($"doorway {at} {step:+0.0;-0.0} yaw {Yaw(through * sign)} pitch {pitch}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    [Theory]
    [InlineData(0f)] // as close as the player gets
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void At_each_outer_wall_facing_in_and_out_the_camera_is_clear(float fromWall)
    {
        var min = GameMap.InsideMin;
        var max = GameMap.InsideMax;
        var tried = 0;
        for (var i = 0; i < 3; i++)
        {
            // The middle of the i-th column and of the i-th row of rooms.
            var (x0, x1, _, _) = GameMap.RoomSpan(i, 0);
            var (_, _, z0, z1) = GameMap.RoomSpan(0, i);
            var (x, z) = ((x0 + x1) * 0.5f, (z0 + z1) * 0.5f);
            (Vector3 Face, Vector3 Inward)[] walls =
            [
                (new Vector3(x, 0f, min.Z), Vector3.UnitZ),
                (new Vector3(x, 0f, max.Z), -Vector3.UnitZ),
                (new Vector3(min.X, 0f, z), Vector3.UnitX),
                (new Vector3(max.X, 0f, z), -Vector3.UnitX),
            ];
            foreach (var (face, inward) in walls)
            {
                if (FreeSpot(face, inward, fromWall) is not { } spot)
                {
                    continue;
                }

                tried++;
                foreach (var pitch in new[] { -30f, 0f, MapBuilder.CameraPitch, 70f })
                {
                    Place(spot, Yaw(inward), pitch); // facing in: the wall behind, at the camera's side
                    Check($"wall {face} +{fromWall} facing in, pitch {pitch}");
                    Place(spot, Yaw(-inward), pitch);
                    Check($"wall {face} +{fromWall} facing out, pitch {pitch}");
                }
            }
        }

        Assert.True(tried >= 8, $"only {tried} of the 12 wall spots were free of furniture");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    [Theory]
    [InlineData(MapBuilder.CameraPitch, 0f)]
    [InlineData(0f, 0f)]
    // At a slant the player slides along a door post with the camera's line close to it.
    [InlineData(20f, 30f)]
    [InlineData(20f, -30f)]
    [InlineData(-30f, 30f)]
    [InlineData(60f, -30f)]
    public void Walking_through_every_doorway_either_way_the_camera_stays_clear_every_frame(float pitch, float slant)
    {
        foreach (var (at, alongX) in GameMap.Doorways)
        {
            var through = alongX ? Vector3.UnitZ : Vector3.UnitX;
            foreach (var sign in new[] { 1f, -1f })
            {
                var way = through * sign;
                Place(Approach(at, way), Yaw(way) + slant, pitch);
                level.Host.SetKey(Key.W, true);
                for (var f = 0; f < 75; f++)
                {
                    level.Host.RunFrames(1);
                    Check($"walking through {at} yaw {Yaw(way) + slant} pitch {pitch}, frame {f}");
                }

                level.Host.SetKey(Key.W, false);
                Assert.True(slant != 0f || Vector3.Dot(Player.Transform.Position - at, way) > 1f, $"the player did not get through {at} going {way}: at {Player.Transform.Position}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    private static float Yaw(Vector3 facing) => MathF.Atan2(facing.X, facing.Z) * Rotations.Rad2Deg;

    // The player at a spot, the camera turned to a yaw and pitch and settled there.
    private void Place(Vector3 at, float yaw, float pitch)
    {
        Assert.True(Logic.IsPlaying, "the level ended under the test");
        Player.Transform.Position = at;
        Controller.lookOffset = new Vector2(pitch - Controller.baseLook.X, yaw - Controller.baseLook.Y);
        Controller.cameraYaw = yaw;
        Controller.cameraPitch = pitch;
        follow.Snap();
        level.Host.RunFrames(3);
    }

    // A free spot a few steps before a doorway, on the straight way through it.
    private Vector3 Approach(Vector3 doorway, Vector3 way)
    {
        foreach (var back in new[] { 3f, 2.5f, 2f, 1.5f, 1f })
        {
            var spot = doorway - (way * back);
            if (Fits(spot))
            {
                return spot;
            }
        }

        throw new InvalidOperationException($"furniture blocks the way to the doorway at {doorway}");
    }

    private bool Fits(Vector3 spot)
    {
        var r = MapActors.PlayerRadius + 0.05f;
        return !Physics.CheckSphere(spot + new Vector3(0f, 0.6f, 0f), r, Solid, QueryTriggers.Ignore)
            && !Physics.CheckSphere(spot + new Vector3(0f, 1.4f, 0f), r, Solid, QueryTriggers.Ignore);
    }

    // Near the middle of a wall's stretch in a room, the first spot the player fits at the given
    // distance from the wall's inner face.
    private Vector3? FreeSpot(Vector3 face, Vector3 inward, float fromWall)
    {
        var along = new Vector3(inward.Z, 0f, inward.X);
        for (var k = 0; k <= 16; k++)
        {
            var slide = (k + 1) / 2 * 0.5f * (k % 2 == 0 ? 1f : -1f);
            var spot = face + (inward * (MapActors.PlayerRadius + 0.05f + fromWall)) + (along * slide);
            if (Fits(spot))
            {
                return spot;
            }
        }

        return null;
    }

    // What the picture shows must not cut into anything: the camera and the corners of its near
    // plane lie inside the house, above the floor and out of every solid, and nothing solid stands
    // between the camera and its target.
    private void Check(string where)
    {
        var t = follow.Transform;
        var cam = t.Position;
        var target = Controller.CameraTarget!.Transform.Position;
        var fault = Fault(cam, target);
        var camera = Camera.Main!;
        var halfHeight = camera.NearClip * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        var halfWidth = halfHeight * camera.Aspect;
        foreach (var (sx, sy) in Corners)
        {
            var corner = cam + (t.Forward * camera.NearClip) + (t.Up * (sy * halfHeight)) + (t.Right * (sx * halfWidth));
            if (fault is not null)
            {
                break;
            }

            if (Outside(corner))
            {
                fault = $"the near plane's corner {corner} is outside the house or below the floor";
            }
            else if (Physics.SphereCast(cam, 0.01f, corner - cam, out var cut, Vector3.Distance(corner, cam), Solid))
            {
                fault = $"the near plane cuts into {cut.Collider.SceneObject.Name} at {cut.Point}";
            }
        }

        if (fault is not null)
        {
            faults.Add($"{where}: camera at {cam}, target {target}: {fault}");
        }
    }

    private static readonly (float X, float Y)[] Corners = [(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)];

    private string? Fault(Vector3 cam, Vector3 target)
    {
        if (Outside(cam))
        {
            return "outside the house or below the floor";
        }

        if (Physics.CheckSphere(cam, 0.1f, Solid, QueryTriggers.Ignore))
        {
            return "inside a wall or furniture";
        }

        if (Physics.SphereCast(cam, 0.05f, target - cam, out var hit, Vector3.Distance(target, cam), Solid))
        {
            return $"{hit.Collider.SceneObject.Name} at {hit.Point} hides the target";
        }

        return Vector3.Distance(cam, target) < follow.MinDistance - 0.01f ? "in the player" : null;
    }

    private static bool Outside(Vector3 p)
    {
        var min = GameMap.InsideMin;
        var max = GameMap.InsideMax;
        return p.X < min.X || p.X > max.X || p.Z < min.Z || p.Z > max.Z || p.Y <= min.Y;
    }
}
