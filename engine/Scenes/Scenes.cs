namespace Engine;

/// <summary>Scenes built by code and loaded by name at the end of the frame.</summary>
public static class Scenes
{
    /// <summary>Makes a scene loadable by name; the builder fills the fresh scene with objects.</summary>
    public static void Register(string name, Action<Scene> builder) => Runtime.World.Scenes.Register(name, builder);

    public static bool IsRegistered(string name) => Runtime.World.Scenes.IsRegistered(name);

    /// <summary>
    /// Replaces the current scene at the end of this frame; objects marked to survive stay. The
    /// builder finds the arguments on its scene, so the data a scene is built for need not wait in a global.
    /// </summary>
    public static void LoadScene(string name, object? arguments = null) => Runtime.World.Scenes.RequestLoad(name, arguments);

    /// <summary>A load was asked for and happens at the end of this frame.</summary>
    public static bool IsLoadPending => Runtime.World.Scenes.IsLoadPending;

    /// <summary>The scene new root objects go to.</summary>
    public static Scene ActiveScene => Runtime.World.Scenes.ActiveScene;

    /// <summary>The scene holding the objects that survive scene loads.</summary>
    public static Scene PersistentScene => Runtime.World.Scenes.PersistentScene;

    /// <summary>Raised after a scene is built and its objects have been created.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Runtime.World.Scenes.SceneLoaded += value;
        remove => Runtime.World.Scenes.SceneLoaded -= value;
    }
}

internal sealed class SceneRegistry(World world)
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private string? pendingLoad;
    private object? pendingArguments;

    public Scene ActiveScene { get; private set; } = new("Untitled", live: true);

    public Scene PersistentScene { get; } = new("Kept", live: true);

    public Scene TemplateScene { get; } = new("Templates", live: false);

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        builders[name] = builder;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public bool IsLoadPending => pendingLoad is not null;

    public void RequestLoad(string name, object? arguments)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return;
        }

        // The last request of a frame wins, with its own arguments.
        pendingLoad = name;
        pendingArguments = arguments;
    }

    public void MarkPersistent(EngineObject target)
    {
        var go = target switch
        {
            SceneObject g => g,
            Component c => c.SceneObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed)
        {
            return;
        }

        // Only roots move; a child survives with its root, as the root is what gets moved.
        var root = go.Transform.Root.SceneObject;
        if (root.rootScene == PersistentScene || root.rootScene == TemplateScene)
        {
            return;
        }

        root.rootScene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        root.RefreshActive();
    }

    /// <summary>Runs at the end of a frame: unloads the current scene, builds the new one and creates its objects.</summary>
    public void ApplyPendingLoad()
    {
        if (pendingLoad is null)
        {
            return;
        }

        var name = pendingLoad;
        var arguments = pendingArguments;
        pendingLoad = null;
        pendingArguments = null;
        var old = ActiveScene;
        world.NotifySceneUnloading(old);
        for (var i = old.RootObjects.Count - 1; i >= 0; i--)
        {
            world.Destroys.Destroy(old.RootObjects[i]);
        }

        world.Destroys.Flush();
        old.IsLive = false;

        var scene = new Scene(name, live: false, arguments);
        ActiveScene = scene;
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        scene.IsLive = true;
        // Create in hierarchy order; objects made by OnCreate land at the end and are handled too.
        for (var i = 0; i < scene.RootObjects.Count; i++)
        {
            scene.RootObjects[i].RefreshActive();
        }

        SceneLoaded?.Invoke(scene);
    }

    /// <summary>The first active T in the persistent and the active scene, in hierarchy order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive) where T : class =>
        Find<T>(ActiveScene, includeInactive) ?? Find<T>(PersistentScene, includeInactive);

    private static T? Find<T>(Scene scene, bool includeInactive) where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.IsDestroyed)
            {
                continue;
            }

            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null && (includeInactive || found is not Behaviour b || b.Enabled))
            {
                return found;
            }
        }

        return null;
    }
}
