/*
 * Starts tweens on a transform by packing the target value into a Vector4 and passing it, with the
 * property to drive, to Tweens. That rents a pooled core from the TweenSystem, so the value moves
 * in the system's update, not during the call. A negative or NaN duration counts as zero.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tweens started on a transform: the end value, the duration in seconds; configure the rest fluently.</summary>
public static class TweenExtensions
{
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) => Tweens.Begin(TransformTweenProperties.Position, t, V4(end), duration);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) => Tweens.Begin(TransformTweenProperties.LocalPosition, t, V4(end), duration);

    /// <summary>
    /// Mask 1 writes x alone, so the zeros for y and z never reach the transform and other tweens
    /// can drive those axes.
    /// </summary>
    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) =>
        Tweens.Begin(TransformTweenProperties.LocalPosition, t, new Vector4(x, 0, 0, 0), duration, 1);

    /// <summary>
    /// Mask 2 is the y bit; x and z keep their values.
    /// </summary>
    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) =>
        Tweens.Begin(TransformTweenProperties.LocalPosition, t, new Vector4(0, y, 0, 0), duration, 2);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) => Tweens.Begin(TransformTweenProperties.Scale, t, V4(end), duration);

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Local rotation as Euler degrees.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 endEuler, float duration) => Tweens.Begin(TransformTweenProperties.LocalEuler, t, V4(endEuler), duration);

    /// <summary>
    /// A jump count below 1 is raised to 1.
    /// </summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tweens.Jump(TransformTweenProperties.LocalPosition, t, V4(end), power, jumps, duration);

    /// <summary>
    /// The punch is an offset from the starting position, not a destination. Vibrato is raised to
    /// at least 1 and elasticity clamped to 0..1.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(TransformTweenProperties.LocalPosition, t, V4(punch), duration, vibrato, elasticity);

    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(TransformTweenProperties.Scale, t, V4(punch), duration, vibrato, elasticity);

    /// <summary>
    /// Strength covers x and y only; z gets no shake.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector2 strength, int vibrato = 10) =>
        Tweens.Shake(TransformTweenProperties.LocalPosition, t, strength, duration, vibrato);

    /// <summary>Kills every tween of this component (and of what it is one target with: a rectangle and its transform).</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tweens.Kill(c, complete);

    private static Vector4 V4(Vector3 v) => new(v, 0f);
}
