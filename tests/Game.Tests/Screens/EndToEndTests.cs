using Engine;
using Framework;
using TestSupport;

namespace Game.Tests.Screens;

/// <summary>A player's first session, pressing the real buttons, then a second start of the game.</summary>
public sealed class EndToEndTests : IDisposable
{
    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    private static PanelMain Main => GameFlow.Ui.GetUI<PanelMain>()!;

    private static PanelSettings Settings => GameFlow.Ui.GetUI<PanelSettings>()!;

    private static LevelCell Cell(int index) => Main.mLevelList!.Cells[index];

    [Fact]
    public void Settings_unlock_and_enter_by_pressing_buttons_and_the_unlock_survives_a_restart()
    {
        PlayerData.Instance.Diamond = 5;
        game.BootToMain();
        game.Host.Frame();

        // Settings: open, switch the sound off, close with the animation.
        game.Host.Press(Main.mBtnSettings!.SceneObject);
        Assert.True(Settings.IsOpened);
        game.Seconds(0.4f);
        game.Host.Press(Settings.mTglSound!.SceneObject);
        Assert.False(SettingData.Instance.IsSoundOn);
        Assert.False(SettingData.Instance.IsMusicOn);
        game.Host.Press(Settings.mBtnClose!.SceneObject);
        Assert.True(Settings.IsOpened);
        game.Seconds(0.4f);
        Assert.False(Settings.IsOpened);
        Assert.Equal([Main], GameFlow.Ui.Stack);

        // Unlock the second level with the diamonds we own, then enter it.
        var level = TableLevel.Instance![1];
        Assert.False(PlayerData.Instance.IsLevelUnlocked(level.LevelID));
        game.Host.Press(Cell(1).mBtnUnlock!.SceneObject);
        Assert.True(PlayerData.Instance.IsLevelUnlocked(level.LevelID));
        Assert.Equal(5 - level.Cost, PlayerData.Instance.Diamond);
        Assert.True(Cell(1).mBtnEnter!.SceneObject.ActiveInHierarchy);

        game.Host.Press(Cell(1).mBtnEnter!.SceneObject);
        game.Host.Frame();
        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
        Assert.Same(level, GameManager.Instance.CurrentDataLevel);
        game.Host.Frame();
        Assert.Same(EngineObject.FindObjectOfType<GameLogic>(), GameManager.Instance.CurrentGame);
        Assert.Same(level, GameManager.Instance.CurrentGame!.Level);

        // Run the game again: the level stays unlocked, the diamonds spent and the sound off.
        game.Restart();
        game.BootToMain();
        Assert.True(PlayerData.Instance.IsLevelUnlocked(level.LevelID));
        Assert.Equal(5 - level.Cost, PlayerData.Instance.Diamond);
        Assert.False(SettingData.Instance.IsSoundOn);
        Assert.True(Cell(1).mGobNormal!.ActiveSelf);
        Assert.Equal(2, PlayerData.Instance.LoginCount);
        Assert.Empty(GameFlow.Played);
    }
}
