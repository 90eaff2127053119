using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>The game's building blocks for screens: cards with shadows, chunky buttons, texts from the language table.</summary>
public static class UiKit
{
    public const float ButtonLip = 12f;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A full-screen panel root: fills the canvas, draws nothing itself.</summary>
    public static UiRect PanelRoot(string name)
    {
        var root = Ui.Template(name);
        root.Stretch();
        return root;
    }

    /// <summary>Places a graphic by its centre, at an offset from an anchor of the parent.</summary>
    public static T At<T>(this T g, Vector2 anchor, float x, float y, float w, float h) where T : Graphic
    {
        g.UiRect.Place(anchor, new Vector2(x, y), new Vector2(w, h), Center);
        return g;
    }

    public static Image Picture(Component parent, string name, Sprite sprite, Color? color = null)
    {
        var image = Ui.Image(parent, name, sprite, color ?? Color.White);
        image.HitTarget = false;
        return image;
    }

    /// <summary>
    /// A rounded card with a soft shadow under it, both inside <paramref name="root"/>, which places
    /// them; answers the card, which takes presses so nothing behind it reacts.
    /// </summary>
    public static Image Card(Component parent, string name, Color color, int radius, out UiRect root, float shadowDrop = 12f)
    {
        root = Ui.Rect(parent, name);
        var shadow = Ui.Panel(root, "Shadow", Palette.Shadow, radius);
        shadow.HitTarget = false;
        shadow.UiRect.Stretch(-4f, -shadowDrop, -4f, shadowDrop - 4f);
        var card = Ui.Panel(root, "Card", color, radius);
        card.UiRect.Stretch();
        return card;
    }

    /// <summary>The smallest a shrinking text gets, as a share of its size.</summary>
    public const float MinTextScale = 0.5f;

    /// <summary>
    /// A text label whose words come from the language table: one line (or the lines the text
    /// breaks itself), shrunk to fit its box when a language's words are longer.
    /// </summary>
    public static Label Text(Component parent, string name, string key, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Ui.Label(parent, name, Texts.Get(key), size, color, align);
        Fit(label);
        label.SceneObject.AddComponent<LangText>().Key = key;
        return label;
    }

    /// <summary>A label for numbers and other texts that code fills in, one line shrunk to fit its box.</summary>
    public static Label Value(Component parent, string name, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Ui.Label(parent, name, string.Empty, size, color, align);
        Fit(label);
        return label;
    }

    /// <summary>Makes a label keep to its box: one line unless the text breaks, smaller when it must.</summary>
    public static Label Fit(Label label, bool wrap = false)
    {
        label.Wrap = wrap;
        label.ShrinkToFit = true;
        label.MinFontSize = label.FontSize * MinTextScale;
        return label;
    }

    /// <summary>
    /// A chunky button: a darker lip under a coloured face, an optional icon and text. The root holds
    /// the button and takes the press; everything on it lets presses through to it.
    /// </summary>
    public static Button ChunkyButton(Component parent, string name, Color face, Color lip, float w, float h, string? textKey = null, Sprite? icon = null, float fontSize = 48f)
    {
        var radius = (int)MathF.Min(h * 0.4f, 48f);
        var root = Ui.Panel(parent, name, lip, radius);
        root.UiRect.SetSize(new Vector2(w, h));
        var button = root.SceneObject.AddComponent<Button>();
        var top = Ui.Panel(root, "Face", face, radius);
        top.HitTarget = false;
        top.UiRect.Stretch(0f, ButtonLip, 0f, 0f);
        var shine = Ui.Panel(top, "Shine", new Color(1f, 1f, 1f, 0.18f), Math.Max(1, radius - 6));
        shine.HitTarget = false;
        shine.UiRect.Stretch(10f, h * 0.45f, 10f, 6f);
        button.TargetGraphic = top;
        // The text keeps clear of the icon and of the rounded ends.
        var inset = h * 0.15f;
        var textLeft = inset;
        if (icon is not null)
        {
            var iconSize = h * 0.45f;
            var x = textKey is null ? 0f : -w * 0.5f + (h * 0.5f);
            Picture(top, "Icon", icon).At(Center, x, 0f, iconSize, iconSize);
            textLeft = textKey is null ? 0f : (h * 0.5f) + (iconSize * 0.5f) + (h * 0.08f);
        }

        if (textKey is not null)
        {
            var label = Text(top, "Label", textKey, fontSize, Color.White);
            label.UiRect.Stretch(textLeft, 0f, inset, 0f);
            label.OutlineWidth = 2.5f;
            label.OutlineColor = lip;
        }

        return button;
    }

    /// <summary>A round icon button (close, settings corner).</summary>
    public static Button RoundButton(Component parent, string name, Color face, Color lip, float size, Sprite icon)
    {
        var root = Ui.Image(parent, name, Sprites.Circle(128), lip);
        root.UiRect.SetSize(new Vector2(size, size));
        var button = root.SceneObject.AddComponent<Button>();
        var top = Ui.Image(root, "Face", Sprites.Circle(128), face);
        top.HitTarget = false;
        top.UiRect.Stretch(0f, ButtonLip * 0.7f, 0f, 0f);
        Picture(top, "Icon", icon).At(Center, 0f, 0f, size * 0.5f, size * 0.5f);
        button.TargetGraphic = top;
        return button;
    }

    /// <summary>A full-screen dark veil that takes every press behind a pop-up.</summary>
    public static Image Veil(Component parent, string name)
    {
        var veil = Ui.Image(parent, name, null, Palette.Dim);
        veil.UiRect.Stretch();
        return veil;
    }

    /// <summary>A ribbon title across the top of a pop-up card.</summary>
    public static Label Ribbon(Component card, string key, float width)
    {
        var lip = Ui.Panel(card, "Ribbon", Palette.RibbonLip, 40);
        lip.HitTarget = false;
        lip.UiRect.Place(Top, new Vector2(0f, 50f), new Vector2(width, 130f), Center);
        var face = Ui.Panel(lip, "Face", Palette.Ribbon, 40);
        face.HitTarget = false;
        face.UiRect.Stretch(0f, 10f, 0f, 0f);
        var title = Text(face, "Title", key, 64f, Color.White);
        title.UiRect.Stretch();
        title.OutlineWidth = 3f;
        title.OutlineColor = Palette.RibbonLip;
        return title;
    }

    /// <summary>Soft round blobs on a background, for depth.</summary>
    public static void Clouds(Component parent)
    {
        ReadOnlySpan<(float X, float Y, float R, float A)> blobs =
        [
            (0.08f, 0.86f, 260f, 0.10f), (0.92f, 0.7f, 340f, 0.08f), (0.2f, 0.35f, 300f, 0.07f),
            (0.85f, 0.18f, 240f, 0.09f), (0.55f, 0.55f, 180f, 0.05f),
        ];
        for (var i = 0; i < blobs.Length; i++)
        {
            var b = blobs[i];
            Picture(parent, "Cloud" + i, Sprites.Circle(256), new Color(1f, 1f, 1f, b.A))
                .At(new Vector2(b.X, b.Y), 0f, 0f, b.R * 2f, b.R * 2f);
        }
    }

    /// <summary>The sky gradient over the whole screen, with clouds.</summary>
    public static Image Backdrop(Component parent)
    {
        var bg = Picture(parent, "Background", Art.Background);
        bg.UiRect.Stretch();
        bg.HitTarget = true;
        Clouds(bg);
        return bg;
    }
}
