namespace Engine;

/// <summary>
/// Breaks a text into lines and places its characters. Lines break at newlines and, when a width
/// is given, before a word that would overflow (between any two CJK characters, at spaces
/// elsewhere; a word longer than the width breaks where it must).
/// </summary>
internal static class TextLayout
{
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;

    /// <summary>Widest line without wrapping, in ems.</summary>
    public static float MeasureUnwrapped(string text, Font font)
    {
        float width = 0f, line = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodepointAt(text, ref i);
            if (cp == '\n')
            {
                width = MathF.Max(width, line);
                line = 0f;
                continue;
            }

            line += font.Advance(cp);
        }

        return MathF.Max(width, line);
    }

    /// <summary>Lays out into <paramref name="glyphs"/> and <paramref name="lines"/> (start, count, width in ems); returns the line count.</summary>
    public static int Layout(string text, Font font, float maxWidthEm, List<PlacedGlyph> glyphs, List<(int First, int Count, float Width)> lines)
    {
        glyphs.Clear();
        lines.Clear();
        var lineStart = 0;
        float x = 0f;
        var lastBreakGlyph = -1; // glyph index where the line may break (the glyph after a space, or a CJK char)
        float widthAtBreak = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodepointAt(text, ref i);
            if (cp == '\r')
            {
                continue;
            }

            if (cp == '\n')
            {
                lines.Add((lineStart, glyphs.Count - lineStart, x));
                lineStart = glyphs.Count;
                x = 0f;
                lastBreakGlyph = -1;
                continue;
            }

            var adv = font.Advance(cp);
            var cjk = IsCjk(cp);
            if (cjk && glyphs.Count > lineStart)
            {
                lastBreakGlyph = glyphs.Count;
                widthAtBreak = x;
            }

            if (maxWidthEm > 0f && x + adv > maxWidthEm + 1e-4f && glyphs.Count > lineStart && cp != ' ')
            {
                int breakAt;
                if (lastBreakGlyph > lineStart)
                {
                    breakAt = lastBreakGlyph;
                }
                else
                {
                    breakAt = glyphs.Count;
                    widthAtBreak = x;
                }

                lines.Add((lineStart, breakAt - lineStart, TrimmedWidth(glyphs, lineStart, breakAt, widthAtBreak, font)));
                // Shift the glyphs that move to the next line back to x = 0, dropping leading spaces.
                var shift = breakAt < glyphs.Count ? glyphs[breakAt].X : x;
                var write = breakAt;
                for (var g = breakAt; g < glyphs.Count; g++)
                {
                    if (write == breakAt && glyphs[g].Codepoint == ' ')
                    {
                        shift += font.Advance(' ');
                        continue;
                    }

                    glyphs[write++] = glyphs[g] with { X = glyphs[g].X - shift };
                }

                glyphs.RemoveRange(write, glyphs.Count - write);
                lineStart = breakAt;
                x -= shift;
                lastBreakGlyph = -1;
                if (cjk && glyphs.Count > lineStart)
                {
                    lastBreakGlyph = glyphs.Count;
                    widthAtBreak = x;
                }
            }

            glyphs.Add(new PlacedGlyph(cp, x, 0f));
            x += adv;
            if (cp == ' ')
            {
                lastBreakGlyph = glyphs.Count;
                widthAtBreak = x - adv;
            }
        }

        lines.Add((lineStart, glyphs.Count - lineStart, TrimmedWidth(glyphs, lineStart, glyphs.Count, x, font)));
        return lines.Count;
    }

    private static float TrimmedWidth(List<PlacedGlyph> glyphs, int start, int end, float width, Font font)
    {
        var w = width;
        for (var g = end - 1; g >= start && glyphs[g].Codepoint == ' '; g--)
        {
            w = glyphs[g].X;
        }

        return w;
    }

    private static int CodepointAt(string s, ref int i)
    {
        var c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, s[i]);
        }

        return c;
    }
}
