using Engine;

namespace Sdk;

/// <summary>Adapter between the facade and the native bridge (being built).</summary>
public sealed class QorSDKNative : IQorSDK
{
    public void InitSDK(Action? callback) { }

    public void SetGameFocusListener(Action<bool>? callback) { }

    public void SetRewardClickListener(Action? callback) { }

    public AppChannel GetChannel() => AppChannel.None;

    public void PurchasedRemoveAds() { }

    public void RemoveNativeAd() { }

    public bool IsReadyNativeAd() => false;

    public void ShowNativeAd(WorldRect pRect, Camera? pCam, string pAdPos) { }

    public void ShowBanner(QorBannerAlign align) { }

    public void HideBanner() { }

    public void ShowInterstitialAd(QorIVAdPositionName position, Action? callback, IVADType type) { }

    public void ShowRewardAd(QorRVPositionName position, Action<bool>? rewardCallback, Action? showFailedCallback) { }

    public void SetShowSDKToast(bool show) { }

    public bool IsReadyRewardAd() => false;

    public bool IsReadyInterstitialAd() => false;

    public void LogEvent(string eventName) { }

    public void LogEvent(string eventName, string key, string value) { }

    public void LogEvent(string eventName, string key1, string value1, string key2, string value2) { }

    public void LogEvent(string eventName, Dictionary<string, string> keyValues) { }

    public void LevelStart(int level) { }

    public void LevelStart(string level) { }

    public bool LevelEnd(int level, StageResult result) => false;

    public bool LevelEnd(string level, StageResult result) => false;

    public void LogRewardAdBtnShow(string position) { }

    public string? GetConfigStr(string key) => null;

    public int GetConfigInt(string key) => 0;

    public bool GetConfigBool(string key) => false;

    public void Review() { }

    public void OpenPrivacyURL() { }

    public void OpenUserTermURL() { }

    public void OpenMoreGame() { }

    public void OpenUrlByBrowser(string url) { }

    public void OpenPolicyPop() { }

    public void Toast(string text) { }

    public void Shake(int type, float intensity) { }

    public void SetUserSourceListener(Action<bool, string>? callback) { }

    public void SetUserSourceListener(Action<bool, string, string>? callback) { }

    public void SetFunctionSwitchListener(List<FunctionType> keys, Action<FunctionType, bool>? callback) { }

    public void SetQorCommonCallback(Action<CommonCallbackCode, string>? callback) { }

    public void SetLogEnable(bool enable) { }

    public void ShareTxt(string text) { }

    public bool showPictureCross() => false;

    public void removePictureCross() { }

    public bool showMoreGameIcon() => false;

    public void removeMoreGameIcon() { }

    public void RegistAPNS() { }

    public void RegistNotification(string id, string body, string fireDate, int badge, string title, string subtitle) { }

    public void RemoveAllNotifications() { }

    public void RemoveNotification(string id) { }
}
