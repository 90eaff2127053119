namespace Engine;

/// <summary>The world's systems, made on first use and run in the order of the table given at boot.</summary>
internal sealed class SystemTable
{
    private readonly Dictionary<Type, int> rankOf = [];
    private readonly int unlistedRank;
    private readonly List<EngineSystem> systems = [];
    private readonly List<int> ranks = [];
    private readonly Dictionary<Type, EngineSystem> systemsByType = [];

    public SystemTable(IReadOnlyList<Type> order)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (!rankOf.TryAdd(order[i], i))
            {
                throw new ArgumentException($"{order[i].Name} is listed twice", nameof(order));
            }
        }

        unlistedRank = order.Count;
    }

    public int Count => systems.Count;

    public EngineSystem this[int index] => systems[index];

    public T Get<T>() where T : EngineSystem, new() =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : Create<T>();

    public T? Find<T>() where T : EngineSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    private T Create<T>() where T : EngineSystem, new()
    {
        var created = new T();
        systemsByType[typeof(T)] = created;
        var rank = rankOf.TryGetValue(typeof(T), out var listed) ? listed : unlistedRank;
        var at = 0;
        while (at < ranks.Count && ranks[at] <= rank)
        {
            at++;
        }

        systems.Insert(at, created);
        ranks.Insert(at, rank);
        return created;
    }

    public void Clear()
    {
        systems.Clear();
        ranks.Clear();
        systemsByType.Clear();
    }
}
