using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>Key-value preferences. Changes stay in memory until <see cref="Save"/> (or shutdown).</summary>
public static class Preferences
{
    private static PrefsStore S => Runtime.World.Storage.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.Get(key, out var v) && v is long l ? (int)l : defaultValue;

    public static void SetInt(string key, int value) => S.Set(key, (long)value);

    public static float GetFloat(string key, float defaultValue = 0f) => S.Get(key, out var v) && v is double d ? (float)d : defaultValue;

    public static void SetFloat(string key, float value) => S.Set(key, (double)value);

    public static string GetString(string key, string defaultValue = "") => S.Get(key, out var v) && v is string s ? s : defaultValue;

    public static void SetString(string key, string value) => S.Set(key, value ?? string.Empty);

    public static bool HasKey(string key) => S.Get(key, out _);

    public static void DeleteKey(string key) => S.Delete(key);

    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes the preferences to disk atomically.</summary>
    public static void Save() => S.Save();
}

internal sealed class PrefsStore(string path)
{
    private readonly Lock gate = new();
    private Dictionary<string, object>? values;
    private bool dirty;

    public string FilePath => path;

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
            Values[key] = value;
            dirty = true;
        }
    }

    public void Delete(string key)
    {
        lock (gate)
        {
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
            if (!dirty || values is null)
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

    private Dictionary<string, object> Values => values ??= Read();

    private Dictionary<string, object> Read()
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return result;
        }

        try
        {
            var file = Json.FromJson<PrefsFile>(File.ReadAllText(path)) ?? new PrefsFile();
            foreach (var (k, v) in file.Ints)
            {
                result[k] = v;
            }

            foreach (var (k, v) in file.Floats)
            {
                result[k] = v;
            }

            foreach (var (k, v) in file.Strings)
            {
                result[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            var aside = AtomicFile.KeepAside(path, "damaged");
            Log.Error($"preferences file could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting afresh");
            result.Clear();
        }

        return result;
    }

    private sealed class PrefsFile
    {
        public Dictionary<string, long> Ints = [];
        public Dictionary<string, double> Floats = [];
        public Dictionary<string, string> Strings = [];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"prefs at {path}");
}
