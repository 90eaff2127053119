using System.Numerics;

namespace Engine;

/// <summary>Tweens started on UI rectangles, graphics, groups and images: the end value, the duration in seconds; configure the rest fluently.</summary>
public static class UiTweenExtensions
{
    // ---- rectangles

    public static Tween TweenAnchorPos(this UiRect r, Vector2 end, float duration) => Tweens.Begin(UiTweenProperties.AnchorPos, r, new Vector4(end, 0, 0), duration, 3);

    public static Tween TweenAnchorPosX(this UiRect r, float x, float duration) => Tweens.Begin(UiTweenProperties.AnchorPos, r, new Vector4(x, 0, 0, 0), duration, 1);

    public static Tween TweenAnchorPosY(this UiRect r, float y, float duration) => Tweens.Begin(UiTweenProperties.AnchorPos, r, new Vector4(0, y, 0, 0), duration, 2);

    public static Tween TweenSizeDelta(this UiRect r, Vector2 end, float duration) => Tweens.Begin(UiTweenProperties.SizeDelta, r, new Vector4(end, 0, 0), duration, 3);

    /// <summary>Scale of the rectangle's transform; killed with the rectangle's tweens.</summary>
    public static Tween TweenScale(this UiRect r, Vector3 end, float duration) => Tweens.Begin(UiTweenProperties.RectScale, r, new Vector4(end, 0f), duration);

    public static Tween TweenScale(this UiRect r, float end, float duration) => r.TweenScale(new Vector3(end), duration);

    public static Tween TweenLocalRotate(this UiRect r, Vector3 endEuler, float duration) => Tweens.Begin(UiTweenProperties.RectEuler, r, new Vector4(endEuler, 0f), duration);

    /// <summary>Hops to an anchored position: <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    public static Tween TweenJumpAnchorPos(this UiRect r, Vector2 end, float power, int jumps, float duration) =>
        Tweens.Jump(UiTweenProperties.AnchorPos, r, new Vector4(end, 0, 0), power, jumps, duration);

    /// <summary>Shakes out from the anchored position toward <paramref name="punch"/> and back, ending where it began.</summary>
    public static Tween TweenPunchAnchorPos(this UiRect r, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(UiTweenProperties.AnchorPos, r, new Vector4(punch, 0, 0), duration, vibrato, elasticity);

    public static Tween TweenShakeAnchorPos(this UiRect r, float duration, Vector2 strength, int vibrato = 10) =>
        Tweens.Shake(UiTweenProperties.AnchorPos, r, strength, duration, vibrato);

    // ---- colours and fills

    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        Tweens.Begin(UiTweenProperties.GraphicColor, g, new Vector4(end.R, end.G, end.B, end.A), duration);

    public static Tween TweenFade(this Graphic g, float alpha, float duration) => Tweens.Begin(UiTweenProperties.GraphicAlpha, g, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween TweenFade(this CanvasGroup g, float alpha, float duration) => Tweens.Begin(UiTweenProperties.GroupAlpha, g, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween TweenFillAmount(this Image i, float end, float duration) => Tweens.Begin(UiTweenProperties.Fill, i, new Vector4(end, 0, 0, 0), duration);
}
