/*
 * Pairs a getter with a setter for the UI values a tween can drive, packed into a Vector4 so
 * positions, colours and single numbers share one shape. UiTweenExtensions hands these shared
 * instances to Tweens with the target, which arrives as a plain object and is cast, so a wrong
 * target type throws. Getter, setter and the extension's end value must agree on component order.
 */
using System.Numerics;

namespace Engine;

/// <summary>The UI properties tweens animate: a rectangle's place, size, scale and rotation, colours, fades and fills.</summary>
internal static class UiTweenProperties
{
    /// <summary>
    /// The setter writes both axes, so during TweenAnchorPosX v.Y must carry the present Y, or the
    /// rectangle would also move vertically.
    /// </summary>
    public static readonly TweenProperty AnchorPos = new(
        static o => new Vector4(((UiRect)o).AnchoredPosition, 0f, 0f),
        static (o, v) => ((UiRect)o).AnchoredPosition = new Vector2(v.X, v.Y));

    public static readonly TweenProperty SizeDelta = new(
        static o => new Vector4(((UiRect)o).SizeDelta, 0f, 0f),
        static (o, v) => ((UiRect)o).SizeDelta = new Vector2(v.X, v.Y));

    // Scale and rotation of a UI element live on its transform.
    public static readonly TweenProperty RectScale = new(
        static o => new Vector4(((UiRect)o).Transform.LocalScale, 0f),
        static (o, v) => ((UiRect)o).Transform.LocalScale = new Vector3(v.X, v.Y, v.Z));

    public static readonly TweenProperty RectEuler = new(
        static o => new Vector4(((UiRect)o).Transform.LocalEulerAngles, 0f),
        static (o, v) => ((UiRect)o).Transform.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z));

    public static readonly TweenProperty GraphicColor = new(
        static o =>
        {
            var c = ((Graphic)o).Color;
            return new Vector4(c.R, c.G, c.B, c.A);
        },
        static (o, v) => ((Graphic)o).Color = new Color(v.X, v.Y, v.Z, v.W));

    /// <summary>
    /// Reads alpha from the colour into X, not W, matching TweenFade's end value.
    /// </summary>
    public static readonly TweenProperty GraphicAlpha = new(
        static o => new Vector4(((Graphic)o).Color.A, 0f, 0f, 0f),
        static (o, v) => ((Graphic)o).Alpha = v.X);

    public static readonly TweenProperty GroupAlpha = new(
        static o => new Vector4(((CanvasGroup)o).Alpha, 0f, 0f, 0f),
        static (o, v) => ((CanvasGroup)o).Alpha = v.X);

    /// <summary>
    /// Only X counts: an end of 0.5 arrives as (0.5, 0, 0, 0).
    /// </summary>
    public static readonly TweenProperty Fill = new(
        static o => new Vector4(((Image)o).FillAmount, 0f, 0f, 0f),
        static (o, v) => ((Image)o).FillAmount = v.X);
}
