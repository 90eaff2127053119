namespace Sdk;

/// <summary>
/// Every text of the SDK layer in one place: stored-preference keys, the names the publisher's
/// native SDK knows (its classes, methods and listener interfaces), and the log texts.
/// </summary>
public static class QorStringPrefs
{
    /// <summary>Prefix of every key the SDK utilities store.</summary>
    public const string PrefsPrefix = "Pelnu_";

    /// <summary>Joins the key prefix and a key; the web layer joins a base address and a path with it too.</summary>
    public const string JoinFormat = "{0}{1}";

    /// <summary>Stands for a missing value throughout the SDK layer.</summary>
    public const string DefaultText = "";

    /// <summary>The built-in default of the UserGroup remote parameter.</summary>
    public const string DefaultUserGroup = "A";

    /// <summary>Version of the game-side SDK layer, reported to the native SDK at start-up.</summary>
    public const string ClientSdkVersion = "2.3.0";

    /// <summary>The facade's counters in the stored preferences.</summary>
    public static class Keys
    {
        public const string LaunchCount = "QorSDK_LaunchCount";
        public const string LevelSuccessCount = "QorSDK_LevelSuccessCount";
        public const string ReviewShownFlag = "QorSDK_ReviewShown";
    }

    /// <summary>Names of the publisher's native classes and of the SDK object's methods.</summary>
    public static class Native
    {
        public const string SdkClass = "com.pelnu.sdk.QorSDK";
        public const string SdkInstanceMethod = "getInstance";
        public const string InitMethod = "init";
        public const string ClientVersionLabel = "game_client";

        /// <summary>Channel text of rooted Android builds, reported to the game as AndroidRoot.</summary>
        public const string RootChannel = "android_root";

        public const string IsBannerAdReady = "isBannerAdReady";
        public const string SetVideoAdCallback = "setVideoAdCallback";
        public const string OpenMoreGame = "openMoreGame";
        public const string OnEvent = "onEvent";
        public const string ShowBannerAd = "showBannerAd";
        public const string IsInterstitialAdReady = "isInterstitialAdReady";
        public const string RemovePictureCross = "removePictureCross";
        public const string ShowRewardAd = "showRewardAd";
        public const string LoadRewardAd = "loadRewardAd";
        public const string ShowPictureCross = "showPictureCross";
        public const string OpenPolicyPop = "openPolicyPop";
        public const string Toast = "toast";
        public const string ShowInterstitialAd = "showInterstitialAd";
        public const string GetConfigBool = "getConfigBool";
        public const string LogTrackingEvent = "logTrackingEvent";
        public const string LevelEnd = "levelEnd";
        public const string ShowVideoAd = "showVideoAd";
        public const string OpenUrlBrowser = "openUrlBrowser";
        public const string RemoveMoreGameIcon = "removeMoreGameIcon";
        public const string SetLogEnable = "setLogEnable";
        public const string SetClientSdkVersion = "setClientSDKVersion";
        public const string GetConfigInt = "getConfigInt";
        public const string PurchasedRemoveAds = "purchasedRemoveAds";
        public const string IsRewardAdReady = "isRewardAdReady";
        public const string OpenUserTermUrl = "openUserTermURL";
        public const string SetFunctionSwitchCallback = "setFunctionSwitchCallback";
        public const string Shake = "shake";
        public const string ShowMoreGameIcon = "showMoreGameIcon";
        public const string ShowNativeAd = "showNativeAd";
        public const string Review = "review";
        public const string SetRewardAdCallback = "setRewardAdCallback";
        public const string HideBannerAd = "hideBannerAd";
        public const string LoadVideoAd = "loadVideoAd";
        public const string RemoveAllNotifications = "removeAllNotifications";
        public const string IsVideoAdReady = "isVideoAdReady";
        public const string OpenWebUrl = "openWebUrl";
        public const string CancelShake = "cancelShake";
        public const string PushMsg = "pushMsg";
        public const string SetSdkCommonCallback = "setSDKCommonCallback";
        public const string ShareTxt = "shareTxt";
        public const string OpenPrivacyUrl = "openPrivacyURL";
        public const string SetInterstitialAdCallback = "setInterstitialAdCallback";
        public const string RemoveNativeAd = "removeNativeAd";
        public const string RegistNotification = "registNotification";
        public const string GetConfigString = "getConfigString";
        public const string LoadInterstitialAd = "loadInterstitialAd";
        public const string IsReadyNativeAd = "isNativeAdReady";
        public const string SetUserSourceCallback = "setUserSourceCallback";
        public const string LevelStart = "levelStart";
        public const string GetChannel = "getChannel";
        public const string RemoveNotification = "removeNotification";
        public const string SetShowSdkToast = "setShowSDKToast";
        public const string SetBannerAdCallback = "setBannerAdCallback";

        /// <summary>The feature-switch key text: the starting text, then the key names joined by the separator.</summary>
        public const string FunctionKeysStart = "functions:";
        public const string FunctionKeysSeparator = ",";

        /// <summary>Event and key sent when a rewarded-advert button is shown.</summary>
        public const string RewardButtonShowEvent = "reward_btn_show";
        public const string RewardButtonShowKey = "position";
    }

    /// <summary>Native listener interfaces the callback proxies implement, and their method names.</summary>
    public static class Listeners
    {
        public const string Init = "com.pelnu.sdk.listener.QorInitListener";
        public const string Ad = "com.pelnu.sdk.listener.QorAdListener";
        public const string RewardAd = "com.pelnu.sdk.listener.QorRewardAdListener";
        public const string Common = "com.pelnu.sdk.listener.QorCommonListener";
        public const string UserSource = "com.pelnu.sdk.listener.QorUserSourceListener";
        public const string UserSourceWithCampaign = "com.pelnu.sdk.listener.QorUserSourceCampaignListener";
        public const string FunctionSwitch = "com.pelnu.sdk.listener.QorFunctionSwitchListener";

        public const string OnInitSuccess = "onInitSuccess";
        public const string OnInitFail = "onInitFail";
        public const string OnPause = "onPause";
        public const string OnResume = "onResume";
        public const string PauseGame = "pauseGame";
        public const string ResumeGame = "resumeGame";
        public const string OnLoaded = "onLoaded";
        public const string OnLoadFail = "onLoadFail";
        public const string OnShow = "onShow";
        public const string OnShowFail = "onShowFail";
        public const string OnClicked = "onClicked";
        public const string OnClosed = "onClosed";
        public const string OnSkip = "onSkip";
        public const string OnReward = "onReward";
        public const string OnCall = "onCall";
        public const string OnResult = "onResult";
        public const string OnFunctionSwitchResult = "onFunctionSwitchResult";
    }

    /// <summary>Classes of the phone's platform used for converted values.</summary>
    public static class JavaTypes
    {
        public const string HashMap = "java.util.HashMap";
        public const string HashMapPut = "put";
        public const string Map = "java.util.TreeMap";
        public const string MapPut = "put";
        public const string Integer = "java.lang.Integer";
        public const string Long = "java.lang.Long";
        public const string Float = "java.lang.Float";
        public const string Double = "java.lang.Double";
        public const string String = "java.lang.String";
        public const string JsonObject = "org.json.JSONObject";
        public const string JsonToString = "toString";
        public const string List = "java.util.ArrayList";
        public const string ListAdd = "add";
    }
}
