namespace Engine;

/// <summary>The running game's frame loop, driven by a host. All component code runs on the host's thread.</summary>
public static class Runtime
{
    private static World? world;
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    internal static World World => world ??= new World(new RuntimeOptions(), new HeadlessPlatform());

    /// <summary>Booted and not shut down.</summary>
    public static bool IsRunning => world is { Running: true };

    public static RuntimeOptions Options => World.Options;

    /// <summary>What the host's machine supplies: drawing, sound, the browser, the stand-ins' answers.</summary>
    public static IPlatform Platform => World.Platform;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Starts a fresh runtime on the calling thread, shutting down any previous one; hosts call it.</summary>
    internal static void Boot(RuntimeOptions options, IPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(platform);
        Shutdown();
        Log.Reset();
        if (options.RandomSeed is { } seed)
        {
            Rng.Seed(seed);
        }

        mainThreadId = Environment.CurrentManagedThreadId;
        Application.ResetQuit();
        world = new World(options, platform);
    }

    /// <summary>Tears every object down (hooks run), writes the stores and drops the runtime.</summary>
    public static void Shutdown()
    {
        if (world is null)
        {
            return;
        }

        var w = world;
        w.Shutdown();
        world = null;
    }

    /// <summary>Runs the frame up to and including the late steps.</summary>
    internal static void BeginFrame(float unscaledSeconds) => World.BeginFrame(unscaledSeconds);

    /// <summary>Finishes the frame: end-of-frame routines, destroys, scene switch.</summary>
    internal static void EndFrame() => World.EndFrame();

    /// <summary>The application gained or lost focus.</summary>
    public static void SetFocus(bool focused) => World.SetFocus(focused);

    public static T GetSystem<T>() where T : EngineSystem, new() => World.GetSystem<T>();

    public static T? FindSystem<T>() where T : EngineSystem => World.FindSystem<T>();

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
