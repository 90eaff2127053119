namespace Engine;

/// <summary>Native objects that hold one plain value (a boxed number or a text).</summary>
public sealed class NativeValue : NativeInstance
{
    private const string BoxClass = "native.Value";

    public NativeValue(string className, object? value) : base(className)
    {
        Value = value;
        Methods.Define("toString", [], _ => Convert.ToString(Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    public object? Value { get; }

    /// <summary>A class of value objects built from one argument of the given kind.</summary>
    public static NativeClassDefinition Class(string className, NativeKind kind) =>
        new NativeClassDefinition(className).Constructor([kind], call => new NativeValue(className, call[0]));

    internal static NativeValue Box(object value) => new(BoxClass, value);

    public override string ToString() => $"{ClassName}({Value})";
}
