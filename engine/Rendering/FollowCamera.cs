using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps its camera behind a target: at the target's rotation, a distance back and a shoulder
/// offset aside, smoothed by damping times; pulled in front of solid colliders that would stand
/// between the target and the camera. When a wall right behind the target would pull it closer
/// than <see cref="MinDistance"/> (into the target itself), it climbs steeply over the wall and
/// looks down at the target instead. Runs after every behaviour's late step.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private Vector3 velocity;
    private bool placed;

    [field: Serialized] public Transform? Target { get; set; }

    [field: Serialized] public float Distance { get; set; } = 5f;

    /// <summary>Offset of the pivot in the target's space (right, up, forward) before backing off.</summary>
    [field: Serialized] public Vector3 ShoulderOffset { get; set; } = new(0f, 0.5f, 0f);

    /// <summary>Seconds to close most of the gap to the wanted position; 0 snaps.</summary>
    [field: Serialized] public float PositionDamping { get; set; } = 0.12f;

    [field: Serialized] public float RotationDamping { get; set; } = 0.08f;

    [field: Serialized] public bool AvoidWalls { get; set; } = true;

    [field: Serialized] public float CameraRadius { get; set; } = 0.25f;

    [field: Serialized] public int WallMask { get; set; } = Physics.AllLayers;

    /// <summary>Closest the camera comes to the pivot when a wall pulls it in; nearer, it would sit in the target.</summary>
    [field: Serialized] public float MinDistance { get; set; } = 1.5f;

    /// <summary>Pitch in degrees of the way up over a wall at the target's back: steep, so the wall does not hide the target's feet.</summary>
    [field: Serialized] public float LiftPitch { get; set; } = 80f;

    /// <summary>Places the camera at once, without damping (after a cut or a warp).</summary>
    public void Snap() => placed = false;

    protected internal override void OnEnabled() => FollowCameraSystem.Current.Add(this);

    protected internal override void OnDisabled() => Runtime.FindSystem<FollowCameraSystem>()?.Remove(this);

    internal void Follow(float dt)
    {
        if (Target is null || Target.IsDestroyed)
        {
            return;
        }

        var rot = Target.Rotation;
        var pivot = Target.Position + Vector3.Transform(ShoulderOffset, rot);
        var back = -Vector3.Transform(Vector3.UnitZ, rot);
        var distance = Clearance(pivot, back, Distance);
        var lifted = false;
        var heading = Vector3.UnitZ;
        if (AvoidWalls && distance < MinDistance)
        {
            // A wall at the target's back: look over it rather than from inside the target.
            // Steeply over it, or straight up when even that meets the wall's top.
            var steep = SteepBack(back);
            var over = Clearance(pivot, steep, Distance);
            if (over < MinDistance)
            {
                steep = Vector3.UnitY;
                over = Clearance(pivot, steep, Distance);
            }

            if (over > distance)
            {
                heading = new Vector3(-back.X, 0f, -back.Z);
                back = steep;
                distance = over;
                lifted = true;
            }
        }

        var wanted = pivot + (back * distance);
        // Looking down at the target, the top of the picture toward where the target faces.
        var look = lifted && heading.LengthSquared() > 1e-6f ? Rotations.LookRotation(pivot - wanted, heading) : rot;
        var t = Transform;
        if (!placed || dt <= 0f)
        {
            t.Position = wanted;
            t.Rotation = look;
            velocity = Vector3.Zero;
            placed = true;
            return;
        }

        var pos = Maths.SmoothDamp(t.Position, wanted, ref velocity, PositionDamping, dt);

        // Never let the smoothing trail the camera into a wall it was pulled out of, or through
        // the target on its way between the two views.
        var near = MathF.Min(MinDistance, Vector3.Distance(wanted, pivot));
        if (AvoidWalls && (!Clear(pivot, pos) || Vector3.Distance(pos, pivot) < near))
        {
            pos = wanted;
            velocity = Vector3.Zero;
        }

        t.Position = pos;
        var k = RotationDamping <= 0f ? 1f : 1f - MathF.Exp(-dt / RotationDamping);
        t.Rotation = Quaternion.Slerp(t.Rotation, look, k);
    }

    // The way back and up at the lift pitch, keeping the heading of the usual way back.
    private Vector3 SteepBack(Vector3 back)
    {
        var flat = new Vector3(back.X, 0f, back.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return Vector3.UnitY;
        }

        var a = LiftPitch * Rotations.Deg2Rad;
        return (Vector3.Normalize(flat) * MathF.Cos(a)) + (Vector3.UnitY * MathF.Sin(a));
    }

    // How far a camera-sized sphere goes from a point along a direction before it touches a wall.
    private float Clearance(Vector3 origin, Vector3 direction, float max)
    {
        if (!AvoidWalls || !Physics.SphereCast(origin, CameraRadius, direction, out var hit, max, WallMask, QueryTriggers.Ignore))
        {
            return max;
        }

        return MathF.Max(0.1f, hit.Distance);
    }

    // Whether nothing solid stands between a point and the camera's place.
    private bool Clear(Vector3 from, Vector3 pos)
    {
        var to = pos - from;
        var length = to.Length();
        if (length < 1e-4f)
        {
            return false;
        }

        return Clearance(from, to / length, length) >= length - 1e-3f;
    }
}
