using System.Numerics;

namespace Engine;

/// <summary>
/// Starting and stopping tweens. The extension methods (<c>rect.TweenAnchorPosY(-220f, 0.3f)</c>,
/// <c>transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack)</c>, <c>group.TweenFade(0f, 0.3f).SetDelay(2.3f)</c>)
/// start a tween on an object; these start the rest.
/// </summary>
public static class Tweens
{
    private static TweenSystem S => Runtime.GetSystem<TweenSystem>();

    /// <summary>A new, empty sequence (it starts playing on the next frame update).</summary>
    public static Sequence Sequence() => new(S.RentSequence());

    /// <summary>Animates any number through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = S.Rent(TweenShape.Float, null, null, duration);
        t.Getter = getter;
        t.Setter = setter;
        t.To = new Vector4(endValue, 0f, 0f, 0f);
        return new Tween(t);
    }

    /// <summary>Runs an action after a delay (scaled time unless <c>SetRealTime(true)</c>).</summary>
    public static Tween DelayedCall(float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new Tween(S.Rent(TweenShape.Callback, null, null, 0f)).SetDelay(delay).OnComplete(action);
    }

    /// <summary>Stops every tween of the target (where it stands, or at its end when <paramref name="complete"/>); answers how many.</summary>
    public static int Kill(object target, bool complete = false) => S.Kill(target, complete);

    public static void KillAll(bool complete = false) => S.KillAll(complete);

    public static bool IsTweening(object target) => S.IsTweening(target);

    /// <summary>A tween of one property of a target toward <paramref name="to"/>; <paramref name="mask"/> picks the axes written (x 1, y 2, z 4, w 8).</summary>
    internal static Tween Begin(TweenProperty property, object target, Vector4 to, float duration, int mask = 0xF) =>
        new(Begin(TweenShape.Lerp, property, target, to, duration, mask));

    /// <summary>Hops to <paramref name="to"/>: <paramref name="jumps"/> arcs of height <paramref name="power"/> on y.</summary>
    internal static Tween Jump(TweenProperty property, object target, Vector4 to, float power, int jumps, float duration)
    {
        var t = Begin(TweenShape.Jump, property, target, to, duration, 0xF);
        t.Power = power;
        t.Jumps = Math.Max(1, jumps);
        return new Tween(t);
    }

    /// <summary>Swings out toward <paramref name="punch"/> and back, ending where it began.</summary>
    internal static Tween Punch(TweenProperty property, object target, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        var t = Begin(TweenShape.Punch, property, target, punch, duration, 0xF);
        t.Vibrato = Math.Max(1, vibrato);
        t.Elasticity = Maths.Clamp01(elasticity);
        return new Tween(t).SetEase(Ease.Linear);
    }

    /// <summary>Shakes by up to <paramref name="strength"/> on x and y, dying down to where it began.</summary>
    internal static Tween Shake(TweenProperty property, object target, Vector2 strength, float duration, int vibrato)
    {
        var t = Begin(TweenShape.Shake, property, target, new Vector4(strength, 0f, 0f), duration, 0xF);
        t.Vibrato = Math.Max(1, vibrato);
        t.Seed = Rng.Range(1, int.MaxValue);
        return new Tween(t).SetEase(Ease.Linear);
    }

    private static TweenCore Begin(TweenShape shape, TweenProperty property, object target, Vector4 to, float duration, int mask)
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = S.Rent(shape, property, target, duration);
        t.To = to;
        t.AxisMask = mask;
        return t;
    }
}
