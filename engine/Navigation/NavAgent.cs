using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object over the navigation mesh toward a destination: plans the corner path, speeds
/// up and slows down with its acceleration, turns toward where it goes, and stays on the mesh.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private const float SnapDistance = 3f;

    private readonly List<Vector3> corners = [];
    private int cornerIndex;
    private bool wantsPath;
    private Vector3 steering;

    [field: Serialized] public float Speed { get; set; } = 3.5f;

    [field: Serialized] public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    [field: Serialized] public float AngularSpeed { get; set; } = 360f;

    [field: Serialized] public float StoppingDistance { get; set; }

    /// <summary>Keeps other agents this far away (the mesh itself is built for one radius).</summary>
    [field: Serialized] public float Radius { get; set; } = 0.4f;

    [field: Serialized] public bool AutoBraking { get; set; } = true;

    [field: Serialized] public bool UpdateRotation { get; set; } = true;

    /// <summary>Held still when set; the path is kept, and clearing it walks on.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Distance left along the path; 0 with no path.</summary>
    public float RemainingDistance { get; private set; }

    public bool HasPath => corners.Count > 0;

    /// <summary>Paths are planned at once, so never pending.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    public bool IsOnNavMesh { get; private set; }

    /// <summary>The corner path, from where the agent stood when it was planned.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Plans a path to the point; false when the agent is not on a mesh (the destination is kept for when it is) or the point is not finite (ignored).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            return false; // not a place: keep walking where it was going
        }

        Destination = target;
        wantsPath = true;
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        var mesh = NavigationSystem.Current.Mesh;
        if (mesh is null || !EnsureOnMesh(mesh))
        {
            return false;
        }

        return Plan(mesh);
    }

    public void ResetPath()
    {
        wantsPath = false;
        corners.Clear();
        RemainingDistance = 0f;
    }

    /// <summary>Puts the agent at the mesh point nearest to the position; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        var mesh = NavigationSystem.Current.Mesh;
        Velocity = Vector3.Zero;
        corners.Clear();
        RemainingDistance = 0f;
        if (mesh is null || !mesh.SamplePosition(position, SnapDistance, out var onMesh))
        {
            Transform.Position = position;
            IsOnNavMesh = false;
            return false;
        }

        Transform.Position = onMesh;
        IsOnNavMesh = true;
        if (wantsPath)
        {
            Plan(mesh);
        }

        return true;
    }

    protected internal override void OnEnabled() => NavigationSystem.Current.Add(this);

    protected internal override void OnDisabled()
    {
        Runtime.FindSystem<NavigationSystem>()?.Remove(this);
        IsOnNavMesh = false;
        Velocity = Vector3.Zero;
        corners.Clear();
        RemainingDistance = 0f;
    }

    internal void OnMeshChanged()
    {
        IsOnNavMesh = false;
        corners.Clear();
        cornerIndex = 0;
        RemainingDistance = 0f;
        Velocity = steering = Vector3.Zero;
    }

    internal void Step(NavMesh mesh, float dt)
    {
        if (!EnsureOnMesh(mesh))
        {
            return;
        }

        if (wantsPath && corners.Count == 0)
        {
            Plan(mesh);
        }

        var pos = Transform.Position;
        if (corners.Count == 0)
        {
            Velocity = Vector3.Zero;
            return;
        }

        while (cornerIndex < corners.Count - 1 && Maths.FlatDistance(pos, corners[cornerIndex]) < 0.05f)
        {
            cornerIndex++;
        }

        RemainingDistance = Remaining(pos);
        if (IsStopped)
        {
            Velocity = steering = Vector3.Zero;
            return;
        }

        var target = corners[cornerIndex];
        var toCorner = target - pos;
        toCorner.Y = 0f;
        var distToCorner = toCorner.Length();
        var desiredSpeed = Speed;
        if (RemainingDistance <= StoppingDistance + 1e-3f)
        {
            desiredSpeed = 0f;
        }
        else if (AutoBraking && Acceleration > 0f)
        {
            // Brake so the agent comes to rest at the stopping distance, not past it.
            var left = RemainingDistance - StoppingDistance;
            desiredSpeed = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * left) + 0.2f);
        }

        var desired = distToCorner > 1e-5f ? toCorner / distToCorner * desiredSpeed : Vector3.Zero;
        var velocity = Maths.MoveTowards(steering, desired, MathF.Max(Acceleration, 0.01f) * dt);
        var step = velocity * dt;

        // Never overshoot the last corner.
        var stepLen = step.Length();
        if (cornerIndex == corners.Count - 1 && stepLen > distToCorner)
        {
            step = toCorner;
        }

        var next = pos + step;
        var flat = NavMesh.Flat(next);
        var blocked = false;
        if (mesh.FindTriangle(flat) < 0 && mesh.ClosestTriangle(flat, SnapDistance, out var clamped) >= 0)
        {
            next = mesh.To3(clamped);
            blocked = true;
        }

        next.Y = mesh.Height;
        Transform.Position = next;
        if (blocked)
        {
            // Swung wide past a corner and into an edge: the corners ahead may now be behind a wall,
            // so plan again from here rather than slide along the edge toward them.
            Plan(mesh);
        }

        RemainingDistance = Remaining(next);

        // Report what was really travelled; at rest once arrived.
        Velocity = RemainingDistance <= StoppingDistance + 1e-3f ? Vector3.Zero : (next - pos) / dt;
        steering = Velocity == Vector3.Zero ? Vector3.Zero : velocity;

        if (UpdateRotation && velocity.LengthSquared() > 0.01f)
        {
            var want = Rotations.LookRotation(new Vector3(velocity.X, 0f, velocity.Z));
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
        }
    }

    internal void Nudge(NavMesh mesh, Vector3 delta)
    {
        var flat = NavMesh.Flat(Transform.Position + delta);
        if (mesh.ClosestTriangle(flat, SnapDistance, out var p) >= 0)
        {
            Transform.Position = mesh.To3(p);
        }
    }

    private bool EnsureOnMesh(NavMesh mesh)
    {
        if (IsOnNavMesh)
        {
            return true;
        }

        if (!mesh.SamplePosition(Transform.Position, SnapDistance, out var onMesh))
        {
            return false;
        }

        Transform.Position = onMesh;
        IsOnNavMesh = true;
        return true;
    }

    private bool Plan(NavMesh mesh)
    {
        // Room for the longest path at once, so a walk's first long path is not a mid-level allocation.
        if (corners.Capacity < mesh.MaxCorners)
        {
            corners.Capacity = mesh.MaxCorners;
        }

        PathStatus = mesh.CalculatePath(Transform.Position, Destination, corners);
        cornerIndex = corners.Count > 1 ? 1 : 0;
        RemainingDistance = corners.Count > 0 ? Remaining(Transform.Position) : 0f;
        return PathStatus != NavPathStatus.Invalid;
    }

    private float Remaining(Vector3 pos)
    {
        if (corners.Count == 0)
        {
            return 0f;
        }

        var d = Maths.FlatDistance(pos, corners[cornerIndex]);
        for (var i = cornerIndex; i + 1 < corners.Count; i++)
        {
            d += Maths.FlatDistance(corners[i], corners[i + 1]);
        }

        return d;
    }
}
