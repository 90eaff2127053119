using System.Globalization;
using System.Text;
using Engine;

namespace Sdk;

/// <summary>
/// The bridge variant that talks to the publisher's SDK object. Every operation is one guarded
/// native call: a failure is logged as an error and answers the empty value (false, 0, null).
/// </summary>
public sealed class QorNativeInterfaceAndroid : QorNativeInterface
{
    private const string ConfigDefaultSeparator = " default: ";

    private static readonly object?[] NoArgs = [];

    /// <summary>Obtains the SDK object; a failure reaches the caller and nothing is kept.</summary>
    public QorNativeInterfaceAndroid()
    {
        using var sdkClass = new NativeClass(QorStringPrefs.Native.SdkClass);
        SDKObject = sdkClass.CallStatic<NativeObject>(QorStringPrefs.Native.SdkInstanceMethod);
    }

    /// <summary>The publisher's SDK object; null when the native side answered with none.</summary>
    public NativeObject? SDKObject { get; }

    public override bool isBannerAdReady() => CallJavaResult<bool>(QorStringPrefs.Native.IsBannerAdReady, NoArgs);

    public override void setVideoAdCallback(AndroidInterADQorAdCallback _videoCallback) => CallJavaVoid(QorStringPrefs.Native.SetVideoAdCallback, [_videoCallback]);

    public override void OpenMoreGame() => CallJavaVoid(QorStringPrefs.Native.OpenMoreGame, NoArgs);

    public override void onEvent(string _eventName, string _key01, string _value01, string _key02, string _value02) => CallJavaVoid(QorStringPrefs.Native.OnEvent, [_eventName, _key01, _value01, _key02, _value02]);

    public override void showBannerAd(QorBannerAlign _pos) => CallJavaVoid(QorStringPrefs.Native.ShowBannerAd, [BannerPosition(_pos)]);

    public override bool isInterstitialAdReady() => CallJavaResult<bool>(QorStringPrefs.Native.IsInterstitialAdReady, NoArgs);

    public override void removePictureCross() => CallJavaVoid(QorStringPrefs.Native.RemovePictureCross, NoArgs);

    public override void showRewardAd(string _adPos, int _itemCount, Dictionary<string, string> _extraEvent) => CallJavaVoid(QorStringPrefs.Native.ShowRewardAd, [_adPos, _itemCount, Analytics.ToJavaHashMap(_extraEvent)]);

    public override void loadRewardAD() => CallJavaVoid(QorStringPrefs.Native.LoadRewardAd, NoArgs);

    public override bool showPictureCross() => CallJavaResult<bool>(QorStringPrefs.Native.ShowPictureCross, NoArgs);

    public override void OpenPolicyPop() => CallJavaVoid(QorStringPrefs.Native.OpenPolicyPop, NoArgs);

    public override void toast(string _content) => CallJavaVoid(QorStringPrefs.Native.Toast, [_content]);

    public override void showInterstitialAd(string _adPos, IVADType _IvType) => CallJavaVoid(QorStringPrefs.Native.ShowInterstitialAd, [_adPos, (int)_IvType]);

    public override bool GetConfigBool(string _key, bool _default)
    {
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigBool key: ", _key, ConfigDefaultSeparator, _default.ToString()));
        return CallJavaResult<bool>(QorStringPrefs.Native.GetConfigBool, [_key, _default]);
    }

    public override void LogTrackingEvent(TrackingEventType _eventType) => CallJavaVoid(QorStringPrefs.Native.LogTrackingEvent, [(int)_eventType]);

    public override void LevelEnd(string _levelId, StageResult _stageResult) => CallJavaVoid(QorStringPrefs.Native.LevelEnd, [_levelId, (int)_stageResult]);

    public override void showVideoAd(string _adPos, int _itemCount) => CallJavaVoid(QorStringPrefs.Native.ShowVideoAd, [_adPos, _itemCount]);

    public override void openUrlBrowser(string _url) => CallJavaVoid(QorStringPrefs.Native.OpenUrlBrowser, [_url]);

    public override void removeMoreGameIcon() => CallJavaVoid(QorStringPrefs.Native.RemoveMoreGameIcon, NoArgs);

    public override void onEvent(string _eventName, Dictionary<string, string> _keyValues) => CallJavaVoid(QorStringPrefs.Native.OnEvent, [_eventName, Analytics.ToJavaHashMap(_keyValues)]);

    public override void SetLogEnable(bool _enable) => CallJavaVoid(QorStringPrefs.Native.SetLogEnable, [_enable]);

    public override void SetClientSDKVersion(string sdkVersion) => CallJavaVoid(QorStringPrefs.Native.SetClientSdkVersion, [QorStringPrefs.Native.ClientVersionLabel, sdkVersion]);

    public override int GetConfigInt(string _key, int _default)
    {
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigInt key: ", _key, ConfigDefaultSeparator, _default.ToString(CultureInfo.InvariantCulture)));
        return CallJavaResult<int>(QorStringPrefs.Native.GetConfigInt, [_key, _default]);
    }

    public override void PurchasedRemoveAds() => CallJavaVoid(QorStringPrefs.Native.PurchasedRemoveAds, NoArgs);

    public override bool isRewardAdReady() => CallJavaResult<bool>(QorStringPrefs.Native.IsRewardAdReady, NoArgs);

    public override void onEvent(string _eventName) => CallJavaVoid(QorStringPrefs.Native.OnEvent, [_eventName]);

    public override void OpenUserTermURL() => CallJavaVoid(QorStringPrefs.Native.OpenUserTermUrl, NoArgs);

    public override void SetFunctionSwitchCalllback(List<FunctionType> _functionKeys, AndroidFunctionSwitchCalllback _functionSwitchCalllback) => CallJavaVoid(QorStringPrefs.Native.SetFunctionSwitchCallback, [FunctionKeys(_functionKeys), _functionSwitchCalllback]);

    public override void shake(int _shakeType, float _intensity) => CallJavaVoid(QorStringPrefs.Native.Shake, [ShakeValue(_shakeType, _intensity)]);

    public override void showRewardAd(string _adPos, int _itemCount) => CallJavaVoid(QorStringPrefs.Native.ShowRewardAd, [_adPos, _itemCount]);

    public override bool showMoreGameIcon() => CallJavaResult<bool>(QorStringPrefs.Native.ShowMoreGameIcon, NoArgs);

    public override void ShowNativeAd(WorldRect pRect, Camera? pCam, string pAdPos)
    {
        var (left, top, width, height) = NativeAdFrame(pRect, pCam, Screen.Height);
        CallJavaVoid(QorStringPrefs.Native.ShowNativeAd, [pAdPos, left, top, width, height]);
    }

    public override void Review() => CallJavaVoid(QorStringPrefs.Native.Review, NoArgs);

    public override void SetRewardAdCallback(AndroidRewardADQorAdCallback _rewardCallback) => CallJavaVoid(QorStringPrefs.Native.SetRewardAdCallback, [_rewardCallback]);

    public override void hideBannerAd() => CallJavaVoid(QorStringPrefs.Native.HideBannerAd, NoArgs);

    public override void loadVideoAD() => CallJavaVoid(QorStringPrefs.Native.LoadVideoAd, NoArgs);

    public override void RemoveAllNotifications() => CallJavaVoid(QorStringPrefs.Native.RemoveAllNotifications, NoArgs);

    public override bool isVideoAdReady() => CallJavaResult<bool>(QorStringPrefs.Native.IsVideoAdReady, NoArgs);

    public override void openWebUrl(string _url) => CallJavaVoid(QorStringPrefs.Native.OpenWebUrl, [_url]);

    public override void cancelShake() => CallJavaVoid(QorStringPrefs.Native.CancelShake, NoArgs);

    public override void pushMsg() => CallJavaVoid(QorStringPrefs.Native.PushMsg, NoArgs);

    public override void SetSDKCommonCallback(AndroidQorCommonCalllback _commonCallback) => CallJavaVoid(QorStringPrefs.Native.SetSdkCommonCallback, [_commonCallback]);

    /// <summary>The native start-up: version, the four advert and common listeners, then the SDK's init with its own listener.</summary>
    public override void Init(Action? _initCallback)
    {
        QorDebugger.LogDebug("QorSDK init: store callback, send version");
        base.Init(_initCallback);
        QorDebugger.LogDebug("QorSDK init: banner listener");
        SetBannerAdCallback(new AndroidBannerADQorAdCallback());
        QorDebugger.LogDebug("QorSDK init: interstitial listener");
        setInterstitalAdCallback(new AndroidInterADQorAdCallback());
        QorDebugger.LogDebug("QorSDK init: reward listener");
        SetRewardAdCallback(new AndroidRewardADQorAdCallback());
        QorDebugger.LogDebug("QorSDK init: common listener");
        SetSDKCommonCallback(new AndroidQorCommonCalllback());
        QorDebugger.LogDebug("QorSDK init: native start-up");
        CallJavaVoid(QorStringPrefs.Native.InitMethod, [new AndroidProxyCallback()]);
        QorDebugger.LogDebug("QorSDK init: waiting for the SDK");
    }

    public override void showInterstitialAd() => CallJavaVoid(QorStringPrefs.Native.ShowInterstitialAd, NoArgs);

    public override void ShareTxt(string _shareTxt) => CallJavaVoid(QorStringPrefs.Native.ShareTxt, [_shareTxt]);

    public override void OpenPrivacyURL() => CallJavaVoid(QorStringPrefs.Native.OpenPrivacyUrl, NoArgs);

    /// <summary>Push registration is an iOS matter: nothing to do here.</summary>
    public override void RegistAPNS() { }

    public override void setInterstitalAdCallback(AndroidInterADQorAdCallback _interCallback) => CallJavaVoid(QorStringPrefs.Native.SetInterstitialAdCallback, [_interCallback]);

    public override void RemoveNativeAd() => CallJavaVoid(QorStringPrefs.Native.RemoveNativeAd, NoArgs);

    public override void RegistNotification(string notiId, string body, string fireDate, int badge, string title, string subTitle) => CallJavaVoid(QorStringPrefs.Native.RegistNotification, [notiId, body, fireDate, badge, title, subTitle]);

    public override string? GetConfigString(string _key, string? _default)
    {
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigString key: ", _key, ConfigDefaultSeparator, _default));
        return CallJavaResult<string?>(QorStringPrefs.Native.GetConfigString, [_key, _default]);
    }

    public override void loadInterstitialAD() => CallJavaVoid(QorStringPrefs.Native.LoadInterstitialAd, NoArgs);

    public override void dialogTips(string _titleStr, string _contentStr) => CallJavaVoid(QorStringPrefs.Native.Toast, [_titleStr]);

    public override bool IsReadyNativeAd() => CallJavaResult<bool>(QorStringPrefs.Native.IsReadyNativeAd, NoArgs);

    public override void SetUserSourceCallback(AndroidQorUserSourceCalllbackWithCampaignName _userSourceCallback) => CallJavaVoid(QorStringPrefs.Native.SetUserSourceCallback, [_userSourceCallback]);

    public override void SetUserSourceCallback(AndroidQorUserSourceCalllback _userSourceCallback) => CallJavaVoid(QorStringPrefs.Native.SetUserSourceCallback, [_userSourceCallback]);

    public override void onEvent(string _eventName, string _key01, string _value01) => CallJavaVoid(QorStringPrefs.Native.OnEvent, [_eventName, _key01, _value01]);

    public override void LevelStart(string _levelId) => CallJavaVoid(QorStringPrefs.Native.LevelStart, [_levelId]);

    public override string? GetChannel() => CallJavaResult<string?>(QorStringPrefs.Native.GetChannel, NoArgs);

    public override void RemoveNotification(string notiId) => CallJavaVoid(QorStringPrefs.Native.RemoveNotification, [notiId]);

    public override void SetShowSDKToast(bool _useSDKToast) => CallJavaVoid(QorStringPrefs.Native.SetShowSdkToast, [_useSDKToast]);

    public override void SetBannerAdCallback(AndroidBannerADQorAdCallback _bannerCallback) => CallJavaVoid(QorStringPrefs.Native.SetBannerAdCallback, [_bannerCallback]);

    /// <summary>Top sends 1, every other position 2.</summary>
    internal static int BannerPosition(QorBannerAlign pos) => pos == QorBannerAlign.BannerCenterTopAlign ? 1 : 2;

    /// <summary>The vibration value: strength grows with the kind and scales with the intensity.</summary>
    internal static long ShakeValue(int shakeType, float intensity)
    {
        var a = (float)(shakeType + 1);
        var b = a * intensity;
        var c = b * 10f;
        var d = (int)c;
        return d + (shakeType * shakeType * 20);
    }

    /// <summary>Left, top (from the top edge), width and height in screen pixels of a native advert.</summary>
    internal static (float Left, float Top, float Width, float Height) NativeAdFrame(WorldRect rect, Camera? cam, int screenHeight)
    {
        var p = cam is null ? rect.TopLeft : cam.WorldToScreenPoint(rect.TopLeft);
        var q = cam is null ? rect.BottomRight : cam.WorldToScreenPoint(rect.BottomRight);
        return (p.X, screenHeight - p.Y, MathF.Abs(q.X - p.X), MathF.Abs(q.Y - p.Y));
    }

    /// <summary>The starting text, then the switch names joined by the separator.</summary>
    internal static string FunctionKeys(List<FunctionType> keys)
    {
        var text = new StringBuilder(QorStringPrefs.Native.FunctionKeysStart);
        foreach (var key in keys)
        {
            if (text.Length != QorStringPrefs.Native.FunctionKeysStart.Length)
            {
                text.Append(QorStringPrefs.Native.FunctionKeysSeparator);
            }

            text.Append(key.ToString());
        }

        return text.ToString();
    }

    private void CallJavaVoid(string method, object?[] args)
    {
        try
        {
            RequireSdkObject().Call(method, args);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private T CallJavaResult<T>(string method, object?[] args)
    {
        try
        {
            return RequireSdkObject().Call<T>(method, args);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return default!;
        }
    }

    private NativeObject RequireSdkObject() => SDKObject ?? throw new NativeException("the publisher's SDK object is missing");
}
