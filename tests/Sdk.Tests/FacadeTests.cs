using Engine;
using Sdk.Desktop;
using N = Sdk.QorStringPrefs.Native;

namespace Sdk.Tests;

public sealed class FacadeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that imitate a second launch assign the result of Restart;
    /// Dispose then releases the world that is current at the end.
    /// </summary>
    private SdkWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Fetched anew at each use, so after a restart it gives the new world's facade and not a stale
    /// one.
    /// </summary>
    private static QorSDKManager Sdk => QorSDKManager.Instance;

    [Fact]
    public void InitSDK_starts_the_sdk_once_per_process_and_counts_each_launch()
    {
        var first = 0;
        var second = 0;
        Sdk.InitSDK(() => first++);
        Sdk.InitSDK(() => second++);
        SdkWorld.StandIn.CompleteInit();
        SdkWorld.StandIn.CompleteInit();
        world.Deliver();

        Assert.Equal((1, 0), (first, second));
        Assert.Equal(1, SdkWorld.StandIn.InitCalls);
        Assert.Equal(1, Preferences.GetInt(QorStringPrefs.Keys.LaunchCount));

        world = world.Restart();
        Sdk.InitSDK(null);
        Sdk.InitSDK(null);
        Assert.Equal(2, Preferences.GetInt(QorStringPrefs.Keys.LaunchCount));
        Assert.Equal(1, SdkWorld.StandIn.InitCalls);
    }

    [Fact]
    public void The_facade_lives_on_one_hidden_persistent_object()
    {
        var sdk = Sdk;
        Assert.Same(sdk, QorSDKManager.Instance);
        Assert.Equal(nameof(QorSDKManager), sdk.SceneObject.Name);
        Assert.True(sdk.SceneObject.HideInHierarchy);
        Assert.Same(Scenes.PersistentScene, sdk.SceneObject.Scene);
    }

    /// <summary>
    /// IsNoAllAD blocks every kind shown here, IsRemoveAds all but the rewarded advert. A blocked
    /// advert still answers the game: the reward pays true and the interstitial callback runs, so
    /// play is not left waiting.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, true)]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, false, false)]
    public void The_advert_switches_gate_each_kind_of_advert(bool noAllAds, bool removeAds, bool rewardedShows, bool interstitialShows, bool bannerAndNativeShow)
    {
        Sdk.IsNoAllAD = noAllAds;
        Sdk.IsRemoveAds = removeAds;
        var rewards = new List<bool>();
        var interstitialDone = 0;

        Sdk.ShowRewardAd(QorRVPositionName.RV_Get_Coin, rewards.Add, null, true);
        var rewardedOnScreen = SdkWorld.StandIn.ShowingAdvert == AdvertKind.Rewarded;
        // Clears the screen for the interstitial. No frame is stepped in this test, so answers of
        // adverts that did show stay undelivered; the results compared below come only from
        // blocked adverts, which answer at once.
        SdkWorld.StandIn.CloseAdvert();
        Sdk.ShowInterstitialAd(QorIVAdPositionName.IV_Fail, () => interstitialDone++, IVADType.IV2);
        var interstitialOnScreen = SdkWorld.StandIn.ShowingAdvert == AdvertKind.Interstitial;
        SdkWorld.StandIn.CloseAdvert();
        Sdk.ShowBanner(QorBannerAlign.BannerCenterBottomAlign);
        Sdk.ShowNative(new WorldRect(default, default), null, "pos");

        Assert.Equal(rewardedShows, rewardedOnScreen);
        Assert.Equal(interstitialShows, interstitialOnScreen);
        Assert.Equal(noAllAds ? [true] : Array.Empty<bool>(), rewards);
        Assert.Equal(interstitialShows ? 0 : 1, interstitialDone);
        // The last argument of ShowRewardAd travels as a call of its own, and only when the advert
        // is really shown.
        Assert.Equal(rewardedShows, SdkReport.Of(N.SetShowSdkToast).Count == 1);
        Assert.Equal(bannerAndNativeShow, SdkReport.Of(N.ShowBannerAd).Count == 1);
        Assert.Equal(bannerAndNativeShow, SdkReport.Of(N.ShowNativeAd).Count == 1);
    }

    /// <summary>
    /// Turning on either switch sends one purchase notice and one request to hide the banner, hence
    /// two of each. Turning them off sends nothing.
    /// </summary>
    [Fact]
    public void Switching_adverts_off_tells_the_sdk_each_time_and_switching_back_tells_it_nothing()
    {
        Sdk.IsRemoveAds = true;
        Sdk.IsNoAllAD = true;
        Sdk.IsRemoveAds = false;
        Sdk.IsNoAllAD = false;

        Assert.Equal(2, SdkReport.Of(N.PurchasedRemoveAds).Count);
        Assert.Equal(2, SdkReport.Of(N.HideBannerAd).Count);
        Assert.False(Sdk.IsRemoveAds || Sdk.IsNoAllAD);
    }

    /// <summary>
    /// Only StageSucc raises the stored counter, but each result is reported. The level goes to the
    /// SDK as text, "7", and the result as the enum's number.
    /// </summary>
    [Theory]
    [InlineData(StageResult.StageSucc, 1)]
    [InlineData(StageResult.StageFail, 0)]
    [InlineData(StageResult.StageRetry, 0)]
    [InlineData(StageResult.StageBack, 0)]
    public void LevelEnd_counts_won_levels_only_and_reports_every_result(StageResult result, int counted)
    {
        Sdk.LevelStart(7);
        Assert.True(Sdk.LevelEnd(7, result));

        Assert.Equal(counted, Preferences.GetInt(QorStringPrefs.Keys.LevelSuccessCount));
        Assert.Equal("7", SdkReport.Of(N.LevelStart).Single().Args[0].GetString());
        var end = SdkReport.Of(N.LevelEnd).Single();
        Assert.Equal(("7", (int)result), (end.Args[0].GetString(), end.Args[1].GetInt32()));
    }

    /// <summary>
    /// Names match with case, so "googleplay" becomes None, and so does the digit "3", which a
    /// plain enum parse would accept. AndroidRoot can be written in two ways. Among these rows,
    /// in-app purchase is on only for GooglePlay and AppStore_GB.
    /// </summary>
    [Theory]
    [InlineData("GooglePlay", AppChannel.GooglePlay, true)]
    [InlineData("AppStore_GB", AppChannel.AppStore_GB, true)]
    [InlineData("AppStore_CN", AppChannel.AppStore_CN, false)]
    [InlineData("HW007", AppChannel.HW007, false)]
    [InlineData("android_root", AppChannel.AndroidRoot, false)]
    [InlineData("AndroidRoot", AppChannel.AndroidRoot, false)]
    [InlineData("googleplay", AppChannel.None, false)]
    [InlineData("3", AppChannel.None, false)]
    [InlineData("", AppChannel.None, false)]
    public void The_channel_is_parsed_by_exact_name_and_decides_in_app_purchase(string channelText, AppChannel expected, bool iap)
    {
        world.WriteSettings($$"""{ "Channel": "{{channelText}}" }""");

        Assert.Equal(expected, Sdk.GetChannel());
        Assert.Equal(iap, Sdk.IsIAPEnabled);
    }

    /// <summary>
    /// Before InitSDK the answers are 0, false and the empty text; afterwards the built-in defaults
    /// apply. One parameter can read differently by type: the default text of UserGroup is no
    /// usable number, so it gives 0 as an int. An unknown name answers false without logging an
    /// error.
    /// </summary>
    [Fact]
    public void Remote_parameters_fall_back_to_the_built_in_defaults_only_after_start_up()
    {
        Assert.Equal(0, Sdk.GetConfigInt(QorParamKey.RemoveAds));
        Assert.False(Sdk.GetConfigBool(QorParamKey.LevelInterSwitch));
        Assert.Equal(string.Empty, Sdk.GetConfigStr(QorParamKey.WithdrawDuration));

        Sdk.InitSDK(null);

        Assert.Equal(4, Sdk.GetConfigInt(QorParamKey.RemoveAds));
        Assert.True(Sdk.GetConfigBool(QorParamKey.RemoveAdsShow));
        Assert.True(Sdk.GetConfigBool(QorParamKey.LevelInterSwitch));
        Assert.False(Sdk.GetConfigBool(QorParamKey.NativeSwitch));
        Assert.False(Sdk.GetConfigBool(QorParamKey.MoreGame));
        Assert.Equal("172800", Sdk.GetConfigStr(QorParamKey.WithdrawDuration));
        Assert.Equal(0, Sdk.GetConfigInt(QorParamKey.UserGroup));
        Assert.Equal(QorStringPrefs.DefaultUserGroup, Sdk.GetConfigStr(QorParamKey.UserGroup));
        Assert.False(Sdk.Implementation.GetConfigBool("NotAParameter"));
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Remote values replace defaults key by key: RemoveAds changes from 4 to 9 and the text "1"
    /// turns NativeSwitch on, while RemoveAdsShow, not sent, keeps its default 2.
    /// </summary>
    [Fact]
    public void A_remote_value_wins_over_the_default()
    {
        world.WriteSettings("""{ "Params": { "RemoveAds": "9", "NativeSwitch": "1" } }""");
        Sdk.InitSDK(null);

        Assert.Equal(9, Sdk.GetConfigInt(QorParamKey.RemoveAds));
        Assert.True(Sdk.GetConfigBool(QorParamKey.NativeSwitch));
        Assert.Equal(2, Sdk.GetConfigInt(QorParamKey.RemoveAdsShow));
    }

    [Fact]
    public void The_log_switch_silences_debug_and_warning_lines_but_not_errors()
    {
        Sdk.SetLogEnable(false);
        QorDebugger.LogDebug("hidden debug");
        QorDebugger.LogWarning("hidden warning");
        QorDebugger.LogError("shown error");
        Sdk.SetLogEnable(true);
        QorDebugger.LogDebug("shown debug");

        var texts = world.Lines.Select(l => l.Text).ToList();
        Assert.DoesNotContain("hidden debug", texts);
        Assert.DoesNotContain("hidden warning", texts);
        // The error line must end with the message but not equal it, so errors carry added text in
        // front; the debug line below is matched whole.
        Assert.Contains(world.Errors, e => e.EndsWith("shown error", StringComparison.Ordinal) && e != "shown error");
        Assert.Contains("shown debug", texts);
        Assert.Equal([false, true], SdkReport.Of(N.SetLogEnable).Select(r => r.Args[0].GetBoolean()));
    }

    /// <summary>
    /// The level must equal the configured one: nothing is due while it is unset, nor at 2 when 3
    /// is configured. After the one prompt the facade refuses for good, also in a later launch with
    /// a level of its own.
    /// </summary>
    [Fact]
    public void The_review_prompt_is_asked_for_once_ever_at_the_configured_level()
    {
        Sdk.InitSDK(null);
        Assert.False(Sdk.ShowReviewIfDueForTests(3));

        StaticOtherConfig.reviewLevelFirstLaunch = 3;
        Assert.False(Sdk.ShowReviewIfDueForTests(2));
        Assert.True(Sdk.ShowReviewIfDueForTests(3));
        Assert.False(Sdk.ShowReviewIfDueForTests(3));
        Assert.Single(SdkReport.Of(N.Review));

        world = world.Restart();
        // The restart gives a new world whose configuration starts from the defaults, so the level
        // is set again; without it the final false would prove nothing.
        StaticOtherConfig.reviewLevelLaterLaunch = 3;
        Sdk.InitSDK(null);
        Assert.False(Sdk.ShowReviewIfDueForTests(3));
    }

    /// <summary>
    /// The settings are written before the component is added, since no frame follows: adding it is
    /// enough to read the channel and switch the object off. AppStore_GB hides the object too,
    /// although it allows in-app purchase.
    /// </summary>
    [Theory]
    [InlineData("GooglePlay", true)]
    [InlineData("None", false)]
    [InlineData("AppStore_GB", false)]
    [InlineData("android_root", false)]
    public void The_channel_hider_keeps_its_object_only_on_google_play(string channel, bool active)
    {
        world.WriteSettings($$"""{ "Channel": "{{channel}}" }""");
        var go = new SceneObject("store badge");
        go.AddComponent<QorAndroidCNHide>();

        Assert.Equal(active, go.ActiveSelf);
        Assert.Contains(world.Lines, l => l.Level == LogLevel.Info && l.Text.Contains(channel, StringComparison.Ordinal));
    }

    [Fact]
    public void Plain_forwards_reach_the_sdk_with_their_arguments()
    {
        Sdk.Shake(1, 1f);
        Sdk.Share("come and play");
        Sdk.Toast("hello");
        Sdk.LogEvent("e1");
        Sdk.LogEvent("e3", "k", "v");
        Sdk.LogEvent("e5", "k1", "v1", "k2", "v2");
        Sdk.LogEvent("map", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        Sdk.LogRewardAdBtnShow("RV_Get_Coin");
        Sdk.RegistNotification("n1", "body", "2030-01-01", 3, "title", "sub");
        Sdk.RegistAPNS();

        // Shake does not hand its two arguments on as they are: (1, 1f) arrives with the single
        // number 40 as its first argument.
        Assert.Equal(40, SdkReport.Of(N.Shake).Single().Args[0].GetInt64());
        Assert.Equal("come and play", SdkReport.Of(N.ShareTxt).Single().Args[0].GetString());
        Assert.Equal("hello", SdkReport.Of(N.Toast).Single().Args[0].GetString());
        var events = SdkReport.Of(N.OnEvent);
        // The lengths show how each overload is sent: the name alone, then name with one or two
        // pairs flattened, so 1, 3 and 5. A dictionary travels as a single JSON object, giving 2.
        // LogRewardAdBtnShow is an ordinary event with a fixed name and key, giving 3.
        Assert.Equal([1, 3, 5, 2, 3], events.Select(e => e.Args.Length));
        Assert.Equal("""{"a":"1","b":"2"}""", events[3].Args[1].GetRawText());
        Assert.Equal([N.RewardButtonShowEvent, N.RewardButtonShowKey, "RV_Get_Coin"], events[4].Args.Select(a => a.GetString()));
        Assert.Equal(3, SdkReport.Of(N.RegistNotification).Single().Args[3].GetInt32());
        Assert.Empty(world.Errors);
    }
}
