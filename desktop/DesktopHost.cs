namespace Engine.Desktop;

/// <summary>
/// Runs the engine in a Raylib window on <see cref="DesktopPlatform"/>: real frame time, frames
/// held to the target rate, a picture of the last frame when asked.
/// </summary>
public sealed class DesktopHost : Host
{
    private readonly DesktopOptions options;
    private readonly DesktopPlatform desktop;
    private readonly FramePacer pacer = new();
    private double lastFrameStart;

    /// <summary>Throws <see cref="NoDisplayException"/> (not a crash) without a display; the window opens with the first frame.</summary>
    public DesktopHost(RuntimeOptions runtime, DesktopOptions options)
        : this(new DesktopPlatform(options), runtime, options)
    {
    }

    // The runtime starts with the size asked for; the window's fitted size comes with the first frame's picture.
    private DesktopHost(DesktopPlatform platform, RuntimeOptions runtime, DesktopOptions options)
        : base(platform, runtime with { ScreenWidth = platform.Width, ScreenHeight = platform.Height })
    {
        this.options = options;
        desktop = platform;
        Time.TargetFrameRate = 60;
    }

    /// <summary>Frames that painted the window; the others showed the last picture again.</summary>
    public int FramesPainted => desktop.FramesPainted;

    /// <summary>Seconds from the start of the last frame to its picture being presented (or skipped), before any wait.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>Called after each frame that painted the window, once its picture is presented.</summary>
    public event Action? Presented
    {
        add => desktop.Presented += value;
        remove => desktop.Presented -= value;
    }

    /// <summary>Seconds on the host's monotonic clock.</summary>
    public double Clock => pacer.Now;

    /// <inheritdoc cref="DesktopPlatform.PaintEveryFrame"/>
    public bool PaintEveryFrame
    {
        get => desktop.PaintEveryFrame;
        set => desktop.PaintEveryFrame = value;
    }

    /// <summary>
    /// Builds the start scene, so the first frame already runs its steps while the window opens,
    /// and runs frames until the window closes, the game quits or the frame limit.
    /// </summary>
    public void Run(string startScene)
    {
        LoadSceneNow(startScene);
        while (!desktop.CloseRequested && !Application.QuitRequested && (options.MaxFrames is not { } max || FramesRun < max))
        {
            var last = options.MaxFrames is { } m && FramesRun == m - 1;
            RunFrame(last ? options.ScreenshotPath : null);
        }

        if (options.MaxFrames is null && options.ScreenshotPath is { } path)
        {
            RunFrame(path);
        }
    }

    /// <summary>
    /// One frame on the real clock, then a wait for the target frame rate (Raylib's own wait when
    /// every frame paints). A frame in which nothing drawn changed presents the last picture again
    /// without painting; a screenshot always paints.
    /// </summary>
    public void RunFrame(string? screenshotPath = null)
    {
        desktop.PrepareFrame(screenshotPath);
        var start = pacer.Now;
        var dt = FramesRun == 0 ? 1f / 60f : (float)(start - lastFrameStart);
        lastFrameStart = start;
        RunFrameOf(dt);
        LastFrameSeconds = pacer.Now - start;
        if (!desktop.PaintEveryFrame)
        {
            pacer.Wait(Time.TargetFrameRate);
        }
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));
}
