/*
 * Holds the state of one running game and passes world-wide events to its behaviours and systems.
 * The constructor wires the parts together, after which BeginFrame and EndFrame hand the two
 * halves of a frame to the same FramePhases. Focus changes and quitting reach live behaviours
 * through ForEachLive, while scene unloading and shutdown go to the systems through guarded calls.
 * Shutdown ends the world by emptying its systems and routines and clearing Running.
 */
namespace Engine;

/// <summary>Everything one running game holds: objects' life, clocks, scenes, routines, systems, stores.</summary>
internal sealed class World
{
    private readonly FramePhases frame;
    private bool hasFocus = true;

    public World(RuntimeOptions options, IPlatform platform)
    {
        Options = options;
        Platform = platform;
        // Scenes and Routines receive this world while later properties such as Lifecycle are
        // still null, so their constructors must not read those. Lifecycle needs Routines, and
        // Destroys needs Lifecycle, hence the order.
        Scenes = new SceneRegistry(this);
        Routines = new RoutineScheduler(this);
        Resources = new ResourceRegistry(options);
        Storage = new StorageContext(options);
        Lifecycle = new Lifecycle(Routines);
        Destroys = new DestroyQueue(Clock, Lifecycle);
        frame = new FramePhases(this);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public RuntimeOptions Options { get; }

    public IPlatform Platform { get; }

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public SceneRegistry Scenes { get; }

    public RoutineScheduler Routines { get; }

    public ResourceRegistry Resources { get; }

    public StorageContext Storage { get; }

    public SystemTable Systems { get; } = new(SystemOrder.Engine);

    public Lifecycle Lifecycle { get; }

    public DestroyQueue Destroys { get; }

    public bool Running { get; set; } = true;

    /// <summary>The thread that booted this world, which runs its frames.</summary>
    public int MainThreadId { get; init; }

    /// <summary>The services this world owns (singletons, tables, configurations, the SDK's state).</summary>
    public RuntimeServices Services { get; } = new();

    public bool HasFocus => hasFocus;

    public T GetSystem<T>() where T : EngineSystem, new() => Systems.Get<T>();

    public T? FindSystem<T>() where T : EngineSystem => Systems.Find<T>();

    /// <summary>Runs the frame up to and including the late steps.</summary>
    public void BeginFrame(float unscaledSeconds) => frame.Begin(unscaledSeconds);

    /// <summary>End-of-frame routines, destroys, scene switch.</summary>
    public void EndFrame() => frame.End();

    public void NotifySceneUnloading(Scene scene)
    {
        // Indexed because a hook may create a system on first use, and growing the list would make
        // a foreach throw.
        for (var i = 0; i < Systems.Count; i++)
        {
            Guarded.Call(Systems[i], scene, static (s, scene) => s.OnSceneUnloading(scene));
        }
    }

    public void SetFocus(bool focused)
    {
        if (focused == hasFocus)
        {
            return;
        }

        // Stored before the hooks run, so a hook that reads HasFocus sees the new value.
        hasFocus = focused;
        ForEachLive(focused, static (b, focused) => b.OnFocusChanged(focused));
    }

    public void Shutdown()
    {
        if (!Running)
        {
            return;
        }

        // Quit hooks run while the objects still exist; only then are the roots queued for
        // destruction.
        ForEachLive(0, static (b, _) => b.OnQuit());
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.PersistentScene })
        {
            // Backwards, so a root leaving the list does not shift those still to visit.
            for (var i = scene.RootObjects.Count - 1; i >= 0; i--)
            {
                Destroys.Destroy(scene.RootObjects[i]);
            }
        }

        Destroys.Flush();
        // Follows the destroys, so that anything teardown code stores is there to be flushed.
        Storage.Flush();
        for (var i = 0; i < Systems.Count; i++)
        {
            Guarded.Call(Systems[i], static s => s.OnShutdown());
        }

        Systems.Clear();
        Routines.Clear();
        Running = false;
    }

    private void ForEachLive<TArg>(TArg arg, Action<Behaviour, TArg> hook)
    {
        // Gathered before any hook runs, so hooks can change the hierarchy without disturbing the
        // walk; live is checked again just before the call.
        var found = new List<Behaviour>();
        foreach (var scene in new[] { Scenes.PersistentScene, Scenes.ActiveScene })
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(found);
            }
        }

        foreach (var b in found)
        {
            if (b.live)
            {
                Guarded.Call(b, arg, hook);
            }
        }
    }
}
