/*
 * Checks how SDK configuration is read from the data folder of a fresh SdkWorld and what of it
 * reaches the static holder StaticStringsKey. Line-based properties files go through QorProperties
 * and QorLoadConfig, property lists through LoadFromPlist and QorLoadPlistConfig. A test first
 * puts a file where the loader looks, using WriteFile or PropertiesFile, then loads it and
 * compares the result, the holder and the log. Missing or damaged input must give an empty result
 * without an exception and leave the holder as it was, and secret values must stay out of the log.
 */
using Engine;

namespace Sdk.Tests;

public sealed class ConfigLoadingTests : IDisposable
{
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Creates the folder first, because File.WriteAllText does not, and replaces an existing file.
    /// The relative path must not be rooted: Path.Combine would then drop the data folder and write
    /// elsewhere.
    /// </summary>
    private string WriteFile(string relative, string text)
    {
        var path = Path.Combine(world.DataFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Only GooglePlay selects the Google Play part of the path; all other channels share the
    /// second one, so a file written for GW002 is also found for HW007. The parts are simply
    /// concatenated, so any separator has to be inside the constants.
    /// </summary>
    private string PropertiesFile(AppChannel channel, string text) => WriteFile(
        QorLoadPropertiesConfig.Folder + (channel == AppChannel.GooglePlay ? QorLoadPropertiesConfig.GooglePlayChannel : QorLoadPropertiesConfig.OtherChannel)
        + QorLoadPropertiesConfig.BaseName + QorLoadPropertiesConfig.Extension,
        text);

    /// <summary>
    /// Each case pairs a text with the entries expected from it, written as key=value. A line
    /// without "=" becomes a key with an empty value, while one with two or more, such as a=b=c or
    /// a URL with a query, is dropped whole. Spaces around key and value are trimmed, blank lines
    /// are skipped, the last duplicate wins, an empty key is kept, and "#" starts no comment.
    /// </summary>
    public static TheoryData<string, string[]> PropertiesCases => new()
    {
        { "app_name = Demo\nchannel=gp\norphan\na=b=c\n\n   \n", ["app_name=Demo", "channel=gp", "orphan="] },
        { "url=https://x.test/?a=1\nk=v", ["k=v"] },
        { "k1=v1\r\nk2 = v2 \r\n", ["k1=v1", "k2=v2"] },
        { "k=first\nk=last", ["k=last"] },
        { "=x\ny=", ["=x", "y="] },
        { "# not a comment\n", ["# not a comment="] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(PropertiesCases))]
    public void The_properties_parser_reads_key_value_lines(string text, string[] expected)
    {
        var path = WriteFile("cases.properties", text);
        var table = QorProperties.Load(path);
        // Both sides are sorted ordinally, so the test does not depend on the order in which the
        // table lists its entries.
        Assert.Equal(expected.OrderBy(e => e, StringComparer.Ordinal), table.Select(kv => kv.Key + "=" + kv.Value).OrderBy(e => e, StringComparer.Ordinal));
    }

    /// <summary>
    /// With no file on disk, loading returns an empty table, the holder keeps what it had, and a
    /// look-up by key answers the default text.
    /// </summary>
    [Fact]
    public void A_missing_properties_file_gives_an_empty_table_and_leaves_the_holder_alone()
    {
        Assert.Empty(QorProperties.Load(Path.Combine(world.DataFolder, "none.properties")));
        StaticStringsKey.appName = "kept";
        QorLoadConfig.LoadSDKConfig();
        Assert.Equal("kept", StaticStringsKey.appName);
        Assert.Equal(QorStringPrefs.DefaultText, QorLoadConfig.GetConfigByKey(ConfigKeys.AppName, AppChannel.GooglePlay));
    }

    /// <summary>
    /// Filling the holder ignores case, so APP_NAME sets appName, yet GetConfigByKey misses it and
    /// answers the default text. Two different keys feed adNativeId, and the value of the later
    /// line stays. The unknown key foo sets nothing in the holder but can still be looked up.
    /// </summary>
    [Fact]
    public void Known_keys_fill_the_holder_case_insensitively_while_look_up_is_exact()
    {
        PropertiesFile(AppChannel.GW002, "APP_NAME=x\nfoo=bar\nad_templete_natvie_id=first\nad_render_native_id=second\nqmv_url_privacy=https://p.test\n");
        QorLoadConfig.LoadSDKConfig();

        Assert.Equal("x", StaticStringsKey.appName);
        Assert.Equal("second", StaticStringsKey.adNativeId);
        Assert.Equal("https://p.test", StaticStringsKey.urlPrivacy);
        // Checked before the look-up of foo below, so this covers only the lines written by
        // LoadSDKConfig.
        Assert.DoesNotContain(world.InfoLines, l => l.Contains("foo", StringComparison.Ordinal));
        Assert.Equal(QorStringPrefs.DefaultText, QorLoadConfig.GetConfigByKey(ConfigKeys.AppName, AppChannel.GW002));
        Assert.Equal("bar", QorLoadConfig.GetConfigByKey("foo", AppChannel.GW002));
    }

    [Fact]
    public void The_channel_chooses_the_file()
    {
        PropertiesFile(AppChannel.GooglePlay, "channel=gp");
        PropertiesFile(AppChannel.GW002, "channel=other");

        Assert.Equal("gp", QorLoadConfig.GetConfigByKey(ConfigKeys.Channel, AppChannel.GooglePlay));
        Assert.Equal("other", QorLoadConfig.GetConfigByKey(ConfigKeys.Channel, AppChannel.HW007));
        // LoadSDKConfig takes no channel argument; in a world without written settings it reads
        // the file shared by the channels other than Google Play.
        QorLoadConfig.LoadSDKConfig();
        Assert.Equal("other", StaticStringsKey.channel);
    }

    [Fact]
    public void Configuration_secrets_are_never_logged()
    {
        PropertiesFile(AppChannel.GW002, "ga_key=public-key\nGA_SECRETKEY=s3cr3t-value\n");

        QorLoadConfig.LoadSDKConfig();
        _ = QorLoadConfig.GetConfigByKey(ConfigKeys.GaKey, AppChannel.GW002);

        Assert.Equal("s3cr3t-value", StaticStringsKey.gaSecretKey);
        Assert.DoesNotContain(world.Lines, l => l.Text.Contains("s3cr3t", StringComparison.Ordinal));
        // Compares with whole log lines: for the secret, the line holds the key's name alone,
        // while the ordinary ga_key is logged with its value.
        Assert.Contains("GA_SECRETKEY", world.InfoLines);
        Assert.Contains(world.InfoLines, l => l.Contains("public-key", StringComparison.Ordinal));
    }

    /// <summary>
    /// The raw string strips the indentation of its closing quotes, so the text starts directly
    /// with the XML declaration, which XML allows only at the very beginning.
    /// </summary>
    private const string Plist = """
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>app_name</key><string>Hide and Carry</string>
          <key>qmv_age</key><integer>12</integer>
          <key>ratio</key><real>1.5</real>
          <key>qmv_theme</key><true/>
          <key>ga_secretkey</key><string>plist-secret</string>
        </dict>
        </plist>
        """;

    /// <summary>
    /// Values keep a type in the returned pairs, with a real as a float and true as a bool, while
    /// the holder stores text: 12 becomes "12" and true becomes "True", with the capital that .NET
    /// writes. The pairs follow the order of the file.
    /// </summary>
    [Fact]
    public void The_property_list_form_answers_typed_values_in_order()
    {
        WriteFile(Path.Combine("Region_" + QorLoadConfig.Region, QorLoadConfig.ConfigFileName + QorLoadPlistConfig.Extension), Plist);

        var pairs = QorLoadConfig.LoadFromPlist();

        Assert.Equal(["app_name", "qmv_age", "ratio", "qmv_theme", "ga_secretkey"], pairs.Select(p => p.Key));
        Assert.Equal("Hide and Carry", pairs[0].Value);
        Assert.Equal(12, Convert.ToInt32(pairs[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(1.5f, Assert.IsType<float>(pairs[2].Value));
        Assert.Equal(true, pairs[3].Value);
        Assert.Equal("12", StaticStringsKey.age);
        Assert.Equal("True", StaticStringsKey.theme);
        Assert.DoesNotContain(world.Lines, l => l.Text.Contains("plist-secret", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_property_list_logs_an_error_and_answers_nothing()
    {
        var pairs = QorLoadPlistConfig.GetAllFromPlist(Path.Combine(world.DataFolder, "missing.plist"));

        Assert.Empty(pairs);
        Assert.Contains("missing.plist", Assert.Single(world.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases cover plain text, a cut-off document, an unknown element as a value and inside an
    /// array, the header of a binary property list, and an empty file. The marker s3cr3t is an
    /// element name, so an error that quoted the parser's view of the document would leak it.
    /// </summary>
    [Theory]
    [InlineData("not a property list at all")]
    [InlineData("<?xml version=\"1.0\"?><plist version=\"1.0\"><dict><key>app_name</key>")]
    [InlineData("<?xml version=\"1.0\"?><plist version=\"1.0\"><dict><key>ga_secretkey</key><s3cr3t/></dict></plist>")]
    [InlineData("<?xml version=\"1.0\"?><plist version=\"1.0\"><dict><key>ids</key><array><s3cr3t/></array></dict></plist>")]
    [InlineData("bplist00\u0001\u0002")]
    [InlineData("")]
    public void A_damaged_property_list_logs_an_error_answers_nothing_and_leaves_the_holder_alone(string text)
    {
        WriteFile(Path.Combine("Region_" + QorLoadConfig.Region, QorLoadConfig.ConfigFileName + QorLoadPlistConfig.Extension), text);
        // GetAllFromXML is given the same text as a file and as a registered resource, so it gets
        // past its file test and really meets the damaged content. With LoadFromPlist that makes
        // two loads and exactly two errors.
        WriteFile("damaged" + QorLoadPlistConfig.XmlExtension, text);
        Resources.Register("/damaged", new TextContent("/damaged", System.Text.Encoding.UTF8.GetBytes(text)));
        StaticStringsKey.appName = "kept";

        Assert.Empty(QorLoadConfig.LoadFromPlist());
        Assert.Empty(QorLoadPlistConfig.GetAllFromXML("/damaged"));

        Assert.Equal("kept", StaticStringsKey.appName);
        Assert.Equal(2, world.Errors.Count);
        Assert.Contains(world.Errors, e => e.Contains(QorLoadConfig.ConfigFileName, StringComparison.Ordinal));
        Assert.Contains(world.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
        Assert.DoesNotContain(world.Lines, l => l.Text.Contains("s3cr3t", StringComparison.Ordinal));
    }

    [Fact]
    public void A_property_list_resource_is_read_when_its_file_is_present()
    {
        WriteFile("sdkconf" + QorLoadPlistConfig.XmlExtension, Plist);
        Resources.Register("sdkconf", new TextContent("sdkconf", System.Text.Encoding.UTF8.GetBytes(Plist)));

        // The file test joins the data folder and the name without a separator.
        Assert.Empty(QorLoadPlistConfig.GetAllFromXML("sdkconf"));
        Assert.Single(world.Errors);

        // The leading slash supplies the separator that the join leaves out, so the file is found;
        // 5 is the number of keys in Plist.
        Assert.Equal(5, QorLoadPlistConfig.GetAllFromXML("/sdkconf").Count);
    }

    /// <summary>
    /// Names are taken literally although the class also builds file URLs: in a URL, "#" and "?"
    /// would end the path and "%41" would decode to "A". A name with a NUL character and an absent
    /// file both give the empty text, so a caller cannot tell either from an empty file.
    /// </summary>
    [Fact]
    public void A_data_file_is_read_whole_or_as_the_empty_text()
    {
        WriteFile("note.txt", "line one\nline two");
        WriteFile("notes #2?.txt", "second");
        WriteFile("a%41.txt", "escaped");

        Assert.Equal("line one\nline two", QorFileTools.WebRequestFile("note.txt"));
        Assert.Equal("second", QorFileTools.WebRequestFile("notes #2?.txt"));
        Assert.Equal("escaped", QorFileTools.WebRequestFile("a%41.txt"));
        Assert.Equal(string.Empty, QorFileTools.WebRequestFile("bad\0name"));
        Assert.Equal(string.Empty, QorFileTools.WebRequestFile("absent.txt"));
        Assert.StartsWith(QorFileTools.Scheme, QorFileTools.GetFileURL("note.txt"), StringComparison.Ordinal);
    }
}
