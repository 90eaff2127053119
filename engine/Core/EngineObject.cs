namespace Engine;

/// <summary>
/// Base of scene objects and components. Once destroyed an object compares equal to null
/// (and converts to false) at once, although its teardown runs at the end of the frame.
/// </summary>
public abstract class EngineObject
{
    private string name = string.Empty;

    public string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    internal LifeStage stage;

    /// <summary>Marked by Destroy; the object is gone for every holder from that moment.</summary>
    public bool IsDestroyed => stage >= LifeStage.Discarded;

    internal void MarkDestroyed()
    {
        if (!IsDestroyed)
        {
            stage = stage == LifeStage.New ? LifeStage.Discarded : LifeStage.Destroyed;
        }
    }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.IsDestroyed;
        var bGone = b is null || b.IsDestroyed;
        if (aGone || bGone)
        {
            return aGone && bGone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => Runtime.World.Destroys.Destroy(target);

    /// <summary>Destroys after the given game (scaled) seconds.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds) => Runtime.World.Destroys.Destroy(target, delaySeconds);

    /// <summary>
    /// Builds ahead how a component of the given type is copied, which a first clone would
    /// otherwise compile; safe on any thread.
    /// </summary>
    public static void PrepareCloning(Type componentType) => Cloner.Prepare(componentType);

    /// <summary>Clones a template or live object into the active scene.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, false, null);

    /// <summary>Clones under a parent, keeping the template's local pose.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        Cloner.Instantiate(original, parent, false, null);

    /// <summary>Clones at a world pose, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Cloner.Instantiate(original, parent, true, (position, rotation));

    /// <summary>Marks a root object to survive scene loads.</summary>
    public static void KeepAcrossLoads(EngineObject target) => Runtime.World.Scenes.MarkPersistent(target);

    /// <summary>First active and enabled component of a type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.World.Scenes.FindObjectOfType<T>(false);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : class =>
        Runtime.World.Scenes.FindObjectOfType<T>(includeInactive);
}
