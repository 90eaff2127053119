/*
 * Turns a Graphic into textured quads or triangles in Raylib's batch. Draw picks the path by the
 * graphic's type; each path works out a rectangle in local units with y up and its texture
 * coordinates, and Quad or Vertex moves the points through the world matrix and flips y for the
 * screen. UiRenderer sets ScreenHeight before it draws a list, and it owns the shader, stencil and
 * scissor state. It also draws mask shapes through the same Draw, so a change to a shape here
 * changes what masks cut out.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws one UI graphic as textured quads through rlgl in its world matrix: images (simple,
/// sliced, filled), raw images, a camera's picture and labels. Owns the textures and glyph
/// atlases they draw from.
/// </summary>
internal sealed class UiGraphicPainter : IDisposable
{
    private readonly UiTextureCache textures = new();
    private readonly UiFontCache fonts = new();

    /// <summary>Height of the target in pixels: UI y goes up, rlgl's goes down.</summary>
    public float ScreenHeight { get; set; }

    public void Draw(Graphic g)
    {
        // A graphic this faint adds no vertices at all. For a mask shape that means nothing is
        // written to the stencil either.
        var color = g.DrawColor;
        if (color.A <= 0.002f)
        {
            return;
        }

        var c = DesktopHost.ToRaylib(color);
        var m = g.Transform.WorldMatrix;
        var r = g.UiRect.Rect;
        // The order of the cases matters: a TextureImage with a CameraView is taken first, even if
        // it also has a Texture, and one with neither becomes a plain tinted rectangle.
        switch (g)
        {
            case Image image:
                DrawImage(image, r, m, c);
                break;
            case TextureImage { CameraView: { } view } raw:
                // A camera's picture lies bottom row first; nothing shows until a camera has drawn it.
                if (CameraTargets.TryGet(view, out var viewTex))
                {
                    var vuv = raw.UvRect;
                    // UvRect counts v from the top, so it is turned over for a picture stored
                    // bottom row first. With Y = 0 and Height = 0.5, the top half, the quad's
                    // bottom edge gets v = 0.5 and its top edge v = 1.
                    Quad(viewTex, m, r.X, r.Y, r.XMax, r.YMax, vuv.X, 1f - vuv.Y - vuv.Height, vuv.X + vuv.Width, 1f - vuv.Y, c);
                }

                break;
            case TextureImage raw when raw.Texture is { } tex:
                var uv = raw.UvRect;
                // Here the first row is the top one, so the bottom edge takes the larger v, Y +
                // Height.
                Quad(textures.Get(tex), m, r.X, r.Y, r.XMax, r.YMax, uv.X, uv.Y + uv.Height, uv.X + uv.Width, uv.Y, c);
                break;
            case TextureImage:
                Quad(Rlgl.GetTextureIdDefault(), m, r.X, r.Y, r.XMax, r.YMax, 0, 1, 1, 0, c);
                break;
            case Label label:
                DrawLabel(label, m, c);
                break;
        }
    }

    private void DrawImage(Image image, Rect r, Matrix4x4 m, RlColor c)
    {
        var sprite = image.Sprite;
        uint tex;
        float u0 = 0, v0 = 1, u1 = 1, v1 = 0; // v0 at the bottom edge, v1 at the top
        var size = Vector2.One;
        if (sprite is not null)
        {
            tex = textures.Get(sprite.Texture);
            var w = sprite.Texture.Width;
            var h = sprite.Texture.Height;
            var reg = sprite.Region;
            // Region is in texture pixels with y down, so its YMax is the bottom edge. In a
            // texture 256 high, a region from 32 to 96 gives v1 = 0.125 and v0 = 0.375.
            u0 = reg.X / w;
            u1 = reg.XMax / w;
            v1 = reg.Y / h;
            v0 = reg.YMax / h;
            size = sprite.Size;
        }
        else
        {
            tex = Rlgl.GetTextureIdDefault();
        }

        // Shrinks the rectangle around its centre to the sprite's proportions. A 200 by 100 sprite
        // in a 100 by 100 rectangle has aspect 2, so the width stays and the height becomes 50,
        // with 25 left free above and below.
        if (image.PreserveAspect && sprite is not null && image.Type != ImageType.Sliced && size.X > 0 && size.Y > 0)
        {
            var aspect = size.X / size.Y;
            if (r.Width / r.Height > aspect)
            {
                var w = r.Height * aspect;
                r = new Rect(r.Center.X - (w * 0.5f), r.Y, w, r.Height);
            }
            else
            {
                var h = r.Width / aspect;
                r = new Rect(r.X, r.Center.Y - (h * 0.5f), r.Width, h);
            }
        }

        // A sliced image without a sprite or border has nothing to slice and falls through to the
        // plain stretched quad.
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                DrawSliced(sprite, tex, r, m, c);
                break;
            case ImageType.Filled:
                DrawFilled(image, tex, r, m, c, u0, v0, u1, v1);
                break;
            default:
                Quad(tex, m, r.X, r.Y, r.XMax, r.YMax, u0, v0, u1, v1, c);
                break;
        }
    }

    private void DrawSliced(Sprite sprite, uint tex, Rect r, Matrix4x4 m, RlColor c)
    {
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var reg = sprite.Region;
        var b = sprite.Border / sprite.PixelsPerUnit; // left, bottom, right, top in canvas units
        // Shrinks the borders by one common factor when they don't fit, so that opposite ones meet
        // instead of crossing. Borders of 20 and 20 in a width of 30 give 0.75, so each becomes
        // 15. The small minimum avoids a division by zero where there is no border.
        var scale = MathF.Min(1f, MathF.Min(r.Width / MathF.Max(b.X + b.Z, 1e-3f), r.Height / MathF.Max(b.Y + b.W, 1e-3f)));
        b *= scale;
        Span<float> xs = [r.X, r.X + b.X, r.XMax - b.Z, r.XMax];
        Span<float> ys = [r.Y, r.Y + b.Y, r.YMax - b.W, r.YMax];
        // Texture coordinates use the unscaled border in pixels: a shrunken border still shows its
        // whole part of the sprite.
        var pb = sprite.Border;
        Span<float> us = [reg.X / tw, (reg.X + pb.X) / tw, (reg.XMax - pb.Z) / tw, reg.XMax / tw];
        Span<float> vs = [reg.YMax / th, (reg.YMax - pb.Y) / th, (reg.Y + pb.W) / th, reg.Y / th];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Leaves out empty cells, such as the middle column when the borders have used up
                // the whole width.
                if (xs[i + 1] - xs[i] > 1e-4f && ys[j + 1] - ys[j] > 1e-4f)
                {
                    Quad(tex, m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], c);
                }
            }
        }
    }

    private void DrawFilled(Image image, uint tex, Rect r, Matrix4x4 m, RlColor c, float u0, float v0, float u1, float v1)
    {
        var f = image.FillAmount;
        if (f <= 0f)
        {
            return;
        }

        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    // Origin 1 fills from the right, other values from the left. The texture range
                    // is cut by the same fraction as the rectangle, so the image is uncovered
                    // rather than squeezed: at f = 0.25 from the right, a u range of 0 to 1
                    // becomes 0.75 to 1.
                    var fromRight = image.FillOrigin == 1;
                    var x0 = fromRight ? r.XMax - (r.Width * f) : r.X;
                    var x1 = fromRight ? r.XMax : r.X + (r.Width * f);
                    var uu0 = fromRight ? u1 - ((u1 - u0) * f) : u0;
                    var uu1 = fromRight ? u1 : u0 + ((u1 - u0) * f);
                    Quad(tex, m, x0, r.Y, x1, r.YMax, uu0, v0, uu1, v1, c);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var fromTop = image.FillOrigin == 1;
                    var y0 = fromTop ? r.YMax - (r.Height * f) : r.Y;
                    var y1 = fromTop ? r.YMax : r.Y + (r.Height * f);
                    // v falls from v0 at the bottom to v1 at the top. With v0 = 1, v1 = 0 and f =
                    // 0.25, filling from the top gives 0.25 to 0, and from the bottom 1 to 0.75.
                    var vv0 = fromTop ? v1 + ((v0 - v1) * f) : v0;
                    var vv1 = fromTop ? v1 : v0 + ((v1 - v0) * f);
                    Quad(tex, m, r.X, y0, r.XMax, y1, u0, vv0, u1, vv1, c);
                    break;
                }

            default:
                DrawRadial(image, tex, r, m, c, u0, v0, u1, v1, f);
                break;
        }
    }

    /// <summary>
    /// Draws a fan of triangles from the centre to points on the rectangle's edge, covering the
    /// fraction f of a full turn.
    /// </summary>
    private void DrawRadial(Image image, uint tex, Rect r, Matrix4x4 m, RlColor c, float u0, float v0, float u1, float v1, float f)
    {
        // Starting angle by origin: bottom, left, top, right; sweep clockwise or not.
        var start = image.FillOrigin switch
        {
            1 => MathF.PI,
            2 => MathF.PI * 0.5f,
            3 => 0f,
            _ => -MathF.PI * 0.5f,
        };
        // Angles grow counter-clockwise because local y goes up, so a clockwise sweep subtracts.
        var dir = image.FillClockwise ? -1f : 1f;
        // A full turn takes 64 triangles and a quarter 16; very small fills still get 2.
        var segments = Math.Max(2, (int)MathF.Ceiling(64 * f));
        var center = r.Center;
        var half = r.Size * 0.5f;
        // Begin first: a change of draw mode resets the batch's texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var prev = EdgePoint(start);
        for (var s = 1; s <= segments; s++)
        {
            var next = EdgePoint(start + (dir * MathF.Tau * f * s / segments));
            Vertex(m, center, r, u0, v0, u1, v1);
            // Swapping the two edge points for a clockwise sweep keeps the triangles wound the
            // same way in both directions.
            if (dir < 0f)
            {
                Vertex(m, next, r, u0, v0, u1, v1);
                Vertex(m, prev, r, u0, v0, u1, v1);
            }
            else
            {
                Vertex(m, prev, r, u0, v0, u1, v1);
                Vertex(m, next, r, u0, v0, u1, v1);
            }

            prev = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        // Follows the angle from the centre to the nearer of the side it meets horizontally and
        // the one it meets vertically. With a half size of 50 by 25 at 45 degrees these lie about
        // 70.7 and 35.4 away, so the point is (25, 25) from the centre, on the top edge. A
        // direction almost parallel to a side ignores that side.
        Vector2 EdgePoint(float angle)
        {
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
            return center + (d * t);
        }
    }

    private void Vertex(Matrix4x4 m, Vector2 local, Rect r, float u0, float v0, float u1, float v1)
    {
        // The texture coordinate follows from where the point lies in the rectangle, so the image
        // stays in place while the fan uncovers it.
        var tu = (local.X - r.X) / MathF.Max(r.Width, 1e-6f);
        var tv = (local.Y - r.Y) / MathF.Max(r.Height, 1e-6f);
        Rlgl.TexCoord2f(u0 + ((u1 - u0) * tu), v0 + ((v1 - v0) * tv));
        var w = Vector3.Transform(new Vector3(local, 0f), m);
        Rlgl.Vertex2f(w.X, ScreenHeight - w.Y);
    }

    private void DrawLabel(Label label, Matrix4x4 m, RlColor c)
    {
        var glyphs = label.Glyphs;
        if (glyphs.Count == 0)
        {
            return;
        }

        var font = label.Font;
        // Length of the transformed x axis, which gives the horizontal scale whatever the
        // rotation.
        var worldScale = new Vector2(m.M11, m.M12).Length();
        var em = label.DrawnFontSize;
        var span = font.Ascent + font.Descent;
        // Asks for an atlas near the line's height on screen, so enlarged text stays sharp: em 20,
        // span 1.2 and scale 2 ask for 48 pixels. Get may rebuild the atlas for new characters, so
        // its font is read only after this call.
        var atlas = fonts.Get(font, em * span * worldScale, glyphs);
        if (atlas is null)
        {
            return;
        }

        // The outline is eight copies of the text shifted by its width in steps of 45 degrees,
        // drawn first so that the text covers their middle. Its alpha is multiplied by the
        // label's, so both fade together.
        if (label.OutlineWidth > 0f)
        {
            var oc = DesktopHost.ToRaylib(label.OutlineColor with { A = label.OutlineColor.A * label.DrawColor.A });
            var w = label.OutlineWidth;
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                DrawGlyphs(glyphs, atlas, m, em, span, font.Ascent, new Vector2(MathF.Cos(a) * w, MathF.Sin(a) * w), oc);
            }
        }

        DrawGlyphs(glyphs, atlas, m, em, span, font.Ascent, Vector2.Zero, c);
    }

    private unsafe void DrawGlyphs(IReadOnlyList<PlacedGlyph> glyphs, UiFontCache.Atlas atlas, Matrix4x4 m, float em, float span, float ascent, Vector2 offset, RlColor c)
    {
        var f = atlas.Font;
        // An em of 20 with span 1.2 on an atlas of base size 48 gives 24 / 48 = 0.5, so the text
        // keeps its local size whichever atlas size was picked.
        var k = em * span / MathF.Max(f.BaseSize, 1); // local units per atlas pixel
        var pad = f.GlyphPadding;
        var tw = (float)f.Texture.Width;
        var th = (float)f.Texture.Height;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            // Spaces draw nothing, and a character the atlas lacks is left out; the positions of
            // the others don't depend on it.
            if (g.Codepoint <= ' ' || !atlas.Index.TryGetValue(g.Codepoint, out var index))
            {
                continue;
            }

            var rec = f.Recs[index];
            var info = f.Glyphs[index];
            // Glyph offsets count down from the top of the line while local y goes up, so OffsetY
            // is subtracted from this height.
            var lineTop = g.Baseline + (ascent * em);
            var x0 = g.X + ((info.OffsetX - pad) * k) + offset.X;
            var y1 = lineTop - ((info.OffsetY - pad) * k) + offset.Y;
            // Rectangle and texture range both grow by the padding on each side, which keeps the
            // glyph's scale and takes in its soft edge.
            var x1 = x0 + ((rec.Width + (2 * pad)) * k);
            var y0 = y1 - ((rec.Height + (2 * pad)) * k);
            var uu0 = (rec.X - pad) / tw;
            var uu1 = (rec.X + rec.Width + pad) / tw;
            var vTop = (rec.Y - pad) / th;
            var vBottom = (rec.Y + rec.Height + pad) / th;
            Quad(f.Texture.Id, m, x0, y0, x1, y1, uu0, vBottom, uu1, vTop, c);
        }
    }

    // A quad of local rectangle (x0, y0)-(x1, y1), y up, with uv (u0, v0) at the bottom-left and (u1, v1) at the top-right.
    private void Quad(uint tex, Matrix4x4 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RlColor c)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(tex);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Corners run counter-clockwise from the top left, and each pairs the y of an edge with
        // that edge's v.
        Corner(m, x0, y1, u0, v1);
        Corner(m, x0, y0, u0, v0);
        Corner(m, x1, y0, u1, v0);
        Corner(m, x1, y1, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Corner(Matrix4x4 m, float x, float y, float u, float v)
    {
        var w = Vector3.Transform(new Vector3(x, y, 0f), m);
        // rlgl stores the current texture coordinate with a vertex when the vertex is added, so it
        // has to be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(w.X, ScreenHeight - w.Y);
    }

    /// <summary>
    /// Frees GPU textures, so it must run while the window's GL context still exists.
    /// </summary>
    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
