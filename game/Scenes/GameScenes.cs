using Engine;
using Framework;

namespace Game;

/// <summary>Registers the game's scenes and code-built content with the engine, and its screens with the framework's helpers; the start-up scene loads first.</summary>
public static class GameScenes
{
    public const string Init = "Init";

    public static void Register()
    {
        Resources.RegisterLoader(new GameContentLoader());
        UIUtils.RegisterScreens(ScreenParts.Of<PanelTips, PanelTopBar>(
            Const.Lang.NoAdsTip, static () => PlayerData.Instance.mCoin, static () => PlayerData.Instance.mDiamond));
        Scenes.Register(Init, StartScene.Build);
        Scenes.Register(GameManager.MainScene, MainScene.Build);
        Scenes.Register(GameManager.GameScene, GameScene.Build);
    }
}
