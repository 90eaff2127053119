/*
 * Turns a good file into a damaged one by a few random edits on a copy of its bytes. Mutate
 * applies one to four calls of Step, each making one kind of edit at a random place, then cuts the
 * result to the size limit. Every choice is drawn from one seeded Random, so a sample depends on
 * the seed, the inputs and all calls made before it; adding or moving a draw changes every later
 * sample.
 */
using System.Text;

namespace Bench;

/// <summary>
/// Makes damaged copies of good files: flipped bits, odd bytes, cut, doubled, repeated or spliced
/// pieces, extreme numbers and the tokens that text formats trip over. Deterministic for a seed.
/// </summary>
public sealed class Mutator(int seed)
{
    /// <summary>Samples stay under this, the size the readers are held to.</summary>
    public const int MaxSample = (1 << 20) - 1;

    private static readonly byte[][] Tokens =
    [
        .. new[]
        {
            "null", "\"", "{", "}", "[", "]", ",", ":", "=", "\n", "\r\n", "\\", "-1", "1e309", "-0", "\"NaN\"", "NaN",
            "9223372036854775808", "2147483648", "true", "\"mCoin\":", "\"Ints\":", "\"PlayerData\":", "<array>", "</dict>",
            "<key>", "<integer>", "(", ")", "\"\"", ";", "\t", "\u00ff", "\uFEFF", "&amp;", "<!ENTITY a \"b\">", "/*", "//",
        }.Select(Encoding.UTF8.GetBytes),
    ];

    /// <summary>
    /// Edges of the 8, 16 and 32 bit ranges. The single-byte edit keeps only the lowest byte, so
    /// 0x7FFF becomes 0xFF and 0x80000000 becomes 0.
    /// </summary>
    private static readonly uint[] Extremes = [0, 1, 0x7F, 0x80, 0xFF, 0x7FFF, 0xFFFF, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF];

    private readonly Random random = new(seed);

    public byte[] Mutate(byte[] original, IReadOnlyList<byte[]> others)
    {
        var data = new List<byte>(original);
        var steps = 1 + random.Next(4);
        for (var i = 0; i < steps; i++)
        {
            Step(data, others);
        }

        // The limit is applied once, after the last step; between steps the data may be longer.
        if (data.Count > MaxSample)
        {
            data.RemoveRange(MaxSample, data.Count - MaxSample);
        }

        return [.. data];
    }

    private void Step(List<byte> data, IReadOnlyList<byte[]> others)
    {
        // Lies inside the data, or is 0 when there is none, so inserts go before an existing byte
        // or into an empty list.
        var at = data.Count == 0 ? 0 : random.Next(data.Count);
        // A case whose guard fails falls to the default. With 3 bytes, a draw of 7 splices
        // instead; with none, the default does nothing.
        switch (random.Next(10))
        {
            case 0 when data.Count > 0:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when data.Count > 0:
                data[at] = (byte)Extremes[random.Next(Extremes.Length)];
                break;
            case 2:
                data.InsertRange(at, Enumerable.Range(0, 1 + random.Next(16)).Select(_ => (byte)random.Next(256)));
                break;
            case 3 when data.Count > 0:
                // The smaller of the two lengths keeps the range inside the list: at 95 of 100
                // bytes, at most 5 go.
                data.RemoveRange(at, Math.Min(data.Count - at, 1 + random.Next(64)));
                break;
            case 4 when data.Count > 0:
                data.RemoveRange(at, data.Count - at);
                break;
            case 5 when data.Count > 0:
                var length = Math.Min(data.Count - at, 1 + random.Next(128));
                data.InsertRange(random.Next(data.Count), data.GetRange(at, length));
                break;
            case 6 when data.Count > 0:
                // A short piece repeated: deep nesting out of "[" or "<array>", long runs of anything.
                var piece = data.GetRange(at, Math.Min(data.Count - at, 1 + random.Next(8)));
                // One time in four the piece is repeated 20,000 times, which for 8 bytes makes
                // 160,000; otherwise at most 200 times.
                var times = random.Next(4) == 0 ? 20_000 : 1 + random.Next(200);
                var repeated = new List<byte>(piece.Count * times);
                for (var t = 0; t < times && repeated.Count < MaxSample; t++)
                {
                    repeated.AddRange(piece);
                }

                data.InsertRange(at, repeated);
                break;
            case 7 when data.Count >= 4:
                var value = Extremes[random.Next(Extremes.Length)];
                var width = random.Next(2) == 0 ? 2 : 4;
                // Moves back so the whole number fits: in 10 bytes, position 9 with width 4
                // becomes 6. The guard of 4 bytes keeps this from going below 0.
                at = Math.Min(at, data.Count - width);
                for (var b = 0; b < width; b++)
                {
                    var shift = random.Next(2) == 0 ? 8 * b : 8 * (width - 1 - b);
                    data[at + b] = (byte)(value >> shift);
                }

                break;
            case 8:
                data.InsertRange(at, Tokens[random.Next(Tokens.Length)]);
                break;
            default:
                if (others.Count > 0 && data.Count > 0)
                {
                    var other = others[random.Next(others.Count)];
                    // An empty other file gives 0 here and adds nothing below, so the step then
                    // only cuts the data.
                    var from = random.Next(Math.Max(1, other.Length));
                    // Keeps the head of this file and adds the tail of the other: with at 100,
                    // from 40 and another file of 50 bytes, 110 bytes result.
                    data.RemoveRange(at, data.Count - at);
                    data.AddRange(other.AsSpan(Math.Min(from, other.Length)).ToArray());
                }

                break;
        }
    }
}
