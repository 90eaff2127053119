/*
 * Drives the coin bar of the top panel through gains, losses and plain refreshes, and checks its
 * label, flying icons, fading change text and plate. The constructor builds the panel under a bare
 * UI root, stores 400 coins, opens it, then hooks the refresh callback so that shown records the
 * counts displayed afterwards. Tests call the bar directly, passing both the change and the new
 * total, then advance game time and look at the state left behind. The expected totals therefore
 * start from 400.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Game.Tests.Screens;

public sealed class ResShowerTests : IDisposable
{
    private readonly GameFlow game = new();
    private readonly PanelTopBar topBar;
    private readonly List<int> shown = [];

    /// <summary>
    /// The balance is set before the panel opens because opening is what copies it to the label.
    /// The callback is hooked after that and one frame, so shown holds just what a test causes.
    /// </summary>
    public ResShowerTests()
    {
        var root = SceneKit.UiRoot();
        topBar = SceneKit.AddPanel<PanelTopBar>(root, UiPaths.PanelTopBar);
        PlayerData.Instance.Coin = 400;
        GameFlow.Ui.OpenUI<PanelTopBar>();
        game.Host.Frame();
        Bar.DelResRefresh = () => shown.Add(Shower.ShownCount);
    }

    public void Dispose() => game.Dispose();

    private ResBar Bar => topBar.CoinBar;

    private ResShower Shower => Bar.Shower;

    /// <summary>
    /// Two children of the icon parent are not flying icons, so they are taken off: 22 children
    /// mean 20 icons in flight.
    /// </summary>
    private int FlyingIcons => Shower.mRctCurrencyIcon!.Transform.ChildCount - 2;

    private Label Pop => Shower.mTxtCurrencyChange!;

    [Fact]
    public void A_reward_of_100_flies_20_icons_pops_the_gain_and_counts_up_by_5_after_a_second()
    {
        Bar.FlyRes(Vector3.Zero, 100, 500);

        Assert.Equal(20, FlyingIcons);
        Assert.Equal("+100", Pop.Text);
        Assert.Equal(Shower.mAddColor.WithAlpha(0f), Pop.Color);
        // Just short of a second nothing has counted yet: the label keeps the old total although
        // the icons are already out.
        game.Seconds(0.95f);
        Assert.Empty(shown);
        Assert.Equal("400", Shower.mTxtCurrency!.Text);

        game.Seconds(1.5f);
        // 100 over 20 icons is 5 each: nineteen steps give 405 to 495, and the last gives 500.
        Assert.Equal(Enumerable.Range(1, 19).Select(i => 400 + (5 * i)).Append(500), shown);
        Assert.Equal("500", Shower.mTxtCurrency.Text);
        Assert.Equal(0, FlyingIcons); // every icon is gone at the end of its flight
    }

    /// <summary>
    /// Small rewards get one icon per unit, with a minimum of one and a cap of 20. The step is a
    /// whole-number division, so 45 over 20 icons counts by 2 up to 438, and the last step jumps to
    /// the passed total, 445, to absorb the remainder.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 401, 402, 403 })]
    [InlineData(0, 1, new[] { 400 })]
    [InlineData(45, 20, new[] { 402, 404, 406, 408, 410, 412, 414, 416, 418, 420, 422, 424, 426, 428, 430, 432, 434, 436, 438, 445 })]
    public void The_count_up_takes_one_step_per_icon_and_lands_on_the_stored_total(int add, int icons, int[] steps)
    {
        Bar.FlyRes(Vector3.Zero, add, 400 + add);
        Assert.Equal(icons, FlyingIcons);
        game.Seconds(2f);
        Assert.Equal(steps, shown);
    }

    /// <summary>
    /// Zero takes the plus sign of a gain but the colour of a loss, so sign and colour are decided
    /// by different conditions.
    /// </summary>
    [Fact]
    public void A_zero_reward_pops_a_signed_zero_in_the_reduce_colour()
    {
        Bar.FlyRes(Vector3.Zero, 0, 400);
        Assert.Equal("+0", Pop.Text);
        Assert.Equal(Shower.mReduceColor.WithAlpha(0f), Pop.Color);
    }

    [Fact]
    public void A_drop_shows_the_loss_without_a_sign_and_the_new_total_at_once()
    {
        Bar.PopRes(-50, 350);
        Assert.Equal("-50", Pop.Text);
        Assert.Equal(Shower.mReduceColor.WithAlpha(0f), Pop.Color);
        // No time has passed since the call, so a loss skips the step-by-step count that a gain
        // goes through.
        Assert.Equal([350], shown);

        game.Seconds(0.3f);
        Assert.True(Pop.Color.A > 0.9f, "the change label fades in");
        Assert.True(Pop.UiRect.AnchoredPosition.Y < -90f, "the change label drops below the bar");
        game.Seconds(1.2f);
        Assert.True(Pop.Color.A < 0.01f, "the change label fades out again");
    }

    [Fact]
    public void A_second_pop_restarts_from_the_rest_position()
    {
        // Taken before the first pop, since the label's position is animated from then on.
        var rest = Pop.UiRect.AnchoredPosition;
        Bar.PopRes(-10, 390);
        game.Seconds(0.5f);
        Assert.NotEqual(rest, Pop.UiRect.AnchoredPosition);

        // The first pop is still running here. Position and alpha must be reset inside the call
        // itself, as no frame runs before the checks; otherwise repeated pops would start from
        // wherever the last one had got to.
        Bar.PopRes(-20, 370);
        Assert.Equal(rest, Pop.UiRect.AnchoredPosition);
        Assert.Equal(0f, Pop.Color.A);
        Assert.Equal("-20", Pop.Text);
    }

    [Fact]
    public void A_new_pop_after_the_last_one_ended_leaves_other_animations_alone()
    {
        Bar.PopRes(-10, 390);
        game.Seconds(2f); // the pop is over; its sequences went back to the tween pool
        var other = Ui.Rect(Shower, "Other");
        var moved = false;
        // A pooled sequence may be the very object the finished pop used. If the shower still held
        // it and stopped it on the next pop, this unrelated move would freeze and its callback
        // would not run.
        var sequence = Tweens.Sequence().Append(other.TweenAnchorPosX(100f, 0.5f)).AppendCallback(() => moved = true);

        Bar.PopRes(-20, 370);
        // Slightly longer than the 0.5 s move, so both the end position and the callback are due.
        game.Seconds(0.6f);

        Assert.True(moved);
        Assert.Equal(100f, other.AnchoredPosition.X, 1);
        _ = sequence;
    }

    [Fact]
    public void The_plate_follows_the_text_only_when_its_length_is_not_fixed()
    {
        var plate = Shower.mRctBg!;
        var fixedWidth = plate.Width;
        Bar.RefreshRes(123456);
        Assert.Equal(fixedWidth, plate.Width);

        Shower.mFixLength = false;
        // One digit against five gives clearly different text widths, which the plate must follow
        // once the fixed length is off.
        Bar.RefreshRes(5);
        var narrow = plate.Width;
        Bar.RefreshRes(55555);
        var wide = plate.Width;
        Assert.Equal(Shower.mTxtCurrency!.PreferredWidth + ResShower.PlatePadding, wide, 3);
        Assert.True(wide > narrow);
        Assert.Equal("55.5K", Shower.mTxtCurrency.Text); // cut to a tenth, never rounded up
    }

    [Fact]
    public void The_top_bar_shows_the_stored_totals_each_time_it_opens()
    {
        PlayerData.Instance.Diamond = 12345;
        // The constructor has already opened this panel, so the refresh has to run on a repeated
        // open as well, not just on the first.
        GameFlow.Ui.OpenUI<PanelTopBar>();
        Assert.Equal("400", Shower.mTxtCurrency!.Text);
        Assert.Equal("12.3K", topBar.DiamondBar.Shower.mTxtCurrency!.Text);
    }
}
