/*
 * Keeps typed preferences in one in-memory dictionary, filled from a JSON file on first use and
 * written back only on a save. The static class holds no state and forwards to the current world's
 * store, widening int to long and float to double on the way in and narrowing on the way out. The
 * store guards its dictionary and change mark with one lock, so the first get, set or delete also
 * reads the file under it. Saving regroups the entries by runtime type into three sections, which
 * reading merges back into the single dictionary.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>Key-value preferences. Changes stay in memory until <see cref="Save"/> (or shutdown).</summary>
public static class Preferences
{
    private static PrefsStore S => Runtime.World.Storage.Prefs;

    /// <summary>
    /// The default also comes back when the key holds another type: after SetFloat("a", 1f),
    /// GetInt("a", 5) gives 5.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => S.Get(key, out var v) && v is long l ? (int)l : defaultValue;

    public static void SetInt(string key, int value) => S.Set(key, (long)value);

    public static float GetFloat(string key, float defaultValue = 0f) => S.Get(key, out var v) && v is double d ? (float)d : defaultValue;

    public static void SetFloat(string key, float value) => S.Set(key, (double)value);

    public static string GetString(string key, string defaultValue = "") => S.Get(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>
    /// Null becomes an empty text, so the key still exists afterwards and HasKey answers true.
    /// </summary>
    public static void SetString(string key, string value) => S.Set(key, value ?? string.Empty);

    public static bool HasKey(string key) => S.Get(key, out _);

    public static void DeleteKey(string key) => S.Delete(key);

    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes the preferences to disk atomically.</summary>
    public static void Save() => S.Save();

    /// <summary>Builds ahead how the file is written, which the first write would; safe on any thread.</summary>
    public static void PrepareWriting() => PrefsStore.PrepareWriting();
}

internal sealed class PrefsStore(string path, StorageContext storage)
{
    /// <summary>
    /// Held around every use of the two fields below; Values and Read take no lock themselves and
    /// rely on their caller holding it.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// Null until the first access, which lets Save tell an untouched store without reading the
    /// file.
    /// </summary>
    private Dictionary<string, object>? values;
    private bool dirty;

    public string FilePath => path;

    public static void PrepareWriting() => Json.Prepare(typeof(PrefsFile));

    public bool Get(string key, out object? value)
    {
        lock (gate)
        {
            value = null;
            return Values.TryGetValue(key, out value!);
        }
    }

    public void Set(string key, object value)
    {
        lock (gate)
        {
            // A key has one value whatever its type, so setting it as another type replaces the
            // old entry instead of adding a second.
            Values[key] = value;
            dirty = true;
        }
    }

    public void Delete(string key)
    {
        lock (gate)
        {
            // Removing a missing key leaves the mark as it was, neither causing a write nor
            // cancelling one already due.
            dirty |= Values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            Values.Clear();
            dirty = true;
        }
    }

    public void Save()
    {
        lock (gate)
        {
            // When storage is not writable the change mark stays set, so a later save can still
            // write the changes.
            if (!dirty || values is null || !storage.Writable)
            {
                return;
            }

            var file = new PrefsFile();
            foreach (var (k, v) in values)
            {
                switch (v)
                {
                    case long l:
                        file.Ints[k] = l;
                        break;
                    case double d:
                        file.Floats[k] = d;
                        break;
                    case string s:
                        file.Strings[k] = s;
                        break;
                }
            }

            try
            {
                AtomicFile.WriteAllText(path, Json.ToJson(file, pretty: true));
                // Cleared only once the write has succeeded; after a failure caught below, the
                // next save tries again.
                dirty = false;
            }
            catch (IOException e)
            {
                Log.Error($"could not write preferences: {e.Message}");
            }
            catch (UnauthorizedAccessException e)
            {
                Log.Error($"could not write preferences: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Whatever Read returns is kept, even an empty result after a failure, so the file is read
    /// once per store.
    /// </summary>
    private Dictionary<string, object> Values => values ??= Read();

    // Never throws: a file that is not JSON is kept aside and the preferences start empty; a
    // section or an entry of the wrong kind is left out alone, and the rest is kept.
    private Dictionary<string, object> Read()
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return result;
        }

        var dropped = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                // Thrown to reach the catch below, so a valid file holding, say, an array is
                // handled like broken JSON.
                throw new JsonException("not a JSON object");
            }

            // Sections share one dictionary, so a key found in several takes the last one read:
            // "a" in Ints and in Strings ends up as the text.
            ReadSection(document.RootElement, nameof(PrefsFile.Ints), result, dropped, ReadInt);
            ReadSection(document.RootElement, nameof(PrefsFile.Floats), result, dropped, ReadFloat);
            ReadSection(document.RootElement, nameof(PrefsFile.Strings), result, dropped, ReadString);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"preferences file could not be read ({e.Message}); {KeptAside(move: true)}, starting afresh");
            // A new dictionary, so entries read before the failure are not carried over.
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        if (dropped.Count > 0)
        {
            // Copied, not moved, because the original still supplies the kept entries; the next
            // write replaces it without the dropped ones.
            Log.Error($"preferences {string.Join(", ", dropped)} could not be read and were left out; the rest was kept; {KeptAside(move: false)}");
        }

        return result;
    }

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static void ReadSection(JsonElement root, string name, Dictionary<string, object> into, List<string> dropped, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return;
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            dropped.Add(name);
            return;
        }

        foreach (var entry in section.EnumerateObject())
        {
            // A null from the reader means the wrong kind, so only this entry is dropped and
            // reported, for example as "Ints.volume".
            if (read(entry.Value) is { } value)
            {
                into[entry.Name] = value;
            }
            else
            {
                dropped.Add($"{name}.{entry.Name}");
            }
        }
    }

    /// <summary>
    /// A number that is not a whole long, such as 1.5, gives null and is dropped, not rounded.
    /// </summary>
    private static object? ReadInt(JsonElement e) => e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var l) ? l : null;

    private static object? ReadString(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString() : null;

    // The writer stores NaN and the infinities as named texts.
    private static object? ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetDouble(out var d) => d,
        JsonValueKind.String => e.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    /// <summary>Keeps the file under another name (moved when nothing of it is used, else copied) and says where.</summary>
    private string KeptAside(bool move)
    {
        try
        {
            if (move)
            {
                return "kept as " + Path.GetFileName(AtomicFile.KeepAside(path, "damaged"));
            }

            var aside = AtomicFile.AsideName(path, "damaged");
            File.Copy(path, aside);
            return "a copy was kept as " + Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be kept aside ({e.Message})";
        }
    }

    /// <summary>
    /// The field names are the section names in the file, used for both writing and look-up, so
    /// renaming one makes existing files' entries in that section go unread.
    /// </summary>
    private sealed class PrefsFile
    {
        public Dictionary<string, long> Ints = [];
        public Dictionary<string, double> Floats = [];
        public Dictionary<string, string> Strings = [];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"prefs at {path}");
}
