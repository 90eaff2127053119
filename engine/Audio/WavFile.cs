/*
 * Turns RIFF WAVE bytes into interleaved 16-bit samples and back. Read walks the chunks from the
 * front, keeps the format it meets and hands the first data chunk to Decode, which widens 8-bit
 * input. Write produces a fixed 44-byte header followed by 16-bit samples, so its output depth is
 * 16 whatever depth was once read.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads and writes RIFF WAVE files of 8- or 16-bit PCM, the form our sound clips ship in.</summary>
public static class WavFile
{
    /// <summary>Decodes PCM into interleaved 16-bit samples; throws <see cref="InvalidDataException"/> on anything else.</summary>
    public static (short[] Samples, int Channels, int Frequency) Read(ReadOnlySpan<byte> bytes)
    {
        // The header is 12 bytes: the RIFF tag, a four-byte length that is not consulted here, and
        // the WAVE tag.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }

        int channels = 0, frequency = 0, bits = 0;
        var at = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk. Chunks with other ids are
        // stepped over.
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(at + 4, 4));
            var body = at + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException("truncated chunk");
            }

            if (id.SequenceEqual("fmt "u8))
            {
                var fmt = bytes.Slice(body, size);
                // Format tag 1 is uncompressed PCM; the fields read below end at byte 16 of the
                // chunk.
                if (size < 16 || BinaryPrimitives.ReadUInt16LittleEndian(fmt) != 1)
                {
                    throw new InvalidDataException("only uncompressed PCM is supported");
                }

                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The three values are still zero if no format chunk came first, so data ahead of
                // its format is rejected here too.
                if (channels is < 1 or > 2 || frequency <= 0 || bits is not (8 or 16))
                {
                    throw new InvalidDataException("unsupported or missing format (mono or stereo, 8 or 16 bit)");
                }

                return (Decode(bytes.Slice(body, size), bits), channels, frequency);
            }

            // RIFF pads odd chunks to an even length without counting the pad: a size of 5 moves
            // on by 8 + 5 + 1 = 14 bytes.
            at = body + size + (size & 1);
        }

        throw new InvalidDataException("no data chunk");
    }

    /// <summary>Encodes interleaved 16-bit samples as a PCM WAVE file.</summary>
    public static byte[] Write(ReadOnlySpan<short> samples, int channels, int frequency)
    {
        var dataSize = samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF length leaves out its own 8 bytes of tag and size: 44 + dataSize - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], frequency * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (i * 2))..], samples[i]);
        }

        return bytes;
    }

    private static short[] Decode(ReadOnlySpan<byte> data, int bits)
    {
        if (bits == 8)
        {
            var eight = new short[data.Length];
            for (var i = 0; i < data.Length; i++)
            {
                // 8-bit WAVE samples are unsigned with silence at 128: 0 becomes -32768, 128
                // becomes 0 and 255 becomes 32512.
                eight[i] = (short)((data[i] - 128) << 8);
            }

            return eight;
        }

        // The division drops an odd last byte, which is only half a sample.
        var samples = new short[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        }

        return samples;
    }
}
