using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Feeds the game the window's keys each frame. The queued presses go first, so a key that was
/// down and up again between two polls still counts once; then the held states.
/// </summary>
internal static class DesktopKeys
{
    private static readonly (Key, KeyboardKey)[] KeyMap =
    [
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
        (Key.Back, KeyboardKey.Backspace), (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2),
        (Key.Q, KeyboardKey.Q), (Key.E, KeyboardKey.E),
        (Key.Shift, KeyboardKey.LeftShift), (Key.Shift, KeyboardKey.RightShift),
    ];

    // More than a frame's worth of typing; a queue that never empties must not hold the frame.
    private const int MaxPressesPerFrame = 64;

    public static void Feed(IKeySource source)
    {
        for (var i = 0; i < MaxPressesPerFrame; i++)
        {
            var pressed = source.NextPressed();
            if (pressed == KeyboardKey.Null)
            {
                break;
            }

            if (ToKey(pressed) is var key and not Key.None && !DebugConsole.TakesKey(key))
            {
                // Up, then down: an edge the engine keeps until the next frame, even for a key that
                // was held at the last poll (it went up and down again since). Its state now follows.
                Runtime.FeedKey(key, false);
                Runtime.FeedKey(key, true);
            }
        }

        // What the debug console takes (its typing) the game does not see; Shift is the two keys together.
        var shift = false;
        foreach (var (key, raylibKey) in KeyMap)
        {
            var down = source.IsDown(raylibKey);
            if (key == Key.Shift)
            {
                shift |= down;
                continue;
            }

            Runtime.FeedKey(key, down && !DebugConsole.TakesKey(key));
        }

        Runtime.FeedKey(Key.Shift, shift);
    }

    private static Key ToKey(KeyboardKey raylibKey)
    {
        foreach (var (key, mapped) in KeyMap)
        {
            if (mapped == raylibKey)
            {
                return key;
            }
        }

        return Key.None;
    }
}
