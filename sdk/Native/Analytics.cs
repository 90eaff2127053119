/*
 * Converts .NET strings, dictionaries, arrays and JSON into native objects that can be passed as
 * arguments over the bridge, and reads a native JSON object back. ToJavaMap sends each value
 * through ToJavaValue, which hands types it does not know to Unsupported for logging. JSON crosses
 * in both directions as text. The class keeps no state, so its methods can be called in any order.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Sdk;

/// <summary>Turns the game's values into objects of the native side for the bridge.</summary>
public class Analytics
{
    /// <summary>
    /// The type name goes between the two halves: a decimal logs "Analytics: values of type Decimal
    /// are not sent".
    /// </summary>
    private const string UnsupportedValueStart = "Analytics: values of type ";
    private const string UnsupportedValueEnd = " are not sent";
    private const string NestedPropertyError = "Analytics: preset properties must not hold objects or arrays";

    /// <summary>A new native hash map with one entry per entry of the dictionary, in its order.</summary>
    public static NativeObject ToJavaHashMap(Dictionary<string, string> dic)
    {
        var map = new NativeObject(QorStringPrefs.JavaTypes.HashMap);
        foreach (var (key, value) in dic)
        {
            // The put call is made with an object result, which is discarded.
            _ = map.Call<NativeObject>(QorStringPrefs.JavaTypes.HashMapPut, key, value);
        }

        return map;
    }

    /// <summary>Builds the flattened form of the preset properties; nothing keeps it.</summary>
    public static void RegisterPreProperties(JsonObject jsonObject)
    {
        var flat = new JsonObject();
        foreach (var (key, node) in jsonObject)
        {
            // A nested entry is logged and skipped; the loop goes on with the remaining
            // properties.
            if (node is JsonObject or JsonArray)
            {
                Log.Error(NestedPropertyError);
                continue;
            }

            // Matches JSON booleans only, which become the numbers 1 and 0; the string "true" is
            // copied unchanged. A JSON null arrives as a null node, matches neither test and is
            // stored as null.
            if (node is JsonValue v && v.TryGetValue(out bool b))
            {
                flat[key] = b ? 1 : 0;
            }
            else
            {
                // The node itself moves over (System.Text.Json needs it detached to do so).
                flat[key] = node?.DeepClone();
            }
        }
    }

    public static void UnregisterPreProperty(string propertyName) { }

    public static JsonObject? GetPreProperties() => null;

    public static void ClearPreProperties() { }

    public static void EventObject(string eventID, Dictionary<string, object?> dict) { }

    public static void SetFirstLaunchEvent(string[] trackID) { }

    /// <summary>
    /// The patterns test the exact boxed type, with no numeric widening: a short or a decimal ends
    /// in Unsupported although its value might fit an int. A bool becomes an Integer, so true
    /// arrives as 1. A null result means either a null input, which is not logged, or an
    /// unsupported type, which is.
    /// </summary>
    internal static NativeObject? ToJavaValue(object? value) => value switch
    {
        null => null,
        int i => new NativeObject(QorStringPrefs.JavaTypes.Integer, i),
        long l => new NativeObject(QorStringPrefs.JavaTypes.Long, l),
        float f => new NativeObject(QorStringPrefs.JavaTypes.Float, f),
        // The bridge carries no doubles; the double class is built from the nearest float.
        double d => new NativeObject(QorStringPrefs.JavaTypes.Double, (float)d),
        string s => new NativeObject(QorStringPrefs.JavaTypes.String, s),
        bool b => new NativeObject(QorStringPrefs.JavaTypes.Integer, b ? 1 : 0),
        _ => Unsupported(value),
    };

    internal static NativeObject ToJavaMap(Dictionary<string, object?> dic)
    {
        var map = new NativeObject(QorStringPrefs.JavaTypes.Map);
        foreach (var (key, value) in dic)
        {
            // Entries that convert to null are left out: a = 5 and b = null give a map holding
            // only a.
            if (ToJavaValue(value) is { } native)
            {
                _ = map.Call<NativeObject>(QorStringPrefs.JavaTypes.MapPut, key, native);
            }
        }

        return map;
    }

    /// <summary>
    /// Serialises the whole tree and lets the native constructor parse the text, so no per-value
    /// conversion is involved.
    /// </summary>
    internal static NativeObject ToJavaJSONObject(JsonObject json) =>
        new(QorStringPrefs.JavaTypes.JsonObject, json.ToJsonString());

    /// <summary>
    /// Answers null when the native text is null or is the JSON literal null. An array or a plain
    /// value throws FormatException, and malformed text makes JsonNode.Parse throw, so callers must
    /// expect exceptions.
    /// </summary>
    internal static JsonObject? FromJavaJSONObject(NativeObject native)
    {
        var text = native.Call<string?>(QorStringPrefs.JavaTypes.JsonToString);
        if (text is null)
        {
            return null;
        }

        return JsonNode.Parse(text) switch
        {
            null => null,
            JsonObject o => o,
            var other => throw new FormatException($"a native JSON object answered {other.GetValueKind()}"),
        };
    }

    internal static NativeObject ToJavaList(string[] texts)
    {
        var list = new NativeObject(QorStringPrefs.JavaTypes.List);
        foreach (var text in texts)
        {
            // Adds in array order; the bool answered by the native add is not used.
            _ = list.Call<bool>(QorStringPrefs.JavaTypes.ListAdd, text);
        }

        return list;
    }

    /// <summary>
    /// Reached only after the null arm of ToJavaValue, so the value is not null and GetType can be
    /// called. The null it returns is what makes ToJavaMap drop the entry.
    /// </summary>
    private static NativeObject? Unsupported(object value)
    {
        Log.Info(string.Concat(UnsupportedValueStart, value.GetType().Name, UnsupportedValueEnd));
        return null;
    }
}
