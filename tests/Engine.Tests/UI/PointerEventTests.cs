/*
 * Drives the UI with a simulated pointer and keys, and checks which object receives the input and
 * what it does with it. Most tests place overlapping objects with MakeButton, whose second result
 * reads a live click count, then press, drag or run frames through Host. Pointer and key state set
 * on Host takes effect only when a frame runs, so each SetPointer or SetKey is followed by Frame.
 * The screen is at half scale, so one screen pixel is two canvas units; drags are given in pixels
 * and results are read in canvas units.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : UiFixture
{
    /// <summary>
    /// Refuses every point, including those inside its own rectangle, so that neither it nor its
    /// children can be hit.
    /// </summary>
    private sealed class RejectAll : Mask
    {
        public override bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera) => false;
    }

    [Fact]
    public void Front_most_button_takes_the_click_and_covered_one_does_not()
    {
        // Both buttons share a centre. Later siblings are drawn on top, so the one made second is
        // in front.
        var (back, backClicks) = MakeButton(Canvas, "back", Vector2.Zero, new Vector2(400, 400));
        var (front, frontClicks) = MakeButton(Canvas, "front", Vector2.Zero, new Vector2(200, 200));
        Host.Press(front.SceneObject);
        Assert.Equal((1, 0), (frontClicks(), backClicks()));

        front.Transform.SetSiblingIndex(0); // now drawn first, so behind
        // Press aims at the centre of the object on the screen and does not call the button
        // itself, so whatever is in front there gets the click: now the back button.
        Host.Press(front.SceneObject);
        Assert.Equal((1, 1), (frontClicks(), backClicks()));
    }

    /// <summary>
    /// Each name must have its case in the switch below. A name without one would leave the front
    /// button as it is, and the test would fail because that button takes the click.
    /// </summary>
    public static TheoryData<string> FallThroughCases => ["hitTargetOff", "groupNotBlocking", "hidden", "componentDisabled"];

    [Theory]
    [MemberData(nameof(FallThroughCases))]
    public void Presses_fall_through_what_does_not_take_the_pointer(string how)
    {
        var (back, backClicks) = MakeButton(Canvas, "back", Vector2.Zero, new Vector2(400, 400));
        var (front, frontClicks) = MakeButton(Canvas, "front", Vector2.Zero, new Vector2(200, 200));
        // Read while the front button is still active and unchanged, so the point does not depend
        // on what the case does to it.
        var center = HeadlessUiExtensions.ScreenCenter(front.SceneObject);
        switch (how)
        {
            case "hitTargetOff":
                front.GetComponent<Image>()!.HitTarget = false;
                break;
            case "groupNotBlocking":
                front.SceneObject.AddComponent<CanvasGroup>().BlocksHits = false;
                break;
            case "hidden":
                front.SceneObject.SetActive(false);
                break;
            case "componentDisabled":
                front.GetComponent<Image>()!.Enabled = false;
                break;
        }

        Host.PressAt(center);
        Assert.Equal((0, 1), (frontClicks(), backClicks()));
    }

    public static TheoryData<string> BlockedCases => ["notInteractable", "groupNotInteractable", "buttonDisabled"];

    [Theory]
    [MemberData(nameof(BlockedCases))]
    public void Disabled_buttons_swallow_the_press_without_clicking(string how)
    {
        var (back, backClicks) = MakeButton(Canvas, "back", Vector2.Zero, new Vector2(400, 400));
        var (front, frontClicks) = MakeButton(Canvas, "front", Vector2.Zero, new Vector2(200, 200));
        switch (how)
        {
            case "notInteractable":
                front.Interactable = false;
                break;
            case "groupNotInteractable":
                front.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "buttonDisabled":
                front.Enabled = false;
                break;
        }

        Host.Press(front.SceneObject);
        Assert.Equal((0, 0), (frontClicks(), backClicks()));
        // One more frame lets the tint settle before it is read.
        Host.Frame();
        // The tint sits on the image, not the button, so it must show even when the button
        // component itself is disabled.
        Assert.Equal(front.DisabledColor, front.GetComponent<Image>()!.StateTint);
    }

    [Fact]
    public void Pressed_button_is_tinted_until_release()
    {
        var (b, _) = MakeButton(Canvas, "b", Vector2.Zero, new Vector2(200, 200));
        var p = HeadlessUiExtensions.ScreenCenter(b.SceneObject);
        Host.SetPointer(p, true);
        Host.Frame();
        Assert.Equal(b.PressedColor, b.GetComponent<Image>()!.StateTint);
        // The pointer is let go where it was pressed, so the tint must return to normal even
        // though the pointer is still over the button.
        Host.SetPointer(p, false);
        Host.Frame();
        Assert.Equal(b.NormalColor, b.GetComponent<Image>()!.StateTint);
    }

    [Fact]
    public void Turning_the_event_system_off_mid_press_lets_go_without_a_click()
    {
        var (b, clicks) = MakeButton(Canvas, "b", Vector2.Zero, new Vector2(200, 200));
        var p = HeadlessUiExtensions.ScreenCenter(b.SceneObject);
        Host.SetPointer(p, true);
        Host.Frame();
        // The pointer stays down through the next frame. The press must be dropped as a cancel,
        // which resets the tint, and not as a release over the button, which would click.
        EventSystem.Current!.Enabled = false;
        Host.Frame();
        Assert.Equal(0, clicks());
        Assert.Equal(b.NormalColor, b.GetComponent<Image>()!.StateTint);
    }

    [Fact]
    public void Release_elsewhere_does_not_click()
    {
        var (b, clicks) = MakeButton(Canvas, "b", Vector2.Zero, new Vector2(200, 200));
        var p = HeadlessUiExtensions.ScreenCenter(b.SceneObject);
        Host.SetPointer(p, true);
        Host.Frame();
        // 300 pixels are 600 canvas units, far beyond the 100 units from the button's centre to
        // its edge.
        Host.SetPointer(p + new Vector2(0, 300), false);
        Host.Frame();
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Hit_list_is_front_most_first_and_reports_layers()
    {
        var (back, _) = MakeButton(Canvas, "back", Vector2.Zero, new Vector2(400, 400));
        var (front, _) = MakeButton(Canvas, "front", Vector2.Zero, new Vector2(200, 200));
        // Given a layer other than the UI layer, so the test can tell that each hit reports the
        // layer of its own object.
        front.SceneObject.Layer = 0;
        var over = Ui.Canvas("Over", sortingOrder: 5);
        var top = Ui.Image(over, "top").UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50));
        // No frame runs between building the tree and the hit test, so the layout has to be
        // brought up to date by hand.
        Engine.Canvas.RefreshLayout();
        var results = new List<UiHit>();
        EventSystem.Current!.HitTestAll(new PointerData { Position = HeadlessUiExtensions.ScreenCenter(front.SceneObject) }, results);
        // The canvas with the higher sorting order comes first, then siblings from last to first.
        // Covered objects are listed too.
        Assert.Equal(["top", "front", "back"], results.Select(r => r.SceneObject.Name));
        Assert.Equal([Engine.Canvas.UiLayer, 0, Engine.Canvas.UiLayer], results.Select(r => r.Layer));
    }

    [Fact]
    public void Masks_reject_hits_outside_them_and_a_rejecting_filter_hides_everything_below()
    {
        var clip = Ui.Rect(Canvas, "clip").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        clip.SceneObject.AddComponent<ClipRect>();
        var (inside, insideClicks) = MakeButton(clip, "wide", Vector2.Zero, new Vector2(600, 100));
        // The clip reaches 100 units from its centre and the button 300, so x = 50 lies in both
        // while x = 250 lies in the button alone.
        Host.PressAt(ScreenOf(new Vector2(50, 0)));
        Host.PressAt(ScreenOf(new Vector2(250, 0))); // on the button but outside the clip
        Assert.Equal(1, insideClicks());

        var (back, backClicks) = MakeButton(Canvas, "back", new Vector2(0, 500), new Vector2(300, 300));
        var hole = Ui.Image(Canvas, "hole");
        hole.UiRect.Place(new Vector2(0.5f), new Vector2(0, 500), new Vector2(300, 300));
        hole.SceneObject.AddComponent<RejectAll>();
        // The child would take the press by itself, being in front of everything at that point.
        // Only the refusing parent makes the press reach the back button.
        var (onHole, onHoleClicks) = MakeButton(hole, "child", Vector2.Zero, new Vector2(100, 100));
        Host.PressAt(ScreenOf(new Vector2(0, 500)));
        Assert.Equal((0, 1), (onHoleClicks(), backClicks()));
    }

    [Fact]
    public void A_drag_in_a_scroll_view_moves_it_and_cancels_the_click_a_tap_clicks()
    {
        var list = Ui.VerticalList(Canvas, "list");
        list.GetComponent<UiRect>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 600));
        // Without inertia the content stays exactly where the drag leaves it, so its position can
        // be compared.
        list.Inertia = false;
        var clicks = new int[10];
        for (var i = 0; i < 10; i++)
        {
            var b = Ui.Button(list.Content!, $"cell{i}", Color.White);
            b.GetComponent<UiRect>()!.SizeDelta = new Vector2(700, 150);
            // A for loop has one variable for all its rounds, so each listener needs its own copy;
            // otherwise they would all read the final value, 10, and index past the array.
            var k = i;
            b.OnClick.AddListener(() => clicks[k]++);
        }

        Engine.Canvas.RefreshLayout();
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3);
        var cell0 = list.Content!.Transform.GetChild(0).SceneObject;
        Host.Drag(cell0, new Vector2(0, 100), frames: 5);
        // The drag starts and ends on cells that are buttons, yet once it scrolls the list no cell
        // may count it as a click.
        Assert.Equal(0, clicks.Sum());
        Assert.Equal(200f, list.Content.AnchoredPosition.Y, 1); // 100 px at half scale
        Host.Press(list.Content.Transform.GetChild(3).SceneObject);
        Assert.Equal(1, clicks[3]);
        Assert.Equal(1, clicks.Sum());
    }

    [Fact]
    public void Scroll_view_coasts_after_a_flick_springs_back_at_the_end_and_sets_normalised_position()
    {
        var list = Ui.VerticalList(Canvas, "list");
        list.GetComponent<UiRect>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 600));
        for (var i = 0; i < 10; i++)
        {
            Ui.Rect(list.Content!, $"cell{i}").SizeDelta = new Vector2(700, 150);
        }

        Engine.Canvas.RefreshLayout();
        var content = list.Content!;
        // The height that does not fit in the view of 600, which is also the furthest the content
        // can scroll.
        var hidden = content.Size.Y - 600f;
        Host.DragFrom(HeadlessUiExtensions.ScreenCenter(list.SceneObject), new Vector2(0, 100), frames: 4);
        var atRelease = content.AnchoredPosition.Y;
        // The speed has to survive the release, since it is what carries the content on in the
        // frames that follow.
        Assert.True(list.Velocity.Y > 100f);
        Host.RunFrames(30);
        var coasted = content.AnchoredPosition.Y;
        Assert.True(coasted > atRelease + 50f, $"{coasted} vs {atRelease}");
        Host.RunFrames(300);
        // Exactly zero, not merely small: the coasting must come to a full stop within these
        // frames.
        Assert.Equal(Vector2.Zero, list.Velocity);

        // The scale runs from 1 at the top, where the content's offset is 0, to 0 at the bottom,
        // where it equals the hidden height.
        list.VerticalNormalizedPosition = 0f; // the bottom end
        Assert.Equal(hidden, content.AnchoredPosition.Y, 2);
        list.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, list.VerticalNormalizedPosition, 3);

        content.AnchoredPosition = new Vector2(0, -300); // pulled past the top
        Host.RunFrames(120);
        // Compared to the nearest whole unit, as the spring only has to bring the content close to
        // the top.
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);
        Assert.Equal(1f, list.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Joystick_reports_clamped_vectors_and_keys_feed_the_same_vector()
    {
        var stick = Ui.Image(Canvas, "stick", Sprites.Circle());
        stick.UiRect.Place(new Vector2(0.5f), new Vector2(0, -600), new Vector2(300, 300));
        var joystick = stick.SceneObject.AddComponent<Joystick>();
        var handle = Ui.Image(stick, "handle").UiRect;
        joystick.Handle = handle;
        joystick.Range = 100;
        var heard = new List<Vector2>();
        joystick.OnValueChanged.AddListener(heard.Add);
        // The stick is kept held, because letting go would reset the value before it could be
        // read.
        Host.Drag(stick.SceneObject, new Vector2(25, 0), frames: 2, release: false); // 50 units of 100
        Assert.Equal(new Vector2(0.5f, 0f), joystick.Value);
        Host.Drag(stick.SceneObject, new Vector2(0, 200), frames: 2, release: false); // far past the range
        Assert.Equal(1f, joystick.Value.Length(), 3);
        // 200 pixels are 400 units, cut to the range of 100. The handle stops at the range too,
        // and nothing of the earlier sideways drag remains.
        Assert.Equal(new Vector2(0, 100), handle.AnchoredPosition);
        Host.SetPointer(Vector2.Zero, false);
        Host.Frame();
        Assert.Equal(Vector2.Zero, joystick.Value);
        // Listeners must hear the return to zero as well, or something steered by the events alone
        // would keep moving.
        Assert.Equal(Vector2.Zero, heard[^1]);

        Host.SetKey(Key.W, true);
        Host.SetKey(Key.D, true);
        Host.Frame();
        // Two keys add up to (1, 1), which is scaled to length 1, about 0.71 on each axis, so a
        // diagonal is no faster than a straight line.
        Assert.Equal(Vector2.Normalize(new Vector2(1, 1)), joystick.Value);
        Host.SetKey(Key.W, false);
        Host.SetKey(Key.D, false);
        Host.Frame();
        Assert.Equal(Vector2.Zero, joystick.Value);
    }

    [Fact]
    public void Touch_zone_reports_drag_deltas_in_canvas_units()
    {
        var zone = Ui.Image(Canvas, "zone");
        // A fully transparent image still takes the pointer, which lets the zone cover the canvas
        // unseen.
        zone.Color = Color.Clear;
        zone.UiRect.Stretch();
        var touch = zone.SceneObject.AddComponent<TouchZone>();
        touch.Sensitivity = 1f;
        var sum = Vector2.Zero;
        touch.OnValueChanged.AddListener(v => sum += v);
        Host.DragFrom(new Vector2(100, 100), new Vector2(40, -20), frames: 4);
        // The deltas are summed, so how the drag is split over frames does not matter: 40 and -20
        // pixels at half scale give 80 and -40 units.
        Assert.Equal(new Vector2(80, -40), sum);
    }

    [Fact]
    public void A_pointer_taking_overlay_keeps_presses_from_the_ui_beneath()
    {
        var (b, clicks) = MakeButton(Canvas, "b", Vector2.Zero, new Vector2(400, 400));
        var p = HeadlessUiExtensions.ScreenCenter(b.SceneObject);
        var blocker = new SceneObject("advert").AddComponent<OverlayBlocker>();
        Host.Frame(); // the overlay is drawn, so the next frame's input sees it
        Host.PressAt(p);
        Assert.Equal(0, clicks());
        EngineObject.Destroy(blocker.SceneObject);
        // Two frames are run because input looks at the overlay of the frame before, so the block
        // can outlast its object by a frame.
        Host.Frame();
        Host.Frame();
        Host.PressAt(p);
        Assert.Equal(1, clicks());
    }

    private sealed class OverlayBlocker : Behaviour
    {
        /// <summary>
        /// Drawn again on every update, so it lasts only as long as the object does. The rectangle
        /// covers the whole 540 x 960 screen.
        /// </summary>
        protected override void OnUpdate() => Overlay.Rect(new OverlayRect(0, 0, 540, 960), Color.Black, blocksPointer: true);
    }
}
