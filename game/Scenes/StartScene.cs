using System.Numerics;
using Engine;

namespace Game;

/// <summary>The start-up scene: the title and mascot over the sky while the SDK starts, with the loading spinner.</summary>
public static class StartScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.Camera(Palette.SkyBottom);

        // The start-up logic starts first, so the SDK is already starting while the splash is built.
        new SceneObject("InitLogic").AddComponent<InitLogic>();
        new SceneObject("Splash").AddComponent<StartSplash>();
    }

    /// <summary>The splash and the loading screen over the sky.</summary>
    public static void BuildSplash()
    {
        var root = SceneKit.UiRoot();
        var splash = Ui.Rect(root, "Splash");
        splash.Stretch();
        UiKit.Backdrop(splash);
        UiKit.Picture(splash, "Mascot", Art.Mascot).At(UiKit.Center, 0f, 260f, 560f, 560f);
        var title = UiKit.Text(splash, "Title", Const.Lang.GameTitle, 120f, Color.White);
        title.UiRect.Place(UiKit.Center, new Vector2(0f, -150f), new Vector2(1000f, 200f));
        title.OutlineWidth = 7f;
        title.OutlineColor = Palette.VioletLip;
        var loading = SceneKit.AddPanel<PanelLoading>(root, UiPaths.PanelLoading);
        loading.SceneObject.SetActive(true);
    }
}
