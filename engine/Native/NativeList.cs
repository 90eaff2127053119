/*
 * Keeps the items in a managed list and exposes it through closures in the instance's method
 * table, so native callers and Items see the same contents.
 */
namespace Engine;

/// <summary>A native list of texts: <c>add</c>, <c>get</c>, <c>size</c>.</summary>
public sealed class NativeList : NativeInstance
{
    private readonly List<object?> items = [];

    public NativeList(string className, string addMethod = "add") : base(className)
    {
        Methods.Define(addMethod, [NativeKind.Text], call =>
        {
            items.Add(call.Text(0));
            return true;
        });
        // An index outside the list throws, which Invoke reports as a NativeException.
        Methods.Define("get", [NativeKind.Int], call => items[call.Int(0)]);
        Methods.Define("size", [], _ => items.Count);
    }

    public IReadOnlyList<object?> Items => items;

    public static NativeClassDefinition Class(string className, string addMethod = "add") =>
        new NativeClassDefinition(className).Constructor([], _ => new NativeList(className, addMethod));
}
