/*
 * Opens a real window on one fixed scene and checks when it paints and what it paints. WithHost
 * builds the scene through WindowScene.Run, lets it settle and hands the host to the test's
 * callback; without a display that callback does not run and the test passes unchecked. One test
 * watches FramesPainted, the other saves the same screen twice, with PaintEveryFrame off and then
 * on, and has DifferingPixels compare the files.
 */
using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The window paints only frames that changed, and the UI kept as a picture looks as if drawn straight.</summary>
[Collection(WindowCollection.Name)]
public sealed class StillFrameTests
{
    private static void WithHost(Action<DesktopHost> test) =>
        WindowScene.Run("Still", BuildScene, host =>
        {
            // The screen must have settled before the test starts, because a paint left over from
            // loading would upset the exact FramesPainted counts.
            for (var i = 0; i < 30; i++)
            {
                host.RunFrame();
            }

            test(host);
        });

    // A box behind a UI with see-through parts, a round mask, a clip and outlined text: what the picture must keep.
    private static void BuildScene()
    {
        var camera = new SceneObject("camera") { Tag = Camera.SceneCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(0f, 2f, -5f);
        camera.Transform.LookAt(System.Numerics.Vector3.Zero);
        new SceneObject("sun").AddComponent<Light>();
        new SceneObject("box").AddComponent<ModelRenderer>().Color = new Engine.Color(0.9f, 0.4f, 0.1f);
        var canvas = Ui.Canvas("Canvas");
        Ui.Panel(canvas, "veil", new Engine.Color(0.1f, 0.2f, 0.6f, 0.45f)).UiRect.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0f, -300f), new System.Numerics.Vector2(900f, 500f));
        var mask = Ui.Image(canvas, "mask", Sprites.Circle(), new Engine.Color(1f, 1f, 1f, 0.8f));
        mask.UiRect.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0f, 400f), new System.Numerics.Vector2(500f, 500f));
        mask.SceneObject.AddComponent<Mask>();
        // Reaches past the mask on purpose: its right edge is at 150 + 200 = 350 while the circle
        // ends at 250, so there is something to clip.
        Ui.Image(mask, "inside", color: new Engine.Color(0.2f, 0.8f, 0.3f)).UiRect.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(150f, 0f), new System.Numerics.Vector2(400f, 400f));
        // Enough pieces that the UI is kept as a picture rather than drawn straight.
        for (var i = 0; i < 30; i++)
        {
            var tile = Ui.Image(canvas, "tile" + i, color: new Engine.Color(i / 30f, 0.5f, 1f - (i / 30f), 0.7f));
            // Ten tiles to a row, 90 apart: i = 0 is at x -405, i = 9 at 405, and i = 10 starts
            // the next row at y -790, since i / 10 is an integer division.
            tile.UiRect.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(((i % 10) * 90f) - 405f, -700f - ((i / 10) * 90f)), new System.Numerics.Vector2(70f, 70f));
        }

        var label = Ui.Label(canvas, "title", "Still frames", 90f, Engine.Color.White);
        label.OutlineWidth = 3f;
        label.UiRect.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0f, 800f), new System.Numerics.Vector2(900f, 140f));
    }

    [Fact]
    public void A_still_screen_is_not_painted_and_a_change_is()
    {
        WithHost(host =>
        {
            var painted = host.FramesPainted;
            for (var i = 0; i < 10; i++)
            {
                host.RunFrame();
            }

            Assert.Equal(painted, host.FramesPainted);
            // The new colour must differ from the old one, or nothing would have changed and no
            // paint would be due.
            UiSystem.Current.Canvases[0].SceneObject.GetComponentInChildren<Engine.Image>()!.Color = Engine.Color.Red;
            host.RunFrame();
            Assert.Equal(painted + 1, host.FramesPainted);
        });
    }

    [Fact]
    public void The_ui_picture_matches_the_ui_drawn_straight()
    {
        // The counter is static and may already stand above zero from another test, so it is read
        // before the window opens and the settling frames count towards the rise.
        var picturesBefore = UiRenderer.PicturesDrawn;
        WithHost(host =>
        {
            Assert.True(UiRenderer.PicturesDrawn > picturesBefore, "the UI was never kept as a picture");
            var kept = Path.Combine(Path.GetTempPath(), $"hac-kept-{Environment.ProcessId}.png");
            var straight = Path.Combine(Path.GetTempPath(), $"hac-straight-{Environment.ProcessId}.png");
            try
            {
                // The kept picture has to be saved before PaintEveryFrame is switched on, as that
                // switch is what makes the second shot the straight one.
                host.RunFrame(kept);
                host.PaintEveryFrame = true;
                host.RunFrame(straight);
                host.PaintEveryFrame = false;
                Assert.InRange(DifferingPixels(kept, straight), 0, 500);
            }
            finally
            {
                // File.Delete accepts a file that is not there, so this also works when a frame
                // failed before its screenshot was written.
                File.Delete(kept);
                File.Delete(straight);
            }
        });
    }

    // Pixels that differ by more than rounding (a few levels in some channel).
    private static int DifferingPixels(string a, string b)
    {
        var ia = Raylib.LoadImage(a);
        var ib = Raylib.LoadImage(b);
        try
        {
            // The loops take their bounds from the first image and read both, so the sizes must
            // agree first.
            Assert.Equal((ia.Width, ia.Height), (ib.Width, ib.Height));
            var differing = 0;
            for (var y = 0; y < ia.Height; y++)
            {
                for (var x = 0; x < ia.Width; x++)
                {
                    var p = Raylib.GetImageColor(ia, x, y);
                    var q = Raylib.GetImageColor(ib, x, y);
                    // A gap of 4 in a channel passes and 5 counts; one channel is enough, and
                    // alpha is not compared.
                    if (Math.Abs(p.R - q.R) > 4 || Math.Abs(p.G - q.G) > 4 || Math.Abs(p.B - q.B) > 4)
                    {
                        differing++;
                    }
                }
            }

            return differing;
        }
        finally
        {
            // Raylib holds the pixels in native memory that the garbage collector does not free.
            Raylib.UnloadImage(ia);
            Raylib.UnloadImage(ib);
        }
    }
}
