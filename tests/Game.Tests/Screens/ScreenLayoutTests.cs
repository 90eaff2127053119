/*
 * Checks two layout promises on real screens: the price change in the top bar stays clear of the
 * skin shop's ribbon, and the level clock's digits contrast enough with their plate. The first
 * test buys a skin, waits for the change to drop and compares screen rectangles, using TextBounds
 * for the text. The second blends the plate over several scene colours with Over and passes the
 * result to Contrast, which rests on Luminance and Linear.
 */
using System.Numerics;
using Engine;
using Framework;
using Game.Tests.Shop;
using TestSupport;

namespace Game.Tests.Screens;

/// <summary>Screens whose parts must not get in each other's way, or must stay readable over whatever is behind them.</summary>
public sealed class ScreenLayoutTests : IDisposable
{
    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_skin_shops_price_change_drops_clear_of_its_title_ribbon()
    {
        game.Host.LoadScene(GameManager.MainScene);
        game.Host.Frame();
        PlayerData.Instance.Coin = 5000;
        var shop = GameFlow.Ui.OpenUI<PanelSkin>()!;
        game.Seconds(0.5f);
        // The active check comes first so that SkinData is not read on inactive cells.
        var cell = shop.mSkinList!.Cells.First(c => c.SceneObject.ActiveSelf && c.SkinData!.SkinID == ShopFixture.Coins300);
        game.Host.Press(cell.mBtnClick!.SceneObject);
        game.Host.Press(shop.mBtnCoin!.SceneObject);
        game.Seconds(0.35f); // the change has dropped to its lowest and holds there

        var change = GameFlow.Ui.GetUI<PanelTopBar>()!.mCoinBar!.mResShower!.mTxtCurrencyChange!;
        // Proves the purchase went through and, with the alpha check, that the text is visible; an
        // idle label could pass the overlap check without meaning anything.
        Assert.Equal("-300", change.Text);
        Assert.True(change.DrawColor.A > 0.9f);
        var ribbon = shop.SceneObject.GetComponentsInChildren<UiRect>().First(r => r.SceneObject.Name == "Ribbon").WorldBounds;
        var text = TextBounds(change);
        // The overlap is measured as an area, so edges that merely touch are accepted.
        Assert.True(Rect.Intersect(text, ribbon).Width * Rect.Intersect(text, ribbon).Height == 0f, $"the change {text} is drawn over the ribbon {ribbon}");
    }

    [Fact]
    public void The_level_clocks_digits_read_over_any_scene()
    {
        GameManager.Instance.LoadGame(new DataLevel { LevelID = 2, LevelType = 2, Title = "Level_Title_2", TotalSeconds = 300, MonsterCount = 0, ItemCount = 99 });
        game.Host.Frame();
        var digits = GameFlow.Ui.GetUI<PanelGame>()!.mTxtTime!;
        var plate = digits.Transform.Parent!.SceneObject.GetComponent<Image>()!;

        // Against the brightest and the darkest scene the plate may stand on.
        foreach (var scene in new[] { Color.White, Color.Black, Color.FromHex("#FFC83D") })
        {
            var behind = Over(plate.Color, scene);
            var ratio = Contrast(digits.Color, behind);
            // 4.5 to 1 is the usual WCAG minimum for normal-sized text.
            Assert.True(ratio >= 4.5f, $"digits {digits.Color} on the plate over {scene}: contrast {ratio:0.0}");
        }
    }

    // The box the label's lines take, in screen space.
    private static Rect TextBounds(Label label)
    {
        // Assumes the text is centred in its box, and the box must have a width other than zero.
        // The scale turns local units into screen units: a box 200 wide locally and 300 on screen
        // gives 1.5, so text of 80 by 20 covers 120 by 30.
        var box = label.UiRect.WorldBounds;
        var scale = box.Width / label.UiRect.Rect.Width;
        var size = new Vector2(label.TextWidth, label.PreferredHeight) * scale;
        return new Rect(box.Center.X - (size.X * 0.5f), box.Center.Y - (size.Y * 0.5f), size.X, size.Y);
    }

    /// <summary>
    /// Ordinary alpha blending onto an opaque background: black at alpha 0.6 over white leaves 0.4
    /// in each channel.
    /// </summary>
    private static Color Over(Color top, Color bottom) => new(
        (top.R * top.A) + (bottom.R * (1f - top.A)),
        (top.G * top.A) + (bottom.G * (1f - top.A)),
        (top.B * top.A) + (bottom.B * (1f - top.A)),
        1f);

    /// <summary>
    /// The lighter colour is put on top, so argument order does not matter. White against black
    /// gives 1.05 / 0.05 = 21, and the added 0.05 keeps the divisor above zero.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Alpha is ignored, so a translucent colour has to be blended first. The weights add up to 1,
    /// which makes white exactly 1.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB curve, because luminance is a sum of linear light: 0.5 becomes about 0.21.
    /// </summary>
    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
