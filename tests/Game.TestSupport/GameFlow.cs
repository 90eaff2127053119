using Engine;
using Framework;
using Game;
using Sdk.Desktop;

namespace TestSupport;

/// <summary>A headless game with the game's scenes registered: boot it to the main screen, find its screens, read what it played.</summary>
public sealed class GameFlow : IDisposable
{
    public GameFlow(string? dataFolder = null, int seed = 1234, Language language = Language.English)
    {
        World = new TestWorld(dataFolder, seed: seed, language: language);
        GameScenes.Register();
    }

    public TestWorld World { get; private set; }

    public HeadlessHost Host => World.Host;

    public static SilentAudioOutput Output => AudioSystem.Current.Output as SilentAudioOutput
        ?? throw new InvalidOperationException("the headless game plays into the silent output");

    public static UIManager Ui => UIManager.Instance ?? throw new InvalidOperationException("no UI root in this scene");

    public static string SceneName => Scenes.ActiveScene.Name;

    /// <summary>Clips started so far, by name.</summary>
    public static List<string> Played => Output.Played.Select(p => p.Clip).ToList();

    /// <summary>
    /// Loads the start-up scene, has the stand-in SDK answer its start-up (a headless stand-in waits
    /// to be told), and runs until the main screen is up.
    /// </summary>
    public void BootToMain(bool sdkStarts = true)
    {
        Host.LoadScene(GameScenes.Init);
        Host.Frame();
        if (SceneName != GameScenes.Init)
        {
            throw new InvalidOperationException($"the game started in {SceneName}, not {GameScenes.Init}");
        }

        DesktopSdk.Current.CompleteInit(sdkStarts);
        if (!RunUntil(() => SceneName == GameManager.MainScene && UIManager.Instance?.GetUI<PanelMain>() is { IsOpened: true }))
        {
            throw new InvalidOperationException(
                $"the main screen never came up; the scene is {SceneName}; log: {string.Join(" | ", World.Lines.Select(l => l.Text))}");
        }
    }

    /// <summary>Runs frames until the condition holds, giving the SDK's thread real time to answer (at most five seconds).</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5))
            {
                return false;
            }

            Host.Frame();
            Thread.Sleep(1);
        }

        return true;
    }

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Vibrations the SDK stand-in has been asked for.</summary>
    public int Vibrations()
    {
        var sdk = DesktopSdk.Current;
        if (!sdk.WaitIdle(TimeSpan.FromSeconds(5)))
        {
            throw new TimeoutException("the SDK stand-in did not finish its work");
        }

        return File.Exists(sdk.EventLogPath)
            ? File.ReadLines(sdk.EventLogPath).Count(l => l.Contains("\"call\":\"shake\"", StringComparison.Ordinal))
            : 0;
    }

    /// <summary>Shuts the game down and starts it again on the same data, like a player reopening it.</summary>
    public void Restart()
    {
        restartedFrom ??= World.DataFolder;
        World = World.Restart();
        GameScenes.Register();
    }

    public void Dispose()
    {
        World.Dispose();
        if (restartedFrom is not null && Directory.Exists(restartedFrom))
        {
            Directory.Delete(restartedFrom, recursive: true);
        }
    }

    private string? restartedFrom;
}
