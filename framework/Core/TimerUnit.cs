namespace Framework;

/// <summary>One timer of the <see cref="TimerManager"/>: a delayed, repeated call or a count-down.</summary>
public sealed class TimerUnit
{
    private const float RoundingSlack = 1e-5f;

    private Action? mCallback;
    private bool mIsRunning;
    private bool mIsDestroyed;
    private float mInterval;
    private float mRemaining = -1f;
    private int mCount;
    private bool mIgnoreTimeScale;
    private bool mAutoDestroy;

    public bool IsAvailable => !mIsDestroyed;

    public bool IsRunning => mIsRunning;

    /// <summary>Time left in the current period; -1 when idle after creation or cancel.</summary>
    public float Remaining => mRemaining;

    public float Interval => mInterval;

    public int Count => mCount;

    /// <summary>(Re)starts: 0 or fewer seconds fire at once, inside this call.</summary>
    public void StartTimer(Action? pDelDone, float pSeconds, int pCount, bool pIgnoreTimeScale, bool pAutoDestroy)
    {
        mCallback = pDelDone;
        mInterval = pSeconds;
        mCount = pCount;
        mIgnoreTimeScale = pIgnoreTimeScale;
        mAutoDestroy = pAutoDestroy;
        if (pSeconds <= 0f)
        {
            FireTimer();
            return;
        }

        mIsRunning = true;
        mRemaining = pSeconds;
    }

    public void Tick(float pDeltaTime, float pUnscaledDeltaTime)
    {
        if (!mIsRunning || !(mRemaining > 0f))
        {
            return;
        }

        mRemaining -= mIgnoreTimeScale ? pUnscaledDeltaTime : pDeltaTime;

        // Within rounding of zero counts as zero: sixty 1/60 s frames must end a one-second period,
        // or a level clock at 60 frames/s runs a frame slow every second.
        if (mRemaining <= RoundingSlack)
        {
            // The overshoot is dropped: the next period starts from the full interval.
            FireTimer();
        }
    }

    public void PauseTimer(bool pPause) => mIsRunning = !pPause;

    public void CancelTimer()
    {
        mCallback = null;
        mIsRunning = false;
        mInterval = 0f;
        mRemaining = -1f;
    }

    /// <summary>Applies to the next period; the current one runs on.</summary>
    public void ResetTimeDelta(float pSeconds) => mInterval = pSeconds;

    /// <summary>Keeps a destroyed unit alive only if it runs before the manager's next pass reaches it.</summary>
    public void ReUse() => mIsDestroyed = false;

    public void Destroy()
    {
        mIsRunning = false;
        mIsDestroyed = true;
    }

    private void FireTimer()
    {
        mIsRunning = false;
        mCallback?.Invoke();
        // Counted after the callback, on whatever count the unit holds by then.
        mCount--;
        if (mCount >= 1)
        {
            mIsRunning = true;
            mRemaining = mInterval;
        }
        else if (mAutoDestroy)
        {
            mIsRunning = false;
            mIsDestroyed = true;
        }
    }
}
