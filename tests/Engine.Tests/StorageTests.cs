using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class StorageTests : IDisposable
{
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
        world = world.Restart();

        Assert.True(SaveData.TryLoad<Record>("PlayerData", out var r));
        Assert.Equal(42, r.Coins);
        Assert.Equal([1, 3], r.Skins);
        Assert.Equal(3, Preferences.GetInt("launch"));
        Assert.Equal("Mia", Preferences.GetString("name"));
        Assert.Equal(1.5f, Preferences.GetFloat("speed"));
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
        var aside = Directory.GetFiles(world.DataFolder, SaveData.DefaultFileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
        Assert.Contains(world.Errors, e => e.Contains("kept as", StringComparison.Ordinal));

        SaveData.Save("k", new Record { Coins = 6 });
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_record_of_the_wrong_shape_is_reported_not_swallowed()
    {
        SaveData.Save("k", "just text");
        Assert.Throws<SaveDataException>(() => SaveData.TryLoad<Record>("k", out _));
        Assert.Equal(7, SaveData.Load("k", new Record { Coins = 7 }).Coins);
        Assert.False(SaveData.TryLoad<Record>("missing", out _));
    }

    [Fact]
    public void Resources_answer_registered_assets_content_files_and_nothing_for_unknown_paths()
    {
        var asset = new object();
        Resources.Register("Templates/Thing", asset);
        Assert.Same(asset, Resources.Load<object>("Templates/Thing"));
        Assert.Null(Resources.Load<object>("Templates/Nothing"));
        Assert.Null(Resources.Load<string>("../../etc/passwd"));
    }
}
