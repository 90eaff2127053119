using Engine;

namespace Framework;

/// <summary>Runs every timer of the game from one per-frame pass.</summary>
public sealed class TimerManager : D_MonoSingleton<TimerManager>
{
    /// <summary>Units in the active list at the start of the last pass, those waiting for removal included.</summary>
    public int _TimerCount;

    private List<TimerUnit> mActiveUnits = null!;
    private List<TimerUnit> mRemovedUnits = null!;

    protected override void OnInit()
    {
        mActiveUnits = [];
        mRemovedUnits = [];
    }

    /// <summary>A new idle unit that its owner starts, restarts and destroys.</summary>
    public TimerUnit CreateTimerUnit()
    {
        var unit = new TimerUnit();
        mActiveUnits.Add(unit);
        return unit;
    }

    /// <summary>Fire-and-forget: the unit destroys itself after its last firing.</summary>
    public void Schedule(Action pDelDone, float pSeconds, int pCount, bool pIgnoreTimeScale) =>
        CreateTimerUnit().StartTimer(pDelDone, pSeconds, pCount, pIgnoreTimeScale, pAutoDestroy: true);

    public void DestroyTimerUnit(TimerUnit pUnit) => pUnit.Destroy();

    /// <summary>Destroys every unit; they leave the list in the next pass.</summary>
    public void ClearAll()
    {
        foreach (var unit in mActiveUnits)
        {
            unit.Destroy();
        }
    }

    internal int ActiveCount => mActiveUnits.Count;

    protected override void OnUpdate()
    {
        _TimerCount = mActiveUnits.Count;
        // The length is read again each step: units created by callbacks run in this same pass.
        for (var i = 0; i < mActiveUnits.Count; i++)
        {
            var unit = mActiveUnits[i];
            if (!unit.IsAvailable)
            {
                mRemovedUnits.Add(unit);
            }
            else
            {
                unit.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
        }

        if (mRemovedUnits.Count == 0)
        {
            return;
        }

        foreach (var unit in mRemovedUnits)
        {
            mActiveUnits.Remove(unit);
        }

        mRemovedUnits.Clear();
    }
}
