namespace Sdk;

/// <summary>Keys of the SDK configuration file, in the order they are compared.</summary>
public static class ConfigKeys
{
    public const string AppName = "app_name";
    public const string PackageName = "package_name";
    public const string UmAppKey = "um_app_key";
    public const string Channel = "channel";
    public const string GaKey = "ga_key";
    public const string GaSecretKey = "ga_secretkey";
    public const string TenjinApiKey = "tenjin_api_key";
    public const string AdmobId = "admob_id";
    public const string AdAppId = "ad_appid";
    public const string AdAppKey = "ad_appkey";
    public const string AdInterstitialId = "ad_interstital_id";
    public const string AdRewardId = "ad_reward_id";
    public const string AdSplashId = "ad_splash_id";
    public const string AdTemplateNativeId = "ad_templete_natvie_id";
    public const string AdRenderNativeId = "ad_render_native_id";
    public const string AdBannerId = "ad_banner_id";
    public const string AdNativeBannerId = "ad_native_banner_id";
    public const string AdNativeSplashId = "ad_native_splash_id";
    public const string Age = "qmv_age";
    public const string Theme = "qmv_theme";
    public const string UrlPrivacy = "qmv_url_privacy";
    public const string UrlAgreement = "qmv_url_agreement";
    public const string UrlMoreGame = "qmv_url_moregame";
}
