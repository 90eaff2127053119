using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// A game object handed to the native side as an implementation of a native listener interface.
/// The native side calls its public methods by name, on the native side's own thread.
/// </summary>
public abstract class NativeProxy
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> MethodCache = new();

    protected NativeProxy(string interfaceName) => InterfaceName = interfaceName;

    /// <summary>The native listener interface this proxy implements.</summary>
    public string InterfaceName { get; }

    /// <summary>Called by the native side: runs the public method of that name whose parameters fit the arguments.</summary>
    public object? Invoke(string methodName, params object?[] args)
    {
        args ??= [];
        var candidates = MethodCache.GetOrAdd((GetType(), methodName), static key => key.Item1
            .GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == key.Item2 && m.DeclaringType != typeof(NativeProxy) && m.DeclaringType != typeof(object))
            .ToArray());
        foreach (var m in candidates)
        {
            if (Fits(m.GetParameters(), args))
            {
                try
                {
                    return m.Invoke(this, args);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    throw new NativeException($"{InterfaceName}.{methodName} raised {e.InnerException.GetType().Name}: {e.InnerException.Message}", e.InnerException);
                }
            }
        }

        throw new NativeException($"no method {methodName}({NativeMethodTable.Describe(args)}) on proxy {InterfaceName}");
    }

    private static bool Fits(ParameterInfo[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length)
        {
            return false;
        }

        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (args[i] is null ? type.IsValueType : !type.IsInstanceOfType(args[i]))
            {
                return false;
            }
        }

        return true;
    }

    public override string ToString() => InterfaceName;
}
