/*
 * Plays the game's levels without a window, in fixed steps of simulated time, to show how hard
 * they are and what a frame costs. For each table row and seed, Play makes a host, enters the
 * level, attaches the automated player and steps frames until the level ends or a limit is
 * reached; Table sorts the outcomes and prints one line per row. SteadyFrame enters a long-lasting
 * copy of the last row in the same way and times single frames. Game state is reached through
 * static instances, so each host is disposed before the next one is made.
 */
using System.Diagnostics;
using Engine;
using Game;
using TestSupport;

namespace Bench;

/// <summary>
/// Every level of the table played headless by the automated player over 20 seeds: wins, losses
/// (caught or out of time) and the median length; then the cost of a steady frame of a full level.
/// </summary>
public static class LevelBench
{
    public const int Seeds = 20;
    /// <summary>
    /// Simulated seconds per frame, handed to the host; the level lengths printed are frames times
    /// this, not time on the clock.
    /// </summary>
    private const float FrameTime = 1f / 60f;

    public static void Run()
    {
        Console.WriteLine($"levels played by the automated player, {Seeds} seeds each (headless, {1f / FrameTime:F0} frames/s)");
        Console.WriteLine("  hiding while the warning sign shows:");
        Table();
        SteadyFrame();
    }

    private static void Table()
    {
        // Uses a host of its own, which is gone again before the first Play.
        var levels = RowCount();
        for (var row = 0; row < levels; row++)
        {
            var lengths = new List<float>();
            var firstCatches = new List<float>();
            int wins = 0, caught = 0, late = 0;
            DataLevel? level = null;
            for (var seed = 1; seed <= Seeds; seed++)
            {
                var (won, seconds, wasCaught, played, firstCatch) = Play(row, seed);
                level = played;
                lengths.Add(seconds);
                firstCatches.Add(firstCatch);
                // A win is tested first, then a catch. What remains counts as out of time,
                // including a run stopped by the frame limit in Play.
                if (won)
                {
                    wins++;
                }
                else if (wasCaught)
                {
                    caught++;
                }
                else
                {
                    late++;
                }
            }

            var median = Median(lengths);
            // Runs without a catch hold infinity and sort to the end. With 20 seeds the 10th and
            // 11th values are averaged, so 10 runs without a catch are enough to print "never".
            var companions = Median(firstCatches);
            Console.WriteLine($"    level {level!.LevelID,2} (type {level.LevelType}, {level.ItemCount,2} items, {level.MonsterCount} monsters, {level.TotalSeconds,3} s): " +
                $"{wins,2} won, {caught + late,2} lost ({caught} caught, {late} out of time), median {median:F1} s; first companion caught {(float.IsPositiveInfinity(companions) ? "never" : $"{companions:F1} s into play")} (median)");
        }
    }

    private static float Median(List<float> values)
    {
        // Sorts the caller's list in place, so the order by seed is lost.
        values.Sort();
        // The two indexes are the middle pair of an even count and coincide for an odd one: 20
        // values give 9 and 10, 5 values give 2 and 2. An empty list throws.
        return (values[(values.Count - 1) / 2] + values[values.Count / 2]) * 0.5f;
    }

    private static int RowCount()
    {
        using var host = NewHost(1);
        return TableLevel.Instance!.Count;
    }

    /// <summary>
    /// The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost NewHost(int seed)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-level"),
            RandomSeed = seed,
            Language = Language.English,
        });
        host.FrameTime = FrameTime;
        Log.WriteToConsole = false;
        GameScenes.Register();
        return host;
    }

    // Also when the first companion is caught, in seconds of play (infinity when none is).
    private static (bool Won, float Seconds, bool Caught, DataLevel Row, float FirstCatch) Play(int row, int seed)
    {
        using var host = NewHost(seed);
        var level = TableLevel.Instance![row];
        var logic = Enter(host, level);
        AutoPlayer.Attach(logic);
        var frames = 0;
        // Stops a run that does not end by itself, 20 s past the level's time: a level of 90 s
        // gets about 110 × 60 = 6,600 frames.
        var limit = (int)((level.TotalSeconds + 20f) / FrameTime);
        var firstCatch = float.PositiveInfinity;
        while (!logic.IsEnded && frames < limit)
        {
            host.Frame();
            frames++;
            if (float.IsPositiveInfinity(firstCatch) && AnyCompanionCaught(logic))
            {
                // The start count is taken off here but not from the returned length, so the two
                // printed times have different zero points.
                firstCatch = (frames * FrameTime) - GameLogic.StartCount;
            }
        }

        // A missing player or catch state gives false, so such a run, if not won, is counted as
        // out of time.
        var caught = logic.CurrentPlayer?.catchState is { catched: true };
        return (logic.IsWin, frames * FrameTime, caught, level, firstCatch);
    }

    private static bool AnyCompanionCaught(GameLogic logic)
    {
        foreach (var c in logic.mCompanions)
        {
            if (c.catchState is { catched: true })
            {
                return true;
            }
        }

        return false;
    }

    private static GameLogic Enter(HeadlessHost host, DataLevel level)
    {
        // The level logic is read only after two frames have run on the load request. Callers
        // count their own frames from there, so these two are in no figure.
        GameManager.Instance.LoadGame(level);
        host.Frame();
        host.Frame();
        return GameManager.Instance.CurrentGame ?? throw new InvalidOperationException("no level logic in the game scene");
    }

    // The busiest row, made endless: the player walking, the companions and every monster of the row at work.
    private static void SteadyFrame()
    {
        using var host = NewHost(5);
        var table = TableLevel.Instance!;
        // No rows are compared; the last one is taken, so the result depends on the table's order.
        var busiest = table[table.Count - 1];
        // A new row, so the table's own stays unchanged. Its 100,000 s are 6,000,000 frames, far
        // more than the roughly 107,000 run below, so time does not end the level.
        var endless = new DataLevel
        {
            LevelID = busiest.LevelID,
            LevelType = busiest.LevelType,
            Title = busiest.Title,
            TotalSeconds = 100_000,
            MonsterCount = busiest.MonsterCount,
            ItemCount = 1_000,
        };
        var logic = Enter(host, endless);
        var bot = AutoPlayer.Attach(logic);
        bot.StaysHidden = true; // unseen, so the level runs on with everyone at work
        host.RunSeconds(60f); // lists and pools reach their working size
        const int frames = 3600;
        // Allocated before the byte counter is read, to stay out of the bytes per frame.
        var costs = new double[frames];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // A plain timestamp instead of a Stopwatch object, since an allocation here would be
            // counted as the frame's.
            var t = Stopwatch.GetTimestamp();
            host.Frame();
            costs[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)frames;

        // Over a long run the odd event (a catch, a list that grows once) averages out.
        const int longRun = 100_000;
        var longBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(longRun);
        var longBytes = (GC.GetAllocatedBytesForCurrentThread() - longBefore) / (double)longRun;
        // Sorted only after all measuring, for the ranks printed below: index 1,800 is the median
        // and 3,420 the 95th percentile.
        Array.Sort(costs);
        // Read after the long run too, so a catch it reports may have come later than the timed
        // frames.
        var state = logic.IsEnded ? "the player caught by then" : bot.Goal is null ? "idle" : "in play";
        Console.WriteLine($"  steady frame of level {busiest.LevelID} ({busiest.MonsterCount} monsters, 3 companions, items, HUD; {state}): " +
            $"median {costs[frames / 2]:F3} ms, 95th percentile {costs[frames * 95 / 100]:F3} ms, {bytes:F1} bytes allocated/frame ({longBytes:F2} over the next {longRun} frames)");
    }
}
