using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>The timings the screen benchmarks share.</summary>
internal static class Measure
{
    public static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Milliseconds and bytes allocated per frame over 600 frames, after 120 to settle.</summary>
    public static (double Milliseconds, double Bytes) SteadyFrame(HeadlessHost host)
    {
        host.RunFrames(120);
        const int frames = 600;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var perFrame = Time(() => host.RunFrames(frames)) / frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)frames;
        return (perFrame, bytes);
    }
}
