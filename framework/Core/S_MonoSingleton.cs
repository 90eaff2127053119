using Engine;

namespace Framework;

/// <summary>A component placed in a scene that registers itself; a second one destroys its own object.</summary>
public abstract class S_MonoSingleton<T> : Behaviour where T : S_MonoSingleton<T>
{
    private static T? _instance;

    /// <summary>The registered component, or null while none is registered. Never creates one.</summary>
    public static T? Instance => _instance == null ? null : _instance;

    protected virtual void OnInit() { }

    /// <summary>Hook for the object-surviving variant, run between registration and OnInit.</summary>
    private protected virtual void OnRegistered() { }

    protected sealed override void OnCreate()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(SceneObject);
            return;
        }

        _instance = (T)this;
        OnRegistered();
        OnInit();
    }

    protected sealed override void OnDestroyed()
    {
        // Only the registered component clears the slot: a rejected duplicate going away must not
        // unregister the one that stays.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
