using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps its camera behind a target: at the target's rotation, a distance back and a shoulder
/// offset aside, smoothed by damping times. Solid colliders between the target and that place pull
/// the camera in along the line from the target at once (a sphere as large as the camera's near
/// plane, so the picture never cuts into them), and it eases back out when the way clears; it can
/// also be kept inside a box (the walkable space of a map). When the way back is shorter than
/// <see cref="MinDistance"/> (into the target itself), it climbs steeply over the obstacle and
/// looks down at the target instead. Runs after every behaviour's late step.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private Vector3 velocity;
    private bool placed;
    private float distance;
    private float distanceVelocity;
    private bool wasLifted;
    private Camera? view;

    [field: Serialized] public Transform? Target { get; set; }

    [field: Serialized] public float Distance { get; set; } = 5f;

    /// <summary>Offset of the pivot in the target's space (right, up, forward) before backing off.</summary>
    [field: Serialized] public Vector3 ShoulderOffset { get; set; } = new(0f, 0.5f, 0f);

    /// <summary>Seconds to close most of the gap to the wanted position; 0 snaps.</summary>
    [field: Serialized] public float PositionDamping { get; set; } = 0.12f;

    [field: Serialized] public float RotationDamping { get; set; } = 0.08f;

    /// <summary>Seconds to win back most of the distance a wall took once it is out of the way; 0 snaps.</summary>
    [field: Serialized] public float ReturnDamping { get; set; } = 0.3f;

    [field: Serialized] public bool AvoidWalls { get; set; } = true;

    /// <summary>Least radius of the sphere kept clear round the camera; the camera's near plane widens it.</summary>
    [field: Serialized] public float CameraRadius { get; set; } = 0.25f;

    [field: Serialized] public int WallMask { get; set; } = Physics.AllLayers;

    /// <summary>Keeps the camera's sphere inside the box from <see cref="InsideMin"/> to <see cref="InsideMax"/>.</summary>
    [field: Serialized] public bool KeepInside { get; set; }

    [field: Serialized] public Vector3 InsideMin { get; set; }

    [field: Serialized] public Vector3 InsideMax { get; set; }

    /// <summary>Closest the camera comes to the target when a wall pulls it in; nearer, it would sit in the target.</summary>
    [field: Serialized] public float MinDistance { get; set; } = 1.5f;

    /// <summary>Pitch in degrees of the way up over a wall at the target's back: steep, so the wall does not hide the target's feet.</summary>
    [field: Serialized] public float LiftPitch { get; set; } = 80f;

    /// <summary>Radius of the sphere kept clear round the camera: at least its near plane's corners.</summary>
    public float ClearRadius
    {
        get
        {
            view ??= GetComponent<Camera>();
            if (view is null)
            {
                return CameraRadius;
            }

            var near = view.NearClip;
            var halfHeight = near * MathF.Tan(view.FieldOfView * 0.5f * Rotations.Deg2Rad);
            var halfWidth = halfHeight * view.Aspect;
            var corner = MathF.Sqrt((near * near) + (halfHeight * halfHeight) + (halfWidth * halfWidth));
            return MathF.Max(CameraRadius, corner + 0.02f);
        }
    }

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
        var from = Target.Position;
        var pivot = from + Vector3.Transform(ShoulderOffset, rot);
        var back = -Vector3.Transform(Vector3.UnitZ, rot);
        var radius = ClearRadius;

        // Along the line from the target to where the camera would be with nothing in the way.
        var line = pivot + (back * Distance) - from;
        var length = line.Length();
        var way = length > 1e-4f ? line / length : back;
        var reach = Reach(from, way, length, radius);
        var lifted = false;
        var heading = Vector3.UnitZ;
        if (AvoidWalls && reach < MinDistance)
        {
            // A wall at the target's back: look over it rather than from inside the target.
            // Steeply over it, or straight up when even that meets the wall's top.
            var steep = SteepBack(back);
            var over = Reach(from, steep, Distance, radius);
            if (over < MinDistance)
            {
                steep = Vector3.UnitY;
                over = Reach(from, steep, Distance, radius);
            }

            if (over > reach)
            {
                heading = new Vector3(-back.X, 0f, -back.Z);
                way = steep;
                reach = over;
                lifted = true;
            }
        }

        // Pulled in at once, eased back out once the way clears; a switch between the two views starts afresh.
        if (!placed || dt <= 0f || lifted != wasLifted || reach <= distance || ReturnDamping <= 0f)
        {
            distance = reach;
            distanceVelocity = 0f;
        }
        else
        {
            distance = MathF.Min(reach, Maths.SmoothDamp(distance, reach, ref distanceVelocity, ReturnDamping, dt));
        }

        wasLifted = lifted;
        var wanted = from + (way * distance);
        // Looking down at the target, the top of the picture toward where the target faces.
        var look = lifted && heading.LengthSquared() > 1e-6f ? Rotations.LookRotation(from - wanted, heading) : rot;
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

        // Never let the smoothing trail the camera into a wall it was pulled out of, out of its
        // box, or through the target on its way between the two views.
        var near = MathF.Min(MinDistance, Vector3.Distance(wanted, from));
        if ((AvoidWalls || KeepInside) && (!Clear(from, pos, radius) || Vector3.Distance(pos, from) < near))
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

    // How far a camera-sized sphere goes from a point along a direction before it touches a wall
    // or the side of its box.
    private float Reach(Vector3 origin, Vector3 direction, float max, float radius)
    {
        var reach = max;
        if (AvoidWalls && Physics.SphereCast(origin, radius, direction, out var hit, max, WallMask, QueryTriggers.Ignore))
        {
            reach = hit.Distance;
        }

        if (KeepInside)
        {
            reach = MathF.Min(reach, InsideReach(origin, direction, radius));
        }

        return MathF.Max(0.1f, reach);
    }

    // Distance along a direction to where the sphere would leave the box.
    private float InsideReach(Vector3 origin, Vector3 direction, float radius)
    {
        var reach = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-6f)
            {
                continue;
            }

            var face = d > 0f ? InsideMax[axis] - radius : InsideMin[axis] + radius;
            reach = MathF.Min(reach, MathF.Max(0f, (face - origin[axis]) / d));
        }

        return reach;
    }

    // Whether nothing solid stands between a point and the camera's place.
    private bool Clear(Vector3 from, Vector3 pos, float radius)
    {
        var to = pos - from;
        var length = to.Length();
        if (length < 1e-4f)
        {
            return false;
        }

        return Reach(from, to / length, length, radius) >= length - 1e-3f;
    }
}
