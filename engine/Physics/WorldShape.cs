using System.Numerics;

namespace Engine;

/// <summary>
/// A collider's shape in world space: a swept sphere (a sphere is a capsule of zero length) or an
/// oriented box. Keeping two kinds keeps every overlap test to three cases.
/// </summary>
internal readonly struct WorldShape
{
    public readonly bool IsBox;

    // Capsule: the core segment and radius.
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;

    // Box: centre (in A), half extents and the three axes.
    public readonly Vector3 Half;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;

    public readonly Vector3 Min;
    public readonly Vector3 Max;

    private WorldShape(bool isBox, Vector3 a, Vector3 b, float radius, Vector3 half, Quaternion rotation)
    {
        IsBox = isBox;
        A = a;
        B = b;
        Radius = radius;
        Half = half;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        if (isBox)
        {
            var ext = (Vector3.Abs(AxisX) * half.X) + (Vector3.Abs(AxisY) * half.Y) + (Vector3.Abs(AxisZ) * half.Z);
            Min = a - ext;
            Max = a + ext;
        }
        else
        {
            var r = new Vector3(radius);
            Min = Vector3.Min(a, b) - r;
            Max = Vector3.Max(a, b) + r;
        }
    }

    public Vector3 Centre => IsBox ? A : (A + B) * 0.5f;

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new(false, a, b, radius, Vector3.Zero, Quaternion.Identity);

    public static WorldShape Box(Vector3 centre, Vector3 half, Quaternion rotation) => new(true, centre, centre, 0f, half, rotation);

    /// <summary>A box around a local centre, sized and turned like the transform.</summary>
    public static WorldShape FromLocalBox(Transform t, Vector3 centre, Vector3 size) =>
        Box(t.TransformPoint(centre), size * 0.5f * Vector3.Abs(t.LossyScale), t.Rotation);

    /// <summary>A sphere around a local centre; the largest scale axis sizes it.</summary>
    public static WorldShape FromLocalSphere(Transform t, Vector3 centre, float radius)
    {
        var c = t.TransformPoint(centre);
        var s = Vector3.Abs(t.LossyScale);
        return Capsule(c, c, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }

    /// <summary>A capsule along a transform's local Y, scaled like the transform.</summary>
    public static WorldShape FromLocalCapsule(Transform t, Vector3 centre, float radius, float height)
    {
        var s = Vector3.Abs(t.LossyScale);
        var r = radius * MathF.Max(s.X, s.Z);
        var halfCore = MathF.Max(0f, (height * s.Y * 0.5f) - r);
        var c = t.TransformPoint(centre);
        var up = t.Up * halfCore;
        return Capsule(c - up, c + up, r);
    }

    public Aabb2 Flat => new(Min.X, Min.Z, Max.X, Max.Z);

    /// <summary>Box-local coordinates of a world point.</summary>
    public Vector3 ToLocal(Vector3 p)
    {
        var d = p - A;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 FromLocal(Vector3 l) => A + (AxisX * l.X) + (AxisY * l.Y) + (AxisZ * l.Z);

    /// <summary>The point of the box nearest to p (p itself when inside).</summary>
    public Vector3 ClosestOnBox(Vector3 p)
    {
        var l = ToLocal(p);
        return FromLocal(Vector3.Clamp(l, -Half, Half));
    }
}
