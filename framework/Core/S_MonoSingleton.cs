using Engine;

namespace Framework;

/// <summary>A component placed in a scene that registers itself; a second one destroys its own object.</summary>
public abstract class S_MonoSingleton<T> : Behaviour where T : S_MonoSingleton<T>
{
    // One per world.
    private static readonly RuntimeSlot<T> Slot = new();

    /// <summary>The registered component, or null while none is registered. Never creates one.</summary>
    public static T? Instance => Slot.Find() is { } found && found != null ? found : null;

    protected virtual void OnInit() { }

    /// <summary>Hook for the object-surviving variant, run between registration and OnInit.</summary>
    private protected virtual void OnRegistered() { }

    protected sealed override void OnCreate()
    {
        var registered = Slot.Value;
        if (registered != null && !ReferenceEquals(registered, this))
        {
            Destroy(SceneObject);
            return;
        }

        Slot.Value = (T)this;
        OnRegistered();
        OnInit();
    }

    protected sealed override void OnDestroyed()
    {
        // Only the registered component clears the slot: a rejected duplicate going away must not
        // unregister the one that stays.
        if (ReferenceEquals(Slot.Find(), this))
        {
            Slot.Value = null;
        }
    }
}
