/*
 * Turns the bytes of a PNG file into an RGBA texture with four bytes per pixel. Decode walks the
 * chunks, keeping the header fields, palette and transparency and joining the image data, and
 * checks the header only after the walk. It then inflates the joined data, has Unfilter undo the
 * per-row prediction, and expands each pixel by colour type. Unsupported or damaged input that
 * these checks catch ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>Decodes non-interlaced PNG files (8-bit grey, grey+alpha, RGB, RGBA and palette) into textures.</summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static Texture2D Decode(byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var idat = new MemoryStream();
        var at = 8;
        // A chunk opens with a four-byte length and a four-byte type, so fewer than eight bytes
        // left ends the walk.
        while (at + 8 <= file.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            var data = at + 8;
            // A length of 2^31 or more turns negative in the cast to int, hence the test below
            // zero.
            if (length < 0 || data + length > file.Length)
            {
                throw new InvalidDataException("truncated PNG chunk");
            }

            switch (type)
            {
                case 0x49484452: // IHDR
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(data));
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(data + 4));
                    bitDepth = file[data + 8];
                    colorType = file[data + 9];
                    interlace = file[data + 12];
                    break;
                case 0x504C5445: // PLTE
                    palette = file.AsSpan(data, length).ToArray();
                    break;
                case 0x74524E53: // tRNS
                    transparency = file.AsSpan(data, length).ToArray();
                    break;
                // The compressed stream may be split over several IDAT chunks at any byte, so they
                // are joined before inflating.
                case 0x49444154: // IDAT
                    idat.Write(file, data, length);
                    break;
            }

            // Tested outside the switch because a break in there would leave only the switch, not
            // the loop.
            if (type == 0x49454E44)
            {
                break;
            }

            // Steps over the data and the four-byte CRC behind it.
            at = data + length + 4;
        }

        // Also catches a file without a header chunk, whose size stays 0. The upper limit keeps
        // the buffer sizes below within int: 16384 x 16384 x 4 is 2^30.
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
        {
            throw new InvalidDataException("bad PNG size");
        }

        // From here on each sample is exactly one byte and rows come in order, which the stride
        // and pixel indexing rely on.
        if (bitDepth != 8 || interlace != 0)
        {
            throw new InvalidDataException("only 8-bit non-interlaced PNG files are supported");
        }

        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {colorType} is not supported"),
        };
        var stride = width * channels;
        // Each row is led by one filter byte: an RGB picture 10 pixels wide has a stride of 30 and
        // takes 31 bytes per row here.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            var read = 0;
            // Read may return fewer bytes than asked for, so it is repeated until the buffer is
            // full; 0 means the stream ended early.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0)
                {
                    throw new InvalidDataException("PNG image data is short");
                }

                read += n;
            }
        }

        var pixels = Unfilter(raw, stride, height, channels);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            var d = i * 4;
            switch (colorType)
            {
                case 0:
                    rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                    rgba[d + 3] = 255;
                    break;
                case 2:
                    rgba[d] = pixels[s];
                    rgba[d + 1] = pixels[s + 1];
                    rgba[d + 2] = pixels[s + 2];
                    rgba[d + 3] = 255;
                    break;
                case 3:
                    var idx = pixels[s];
                    // Entries are three bytes each, so index 2 reads bytes 6 to 8 and needs a
                    // palette of at least 9 bytes.
                    if (palette is null || (idx * 3) + 2 >= palette.Length)
                    {
                        throw new InvalidDataException("PNG palette index out of range");
                    }

                    rgba[d] = palette[idx * 3];
                    rgba[d + 1] = palette[(idx * 3) + 1];
                    rgba[d + 2] = palette[(idx * 3) + 2];
                    // The transparency table may be shorter than the palette; entries beyond its
                    // end are opaque.
                    rgba[d + 3] = transparency is not null && idx < transparency.Length ? transparency[idx] : (byte)255;
                    break;
                case 4:
                    rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                    rgba[d + 3] = pixels[s + 1];
                    break;
                // Only type 6 gets here, already in RGBA order; other types were rejected when
                // channels was chosen.
                default:
                    Buffer.BlockCopy(pixels, s, rgba, d, 4);
                    break;
            }
        }

        return new Texture2D(width, height, rgba);
    }

    /// <summary>
    /// Rebuilds the samples row by row, left to right, because each prediction reads bytes already
    /// restored in output. bpp is whole bytes per pixel, so a byte is predicted from the same
    /// channel of its neighbour.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            var dst = y * stride;
            var prev = dst - stride;
            for (var x = 0; x < stride; x++)
            {
                // a is the byte to the left, b the one above, c the one above left; neighbours
                // outside the picture count as 0.
                int a = x >= bpp ? output[dst + x - bpp] : 0;
                int b = y > 0 ? output[prev + x] : 0;
                int c = x >= bpp && y > 0 ? output[prev + x - bpp] : 0;
                int v = raw[src + x];
                v += filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException("bad PNG filter"),
                };
                // The cast keeps the low eight bits, as the filters work modulo 256: 200 + 100 =
                // 300 is stored as 44.
                output[dst + x] = (byte)v;
            }
        }

        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
