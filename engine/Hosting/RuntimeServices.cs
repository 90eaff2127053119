namespace Engine;

/// <summary>
/// One world's services by slot. Every <see cref="RuntimeSlot{T}"/> and every service type owns a
/// slot number, the same in every world, so a look-up is an array read. Readable from any thread;
/// writes take the lock, and the array only ever grows by copying under it.
/// </summary>
internal sealed class RuntimeServices
{
    private static int slotCount;

    private readonly Lock gate = new();
    private object?[] values = new object?[Math.Max(64, Volatile.Read(ref slotCount))];

    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    public object? Get(int slot)
    {
        var v = Volatile.Read(ref values);
        return slot < v.Length ? Volatile.Read(ref v[slot]) : null;
    }

    public void Set(int slot, object? value)
    {
        lock (gate)
        {
            Grow(slot);
            Volatile.Write(ref values[slot], value);
        }
    }

    public T GetOrAdd<T>(int slot, Func<T> create) where T : class
    {
        if (Get(slot) is T found)
        {
            return found;
        }

        lock (gate)
        {
            Grow(slot);
            if (values[slot] is T raced)
            {
                return raced;
            }

            var made = create();
            Volatile.Write(ref values[slot], made);
            return made;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            Array.Clear(values);
        }
    }

    private void Grow(int slot)
    {
        if (slot < values.Length)
        {
            return;
        }

        var grown = new object?[Math.Max(slot + 1, values.Length * 2)];
        Array.Copy(values, grown, values.Length);
        Volatile.Write(ref values, grown);
    }
}
