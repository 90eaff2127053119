/*
 * Starts the built desktop app as a separate process, several times for each build, and turns the
 * timing lines it prints into one row of medians. Run publishes a ReadyToRun copy first, then
 * hands each folder to Report, which launches the app through RunApp and sorts the parsed
 * milliseconds into three lists. Without a display there is nothing to measure, and a failed
 * publish or a missing executable costs only its own row; Run returns 0 in each of these cases.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Start-up of the real app in its window (run under xvfb-run): process start to the first frame
/// and to the main screen drawn, and a tap on the first level to its first frame, as the app's
/// --startup-report prints them; medians of three runs, each with fresh saved data. Measures the
/// app as built (compiled as it runs) and published ReadyToRun (compiled ahead), side by side, and
/// a third build beside them when its folder is given (an older commit's, say).
/// </summary>
public static class StartupBench
{
    private const int Runs = 3;

    public static int Run(string? beforeFolder)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.WriteLine("startup: skipped (no DISPLAY; run under xvfb-run)");
            return 0;
        }

        var root = RepoRoot();
        var built = Path.Combine(root, "app", "bin", "Release", "net10.0");
        var ahead = Path.Combine(Path.GetTempPath(), "hac-bench-r2r");
        // Publishing comes before the first launch, so the compiler's work does not compete with
        // the app for the processor while it is being timed.
        if (!Publish(root, ahead))
        {
            Console.WriteLine("startup: the ReadyToRun publish failed; measuring the build alone");
            ahead = string.Empty;
        }

        Console.WriteLine($"start-up, median of {Runs} runs (ms): first frame, main screen drawn, level's first frame after the tap");
        if (beforeFolder is not null)
        {
            Report("given build (before)", beforeFolder);
        }

        Report("as built", built);
        if (ahead.Length > 0)
        {
            Report("ReadyToRun", ahead);
        }

        return 0;
    }

    private static void Report(string what, string folder)
    {
        var exe = Path.Combine(folder, "HideAndCarry");
        if (!File.Exists(exe))
        {
            Console.WriteLine($"  {what}: no app at {exe}");
            return;
        }

        var first = new List<double>();
        var main = new List<double>();
        var level = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var data = Directory.CreateTempSubdirectory("hac-bench-start-").FullName;
            try
            {
                foreach (var line in RunApp(exe, data))
                {
                    var parts = line.Split(' ');
                    // Other output of the app is passed over: only three parts split by single
                    // spaces count, so "startup first-frame 412.5" adds 412.5 to first. A name
                    // other than the two listed goes to level. The invariant culture keeps the
                    // point as decimal mark whatever the machine's locale.
                    if (parts.Length == 3 && parts[0] == "startup" && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                    {
                        (parts[1] switch { "first-frame" => first, "main-screen" => main, _ => level }).Add(ms);
                    }
                }
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }

        // A list that received no value shows as NaN, so a launch that reported nothing stays
        // visible in the table.
        Console.WriteLine($"  {what,-22} {Median(first),6:F0} {Median(main),8:F0} {Median(level),8:F0}");
    }

    private static List<string> RunApp(string exe, string data)
    {
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("--startup-report");
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(data);
        using var process = Process.Start(info)!;
        // Standard error is redirected, so it has to be drained: a full pipe would block the app
        // while this thread reads standard output. The handler throws the text away.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        if (!process.WaitForExit(30_000))
        {
            process.Kill();
        }

        return lines;
    }

    private static bool Publish(string root, string output)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = root };
        // ReadyToRun code is made for one platform, hence the runtime identifier; the installed
        // shared runtime is still used.
        foreach (var a in (string[])["publish", "app", "-c", "Release", "-r", "linux-x64", "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", output])
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static string RepoRoot()
    {
        // Climbs from the bench's own output folder to the nearest ancestor that holds the
        // solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "HideAndCarry.slnx")))
            {
                return dir.FullName;
            }
        }

        return Directory.GetCurrentDirectory();
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }

        // Sorts the caller's list in place. Three values give index 3 / 2 = 1, the middle one; an
        // even count gives the upper of the two middle values.
        values.Sort();
        return values[values.Count / 2];
    }
}
