using System.Numerics;

namespace Engine;

/// <summary>Tweens started on an object: the end value, the duration in seconds; configure the rest fluently.</summary>
public static class TweenExtensions
{
    // ---- transforms

    public static Tween TweenMove(this Transform t, Vector3 end, float duration) => Tweens.Begin(TweenKind.Position, t, V4(end), duration);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) => Tweens.Begin(TweenKind.LocalPosition, t, V4(end), duration);

    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) => Tweens.Begin(TweenKind.LocalPosition, t, new Vector4(x, 0, 0, 0), duration, 1);

    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) => Tweens.Begin(TweenKind.LocalPosition, t, new Vector4(0, y, 0, 0), duration, 2);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) => Tweens.Begin(TweenKind.Scale, t, V4(end), duration);

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Local rotation as Euler degrees.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 endEuler, float duration) => Tweens.Begin(TweenKind.LocalEuler, t, V4(endEuler), duration);

    public static Tween TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) => Jump(TweenKind.JumpLocalPosition, t, V4(end), power, jumps, duration);

    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchLocalPosition, t, V4(punch), duration, vibrato, elasticity);

    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchScale, t, V4(punch), duration, vibrato, elasticity);

    public static Tween TweenShakePosition(this Transform t, float duration, Vector2 strength, int vibrato = 10) =>
        Shake(TweenKind.ShakeLocalPosition, t, strength, duration, vibrato);

    /// <summary>Kills every tween of this object's transform (and rectangle).</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tweens.Kill(c, complete);

    // ---- UI rectangles

    public static Tween TweenAnchorPos(this UiRect r, Vector2 end, float duration) => Tweens.Begin(TweenKind.AnchorPos, r, new Vector4(end, 0, 0), duration, 3);

    public static Tween TweenAnchorPosX(this UiRect r, float x, float duration) => Tweens.Begin(TweenKind.AnchorPos, r, new Vector4(x, 0, 0, 0), duration, 1);

    public static Tween TweenAnchorPosY(this UiRect r, float y, float duration) => Tweens.Begin(TweenKind.AnchorPos, r, new Vector4(0, y, 0, 0), duration, 2);

    public static Tween TweenSizeDelta(this UiRect r, Vector2 end, float duration) => Tweens.Begin(TweenKind.SizeDelta, r, new Vector4(end, 0, 0), duration, 3);

    /// <summary>Scale of the rectangle's transform; killed with the rectangle's tweens.</summary>
    public static Tween TweenScale(this UiRect r, Vector3 end, float duration) => Tweens.Begin(TweenKind.Scale, r, V4(end), duration);

    public static Tween TweenScale(this UiRect r, float end, float duration) => r.TweenScale(new Vector3(end), duration);

    public static Tween TweenLocalRotate(this UiRect r, Vector3 endEuler, float duration) => Tweens.Begin(TweenKind.LocalEuler, r, V4(endEuler), duration);

    /// <summary>Hops to an anchored position: <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    public static Tween TweenJumpAnchorPos(this UiRect r, Vector2 end, float power, int jumps, float duration) =>
        Jump(TweenKind.JumpAnchorPos, r, new Vector4(end, 0, 0), power, jumps, duration);

    /// <summary>Shakes out from the anchored position toward <paramref name="punch"/> and back, ending where it began.</summary>
    public static Tween TweenPunchAnchorPos(this UiRect r, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchAnchorPos, r, new Vector4(punch, 0, 0), duration, vibrato, elasticity);

    public static Tween TweenShakeAnchorPos(this UiRect r, float duration, Vector2 strength, int vibrato = 10) =>
        Shake(TweenKind.ShakeAnchorPos, r, strength, duration, vibrato);

    // ---- colours and fills

    public static Tween TweenColor(this Graphic g, Color end, float duration) => Tweens.Begin(TweenKind.GraphicColor, g, new Vector4(end.R, end.G, end.B, end.A), duration);

    public static Tween TweenFade(this Graphic g, float alpha, float duration) => Tweens.Begin(TweenKind.GraphicAlpha, g, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween TweenFade(this CanvasGroup g, float alpha, float duration) => Tweens.Begin(TweenKind.GroupAlpha, g, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween TweenFillAmount(this Image i, float end, float duration) => Tweens.Begin(TweenKind.Fill, i, new Vector4(end, 0, 0, 0), duration);

    private static Tween Jump(TweenKind kind, object target, Vector4 end, float power, int jumps, float duration)
    {
        var t = Tweens.Begin(kind, target, end, duration);
        t.Power = power;
        t.Jumps = Math.Max(1, jumps);
        return t;
    }

    private static Tween Punch(TweenKind kind, object target, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        var t = Tweens.Begin(kind, target, punch, duration);
        t.Vibrato = Math.Max(1, vibrato);
        t.Elasticity = Maths.Clamp01(elasticity);
        return t.SetEase(Ease.Linear);
    }

    private static Tween Shake(TweenKind kind, object target, Vector2 strength, float duration, int vibrato)
    {
        var t = Tweens.Begin(kind, target, new Vector4(strength, 0, 0), duration);
        t.Vibrato = Math.Max(1, vibrato);
        t.Seed = Rng.Range(1, int.MaxValue);
        return t.SetEase(Ease.Linear);
    }

    private static Vector4 V4(Vector3 v) => new(v, 0f);
}
