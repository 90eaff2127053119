using System.Text.Json;
using Engine;
using Framework;
using Sdk.Desktop;
using TestSupport;

namespace Game.Tests.Level;

/// <summary>
/// A level in the real game scene, headless: enter a row, optionally quieted (no companions, no
/// monsters), run seconds, end it by delivery, catch or clock, and read the SDK's level reports.
/// </summary>
public sealed class LevelRun : IDisposable
{
    public LevelRun(int seed = 1234)
    {
        Game = new GameFlow(seed: seed);
    }

    public GameFlow Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameLogic Logic => GameManager.Instance.CurrentGame ?? throw new InvalidOperationException("no level running");

    public PanelGame Hud => GameFlow.Ui.GetUI<PanelGame>()!;

    public static DataLevel Row(int id = 2, int type = 2, int seconds = 10, int items = 99, int monsters = 0) =>
        new() { LevelID = id, LevelType = type, Title = "Level_Title_" + id, TotalSeconds = seconds, MonsterCount = monsters, ItemCount = items };

    /// <summary>
    /// Loads the game scene for the row; <paramref name="beforeStart"/> sees the logic built but not
    /// started. A quiet level switches the companions off, so only the test ends it.
    /// </summary>
    public GameLogic Enter(DataLevel row, bool quiet = true, Action<GameLogic>? beforeStart = null)
    {
        GameManager.Instance.LoadGame(row);
        Host.Frame();
        var logic = EngineObject.FindObjectOfType<GameLogic>() ?? throw new InvalidOperationException("the game scene has no level logic");
        if (quiet)
        {
            foreach (var companion in logic.mCompanions)
            {
                companion.SceneObject.SetActive(false);
            }
        }

        beforeStart?.Invoke(logic);
        Host.Frame();
        Assert.Same(logic, GameManager.Instance.CurrentGame);
        return logic;
    }

    /// <summary>Delivers free items until the collector is full (or n of them).</summary>
    public void Deliver(int n = int.MaxValue)
    {
        var logic = Logic;
        for (var i = 0; i < n && !logic.IsEnded && logic.mFreeItems.Count > 0; i++)
        {
            logic.CollectItem(logic.mFreeItems[0].SceneObject.GetComponent<boxctr>()!, false);
        }
    }

    /// <summary>What a monster's catch of the player does to the level.</summary>
    public void CatchPlayer() => Logic.CurrentPlayer!.DelLose?.Invoke();

    public void Seconds(float s) => Host.RunSeconds(s);

    /// <summary>Runs until the level ends (at most the given seconds); answers the frames it took.</summary>
    public int PlayOut(float maxSeconds)
    {
        var frames = 0;
        var limit = (int)(maxSeconds / Host.FrameTime);
        while (!Logic.IsEnded && frames < limit)
        {
            Host.Frame();
            frames++;
        }

        return frames;
    }

    /// <summary>The SDK's reports of one kind, each as its arguments.</summary>
    public static List<string[]> Reports(string call)
    {
        var sdk = DesktopSdk.Current;
        Assert.True(sdk.WaitIdle(TimeSpan.FromSeconds(5)));
        var found = new List<string[]>();
        if (!File.Exists(sdk.EventLogPath))
        {
            return found;
        }

        foreach (var line in File.ReadLines(sdk.EventLogPath))
        {
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.GetProperty("call").GetString() == call)
            {
                found.Add([.. doc.RootElement.GetProperty("args").EnumerateArray().Select(a => a.ToString())]);
            }
        }

        return found;
    }

    public static PanelResult? OpenResult => GameFlow.Ui.GetUI<PanelResult>() is { IsOpened: true } r ? r : null;

    public static int PlayCount => PlayerData.Instance.PlayCount;

    /// <summary>How often a clip (by its file name) has started.</summary>
    public static int Count(string clip) => GameFlow.Played.Count(c => c == clip || c.EndsWith("/" + clip, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
