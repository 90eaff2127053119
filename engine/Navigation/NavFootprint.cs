/*
 * Turns a local rectangle or circle into world-space ground points by sending it through the
 * transform and dropping Y, so floors and obstacles can be combined in two dimensions.
 */
using System.Numerics;

namespace Engine;

/// <summary>The ground outline (X, Z) of a rectangle or circle placed by a transform.</summary>
internal static class NavFootprint
{
    public static Vector2[] Rectangle(Transform t, Vector3 centre, Vector2 size)
    {
        var h = size * 0.5f;
        Span<Vector3> local = [new(-h.X, 0f, -h.Y), new(h.X, 0f, -h.Y), new(h.X, 0f, h.Y), new(-h.X, 0f, h.Y)];
        var outline = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var w = t.TransformPoint(centre + local[i]);
            outline[i] = new Vector2(w.X, w.Z);
        }

        return outline;
    }

    public static Vector2[] Circle(Transform t, Vector3 centre, float radius, int sides = 12)
    {
        var c = t.TransformPoint(centre);
        var s = t.LossyScale;
        // The larger ground scale wins, so uneven scaling still gives a circle, not an ellipse:
        // radius 0.5 at scale (2, 1, 3) becomes 1.5.
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        var outline = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.Tau / sides;
            outline[i] = new Vector2(c.X + (MathF.Cos(a) * r), c.Z + (MathF.Sin(a) * r));
        }

        return outline;
    }
}
