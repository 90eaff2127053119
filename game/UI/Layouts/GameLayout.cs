/*
 * Builds the in-game screen as one inactive object and wires its parts into PanelGame. Build
 * creates the root and the look zone, then calls one helper per region; a helper either fills the
 * panel's fields itself or returns the part for Build to assign. Creation order matters, because
 * later siblings lie over earlier ones. Decorations have HitTarget switched off so that drags over
 * them still reach the look zone.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The in-game screen: the look zone under everything, the clock and task count at the top, the
/// heads down the top left, settings at the top right, the count-down digits in the middle, the
/// death notice sliding in under the clock, the stick at the bottom left, hide at the bottom right.
/// </summary>
public static class GameLayout
{
    /// <summary>
    /// Sets both the number of rings and the height of their row, 4 * 112 = 448.
    /// </summary>
    public const int Heads = 4;
    /// <summary>
    /// The knob and its range are fractions of this, so the stick scales as a whole.
    /// </summary>
    public const float StickSize = 320f;
    public const float HideSize = 260f;

    public static SceneObject Build()
    {
        var root = UiKit.PanelRoot("PanelGame");
        var panel = root.SceneObject.AddComponent<PanelGame>();
        panel.IsStack = false; // the level's own screen: pop-ups open over it without taking its place

        // Drags anywhere the controls are not turn the camera.
        var zone = Ui.Image(root, "TczLook", null, Color.Clear);
        // Fully transparent yet still a hit target. It has to be created before the controls, or
        // it would lie over them and take their touches.
        zone.UiRect.Stretch();
        panel.mTczLook = zone.SceneObject.AddComponent<TouchZone>();

        Top(root, panel);
        panel.mCtnHeads = HeadRow(root);
        panel.mBtnSettings = UiKit.RoundButton(root, "BtnSettings", Palette.Violet, Palette.VioletLip, 130f, Art.Gear);
        // The pivot is the button's centre, so it spans 25 to 155 in from the right edge and 35 to
        // 165 down from the top.
        panel.mBtnSettings.GetComponent<UiRect>()!.Place(UiKit.TopRight, new Vector2(-90f, -100f), new Vector2(130f, 130f), UiKit.Center);
        panel.mGobCounts = Counts(root);
        Notice(root, panel);
        panel.mJysMove = Stick(root);
        panel.mBtnHide = HideButton(root);
        // Switched off last, so an instance starts closed until something activates it.
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static void Top(UiRect root, PanelGame panel)
    {
        var clock = Ui.Panel(root, "Clock", Palette.ClockPill, 50);
        clock.HitTarget = false;
        // The clock spans 48 to 152 below the top edge and the task count 165 to 245, which leaves
        // 13 between them. Moving or resizing one means checking the other.
        clock.UiRect.Place(UiKit.Top, new Vector2(0f, -100f), new Vector2(330f, 104f), UiKit.Center);
        var rim = Ui.Image(clock, "Rim", Sprites.RoundedFrame(48, 4), Palette.Gold.WithAlpha(0.55f), ImageType.Sliced);
        rim.HitTarget = false;
        rim.UiRect.Stretch();
        UiKit.Picture(clock, "Icon", Art.Clock).At(UiKit.Left, 56f, 0f, 70f, 70f);
        panel.mTxtTime = UiKit.Value(clock, "TxtTime", 60f, Color.White);
        // The left inset keeps the digits beside the icon, which is centred at 56 and 70 wide.
        panel.mTxtTime.UiRect.Stretch(90f, 0f, 10f, 0f);
        panel.mTxtTime.OutlineWidth = 3f;
        panel.mTxtTime.OutlineColor = Palette.VioletLip;

        var task = Ui.Panel(root, "Task", Palette.Gold, 40);
        task.HitTarget = false;
        task.UiRect.Place(UiKit.Top, new Vector2(0f, -205f), new Vector2(380f, 80f), UiKit.Center);
        panel.mTxtTask = UiKit.Value(task, "TxtTask", 46f, Palette.Ink);
        panel.mTxtTask.UiRect.Stretch();
    }

    /// <summary>
    /// The row has only the rings as children, so child i is head i.
    /// </summary>
    private static Transform HeadRow(UiRect root)
    {
        var row = Ui.Rect(root, "CtnHeads");
        row.Place(UiKit.TopLeft, new Vector2(36f, -48f), new Vector2(110f, Heads * 112f), UiKit.TopLeft);
        for (var i = 0; i < Heads; i++)
        {
            var ring = Ui.Image(row, "Head_" + i, Sprites.Circle(128), i == 0 ? Palette.Gold : Color.White);
            ring.HitTarget = false;
            var size = i == 0 ? 104f : 90f;
            // Heads step down by 112. The smaller ones drop 7 more, half of 104 - 90, so the
            // centres stay evenly spaced: head 0 is centred at 52, head 1 at 119 + 45 = 164.
            ring.UiRect.Place(UiKit.Top, new Vector2(0f, -(i * 112f) - (i == 0 ? 0f : 7f)), new Vector2(size, size), UiKit.Top);
            var head = ring.SceneObject.AddComponent<PlayerHead>();
            var icon = UiKit.Picture(ring, "Icon", Art.Head(1));
            // The inset of 6 leaves the ring visible as a border around the face.
            icon.UiRect.Stretch(6f, 6f, 6f, 6f);
            head.mImgIcon = icon;
            var dead = Ui.Image(ring, "Dead", Sprites.Circle(128), new Color(0.1f, 0.08f, 0.2f, 0.6f));
            dead.HitTarget = false;
            dead.UiRect.Stretch();
            UiKit.Picture(dead, "Cross", Art.Cross, Palette.ReduceRed).UiRect.Stretch(14f, 14f, 14f, 14f);
            // The cross is a child of this veil, so toggling mGobDead shows or hides both.
            dead.SceneObject.SetActive(false);
            head.mGobDead = dead.SceneObject;
        }

        return row.Transform;
    }

    // Element i shows the number i + 1.
    private static SceneObject[] Counts(UiRect root)
    {
        // The length follows GameLogic.StartCount. The digits share one place and start hidden, so
        // no more than one should be active at a time.
        var counts = new SceneObject[GameLogic.StartCount];
        for (var i = 0; i < counts.Length; i++)
        {
            var digit = Ui.Label(root, "Count_" + (i + 1), (i + 1).ToString(CultureInfo.InvariantCulture), 360f, Color.White);
            digit.UiRect.Place(UiKit.Center, new Vector2(0f, 160f), new Vector2(500f, 460f), UiKit.Center);
            digit.OutlineWidth = 10f;
            digit.OutlineColor = Palette.VioletLip;
            digit.SceneObject.SetActive(false);
            counts[i] = digit.SceneObject;
        }

        return counts;
    }

    private static void Notice(UiRect root, PanelGame panel)
    {
        // The notice slides within a band below the clock and the task count, never over them.
        var band = Ui.Rect(root, "NoticeBand");
        band.Place(UiKit.Top, new Vector2(0f, -140f), new Vector2(600f, 10f), UiKit.Top);
        var note = Ui.Rect(band, "Notification");
        // Starts at the hidden position, measured from the band and not from the screen, and with
        // alpha 0 below. PanelGame gets both the rect and the group, to move it and to fade it.
        note.Place(UiKit.Top, new Vector2(0f, PanelGame.NoticeHiddenY), new Vector2(560f, 120f), UiKit.Center);
        var group = note.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Keeps the notice from catching drags meant for the look zone, even while it is visible.
        group.BlocksHits = false;
        group.Interactable = false;
        var bg = Ui.Panel(note, "Bg", new Color(0.85f, 0.2f, 0.25f, 0.92f), 56);
        bg.HitTarget = false;
        bg.UiRect.Stretch();
        var ring = UiKit.Picture(bg, "Ring", Sprites.Circle(128), Color.White).At(UiKit.Left, 62f, 0f, 96f, 96f);
        panel.mImgDeadIcon = UiKit.Picture(ring, "ImgDeadIcon", Art.Head(1));
        panel.mImgDeadIcon.UiRect.Stretch(5f, 5f, 5f, 5f);
        var text = UiKit.Text(bg, "Text", Const.Lang.GameCaught, 52f, Color.White);
        // The ring ends at 62 + 48 = 110, so the text starts 10 beyond it.
        text.UiRect.Stretch(120f, 0f, 20f, 0f);
        text.OutlineWidth = 2.5f;
        text.OutlineColor = new Color(0.5f, 0.08f, 0.12f);
        panel.mCvsNotification = group;
        panel.mRctNotification = note;
    }

    // A soft ring with a knob that follows the finger; WASD and the arrows feed it too.
    private static Joystick Stick(UiRect root)
    {
        // The ring stays a hit target because the Joystick sits on it; rim and knob give theirs up
        // so a touch on them lands on the ring.
        var ring = Ui.Image(root, "JysMove", Sprites.Circle(256), new Color(0.12f, 0.1f, 0.32f, 0.3f));
        ring.UiRect.Place(Vector2.Zero, new Vector2(80f, 80f), new Vector2(StickSize, StickSize), Vector2.Zero);
        var rim = Ui.Image(ring, "Rim", Sprites.Ring(256, 10), new Color(1f, 1f, 1f, 0.7f));
        rim.HitTarget = false;
        rim.UiRect.Stretch();
        var knob = Ui.Image(ring, "Handle", Sprites.Circle(128), new Color(1f, 1f, 1f, 0.85f));
        knob.HitTarget = false;
        // The knob is 134.4 across and the range below is 115.2 at the present StickSize.
        knob.UiRect.Place(UiKit.Center, Vector2.Zero, new Vector2(StickSize * 0.42f, StickSize * 0.42f));
        var stick = ring.SceneObject.AddComponent<Joystick>();
        stick.Handle = knob.UiRect;
        stick.Range = StickSize * 0.36f;
        return stick;
    }

    private static Button HideButton(UiRect root)
    {
        var button = UiKit.ChunkyButton(root, "BtnHide", Palette.Green, Palette.GreenLip, HideSize, HideSize * 0.62f, Const.Lang.GameHide, null, 64f);
        // Sets the size again, so it must repeat the 260 by 161.2 passed to ChunkyButton. The
        // bottom-right pivot makes the offsets plain margins from that corner.
        button.GetComponent<UiRect>()!.Place(new Vector2(1f, 0f), new Vector2(-70f, 110f), new Vector2(HideSize, HideSize * 0.62f), new Vector2(1f, 0f));
        return button;
    }
}
