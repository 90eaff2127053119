namespace Engine;

/// <summary>Everything one running game holds: objects' call lists, clocks, scenes, routines, systems, stores.</summary>
internal sealed class World
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HookSet> HookCache = new();

    private readonly BehaviourList updates = new(BehaviourList.Slot.Step);
    private readonly BehaviourList lates = new(BehaviourList.Slot.Late);
    private readonly BehaviourList fixeds = new(BehaviourList.Slot.Fixed);
    private readonly List<Behaviour> startQueue = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<(EngineObject Target, double At)> delayedDestroys = [];
    private readonly List<EngineSystem> systems = [];
    private readonly Dictionary<Type, EngineSystem> systemsByType = [];
    private bool hasFocus = true;

    public World(RuntimeOptions options)
    {
        Options = options;
        Scenes = new SceneRegistry(this);
        Routines = new RoutineScheduler(this);
        Resources = new ResourceRegistry(options);
        Storage = new StorageContext(options);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public RuntimeOptions Options { get; }

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public SceneRegistry Scenes { get; }

    public RoutineScheduler Routines { get; }

    public ResourceRegistry Resources { get; }

    public StorageContext Storage { get; }

    public bool Running { get; set; } = true;

    /// <summary>The thread that booted this world, which runs its frames.</summary>
    public int MainThreadId { get; init; }

    /// <summary>The services this world owns (singletons, tables, configurations, the SDK's state).</summary>
    public RuntimeServices Services { get; } = new();

    // ---- systems

    public T GetSystem<T>() where T : EngineSystem, new() =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : CreateSystem<T>();

    // Apart from the look-up so the closure below is not allocated on every call.
    private T CreateSystem<T>() where T : EngineSystem, new()
    {
        var created = new T();
        systemsByType[typeof(T)] = created;
        var at = systems.FindIndex(x => x.Order > created.Order);
        systems.Insert(at < 0 ? systems.Count : at, created);
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- lifecycle

    public void Activate(Component c)
    {
        if (c is not Behaviour b || b.IsDestroyed)
        {
            return;
        }

        if (!b.created)
        {
            b.created = true;
            try
            {
                b.OnCreate();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }

            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (b.Enabled)
        {
            EnableLive(b);
        }
    }

    public void Deactivate(Component c)
    {
        if (c is Behaviour b)
        {
            DisableLive(b);
            Routines.StopAll(b);
        }
    }

    public void EnableLive(Behaviour b)
    {
        if (b.live)
        {
            return;
        }

        b.live = true;
        var hooks = HooksOf(b.GetType());
        if (hooks.Step)
        {
            updates.Add(b);
        }

        if (hooks.Late)
        {
            lates.Add(b);
        }

        if (hooks.Fixed)
        {
            fixeds.Add(b);
        }

        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }

        try
        {
            b.OnEnabled();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void DisableLive(Behaviour b)
    {
        if (!b.live)
        {
            return;
        }

        b.live = false;
        updates.Remove(b);
        lates.Remove(b);
        fixeds.Remove(b);
        try
        {
            b.OnDisabled();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    // ---- destroy

    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case Transform:
                Log.Error("a transform cannot be destroyed; destroy its object instead");
                return;
            case SceneObject go:
                MarkTree(go);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }

        destroyQueue.Add(target);
        UiVersion.Bump();
    }

    public void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (delaySeconds <= 0f)
        {
            Destroy(target);
            return;
        }

        delayedDestroys.Add((target, Clock.GameTime + delaySeconds));
    }

    public void FlushDestroys()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var target = destroyQueue[i];
            if (target.tornDown)
            {
                continue;
            }

            if (target is SceneObject go)
            {
                TearDownTree(go);
                if (go.Transform.Parent is { } parent)
                {
                    parent.children.Remove(go.Transform);
                }
                else
                {
                    go.rootScene?.RemoveRoot(go);
                }
            }
            else if (target is Component c)
            {
                TearDown(c);
                c.SceneObject.components.Remove(c);
            }
        }

        destroyQueue.Clear();
    }

    private static void MarkTree(SceneObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.components)
        {
            c.IsDestroyed = true;
        }

        foreach (var child in go.Transform.children)
        {
            MarkTree(child.SceneObject);
        }
    }

    private void TearDownTree(SceneObject go)
    {
        go.tornDown = true;
        go.activeInHierarchy = false;
        for (var i = 0; i < go.components.Count; i++)
        {
            TearDown(go.components[i]);
        }

        var kids = go.Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            TearDownTree(kids[i].SceneObject);
        }
    }

    private void TearDown(Component c)
    {
        if (c.tornDown)
        {
            return;
        }

        c.tornDown = true;
        c.IsDestroyed = true;
        if (c is not Behaviour b)
        {
            return;
        }

        DisableLive(b);
        Routines.StopAll(b);
        if (b.created)
        {
            try
            {
                b.OnDestroyed();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    // ---- frame

    public void BeginFrame(float unscaledSeconds)
    {
        Clock.Advance(unscaledSeconds);
        Input.BeginFrame();
        for (var i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.Input);
        }

        RunFixedSteps();
        FlushStarts();
        Run(updates, BehaviourList.Slot.Step);
        for (var i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.Step);
        }

        Routines.ResumeFrame();
        RunDelayedDestroys();
        Run(lates, BehaviourList.Slot.Late);
        for (var i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.Late);
        }
    }

    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        FlushDestroys();
        Scenes.ApplyPendingLoad();
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        while (Clock.FixedAccumulator >= Clock.FixedDeltaTime)
        {
            Clock.FixedAccumulator -= Clock.FixedDeltaTime;
            if (++steps > 8)
            {
                // Too far behind: drop the backlog rather than spiral.
                Clock.FixedAccumulator = 0f;
                break;
            }

            FlushStarts();
            Clock.InFixedStep = true;
            Run(fixeds, BehaviourList.Slot.Fixed);
            for (var i = 0; i < systems.Count; i++)
            {
                Guard(systems[i], Phase.Fixed);
            }

            Clock.InFixedStep = false;
        }
    }

    private void FlushStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.startQueued = false;
            if (!b.live || b.started || b.IsDestroyed)
            {
                continue;
            }

            b.started = true;
            try
            {
                b.OnStart();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        startQueue.Clear();
    }

    private static void Run(BehaviourList list, BehaviourList.Slot slot)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.started || b.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (slot)
                {
                    case BehaviourList.Slot.Step:
                        b.OnUpdate();
                        break;
                    case BehaviourList.Slot.Late:
                        b.OnLateUpdate();
                        break;
                    default:
                        b.OnFixedStep();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        list.Compact();
    }

    private void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0)
        {
            return;
        }

        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At <= Clock.GameTime)
            {
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private enum Phase
    {
        Input,
        Fixed,
        Step,
        Late,
    }

    private static void Guard(EngineSystem s, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Input:
                    s.OnInput();
                    break;
                case Phase.Fixed:
                    s.OnFixedStep();
                    break;
                case Phase.Step:
                    s.OnUpdate();
                    break;
                default:
                    s.OnLateUpdate();
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void NotifySceneUnloading(Scene scene)
    {
        foreach (var s in systems)
        {
            try
            {
                s.OnSceneUnloading(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    // ---- application events

    public void SetFocus(bool focused)
    {
        if (focused == hasFocus)
        {
            return;
        }

        hasFocus = focused;
        ForEachLive(b => b.OnFocusChanged(focused));
    }

    public bool HasFocus => hasFocus;

    public void Shutdown()
    {
        if (!Running)
        {
            return;
        }

        ForEachLive(b => b.OnQuit());
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.PersistentScene })
        {
            for (var i = scene.RootObjects.Count - 1; i >= 0; i--)
            {
                Destroy(scene.RootObjects[i]);
            }
        }

        FlushDestroys();
        Storage.Flush();
        foreach (var s in systems)
        {
            try
            {
                s.OnShutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        systems.Clear();
        systemsByType.Clear();
        Routines.Clear();
        Running = false;
    }

    private void ForEachLive(Action<Behaviour> action)
    {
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
            if (!b.live)
            {
                continue;
            }

            try
            {
                action(b);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static HookSet HooksOf(Type type)
    {
        if (HookCache.TryGetValue(type, out var hooks))
        {
            return hooks;
        }

        hooks = new HookSet(Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"), Overrides(type, "OnFixedStep"));
        HookCache.TryAdd(type, hooks);
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(
            method,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    private readonly record struct HookSet(bool Step, bool Late, bool Fixed);
}
