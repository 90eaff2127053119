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
    private const string NoValue = ": no readable value for ";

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

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_configPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(string.Concat(_configPath, Damaged, e.GetType().Name));
            return [];
        }

        if (!PlistCheck.IsSafe(bytes, out var reason))
        {
            Log.Error(string.Concat(_configPath, Damaged, reason));
            return [];
        }

        // Each form goes to its own reader, so the form that was checked is the form that is read.
        return Read(_configPath, () => PlistCheck.FormOf(bytes) switch
        {
            PlistForm.Binary => BinaryPropertyListParser.Parse(bytes),
            PlistForm.Xml => XmlPropertyListParser.Parse(bytes),
            _ => ASCIIPropertyListParser.Parse(bytes),
        });
    }

    /// <summary>Reads a property list shipped as a text resource of that name.</summary>
    public static List<PlayerPrefPair> GetAllFromXML(string _configPath)
    {
        if (!File.Exists(DataFolder + _configPath + XmlExtension))
        {
            Log.Error(_configPath + NotFound);
            return [];
        }

        var text = Resources.Load<TextContent>(_configPath)?.Text ?? string.Empty;
        if (!PlistCheck.IsSafeXml(text, out var reason))
        {
            Log.Error(string.Concat(_configPath, Damaged, reason));
            return [];
        }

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
            // The kind of error only: a parser's message may quote the file, secrets included.
            Log.Error(string.Concat(path, Damaged, e.GetType().Name));
            return [];
        }

        return ToPairs(path, root);
    }

    // The loaders expect a dictionary root; any other root has no entries.
    private static List<PlayerPrefPair> ToPairs(string path, NSObject root)
    {
        var pairs = new List<PlayerPrefPair>();
        if (root is not NSDictionary dict)
        {
            return pairs;
        }

        foreach (var (key, node) in dict)
        {
            if (!TryValue(node, out var value))
            {
                Log.Error(string.Concat(path, NoValue, key));
                continue;
            }

            pairs.Add(new PlayerPrefPair { Key = key, Value = value is double d ? (float)d : value });
        }

        return pairs;
    }

    // The reader leaves an element it does not know without a value, also inside a list or a
    // dictionary, and converting such a node fails; the entry is then left out.
    private static bool TryValue(NSObject? node, out object? value)
    {
        value = null;
        if (node is null)
        {
            return false;
        }

        try
        {
            value = node.ToObject();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
    }
}
