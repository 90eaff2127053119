/*
 * Drives the in-game screen of a running level and reads its widgets back. The constructor enters
 * a level through a LevelRun and keeps that run's HUD, and Dispose ends the run; xUnit builds a
 * new instance for each test case, so no state carries over between them. Tests call the HUD
 * directly, go through the level logic, or send presses and drags through the host. The notice
 * tests advance time with run.Seconds before they read alpha or position.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Level;

/// <summary>The in-game screen: count-down digits, heads and dead marks, the death notice's timing, the controls' callbacks.</summary>
public sealed class PanelGameTests : IDisposable
{
    private readonly LevelRun run = new();
    private readonly PanelGame hud;

    public PanelGameTests()
    {
        run.Enter(LevelRun.Row(seconds: 300));
        // Taken after Enter, so the tests hold the screen that belongs to the entered level.
        hud = run.Hud;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(3, "3")]
    [InlineData(2, "2")]
    [InlineData(1, "1")]
    [InlineData(0, "")]
    [InlineData(4, "")]
    public void The_count_down_shows_only_the_digit_of_its_count(int count, string shown)
    {
        hud.SetStartCount(count);
        // Turns each lit digit into its position plus one, so a count of 2 must light index 1
        // alone and give "2". Two lit digits would join into something like "12" and fail, while
        // counts 0 and 4 must leave an empty string.
        var active = hud.mGobCounts.Select((d, i) => d.ActiveSelf ? (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : null).Where(d => d is not null);
        Assert.Equal(shown, string.Concat(active));
    }

    [Fact]
    public void Heads_show_the_player_and_each_companion_and_a_dead_mark_only_on_a_death()
    {
        var logic = run.Logic;
        // Head 0 is the player and companion i sits at head i + 1, hence the extra one here and
        // the shifted index in the loop.
        Assert.Equal(1 + logic.mCompanions.Count, hud.mHeads.Count);
        Assert.Same(Resources.Load<Sprite>(Const.Path.GetHeadIcon(PlayerData.Instance.CurrentSkinID)), hud.mHeads[0]!.MyIcon!.Sprite);
        for (var i = 0; i < logic.mCompanions.Count; i++)
        {
            Assert.Same(Resources.Load<Sprite>(Const.Path.GetHeadIcon(logic.mCompanions[i].SkinID)), hud.mHeads[i + 1]!.MyIcon!.Sprite);
        }

        Assert.All(hud.mHeads, h => Assert.False(h!.mGobDead!.ActiveSelf));
        // The number is a head index, so 2 means the second companion. Checking that head 1 stays
        // unmarked catches an index that is off by one.
        logic.PlayerDie(2);
        Assert.True(hud.mHeads[2]!.mGobDead!.ActiveSelf);
        Assert.False(hud.mHeads[1]!.mGobDead!.ActiveSelf);

        hud.SetPlayerDead(2, false);
        Assert.False(hud.mHeads[2]!.mGobDead!.ActiveSelf);
    }

    [Fact]
    public void Marking_a_head_alive_shows_no_notice()
    {
        hud.SetPlayerDead(1, false);
        // Half a second is later than the 0.35 s at which a real notice is fully visible, so an
        // alpha of 0 here means none was started.
        run.Seconds(0.5f);
        Assert.Equal(0f, hud.mCvsNotification!.Alpha);
    }

    [Fact]
    public void The_death_notice_slides_in_for_two_seconds_and_a_second_death_restarts_it_with_its_picture()
    {
        var group = hud.mCvsNotification!;
        var rect = hud.mRctNotification!;
        // The two heads get different icons so that the picture check can tell which death the
        // notice is showing.
        hud.mHeads[1]!.SetIcon(3);
        hud.mHeads[2]!.SetIcon(5);
        hud.SetPlayerDead(1, true);
        Assert.Same(hud.mHeads[1]!.MyIcon!.Sprite, hud.mImgDeadIcon!.Sprite);

        // (seconds after the death, alpha, anchored y)
        (float At, float Alpha, float Y)[] timeline = [(0.35f, 1f, -220f), (1.2f, 1f, -220f), (2.25f, 1f, -220f), (2.65f, 0f, -400f), (4f, 0f, -400f)];
        // Holds the time of the previous sample, because run.Seconds advances by an amount, not to
        // a moment: the steps are 0.35, 0.85, 1.05, 0.4 and 1.35 s.
        var now = 0f;
        foreach (var (at, alpha, y) in timeline)
        {
            run.Seconds(at - now);
            now = at;
            Assert.True(MathF.Abs(alpha - group.Alpha) < 0.01f, $"{at} s: alpha {group.Alpha}");
            Assert.True(MathF.Abs(y - rect.AnchoredPosition.Y) < 0.5f, $"{at} s: y {rect.AnchoredPosition.Y}");
        }

        hud.SetPlayerDead(1, true);
        run.Seconds(1.2f);
        // The second death lands 1.2 s into the first notice, while it is fully shown. The restart
        // must put alpha and height back to their starting values at once, before another frame
        // runs.
        hud.SetPlayerDead(2, true);
        Assert.Same(hud.mHeads[2]!.MyIcon!.Sprite, hud.mImgDeadIcon.Sprite);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(-400f, rect.AnchoredPosition.Y);
        // This is 3.45 s after the first death but only 2.25 s after the second, so a visible
        // notice proves that the timing started over.
        run.Seconds(2.25f);
        Assert.True(group.Alpha > 0.99f, $"alpha {group.Alpha}"); // the first notice would be gone by now
        // Brings the second notice to 2.65 s, the moment at which the timeline above has it gone.
        run.Seconds(0.4f);
        Assert.True(group.Alpha < 0.01f);
    }

    [Fact]
    public void A_head_outside_the_list_is_logged_and_ignored()
    {
        // One index lies past the end and comes through the level logic, the other is negative and
        // goes straight to the HUD. Together they must leave two warnings and no notice.
        run.Logic.PlayerDie(7);
        hud.SetPlayerIcon(-1, 2);
        Assert.Equal(2, run.Game.World.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("no head", StringComparison.Ordinal)));
        Assert.Equal(0f, hud.mCvsNotification!.Alpha);
    }

    [Fact]
    public void The_controls_reach_only_callbacks_that_are_set()
    {
        // With the callbacks cleared, the same press and drags run first without a receiver, and
        // the empty error list shows that the controls cope with null.
        hud.DelMove = null;
        hud.DelLook = null;
        hud.DelHide = null;
        run.Host.Press(hud.mBtnHide!.SceneObject);
        run.Host.Drag(hud.mJysMove!.SceneObject, new Vector2(60f, 0f), frames: 4, release: true);
        run.Host.DragFrom(new Vector2(270f, 600f), new Vector2(40f, 0f), frames: 4, release: true);
        Assert.Empty(run.Game.World.Errors);

        var moves = new List<Vector2>();
        var looks = new List<Vector2>();
        var hides = 0;
        hud.DelMove = moves.Add;
        hud.DelLook = looks.Add;
        hud.DelHide = () => hides++;
        run.Host.Press(hud.mBtnHide.SceneObject);
        run.Host.Drag(hud.mJysMove.SceneObject, new Vector2(60f, 0f), frames: 4, release: true);
        // Starts from a screen point instead of a control, which is how a look drag is made.
        run.Host.DragFrom(new Vector2(270f, 600f), new Vector2(40f, 0f), frames: 4, release: true);
        Assert.Equal(1, hides);
        Assert.Contains(moves, m => m.X > 0.5f);
        // The last move must be zero, so letting go of the stick reports a stop and does not leave
        // the last direction standing.
        Assert.Equal(Vector2.Zero, moves[^1]);
        Assert.Contains(looks, l => l.X > 0f);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_over_the_game()
    {
        run.Host.Press(hud.mBtnSettings!.SceneObject);
        Assert.True(GameFlow.Ui.GetUI<PanelSettings>()!.IsOpened);
        Assert.True(hud.IsOpened);
    }
}
