namespace Engine;

/// <summary>The kinds of value that cross the native bridge.</summary>
public enum NativeKind
{
    Text,
    Int,
    Long,
    Float,
    Bool,

    /// <summary>A native object (or a native null).</summary>
    Object,

    /// <summary>A callback proxy of the game (or a native null).</summary>
    Proxy,
}
