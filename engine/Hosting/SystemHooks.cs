using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame calls a system type overrides; only those put it on a phase's list.</summary>
internal readonly record struct SystemHooks(bool Input, bool Fixed, bool Step, bool Late)
{
    // Shared by every world, and worlds may run side by side on several threads.
    private static readonly ConcurrentDictionary<Type, SystemHooks> Cache = new();

    public static SystemHooks Of(Type type) => Cache.GetOrAdd(type, static t => new SystemHooks(
        Overrides(t, "OnInput"), Overrides(t, "OnFixedStep"), Overrides(t, "OnUpdate"), Overrides(t, "OnLateUpdate")));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(EngineSystem);
    }
}
