namespace Engine;

/// <summary>
/// Entry to the native side. Providers (the libraries present on the device, or stand-ins for
/// them) are added once per process and fill each runtime's <see cref="NativeRegistry"/> on its
/// first use, so every runtime starts with fresh native state.
/// </summary>
public static class NativeBridge
{
    private static readonly Lock Gate = new();
    private static readonly List<Action<NativeRegistry>> Providers = [];

    /// <summary>Adds a provider; it runs for the current runtime (if its registry is in use) and for every later one.</summary>
    public static void AddProvider(Action<NativeRegistry> provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        lock (Gate)
        {
            Providers.Add(provider);
        }
    }

    /// <summary>The current runtime's classes, with every provider installed.</summary>
    public static NativeRegistry Registry
    {
        get
        {
            lock (Gate)
            {
                var registry = Runtime.GetSystem<NativeRegistry>();
                registry.InstallProviders(Providers);
                return registry;
            }
        }
    }

    /// <summary>Turns a game-side argument into what the native side receives.</summary>
    internal static object?[] ToNative(object?[]? args)
    {
        if (args is null || args.Length == 0)
        {
            return [];
        }

        var result = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            result[i] = args[i] switch
            {
                null => null,
                string or int or long or float or bool or NativeProxy => args[i],
                NativeObject o => o.Instance,
                var other => throw new NativeException($"an argument of type {other.GetType().Name} cannot be passed to the native side"),
            };
        }

        return result;
    }

    /// <summary>Turns a native answer into the result kind the caller asked for.</summary>
    internal static T FromNative<T>(object? value, string what)
    {
        if (typeof(T) == typeof(NativeObject))
        {
            return value switch
            {
                null => default!,
                NativeInstance n => (T)(object)new NativeObject(n),
                string or int or long or float or bool => (T)(object)new NativeObject(NativeValue.Box(value)),
                _ => throw new NativeException($"{what} answered {value.GetType().Name}, not an object"),
            };
        }

        if (value is null)
        {
            return typeof(T) == typeof(string) ? default! : throw new NativeException($"{what} answered null, not {typeof(T).Name}");
        }

        return value is T t ? t : throw new NativeException($"{what} answered {value.GetType().Name}, not {typeof(T).Name}");
    }
}
