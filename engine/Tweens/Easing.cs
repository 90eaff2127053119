/*
 * Turns a tween's progress into the share of its change, as pure functions with no state.
 * TweenCore.Show calls Evaluate with the progress inside the current loop and hands the result to
 * Write. Evaluate settles both ends first, then picks one formula by the Ease value. The three
 * bounce cases share OutBounce, flipped for the way in and halved to join two of them.
 */
namespace Engine;

/// <summary>The easing functions: progress 0..1 in, share of the change out (0 at 0 and 1 at 1; back and elastic overshoot between).</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are returned exactly because some formulas miss them: InExpo at 0 would give
        // 2^-10, about 0.001. Stopping out-of-range progress here also keeps the square roots of
        // the circ cases from going negative.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        const float halfPi = MathF.PI / 2f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * halfPi);
            case Ease.OutSine: return MathF.Sin(t * halfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + ((4f - (2f * t)) * t);
            case Ease.InCubic: return t * t * t;
            // The odd power keeps the sign of t - 1, so at 0.5 this is 1 - 0.125 = 0.875.
            case Ease.OutCubic: return 1f + (MathF.Pow(t - 1f, 3f));
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + (4f * MathF.Pow(t - 1f, 3f));
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(t - 1f, 4f);
            case Ease.InOutQuart: return t < 0.5f ? 8f * MathF.Pow(t, 4f) : 1f - (8f * MathF.Pow(t - 1f, 4f));
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f));
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc: return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t))) : 0.5f * (MathF.Sqrt(1f - MathF.Pow((2f * t) - 2f, 2f)) + 1f);
            // Below zero while t is under overshoot / (overshoot + 1), about 0.63 by default,
            // which is the pull back before the move. Only the back cases read overshoot.
            case Ease.InBack: return t * t * (((overshoot + 1f) * t) - overshoot);
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    return (u * u * (((overshoot + 1f) * u) + overshoot)) + 1f;
                }

            case Ease.InOutBack:
                {
                    var s = overshoot * 1.525f;
                    var u = t * 2f;
                    if (u < 1f)
                    {
                        return 0.5f * (u * u * (((s + 1f) * u) - s));
                    }

                    // The second half runs u from -1 to 0. Both halves give 0.5 at the middle,
                    // whatever the overshoot, so there is no jump.
                    u -= 2f;
                    return 0.5f * ((u * u * (((s + 1f) * u) + s)) + 2f);
                }

            case Ease.InElastic: return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin(((t - 1.075f) * 2f * MathF.PI) / 0.3f);
            // The wave has a period of 0.3 and is shifted by a quarter of it, 0.075, so at 0 the
            // sine is -1 and the curve starts at 0.
            case Ease.OutElastic: return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t - 0.075f) * 2f * MathF.PI) / 0.3f)) + 1f;
            case Ease.InOutElastic:
                {
                    var u = (t * 2f) - 1f;
                    return u < 0f
                        ? -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin(((u - 0.1125f) * 2f * MathF.PI) / 0.45f)
                        : (0.5f * MathF.Pow(2f, -10f * u) * MathF.Sin(((u - 0.1125f) * 2f * MathF.PI) / 0.45f)) + 1f;
                }

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : (0.5f * OutBounce((2f * t) - 1f)) + 0.5f;
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas of equal steepness. As n is d squared, the first reaches 1 at t = 1 / d, and
    /// each later arc also starts from 1, so the pieces meet. In the later arcs t becomes the
    /// distance from the arc's lowest point: 0.5 falls in the second and gives 0.015625 + 0.75 =
    /// 0.765625.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
