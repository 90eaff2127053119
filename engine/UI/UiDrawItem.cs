namespace Engine;

/// <summary>What a drawing host does for one entry of a canvas's draw list.</summary>
public enum UiDrawKind
{
    /// <summary>Draw <see cref="UiDrawItem.Graphic"/> with its stencil state at <see cref="UiDrawItem.Depth"/>.</summary>
    Graphic,

    /// <summary>Draw the mask's graphic into stencil level <see cref="UiDrawItem.Depth"/> (and visibly if the mask shows it).</summary>
    MaskBegin,

    /// <summary>Take the mask's graphic out of the stencil again, back to level Depth - 1.</summary>
    MaskEnd,

    /// <summary>Clip to <see cref="UiDrawItem.Clip"/> (screen pixels), or stop clipping when its width is negative.</summary>
    Clip,
}

/// <summary>One entry of a draw list, in drawing order.</summary>
public readonly record struct UiDrawItem(UiDrawKind Kind, Graphic? Graphic, int Depth, Rect Clip, bool Visible = true);
