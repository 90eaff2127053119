namespace Engine;

/// <summary>
/// The running game's frame loop, driven by a host. All component code runs on the host's thread.
/// Each boot makes a world of its own, current for the code that booted it (and the work it starts
/// on other threads), so several worlds can run side by side, each on its own flow.
/// </summary>
public static class Runtime
{
    private static readonly AsyncLocal<World?> Flow = new();

    // A host's frames run with their world entered here too, which is quicker to read.
    [ThreadStatic]
    private static World? entered;

    // Kept small so it inlines into the facades: a frame reads it for every component.
    internal static World World => entered ?? FromFlow();

    /// <summary>The current world, or null when none is booted on this flow.</summary>
    internal static World? Current => entered ?? Flow.Value;

    /// <summary>Booted and not shut down.</summary>
    public static bool IsRunning => Current is { Running: true };

    public static RuntimeOptions Options => World.Options;

    /// <summary>What the host's machine supplies: drawing, sound, the browser, the stand-ins' answers.</summary>
    public static IPlatform Platform => World.Platform;

    /// <summary>On the thread that booted the current world.</summary>
    public static bool IsMainThread => Current is { } w && w.MainThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Starts a fresh runtime on the calling thread, shutting down the one current here, if any; hosts call it.</summary>
    internal static RuntimeHandle Boot(RuntimeOptions options, IPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(platform);
        Shutdown();
        var world = new World(options, platform) { MainThreadId = Environment.CurrentManagedThreadId };
        if (options.RandomSeed is { } seed)
        {
            Rng.Seed(world, seed);
        }

        entered = null;
        Flow.Value = world;
        // Made once the world is current: some register what they load with its resources.
        world.Systems.CreateListed();
        return new RuntimeHandle(world);
    }

    /// <summary>Tears every object down (hooks run), writes the stores and drops the current runtime.</summary>
    public static void Shutdown()
    {
        if (Current is not { } w)
        {
            return;
        }

        w.Shutdown();
        w.Services.Clear();
        if (ReferenceEquals(entered, w))
        {
            entered = null;
        }

        if (ReferenceEquals(Flow.Value, w))
        {
            Flow.Value = null;
        }
    }

    /// <summary>Leaves the current world running but no longer current here, so another can boot beside it.</summary>
    public static void Detach()
    {
        entered = null;
        if (Flow.Value is not null)
        {
            Flow.Value = null;
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static World FromFlow() => Flow.Value ?? throw new InvalidOperationException("No runtime is running: a host boots one first.");

    /// <summary>Makes the world current on this thread until the scope ends; the previous one comes back then.</summary>
    internal static EnteredWorld Enter(World world)
    {
        var scope = new EnteredWorld(entered, Flow.Value, world);
        entered = world;
        if (!ReferenceEquals(Flow.Value, world))
        {
            Flow.Value = world;
        }

        return scope;
    }

    internal static void Leave(in EnteredWorld scope)
    {
        // A world shut down while entered does not come back.
        entered = scope.PreviousEntered is { Running: true } e ? e : null;
        // A flow that had no world keeps the one it entered: setting a flow's value allocates, and
        // otherwise every frame run from such a flow would set it and put it back.
        var flow = (scope.PreviousFlow ?? scope.World) is { Running: true } f ? f : null;
        if (!ReferenceEquals(Flow.Value, flow))
        {
            Flow.Value = flow;
        }
    }

    /// <summary>Runs the frame up to and including the late steps.</summary>
    internal static void BeginFrame(float unscaledSeconds) => World.BeginFrame(unscaledSeconds);

    /// <summary>Finishes the frame: end-of-frame routines, destroys, scene switch.</summary>
    internal static void EndFrame() => World.EndFrame();

    /// <summary>The application gained or lost focus.</summary>
    public static void SetFocus(bool focused) => World.SetFocus(focused);

    public static T GetSystem<T>() where T : EngineSystem, new() => World.GetSystem<T>();

    public static T? FindSystem<T>() where T : EngineSystem => World.FindSystem<T>();

    /// <summary>The current world's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Service<T>() where T : class, new() => World.Services.GetOrAdd(RuntimeService<T>.Slot, RuntimeService<T>.Create);

    /// <summary>As <see cref="Service{T}"/>, or null when no world is current here.</summary>
    public static T? ServiceOrNull<T>() where T : class, new() => Current?.Services.GetOrAdd(RuntimeService<T>.Slot, RuntimeService<T>.Create);

    /// <summary>Hosts report the pointer (pixels, origin bottom-left) before each frame.</summary>
    public static void FeedPointer(System.Numerics.Vector2 screenPoint, bool down) => World.Input.SetPointer(screenPoint, down);

    public static void FeedKey(Key key, bool down) => World.Input.SetKey(key, down);

    public static void FeedScroll(float amount) => World.Input.AddScroll(amount);

    public static void SetScreenSize(int width, int height)
    {
        World.ScreenWidth = Math.Max(1, width);
        World.ScreenHeight = Math.Max(1, height);
    }
}
