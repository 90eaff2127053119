/*
 * Turns the SDK configuration on disk into values of the static StaticStringsKey holder. A load
 * gets a list of key and value pairs from QorLoadPropertiesConfig or QorLoadPlistConfig, hands it
 * to ApplyConfigPairs, which writes the recognised keys through the Fields table, and returns that
 * same list. Nothing is cached here, so a further load reads its file again and overwrites the
 * holder. Code that needs the configured values has to run after a load; a key the list lacks
 * leaves its field as it was.
 */
using System.Globalization;

namespace Sdk;

/// <summary>Loads the SDK configuration file and copies the known keys into <see cref="StaticStringsKey"/>.</summary>
public static class QorLoadConfig
{
    public const string ConfigFileName = "QorSDKConfig";
    public const string Region = "Global";

    private const string ApplyStart = "QorSDK config: applying entries";
    private const string ApplyEnd = "QorSDK config: entries applied";
    private const string PairSeparator = " = ";

    // Compared in this order; both native-advert keys fill one field.
    private static readonly (string Key, Action<string> Store)[] Fields =
    [
        (ConfigKeys.AppName, v => StaticStringsKey.appName = v),
        (ConfigKeys.PackageName, v => StaticStringsKey.packageName = v),
        (ConfigKeys.UmAppKey, v => StaticStringsKey.umAppKey = v),
        (ConfigKeys.Channel, v => StaticStringsKey.channel = v),
        (ConfigKeys.GaKey, v => StaticStringsKey.gaKey = v),
        (ConfigKeys.GaSecretKey, v => StaticStringsKey.gaSecretKey = v),
        (ConfigKeys.TenjinApiKey, v => StaticStringsKey.tenjinApiKey = v),
        (ConfigKeys.AdmobId, v => StaticStringsKey.admobId = v),
        (ConfigKeys.AdAppId, v => StaticStringsKey.adAppId = v),
        (ConfigKeys.AdAppKey, v => StaticStringsKey.adAppKey = v),
        (ConfigKeys.AdInterstitialId, v => StaticStringsKey.adInterstitialId = v),
        (ConfigKeys.AdRewardId, v => StaticStringsKey.adRewardId = v),
        (ConfigKeys.AdSplashId, v => StaticStringsKey.adSplashId = v),
        (ConfigKeys.AdTemplateNativeId, v => StaticStringsKey.adNativeId = v),
        (ConfigKeys.AdRenderNativeId, v => StaticStringsKey.adNativeId = v),
        (ConfigKeys.AdBannerId, v => StaticStringsKey.adBannerId = v),
        (ConfigKeys.AdNativeBannerId, v => StaticStringsKey.adNativeBannerId = v),
        (ConfigKeys.AdNativeSplashId, v => StaticStringsKey.adNativeSplashId = v),
        (ConfigKeys.Age, v => StaticStringsKey.age = v),
        (ConfigKeys.Theme, v => StaticStringsKey.theme = v),
        (ConfigKeys.UrlPrivacy, v => StaticStringsKey.urlPrivacy = v),
        (ConfigKeys.UrlAgreement, v => StaticStringsKey.urlAgreement = v),
        (ConfigKeys.UrlMoreGame, v => StaticStringsKey.urlMoreGame = v),
    ];

    /// <summary>Loads the configuration of the non-Google-Play channels into the holder.</summary>
    public static void LoadSDKConfig() => _ = LoadFromProperties();

    /// <summary>Loads the channel's configuration into the holder and answers the value of the key (exact match).</summary>
    public static string GetConfigByKey(string _key, AppChannel _appChannel)
    {
        // Even a single lookup reloads the file and rewrites the holder, so values stored by an
        // earlier load of another channel can be replaced.
        foreach (var pair in LoadFromPropertiesForChannel(_appChannel))
        {
            if (string.Equals(pair.Key, _key, StringComparison.Ordinal))
            {
                return ValueText(pair.Value);
            }
        }

        // An absent key gives the same text as an entry without a value, so the caller cannot tell
        // the two apart.
        return QorStringPrefs.DefaultText;
    }

    internal static List<PlayerPrefPair> LoadFromProperties() => LoadFromPropertiesForChannel(AppChannel.GW002);

    internal static List<PlayerPrefPair> LoadFromPropertiesForChannel(AppChannel channel)
    {
        var pairs = QorLoadPropertiesConfig.GetPelnuConfig(channel);
        ApplyConfigPairs(pairs);
        return pairs;
    }

    internal static List<PlayerPrefPair> LoadFromPlist()
    {
        // Resolves to /Region_Global/QorSDKConfig.plist under the data folder; a missing or
        // damaged file gives an empty list, which leaves the holder unchanged.
        var pairs = QorLoadPlistConfig.GetPelnuConfig(ConfigFileName, Region);
        ApplyConfigPairs(pairs);
        return pairs;
    }

    internal static void ApplyConfigPairs(List<PlayerPrefPair> pairs)
    {
        QorDebugger.LogDebug(ApplyStart);
        foreach (var pair in pairs)
        {
            var value = ValueText(pair.Value);
            // Only the file's side is lowered: spellings that differ just in case reach the same
            // field, while a ConfigKeys text with a capital in it could not match. A null key
            // stays null and matches nothing.
            var key = pair.Key?.ToLowerInvariant();
            foreach (var (known, store) in Fields)
            {
                if (key != known)
                {
                    continue;
                }

                store(value);
                // The secret never reaches the log.
                QorDebugger.LogDebug(known == ConfigKeys.GaSecretKey ? pair.Key! : string.Concat(pair.Key, PairSeparator, value));
                // One entry fills at most one field. If the list holds both native-advert keys,
                // the later pair wins, whatever their order in Fields.
                break;
            }
        }

        QorDebugger.LogDebug(ApplyEnd);
    }

    /// <summary>
    /// The invariant culture keeps property-list numbers the same on every device: 0.5f gives 0.5
    /// even where the local culture writes 0,5.
    /// </summary>
    private static string ValueText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? QorStringPrefs.DefaultText;
}
