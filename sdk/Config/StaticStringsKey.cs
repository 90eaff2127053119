namespace Sdk;

/// <summary>Values of the SDK configuration, filled by the configuration loaders.</summary>
public static class StaticStringsKey
{
    public static string appName = QorStringPrefs.DefaultText;
    public static string packageName = QorStringPrefs.DefaultText;
    public static string umAppKey = QorStringPrefs.DefaultText;
    public static string channel = QorStringPrefs.DefaultText;
    public static string gaKey = QorStringPrefs.DefaultText;
    public static string gaSecretKey = QorStringPrefs.DefaultText;
    public static string tenjinApiKey = QorStringPrefs.DefaultText;
    public static string admobId = QorStringPrefs.DefaultText;
    public static string adAppId = QorStringPrefs.DefaultText;
    public static string adAppKey = QorStringPrefs.DefaultText;
    public static string adInterstitialId = QorStringPrefs.DefaultText;
    public static string adRewardId = QorStringPrefs.DefaultText;
    public static string adSplashId = QorStringPrefs.DefaultText;
    public static string adNativeId = QorStringPrefs.DefaultText;
    public static string adBannerId = QorStringPrefs.DefaultText;
    public static string adNativeBannerId = QorStringPrefs.DefaultText;
    public static string adNativeSplashId = QorStringPrefs.DefaultText;
    public static string age = QorStringPrefs.DefaultText;
    public static string theme = QorStringPrefs.DefaultText;
    public static string urlPrivacy = QorStringPrefs.DefaultText;
    public static string urlAgreement = QorStringPrefs.DefaultText;
    public static string urlMoreGame = QorStringPrefs.DefaultText;

    internal static void Reset()
    {
        appName = packageName = umAppKey = channel = gaKey = gaSecretKey = tenjinApiKey = QorStringPrefs.DefaultText;
        admobId = adAppId = adAppKey = adInterstitialId = adRewardId = adSplashId = adNativeId = QorStringPrefs.DefaultText;
        adBannerId = adNativeBannerId = adNativeSplashId = age = theme = QorStringPrefs.DefaultText;
        urlPrivacy = urlAgreement = urlMoreGame = QorStringPrefs.DefaultText;
    }
}
