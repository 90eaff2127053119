using System.Numerics;

namespace Engine;

/// <summary>
/// The in-game debug console: a window of option controls drawn above everything by the desktop
/// host. It exists only once <see cref="Enable"/> has run (debug builds); until then nothing is
/// drawn and no key opens it. Options come from containers whose public read-write bool and int
/// properties become controls labelled with the property names; the console reads them live, so
/// a container needs no change notifications.
/// </summary>
public static class DebugConsole
{
    /// <summary>Opens and closes the console.</summary>
    public const Key ToggleKey = Key.F1;

    /// <summary>The console window's title and the on-screen button's label.</summary>
    public const string Title = "Debug";

    // Every world holds the console's state; it counts only once started.
    private static DebugConsoleSystem? Found => Runtime.IsRunning && Runtime.FindSystem<DebugConsoleSystem>() is { Started: true } s ? s : null;

    private static DebugConsoleSystem Started => Found ?? throw new InvalidOperationException("the debug console has not been started");

    /// <summary>Started in this run of the game.</summary>
    public static bool IsStarted => Found is not null;

    /// <summary>The window is showing; always false before the console has started, and setting it then throws.</summary>
    public static bool IsOpen
    {
        get => Found?.IsOpen ?? false;
        set => Started.IsOpen = value;
    }

    /// <summary>The controls, in the order their containers were added and declared.</summary>
    public static IReadOnlyList<DebugOption> Options => Found?.Options ?? [];

    /// <summary>Grows whenever options are added.</summary>
    public static int OptionsVersion => Found?.OptionsVersion ?? 0;

    /// <summary>Makes the console exist for the rest of this run; it starts closed. Starting again changes nothing.</summary>
    public static void Enable() => Runtime.GetSystem<DebugConsoleSystem>().Started = true;

    public static void Toggle() => IsOpen = !IsOpen;

    /// <summary>Adds a control for each public read-write bool or int property of the container.</summary>
    public static void AddOptions(object container) => Started.AddOptions(container);

    public static DebugOption? FindOption(string name) => Found?.Find(name);

    /// <summary>Whether the game should not see the key: the console is typing, and the key is not its own.</summary>
    public static bool TakesKey(Key key) => key != ToggleKey && Found is { TakesKeys: true };

    /// <summary>Whether the point (pixels, origin bottom-left) is on something the console drew last frame.</summary>
    public static bool IsOver(Vector2 point) => Found?.IsOver(point) ?? false;

    /// <summary>
    /// The pointer's held state as the game should see it, called by the host once a frame before
    /// feeding the pointer: false while a press that began on the console is held.
    /// </summary>
    public static bool PassPointerDown(Vector2 point, bool down) => Found?.PassPointerDown(point, down) ?? down;

    /// <summary>
    /// The drawing host reports, after each frame it drew, the areas it drew (pixels, origin
    /// bottom-left), whether it holds the pointer whatever the areas, and whether it is typing.
    /// </summary>
    public static void ReportInputUse(ReadOnlySpan<Rect> areas, bool holdsPointer, bool typing)
    {
        if (Found is { } s)
        {
            s.SetAreas(areas);
            s.HoldsPointer = holdsPointer;
            s.TakesKeys = typing;
        }
    }
}
