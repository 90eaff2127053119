namespace Engine;

/// <summary>
/// Immediate-mode drawing above everything else: call it every frame the content should show.
/// Coordinates are screen pixels with the origin at the bottom-left. The commands of a frame stay
/// readable until the next frame starts, so tests can look at them and press the buttons.
/// </summary>
public static class Overlay
{
    private static OverlaySystem S => Runtime.GetSystem<OverlaySystem>();

    /// <summary>This frame's commands, in drawing order.</summary>
    public static IReadOnlyList<OverlayCommand> Commands => S.Commands;

    /// <summary>Something that takes the pointer was drawn last frame; UI beneath should ignore the pointer.</summary>
    public static bool BlocksPointer => Runtime.FindSystem<OverlaySystem>()?.BlocksPointer ?? false;

    public static void Rect(OverlayRect rect, Color color, bool blocksPointer = false) =>
        S.Add(new OverlayCommand(OverlayCommandKind.Rect, rect, color, null, 0f), blocksPointer);

    /// <summary>Draws a text centred in the rectangle; <paramref name="fontSize"/> is the glyph height in pixels.</summary>
    public static void Text(OverlayRect rect, string text, float fontSize, Color color) =>
        S.Add(new OverlayCommand(OverlayCommandKind.Text, rect, color, text, fontSize), false);

    /// <summary>Draws a button; true in the frame the pointer is released over it after being pressed over it.</summary>
    public static bool Button(OverlayRect rect, string label, float fontSize = 32f)
    {
        var s = S;
        s.Add(new OverlayCommand(OverlayCommandKind.Button, rect, Color.White, label, fontSize), true);
        return s.Clicked(rect);
    }

    /// <summary>The rectangle of this frame's button with the label, for tests and tools.</summary>
    public static bool TryFindButton(string label, out OverlayRect rect)
    {
        foreach (var c in S.Commands)
        {
            if (c.Kind == OverlayCommandKind.Button && c.Text == label)
            {
                rect = c.Rect;
                return true;
            }
        }

        rect = default;
        return false;
    }
}
