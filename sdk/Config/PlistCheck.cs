using System.Buffers.Binary;
using System.Text;
using System.Xml;

namespace Sdk;

/// <summary>
/// Looks a property list over before the reader sees it. The reader follows references and
/// nesting by recursion and sizes its tables from the file's own counts, so a list that holds
/// itself, nests very deep or claims more than it carries would end the process or exhaust memory.
/// A list that passes here has references in range, no cycles, bounded depth and counts that fit.
/// </summary>
internal static class PlistCheck
{
    /// <summary>Deepest nesting of lists and dictionaries accepted.</summary>
    public const int MaxDepth = 64;

    /// <summary>Most values reachable from the root, counting a shared value each time it is reached.</summary>
    public const long MaxReachable = 100_000;

    /// <summary>Longest single text or data accepted in the text form.</summary>
    public const int MaxTextLength = 4096;

    private const int TrailerLength = 32;

    private static ReadOnlySpan<byte> BinaryMagic => "bplist"u8;

    public static PlistForm FormOf(ReadOnlySpan<byte> data)
    {
        if (data.StartsWith(BinaryMagic))
        {
            return PlistForm.Binary;
        }

        var text = SkipBomAndSpace(data);
        return text.Length > 1 && text[0] == '<' && (text[1] == '?' || text[1] == '!' || char.IsAsciiLetter((char)text[1]))
            ? PlistForm.Xml
            : PlistForm.Text;
    }

    /// <summary>True when the list may be handed to the reader; otherwise why not.</summary>
    public static bool IsSafe(ReadOnlySpan<byte> data, out string reason) => FormOf(data) switch
    {
        PlistForm.Binary => CheckBinary(data, out reason),
        PlistForm.Xml => CheckXml(new MemoryStream(data.ToArray(), writable: false), out reason),
        _ => CheckText(data, out reason),
    };

    /// <summary>The check of the XML form, for a list that arrives as text.</summary>
    public static bool IsSafeXml(string text, out string reason) => CheckXml(new MemoryStream(Encoding.UTF8.GetBytes(text), writable: false), out reason);

    private static ReadOnlySpan<byte> SkipBomAndSpace(ReadOnlySpan<byte> data)
    {
        if (data.StartsWith("\uFEFF"u8))
        {
            data = data[3..];
        }

        var i = 0;
        while (i < data.Length && data[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
        {
            i++;
        }

        return data[i..];
    }

    private static bool CheckXml(Stream stream, out string reason)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Ignore,
            XmlResolver = null,
            IgnoreComments = true,
        };
        try
        {
            using var reader = XmlReader.Create(stream, settings);
            while (reader.Read())
            {
                if (reader.Depth > MaxDepth)
                {
                    reason = $"nested deeper than {MaxDepth}";
                    return false;
                }
            }
        }
        catch (XmlException)
        {
            reason = "not well-formed XML";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    // The text form nests with ( ) and { }; quoted texts and comments may hold any bracket. Its
    // reader takes time and memory by the square of a single text's or data's length, so each is
    // held to a length that no setting needs.
    private static bool CheckText(ReadOnlySpan<byte> data, out string reason)
    {
        var depth = 0;
        var word = 0;
        for (var i = 0; i < data.Length; i++)
        {
            var c = data[i];
            var start = i;
            switch (c)
            {
                case (byte)'"':
                    for (i++; i < data.Length && data[i] != '"'; i++)
                    {
                        if (data[i] == '\\')
                        {
                            i++;
                        }
                    }

                    break;
                case (byte)'<':
                    var close = data[i..].IndexOf((byte)'>');
                    i = close < 0 ? data.Length : i + close;
                    break;
                case (byte)'/' when i + 1 < data.Length && data[i + 1] == '/':
                    while (i < data.Length && data[i] != '\n')
                    {
                        i++;
                    }

                    continue;
                case (byte)'/' when i + 1 < data.Length && data[i + 1] == '*':
                    var end = data[(i + 2)..].IndexOf("*/"u8);
                    i = end < 0 ? data.Length : i + 2 + end + 1;
                    continue;
                case (byte)'(' or (byte)'{':
                    if (++depth > MaxDepth)
                    {
                        reason = $"nested deeper than {MaxDepth}";
                        return false;
                    }

                    break;
                case (byte)')' or (byte)'}':
                    depth = Math.Max(0, depth - 1);
                    break;
            }

            // A quoted text or data runs from start to i; a bare word grows one byte at a time.
            var length = i - start + 1;
            word = c is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)'=' or (byte)';' or (byte)',' or (byte)'(' or (byte)')' or (byte)'{' or (byte)'}'
                ? 0
                : length > 1 ? 0 : word + 1;
            if (length > MaxTextLength || word > MaxTextLength)
            {
                reason = $"a text or data longer than {MaxTextLength} characters";
                return false;
            }
        }

        reason = string.Empty;
        return true;
    }

    private static bool CheckBinary(ReadOnlySpan<byte> data, out string reason)
    {
        if (!BinaryLayout.TryRead(data, out var layout, out reason))
        {
            return false;
        }

        var children = new int[layout.Count][];
        for (var i = 0; i < layout.Count; i++)
        {
            if (!layout.TryReadObject(data, i, out children[i], out reason))
            {
                return false;
            }
        }

        return CheckGraph(children, layout.Top, out reason);
    }

    // Walks from the root without recursion: a reference back to a value still being walked is a
    // cycle; the walk's height is the nesting depth; shared values count every time they are reached.
    private static bool CheckGraph(int[][] children, int top, out string reason)
    {
        var state = new byte[children.Length]; // 0 unseen, 1 on the path, 2 done
        var reachable = new long[children.Length];
        var path = new Stack<(int Node, int Next)>();
        state[top] = 1;
        path.Push((top, 0));
        while (path.Count > 0)
        {
            var (node, next) = path.Pop();
            if (next < children[node].Length)
            {
                path.Push((node, next + 1));
                var child = children[node][next];
                if (state[child] == 1)
                {
                    reason = "a value holds itself";
                    return false;
                }

                if (state[child] == 0)
                {
                    if (path.Count >= MaxDepth)
                    {
                        reason = $"nested deeper than {MaxDepth}";
                        return false;
                    }

                    state[child] = 1;
                    path.Push((child, 0));
                }

                continue;
            }

            long total = 1;
            foreach (var child in children[node])
            {
                total += reachable[child];
            }

            if (total > MaxReachable)
            {
                reason = $"more than {MaxReachable} values";
                return false;
            }

            reachable[node] = total;
            state[node] = 2;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>The trailer of a binary list and the objects its offset table points at.</summary>
    private readonly record struct BinaryLayout(int OffsetSize, int RefSize, int Count, int Top, int TableAt)
    {
        public static bool TryRead(ReadOnlySpan<byte> data, out BinaryLayout layout, out string reason)
        {
            layout = default;
            const int header = 8;
            if (data.Length < header + 2 + TrailerLength)
            {
                reason = "too short for a binary property list";
                return false;
            }

            var trailer = data[^TrailerLength..];
            int offsetSize = trailer[6];
            int refSize = trailer[7];
            var count = BinaryPrimitives.ReadUInt64BigEndian(trailer[8..]);
            var top = BinaryPrimitives.ReadUInt64BigEndian(trailer[16..]);
            var tableAt = BinaryPrimitives.ReadUInt64BigEndian(trailer[24..]);
            var objectsEnd = (ulong)(data.Length - TrailerLength);

            // Every object takes one byte at least, and every offset its own bytes in the table.
            if (offsetSize is < 1 or > 8 || refSize is < 1 or > 8 || count == 0 || count > objectsEnd
                || top >= count || tableAt < header + 1 || tableAt > objectsEnd
                || count > (objectsEnd - tableAt) / (ulong)offsetSize)
            {
                reason = "the trailer's sizes do not fit the file";
                return false;
            }

            layout = new BinaryLayout(offsetSize, refSize, (int)count, (int)top, (int)tableAt);
            reason = string.Empty;
            return true;
        }

        /// <summary>Checks one object's extent against the file and answers the objects it refers to.</summary>
        public bool TryReadObject(ReadOnlySpan<byte> data, int index, out int[] refs, out string reason)
        {
            refs = [];
            var offset = ReadUnsigned(data.Slice(TableAt + (index * OffsetSize), OffsetSize));
            if (offset < 8 || offset >= (ulong)TableAt)
            {
                reason = "an object lies outside the file";
                return false;
            }

            var at = (int)offset;
            var marker = data[at];
            int kind = marker >> 4;
            int low = marker & 0xF;
            var pos = at + 1;
            ulong length;
            switch (kind)
            {
                case 0x0:
                    length = 0;
                    break;
                case 0x1 or 0x2:
                    length = low <= 4 ? 1UL << low : ulong.MaxValue;
                    break;
                case 0x3:
                    length = 8;
                    break;
                case 0x8:
                    length = (ulong)low + 1;
                    break;
                case 0x4 or 0x5 or 0x6 or 0x7 or 0xA or 0xB or 0xC or 0xD:
                    if (!TryCount(data, low, ref pos, out var n))
                    {
                        reason = "an object's count does not fit the file";
                        return false;
                    }

                    length = kind switch
                    {
                        0x6 => n * 2,
                        0xA or 0xB or 0xC => n * (ulong)RefSize,
                        0xD => n * 2 * (ulong)RefSize,
                        _ => n,
                    };
                    break;
                default:
                    reason = "an object of unknown kind";
                    return false;
            }

            if (length > (ulong)(TableAt - pos))
            {
                reason = "an object's count does not fit the file";
                return false;
            }

            if (kind is 0xA or 0xB or 0xC or 0xD)
            {
                refs = new int[(int)length / RefSize];
                for (var i = 0; i < refs.Length; i++)
                {
                    var target = ReadUnsigned(data.Slice(pos + (i * RefSize), RefSize));
                    if (target >= (ulong)Count)
                    {
                        reason = "a reference to an object that is not there";
                        return false;
                    }

                    refs[i] = (int)target;
                }
            }

            reason = string.Empty;
            return true;
        }

        // A count of 15 or more follows the marker as an integer object of its own.
        private bool TryCount(ReadOnlySpan<byte> data, int low, ref int pos, out ulong count)
        {
            count = (ulong)low;
            if (low != 0xF)
            {
                return true;
            }

            if (pos >= TableAt || data[pos] >> 4 != 0x1 || (data[pos] & 0xF) > 3)
            {
                return false;
            }

            var size = 1 << (data[pos] & 0xF);
            if (pos + 1 + size > TableAt)
            {
                return false;
            }

            count = ReadUnsigned(data.Slice(pos + 1, size));
            pos += 1 + size;
            return count <= (ulong)data.Length;
        }

        private static ulong ReadUnsigned(ReadOnlySpan<byte> bytes)
        {
            ulong value = 0;
            foreach (var b in bytes)
            {
                value = (value << 8) | b;
            }

            return value;
        }
    }
}
