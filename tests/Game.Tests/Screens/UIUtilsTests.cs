/*
 * Checks the text helpers and small screen effects of UIUtils. The number and time cases call pure
 * functions with fixed inputs, while the button and coin cases build a small canvas inside a
 * GameFlow, run a frame so that the new components are live, and then read back the recorded
 * sounds and vibrations. xUnit makes a new instance for every test case, so the sound list starts
 * afresh with its own GameFlow.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Game.Tests.Screens;

public sealed class UIUtilsTests : IDisposable
{
    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Shortening starts at 10000, so 9999 stays whole, and so does -50000. 10050 is 10.05
    /// thousand, whose tenth digit is 0, so it prints as 10K, while 10100 reaches a tenth and
    /// prints as 10.1K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(-50000, "-50000")]
    [InlineData(10000, "10K")]
    [InlineData(10050, "10K")]
    [InlineData(10100, "10.1K")]
    [InlineData(256000, "256K")]
    [InlineData(1000000, "1M")]
    [InlineData(2500000, "2.5M")]
    [InlineData(1000000000, "1B")]
    [InlineData(int.MaxValue, "2.1B")]
    public void Short_numbers_switch_magnitude_and_show_a_decimal_only_from_a_tenth(int number, string expected) =>
        Assert.Equal(expected, UIUtils.NumForShort(number));

    /// <summary>
    /// 999999 is 999.999 thousand. Rounding would give 1000K, but cutting after the first decimal
    /// gives 999.9K, so the text does not promise more than the number holds.
    /// </summary>
    [Theory]
    [InlineData(999999, "999.9K")]
    [InlineData(10990, "10.9K")]
    [InlineData(10200, "10.2K")]
    [InlineData(1999999, "1.9M")]
    [InlineData(19999998, "19.9M")]
    public void A_fraction_is_cut_to_a_tenth_never_rounded_up_past_the_number(int number, string expected) =>
        Assert.Equal(expected, UIUtils.NumForShort(number));

    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(0, "00:00")]
    [InlineData(3599, "59:59")]
    public void Minutes_and_seconds_come_from_integer_division(int seconds, string expected) =>
        Assert.Equal(expected, UIUtils.TimeFormatMinute(seconds));

    [Fact]
    public void A_bound_button_runs_its_action_before_the_click_sound_and_one_light_vibration()
    {
        var canvas = Ui.Canvas("UI");
        Ui.EventSystem();
        var button = Ui.Button(canvas, "Button", Color.White, "Go");
        button.GetComponent<UiRect>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f));
        // Holds the number of sounds already played when the action runs. A single 0 proves both
        // that the action ran once and that the click came after it.
        var soundsAtAction = new List<int>();
        UIUtils.BindBtn(button, () => soundsAtAction.Add(GameFlow.Output.Played.Count), AudioClipType.Click);
        game.Host.Frame();

        game.Host.Press(button.SceneObject);

        Assert.Equal([0], soundsAtAction);
        Assert.Equal(["click"], GameFlow.Played);
        Assert.Equal(1, game.Vibrations());
    }

    /// <summary>
    /// No top bar is opened here, so the flights have no bar to aim at. The three calls must still
    /// run through, and they leave two sounds in all.
    /// </summary>
    [Fact]
    public void Coins_flying_in_a_scene_without_the_top_bar_still_make_their_sound()
    {
        var root = Ui.Canvas("UI");
        root.SceneObject.AddComponent<UIManager>();
        game.Host.Frame();

        UIUtils.FlyCoin(Vector3.Zero, 10);
        UIUtils.FlyDiamond(Vector3.Zero, 1);
        UIUtils.DropCoin(5);

        Assert.Equal(["get_coin", "get_coin"], GameFlow.Played);
    }
}
