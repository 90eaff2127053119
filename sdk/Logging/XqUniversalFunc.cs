using Engine;

namespace Sdk;

/// <summary>Listener slots the publisher's SDK declares for its own use; nothing here assigns or calls them.</summary>
public sealed class XqUniversalFunc : Behaviour
{
    public static Action? onSetBannerListener_onAdLoaded;
    public static Action? onSetBannerListener_onAdFailedToLoad;
    public static Action? onSetBannerListener_onShowSuccess;
    public static Action? onSetBannerListener_onClick;
    public static Action? onSetBannerListener_onAdClosed;
    public static Action? onSetInterstitialListener_onAdLoaded;
    public static Action? onSetInterstitialListener_onAdFailedToLoad;
    public static Action? onSetInterstitialListener_onShowSuccess;
    public static Action? onSetInterstitialListener_onShowFailed;
    public static Action? onSetInterstitialListener_onAdClosed;
    public static Action? onSetInterstitialListener_onClick;
    public static Action? onSetIntersititalAdsEndPlaying;
    public static Action? onSetInterstitialListener_onFailedToPlay;
    public static Action? onSetInterstitialListener_onStartPlayVideo;
    public static Action? onSetInterstitialListener_onEndPlaying;
    public static Action? onSetNativeListener_onAdLoaded;
    public static Action? onSetNativeListener_onAdFailedToLoad;
    public static Action? onSetNativeListener_onClick;
    public static Action? onSetNativeListener_onShowSuccess;
    public static Action? onSetRewardListener_onRewardedVideoAdLoaded;
    public static Action? onSetRewardListener_onRewardedVideoAdFailedToLoad;
    public static Action? onSetRewardListener_onRewardedVideoStarted;
    public static Action<string>? onSetRewardListener_onRewardedVideoAdClosed;
    public static Action? onSetRewardListener_onRewardedVideoClickAd;
    public static Action? onSetRewardListener_onRewardedVideoAdEnd;
    public static Action? onSetRewardListener_onRewardedVideoAdPlayFail;
    public static Action? onSetRewardListener_onRewarded;
    public static Action? onSetSplashListener_onAdLoaded;
    public static Action? onSetSplashListener_onAdLoadFail;
    public static Action? onSetSplashListener_onAdDidShow;
    public static Action? onSetSplashListener_onAdDidClick;
    public static Action? onSetSplashListener_onAdDidClose;
    public static Action? onSetNativeBannerListener_onAdLoaded;
    public static Action? onSetNativeBannerListener_onAdLoadFail;
    public static Action<string>? onSetUserSourceListener_onSuccess;
}
