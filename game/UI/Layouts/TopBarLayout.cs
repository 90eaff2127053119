/*
 * Builds the top bar in code and returns its root inactive. Build makes the panel and calls Bar
 * twice, once per currency, with mirrored corners and offsets. Bar creates the plate, number, icon
 * and hidden helper graphics, then hands them to a ResShower and that shower to the ResBar it
 * returns, which Build stores on the panel.
 */
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>The top bar: a coin counter on the left and a diamond counter on the right.</summary>
public static class TopBarLayout
{
    public static SceneObject Build()
    {
        // The root's name matches the last part of UiPaths.PanelTopBar.
        var root = UiKit.PanelRoot("PanelTopBar");
        var panel = root.SceneObject.AddComponent<PanelTopBar>();
        panel.IsStack = false; // it stays up beside the screens it tops
        root.SceneObject.AddComponent<XAdaptor>();
        panel.mCoinBar = Bar(root, "CoinBar", Art.Coin, new Vector2(0f, 1f), 40f, Palette.Gold);
        panel.mDiamondBar = Bar(root, "DiamondBar", Art.Diamond, new Vector2(1f, 1f), -40f, Palette.Cyan);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// A positive x moves the bar right from its corner and a negative one moves it left, so 40 and
    /// -40 give both sides the same inset.
    /// </summary>
    private static ResBar Bar(UiRect parent, string name, Sprite icon, Vector2 corner, float x, Color accent)
    {
        var rect = Ui.Rect(parent, name);
        rect.Place(corner, new Vector2(x, -50f), new Vector2(440f, 110f));
        var bar = rect.SceneObject.AddComponent<ResBar>();
        var shower = rect.SceneObject.AddComponent<ResShower>();

        var bg = Ui.Panel(rect, "Plate", Palette.Pill, 48);
        bg.HitTarget = false;
        // The pivot on the left edge makes x the plate's start: 40 + 400 ends at 440, the full
        // width of the bar, leaving the first 40 to the icon.
        bg.UiRect.Place(UiKit.Left, new Vector2(40f, 0f), new Vector2(400f, 92f), new Vector2(0f, 0.5f));
        var rim = Ui.Image(bg, "Rim", Sprites.RoundedFrame(46, 4), accent.WithAlpha(0.55f), ImageType.Sliced);
        rim.HitTarget = false;
        rim.UiRect.Stretch();

        var number = UiKit.Value(bg, "Number", 56f, Color.White);
        number.UiRect.Place(UiKit.Center, new Vector2(32f, 0f), new Vector2(300f, 92f));
        number.OutlineWidth = 2f;
        number.OutlineColor = new Color(0.1f, 0.08f, 0.3f, 0.6f);

        var iconHolder = Ui.Rect(rect, "Icon");
        iconHolder.Place(UiKit.Left, new Vector2(55f, 0f), new Vector2(110f, 110f));
        var iconImage = UiKit.Picture(iconHolder, "Picture", icon);
        iconImage.UiRect.Place(UiKit.Center, Vector2.Zero, icon.Size);

        var fly = UiKit.Picture(iconHolder, "FlyingIcon", icon);
        fly.UiRect.Place(UiKit.Center, Vector2.Zero, new Vector2(72f, 72f));
        // Kept inactive because it serves only as the shower's template, mTplCurrency.
        fly.SceneObject.SetActive(false);

        var change = UiKit.Value(bg, "Change", 52f, Palette.AddGreen);
        change.UiRect.Place(UiKit.Center, new Vector2(32f, 0f), new Vector2(300f, 92f));
        change.OutlineWidth = 3f;
        change.OutlineColor = new Color(0.1f, 0.08f, 0.3f, 0.8f);
        // Starts invisible: it shares the number's position and size and would otherwise cover it.
        change.Alpha = 0f;

        shower.mTplCurrency = fly.SceneObject;
        shower.mRctBg = bg.UiRect;
        shower.mRctCurrencyIcon = iconHolder;
        shower.mTxtCurrency = number;
        shower.mTxtCurrencyChange = change;
        shower.mAddColor = Palette.AddGreen;
        shower.mReduceColor = Palette.ReduceRed;
        shower.mUseShort = true;

        bar.mResShower = shower;
        bar.mImgResIcon = iconImage;
        // Both states get the same sprite, so the icon looks alike whichever one is used.
        bar.mSprNormal = icon;
        bar.mSprAlt = icon;
        return bar;
    }
}
