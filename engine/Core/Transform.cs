/*
 * Keeps a node's local pose and parent link, and derives its world matrix and rotation on demand.
 * Setters for local values and SetParentRaw call Invalidate, which marks the whole subtree stale,
 * raises Version and tells colliders; the next read goes through Refresh, which rebuilds from the
 * parent's world values. World-space setters convert into the parent's space and store only local
 * values. SetParent wraps SetParentRaw with a cycle check, the optional keeping of the world pose,
 * and the active-state update, which SetParentRaw leaves to its caller.
 */
using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale relative to a parent, with the children in sibling order.</summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(0);
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // World matrix cache; invalidated down the subtree whenever a local value or the parent changes.
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// Kept apart from the matrix, which also carries scale, so Rotation needs no decomposition.
    /// </summary>
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    // The physics world's colliders on this object: told when the pose changes, so only moved ones re-sync.
    internal List<Collider>? colliders;

    // Carries a UI rectangle: its moves are UI changes.
    internal bool isUi;

    /// <summary>Bumped on every change of this transform's world pose, for caches elsewhere.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public int SiblingIndex => parent is null ? SceneObject.rootScene?.IndexOfRoot(SceneObject) ?? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        UiVersion.Bump();
        if (parent is null)
        {
            SceneObject.rootScene?.MoveRoot(SceneObject, index);
            return;
        }

        // Removing first shortens the list, so an index equal to the new count appends: moving A
        // to 2 in [A, B, C] leaves [B, C], then gives [B, C, A].
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Writing an equal value leaves Version and colliders alone, so caches stay valid.
            if (localPosition == value)
            {
                return;
            }

            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (localRotation == q)
            {
                return;
            }

            localRotation = q;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
            {
                return;
            }

            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Local rotation as Euler degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // A world point becomes local through the parent: under an unrotated parent at x = 5 with
        // scale 2, x = 7 is stored as 1.
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left: yaw 120
        // under a parent at yaw 90 stores yaw 30.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Scale as seen in the world (approximate under rotated, non-uniform parents).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // LookRotation returns identity for a near-zero vector, so such a value resets the
        // rotation, where LookAt leaves it alone.
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        // A target at this position gives no direction, so the rotation stays.
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(dir, up);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Multiplying on the right turns about this object's own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.Euler(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents; with worldPositionStays the world pose is kept, else the local values are.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // Runs before anything changes, so a refused parent leaves the tree intact. A cycle would
        // make Root and Invalidate run without end.
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("a transform cannot become its own descendant");
            }
        }

        // Read now, since after SetParentRaw they would be computed from the new parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        SetParentRaw(newParent);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Dividing undoes the new parent's scale: world 6 under a parent of 2 stores 3.
            LocalScale = new Vector3(
                Div(worldScale.X, parentScale.X),
                Div(worldScale.Y, parentScale.Y),
                Div(worldScale.Z, parentScale.Z));
        }

        // Comes last, so code run by activation or deactivation sees the final parent and pose.
        SceneObject.RefreshActive();
    }

    /// <summary>Detaches every child to the scene root.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0)
        {
            // Goes from the end because SetParent removes the child from this list.
            children[^1].SetParent(null);
        }
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
        {
            if (c.SceneObject.Name == childName)
            {
                return c;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at itself, so a transform counts as its own child.
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    internal void SetParentRaw(Transform? newParent)
    {
        var go = SceneObject;
        // Must be read before the links change: Scene goes through the root, and a detached child
        // has to land in the scene it was in.
        var oldScene = go.Scene;
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            go.rootScene?.RemoveRoot(go);
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }
        else
        {
            (oldScene ?? Runtime.World.Scenes.ActiveScene).AddRoot(go);
        }

        Invalidate();
    }

    /// <summary>
    /// A near-zero parent scale cannot be undone, so the value is kept undivided rather than
    /// growing huge or infinite.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void Invalidate()
    {
        Version++;
        if (isUi)
        {
            UiVersion.Bump();
        }

        // Set before colliders are told, so one that reads the pose at once gets a rebuilt value.
        worldDirty = true;
        if (colliders is not null)
        {
            for (var i = 0; i < colliders.Count; i++)
            {
                colliders[i].PoseChanged();
            }
        }

        // Visits descendants even when already stale, since Version and colliders must register
        // each change.
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Invalidate();
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }

        // Row-vector order, applied left to right: scale, rotate, translate, and then the parent's
        // matrix below.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent refreshes its own ancestors first, so one read brings the whole
            // chain up to date.
            worldMatrix = local * parent.WorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }

        worldDirty = false;
    }
}
