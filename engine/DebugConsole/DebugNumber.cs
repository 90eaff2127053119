namespace Engine;

/// <summary>A whole-number option: reads and writes its container's int property.</summary>
public sealed class DebugNumber : DebugOption
{
    private readonly Func<int> read;
    private readonly Action<int> write;

    internal DebugNumber(string name, Func<int> read, Action<int> write) : base(name)
    {
        this.read = read;
        this.write = write;
    }

    public override DebugOptionKind Kind => DebugOptionKind.Number;

    public int Value
    {
        get => read();
        set => write(value);
    }
}
