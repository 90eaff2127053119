using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the list containers: places the active children (in child order) inside the padded
/// rectangle each frame and reports the size the children need, for content size fitting.
/// Children are anchored at the container's top-left corner.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [field: Serialized] public Padding Padding { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Where the block of children sits when it is smaller than the container.</summary>
    [field: Serialized] public TextAlign ChildAlignment { get; set => UiVersion.Set(ref field, value); } = TextAlign.UpperLeft;

    /// <summary>Places the children of <paramref name="self"/>.</summary>
    public abstract void Arrange(UiRect self);

    /// <summary>The size the children need, padding included.</summary>
    public abstract Vector2 GetPreferredSize(UiRect self);

    /// <summary>The child's size as a layout sees it (layout element first, else its rectangle).</summary>
    protected static Vector2 ChildSize(UiRect child)
    {
        var size = child.Size;
        if (child.Node.Element is { IsActiveAndEnabled: true } e)
        {
            if (e.PreferredWidth >= 0f)
            {
                size.X = e.PreferredWidth;
            }

            if (e.PreferredHeight >= 0f)
            {
                size.Y = e.PreferredHeight;
            }
        }

        return size;
    }

    /// <summary>Whether a child takes part: active, a UI rectangle, and not ignoring layout.</summary>
    protected static UiRect? LayoutChild(Transform t)
    {
        var go = t.SceneObject;
        if (!go.ActiveSelf || go.IsDestroyed || go.GetComponent<UiRect>() is not { } rt)
        {
            return null;
        }

        rt.Node.Refresh(go);
        return rt.Node.Element is { IsActiveAndEnabled: true, IgnoreLayout: true } ? null : rt;
    }

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the container's top-left, at a size.</summary>
    protected static void Place(UiRect child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            child.AnchorMin = topLeft;
            child.AnchorMax = topLeft;
        }

        if (child.SizeDelta != size)
        {
            child.SizeDelta = size;
        }

        var pivot = child.Pivot;
        var pos = new Vector2(x + (pivot.X * size.X), -(y + ((1f - pivot.Y) * size.Y)));
        if (child.AnchoredPosition != pos)
        {
            child.AnchoredPosition = pos;
        }
    }

    /// <summary>Offset of a block of the given size inside the available space, by the alignment.</summary>
    protected Vector2 AlignOffset(Vector2 available, Vector2 block)
    {
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        var free = Vector2.Max(available - block, Vector2.Zero);
        return new Vector2(free.X * column * 0.5f, free.Y * row * 0.5f);
    }
}
