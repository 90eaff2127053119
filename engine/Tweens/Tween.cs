using System.Numerics;

namespace Engine;

/// <summary>
/// One running animation of a value from its value at the start (read when the delay has passed)
/// to an end value, over a duration, shaped by an ease (<see cref="Ease.OutQuad"/> unless set), on
/// scaled game time unless <see cref="SetRealTime"/> says otherwise. Made by the Tween... extension
/// methods and configured fluently; the engine recycles it once it is killed or complete (with auto
/// kill on), so do not keep a reference past that unless <see cref="SetRecycle"/>(false).
/// A tween whose target object is destroyed stops silently.
/// </summary>
public class Tween
{
    internal TweenKind Kind;
    internal object? TargetObject;
    internal Vector4 From;
    internal Vector4 To;
    internal int AxisMask = 0xF;
    internal Func<float>? Getter;
    internal Action<float>? Setter;
    internal Action? Callback;
    internal float Power;
    internal int Jumps;
    internal float Vibrato;
    internal float Elasticity;
    internal int Seed;
    internal bool InSequence;
    internal bool Killed;
    internal bool Pooled;
    internal bool Started;
    internal bool Completed;
    internal float Elapsed;
    internal float DelayLeft;

    private Ease ease = Ease.OutQuad;
    private float overshoot = Easing.DefaultOvershoot;
    private int loops = 1;
    private LoopType loopType;
    private Action? onComplete;
    private Action? onUpdate;
    private bool paused;

    /// <summary>Bumped every time the object is reused for a new tween.</summary>
    public int Generation { get; private set; }

    public object? Target => TargetObject;

    public float Duration { get; internal set; }

    public float Delay { get; private set; }

    public Ease EaseType => ease;

    public int Loops => loops;

    public bool UnscaledTime { get; private set; }

    public bool AutoKill { get; private set; } = true;

    /// <summary>Not killed (it may be complete and waiting for a restart when auto kill is off).</summary>
    public bool IsActive => !Killed;

    public bool IsPlaying => !Killed && !paused && !Completed;

    public bool IsComplete => Completed;

    /// <summary>Length of all loops (infinite loops count once).</summary>
    public float FullDuration => Duration * Math.Max(1, loops);

    public Tween SetEase(Ease value, float overshootAmount = Easing.DefaultOvershoot)
    {
        ease = value;
        overshoot = overshootAmount;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0f ? seconds : 0f;
        DelayLeft = Started ? DelayLeft : Delay;
        return this;
    }

    /// <summary>Repeats: a count above 1, or -1 for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>True runs on unscaled time (keeps going while the game is paused).</summary>
    public Tween SetRealTime(bool unscaledTime)
    {
        UnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>False keeps the tween after it completes, for <see cref="Restart"/>; kill it yourself.</summary>
    public Tween SetRecycle(bool value)
    {
        AutoKill = value;
        return this;
    }

    /// <summary>Sets what <see cref="Tweens.Kill"/> finds it by.</summary>
    public Tween SetTarget(object? target)
    {
        TargetObject = target;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        onUpdate = action;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Back to the start value and the full delay, playing.</summary>
    public virtual Tween Restart()
    {
        if (Killed)
        {
            return this;
        }

        if (Started)
        {
            Render(0f);
        }

        Elapsed = 0f;
        DelayLeft = Delay;
        Completed = false;
        paused = false;
        return this;
    }

    /// <summary>Jumps to the end value and runs the completion action.</summary>
    public void Complete()
    {
        if (Killed || Completed)
        {
            return;
        }

        if (!Started)
        {
            Begin();
        }

        Elapsed = FullDuration;
        Render(FullDuration);
        Finish();
    }

    /// <summary>Stops the tween where it is (or at its end when <paramref name="complete"/>); it is recycled after.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        Killed = true;
    }

    /// <summary>Advances by one frame; answers false once the tween is done with.</summary>
    internal bool Advance(float unscaledDt, float scaledDt)
    {
        if (Killed)
        {
            return false;
        }

        if (TargetGone())
        {
            Killed = true;
            return false;
        }

        if (paused || Completed)
        {
            return true;
        }

        var dt = UnscaledTime ? unscaledDt : scaledDt;
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0f)
            {
                return true;
            }

            dt = -DelayLeft;
            DelayLeft = 0f;
        }

        if (!Started)
        {
            Begin();
        }

        Elapsed += dt;
        if (loops > 0 && Elapsed >= FullDuration)
        {
            Elapsed = FullDuration;
            Render(FullDuration);
            onUpdate?.Invoke();
            Finish();
        }
        else
        {
            Render(Elapsed);
            onUpdate?.Invoke();
        }

        return !Killed;
    }

    /// <summary>Shows the state at a time since the delay ended (loops included).</summary>
    internal virtual void Render(float time)
    {
        if (TargetGone())
        {
            return; // inside a sequence, whose own target may live on
        }

        if (!Started)
        {
            Begin();
        }

        if (Kind == TweenKind.Callback)
        {
            return;
        }

        float p;
        var loop = 0;
        if (Duration <= 0f)
        {
            p = 1f;
            loop = Math.Max(0, loops - 1);
        }
        else
        {
            var full = FullDuration;
            if (loops > 0 && time >= full)
            {
                loop = loops - 1;
                p = 1f;
            }
            else
            {
                loop = (int)MathF.Floor(time / Duration);
                p = (time - (loop * Duration)) / Duration;
            }
        }

        if (loopType == LoopType.PingPong && (loop & 1) == 1)
        {
            p = 1f - p;
        }

        Write(Easing.Evaluate(ease, p, overshoot), p);
    }

    internal void Begin()
    {
        Started = true;
        From = Read();
    }

    internal void Finish()
    {
        Completed = true;
        var action = onComplete;
        if (AutoKill)
        {
            Killed = true;
        }

        if (action is not null)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    // A tween inside a sequence completes without being killed: the sequence may restart it.
    internal void FinishInSequence()
    {
        var action = onComplete;
        if (action is not null)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal virtual bool Targets(object target) => SameTarget(TargetObject, target);

    internal static bool SameTarget(object? a, object b)
    {
        if (a is null)
        {
            return false;
        }

        if (ReferenceEquals(a, b))
        {
            return true;
        }

        // A rectangle and its transform are one target, as the scale of a UI element lives on the transform.
        return (a is UiRect ra && b is Transform tb && ReferenceEquals(ra.Transform, tb)) ||
               (a is Transform ta && b is UiRect rb && ReferenceEquals(rb.Transform, ta));
    }

    internal virtual void ResetForPool()
    {
        Generation++;
        Kind = TweenKind.None;
        TargetObject = null;
        From = To = Vector4.Zero;
        AxisMask = 0xF;
        Getter = null;
        Setter = null;
        Callback = null;
        Power = 0f;
        Jumps = 0;
        Vibrato = 0f;
        Elasticity = 0f;
        Seed = 0;
        InSequence = false;
        Killed = true; // a pooled tween reads as dead until it is handed out again
        Pooled = true;
        Started = false;
        Completed = false;
        Elapsed = 0f;
        DelayLeft = 0f;
        Duration = 0f;
        Delay = 0f;
        ease = Ease.OutQuad;
        overshoot = Easing.DefaultOvershoot;
        loops = 1;
        loopType = LoopType.Restart;
        onComplete = null;
        onUpdate = null;
        paused = false;
        UnscaledTime = false;
        AutoKill = true;
    }

    internal bool TargetGone() => TargetObject is EngineObject eo && eo.IsDestroyed;

    private Vector4 Read()
    {
        switch (Kind)
        {
            case TweenKind.Position: return V4(((Transform)TargetObject!).Position);
            case TweenKind.LocalPosition or TweenKind.JumpLocalPosition or TweenKind.PunchLocalPosition or TweenKind.ShakeLocalPosition:
                return V4(TransformOf(TargetObject!).LocalPosition);
            case TweenKind.AnchorPos or TweenKind.JumpAnchorPos or TweenKind.PunchAnchorPos or TweenKind.ShakeAnchorPos:
                return new Vector4(((UiRect)TargetObject!).AnchoredPosition, 0f, 0f);
            case TweenKind.SizeDelta: return new Vector4(((UiRect)TargetObject!).SizeDelta, 0f, 0f);
            case TweenKind.Scale or TweenKind.PunchScale: return V4(TransformOf(TargetObject!).LocalScale);
            case TweenKind.LocalEuler: return V4(TransformOf(TargetObject!).LocalEulerAngles);
            case TweenKind.GraphicColor:
                var c = ((Graphic)TargetObject!).Color;
                return new Vector4(c.R, c.G, c.B, c.A);
            case TweenKind.GraphicAlpha: return new Vector4(((Graphic)TargetObject!).Color.A, 0f, 0f, 0f);
            case TweenKind.GroupAlpha: return new Vector4(((CanvasGroup)TargetObject!).Alpha, 0f, 0f, 0f);
            case TweenKind.Fill: return new Vector4(((Image)TargetObject!).FillAmount, 0f, 0f, 0f);
            case TweenKind.Float: return new Vector4(Getter?.Invoke() ?? 0f, 0f, 0f, 0f);
            default: return Vector4.Zero;
        }
    }

    private void Write(float e, float p)
    {
        switch (Kind)
        {
            case TweenKind.Position:
                {
                    var t = (Transform)TargetObject!;
                    t.Position = Masked(t.Position, Lerp(e));
                    break;
                }

            case TweenKind.LocalPosition:
                {
                    var t = TransformOf(TargetObject!);
                    t.LocalPosition = Masked(t.LocalPosition, Lerp(e));
                    break;
                }

            case TweenKind.AnchorPos:
                {
                    var r = (UiRect)TargetObject!;
                    var cur = r.AnchoredPosition;
                    var v = Masked(new Vector4(cur, 0f, 0f), Lerp(e));
                    r.AnchoredPosition = new Vector2(v.X, v.Y);
                    break;
                }

            case TweenKind.SizeDelta:
                {
                    var r = (UiRect)TargetObject!;
                    var v = Masked(new Vector4(r.SizeDelta, 0f, 0f), Lerp(e));
                    r.SizeDelta = new Vector2(v.X, v.Y);
                    break;
                }

            case TweenKind.Scale:
                {
                    var t = TransformOf(TargetObject!);
                    t.LocalScale = Masked(t.LocalScale, Lerp(e));
                    break;
                }

            case TweenKind.LocalEuler:
                TransformOf(TargetObject!).LocalEulerAngles = Masked(TransformOf(TargetObject!).LocalEulerAngles, Lerp(e));
                break;
            case TweenKind.GraphicColor:
                {
                    var v = Lerp(e);
                    ((Graphic)TargetObject!).Color = new Color(v.X, v.Y, v.Z, v.W);
                    break;
                }

            case TweenKind.GraphicAlpha:
                ((Graphic)TargetObject!).Alpha = Lerp(e).X;
                break;
            case TweenKind.GroupAlpha:
                ((CanvasGroup)TargetObject!).Alpha = Lerp(e).X;
                break;
            case TweenKind.Fill:
                ((Image)TargetObject!).FillAmount = Lerp(e).X;
                break;
            case TweenKind.Float:
                Setter?.Invoke(Lerp(e).X);
                break;
            case TweenKind.JumpAnchorPos:
            case TweenKind.JumpLocalPosition:
                {
                    var v = Lerp(e);
                    var phase = p >= 1f ? 0f : (p * Jumps) - MathF.Floor(p * Jumps);
                    v.Y += Power * 4f * phase * (1f - phase);
                    if (Kind == TweenKind.JumpAnchorPos)
                    {
                        ((UiRect)TargetObject!).AnchoredPosition = new Vector2(v.X, v.Y);
                    }
                    else
                    {
                        TransformOf(TargetObject!).LocalPosition = V3(v);
                    }

                    break;
                }

            case TweenKind.PunchAnchorPos:
            case TweenKind.PunchLocalPosition:
            case TweenKind.PunchScale:
                {
                    var wave = MathF.Sin(MathF.PI * Vibrato * p);
                    if (wave < 0f)
                    {
                        wave *= Elasticity;
                    }

                    var v = From + (To * (wave * (1f - p)));
                    WriteOffsetKind(v);
                    break;
                }

            case TweenKind.ShakeAnchorPos:
            case TweenKind.ShakeLocalPosition:
                {
                    var step = (int)MathF.Floor(p * Math.Max(1f, Vibrato));
                    var angle = Hash(Seed, step) * MathF.Tau;
                    var v = From + (new Vector4(MathF.Cos(angle) * To.X, MathF.Sin(angle) * To.Y, 0f, 0f) * (p >= 1f ? 0f : 1f - p));
                    WriteOffsetKind(v);
                    break;
                }
        }
    }

    private void WriteOffsetKind(Vector4 v)
    {
        switch (Kind)
        {
            case TweenKind.PunchAnchorPos or TweenKind.ShakeAnchorPos:
                ((UiRect)TargetObject!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.PunchScale:
                TransformOf(TargetObject!).LocalScale = V3(v);
                break;
            default:
                TransformOf(TargetObject!).LocalPosition = V3(v);
                break;
        }
    }

    private static float Hash(int seed, int step)
    {
        var h = (uint)((seed * 73856093) ^ (step * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    private Vector4 Lerp(float e) => From + ((To - From) * e);

    private Vector3 Masked(Vector3 current, Vector4 value) => V3(Masked(V4(current), value));

    private Vector4 Masked(Vector4 current, Vector4 value) => new(
        (AxisMask & 1) != 0 ? value.X : current.X,
        (AxisMask & 2) != 0 ? value.Y : current.Y,
        (AxisMask & 4) != 0 ? value.Z : current.Z,
        (AxisMask & 8) != 0 ? value.W : current.W);

    private static Transform TransformOf(object o) => o is UiRect r ? r.Transform : (Transform)o;

    private static Vector4 V4(Vector3 v) => new(v, 0f);

    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
