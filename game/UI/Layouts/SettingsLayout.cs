/*
 * Builds the settings pop-up and returns it inactive. Build puts PanelSettings on the root, then
 * adds a veil that is itself a button, and a Pop rect that holds the whole card. SwitchRow makes
 * the sound and vibration rows from Row and two Sign pills, while the restore row uses Row alone.
 * The controls go into the panel's fields, and no click handler is attached here.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The settings pop-up: a card with a ribbon title, sound and vibration switches, the policy button.</summary>
public static class SettingsLayout
{
    public static SceneObject Build()
    {
        var root = UiKit.PanelRoot("PanelSettings");
        var panel = root.SceneObject.AddComponent<PanelSettings>();
        var veil = UiKit.Veil(root, "Mask");
        panel.mBtnMask = NoTint(veil.SceneObject.AddComponent<Button>());

        var pop = Ui.Rect(root, "Pop");
        pop.Place(UiKit.Center, new Vector2(0f, 0f), new Vector2(880f, 720f));
        // The group is on Pop rather than the root, so it covers the card without the veil.
        panel.mCvsBg = pop.SceneObject.AddComponent<CanvasGroup>();
        var card = UiKit.Card(pop, "Body", Palette.Card, 56, out var body, 16f);
        body.Stretch();
        UiKit.Ribbon(card, Const.Lang.SettingsTitle, 620f);

        var close = UiKit.RoundButton(card, "BtnClose", Palette.ReduceRed, Palette.RibbonLip, 120f, Art.Cross);
        // The pivot is the button's middle, placed 10 inside the corner, so with a half size of 60
        // it hangs 50 over both edges.
        close.GetComponent<UiRect>()!.Place(UiKit.TopRight, new Vector2(-10f, -10f), new Vector2(120f, 120f), Vector2.One * 0.5f);
        panel.mBtnClose = close;

        panel.mTglSound = SwitchRow(card, "SoundRow", 190f, Art.Speaker, Const.Lang.SettingsSound, Palette.Orange);
        panel.mTglVibrate = SwitchRow(card, "VibrateRow", 20f, Art.Phone, Const.Lang.SettingsVibrate, Palette.Violet);

        var restoreRow = Row(card, "RestoreRow", -160f);
        panel.mTxtRestore = UiKit.Text(restoreRow, "Label", Const.Lang.SettingsRestore, 46f, Palette.Ink, TextAlign.MiddleLeft);
        // The button takes 200 + 30 from the right, so an inset of 260 leaves 30 between it and
        // the text.
        panel.mTxtRestore.UiRect.Stretch(40f, 0f, 260f, 0f);
        var restore = UiKit.ChunkyButton(restoreRow, "BtnRestore", Palette.Grey, Palette.GreyLip, 200f, 100f, Const.Lang.Ok, null, 40f);
        restore.GetComponent<UiRect>()!.Place(UiKit.Right, new Vector2(-30f, 0f), new Vector2(200f, 100f), new Vector2(1f, 0.5f));
        panel.mBtnRestore = restore;

        var info = UiKit.ChunkyButton(card, "BtnInfo", Palette.Violet, Palette.VioletLip, 620f, 130f, Const.Lang.SettingsInfo, Art.Info, 46f);
        info.GetComponent<UiRect>()!.Place(UiKit.Bottom, new Vector2(0f, 70f), new Vector2(620f, 130f), new Vector2(0.5f, 0f));
        panel.mBtnInfo = info;

        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// A white pressed colour leaves the graphic unchanged while held; without it the veil or a
    /// switch's clear touch area would follow Button's own pressed colour.
    /// </summary>
    private static Button NoTint(Button button)
    {
        button.PressedColor = Color.White;
        return button;
    }

    private static Image Row(Component card, string name, float y)
    {
        var row = Ui.Panel(card, name, Color.FromHex("#F2F3FA"), 40);
        row.HitTarget = false;
        row.UiRect.Place(UiKit.Center, new Vector2(0f, y), new Vector2(760f, 150f));
        return row;
    }

    /// <summary>
    /// The row itself takes no touches: a clear image of 220 by 100 at its right end does, and the
    /// pills inside it let touches through. Both pills are handed to UIToggleSwap and neither is
    /// hidden here. The label's right inset is 30 + 220 + 10 = 260.
    /// </summary>
    private static UIToggleSwap SwitchRow(Component card, string name, float y, Sprite icon, string key, Color accent)
    {
        var row = Row(card, name, y);
        var badge = UiKit.Picture(row, "Badge", Sprites.Circle(128), accent).At(UiKit.Left, 85f, 0f, 100f, 100f);
        UiKit.Picture(badge, "Icon", icon).At(UiKit.Center, 0f, 0f, 60f, 60f);
        var label = UiKit.Text(row, "Label", key, 50f, Palette.Ink, TextAlign.MiddleLeft);
        label.UiRect.Stretch(160f, 0f, 260f, 0f);

        var hit = Ui.Image(row, "Toggle", Sprites.RoundedRect(48), Color.Clear, ImageType.Sliced);
        hit.UiRect.Place(UiKit.Right, new Vector2(-30f, 0f), new Vector2(220f, 100f), new Vector2(1f, 0.5f));
        NoTint(hit.SceneObject.AddComponent<Button>());
        var toggle = hit.SceneObject.AddComponent<UIToggleSwap>();
        toggle.mSignOn = Sign(hit, "On", Palette.Green, Const.Lang.SettingsOn, true).SceneObject;
        toggle.mSignOff = Sign(hit, "Off", Palette.Grey, Const.Lang.SettingsOff, false).SceneObject;
        return toggle;
    }

    /// <summary>
    /// The knob takes 8 + 84 = 92 on its side, so the text keeps 96 clear there and 14 on the
    /// other: when on, the knob is at the right and the insets are 14 left, 96 right.
    /// </summary>
    private static Image Sign(Component toggle, string name, Color color, string key, bool on)
    {
        var pill = Ui.Panel(toggle, name, color, 48);
        pill.HitTarget = false;
        pill.UiRect.Stretch();
        var knob = UiKit.Picture(pill, "Knob", Sprites.Circle(128), Color.White);
        knob.UiRect.Place(on ? UiKit.Right : UiKit.Left, new Vector2(on ? -8f : 8f, 0f), new Vector2(84f, 84f), on ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f));
        var text = UiKit.Text(pill, "Text", key, 38f, Color.White);
        text.UiRect.Stretch(on ? 14f : 96f, 0f, on ? 96f : 14f, 0f);
        return pill;
    }
}
