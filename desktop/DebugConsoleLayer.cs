/*
 * Runs Dear ImGui on top of the game's picture, one complete pass per Draw. The first Draw after
 * the console starts creates the context; later ones rebuild the font if the options changed, feed
 * in Raylib's input, lay out the button and perhaps the window, and pass the result to
 * DebugConsoleRenderer. Each pass ends by telling DebugConsole which screen areas the widgets
 * cover and whether they want the mouse or the keyboard. The option values live in DebugConsole's
 * options; this class reads and writes them while drawing and keeps no copy.
 */
using System.Numerics;
using ImGuiNET;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The debug console in the window, above everything else: a small on-screen button that opens
/// and closes it (the mouse plays the finger here), and the window of option controls. Nothing is
/// loaded, not even the widget library, until the game starts the console.
/// </summary>
internal sealed unsafe class DebugConsoleLayer : IDesktopLayer
{
    private const ImGuiWindowFlags ButtonFlags = ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoMove | ImGuiWindowFlags.AlwaysAutoResize |
        ImGuiWindowFlags.NoSavedSettings | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoNav | ImGuiWindowFlags.NoBackground;

    private const ImGuiWindowFlags WindowFlags = ImGuiWindowFlags.AlwaysAutoResize | ImGuiWindowFlags.NoSavedSettings | ImGuiWindowFlags.NoCollapse;

    /// <summary>
    /// Keys for moving and editing in a number box, with A, C, V and X for the Ctrl shortcuts.
    /// Typed text doesn't come from here but from the character queue in FeedInput.
    /// </summary>
    private static readonly (ImGuiKey, KeyboardKey)[] Keys =
    [
        (ImGuiKey.Tab, KeyboardKey.Tab), (ImGuiKey.LeftArrow, KeyboardKey.Left), (ImGuiKey.RightArrow, KeyboardKey.Right),
        (ImGuiKey.UpArrow, KeyboardKey.Up), (ImGuiKey.DownArrow, KeyboardKey.Down), (ImGuiKey.Home, KeyboardKey.Home),
        (ImGuiKey.End, KeyboardKey.End), (ImGuiKey.Delete, KeyboardKey.Delete), (ImGuiKey.Backspace, KeyboardKey.Backspace),
        (ImGuiKey.Enter, KeyboardKey.Enter), (ImGuiKey.KeypadEnter, KeyboardKey.KpEnter), (ImGuiKey.Escape, KeyboardKey.Escape),
        (ImGuiKey.A, KeyboardKey.A), (ImGuiKey.C, KeyboardKey.C), (ImGuiKey.V, KeyboardKey.V), (ImGuiKey.X, KeyboardKey.X),
    ];

    private readonly DebugConsoleRenderer renderer = new();
    /// <summary>
    /// One slot for the button and one for the open window, reused each frame to avoid an
    /// allocation. Another widget window needs a larger array.
    /// </summary>
    private readonly Rect[] areas = new Rect[2];
    private IntPtr context;
    /// <summary>
    /// Set when the native library can't be loaded, and not cleared again, so Draw gives up at once
    /// and the warning is logged a single time.
    /// </summary>
    private bool failed;
    /// <summary>
    /// The options version the atlas was last built for; -1 stands for none, so the first Draw
    /// builds it.
    /// </summary>
    private int fontVersion = -1;

    public int Order => 1000;

    // Its widgets follow the pointer and the keys every frame once it runs.
    public bool WantsRepaint => DebugConsole.IsStarted;

    public void Draw(DesktopFrame frame)
    {
        // The order matters: CreateContext is the first call into the native library, so it comes
        // last, after the check that the console has been started.
        if (failed || !DebugConsole.IsStarted || (context == IntPtr.Zero && !CreateContext()))
        {
            return;
        }

        var io = ImGui.GetIO();
        // This has to happen before NewFrame, which needs a finished atlas and locks it until the
        // frame has been rendered.
        if (fontVersion != DebugConsole.OptionsVersion)
        {
            fontVersion = DebugConsole.OptionsVersion;
            renderer.BuildFont(io, DebugConsole.Options);
        }

        FeedInput(io, frame);
        ImGui.NewFrame();
        var count = 0;
        areas[count++] = DrawButton(frame);
        if (DebugConsole.IsOpen)
        {
            areas[count++] = DrawWindow(frame);
        }

        ImGui.Render();
        DebugConsoleRenderer.Render(ImGui.GetDrawData(), frame.Width, frame.Height);
        // Only the filled slots are passed on; with the window closed, the second still holds the
        // area from when it was last open.
        DebugConsole.ReportInputUse(areas.AsSpan(0, count), io.WantCaptureMouse, io.WantTextInput);
    }

    public void Dispose()
    {
        // The context goes before the renderer, because its atlas still points at font memory that
        // the renderer frees. If the console never started there is no context, and the native
        // library isn't called.
        if (context != IntPtr.Zero)
        {
            ImGui.DestroyContext(context);
            context = IntPtr.Zero;
        }

        renderer.Dispose();
    }

    private bool CreateContext()
    {
        try
        {
            context = ImGui.CreateContext();
            ImGui.SetCurrentContext(context);
            var io = ImGui.GetIO();
            io.NativePtr->IniFilename = null; // no settings file beside the game
            ImGui.StyleColorsDark();
            // Only failures to find or load the library, or a function in it, are handled below;
            // another exception goes on to the caller.
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            failed = true;
            Log.Warning($"debug console: the widget library could not be loaded ({e.Message}); the console stays hidden");
            return false;
        }
    }

    private static void FeedInput(ImGuiIOPtr io, DesktopFrame frame)
    {
        io.DisplaySize = new Vector2(frame.Width, frame.Height);
        // ImGui demands a time step above zero, while Raylib can report 0 for the first frame, so
        // at least one millisecond is given.
        io.DeltaTime = Math.Max(Raylib.GetFrameTime(), 1f / 1000f);
        var mouse = Raylib.GetMousePosition();
        io.AddMousePosEvent(mouse.X, mouse.Y);
        io.AddMouseButtonEvent(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        io.AddMouseWheelEvent(0f, Raylib.GetMouseWheelMove());
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        foreach (var (key, raylibKey) in Keys)
        {
            io.AddKeyEvent(key, Raylib.IsKeyDown(raylibKey));
        }

        // Raylib queues typed characters and returns 0 once the queue is empty. Looping until then
        // keeps all of them when several arrive within one frame.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            io.AddInputCharacter((uint)c);
        }
    }

    // A thin tab on the top edge, three quarters across: the corners hold the screens' counters and
    // buttons (coins and the heads top-left, the level's settings top-right), the level clock sits in
    // the middle, and the diamond counter under this spot starts lower than the tab's height.
    private static Rect DrawButton(DesktopFrame frame)
    {
        // The pivot (0.5, 0) places the tab's top centre, not its corner, at this point: on a
        // screen 540 wide, at x = 405.
        ImGui.SetNextWindowPos(new Vector2(frame.Width * 0.75f, 0f), ImGuiCond.Always, new Vector2(0.5f, 0f));
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Vector2.Zero);
        ImGui.PushStyleVar(ImGuiStyleVar.FramePadding, new Vector2(6f, 1f));
        ImGui.Begin("##debug-button", ButtonFlags);
        ImGui.SetWindowFontScale(0.7f);
        if (ImGui.Button(DebugConsole.Title))
        {
            DebugConsole.Toggle();
        }

        // The position and size belong to the current window, so they must be read before End. The
        // pop after it matches the two pushes above.
        var area = WindowArea(frame);
        ImGui.End();
        ImGui.PopStyleVar(2);
        return area;
    }

    private static Rect DrawWindow(DesktopFrame frame)
    {
        // Placed only when it appears, so the user can drag it elsewhere while it stays open.
        ImGui.SetNextWindowPos(new Vector2(16f, frame.Height * 0.18f), ImGuiCond.Appearing);
        var open = true;
        ImGui.Begin(DebugConsole.Title, ref open, WindowFlags);
        var options = DebugConsole.Options;
        for (var i = 0; i < options.Count; i++)
        {
            // A value's getter or setter can run game code. If one throws, it is logged, the other
            // options are still drawn, and End is still reached, which ImGui needs to match Begin.
            try
            {
                DrawOption(options[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        var area = WindowArea(frame);
        ImGui.End();
        // ImGui sets the flag to false when the window's close button is clicked.
        if (!open)
        {
            DebugConsole.IsOpen = false;
        }

        return area;
    }

    private static void DrawOption(DebugOption option)
    {
        // Values are written back only when the widget reports an edit, so a setter doesn't run on
        // each frame. An option of another type draws nothing.
        switch (option)
        {
            case DebugToggle toggle:
                var on = toggle.Value;
                if (ImGui.Checkbox(toggle.Name, ref on))
                {
                    toggle.Value = on;
                }

                break;
            case DebugNumber number:
                var n = number.Value;
                ImGui.SetNextItemWidth(160f);
                if (ImGui.InputInt(number.Name, ref n))
                {
                    number.Value = n;
                }

                break;
        }
    }

    // The current window in engine screen terms: pixels, origin bottom-left.
    private static Rect WindowArea(DesktopFrame frame)
    {
        // ImGui measures down from the top, so the bottom edge has to be worked out: on a screen
        // 960 high, a window at y = 0 and 20 tall gets 960 - 0 - 20 = 940.
        var pos = ImGui.GetWindowPos();
        var size = ImGui.GetWindowSize();
        return new Rect(pos.X, frame.Height - pos.Y - size.Y, size.X, size.Y);
    }
}
