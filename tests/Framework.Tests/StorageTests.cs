/*
 * Checks how StorageBase records are created, loaded, saved and repaired over several starts of
 * the game. The first access to Instance loads or creates a record and runs its hooks, which note
 * in the shared Hooks list what the stores held at that moment. Restart closes the running host
 * and boots a new world on the same data folder, so files and flags carry over. The first-run and
 * build flags are kept in the preferences, apart from the save file, so losing or damaging the
 * save file does not bring the first-run hook back.
 */
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// Its data folder is used by each later world, so it is kept for the whole test and disposed
    /// last.
    /// </summary>
    private readonly TestWorld first = new();
    private TestWorld world;

    public StorageTests()
    {
        world = first;
        // The list is static and would otherwise still hold the entries of the test before.
        Hooks.Clear();
    }

    public void Dispose()
    {
        world.Dispose();
        // Without a restart both fields hold the same world, which must not be disposed twice.
        if (!ReferenceEquals(world, first))
        {
            first.Dispose();
        }
    }

    private static readonly List<string> Hooks = [];

    public sealed class Probe : StorageBase<Probe>
    {
        public int Coins = 10;
        public string Extra = "default";

        protected override void OnFirstCreate() => Hooks.Add($"create:{Flags()}");

        protected override void OnNewBuild() => Hooks.Add($"build:{Flags()}");

        // What the stores already hold when a hook runs: the flags, in memory and on disk, and whether the record is saved.
        private static string Flags()
        {
            var prefsFile = Path.Combine(Application.PersistentDataPath, "prefs.json");
            // A preferences file that does not exist yet counts as empty, so both disk digits
            // become 0.
            var onDisk = File.Exists(prefsFile) ? File.ReadAllText(prefsFile) : string.Empty;
            // The digits are the first-run and build flags in memory, then the same two on disk.
            // "1010unsaved" means that the first-run flag is set in both places, the build flag in
            // neither, and the record is not in the save data.
            return $"{Preferences.GetInt(FirstRunFlag)}{Preferences.GetInt(BuildFlag)}" +
                   $"{(onDisk.Contains(FirstRunFlag, StringComparison.Ordinal) ? 1 : 0)}{(onDisk.Contains(BuildFlag, StringComparison.Ordinal) ? 1 : 0)}" +
                   $"{(SaveData.KeyExists(nameof(Probe)) ? "saved" : "unsaved")}";
        }
    }

    public sealed class Other : StorageBase<Other>
    {
        public int Value;

        protected override void OnFirstCreate() => Hooks.Add("other:create");

        protected override void OnNewBuild() => Hooks.Add("other:build");
    }

    private string SaveFile => Path.Combine(world.DataFolder, SaveData.DefaultFileName);

    private void Restart(string build = "test-build")
    {
        // The old host is closed before the new one opens the same folder. Hooks is cleared at the
        // end, so a test sees the calls made after the restart.
        world.Host.Dispose();
        world = new TestWorld(first.DataFolder, build);
        Hooks.Clear();
    }

    [Fact]
    public void First_start_creates_defaults_sets_each_flag_before_its_hook_and_saves_before_returning()
    {
        var record = Probe.Instance;
        Assert.Equal(10, record.Coins);
        // First-run flag set (and written) before the first hook, build flag before the second; nothing saved yet.
        Assert.Equal(["create:1010unsaved", "build:1111unsaved"], Hooks);
        Assert.True(SaveData.KeyExists(nameof(Probe)));
        Assert.Contains("\"Probe\"", File.ReadAllText(SaveFile), StringComparison.Ordinal);
        Assert.Same(record, Probe.Instance);
        // The second access returned the same record and ran no hook again.
        Assert.Equal(2, Hooks.Count);
    }

    [Fact]
    public void A_later_start_reads_the_record_runs_no_hook_and_writes_it_back_at_once()
    {
        Probe.Instance.Coins = 99;
        Probe.Save();
        Restart();
        // The stored copy lacks a field: the load writes the whole record back straight away.
        File.WriteAllText(SaveFile, "{\"Probe\":{\"Coins\":99}}");

        Assert.Equal(99, Probe.Instance.Coins);
        Assert.Empty(Hooks);
        Assert.Contains("\"Extra\":\"default\"", File.ReadAllText(SaveFile), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_build_runs_only_the_build_hook_once()
    {
        Probe.Instance.Coins = 5;
        Probe.Save();
        Restart("build-2");
        Assert.Equal(5, Probe.Instance.Coins);
        // The record was already in the save file when the hook ran, hence "saved", and there is
        // no "create" entry because the first-run flag survived.
        Assert.Equal(["build:1111saved"], Hooks);

        // The same build again, so its flag is already set and no hook may run.
        Restart("build-2");
        _ = Probe.Instance;
        Assert.Empty(Hooks);
    }

    /// <summary>
    /// With the same build no hook runs. With a new build its hook runs and reports "unsaved",
    /// because the save file was deleted before the record was made.
    /// </summary>
    [Theory]
    [InlineData("test-build", new string[0])]
    [InlineData("build-3", new[] { "build:1111unsaved" })]
    public void A_lost_save_file_gives_a_fresh_record_without_running_the_first_run_hook_again(string build, string[] hooks)
    {
        Probe.Instance.Coins = 70;
        Probe.Save();
        Restart(build);
        // Deleted after the old host has closed and before the first access to Probe.Instance,
        // which is when the record is read.
        File.Delete(SaveFile);

        Assert.Equal(10, Probe.Instance.Coins);
        Assert.Equal(hooks, Hooks);
        Assert.True(SaveData.KeyExists(nameof(Probe)));
    }

    [Fact]
    public void Each_record_type_has_flags_of_its_own()
    {
        _ = Probe.Instance;
        _ = Other.Instance;
        // Starting Probe must not use up the first run or the build of Other, so both of its hooks
        // still run.
        Assert.Equal(["create:1010unsaved", "build:1111unsaved", "other:create", "other:build"], Hooks);
    }

    [Fact]
    public void A_record_that_is_no_object_is_kept_aside_reported_and_replaced_by_a_fresh_one()
    {
        _ = Probe.Instance;
        Other.Instance.Value = 3;
        Other.Save();
        // Stores a string where the record's object belongs, while the file as a whole stays valid
        // JSON.
        SaveData.Save(nameof(Probe), "lots");
        // Read before the restart, since loading the record writes a fresh one over the damaged
        // value.
        var damaged = File.ReadAllText(SaveFile);
        Restart();

        var record = Probe.Instance;
        Assert.Equal(10, record.Coins);
        Assert.Contains(world.Errors, e => e.Contains(nameof(Probe), StringComparison.Ordinal) && e.Contains("cannot be read", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(world.DataFolder, SaveData.DefaultFileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        // The other record in the same file is untouched, and the first-run hook does not run again.
        Assert.Equal(3, Other.Instance.Value);
        Assert.Empty(Hooks);
    }

    [Fact]
    public void A_field_that_cannot_be_read_takes_its_default_alone_and_is_named_in_one_error_line()
    {
        _ = Probe.Instance;
        // Coins is text where a number belongs and Extra is sound, so the two fields must be
        // treated separately: 10 from the default and "kept" from the file.
        SaveData.Save(nameof(Probe), new { Coins = "lots", Extra = "kept" });
        var damaged = File.ReadAllText(SaveFile);
        Restart();

        var record = Probe.Instance;
        Assert.Equal((10, "kept"), (record.Coins, record.Extra));
        var error = Assert.Single(world.Errors);
        Assert.Contains("Coins", error, StringComparison.Ordinal);
        Assert.DoesNotContain("Extra", error, StringComparison.Ordinal);
        // The load writes the repaired record back, so the file as it was is kept beside it.
        var aside = Assert.Single(Directory.GetFiles(world.DataFolder, SaveData.DefaultFileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains("\"Extra\":\"kept\"", File.ReadAllText(SaveFile), StringComparison.Ordinal);
        Assert.Empty(Hooks);
    }

    [Fact]
    public void A_save_file_that_is_not_json_is_kept_aside_and_the_game_starts_afresh()
    {
        Probe.Instance.Coins = 42;
        Probe.Save();
        Restart();
        // Written after the restart, so closing the old host cannot replace it. Here the whole
        // file is unreadable and the 42 coins are lost with it.
        File.WriteAllText(SaveFile, "{ broken");

        Assert.Equal(10, Probe.Instance.Coins);
        Assert.NotEmpty(world.Errors);
        // The pattern has no dash after "damaged", so it accepts the name with or without a
        // suffix.
        var aside = Assert.Single(Directory.GetFiles(world.DataFolder, SaveData.DefaultFileName + ".damaged*"));
        Assert.Equal("{ broken", File.ReadAllText(aside));
        Assert.Empty(Hooks);
    }
}
