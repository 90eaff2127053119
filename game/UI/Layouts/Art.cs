/*
 * Draws the game's sprites with SpritePainter and shares one instance per key. A public property
 * or method passes Get a key and a drawing lambda; Get runs the lambda on first demand and answers
 * from Cache afterwards. Within a lambda the order of calls matters: later shapes cover earlier
 * ones, and holes are cut by Erase or EraseRect after the shapes they pierce and before ToSprite.
 * Coordinates are pixels, with y growing downwards. Lambdas may run on worker threads, so they
 * should touch nothing but their own painter and constant data.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The game's pictures, drawn by code once per process: currency icons, button icons, level-type
/// icons, heads, the mascot of the title screen. White parts take the image's colour.
/// </summary>
public static class Art
{
    // Painted ahead on worker threads at start-up too: each picture once, by whoever asks first;
    // another asker waits for that picture only.
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Indexed by skin id as Math.Abs(id - 1) % 16, so skin 1 takes the first colour and skin 17
    /// takes it again. Head and SkinIcon both read this table, so reordering it recolours both.
    /// </summary>
    private static readonly string[] HeadColors =
    [
        "#FFD166", "#FF8FA3", "#7BDFF2", "#B8F28B", "#C3A6FF", "#FFB26B", "#6EE7B7", "#F4A6FF",
        "#9AD0FF", "#FFE08A", "#FF9E9E", "#A0E7E5", "#D0B3FF", "#B5EAD7", "#FFC6A5", "#CDE7A0",
    ];

    /// <summary>
    /// Four pairs, as many as the shapes LevelIcon can draw. Types from 1 up therefore keep one
    /// colour pair per shape; a fifth pair without a fifth shape would let the two cycles drift
    /// apart.
    /// </summary>
    private static readonly (string Back, string Front)[] LevelColors =
    [
        ("#FFB347", "#8A4B14"), ("#4FD1C5", "#17645E"), ("#FF7EB3", "#8C1D4F"), ("#7F8CFF", "#27307F"),
    ];

    /// <summary>
    /// The colour changes only from top to bottom, so four columns hold the whole gradient however
    /// wide it is stretched.
    /// </summary>
    public static Sprite Background => Get("bg", () =>
        new SpritePainter(4, 256).Clear(Color.White).TintVertical(Palette.SkyTop, Palette.SkyBottom).ToSprite(default, "Background"));

    public static Sprite Coin => Get("coin", () =>
    {
        // The dark disc ends at y 96 and the bright one at y 90, so a crescent of 6 pixels stays
        // visible at the bottom and reads as the coin's thickness. The dark disc has to be painted
        // first.
        var p = new SpritePainter(96, 96);
        p.FillCircle(48, 50, 46, Color.FromHex("#D9931A"));
        p.FillCircle(48, 46, 44, Color.FromHex("#FFC83D"));
        p.StrokeCircle(48, 46, 33, 5, Color.FromHex("#F0A826"));
        p.FillPolygon(Star(new Vector2(48, 47), 20, 9, 5), Color.FromHex("#FFF2B3"));
        p.FillCircle(30, 28, 6, new Color(1, 1, 1, 0.7f));
        return p.ToSprite(default, "Coin");
    });

    public static Sprite Diamond => Get("diamond", () =>
    {
        // The darkest outline goes down first, and the facets stop about 4 pixels short of it at
        // the sides and the tip, which leaves a rim. The middle facet and the glint then lie over
        // the larger facets.
        var p = new SpritePainter(96, 96);
        p.FillPolygon([new(20, 14), new(76, 14), new(92, 36), new(48, 88), new(4, 36)], Color.FromHex("#1A9FD0"));
        p.FillPolygon([new(22, 16), new(74, 16), new(88, 36), new(8, 36)], Color.FromHex("#8BE6FF"));
        p.FillPolygon([new(8, 36), new(88, 36), new(48, 84)], Color.FromHex("#37C8F5"));
        p.FillPolygon([new(34, 36), new(62, 36), new(48, 84)], Color.FromHex("#6DDCFF"));
        p.FillPolygon([new(30, 18), new(46, 18), new(38, 34)], new Color(1, 1, 1, 0.8f));
        return p.ToSprite(default, "Diamond");
    });

    public static Sprite Gear => Get("gear", () =>
    {
        var p = new SpritePainter(96, 96);
        var c = new Vector2(48, 48);
        // Eight teeth, 45 degrees apart. dir points outwards and side is at right angles to it, so
        // a tooth narrows from 18 pixels at radius 26 to 14 at radius 44. For i = 0 its corners
        // are (74,57), (92,55), (92,41) and (74,39).
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            p.FillPolygon([c + (dir * 26) + (side * 9), c + (dir * 44) + (side * 7), c + (dir * 44) - (side * 7), c + (dir * 26) - (side * 9)], Color.White);
        }

        // Radius 32 covers the tooth roots at 26, so no gaps show between teeth and body. The axle
        // hole comes after it, or this disc would fill the hole again.
        p.FillCircle(48, 48, 32, Color.White);
        Erase(p, 48, 48, 13);
        return p.ToSprite(default, "Gear");
    });

    public static Sprite Shirt => Get("shirt", () =>
    {
        var p = new SpritePainter(96, 96);
        p.FillPolygon([new(30, 12), new(40, 18), new(56, 18), new(66, 12), new(92, 28), new(82, 48), new(72, 43), new(72, 88), new(24, 88), new(24, 43), new(14, 48), new(4, 28)], Color.White);
        // The hole reaches down to y 21, 3 pixels below the collar line at y 18, which rounds the
        // neck.
        Erase(p, 48, 10, 11);
        return p.ToSprite(default, "Shirt");
    });

    public static Sprite Lock => Get("lock", () =>
    {
        var p = new SpritePainter(96, 96);
        // A full ring is enough for the shackle: the body, painted next from y 40 down, hides its
        // lower half. The keyhole is then a round hole with a slot running down from its centre.
        p.StrokeCircle(48, 40, 20, 10, Color.White);
        p.FillRoundedRect(16, 40, 64, 50, 12, Color.White);
        Erase(p, 48, 60, 7);
        EraseRect(p, 45, 60, 6, 16);
        return p.ToSprite(default, "Lock");
    });

    public static Sprite Clock => Get("clock", () =>
    {
        var p = new SpritePainter(64, 64);
        p.StrokeCircle(32, 32, 25, 7, Color.White);
        p.StrokeLine(new Vector2(32, 32), new Vector2(32, 17), 6, Color.White);
        p.StrokeLine(new Vector2(32, 32), new Vector2(43, 36), 6, Color.White);
        return p.ToSprite(default, "Clock");
    });

    public static Sprite Monster => Get("monster", () =>
    {
        var p = new SpritePainter(64, 64);
        p.FillPolygon([new(10, 20), new(16, 4), new(24, 16)], Color.White);
        p.FillPolygon([new(54, 20), new(48, 4), new(40, 16)], Color.White);
        p.FillCircle(32, 36, 26, Color.White);
        // Eyes and mouth are holes, not dark paint, so tinting the white picture cannot colour
        // them and the background shows through.
        Erase(p, 23, 32, 6);
        Erase(p, 41, 32, 6);
        EraseRect(p, 22, 46, 20, 5);
        return p.ToSprite(default, "Monster");
    });

    public static Sprite Play => Get("play", () =>
    {
        var p = new SpritePainter(64, 64);
        p.FillPolygon([new(18, 8), new(56, 32), new(18, 56)], Color.White);
        return p.ToSprite(default, "Play");
    });

    public static Sprite Cross => Get("cross", () =>
    {
        var p = new SpritePainter(64, 64);
        p.StrokeLine(new Vector2(16, 16), new Vector2(48, 48), 10, Color.White);
        p.StrokeLine(new Vector2(48, 16), new Vector2(16, 48), 10, Color.White);
        return p.ToSprite(default, "Cross");
    });

    public static Sprite Speaker => Get("speaker", () =>
    {
        var p = new SpritePainter(96, 96);
        p.FillPolygon([new(10, 34), new(28, 34), new(52, 12), new(52, 84), new(28, 62), new(10, 62)], Color.White);
        // A sound wave is two straight strokes that share an end point, here (70,48), which stands
        // in for a curve.
        p.StrokeLine(new Vector2(66, 34), new Vector2(70, 48), 7, Color.White);
        p.StrokeLine(new Vector2(70, 48), new Vector2(66, 62), 7, Color.White);
        p.StrokeLine(new Vector2(78, 22), new Vector2(86, 48), 7, Color.White);
        p.StrokeLine(new Vector2(86, 48), new Vector2(78, 74), 7, Color.White);
        return p.ToSprite(default, "Speaker");
    });

    public static Sprite Phone => Get("phone", () =>
    {
        var p = new SpritePainter(96, 96);
        p.FillRoundedRect(30, 8, 36, 80, 8, Color.White);
        // Cutting the screen out of the body leaves a frame of 6 pixels at the sides, 10 at the
        // top and 14 at the bottom.
        EraseRect(p, 36, 18, 24, 56);
        p.StrokeLine(new Vector2(16, 30), new Vector2(12, 48), 6, Color.White);
        p.StrokeLine(new Vector2(12, 48), new Vector2(16, 66), 6, Color.White);
        p.StrokeLine(new Vector2(80, 30), new Vector2(84, 48), 6, Color.White);
        p.StrokeLine(new Vector2(84, 48), new Vector2(80, 66), 6, Color.White);
        return p.ToSprite(default, "Phone");
    });

    public static Sprite Info => Get("info", () =>
    {
        var p = new SpritePainter(96, 96);
        p.FillCircle(48, 48, 44, Color.White);
        Erase(p, 48, 26, 7);
        EraseRect(p, 42, 40, 12, 34);
        return p.ToSprite(default, "Info");
    });

    public static Sprite Spinner => Get("spinner", () =>
    {
        var p = new SpritePainter(160, 160);
        // Ten dots on a circle of radius 58, growing from radius 8 to 16.1 and from alpha 0.25 to
        // 0.925, so they look like a trail behind the largest dot. That dot reaches 74.1 from the
        // centre and stays inside the 80 available.
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI * 2f / 10f;
            var r = 8f + (i * 0.9f);
            p.FillCircle(80 + (MathF.Cos(a) * 58), 80 + (MathF.Sin(a) * 58), r, new Color(1, 1, 1, 0.25f + (i * 0.075f)));
        }

        return p.ToSprite(default, "Spinner");
    });

    /// <summary>An advert screen (a play sign on a little monitor) struck through.</summary>
    public static Sprite NoAds => Get("noads", () =>
    {
        var p = new SpritePainter(200, 200);
        p.FillRoundedRect(30, 48, 140, 100, 20, Color.FromHex("#5B8DEF"));
        p.FillRoundedRect(40, 58, 120, 80, 12, Color.FromHex("#DCE8FF"));
        p.FillPolygon([new(86, 74), new(120, 98), new(86, 122)], Color.FromHex("#5B8DEF"));
        p.FillRoundedRect(80, 148, 40, 14, 4, Color.FromHex("#5B8DEF"));
        p.FillRoundedRect(62, 160, 76, 12, 6, Color.FromHex("#5B8DEF"));
        // Ring and bar come last so they cross over the monitor. The bar's ends lie about 83
        // pixels from the ring's centre, on its radius of 84, so the two strokes merge.
        p.StrokeCircle(100, 104, 84, 16, Color.FromHex("#FF5C6C"));
        p.StrokeLine(new Vector2(41, 45), new Vector2(159, 163), 16, Color.FromHex("#FF5C6C"));
        return p.ToSprite(default, "NoAds");
    });

    /// <summary>The title screen's mascot: a round little hider carrying a crate.</summary>
    public static Sprite Mascot => Get("mascot", () =>
    {
        var p = new SpritePainter(360, 360);
        // Painted from back to front: body, face, crate, hands. The crate hides the lower body,
        // and the hands come last because they overlap the crate's side edges and must seem to
        // hold it.
        p.FillCircle(180, 170, 130, Color.FromHex("#FFD166"));
        p.FillCircle(150, 120, 40, new Color(1, 1, 1, 0.35f));
        Eye(p, 135, 150, 24);
        Eye(p, 225, 150, 24);
        p.FillCircle(110, 195, 16, new Color(1f, 0.55f, 0.6f, 0.8f));
        p.FillCircle(250, 195, 16, new Color(1f, 0.55f, 0.6f, 0.8f));
        p.FillRoundedRect(105, 220, 150, 120, 14, Color.FromHex("#B8743A"));
        p.FillRoundedRect(115, 230, 130, 100, 10, Color.FromHex("#D9964F"));
        p.StrokeLine(new Vector2(122, 238), new Vector2(238, 322), 14, Color.FromHex("#B8743A"));
        p.FillCircle(100, 250, 26, Color.FromHex("#F5BE45"));
        p.FillCircle(260, 250, 26, Color.FromHex("#F5BE45"));
        return p.ToSprite(default, "Mascot");
    });

    /// <summary>The icon of a level type: the kind of thing carried in it.</summary>
    public static Sprite LevelIcon(int pLevelType) => Get("level" + pLevelType, () =>
    {
        // Math.Abs keeps the index from going negative for types below 1. Type 1 gives pair 0,
        // type 4 gives pair 3 and type 5 starts again at pair 0.
        var (back, front) = LevelColors[Math.Abs(pLevelType - 1) % LevelColors.Length];
        var b = Color.FromHex(back);
        var f = Color.FromHex(front);
        var p = new SpritePainter(160, 160);
        p.FillRoundedRect(0, 0, 160, 160, 36, b);
        p.FillRoundedRect(10, 8, 140, 70, 30, new Color(1f, 1f, 1f, 0.16f));
        // For types from 1 up this equals the colour index above, so type 6 gives 1, the ball on
        // the second pair. The default branch takes the value 3 and also any negative remainder.
        switch ((pLevelType - 1 + 4) % 4)
        {
            case 0: // crate
                p.FillRoundedRect(36, 40, 88, 84, 10, f);
                p.FillRoundedRect(46, 50, 68, 64, 6, Color.FromHex("#FFD9A0"));
                p.FillRoundedRect(46, 64, 68, 10, 0, Color.FromHex("#E0A860"));
                p.FillRoundedRect(46, 90, 68, 10, 0, Color.FromHex("#E0A860"));
                p.FillRoundedRect(36, 40, 88, 14, 6, f);
                break;
            case 1: // ball
                p.FillCircle(80, 80, 44, Color.White);
                p.StrokeCircle(80, 80, 44, 8, f);
                p.StrokeLine(new Vector2(38, 80), new Vector2(122, 80), 8, f);
                p.FillCircle(80, 80, 12, f);
                break;
            case 2: // star
                // Both stars share a centre, so the smaller yellow one leaves a white border all
                // round.
                p.FillPolygon(Star(new Vector2(80, 84), 50, 22, 5), Color.White);
                p.FillPolygon(Star(new Vector2(80, 84), 32, 14, 5), Color.FromHex("#FFE066"));
                break;
            default: // gem
                p.FillPolygon([new(52, 44), new(108, 44), new(126, 70), new(80, 124), new(34, 70)], Color.White);
                p.FillPolygon([new(34, 70), new(126, 70), new(80, 124)], Color.FromHex("#C9D2FF"));
                break;
        }

        return p.ToSprite(default, "LevelIcon" + pLevelType);
    });

    /// <summary>A player's head for a skin: a round face in the skin's colour.</summary>
    public static Sprite Head(int pSkinID) => Get("head" + pSkinID, () =>
    {
        // The same index formula as in SkinIcon; the two must stay alike, or a skin's shop tile
        // would differ in colour from its head in play.
        var c = Color.FromHex(HeadColors[Math.Abs(pSkinID - 1) % HeadColors.Length]);
        var p = new SpritePainter(128, 128);
        // The darker disc reaches y 126 and the bright one y 120, which leaves a shaded edge under
        // the chin.
        p.FillCircle(64, 66, 60, c * new Color(0.8f, 0.8f, 0.8f));
        p.FillCircle(64, 62, 58, c);
        Eye(p, 44, 58, 12);
        Eye(p, 84, 58, 12);
        p.StrokeLine(new Vector2(52, 88), new Vector2(76, 88), 6, Palette.Ink);
        return p.ToSprite(default, "Head" + pSkinID);
    });

    /// <summary>A skin's shop icon: its head on a soft tile.</summary>
    public static Sprite SkinIcon(int pSkinID) => Get("skin" + pSkinID, () =>
    {
        var p = new SpritePainter(160, 160);
        p.FillRoundedRect(0, 0, 160, 160, 32, Color.FromHex("#EEF0FF"));
        var c = Color.FromHex(HeadColors[Math.Abs(pSkinID - 1) % HeadColors.Length]);
        p.FillCircle(80, 84, 58, c);
        Eye(p, 60, 78, 12);
        Eye(p, 100, 78, 12);
        return p.ToSprite(default, "SkinIcon" + pSkinID);
    });

    /// <summary>
    /// White, pupil and glint are painted in that order, all scaled by r. The pupil sits a little
    /// right and down, the glint right and up. With r = 24 the pupil has radius 13.2, and the
    /// glint, radius 4.32, still fits inside it.
    /// </summary>
    private static void Eye(SpritePainter p, float x, float y, float r)
    {
        p.FillCircle(x, y, r, Color.White);
        p.FillCircle(x + (r * 0.2f), y + (r * 0.15f), r * 0.55f, Palette.Ink);
        p.FillCircle(x + (r * 0.4f), y - (r * 0.15f), r * 0.18f, Color.White);
    }

    /// <summary>
    /// Returns points * 2 corners that alternate between the outer and the inner radius, stepping
    /// by pi / points. The start angle of -90 degrees points up because y grows downwards: the
    /// coin's star begins at (48, 27) and turns 36 degrees per corner.
    /// </summary>
    private static Vector2[] Star(Vector2 c, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (-MathF.PI / 2f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return pts;
    }

    // Clears a round hole (anti-aliased) so the picture shows what lies behind it.
    private static void Erase(SpritePainter p, float cx, float cy, float r)
    {
        var t = p.Texture;
        // The scan covers the hole's bounding box plus a pixel for the soft rim, clamped to the
        // texture so that a hole may hang over the edge.
        for (var y = Math.Max(0, (int)(cy - r - 1)); y <= Math.Min(t.Height - 1, (int)(cy + r + 1)); y++)
        {
            for (var x = Math.Max(0, (int)(cx - r - 1)); x <= Math.Min(t.Width - 1, (int)(cx + r + 1)); x++)
            {
                // Signed distance from the pixel's centre to the rim, negative inside the hole.
                // Half a pixel or more inside clears the pixel, half a pixel or more outside
                // leaves it alone, and the rim between fades: d = -0.25 keeps a quarter of the
                // alpha. Multiplying, not assigning, leaves transparent pixels transparent.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) - r;
                var keep = Math.Clamp(0.5f + d, 0f, 1f);
                var c = t.GetPixel(x, y);
                t.SetPixel(x, y, c with { A = c.A * keep });
            }
        }
    }

    /// <summary>
    /// Clears whole pixels with hard edges. The far sides are exclusive, so x0 = 45 with w = 6
    /// clears columns 45 to 50; parts outside the texture are skipped.
    /// </summary>
    private static void EraseRect(SpritePainter p, int x0, int y0, int w, int h)
    {
        var t = p.Texture;
        for (var y = Math.Max(0, y0); y < Math.Min(t.Height, y0 + h); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(t.Width, x0 + w); x++)
            {
                t.SetPixel(x, y, t.GetPixel(x, y) with { A = 0f });
            }
        }
    }

    /// <summary>
    /// Racing threads may each create a Lazy, but GetOrAdd hands all of them the stored one, so
    /// make runs once per key. Lazy also keeps an exception thrown by make, so a failed drawing
    /// throws again on later calls. Keys must be unique: a reused key returns the other picture.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> make) =>
        Cache.GetOrAdd(key, static (_, make) => new Lazy<Sprite>(make), make).Value;
}
