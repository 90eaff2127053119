namespace Engine;

/// <summary>An object of the native side: its class name and the methods it answers.</summary>
public class NativeInstance
{
    public NativeInstance(string className)
    {
        ClassName = className;
        Methods = new NativeMethodTable(className);
    }

    public string ClassName { get; }

    public NativeMethodTable Methods { get; }

    public override string ToString() => ClassName;
}
