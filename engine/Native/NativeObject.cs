namespace Engine;

/// <summary>A handle of a native object: calls its methods by name with boxed arguments.</summary>
public sealed class NativeObject
{
    internal NativeObject(NativeInstance instance) => Instance = instance;

    /// <summary>Creates an object of a native class with constructor arguments.</summary>
    public NativeObject(string className, params object?[] args)
    {
        var definition = NativeBridge.Registry.Get(className);
        Instance = (NativeInstance)definition.Constructors.Invoke(NativeClassDefinition.ConstructorName, NativeBridge.ToNative(args))!;
    }

    /// <summary>The object as the native side holds it.</summary>
    public NativeInstance Instance { get; }

    public string ClassName => Instance.ClassName;

    /// <summary>Calls a method, dropping any result.</summary>
    public void Call(string method, params object?[] args) => _ = Instance.Methods.Invoke(method, NativeBridge.ToNative(args));

    /// <summary>Calls a method asking for a result: bool, int, long, float, string or <see cref="NativeObject"/>.</summary>
    public T Call<T>(string method, params object?[] args) =>
        NativeBridge.FromNative<T>(Instance.Methods.Invoke(method, NativeBridge.ToNative(args)), $"{ClassName}.{method}");

    public override string ToString() => ClassName;
}
