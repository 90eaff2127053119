using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Framework;
using Game;

namespace Bench;

/// <summary>
/// The desktop host under a virtual X server (run under xvfb-run): for the still main screen, level
/// 1 as it plays, a steady level and the map through the follow camera, capped at 60 frames/s, the
/// process's CPU use (all threads, the software renderer's too, per wall second), the frames' own
/// time and their spacing, and the allocations per frame, on the host's thread and in the whole
/// process (the SDK stand-in's and the pool's threads too); then uncapped rates. "Before" paints
/// every frame, rebuilds the UI twice a frame and leaves pacing to Raylib, as the host did; "now"
/// is the default.
/// </summary>
public static class DesktopBench
{
    private const int Rate = 60;

    public static int Run()
    {
        if (!DisplayCheck.IsAvailable(out var reason))
        {
            Console.WriteLine($"desktop: skipped ({reason})");
            return 0;
        }

        using var host = new DesktopHost(
            new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-desktop") },
            new DesktopOptions { Title = "bench" });
        Log.WriteToConsole = false;
        GameScenes.Register();
        MapPreview.Register();
        Scenes.Register("Primitives", _ => BuildPrimitives(200));

        Console.WriteLine($"desktop host at {Screen.Width} x {Screen.Height}, capped at {Rate} frames/s; a frame is late when it comes over 1.25 periods after the last");
        Console.WriteLine("                                  CPU (cores)    frame p99 ms    spacing p99 ms    late %     painted %   bytes/frame: host    process");
        Scenes.LoadScene(GameScenes.Init);
        RunUntil(host, () => UIManager.Instance?.GetUI<PanelMain>() is { IsOpened: true }, 600);
        Capped(host, "still main screen");

        GameManager.Instance.LoadGame(TableLevel.Instance![0]);
        RunUntil(host, () => GameManager.Instance.CurrentGame is not null, 600);
        Capped(host, "level 1");

        EnterSteadyLevel(host);
        Capped(host, "level, steady (player hidden)");

        Scenes.LoadScene(MapPreview.PlayScene);
        Capped(host, "map, follow camera");

        Console.WriteLine("uncapped (frames/s, ms/frame), before | now:");
        Time.TargetFrameRate = -1;
        Uncapped(host, "Primitives", "200 primitives");
        Uncapped(host, MapPreview.MapScene, "the game map with every model and actor");
        Uncapped(host, MapPreview.PlayScene, "the game map through the follow camera");
        Uncapped(host, GameManager.MainScene, "the skin shop with its turning 3D preview", static () => UIManager.Instance!.OpenUI<PanelSkin>());
        Uncapped(host, GameManager.GameScene, "a level in play (last row's monsters, 3 companions, the automated player)", static () =>
            TestSupport.AutoPlayer.Attach(GameManager.Instance.CurrentGame!).StaysHidden = true, EndlessLevel());
        return 0;
    }

    // The last row of the level table with time and items enough that it runs on while measured.
    private static DataLevel EndlessLevel()
    {
        var table = TableLevel.Instance!;
        var last = table[table.Count - 1];
        return new DataLevel { LevelID = last.LevelID, LevelType = last.LevelType, Title = last.Title, TotalSeconds = 100_000, MonsterCount = last.MonsterCount, ItemCount = 1_000 };
    }

    // As the headless steady-frame test: the last row's monsters patrolling, no companions, the
    // player hidden once the count-down is over, so nothing happens but the patrols, the warning
    // sign, the clock and the HUD. Measured a few seconds in: the monsters' first walks over new
    // ground must not allocate either.
    private static void EnterSteadyLevel(DesktopHost host)
    {
        GameManager.Instance.LoadGame(EndlessLevel());
        RunUntil(host, () => GameManager.Instance.CurrentGame is { } g && g.mCompanions.Count > 0, 600);
        var logic = GameManager.Instance.CurrentGame!;
        foreach (var companion in logic.mCompanions)
        {
            companion.SceneObject.SetActive(false);
        }

        Time.TargetFrameRate = -1;
        RunUntil(host, () => logic.IsPlaying, 2_000);
        UIManager.Instance!.GetUI<PanelGame>()!.DelHide?.Invoke();
        var start = host.Clock;
        while (host.Clock - start < 2.0)
        {
            host.RunFrame();
        }

        if (!logic.IsPlaying || logic.CurrentPlayer is not { IsHiden: true })
        {
            throw new InvalidOperationException("the steady level ended or the player came out of hiding");
        }
    }

    private static void RunUntil(DesktopHost host, Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            host.RunFrame();
        }

        for (var i = 0; i < 30; i++)
        {
            host.RunFrame(); // settle: first pictures, the first frames of the scene
        }
    }

    private static void Capped(DesktopHost host, string what)
    {
        Time.TargetFrameRate = Rate;
        var before = Measure(host, paintEveryFrame: true);
        var now = Measure(host, paintEveryFrame: false);
        Console.WriteLine($"  {what,-30} {before.Cores,5:F2} | {now.Cores,4:F2}   {"-",5} | {now.FrameP99,5:F1}    {before.SpacingP99,5:F1} | {now.SpacingP99,5:F1}    {before.LatePercent,4:F1} | {now.LatePercent,3:F1}   {before.PaintedPercent,3:F0} | {now.PaintedPercent,3:F0}     {before.Bytes,4:F0} | {now.Bytes,3:F0}   {before.ProcessBytes,4:F0} | {now.ProcessBytes,3:F0}");
    }

    private readonly record struct Figures(double Cores, double FrameP99, double SpacingP99, double LatePercent, double PaintedPercent, double Bytes, double ProcessBytes);

    private static Figures Measure(DesktopHost host, bool paintEveryFrame)
    {
        const int Frames = 300;
        host.PaintEveryFrame = paintEveryFrame;
        UiSystem.RebuildEveryFrame = paintEveryFrame;
        for (var i = 0; i < 30; i++)
        {
            host.RunFrame();
        }

        var work = new double[Frames];
        var spacing = new double[Frames];
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var painted = host.FramesPainted;
        var wallStart = host.Clock;
        var last = wallStart;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var allBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < Frames; i++)
        {
            host.RunFrame();
            work[i] = host.LastFrameSeconds * 1000.0;
            var t = host.Clock;
            spacing[i] = (t - last) * 1000.0;
            last = t;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Frames;
        var allBytes = (GC.GetTotalAllocatedBytes(precise: true) - allBefore) / (double)Frames;
        var wall = host.Clock - wallStart;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        host.PaintEveryFrame = false;
        UiSystem.RebuildEveryFrame = false;
        var period = 1000.0 / Rate;
        var late = 0;
        foreach (var s in spacing)
        {
            late += s > period * 1.25 ? 1 : 0;
        }

        return new Figures(cpu / wall, P99(work), P99(spacing), 100.0 * late / Frames, 100.0 * (host.FramesPainted - painted) / Frames, bytes, allBytes);
    }

    private static double P99(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
    }

    private static void Uncapped(DesktopHost host, string scene, string what, Action? then = null, object? arguments = null)
    {
        Scenes.LoadScene(scene, arguments);
        for (var i = 0; i < 30; i++)
        {
            host.RunFrame(); // load and warm up
            if (i == 5)
            {
                then?.Invoke();
            }
        }

        var before = FramesPerSecond(host, paintEveryFrame: true);
        var now = FramesPerSecond(host, paintEveryFrame: false);
        Console.WriteLine($"  {what,-42} {before,6:F1} | {now,6:F1} frames/s   ({1000 / before:F2} | {1000 / now:F2} ms/frame)");
    }

    private static double FramesPerSecond(DesktopHost host, bool paintEveryFrame)
    {
        const int Frames = 300;
        host.PaintEveryFrame = paintEveryFrame;
        UiSystem.RebuildEveryFrame = paintEveryFrame;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            host.RunFrame();
        }

        watch.Stop();
        host.PaintEveryFrame = false;
        UiSystem.RebuildEveryFrame = false;
        return Frames / watch.Elapsed.TotalSeconds;
    }

    private static void BuildPrimitives(int count)
    {
        var cam = new SceneObject("cam") { Tag = Camera.SceneCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 18, -22);
        cam.Transform.LookAt(Vector3.Zero);
        new SceneObject("sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50, 30, 0);
        var shapes = Enum.GetValues<PrimitiveShape>();
        for (var i = 0; i < count; i++)
        {
            var go = new SceneObject("p");
            var r = go.AddComponent<ModelRenderer>();
            r.Shape = shapes[i % shapes.Length];
            r.Color = new Color((i * 37 % 255) / 255f, (i * 91 % 255) / 255f, (i * 53 % 255) / 255f);
            go.Transform.Position = new Vector3((i % 20) - 10f, 0.5f, (i / 20 * 1.5f) - 7f);
            go.Transform.LocalScale = new Vector3(0.8f);
        }
    }
}
