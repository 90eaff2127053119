using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle hooks, called by the engine in this order:
/// OnCreate once on the first effective activation, OnEnabled/OnDisabled on each change of the
/// effective enabled state, OnStart once before the first OnUpdate, OnUpdate, OnLateUpdate after every
/// OnUpdate, OnDestroyed when torn down at the end of the frame.
/// </summary>
public abstract class Behaviour : Component
{
    [Serialized] private bool enabled = true;

    // Enabled on an active object; toggles freely between creation and teardown.
    internal bool live;
    internal int updateSlot = -1;
    internal int lateSlot = -1;
    internal int fixedSlot = -1;
    internal int routineCount;

    /// <summary>The component's own enabled flag.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            UiVersion.Bump();
            if (stage is not (LifeStage.Created or LifeStage.Waiting or LifeStage.Started) || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Runtime.World.Lifecycle.EnableLive(this);
            }
            else
            {
                Runtime.World.Lifecycle.DisableLive(this);
            }
        }
    }

    /// <summary>Enabled and on an active object: receiving per-frame calls.</summary>
    public bool IsActiveAndEnabled => live;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal virtual void OnPauseChanged(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Raised on both objects when a trigger pair starts touching.</summary>
    protected internal virtual void OnOverlapBegin(Collider other) { }

    protected internal virtual void OnOverlapStay(Collider other) { }

    protected internal virtual void OnOverlapEnd(Collider other) { }

    /// <summary>Runs the routine to its first yield now, then resumes it on the engine's schedule.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.World.Routines.Begin(this, routine);

    public void StopRoutine(Routine? routine) => Runtime.World.Routines.Stop(routine);

    public void StopAllRoutines() => Runtime.World.Routines.StopAll(this);
}
