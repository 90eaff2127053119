/*
 * Builds the result screen and fills the fields of its PanelResult component. Build creates the
 * root, veil and card, then calls Win and Lose, which each lay a full-size state over the same
 * card and store their own labels and buttons in the panel. Win in turn calls Scale for the
 * multiplier strip, whose MultipleRoller gets its bounds in the same units as the drawn zones.
 * Both states are left active inside the hidden root, so Build makes no choice between them.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The result screen: one card holding the win state (reward, multiplier scale, claims) or the
/// lose state (home), with the replay button below both. Place it under the top bar: the screen
/// moves itself there when it opens, so the rewards fly over it into the bar.
/// </summary>
public static class ResultLayout
{
    public const float CardWidth = 940f;
    public const float CardHeight = 1300f;
    /// <summary>
    /// Must stay above 640, since the edge zones begin 320 from the centre: at 800 each of them is
    /// 400 - 320 = 80 wide.
    /// </summary>
    public const float ScaleWidth = 800f;

    // The multiplier scale, left to right: edge, outer, inner, centre, inner, outer, edge.
    private static readonly (string Text, string Color)[] Zones =
    [
        ("x2", "#8D91AD"), ("x3", "#39C46E"), ("x4", "#FF9F2E"), ("x5", "#FF5C6C"), ("x4", "#FF9F2E"), ("x3", "#39C46E"), ("x2", "#8D91AD"),
    ];

    public static SceneObject Build()
    {
        var root = UiKit.PanelRoot("PanelResult");
        var panel = root.SceneObject.AddComponent<PanelResult>();
        UiKit.Veil(root, "Veil");
        var card = UiKit.Card(root, "Body", Palette.Card, 56, out var body, 16f);
        // Card returns the parent for the contents and gives out the rect that sets position and
        // size, so the two are not interchangeable.
        body.Place(UiKit.Center, new Vector2(0f, -90f), new Vector2(CardWidth, CardHeight));

        panel.mGobWin = Win(card, panel).SceneObject;
        panel.mGobLose = Lose(card, panel).SceneObject;

        var replay = UiKit.ChunkyButton(card, "BtnReplay", Palette.Orange, Palette.OrangeLip, 440f, 130f, Const.Lang.ResultReplay, null, 50f);
        // Belongs to the card, so both states share it. It reaches 60 + 130 = 190 above the
        // bottom, and anything low in Win or Lose must stay above that.
        replay.GetComponent<UiRect>()!.Place(UiKit.Bottom, new Vector2(0f, 60f), new Vector2(440f, 130f), new Vector2(0.5f, 0f));
        panel.mBtnReplay = replay;

        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// Rows are placed by fixed offsets from the top, so adding or resizing one means moving those
    /// below it by hand.
    /// </summary>
    private static UiRect Win(Component card, PanelResult panel)
    {
        var win = Ui.Rect(card, "Win");
        win.Stretch();
        UiKit.Ribbon(win, Const.Lang.ResultWin, 700f);
        UiKit.Picture(win, "Stars", ResultArt.Stars).At(UiKit.Top, 0f, -150f, 290f, 120f);

        UiKit.Text(win, "RewardTitle", Const.Lang.ResultReward, 44f, Palette.InkSoft).At(UiKit.Top, 0f, -255f, 600f, 66f);
        var reward = Ui.Panel(win, "Reward", Palette.CardLocked, 48);
        reward.HitTarget = false;
        reward.At(UiKit.Top, 0f, -340f, 620f, 110f);
        UiKit.Picture(reward, "Coin", Art.Coin).At(UiKit.Left, 90f, 0f, 84f, 84f);
        panel.mTxtCoin = UiKit.Value(reward, "Coins", 72f, Palette.Ink, TextAlign.MiddleLeft);
        panel.mTxtCoin.UiRect.Place(UiKit.Left, new Vector2(150f, 0f), new Vector2(200f, 108f));

        var bonus = Ui.Rect(reward, "DiamondBonus");
        bonus.Place(UiKit.Right, new Vector2(-40f, 0f), new Vector2(180f, 100f));
        UiKit.Picture(bonus, "Diamond", Art.Diamond).At(UiKit.Center, -40f, 0f, 72f, 72f);
        UiKit.Value(bonus, "One", 64f, Palette.Ink).At(UiKit.Center, 40f, 0f, 90f, 100f).Text = "+1";
        panel.mCtnDiamondBonus = bonus;

        panel.mRoller = Scale(win);

        var claim = UiKit.ChunkyButton(win, "BtnAdCoin", Palette.Green, Palette.GreenLip, 720f, 170f, null, null);
        claim.GetComponent<UiRect>()!.Place(UiKit.Top, new Vector2(0f, -720f), new Vector2(720f, 170f), UiKit.Center);
        // The contents go on the button's first child, its face, not on the button object. This
        // leans on the order in which ChunkyButton adds its children: if another came first, the
        // pictures and amounts would land on that one.
        var face = claim.Transform.GetChild(0).SceneObject.GetComponent<UiRect>()!;
        UiKit.Picture(face, "Advert", ResultArt.Advert).At(UiKit.Left, 75f, 0f, 90f, 90f);
        Outline(UiKit.Text(face, "Label", Const.Lang.ResultClaim, 56f, Color.White).At(UiKit.Left, 228f, 0f, 190f, 100f));
        UiKit.Picture(face, "Coin", Art.Coin).At(UiKit.Left, 375f, 0f, 64f, 64f);
        panel.mTxtAdCoin = Outline(UiKit.Value(face, "AdCoins", 54f, Color.White).At(UiKit.Left, 488f, 0f, 140f, 100f));
        UiKit.Picture(face, "Diamond", Art.Diamond).At(UiKit.Left, 590f, 0f, 56f, 56f);
        panel.mTxtAdDiamond = Outline(UiKit.Value(face, "AdDiamonds", 56f, Color.White).At(UiKit.Left, 660f, 0f, 70f, 100f));
        panel.mBtnAdCoin = claim;

        var no = Ui.Image(win, "BtnNo", Sprites.RoundedRect(40), Color.Clear, ImageType.Sliced);
        no.At(UiKit.Top, 0f, -860f, 420f, 90f);
        UiKit.Text(no, "Label", Const.Lang.ResultNoThanks, 46f, Palette.InkSoft).UiRect.Stretch();
        panel.mBtnNo = no.SceneObject.AddComponent<Button>();

        var diamonds = UiKit.ChunkyButton(win, "BtnAdDiamond", Palette.Violet, Palette.VioletLip, 560f, 130f, null, null);
        // The button's centre is 990 down, so it ends at 990 + 65 = 1055. The replay button starts
        // about 1300 - 190 = 1110 down, which leaves some 55 between them.
        diamonds.GetComponent<UiRect>()!.Place(UiKit.Top, new Vector2(0f, -990f), new Vector2(560f, 130f), UiKit.Center);
        var dface = diamonds.Transform.GetChild(0).SceneObject.GetComponent<UiRect>()!;
        UiKit.Picture(dface, "Advert", ResultArt.Advert).At(UiKit.Left, 70f, 0f, 76f, 76f);
        var dlabel = UiKit.Text(dface, "Label", Const.Lang.ResultAdDiamond, 48f, Color.White);
        dlabel.UiRect.Stretch(130f, 0f, 90f, 0f);
        Outline(dlabel);
        UiKit.Picture(dface, "Diamond", Art.Diamond).At(UiKit.Right, -65f, 0f, 64f, 64f);
        panel.mBtnAdDiamond = diamonds;
        return win;
    }

    // The scale of zones with the needle over it; zone bounds match the widths drawn.
    private static MultipleRoller Scale(Component parent)
    {
        var holder = Ui.Rect(parent, "Roller");
        holder.Place(UiKit.Top, new Vector2(0f, -520f), new Vector2(ScaleWidth, 200f), UiKit.Center);
        var roller = holder.SceneObject.AddComponent<MultipleRoller>();
        var half = ScaleWidth * 0.5f;
        roller.mRollArea = new Vector2(-half, half);
        // The three bands are distances from the centre, and the drawn edges repeat them on both
        // sides. The band in m3XArea is drawn as x5, m2XArea as x4 and m1_5XArea as x3; from 320
        // to the end is drawn as x2 and has no band set here.
        roller.m3XArea = new Vector2(0f, 70f);
        roller.m2XArea = new Vector2(70f, 200f);
        roller.m1_5XArea = new Vector2(200f, 320f);

        var track = Ui.Panel(holder, "Track", Palette.InkSoft, 30);
        track.HitTarget = false;
        track.UiRect.Place(UiKit.Center, new Vector2(0f, -40f), new Vector2(ScaleWidth + 16f, 106f));
        // Eight edges bound seven zones, so Zones must keep one entry fewer than this list. The
        // numbers repeat the bands above: change both together, or the drawn zones no longer match
        // the roller's bands.
        Span<float> edges = [-half, -320f, -200f, -70f, 70f, 200f, 320f, half];
        for (var i = 0; i < Zones.Length; i++)
        {
            var from = edges[i];
            var width = edges[i + 1] - from;
            var zone = Ui.Image(holder, "Zone" + i, Sprites.White, Color.FromHex(Zones[i].Color));
            zone.HitTarget = false;
            // Zone 1 runs from -320 to -200: width 120, centre -260, drawn 116 wide so that a gap
            // of 4 is left between neighbours.
            zone.UiRect.Place(UiKit.Center, new Vector2(from + (width * 0.5f), -40f), new Vector2(width - 4f, 90f));
            var text = UiKit.Value(zone, "Text", width < 100f ? 40f : 48f, Color.White);
            text.UiRect.Stretch();
            text.Text = Zones[i].Text;
            text.OutlineWidth = 2f;
            text.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        }

        var needle = UiKit.Picture(holder, "Needle", ResultArt.Needle);
        needle.UiRect.Place(UiKit.Center, new Vector2(0f, 40f), new Vector2(64f, 128f));
        roller.mRctNeedle = needle.UiRect;
        return roller;
    }

    private static UiRect Lose(Component card, PanelResult panel)
    {
        var lose = Ui.Rect(card, "Lose");
        lose.Stretch();
        panel.mTxtLoseTitle = UiKit.Ribbon(lose, Const.Lang.ResultLose, 760f);
        UiKit.Picture(lose, "Caught", ResultArt.Caught).At(UiKit.Center, 0f, 130f, 400f, 400f);
        var home = UiKit.ChunkyButton(lose, "BtnHome", Palette.Violet, Palette.VioletLip, 440f, 130f, Const.Lang.ResultHome, null, 50f);
        // Starts 250 above the bottom, 60 clear of the replay button's top at 190.
        home.GetComponent<UiRect>()!.Place(UiKit.Bottom, new Vector2(0f, 250f), new Vector2(440f, 130f), new Vector2(0.5f, 0f));
        panel.mBtnHome = home;
        return lose;
    }

    /// <summary>
    /// Changes the label it is given and returns the same one, so it can wrap a creation call or
    /// stand alone as a statement.
    /// </summary>
    private static Label Outline(Label label)
    {
        label.OutlineWidth = 2.5f;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.3f);
        return label;
    }
}
