using System.Numerics;

namespace Engine;

/// <summary>
/// The UI rectangle of an object, beside its <see cref="Transform"/>: anchors in the parent's
/// rectangle (0..1), a pivot (0..1 of its own size), the pivot's offset from the anchors
/// (<see cref="AnchoredPosition"/>) and the size beyond the anchors' span (<see cref="SizeDelta"/>).
/// It writes the pivot's place in the parent's space into the transform's local position; moving
/// the transform directly moves the anchored position with it. Units are canvas units (the design
/// resolution); the canvas's scale turns them into screen pixels.
/// </summary>
public sealed class UiRect : Component, ITweenTarget
{
    [Serialized] private Vector2 anchorMin = new(0.5f, 0.5f);
    [Serialized] private Vector2 anchorMax = new(0.5f, 0.5f);
    [Serialized] private Vector2 pivot = new(0.5f, 0.5f);
    [Serialized] private Vector2 anchoredPosition;
    [Serialized] private Vector2 sizeDelta = new(100f, 100f);

    // What Apply last wrote into the transform, to notice direct moves of the transform.
    private Vector2 lastWritten;
    private Vector2 lastReference;
    private bool written;
    private Transform? writtenParent;
    private Transform? parentTransform;
    private UiRect? parentRect;

    internal UiNode Node { get; } = new();

    // Its scale and rotation tweens live on the transform: killing either kills both.
    object ITweenTarget.TweenKey => Transform;

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        owner.Transform.isUi = true;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchoredPosition;
        }

        set
        {
            SyncFromTransform();
            anchoredPosition = value;
            Apply();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            AnchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => ((anchorMax - anchorMin) * ParentSize) + sizeDelta;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle of the parent, or null at a root.</summary>
    public UiRect? ParentRect
    {
        get
        {
            var p = Transform.Parent;
            if (!ReferenceEquals(p, parentTransform))
            {
                parentTransform = p;
                parentRect = p?.SceneObject.GetComponent<UiRect>();
            }

            return parentRect;
        }
    }

    private Vector2 ParentSize => ParentRect is { } p ? p.Size : Vector2.Zero;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentSize;
        if (axis == Axis.Horizontal)
        {
            SizeDelta = new Vector2(size - (parent.X * (anchorMax.X - anchorMin.X)), sizeDelta.Y);
        }
        else
        {
            SizeDelta = new Vector2(sizeDelta.X, size - (parent.Y * (anchorMax.Y - anchorMin.Y)));
        }
    }

    /// <summary>Sets both sizes, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentSize;
        SizeDelta = size - (parent * (anchorMax - anchorMin));
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public UiRect Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        SyncFromTransform();
        anchoredPosition = new Vector2(Maths.LerpUnclamped(left, -right, pivot.X), Maths.LerpUnclamped(bottom, -top, pivot.Y));
        Apply();
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1), then position and size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        SyncFromTransform();
        anchoredPosition = position;
        Apply();
        return this;
    }

    /// <summary>Corners in world space (screen pixels for a screen canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("needs room for four corners", nameof(corners));
        }

        Apply();
        var r = Rect;
        var m = Transform.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>Centre of the rectangle in world space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            Apply();
            return Transform.TransformPoint(new Vector3(Rect.Center, 0f));
        }
    }

    /// <summary>The screen-space bounds of the rectangle (its corners' box).</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Writes the pivot's place into the transform from the current parent size.</summary>
    public void Apply()
    {
        SyncFromTransform();
        var reference = AnchorReference();
        var pos = reference + anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != pos.X || local.Y != pos.Y)
        {
            Transform.LocalPosition = new Vector3(pos, local.Z);
        }

        lastWritten = pos;
        lastReference = reference;
        writtenParent = Transform.Parent;
        written = true;
    }

    internal void SetAnchoredPositionRaw(Vector2 position)
    {
        SyncFromTransform();
        UiVersion.Set(ref anchoredPosition, position);
    }

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
        {
            return Vector2.Zero;
        }

        var pr = parent.Rect;
        var min = pr.Min + (anchorMin * pr.Size);
        var max = pr.Min + (anchorMax * pr.Size);
        return Vector2.Lerp(min, max, pivot);
    }

    private void SyncFromTransform()
    {
        if (!written)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (!ReferenceEquals(Transform.Parent, writtenParent))
        {
            // Moved to another parent: keep where the transform now is, measured from the new anchors.
            writtenParent = Transform.Parent;
            lastReference = AnchorReference();
            anchoredPosition = new Vector2(local.X, local.Y) - lastReference;
            lastWritten = new Vector2(local.X, local.Y);
        }
        else if (local.X != lastWritten.X || local.Y != lastWritten.Y)
        {
            anchoredPosition = new Vector2(local.X, local.Y) - lastReference;
            lastWritten = new Vector2(local.X, local.Y);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        SyncFromTransform();
        if (field != value)
        {
            field = value;
            UiVersion.Bump();
        }

        Apply();
    }
}

/// <summary>A rectangle's axis.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
