/*
 * Implements the bridge with empty methods and fixed answers, so game code can run unchanged where
 * there is no SDK object to call. Init does not call the base method: it runs the callback
 * directly, before returning, and neither stores it nor sends a version. The listener setters drop
 * what they are given, so no advert event comes back through this class. Instance does not create
 * this variant; it has to be constructed directly.
 */
using Engine;

namespace Sdk;

/// <summary>
/// A bridge that talks to no SDK: nothing is sent or kept, queries answer false or the caller's
/// default, and start-up completes at once. Complete, for builds without the publisher's SDK.
/// </summary>
public sealed class QorNativeInterfaceDefault : QorNativeInterface
{
    /// <summary>
    /// The readiness queries answer false, so code that checks them before showing an advert takes
    /// its no-advert path.
    /// </summary>
    public override bool isBannerAdReady() => false;

    public override void setVideoAdCallback(AndroidInterADQorAdCallback _videoCallback) { }

    public override void OpenMoreGame() { }

    public override void onEvent(string _eventName, string _key01, string _value01, string _key02, string _value02) { }

    public override void showBannerAd(QorBannerAlign _pos) { }

    public override bool isInterstitialAdReady() => false;

    public override void removePictureCross() { }

    /// <summary>
    /// Returns without showing anything and without reporting a reward or a close, so a caller must
    /// not wait for either after this call.
    /// </summary>
    public override void showRewardAd(string _adPos, int _itemCount, Dictionary<string, string> _extraEvent) { }

    public override void loadRewardAD() { }

    /// <summary>
    /// False tells the caller that nothing was put on screen, so there is nothing for
    /// removePictureCross to take away.
    /// </summary>
    public override bool showPictureCross() => false;

    public override void OpenPolicyPop() { }

    public override void toast(string _content) { }

    public override void showInterstitialAd(string _adPos, IVADType _IvType) { }

    public override bool GetConfigBool(string _key, bool _default) => false;

    public override void LogTrackingEvent(TrackingEventType _eventType) { }

    public override void LevelEnd(string _levelId, StageResult _stageResult) { }

    public override void showVideoAd(string _adPos, int _itemCount) { }

    public override void openUrlBrowser(string _url) { }

    public override void removeMoreGameIcon() { }

    public override void onEvent(string _eventName, Dictionary<string, string> _keyValues) { }

    public override void SetLogEnable(bool _enable) { }

    /// <summary>
    /// Sends nothing, but SDKVersion can still be read, because the base constructor sets it.
    /// </summary>
    public override void SetClientSDKVersion(string sdkVersion) { }

    /// <summary>
    /// The key is not looked up; the caller's default comes back unchanged, whether zero or
    /// negative.
    /// </summary>
    public override int GetConfigInt(string _key, int _default) => _default;

    public override void PurchasedRemoveAds() { }

    public override bool isRewardAdReady() => false;

    public override void onEvent(string _eventName) { }

    public override void OpenUserTermURL() { }

    /// <summary>
    /// The switch callback is neither kept nor called, so the game stays with whatever switch
    /// values it already has.
    /// </summary>
    public override void SetFunctionSwitchCalllback(List<FunctionType> _functionKeys, AndroidFunctionSwitchCalllback _functionSwitchCalllback) { }

    public override void shake(int _shakeType, float _intensity) { }

    public override void showRewardAd(string _adPos, int _itemCount) { }

    public override bool showMoreGameIcon() => false;

    public override void ShowNativeAd(WorldRect pRect, Camera? pCam, string pAdPos) { }

    public override void Review() { }

    public override void SetRewardAdCallback(AndroidRewardADQorAdCallback _rewardCallback) { }

    public override void hideBannerAd() { }

    public override void loadVideoAD() { }

    public override void RemoveAllNotifications() { }

    public override bool isVideoAdReady() => false;

    public override void openWebUrl(string _url) { }

    public override void cancelShake() { }

    public override void pushMsg() { }

    public override void SetSDKCommonCallback(AndroidQorCommonCalllback _commonCallback) { }

    /// <summary>Initialisation completes at once, on the caller's thread.</summary>
    public override void Init(Action? _initCallback) => _initCallback?.Invoke();

    public override void showInterstitialAd() { }

    /// <summary>
    /// Overrides the base method so that QorSDKCallback is left untouched: a click action stored
    /// there earlier stays, and this one is dropped.
    /// </summary>
    public override void SetRewardClickListener(Action? _rewardClickAction) { }

    public override void ShareTxt(string _shareTxt) { }

    public override void OpenPrivacyURL() { }

    public override void RegistAPNS() { }

    public override void setInterstitalAdCallback(AndroidInterADQorAdCallback _interCallback) { }

    /// <summary>
    /// Also bypasses the base method, so the focus action is not stored in QorSDKCallback.
    /// </summary>
    public override void SetGameFocusListener(Action<bool>? _gameFocusAction) { }

    public override void RemoveNativeAd() { }

    public override void RegistNotification(string notiId, string body, string fireDate, int badge, string title, string subTitle) { }

    /// <summary>
    /// Null comes back when the caller's default is null, so the result needs the same null check
    /// as with the Android variant.
    /// </summary>
    public override string? GetConfigString(string _key, string? _default) => _default;

    public override void loadInterstitialAD() { }

    public override void dialogTips(string _titleStr, string _contentStr) { }

    public override bool IsReadyNativeAd() => false;

    public override void SetUserSourceCallback(AndroidQorUserSourceCalllbackWithCampaignName _userSourceCallback) { }

    public override void SetUserSourceCallback(AndroidQorUserSourceCalllback _userSourceCallback) { }

    public override void onEvent(string _eventName, string _key01, string _value01) { }

    public override void LevelStart(string _levelId) { }

    /// <summary>
    /// Answers a constant from QorStringPrefs, while the Android variant asks the SDK and can
    /// answer null.
    /// </summary>
    public override string? GetChannel() => QorStringPrefs.DefaultText;

    public override void RemoveNotification(string notiId) { }

    public override void SetShowSDKToast(bool _useSDKToast) { }

    public override void SetBannerAdCallback(AndroidBannerADQorAdCallback _bannerCallback) { }
}
