/*
 * Checks WebImage, which downloads a picture into a screen element and shows a loading indicator
 * meanwhile. A loopback HTTP server supplies the responses, either at once through Route or when
 * the test releases them through Hold. Build makes a wired element, SetImgUrl starts a transfer,
 * and Settle waits for it in real time and then runs the frame in which the result shows. The
 * tests then look at the texture, the indicator and the error log.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class WebImageTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    private readonly TestWorld world = new();
    private readonly LoopbackHttpServer server = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the world already exists when the canvas is
    /// made; keep this order.
    /// </summary>
    private readonly Canvas canvas = Ui.Canvas("Canvas");

    public WebImageTests()
    {
        server.Route("red.png", _ => new LoopbackResponse(200, "image/png", TestImages.Png(4, 4, 255, 0, 0)));
        server.Route("blue.png", _ => new LoopbackResponse(200, "image/png", TestImages.Png(2, 2, 0, 0, 255)));
        // Status and content type claim a valid picture, so the failure can only come from
        // decoding the bytes. missing.png has no route at all, which covers the failing request.
        server.Route("broken.png", _ => new LoopbackResponse(200, "image/png", "<html>oops</html>"u8.ToArray()));
    }

    public void Dispose()
    {
        // The world goes first, so the server is still up while the world shuts down.
        world.Dispose();
        server.Dispose();
    }

    private sealed record Parts(WebImage Web, UiRect Root, SceneObject Loading, TextureImage Picture, Image MaskImage, Mask Mask, Image Frame);

    /// <summary>Wired while inactive, as a cloned screen element is, so the creation hook sees every field.</summary>
    private Parts Build(bool useFrame = true, float width = 300f, float height = 200f)
    {
        var root = Ui.Rect(canvas, "Avatar").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
        root.SceneObject.SetActive(false);
        var maskImage = Ui.Image(root, "Mask");
        var mask = maskImage.SceneObject.AddComponent<Mask>();
        var picture = Ui.Rect(maskImage, "Picture").SceneObject.AddComponent<TextureImage>();
        var frame = Ui.Image(root, "Frame");
        var loading = Ui.Rect(root, "Loading").SceneObject;
        // Off from the start, so an active indicator later can only be the work of SetImgUrl.
        loading.SetActive(false);

        var web = root.SceneObject.AddComponent<WebImage>();
        web.pUseFrame = useFrame;
        web.mGobLoading = loading;
        web.mRimUrl = picture;
        web.mImgMask = maskImage;
        web.mImgFrame = frame;
        root.SceneObject.SetActive(true);
        return new Parts(web, root, loading, picture, maskImage, mask, frame);
    }

    /// <summary>
    /// Waits until no more than the given number of transfers is running, then steps one frame to
    /// let the results reach the scene. Pass the number of downloads still held back by a gate, or
    /// the wait runs into its time limit and fails the test.
    /// </summary>
    private void Settle(int stillRunning = 0)
    {
        Assert.True(Runtime.GetSystem<WebSystem>().WaitForTransfers(Bound, stillRunning), "download did not finish in time");
        world.Frames(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mask_and_frame_follow_the_frame_switch(bool useFrame)
    {
        var p = Build(useFrame);

        // Without the frame, the mask, its image and the frame image are all switched off, while
        // the picture inside the mask must stay visible.
        Assert.Equal(useFrame, p.MaskImage.Enabled);
        Assert.Equal(useFrame, p.Mask.Enabled);
        Assert.Equal(useFrame, p.Frame.Enabled);
        Assert.True(p.Picture.Enabled);
    }

    [Fact]
    public void The_picture_takes_the_element_size_once()
    {
        var p = Build(width: 320f, height: 180f);
        Assert.Equal(new Vector2(320f, 180f), p.Picture.UiRect.SizeDelta);

        // The size is taken when the element comes up. Resizing the root later must not reach the
        // picture, even after frames have run.
        p.Root.SetSize(new Vector2(50f, 50f));
        world.Frames(2);
        Assert.Equal(new Vector2(320f, 180f), p.Picture.UiRect.SizeDelta);
    }

    [Fact]
    public void A_download_shows_the_indicator_then_the_picture()
    {
        var p = Build();

        p.Web.SetImgUrl(server.Url("red.png"));
        // The indicator has to be on as soon as SetImgUrl returns, before a frame runs.
        Assert.True(p.Loading.ActiveSelf);
        Settle();

        Assert.False(p.Loading.ActiveSelf);
        var texture = Assert.IsType<Texture>(p.Picture.Texture);
        Assert.Equal((4, 4), (texture.Width, texture.Height));
        Assert.Equal(Color.Red, texture.GetPixel(1, 2));
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData("missing.png")]
    [InlineData("broken.png")]
    public void A_failed_download_keeps_the_picture_hides_the_indicator_and_logs_once(string path)
    {
        var p = Build();
        // A good download comes first, so there is a picture to lose. The later check compares the
        // texture instance, not just its look.
        p.Web.SetImgUrl(server.Url("blue.png"));
        Settle();
        var shown = p.Picture.Texture;

        p.Web.SetImgUrl(server.Url(path));
        Assert.True(p.Loading.ActiveSelf);
        Settle();

        Assert.Same(shown, p.Picture.Texture);
        Assert.False(p.Loading.ActiveSelf);
        Assert.Single(world.Errors);
    }

    [Fact]
    public void The_download_that_finishes_last_decides_the_picture()
    {
        var slowRed = server.Hold("slow-red.png", new LoopbackResponse(200, "image/png", TestImages.Png(4, 4, 255, 0, 0)));
        var slowBlue = server.Hold("slow-blue.png", new LoopbackResponse(200, "image/png", TestImages.Png(2, 2, 0, 0, 255)));
        var p = Build();

        p.Web.SetImgUrl(server.Url("slow-red.png"));
        p.Web.SetImgUrl(server.Url("slow-blue.png"));
        slowBlue.SetResult();
        // Red is still held, so one transfer is left running on purpose.
        Settle(stillRunning: 1);
        Assert.Equal(Color.Blue, p.Picture.Texture!.GetPixel(0, 0));
        Assert.False(p.Loading.ActiveSelf); // the first to finish hides it

        // Red was requested first but finishes last, and it replaces blue: a newer request does
        // not cancel or outrank an older one.
        slowRed.SetResult();
        Settle();
        Assert.Equal(Color.Red, p.Picture.Texture!.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_that_finishes_after_its_element_went_away_changes_nothing(bool destroy)
    {
        var gate = server.Hold("slow.png", new LoopbackResponse(200, "image/png", TestImages.Png(2, 2, 9, 9, 9)));
        var p = Build();
        p.Web.SetImgUrl(server.Url("slow.png"));

        if (destroy)
        {
            EngineObject.Destroy(p.Root.SceneObject);
        }
        else
        {
            p.Root.SceneObject.SetActive(false);
        }

        // Lets the destruction or switching off take effect before the response is released, so
        // the download really ends after its element went away.
        world.Frames(1);
        gate.SetResult();
        Settle();
        if (!destroy)
        {
            // Switched on again to show that the late result was dropped and not merely put off
            // until the element came back.
            p.Root.SceneObject.SetActive(true);
            world.Frames(1);
        }

        Assert.Null(p.Picture.Texture);
        Assert.Empty(world.Errors);
    }
}
