/*
 * Forwards every read and write to a StaticStringsKeyValues object that SdkState hands out, so the
 * class itself holds no text. The configuration loaders assign the properties and the rest of the
 * SDK layer reads them, which makes order matter: a reader that comes before the loaders gets
 * QorStringPrefs.DefaultText. Nothing is checked or converted on the way through.
 */
namespace Sdk;

/// <summary>Values of the SDK configuration, filled by the configuration loaders.</summary>
public static class StaticStringsKey
{
    public static string appName
    {
        get => Values.appName;
        // Stores the reference as given, replacing the earlier text; a null would be kept and
        // handed to the next reader.
        set => Values.appName = value;
    }

    public static string packageName
    {
        get => Values.packageName;
        set => Values.packageName = value;
    }

    public static string umAppKey
    {
        get => Values.umAppKey;
        set => Values.umAppKey = value;
    }

    public static string channel
    {
        get => Values.channel;
        set => Values.channel = value;
    }

    public static string gaKey
    {
        get => Values.gaKey;
        set => Values.gaKey = value;
    }

    public static string gaSecretKey
    {
        get => Values.gaSecretKey;
        set => Values.gaSecretKey = value;
    }

    public static string tenjinApiKey
    {
        get => Values.tenjinApiKey;
        set => Values.tenjinApiKey = value;
    }

    public static string admobId
    {
        get => Values.admobId;
        set => Values.admobId = value;
    }

    public static string adAppId
    {
        get => Values.adAppId;
        set => Values.adAppId = value;
    }

    public static string adAppKey
    {
        get => Values.adAppKey;
        set => Values.adAppKey = value;
    }

    public static string adInterstitialId
    {
        get => Values.adInterstitialId;
        set => Values.adInterstitialId = value;
    }

    public static string adRewardId
    {
        get => Values.adRewardId;
        set => Values.adRewardId = value;
    }

    public static string adSplashId
    {
        get => Values.adSplashId;
        set => Values.adSplashId = value;
    }

    public static string adNativeId
    {
        get => Values.adNativeId;
        set => Values.adNativeId = value;
    }

    public static string adBannerId
    {
        get => Values.adBannerId;
        set => Values.adBannerId = value;
    }

    public static string adNativeBannerId
    {
        get => Values.adNativeBannerId;
        set => Values.adNativeBannerId = value;
    }

    public static string adNativeSplashId
    {
        get => Values.adNativeSplashId;
        set => Values.adNativeSplashId = value;
    }

    /// <summary>
    /// Held as text like the other settings, so a reader that needs a number must parse it and cope
    /// with the default text.
    /// </summary>
    public static string age
    {
        get => Values.age;
        set => Values.age = value;
    }

    public static string theme
    {
        get => Values.theme;
        set => Values.theme = value;
    }

    public static string urlPrivacy
    {
        get => Values.urlPrivacy;
        set => Values.urlPrivacy = value;
    }

    public static string urlAgreement
    {
        get => Values.urlAgreement;
        set => Values.urlAgreement = value;
    }

    public static string urlMoreGame
    {
        get => Values.urlMoreGame;
        set => Values.urlMoreGame = value;
    }

    /// <summary>
    /// Looked up on each access instead of being kept in a static field, because the values belong
    /// to one world; a cached object would go on serving the world it was first read in.
    /// </summary>
    private static StaticStringsKeyValues Values => SdkState.Get<StaticStringsKeyValues>();
}
