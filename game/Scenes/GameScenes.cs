using Engine;

namespace Game;

/// <summary>Registers the game's scenes and code-built content with the engine; the start-up scene loads first.</summary>
public static class GameScenes
{
    public const string Init = "Init";

    public static void Register()
    {
        Resources.RegisterLoader(new GameContentLoader());
        Scenes.Register(Init, StartScene.Build);
        Scenes.Register(GameManager.MainScene, MainScene.Build);
        Scenes.Register(GameManager.GameScene, GameScene.Build);
    }
}
