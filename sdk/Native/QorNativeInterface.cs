/*
 * Defines the operations the game can ask of the publisher's SDK: adverts, events, configuration,
 * notifications and dialogs. Callers take the bridge from Instance and call Init on it, which
 * stores the start-up callback and sends the version. Init and the click and focus listeners have
 * bodies here, and these keep their delegates in the static QorSDKCallback, not in the instance.
 * The other operations are abstract and left to the variants.
 */
using Engine;

namespace Sdk;

/// <summary>
/// The native bridge to the publisher's SDK. <see cref="Instance"/> always makes the Android
/// variant, which talks to the SDK object through the engine's native bridge.
/// </summary>
public abstract class QorNativeInterface
{
    /// <summary>
    /// Typed to the base class, so users of Instance see only the operations declared here.
    /// </summary>
    private static readonly RuntimeSlot<QorNativeInterface> Slot = new();

    /// <summary>
    /// Runs before the body of a derived constructor, so the version is already set when a variant
    /// starts its own set-up and when Init sends it.
    /// </summary>
    protected QorNativeInterface() => SDKVersion = QorStringPrefs.ClientSdkVersion;

    /// <summary>The world's single bridge, created on first access; a failed creation stores nothing.</summary>
    public static QorNativeInterface Instance => Slot.GetOrCreate(static () => new QorNativeInterfaceAndroid());

    /// <summary>Version of the game-side SDK layer.</summary>
    public string SDKVersion { get; }

    public abstract bool isBannerAdReady();

    public abstract void setVideoAdCallback(AndroidInterADQorAdCallback _videoCallback);

    public abstract void OpenMoreGame();

    /// <summary>
    /// The onEvent overloads differ only in how the parameters are given: none, one pair, two pairs
    /// or a dictionary.
    /// </summary>
    public abstract void onEvent(string _eventName, string _key01, string _value01, string _key02, string _value02);

    public abstract void showBannerAd(QorBannerAlign _pos);

    public abstract bool isInterstitialAdReady();

    public abstract void removePictureCross();

    public abstract void showRewardAd(string _adPos, int _itemCount, Dictionary<string, string> _extraEvent);

    public abstract void loadRewardAD();

    public abstract bool showPictureCross();

    public abstract void OpenPolicyPop();

    public abstract void toast(string _content);

    public abstract void showInterstitialAd(string _adPos, IVADType _IvType);

    /// <summary>
    /// The default is handed over with the key. When the native call fails, the Android variant
    /// answers false and not this default.
    /// </summary>
    public abstract bool GetConfigBool(string _key, bool _default);

    public abstract void LogTrackingEvent(TrackingEventType _eventType);

    public abstract void LevelEnd(string _levelId, StageResult _stageResult);

    public abstract void showVideoAd(string _adPos, int _itemCount);

    public abstract void openUrlBrowser(string _url);

    public abstract void removeMoreGameIcon();

    public abstract void onEvent(string _eventName, Dictionary<string, string> _keyValues);

    public abstract void SetLogEnable(bool _enable);

    /// <summary>
    /// Init calls this with SDKVersion. Calling it with another text does not change that property,
    /// which has no setter.
    /// </summary>
    public abstract void SetClientSDKVersion(string sdkVersion);

    /// <summary>
    /// When the native call fails, the Android variant answers 0 and not the default.
    /// </summary>
    public abstract int GetConfigInt(string _key, int _default);

    public abstract void PurchasedRemoveAds();

    public abstract bool isRewardAdReady();

    public abstract void onEvent(string _eventName);

    public abstract void OpenUserTermURL();

    public abstract void SetFunctionSwitchCalllback(List<FunctionType> _functionKeys, AndroidFunctionSwitchCalllback _functionSwitchCalllback);

    /// <summary>
    /// The Android variant folds both numbers into a single vibration value before sending it.
    /// </summary>
    public abstract void shake(int _shakeType, float _intensity);

    public abstract void showRewardAd(string _adPos, int _itemCount);

    public abstract bool showMoreGameIcon();

    /// <summary>
    /// With a camera the corners of the rectangle are converted from world to screen points;
    /// without one they are taken as screen points already.
    /// </summary>
    public abstract void ShowNativeAd(WorldRect pRect, Camera? pCam, string pAdPos);

    public abstract void Review();

    /// <summary>
    /// The Android Init registers a listener of its own through this method, so a listener set
    /// before Init is followed by that registration.
    /// </summary>
    public abstract void SetRewardAdCallback(AndroidRewardADQorAdCallback _rewardCallback);

    public abstract void hideBannerAd();

    public abstract void loadVideoAD();

    public abstract void RemoveAllNotifications();

    public abstract bool isVideoAdReady();

    public abstract void openWebUrl(string _url);

    public abstract void cancelShake();

    public abstract void pushMsg();

    public abstract void SetSDKCommonCallback(AndroidQorCommonCalllback _commonCallback);

    /// <summary>Keeps the init callback, then reports the client SDK version through the variant.</summary>
    public virtual void Init(Action? _initCallback)
    {
        // Stored before the version is sent, so the callback is in place before Init makes its
        // first native call.
        QorSDKCallback.InitCallback = _initCallback;
        // Dispatches to the variant's override, so a new variant must be ready for this call as
        // soon as its constructor has finished.
        SetClientSDKVersion(SDKVersion);
    }

    public abstract void showInterstitialAd();

    /// <summary>Kept on the game side; the reward proxy's clicks run it.</summary>
    public virtual void SetRewardClickListener(Action? _rewardClickAction) => QorSDKCallback.RewardClickAction = _rewardClickAction;

    public abstract void ShareTxt(string _shareTxt);

    public abstract void OpenPrivacyURL();

    public abstract void RegistAPNS();

    public abstract void setInterstitalAdCallback(AndroidInterADQorAdCallback _interCallback);

    /// <summary>Kept on the game side; true when the SDK resumes the game, false when it pauses it.</summary>
    public virtual void SetGameFocusListener(Action<bool>? _gameFocusAction) => QorSDKCallback.GameFocusAction = _gameFocusAction;

    public abstract void RemoveNativeAd();

    /// <summary>
    /// The date is passed as text; the Android variant neither parses nor checks it.
    /// </summary>
    public abstract void RegistNotification(string notiId, string body, string fireDate, int badge, string title, string subTitle);

    /// <summary>
    /// The answer can be null even with a non-null default, because a failed native call in the
    /// Android variant gives null.
    /// </summary>
    public abstract string? GetConfigString(string _key, string? _default);

    public abstract void loadInterstitialAD();

    public abstract void dialogTips(string _titleStr, string _contentStr);

    public abstract bool IsReadyNativeAd();

    /// <summary>
    /// The type of the callback selects between this overload and the next.
    /// </summary>
    public abstract void SetUserSourceCallback(AndroidQorUserSourceCalllbackWithCampaignName _userSourceCallback);

    public abstract void SetUserSourceCallback(AndroidQorUserSourceCalllback _userSourceCallback);

    public abstract void onEvent(string _eventName, string _key01, string _value01);

    public abstract void LevelStart(string _levelId);

    public abstract string? GetChannel();

    public abstract void RemoveNotification(string notiId);

    public abstract void SetShowSDKToast(bool _useSDKToast);

    public abstract void SetBannerAdCallback(AndroidBannerADQorAdCallback _bannerCallback);
}
