using System.Text.Json;
using System.Text.Json.Nodes;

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

    public static void DeleteKey(string key) => S.Delete(key);

    /// <summary>Moves the whole file aside (never deleting it) and starts an empty one; answers the new name.</summary>
    public static string? KeepAside(string reason) => S.KeepAside(reason);
}

internal sealed class SaveStore(string path)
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
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not a JSON object");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            var aside = AtomicFile.KeepAside(path, "damaged");
            Log.Error($"save file could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting afresh");
            return [];
        }
    }

    private void Write()
    {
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
