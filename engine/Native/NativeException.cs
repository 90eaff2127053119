namespace Engine;

/// <summary>A call into the native side failed: a missing class or method, an argument it cannot take, or its own error.</summary>
public sealed class NativeException : Exception
{
    public NativeException() { }

    public NativeException(string message) : base(message) { }

    public NativeException(string message, Exception inner) : base(message, inner) { }
}
