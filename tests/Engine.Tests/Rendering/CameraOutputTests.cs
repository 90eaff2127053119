/*
 * Covers cameras that draw into a CameraTexture beside those that draw to the screen. Shape and
 * Cam build the renderers and cameras, and the tests then ask RenderWorld which shapes a camera
 * gathers, Camera.Main which camera is chosen, and the camera itself how world points map to
 * pixels. The remaining tests check the size limits of a CameraTexture and how a TextureImage
 * takes its size from one.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Rendering;

public sealed class CameraOutputTests : IDisposable
{
    private const int PreviewLayer = 10;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private static ModelRenderer Shape(string name, int layer, Vector3 position)
    {
        var go = new SceneObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<ModelRenderer>();
    }

    /// <summary>
    /// Without arguments this gives a screen camera: no output texture, and -1 sets all the mask
    /// bits, so every layer is drawn.
    /// </summary>
    private static Camera Cam(string name, CameraTexture? output = null, int layers = -1, float depth = 0f)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.Output = output;
        cam.DrawnLayers = layers;
        cam.Depth = depth;
        return cam;
    }

    [Fact]
    public void A_texture_camera_draws_only_its_layers_and_the_screen_camera_every_layer()
    {
        var floor = Shape("floor", 0, Vector3.Zero);
        var item = Shape("item", 6, Vector3.Zero);
        var body = Shape("body", PreviewLayer, new Vector3(0f, -1000f, 0f));
        var hat = Shape("hat", PreviewLayer, new Vector3(0f, -999f, 0f));
        var hidden = Shape("hidden", PreviewLayer, new Vector3(0f, -999f, 0f));
        // Inactive but on the preview layer, so it must be missing from the lists below although
        // its layer matches.
        hidden.SceneObject.SetActive(false);
        var preview = Cam("preview", new CameraTexture(256, 256), 1 << PreviewLayer);
        var screen = Cam("screen");
        // Shared by three Gather calls without clearing, so each call must replace the previous
        // result.
        var drawn = new List<ModelRenderer>();

        RenderWorld.Current.Gather(preview, drawn);
        Assert.Equal([body, hat], drawn);

        RenderWorld.Current.Gather(screen, drawn);
        // Body and hat lie about 1000 units below the camera yet are listed: Gather selects by
        // layer and activity, not by what is in view.
        Assert.Equal([floor, item, body, hat], drawn);

        screen.DrawnLayers = ~(1 << PreviewLayer);
        RenderWorld.Current.Gather(screen, drawn);
        Assert.Equal([floor, item], drawn);
    }

    [Fact]
    public void The_main_camera_is_never_one_that_draws_into_a_texture()
    {
        var texture = new CameraTexture(64, 64);
        var tagged = Cam("tagged preview", texture, depth: -5f);
        // Gives the preview the scene camera's tag and the lowest depth, so neither may win it the
        // main role; with no screen camera, Main is null.
        tagged.SceneObject.Tag = Camera.SceneCameraTag;
        Cam("preview", texture, depth: -4f);
        Assert.Null(Camera.Main);

        var screen = Cam("screen", depth: 3f);
        Assert.Same(screen, Camera.Main);
    }

    [Fact]
    public void A_texture_camera_measures_its_pictures_in_the_texture_s_pixels()
    {
        var preview = Cam("preview", new CameraTexture(400, 200));
        var screen = Cam("screen");
        preview.Transform.Position = screen.Transform.Position = new Vector3(0f, 0f, -5f);

        Assert.Equal((400, 200, 2f), (preview.PixelWidth, preview.PixelHeight, preview.Aspect));
        Assert.Equal((Screen.Width, Screen.Height), (screen.PixelWidth, screen.PixelHeight));

        var centre = preview.WorldToScreenPoint(Vector3.Zero);
        // The point straight ahead lands at the middle of 400 by 200, and Z holds its distance
        // from the camera, 5.
        Assert.Equal(new Vector3(200f, 100f, 5f), centre);
        // The same horizontal angle reaches the texture's edge: its aspect, not the screen's, widens the view.
        var tan = MathF.Tan(30f * MathF.PI / 180f);
        // At depth 5 a half angle of 30 degrees gives a half height of about 2.89; aspect 2
        // doubles it to 5.77, which must fall on pixel 400.
        var edge = preview.WorldToScreenPoint(new Vector3(5f * tan * 2f, 0f, 0f));
        Assert.Equal(400f, edge.X, 2);
        // The reverse mapping: the right edge at mid-height gives a ray with no vertical part.
        var (_, dir) = preview.ScreenPointToRay(new Vector2(400f, 100f));
        Assert.Equal(Vector3.Normalize(new Vector3(tan * 2f, 0f, 1f)), dir);
    }

    /// <summary>
    /// Each row breaks one dimension and keeps the other at 10, so width and height are proven to
    /// be checked separately.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(CameraTexture.MaxSize + 1, 10)]
    [InlineData(10, CameraTexture.MaxSize + 1)]
    public void A_texture_of_no_size_or_beyond_what_cards_hold_is_refused(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new CameraTexture(width, height));

    [Fact]
    public void A_texture_image_showing_a_camera_takes_the_camera_texture_s_size()
    {
        var canvas = Ui.Canvas("ui");
        var image = Ui.Rect(canvas, "view").SceneObject.AddComponent<TextureImage>();
        image.CameraView = new CameraTexture(300, 500);
        // Both sources are set with different sizes, so the result shows that CameraView takes
        // precedence over Texture.
        image.Texture = new Texture(8, 8);
        image.SetNativeSize();
        Assert.Equal(new Vector2(300f, 500f), image.UiRect.Size);
    }
}
