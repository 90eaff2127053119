namespace Engine;

/// <summary>A native map of the kind a device's platform offers: <c>put</c>, <c>get</c>, <c>size</c>, <c>containsKey</c>.</summary>
public sealed class NativeMap : NativeInstance
{
    private readonly List<KeyValuePair<string, object?>> entries = [];

    public NativeMap(string className, string putMethod = "put") : base(className)
    {
        Methods.Define(putMethod, [NativeKind.Text, NativeKind.Text], call => Put(call.Text(0), call[1]));
        Methods.Define(putMethod, [NativeKind.Text, NativeKind.Object], call => Put(call.Text(0), call[1]));
        Methods.Define("get", [NativeKind.Text], call => Get(call.Text(0)));
        Methods.Define("containsKey", [NativeKind.Text], call => entries.Exists(e => e.Key == (call.Text(0) ?? string.Empty)));
        Methods.Define("size", [], _ => entries.Count);
    }

    /// <summary>The entries in insertion order (a null key is stored as the empty text).</summary>
    public IReadOnlyList<KeyValuePair<string, object?>> Entries => entries;

    /// <summary>A class whose no-argument constructor makes an empty map.</summary>
    public static NativeClassDefinition Class(string className, string putMethod = "put") =>
        new NativeClassDefinition(className).Constructor([], _ => new NativeMap(className, putMethod));

    private object? Put(string? key, object? value)
    {
        key ??= string.Empty;
        var at = entries.FindIndex(e => e.Key == key);
        if (at < 0)
        {
            entries.Add(new(key, value));
            return null;
        }

        var old = entries[at].Value;
        entries[at] = new(key, value);
        return old;
    }

    private object? Get(string? key)
    {
        key ??= string.Empty;
        var at = entries.FindIndex(e => e.Key == key);
        return at < 0 ? null : entries[at].Value;
    }
}
