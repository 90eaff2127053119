namespace Engine;

/// <summary>
/// A picture a camera draws into instead of the screen, shown in the UI by a
/// <see cref="TextureImage"/>'s <see cref="TextureImage.CameraView"/>. The size is fixed at
/// creation; headless it is only the size (nothing is drawn), on the desktop a texture on the
/// graphics card made the first time a camera draws into it.
/// </summary>
public sealed class CameraTexture
{
    /// <summary>Larger textures than this are refused: graphics cards commonly stop here.</summary>
    public const int MaxSize = 4096;

    public CameraTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSize);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; } = string.Empty;

    public float Aspect => (float)Width / Height;
}
