using System.Numerics;

namespace Engine;

/// <summary>
/// Base of every collider: a shape on its object's layer, solid or a trigger. Enabled colliders on
/// active objects are known to the physics world; disabling one ends its contacts at the next pass.
/// </summary>
public abstract class Collider : Behaviour
{
    [Serialized] private bool isTrigger;
    [Serialized] private Vector3 center;

    // Physics world bookkeeping: slot in its list, grid state, the last seen layer, and whether the
    // world has it in its list of colliders to re-sync (moved) or to look at in the next contact pass.
    internal int physicsId = -1;
    internal PhysicsWorld? world;
    internal int layerSeen;
    internal bool moved;
    internal bool changed;
    internal WorldShape worldShape;
    internal Aabb2 gridBounds;
    internal bool oversize;
    internal int oversizeIndex = -1;
    internal GridSlot[] gridSlots = [];
    internal int gridSlotCount;
    internal int gridReserve; // cells kept ready for it once it walks (0 while it does not)
    internal int gridMoves;
    internal int listenerStamp = -1;
    internal bool hasListeners;

    /// <summary>Triggers report contacts; solid colliders also block movers.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                LayerChanged();
            }
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetShape(ref center, value);
    }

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
    protected void ShapeChanged() => PoseChanged();

    // The world re-syncs this one before its next query or pass.
    internal void PoseChanged()
    {
        if (!moved)
        {
            world?.MarkMoved(this);
        }
    }

    // Contacts of this one are looked at again in the next pass (layer or trigger flag changed).
    internal void LayerChanged()
    {
        if (!changed)
        {
            world?.MarkChanged(this);
        }
    }

    /// <summary>Sets a size field and tells the physics world.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        ShapeChanged();
    }

    protected internal override void OnEnabled() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisabled() => Runtime.FindSystem<PhysicsWorld>()?.Unregister(this);
}
