/*
 * Holds one nullable delegate field per advert or user-source event, grouped by banner,
 * interstitial, native, rewarded, splash and native banner. There is no logic here: code that
 * wants an event assigns its handler to a field, and code that reports the event reads the field
 * and invokes it. A field stays null until it is assigned, so the invoking side has to allow for
 * null.
 */
namespace Sdk;

/// <summary>One world's listener slots behind <see cref="XqUniversalFunc"/>.</summary>
internal sealed class XqUniversalFuncSlots
{
    /// <summary>
    /// These are plain fields and not events: assigning with = replaces the earlier handler, while
    /// += chains a second one behind it.
    /// </summary>
    public Action? onSetBannerListener_onAdLoaded;
    public Action? onSetBannerListener_onAdFailedToLoad;
    public Action? onSetBannerListener_onShowSuccess;
    public Action? onSetBannerListener_onClick;
    public Action? onSetBannerListener_onAdClosed;
    public Action? onSetInterstitialListener_onAdLoaded;
    public Action? onSetInterstitialListener_onAdFailedToLoad;
    public Action? onSetInterstitialListener_onShowSuccess;
    public Action? onSetInterstitialListener_onShowFailed;
    public Action? onSetInterstitialListener_onAdClosed;
    public Action? onSetInterstitialListener_onClick;
    public Action? onSetIntersititalAdsEndPlaying;
    public Action? onSetInterstitialListener_onFailedToPlay;
    public Action? onSetInterstitialListener_onStartPlayVideo;
    public Action? onSetInterstitialListener_onEndPlaying;
    public Action? onSetNativeListener_onAdLoaded;
    public Action? onSetNativeListener_onAdFailedToLoad;
    public Action? onSetNativeListener_onClick;
    public Action? onSetNativeListener_onShowSuccess;
    public Action? onSetRewardListener_onRewardedVideoAdLoaded;
    public Action? onSetRewardListener_onRewardedVideoAdFailedToLoad;
    public Action? onSetRewardListener_onRewardedVideoStarted;
    /// <summary>
    /// Takes a string, unlike the other rewarded slots, so a parameterless handler does not fit
    /// here.
    /// </summary>
    public Action<string>? onSetRewardListener_onRewardedVideoAdClosed;
    public Action? onSetRewardListener_onRewardedVideoClickAd;
    public Action? onSetRewardListener_onRewardedVideoAdEnd;
    public Action? onSetRewardListener_onRewardedVideoAdPlayFail;
    public Action? onSetRewardListener_onRewarded;
    public Action? onSetSplashListener_onAdLoaded;
    public Action? onSetSplashListener_onAdLoadFail;
    public Action? onSetSplashListener_onAdDidShow;
    public Action? onSetSplashListener_onAdDidClick;
    public Action? onSetSplashListener_onAdDidClose;
    public Action? onSetNativeBannerListener_onAdLoaded;
    public Action? onSetNativeBannerListener_onAdLoadFail;
    /// <summary>
    /// The only user-source slot; its handler also receives one string.
    /// </summary>
    public Action<string>? onSetUserSourceListener_onSuccess;
}
