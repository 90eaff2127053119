using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>What the desktop window looks like and how long it runs.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "Hide and Carry";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Stop after this many frames (scripts and CI); null runs until the window closes.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write a PNG of the last frame here before closing.</summary>
    public string? ScreenshotPath { get; init; }
}

/// <summary>
/// Runs the engine in a Raylib window: real frame time, mouse as touch, keyboard, drawing of the
/// scene and of the layers above it, focus changes reported to the game.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private readonly List<IDesktopLayer> layers = [];
    private bool windowOpen;
    private readonly FrameChanges changes = new();
    private readonly FramePacer pacer = new();
    private bool focused = true;
    private bool fpsHandedOver;
    private double lastFrameStart;
    private bool repaintNext = true;

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> (not a crash) without a display.</summary>
    public DesktopHost(RuntimeOptions runtime, DesktopOptions options)
    {
        this.options = options;
        if (!DisplayCheck.IsAvailable(out var reason))
        {
            throw new NoDisplayException(reason);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened hidden: it is shown once it fits the screen, so it never flashes past the bottom.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new NoDisplayException("the window could not be opened");
        }

        windowOpen = true;
        WindowFit.Apply(options.Width, options.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Runtime.Boot(new RuntimeOptions
        {
            DataFolder = runtime.DataFolder,
            ContentFolder = runtime.ContentFolder,
            CompanyName = runtime.CompanyName,
            ProductName = runtime.ProductName,
            Version = runtime.Version,
            BuildId = runtime.BuildId,
            Language = runtime.Language,
            DeviceModel = runtime.DeviceModel,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            RandomSeed = runtime.RandomSeed,
            Headless = false,
        });
        Time.TargetFrameRate = 60;
        foreach (var layer in DiscoverLayers())
        {
            AddLayer(layer);
        }
    }

    public int FramesRun { get; private set; }

    /// <summary>Frames that painted the window; the others showed the last picture again.</summary>
    public int FramesPainted { get; private set; }

    /// <summary>Seconds from the start of the last frame to its picture being presented (or skipped), before any wait.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>Called after each frame that painted the window, once its picture is presented.</summary>
    public event Action? Presented;

    /// <summary>Seconds on the host's monotonic clock.</summary>
    public double Clock => pacer.Now;

    /// <summary>
    /// Paints every frame and leaves the pacing to Raylib's own wait, as the host did before it
    /// skipped still frames; the benchmark measures both ways in one run.
    /// </summary>
    public bool PaintEveryFrame { get; set; }

    /// <summary>Adds something drawn each frame; layers draw in increasing order.</summary>
    public void AddLayer(IDesktopLayer layer)
    {
        layers.Add(layer);
        layers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Loads the start scene and runs frames until the window closes, the game quits or the frame limit.</summary>
    public void Run(string startScene)
    {
        Scenes.LoadScene(startScene);
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && (options.MaxFrames is not { } max || FramesRun < max))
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
    /// One frame: input, game steps, drawing, optional screenshot, end of frame, then a wait for the
    /// target frame rate. A frame in which nothing drawn changed presents the last picture again
    /// without painting; a screenshot always paints.
    /// </summary>
    public void RunFrame(string? screenshotPath = null)
    {
        HandOverFrameRate();
        var start = pacer.Now;
        UiRenderer.DrawStraight = PaintEveryFrame;
        if (PaintEveryFrame)
        {
            RunFramePaintingAlways(start, screenshotPath);
            return;
        }

        FeedInput();
        var dt = FramesRun == 0 ? 1f / 60f : (float)(start - lastFrameStart);
        lastFrameStart = start;
        Runtime.BeginFrame(dt);

        var changed = changes.Check();
        if (changed || repaintNext || screenshotPath is not null || LayersWantRepaint())
        {
            Paint(screenshotPath);
        }
        else
        {
            // Nothing to draw, but the window's events still come in.
            Raylib.PollInputEvents();
        }

        Runtime.EndFrame();
        FramesRun++;
        LastFrameSeconds = pacer.Now - start;
        pacer.Wait(Time.TargetFrameRate);
    }

    private void RunFramePaintingAlways(double start, string? screenshotPath)
    {
        var fps = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 0;
        Raylib.SetTargetFPS(fps);
        fpsHandedOver = false;
        FeedInput();
        var dt = FramesRun == 0 ? 1f / 60f : (float)(start - lastFrameStart);
        lastFrameStart = start;
        Runtime.BeginFrame(dt);
        changes.Check();
        Paint(screenshotPath);
        Runtime.EndFrame();
        FramesRun++;
        LastFrameSeconds = pacer.Now - start;
    }

    private void Paint(string? screenshotPath)
    {
        repaintNext = false;
        FramesPainted++;
        Raylib.BeginDrawing();
        var clear = Camera.Main?.ClearColor ?? Color.Black;
        Raylib.ClearBackground(ToRaylib(clear));
        var frame = new DesktopFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var layer in layers)
        {
            try
            {
                layer.Draw(frame);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        if (screenshotPath is not null)
        {
            Screenshot.Save(screenshotPath);
        }

        Raylib.EndDrawing();
        Presented?.Invoke();
    }

    private bool LayersWantRepaint()
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].WantsRepaint)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        foreach (var layer in layers)
        {
            layer.Dispose();
        }

        layers.Clear();
        if (windowOpen)
        {
            Raylib.CloseWindow();
            windowOpen = false;
        }
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));

    // Every layer of this assembly (scene, UI, overlays, the audio device) installs itself: adding one is adding a class.
    private static IEnumerable<IDesktopLayer> DiscoverLayers()
    {
        foreach (var type in typeof(DesktopHost).Assembly.GetTypes())
        {
            if (typeof(IDesktopLayer).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false } && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                yield return (IDesktopLayer)Activator.CreateInstance(type)!;
            }
        }
    }

    // The host paces frames itself (Raylib's own wait spins, and runs only in frames that paint).
    private void HandOverFrameRate()
    {
        if (!fpsHandedOver)
        {
            Raylib.SetTargetFPS(0);
            fpsHandedOver = true;
        }
    }

    private void FeedInput()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Runtime.SetScreenSize(w, h);
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, h - mouse.Y);
        // What the debug console takes (a press on it, its typing) the game does not see.
        Runtime.FeedPointer(pointer, DebugConsole.PassPointerDown(pointer, Raylib.IsMouseButtonDown(MouseButton.Left)));
        Runtime.FeedScroll(DebugConsole.IsOver(pointer) ? 0f : Raylib.GetMouseWheelMove());
        foreach (var (key, raylibKey) in KeyMap)
        {
            Runtime.FeedKey(key, Raylib.IsKeyDown(raylibKey) && !DebugConsole.TakesKey(key));
        }

        Runtime.FeedKey(Key.Shift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            Runtime.SetFocus(nowFocused);
            repaintNext = true; // the window manager may have drawn over it meanwhile
        }
    }

    private static readonly (Key, KeyboardKey)[] KeyMap =
    [
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
        (Key.Back, KeyboardKey.Backspace), (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2),
        (Key.Q, KeyboardKey.Q), (Key.E, KeyboardKey.E),
    ];
}

/// <summary>The size of the frame being drawn.</summary>
public readonly record struct DesktopFrame(int Width, int Height);

/// <summary>
/// Something the desktop host runs every frame, drawn in increasing <see cref="Order"/>: the scene
/// (0), the UI (100), overlays (200). A class of this assembly with a parameterless constructor is
/// created by the host after the runtime has booted and disposed when the window closes.
/// </summary>
public interface IDesktopLayer : IDisposable
{
    int Order { get; }

    /// <summary>
    /// True when this layer must be painted this frame although <see cref="FrameChanges"/> saw no
    /// change (it draws something of its own that moves). The host paints every layer, or none.
    /// </summary>
    bool WantsRepaint => true;

    void Draw(DesktopFrame frame);
}
