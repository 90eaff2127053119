/*
 * Finds the properties file of a channel and turns its entries into the pair list that
 * QorLoadConfig applies. GetPelnuConfig picks the relative path, GetAllFromProperties puts the
 * data folder before it, and QorProperties does the parsing.
 */
using Engine;

namespace Sdk;

/// <summary>The properties form of the SDK configuration, one file per channel group under the data folder.</summary>
public sealed class QorLoadPropertiesConfig : Behaviour
{
    public const string Separator = "/";
    public const string Folder = "QorConfig/";
    public const string GooglePlayChannel = "gp/";
    public const string OtherChannel = "other/";
    public const string BaseName = QorLoadConfig.ConfigFileName;
    public const string Extension = ".properties";

    private const string ReadLine = "QorSDK reading properties ";
    private const string ReadLinePath = " from ";
    private const string EmptyLine = "QorSDK no configuration entries in ";

    /// <summary>The data folder with its separator (asked afresh: each runtime has its own folder).</summary>
    public static string DataFolder => Application.PersistentDataPath + Separator;

    /// <summary>
    /// Google Play reads QorConfig/gp/QorSDKConfig.properties; any other channel value falls to
    /// QorConfig/other/QorSDKConfig.properties.
    /// </summary>
    public static List<PlayerPrefPair> GetPelnuConfig(AppChannel _appChannel) =>
        GetAllFromProperties(string.Concat(Folder, _appChannel == AppChannel.GooglePlay ? GooglePlayChannel : OtherChannel, BaseName, Extension));

    /// <summary>
    /// Takes a path relative to the data folder. A missing or unreadable file comes back from
    /// QorProperties as an empty table, so the result is then an empty list, not null or an
    /// exception.
    /// </summary>
    public static List<PlayerPrefPair> GetAllFromProperties(string _configPath)
    {
        var full = DataFolder + _configPath;
        QorDebugger.LogDebug(string.Concat(ReadLine, full, ReadLinePath, _configPath));
        var table = QorProperties.Load(full);
        var pairs = new List<PlayerPrefPair>(table.Count);
        if (table.Count == 0)
        {
            QorDebugger.LogDebug(EmptyLine + full);
            return pairs;
        }

        foreach (var (key, value) in table)
        {
            pairs.Add(new PlayerPrefPair { Key = key, Value = value });
        }

        return pairs;
    }
}
