using Engine;
using Framework;
using Game.Tests.Screens;

namespace Game.Tests.Result;

/// <summary>
/// A game booted to its scenes with a stage of our own that holds the result screen, the top bar
/// and the no-ads offer, as a level's end shows them.
/// </summary>
public sealed class ResultStage : IDisposable
{
    public const string Scene = "ResultStage";

    public ResultStage()
    {
        Game = new GameFlow();
        Scenes.Register(Scene, Build);
    }

    public GameFlow Game { get; }

    public HeadlessHost Host => Game.Host;

    public static PanelResult Panel => GameFlow.Ui.GetUI<PanelResult>()!;

    /// <summary>Loads the stage and opens the screen as the level's end does.</summary>
    public PanelResult Open(bool pIsWin)
    {
        Host.LoadScene(Scene);
        Host.Frame();
        GameFlow.Ui.OpenUI<PanelTopBar>();
        var panel = GameFlow.Ui.OpenUI<PanelResult>()!;
        panel.SetWin(pIsWin);
        return panel;
    }

    public void Dispose() => Game.Dispose();

    private static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.Camera(Palette.SkyBottom);
        var root = SceneKit.UiRoot();
        SceneKit.AddPanel<PanelTopBar>(root, UiPaths.PanelTopBar);
        SceneKit.AddPanel<PanelResult>(root, UiPaths.PanelResult);
        SceneKit.AddPanel<PanelBuyNoAds>(root, UiPaths.PanelBuyNoAds);
    }
}
