/*
 * Answers where two shapes come closest and whether they touch, working on WorldShape values and
 * keeping no state of its own. SegmentSegment and SegmentBox find a pair of closest points, and
 * Overlaps and Penetration compare the distance between them with the radii, because a sphere or
 * capsule is a core segment plus a radius. Two boxes have no such core, so Overlaps sends them to
 * a separating-axis test instead. Bounds checks come first where they can spare the exact work.
 */
using System.Numerics;

namespace Engine;

/// <summary>Closest points and overlap tests between world shapes.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Projects p onto the line through a and b, then clamps to the ends. With a at x = 0, b at x =
    /// 4 and p at x = 6, t is 24 / 16 = 1.5, clamped to 1, which gives b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A sphere's core has zero length, so this guards the division below.
        if (len2 < 1e-12f)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points of two segments (the classic clamped solution).</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        // Only the first segment is a point: project it onto the second.
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // Parallel segments make denom vanish and have many equally close pairs, so s
                // starts at 0 and the steps below settle t.
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // t was solved for an unbounded second segment. Once it is clamped to an end, s no
                // longer matches and must be solved again against that end point.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// Closest points between a segment and a box, exactly. In the box's frame the squared distance
    /// along the segment is a convex piecewise quadratic whose pieces begin and end where the segment
    /// crosses a face plane; each piece has its minimum in closed form.
    /// </summary>
    public static void SegmentBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        var p0 = box.ToLocal(a);
        var d = box.ToLocal(b) - p0;
        if (d.LengthSquared() < 1e-10f)
        {
            onSegment = a;
            onBox = box.ClosestOnBox(a);
            return;
        }

        // Up to six crossings of the face planes split [0, 1] into pieces.
        Span<float> cuts = stackalloc float[8];
        var n = 0;
        cuts[n++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var di = d[axis];
            // The segment runs parallel to these two faces, so it never crosses them and the
            // division below would blow up.
            if (MathF.Abs(di) < 1e-12f)
            {
                continue;
            }

            var h = box.Half[axis];
            var pi = p0[axis];
            AddCut(cuts, ref n, (h - pi) / di);
            AddCut(cuts, ref n, (-h - pi) / di);
        }

        cuts[n++] = 1f;
        // Crossings were added axis by axis, but the loop below needs neighbours in the array to
        // bound one piece.
        cuts[..n].Sort();

        var bestT = 0f;
        var bestF = float.MaxValue;
        for (var k = 0; k + 1 < n; k++)
        {
            var t0 = cuts[k];
            var t1 = cuts[k + 1];
            // Slivers left by coinciding cuts are skipped, except the last piece.
            if (t1 - t0 < 1e-9f && k + 2 < n)
            {
                continue;
            }

            // On this piece each axis is below, inside or above its slab: only the outside ones count.
            var mid = (t0 + t1) * 0.5f;
            float num = 0f, den = 0f;
            for (var axis = 0; axis < 3; axis++)
            {
                var v = p0[axis] + (d[axis] * mid);
                var h = box.Half[axis];
                // NaN marks an axis that lies inside its slab and adds no distance.
                var bound = v > h ? h : v < -h ? -h : float.NaN;
                if (!float.IsNaN(bound))
                {
                    num -= d[axis] * (p0[axis] - bound);
                    den += d[axis] * d[axis];
                }
            }

            // Setting the derivative to zero gives num / den. With half 1, p0.X = -3 and d.X = 4,
            // the first piece is [0, 0.5]: num = 8, den = 16, t = 0.5, where the segment enters. A
            // zero den means the distance is constant on the piece, so any t serves.
            var t = den > 1e-12f ? Math.Clamp(num / den, t0, t1) : mid;
            var f = LocalDist2(p0 + (d * t), box.Half);
            if (f < bestF)
            {
                bestF = f;
                bestT = t;
            }
        }

        // ToLocal only shifts and turns, so a fraction found in the box's frame holds for the
        // world segment too.
        onSegment = Vector3.Lerp(a, b, bestT);
        onBox = box.ClosestOnBox(onSegment);
    }

    private static void AddCut(Span<float> cuts, ref int n, float t)
    {
        // 0 and 1 are already cuts, so only crossings strictly between them are added.
        if (t > 0f && t < 1f)
        {
            cuts[n++] = t;
        }
    }

    private static float LocalDist2(Vector3 l, Vector3 half) => Vector3.DistanceSquared(l, Vector3.Clamp(l, -half, half));

    public static bool Overlaps(in WorldShape s, in WorldShape o)
    {
        if (!AabbOverlap(s, o))
        {
            return false;
        }

        // Touching exactly counts as overlap here, whereas Penetration reports false at that
        // distance.
        if (!s.IsBox && !o.IsBox)
        {
            SegmentSegment(s.A, s.B, o.A, o.B, out var c1, out var c2);
            var r = s.Radius + o.Radius;
            return Vector3.DistanceSquared(c1, c2) <= r * r;
        }

        if (s.IsBox && o.IsBox)
        {
            return BoxBox(s, o);
        }

        // Exactly one of the two is a box by now, and the answer does not depend on their order.
        var box = s.IsBox ? s : o;
        var cap = s.IsBox ? o : s;
        SegmentBox(cap.A, cap.B, box, out var p, out var q);
        return Vector3.DistanceSquared(p, q) <= cap.Radius * cap.Radius;
    }

    /// <summary>Does the shape overlap a sphere.</summary>
    public static bool OverlapsSphere(in WorldShape s, Vector3 c, float r)
    {
        if (c.X + r < s.Min.X || c.X - r > s.Max.X || c.Y + r < s.Min.Y || c.Y - r > s.Max.Y || c.Z + r < s.Min.Z || c.Z - r > s.Max.Z)
        {
            return false;
        }

        if (s.IsBox)
        {
            return Vector3.DistanceSquared(c, s.ClosestOnBox(c)) <= r * r;
        }

        var rr = r + s.Radius;
        return Vector3.DistanceSquared(c, ClosestOnSegment(c, s.A, s.B)) <= rr * rr;
    }

    /// <summary>
    /// How far and which way a capsule must move to leave a shape; false when they do not touch.
    /// The normal points from the shape toward the capsule.
    /// </summary>
    public static bool Penetration(Vector3 a, Vector3 b, float radius, in WorldShape o, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = 0f;
        Vector3 onCap, onOther;
        float reach;
        if (o.IsBox)
        {
            // Most neighbours are nowhere near: bounds first.
            if (MathF.Min(a.X, b.X) - radius > o.Max.X || MathF.Max(a.X, b.X) + radius < o.Min.X ||
                MathF.Min(a.Y, b.Y) - radius > o.Max.Y || MathF.Max(a.Y, b.Y) + radius < o.Min.Y ||
                MathF.Min(a.Z, b.Z) - radius > o.Max.Z || MathF.Max(a.Z, b.Z) + radius < o.Min.Z)
            {
                return false;
            }

            SegmentBox(a, b, o, out onCap, out onOther);
            reach = radius;
        }
        else
        {
            SegmentSegment(a, b, o.A, o.B, out onCap, out onOther);
            reach = radius + o.Radius;
        }

        var d = onCap - onOther;
        var dist2 = d.LengthSquared();
        if (dist2 >= reach * reach)
        {
            return false;
        }

        // Below this the points practically coincide and their difference gives no usable
        // direction.
        if (dist2 > 1e-10f)
        {
            var dist = MathF.Sqrt(dist2);
            // d runs from the shape to the capsule, which gives the normal its sign. A reach of
            // 0.5 and a distance of 0.3 leave a depth of 0.2.
            normal = d / dist;
            depth = reach - dist;
            return true;
        }

        if (o.IsBox)
        {
            // The core is inside the box: leave through the nearest face.
            var l = o.ToLocal(onCap);
            // Distance from the core point to the nearer face on each axis. With Half.X = 1, l.X =
            // 0.8 and radius 0.5, px is 0.2 and the depth 0.7: out to the face, then clear by the
            // radius.
            var px = o.Half.X - MathF.Abs(l.X);
            var py = o.Half.Y - MathF.Abs(l.Y);
            var pz = o.Half.Z - MathF.Abs(l.Z);
            if (px <= py && px <= pz)
            {
                normal = o.AxisX * (l.X < 0 ? -1f : 1f);
                depth = px + radius;
            }
            else if (py <= pz)
            {
                normal = o.AxisY * (l.Y < 0 ? -1f : 1f);
                depth = py + radius;
            }
            else
            {
                normal = o.AxisZ * (l.Z < 0 ? -1f : 1f);
                depth = pz + radius;
            }

            return true;
        }

        // The cores meet, so no direction stands out: push straight up by the full reach.
        normal = Vector3.UnitY;
        depth = reach;
        return true;
    }

    private static bool AabbOverlap(in WorldShape a, in WorldShape b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    // Separating-axis test of two oriented boxes: 3 + 3 face axes and 9 edge cross products.
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX;
        axes[1] = a.AxisY;
        axes[2] = a.AxisZ;
        axes[3] = b.AxisX;
        axes[4] = b.AxisY;
        axes[5] = b.AxisZ;
        var n = 6;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 3; j < 6; j++)
            {
                var c = Vector3.Cross(axes[i], axes[j]);
                // Near-parallel edges give a cross product too short to normalise, so n may end
                // below 15.
                if (c.LengthSquared() > 1e-8f)
                {
                    axes[n++] = Vector3.Normalize(c);
                }
            }
        }

        // For a box, A holds the centre.
        var d = b.A - a.A;
        for (var i = 0; i < n; i++)
        {
            var ax = axes[i];
            var ra = Project(a, ax);
            var rb = Project(b, ax);
            // One axis with a gap proves the boxes apart. Half extents of 1 with centres 2.5 apart
            // along X give 2.5 > 1 + 1.
            if (MathF.Abs(Vector3.Dot(d, ax)) > ra + rb)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. A box with half extents of 1, turned 45
    /// degrees about Y, reaches about 0.707 + 0.707 = 1.414 along world X.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        (box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)))
        + (box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)))
        + (box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));
}
