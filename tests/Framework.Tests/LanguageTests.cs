/*
 * Checks the language configuration from the choice of language up to the shipped data. The first
 * tests build small LanguageConfig objects in memory and check the language choice, the key
 * look-up and the handling of damaged data. ImportSheet then sends CSV text through a real file
 * into LanguageSheet.Import. The last tests read the shipped LanguageConfig.Instance and hold it
 * against the keys found in the code, the level table and the source files, against its number
 * formats, and against the glyphs of the shipped font.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine;
using Framework;
using Game;
using TestSupport;
using static Framework.LanguageConfig;

namespace Framework.Tests;

public sealed class LanguageTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    // A second boot on the world's folder with another device language; the world's Dispose shuts it down.
    private void UseDeviceLanguage(Language language) =>
        _ = new HeadlessHost(new RuntimeOptions { DataFolder = world.DataFolder, Language = language });

    /// <summary>
    /// Keeps the texts in the given order with repeats included, so a test can give one language
    /// two texts and see which one is used.
    /// </summary>
    private static LanguageItem Item(string key, params (LanguageType Lang, string Text)[] texts) =>
        new() { Key = key, LangStrs = [.. texts.Select(t => new LangString { LangType = t.Lang, LString = t.Text })] };

    private static LanguageConfig Config(params LanguageItem[] items) => new() { Items = [.. items] };

    [Theory]
    [InlineData(Language.Chinese, LanguageType.Chinese)]
    [InlineData(Language.ChineseSimplified, LanguageType.Chinese)]
    [InlineData(Language.ChineseTraditional, LanguageType.Chinese)]
    [InlineData(Language.Japanese, LanguageType.Japanese)]
    [InlineData(Language.English, LanguageType.English)]
    [InlineData(Language.French, LanguageType.English)]
    [InlineData(Language.Korean, LanguageType.English)]
    public void The_language_follows_the_device_and_falls_back_to_the_default(Language device, LanguageType expected)
    {
        // The boot comes before the first read of LangType, which depends on the language of the
        // running device.
        UseDeviceLanguage(device);
        var config = Config();
        Assert.Equal(expected, config.LangType);

        config.DefaultLang = LanguageType.Japanese;
        // Rows that expect English now follow DefaultLang, and that includes the English device
        // itself. Chinese and Japanese devices keep their own language.
        Assert.Equal(expected == LanguageType.English ? LanguageType.Japanese : expected, config.LangType);

        // The debug language must win over both the device and the default, whichever row is
        // running.
        config.IsDebug = true;
        config.DebugLang = LanguageType.Chinese;
        Assert.Equal(LanguageType.Chinese, config.LangType);
    }

    [Fact]
    public void Texts_turn_at_signs_into_line_breaks_and_unknown_keys_come_back_unchanged()
    {
        var config = Config(
            Item("two", (LanguageType.English, "Hello@World"), (LanguageType.Chinese, "你好@世界")),
            Item("only@chinese", (LanguageType.Chinese, "只有中文")),
            Item("twice", (LanguageType.English, "first")),
            Item("twice", (LanguageType.English, "second")));

        Assert.Equal("Hello\nWorld", config.GetText("two"));
        Assert.Equal("missing@key", config.GetText("missing@key"));
        // The item exists but has no English text, so its key stands in as the text and its at
        // sign becomes a line break. A key with no item, as in the line before, comes back with
        // the at sign kept.
        Assert.Equal("only\nchinese", config.GetText("only@chinese"));
        Assert.Equal("first", config.GetText("twice"));
        // Keys are compared with case, so this one does not find the item "two".
        Assert.Equal("TWO", config.GetText("TWO"));

        config.IsDebug = true;
        config.DebugLang = LanguageType.Chinese;
        Assert.Equal("你好\n世界", config.GetText("two"));
        Assert.Equal("只有中文", config.GetText("only@chinese"));
    }

    [Fact]
    public void A_key_finds_the_first_item_that_has_it_in_the_list_as_it_is_now()
    {
        // The changes below add up, and the keys in the list go from a, b to a, c, then c, c, then
        // c, d, then d, a and at last d, b.
        var config = Config(Item("a", (LanguageType.English, "A")), Item("b", (LanguageType.English, "B")));
        string[] keys = ["a", "b", "c", "d"];

        // Each change keeps the list object and its length, so nothing but its contents tells it apart.
        var changes = new (string Name, Action<List<LanguageItem>> Change)[]
        {
            ("an item swapped for one of a new key", items => items[1] = Item("c", (LanguageType.English, "C"))),
            ("an earlier duplicate swapped in", items => items[0] = Item("c", (LanguageType.English, "earlier C"))),
            ("a key renamed in place", items => items[1].Key = "d"),
            ("one removed and another added", items =>
            {
                items.RemoveAt(0);
                items.Add(Item("a", (LanguageType.English, "A again")));
            }),
            ("the first of two duplicates removed, one added", items =>
            {
                items[1] = Item("d", (LanguageType.English, "second D"));
                items.RemoveAt(0);
                items.Add(Item("b", (LanguageType.English, "B again")));
            }),
        };

        // Asking for every key before the first change gives a look-up that remembers its answers
        // the chance to hold stale ones later.
        foreach (var key in keys)
        {
            Assert.Equal(FirstMatch(config, key), config.GetText(key));
        }

        foreach (var (name, change) in changes)
        {
            change(config.Items);
            foreach (var key in keys)
            {
                // FirstMatch does not turn at signs into line breaks, so the two sides can be
                // compared because none of the texts or keys in this test contains one.
                Assert.True(FirstMatch(config, key) == config.GetText(key), $"after {name}: '{key}' gave '{config.GetText(key)}'");
            }
        }

        Assert.Equal(["d", "b"], config.Items.Select(i => i.Key));
        // The first "d" was removed in the last step, so the answer must now come from the second
        // one.
        Assert.Equal("second D", config.GetText("d"));
    }

    // What the look-up must answer: a plain scan of the list for the first item of the key.
    private static string FirstMatch(LanguageConfig config, string key) =>
        config.Items.FirstOrDefault(i => i.Key == key)?.GetString(config.LangType) ?? key;

    [Fact]
    public void An_item_gives_the_first_text_of_a_language_or_its_key()
    {
        var item = Item("k", (LanguageType.Japanese, "一"), (LanguageType.Japanese, "二"));
        Assert.Equal("一", item.GetString(LanguageType.Japanese));
        Assert.Equal("k", item.GetString(LanguageType.English));
    }

    [Fact]
    public void A_damaged_language_asset_gives_keys_back_instead_of_failing()
    {
        // Puts a null at each level: an item, a key, a list of texts, an entry in that list and a
        // text. The sound items stand after the damaged ones, so the look-up has to get past the
        // damage to reach them.
        var config = Json.FromJson<LanguageConfig>("""
            { "Items": [
                null,
                { "Key": null, "LangStrs": [] },
                { "Key": "no_texts", "LangStrs": null },
                { "Key": "holes", "LangStrs": [ null, { "LangType": "English", "LString": null }, { "LangType": "English", "LString": "A@B" } ] },
                { "Key": "fine", "LangStrs": [ { "LangType": "English", "LString": "Fine" } ] } ] }
            """)!;

        Assert.Equal("no_texts", config.GetText("no_texts"));
        // The null entry and the English entry with a null text are both passed over, and the next
        // English text is used.
        Assert.Equal("A\nB", config.GetText("holes"));
        Assert.Equal("Fine", config.GetText("fine"));
        // A null key gives an empty string even though the list has an item whose key is null.
        Assert.Equal(string.Empty, config.GetText(null!));

        Assert.Equal("k", Json.FromJson<LanguageConfig>("""{ "Items": null }""")!.GetText("k"));
    }

    private LanguageConfig ImportSheet(string csv)
    {
        // The file name is fixed, so a second import in the same world overwrites the first sheet.
        var path = Path.Combine(world.DataFolder, "lang.csv");
        File.WriteAllText(path, csv);
        return LanguageSheet.Import(path);
    }

    [Fact]
    public void The_language_sheet_skips_empty_columns_and_lines_of_empty_cells()
    {
        // The trailing comma makes a fourth column with an empty header, which must not be read as
        // a language. The line of bare commas must not become an item.
        var config = ImportSheet("Key,English,Japanese,\nhello,Hello,こんにちは,\n,,,\nbye,Bye,,\n");
        Assert.Equal(["hello", "bye"], config.Items.Select(i => i.Key));
        Assert.Equal([LanguageType.English, LanguageType.Japanese], config.Items[0].LangStrs.Select(t => t.LangType));
        // The Japanese cell of "bye" is empty, so the item falls back to its key.
        Assert.Equal("bye", config.Items[1].GetString(LanguageType.Japanese));
    }

    /// <summary>
    /// Enum parsing in .NET also accepts digits, so the headers 1 and 7 check that a number does
    /// not pass as a language. The other rows repeat a language and name one that LanguageType does
    /// not have.
    /// </summary>
    [Theory]
    [InlineData("Key,English,1\nk,a,b\n")]
    [InlineData("Key,English,7\nk,a,b\n")]
    [InlineData("Key,English,English\nk,a,b\n")]
    [InlineData("Key,English,french\nk,a,b\n")]
    public void A_language_sheet_header_that_names_no_language_or_one_twice_is_refused(string csv) =>
        Assert.Throws<InvalidDataException>(() => ImportSheet(csv));

    // Every key the code asks for: the constants of Const.Lang and the titles of the level table.
    private static IEnumerable<string> KeysInUse()
    {
        foreach (var field in typeof(Const.Lang).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // IsLiteral picks the constants. The prefix is left out because it is the start of the
            // level titles and not a key with a text of its own.
            if (field.IsLiteral && field.Name != nameof(Const.Lang.LevelTitlePrefix))
            {
                yield return (string)field.GetRawConstantValue()!;
            }
        }

        foreach (var level in TableLevel.Instance!.GetAll())
        {
            yield return level.Title;
        }

        // Keys written as literals in the game's code: GetText("...") and Key = "..." on localised labels.
        foreach (var key in LiteralKeysInSources())
        {
            yield return key;
        }
    }

    private static IEnumerable<string> LiteralKeysInSources()
    {
        // Climbs from the test's output folder until a folder holds the solution file, which marks
        // the root of the sources.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "HideAndCarry.slnx")))
        {
            root = root.Parent;
        }

        // Without the sources this part yields nothing, and the check goes on with the constants
        // and the level titles.
        if (root is null)
        {
            yield break;
        }

        // Matches a quoted key directly after GetText( or after LangText>().Key =, and group 1 is
        // the text between the quotes. A key passed as a variable or constant is not matched here.
        var literal = new Regex(@"(?:GetText\(\s*|LangText>\(\)\.Key\s*=\s*)""([^""]+)""");
        foreach (var folder in new[] { "game", "framework" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories))
            {
                foreach (Match m in literal.Matches(File.ReadAllText(file)))
                {
                    yield return m.Groups[1].Value;
                }
            }
        }
    }

    [Fact]
    public void Every_key_the_game_uses_has_a_text_in_all_three_languages()
    {
        var config = Assert.IsType<LanguageConfig>(LanguageConfig.Instance);
        var keys = KeysInUse().ToList();
        // Guards against a search that finds next to nothing, which would let the loop below pass
        // without checking much.
        Assert.True(keys.Count > 50);
        foreach (var key in keys)
        {
            var item = config.Items.FirstOrDefault(i => i.Key == key);
            Assert.True(item is not null, $"'{key}' is not in the language table");
            // The languages come from the enum, so a language added to LanguageType needs a text
            // for each of these keys before this passes.
            foreach (var lang in Enum.GetValues<LanguageType>())
            {
                Assert.True(item.LangStrs.Any(s => s.LangType == lang && s.LString.Length > 0), $"'{key}' has no {lang} text");
            }
        }

        // A look-up answers with the first item of a key, so a duplicate further down would be
        // hidden without any error.
        Assert.Equal(config.Items.Count, config.Items.Select(i => i.Key).Distinct().Count());
        Assert.StartsWith(Const.Lang.LevelTitlePrefix, TableLevel.Instance![0].Title, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LanguageType.English, "Items 3/8", "Monsters: 2   Wins: 5")]
    [InlineData(LanguageType.Chinese, "物品 3/8", "怪物：2   胜利：5")]
    [InlineData(LanguageType.Japanese, "アイテム 3/8", "モンスター：2   勝利：5")]
    public void The_formats_take_their_two_numbers_in_every_language(LanguageType lang, string task, string info)
    {
        var config = LanguageConfig.Instance!;
        // The debug switch selects the language of the row without a second boot for each device
        // language.
        config.IsDebug = true;
        config.DebugLang = lang;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Equal(task, string.Format(culture, config.GetText(Const.Lang.TaskFormat), 3, 8));
        Assert.Equal(info, string.Format(culture, config.GetText(Const.Lang.LevelInfoFormat), 2, 5));
        // The tip's text needs an at sign in each language, since that is what GetText turns into
        // the line break.
        Assert.Contains('\n', config.GetText(Const.Lang.NoAdsTip));
    }

    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_the_language_table()
    {
        var font = Path.Combine(Application.ContentPath, "Fonts", "NotoSansCJK.otf");
        var mapped = FontCmap.Read(File.ReadAllBytes(font));
        Assert.True(File.Exists(Path.Combine(Application.ContentPath, "Fonts", "OFL.txt")));

        var missing = new SortedSet<string>();
        // Keys are checked along with the texts, because a key is shown on screen when its text is
        // missing.
        var texts = LanguageConfig.Instance!.Items.SelectMany(i => i.LangStrs.Select(s => s.LString).Append(i.Key));
        // Covers the 95 printable ASCII characters from 0x20 to 0x7E, whether or not the table
        // uses them.
        var ascii = Enumerable.Range(0x20, 0x7F - 0x20).Select(c => ((char)c).ToString());
        foreach (var text in texts.Concat(ascii))
        {
            // Goes by runes and not by chars, so a character stored as a surrogate pair is looked
            // up as one code point.
            foreach (var rune in text.EnumerateRunes())
            {
                if (!mapped.Contains(rune.Value))
                {
                    // Gathers the gaps instead of stopping at the first, so one failure lists each
                    // missing character once, for example "A (U+0041)".
                    missing.Add($"{rune} (U+{rune.Value:X4})");
                }
            }
        }

        Assert.Empty(missing);
    }
}
