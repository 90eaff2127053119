using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<Collider?> colliders = [];
    private readonly Stack<int> freeIds = new();
    private readonly SpatialGrid grid = new(4f);
    private readonly Dictionary<PairKey, Contact> contacts = [];
    private readonly List<PairKey> ended = [];
    private readonly List<TriggerEvent> events = [];

    // Only what changed is worked on: colliders that moved since the last sync, and colliders
    // whose contacts the next pass must look at (moved, new, or a changed layer or trigger flag).
    // Everything else keeps its place in the grid and its contacts as they were.
    private readonly List<Collider> moved = new(64);
    private readonly List<Collider> changed = new(64);
    private readonly List<Collider> changedNext = new(64);

    // Roomy from the start, like the movers' lists: a crowded spot must not grow it mid-game.
    private readonly List<Collider> candidates = new(64);

    private static readonly Dictionary<Type, bool> ListenerTypes = [];

    private readonly List<Behaviour> receivers = [];
    private int passStamp;
    private int registered;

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
        MarkChanged(c);
        registered++;
    }

    internal void Unregister(Collider c)
    {
        if (c.physicsId < 0)
        {
            return;
        }

        grid.Remove(c);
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

    // ---- queries

    /// <summary>Fills results with the colliders overlapping the sphere, nearest centre first; answers the count.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        Sync();
        var r = new Vector3(radius);
        Candidates(centre - r, centre + r, candidates);
        foreach (var c in candidates)
        {
            if (Accepts(c, layerMask, triggers) && ShapeMath.OverlapsSphere(c.worldShape, centre, radius))
            {
                results.Add(c);
            }
        }

        // Insertion sort: results are short, and nearest-first gives callers a stable "first".
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var d = Vector3.DistanceSquared(item.worldShape.Centre, centre);
            var j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(results[j].worldShape.Centre, centre) > d)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }

        return results.Count;
    }

    public bool CheckSphere(Vector3 centre, float radius, int layerMask, QueryTriggers triggers)
    {
        Sync();
        var r = new Vector3(radius);
        Candidates(centre - r, centre + r, candidates);
        foreach (var c in candidates)
        {
            if (Accepts(c, layerMask, triggers) && ShapeMath.OverlapsSphere(c.worldShape, centre, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sweeps a sphere along a direction; the nearest collider it would touch.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out CastHit hit, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        Sync();
        var end = origin + (direction * maxDistance);
        var r = new Vector3(radius);
        Candidates(Vector3.Min(origin, end) - r, Vector3.Max(origin, end) + r, candidates);
        var best = float.MaxValue;
        Collider? bestCollider = null;
        var step = MathF.Max(radius * 0.5f, 0.05f);
        foreach (var c in candidates)
        {
            if (!Accepts(c, layerMask, triggers))
            {
                continue;
            }

            // March to the first touching step, then halve back to the surface.
            float free = 0f, touch = -1f;
            for (var d = 0f; d <= maxDistance + 1e-4f && d < best; d += step)
            {
                var at = MathF.Min(d, maxDistance);
                if (ShapeMath.OverlapsSphere(c.worldShape, origin + (direction * at), radius))
                {
                    touch = at;
                    break;
                }

                free = at;
            }

            if (touch < 0f)
            {
                continue;
            }

            if (touch > 0f)
            {
                for (var k = 0; k < 10; k++)
                {
                    var mid = (free + touch) * 0.5f;
                    if (ShapeMath.OverlapsSphere(c.worldShape, origin + (direction * mid), radius))
                    {
                        touch = mid;
                    }
                    else
                    {
                        free = mid;
                    }
                }

                touch = free;
            }

            if (touch < best)
            {
                best = touch;
                bestCollider = c;
            }
        }

        if (bestCollider is null)
        {
            return false;
        }

        var centre = origin + (direction * best);
        var point = bestCollider.worldShape.IsBox
            ? bestCollider.worldShape.ClosestOnBox(centre)
            : ShapeMath.ClosestOnSegment(centre, bestCollider.worldShape.A, bestCollider.worldShape.B);
        var n = centre - point;
        var normal = n.LengthSquared() > 1e-10f ? Vector3.Normalize(n) : -direction;
        if (!bestCollider.worldShape.IsBox)
        {
            point += normal * bestCollider.worldShape.Radius;
        }

        hit = new CastHit(bestCollider, best, point, normal);
        return true;
    }

    // ---- contacts

    protected internal override void OnUpdate() => Step();

    /// <summary>Works out trigger contacts and delivers enter, stay and exit.</summary>
    internal void Step()
    {
        Sync();
        passStamp++;
        events.Clear();
        ended.Clear();

        // Pairs with a side that changed are tested again; a pair with both sides changed once, from the lower id.
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            if (c.physicsId < 0 || c.IsDestroyed || c.layerSeen != c.SceneObject.Layer)
            {
                continue;
            }

            var s = c.worldShape;
            Candidates(s.Min, s.Max, candidates);
            foreach (var o in candidates)
            {
                if (o == c || o.IsDestroyed || (!c.IsTrigger && !o.IsTrigger) || (o.changed && o.physicsId < c.physicsId) || o.layerSeen != o.SceneObject.Layer)
                {
                    continue;
                }

                if (Related(c.Transform, o.Transform) || !ShapeMath.Overlaps(s, o.worldShape))
                {
                    continue;
                }

                var key = new PairKey(c, o);
                ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var existed);
                contact.Stamp = passStamp;
                events.Add(new TriggerEvent(existed ? TriggerPhase.Stay : TriggerPhase.Enter, key.A, key.B));
            }
        }

        // The other pairs stand as they were: both sides unmoved, so still touching.
        foreach (var key in contacts.Keys)
        {
            ref var contact = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, key);
            if (contact.Stamp == passStamp)
            {
                continue;
            }

            if (Gone(key.A) || Gone(key.B) || key.A.changed || key.B.changed)
            {
                ended.Add(key);
                continue;
            }

            contact.Stamp = passStamp;
            if (HasListeners(key.A) || HasListeners(key.B))
            {
                events.Add(new TriggerEvent(TriggerPhase.Stay, key.A, key.B));
            }
        }

        foreach (var key in ended)
        {
            contacts.Remove(key);
        }

        // A collider that just changed layer lost its contacts in this pass; its pairs begin again in the next.
        changedNext.Clear();
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            c.changed = false;
            if (c.physicsId >= 0 && c.layerSeen != c.SceneObject.Layer)
            {
                c.layerSeen = c.SceneObject.Layer;
                changedNext.Add(c);
            }
        }

        changed.Clear();
        for (var i = 0; i < changedNext.Count; i++)
        {
            MarkChanged(changedNext[i]);
        }

        // Exits first, so a pair that ends and another that begins on one object read in order.
        foreach (var key in ended)
        {
            Deliver(TriggerPhase.Exit, key.A, key.B);
        }

        foreach (var e in events)
        {
            Deliver(e.Phase, e.A, e.B);
        }
    }

    // Most colliders (walls, posts, floors) have nobody listening; their touching pairs cost nothing to tell.
    private static bool HasListeners(Collider c)
    {
        var comps = c.SceneObject.components;
        if (c.listenerStamp != comps.Count)
        {
            c.listenerStamp = comps.Count;
            c.hasListeners = false;
            foreach (var comp in comps)
            {
                c.hasListeners |= comp is Behaviour && Listens(comp.GetType());
            }
        }

        return c.hasListeners;
    }

    private static bool Listens(Type type)
    {
        lock (ListenerTypes)
        {
            if (!ListenerTypes.TryGetValue(type, out var listens))
            {
                listens = Overrides(type, "OnOverlapBegin") || Overrides(type, "OnOverlapStay") || Overrides(type, "OnOverlapEnd");
                ListenerTypes[type] = listens;
            }

            return listens;
        }
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]) is { } m && m.DeclaringType != typeof(Behaviour);

    private static bool Gone(Collider c) => c.physicsId < 0 || c.IsDestroyed;

    private static bool Related(Transform a, Transform b) => a.SceneObject == b.SceneObject || a.IsChildOf(b) || b.IsChildOf(a);

    private void Deliver(TriggerPhase phase, Collider a, Collider b)
    {
        DeliverTo(phase, a, b);
        DeliverTo(phase, b, a);
    }

    private void DeliverTo(TriggerPhase phase, Collider self, Collider other)
    {
        if (self.IsDestroyed || !HasListeners(self))
        {
            return;
        }

        receivers.Clear();
        foreach (var comp in self.SceneObject.components)
        {
            if (comp is Behaviour b)
            {
                receivers.Add(b);
            }
        }

        foreach (var b in receivers)
        {
            if (!b.IsActiveAndEnabled || b.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        b.OnOverlapBegin(other);
                        break;
                    case TriggerPhase.Stay:
                        b.OnOverlapStay(other);
                        break;
                    default:
                        b.OnOverlapEnd(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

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
            }
        }

        colliders.Clear();
        freeIds.Clear();
        contacts.Clear();
        moved.Clear();
        changed.Clear();
        grid.Clear();
        registered = 0;
    }

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct TriggerEvent(TriggerPhase Phase, Collider A, Collider B);

    private struct Contact
    {
        public int Stamp;
    }

    // Pairs are keyed by identity, in a fixed order so (a, b) and (b, a) are one contact.
    private readonly struct PairKey : IEquatable<PairKey>
    {
        public readonly Collider A;
        public readonly Collider B;

        public PairKey(Collider x, Collider y)
        {
            var hx = RuntimeHelpers.GetHashCode(x);
            var hy = RuntimeHelpers.GetHashCode(y);
            (A, B) = hx < hy || (hx == hy && x.physicsId <= y.physicsId) ? (x, y) : (y, x);
        }

        public bool Equals(PairKey other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

        public override bool Equals(object? obj) => obj is PairKey k && Equals(k);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(A), RuntimeHelpers.GetHashCode(B));
    }
}
