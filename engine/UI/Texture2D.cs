namespace Engine;

/// <summary>
/// A picture in memory: RGBA8 pixels, rows from the top. Drawing hosts upload it on first use and
/// again whenever <see cref="Version"/> changes (call <see cref="Apply"/> after editing pixels).
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
        {
            throw new ArgumentException("pixel data does not match the size", nameof(pixels));
        }
    }

    public string Name { get; set; } = string.Empty;

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, row 0 at the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; false for pixel art.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Marks the pixels changed so hosts upload them again.</summary>
    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((v * 255f) + 0.5f, 0f, 255f);
}
