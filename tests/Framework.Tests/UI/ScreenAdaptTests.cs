/*
 * Checks how UI rectangles adapt to the shape of the screen and how a HUD element tracks a target.
 * The theories call the static rules of XAdaptor and WExpander with plain numbers; the facts
 * attach the components to real rectangles and read the result straight after AddComponent. The
 * test runner builds a new instance for each case, so each one gets its own TestWorld, disposed
 * afterwards.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests.UI;

public sealed class ScreenAdaptTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A model known as tall or not overrides the shape: iPhone12,8 stays false at 2340/1080 =
    /// 2.17. iPhone10,1 is decided by the screen, so it gives false at 1920/1080 = 1.78 and true at
    /// 2.17. The limit of 1.95 is exclusive.
    /// </summary>
    [Theory]
    [InlineData("Desktop", 1080, 2340, true)]
    [InlineData("Desktop", 1080, 1920, false)]
    [InlineData("Desktop", 1000, 1950, false)] // exactly 1.95 is not tall
    [InlineData("iPhone12,8", 1080, 2340, false)]
    [InlineData("iPhone12,1", 1080, 1920, true)]
    [InlineData("iPhone10,3", 1080, 1920, true)]
    [InlineData("iPhone10,1", 1080, 1920, false)]
    [InlineData("iPhone10,1", 1080, 2340, true)]
    [InlineData("iPhone11,2", 1080, 1920, true)]
    [InlineData("iPhone9,1", 1080, 1920, false)]
    [InlineData("iPhoneX", 1080, 2340, true)] // unparsable model: screen decides
    public void Tall_screens_are_told_by_model_then_by_shape(string model, int w, int h, bool tall) =>
        Assert.Equal(tall, XAdaptor.IsTallScreen(model, w, h));

    /// <summary>
    /// The width is the design height times the screen's aspect, but not below the design width:
    /// 1920 x 1440/1920 = 1440, while 1920 x 1080/2340 = 886 stays at 1080.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080f)]
    [InlineData(1440, 1920, 1440f)]
    [InlineData(1080, 2340, 1080f)]
    public void Width_expands_only_on_wide_screens(int w, int h, float width) =>
        Assert.Equal(width, WExpander.WidthFor(w, h, 1080, 1920), 2);

    [Fact]
    public void Expander_and_adaptor_change_their_rectangles_when_they_come_up()
    {
        // The screen size must be set before the component is added, because no frame runs before
        // the check. Here 1920 x 720/960 turns the 1080 wide bar into 1440.
        Runtime.SetScreenSize(720, 960); // wider than the design
        var canvas = Ui.Canvas("Canvas");
        var bar = Ui.Rect(canvas, "bar").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 200));
        bar.SceneObject.AddComponent<WExpander>();
        Assert.Equal(1440f, bar.Size.X, 2);

        // 1170/540 = 2.17 counts as tall, so the top edge comes down by 80 and the right edge
        // stays.
        Runtime.SetScreenSize(540, 1170);
        var top = Ui.Rect(canvas, "top").Stretch();
        top.SceneObject.AddComponent<XAdaptor>();
        Assert.Equal(-80f, top.OffsetMax.Y, 3);
        Assert.Equal(0f, top.OffsetMax.X, 3);
    }

    [Fact]
    public void Hud_follows_its_target_and_destroy_reports_once()
    {
        var camGo = new SceneObject("cam");
        var cam = camGo.AddComponent<Camera>();
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var canvas = Ui.Canvas("Canvas");
        var hud = Ui.Rect(canvas, "hud").SceneObject.AddComponent<HUDBase>();
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(0, -1, 0);
        world.Frames(1);
        hud.Init(target, canvas, cam, 1f); // raised to the camera's axis: the screen centre
        Assert.Equal(Vector2.Zero, new Vector2(hud.Transform.LocalPosition.X, hud.Transform.LocalPosition.Y));
        // The followed point is now -1 + 3 = 2 above the camera's axis, and the HUD must move
        // without waiting for a frame.
        hud.RefreshHeight(3f);
        Assert.True(hud.Transform.LocalPosition.Y > 100f);

        var heard = 0;
        hud.DelDestroy = _ => heard++;
        hud.Destroy();
        hud.Destroy();
        Assert.Equal(1, heard);
        Assert.False(hud.HasTarget);
    }

    [Fact]
    public void Hud_without_a_target_logs_and_stays_dead()
    {
        var canvas = Ui.Canvas("Canvas");
        var hud = Ui.Rect(canvas, "hud").SceneObject.AddComponent<HUDBase>();
        // With no target the HUD never comes alive, so the later Destroy has nothing to report and
        // the callback stays silent.
        hud.Init(null, canvas, null, 0f);
        Assert.Contains(HUDBase.NoTargetError, world.Errors);
        Assert.False(hud.IsAlive);
        var heard = 0;
        hud.DelDestroy = _ => heard++;
        hud.Destroy();
        Assert.Equal(0, heard);
    }
}
