using Engine;

namespace Game;

/// <summary>Registers the game's scenes and code-built content with the engine; the start-up scene loads first.</summary>
public static class GameScenes
{
    public const string Start = "Init";

    public static void Register()
    {
        Resources.RegisterLoader(new GameContentLoader());
        SceneManager.Register(Start, StartScene.Build);
        SceneManager.Register(GameManager.MainScene, MainScene.Build);
        SceneManager.Register(GameManager.GameScene, PlaceholderGameScene.Build);
    }
}
