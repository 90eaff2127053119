/*
 * Paints shapes into one texture that the painter holds for its whole life. Rounded rectangles,
 * circles, rings and lines each hand Shade a signed distance function, which it turns into a
 * coverage per pixel; polygons count samples inside the outline instead. Both routes end in Blend,
 * which composites over the current pixel, so the order of calls matters. Painting methods return
 * the painter for chaining, and ToSprite comes last: it finishes the pixels and wraps the same
 * texture, not a copy.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Draws pictures by code into a texture, anti-aliased: rounded rectangles, circles, rings,
/// polygons, thick lines and gradients, blended over what is there. Coordinates are pixels from
/// the top-left (x right, y down).
/// </summary>
public sealed class SpritePainter
{
    private readonly Texture texture;

    public SpritePainter(int width, int height) => texture = new Texture(width, height);

    public int Width => texture.Width;

    public int Height => texture.Height;

    public Texture Texture => texture;

    /// <summary>
    /// Overwrites each pixel, alpha included, without blending.
    /// </summary>
    public SpritePainter Clear(Color c)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, c);
            }
        }

        return this;
    }

    /// <summary>A rounded rectangle with its top-left corner at (x, y).</summary>
    public SpritePainter FillRoundedRect(float x, float y, float w, float h, float radius, Color c)
    {
        // The radius is capped at half the shorter side, so a 10 x 4 rectangle with radius 5 gets
        // 2 and half below stays at (3, 0), not negative.
        var r = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        var center = new Vector2(x + (w * 0.5f), y + (h * 0.5f));
        var half = new Vector2((w * 0.5f) - r, (h * 0.5f) - r);
        return Shade(x - 1, y - 1, x + w + 1, y + h + 1, c, p =>
        {
            // Abs folds the four corners into one, and q is the offset from the corner of the box
            // shrunk by r. For a 10 x 10 rectangle at the origin with r = 2, the point (9.5, 5.5)
            // gives q = (1.5, -2.5) and distance 1.5 + 0 - 2 = -0.5, half a pixel inside.
            var q = Vector2.Abs(p - center) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        });
    }

    public SpritePainter FillCircle(float cx, float cy, float radius, Color c) =>
        Shade(cx - radius - 1, cy - radius - 1, cx + radius + 1, cy + radius + 1, c, p => Vector2.Distance(p, new Vector2(cx, cy)) - radius);

    /// <summary>
    /// The line straddles the radius: radius 10 with thickness 4 covers distances 8 to 12 from the
    /// centre.
    /// </summary>
    public SpritePainter StrokeCircle(float cx, float cy, float radius, float thickness, Color c) =>
        Shade(cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness, c,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - (thickness * 0.5f));

    /// <summary>A line with round ends.</summary>
    public SpritePainter StrokeLine(Vector2 a, Vector2 b, float thickness, Color c)
    {
        var min = Vector2.Min(a, b) - new Vector2(thickness);
        var max = Vector2.Max(a, b) + new Vector2(thickness);
        return Shade(min.X, min.Y, max.X, max.Y, c, p =>
        {
            var pa = p - a;
            var ba = b - a;
            // Position of the nearest point along the line, 0 at a and 1 at b; the clamp makes the
            // ends round. The 1e-6 floor avoids dividing by zero when a equals b, which draws a
            // dot.
            var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0f, 1f);
            return (pa - (ba * h)).Length() - (thickness * 0.5f);
        });
    }

    /// <summary>A filled polygon (any simple outline, even-odd), anti-aliased by 4 x 4 samples a pixel.</summary>
    public SpritePainter FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        if (points.Length < 3)
        {
            return this;
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var pts = points.ToArray();
        var x0 = Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var inside = 0;
                for (var sy = 0; sy < 4; sy++)
                {
                    for (var sx = 0; sx < 4; sx++)
                    {
                        // Samples sit at 0.125, 0.375, 0.625 and 0.875 of the pixel on each axis;
                        // 8 hits of 16 give coverage 0.5.
                        if (Inside(pts, new Vector2(x + ((sx + 0.5f) / 4f), y + ((sy + 0.5f) / 4f))))
                        {
                            inside++;
                        }
                    }
                }

                if (inside > 0)
                {
                    Blend(x, y, c, inside / 16f);
                }
            }
        }

        return this;
    }

    /// <summary>Multiplies every pixel by a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public SpritePainter TintVertical(Color top, Color bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            // A single row would divide zero by zero, so it takes the top colour.
            var k = Height == 1 ? 0f : y / (float)(Height - 1);
            var tint = Color.Lerp(top, bottom, k);
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, texture.GetPixel(x, y) * tint);
            }
        }

        return this;
    }

    /// <summary>The painted picture as a sprite (nine-slice border: left, bottom, right, top).</summary>
    public Sprite ToSprite(Vector4 border = default, string name = "")
    {
        // Bleeding edits the pixel bytes, so it runs before Apply marks them changed.
        BleedEdges();
        texture.Apply();
        texture.Name = name;
        return new Sprite(texture, null, border) { Name = name };
    }

    // Fully transparent pixels take their neighbours' colour, so smooth sampling at shape edges
    // blends toward the shape's colour instead of toward black (no dark fringes when scaled).
    private void BleedEdges()
    {
        var px = texture.Pixels;
        var w = Width;
        var h = Height;
        // Each pass carries colour one pixel further out, so two passes reach two pixels from the
        // shape.
        for (var pass = 0; pass < 2; pass++)
        {
            // Reads come from a snapshot; otherwise pixels filled in this pass would feed later
            // ones and smear colour along the scan direction.
            var source = (byte[])px.Clone();
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var i = ((y * w) + x) * 4;
                    // Only pixels with all four bytes zero are filled. A transparent pixel that
                    // has a colour keeps it and serves as a source in the next pass.
                    if (source[i + 3] != 0 || (source[i] | source[i + 1] | source[i + 2]) != 0)
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h)
                            {
                                continue;
                            }

                            var j = ((ny * w) + nx) * 4;
                            if (source[j + 3] != 0 || (source[j] | source[j + 1] | source[j + 2]) != 0)
                            {
                                r += source[j];
                                g += source[j + 1];
                                b += source[j + 2];
                                n++;
                            }
                        }
                    }

                    if (n > 0)
                    {
                        // Alpha stays zero, so the filled pixel remains invisible.
                        px[i] = (byte)(r / n);
                        px[i + 1] = (byte)(g / n);
                        px[i + 2] = (byte)(b / n);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The distance function works in pixels, negative inside the shape. Bounds are clipped to the
    /// texture, so a shape wholly outside it leaves the loops empty.
    /// </summary>
    private SpritePainter Shade(float fx0, float fy0, float fx1, float fy1, Color c, Func<Vector2, float> distance)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(fx0));
        var y0 = Math.Max(0, (int)MathF.Floor(fy0));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(fx1));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(fy1));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                // The edge ramp is one pixel wide, measured at the pixel centre: distance -0.5
                // gives full coverage, 0 gives half, 0.5 gives none.
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, c, coverage);
                }
            }
        }

        return this;
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        var dst = texture.GetPixel(x, y);
        var a = c.A * coverage;
        var outA = a + (dst.A * (1f - a));
        // Nothing visible results, and the divisions below would be by zero.
        if (outA <= 0f)
        {
            return;
        }

        // Colours are stored without alpha multiplied in, so each is weighted by its alpha and the
        // sum divided by outA. White at 0.5 over black at 0.5 gives outA 0.75 and a level of 0.5 /
        // 0.75, about 0.67; over a fully transparent pixel the new colour comes through unchanged.
        var r = ((c.R * a) + (dst.R * dst.A * (1f - a))) / outA;
        var g = ((c.G * a) + (dst.G * dst.A * (1f - a))) / outA;
        var b = ((c.B * a) + (dst.B * dst.A * (1f - a))) / outA;
        texture.SetPixel(x, y, new Color(r, g, b, outA));
    }

    /// <summary>
    /// Counts the edges crossed by a ray going right from p; an odd count means inside.
    /// </summary>
    private static bool Inside(Vector2[] pts, Vector2 p)
    {
        var inside = false;
        // j trails i by one and starts at the last point, which closes the outline.
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            // The strict comparison on both ends counts a shared vertex once where the outline
            // passes through it. Horizontal edges fail this first test, so the division never sees
            // equal Y values.
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < ((pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y)) + pts[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
