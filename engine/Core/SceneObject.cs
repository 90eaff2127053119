/*
 * Holds the components and flags of one node in a scene tree and keeps its effective active state
 * in step with its ancestors. The tree links live in Transform, which each constructor attaches
 * before placing the object. The effective state is cached in activeInHierarchy and recomputed by
 * RefreshActive, which activates or deactivates components and then recurses into children;
 * SetActive, re-parenting and the public constructor lead there. Look-ups scan the component list
 * and walk the transforms, passing over components already marked destroyed.
 */
namespace Engine;

/// <summary>A node of a scene: a name, tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private int layer;
    internal bool activeInHierarchy;
    /// <summary>
    /// Scene reads this from the topmost ancestor, so a child's own value does not decide where it
    /// lives.
    /// </summary>
    internal Scene? rootScene;

    public SceneObject() : this("SceneObject") { }

    /// <summary>A new object under a parent, or at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        // Must precede SetParentRaw, which reads the transform's SceneObject and would throw while
        // it is unattached.
        Transform.Attach(this);
        components.Add(Transform);
        if (parent is not null)
        {
            Transform.SetParentRaw(parent);
        }
        else
        {
            Runtime.World.Scenes.ActiveScene.AddRoot(this);
        }

        // Comes last, because the active state is worked out from the parent or root scene set
        // above.
        RefreshActive();
    }

    private SceneObject(string name, Scene scene)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        // RefreshActive is not called here, unlike in the public constructor, since a template
        // must not be activated.
        scene.AddRoot(this);
    }

    /// <summary>Creates a template root: held outside every scene, never created, cloned by Instantiate.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, Runtime.World.Scenes.TemplateScene);

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>0..31; 0 default, 5 UI, 6 items.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            if (layer == value)
            {
                return;
            }

            layer = value;
            if (Transform.colliders is { } cs)
            {
                for (var i = 0; i < cs.Count; i++)
                {
                    cs[i].LayerChanged();
                }
            }
        }
    }

    public bool HideInHierarchy { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every parent active, and living in a loaded scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public Scene? Scene => Transform.Root.SceneObject.rootScene;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Stored even under an inactive parent; RefreshActive then finds no change, and the flag
        // takes effect once the parent becomes active.
        activeSelf = value;
        UiVersion.Bump();
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Transform is refused because each object gets its own in the constructor.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        // Attach throws for a component that already has an owner, before the list is touched.
        // Adding comes before activation, so code run by activation can already find the component
        // here.
        component.Attach(this);
        components.Add(component);
        UiVersion.Bump();
        if (activeInHierarchy)
        {
            Runtime.World.Lifecycle.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            // A destroyed component can still be in the list, so it is skipped; T may be an
            // interface.
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole tree in one
        // list.
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>First T on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, not just itself.
        if (!includeInactive && !IsActiveForLookup)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every T here and below in hierarchy order (own first, then children depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForLookup)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>First T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores active flags, so an inactive ancestor's component is
        // returned too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // Template trees never become active; look-ups inside them follow the objects' own flags.
    private bool IsActiveForLookup => Scene?.IsLive == true ? activeInHierarchy : activeSelf;

    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        // A root depends on its scene being live, a child on its parent's cached flag, so parents
        // must be updated before children.
        var shouldBe = activeSelf && !IsDestroyed && (parent is null ? rootScene?.IsLive == true : parent.SceneObject.activeInHierarchy);
        if (shouldBe == activeInHierarchy)
        {
            return;
        }

        // Set before components are told, so they see the new state and a nested SetActive
        // compares against it.
        activeInHierarchy = shouldBe;
        if (shouldBe)
        {
            // Components first (creation then enable, per component), then the children.
            for (var i = 0; i < components.Count; i++)
            {
                // Activating a component may switch this object off again. The nested call has
                // then already deactivated the components and children, so going on would activate
                // the rest of an inactive object.
                if (!activeInHierarchy)
                {
                    return;
                }

                Runtime.World.Lifecycle.Activate(components[i]);
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                Runtime.World.Lifecycle.Deactivate(components[i]);
            }
        }

        // Children go last since they read this object's flag; one with activeSelf false stays
        // inactive and stops the recursion there.
        var kids = Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            kids[i].SceneObject.RefreshActive();
        }
    }
}
