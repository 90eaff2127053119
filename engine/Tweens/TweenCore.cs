using System.Numerics;

namespace Engine;

/// <summary>
/// The pooled state of one tween. Callers never see it: they hold a <see cref="Tween"/> handle,
/// which stops reaching this object once <see cref="Generation"/> moves on at recycling.
/// </summary>
internal partial class TweenCore
{
    internal TweenShape Shape;
    internal TweenProperty? Property;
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
    internal float Duration;
    internal float Delay;
    internal Ease Ease = Ease.OutQuad;
    internal float Overshoot = Easing.DefaultOvershoot;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Action? OnCompleteAction;
    internal Action? OnUpdateAction;
    internal bool Paused;
    internal bool UnscaledTime;
    internal bool AutoKill = true;

    /// <summary>Bumped every time the object goes back to the pool; a handle holds the value it was given.</summary>
    internal int Generation { get; private set; }

    internal bool IsPlaying => !Killed && !Paused && !Completed;

    /// <summary>Length of all loops (infinite loops count once).</summary>
    internal float FullDuration => Duration * Math.Max(1, Loops);

    internal void SetDelay(float seconds)
    {
        Delay = seconds > 0f ? seconds : 0f;
        DelayLeft = Started ? DelayLeft : Delay;
    }

    internal void SetLoops(int count, LoopType type)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
    }

    /// <summary>Back to the start value and the full delay, playing.</summary>
    internal virtual void Restart()
    {
        if (Killed)
        {
            return;
        }

        if (Started)
        {
            Render(0f);
        }

        Elapsed = 0f;
        DelayLeft = Delay;
        Completed = false;
        Paused = false;
    }

    /// <summary>Jumps to the end value and runs the completion action.</summary>
    internal void Complete()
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

    internal void Kill(bool complete)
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

        if (Paused || Completed)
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

        // The target was checked above: no need for Render's own check.
        Elapsed += dt;
        var full = FullDuration;
        if (Loops > 0 && Elapsed >= full)
        {
            Elapsed = full;
            Show(full);
            OnUpdateAction?.Invoke();
            Finish();
        }
        else
        {
            Show(Elapsed);
            OnUpdateAction?.Invoke();
        }

        return !Killed;
    }

    /// <summary>Shows the state at a time since the delay ended (loops included).</summary>
    internal void Render(float time)
    {
        if (!TargetGone())
        {
            Show(time); // else inside a sequence, whose own target may live on
        }
    }

    /// <summary>Shows the state at a time, the target known to be there.</summary>
    protected virtual void Show(float time)
    {
        if (!Started)
        {
            Begin();
        }

        if (Shape == TweenShape.Callback)
        {
            return;
        }

        float p;
        var loop = 0;
        if (Duration <= 0f)
        {
            p = 1f;
            loop = Math.Max(0, Loops - 1);
        }
        else
        {
            var full = FullDuration;
            if (Loops > 0 && time >= full)
            {
                loop = Loops - 1;
                p = 1f;
            }
            else
            {
                loop = (int)MathF.Floor(time / Duration);
                p = (time - (loop * Duration)) / Duration;
            }
        }

        if (LoopType == LoopType.PingPong && (loop & 1) == 1)
        {
            p = 1f - p;
        }

        Write(Easing.Evaluate(Ease, p, Overshoot), p);
    }

    internal void Begin()
    {
        Started = true;
        From = Read();
    }

    internal void Finish()
    {
        Completed = true;
        var action = OnCompleteAction;
        if (AutoKill)
        {
            Killed = true;
        }

        RunGuarded(action);
    }

    // A tween inside a sequence completes without being killed: the sequence may restart it.
    internal void FinishInSequence() => RunGuarded(OnCompleteAction);

    internal virtual bool Targets(object target) => SameTarget(TargetObject, target);

    internal static bool SameTarget(object? a, object b) =>
        a is not null && (ReferenceEquals(a, b) || ReferenceEquals(KeyOf(a), KeyOf(b)));

    // A throwing completion action or callback is logged; the tween pass goes on.
    internal static void RunGuarded(Action? action)
    {
        if (action is not null)
        {
            Guarded.Call(action, static a => a());
        }
    }

    internal virtual void ResetForPool()
    {
        Generation++;
        Shape = TweenShape.None;
        Property = null;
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
        Ease = Ease.OutQuad;
        Overshoot = Easing.DefaultOvershoot;
        Loops = 1;
        LoopType = LoopType.Restart;
        OnCompleteAction = null;
        OnUpdateAction = null;
        Paused = false;
        UnscaledTime = false;
        AutoKill = true;
    }

    internal bool TargetGone() => TargetObject is EngineObject eo && eo.IsDestroyed;

    private static object KeyOf(object o) => o is ITweenTarget t ? t.TweenKey : o;
}
