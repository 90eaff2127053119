/*
 * Feeds ImageDecoder small pictures built in memory and checks the decoded pixels, or the refusal
 * and its error text. TryDecode reports bad input through its result and never needs a running
 * world, so there is no TestWorld here. The valid cases cover PNG, with and without a row filter,
 * and JPEG. The refused ones cover foreign or damaged data and headers that claim more than is
 * allowed, tested with little or no pixel data behind them.
 */
using System.IO.Compression;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class ImageDecoderTests
{
    [Fact]
    public void Png_decodes_to_rgba_rows_from_the_top()
    {
        // Each channel depends on something different, so swapped axes or channels show up: pixel
        // (2, 1) must be 200, 200, 7 with alpha 128.
        var png = TestImages.Png(3, 2, (x, y) => ((byte)(x * 100), (byte)(y * 200), 7, (byte)(x == 2 ? 128 : 255)));

        Assert.True(ImageDecoder.TryDecode(png, out var texture, out var error), error);
        Assert.Equal((3, 2), (texture!.Width, texture.Height));
        Assert.Equal(Color.FromBytes(0, 0, 7), texture.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(200, 200, 7, 128), texture.GetPixel(2, 1));
    }

    [Fact]
    public void Png_rows_decode_through_their_filters()
    {
        // 2 x 2 RGBA: row 0 unfiltered, row 1 "Sub" filtered.
        byte[] raw =
        [
            0, 255, 0, 0, 255, 0, 255, 0, 128,
            1, 0, 0, 255, 255, 10, 10, 0, 0,
        ];
        using var packed = new MemoryStream();
        // The stream has to be closed before the bytes are taken, because closing writes the rest
        // of the compressed data; leaveOpen keeps the memory stream usable after that.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw);
        }

        Assert.True(ImageDecoder.TryDecode(TestImages.PngWithHeader(2, 2, packed.ToArray()), out var texture, out var error), error);
        Assert.Equal(Color.FromBytes(255, 0, 0), texture!.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), texture.GetPixel(1, 0));
        // "Sub" adds the pixel to the left. The first pixel of a row has none, so its stored bytes
        // stand as they are.
        Assert.Equal(Color.FromBytes(0, 0, 255), texture.GetPixel(0, 1));
        // Stored as 10, 10, 0, 0 and added to the left pixel 0, 0, 255, 255, which gives 10, 10,
        // 255, 255.
        Assert.Equal(Color.FromBytes(10, 10, 255, 255), texture.GetPixel(1, 1));
    }

    [Fact]
    public void Jpeg_decodes_with_its_size_and_colour()
    {
        Assert.True(ImageDecoder.TryDecode(TestImages.RedJpeg16x8, out var texture, out var error), error);
        Assert.Equal((16, 8), (texture!.Width, texture.Height));
        var p = texture.GetPixel(5, 3);
        // JPEG is lossy, so the colour is checked within a margin. It carries no alpha, so the
        // pixel must be fully opaque.
        Assert.True(p.R > 0.9f && p.G < 0.1f && p.B < 0.1f && p.A == 1f, p.ToString());
    }

    /// <summary>
    /// The oversized cases are only headers with empty data, so they must be refused from the
    /// claimed size. For the largest one, width times height does not fit in 32 bits. The PNG cut
    /// at 12 bytes keeps its 8-byte signature and half of the first chunk's head.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "empty", [] },
        { "three bytes", [1, 2, 3] },
        { "text", "<html>not a picture</html>"u8.ToArray() },
        { "gif", "GIF89a\x01\x00\x01\x00"u8.ToArray() },
        { "png signature only", TestImages.Png(2, 2, 1, 2, 3)[..12] },
        { "png wider than the longest side", TestImages.PngWithHeader(ImageDecoder.MaxSide + 1, 1, []) },
        { "png over the pixel budget", TestImages.PngWithHeader(8000, 8000, []) },
        { "png claiming 2^31 - 1 square", TestImages.PngWithHeader(int.MaxValue, int.MaxValue, []) },
        { "png of zero width", TestImages.PngWithHeader(0, 5, []) },
        { "png with damaged data", TestImages.PngWithHeader(4, 4, [1, 2, 3, 4, 5]) },
        { "jpeg cut after its header", TestImages.RedJpeg16x8[..4] },
        { "jpeg with its data cut off", TestImages.RedJpeg16x8[..200] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Broken_or_oversized_pictures_fail_with_an_error_text(string name, byte[] data)
    {
        var ok = ImageDecoder.TryDecode(data, out var texture, out var error);

        Assert.False(ok, name);
        // A failure must leave no half-filled texture behind, only the error text.
        Assert.Null(texture);
        Assert.False(string.IsNullOrEmpty(error), name);
    }

    /// <summary>
    /// The third value is a fragment the error must contain, which ties the refusal to the intended
    /// check. Signature and header chunk take 33 bytes, so a cut at 40 leaves 7 of the 8 bytes that
    /// open the next chunk. The flat picture has 2049 x 2048 = 4,196,352 pixels.
    /// </summary>
    public static TheoryData<string, byte[], string> ClaimsTooMuch => new()
    {
        { "a chunk longer than the file", WithIdatLength(TestImages.Png(7, 5, 1, 2, 3), 0x04000049), "chunk" },
        { "a chunk cut short by the end of the file", TestImages.Png(7, 5, 1, 2, 3)[..40], "chunk" },
        { "a flat picture just over the default budget", TestImages.Png(2049, 2048, 9, 9, 9), "larger than allowed" },
    };

    [Theory]
    [MemberData(nameof(ClaimsTooMuch))]
    public void A_png_that_claims_more_than_it_may_is_refused_before_decoding(string name, byte[] data, string reason)
    {
        Assert.False(ImageDecoder.TryDecode(data, out _, out var error), name);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    private static byte[] WithIdatLength(byte[] png, uint length)
    {
        var copy = (byte[])png.Clone();
        // A PNG chunk stores its length in the four bytes before its type name, big-endian, so
        // that is where the false length goes. The picture must contain an IDAT chunk, or the
        // slice below throws.
        var idat = copy.AsSpan().IndexOf("IDAT"u8) - 4;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(idat), length);
        return copy;
    }

    [Fact]
    public void The_pixel_budget_can_be_lowered_per_call()
    {
        var png = TestImages.Png(10, 10, 9, 9, 9);

        // The picture has exactly 100 pixels: a budget of 99 refuses it and 100 accepts it, so the
        // limit itself is allowed.
        Assert.False(ImageDecoder.TryDecode(png, out _, out var error, maxPixels: 99));
        Assert.Contains("10x10", error, StringComparison.Ordinal);
        Assert.True(ImageDecoder.TryDecode(png, out _, out _, maxPixels: 100));
    }
}
