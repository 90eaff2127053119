/*
 * Follows the game from its first scene to the main screen, and once on into a level and home
 * again. Most tests let BootToMain run the whole start; one steps through it by hand to look at
 * the state while the SDK is still silent. Tests about stored data write it first and call
 * Restart, so that the following boot has to read it back. Checks then cover login count, open
 * panels, sound, vibration, timers and reported errors.
 */
using Engine;
using Framework;
using Sdk;
using Sdk.Desktop;
using TestSupport;

namespace Game.Tests.Screens;

public sealed class StartupTests : IDisposable
{
    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_starts_the_sdk_logs_in_and_shows_the_main_screen_with_its_top_bar_and_lobby_music()
    {
        // Makes sure the rate is not already 60, so that the later check shows the first scene has
        // set it.
        Assert.NotEqual(60, Time.TargetFrameRate);
        game.Host.LoadScene(GameScenes.Init);
        game.Host.Frame();
        Assert.Equal(GameScenes.Init, GameFlow.SceneName);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(Input.MultiTouchEnabled);
        Assert.True(UIManager.Instance!.GetUI<PanelLoading>()!.IsOpened);

        game.BootToMain();

        Assert.Equal(1, PlayerData.Instance.LoginCount);
        Assert.True(PlayerData.Instance.UseIP);
        Assert.True(GameFlow.Ui.GetUI<PanelTopBar>()!.IsOpened);
        // The top bar is open too but is not on the stack, which holds the main panel alone.
        Assert.Equal([GameFlow.Ui.GetUI<PanelMain>()!], GameFlow.Ui.Stack);
        game.Host.Frame();
        Assert.Equal(["bgm_main"], GameFlow.Played);
    }

    [Fact]
    public async Task What_the_start_prepares_on_worker_threads_is_made_without_a_fault_beside_the_booting_game_and_shared_with_it()
    {
        // Begun before the boot and awaited after it, so the preparation can overlap with the
        // game's own loading of the same resources.
        var prep = StartupPrep.Begin();
        game.BootToMain();
        await prep; // a part that failed throws here

        // The same instance, not an equal one: the icon prepared ahead and the one the game loads
        // must come from one shared cache.
        Assert.Same(Art.LevelIcon(2), ResourceManager.Instance.LoadRes<Sprite>(Const.Path.GetLevelIcon(2)));
    }

    [Fact]
    public void A_failed_sdk_start_still_logs_in_and_reaches_the_main_screen()
    {
        game.BootToMain(sdkStarts: false);
        // Login must not depend on the SDK's success, only on its having answered.
        Assert.Equal(1, PlayerData.Instance.LoginCount);
    }

    [Fact]
    public void A_stored_no_ads_purchase_is_applied_before_the_main_scene_comes_up()
    {
        PlayerData.Instance.IsNoAds = true;
        game.Restart();
        // Stays null if the main scene never loads, and the final check fails on null as well as
        // on false.
        bool? removedAtMain = null;
        // The flag is read at the moment the scene loads. Reading it after the boot would also
        // accept a purchase applied too late.
        Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == GameManager.MainScene)
            {
                removedAtMain = QorSDKManager.Instance.IsRemoveAds;
            }
        };
        // After the restart the SDK side does not know of the purchase yet, so the boot itself
        // must pass it on.
        Assert.False(QorSDKManager.Instance.IsRemoveAds);

        game.BootToMain();

        Assert.True(removedAtMain);
    }

    [Fact]
    public void With_music_stored_off_the_lobby_music_is_never_heard()
    {
        SettingData.Instance.IsMusicOn = false;
        SettingData.Instance.IsSoundOn = false;
        game.Restart();

        game.BootToMain();
        game.Host.RunFrames(30);
        // This press would normally add a click sound, so the empty list below covers effects as
        // well as music.
        game.Host.Press(GameFlow.Ui.GetUI<PanelMain>()!.mBtnSkin!.SceneObject);

        Assert.Empty(GameFlow.Played);
        Assert.False(AudioManager.Instance.MusicPlayer.Enabled);
        Assert.False(AudioManager.Instance.SoundPlayer.Enabled);
    }

    [Fact]
    public void With_vibration_stored_off_a_press_on_the_main_screen_does_not_vibrate()
    {
        SettingData.Instance.IsVibrateOn = false;
        game.Restart();

        game.BootToMain();
        game.Host.Press(GameFlow.Ui.GetUI<PanelMain>()!.mBtnSkin!.SceneObject);

        Assert.False(VibrateManager.Instance.IsOn);
        Assert.Equal(0, game.Vibrations());
    }

    [Fact]
    public void Losing_focus_pauses_all_sound_and_regaining_it_resumes()
    {
        game.BootToMain();
        game.Host.SetFocus(false);
        // Waits for the pause to be seen before focus returns; otherwise the second wait could
        // succeed at once without any pause having happened.
        Assert.True(game.RunUntil(() => AudioSystem.Current.Paused));
        game.Host.SetFocus(true);
        Assert.True(game.RunUntil(() => !AudioSystem.Current.Paused));
    }

    [Fact]
    public void Parts_built_ahead_while_the_sdk_starts_leave_the_start_as_it_was_and_nothing_behind()
    {
        game.Host.LoadScene(GameScenes.Init);
        game.Host.RunFrames(30); // the SDK has not answered: the main screen's parts are built meanwhile
        Assert.Equal(GameScenes.Init, GameFlow.SceneName);
        Assert.True(UIManager.Instance!.GetUI<PanelLoading>()!.IsOpened);
        // Login waits for the SDK's answer, so building parts early must not count as one.
        Assert.Equal(0, PlayerData.Instance.LoginCount);

        DesktopSdk.Current.CompleteInit(true);
        // Both conditions are needed: the scene can be current before its panel is open, and the
        // UI manager may be missing while scenes change.
        Assert.True(game.RunUntil(() => SceneName() == GameManager.MainScene && UIManager.Instance?.GetUI<PanelMain>() is { IsOpened: true }));
        // The helper that built the parts must remove itself and not live on into the level.
        Assert.True(game.RunUntil(() => EngineObject.FindObjectOfType<StartupWarmup>() is null));

        GameManager.Instance.LoadGame(TableLevel.Instance![0]);
        Assert.True(game.RunUntil(() => GameManager.Instance.CurrentGame is { } logic && logic.SceneObject.Scene?.Name == GameManager.GameScene));
        // Still one login after the early build, the boot and the level load.
        Assert.Equal(1, PlayerData.Instance.LoginCount);
    }

    private static string SceneName() => GameFlow.SceneName;

    [Fact]
    public void Going_home_from_the_game_scene_drops_its_timers()
    {
        game.BootToMain();
        GameManager.Instance.LoadGame(TableLevel.Instance![0]);
        game.Host.RunFrames(2);
        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
        var fired = false;
        // Scheduled in the game scene and given a full second after leaving it, twice its 0.5 s,
        // so a timer that survived would have fired.
        TimerManager.Instance.Schedule(() => fired = true, 0.5f, 1, false);

        GameManager.Instance.LoadMain();
        game.Host.Frame();
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        game.Seconds(1f);
        Assert.False(fired);
        Assert.True(GameFlow.Ui.GetUI<PanelMain>()!.IsOpened);
    }

    [Fact]
    public void A_save_file_with_a_duplicated_record_starts_a_fresh_player_and_reaches_the_main_screen()
    {
        // A value other than the fresh player's 0, so the final check can tell a new record from
        // the old one. There is no save call before the file is read, so the assignment itself has
        // to reach the disk.
        PlayerData.Instance.Coin = 40;
        var save = SaveData.FilePath;
        var text = File.ReadAllText(save);
        // Takes everything from the PlayerData key up to, but not including, the closing brace.
        // Written twice inside new braces, it yields an object with the same key repeated;
        // whatever stood before that key is dropped.
        var record = text[(text.IndexOf("\"PlayerData\"", StringComparison.Ordinal))..^1];
        File.WriteAllText(save, "{" + record + "," + record + "}");
        game.Restart();

        game.BootToMain();

        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.Equal(0, PlayerData.Instance.Coin);
        // Exactly one error may mention the save file: the damage is reported, and not repeatedly.
        Assert.Single(game.World.Errors, e => e.Contains("save file", StringComparison.Ordinal));
    }
}
