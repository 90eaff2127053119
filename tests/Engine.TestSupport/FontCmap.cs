/*
 * Collects the code points a font can show by walking its bytes: Read finds the cmap table,
 * ReadCmap visits its subtables, and the two format readers add to one shared set. A character
 * mapped to glyph 0, the missing glyph, is left out. All numbers in the file are big-endian, and a
 * truncated font fails with a range exception from the span slices.
 */
using System.Buffers.Binary;

namespace TestSupport;

/// <summary>Reads which characters a TrueType or OpenType font maps to glyphs (cmap formats 4 and 12).</summary>
public static class FontCmap
{
    public static HashSet<int> Read(byte[] font)
    {
        var span = font.AsSpan();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        for (var t = 0; t < tables; t++)
        {
            // Table records follow a 12-byte header and take 16 bytes each: the tag first, and the
            // table's offset from the start of the file at byte 8.
            var record = span[(12 + (t * 16))..];
            if (record[..4].SequenceEqual("cmap"u8))
            {
                return ReadCmap(span[(int)BinaryPrimitives.ReadUInt32BigEndian(record[8..])..]);
            }
        }

        throw new InvalidDataException("the font has no cmap table");
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var mapped = new HashSet<int>();
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count; i++)
        {
            var entry = cmap[(4 + (i * 8))..];
            var platform = BinaryPrimitives.ReadUInt16BigEndian(entry);
            // Keeps the Unicode (0) and Windows (3) platforms; others may use character codes that
            // are not Unicode.
            if (platform is not (0 or 3))
            {
                continue;
            }

            // This offset counts from the start of the cmap table, not of the file.
            var sub = cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..])..];
            // Subtables in other formats add nothing, and a character found in two subtables is
            // held once by the set.
            switch (BinaryPrimitives.ReadUInt16BigEndian(sub))
            {
                case 4:
                    ReadFormat4(sub, mapped);
                    break;
                case 12:
                    ReadFormat12(sub, mapped);
                    break;
            }
        }

        return mapped;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, HashSet<int> mapped)
    {
        // The field holds twice the segment count. Four parallel arrays of two-byte entries
        // follow: ends, starts, deltas and range offsets, with two bytes of padding after the
        // ends, hence 14 and then 16.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        var ends = sub[14..];
        var starts = sub[(16 + (segments * 2))..];
        var deltas = sub[(16 + (segments * 4))..];
        var offsetsAt = 16 + (segments * 6);
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(ends[(s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(starts[(s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[(offsetsAt + (s * 2))..]);
            // 0xFFFF belongs to the closing segment and is no character. As c is an int, it can
            // step past an end of 0xFFFF without wrapping.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 65536: character 65 with delta -36 gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the array, so that
                    // position is part of the sum.
                    var at = offsetsAt + (s * 2) + rangeOffset + ((c - start) * 2);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(sub[at..]);
                    // A stored 0 means no glyph and must not be shifted by the delta into a
                    // seeming one.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    mapped.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, HashSet<int> mapped)
    {
        // Groups of 12 bytes start at byte 16, each with a first character, a last character and
        // the first one's glyph.
        var groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = sub[(16 + (g * 12))..];
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var firstGlyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end; c++)
            {
                // Glyphs rise along with the characters, so a group that starts at glyph 0 loses
                // just its first character.
                if (firstGlyph + (uint)(c - start) != 0)
                {
                    mapped.Add(c);
                }
            }
        }
    }
}
