/*
 * Gives the game a single component for adverts, levels, remote parameters, events and listeners,
 * passing calls on to the IQorSDK that OnInit creates. The advert switches are checked here before
 * a show call goes on, so a blocked advert never reaches the SDK and the caller's callback, where
 * there is one, is answered at once. InitSDK counts launches and LevelEnd counts successes in
 * Preferences, and the review rule reads the launch count. The start-up guard and the switches are
 * fields of the component, so a new instance starts with them cleared.
 */
using Engine;

namespace Sdk;

/// <summary>
/// The one object through which the game reaches the publisher's SDK. Adds two advert switches,
/// a once-per-process start-up guard, three stored counters and the review-prompt rule; every
/// other operation is forwarded to its <see cref="IQorSDK"/>.
/// </summary>
public sealed class QorSDKManager : QorSingleton<QorSDKManager>
{
    private const string ReviewFirstLaunchMessage = "review prompt: first launch level reached";
    private const string ReviewLaterLaunchMessage = "review prompt: later launch level reached";

    private bool isNoAllAD;
    private bool isRemoveAds;
    private bool initialized;
    /// <summary>
    /// Null until OnInit has run, which happens while the component is being created; members that
    /// forward calls depend on that.
    /// </summary>
    private IQorSDK sdk = null!;

    /// <summary>All adverts off; rewards are granted without an advert.</summary>
    public bool IsNoAllAD
    {
        get => isNoAllAD;
        set
        {
            isNoAllAD = value;
            // Only turning the switch on is passed to the SDK, and that happens again on each
            // assignment of true. Setting false merely lets later show calls through.
            if (value)
            {
                TellAdsRemoved();
            }
        }
    }

    /// <summary>The no-ads purchase is owned: no interstitial, banner or native advert.</summary>
    public bool IsRemoveAds
    {
        get => isRemoveAds;
        set
        {
            isRemoveAds = value;
            if (value)
            {
                TellAdsRemoved();
            }
        }
    }

    /// <summary>In-app purchase is possible on this channel.</summary>
    public bool IsIAPEnabled => GetChannel() is AppChannel.AppStore_GB or AppChannel.GooglePlay;

    internal IQorSDK Implementation => sdk;

    /// <summary>
    /// Reached from the base class's OnCreate, before Instance has stored this component in its
    /// slot.
    /// </summary>
    protected override void OnInit()
    {
        base.OnInit();
        sdk = new QorSDKNative();
    }

    /// <summary>Starts the SDK once per process; the callback runs when the SDK reports the end of its start-up.</summary>
    public void InitSDK(Action? callback)
    {
        // A second call does nothing at all: its callback is neither kept nor invoked, and the
        // launch is not counted again.
        if (initialized)
        {
            return;
        }

        // The SDK answers on its own thread, where the dispatcher's scene object cannot be made.
        Loom.Initialize();
        sdk.InitSDK(callback);
        // Set after the SDK call returns, so a start-up that throws leaves the guard open and the
        // launch uncounted.
        initialized = true;
        // Counts launches that reached start-up; ShowReviewIfDue tells the first launch (1) from
        // later ones (2 and up) by this number.
        Preferences.SetInt(QorStringPrefs.Keys.LaunchCount, Preferences.GetInt(QorStringPrefs.Keys.LaunchCount) + 1);
        _ = GetChannel();
    }

    public void ShowRewardAd(QorRVPositionName position, Action<bool>? rewardCallback, Action? showFailedCallback, bool showSDKToast)
    {
        // IsRemoveAds is deliberately absent from the test: a player who owns the no-ads purchase
        // still gets rewarded adverts. With all adverts off, the reward callback runs with true
        // before this method returns, and the failure callback is not used.
        if (IsNoAllAD)
        {
            rewardCallback?.Invoke(true);
            return;
        }

        // Sent before the show request, so the toast choice is already in place when the advert
        // starts.
        sdk.SetShowSDKToast(showSDKToast);
        sdk.ShowRewardAd(position, rewardCallback, showFailedCallback);
    }

    public void ShowInterstitialAd(QorIVAdPositionName position, Action? callback, IVADType type)
    {
        if (!IsNoAllAD && !IsRemoveAds)
        {
            sdk.ShowInterstitialAd(position, callback, type);
        }
        else
        {
            // A blocked advert still answers, synchronously, so a game that continues from the
            // callback does not get stuck.
            callback?.Invoke();
        }
    }

    public void ShowNative(WorldRect pRect, Camera? pCam, string pAdPos)
    {
        // There is no callback to answer here, so a blocked native advert is simply skipped.
        if (!IsNoAllAD && !IsRemoveAds)
        {
            sdk.ShowNativeAd(pRect, pCam, pAdPos);
        }
    }

    public void ShowBanner(QorBannerAlign align)
    {
        if (!IsNoAllAD && !IsRemoveAds)
        {
            sdk.ShowBanner(align);
        }
    }

    /// <summary>
    /// The invariant culture keeps the level text the same under any system language, a negative
    /// sign included.
    /// </summary>
    public void LevelStart(int level) => sdk.LevelStart(level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void LevelStart(string level) => sdk.LevelStart(level);

    public bool LevelEnd(int level, StageResult result) => LevelEnd(level.ToString(System.Globalization.CultureInfo.InvariantCulture), result);

    /// <summary>
    /// The result is true whatever the SDK answered. The SDK is told first; then only StageSucc
    /// raises the stored success count, while StageFail, StageRetry and StageBack leave it alone.
    /// </summary>
    public bool LevelEnd(string level, StageResult result)
    {
        _ = sdk.LevelEnd(level, result);
        if (result == StageResult.StageSucc)
        {
            Preferences.SetInt(QorStringPrefs.Keys.LevelSuccessCount, Preferences.GetInt(QorStringPrefs.Keys.LevelSuccessCount) + 1);
        }

        return true;
    }

    /// <summary>
    /// The enum value's name is the lookup key, so QorParamKey.MoreGame asks for "MoreGame";
    /// renaming a value changes which parameter is read.
    /// </summary>
    public int GetConfigInt(QorParamKey key) => sdk.GetConfigInt(key.ToString());

    public bool GetConfigBool(QorParamKey key) => sdk.GetConfigBool(key.ToString());

    public string? GetConfigStr(QorParamKey key) => sdk.GetConfigStr(key.ToString());

    public void SetLogEnable(bool enable)
    {
        // Sets the flag QorDebugger tests for its debug and warning lines, then passes the same
        // choice to the SDK. Error lines are still written when it is off.
        StaticOtherConfig.logEnabled = enable;
        sdk.SetLogEnable(enable);
    }

    public bool IsReadyInterstitialAd() => sdk.IsReadyInterstitialAd();

    public bool IsReadyRewardAd() => sdk.IsReadyRewardAd();

    public bool IsReadyNativeAd() => sdk.IsReadyNativeAd();

    public void RemoveNative() => sdk.RemoveNativeAd();

    public void HideBanner() => sdk.HideBanner();

    public void PurchasedRemoveAds() => sdk.PurchasedRemoveAds();

    public AppChannel GetChannel() => sdk.GetChannel();

    public void Review() => sdk.Review();

    public void OpenPolicyPop() => sdk.OpenPolicyPop();

    public void OpenMoreGame() => sdk.OpenMoreGame();

    public void OpenUrlByBrowser(string url) => sdk.OpenUrlByBrowser(url);

    public bool showMoreGameIcon() => sdk.showMoreGameIcon();

    public void removeMoreGameIcon() => sdk.removeMoreGameIcon();

    public bool showPictureCross() => sdk.showPictureCross();

    public void removePictureCross() => sdk.removePictureCross();

    public void Shake(int type, float intensity) => sdk.Shake(type, intensity);

    public void Share(string text) => sdk.ShareTxt(text);

    public void Toast(string text) => sdk.Toast(text);

    public void LogEvent(string eventName) => sdk.LogEvent(eventName);

    public void LogEvent(string eventName, string key, string value) => sdk.LogEvent(eventName, key, value);

    public void LogEvent(string eventName, string key1, string value1, string key2, string value2) =>
        sdk.LogEvent(eventName, key1, value1, key2, value2);

    public void LogEvent(string eventName, Dictionary<string, string> keyValues) => sdk.LogEvent(eventName, keyValues);

    public void LogRewardAdBtnShow(string position) => sdk.LogRewardAdBtnShow(position);

    public void RegistNotification(string id, string body, string fireDate, int badge, string title, string subtitle) =>
        sdk.RegistNotification(id, body, fireDate, badge, title, subtitle);

    public void RemoveNotification(string id) => sdk.RemoveNotification(id);

    public void RemoveAllNotifications() => sdk.RemoveAllNotifications();

    public void RegistAPNS() => sdk.RegistAPNS();

    /// <summary>The callback gets true when the SDK resumes the game, false when it pauses it.</summary>
    public void SetGameFocusListener(Action<bool>? callback) => sdk.SetGameFocusListener(callback);

    public void SetRewardClickListener(Action? callback) => sdk.SetRewardClickListener(callback);

    public void SetUserSourceListener(Action<bool, string>? callback) => sdk.SetUserSourceListener(callback);

    /// <summary>
    /// Differs from the overload above only in the callback's extra string, so a bare null argument
    /// is ambiguous and needs a cast to one of the two delegate types.
    /// </summary>
    public void SetUserSourceListener(Action<bool, string, string>? callback) => sdk.SetUserSourceListener(callback);

    public void SetFunctionSwitchListener(List<FunctionType> keys, Action<FunctionType, bool>? callback) =>
        sdk.SetFunctionSwitchListener(keys, callback);

    public void SetQorCommonCallback(Action<CommonCallbackCode, string>? callback) => sdk.SetQorCommonCallback(callback);

    /// <summary>Asks for the store review once, at the configured level of the first or a later launch.</summary>
    private bool ShowReviewIfDue(int level)
    {
        // The stored flag outlives the process, so once a prompt has been requested no later
        // launch asks again.
        if (Preferences.GetInt(QorStringPrefs.Keys.ReviewShownFlag) == 1)
        {
            return false;
        }

        var launches = Preferences.GetInt(QorStringPrefs.Keys.LaunchCount);
        // The level must match exactly, not merely be reached or passed. On launch 1 only
        // reviewLevelFirstLaunch counts, from launch 2 on only reviewLevelLaterLaunch; a count of
        // 0, before InitSDK has ever run, matches neither.
        if (launches == 1 && level == StaticOtherConfig.reviewLevelFirstLaunch)
        {
            Log.Info(ReviewFirstLaunchMessage);
        }
        else if (launches >= 2 && level == StaticOtherConfig.reviewLevelLaterLaunch)
        {
            Log.Info(ReviewLaterLaunchMessage);
        }
        else
        {
            return false;
        }

        // Stored before the request, so a Review call that throws is not repeated at the next
        // matching level.
        Preferences.SetInt(QorStringPrefs.Keys.ReviewShownFlag, 1);
        Review();
        return true;
    }

    internal bool ShowReviewIfDueForTests(int level) => ShowReviewIfDue(level);

#pragma warning disable IDE0060, CA1822 // tracking events are not reported by this build
    private void LogTrackingEvent(TrackingEventType type) { }
#pragma warning restore IDE0060, CA1822

    /// <summary>
    /// Shared by both advert switches: reports the removal to the SDK, then takes down a banner
    /// that may already be on screen, since the checks in ShowBanner only stop new ones.
    /// </summary>
    private void TellAdsRemoved()
    {
        sdk.PurchasedRemoveAds();
        sdk.HideBanner();
    }
}
