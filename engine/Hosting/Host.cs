namespace Engine;

/// <summary>
/// Runs the engine on a platform. The frame's order is kept here and nowhere else: the platform's
/// input, the game's steps up to the late ones, the platform's drawing, the end of the frame.
/// The hosts differ only in their clock and in how they are driven.
/// </summary>
public abstract class Host : IDisposable
{
    private readonly RuntimeHandle world;
    private bool disposed;

    /// <summary>Boots a fresh runtime on the platform (shutting down any previous one), then starts the platform.</summary>
    protected Host(IPlatform platform, RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(options);
        Platform = platform;
        world = Runtime.Boot(options, platform);
        platform.Open();
        if (platform.CreateAudioOutput() is { } output)
        {
            AudioSystem.Current.InstallOutput(output);
        }
    }

    public IPlatform Platform { get; }

    public int FramesRun { get; private set; }

    /// <summary>Makes this host's world current on the calling thread until the scope is disposed.</summary>
    public RuntimeHandle.Scope Enter() => world.Enter();

    /// <summary>Switches to a registered scene now, before the next frame, instead of at the end of one.</summary>
    protected void LoadSceneNow(string name)
    {
        using (world.Enter())
        {
            Scenes.LoadScene(name);
            Runtime.World.Scenes.ApplyPendingLoad();
        }
    }

    /// <summary>One frame that advances the unscaled clock by the given seconds.</summary>
    protected void RunFrameOf(float unscaledSeconds)
    {
        using (world.Enter())
        {
            Platform.ReadInput();
            Runtime.BeginFrame(unscaledSeconds);
            Platform.Draw();
            Runtime.EndFrame();
        }

        FramesRun++;
    }

    /// <summary>Tears the runtime down (hooks run, stores written), then the platform's devices and window.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        world.Shutdown();
        Platform.Dispose();
        GC.SuppressFinalize(this);
    }
}
