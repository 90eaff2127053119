using Engine;

namespace Sdk;

/// <summary>
/// Base of the SDK's persistent singletons: the first access of <see cref="Instance"/> finds the
/// component in the loaded scenes or creates it on a hidden object that survives scene loads.
/// Scene objects are main-thread work, so the first access must come from the main thread.
/// </summary>
public abstract class QorSingleton<T> : Behaviour where T : QorSingleton<T>, new()
{
    // One per world: a newly booted world finds or makes its own.
    private static readonly RuntimeSlot<T> Slot = new();

    public static T Instance
    {
        get
        {
            // A destroyed instance counts as none.
            var instance = Slot.Value;
            if (instance == null)
            {
                instance = FindObjectOfType<T>();
            }

            if (instance == null)
            {
                var go = new SceneObject(typeof(T).Name) { HideInHierarchy = true };
                instance = go.AddComponent<T>();
                KeepAcrossLoads(go);
            }

            Slot.Value = instance;
            return instance;
        }
    }

    /// <summary>Runs once when the component is created; must not use <see cref="Instance"/>.</summary>
    protected virtual void OnInit() { }

    protected override void OnCreate() => OnInit();
}
