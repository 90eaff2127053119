namespace Engine;

/// <summary>A yes/no option: reads and writes its container's bool property.</summary>
public sealed class DebugToggle : DebugOption
{
    private readonly Func<bool> read;
    private readonly Action<bool> write;

    internal DebugToggle(string name, Func<bool> read, Action<bool> write) : base(name)
    {
        this.read = read;
        this.write = write;
    }

    public override DebugOptionKind Kind => DebugOptionKind.Toggle;

    public bool Value
    {
        get => read();
        set => write(value);
    }
}
