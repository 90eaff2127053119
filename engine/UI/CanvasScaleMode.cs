namespace Engine;

/// <summary>How the design resolution is scaled into the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blend of the width and height ratios (logarithmic), by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole design is always on screen.</summary>
    Expand,

    /// <summary>The larger ratio: the design covers the screen.</summary>
    Shrink,

    /// <summary>One canvas unit per pixel.</summary>
    ConstantPixelSize,
}
