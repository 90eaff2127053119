namespace Engine;

/// <summary>Which per-frame calls a behaviour type overrides; only those put it on a call list.</summary>
internal readonly record struct UpdateHooks(bool Step, bool Late, bool Fixed)
{
    // Shared by every world, which may run on several threads at once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, UpdateHooks> Cache = new();

    public static UpdateHooks Of(Type type)
    {
        if (Cache.TryGetValue(type, out var hooks))
        {
            return hooks;
        }

        hooks = new UpdateHooks(Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"), Overrides(type, "OnFixedStep"));
        Cache[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(
            method,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
