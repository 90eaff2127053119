using System.Text.Json;
using Engine;
using Framework;
using Sdk;
using Sdk.Desktop;
using TestSupport;

namespace Game.Tests.Result;

/// <summary>
/// A game booted to its main screen (so the stand-in SDK has its listeners), with a stage of our
/// own that holds the result screen, the top bar and the no-ads offer as a level's end shows them.
/// </summary>
public sealed class ResultStage : IDisposable
{
    public const string Scene = "ResultStage";

    public ResultStage(bool boot = true)
    {
        Game = new GameFlow();
        Scenes.Register(Scene, Build);
        Scenes.SceneLoaded += CountLoad;
        if (boot)
        {
            Game.BootToMain();
        }
    }

    public GameFlow Game { get; }

    public HeadlessHost Host => Game.Host;

    public static PanelResult Panel => GameFlow.Ui.GetUI<PanelResult>()!;

    public static DesktopSdk Sdk => DesktopSdk.Current;

    /// <summary>Scene names in the order they were loaded.</summary>
    public List<string> Loads { get; } = [];

    /// <summary>Scene names loaded since the stage last came up.</summary>
    public List<string> AfterStage => [.. Loads.Skip(Loads.LastIndexOf(Scene) + 1)];

    /// <summary>Loads the stage and opens the screen as the level's end does: top bar first, then the result.</summary>
    public PanelResult Open(bool pIsWin)
    {
        Host.LoadScene(Scene);
        Host.Frame();
        GameFlow.Ui.OpenUI<PanelTopBar>();
        var panel = GameFlow.Ui.OpenUI<PanelResult>()!;
        panel.SetWin(pIsWin);
        return panel;
    }

    /// <summary>The positions of the interstitials asked of the stand-in so far, in order.</summary>
    public static List<string> Interstitials() =>
        Reports(QorStringPrefs.Native.ShowInterstitialAd).Select(a => a[0].GetString()!).ToList();

    public static List<string> Rewarded() =>
        Reports(QorStringPrefs.Native.ShowRewardAd).Select(a => a[0].GetString()!).ToList();

    /// <summary>The arguments of each report of one call in the stand-in's log, after its thread has gone idle.</summary>
    public static List<JsonElement[]> Reports(string call)
    {
        Assert.True(Sdk.WaitIdle(TimeSpan.FromSeconds(5)));
        if (!File.Exists(Sdk.EventLogPath))
        {
            return [];
        }

        var found = new List<JsonElement[]>();
        foreach (var line in File.ReadAllLines(Sdk.EventLogPath))
        {
            var root = JsonDocument.Parse(line).RootElement;
            if (root.GetProperty("call").GetString() == call)
            {
                found.Add([.. root.GetProperty("args").EnumerateArray().Select(a => a.Clone())]);
            }
        }

        return found;
    }

    /// <summary>Ends the advert on screen (watched or closed early) and runs until its answer has reached the game.</summary>
    public void EndAdvert(bool watched, Func<bool>? answered = null)
    {
        Assert.NotEqual(AdvertKind.None, Sdk.ShowingAdvert);
        if (watched)
        {
            Sdk.FinishAdvert();
        }
        else
        {
            Sdk.CloseAdvert();
        }

        Assert.True(Sdk.WaitIdle(TimeSpan.FromSeconds(5)));
        Host.RunFrames(3);
        if (answered is not null)
        {
            Assert.True(Game.RunUntil(answered), "the advert's answer never reached the game");
        }
    }

    public void Dispose()
    {
        Scenes.SceneLoaded -= CountLoad;
        Game.Dispose();
    }

    private void CountLoad(Scene scene) => Loads.Add(scene.Name);

    private static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.Camera(Palette.SkyBottom);
        var root = SceneKit.UiRoot();
        SceneKit.AddPanel<PanelTopBar>(root, UiPaths.PanelTopBar);
        SceneKit.AddPanel<PanelResult>(root, UiPaths.PanelResult);
        SceneKit.AddPanel<PanelBuyNoAds>(root, UiPaths.PanelBuyNoAds);
    }
}
