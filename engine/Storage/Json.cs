using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>JSON of public fields and properties, as records and data assets are stored.</summary>
public static class Json
{
    // Fixed from the start, so any thread may read a type's metadata (and build it ahead).
    public static readonly JsonSerializerOptions Options = Fixed(new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    private static readonly JsonSerializerOptions Indented = Fixed(new(Options) { WriteIndented = true });

    public static string ToJson(object? value, bool pretty = false) =>
        JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), pretty ? Indented : Options);

    /// <summary>Parses; throws <see cref="JsonException"/> on text that is not JSON of that shape.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    public static object? FromJson(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>The writer's view of a type: which members it stores, under which names.</summary>
    public static JsonTypeInfo TypeInfo(Type type) => Options.GetTypeInfo(type);

    /// <summary>
    /// Builds ahead how a type is read and written (the first use of a type costs milliseconds of
    /// reflection); safe on any thread. A type with a parameterless constructor also has a new value
    /// written and read back, which compiles its members' accessors as the first real use would.
    /// </summary>
    public static void Prepare(Type type)
    {
        Options.GetTypeInfo(type);
        Indented.GetTypeInfo(type);
        if (type.GetConstructor(Type.EmptyTypes) is not null && Activator.CreateInstance(type) is { } sample)
        {
            JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(sample, type, Options), type, Options);
            JsonSerializer.SerializeToNode(sample, type, Options)?.Deserialize(type, Options);
            JsonSerializer.Serialize(sample, type, Indented);
        }
    }

    private static JsonSerializerOptions Fixed(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
