using Engine;

namespace Framework;

/// <summary>
/// A service that creates itself on first use on an object of its own, which survives scene loads.
/// If that object is destroyed all the same, the next access builds a new one.
/// </summary>
public abstract class D_MonoSingleton<T> : Behaviour where T : D_MonoSingleton<T>, new()
{
    // One per world: a newly booted world builds its own.
    private static readonly RuntimeSlot<T> Slot = new();

    public static T Instance
    {
        get
        {
            var found = Slot.Value;
            if (found == null)
            {
                var go = new SceneObject(string.Empty);
                KeepAcrossLoads(go);
                go.Name = SingletonNames.ServicePrefix + typeof(T).FullName;
                go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                go.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
                go.Transform.LocalScale = System.Numerics.Vector3.One;
                // The component's creation hook (and so OnInit) runs inside AddComponent.
                found = go.AddComponent<T>();
                Slot.Value = found;
            }

            return found;
        }
    }

    /// <summary>Whether a live instance exists, without creating one.</summary>
    public static bool HasInstance => Slot.Find() != null;

    protected virtual void OnRelease() { }

    protected virtual void OnInit() { }

    protected sealed override void OnCreate() => OnInit();

    protected sealed override void OnDestroyed()
    {
        // A replacement made while this one waited for its end-of-frame teardown keeps its slot.
        if (ReferenceEquals(Slot.Find(), this))
        {
            Slot.Value = null;
        }

        OnRelease();
    }
}
