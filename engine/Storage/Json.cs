using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>JSON of public fields and properties, as records and data assets are stored.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true };

    public static string ToJson(object? value, bool pretty = false) =>
        JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), pretty ? Indented : Options);

    /// <summary>Parses; throws <see cref="JsonException"/> on text that is not JSON of that shape.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    public static object? FromJson(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>The writer's view of a type: which members it stores, under which names.</summary>
    public static JsonTypeInfo TypeInfo(Type type)
    {
        if (!Options.IsReadOnly)
        {
            Options.MakeReadOnly(populateMissingResolver: true);
        }

        return Options.GetTypeInfo(type);
    }
}
