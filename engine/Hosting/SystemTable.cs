namespace Engine;

/// <summary>The world's systems, made on first use and run in their order within each phase.</summary>
internal sealed class SystemTable
{
    private readonly List<EngineSystem> systems = [];
    private readonly Dictionary<Type, EngineSystem> systemsByType = [];

    public int Count => systems.Count;

    public EngineSystem this[int index] => systems[index];

    public T Get<T>() where T : EngineSystem, new() =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : Create<T>();

    public T? Find<T>() where T : EngineSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // Apart from the look-up so the closure below is not allocated on every call.
    private T Create<T>() where T : EngineSystem, new()
    {
        var created = new T();
        systemsByType[typeof(T)] = created;
        var at = systems.FindIndex(x => x.Order > created.Order);
        systems.Insert(at < 0 ? systems.Count : at, created);
        return created;
    }

    public void Clear()
    {
        systems.Clear();
        systemsByType.Clear();
    }
}
