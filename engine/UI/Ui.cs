using System.Numerics;

namespace Engine;

/// <summary>
/// Shorthands for building screens by code. Every object made here is on the UI layer and has a
/// <see cref="UiRect"/>; position and size it with <see cref="UiRect.Place"/> or
/// <see cref="UiRect.Stretch"/>.
/// </summary>
public static class Ui
{
    /// <summary>A root canvas at the design resolution (1080 x 1920), drawn in <paramref name="sortingOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new SceneObject(name, parent) { Layer = Engine.Canvas.UiLayer };
        go.AddComponent<UiRect>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A canvas as the root of a template (never live until cloned).</summary>
    public static Canvas CanvasTemplate(string name)
    {
        var go = SceneObject.CreateTemplate(name);
        go.Layer = Engine.Canvas.UiLayer;
        go.AddComponent<UiRect>();
        return go.AddComponent<Canvas>();
    }

    /// <summary>The scene's event system, which makes its UI react to the pointer.</summary>
    public static EventSystem EventSystem(string name = "EventSystem") => new SceneObject(name).AddComponent<EventSystem>();

    /// <summary>An empty UI rectangle under <paramref name="parent"/> (a component of the parent object).</summary>
    public static UiRect Rect(Component parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new SceneObject(name, parent.Transform) { Layer = Engine.Canvas.UiLayer };
        return go.AddComponent<UiRect>();
    }

    /// <summary>A UI rectangle template root (for cells and widgets cloned with Instantiate).</summary>
    public static UiRect Template(string name)
    {
        var go = SceneObject.CreateTemplate(name);
        go.Layer = Engine.Canvas.UiLayer;
        return go.AddComponent<UiRect>();
    }

    /// <summary>An image; without a sprite it is a plain colour rectangle.</summary>
    public static Image Image(Component parent, string name, Sprite? sprite = null, Color? color = null, ImageType type = ImageType.Simple)
    {
        var image = Rect(parent, name).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = type;
        return image;
    }

    /// <summary>A rounded panel (nine-sliced rounded rectangle) in a colour.</summary>
    public static Image Panel(Component parent, string name, Color color, int radius = 24) =>
        Image(parent, name, Sprites.RoundedRect(radius), color, ImageType.Sliced);

    public static Label Label(Component parent, string name, string text, float fontSize = 40f, Color? color = null, TextAlign alignment = TextAlign.MiddleCenter)
    {
        var label = Rect(parent, name).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        label.HitTarget = false;
        return label;
    }

    /// <summary>A button with a rounded background and, when <paramref name="text"/> is given, a centred label child named "Label".</summary>
    public static Button Button(Component parent, string name, Color color, string? text = null, float fontSize = 44f, Color? textColor = null, int radius = 28)
    {
        var bg = Panel(parent, name, color, radius);
        var button = bg.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        if (text is not null)
        {
            Label(bg, "Label", text, fontSize, textColor ?? Color.White).UiRect.Stretch();
        }

        return button;
    }

    /// <summary>A vertical scroll view: a clipped viewport with a content rectangle laid out top to bottom and sized to its cells.</summary>
    public static ScrollView VerticalList(Component parent, string name, float spacing = 16f, Padding padding = default)
    {
        var root = Rect(parent, name);
        var scroll = root.SceneObject.AddComponent<ScrollView>();
        var hitArea = root.SceneObject.AddComponent<Image>();
        hitArea.Color = Color.Clear; // the whole view takes drags, also between cells
        root.SceneObject.AddComponent<ClipRect>();
        var content = Rect(root, "Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ChildAlignment = TextAlign.UpperCenter;
        content.SceneObject.AddComponent<SizeToContent>().FitHeight = true;
        scroll.Content = content;
        scroll.Viewport = root;
        scroll.Horizontal = false;
        return scroll;
    }
}
