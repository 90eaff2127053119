namespace Engine;

/// <summary>
/// The world's systems, run in the order of the table given at boot: the listed ones are made at
/// boot, others (the game's, the SDK's, tests') on first use, after them. A system joins the
/// frame's phases when it is first asked for, so a world pays nothing for systems it never uses.
/// </summary>
internal sealed class SystemTable
{
    private readonly IReadOnlyList<Type> order;
    private readonly Dictionary<Type, int> rankOf = [];
    private readonly int unlistedRank;
    private readonly List<EngineSystem> systems = [];
    private readonly List<int> ranks = [];
    private readonly Dictionary<Type, EngineSystem> systemsByType = [];

    // Per phase, in run order, only the systems that do something in it.
    private readonly List<EngineSystem> input = [];
    private readonly List<EngineSystem> fixedStep = [];
    private readonly List<EngineSystem> update = [];
    private readonly List<EngineSystem> late = [];

    public SystemTable(IReadOnlyList<Type> order)
    {
        this.order = order;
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

    public List<EngineSystem> Input => input;

    public List<EngineSystem> FixedStep => fixedStep;

    public List<EngineSystem> Step => update;

    public List<EngineSystem> Late => late;

    public T Get<T>() where T : EngineSystem, new()
    {
        if (!systemsByType.TryGetValue(typeof(T), out var s))
        {
            return Create<T>();
        }

        if (!s.InFrame)
        {
            Join(s);
        }

        return (T)s;
    }

    /// <summary>Makes every listed system not made yet, in the table's order; the world's boot calls it once it is current.</summary>
    public void CreateListed()
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (!systemsByType.ContainsKey(order[i]))
            {
                var created = Activator.CreateInstance(order[i], nonPublic: true) as EngineSystem
                    ?? throw new InvalidOperationException($"{order[i].Name} is not a system");
                Insert(order[i], created);
            }
        }
    }

    /// <summary>The system if it is made, without bringing it into the frame: for reads and removals.</summary>
    public T? Find<T>() where T : EngineSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    private T Create<T>() where T : EngineSystem, new()
    {
        var created = new T();
        Insert(typeof(T), created);
        Join(created);
        return created;
    }

    private void Insert(Type type, EngineSystem created)
    {
        systemsByType[type] = created;
        var rank = rankOf.TryGetValue(type, out var listed) ? listed : unlistedRank;
        var at = 0;
        while (at < ranks.Count && ranks[at] <= rank)
        {
            at++;
        }

        systems.Insert(at, created);
        ranks.Insert(at, rank);
    }

    private void Join(EngineSystem system)
    {
        system.InFrame = true;
        var at = systems.IndexOf(system);
        var hooks = SystemHooks.Of(system.GetType());
        AddToPhase(hooks.Input, input, at);
        AddToPhase(hooks.Fixed, fixedStep, at);
        AddToPhase(hooks.Step, update, at);
        AddToPhase(hooks.Late, late, at);
    }

    // Placed before the first system of the phase that runs after the new one overall.
    private void AddToPhase(bool hooked, List<EngineSystem> phase, int at)
    {
        if (!hooked)
        {
            return;
        }

        var before = 0;
        for (var i = 0; i < at; i++)
        {
            if (before < phase.Count && ReferenceEquals(phase[before], systems[i]))
            {
                before++;
            }
        }

        phase.Insert(before, systems[at]);
    }

    public void Clear()
    {
        systems.Clear();
        ranks.Clear();
        systemsByType.Clear();
        input.Clear();
        fixedStep.Clear();
        update.Clear();
        late.Clear();
    }
}
