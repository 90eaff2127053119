/*
 * Runs the file readers against damaged input, one child process per reader. Run is the parent:
 * for each entry of FuzzReaders.All it calls RunChild, which starts this same program with the
 * word fuzz-one and parses the tally the child prints. RunOne is the child: it builds the good
 * files, checks that they read, then feeds mutated copies to the reader and judges each result.
 * The two sides share the argument order, the printed result line and the file current.bin, which
 * holds the sample being read.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Feeds every reader of the game's files thousands of damaged copies of good files and counts,
/// per reader, the files read, the clean refusals and the crashes (an exception that is not the
/// reader's own, a sample over the time or memory limit, or the process dying). Each reader runs
/// in a process of its own, so a stack overflow is counted against it instead of ending the run.
/// Usage: Bench fuzz [samples per reader] [seed].
/// </summary>
public static class FuzzBench
{
    public const double SlowSeconds = 2.0;
    /// <summary>
    /// 64L &lt;&lt; 20 is 67,108,864 bytes. A sample fails only above this, and it is measured as
    /// bytes allocated over the whole read, not as memory held at once.
    /// </summary>
    public const long MostBytes = 64L << 20;

    /// <summary>A sample running this long is taken as a hang and its process ended.</summary>
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(20);

    public static int Run(string[] args)
    {
        // args[0] is the command word, so the sample count is args[1] and the seed args[2]; text
        // that is not a number throws.
        var samples = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3000;
        var seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        var folder = Path.Combine(Path.GetTempPath(), "hac-fuzz");
        Console.WriteLine($"fuzzing the file readers: {samples} damaged samples each, seed {seed}; crashing samples kept under {folder}");
        Console.WriteLine("  reader                  |  read | clean errors | crashes | slowest ms | most allocated MiB");
        var failed = false;
        for (var i = 0; i < FuzzReaders.All.Length; i++)
        {
            var reader = FuzzReaders.All[i];
            var tally = RunChild(i, samples, seed, Path.Combine(folder, Slug(reader.Name)));
            // A slow or greedy reader fails the run even with no crash. |= keeps an earlier
            // failure while the remaining readers still run.
            failed |= tally.Crashes > 0 || tally.Slowest.TotalSeconds > SlowSeconds || tally.MostBytes > MostBytes;
            Console.WriteLine($"  {reader.Name,-23} | {tally.Read,5} | {tally.Clean,12} | {tally.Crashes,7} | {tally.Slowest.TotalMilliseconds,10:F1} | {tally.MostBytes / 1048576.0,8:F1}");
            foreach (var note in tally.Notes)
            {
                Console.WriteLine($"      {note}");
            }
        }

        Console.WriteLine(failed ? "  FAILED: a reader crashed, took over 2 s or allocated over 64 MiB" : "  all readers: 0 crashes, none over 2 s or 64 MiB");
        return failed ? 1 : 0;
    }

    /// <summary>The child's side: one reader, every sample, one result line.</summary>
    public static int RunOne(string[] args)
    {
        // The arguments come in the order RunChild adds them: command word, reader index, samples,
        // seed, folder.
        var reader = FuzzReaders.All[int.Parse(args[1], CultureInfo.InvariantCulture)];
        var samples = int.Parse(args[2], CultureInfo.InvariantCulture);
        var seed = int.Parse(args[3], CultureInfo.InvariantCulture);
        var folder = args[4];
        Directory.CreateDirectory(folder);
        var work = Path.Combine(folder, "work");
        Directory.CreateDirectory(work);
        FuzzReaders.ListenToLog();

        var seeds = reader.Seeds(work);
        var mutator = new Mutator(seed);
        var tally = new FuzzTally();
        var current = Path.Combine(folder, "current.bin");
        var watch = new Stopwatch();
        // Ticks once a second on a pool thread, so it can end the process while the main thread is
        // stuck in a read. A hang is noticed up to about a second after the limit, and the
        // non-zero exit code makes the parent count a crash.
        using var watchdog = new Timer(_ =>
        {
            if (watch.Elapsed > HangAfter)
            {
                Console.WriteLine($"NOTE a sample ran over {HangAfter.TotalSeconds:F0} s; kept as {current}");
                Environment.Exit(3);
            }
        }, null, 1000, 1000);

        // The good files first: each must read, or the reader is refusing what the game ships.
        for (var i = -seeds.Length; i < samples; i++)
        {
            // Negative i walks the good files once: with 3 of them, -3, -2, -1 give 0, 1, 2.
            // Samples then take them in turn, so sample 4 is made from file 1.
            var seedIndex = i < 0 ? i + seeds.Length : i % seeds.Length;
            var bytes = i < 0 ? seeds[seedIndex] : mutator.Mutate(seeds[seedIndex], seeds);
            // Written before the read, so the bytes are still on disk if the reader takes the
            // whole process down.
            File.WriteAllBytes(current, bytes);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            // True means read, false a clean refusal and null a crash.
            bool? read;
            Exception? error = null;
            try
            {
                read = reader.Read(new FuzzSample(bytes, seedIndex, work));
            }
            catch (Exception e)
            {
                error = e;
                read = reader.IsCleanError(e) ? false : null;
            }

            watch.Stop();
            var took = watch.Elapsed;
            // Back to zero, so the watchdog sees no running time between samples.
            watch.Reset();
            var bytesTaken = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (i < 0)
            {
                // A clean refusal is not enough for a good file: anything but true counts as a
                // crash. Good files are left out of the read and refusal counts.
                if (read != true)
                {
                    tally.Note($"the good file {seedIndex} does not read: {error?.GetType().Name} {error?.Message}");
                    tally.Crashes++;
                }

                continue;
            }

            tally.Count(read, took, bytesTaken);
            if (read is null || took.TotalSeconds > SlowSeconds || bytesTaken > MostBytes)
            {
                var keep = Path.Combine(folder, $"crash-{i}.bin");
                File.Copy(current, keep, overwrite: true);
                tally.Note($"sample {i}: {(error is null ? $"{took.TotalMilliseconds:F0} ms, {bytesTaken >> 20} MiB" : $"{error.GetType().Name}: {FirstLine(error.Message)}")} (kept as {keep})");
            }
        }

        Console.WriteLine(tally.ToLine());
        return 0;
    }

    private static FuzzTally RunChild(int reader, int samples, int seed, string folder)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started through the dotnet host, the process path is dotnet itself, which needs the
        // assembly as its first argument; a native executable does not.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            info.ArgumentList.Add(typeof(FuzzBench).Assembly.Location);
        }

        foreach (var a in new[] { "fuzz-one", reader.ToString(CultureInfo.InvariantCulture), samples.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture), folder })
        {
            info.ArgumentList.Add(a);
        }

        using var child = Process.Start(info)!;
        // Both pipes are drained while the child runs. Waiting first could deadlock, since a child
        // blocks once a pipe it writes to is full.
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(30)))
        {
            child.Kill(entireProcessTree: true);
        }

        // ExitCode can be read only after the process has ended, and Kill does not wait for that.
        child.WaitForExit();
        var tally = FuzzTally.Parse(stdout.Result);
        // An exit code of zero is not trusted alone: the tally must also be complete.
        if (child.ExitCode != 0 || !tally.Complete)
        {
            tally.Crashes++;
            var why = stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? $"exit code {child.ExitCode}";
            tally.Note($"the reader's process died ({why}); its last sample is {Path.Combine(folder, "current.bin")}");
        }

        return tally;
    }

    private static string FirstLine(string text) => text.Split('\n')[0].Trim();

    /// <summary>
    /// Makes a folder name, so "property list file" becomes "property-list-file".
    /// </summary>
    private static string Slug(string name) => name.Replace(' ', '-').ToLowerInvariant();
}
