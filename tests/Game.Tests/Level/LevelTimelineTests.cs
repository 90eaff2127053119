/*
 * Follows a level from the count-down to the result panel. Each test enters a made-up row through
 * LevelRun, runs to a chosen moment, ends the level by delivery, catch or clock, and reads the
 * outcome from the logic, the panels, the player data and the SDK's log. A level's clock starts
 * after the 3 s count-down, so a row of T seconds runs out at 3 + T. The result opens 2 s after
 * the end, and tests that read it must first run past that delay.
 */
using Engine;
using Sdk;
using TestSupport;

namespace Game.Tests.Level;

/// <summary>A level's life: count-down, clock, one end however the ends meet, the result two seconds later, the SDK told once.</summary>
public sealed class LevelTimelineTests : IDisposable
{
    private readonly LevelRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Slot i of the array holds the digit i + 1. All lit digits are joined, so two showing at once
    /// would read as "1,2" and fail the comparison instead of passing for one of them.
    /// </summary>
    private static string Shown(PanelGame hud)
    {
        var shown = new List<int>();
        for (var i = 0; i < hud.mGobCounts.Length; i++)
        {
            if (hud.mGobCounts[i].ActiveSelf)
            {
                shown.Add(i + 1);
            }
        }

        return string.Join(",", shown);
    }

    [Fact]
    public void Counts_3_2_1_runs_the_clock_from_T_loses_at_3_plus_T_and_shows_the_result_2_s_later()
    {
        // With 60 s on the clock the level is lost at 63 s and the result opens at 65 s, so the
        // marks at 62.5 and 63.5 bracket the end, and those at 64.5 and 65.5 the result.
        var logic = run.Enter(LevelRun.Row(seconds: 60));
        var hud = run.Hud;
        var player = logic.CurrentPlayer!;

        // (seconds since the start, digit shown, clock, player active, ended, result open); half-second marks keep clear of tick frames.
        (float At, string Digit, string Clock, bool Active, bool Ended, bool Result)[] timeline =
        [
            (0.5f, "3", "01:00", false, false, false),
            (1.5f, "2", "01:00", false, false, false),
            (2.5f, "1", "01:00", false, false, false),
            (3.5f, string.Empty, "01:00", true, false, false),
            (4.5f, string.Empty, "00:59", true, false, false),
            (33.5f, string.Empty, "00:30", true, false, false),
            (62.5f, string.Empty, "00:01", true, false, false),
            (63.5f, string.Empty, "00:00", false, true, false),
            (64.5f, string.Empty, "00:00", false, true, false),
            (65.5f, string.Empty, "00:00", false, true, true),
        ];
        // Holds the mark already reached, because the marks count from the start while Seconds
        // runs a span: going from 4.5 to 33.5 runs 29 s.
        var now = 0f;
        foreach (var step in timeline)
        {
            run.Seconds(step.At - now);
            now = step.At;
            Assert.True(step.Digit == Shown(hud), $"{step.At} s: digits {Shown(hud)}");
            Assert.True(step.Clock == hud.mTxtTime!.Text, $"{step.At} s: clock {hud.mTxtTime.Text}");
            Assert.True(step.Active == player.isActive, $"{step.At} s: player active {player.isActive}");
            Assert.True(step.Ended == logic.IsEnded, $"{step.At} s: ended {logic.IsEnded}");
            Assert.True(step.Result == (LevelRun.OpenResult is not null), $"{step.At} s: result open");
        }

        Assert.False(logic.IsWin);
        // The level's own panel has to be closed by the time the result is open.
        Assert.False(hud.IsOpened);
        Assert.False(LevelRun.OpenResult!.mIsWin);
        Assert.Equal("Time's up!", LevelRun.OpenResult.mTxtLoseTitle!.Text);
        Assert.Equal(1, LevelRun.Count("game_lose"));
        Assert.Equal(0, LevelRun.Count("game_win"));
    }

    /// <summary>
    /// The first word decides the expected outcome, so the six orders of three ends cover each end
    /// coming first twice; the last entry puts them all in one frame.
    /// </summary>
    public static TheoryData<string> Orders => ["win catch clock", "win clock catch", "catch win clock", "catch clock win", "clock win catch", "clock catch win", "one pass"];

    /// <summary>A win, a catch and the clock's last tick, in every order and all in one frame: the first decides, the rest change nothing.</summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Exactly_one_end_however_the_win_the_catch_and_the_clock_meet(string order)
    {
        var plays = LevelRun.PlayCount;
        var row = LevelRun.Row(id: 4, seconds: 5, items: 3);
        var logic = run.Enter(row);
        // This stops at 7.5 s; the last tick of the 5 s clock comes at 8 s, and any of the three
        // ends can still be first.
        run.Seconds(3f + 4.5f); // half a second before the clock's last tick
        Assert.Equal(1, logic.TimeLeft);

        if (order == "one pass")
        {
            // The probe updates after the timers in a frame: in the frame of the clock's last tick
            // the delivery and the catch come too.
            var probe = new SceneObject("Probe").AddComponent<Probe>();
            // The condition turns true in the very frame in which the clock reaches zero, so the
            // level has already been lost on time when the delivery and the catch arrive.
            probe.When = () => logic.TimeLeft == 0;
            probe.Do = () =>
            {
                run.Deliver();
                run.CatchPlayer();
            };
            run.Seconds(1f);
            Assert.True(probe.Done);
            // Renamed to the order in which things happened, so that the checks below, which look
            // at the first word, expect a loss on time.
            order = "clock win catch";
        }
        else
        {
            foreach (var step in order.Split(' '))
            {
                switch (step)
                {
                    case "win":
                        run.Deliver();
                        break;
                    case "catch":
                        run.CatchPlayer();
                        break;
                    default:
                        // The clock's step: one second leads from 7.5 s to 8.5 s, past the last
                        // tick at 8 s.
                        run.Seconds(1f);
                        break;
                }
            }
        }

        // Longer than the 2 s before the result, so the panel is open whichever step came last.
        run.Seconds(3f);
        var won = order.StartsWith("win", StringComparison.Ordinal);
        Assert.True(logic.IsEnded);
        Assert.Equal(won, logic.IsWin);
        var ends = LevelRun.Reports("levelEnd");
        var end = Assert.Single(ends);
        // The report's first argument is the play's number and the second its outcome, written as
        // the enum's integer value.
        Assert.Equal(((int)(won ? StageResult.StageSucc : StageResult.StageFail)).ToString(System.Globalization.CultureInfo.InvariantCulture), end[1]);
        // One play adds one to the count, however many ends it met.
        Assert.Equal(plays + 1, LevelRun.PlayCount);
        Assert.Equal(won ? 1 : 0, PlayerData.Instance.GetLevelWinCount(row.LevelID));
        Assert.Equal(won, LevelRun.OpenResult!.mIsWin);
        if (!won)
        {
            // Whichever came first names the loss; the SDK hears the same failure either way.
            var title = order.StartsWith("clock", StringComparison.Ordinal) ? "Time's up!" : "You were caught!";
            Assert.Equal(title, LevelRun.OpenResult.mTxtLoseTitle!.Text);
            Assert.True(LevelRun.OpenResult.mGobLose!.ActiveSelf);
        }

        Assert.Equal(1, LevelRun.Count(won ? "game_win" : "game_lose"));
        Assert.Equal(0, LevelRun.Count(won ? "game_lose" : "game_win"));
    }

    [Fact]
    public void Start_and_end_of_a_play_report_the_same_number_and_the_next_play_the_next()
    {
        // Read before the first play, since a play reports the count as it stood when it began:
        // the first uses this number and the second one more.
        var first = LevelRun.PlayCount;
        var row = LevelRun.Row(seconds: 2);
        run.Enter(row);
        // The first play is lost on time at 5 s and left at 5.5 s, before its result would open at
        // 7 s. The new level is thus entered with that result still due, and the numbers must stay
        // in step all the same.
        run.Seconds(3f + 2.5f);
        run.Enter(row);
        run.Seconds(3.5f);
        run.CatchPlayer();

        var starts = LevelRun.Reports("levelStart").Select(a => a[0]).ToList();
        var ends = LevelRun.Reports("levelEnd").Select(a => a[0]).ToList();
        string[] expected = [$"{first}", $"{first + 1}"];
        Assert.Equal(expected, starts);
        Assert.Equal(expected, ends);
        Assert.Equal(first + 2, LevelRun.PlayCount);
    }

    [Fact]
    public void A_delivery_after_the_end_changes_nothing()
    {
        var logic = run.Enter(LevelRun.Row(items: 3));
        run.Seconds(3.5f);
        run.CatchPlayer();
        // Taken after the catch, so the comparisons below measure only what happens once the level
        // is over.
        var free = logic.mFreeItems.Count;
        var item = logic.mFreeItems[0];
        run.Deliver(1);
        Assert.Equal(0, logic.Collector!.CurrentCount);
        Assert.Equal(free, logic.mFreeItems.Count);
        Assert.Null(item.Parent);
        Assert.False(logic.IsWin);
    }

    [Fact]
    public void The_same_item_delivered_twice_in_one_pass_counts_once()
    {
        var logic = run.Enter(LevelRun.Row(items: 3));
        run.Seconds(3.5f);
        var item = logic.mFreeItems[0].SceneObject.GetComponent<boxctr>()!;
        logic.CollectItem(item, false);
        // Passed straight to the logic, as Deliver would take the next free item on its second
        // turn. No frame runs between the two calls, so the first must mark the item as delivered
        // at once.
        logic.CollectItem(item, false);
        Assert.Equal(1, logic.Collector!.CurrentCount);
        Assert.Equal("Items 1/3", run.Hud.mTxtTask!.Text);
    }

    [Fact]
    public void A_settings_pop_up_open_at_the_end_is_closed_before_the_result()
    {
        run.Enter(LevelRun.Row(items: 2));
        run.Seconds(3.5f);
        run.Host.Press(run.Hud.mBtnSettings!.SceneObject);
        // The reference is kept from before the end, so the same panel that was seen open is later
        // seen closed.
        var settings = GameFlow.Ui.GetUI<PanelSettings>()!;
        Assert.True(settings.IsOpened);
        run.Deliver();
        // Covers the 2 s wait, so the result is open when the two panels are checked.
        run.Seconds(2.5f);
        Assert.False(settings.IsOpened);
        Assert.True(LevelRun.OpenResult!.mIsWin);
    }
}
