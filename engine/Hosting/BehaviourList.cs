/*
 * Keeps behaviours in call order in an array, with each behaviour storing its own index, so Add
 * and Remove need no search. A negative index means absent, and each Slot kind uses a different
 * field, so a behaviour can be in one list of each kind. The caller walks 0 to Count, skips nulls,
 * and calls Compact once the walk is over.
 */
namespace Engine;

/// <summary>
/// Behaviours receiving one kind of per-frame call. Removal leaves a hole that is compacted after
/// the pass, so the list can change while it is being walked and steady frames allocate nothing.
/// </summary>
internal sealed class BehaviourList(BehaviourList.Slot slot)
{
    public enum Slot
    {
        Step,
        Late,
        Fixed,
    }

    private Behaviour?[] items = new Behaviour?[64];
    private int holes;

    /// <summary>
    /// Includes the holes until Compact runs.
    /// </summary>
    public int Count { get; private set; }

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        ref var index = ref SlotOf(b);
        if (index >= 0)
        {
            return;
        }

        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        // Goes at the end even when there are holes, so the indices of a running walk stay valid.
        index = Count;
        items[Count++] = b;
    }

    public void Remove(Behaviour b)
    {
        ref var index = ref SlotOf(b);
        if (index < 0)
        {
            return;
        }

        items[index] = null;
        index = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var b = items[read];
            if (b is null)
            {
                continue;
            }

            // Order is kept: A, hole, C, D becomes A, C, D, with C now at 1, D at 2 and Count 3.
            SlotOf(b) = write;
            items[write++] = b;
        }

        Array.Clear(items, write, Count - write);
        Count = write;
        holes = 0;
    }

    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            if (items[i] is { } b)
            {
                // Without this reset, a later Add would take the behaviour for present and ignore
                // it.
                SlotOf(b) = -1;
            }
        }

        Array.Clear(items, 0, Count);
        Count = 0;
        holes = 0;
    }

    /// <summary>
    /// Returns a reference, so callers change the behaviour's own field.
    /// </summary>
    private ref int SlotOf(Behaviour b)
    {
        switch (slot)
        {
            case Slot.Step:
                return ref b.updateSlot;
            case Slot.Late:
                return ref b.lateSlot;
            default:
                return ref b.fixedSlot;
        }
    }
}
