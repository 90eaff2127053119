using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle hooks, called by the engine in this order:
/// Awake once on the first effective activation, OnEnable/OnDisable on each change of the effective
/// enabled state, Start once before the first Update, Update, LateUpdate after every Update,
/// OnDestroy when torn down at the end of the frame.
/// </summary>
public abstract class Behaviour : Component
{
    [SerializeField] private bool enabled = true;

    internal bool awakened;
    internal bool live;
    internal bool started;
    internal bool startQueued;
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
            if (IsDestroyed || !awakened || !GameObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Runtime.World.EnableLive(this);
            }
            else
            {
                Runtime.World.DisableLive(this);
            }
        }
    }

    /// <summary>Enabled and on an active object: receiving per-frame calls.</summary>
    public bool IsActiveAndEnabled => live;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Raised on both objects when a trigger pair starts touching.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs the routine to its first yield now, then resumes it on the engine's schedule.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Runtime.World.Routines.Stop(routine);

    public void StopAllCoroutines() => Runtime.World.Routines.StopAll(this);
}
