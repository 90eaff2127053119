using System.Numerics;

namespace Engine;

/// <summary>
/// A solid capsule that moves by a vector and slides along solid colliders instead of entering
/// them. The move is cut into steps no longer than half the radius, and after each step the
/// capsule is pushed out of whatever it overlaps; pushing out of a floor marks it grounded.
/// </summary>
public sealed class CharacterMover : CapsuleShapeCollider
{
    private const int MaxSteps = 32;
    private const float GroundNormalY = 0.6f;

    // Roomy from the start, so walking into a crowded spot does not grow it mid-game.
    private readonly List<Collider> nearby = new(32);

    public CharacterMover() : base(radius: 0.4f, height: 1.8f) => Center = new Vector3(0f, 0.9f, 0f);

    /// <summary>Layers whose solid colliders block the mover.</summary>
    [field: Serialized] public int CollisionMask { get; set; } = Physics.AllLayers;

    /// <summary>Distance actually travelled by the last move, per second of frame time.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsGrounded { get; private set; }

    public CollisionFlags Flags { get; private set; }

    /// <summary>Moves by the vector, sliding along walls; answers which sides touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
        {
            return CollisionFlags.None;
        }

        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            motion = Vector3.Zero; // one bad frame of input must not throw the body out of the world for good
        }

        var world = PhysicsWorld.Current;
        var t = Transform;
        var start = t.Position;
        var shape = ComputeWorldShape();
        var offsetA = shape.A - start;
        var offsetB = shape.B - start;
        var r = shape.Radius;

        world.Sync();
        var reach = new Vector3(r + 0.1f);
        world.Candidates(Vector3.Min(shape.Min, shape.Min + motion) - reach, Vector3.Max(shape.Max, shape.Max + motion) + reach, nearby);
        for (var i = nearby.Count - 1; i >= 0; i--)
        {
            var c = nearby[i];
            if (c == this || !PhysicsWorld.Accepts(c, CollisionMask, QueryTriggers.Ignore) || c.Transform.IsChildOf(t) || t.IsChildOf(c.Transform))
            {
                nearby.RemoveAt(i);
            }
        }

        var flags = CollisionFlags.None;
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(r * 0.5f, 0.01f)), 1, MaxSteps);
        var step = motion / steps;
        var pos = start;
        for (var s = 0; s < steps; s++)
        {
            pos += step;
            for (var iter = 0; iter < 4; iter++)
            {
                var pushed = false;
                foreach (var c in nearby)
                {
                    if (!ShapeMath.Penetration(pos + offsetA, pos + offsetB, r, c.worldShape, out var n, out var depth))
                    {
                        continue;
                    }

                    pos += n * (depth + 1e-4f);
                    pushed = true;
                    flags |= n.Y > GroundNormalY ? CollisionFlags.Below : n.Y < -GroundNormalY ? CollisionFlags.Above : CollisionFlags.Sides;

                    // Take the blocked part out of the rest of the move, so the mover slides.
                    var into = Vector3.Dot(step, n);
                    if (into < 0f)
                    {
                        step -= n * into;
                    }
                }

                if (!pushed)
                {
                    break;
                }
            }
        }

        t.Position = pos;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        Flags = flags;
        return flags;
    }
}
