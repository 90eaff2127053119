/*
 * Builds one screen in code that puts the UI kit's parts side by side: text, masks, fills, a
 * layout row, a scrolling list, a joystick and tweened buttons. Register hands Build to Scenes
 * under SceneName, and Build makes the camera, event system and canvas before the widgets, since
 * those need the canvas as parent. Positions are fixed numbers in canvas units, so moving or
 * resizing one block does not shift its neighbours. InvertedImage serves only the overlay with the
 * hole.
 */
using System.Numerics;

namespace Engine;

/// <summary>A scene that shows the UI kit's parts together, for looking at the desktop drawing.</summary>
public static class UiDemo
{
    public const string SceneName = "UiDemo";

    public static void Register() => Scenes.Register(SceneName, Build);

    /// <summary>
    /// An image drawn where the enclosing masks have not marked the stencil, the reverse of an
    /// ordinary masked child. It has to sit below a Mask to have that effect.
    /// </summary>
    private sealed class InvertedImage : Image
    {
        public override StencilState GetStencilState(int depth)
        {
            // Outside any mask the id below would be 0, which leaves no mask bits to compare
            // against, so the normal state is used.
            if (depth <= 0)
            {
                return base.GetStencilState(depth);
            }

            // Sets one low bit per mask level: depth 1 gives 1, depth 2 gives 3 (binary 11).
            var id = (1 << depth) - 1;
            return new StencilState(id, StencilCompare.NotEqual, id);
        }
    }

    private static void Build(Scene scene)
    {
        _ = scene;
        var cam = new SceneObject("Camera") { Tag = Camera.SceneCameraTag };
        cam.AddComponent<Camera>().ClearColor = Color.FromHex("#2b3a67");
        Ui.EventSystem();
        var canvas = Ui.Canvas("Canvas");

        var bg = Ui.Image(canvas, "Background", Sprites.VerticalGradient(256, 0.55f), Color.FromHex("#7fb8ff"));
        bg.UiRect.Stretch();

        var card = Ui.Panel(canvas, "Card", Color.White, 48);
        // With anchor and pivot both at the top centre, y is the distance of the top edge from the
        // canvas top: the card runs from 80 to 640 units down.
        card.UiRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(960, 560), new Vector2(0.5f, 1f));
        // Place without a pivot reuses the anchor as pivot, so this -90 also measures to the
        // label's top edge, inside the card.
        Ui.Label(card, "Title", "Hide and Carry", 84, Color.FromHex("#2b3a67")).UiRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(900, 110));
        Ui.Label(card, "Chinese", "躲猫猫 · 搬运物品 · 第 12 关", 56, Color.FromHex("#e4572e")).UiRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(900, 80));
        Ui.Label(card, "Japanese", "かくれんぼ・アイテムを運ぼう", 56, Color.FromHex("#17a398")).UiRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -290), new Vector2(900, 80));
        var outlined = Ui.Label(card, "Outlined", "12,345  ×2  Win!", 64, Color.FromHex("#ffd23f"));
        outlined.OutlineWidth = 4;
        outlined.OutlineColor = Color.FromHex("#6b3e00");
        outlined.UiRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -390), new Vector2(900, 90));
        var small = Ui.Label(card, "Small", "Small print 小字 ひらがな: wrapped text keeps to its box and breaks between words.", 30, Color.FromHex("#555555"), TextAlign.UpperLeft);
        small.UiRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -470), new Vector2(860, 80));

        // Three children of 220 and two gaps of 40 take 740 of the 960 units, so the centred row
        // has 110 spare on each side.
        var row = Ui.Rect(canvas, "Row").Place(new Vector2(0.5f, 1f), new Vector2(0, -720), new Vector2(960, 240), new Vector2(0.5f, 1f));
        var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 40;
        h.ChildAlignment = TextAlign.MiddleCenter;

        // Radial progress over a ring.
        var ring = Ui.Image(row, "Ring", Sprites.Ring(220, 28), new Color(1, 1, 1, 0.35f));
        ring.UiRect.SizeDelta = new Vector2(220, 220);
        // Uses the same sprite as the ring and stretches over it, so the filled arc lies exactly
        // on the track. The "70%" text below is a separate literal and must be changed together
        // with FillAmount.
        var radial = Ui.Image(ring, "Radial", Sprites.Ring(220, 28), Color.FromHex("#ffd23f"), ImageType.Filled);
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.FillAmount = 0.7f;
        radial.UiRect.Stretch();
        Ui.Label(ring, "Pct", "70%", 52).UiRect.Stretch();

        // Round avatar: a circle mask over a square picture.
        var avatarMask = Ui.Image(row, "Avatar", Sprites.Circle(220), Color.White);
        avatarMask.UiRect.SizeDelta = new Vector2(220, 220);
        // The circle only shapes the stencil for its children and is not itself drawn.
        avatarMask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var face = Ui.Image(avatarMask, "Face", Sprites.VerticalGradient(64, 0.4f), Color.FromHex("#e4572e"));
        // Negative margins grow the picture past its parent: 220 + 40 + 40 = 300 units a side,
        // with the mask trimming it to the circle.
        face.UiRect.Stretch(-40, -40, -40, -40);
        Ui.Image(avatarMask, "Eye", Sprites.Circle(), Color.White).UiRect.Place(new Vector2(0.5f), new Vector2(-40, 20), new Vector2(50, 50));
        Ui.Image(avatarMask, "Eye2", Sprites.Circle(), Color.White).UiRect.Place(new Vector2(0.5f), new Vector2(40, 20), new Vector2(50, 50));

        // An overlay with a circular hole cut out of it.
        var holeBox = Ui.Image(row, "HoleBox", Sprites.RoundedRect(24), Color.FromHex("#17a398"), ImageType.Sliced);
        holeBox.UiRect.SizeDelta = new Vector2(220, 220);
        var hole = Ui.Image(holeBox, "Hole", Sprites.Circle(), Color.White);
        hole.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120));
        hole.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Parented to the hole, not the box, because it must be inside the mask to read its
        // stencil. It matches the box's 220 units, so it darkens all but the 120-unit circle.
        // Ui.Image would add a plain Image, hence the component is added by hand.
        var overlay = Ui.Rect(hole, "Overlay").SceneObject.AddComponent<InvertedImage>();
        overlay.Sprite = Sprites.RoundedRect(24);
        overlay.Type = ImageType.Sliced;
        overlay.Color = new Color(0, 0, 0, 0.6f);
        overlay.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(220, 220));

        // Horizontal fill bar.
        var bar = Ui.Panel(canvas, "Bar", new Color(0, 0, 0, 0.25f), 24);
        bar.UiRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -1000), new Vector2(900, 48), new Vector2(0.5f, 1f));
        var fill = Ui.Image(bar, "Fill", Sprites.White, Color.FromHex("#ffd23f"), ImageType.Filled);
        fill.FillAmount = 0.62f;
        // The inset leaves 888 x 36 units at full fill, so 0.62 shows about 551 of them.
        fill.UiRect.Stretch(6, 6, 6, 6);

        // A scrolling list with buttons.
        var list = Ui.VerticalList(canvas, "List", 18, new Padding(20));
        list.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 380), new Vector2(960, 600), new Vector2(0.5f, 0f));
        // VerticalList gives its root a clear Image to catch drags; tinting that same image makes
        // the view's area visible.
        list.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.15f);
        for (var i = 1; i <= 12; i++)
        {
            // Cells go under Content, which stacks them. Twelve of 140 with eleven gaps of 18 need
            // 1878 units against a 600-unit view, so the list has to scroll.
            var cell = Ui.Panel(list.Content!, $"Cell{i}", Color.White, 32);
            cell.UiRect.SizeDelta = new Vector2(900, 140);
            // The right margin of 300 keeps the text off the button, which covers 30 to 250 units
            // from the cell's right edge.
            Ui.Label(cell, "Name", $"Level {i}  第{i}关  ステージ{i}", 44, Color.FromHex("#2b3a67"), TextAlign.MiddleLeft).UiRect.Stretch(40, 0, 300, 0);
            var go = Ui.Button(cell, "Go", Color.FromHex("#4caf50"), "Play", 44);
            go.GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(220, 96), new Vector2(1f, 0.5f));
            var label = go.GetComponentInChildren<Label>()!;
            // go is declared inside the loop, so each listener captures its own button.
            go.OnClick.AddListener(() => go.Transform.TweenPunchScale(new Vector3(0.15f), 0.3f));
            _ = label;
        }

        // Joystick bottom-left.
        var stick = Ui.Image(canvas, "Stick", Sprites.Circle(256), new Color(1, 1, 1, 0.3f));
        stick.UiRect.Place(Vector2.Zero, new Vector2(200, 180), new Vector2(260, 260), new Vector2(0.5f));
        var js = stick.SceneObject.AddComponent<Joystick>();
        js.Handle = Ui.Image(stick, "Handle", Sprites.Circle(128), Color.White).UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(110, 110));

        var pulse = Ui.Button(canvas, "Pulse", Color.FromHex("#e4572e"), "Tap!", 52);
        // The pivot is the centre though the anchor is a corner, so the scale tween below grows
        // the button evenly: 280 units wide becomes about 302.
        pulse.GetComponent<UiRect>()!.Place(new Vector2(1f, 0f), new Vector2(-200, 180), new Vector2(280, 120), new Vector2(0.5f));
        pulse.Transform.TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
