/*
 * Checks how Analytics turns managed values into native ones and back: text maps, single values,
 * mixed maps, JSON objects and lists. The native side is the registry that SdkWorld sets up, so
 * results can be cast to NativeMap, NativeList or NativeValue and looked into. Values with no
 * native form are left out or reported, while a missing native class or wrong JSON reaches the
 * caller as an exception.
 */
using System.Text.Json.Nodes;
using Engine;
using J = Sdk.QorStringPrefs.JavaTypes;

namespace Sdk.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_dictionary_becomes_a_native_hash_map_in_its_order()
    {
        var empty = (NativeMap)Analytics.ToJavaHashMap([]).Instance;
        var map = (NativeMap)Analytics.ToJavaHashMap(new Dictionary<string, string> { ["b"] = "2", ["a"] = "1" }).Instance;

        Assert.Equal(J.HashMap, map.ClassName);
        Assert.Empty(empty.Entries);
        // The keys go in as b, a and must come out that way, neither sorted nor regrouped.
        Assert.Equal([new("b", "2"), new("a", "1")], map.Entries);
    }

    [Fact]
    public void Without_a_native_map_class_the_conversion_fails_to_its_caller()
    {
        NativeBridge.Registry.Remove(J.HashMap);
        Assert.Throws<NativeException>(() => Analytics.ToJavaHashMap([]));
    }

    /// <summary>
    /// The columns are the input, the native class expected and the value it holds. A bool travels
    /// as an Integer of 1 or 0, and a double is held as a float inside a Double. A short is not
    /// widened to an int: like null, it gives no native value.
    /// </summary>
    public static TheoryData<object?, string?, object?> Values => new()
    {
        { 7, J.Integer, 7 },
        { true, J.Integer, 1 },
        { false, J.Integer, 0 },
        { 7L, J.Long, 7L },
        { 1.5f, J.Float, 1.5f },
        { 2.5, J.Double, 2.5f },
        { "text", J.String, "text" },
        { (short)3, null, null },
        { null, null, null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Single_values_become_native_values_by_exact_kind(object? value, string? nativeClass, object? held)
    {
        var native = Analytics.ToJavaValue(value);

        Assert.Equal(nativeClass, native?.ClassName);
        Assert.Equal(held, (native?.Instance as NativeValue)?.Value);
    }

    /// <summary>
    /// The date has no native form, so its entry is dropped and the other two keep their order. The
    /// info line names the dropped value's type.
    /// </summary>
    [Fact]
    public void A_value_map_leaves_out_what_has_no_native_value_and_says_so()
    {
        var map = (NativeMap)Analytics.ToJavaMap(new Dictionary<string, object?> { ["t"] = "x", ["b"] = true, ["d"] = DateTime.UnixEpoch }).Instance;

        Assert.Equal(["t", "b"], map.Entries.Select(e => e.Key));
        Assert.Contains(world.InfoLines, l => l.Contains(nameof(DateTime), StringComparison.Ordinal));
    }

    [Fact]
    public void Json_objects_and_text_lists_cross_both_ways()
    {
        var native = Analytics.ToJavaJSONObject(new JsonObject { ["a"] = 1 });
        Assert.Equal(1, (int)Analytics.FromJavaJSONObject(native)!["a"]!);
        // The text is valid JSON but an array, so parsing alone would succeed. The conversion also
        // insists on an object.
        Assert.Throws<FormatException>(() => Analytics.FromJavaJSONObject(new NativeObject(J.JsonObject, "[1, 2]")));

        var list = (NativeList)Analytics.ToJavaList(["x", "y"]).Instance;
        Assert.Equal(["x", "y"], list.Items);
    }

    [Fact]
    public void Preset_properties_report_nested_values_and_keep_nothing()
    {
        Analytics.RegisterPreProperties(new JsonObject { ["level"] = 3, ["vip"] = true, ["tags"] = new JsonArray(1, 2), ["o"] = new JsonObject() });

        // The array and the object account for the two errors. Nothing is stored afterwards, not
        // even the plain level and vip values.
        Assert.Equal(2, world.Errors.Count);
        Assert.Null(Analytics.GetPreProperties());
    }
}
