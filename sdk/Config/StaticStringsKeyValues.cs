/*
 * Holds the mutable text behind StaticStringsKey, one field for each property there, with every
 * field starting at the same default until a loader assigns it.
 */
namespace Sdk;

/// <summary>One world's values behind <see cref="StaticStringsKey"/>.</summary>
internal sealed class StaticStringsKeyValues
{
    /// <summary>
    /// Without this initializer the field would start as null, and a reader would receive that for
    /// any setting no loader fills. A field added here needs the same initializer, plus a
    /// forwarding property in StaticStringsKey to be reachable by its users.
    /// </summary>
    public string appName = QorStringPrefs.DefaultText;
    public string packageName = QorStringPrefs.DefaultText;
    public string umAppKey = QorStringPrefs.DefaultText;
    public string channel = QorStringPrefs.DefaultText;
    public string gaKey = QorStringPrefs.DefaultText;
    public string gaSecretKey = QorStringPrefs.DefaultText;
    public string tenjinApiKey = QorStringPrefs.DefaultText;
    public string admobId = QorStringPrefs.DefaultText;
    public string adAppId = QorStringPrefs.DefaultText;
    public string adAppKey = QorStringPrefs.DefaultText;
    public string adInterstitialId = QorStringPrefs.DefaultText;
    public string adRewardId = QorStringPrefs.DefaultText;
    public string adSplashId = QorStringPrefs.DefaultText;
    public string adNativeId = QorStringPrefs.DefaultText;
    public string adBannerId = QorStringPrefs.DefaultText;
    public string adNativeBannerId = QorStringPrefs.DefaultText;
    public string adNativeSplashId = QorStringPrefs.DefaultText;
    public string age = QorStringPrefs.DefaultText;
    public string theme = QorStringPrefs.DefaultText;
    public string urlPrivacy = QorStringPrefs.DefaultText;
    public string urlAgreement = QorStringPrefs.DefaultText;
    public string urlMoreGame = QorStringPrefs.DefaultText;
}
