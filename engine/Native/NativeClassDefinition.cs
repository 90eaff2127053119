namespace Engine;

/// <summary>A class of the native side: its static methods and its constructors, by the kinds of their arguments.</summary>
public sealed class NativeClassDefinition
{
    public NativeClassDefinition(string name)
    {
        Name = name;
        StaticMethods = new NativeMethodTable(name);
        Constructors = new NativeMethodTable(name);
    }

    /// <summary>Method name under which the constructors live in <see cref="Constructors"/>.</summary>
    public const string ConstructorName = "<init>";

    public string Name { get; }

    public NativeMethodTable StaticMethods { get; }

    public NativeMethodTable Constructors { get; }

    /// <summary>Adds a constructor taking arguments of the given kinds.</summary>
    public NativeClassDefinition Constructor(NativeKind[] kinds, Func<NativeCall, NativeInstance> create)
    {
        Constructors.Define(ConstructorName, kinds, call => create(call));
        return this;
    }

    public NativeClassDefinition Static(string method, NativeKind[] kinds, Func<NativeCall, object?> body)
    {
        StaticMethods.Define(method, kinds, body);
        return this;
    }
}
