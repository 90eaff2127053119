using Engine;
using Sdk.Desktop;
using N = Sdk.QorStringPrefs.Native;

namespace Sdk.Tests;

public sealed class StandInTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each one gets its own
    /// world, and Dispose tears it down afterwards.
    /// </summary>
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept in a field, because SDK state starts fresh with a new
    /// world.
    /// </summary>
    private static QorSDKManager Sdk => QorSDKManager.Instance;

    /// <summary>
    /// Answers the start-up by hand, so tests that only need a running SDK depend on no delay.
    /// </summary>
    private void StartSdk()
    {
        Sdk.InitSDK(null);
        SdkWorld.StandIn.CompleteInit();
        world.Deliver();
    }

    [Fact]
    public void Losing_and_regaining_window_focus_pauses_and_resumes_the_game()
    {
        var focus = new List<bool>();
        Sdk.SetGameFocusListener(focus.Add);
        StartSdk();

        // Each change is delivered before the next one, so a missed, doubled or swapped call would
        // show in the list.
        world.Host.SetFocus(false);
        world.Deliver();
        world.Host.SetFocus(true);
        world.Deliver();

        Assert.Equal([false, true], focus);
    }

    [Fact]
    public void On_the_desktop_start_up_answers_by_itself_shortly_after_init()
    {
        // The 0.05 s delay is far below the five seconds Deliver waits. WaitIdle has to count the
        // delayed answer as pending work, or done would still be false below.
        world.WriteSettings("""{ "InitDelaySeconds": 0.05 }""");
        SdkWorld.StandIn.AutoAnswer = true;
        var done = false;
        var common = new List<CommonCallbackCode>();
        Sdk.SetQorCommonCallback((code, _) => common.Add(code));

        Sdk.InitSDK(() => done = true);

        // Nobody answers for it: the stand-in's own thread does, after the delay.
        world.Deliver();
        Assert.True(done);
        Assert.Equal([CommonCallbackCode.FirebaseOnlineParamGet_Succ], common);
    }

    [Fact]
    public void A_failed_start_up_still_lets_the_game_go_on()
    {
        // A counter instead of a flag, so a callback that ran twice fails the test just like one
        // that never ran.
        var done = 0;
        Sdk.InitSDK(() => done++);
        SdkWorld.StandIn.CompleteInit(success: false);
        world.Deliver();
        Assert.Equal(1, done);
    }

    [Fact]
    public void Listeners_of_user_source_and_feature_switches_are_answered_on_the_desktop()
    {
        world.WriteSettings("""{ "Switches": { "Function_IP": true } }""");
        SdkWorld.StandIn.AutoAnswer = true;
        var source = "";
        var switches = new List<(FunctionType, bool)>();
        Sdk.SetUserSourceListener((organic, s) => source = $"{organic}:{s}");
        // Function_IA is absent from the settings, so it must come back false; the answers must
        // also keep the order of the request.
        Sdk.SetFunctionSwitchListener([FunctionType.Function_IP, FunctionType.Function_IA], (k, on) => switches.Add((k, on)));

        // No frame is run here: both listeners must have been called by the time the SDK's thread
        // is idle.
        Assert.True(SdkWorld.StandIn.WaitIdle());
        Assert.Equal("True:organic", source);
        Assert.Equal([(FunctionType.Function_IP, true), (FunctionType.Function_IA, false)], switches);
    }

    [Fact]
    public void Readiness_is_always_true_and_a_second_advert_cannot_show_over_the_first()
    {
        StartSdk();
        Assert.True(Sdk.IsReadyRewardAd() && Sdk.IsReadyInterstitialAd() && Sdk.IsReadyNativeAd());
        var interstitials = 0;
        var failed = 0;

        // Only the first call gets the screen. The refused interstitial still runs its callback,
        // and the refused rewarded advert runs its failure callback. A failed count of 1, not 2,
        // shows that the first advert did not fail.
        Sdk.ShowRewardAd(QorRVPositionName.RV_Get_Diamond, _ => { }, () => failed++, false);
        Sdk.ShowInterstitialAd(QorIVAdPositionName.IV_Replay, () => interstitials++, IVADType.IV1);
        Sdk.ShowRewardAd(QorRVPositionName.RV_Get_Diamond, _ => { }, () => failed++, false);
        world.Deliver();

        Assert.Equal(AdvertKind.Rewarded, SdkWorld.StandIn.ShowingAdvert);
        Assert.Equal((1, 1), (interstitials, failed));
    }

    [Fact]
    public void An_advert_counts_down_on_unscaled_time_and_draws_above_the_game()
    {
        StartSdk();
        // With scaled time stopped, the countdown can only finish if it runs on unscaled time.
        Time.TimeScale = 0f;
        var done = 0;
        Sdk.ShowInterstitialAd(QorIVAdPositionName.IV_Fail, () => done++, IVADType.IV2);
        world.Frames(1);

        var texts = Overlay.Commands.Where(c => c.Kind == OverlayCommandKind.Text).Select(c => c.Text).ToList();
        Assert.Contains("3 seconds left", texts);
        Assert.True(Overlay.BlocksPointer || Overlay.Commands.Any(c => c.Kind == OverlayCommandKind.Rect));

        // One frame has already passed, so running the full length takes the advert past its end,
        // after which it must draw nothing more.
        world.Host.RunSeconds(SdkWorld.StandIn.Settings.InterstitialSeconds);
        world.Deliver();
        Assert.Equal(1, done);
        Assert.Empty(Overlay.Commands);
    }

    [Theory]
    [InlineData(QorRVPositionName.RV_Get_Coin, "Watch to the end for extra coins")]
    [InlineData(QorRVPositionName.RV_Get_Diamond, "Watch to the end for diamonds")]
    [InlineData(QorRVPositionName.RV_Get_Skin, "Watch to the end for a new skin")]
    [InlineData(QorRVPositionName.Unknown, "Watch to the end for a reward")]
    public void A_rewarded_advert_says_advert_its_seconds_left_and_what_it_pays_for_never_its_position(QorRVPositionName position, string pays)
    {
        StartSdk();
        Sdk.ShowRewardAd(position, _ => { }, null, false);
        world.Frames(1);

        // Drops only the rectangles, so the close label is compared as well, and the drawing order
        // matters.
        var texts = Overlay.Commands.Where(c => c.Kind != OverlayCommandKind.Rect).Select(c => c.Text!).ToList();
        Assert.Equal([DesktopSdkHost.Title, "5 seconds left", pays, DesktopSdkHost.CloseLabel], texts);
        // RV_Get_Coin would be caught by either check, but Unknown only by the first, as it has no
        // underscore.
        Assert.DoesNotContain(texts, t => t.Contains(position.ToString(), StringComparison.Ordinal) || t.Contains('_'));

        // Roughly 0.8 of the five seconds remains, which the label must round up and put in the
        // singular.
        world.Host.RunSeconds(4.2f);
        Assert.Contains("1 second left", Overlay.Commands.Select(c => c.Text));
    }

    [Fact]
    public void Reports_are_appended_to_the_analytics_log_as_json_lines()
    {
        StartSdk();
        Sdk.LevelStart(3);
        Sdk.LevelEnd(3, StageResult.StageFail);
        Sdk.Toast("saved");
        Sdk.Shake(2, 1f);
        Sdk.LogEvent("shop", "item", "hat");
        Sdk.ShowRewardAd(QorRVPositionName.RV_Get_Coin, null, null, false);
        SdkWorld.StandIn.CloseAdvert();

        var calls = SdkReport.ReadAll().Select(r => r.Call).ToList();
        // The two filtered calls may occur anywhere; the rest must match exactly and in order.
        Assert.Equal(
            [N.LevelStart, N.LevelEnd, N.Toast, N.Shake, N.OnEvent, N.ShowRewardAd, "rewardedAdvertEnded"],
            calls.Where(c => c is not (N.SetClientSdkVersion or N.SetShowSdkToast)));
        // The advert was closed before its time, so its end is logged with false as the second
        // argument.
        Assert.False(SdkReport.Of("rewardedAdvertEnded").Single().Args[1].GetBoolean());

        // Restart disposes the old host and opens a new world on the same data folder. The count
        // of 2, from levels 3 and 4, shows that the log is kept and added to.
        using var restarted = world.Restart();
        QorSDKManager.Instance.LevelStart(4);
        Assert.Equal(2, SdkReport.Of(N.LevelStart).Count);
    }

    [Fact]
    public void A_damaged_settings_file_falls_back_to_the_defaults()
    {
        world.WriteSettings("{ not json");
        Assert.Equal(AppChannel.GooglePlay, Sdk.GetChannel());
        Assert.Contains(world.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(DesktopSdkSettings.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_settings_file_with_empty_tables_and_odd_timings_keeps_the_sdk_working()
    {
        // JSON has no NaN or Infinity numbers, so they are given as strings. With both tables
        // null, RemoveAds must still read as 4 and Function_IP as false.
        world.WriteSettings("""{ "Params": null, "Switches": null, "InitDelaySeconds": "NaN", "RewardedSeconds": "Infinity" }""");
        SdkWorld.StandIn.AutoAnswer = true;
        var done = false;
        var switches = new List<(FunctionType, bool)>();
        var rewards = new List<bool>();

        Sdk.InitSDK(() => done = true);
        world.Deliver();
        Sdk.SetFunctionSwitchListener([FunctionType.Function_IP], (k, on) => switches.Add((k, on)));
        Sdk.ShowRewardAd(QorRVPositionName.RV_Get_Coin, rewards.Add, null, false);
        world.Frames(1);
        // Closed by hand rather than waiting out a length given as Infinity; an early close yields
        // a reward of false.
        SdkWorld.StandIn.CloseAdvert();
        world.Deliver();

        Assert.True(done);
        Assert.Equal(4, Sdk.GetConfigInt(QorParamKey.RemoveAds));
        Assert.Equal([(FunctionType.Function_IP, false)], switches);
        Assert.Equal([false], rewards);
        Assert.Equal(AdvertKind.None, SdkWorld.StandIn.ShowingAdvert);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void An_answer_due_far_off_neither_stops_the_sdks_thread_nor_runs_early()
    {
        using var worker = new DesktopSdkWorker();
        using var ran = new ManualResetEventSlim();
        var farRan = false;
        // Adding TimeSpan.MaxValue to the current time would overflow, and 40 days exceeds the
        // roughly 24.8 days that fit in an int of milliseconds.
        worker.Post(() => farRan = true, TimeSpan.MaxValue);
        worker.Post(() => farRan = true, TimeSpan.FromDays(40));
        // Gives the worker time to start waiting on the far-off items, so the next post has to
        // wake it.
        Thread.Sleep(50);
        worker.Post(ran.Set);

        Assert.True(ran.Wait(TimeSpan.FromSeconds(5)));
        Assert.False(farRan);
    }

    [Fact]
    public void A_failing_direct_callback_is_logged_by_the_sdk_and_the_sdk_goes_on()
    {
        StartSdk();
        Sdk.SetQorCommonCallback((_, _) => throw new InvalidOperationException("game bug"));
        // The throwing callback runs without a frame. Afterwards the error must be in the log, the
        // callback still registered and the SDK still answering.
        SdkWorld.StandIn.Answer(SdkWorld.StandIn.CommonListener, QorStringPrefs.Listeners.OnCall, 990001, "");
        Assert.True(SdkWorld.StandIn.WaitIdle());

        Assert.Contains(world.Errors, e => e.Contains("game bug", StringComparison.Ordinal));
        Assert.NotNull(QorSDKCallback.CommonCallbackAction);
        Assert.True(Sdk.IsReadyRewardAd());
    }
}
