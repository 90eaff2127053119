/*
 * Maps a method name to its forms, each a list of argument kinds with a body, and picks one at
 * call time. Define fills the table; Invoke looks up the name, tests the forms with Fits and runs
 * the first match. Failures leave Invoke as NativeException, with the owner's name in the messages
 * made here.
 */
namespace Engine;

/// <summary>Methods of one native class or object, chosen by name and by the kinds of the arguments.</summary>
public sealed class NativeMethodTable
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "Get" does not find "get".
    /// </summary>
    private readonly Dictionary<string, List<(NativeKind[] Kinds, Func<NativeCall, object?> Body)>> methods = new(StringComparer.Ordinal);
    private readonly string owner;

    public NativeMethodTable(string owner) => this.owner = owner;

    /// <summary>Adds a method; several methods may share a name when their kinds differ.</summary>
    public void Define(string name, NativeKind[] kinds, Func<NativeCall, object?> body)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        ArgumentNullException.ThrowIfNull(body);
        if (!methods.TryGetValue(name, out var forms))
        {
            forms = [];
            methods[name] = forms;
        }

        // Defining the same kinds again replaces the old body and moves that form to the end,
        // which matters when a null argument fits several forms.
        forms.RemoveAll(f => f.Kinds.AsSpan().SequenceEqual(kinds));
        forms.Add((kinds, body));
    }

    /// <summary>Adds a method without a result.</summary>
    public void Define(string name, NativeKind[] kinds, Action<NativeCall> body) =>
        Define(name, kinds, call =>
        {
            // The null result suits callers that drop it; FromNative rejects null when asked for
            // an int, for example.
            body(call);
            return null;
        });

    public bool Has(string name) => methods.ContainsKey(name);

    /// <summary>Runs the form of the method whose kinds fit the arguments; throws <see cref="NativeException"/> when none does.</summary>
    public object? Invoke(string name, object?[] args)
    {
        if (!methods.TryGetValue(name, out var forms))
        {
            throw new NativeException($"no method {name} on {owner}");
        }

        // Definition order decides ties. With (Text, Text) defined before (Text, Object), the
        // arguments ("a", null) fit both and run the first.
        foreach (var (kinds, body) in forms)
        {
            if (Fits(kinds, args))
            {
                try
                {
                    return body(new NativeCall(args));
                }
                catch (NativeException)
                {
                    // Passed on unchanged, so a nested native failure keeps its own message
                    // instead of being wrapped again.
                    throw;
                }
                catch (Exception e)
                {
                    throw new NativeException($"{owner}.{name} failed: {e.Message}", e);
                }
            }
        }

        throw new NativeException($"no method {name}({Describe(args)}) on {owner}");
    }

    private static bool Fits(NativeKind[] kinds, object?[] args)
    {
        if (kinds.Length != args.Length)
        {
            return false;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            // Kinds must match exactly, with no widening: int 5 fits Int but neither Long nor
            // Float. Null fits only the kinds that can hold a reference.
            var fits = args[i] switch
            {
                null => kinds[i] is NativeKind.Text or NativeKind.Object or NativeKind.Proxy,
                string => kinds[i] == NativeKind.Text,
                int => kinds[i] == NativeKind.Int,
                long => kinds[i] == NativeKind.Long,
                float => kinds[i] == NativeKind.Float,
                bool => kinds[i] == NativeKind.Bool,
                NativeInstance => kinds[i] == NativeKind.Object,
                NativeProxy => kinds[i] == NativeKind.Proxy,
                _ => false,
            };
            if (!fits)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Builds the argument list for error messages, so ("a", 5, null) reads "String, int, null";
    /// NativeProxy uses it too.
    /// </summary>
    internal static string Describe(object?[] args) => string.Join(", ", args.Select(a => a switch
    {
        null => "null",
        string => "String",
        int => "int",
        long => "long",
        float => "float",
        bool => "boolean",
        NativeInstance n => n.ClassName,
        NativeProxy p => p.InterfaceName,
        _ => a.GetType().Name,
    }));
}
