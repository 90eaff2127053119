/*
 * Keeps sound data out of the JSON by storing just the clip's path, which reading resolves through
 * AudioClip.Load.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>Writes a clip as its content path and reads it back by loading that path.</summary>
internal sealed class AudioClipReferenceConverter : JsonConverter<AudioClip>
{
    public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        var path = reader.GetString() ?? string.Empty;
        var clip = AudioClip.Load(path);
        // A path that finds no clip yields null with a warning instead of an exception, so the
        // surrounding asset can go on loading.
        if (clip is null)
        {
            Log.Warning($"sound clip '{path}' not found");
        }

        return clip;
    }

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) => writer.WriteStringValue(value.Path);
}
