/*
 * Builds a small scene with two cameras, one drawing to the screen and one into a texture shown by
 * a UI image, then runs the desktop host for a few frames and judges the saved screenshot by three
 * pixels. Build puts a red box on the layer the texture camera draws and a green box on a layer it
 * skips, so a wrong result shows as a known colour at a known spot. The screenshot is read after
 * the host is disposed and before its temporary folder is deleted.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;
using Color = Engine.Color;

namespace Desktop.Tests;

/// <summary>A camera drawing into a texture that the UI shows, in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class CameraOutputWindowTests
{
    private const string SceneName = "CameraOutputCheck";
    private const int PreviewLayer = 10;

    [Fact]
    public void The_ui_shows_what_the_texture_camera_sees_of_its_layer_upright()
    {
        var data = Directory.CreateTempSubdirectory("hac-view-").FullName;
        var shot = Path.Combine(data, "view.png");
        try
        {
            DesktopHost host;
            try
            {
                host = new DesktopHost(new RuntimeOptions { DataFolder = data }, new DesktopOptions { MaxFrames = 5, ScreenshotPath = shot });
            }
            catch (NoDisplayException)
            {
                // With no display the test ends here and passes with nothing checked; the outer
                // finally still removes the folder.
                return;
            }

            using (host)
            {
                Scenes.Register(SceneName, Build);
                host.Run(SceneName);
            }

            if (Environment.GetEnvironmentVariable("CAMERA_VIEW_SHOT") is { Length: > 0 } keep)
            {
                // Copied before the checks, so the picture is kept even when one of them fails.
                File.Copy(shot, keep, overwrite: true);
            }

            var image = Raylib.LoadImage(shot);
            try
            {
                // The view fills x 170..370, y 380..580 (rows from the top); the red box sits in its upper half.
                var upper = Raylib.GetImageColor(image, 270, 435);
                // The view's centre row is 480, so the samples at rows 435 and 525 lie 45 pixels
                // above and below it.
                var lower = Raylib.GetImageColor(image, 270, 525);
                var outside = Raylib.GetImageColor(image, 60, 435);
                Assert.True(upper is { R: > 200, G: < 60, B: < 60 }, $"upper half {upper.R},{upper.G},{upper.B}");
                Assert.False(lower.R > 200 && lower.G < 60, "the picture is upside down");
                Assert.False(lower.G > 200 && lower.R < 60, "the camera drew a layer it does not draw");
                Assert.False(outside.R > 200 && outside.G < 60, "the texture camera drew on the screen");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Scene Camera") { Tag = Camera.SceneCameraTag }.AddComponent<Camera>();
        var stage = new Vector3(0f, -1000f, 0f);
        Box("Red", PreviewLayer, stage + new Vector3(0f, 0.8f, 0f), new Color(1f, 0f, 0f));
        Box("Green", 0, stage + new Vector3(0f, -0.8f, 0f), new Color(0f, 1f, 0f));

        var view = new CameraTexture(128, 128);
        var cam = new SceneObject("Preview Camera").AddComponent<Camera>();
        cam.Transform.Position = stage + new Vector3(0f, 0f, -3f);
        cam.Output = view;
        // One bit per layer: 1 << 10 is 1024, which leaves out layer 0 and the green box with it.
        cam.DrawnLayers = 1 << PreviewLayer;
        cam.ClearColor = Color.Clear;

        var canvas = Ui.Canvas("UI");
        var image = Ui.Rect(canvas, "View").SceneObject.AddComponent<TextureImage>();
        image.CameraView = view;
        // 400 canvas units cover 200 pixels of the screenshot (columns 170 to 370), so the test's
        // sample points depend on this size and position.
        image.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
    }

    private static void Box(string name, int layer, Vector3 position, Color color)
    {
        var go = new SceneObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(1f, 0.6f, 1f);
        var r = go.AddComponent<ModelRenderer>();
        r.Color = color;
        r.Emission = 1f;
    }
}
