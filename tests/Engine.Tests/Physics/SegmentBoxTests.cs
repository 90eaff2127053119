/*
 * Compares the engine's capsule-against-box contact with a slow sampled distance. For each
 * segment, SampledDistance finds how far it runs from the box, then capsules with that segment as
 * core are made slightly thinner and slightly thicker than the gap. Recorder, on the box, counts
 * the contacts that begin. The box is shared by both radii, so the count is reset and the old
 * capsule destroyed between them.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Physics;

/// <summary>Capsules against boxes: contact exactly when the capsule's core comes within its radius of the box.</summary>
public sealed class SegmentBoxTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Recorder : Behaviour
    {
        public int Touches;

        protected override void OnOverlapBegin(Collider other) => Touches++;
    }

    // Distance from a segment to a box the slow way: many points along the segment, each clamped into the box.
    private static float SampledDistance(Vector3 a, Vector3 b, Vector3 centre, Vector3 half, Quaternion rotation)
    {
        // Undoing the box's turn makes it axis-aligned around the origin, where clamping a point
        // to the half extents gives the nearest point of the box.
        var inverse = Quaternion.Inverse(rotation);
        var best = float.MaxValue;
        // The longest segment is about 8 units, so samples lie some 0.0004 apart, far finer than
        // the 0.02 margin tested below.
        const int Samples = 20_000;
        for (var i = 0; i <= Samples; i++)
        {
            var p = Vector3.Transform(Vector3.Lerp(a, b, i / (float)Samples) - centre, inverse);
            best = MathF.Min(best, Vector3.Distance(p, Vector3.Clamp(p, -half, half)));
        }

        return best;
    }

    public static TheoryData<string, Vector3, Vector3, float> Segments => new()
    {
        { "beside a face, parallel to it", new(-1f, 2f, 0f), new(1f, 2f, 0f), 0f },
        { "past a corner", new(3f, 3f, -1f), new(1.2f, 0.7f, 2.5f), 0f },
        { "crossing the box", new(-4f, 0.1f, 0.2f), new(4f, -0.1f, 0.3f), 0f },
        { "one end inside", new(0.2f, 0.2f, 0.2f), new(5f, 4f, 3f), 0f },
        { "turned box, near an edge", new(1.5f, -0.4f, 1.6f), new(1.1f, 2.5f, 0.9f), 35f },
        { "turned box, skew to every axis", new(-3f, 1f, 2f), new(2f, -2f, 3.5f), 60f },
        { "turned box, end near a corner", new(2.5f, 1.5f, 0.5f), new(4f, 3f, 1f), 20f },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void Touch_begins_within_the_radius_and_not_before(string what, Vector3 a, Vector3 b, float turnDegrees)
    {
        _ = what;
        var half = new Vector3(1f, 0.5f, 0.75f);
        // Pitch is 0.3 of the yaw, so 60 degrees also tilts the box by 18; zero leaves it
        // unturned.
        var rotation = Quaternion.CreateFromYawPitchRoll(turnDegrees * MathF.PI / 180f, turnDegrees * 0.3f * MathF.PI / 180f, 0f);
        var boxObject = new SceneObject("box");
        boxObject.Transform.Rotation = rotation;
        boxObject.AddComponent<BoxCollider>().Size = half * 2f;
        var touches = boxObject.AddComponent<Recorder>();
        var distance = SampledDistance(a, b, Vector3.Zero, half, rotation);

        // The segment beside a face lies 1.5 from the box: radius 1.48 must miss and 1.52 must
        // touch.
        foreach (var (radius, touching) in new[] { (distance - 0.02f, false), (distance + 0.02f, true) })
        {
            // A segment that meets the box has distance 0, which would make the thinner radius
            // negative, so just the touching case runs.
            if (radius <= 0f)
            {
                continue;
            }

            touches.Touches = 0;
            var capsule = new SceneObject("capsule");
            var axis = Vector3.Normalize(b - a);
            capsule.Transform.Position = (a + b) * 0.5f;
            capsule.Transform.Rotation = FromTo(Vector3.UnitY, axis);
            var shape = capsule.AddComponent<CapsuleCollider>();
            shape.IsTrigger = true;
            shape.Radius = radius;
            // Adding a radius for each end cap keeps the core running from a to b, whatever the
            // radius.
            shape.Height = Vector3.Distance(a, b) + (2f * radius);
            world.Frames(1);
            Assert.Equal(touching ? 1 : 0, touches.Touches);
            EngineObject.Destroy(capsule);
            world.Frames(1);
        }
    }

    /// <summary>
    /// Gives the shortest turn between two unit vectors: the axis from their cross product, the
    /// angle from their dot product.
    /// </summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        // Parallel vectors leave no axis to normalise. Opposite ones take a half turn about X,
        // which needs a start direction perpendicular to X, as UnitY is.
        if (axis.LengthSquared() < 1e-10f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        // Rounding can push the dot product just past 1, where Acos gives NaN.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
