namespace Engine;

/// <summary>A handle of a native class, opened by name; release it when done.</summary>
public sealed class NativeClass : IDisposable
{
    private NativeClassDefinition? definition;

    /// <summary>Opens the class; throws <see cref="NativeException"/> when the native side has none of that name.</summary>
    public NativeClass(string className)
    {
        Name = className;
        definition = NativeBridge.Registry.Get(className);
    }

    public string Name { get; }

    /// <summary>Calls a static method, dropping any result.</summary>
    public void CallStatic(string method, params object?[] args) => _ = Definition.StaticMethods.Invoke(method, NativeBridge.ToNative(args));

    /// <summary>Calls a static method asking for a result: bool, int, long, float, string or <see cref="NativeObject"/>.</summary>
    public T CallStatic<T>(string method, params object?[] args) =>
        NativeBridge.FromNative<T>(Definition.StaticMethods.Invoke(method, NativeBridge.ToNative(args)), $"{Name}.{method}");

    public void Dispose() => definition = null;

    private NativeClassDefinition Definition => definition ?? throw new NativeException($"class handle {Name} was released");
}
