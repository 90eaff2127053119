namespace TestSupport;

/// <summary>Bytes the current thread allocates while a steady stretch of frames runs.</summary>
public static class SteadyAllocation
{
    /// <summary>
    /// The fewest bytes over a few runs of <paramref name="stretch"/>. A steady per-frame allocation
    /// shows in every run; the runtime's own one-off work on this thread (a method recompiled while
    /// the machine is loaded) shows in one at most.
    /// </summary>
    public static long Fewest(Action stretch, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < runs && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
