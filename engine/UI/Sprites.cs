using System.Collections.Concurrent;
using System.Numerics;

namespace Engine;

/// <summary>
/// Ready-made white pictures for images (tint them with the image's colour): a square, rounded
/// rectangles (nine-sliced, so any size keeps its corners), circles, rings and a vertical
/// gradient. Each distinct picture is made once.
/// </summary>
public static class Sprites
{
    // Each picture is made once, by whichever thread asks first; another asker waits for that one only.
    private static readonly ConcurrentDictionary<(int Kind, int A, int B), Lazy<Sprite>> Cache = new();

    /// <summary>A plain white square; an image without a sprite draws the same.</summary>
    public static Sprite White => Get(0, 0, 0, static (_, _) => new SpritePainter(4, 4).Clear(Color.White).ToSprite(new Vector4(1f), "White"));

    /// <summary>A rounded rectangle with corners of the given radius (pixels), sliced: use it with <see cref="ImageType.Sliced"/>.</summary>
    public static Sprite RoundedRect(int radius) => Get(1, Math.Clamp(radius, 1, 256), 0, static (r, _) =>
    {
        var size = (r * 2) + 2;
        return new SpritePainter(size, size).FillRoundedRect(0, 0, size, size, r, Color.White).ToSprite(new Vector4(r), $"Rounded{r}");
    });

    /// <summary>A rounded outline of the given corner radius and line width, sliced.</summary>
    public static Sprite RoundedFrame(int radius, int thickness) => Get(2, Math.Clamp(radius, 2, 256), Math.Clamp(thickness, 1, 64), static (r, t) =>
    {
        var size = (r * 2) + 2;
        var p = new SpritePainter(size, size).FillRoundedRect(0, 0, size, size, r, Color.White);
        var inner = new SpritePainter(size, size).FillRoundedRect(t, t, size - (2 * t), size - (2 * t), MathF.Max(0, r - t), Color.White).Texture;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = p.Texture.GetPixel(x, y);
                p.Texture.SetPixel(x, y, c with { A = c.A * (1f - inner.GetPixel(x, y).A) });
            }
        }

        return p.ToSprite(new Vector4(r), $"Frame{r}_{t}");
    });

    public static Sprite Circle(int diameter = 128) => Get(3, Math.Clamp(diameter, 2, 1024), 0, static (d, _) =>
        new SpritePainter(d, d).FillCircle(d * 0.5f, d * 0.5f, (d * 0.5f) - 0.5f, Color.White).ToSprite(default, $"Circle{d}"));

    public static Sprite Ring(int diameter, int thickness) => Get(4, Math.Clamp(diameter, 4, 1024), Math.Clamp(thickness, 1, 256), static (d, t) =>
        new SpritePainter(d, d).StrokeCircle(d * 0.5f, d * 0.5f, (d * 0.5f) - (t * 0.5f) - 0.5f, t, Color.White).ToSprite(default, $"Ring{d}_{t}"));

    /// <summary>White at the top fading to the given grey level at the bottom (multiply with a colour).</summary>
    public static Sprite VerticalGradient(int height = 64, float bottomLevel = 0.6f) => Get(5, Math.Clamp(height, 2, 1024), (int)(Maths.Clamp01(bottomLevel) * 1000f), static (h, b) =>
        new SpritePainter(2, h).Clear(Color.White).TintVertical(Color.White, new Color(b / 1000f, b / 1000f, b / 1000f)).ToSprite(default, $"Gradient{h}"));

    private static Sprite Get(int kind, int a, int b, Func<int, int, Sprite> make) =>
        Cache.GetOrAdd((kind, a, b), static (key, make) => new Lazy<Sprite>(() => make(key.A, key.B)), make).Value;
}
