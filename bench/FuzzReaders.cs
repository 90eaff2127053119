/*
 * Supplies the fuzz run with its readers: each entry of All pairs a function that makes good files
 * with one that hands a damaged copy to the real loader. Loaders that need an engine go through
 * InRuntime, which runs them inside a headless host over throwaway folders. A refusal can show as
 * a false result, as a warning or error in the log, or as an exception the entry accepts as the
 * reader's own. Log lines are counted in the static Complaints, which only grows, so readers
 * compare it before and after.
 */
using System.Text;
using Claunia.PropertyList;
using Engine;
using Framework;
using Game;
using Raylib_cs;
using Sdk;
using Sdk.Desktop;

namespace Bench;

/// <summary>Every reader of a file the game reads, with good files to damage.</summary>
public static class FuzzReaders
{
    /// <summary>
    /// The parent process passes an entry's index to the child, which looks it up in this same
    /// array. The order of the seeds within an entry matters too: ReadSheet and ReadTable choose
    /// the level or the skin type by SeedIndex.
    /// </summary>
    public static readonly FuzzReader[] All =
    [
        new("save", SaveSeeds, ReadSave, FuzzReader.NoException),
        new("preferences", PrefsSeeds, ReadPrefs, FuzzReader.NoException),
        new("property list file", _ => [PlistBinary(), PlistXml(), PlistText()], ReadPlistFile, FuzzReader.NoException),
        new("property list resource", _ => [PlistXml()], ReadPlistResource, FuzzReader.NoException),
        new("properties", _ => [Properties()], ReadProperties, FuzzReader.NoException),
        new("SDK stand-in settings", _ => [SdkSettings()], ReadSdkSettings, FuzzReader.NoException),
        new("sheets", _ => [Content("Sheets/Levels.csv"), Content("Sheets/Skins.csv")], ReadSheet, AuthoringError),
        new("tables", _ => [Content("Tables/TableLevel.json"), Content("Tables/TableSkin.json")], ReadTable, FuzzReader.NoException),
        new("language sheet", _ => [Content("Sheets/Languages.csv")], ReadLanguageSheet, AuthoringError),
        new("language table", _ => [Content("Configs/Framework.LanguageConfig.json")], ReadLanguageTable, FuzzReader.NoException),
        new("WAV", _ => [Content("Audio/click.wav"), WavFile.Write([.. Enumerable.Range(0, 400).Select(i => (short)(i * 97))], 2, 22050)], ReadWav, e => e is InvalidDataException),
        new("PNG", _ => [Picture(".png", 40, 24), Picture(".png", 7, 5)], ReadPicture, FuzzReader.NoException),
        new("JPEG", _ => [Bench("seed-photo.jpg"), Bench("seed-progressive.jpg")], ReadPicture, FuzzReader.NoException),
    ];

    /// <summary>Error and warning lines written since the process started.</summary>
    public static int Complaints { get; private set; }

    /// <summary>Counts complaints from now on; a runtime's start forgets listeners, so each start calls this again.</summary>
    public static void ListenToLog()
    {
        // Keeps log lines off the console, as the parent process parses what the child prints.
        Log.WriteToConsole = false;
        Log.AddListener(static (level, _) =>
        {
            if (level is LogLevel.Error or LogLevel.Warning)
            {
                Complaints++;
            }
        });
    }

    // The sheet importers are tools: a file they cannot use stops them with a message of their own.
    private static bool AuthoringError(Exception e) => e is InvalidDataException or FormatException;

    /// <summary>
    /// Reads from the FuzzSeeds folder beside the program; a missing file throws and ends the child
    /// before any sample runs.
    /// </summary>
    private static byte[] Bench(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "FuzzSeeds", name));

    private static byte[] Content(string relative) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", relative));

    /// <summary>Runs <paramref name="read"/> in a runtime of its own over the folders; true when it wrote no complaint.</summary>
    private static bool InRuntime(string data, string? content, Action read)
    {
        // The answer only asks whether the count moved, so a complaint counted twice would change
        // nothing. The listener is added again once the host exists, because its start drops the
        // earlier one, and it stays on while the host is disposed, so complaints made then count
        // as well.
        var before = Complaints;
        using (new HeadlessHost(new RuntimeOptions { DataFolder = data, ContentFolder = content, BuildId = "fuzz" }))
        {
            ListenToLog();
            read();
        }

        // Listens again for readers that run without a host, such as ReadPlistFile.
        ListenToLog();

        return Complaints == before;
    }

    /// <summary>
    /// Empties the folder by deleting and making it again, so nothing one sample wrote can be read
    /// by the next.
    /// </summary>
    private static string Fresh(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }

        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// The game's own classes write the good save. Nothing here saves explicitly, so the file is
    /// read only after InRuntime has disposed the host; were it missing, the read would throw and
    /// end the child.
    /// </summary>
    private static byte[][] SaveSeeds(string folder)
    {
        var data = Fresh(folder, "seed-save");
        InRuntime(data, null, () =>
        {
            var player = PlayerData.Instance;
            player.UnlockLevel(2);
            player.AddLevelWinCount(1);
            player.GetSkin(4);
            player.Coin = 120;
            SettingData.Instance.IsMusicOn = false;
        });
        return [File.ReadAllBytes(Path.Combine(data, SaveData.DefaultFileName))];
    }

    /// <summary>
    /// Asks for the values SaveSeeds set, so the damaged fields are really used. The values are
    /// thrown away: a damaged save may yield other numbers, and only a complaint or an exception
    /// counts.
    /// </summary>
    private static bool ReadSave(FuzzSample sample)
    {
        var data = Fresh(sample.Folder, "data");
        File.WriteAllBytes(Path.Combine(data, SaveData.DefaultFileName), sample.Bytes);
        return InRuntime(data, null, () =>
        {
            _ = PlayerData.Instance.Coin + PlayerData.Instance.GetLevelWinCount(1);
            _ = PlayerData.Instance.HasSkin(4) && PlayerData.Instance.IsLevelUnlocked(2);
            _ = SettingData.Instance.IsMusicOn;
        });
    }

    private static byte[][] PrefsSeeds(string folder)
    {
        var data = Fresh(folder, "seed-prefs");
        InRuntime(data, null, () =>
        {
            Preferences.SetInt("launches", 3);
            Preferences.SetFloat("volume", 0.5f);
            // JSON has no number for NaN, so this puts an awkward value into the good file;
            // ReadPrefs only asks whether its key exists.
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetString("name", "Mia");
            Preferences.Save();
        });
        return [File.ReadAllBytes(Path.Combine(data, "prefs.json"))];
    }

    private static bool ReadPrefs(FuzzSample sample)
    {
        var data = Fresh(sample.Folder, "data");
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), sample.Bytes);
        return InRuntime(data, null, () => _ = (Preferences.GetInt("launches"), Preferences.GetFloat("volume"), Preferences.GetString("name"), Preferences.HasKey("odd")));
    }

    /// <summary>
    /// Covers strings, whole and real numbers, a boolean, arrays, a nested dictionary, bytes and a
    /// date. The 20 numbers and the 24 bytes are both longer than the 14 a binary property list can
    /// state in its marker byte, so the file also holds separate length fields to damage.
    /// </summary>
    private static NSDictionary PlistRoot() => new()
    {
        { ConfigKeys.AppName, new NSString("Hide and Carry") },
        { ConfigKeys.Channel, new NSString("GooglePlay") },
        { ConfigKeys.Age, new NSNumber(12) },
        { "ratio", new NSNumber(1.5) },
        { ConfigKeys.Theme, new NSNumber(true) },
        { "ids", new NSArray(Enumerable.Range(0, 20).Select(i => (NSObject)new NSNumber(i)).ToArray()) },
        { "nested", new NSDictionary { { "a", new NSString("b") }, { "list", new NSArray(new NSString("x")) } } },
        { "blob", new NSData(new byte[24]) },
        { "when", new NSDate(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc)) },
        { ConfigKeys.UrlPrivacy, new NSString("https://example.org/privacy?a=1") },
    };

    private static byte[] PlistBinary()
    {
        using var stream = new MemoryStream();
        PropertyListParser.SaveAsBinary(PlistRoot(), stream);
        return stream.ToArray();
    }

    private static byte[] PlistXml()
    {
        using var stream = new MemoryStream();
        PropertyListParser.SaveAsXml(PlistRoot(), stream);
        return stream.ToArray();
    }

    /// <summary>
    /// The third of the formats given to ReadPlistFile, after binary and XML.
    /// </summary>
    private static byte[] PlistText() => Encoding.UTF8.GetBytes(PlistRoot().ToASCIIPropertyList());

    /// <summary>
    /// Needs no host, so it compares Complaints itself and depends on a listener being in place
    /// already.
    /// </summary>
    private static bool ReadPlistFile(FuzzSample sample)
    {
        var path = Path.Combine(sample.Folder, "config.plist");
        File.WriteAllBytes(path, sample.Bytes);
        var before = Complaints;
        AsTexts(QorLoadPlistConfig.GetAllFromPlist(path));
        return Complaints == before;
    }

    /// <summary>
    /// Offers the same bytes twice, as a file in the data folder and as a registered resource, so
    /// neither place holds an undamaged copy. The resource is registered inside the runtime that
    /// will look it up.
    /// </summary>
    private static bool ReadPlistResource(FuzzSample sample)
    {
        var data = Fresh(sample.Folder, "data");
        File.WriteAllBytes(Path.Combine(data, "config" + QorLoadPlistConfig.XmlExtension), sample.Bytes);
        return InRuntime(data, null, () =>
        {
            Resources.Register("/config", new TextContent("/config", sample.Bytes));
            AsTexts(QorLoadPlistConfig.GetAllFromXML("/config"));
        });
    }

    // What the SDK layer does with every value it loads.
    private static void AsTexts(List<PlayerPrefPair> pairs)
    {
        // Converting each value matters because a list can load without trouble and still hold a
        // value that fails when turned into text.
        foreach (var pair in pairs)
        {
            _ = Convert.ToString(pair.Value, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Mixes spaces around the equals sign, both kinds of line ending, a line with no equals sign,
    /// an empty line and one of spaces only, so the undamaged file already covers these cases.
    /// </summary>
    private static byte[] Properties() => Encoding.UTF8.GetBytes(
        "app_name = Hide and Carry\nchannel=GW002\r\nga_secretkey=s\norphan\nqmv_url_privacy=https://example.org/p\n\n   \nqmv_age=12\n");

    private static bool ReadProperties(FuzzSample sample)
    {
        var path = Path.Combine(sample.Folder, "config.properties");
        File.WriteAllBytes(path, sample.Bytes);
        _ = QorProperties.Load(path).Count;
        // This reader has no refusal to report: whatever loads counts as read, and an exception is
        // a crash because its entry uses NoException.
        return true;
    }

    private static byte[] SdkSettings() => Encoding.UTF8.GetBytes(Json.ToJson(
        new DesktopSdkSettings
        {
            Channel = "GW002",
            Params = new() { ["IVInterval"] = "30", ["RVOpen"] = "true" },
            Switches = new() { ["Review"] = true },
            InitDelaySeconds = 0.5f,
        },
        pretty: true));

    /// <summary>
    /// Load is given the folder, not the file, so the sample must lie at the path PathIn names.
    /// Reading the lengths and counts would throw if damage had left one of those members null.
    /// </summary>
    private static bool ReadSdkSettings(FuzzSample sample)
    {
        var data = Fresh(sample.Folder, "data");
        File.WriteAllBytes(DesktopSdkSettings.PathIn(data), sample.Bytes);
        var before = Complaints;
        var settings = DesktopSdkSettings.Load(data);
        _ = (settings.Channel.Length, settings.Params.Count, settings.Switches.Count, settings.RewardedSeconds);
        return Complaints == before;
    }

    private static bool ReadSheet(FuzzSample sample)
    {
        var path = Path.Combine(sample.Folder, "sheet.csv");
        File.WriteAllBytes(path, sample.Bytes);
        // Seed 0 is the levels sheet and seed 1 the skins sheet, as listed in All. A sheet that
        // cannot be used ends in an exception, which AuthoringError sorts into refusal or crash.
        if (sample.SeedIndex == 0)
        {
            new TableLevel().ParseExcel(path);
        }
        else
        {
            new TableSkin().ParseExcel(path);
        }

        return true;
    }

    private static bool ReadTable(FuzzSample sample)
    {
        var content = Fresh(sample.Folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "Tables"));
        // The file carries the name of the table's type, and the content folder holds nothing
        // else, so no good table can be read in its place.
        var name = sample.SeedIndex == 0 ? nameof(TableLevel) : nameof(TableSkin);
        File.WriteAllBytes(Path.Combine(content, "Tables", name + ".json"), sample.Bytes);
        var found = true;
        var clean = InRuntime(Fresh(sample.Folder, "data"), content, () =>
        {
            if (sample.SeedIndex == 0)
            {
                // False when the table is missing or its first row is null; an empty table passes.
                // "is var _" matches null too, so GetData(1) is called only to see whether it
                // throws, and finding no such row is fine.
                found = TableLevel.Instance is { } levels && (levels.Count == 0 || levels[0] is not null) && levels.GetData(1) is var _;
            }
            else
            {
                found = TableSkin.Instance is { } skins && (skins.Count == 0 || skins[0] is not null) && skins.GetData(1) is var _;
            }
        });
        return clean && found;
    }

    private static bool ReadLanguageSheet(FuzzSample sample)
    {
        var path = Path.Combine(sample.Folder, "languages.csv");
        File.WriteAllBytes(path, sample.Bytes);
        _ = LanguageSheet.Import(path).GetText("Play");
        return true;
    }

    private static bool ReadLanguageTable(FuzzSample sample)
    {
        var content = Fresh(sample.Folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "Configs"));
        // Named by the type's full name, namespace included, which gives the
        // Framework.LanguageConfig.json used as the seed.
        File.WriteAllBytes(Path.Combine(content, "Configs", typeof(LanguageConfig).FullName + ".json"), sample.Bytes);
        var found = true;
        var clean = InRuntime(Fresh(sample.Folder, "data"), content, () =>
        {
            // A missing table is a refusal. The lookups after it use ?. so that a null instance is
            // reported as false and not as a crash.
            found = LanguageConfig.Instance is { } config;
            _ = LanguageConfig.Instance?.GetText("Play");
            _ = LanguageConfig.Instance?.GetText("Settings");
        });
        return clean && found;
    }

    private static bool ReadWav(FuzzSample sample)
    {
        _ = WavFile.Read(sample.Bytes);
        // Refusal comes as InvalidDataException, which this reader's entry counts as clean;
        // another exception type is a crash.
        return true;
    }

    /// <summary>
    /// Serves both PNG and JPEG. The decoder's false is the refusal, so an exception from it is a
    /// crash.
    /// </summary>
    private static bool ReadPicture(FuzzSample sample) => ImageDecoder.TryDecode(sample.Bytes, out _, out _);

    // Real encoders' output (filters, several chunks or segments), made in memory.
    private static unsafe byte[] Picture(string extension, int width, int height)
    {
        var image = Raylib.GenImageGradientLinear(width, height, 45, Raylib_cs.Color.Red, Raylib_cs.Color.Blue);
        // For 40 x 24 the circle is centred on 20, 12 with radius 8; for 7 x 5 integer division
        // gives 3, 2 and radius 1.
        Raylib.ImageDrawCircle(ref image, width / 2, height / 2, Math.Min(width, height) / 3, Raylib_cs.Color.White);
        try
        {
            var size = 0;
            // The native call takes a C string, so the zero byte that ends it is added by hand,
            // and the array stays pinned while the pointer is in use.
            var type = Encoding.ASCII.GetBytes(extension + "\0");
            fixed (byte* t = type)
            {
                var bytes = Raylib.ExportImageToMemory(image, (sbyte*)t, &size);
                if (bytes == null || size <= 0)
                {
                    throw new InvalidOperationException($"this Raylib cannot write {extension}");
                }

                // Copied into a managed array before the native buffer is freed; the span only
                // points into that buffer.
                var copy = new ReadOnlySpan<byte>(bytes, size).ToArray();
                Raylib.MemFree(bytes);
                return copy;
            }
        }
        finally
        {
            // In finally, so the native image is released even when the export fails and throws.
            Raylib.UnloadImage(image);
        }
    }
}
