namespace Engine;

/// <summary>The arguments of one call as the native side receives them, already checked against the method's kinds.</summary>
public readonly struct NativeCall
{
    private readonly object?[] args;

    internal NativeCall(object?[] args) => this.args = args;

    public int Count => args.Length;

    public object? this[int index] => args[index];

    public string? Text(int index) => (string?)args[index];

    public int Int(int index) => (int)args[index]!;

    public long Long(int index) => (long)args[index]!;

    public float Float(int index) => (float)args[index]!;

    public bool Bool(int index) => (bool)args[index]!;

    public NativeInstance? Object(int index) => (NativeInstance?)args[index];

    public NativeProxy? Proxy(int index) => (NativeProxy?)args[index];
}
