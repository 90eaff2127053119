/*
 * Forwards each bridge operation to one SDK object, which the constructor fetches through a static
 * native call. Operations pack their arguments into an array and pass it with a method name to
 * CallJavaVoid or CallJavaResult, which catch and log exceptions. Init must run to register the
 * listeners and start the SDK. Small static helpers turn game values into the numbers and strings
 * that are sent: banner position, vibration, advert frame and switch names.
 */
using System.Globalization;
using System.Text;
using Engine;
using N = Sdk.QorStringPrefs.Native;

namespace Sdk;

/// <summary>
/// The bridge variant that talks to the publisher's SDK object. Every operation is one guarded
/// native call: a failure is logged as an error and answers the empty value (false, 0, null).
/// </summary>
public sealed class QorNativeInterfaceAndroid : QorNativeInterface
{
    /// <summary>
    /// Stands between the key and the default in the debug lines of the three configuration
    /// getters.
    /// </summary>
    private const string ConfigDefaultSeparator = " default: ";

    /// <summary>
    /// Shared by the calls without arguments, which saves an array per call; having no elements, it
    /// cannot be altered by a callee.
    /// </summary>
    private static readonly object?[] NoArgs = [];

    /// <summary>Obtains the SDK object; a failure reaches the caller and nothing is kept.</summary>
    public QorNativeInterfaceAndroid()
    {
        // The class wrapper is needed only for this one static call and is disposed when the
        // constructor ends, also when the call throws.
        using var sdkClass = new NativeClass(N.SdkClass);
        // No catch here: an exception leaves the constructor. A null answer is accepted, and every
        // later call then logs the missing object through RequireSdkObject.
        SDKObject = sdkClass.CallStatic<NativeObject>(N.SdkInstanceMethod);
    }

    /// <summary>The publisher's SDK object; null when the native side answered with none.</summary>
    public NativeObject? SDKObject { get; }

    /// <summary>
    /// As with the other bool queries here, false means either a real no or a failed call; only the
    /// log tells them apart.
    /// </summary>
    public override bool isBannerAdReady() => CallJavaResult<bool>(N.IsBannerAdReady, NoArgs);

    public override void setVideoAdCallback(AndroidInterADQorAdCallback _videoCallback) => CallJavaVoid(N.SetVideoAdCallback, [_videoCallback]);

    public override void OpenMoreGame() => CallJavaVoid(N.OpenMoreGame, NoArgs);

    /// <summary>
    /// The overloads of onEvent share one native method name, so the number and types of the
    /// arguments are what tells them apart.
    /// </summary>
    public override void onEvent(string _eventName, string _key01, string _value01, string _key02, string _value02) => CallJavaVoid(N.OnEvent, [_eventName, _key01, _value01, _key02, _value02]);

    public override void showBannerAd(QorBannerAlign _pos) => CallJavaVoid(N.ShowBannerAd, [BannerPosition(_pos)]);

    public override bool isInterstitialAdReady() => CallJavaResult<bool>(N.IsInterstitialAdReady, NoArgs);

    public override void removePictureCross() => CallJavaVoid(N.RemovePictureCross, NoArgs);

    /// <summary>
    /// The map is built before CallJavaVoid is entered, so an exception from building it, such as
    /// one for a null dictionary, goes to the caller and not to the log.
    /// </summary>
    public override void showRewardAd(string _adPos, int _itemCount, Dictionary<string, string> _extraEvent) => CallJavaVoid(N.ShowRewardAd, [_adPos, _itemCount, Analytics.ToJavaHashMap(_extraEvent)]);

    public override void loadRewardAD() => CallJavaVoid(N.LoadRewardAd, NoArgs);

    public override bool showPictureCross() => CallJavaResult<bool>(N.ShowPictureCross, NoArgs);

    public override void OpenPolicyPop() => CallJavaVoid(N.OpenPolicyPop, NoArgs);

    public override void toast(string _content) => CallJavaVoid(N.Toast, [_content]);

    /// <summary>
    /// Enum values cross as their numbers, so renumbering IVADType changes what the SDK receives.
    /// </summary>
    public override void showInterstitialAd(string _adPos, IVADType _IvType) => CallJavaVoid(N.ShowInterstitialAd, [_adPos, (int)_IvType]);

    public override bool GetConfigBool(string _key, bool _default)
    {
        // Logged before the call, so the request shows in the log even when the call fails.
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigBool key: ", _key, ConfigDefaultSeparator, _default.ToString()));
        return CallJavaResult<bool>(N.GetConfigBool, [_key, _default]);
    }

    public override void LogTrackingEvent(TrackingEventType _eventType) => CallJavaVoid(N.LogTrackingEvent, [(int)_eventType]);

    public override void LevelEnd(string _levelId, StageResult _stageResult) => CallJavaVoid(N.LevelEnd, [_levelId, (int)_stageResult]);

    public override void showVideoAd(string _adPos, int _itemCount) => CallJavaVoid(N.ShowVideoAd, [_adPos, _itemCount]);

    public override void openUrlBrowser(string _url) => CallJavaVoid(N.OpenUrlBrowser, [_url]);

    public override void removeMoreGameIcon() => CallJavaVoid(N.RemoveMoreGameIcon, NoArgs);

    public override void onEvent(string _eventName, Dictionary<string, string> _keyValues) => CallJavaVoid(N.OnEvent, [_eventName, Analytics.ToJavaHashMap(_keyValues)]);

    public override void SetLogEnable(bool _enable) => CallJavaVoid(N.SetLogEnable, [_enable]);

    public override void SetClientSDKVersion(string sdkVersion) => CallJavaVoid(N.SetClientSdkVersion, [N.ClientVersionLabel, sdkVersion]);

    public override int GetConfigInt(string _key, int _default)
    {
        // The invariant culture keeps the logged number the same whatever the device's language
        // settings.
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigInt key: ", _key, ConfigDefaultSeparator, _default.ToString(CultureInfo.InvariantCulture)));
        return CallJavaResult<int>(N.GetConfigInt, [_key, _default]);
    }

    public override void PurchasedRemoveAds() => CallJavaVoid(N.PurchasedRemoveAds, NoArgs);

    public override bool isRewardAdReady() => CallJavaResult<bool>(N.IsRewardAdReady, NoArgs);

    public override void onEvent(string _eventName) => CallJavaVoid(N.OnEvent, [_eventName]);

    public override void OpenUserTermURL() => CallJavaVoid(N.OpenUserTermUrl, NoArgs);

    /// <summary>
    /// The list crosses as one joined string built by FunctionKeys, not as a native list.
    /// </summary>
    public override void SetFunctionSwitchCalllback(List<FunctionType> _functionKeys, AndroidFunctionSwitchCalllback _functionSwitchCalllback) => CallJavaVoid(N.SetFunctionSwitchCallback, [FunctionKeys(_functionKeys), _functionSwitchCalllback]);

    public override void shake(int _shakeType, float _intensity) => CallJavaVoid(N.Shake, [ShakeValue(_shakeType, _intensity)]);

    public override void showRewardAd(string _adPos, int _itemCount) => CallJavaVoid(N.ShowRewardAd, [_adPos, _itemCount]);

    public override bool showMoreGameIcon() => CallJavaResult<bool>(N.ShowMoreGameIcon, NoArgs);

    public override void ShowNativeAd(WorldRect pRect, Camera? pCam, string pAdPos)
    {
        // The screen height is read on each call, so a changed screen size counts from the next
        // call, while an advert already shown is not moved.
        var (left, top, width, height) = NativeAdFrame(pRect, pCam, Screen.Height);
        // The SDK gets the advert position first, then left, top, width and height as floats.
        CallJavaVoid(N.ShowNativeAd, [pAdPos, left, top, width, height]);
    }

    public override void Review() => CallJavaVoid(N.Review, NoArgs);

    public override void SetRewardAdCallback(AndroidRewardADQorAdCallback _rewardCallback) => CallJavaVoid(N.SetRewardAdCallback, [_rewardCallback]);

    public override void hideBannerAd() => CallJavaVoid(N.HideBannerAd, NoArgs);

    public override void loadVideoAD() => CallJavaVoid(N.LoadVideoAd, NoArgs);

    public override void RemoveAllNotifications() => CallJavaVoid(N.RemoveAllNotifications, NoArgs);

    public override bool isVideoAdReady() => CallJavaResult<bool>(N.IsVideoAdReady, NoArgs);

    public override void openWebUrl(string _url) => CallJavaVoid(N.OpenWebUrl, [_url]);

    public override void cancelShake() => CallJavaVoid(N.CancelShake, NoArgs);

    public override void pushMsg() => CallJavaVoid(N.PushMsg, NoArgs);

    public override void SetSDKCommonCallback(AndroidQorCommonCalllback _commonCallback) => CallJavaVoid(N.SetSdkCommonCallback, [_commonCallback]);

    /// <summary>The native start-up: version, the four advert and common listeners, then the SDK's init with its own listener.</summary>
    public override void Init(Action? _initCallback)
    {
        // Each step logs before it runs, so the last line shows how far start-up came. A failed
        // native call is logged and swallowed, so the steps after it still run.
        QorDebugger.LogDebug("QorSDK init: store callback, send version");
        // Must come before the native start-up below, so that the init callback is already stored
        // when the SDK can first report back.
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
        // Comes last, so the advert and common listeners have been sent before the SDK starts.
        // Init only makes the request and does not run the init callback itself.
        CallJavaVoid(N.InitMethod, [new AndroidProxyCallback()]);
        QorDebugger.LogDebug("QorSDK init: waiting for the SDK");
    }

    public override void showInterstitialAd() => CallJavaVoid(N.ShowInterstitialAd, NoArgs);

    public override void ShareTxt(string _shareTxt) => CallJavaVoid(N.ShareTxt, [_shareTxt]);

    public override void OpenPrivacyURL() => CallJavaVoid(N.OpenPrivacyUrl, NoArgs);

    /// <summary>Push registration is an iOS matter: nothing to do here.</summary>
    public override void RegistAPNS() { }

    public override void setInterstitalAdCallback(AndroidInterADQorAdCallback _interCallback) => CallJavaVoid(N.SetInterstitialAdCallback, [_interCallback]);

    public override void RemoveNativeAd() => CallJavaVoid(N.RemoveNativeAd, NoArgs);

    public override void RegistNotification(string notiId, string body, string fireDate, int badge, string title, string subTitle) => CallJavaVoid(N.RegistNotification, [notiId, body, fireDate, badge, title, subTitle]);

    public override string? GetConfigString(string _key, string? _default)
    {
        // A null default is logged as nothing, since string.Concat treats null as empty text.
        QorDebugger.LogDebug(string.Concat("QorSDK GetConfigString key: ", _key, ConfigDefaultSeparator, _default));
        return CallJavaResult<string?>(N.GetConfigString, [_key, _default]);
    }

    public override void loadInterstitialAD() => CallJavaVoid(N.LoadInterstitialAd, NoArgs);

    public override void dialogTips(string _titleStr, string _contentStr) => CallJavaVoid(N.Toast, [_titleStr]);

    public override bool IsReadyNativeAd() => CallJavaResult<bool>(N.IsReadyNativeAd, NoArgs);

    /// <summary>
    /// Both overloads call the same native method; only the type of the callback object differs.
    /// </summary>
    public override void SetUserSourceCallback(AndroidQorUserSourceCalllbackWithCampaignName _userSourceCallback) => CallJavaVoid(N.SetUserSourceCallback, [_userSourceCallback]);

    public override void SetUserSourceCallback(AndroidQorUserSourceCalllback _userSourceCallback) => CallJavaVoid(N.SetUserSourceCallback, [_userSourceCallback]);

    public override void onEvent(string _eventName, string _key01, string _value01) => CallJavaVoid(N.OnEvent, [_eventName, _key01, _value01]);

    public override void LevelStart(string _levelId) => CallJavaVoid(N.LevelStart, [_levelId]);

    public override string? GetChannel() => CallJavaResult<string?>(N.GetChannel, NoArgs);

    public override void RemoveNotification(string notiId) => CallJavaVoid(N.RemoveNotification, [notiId]);

    public override void SetShowSDKToast(bool _useSDKToast) => CallJavaVoid(N.SetShowSdkToast, [_useSDKToast]);

    public override void SetBannerAdCallback(AndroidBannerADQorAdCallback _bannerCallback) => CallJavaVoid(N.SetBannerAdCallback, [_bannerCallback]);

    /// <summary>Top sends 1, every other position 2.</summary>
    internal static int BannerPosition(QorBannerAlign pos) => pos == QorBannerAlign.BannerCenterTopAlign ? 1 : 2;

    /// <summary>The vibration value: strength grows with the kind and scales with the intensity.</summary>
    internal static long ShakeValue(int shakeType, float intensity)
    {
        // Example: kind 2 with intensity 0.5 gives 3 * 0.5 * 10 = 15, plus 2 * 2 * 20 = 80, so 95
        // is sent.
        var a = (float)(shakeType + 1);
        var b = a * intensity;
        var c = b * 10f;
        // The cast drops the fraction and does not round: kind 0 with intensity 0.25 gives 2.5 and
        // so 2.
        var d = (int)c;
        // The square term ignores the intensity, so kind 2 sends 80 even at intensity 0. The sum
        // is computed in int and widened to long only on return.
        return d + (shakeType * shakeType * 20);
    }

    /// <summary>Left, top (from the top edge), width and height in screen pixels of a native advert.</summary>
    internal static (float Left, float Top, float Width, float Height) NativeAdFrame(WorldRect rect, Camera? cam, int screenHeight)
    {
        // Example without a camera, on a screen 1920 high: corners (100, 1800) and (700, 1500)
        // give left 100, top 120, width 600 and height 300.
        var p = cam is null ? rect.TopLeft : cam.WorldToScreenPoint(rect.TopLeft);
        var q = cam is null ? rect.BottomRight : cam.WorldToScreenPoint(rect.BottomRight);
        // Y counts from the bottom of the screen, so it is subtracted from the height to give a
        // distance from the top. The absolute values keep the size positive if the corners are
        // swapped, but left and top still come from TopLeft.
        return (p.X, screenHeight - p.Y, MathF.Abs(q.X - p.X), MathF.Abs(q.Y - p.Y));
    }

    /// <summary>The starting text, then the switch names joined by the separator.</summary>
    internal static string FunctionKeys(List<FunctionType> keys)
    {
        // An empty list returns this starting text alone. Names keep the order of the list, and
        // duplicates stay.
        var text = new StringBuilder(N.FunctionKeysStart);
        foreach (var key in keys)
        {
            // An unchanged length means no name has been added yet, so the separator goes only
            // between names and not before the first.
            if (text.Length != N.FunctionKeysStart.Length)
            {
                text.Append(N.FunctionKeysSeparator);
            }

            text.Append(key.ToString());
        }

        return text.ToString();
    }

    private void CallJavaVoid(string method, object?[] args)
    {
        try
        {
            // The check for the SDK object is inside the try, so a missing object is logged like a
            // native failure. The caller gets no sign of either.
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
            // Gives false for bool, 0 for int and null for string. The exclamation mark only
            // silences the compiler, so a reference type T should be requested as nullable, as the
            // string getters do.
            return default!;
        }
    }

    /// <summary>
    /// Turns a missing object into an exception, so the two call helpers need only one path for
    /// failures.
    /// </summary>
    private NativeObject RequireSdkObject() => SDKObject ?? throw new NativeException("the publisher's SDK object is missing");
}
