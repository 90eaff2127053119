using Engine;

namespace Sdk;

/// <summary>What the facade asks of the publisher's SDK.</summary>
public interface IQorSDK
{
    void InitSDK(Action? callback);

    void SetGameFocusListener(Action<bool>? callback);

    void SetRewardClickListener(Action? callback);

    AppChannel GetChannel();

    void PurchasedRemoveAds();

    void RemoveNativeAd();

    bool IsReadyNativeAd();

    void ShowNativeAd(WorldRect pRect, Camera? pCam, string pAdPos);

    void ShowBanner(QorBannerAlign align);

    void HideBanner();

    void ShowInterstitialAd(QorIVAdPositionName position, Action? callback, IVADType type);

    void ShowRewardAd(QorRVPositionName position, Action<bool>? rewardCallback, Action? showFailedCallback);

    void SetShowSDKToast(bool show);

    bool IsReadyRewardAd();

    bool IsReadyInterstitialAd();

    void LogEvent(string eventName);

    void LogEvent(string eventName, string key, string value);

    void LogEvent(string eventName, string key1, string value1, string key2, string value2);

    void LogEvent(string eventName, Dictionary<string, string> keyValues);

    void LevelStart(int level);

    void LevelStart(string level);

    bool LevelEnd(int level, StageResult result);

    bool LevelEnd(string level, StageResult result);

    void LogRewardAdBtnShow(string position);

    string? GetConfigStr(string key);

    int GetConfigInt(string key);

    bool GetConfigBool(string key);

    void Review();

    void OpenPrivacyURL();

    void OpenUserTermURL();

    void OpenMoreGame();

    void OpenUrlByBrowser(string url);

    void OpenPolicyPop();

    void Toast(string text);

    void Shake(int type, float intensity);

    void SetUserSourceListener(Action<bool, string>? callback);

    void SetUserSourceListener(Action<bool, string, string>? callback);

    void SetFunctionSwitchListener(List<FunctionType> keys, Action<FunctionType, bool>? callback);

    void SetQorCommonCallback(Action<CommonCallbackCode, string>? callback);

    void SetLogEnable(bool enable);

    void ShareTxt(string text);

    bool showPictureCross();

    void removePictureCross();

    bool showMoreGameIcon();

    void removeMoreGameIcon();

    void RegistAPNS();

    void RegistNotification(string id, string body, string fireDate, int badge, string title, string subtitle);

    void RemoveAllNotifications();

    void RemoveNotification(string id);
}
