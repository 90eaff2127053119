using Engine;

namespace Game;

/// <summary>Forwards the overlap events of the collider on its own object to whoever listens.</summary>
public sealed class GameTrigger : Behaviour
{
    public Action<Collider>? DelTriggerEnter;
    public Action<Collider>? DelTriggerStay;
    public Action<Collider>? DelTriggerExit;
    private Collider? mCollider;

    /// <summary>Switches the own collider on or off.</summary>
    public bool IsActive
    {
        get => (mCollider ??= GetComponent<Collider>()) is { Enabled: true };
        set
        {
            mCollider ??= GetComponent<Collider>();
            if (mCollider is not null)
            {
                mCollider.Enabled = value;
            }
        }
    }

    protected override void OnCreate() => mCollider = GetComponent<Collider>();

    protected override void OnOverlapBegin(Collider other) => DelTriggerEnter?.Invoke(other);

    protected override void OnOverlapStay(Collider other) => DelTriggerStay?.Invoke(other);

    protected override void OnOverlapEnd(Collider other) => DelTriggerExit?.Invoke(other);
}
