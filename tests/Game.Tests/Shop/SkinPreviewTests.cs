/*
 * Covers the turning model in the skin shop and the extra camera that draws it into a texture. The
 * tests open the shop, find the one camera that has an output texture, and compare what it gathers
 * with the model's own renderers. They also check that the model and camera are replaced or
 * removed as the selection changes and the panel closes.
 */
using Engine;
using static Game.Tests.Shop.ShopFixture;

namespace Game.Tests.Shop;

public sealed class SkinPreviewTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// Single fails on none as well as on two, so reading this property also asserts that exactly
    /// one camera draws into a texture.
    /// </summary>
    private static Camera PreviewCamera => Assert.Single(RenderWorld.Current.Cameras, c => c.Output is not null);

    private static List<ModelRenderer> DrawnBy(Camera cam)
    {
        var drawn = new List<ModelRenderer>();
        RenderWorld.Current.Gather(cam, drawn);
        return drawn;
    }

    [Fact]
    public void The_shown_skin_turns_as_a_model_that_only_the_preview_camera_draws_into_the_shop_s_picture()
    {
        var panel = shop.Open();
        var model = panel.PreviewModel!;
        var parts = model.GetComponentsInChildren<ModelRenderer>();
        Assert.NotEmpty(parts);
        Assert.All(parts, r => Assert.Equal(PanelSkin.PreviewLayer, r.SceneObject.Layer));
        Assert.Same(panel.mCtnAvatar, model.Transform.Parent);

        var cam = PreviewCamera;
        // Sorting both sides by hash code makes this a comparison of contents, whatever order
        // Gather fills the list in.
        Assert.Equal(parts.OrderBy(r => r.GetHashCode()), DrawnBy(cam).OrderBy(r => r.GetHashCode()));
        var view = panel.GetComponentInChildren<TextureImage>()!;
        Assert.Same(cam.Output, view.CameraView);
        Assert.Equal((SkinLayout.PreviewPixels, SkinLayout.PreviewPixels), (cam.PixelWidth, cam.PixelHeight));

        // The scene's own camera is not the preview's, and the stage lies behind it, out of its picture.
        Assert.NotSame(cam, Camera.Main);
        Assert.Null(cam.SceneObject.GetComponentInParent<Canvas>());
        // Z is the depth in front of the main camera. A depth below the near plane keeps the model
        // out of the main picture without relying on layers.
        Assert.True(Camera.Main!.WorldToScreenPoint(model.Transform.Position).Z < Camera.Main.NearClip);
        // Seen by the preview camera, the model stands in the middle of its picture.
        var p = cam.WorldToScreenPoint(model.Transform.Position + new System.Numerics.Vector3(0f, 0.8f, 0f));
        Assert.InRange(p.X, SkinLayout.PreviewPixels * 0.4f, SkinLayout.PreviewPixels * 0.6f);
        Assert.InRange(p.Y, SkinLayout.PreviewPixels * 0.3f, SkinLayout.PreviewPixels * 0.7f);

        var yaw = panel.mCtnAvatar!.LocalEulerAngles.Y;
        shop.Game.Seconds(1f);
        Assert.NotEqual(yaw, panel.mCtnAvatar.LocalEulerAngles.Y);
    }

    [Fact]
    public void Choosing_another_skin_swaps_the_model_at_once_and_closing_stops_the_preview_camera()
    {
        var panel = shop.Open();
        var first = panel.PreviewModel!;
        shop.Tap(Coins300);

        Assert.Equal("Avatar_" + Coins300, panel.PreviewModel!.Name);
        // The old model is hidden at once, so it is not drawn together with the new one. Its
        // destruction and the child count are checked only after frames have run.
        Assert.False(first.ActiveSelf);
        Assert.All(DrawnBy(PreviewCamera), r => Assert.True(r.Transform.IsChildOf(panel.PreviewModel.Transform)));
        shop.Game.Seconds(0.05f);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, panel.mCtnAvatar!.ChildCount);

        panel.Close();
        // PreviewCamera cannot be used here, because its Single would fail when no such camera is
        // left.
        Assert.DoesNotContain(RenderWorld.Current.Cameras, c => c.Output is not null);
        Assert.DoesNotContain(RenderWorld.Current.Renderers, r => r.SceneObject.Layer == PanelSkin.PreviewLayer);
    }
}
