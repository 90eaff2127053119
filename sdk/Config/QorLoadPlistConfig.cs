using Claunia.PropertyList;
using Engine;

namespace Sdk;

/// <summary>The property-list form of the SDK configuration.</summary>
public static class QorLoadPlistConfig
{
    public const string RegionPrefix = "/Region_";
    public const string Extension = ".plist";
    public const string XmlExtension = ".xml";

    private const string NotFound = " not found";
    private const string Damaged = " is not a readable property list: ";

    /// <summary>The data folder (asked afresh: each runtime has its own).</summary>
    public static string DataFolder => Application.PersistentDataPath;

    public static List<PlayerPrefPair> GetPelnuConfig(string _configFile, string region) =>
        GetAllFromPlist(string.Concat(DataFolder, RegionPrefix, region, QorLoadPropertiesConfig.Separator, _configFile, Extension));

    public static List<PlayerPrefPair> GetAllFromPlist(string _configPath)
    {
        if (!File.Exists(_configPath))
        {
            Log.Error(_configPath + NotFound);
            return [];
        }

        return Read(_configPath, () => PropertyListParser.Parse(_configPath));
    }

    /// <summary>Reads a property list shipped as a text resource of that name.</summary>
    public static List<PlayerPrefPair> GetAllFromXML(string _configPath)
    {
        if (!File.Exists(DataFolder + _configPath + XmlExtension))
        {
            Log.Error(_configPath + NotFound);
            return [];
        }

        var text = Resources.Load<TextAsset>(_configPath)?.Text ?? string.Empty;
        return Read(_configPath, () => XmlPropertyListParser.ParseString(text));
    }

    // A damaged file is treated like a missing one: the reader throws many kinds of errors
    // (format, XML, range), and a bad file must not stop the game.
    private static List<PlayerPrefPair> Read(string path, Func<NSObject> parse)
    {
        NSObject root;
        try
        {
            root = parse();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(string.Concat(path, Damaged, e.Message));
            return [];
        }

        return ToPairs(root);
    }

    // The loaders expect a dictionary root; any other root has no entries.
    private static List<PlayerPrefPair> ToPairs(NSObject root)
    {
        var pairs = new List<PlayerPrefPair>();
        if (root is not NSDictionary dict)
        {
            return pairs;
        }

        foreach (var (key, node) in dict)
        {
            var value = node.ToObject();
            pairs.Add(new PlayerPrefPair { Key = key, Value = value is double d ? (float)d : value });
        }

        return pairs;
    }
}
