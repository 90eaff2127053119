using System.Collections.Concurrent;

namespace Engine;

/// <summary>Which per-frame calls a behaviour type overrides; only those put it on a call list.</summary>
internal readonly record struct UpdateHooks(bool Step, bool Late, bool Fixed)
{
    // Shared by every world, and worlds may run side by side on several threads.
    private static readonly ConcurrentDictionary<Type, UpdateHooks> Cache = new();

    public static UpdateHooks Of(Type type) => Cache.GetOrAdd(type, static t => new UpdateHooks(
        Overrides(t, "OnUpdate"), Overrides(t, "OnLateUpdate"), Overrides(t, "OnFixedStep")));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(
            method,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
