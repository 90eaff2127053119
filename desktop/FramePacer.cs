using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Holds frames to a target rate by sleeping, not spinning, toward deadlines one period apart, so a
/// frame that ran long is followed by a short wait and the cadence stays even. A frame that falls
/// more than a period behind is followed at once by the next, from which the cadence starts again,
/// instead of rushing to catch up.
/// </summary>
internal sealed partial class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long deadline;

    /// <summary>Seconds since the pacer was made, on a monotonic clock.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Waits until the next frame is due at the given rate; zero or less does not wait.</summary>
    public void Wait(int framesPerSecond)
    {
        var now = clock.ElapsedTicks;
        if (framesPerSecond <= 0)
        {
            deadline = now;
            return;
        }

        var period = Stopwatch.Frequency / framesPerSecond;
        deadline += period;
        if (deadline < now - period)
        {
            // Far behind (a frame that loaded a screen): the next one starts at once, the cadence from it.
            deadline = now;
        }
        else if (deadline > now + period)
        {
            deadline = now + period;
        }

        var remaining = deadline - now;
        if (remaining > 0)
        {
            Sleep((double)remaining / Stopwatch.Frequency);
        }
    }

    private static void Sleep(double seconds)
    {
        if (OperatingSystem.IsLinux())
        {
            var span = new TimeSpec { Seconds = (long)seconds, Nanoseconds = (long)((seconds - Math.Floor(seconds)) * 1e9) };
            _ = NanoSleep(in span, IntPtr.Zero);
            return;
        }

        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    // Thread.Sleep counts whole milliseconds; a frame wants finer waits than that.
    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec duration, IntPtr remaining);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
