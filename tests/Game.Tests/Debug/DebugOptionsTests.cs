/*
 * Tests the debug console's options against the running game: each option has to act on the real
 * record, SDK facade or UI root, and read its value back from there. GameFlow boots the game and
 * restarts it on the stored data. Options are found by label through DebugConsole, and results are
 * checked on PlayerData, QorSDKManager or the visible screens. The debug flag must be set before
 * the boot, because that is when the console starts.
 */
using Engine;
using Framework;
using Sdk;
using TestSupport;

namespace Game.Tests.Debug;

public sealed class DebugOptionsTests : IDisposable
{
    /// <summary>
    /// Listed in the order the console shows them, which is compared too.
    /// </summary>
    private static readonly string[] Labels = ["是否使用IP", "是否买量用户", "金币", "钻石", "屏蔽所有广告", "UI开关"];

    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fails on an unknown label as well as on an option of the other kind, since IsType rejects
    /// null.
    /// </summary>
    private static DebugToggle Toggle(string name) => Assert.IsType<DebugToggle>(DebugConsole.FindOption(name));

    private static DebugNumber Number(string name) => Assert.IsType<DebugNumber>(DebugConsole.FindOption(name));

    private static PanelTopBar TopBar => GameFlow.Ui.GetUI<PanelTopBar>()!;

    private void BootDebugBuild()
    {
        GameConfig.Instance!.IsDebug = true;
        game.BootToMain();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_starts_with_the_six_options_only_in_a_debug_build(bool debug)
    {
        GameConfig.Instance!.IsDebug = debug;
        game.BootToMain();

        Assert.Equal(debug, DebugConsole.IsStarted);
        // A build without the debug flag has no options at all, and the toggle key pressed below
        // must leave the console closed.
        Assert.Equal(debug ? Labels : [], DebugConsole.Options.Select(o => o.Name));
        game.Host.SetKey(DebugConsole.ToggleKey, true);
        game.Host.Frame();
        Assert.Equal(debug, DebugConsole.IsOpen);
    }

    [Fact]
    public void Coins_and_diamonds_are_stored_and_shown_at_once_and_the_level_list_follows_the_diamonds()
    {
        BootDebugBuild();
        var list = GameFlow.Ui.GetUI<PanelMain>()!.mLevelList!;
        var second = TableLevel.Instance![1];
        // With a price of 0 the unlock button could show without any diamonds, and its appearance
        // below would prove nothing.
        Assert.True(second.Cost > 0);
        Assert.False(list.Cells[1].mBtnUnlock!.SceneObject.ActiveSelf);

        Number("金币").Value = 1234;
        // Exactly the price, the smallest amount at which the level can be bought. The button must
        // appear without reopening the screen.
        Number("钻石").Value = second.Cost;

        Assert.Equal((1234, second.Cost), (PlayerData.Instance.Coin, PlayerData.Instance.Diamond));
        Assert.Equal("1234", TopBar.CoinBar.Shower.mTxtCurrency!.Text);
        Assert.Equal(second.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), TopBar.DiamondBar.Shower.mTxtCurrency!.Text);
        Assert.True(list.Cells[1].mBtnUnlock!.SceneObject.ActiveSelf);

        // Zero is a value like any other here: it is shown, read back and still there after the
        // restart.
        Number("金币").Value = 0;
        Assert.Equal("0", TopBar.CoinBar.Shower.mTxtCurrency!.Text);
        Assert.Equal(0, Number("金币").Value);

        game.Restart();
        Assert.Equal((0, second.Cost), (PlayerData.Instance.Coin, PlayerData.Instance.Diamond));
    }

    [Theory]
    [InlineData("是否使用IP")]
    [InlineData("是否买量用户")]
    [InlineData("屏蔽所有广告")]
    public void A_switch_writes_its_state_through_and_reads_it_back(string name)
    {
        BootDebugBuild();
        // A function and not a value, so each call asks the current instance, also after the
        // restart has replaced it.
        Func<bool> state = name switch
        {
            "是否使用IP" => () => PlayerData.Instance.UseIP,
            "是否买量用户" => () => PlayerData.Instance.IsMMOUser,
            _ => () => QorSDKManager.Instance.IsNoAllAD,
        };

        var start = state();
        // Flips, restores and flips again. Starting from true this writes false, true, false, so
        // the last value differs from the start and the check after the restart can't pass by an
        // unchanged record.
        foreach (var value in new[] { !start, start, !start })
        {
            Toggle(name).Value = value;
            Assert.Equal(value, state());
            Assert.Equal(value, Toggle(name).Value);
        }

        // The advert switch lives in the SDK facade and not in the player record, so it is left
        // out of the stored check.
        if (name != "屏蔽所有广告")
        {
            game.Restart(); // the record was saved; the next login has not run yet
            Assert.Equal(!start, state());
        }
    }

    [Fact]
    public void Blocking_all_adverts_grants_a_reward_at_once()
    {
        BootDebugBuild();
        Toggle("屏蔽所有广告").Value = true;
        // Null until the callback runs. No frame is run before the assertion, so the reward has to
        // come within the call itself.
        bool? rewarded = null;
        QorSDKManager.Instance.ShowRewardAd(default, r => rewarded = r, null, false);
        Assert.True(rewarded);
    }

    [Fact]
    public void The_ui_switch_hides_every_screen_and_brings_them_back_as_they_were()
    {
        BootDebugBuild();
        var ui = GameFlow.Ui;
        ui.OpenUI<PanelSettings>();
        // Notes each panel with its open state while settings lie on top, to compare after
        // switching back. Inactive panels are included, because closed screens count too and, once
        // the root is off, none of them would be found otherwise.
        var before = ui.SceneObject.GetComponentsInChildren<BasePanel>(includeInactive: true).Select(p => (p.GetType().Name, p.IsOpened)).ToList();
        Assert.True(Toggle("UI开关").Value);

        Toggle("UI开关").Value = false;
        game.Host.Frame();
        Assert.False(Toggle("UI开关").Value);
        Assert.False(ui.SceneObject.ActiveSelf);
        Assert.DoesNotContain(ui.SceneObject.GetComponentsInChildren<BasePanel>(includeInactive: true), p => p.SceneObject.ActiveInHierarchy);

        Toggle("UI开关").Value = true;
        game.Host.Frame();
        Assert.True(Toggle("UI开关").Value);
        Assert.Equal(before, ui.SceneObject.GetComponentsInChildren<BasePanel>(includeInactive: true).Select(p => (p.GetType().Name, p.IsOpened)));
        // The UI is only deactivated, not destroyed and rebuilt, so the manager must be the same
        // object.
        Assert.Same(ui, UIManager.Instance);
    }

    [Fact]
    public void Without_a_ui_root_the_ui_switch_reads_off_and_writing_it_changes_nothing()
    {
        BootDebugBuild();
        // A scene with a single plain object, so no UI root exists once it is loaded. The console
        // itself outlives the change of scene, and its switch reads off.
        Scenes.Register("Bare", _ => new SceneObject("Nothing"));
        game.Host.LoadScene("Bare");
        Assert.Null(UIManager.Instance);

        Toggle("UI开关").Value = true;
        Assert.False(Toggle("UI开关").Value);
        Assert.Empty(game.World.Errors);
    }

    // A level and the start-up scene have no top bar: the value is stored and only the display is skipped.
    [Theory]
    [InlineData("start-up")]
    [InlineData("level")]
    [InlineData("bare")]
    public void Coins_and_diamonds_set_where_no_top_bar_is_shown_are_stored_and_shown_on_the_main_screen(string where)
    {
        GameConfig.Instance!.IsDebug = true;
        switch (where)
        {
            case "start-up":
                // Start-up stays in its scene until the SDK reports that it is ready, so one frame
                // is enough to be there before the main screen exists.
                game.Host.LoadScene(GameScenes.Init);
                game.Host.Frame();
                break;
            case "level":
                game.BootToMain();
                GameManager.Instance.LoadGame(TableLevel.Instance![0]);
                game.Host.RunFrames(2);
                // Makes sure the level scene is really running, as the case would otherwise test
                // the main screen.
                Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
                break;
            default:
                game.BootToMain();
                Scenes.Register("Bare", _ => new SceneObject("Nothing"));
                game.Host.LoadScene("Bare");
                break;
        }

        Number("金币").Value = 321;
        Number("钻石").Value = 12;

        Assert.Equal((321, 12), (PlayerData.Instance.Coin, PlayerData.Instance.Diamond));
        // Skipping the display must be silent: neither a reported error nor an exception in the
        // log.
        Assert.Empty(game.World.Errors);
        Assert.DoesNotContain(game.World.Lines, l => l.Text.Contains("Exception", StringComparison.Ordinal));

        if (where == "start-up")
        {
            // From start-up the way to the main screen is to let the SDK finish; the other two
            // cases have booted already and just load it.
            Sdk.Desktop.DesktopSdk.Current.CompleteInit(true);
        }
        else
        {
            GameManager.Instance.LoadMain();
        }

        // Waits for the top bar to be open and not merely present, since its texts are read next.
        Assert.True(game.RunUntil(() => UIManager.Instance?.GetUI<PanelTopBar>() is { IsOpened: true }));
        Assert.Equal("321", TopBar.CoinBar.Shower.mTxtCurrency!.Text);
        Assert.Equal("12", TopBar.DiamondBar.Shower.mTxtCurrency!.Text);
    }

    [Fact]
    public void The_shipped_font_has_every_letter_of_the_option_labels()
    {
        var mapped = FontCmap.Read(File.ReadAllBytes(Path.Combine(Application.ContentPath, "Fonts", "NotoSansCJK.otf")));
        // The labels are the property names themselves. Reflection promises no order, so they are
        // sorted by metadata token, and the console's title is added because it is drawn as well.
        var labels = typeof(DebugOptions).GetProperties().Where(p => p.CanWrite).OrderBy(p => p.MetadataToken).Select(p => p.Name).Append(DebugConsole.Title).ToList();
        Assert.Equal(Labels.Append(DebugConsole.Title), labels);
        // Goes through the labels by code point, not by char, to match the font's character map.
        // What is left is the list of missing letters, which a failure then shows.
        Assert.Empty(labels.SelectMany(l => l.EnumerateRunes()).Where(r => !mapped.Contains(r.Value)).Select(r => r.ToString()).Distinct());
    }
}
