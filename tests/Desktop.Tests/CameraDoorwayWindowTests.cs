using System.Numerics;
using Engine;
using Engine.Desktop;
using Game;

namespace Desktop.Tests;

/// <summary>
/// The follow camera in the real window of a level: walking through doorways with the camera
/// behind, the picture shows the player from a camera clear of walls, floor and furniture. Set
/// CAMERA_DOORWAY_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CameraDoorwayWindowTests
{
    [Fact]
    public void Walking_through_three_doorways_the_window_shows_the_player_from_a_clear_camera()
    {
        var keep = Environment.GetEnvironmentVariable("CAMERA_DOORWAY_SHOTS");
        WindowScene.Open("doorways", (host, data) =>
        {
            App.KnownScenes.Register();
            Scenes.LoadScene(GameManager.GameScene);
            Time.TimeScale = 10f; // through the count-down quickly; the walks go at the game's pace
            for (var i = 0; i < 3000 && GameManager.Instance.CurrentGame is not { IsPlaying: true }; i++)
            {
                host.RunFrame();
            }

            Time.TimeScale = 1f;

            var logic = GameManager.Instance.CurrentGame!;
            Assert.True(logic.IsPlaying, "the level never started");
            Hold(logic);

            // The hall's south door (where the camera was lost) as the game starts, and at a slant,
            // sliding along its post; the kitchen's door to the living room; the study's door to
            // the kids' room with the camera low; the hall's south door again looking up from below.
            var pitch = logic.CurrentPlayer!.Controller!.baseLook.X;
            (int Door, float Sign, float Pitch, float Slant, string Name)[] walks =
            [
                (1, -1f, pitch, 0f, "hall-south"),
                (1, -1f, 20f, 30f, "hall-south-slant"),
                (0, 1f, pitch, 0f, "kitchen-living"),
                (11, -1f, 10f, 0f, "study-kids"),
                (1, -1f, -30f, 0f, "hall-south-low"),
            ];
            foreach (var (door, sign, look, slant, name) in walks)
            {
                var shot = Path.Combine(keep ?? data, $"doorway-{name}.png");
                Walk(host, logic, GameMap.Doorways[door], sign, look, slant, shot);
                Assert.True(File.Exists(shot), $"no picture at {name}");
            }
        });
    }

    // Monsters and companions out of the way, so nothing but the walk happens.
    private static void Hold(GameLogic logic)
    {
        foreach (var m in logic.Monsters)
        {
            m.SetActive(false);
            m.target = null;
            m.isChasing = false;
            m.Transform.Position = new Vector3(-200f, 0f, -200f);
        }

        foreach (var c in logic.mCompanions)
        {
            c.SetActive(false);
            c.Transform.Position = new Vector3(200f, 0f, 200f);
        }
    }

    // From a few steps before a doorway, the camera turned to look through it (or a slant off), walks on until the
    // player stands in the doorway, checks the camera and takes the picture, then walks out.
    private static void Walk(DesktopHost host, GameLogic logic, (Vector3 At, bool AlongX) doorway, float sign, float pitch, float slant, string shot)
    {
        var player = logic.CurrentPlayer!;
        var controller = player.Controller!;
        var way = (doorway.AlongX ? Vector3.UnitZ : Vector3.UnitX) * sign;
        var yaw = (MathF.Atan2(way.X, way.Z) * Rotations.Rad2Deg) + slant;
        player.Transform.Position = doorway.At - (way * 2.5f);
        controller.lookOffset = new Vector2(pitch - controller.baseLook.X, yaw - controller.baseLook.Y);
        controller.cameraYaw = yaw;
        controller.cameraPitch = pitch;
        var follow = Camera.Main!.GetComponent<FollowCamera>()!;
        follow.Snap();
        player.Inputs!.MoveInput(new Vector2(0f, 1f));
        var taken = false;
        for (var i = 0; i < 600 && Vector3.Dot(player.Transform.Position - doorway.At, way) < 1.5f; i++)
        {
            var inDoor = !taken && Vector3.Dot(player.Transform.Position - doorway.At, way) >= 0f;
            host.RunFrame(inDoor ? shot : null);
            if (inDoor)
            {
                taken = true;
                AssertClear(follow, controller.CameraTarget!.Transform.Position, shot);
            }
        }

        player.Inputs.MoveInput(Vector2.Zero);
        Assert.True(taken, $"the player never reached the doorway at {doorway.At}: at {player.Transform.Position}");
    }

    // The camera's near plane out of every solid, above the floor, and the target on the screen
    // with nothing solid between.
    private static void AssertClear(FollowCamera follow, Vector3 target, string where)
    {
        var cam = follow.Transform.Position;
        var camera = follow.SceneObject.GetComponent<Camera>()!;
        var solid = follow.WallMask;
        var halfHeight = camera.NearClip * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        var reach = new Vector3(camera.NearClip, halfHeight, halfHeight * camera.Aspect).Length();
        Assert.False(Engine.Physics.CheckSphere(cam, reach, solid, QueryTriggers.Ignore), $"{where}: the near plane of the camera at {cam} cuts into a solid");
        Assert.True(cam.Y > reach, $"{where}: the camera at {cam} is at the floor");
        Assert.False(Engine.Physics.SphereCast(cam, 0.05f, target - cam, out var hit, Vector3.Distance(target, cam), solid), $"{where}: {hit.Collider?.SceneObject.Name} hides the player");
        var onScreen = camera.WorldToScreenPoint(target);
        Assert.True(onScreen.Z > 0f && onScreen.X > 0f && onScreen.X < camera.PixelWidth && onScreen.Y > 0f && onScreen.Y < camera.PixelHeight, $"{where}: the player is off the picture at {onScreen}");
    }
}
