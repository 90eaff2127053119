using Engine;
using Framework;
using Game;

namespace Bench;

/// <summary>
/// Opening the result screen of a won level on the headless host: the stage scene with the top bar
/// and the result screen, the win set (reward paid, needle and loop started) and the first layout;
/// then the per-frame cost with the needle swinging.
/// </summary>
public static class ResultScreenBench
{
    private const string Stage = "BenchResult";

    public static void Run()
    {
        Console.WriteLine("result screen of a won level (headless)");
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-result") });
        Log.WriteToConsole = false;
        GameScenes.Register();
        Scenes.Register(Stage, Build);

        var cold = Measure.Time(() => Open(host));
        Console.WriteLine($"  first open (builds the screen's template and pictures): {cold:F2} ms");

        const int opens = 40;
        var total = 0.0;
        for (var i = 0; i < opens; i++)
        {
            host.LoadScene(GameScenes.Init); // leave, so every open builds the scene afresh
            total += Measure.Time(() => Open(host));
        }

        Console.WriteLine($"  later open (scene build, win set, first layout): {total / opens:F2} ms");

        var (perFrame, bytes) = Measure.SteadyFrame(host);
        Console.WriteLine($"  steady frame with the needle swinging: {perFrame:F3} ms, {bytes:F1} bytes allocated/frame");
    }

    private static void Open(HeadlessHost host)
    {
        host.LoadScene(Stage);
        host.Frame();
        var ui = UIManager.Instance!;
        ui.OpenUI<PanelTopBar>();
        ui.OpenUI<PanelResult>()!.SetWin(true);
        host.Frame();
        if (ui.GetUI<PanelResult>() is not { IsOpened: true, mRoller.IsRolling: true })
        {
            throw new InvalidOperationException("the result screen did not open with the needle swinging");
        }
    }

    private static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.Camera(Palette.SkyBottom);
        var root = SceneKit.UiRoot();
        SceneKit.AddPanel<PanelTopBar>(root, UiPaths.PanelTopBar);
        SceneKit.AddPanel<PanelResult>(root, UiPaths.PanelResult);
    }
}
