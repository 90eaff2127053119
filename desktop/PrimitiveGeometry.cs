/*
 * Builds the vertex, normal and index arrays of each built-in shape in its own local space. For
 * and Disc pick a builder, which walks the surface and passes triangles to Tri, directly or
 * through Quad and SmoothQuad. Tri drops collapsed triangles, settles the winding and appends
 * three loose corners to the working lists. Done must come last: it merges equal corners into the
 * public arrays, measures the bounding radius and empties the lists.
 */
using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Indexed triangles of the built-in shapes, low in polygons for the casual look and for software
/// renderers; corners shared by neighbouring triangles are stored once. Triangles are wound so
/// that, after the renderer's mirror on X, they face outward for OpenGL's back-face culling.
/// </summary>
internal sealed class PrimitiveGeometry
{
    /// <summary>
    /// Loose corners while building, three per triangle and in step with the normals list, so one
    /// index reads both.
    /// </summary>
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];

    private PrimitiveGeometry() { }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public ushort[] Indices { get; private set; } = [];

    /// <summary>Radius of a sphere round the shape's origin that holds it (before scale).</summary>
    public float BoundingRadius { get; private set; }

    /// <summary>
    /// Builds the shape anew on each call, so a caller that needs it often should keep the result.
    /// The numbers are sides round the Y axis and, where there is a second one, rings. A shape not
    /// listed becomes a dome.
    /// </summary>
    public static PrimitiveGeometry For(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Sphere => Sphere(12, 8),
        PrimitiveShape.Cylinder => Cylinder(14),
        PrimitiveShape.Capsule => Capsule(12, 3),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Cone => Cone(14),
        _ => Dome(12, 4),
    };

    /// <summary>A flat disc facing up, for blob shadows: centre then rim, one triangle per side.</summary>
    public static PrimitiveGeometry Disc(int sides)
    {
        // Radius 1, unlike the 0.5 of the other round shapes, so a scale applied to the disc is
        // its radius and not its diameter.
        var g = new PrimitiveGeometry();
        for (var i = 0; i < sides; i++)
        {
            g.Tri(Vector3.Zero, Ring(i, sides, 1f, 0f), Ring(i + 1, sides, 1f, 0f), Vector3.UnitY);
        }

        return g.Done();
    }

    /// <summary>
    /// Goes from +X towards +Z: with 12 sides, step 3 is a quarter turn and lies on +Z. Callers
    /// also pass i equal to sides, the full turn that closes the shape.
    /// </summary>
    private static Vector3 Ring(int i, int sides, float r, float y)
    {
        var a = i * MathF.Tau / sides;
        return new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
    }

    private static PrimitiveGeometry Box()
    {
        var g = new PrimitiveGeometry();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The first in-plane axis must not be parallel to the normal, or the cross product
            // would be zero and the face would collapse. For +X, u is Y and v is Z, so the first
            // corner is (0.5, -0.5, -0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var a = c - (u * 0.5f) - (v * 0.5f);
            var b = c + (u * 0.5f) - (v * 0.5f);
            var d = c + (u * 0.5f) + (v * 0.5f);
            var e = c - (u * 0.5f) + (v * 0.5f);
            g.Quad(a, b, d, e, n);
        }

        return g.Done();
    }

    /// <summary>
    /// A unit square at y = 0 with an upward side only; with back-face culling it does not show
    /// from below.
    /// </summary>
    private static PrimitiveGeometry Plane()
    {
        var g = new PrimitiveGeometry();
        g.Quad(new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), Vector3.UnitY);
        return g.Done();
    }

    private static PrimitiveGeometry Sphere(int sides, int rings)
    {
        var g = new PrimitiveGeometry();
        for (var r = 0; r < rings; r++)
        {
            // Angles down from the top pole, so 8 rings are 22.5 degrees each. In the first and
            // last ring two corners of each quad meet at the pole, and Tri drops the empty half:
            // 12 sides give 14 triangles each, 168 in all.
            var t0 = MathF.PI * r / rings;
            var t1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < sides; s++)
            {
                var p00 = SpherePoint(t0, s, sides);
                var p01 = SpherePoint(t0, s + 1, sides);
                var p10 = SpherePoint(t1, s, sides);
                var p11 = SpherePoint(t1, s + 1, sides);
                g.SmoothQuad(p00, p01, p11, p10, 2f);
            }
        }

        return g.Done();
    }

    /// <summary>
    /// Theta runs from 0 at the top through a quarter turn at the equator to a half turn at the
    /// bottom, on a sphere of radius 0.5.
    /// </summary>
    private static Vector3 SpherePoint(float theta, int s, int sides)
    {
        var a = s * MathF.Tau / sides;
        return new Vector3(MathF.Sin(theta) * MathF.Cos(a) * 0.5f, MathF.Cos(theta) * 0.5f, MathF.Sin(theta) * MathF.Sin(a) * 0.5f);
    }

    /// <summary>
    /// The upper half of the sphere, with its origin at the centre of the flat base. The angle
    /// stops at a quarter turn, and the second loop closes the bottom with a downward disc.
    /// </summary>
    private static PrimitiveGeometry Dome(int sides, int rings)
    {
        var g = new PrimitiveGeometry();
        for (var r = 0; r < rings; r++)
        {
            var t0 = MathF.PI * 0.5f * r / rings;
            var t1 = MathF.PI * 0.5f * (r + 1) / rings;
            for (var s = 0; s < sides; s++)
            {
                g.SmoothQuad(SpherePoint(t0, s, sides), SpherePoint(t0, s + 1, sides), SpherePoint(t1, s + 1, sides), SpherePoint(t1, s, sides), 2f);
            }
        }

        for (var s = 0; s < sides; s++)
        {
            g.Tri(Vector3.Zero, Ring(s, sides, 0.5f, 0f), Ring(s + 1, sides, 0.5f, 0f), -Vector3.UnitY);
        }

        return g.Done();
    }

    private static PrimitiveGeometry Cylinder(int sides)
    {
        var g = new PrimitiveGeometry();
        for (var s = 0; s < sides; s++)
        {
            var a0 = Ring(s, sides, 0.5f, -0.5f);
            var a1 = Ring(s + 1, sides, 0.5f, -0.5f);
            var b0 = Ring(s, sides, 0.5f, 0.5f);
            var b1 = Ring(s + 1, sides, 0.5f, 0.5f);
            // Side normals point straight out and are shared by neighbouring sides, which makes
            // the wall look round. The caps use flat normals, so a rim corner is stored once for
            // the wall and once for the cap, and the edge stays sharp.
            var n0 = Vector3.Normalize(a0 with { Y = 0f });
            var n1 = Vector3.Normalize(a1 with { Y = 0f });
            g.Tri(a0, a1, b1, n0, n1, n1);
            g.Tri(a0, b1, b0, n0, n1, n0);
            g.Tri(new Vector3(0f, 0.5f, 0f), b0, b1, Vector3.UnitY);
            g.Tri(new Vector3(0f, -0.5f, 0f), a0, a1, -Vector3.UnitY);
        }

        return g.Done();
    }

    private static PrimitiveGeometry Cone(int sides)
    {
        var g = new PrimitiveGeometry();
        var tip = new Vector3(0f, 0.5f, 0f);
        for (var s = 0; s < sides; s++)
        {
            var a0 = Ring(s, sides, 0.5f, -0.5f);
            var a1 = Ring(s + 1, sides, 0.5f, -0.5f);
            // Slanted side normals: out and up by the slope (radius 0.5 over height 1).
            var n0 = Vector3.Normalize((a0 with { Y = 0f }) + new Vector3(0f, 0.25f, 0f));
            var n1 = Vector3.Normalize((a1 with { Y = 0f }) + new Vector3(0f, 0.25f, 0f));
            // The tip has no single normal, so each side uses the middle of its two edge normals.
            // The tip is therefore stored once per side, not once for the cone.
            g.Tri(a0, a1, tip, n0, n1, Vector3.Normalize(n0 + n1));
            g.Tri(new Vector3(0f, -0.5f, 0f), a0, a1, -Vector3.UnitY);
        }

        return g.Done();
    }

    // Unit capsule: radius 0.5, 2 tall; the hemispheres' centres sit at y = +-0.5.
    private static PrimitiveGeometry Capsule(int sides, int capRings)
    {
        var g = new PrimitiveGeometry();
        // Bands between rings, not rings: with 3 per cap there are 7, three for each cap and one
        // for the straight wall between them.
        var rings = (capRings * 2) + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < sides; s++)
            {
                var p00 = CapsulePoint(r, s, sides, capRings, out var n00);
                var p01 = CapsulePoint(r, s + 1, sides, capRings, out var n01);
                var p10 = CapsulePoint(r + 1, s, sides, capRings, out var n10);
                var p11 = CapsulePoint(r + 1, s + 1, sides, capRings, out var n11);
                g.Tri(p00, p01, p11, n00, n01, n11);
                g.Tri(p00, p11, p10, n00, n11, n10);
            }
        }

        return g.Done();
    }

    /// <summary>
    /// Gives a point of the capsule and its normal, which is the direction from the centre of the
    /// hemisphere the ring belongs to.
    /// </summary>
    private static Vector3 CapsulePoint(int ring, int s, int sides, int capRings, out Vector3 normal)
    {
        // Rings 0..capRings run over the top cap, capRings+1..2capRings+1 over the bottom one.
        float theta, yOffset;
        if (ring <= capRings)
        {
            theta = MathF.PI * 0.5f * ring / capRings;
            yOffset = 0.5f;
        }
        else
        {
            // The first bottom ring repeats the equator angle of the last top one, only one unit
            // lower, and those two make the wall. With 3 cap rings, ring 4 is at a quarter turn
            // and ring 7 at a half turn, the bottom pole.
            theta = MathF.PI * 0.5f * (1f + ((ring - capRings - 1f) / capRings));
            yOffset = -0.5f;
        }

        var a = s * MathF.Tau / sides;
        normal = new Vector3(MathF.Sin(theta) * MathF.Cos(a), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(a));
        return (normal * 0.5f) + new Vector3(0f, yOffset, 0f);
    }

    /// <summary>
    /// Corners must follow the outline in order, either way round, since the split runs along the
    /// diagonal from a to c.
    /// </summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
    {
        Tri(a, b, c, n);
        Tri(a, c, d, n);
    }

    // Normals from the centre: a sphere's own normals.
    private void SmoothQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float scale)
    {
        Tri(a, b, c, N(a), N(b), N(c));
        Tri(a, c, d, N(a), N(c), N(d));

        // Normalizing removes a positive scale, so it does not change the direction. A point
        // within 0.0001 of the origin has no usable direction and gets up instead.
        Vector3 N(Vector3 p) => p.LengthSquared() > 1e-8f ? Vector3.Normalize(p * scale) : Vector3.UnitY;
    }

    private void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 n) => Tri(a, b, c, n, n, n);

    private void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        // Callers may give the corners either way round, as the normals decide. With a at the
        // origin, b on +X, c on +Z and an upward normal, the cross product points down, so the
        // order is kept; with b and c exchanged it would be swapped back.
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-12f)
        {
            return; // collapsed at a pole
        }

        // Wound against the outward normal here; the mirror on X turns it the right way round.
        if (Vector3.Dot(face, na + nb + nc) > 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }

        // Corners go in by threes after any swap, so Done can number them in list order and still
        // have whole triangles.
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(na);
        normals.Add(nb);
        normals.Add(nc);
    }

    private PrimitiveGeometry Done()
    {
        // Position and normal together are the key, compared exactly: corners at one place with
        // different normals stay apart. A box thus keeps 24 vertices, four per face, with 36
        // indices.
        var unique = new Dictionary<(Vector3, Vector3), ushort>();
        var ps = new List<Vector3>();
        var ns = new List<Vector3>();
        var indices = new ushort[positions.Count];
        for (var i = 0; i < positions.Count; i++)
        {
            var key = (positions[i], normals[i]);
            if (!unique.TryGetValue(key, out var at))
            {
                // The new corner's index is its place in the list. Indices are 16-bit, so a shape
                // must stay within 65,536 distinct corners.
                at = (ushort)ps.Count;
                unique[key] = at;
                ps.Add(positions[i]);
                ns.Add(normals[i]);
            }

            indices[i] = at;
        }

        Positions = [.. ps];
        Normals = [.. ns];
        Indices = indices;
        // Measured from the local origin and not from the middle of the shape: 0.5 for the sphere,
        // 1 for the capsule, about 0.707 for the cylinder.
        var r = 0f;
        foreach (var p in Positions)
        {
            r = MathF.Max(r, p.Length());
        }

        BoundingRadius = r;
        // The public arrays are copies, so emptying the working lists leaves the result as it is.
        positions.Clear();
        normals.Clear();
        return this;
    }
}
