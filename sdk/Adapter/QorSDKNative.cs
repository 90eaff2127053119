using System.Globalization;
using Engine;

namespace Sdk;

/// <summary>
/// The facade's implementation: logs what matters to the publisher, turns enumerations into the
/// native texts, supplies the remote-parameter defaults, keeps the callbacks and forwards every
/// call to <see cref="QorNativeInterface.Instance"/> (asked afresh each time).
/// </summary>
public sealed class QorSDKNative : IQorSDK
{
    private const string DefaultLineStart = "QorSDK config default key: ";
    private const string DefaultLineValue = " value: ";
    private const string AnswerLineValue = " answer: ";
    private const string ChannelLine = "QorSDK channel: ";

    private readonly Dictionary<string, object> configDefaults = new(StringComparer.Ordinal);

    private static QorNativeInterface Bridge => QorNativeInterface.Instance;

    public void InitSDK(Action? callback)
    {
        CopyConfigDefaults();
        Bridge.Init(callback);
    }

    public void SetGameFocusListener(Action<bool>? callback) => Bridge.SetGameFocusListener(callback);

    public void SetRewardClickListener(Action? callback) => Bridge.SetRewardClickListener(callback);

    public AppChannel GetChannel()
    {
        Log.Info(ChannelLine + Bridge.GetChannel());
        var text = Bridge.GetChannel();
        if (text == QorStringPrefs.Native.RootChannel)
        {
            text = nameof(AppChannel.AndroidRoot);
        }

        // Exact, case-sensitive names only: digits are not channel names.
        foreach (var channel in Enum.GetValues<AppChannel>())
        {
            if (string.Equals(channel.ToString(), text, StringComparison.Ordinal))
            {
                return channel;
            }
        }

        return AppChannel.None;
    }

    public void PurchasedRemoveAds() => Bridge.PurchasedRemoveAds();

    public void RemoveNativeAd() => Bridge.RemoveNativeAd();

    public bool IsReadyNativeAd() => Bridge.IsReadyNativeAd();

    public void ShowNativeAd(WorldRect pRect, Camera? pCam, string pAdPos) => Bridge.ShowNativeAd(pRect, pCam, pAdPos);

    public void ShowBanner(QorBannerAlign align) => Bridge.showBannerAd(align);

    public void HideBanner() => Bridge.hideBannerAd();

    public void ShowInterstitialAd(QorIVAdPositionName position, Action? callback, IVADType type)
    {
        QorSDKCallback.InterstitialAdCallback = callback;
        Bridge.showInterstitialAd(position.ToString(), type);
    }

    public void ShowRewardAd(QorRVPositionName position, Action<bool>? rewardCallback, Action? showFailedCallback)
    {
        QorSDKCallback.RewardCallback = rewardCallback;
        QorSDKCallback.ShowFailedCallback = showFailedCallback;
        Bridge.showRewardAd(position.ToString(), -1);
    }

    public void SetShowSDKToast(bool show) => Bridge.SetShowSDKToast(show);

    public bool IsReadyRewardAd() => Bridge.isRewardAdReady();

    public bool IsReadyInterstitialAd() => Bridge.isInterstitialAdReady();

    public void LogEvent(string eventName)
    {
        QorDebugger.LogDebug("QorSDK LogEvent: " + eventName);
        Bridge.onEvent(eventName);
    }

    public void LogEvent(string eventName, string key, string value)
    {
        QorDebugger.LogDebug(string.Concat("QorSDK LogEvent: ", eventName, " key: ", key, " value: ", value));
        Bridge.onEvent(eventName, key, value);
    }

    public void LogEvent(string eventName, string key1, string value1, string key2, string value2)
    {
        QorDebugger.LogDebug(string.Concat(
            ["QorSDK LogEvent: ", eventName, " key1: ", key1, " value1: ", value1, " key2: ", key2, " value2: ", value2]));
        Bridge.onEvent(eventName, key1, value1, key2, value2);
    }

    public void LogEvent(string eventName, Dictionary<string, string> keyValues)
    {
        QorDebugger.LogDebug(string.Concat(
            "QorSDK LogEvent: ", eventName, " entries: ", keyValues.Count.ToString(CultureInfo.InvariantCulture)));
        Bridge.onEvent(eventName, keyValues);
    }

    public void LevelStart(int level) => LevelStart(level.ToString(CultureInfo.InvariantCulture));

    public void LevelStart(string level)
    {
        QorDebugger.LogDebug("QorSDK LevelStart: " + level);
        Bridge.LevelStart(level);
    }

    public bool LevelEnd(int level, StageResult result) => LevelEnd(level.ToString(CultureInfo.InvariantCulture), result);

    public bool LevelEnd(string level, StageResult result)
    {
        QorDebugger.LogDebug(string.Concat("QorSDK LevelEnd: ", level, " result: ", result.ToString()));
        Bridge.LevelEnd(level, result);
        return true;
    }

    public void LogRewardAdBtnShow(string position)
    {
        QorDebugger.LogDebug("QorSDK LogRewardAdBtnShow: " + position);
        Bridge.onEvent(QorStringPrefs.Native.RewardButtonShowEvent, QorStringPrefs.Native.RewardButtonShowKey, position);
    }

    public string? GetConfigStr(string key)
    {
        var answer = Bridge.GetConfigString(key, GetConfigDefault(key));
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigStr key: ", key, AnswerLineValue, answer));
        return answer;
    }

    public int GetConfigInt(string key)
    {
        var answer = Bridge.GetConfigInt(key, ParseDefault(GetConfigDefault(key)));
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigInt key: ", key, AnswerLineValue, answer.ToString(CultureInfo.InvariantCulture)));
        return answer;
    }

    public bool GetConfigBool(string key)
    {
        var answer = Bridge.GetConfigBool(key, ParseDefault(GetConfigDefault(key)) != 0);
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigBool key: ", key, AnswerLineValue, answer.ToString()));
        return answer;
    }

    public void Review()
    {
        QorDebugger.LogDebug("QorSDK Review");
        Bridge.Review();
    }

    public void OpenPrivacyURL()
    {
        QorDebugger.LogDebug("QorSDK OpenPrivacyURL");
        Bridge.OpenPrivacyURL();
    }

    public void OpenUserTermURL()
    {
        QorDebugger.LogDebug("QorSDK OpenUserTermURL");
        Bridge.OpenUserTermURL();
    }

    public void OpenMoreGame()
    {
        QorDebugger.LogDebug("QorSDK OpenMoreGame");
        Bridge.OpenMoreGame();
    }

    public void OpenUrlByBrowser(string url)
    {
        QorDebugger.LogDebug("QorSDK OpenUrlByBrowser");
        _ = Application.OpenUrl(url);
    }

    public void OpenPolicyPop()
    {
        QorDebugger.LogDebug("QorSDK OpenPolicyPop");
        Bridge.OpenPolicyPop();
    }

    public void Toast(string text) => Bridge.toast(text);

    public void Shake(int type, float intensity) => Bridge.shake(type, intensity);

    public void SetUserSourceListener(Action<bool, string>? callback)
    {
        QorSDKCallback.UserSourceCallbackAction = callback;
        Bridge.SetUserSourceCallback(new AndroidQorUserSourceCalllback());
    }

    public void SetUserSourceListener(Action<bool, string, string>? callback)
    {
        QorSDKCallback.UserSourceCallbackWithCampaignNameAction = callback;
        Bridge.SetUserSourceCallback(new AndroidQorUserSourceCalllbackWithCampaignName());
    }

    public void SetFunctionSwitchListener(List<FunctionType> keys, Action<FunctionType, bool>? callback)
    {
        QorSDKCallback.FunctionSwitchCalllback = callback;
        Bridge.SetFunctionSwitchCalllback(keys, new AndroidFunctionSwitchCalllback());
    }

    public void SetQorCommonCallback(Action<CommonCallbackCode, string>? callback)
    {
        QorSDKCallback.CommonCallbackAction = callback;
        Bridge.SetSDKCommonCallback(new AndroidQorCommonCalllback());
    }

    public void SetLogEnable(bool enable) => Bridge.SetLogEnable(enable);

    public void ShareTxt(string text) => Bridge.ShareTxt(text);

    public bool showPictureCross() => Bridge.showPictureCross();

    public void removePictureCross() => Bridge.removePictureCross();

    public bool showMoreGameIcon() => Bridge.showMoreGameIcon();

    public void removeMoreGameIcon() => Bridge.removeMoreGameIcon();

    public void RegistAPNS() => Bridge.RegistAPNS();

    public void RegistNotification(string id, string body, string fireDate, int badge, string title, string subtitle) =>
        Bridge.RegistNotification(id, body, fireDate, badge, title, subtitle);

    public void RemoveAllNotifications() => Bridge.RemoveAllNotifications();

    public void RemoveNotification(string id) => Bridge.RemoveNotification(id);

    public void LogTrackingEvent(TrackingEventType type)
    {
        QorDebugger.LogDebug("QorSDK LogTrackingEvent: " + type.ToString());
        Bridge.LogTrackingEvent(type);
    }

    public void SetClientSDKVersion(string version) => Bridge.SetClientSDKVersion(version);

    // Adds and never overwrites; start-up runs once per process.
    private void CopyConfigDefaults()
    {
        foreach (var (key, value) in QorParams.defaultValues)
        {
            _ = configDefaults.TryAdd(key, value);
        }
    }

    private string GetConfigDefault(string key)
    {
        var text = QorStringPrefs.DefaultText;
        if (configDefaults.TryGetValue(key, out var value))
        {
            text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? QorStringPrefs.DefaultText;
        }

        Log.Info(string.Concat(DefaultLineStart, key, DefaultLineValue, text));
        return text;
    }

    private static int ParseDefault(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
