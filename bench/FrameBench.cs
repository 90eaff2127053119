/*
 * Measures how the cost of a headless frame grows with the number of objects. Run calls Measure
 * for three sizes of Spinner and once for Idle, and each call builds its own host, fills it, warms
 * it up and then times a batch of frames. Time and allocations are averaged over that batch.
 */
using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>Steady-state cost of the frame loop with N objects each carrying a per-frame component.</summary>
public static class FrameBench
{
    private sealed class Spinner : Behaviour
    {
        private float angle;

        protected override void OnUpdate() => angle += Time.DeltaTime;
    }

    private sealed class Idle : Behaviour
    {
        public int Frames;

        protected override void OnUpdate() => Frames++;
    }

    public static void Run()
    {
        Console.WriteLine("headless frame loop (steady state, 1/60 s frames)");
        Console.WriteLine("  objects | ms/frame | ns/object | bytes allocated/frame");
        foreach (var n in new[] { 100, 1_000, 10_000 })
        {
            var (msPerFrame, nsPerObject, bytesPerFrame) = Measure<Spinner>(n);
            Console.WriteLine($"  {n,7} | {msPerFrame,8:F4} | {nsPerObject,9:F1} | {bytesPerFrame,8:F1}");
        }

        var idle = Measure<Idle>(10_000);
        Console.WriteLine($"  10000 idle counters: {idle.MsPerFrame:F4} ms/frame, {idle.BytesPerFrame:F1} bytes/frame");
    }

    private static (double MsPerFrame, double NsPerObject, double BytesPerFrame) Measure<T>(int objects) where T : Behaviour, new()
    {
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench") });
        Log.WriteToConsole = false;
        for (var i = 0; i < objects; i++)
        {
            new SceneObject("o").AddComponent<T>();
        }

        host.RunFrames(200); // warm up: starts, JIT, tiering
        // Keeps the total near 2,000,000 updates: 100 objects run 20,000 frames and 1,000 run
        // 2,000, while 10,000 come to 200, which is also the floor.
        var frames = Math.Max(200, 2_000_000 / objects);
        // Counts this thread's allocations only; work done on other threads would not show.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var ms = watch.Elapsed.TotalMilliseconds / frames;
        // A millisecond is 1e6 ns, so 0.5 ms over 10,000 objects gives 50 ns each.
        return (ms, ms * 1e6 / objects, (double)bytes / frames);
    }
}
