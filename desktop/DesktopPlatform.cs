using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The desktop machine under the frame: a Raylib window whose mouse is the touch and whose keys are
/// read each frame, the layers drawn into it (scene, UI, overlays, debug console), the sound device,
/// the browser through xdg-open, and stand-ins that answer by themselves as the real services would.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly FrameChanges changes = new();
    private readonly RaylibKeys keys = new();
    private readonly DesktopOptions options;
    private IDesktopLayer[] layers = [];
    private RaylibAudio? audio;
    private bool windowOpen;
    private bool focused = true;
    private bool fpsHandedOver;
    private bool repaintNext = true;
    private string? screenshotPath;

    /// <summary>
    /// Throws <see cref="NoDisplayException"/> (not a crash) without a display. The window itself
    /// opens with the first frame's drawing: opening it takes a good part of the start-up, and the
    /// first frame's steps (the SDK starting) need none of it.
    /// </summary>
    public DesktopPlatform(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!DisplayCheck.IsAvailable(out var reason))
        {
            throw new NoDisplayException(reason);
        }

        this.options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    public bool StandInsAnswer => true;

    /// <summary>The window's size (once it fits the screen); until it opens, the size asked for.</summary>
    public int Width => windowOpen ? Raylib.GetScreenWidth() : options.Width;

    public int Height => windowOpen ? Raylib.GetScreenHeight() : options.Height;

    public bool CloseRequested => windowOpen && Raylib.WindowShouldClose();

    /// <summary>Frames that painted the window; the others showed the last picture again.</summary>
    public int FramesPainted { get; private set; }

    /// <summary>
    /// Paints every frame and leaves the pacing to Raylib's own wait, as the host did before it
    /// skipped still frames; the benchmark measures both ways in one run.
    /// </summary>
    public bool PaintEveryFrame { get; set; }

    /// <summary>Called after each frame that painted the window, once its picture is presented.</summary>
    public event Action? Presented;

    public void Open()
    {
        // The sound device now, before any layer: a layer's start, or the first frame, may already play.
        audio = new RaylibAudio();
    }

    // With the first frame's drawing; the layers hold GPU resources, so they come with the window.
    private void OpenWindow()
    {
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
        layers = [new SceneRenderer(), new UiRenderer(), new OverlayLayer(), new DebugConsoleLayer()];

        // The first frame was laid out for the size asked for; its picture is drawn for the fitted one.
        if (Width != Screen.Width || Height != Screen.Height)
        {
            Runtime.SetScreenSize(Width, Height);
            Runtime.FindSystem<UiSystem>()?.Rebuild();
        }
    }

    public IAudioOutput? CreateAudioOutput() => audio?.CreateOutput();

    /// <summary>Before the frame: who paces it, how the UI is drawn, and a picture of it to save (which always paints).</summary>
    internal void PrepareFrame(string? screenshot)
    {
        screenshotPath = screenshot;
        UiRenderer.DrawStraight = PaintEveryFrame;
        if (PaintEveryFrame)
        {
            Raylib.SetTargetFPS(Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 0);
            fpsHandedOver = false;
        }
        else if (!fpsHandedOver)
        {
            // The host paces frames itself (Raylib's own wait spins, and runs only in frames that paint).
            Raylib.SetTargetFPS(0);
            fpsHandedOver = true;
        }
    }

    public void ReadInput()
    {
        if (!windowOpen)
        {
            return; // no pointer or keys before there is a window
        }

        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Runtime.SetScreenSize(w, h);
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, h - mouse.Y);
        // What the debug console takes (a press on it, its typing) the game does not see.
        Runtime.FeedPointer(pointer, DebugConsole.PassPointerDown(pointer, Raylib.IsMouseButtonDown(MouseButton.Left)));
        Runtime.FeedScroll(DebugConsole.IsOver(pointer) ? 0f : Raylib.GetMouseWheelMove());
        DesktopKeys.Feed(keys);
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            Runtime.SetFocus(nowFocused);
            repaintNext = true; // the window manager may have drawn over it meanwhile
        }
    }

    /// <summary>
    /// Paints when something drawn changed (or a layer, a screenshot or the window asks for it);
    /// otherwise the last picture stays and only the window's events are taken in.
    /// </summary>
    public void Draw()
    {
        if (!windowOpen)
        {
            OpenWindow();
        }

        var changed = changes.Check();
        if (PaintEveryFrame || changed || repaintNext || screenshotPath is not null || LayersWantRepaint())
        {
            Paint();
        }
        else
        {
            Raylib.PollInputEvents();
        }
    }

    public bool OpenUrl(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        try
        {
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(address.AbsoluteUri);
            using var _ = Process.Start(info);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"could not open address: {e.Message}");
            return false;
        }
    }

    /// <summary>The layers, then the sound device (the runtime and its sounds are gone by now), then the window.</summary>
    public void Dispose()
    {
        foreach (var layer in layers)
        {
            layer.Dispose();
        }

        layers = [];
        audio?.Dispose();
        audio = null;
        if (windowOpen)
        {
            Raylib.CloseWindow();
            windowOpen = false;
        }
    }

    private void Paint()
    {
        repaintNext = false;
        FramesPainted++;
        Raylib.BeginDrawing();
        var clear = Camera.Main?.ClearColor ?? Color.Black;
        Raylib.ClearBackground(DesktopHost.ToRaylib(clear));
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
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].WantsRepaint)
            {
                return true;
            }
        }

        return false;
    }
}
