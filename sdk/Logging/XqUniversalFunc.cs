/*
 * Exposes a flat set of static listener properties for banner, interstitial, native, rewarded,
 * splash, native-banner and user-source events. None of them holds a delegate itself: each getter
 * and setter goes through the private Slots property, which looks up the current world's
 * XqUniversalFuncSlots on every access. The properties look like process-wide statics, yet a
 * listener assigned in one world is not seen in another. There is no order of calls to keep, but
 * the world that is current at the moment of access decides which set is used.
 */
using Engine;

namespace Sdk;

/// <summary>Listener slots the publisher's SDK declares for its own use; nothing here assigns or calls them. Each world has its own.</summary>
public sealed class XqUniversalFunc : Behaviour
{
    /// <summary>
    /// Plain assignment replaces the listener already there; += keeps it and adds another. That
    /// operator reads and then writes through two separate lookups without a lock, so two threads
    /// adding at the same time can lose one. The type is nullable, so a caller has to allow for an
    /// empty slot. The same holds for the properties below.
    /// </summary>
    public static Action? onSetBannerListener_onAdLoaded
    {
        get => Slots.onSetBannerListener_onAdLoaded;
        set => Slots.onSetBannerListener_onAdLoaded = value;
    }

    public static Action? onSetBannerListener_onAdFailedToLoad
    {
        get => Slots.onSetBannerListener_onAdFailedToLoad;
        set => Slots.onSetBannerListener_onAdFailedToLoad = value;
    }

    public static Action? onSetBannerListener_onShowSuccess
    {
        get => Slots.onSetBannerListener_onShowSuccess;
        set => Slots.onSetBannerListener_onShowSuccess = value;
    }

    public static Action? onSetBannerListener_onClick
    {
        get => Slots.onSetBannerListener_onClick;
        set => Slots.onSetBannerListener_onClick = value;
    }

    public static Action? onSetBannerListener_onAdClosed
    {
        get => Slots.onSetBannerListener_onAdClosed;
        set => Slots.onSetBannerListener_onAdClosed = value;
    }

    /// <summary>
    /// Shares its ending with the banner property above but has its own slot; a listener meant for
    /// both kinds of advert has to be assigned twice.
    /// </summary>
    public static Action? onSetInterstitialListener_onAdLoaded
    {
        get => Slots.onSetInterstitialListener_onAdLoaded;
        set => Slots.onSetInterstitialListener_onAdLoaded = value;
    }

    public static Action? onSetInterstitialListener_onAdFailedToLoad
    {
        get => Slots.onSetInterstitialListener_onAdFailedToLoad;
        set => Slots.onSetInterstitialListener_onAdFailedToLoad = value;
    }

    public static Action? onSetInterstitialListener_onShowSuccess
    {
        get => Slots.onSetInterstitialListener_onShowSuccess;
        set => Slots.onSetInterstitialListener_onShowSuccess = value;
    }

    /// <summary>
    /// Loading, showing and playing failures have three separate interstitial slots:
    /// onAdFailedToLoad, this one and onFailedToPlay. Assigning one leaves the other two untouched.
    /// </summary>
    public static Action? onSetInterstitialListener_onShowFailed
    {
        get => Slots.onSetInterstitialListener_onShowFailed;
        set => Slots.onSetInterstitialListener_onShowFailed = value;
    }

    public static Action? onSetInterstitialListener_onAdClosed
    {
        get => Slots.onSetInterstitialListener_onAdClosed;
        set => Slots.onSetInterstitialListener_onAdClosed = value;
    }

    public static Action? onSetInterstitialListener_onClick
    {
        get => Slots.onSetInterstitialListener_onClick;
        set => Slots.onSetInterstitialListener_onClick = value;
    }

    /// <summary>
    /// The spelling of this name is part of the public surface, and its slot is distinct from
    /// onSetInterstitialListener_onEndPlaying, so assigning one does not set the other.
    /// </summary>
    public static Action? onSetIntersititalAdsEndPlaying
    {
        get => Slots.onSetIntersititalAdsEndPlaying;
        set => Slots.onSetIntersititalAdsEndPlaying = value;
    }

    public static Action? onSetInterstitialListener_onFailedToPlay
    {
        get => Slots.onSetInterstitialListener_onFailedToPlay;
        set => Slots.onSetInterstitialListener_onFailedToPlay = value;
    }

    public static Action? onSetInterstitialListener_onStartPlayVideo
    {
        get => Slots.onSetInterstitialListener_onStartPlayVideo;
        set => Slots.onSetInterstitialListener_onStartPlayVideo = value;
    }

    public static Action? onSetInterstitialListener_onEndPlaying
    {
        get => Slots.onSetInterstitialListener_onEndPlaying;
        set => Slots.onSetInterstitialListener_onEndPlaying = value;
    }

    /// <summary>
    /// The native group has no slot for closing, unlike the banner, interstitial, rewarded and
    /// splash groups.
    /// </summary>
    public static Action? onSetNativeListener_onAdLoaded
    {
        get => Slots.onSetNativeListener_onAdLoaded;
        set => Slots.onSetNativeListener_onAdLoaded = value;
    }

    public static Action? onSetNativeListener_onAdFailedToLoad
    {
        get => Slots.onSetNativeListener_onAdFailedToLoad;
        set => Slots.onSetNativeListener_onAdFailedToLoad = value;
    }

    public static Action? onSetNativeListener_onClick
    {
        get => Slots.onSetNativeListener_onClick;
        set => Slots.onSetNativeListener_onClick = value;
    }

    public static Action? onSetNativeListener_onShowSuccess
    {
        get => Slots.onSetNativeListener_onShowSuccess;
        set => Slots.onSetNativeListener_onShowSuccess = value;
    }

    public static Action? onSetRewardListener_onRewardedVideoAdLoaded
    {
        get => Slots.onSetRewardListener_onRewardedVideoAdLoaded;
        set => Slots.onSetRewardListener_onRewardedVideoAdLoaded = value;
    }

    public static Action? onSetRewardListener_onRewardedVideoAdFailedToLoad
    {
        get => Slots.onSetRewardListener_onRewardedVideoAdFailedToLoad;
        set => Slots.onSetRewardListener_onRewardedVideoAdFailedToLoad = value;
    }

    public static Action? onSetRewardListener_onRewardedVideoStarted
    {
        get => Slots.onSetRewardListener_onRewardedVideoStarted;
        set => Slots.onSetRewardListener_onRewardedVideoStarted = value;
    }

    /// <summary>
    /// Takes a string, unlike the other rewarded listeners, so a handler without parameters cannot
    /// be assigned here.
    /// </summary>
    public static Action<string>? onSetRewardListener_onRewardedVideoAdClosed
    {
        get => Slots.onSetRewardListener_onRewardedVideoAdClosed;
        set => Slots.onSetRewardListener_onRewardedVideoAdClosed = value;
    }

    public static Action? onSetRewardListener_onRewardedVideoClickAd
    {
        get => Slots.onSetRewardListener_onRewardedVideoClickAd;
        set => Slots.onSetRewardListener_onRewardedVideoClickAd = value;
    }

    public static Action? onSetRewardListener_onRewardedVideoAdEnd
    {
        get => Slots.onSetRewardListener_onRewardedVideoAdEnd;
        set => Slots.onSetRewardListener_onRewardedVideoAdEnd = value;
    }

    public static Action? onSetRewardListener_onRewardedVideoAdPlayFail
    {
        get => Slots.onSetRewardListener_onRewardedVideoAdPlayFail;
        set => Slots.onSetRewardListener_onRewardedVideoAdPlayFail = value;
    }

    /// <summary>
    /// Separate from the closed and end slots, so code that grants a reward and code that resumes
    /// the game can be attached independently.
    /// </summary>
    public static Action? onSetRewardListener_onRewarded
    {
        get => Slots.onSetRewardListener_onRewarded;
        set => Slots.onSetRewardListener_onRewarded = value;
    }

    /// <summary>
    /// The splash group words its endings differently, such as onAdLoadFail for a failed load and
    /// onAdDidShow for a show, so names cannot be carried over from the other groups by swapping
    /// the prefix.
    /// </summary>
    public static Action? onSetSplashListener_onAdLoaded
    {
        get => Slots.onSetSplashListener_onAdLoaded;
        set => Slots.onSetSplashListener_onAdLoaded = value;
    }

    public static Action? onSetSplashListener_onAdLoadFail
    {
        get => Slots.onSetSplashListener_onAdLoadFail;
        set => Slots.onSetSplashListener_onAdLoadFail = value;
    }

    public static Action? onSetSplashListener_onAdDidShow
    {
        get => Slots.onSetSplashListener_onAdDidShow;
        set => Slots.onSetSplashListener_onAdDidShow = value;
    }

    public static Action? onSetSplashListener_onAdDidClick
    {
        get => Slots.onSetSplashListener_onAdDidClick;
        set => Slots.onSetSplashListener_onAdDidClick = value;
    }

    public static Action? onSetSplashListener_onAdDidClose
    {
        get => Slots.onSetSplashListener_onAdDidClose;
        set => Slots.onSetSplashListener_onAdDidClose = value;
    }

    /// <summary>
    /// Independent of both the banner and the native groups, and limited to the two outcomes of
    /// loading.
    /// </summary>
    public static Action? onSetNativeBannerListener_onAdLoaded
    {
        get => Slots.onSetNativeBannerListener_onAdLoaded;
        set => Slots.onSetNativeBannerListener_onAdLoaded = value;
    }

    public static Action? onSetNativeBannerListener_onAdLoadFail
    {
        get => Slots.onSetNativeBannerListener_onAdLoadFail;
        set => Slots.onSetNativeBannerListener_onAdLoadFail = value;
    }

    /// <summary>
    /// Carries text only. The facade's SetUserSourceListener callbacks also take a bool, so a
    /// handler written for those does not fit this slot.
    /// </summary>
    public static Action<string>? onSetUserSourceListener_onSuccess
    {
        get => Slots.onSetUserSourceListener_onSuccess;
        set => Slots.onSetUserSourceListener_onSuccess = value;
    }

    /// <summary>
    /// Resolved afresh on each access instead of being cached in a static field, because a cached
    /// set would keep serving the old world's listeners after a new world boots. With no world
    /// current, SdkState falls back to one shared set, so a listener assigned then is not found
    /// once a world that supplies its own set is running.
    /// </summary>
    private static XqUniversalFuncSlots Slots => SdkState.Get<XqUniversalFuncSlots>();
}
