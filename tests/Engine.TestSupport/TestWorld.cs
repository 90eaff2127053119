using Engine;

namespace TestSupport;

/// <summary>
/// A fresh headless runtime with its own empty data folder, removed afterwards. Create one per
/// test (xunit makes a new test-class instance per test) and dispose it.
/// </summary>
public class TestWorld : IDisposable
{
    public TestWorld() : this(null) { }

    /// <param name="platform">What the host's machine supplies; null is the headless one.</param>
    /// <param name="language">The device language the game sees.</param>
    public TestWorld(string? dataFolder, string? buildId = "test-build", int seed = 1234, IPlatform? platform = null, Language language = Language.English)
    {
        OwnsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("hac-test-").FullName;
        Host = new HeadlessHost(new RuntimeOptions
        {
            DataFolder = DataFolder,
            BuildId = buildId,
            RandomSeed = seed,
            Language = language,
        }, platform);
        Log.WriteToConsole = false;
        Log.AddListener((level, text) =>
        {
            lock (Lines)
            {
                Lines.Add((level, text));
            }
        });
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    private bool OwnsFolder { get; }

    /// <summary>Every log line written since the world started.</summary>
    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (Lines)
            {
                return Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
            }
        }
    }

    public void Frames(int n) => Host.RunFrames(n);

    /// <summary>Shuts the runtime down and starts another on the same data folder, like a restart of the game.</summary>
    public TestWorld Restart()
    {
        Host.Dispose();
        return new TestWorld(DataFolder);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        if (OwnsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
