namespace Engine;

/// <summary>
/// A picture in memory: <see cref="Width"/> x <see cref="Height"/> pixels, four bytes each (red,
/// green, blue, alpha), rows from the top.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.LongLength != (long)width * height * 4)
        {
            throw new ArgumentException($"expected {(long)width * height * 4} bytes for {width}x{height}, got {pixels.LongLength}", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>A blank (transparent) picture.</summary>
    public Texture2D(int width, int height) : this(width, height, new byte[checked(width * height * 4)]) { }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA8, row-major, top row first.</summary>
    public byte[] Pixels { get; }

    public string Name { get; set; } = string.Empty;

    public Color GetPixel(int x, int y)
    {
        var i = PixelIndex(x, y);
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    private int PixelIndex(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return ((y * Width) + x) * 4;
    }
}
