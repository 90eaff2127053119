namespace Engine;

/// <summary>
/// A value kept once per world: a static field holding a slot gives each running world its own
/// value, and a freshly booted world starts with none.
/// </summary>
public sealed class RuntimeSlot<T> where T : class
{
    private readonly int slot = RuntimeServices.NewSlot();

    /// <summary>The current world's value; using it with no world running throws.</summary>
    public T? Value
    {
        get => (T?)Runtime.World.Services.Get(slot);
        set => Runtime.World.Services.Set(slot, value);
    }

    /// <summary>The current world's value, or null when it has none or no world is running.</summary>
    public T? Find() => Runtime.Current?.Services.Get(slot) as T;

    /// <summary>The current world's value, made by <paramref name="create"/> on first use.</summary>
    public T GetOrCreate(Func<T> create) => Runtime.World.Services.GetOrAdd(slot, create);
}
