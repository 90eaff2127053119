namespace Engine;

/// <summary>
/// One control of the debug console, bound to a read-write property of a registered options
/// container. The value is read from the property each time it is asked for, so it always shows
/// the state the property reports, wherever that lives.
/// </summary>
public abstract class DebugOption
{
    private protected DebugOption(string name) => Name = name;

    /// <summary>The property's name, shown as the control's label.</summary>
    public string Name { get; }

    public abstract DebugOptionKind Kind { get; }
}
