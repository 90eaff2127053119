using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>The game's process-wide state: the level row being played, and the one way between scenes.</summary>
public sealed class GameManager : D_MonoSingleton<GameManager>
{
    public const string MainScene = "Main";
    public const string GameScene = "Game";

    /// <summary>The entered level row; kept across scene loads, so a replay plays the same row. The scene itself gets the row as its load's argument.</summary>
    public DataLevel? CurrentDataLevel;

    /// <summary>The level logic of the game scene now running; items and actors reach the level through it.</summary>
    public GameLogic? CurrentGame;

    /// <summary>Clears every timer first, so nothing started in the old scene fires into the new one.</summary>
    public void LoadMain()
    {
        TimerManager.Instance.ClearAll();
        Scenes.LoadScene(MainScene);
    }

    /// <summary>Enters the level: the row is kept for a replay and handed to the game scene's builder.</summary>
    public void LoadGame(DataLevel pLevel)
    {
        ArgumentNullException.ThrowIfNull(pLevel);
        CurrentDataLevel = pLevel;
        LoadGame();
    }

    /// <summary>Plays the kept row (again); with none kept the scene plays the first row.</summary>
    public void LoadGame()
    {
        TimerManager.Instance.ClearAll();
        Scenes.LoadScene(GameScene, CurrentDataLevel);
    }

    protected override void OnInit() => QorSDKManager.Instance.SetGameFocusListener(OnGameFocus);

    private static void OnGameFocus(bool pFocus) => AudioManager.Instance.SetListenerOn(pFocus);
}
