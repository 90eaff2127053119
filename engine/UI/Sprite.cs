using System.Numerics;

namespace Engine;

/// <summary>
/// A picture for images: a region of a texture, with a nine-slice border for sliced images.
/// Its native size is the region's size in pixels divided by <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Region = region ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit <= 0f ? 1f : pixelsPerUnit;
    }

    public string Name { get; set; } = string.Empty;

    public Texture Texture { get; }

    /// <summary>The region in texture pixels, X and Y from the top-left.</summary>
    public Rect Region { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Native size in canvas units.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public static Sprite Create(Texture texture, Vector4 border = default, float pixelsPerUnit = 1f) => new(texture, null, border, pixelsPerUnit);
}
