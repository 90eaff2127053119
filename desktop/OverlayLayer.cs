using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the overlay's commands of the frame above the scene and the UI, in Raylib's default font.</summary>
internal sealed class OverlayLayer : IDesktopLayer
{
    private static readonly Raylib_cs.Color ButtonFill = new(245, 245, 245, 235);
    private static readonly Raylib_cs.Color ButtonEdge = new(40, 40, 40, 255);
    private static readonly Raylib_cs.Color ButtonText = new(20, 20, 20, 255);

    public int Order => 200;

    public bool WantsRepaint => false;

    public void Draw(DesktopFrame frame)
    {
        var commands = Overlay.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var rec = ToRaylib(c.Rect, frame.Height);
            switch (c.Kind)
            {
                case OverlayCommandKind.Rect:
                    Raylib.DrawRectangleRec(rec, DesktopHost.ToRaylib(c.Color));
                    break;
                case OverlayCommandKind.Text:
                    DrawCentered(c.Text, rec, c.FontSize, DesktopHost.ToRaylib(c.Color));
                    break;
                default:
                    Raylib.DrawRectangleRounded(rec, 0.3f, 8, ButtonFill);
                    Raylib.DrawRectangleLinesEx(rec, 2f, ButtonEdge);
                    DrawCentered(c.Text, rec, c.FontSize, ButtonText);
                    break;
            }
        }
    }

    public void Dispose() { }

    // Overlay rectangles count from the bottom-left; Raylib draws from the top-left.
    private static Rectangle ToRaylib(OverlayRect r, int screenHeight) => new(r.X, screenHeight - r.Top, r.Width, r.Height);

    private static void DrawCentered(string? text, Rectangle rec, float fontSize, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var size = Math.Max(1, (int)fontSize);
        var width = Raylib.MeasureText(text, size);
        var x = (int)(rec.X + ((rec.Width - width) * 0.5f));
        var y = (int)(rec.Y + ((rec.Height - size) * 0.5f));
        Raylib.DrawText(text, x, y, size, color);
    }
}
