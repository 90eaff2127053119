using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>Cost of the tween pass alone: many looping tweens of transforms and of plain numbers, with no UI to lay out.</summary>
public static class TweenBench
{
    public static void Run()
    {
        Console.WriteLine("tweens (headless, no UI)");
        foreach (var n in new[] { 1_000, 10_000 })
        {
            var (ms, bytes) = Measure(n);
            Console.WriteLine($"  steady frame, {n} looping tweens (half transforms, half numbers): {ms:F4} ms/frame, {bytes:F1} bytes/frame");
        }
    }

    private static (double MsPerFrame, double BytesPerFrame) Measure(int tweens)
    {
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-tweens") });
        Log.WriteToConsole = false;
        var values = new float[tweens / 2];
        for (var i = 0; i < tweens / 2; i++)
        {
            new SceneObject("o").Transform.TweenLocalMove(new Vector3(i, 1f, 0f), 0.5f).SetLoops(-1, LoopType.PingPong);
            var slot = i;
            Tweens.To(() => values[slot], v => values[slot] = v, 1f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        }

        host.RunFrames(200);
        var frames = Math.Max(200, 2_000_000 / tweens);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (watch.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }
}
