using System.Numerics;

namespace Engine;

/// <summary>
/// The physics module: keeps every enabled collider in a spatial grid, answers sphere queries,
/// and once per frame (after the behaviours' OnUpdate) works out trigger contacts.
/// Contact rules: a pair touches when at least one side is a trigger, both are enabled on active
/// objects, and neither object is the other or its ancestor. A pair that stops touching, or
/// whose collider is disabled, deactivated or destroyed, gets one exit at the next pass. A
/// collider whose object changed layer has all its contacts ended (exit) in that pass; pairs
/// still touching begin again (enter) in the pass after.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private readonly List<Collider?> colliders = [];
    private readonly Stack<int> freeIds = new();
    private readonly SpatialGrid grid = new(4f);
    private readonly Dictionary<TriggerPair, int> contacts = [];
    private readonly List<TriggerPair> ended = [];
    private readonly List<TriggerEvent> events = [];

    // Only what changed is worked on: colliders that moved since the last sync, and colliders
    // whose contacts the next pass must look at (moved, new, or a changed layer or trigger flag).
    // Everything else keeps its place in the grid and its contacts as they were.
    private readonly List<Collider> moved = new(64);
    private readonly List<Collider> changed = new(64);
    private readonly List<Collider> changedNext = new(64);

    // Roomy from the start, like the movers' lists: a crowded spot must not grow it mid-game.
    private readonly List<Collider> candidates = new(64);

    private readonly List<Behaviour> receivers = [];
    private int passStamp;
    private int registered;
    private int contactRoom;

    public static PhysicsWorld Current => Runtime.GetSystem<PhysicsWorld>();

    /// <summary>Colliders currently known (enabled on active objects).</summary>
    public int ColliderCount => registered;

    internal void Register(Collider c)
    {
        if (c.physicsId >= 0)
        {
            return;
        }

        c.physicsId = freeIds.Count > 0 ? freeIds.Pop() : colliders.Count;
        if (c.physicsId == colliders.Count)
        {
            colliders.Add(c);
        }
        else
        {
            colliders[c.physicsId] = c;
        }

        c.world = this;
        (c.Transform.colliders ??= new List<Collider>(1)).Add(c);
        c.layerSeen = c.SceneObject.Layer;
        c.worldShape = c.ComputeWorldShape();
        grid.Insert(c, c.worldShape.Flat);
        grid.KeepSpares();
        _ = OverlapListeners.Any(c); // learns its behaviours' types now, not by reflection at a first touch mid-level
        MarkChanged(c);
        registered++;
        KeepContactRoom();
    }

    // Room for a contact per collider, made as colliders come (a level loading): touching pairs
    // are far fewer, so a crowd walking through the items does not grow the table mid-level.
    private void KeepContactRoom()
    {
        if (registered <= contactRoom)
        {
            return;
        }

        contactRoom = registered * 2;
        contacts.EnsureCapacity(contactRoom);
        events.EnsureCapacity(contactRoom);
        ended.EnsureCapacity(contactRoom);
    }

    internal void Unregister(Collider c)
    {
        if (c.physicsId < 0)
        {
            return;
        }

        grid.Remove(c);
        grid.Release(c);
        c.Transform.colliders?.Remove(c);
        colliders[c.physicsId] = null;
        freeIds.Push(c.physicsId);
        c.physicsId = -1;
        c.world = null;
        registered--;
    }

    internal void MarkMoved(Collider c)
    {
        if (!c.moved)
        {
            c.moved = true;
            moved.Add(c);
        }
    }

    internal void MarkChanged(Collider c)
    {
        if (!c.changed)
        {
            c.changed = true;
            changed.Add(c);
        }
    }

    /// <summary>Brings the grid up to date with the colliders that moved or changed size since the last sync.</summary>
    internal void Sync()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.moved = false;
            if (c.physicsId < 0)
            {
                continue;
            }

            // Placed once (spawned, then put in its spot) it is not a walker; moving again, it is.
            if (c.gridReserve == 0 && ++c.gridMoves >= 2)
            {
                grid.ReserveFor(c, c.gridBounds);
            }

            grid.Remove(c);
            c.worldShape = c.ComputeWorldShape();
            grid.Insert(c, c.worldShape.Flat);
            MarkChanged(c);
        }

        moved.Clear();
    }

    /// <summary>Colliders whose grid bounds meet the given world bounds (shapes synced).</summary>
    internal void Candidates(Vector3 min, Vector3 max, List<Collider> results)
    {
        results.Clear();
        grid.Query(new Aabb2(min.X, min.Z, max.X, max.Z), results, colliders.Count);
    }

    internal static bool Accepts(Collider c, int layerMask, QueryTriggers triggers) =>
        !c.IsDestroyed && (layerMask & (1 << c.SceneObject.Layer)) != 0 && (triggers == QueryTriggers.Include || !c.IsTrigger);

    protected internal override void OnUpdate() => Step();

    protected internal override void OnShutdown()
    {
        foreach (var c in colliders)
        {
            if (c is not null)
            {
                c.Transform.colliders?.Remove(c);
                c.physicsId = -1;
                c.world = null;
                c.moved = false;
                c.changed = false;
                c.gridReserve = 0;
                c.gridMoves = 0;
            }
        }

        colliders.Clear();
        freeIds.Clear();
        contacts.Clear();
        contactRoom = 0;
        moved.Clear();
        changed.Clear();
        grid.Clear();
        registered = 0;
    }
}
