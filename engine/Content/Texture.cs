namespace Engine;

/// <summary>
/// A picture in memory: <see cref="Width"/> x <see cref="Height"/> pixels, four bytes each (red,
/// green, blue, alpha), rows from the top. Drawing hosts upload it on first use and again whenever
/// <see cref="Version"/> changes (call <see cref="Apply"/> after editing pixels).
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var expected = (long)width * height * 4;
        pixels ??= new byte[checked((int)expected)];
        if (pixels.LongLength != expected)
        {
            throw new ArgumentException($"expected {expected} bytes for {width}x{height}, got {pixels.LongLength}", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA8, row-major, top row first.</summary>
    public byte[] Pixels { get; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Smooth (bilinear) sampling; false for pixel art.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Marks the pixels changed so hosts upload them again.</summary>
    public void Apply()
    {
        Version++;
        UiVersion.Bump();
    }

    public Color GetPixel(int x, int y)
    {
        var i = PixelIndex(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = PixelIndex(x, y);
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((v * 255f) + 0.5f, 0f, 255f);

    private int PixelIndex(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return ((y * Width) + x) * 4;
    }
}
