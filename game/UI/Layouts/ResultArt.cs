/*
 * Paints four sprites in code and keeps them for the life of the process. Each property passes Get
 * a key and a painting function; Get runs the function on the first request and returns the stored
 * sprite after that. Coordinates are canvas pixels with y growing downwards, and later shapes
 * cover earlier ones, so the order of the fills matters. Star and Points serve the stars, Cross
 * the caught face.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The result screen's pictures, drawn by code once per process: the needle, the advert mark, the stars and the caught face.</summary>
public static class ResultArt
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>A pointer aiming down at the scale, with a round head.</summary>
    public static Sprite Needle => Get("needle", () =>
    {
        var p = new SpritePainter(64, 128);
        // The dark triangle and disc become the outline: the smaller white ones on top leave a
        // rim, 28 - 21 = 7 pixels wide around the head.
        p.FillPolygon([new(12, 40), new(52, 40), new(32, 126)], Color.FromHex("#3B3F66"));
        p.FillCircle(32, 34, 28, Color.FromHex("#3B3F66"));
        p.FillPolygon([new(18, 44), new(46, 44), new(32, 112)], Color.White);
        p.FillCircle(32, 34, 21, Color.White);
        p.FillCircle(32, 34, 10, Color.FromHex("#FF5C6C"));
        return p.ToSprite(default, "Needle");
    });

    /// <summary>A little screen with a play sign: this button plays an advert.</summary>
    public static Sprite Advert => Get("advert", () =>
    {
        var p = new SpritePainter(96, 96);
        p.FillRoundedRect(6, 14, 84, 62, 14, Color.White);
        p.FillPolygon([new(38, 28), new(64, 45), new(38, 62)], Color.FromHex("#39C46E"));
        p.FillRoundedRect(30, 80, 36, 8, 4, Color.White);
        return p.ToSprite(default, "Advert");
    });

    /// <summary>Three gold stars, the middle one raised.</summary>
    public static Sprite Stars => Get("stars", () =>
    {
        var p = new SpritePainter(360, 150);
        Star(p, new Vector2(70, 92), 56, Color.FromHex("#D9931A"), Color.FromHex("#FFC83D"));
        Star(p, new Vector2(290, 92), 56, Color.FromHex("#D9931A"), Color.FromHex("#FFC83D"));
        Star(p, new Vector2(180, 72), 70, Color.FromHex("#D9931A"), Color.FromHex("#FFD84D"));
        return p.ToSprite(default, "Stars");
    });

    /// <summary>A hider's face with crossed eyes: caught.</summary>
    public static Sprite Caught => Get("caught", () =>
    {
        var p = new SpritePainter(240, 240);
        p.FillCircle(120, 126, 106, Color.FromHex("#C9B8F5"));
        p.FillCircle(120, 120, 100, Color.FromHex("#FFD166"));
        p.FillCircle(90, 80, 26, new Color(1, 1, 1, 0.35f));
        Cross(p, 82, 112);
        Cross(p, 158, 112);
        // The corners lie at y 172 and the middle at 160, which is higher up, so the mouth turns
        // down.
        p.StrokeLine(new Vector2(92, 172), new Vector2(120, 160), 9, Color.FromHex("#3B3F66"));
        p.StrokeLine(new Vector2(120, 160), new Vector2(148, 172), 9, Color.FromHex("#3B3F66"));
        p.FillCircle(176, 70, 12, Color.FromHex("#7BDFF2"));
        p.FillPolygon([new(166, 68), new(176, 44), new(186, 68)], Color.FromHex("#7BDFF2"));
        return p.ToSprite(default, "Caught");
    });

    /// <summary>
    /// The rim star sits 5 pixels low at full size and the face covers it at nine tenths, so the
    /// darker edge shows mostly below.
    /// </summary>
    private static void Star(SpritePainter p, Vector2 c, float r, Color rim, Color face)
    {
        p.FillPolygon(Points(c + new Vector2(0, 5), r, r * 0.48f), rim);
        p.FillPolygon(Points(c, r * 0.9f, r * 0.43f), face);
        p.FillCircle(c.X - (r * 0.25f), c.Y - (r * 0.2f), r * 0.12f, new Color(1, 1, 1, 0.7f));
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between the outer and inner radius. The first is at
    /// -90 degrees, straight up since y grows downwards: for c = (70, 92) and outer 50.4 it lands
    /// at (70, 41.6).
    /// </summary>
    private static Vector2[] Points(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return pts;
    }

    private static void Cross(SpritePainter p, float x, float y)
    {
        p.StrokeLine(new Vector2(x - 14, y - 14), new Vector2(x + 14, y + 14), 9, Color.FromHex("#3B3F66"));
        p.StrokeLine(new Vector2(x + 14, y - 14), new Vector2(x - 14, y + 14), 9, Color.FromHex("#3B3F66"));
    }

    /// <summary>
    /// The lock is held while make runs, so two threads asking for the same key cannot both paint
    /// it. If make throws, nothing is stored and the next request tries again. Each picture needs
    /// its own key, as a repeated key returns the first sprite.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var s))
            {
                s = make();
                Cache[key] = s;
            }

            return s;
        }
    }
}
