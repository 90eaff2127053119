using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Trigger contacts: which pairs touch this pass, and the enter, stay and exit calls.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Works out trigger contacts and delivers enter, stay and exit.</summary>
    internal void Step()
    {
        Sync();
        passStamp++;
        events.Clear();
        ended.Clear();
        if (changed.Count == 0 && contacts.Count == 0)
        {
            return; // nothing touches and nothing moved: the pass would find nothing
        }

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

                var key = new TriggerPair(c, o);
                ref var stamp = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var existed);
                stamp = passStamp;
                events.Add(new TriggerEvent(existed ? TriggerPhase.Stay : TriggerPhase.Enter, key.A, key.B));
            }
        }

        // The other pairs stand as they were: both sides unmoved, so still touching.
        foreach (var key in contacts.Keys)
        {
            ref var stamp = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, key);
            if (stamp == passStamp)
            {
                continue;
            }

            if (Gone(key.A) || Gone(key.B) || key.A.changed || key.B.changed)
            {
                ended.Add(key);
                continue;
            }

            stamp = passStamp;
            if (OverlapListeners.Any(key.A) || OverlapListeners.Any(key.B))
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

    private static bool Gone(Collider c) => c.physicsId < 0 || c.IsDestroyed;

    private static bool Related(Transform a, Transform b) => a.SceneObject == b.SceneObject || a.IsChildOf(b) || b.IsChildOf(a);

    private void Deliver(TriggerPhase phase, Collider a, Collider b)
    {
        DeliverTo(phase, a, b);
        DeliverTo(phase, b, a);
    }

    private void DeliverTo(TriggerPhase phase, Collider self, Collider other)
    {
        if (self.IsDestroyed || !OverlapListeners.Any(self))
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

            switch (phase)
            {
                case TriggerPhase.Enter:
                    Guarded.Call(b, other, static (b, other) => b.OnOverlapBegin(other));
                    break;
                case TriggerPhase.Stay:
                    Guarded.Call(b, other, static (b, other) => b.OnOverlapStay(other));
                    break;
                default:
                    Guarded.Call(b, other, static (b, other) => b.OnOverlapEnd(other));
                    break;
            }
        }
    }

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct TriggerEvent(TriggerPhase Phase, Collider A, Collider B);
}
