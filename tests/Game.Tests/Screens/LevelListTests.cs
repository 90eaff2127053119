/*
 * Checks the main screen's level list: which state each cell shows, what its texts say, and what
 * unlocking or entering a level changes. Tests set PlayerData first and then call OpenMain, so the
 * cells are filled from those values. StateOf reduces a cell to one of three states, and FindIndex
 * picks rows by cost so that tests need not know the table's order.
 */
using Engine;
using Framework;
using TestSupport;

namespace Game.Tests.Screens;

public sealed class LevelListTests : IDisposable
{
    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    private static TableLevel Table => TableLevel.Instance!;

    private static LevelList List => GameFlow.Ui.GetUI<PanelMain>()!.mLevelList!;

    private static LevelCell Cell(int index) => List.Cells[index];

    private void OpenMain()
    {
        game.Host.LoadScene(GameManager.MainScene);
        game.Host.Frame();
    }

    /// <summary>
    /// The states a cell can be in: playable, locked but affordable, or locked with the diamonds
    /// still short.
    /// </summary>
    private enum Shown
    {
        Play,
        Unlock,
        Progress,
    }

    /// <summary>
    /// Also checks that the cell is consistent: the normal and locked groups are never both on, and
    /// a locked cell shows either the unlock button or the progress, not both.
    /// </summary>
    private static Shown StateOf(LevelCell cell)
    {
        if (cell.mGobNormal!.ActiveSelf)
        {
            Assert.False(cell.mGobLocked!.ActiveSelf);
            return Shown.Play;
        }

        Assert.True(cell.mGobLocked!.ActiveSelf);
        Assert.NotEqual(cell.mBtnUnlock!.SceneObject.ActiveSelf, cell.mGobProgress!.ActiveSelf);
        return cell.mBtnUnlock.SceneObject.ActiveSelf ? Shown.Unlock : Shown.Progress;
    }

    [Fact]
    public void A_fresh_install_shows_every_level_with_only_the_first_playable()
    {
        OpenMain();
        // Counts active cells only, so a spare hidden cell would not be taken for a level.
        Assert.Equal(Table.Count, List.Cells.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal(Shown.Play, StateOf(Cell(0)));
        for (var i = 1; i < Table.Count; i++)
        {
            // A fresh player owns no diamonds, so beyond the first level only a free one can be
            // unlocked.
            Assert.Equal(Table[i].Cost == 0 ? Shown.Unlock : Shown.Progress, StateOf(Cell(i)));
        }

        var first = Cell(0);
        Assert.Equal("First Steps", first.mTxtTitle!.Text);
        Assert.Equal("Monsters: 1   Wins: 0", first.mTxtInfo!.Text);
        Assert.Equal("01:30", first.mTxtTime!.Text);
        Assert.Same(ResourceManager.Instance.LoadRes<Sprite>(Const.Path.GetLevelIcon(Table[0].LevelType)), first.mImgIcon!.Sprite);
        Assert.NotNull(first.mImgIcon.Sprite);
    }

    [Fact]
    public void The_progress_shows_owned_diamonds_against_the_cost()
    {
        PlayerData.Instance.Diamond = 2;
        OpenMain();
        var index = FindIndex(r => r.Cost == 4);
        var cell = Cell(index);
        Assert.Equal(Shown.Progress, StateOf(cell));
        Assert.Equal("2/4", cell.mTxtProgress!.Text);
        // Two diamonds of four fill half the bar.
        Assert.Equal(0.5f, cell.mImgProgress!.FillAmount);
        Assert.Equal("4", cell.mTxtCost!.Text);
        // Owning exactly the cost is enough: two diamonds make the level that costs 2 unlockable.
        Assert.Equal(Shown.Unlock, StateOf(Cell(FindIndex(r => r.Cost == 2))));
    }

    [Fact]
    public void Unlocking_takes_the_cost_shows_the_level_playable_and_updates_the_other_cells()
    {
        var expensive = FindIndex(r => r.Cost == 6);
        PlayerData.Instance.Diamond = 7;
        OpenMain();
        // Seven diamonds cover every cost in the table, so all locked levels start out affordable;
        // this is what makes the change after the purchase visible.
        Assert.All(List.Cells.Skip(1), c => Assert.Equal(Shown.Unlock, StateOf(c)));

        List.GetComponent<ScrollView>()!.VerticalNormalizedPosition = 0f; // the last level sits below the fold
        game.Host.Frame();
        game.Host.Press(Cell(expensive).mBtnUnlock!.SceneObject);

        Assert.Equal(1, PlayerData.Instance.Diamond);
        Assert.True(PlayerData.Instance.IsLevelUnlocked(Table[expensive].LevelID));
        Assert.Equal(Shown.Play, StateOf(Cell(expensive)));
        for (var i = 1; i < Table.Count; i++)
        {
            if (i != expensive)
            {
                // 7 - 6 leaves one diamond, so any other level costing more than 1 must fall back
                // from Unlock to Progress without the list being reopened.
                Assert.Equal(Table[i].Cost <= 1 ? Shown.Unlock : Shown.Progress, StateOf(Cell(i)));
            }
        }

        var pop = GameFlow.Ui.GetUI<PanelTopBar>()!.DiamondBar.Shower;
        // The top bar shows both the change, -6, and the new balance, 1.
        Assert.Equal("-6", pop.mTxtCurrencyChange!.Text);
        Assert.Equal("1", pop.mTxtCurrency!.Text);
        Assert.Equal(Table.Count, List.Cells.Count); // refilled, not rebuilt
    }

    [Fact]
    public void A_cells_info_counts_the_levels_wins()
    {
        PlayerData.Instance.AddLevelWinCount(Table[0].LevelID);
        PlayerData.Instance.AddLevelWinCount(Table[0].LevelID);
        OpenMain();
        Assert.Equal("Monsters: 1   Wins: 2", Cell(0).mTxtInfo!.Text);
    }

    [Fact]
    public void Entering_a_level_carries_its_row_into_the_game_scene_and_clears_the_timers()
    {
        OpenMain();
        var fired = false;
        // Due after 0.5 s, while the test waits a full second in the game scene, so the callback
        // would have run had the timer survived the change.
        TimerManager.Instance.Schedule(() => fired = true, 0.5f, 1, false);
        game.Host.Press(Cell(0).mBtnEnter!.SceneObject);
        game.Host.Frame();

        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
        Assert.Same(Table[0], GameManager.Instance.CurrentDataLevel);
        Assert.Same(Table[0], Scenes.ActiveScene.Arguments); // handed to the scene's builder, not read back from a global
        game.Seconds(1f);
        Assert.False(fired);
    }

    /// <summary>
    /// Returns the first matching row and throws when there is none, so a changed table fails with
    /// a clear message instead of a wrong index.
    /// </summary>
    private static int FindIndex(Func<DataLevel, bool> match)
    {
        for (var i = 0; i < Table.Count; i++)
        {
            if (match(Table[i]))
            {
                return i;
            }
        }

        throw new InvalidOperationException("no such level in the table");
    }
}
