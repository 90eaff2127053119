using System.Numerics;
using Engine;

namespace Game.Tests.Models;

/// <summary>Axis-aligned bounds of shape parts, measured in the frame of a chosen node.</summary>
internal readonly record struct PartBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;

    /// <summary>
    /// The bounds of one part's shape as seen from a frame node: the box round its corners, cut
    /// down for round shapes to the box round their discs and balls, so a turned ball or wheel
    /// does not count as bigger than it is.
    /// </summary>
    public static PartBounds Of(ModelRenderer part, Transform frame)
    {
        Matrix4x4.Invert(frame.WorldMatrix, out var toFrame);
        var m = part.Transform.WorldMatrix * toFrame;
        var (lo, hi) = ModelBounds.Unit(part.Shape);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var corners = new PartBounds(min, max);
        return Round(part.Shape, m) is { } round ? corners.Cut(round) : corners;
    }

    /// <summary>The bounds of every part below a node, together.</summary>
    public static PartBounds OfAll(Transform node, Transform frame)
    {
        PartBounds? all = null;
        foreach (var r in node.SceneObject.GetComponentsInChildren<ModelRenderer>())
        {
            var b = Of(r, frame);
            all = all is { } a ? new PartBounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
        }

        return all ?? throw new InvalidOperationException($"{node.SceneObject.Name} has no parts");
    }

    /// <summary>
    /// Whether two bounds overlap by a little on every axis (or by half the thinner one's size
    /// where that is less), so that parts which only graze at a corner do not count as joined.
    /// </summary>
    public bool Joins(PartBounds o, float depth = 0.01f) =>
        Overlap(Min.X, Max.X, o.Min.X, o.Max.X, depth) &&
        Overlap(Min.Y, Max.Y, o.Min.Y, o.Max.Y, depth) &&
        Overlap(Min.Z, Max.Z, o.Min.Z, o.Max.Z, depth);

    /// <summary>Whether the two overlap with some depth on every axis, not merely meet.</summary>
    public bool Intersects(PartBounds o) =>
        Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y && Min.Z < o.Max.Z && o.Min.Z < Max.Z;

    private PartBounds Cut(PartBounds o) => new(Vector3.Max(Min, o.Min), Vector3.Min(Max, o.Max));

    private PartBounds Union(PartBounds o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    // Round shapes as the balls (radius 0.5) and discs (radius 0.5, across local x and z) they are made of.
    private static PartBounds? Round(PrimitiveShape shape, Matrix4x4 m) => shape switch
    {
        PrimitiveShape.Sphere or PrimitiveShape.Hemisphere => Ball(m, 0f),
        PrimitiveShape.Capsule => Ball(m, -0.5f).Union(Ball(m, 0.5f)),
        PrimitiveShape.Cylinder => Disc(m, -0.5f).Union(Disc(m, 0.5f)),
        PrimitiveShape.Cone => Disc(m, -0.5f).Union(Point(m, 0.5f)),
        _ => null,
    };

    private static PartBounds Ball(Matrix4x4 m, float y)
    {
        var c = Vector3.Transform(new Vector3(0f, y, 0f), m);
        var r = 0.5f * new Vector3(Length(m.M11, m.M21, m.M31), Length(m.M12, m.M22, m.M32), Length(m.M13, m.M23, m.M33));
        return new PartBounds(c - r, c + r);
    }

    private static PartBounds Disc(Matrix4x4 m, float y)
    {
        var c = Vector3.Transform(new Vector3(0f, y, 0f), m);
        var r = 0.5f * new Vector3(Length(m.M11, m.M31, 0f), Length(m.M12, m.M32, 0f), Length(m.M13, m.M33, 0f));
        return new PartBounds(c - r, c + r);
    }

    private static PartBounds Point(Matrix4x4 m, float y)
    {
        var c = Vector3.Transform(new Vector3(0f, y, 0f), m);
        return new PartBounds(c, c);
    }

    private static float Length(float a, float b, float c) => MathF.Sqrt((a * a) + (b * b) + (c * c));

    private static bool Overlap(float aMin, float aMax, float bMin, float bMax, float depth)
    {
        var need = MathF.Min(depth, 0.5f * MathF.Min(aMax - aMin, bMax - bMin)) - 1e-5f;
        return MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin) >= need;
    }

    public override string ToString() => $"[{Min:F2} .. {Max:F2}]";
}
