/*
 * Links a component to the one scene object that owns it and forwards tag, transform and look-up
 * calls there, so all of them throw until Attach has set the link.
 */
namespace Engine;

/// <summary>Something attached to a scene object. Components with hooks derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => SceneObject.Transform;

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    internal virtual void Attach(SceneObject owner)
    {
        // Pattern matching bypasses the overloaded ==, so a component whose owner was destroyed
        // still counts as attached and cannot be moved to another object.
        if (sceneObject is not null)
        {
            throw new InvalidOperationException("component is already attached");
        }

        sceneObject = owner;
        // Copies the name once; renaming the owner later leaves this one as it was.
        Name = owner.Name;
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
}
