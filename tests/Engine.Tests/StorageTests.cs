/*
 * Tests that save records and preferences outlast restarts and damaged files. A test writes
 * through SaveData or Preferences, or puts raw text straight into the file, then calls Restart and
 * checks what the new world reads from the same data folder. Damage to a whole file must move it
 * aside under a ".damaged-" name, while damage inside a preferences section or a record read field
 * by field costs only the part that fails. The last test looks up Resources instead.
 */
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart hands back a new world that must replace this one. Files have
    /// to be written before the restart and checked through the new world.
    /// </summary>
    private TestWorld world = new();

    public void Dispose() => world.Dispose();

    public sealed class Record
    {
        public int Coins;
        public List<int> Skins = [];
    }

    [Fact]
    public void Save_data_and_preferences_survive_a_restart()
    {
        SaveData.Save("PlayerData", new Record { Coins = 42, Skins = [1, 3] });
        Preferences.SetInt("launch", 3);
        Preferences.SetString("name", "Mia");
        Preferences.SetFloat("speed", 1.5f);
        // Preferences.Save is not called here, so the values must reach the disk without it by the
        // time the world has restarted.
        world = world.Restart();

        Assert.True(SaveData.TryLoad<Record>("PlayerData", out var r));
        Assert.Equal(42, r.Coins);
        Assert.Equal([1, 3], r.Skins);
        Assert.Equal(3, Preferences.GetInt("launch"));
        Assert.Equal("Mia", Preferences.GetString("name"));
        Assert.Equal(1.5f, Preferences.GetFloat("speed"));
        // "name" holds a string, so asking for an int gives the default 0.
        Assert.Equal(0, Preferences.GetInt("name")); // a key keeps one kind
    }

    [Fact]
    public void A_crash_mid_write_leaves_the_previous_content()
    {
        SaveData.Save("k", new Record { Coins = 1 });
        // What a crash leaves behind: a half-written temporary beside the real file.
        File.WriteAllText(SaveData.FilePath + ".tmp", "{\"k\":{\"Coi");
        world = world.Restart();
        Assert.Equal(1, SaveData.Load("k", new Record()).Coins);

        // Saving has to work again after such a crash; the leftover temporary must not block it.
        SaveData.Save("k", new Record { Coins = 2 });
        world = world.Restart();
        Assert.Equal(2, SaveData.Load("k", new Record()).Coins);
    }

    [Fact]
    public void A_damaged_save_file_is_kept_aside_and_a_fresh_one_begun()
    {
        SaveData.Save("k", new Record { Coins = 5 });
        File.WriteAllText(SaveData.FilePath, "{ this is not json");
        world = world.Restart();

        Assert.False(SaveData.KeyExists("k"));
        // The name's ending varies, hence the wildcard. The folder is read from the restarted
        // world, which did the moving.
        var aside = Directory.GetFiles(world.DataFolder, SaveData.DefaultFileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
        Assert.Contains(world.Errors, e => e.Contains("kept as", StringComparison.Ordinal));

        SaveData.Save("k", new Record { Coins = 6 });
        // The new save goes to the regular file and leaves the copy set aside as it was.
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_record_of_the_wrong_shape_is_reported_not_swallowed()
    {
        // Stores a string where a Record is expected. TryLoad throws for it, Load falls back to
        // the value passed in, and a missing key is merely false.
        SaveData.Save("k", "just text");
        Assert.Throws<SaveDataException>(() => SaveData.TryLoad<Record>("k", out _));
        Assert.Equal(7, SaveData.Load("k", new Record { Coins = 7 }).Coins);
        Assert.False(SaveData.TryLoad<Record>("missing", out _));
    }

    /// <summary>
    /// Each entry is a label for failure messages and the raw file text. The first four are
    /// well-formed JSON that must still be refused. In the third, the repeated key lies in "other",
    /// yet the whole file counts as damaged and the sound record "k" is not served either. The last
    /// nests 200 lists, more than the reader accepts.
    /// </summary>
    public static TheoryData<string, string> DamagedSaves => new()
    {
        { "a record stored twice", "{\"k\":{\"Coins\":1},\"k\":{\"Coins\":2}}" },
        { "a key repeated inside a record", "{\"k\":{\"Coins\":1,\"Coins\":2}}" },
        { "a key repeated deep inside a list", "{\"other\":[{\"a\":1,\"a\":1}],\"k\":{\"Coins\":1}}" },
        { "a list where the records belong", "[{\"k\":{\"Coins\":1}}]" },
        { "nesting past the reader's depth", "{\"k\":" + new string('[', 200) + new string(']', 200) + "}" },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_found_at_read_kept_aside_and_reported_once(string name, string text)
    {
        File.WriteAllText(SaveData.FilePath, text);
        world = world.Restart();

        // Every look-up answers as for an empty file; none throws later.
        Assert.False(SaveData.KeyExists("k"), name);
        Assert.False(SaveData.TryLoad<Record>("k", out _));
        Assert.Equal(3, SaveData.Load("k", new Record { Coins = 3 }).Coins);
        var aside = Assert.Single(Directory.GetFiles(world.DataFolder, SaveData.DefaultFileName + ".damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // Three look-ups were made, but the damage is reported only once.
        Assert.Single(world.Errors);

        // After the damage, a save starts a new file that the next restart reads normally.
        SaveData.Save("k", new Record { Coins = 4 });
        world = world.Restart();
        Assert.Equal(4, SaveData.Load("k", new Record()).Coins);
    }

    /// <summary>
    /// Coins, Skins and Name start with values of their own, so a field left at its default can be
    /// told from one read from the file. Note is the only field declared nullable.
    /// </summary>
    public sealed class Wide
    {
        public int Coins = 7;
        public List<int> Skins = [1];
        public string Name = "new";
        public string? Note;
        public Dictionary<int, int> Wins = [];
    }

    [Fact]
    public void A_record_is_read_field_by_field_and_only_the_fields_that_fail_keep_their_defaults()
    {
        // "lots" is no int, Name may not be null and "x" is no int key, so Coins stays 7, Name
        // stays "new" and Wins stays empty. Skins is read as [1,4], Note accepts its null, and
        // "Unknown" matches no field and is not reported.
        File.WriteAllText(SaveData.FilePath,
            "{\"k\":{\"Coins\":\"lots\",\"Skins\":[1,4],\"Name\":null,\"Note\":null,\"Wins\":{\"x\":1},\"Unknown\":5}}");
        world = world.Restart();

        var record = new Wide();
        var defaulted = new List<string>();
        Assert.True(SaveData.TryLoadInto("k", record, defaulted));

        Assert.Equal((7, "new", (string?)null), (record.Coins, record.Name, record.Note));
        Assert.Equal([1, 4], record.Skins);
        Assert.Empty(record.Wins);
        // A null is a reading only where the record itself may be empty.
        Assert.Equal(["Coins", "Name", "Wins"], defaulted);
    }

    [Fact]
    public void A_record_read_field_by_field_is_missing_or_refused_whole_when_it_is_no_object()
    {
        SaveData.Save("text", "just text");
        var defaulted = new List<string>();
        Assert.False(SaveData.TryLoadInto("missing", new Wide(), defaulted));
        Assert.Throws<SaveDataException>(() => SaveData.TryLoadInto("text", new Wide(), defaulted));
        // The list names fields that failed one by one; neither a missing record nor one refused
        // whole adds to it.
        Assert.Empty(defaulted);
    }

    /// <summary>
    /// Label, file text and the keys that must still be there afterwards. In the last entry "big"
    /// is dropped because 1e40 is far outside the range of an int, while its neighbour "n" is kept.
    /// </summary>
    public static TheoryData<string, string, string[]> DamagedPreferences => new()
    {
        { "a null section", "{\"Ints\":null,\"Strings\":{\"s\":\"kept\"}}", ["s"] },
        { "a section of the wrong kind", "{\"Ints\":[1],\"Floats\":\"x\",\"Strings\":{\"s\":\"kept\"}}", ["s"] },
        { "entries of the wrong kind", "{\"Ints\":{\"n\":2,\"bad\":\"x\",\"big\":1e40},\"Floats\":{\"f\":true},\"Strings\":{\"s\":\"kept\",\"t\":5}}", ["n", "s"] },
    };

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void Preferences_with_damaged_sections_keep_what_reads_and_never_throw(string name, string text, string[] kept)
    {
        File.WriteAllText(Path.Combine(world.DataFolder, "prefs.json"), text);
        world = world.Restart();

        // Covers the keys of all three texts, so a key that is absent or was dropped must read as
        // missing too.
        foreach (var key in new[] { "n", "bad", "big", "f", "s", "t" })
        {
            Assert.True(Preferences.HasKey(key) == kept.Contains(key), $"{name}: {key}");
            // Asks for each key as all three kinds; the values do not matter, only that nothing
            // throws.
            _ = (Preferences.GetInt(key), Preferences.GetFloat(key), Preferences.GetString(key));
        }

        Assert.Equal("kept", Preferences.GetString("s"));
        // One error for the file, however many of its entries were bad.
        Assert.Single(world.Errors);
        Preferences.SetInt("after", 1);
        Preferences.Save();
        world = world.Restart();
        // Saving after partial damage must write the surviving entries along with the new one.
        Assert.Equal(1, Preferences.GetInt("after"));
        Assert.Equal("kept", Preferences.GetString("s"));
    }

    /// <summary>
    /// The first three are valid JSON whose top level is not an object; the fourth breaks off in
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"Ints\":{")]
    public void A_preferences_file_that_is_no_object_is_kept_aside_and_they_start_empty(string text)
    {
        var file = Path.Combine(world.DataFolder, "prefs.json");
        File.WriteAllText(file, text);
        world = world.Restart();

        Assert.Equal(5, Preferences.GetInt("n", 5));
        Assert.False(Preferences.HasKey("n"));
        var aside = Assert.Single(Directory.GetFiles(world.DataFolder, "prefs.json.damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Single(world.Errors);
    }

    [Fact]
    public void Floats_that_are_not_numbers_survive_a_restart()
    {
        // JSON has no number literal for NaN or the infinities, so these values need a form of
        // their own in the file.
        Preferences.SetFloat("nan", float.NaN);
        Preferences.SetFloat("inf", float.NegativeInfinity);
        Preferences.Save();
        world = world.Restart();
        Assert.True(float.IsNaN(Preferences.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, Preferences.GetFloat("inf"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Resources_answer_registered_assets_content_files_and_nothing_for_unknown_paths()
    {
        var asset = new object();
        Resources.Register("Templates/Thing", asset);
        Assert.Same(asset, Resources.Load<object>("Templates/Thing"));
        Assert.Null(Resources.Load<object>("Templates/Nothing"));
        // A path that climbs out with ".." is answered like any unknown one, with null.
        Assert.Null(Resources.Load<string>("../../etc/passwd"));
    }
}
