using Engine;
using TestSupport;

namespace Engine.Tests;

/// <summary>A data folder that cannot be made or written: said once, and the session keeps its data in memory.</summary>
public sealed class UnwritableDataFolderTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("hac-unwritable-").FullName;

    public UnwritableDataFolderTests() => File.WriteAllText(Path.Combine(temp, "file"), "a regular file");

    public void Dispose() => Directory.Delete(temp, recursive: true);

    public sealed class Record
    {
        public int Coins;
    }

    // Root is not stopped by permission bits, so these are places that no one can write to.
    public static TheoryData<string, string> Folders => new()
    {
        { "/proc/nope", "'/proc' takes no new folders" },
        { "{temp}/file/data", "'{temp}/file' is a file, not a folder" },
        { "{temp}/file", "it is a file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void It_is_said_once_naming_the_folder_and_why_and_a_save_reads_back_within_the_session(string folder, string reason)
    {
        folder = folder.Replace("{temp}", temp, StringComparison.Ordinal);
        reason = reason.Replace("{temp}", temp, StringComparison.Ordinal);
        var world = new TestWorld(folder);
        try
        {
            SaveData.Save("PlayerData", new Record { Coins = 7 });
            SaveData.Save("PlayerData", new Record { Coins = 8 });
            SaveData.Save("SettingData", new Record { Coins = 1 });
            Preferences.SetInt("launch", 2);
            Preferences.Save();

            Assert.False(Application.IsDataFolderWritable);
            Assert.True(SaveData.TryLoad<Record>("PlayerData", out var record));
            Assert.Equal(8, record.Coins);
            Assert.Equal(2, Preferences.GetInt("launch"));
            var line = Assert.Single(world.Lines);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Equal($"the data folder '{folder}' cannot be written: {reason}; progress is kept only until the game closes", line.Text);

            // Nothing reached the disk, so the next start begins afresh, and says so again at its first save.
            world = world.Restart();
            Assert.False(SaveData.KeyExists("PlayerData"));
            Assert.Equal(0, Preferences.GetInt("launch"));
            SaveData.Save("PlayerData", new Record { Coins = 9 });
            Assert.Equal(line.Text, Assert.Single(world.Errors));
        }
        finally
        {
            world.Dispose();
        }
    }

    [Fact]
    public void A_folder_that_can_be_written_is_made_and_left_empty_by_the_check()
    {
        var folder = Path.Combine(temp, "new", "data");
        Assert.Null(DataFolderCheck.Refusal(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        Assert.Null(DataFolderCheck.Refusal(folder));
    }
}
