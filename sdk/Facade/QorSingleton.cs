using Engine;

namespace Sdk;

/// <summary>
/// Base of the SDK's persistent singletons: the first access of <see cref="Instance"/> finds the
/// component in the loaded scenes or creates it on a hidden object that survives scene loads.
/// Scene objects are main-thread work, so the first access must come from the main thread.
/// </summary>
public abstract class QorSingleton<T> : Behaviour where T : QorSingleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (Runtime.IsMainThread)
            {
                SdkStatics.EnsureFresh();
            }

            // A destroyed instance (e.g. from a runtime that has shut down) counts as none.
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

            return instance;
        }
    }

    /// <summary>Runs once when the component is created; must not use <see cref="Instance"/>.</summary>
    protected virtual void OnInit() { }

    protected override void OnCreate() => OnInit();

    /// <summary>Forgets the stored instance, so the next access starts afresh (tests, runtime restarts).</summary>
    internal static void ResetInstance() => instance = null;
}
