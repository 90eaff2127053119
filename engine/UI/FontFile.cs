/*
 * Turns the raw bytes of a font into the few numbers Font needs for measuring. Parse picks the
 * first font and the constructor finds its tables once, keeping only their offsets. Later lookups
 * read big-endian values straight from the same byte array. A character is measured in two steps:
 * GlyphIndex maps it to a glyph number, then Advance gives that glyph's width in font units, which
 * the caller divides by UnitsPerEm.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads what text layout needs from a TrueType/OpenType font (or the first font of a collection):
/// units per em, vertical metrics, the character map and the horizontal advances.
/// </summary>
internal sealed class FontFile
{
    /// <summary>
    /// The caller's array, not a copy, so its bytes must not change while this object is in use.
    /// </summary>
    private readonly byte[] data;
    /// <summary>
    /// Position from the start of the data, or -1 when PickCmap found no subtable it can read.
    /// </summary>
    private readonly int cmapSubtable;
    private readonly int cmapFormat;
    private readonly int hmtx;
    private readonly int numberOfHMetrics;

    private FontFile(byte[] data, int sfnt)
    {
        this.data = data;
        var numTables = U16(sfnt + 4);
        int head = -1, hhea = -1, cmap = -1;
        hmtx = -1;
        for (var i = 0; i < numTables; i++)
        {
            // Records follow a 12-byte header and take 16 bytes each, with the tag first and the
            // offset at byte 8. With sfnt 0, record 2 starts at 44 and its offset is read at 52.
            var rec = sfnt + 12 + (i * 16);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec));
            // Table offsets count from the start of the file, even in a collection, so sfnt is not
            // added.
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x686D7478: hmtx = offset; break; // hmtx
                case 0x636D6170: cmap = offset; break; // cmap
            }
        }

        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
        {
            throw new InvalidDataException("font lacks a required table");
        }

        UnitsPerEm = U16(head + 18);
        Ascent = S16(hhea + 4);
        Descent = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        numberOfHMetrics = U16(hhea + 34);
        (cmapSubtable, cmapFormat) = PickCmap(cmap);
        TableDirectory = sfnt;
    }

    public int UnitsPerEm { get; }

    public int Ascent { get; }

    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Where the font's table directory starts (non-zero inside a collection).</summary>
    public int TableDirectory { get; }

    /// <summary>
    /// Throws InvalidDataException for data under 12 bytes or a missing table, and
    /// ArgumentOutOfRangeException when an offset leads past the end; Font catches both and falls
    /// back to estimates.
    /// </summary>
    public static FontFile Parse(byte[] data)
    {
        if (data.Length < 12)
        {
            throw new InvalidDataException("not a font");
        }

        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        var sfnt = tag == 0x74746366 ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12)) : 0; // 'ttcf': first font
        return new FontFile(data, sfnt);
    }

    /// <summary>
    /// Returns 0 when the font has no glyph for the character, which Font.HasGlyph relies on.
    /// </summary>
    public int GlyphIndex(int codepoint)
    {
        if (cmapSubtable < 0)
        {
            return 0;
        }

        var t = cmapSubtable;
        if (cmapFormat == 12)
        {
            var groups = (int)U32(t + 12);
            int lo = 0, hi = groups - 1;
            // The binary search needs groups sorted by character and not overlapping. In a group
            // starting at 0x4E00 with first glyph 500, 0x4E05 gives 505.
            while (lo <= hi)
            {
                var mid = (lo + hi) >> 1;
                var g = t + 16 + (mid * 12);
                var start = (int)U32(g);
                var end = (int)U32(g + 4);
                if (codepoint < start)
                {
                    hi = mid - 1;
                }
                else if (codepoint > end)
                {
                    lo = mid + 1;
                }
                else
                {
                    return (int)U32(g + 8) + (codepoint - start);
                }
            }

            return 0;
        }

        // Format 4 stores 16-bit character codes, so nothing above 0xFFFF can be in it.
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        // This is twice the segment count, hence the byte length of each parallel array; the extra
        // 2 below skips a padding word after the end codes.
        var segX2 = U16(t + 6);
        var ends = t + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var ranges = deltas + segX2;
        for (var s = 0; s < segX2; s += 2)
        {
            var end = U16(ends + s);
            if (codepoint > end)
            {
                continue;
            }

            var start = U16(starts + s);
            // Segments are sorted by end code, so the first one ending at or after the character
            // is the only candidate; starting later means a gap.
            if (codepoint < start)
            {
                return 0;
            }

            var delta = S16(deltas + s);
            var range = U16(ranges + s);
            if (range == 0)
            {
                // The sum wraps at 16 bits: 0x41 with delta -29 gives glyph 36.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts from its own slot in the array, not from the table start.
            var at = ranges + s + range + ((codepoint - start) * 2);
            var glyph = U16(at);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    /// <summary>Advance width in font units.</summary>
    public int Advance(int glyph)
    {
        if (numberOfHMetrics == 0)
        {
            return UnitsPerEm / 2;
        }

        // Glyphs beyond the last metric share its advance. With 3 metrics, glyph 10 uses entry 2,
        // at hmtx + 8.
        var i = Math.Min(glyph, numberOfHMetrics - 1);
        return U16(hmtx + (i * 4));
    }

    private (int Offset, int Format) PickCmap(int cmap)
    {
        var count = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestScore = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + (i * 8);
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            var sub = cmap + (int)U32(rec + 4);
            var format = U16(sub);
            var score = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            // Strictly greater, so the first of equally scored subtables wins and unsupported
            // ones, scoring 0, are never picked.
            if (score > bestScore)
            {
                best = sub;
                bestFormat = format;
                bestScore = score;
            }
        }

        return (best, bestFormat);
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
