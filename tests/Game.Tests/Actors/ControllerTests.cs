using System.Numerics;
using Engine;
using static Game.Tests.Actors.LevelRun;

namespace Game.Tests.Actors;

/// <summary>The player's controller and camera through the real inputs: keys, the stick, the look zone, and the follow camera at walls.</summary>
public sealed class ControllerTests : IDisposable
{
    private readonly LevelRun level = new();

    public ControllerTests()
    {
        level.Enter();
        ParkMonsters();
        ParkCompanions();
    }

    public void Dispose() => level.Dispose();

    private static Transform Look => Logic.Panel!.mTczLook!.Transform;

    private static float Pitch => Signed(Rotations.ToEuler(Controller.CameraTarget!.Transform.Rotation).X);

    private static float Signed(float a) => a > 180f ? a - 360f : a;

    [Fact]
    public void The_camera_starts_at_the_target_angles_and_keys_and_mouse_work_together()
    {
        // The camera target's start angles are read as angles: the camera looks down on the player.
        Assert.Equal(MapBuilder.CameraPitch, Controller.baseLook.X, 2);
        var start = Player.Transform.Position;
        level.Host.SetKey(Key.W, true);
        level.Host.Drag(Look.SceneObject, new Vector2(300f, 0f), frames: 20);
        level.Host.RunFrames(20);
        level.Host.SetKey(Key.W, false);

        Assert.True(Vector3.Distance(start, Player.Transform.Position) > 2f, "the keys did not move the player while the mouse turned the camera");
        Assert.True(Controller.lookOffset.Y > 10f, $"yaw offset {Controller.lookOffset.Y}");
        Assert.True(Signed(Rotations.ToEuler(Controller.CameraTarget!.Transform.Rotation).Y) > 10f);
    }

    [Fact]
    public void Looking_up_and_down_stops_at_the_clamps_and_turning_has_no_limit()
    {
        Player.Inputs!.LookInput(new Vector2(0f, 1000f));
        level.Host.RunSeconds(0.5f);
        Assert.Equal(Controller.TopClamp, Pitch, 2);

        Player.Inputs.LookInput(new Vector2(0f, -5000f));
        level.Host.RunSeconds(0.5f);
        Assert.Equal(Controller.BottomClamp, Pitch, 2);

        Player.Inputs.LookInput(new Vector2(3000f, 0f));
        Assert.Equal(900f, Controller.lookOffset.Y, 2);

        // A delta too small to mean anything changes nothing.
        var before = Controller.lookOffset;
        Player.Inputs.LookInput(new Vector2(0.005f, 0.005f));
        Assert.Equal(before, Controller.lookOffset);
    }

    [Fact]
    public void Letting_go_of_the_stick_brings_the_player_to_rest_facing_where_it_went()
    {
        // Toward the camera, out through the hall's south door.
        Player.Inputs!.MoveInput(new Vector2(0f, -1f));
        level.Host.RunSeconds(1f);
        Assert.Equal(Player.mBasicSpeed, Controller.speed, 2);
        var facing = Player.Transform.EulerAngles.Y;
        Assert.Equal(180f, facing, 0);

        Player.Inputs.MoveInput(Vector2.Zero);
        level.Host.RunSeconds(1f);
        Assert.Equal(0f, Controller.speed, 2);
        Assert.Equal(facing, Player.Transform.EulerAngles.Y, 2);
        Assert.Equal(Const.Model.AnimIdle, Player.avatarAnimator!.CurrentState);
    }

    [Theory]
    [InlineData(-3f, -20.5f, Key.S)] // the house's south wall, walked into toward the camera
    [InlineData(-16.5f, -2f, Key.A)] // the west wall after turning the camera
    public void Walking_into_the_outer_wall_never_puts_the_camera_in_the_player_or_a_wall_and_it_ends_looking_over_the_wall(float x, float z, Key key)
    {
        Player.Transform.Position = new Vector3(x, 0f, z);
        if (key == Key.A)
        {
            Player.Inputs!.LookInput(new Vector2(-300f, 0f)); // camera turned to look along -X
        }

        level.Host.SetKey(key, true);
        var follow = Camera.Main!.GetComponent<FollowCamera>()!;
        var walls = Physics.Mask(Const.Model.LayerGround);
        for (var f = 0; f < 150; f++)
        {
            level.Host.RunFrames(1);
            var cam = follow.Transform.Position;
            var head = Player.Transform.Position + new Vector3(0f, 1.5f, 0f);
            Assert.True(Vector3.Distance(cam, head) > 1f, $"frame {f}: the camera is {Vector3.Distance(cam, head):0.00} from the player's head");
            Assert.False(Physics.CheckSphere(cam, 0.2f, walls, QueryTriggers.Ignore), $"frame {f}: the camera at {cam} is inside a wall");
        }

        // Standing against the wall, the camera looks down over it at the whole player.
        var at = follow.Transform.Position;
        var feet = Player.Transform.Position + new Vector3(0f, 0.3f, 0f);
        var hidden = Physics.SphereCast(at, 0.05f, feet - at, out var hit, Vector3.Distance(feet, at) - 0.3f, walls);
        Assert.False(hidden, $"{hit.Collider?.SceneObject.Name} at {hit.Point} hides the player at {feet} from the camera at {at}");
        level.Host.SetKey(key, false);
    }
}
