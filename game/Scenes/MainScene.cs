using Engine;

namespace Game;

/// <summary>The main scene: the main screen, the top bar and the pop-ups it opens, all closed until opened.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.Camera(Palette.SkyBottom);
        var root = SceneKit.UiRoot();
        SceneKit.AddPanel<PanelMain>(root, UiPaths.PanelMain);
        SceneKit.AddPanel<PanelSkin>(root, UiPaths.PanelSkin); // under the top bar, whose coins stay in sight
        SceneKit.AddPanel<PanelTopBar>(root, UiPaths.PanelTopBar);
        SceneKit.AddPanel<PanelSettings>(root, UiPaths.PanelSettings);
        SceneKit.AddPanel<PanelBuyNoAds>(root, UiPaths.PanelBuyNoAds);
        SceneKit.AddPanel<PanelTips>(root, UiPaths.PanelTips);
        new SceneObject("MainLogic").AddComponent<MainLogic>();
    }
}
