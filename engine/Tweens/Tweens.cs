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
    public static Sequence Sequence() => S.RentSequence();

    /// <summary>Animates any number through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = S.Rent(TweenKind.Float, null, duration);
        t.Getter = getter;
        t.Setter = setter;
        t.To = new Vector4(endValue, 0f, 0f, 0f);
        return t;
    }

    /// <summary>Runs an action after a delay (scaled time unless <c>SetRealTime(true)</c>).</summary>
    public static Tween DelayedCall(float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return S.Rent(TweenKind.Callback, null, 0f).SetDelay(delay).OnComplete(action);
    }

    /// <summary>Stops every tween of the target (where it stands, or at its end when <paramref name="complete"/>); answers how many.</summary>
    public static int Kill(object target, bool complete = false) => S.Kill(target, complete);

    public static void KillAll(bool complete = false) => S.KillAll(complete);

    public static bool IsTweening(object target) => S.IsTweening(target);

    internal static Tween Begin(TweenKind kind, object target, Vector4 to, float duration, int mask = 0xF)
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = S.Rent(kind, target, duration);
        t.To = to;
        t.AxisMask = mask;
        return t;
    }
}
