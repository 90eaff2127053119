using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Bench;

/// <summary>Frames per second of the desktop host drawing a scene of primitives (run under xvfb-run).</summary>
public static class DesktopBench
{
    public static int Run()
    {
        if (!DisplayCheck.IsAvailable(out var reason))
        {
            Console.WriteLine($"desktop: skipped ({reason})");
            return 0;
        }

        using var host = new DesktopHost(
            new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench") },
            new DesktopOptions { Title = "bench" });
        Log.WriteToConsole = false;
        Time.TargetFrameRate = -1;
        Scenes.Register("Primitives", _ => BuildPrimitives(200));
        Game.MapPreview.Register();
        Measure(host, "Primitives", "200 primitives");
        Measure(host, Game.MapPreview.MapScene, "the game map with every model and actor");
        Measure(host, Game.MapPreview.PlayScene, "the game map through the follow camera");
        Game.GameScenes.Register();
        Measure(host, Game.GameManager.MainScene, "the skin shop with its turning 3D preview", static () => Framework.UIManager.Instance!.OpenUI<Game.PanelSkin>());
        return 0;
    }

    private static void Measure(DesktopHost host, string scene, string what, Action? then = null)
    {
        const int Frames = 300;
        Scenes.LoadScene(scene);
        for (var i = 0; i < 30; i++)
        {
            host.RunFrame(); // load and warm up
            if (i == 5)
            {
                then?.Invoke();
            }
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            host.RunFrame();
        }

        watch.Stop();
        Console.WriteLine($"desktop host at 540 x 960, {what}: {Frames / watch.Elapsed.TotalSeconds:F1} frames/s ({watch.Elapsed.TotalMilliseconds / Frames:F2} ms/frame)");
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
