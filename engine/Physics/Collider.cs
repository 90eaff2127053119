using System.Numerics;

namespace Engine;

/// <summary>
/// Base of every collider: a shape on its object's layer, solid or a trigger. Enabled colliders on
/// active objects are known to the physics world; disabling one ends its contacts at the next pass.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers report contacts; solid colliders also block movers.</summary>
    [field: Serialized] public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    [field: Serialized] public Vector3 Center { get; set; }

    // Physics world bookkeeping: slot in its list, grid state and the last seen layer.
    internal int physicsId = -1;
    internal int syncedVersion = int.MinValue;
    internal int shapeVersion;
    internal int syncedShapeVersion = -1;
    internal int layerSeen;
    internal WorldShape worldShape;
    internal Aabb2 gridBounds;
    internal bool oversize;

    public int Layer => SceneObject.Layer;

    /// <summary>The shape in world space as of the last physics sync.</summary>
    internal abstract WorldShape ComputeWorldShape();

    /// <summary>World-space bounds of the shape (up to date).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var s = ComputeWorldShape();
            return (s.Min, s.Max);
        }
    }

    /// <summary>Call after changing a size property so the physics world picks it up.</summary>
    protected void ShapeChanged() => shapeVersion++;

    /// <summary>Sets a size field and tells the physics world.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        ShapeChanged();
    }

    protected internal override void OnEnabled() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisabled() => Runtime.FindSystem<PhysicsWorld>()?.Unregister(this);
}
