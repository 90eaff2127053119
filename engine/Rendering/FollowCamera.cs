using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps its camera behind a target: at the target's rotation, a distance back and a shoulder
/// offset aside, smoothed by damping times; pulled in front of solid colliders that would stand
/// between the target and the camera. Runs after every behaviour's late step.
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
        var distance = Distance;
        if (AvoidWalls && Physics.SphereCast(pivot, CameraRadius, back, out var hit, Distance, WallMask, QueryTriggers.Ignore))
        {
            distance = MathF.Max(0.1f, hit.Distance);
        }

        var wanted = pivot + (back * distance);
        var t = Transform;
        if (!placed || dt <= 0f)
        {
            t.Position = wanted;
            t.Rotation = rot;
            velocity = Vector3.Zero;
            placed = true;
            return;
        }

        var pos = Maths.SmoothDamp(t.Position, wanted, ref velocity, PositionDamping, dt);
        // Never let the smoothing trail the camera back into a wall it was pulled out of.
        if (distance < Distance && Vector3.Distance(pos, pivot) > distance)
        {
            pos = wanted;
            velocity = Vector3.Zero;
        }

        t.Position = pos;
        var k = RotationDamping <= 0f ? 1f : 1f - MathF.Exp(-dt / RotationDamping);
        t.Rotation = Quaternion.Slerp(t.Rotation, rot, k);
    }
}
