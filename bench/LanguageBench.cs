/*
 * Times GetText on the language table and counts the bytes it allocates. Run starts a headless
 * host set to English, copies the table's keys and passes Report first all of them, then a single
 * unknown key. Report warms up, runs its rounds over the given keys and prints averages per call.
 */
using System.Diagnostics;
using Engine;
using Framework;

namespace Bench;

/// <summary>Text look-ups in the shipped language table: every key in turn, and a key it lacks.</summary>
public static class LanguageBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-lang"), Language = Language.English });
        Log.WriteToConsole = false;
        var config = LanguageConfig.Instance ?? throw new InvalidOperationException("no language table");
        var keys = new string[config.Items.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            // Copies, so a look-up compares texts and not only references, as a caller's key does.
            keys[i] = new string(config.Items[i].Key);
        }

        Console.WriteLine($"language table ({keys.Length} keys)");
        Report("look-up of each key in turn", config, keys);
        Report("look-up of a key the table lacks", config, ["no_such_text_key"]);
    }

    private static void Report(string what, LanguageConfig config, string[] keys)
    {
        const int Rounds = 20_000;
        // Collects the text lengths and ends up in the printed checksum, so the JIT cannot drop
        // the look-ups as unused work.
        var sink = 0;
        for (var i = 0; i < 1_000; i++)
        {
            // The remainder lets one loop serve any number of keys, a single one included; the
            // array must not be empty.
            sink += config.GetText(keys[i % keys.Length]).Length; // warm up
        }

        // Read before the stopwatch is made, so that one object is counted too; over 20,000 calls
        // or more it vanishes in the average.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var r = 0; r < Rounds; r++)
        {
            foreach (var key in keys)
            {
                sink += config.GetText(key).Length;
            }
        }

        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        // The cast comes before the multiplication, so the product cannot overflow an int and the
        // divisions below keep their fractions.
        var calls = (double)Rounds * keys.Length;
        Console.WriteLine($"  {what}: {watch.Elapsed.TotalNanoseconds / calls:F1} ns each, {bytes / calls:F1} bytes allocated each (checksum {sink % 10})");
    }
}
