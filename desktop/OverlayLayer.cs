/*
 * Paints the frame's overlay commands in list order, so a later one covers an earlier one. Draw
 * turns each rectangle into Raylib's coordinates and draws a plain rectangle, a text or a button.
 * Texts and button labels go through DrawCentered, which lays the text out in em units, picks a
 * scale that fits the width, fetches an atlas for that pixel height and hands the glyphs one by
 * one to DrawGlyph.
 */
using System.Numerics;
using Raylib_cs;
using EngineFont = Engine.Font;

namespace Engine.Desktop;

/// <summary>
/// Draws the overlay's commands of the frame above the scene and the UI, in the UI's default font
/// (the game's own letters, every script it has); a text wider than its rectangle is drawn smaller.
/// </summary>
internal sealed class OverlayLayer : IDesktopLayer
{
    private static readonly Raylib_cs.Color ButtonFill = new(245, 245, 245, 235);
    private static readonly Raylib_cs.Color ButtonEdge = new(40, 40, 40, 255);
    private static readonly Raylib_cs.Color ButtonText = new(20, 20, 20, 255);

    private readonly UiFontCache fonts = new();
    private readonly List<PlacedGlyph> glyphs = [];
    /// <summary>
    /// First and Count mark a line's range in the glyph list; both lists are refilled for each
    /// text, so they hold only the current one.
    /// </summary>
    private readonly List<(int First, int Count, float Width)> lines = [];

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
                // Every other kind is drawn as a button, with fixed colours instead of the
                // command's own.
                default:
                    Raylib.DrawRectangleRounded(rec, 0.3f, 8, ButtonFill);
                    Raylib.DrawRectangleLinesEx(rec, 2f, ButtonEdge);
                    DrawCentered(c.Text, rec, c.FontSize, ButtonText);
                    break;
            }
        }
    }

    public void Dispose() => fonts.Dispose();

    // Overlay rectangles count from the bottom-left; Raylib draws from the top-left.
    private static Rectangle ToRaylib(OverlayRect r, int screenHeight) => new(r.X, screenHeight - r.Top, r.Width, r.Height);

    private void DrawCentered(string? text, Rectangle rec, float fontSize, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var font = EngineFont.Default;
        TextLayout.Layout(text, font, 0f, glyphs, lines);
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            widest = MathF.Max(widest, lines[l].Width);
        }

        var span = font.Ascent + font.Descent;
        var em = MathF.Max(1f, fontSize) / span; // the size asked for is the line's pixel height
        if (widest * em > rec.Width && widest > 0f)
        {
            em = rec.Width / widest;
        }

        // Asked for after the shrink, so the atlas matches the height really drawn.
        var atlas = fonts.Get(font, em * span, glyphs);
        if (atlas is null)
        {
            return;
        }

        var f = atlas.Font;
        var k = em * span / MathF.Max(f.BaseSize, 1); // pixels per atlas pixel
        var pad = f.GlyphPadding;
        var lineHeight = font.LineHeight * em;
        // Centres the whole block: one span plus a line height for each further line. Two lines of
        // span 30 and line height 36 fill 66 pixels, so in a height of 100 they start 17 down.
        var top = rec.Y + ((rec.Height - (span * em) - ((lines.Count - 1) * lineHeight)) * 0.5f);
        for (var l = 0; l < lines.Count; l++)
        {
            var (first, count, width) = lines[l];
            var left = rec.X + ((rec.Width - (width * em)) * 0.5f);
            var lineTop = top + (l * lineHeight);
            for (var g = first; g < first + count; g++)
            {
                var glyph = glyphs[g];
                // A skipped glyph still leaves its gap, since each glyph carries its own X.
                if (glyph.Codepoint <= ' ' || !atlas.Index.TryGetValue(glyph.Codepoint, out var index))
                {
                    continue;
                }

                DrawGlyph(f, index, left + (glyph.X * em), lineTop, k, pad, color);
            }
        }
    }

    private static unsafe void DrawGlyph(Raylib_cs.Font f, int index, float x, float lineTop, float k, int pad, Raylib_cs.Color color)
    {
        var src = f.Recs[index];
        var info = f.Glyphs[index];
        // Source and target both grow by the padding on each side, so the glyph itself stays at
        // its offset while its padded border is drawn too.
        var source = new Rectangle(src.X - pad, src.Y - pad, src.Width + (2 * pad), src.Height + (2 * pad));
        var dest = new Rectangle(x + ((info.OffsetX - pad) * k), lineTop + ((info.OffsetY - pad) * k), source.Width * k, source.Height * k);
        Raylib.DrawTexturePro(f.Texture, source, dest, Vector2.Zero, 0f, color);
    }
}
