using System.Buffers.Binary;
using StbImageSharp;

namespace Engine;

/// <summary>
/// Decodes PNG and JPEG bytes into a <see cref="Texture"/>. The picture size is read from the
/// header and checked before any pixel memory is taken, so a hostile or broken file fails with an
/// error text instead of exhausting memory. Safe to call from any thread.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Longest side accepted.</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// Default pixel budget: 2048 x 2048, 16 MiB of RGBA. Decoding takes about twice the picture,
    /// so even a tiny file of one flat colour cannot make a decode cost more than 64 MiB.
    /// </summary>
    public const long DefaultMaxPixels = 2048L * 2048L;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryDecode(byte[] data, out Texture? texture, out string error, long maxPixels = DefaultMaxPixels)
    {
        ArgumentNullException.ThrowIfNull(data);
        texture = null;
        if (!TryReadSize(data, out var width, out var height, out error))
        {
            return false;
        }

        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || (long)width * height > maxPixels)
        {
            error = $"picture of {width}x{height} is larger than allowed";
            return false;
        }

        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            error = "picture does not decode: " + e.Message;
            return false;
        }

        if (result is null || result.Data is null || result.Width != width || result.Height != height
            || result.Data.LongLength != (long)width * height * 4)
        {
            error = "picture does not decode";
            return false;
        }

        texture = new Texture(width, height, result.Data);
        error = string.Empty;
        return true;
    }

    /// <summary>Reads the picture size from a PNG or JPEG header without decoding.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> data, out int width, out int height, out string error)
    {
        width = height = 0;
        if (data.StartsWith(PngSignature))
        {
            // The first chunk must be IHDR: length, type, then width and height big-endian.
            if (data.Length < 24 || data[12] != (byte)'I' || data[13] != (byte)'H' || data[14] != (byte)'D' || data[15] != (byte)'R')
            {
                error = "damaged PNG header";
                return false;
            }

            if (!PngChunksFit(data))
            {
                error = "damaged PNG chunk: it claims more bytes than the file holds";
                return false;
            }

            var w = BinaryPrimitives.ReadUInt32BigEndian(data[16..]);
            var h = BinaryPrimitives.ReadUInt32BigEndian(data[20..]);
            width = (int)Math.Min(w, int.MaxValue);
            height = (int)Math.Min(h, int.MaxValue);
            error = string.Empty;
            return true;
        }

        if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF)
        {
            return TryReadJpegSize(data, out width, out height, out error);
        }

        error = "not a PNG or JPEG picture";
        return false;
    }

    // The decoder sizes its buffers from each chunk's length field before reading the chunk, so
    // a 100-byte file claiming a 64 MiB chunk would cost 64 MiB: each chunk must fit the file.
    private static bool PngChunksFit(ReadOnlySpan<byte> data)
    {
        var pos = 8;
        while (pos + 8 <= data.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            var room = data.Length - pos - 12; // what is left for this chunk's data after its length, type and check
            if (room < 0 || length > (uint)room)
            {
                return false;
            }

            if (data.Slice(pos + 4, 4).SequenceEqual("IEND"u8))
            {
                return true;
            }

            pos += 12 + (int)length;
        }

        // Anything left over is the start of a chunk cut off by the end of the file.
        return pos == data.Length;
    }

    // Walks the marker segments up to the start of the scan: the frame header gives the size, and
    // a file cut before its scan is refused here rather than decoded into garbage.
    private static bool TryReadJpegSize(ReadOnlySpan<byte> data, out int width, out int height, out string error)
    {
        width = height = 0;
        var haveFrame = false;
        var pos = 2;
        while (pos < data.Length && data[pos] == 0xFF)
        {
            while (pos < data.Length && data[pos] == 0xFF)
            {
                pos++; // fill bytes
            }

            if (pos >= data.Length)
            {
                break;
            }

            var marker = data[pos++];
            if (marker is 0x01 or (>= 0xD0 and <= 0xD8))
            {
                continue; // markers without a length
            }

            if (marker == 0xD9 || pos + 2 > data.Length)
            {
                break;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(data[pos..]);
            if (length < 2 || pos + length > data.Length)
            {
                break;
            }

            if (marker == 0xDA)
            {
                if (!haveFrame || pos + length >= data.Length)
                {
                    break;
                }

                error = string.Empty;
                return true;
            }

            if (IsFrameHeader(marker) && !haveFrame)
            {
                if (length < 8)
                {
                    break;
                }

                height = BinaryPrimitives.ReadUInt16BigEndian(data[(pos + 3)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(data[(pos + 5)..]);
                haveFrame = true;
            }

            pos += length;
        }

        error = "damaged JPEG header";
        return false;
    }

    // SOF0..SOF15 except DHT (C4), JPG (C8) and DAC (CC).
    private static bool IsFrameHeader(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
}
