using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>Stored data that cannot be read back as the asked type.</summary>
public sealed class SaveDataException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Records stored under keys in one JSON file in the user's data folder. Every save rewrites the
/// file atomically; a file that cannot be parsed is kept aside under another name and a fresh one begun.
/// </summary>
public static class SaveData
{
    public const string DefaultFileName = "SaveFile.json";

    private static SaveStore S => Runtime.World.Storage.Saves;

    public static string FilePath => S.FilePath;

    /// <summary>Stores the value under the key and writes the file at once.</summary>
    public static void Save<T>(string key, T value) => S.Save(key, JsonSerializer.SerializeToNode(value, Json.Options));

    public static bool KeyExists(string key) => S.Has(key);

    /// <summary>The stored value, or the default when the key is missing or unreadable (logged).</summary>
    public static T Load<T>(string key, T defaultValue)
    {
        try
        {
            return TryLoad<T>(key, out var value) ? value : defaultValue;
        }
        catch (SaveDataException e)
        {
            Log.Error(e.Message);
            return defaultValue;
        }
    }

    /// <summary>False when the key is missing; throws <see cref="SaveDataException"/> when it cannot be read as T.</summary>
    public static bool TryLoad<T>(string key, out T value)
    {
        value = default!;
        if (S.Get(key) is not { } node)
        {
            return false;
        }

        try
        {
            var parsed = node.Deserialize<T>(Json.Options);
            if (parsed is null)
            {
                return false;
            }

            value = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new SaveDataException($"stored '{key}' cannot be read as {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads the object stored under the key into <paramref name="record"/> member by member, as
    /// the JSON writer names them: a member that reads takes the stored value; one that does not
    /// (a wrong type, or null where the record holds a value) keeps the record's own and is named
    /// in <paramref name="defaulted"/>. False when the key is missing; throws
    /// <see cref="SaveDataException"/> when the stored value is not an object at all.
    /// </summary>
    public static bool TryLoadInto<T>(string key, T record, List<string> defaulted) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(defaulted);
        if (S.Get(key) is not { } node)
        {
            return false;
        }

        if (node is not JsonObject stored)
        {
            throw new SaveDataException($"stored '{key}' is not a record of {typeof(T).Name}");
        }

        foreach (var member in Json.TypeInfo(typeof(T)).Properties)
        {
            if (member.Set is { } set && stored.TryGetPropertyValue(member.Name, out var value) && !TryReadMember(member, value, record, set))
            {
                defaulted.Add(member.Name);
            }
        }

        (record as IJsonOnDeserialized)?.OnDeserialized();
        return true;
    }

    private static bool TryReadMember(JsonPropertyInfo member, JsonNode? value, object record, Action<object, object?> set)
    {
        var current = member.Get?.Invoke(record);
        try
        {
            var read = value?.Deserialize(member.PropertyType, Json.Options);
            if (read is null && current is not null)
            {
                return false;
            }

            set(record, read);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or ArgumentException or OverflowException)
        {
            return false;
        }
    }

    public static void DeleteKey(string key) => S.Delete(key);

    /// <summary>Moves the whole file aside (never deleting it) and starts an empty one; answers the new name.</summary>
    public static string? KeepAside(string reason) => S.KeepAside(reason);
}

internal sealed class SaveStore(string path, StorageContext storage)
{
    private JsonObject? root;

    public string FilePath => path;

    public bool Has(string key) => Root.ContainsKey(key);

    public JsonNode? Get(string key) => Root.TryGetPropertyValue(key, out var n) ? n : null;

    public void Save(string key, JsonNode? node)
    {
        Root[key] = node;
        Write();
    }

    public void Delete(string key)
    {
        if (Root.Remove(key))
        {
            Write();
        }
    }

    public string? KeepAside(string reason)
    {
        root = [];
        if (!File.Exists(path))
        {
            return null;
        }

        var aside = AtomicFile.KeepAside(path, reason);
        Log.Error($"save data kept aside as {Path.GetFileName(aside)}");
        return aside;
    }

    private JsonObject Root => root ??= Read();

    private JsonObject Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            // Parsed and walked whole here, so a duplicated key or any other damage is found now,
            // inside this catch, and not at some later look-up.
            var parsed = JsonNode.Parse(File.ReadAllText(path), documentOptions: DocumentOptions) as JsonObject
                ?? throw new JsonException("not a JSON object");
            Materialise(parsed);
            return parsed;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"save file could not be read ({e.Message}); {KeptAs(path)}, starting afresh");
            return [];
        }
    }

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowDuplicateProperties = false,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static void Materialise(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj)
                {
                    Materialise(child);
                }

                break;
            case JsonArray array:
                foreach (var child in array)
                {
                    Materialise(child);
                }

                break;
        }
    }

    /// <summary>Moves the damaged file aside and says where; a file that cannot be moved is left and said so.</summary>
    private static string KeptAs(string file)
    {
        try
        {
            return "kept as " + Path.GetFileName(AtomicFile.KeepAside(file, "damaged"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be kept aside ({e.Message})";
        }
    }

    private void Write()
    {
        if (!storage.Writable)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, Root.ToJsonString(Json.Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write save data: {e.Message}");
        }
    }
}
