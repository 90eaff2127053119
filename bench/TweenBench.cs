using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// Cost of the tween pass alone: many looping tweens of transforms and of plain numbers, with no UI
/// to lay out. Besides wall time it gives the process's CPU time a frame, which a shared machine
/// disturbs less.
/// </summary>
public static class TweenBench
{
    public static void Run()
    {
        Console.WriteLine("tweens (headless, no UI)");
        foreach (var n in new[] { 1_000, 10_000 })
        {
            var (ms, cpu, bytes) = Measure(n);
            Console.WriteLine($"  steady frame, {n} looping tweens (half transforms, half numbers): {ms:F4} ms/frame, CPU {cpu:F4} ms/frame, {bytes:F1} bytes/frame");
        }
    }

    private static (double MsPerFrame, double CpuMsPerFrame, double BytesPerFrame) Measure(int tweens)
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
        var frames = Math.Max(1000, 10_000_000 / tweens);
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        return (watch.Elapsed.TotalMilliseconds / frames, cpu / frames, (double)bytes / frames);
    }
}
