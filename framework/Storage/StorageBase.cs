using System.Globalization;
using Engine;

namespace Framework;

/// <summary>
/// A persisted record: one instance per type, read from the save data under the type's name on
/// first access and written back whole by <see cref="Save"/>. A first-run hook and a per-build
/// hook run once each, guarded by flags in the preferences.
/// </summary>
public abstract class StorageBase<T> where T : StorageBase<T>, new()
{
    public const string FirstRunFlagPrefix = "StorageCreated_";
    public const string BuildFlagPrefix = "StorageBuild_";

    // One per world: a newly booted world reads the record again.
    private static readonly RuntimeSlot<T> Slot = new();

    /// <summary>The record; the first access in a run loads it.</summary>
    public static T Instance
    {
        get
        {
            var found = Slot.Value;
            if (found is null)
            {
                Load();
                found = Slot.Value;
            }

            return found!;
        }
    }

    internal static string Key => typeof(T).Name;

    internal static string FirstRunFlag => FirstRunFlagPrefix + Key;

    internal static string BuildFlag => BuildFlagPrefix + Key + Application.BuildId;

    /// <summary>Reads the stored record or makes a new one, runs the once-only hooks, and saves it at once.</summary>
    public static void Load()
    {
        var stored = ReadStored(out var record);
        Slot.Value = record;
        if (!stored && Preferences.GetInt(FirstRunFlag) != 1)
        {
            SetFlag(FirstRunFlag);
            record.OnFirstCreate();
        }

        if (Preferences.GetInt(BuildFlag) != 1)
        {
            SetFlag(BuildFlag);
            record.OnNewBuild();
        }

        Save();
    }

    /// <summary>Stores the current record under its type name, replacing the stored copy.</summary>
    public static void Save()
    {
        if (Slot.Find() is { } record)
        {
            SaveData.Save(Key, record);
        }
    }

    /// <summary>Once per build of the game, on the first access after it was installed.</summary>
    protected virtual void OnNewBuild() { }

    /// <summary>Once per device, when the record is first created with its defaults.</summary>
    protected virtual void OnFirstCreate() { }

    private static void SetFlag(string pKey)
    {
        // On disk before the hook runs, so a crash inside the hook does not run it twice.
        Preferences.SetInt(pKey, 1);
        Preferences.Save();
    }

    private static bool ReadStored(out T record)
    {
        record = new T();
        var defaulted = new List<string>();
        try
        {
            if (!SaveData.TryLoadInto(Key, record, defaulted))
            {
                return false;
            }
        }
        catch (SaveDataException e)
        {
            // A record that cannot be read is never overwritten in place: the file is copied aside
            // first, and the other records in it stay where they are.
            var aside = KeepCopyAside();
            Log.Error($"{Key}: stored record cannot be read ({e.Message}); the save file was kept as {aside}, starting from a fresh record");
            record = new T();
            return false;
        }

        if (defaulted.Count > 0)
        {
            // One bad field costs that field only; the copy keeps what the record is about to overwrite.
            var aside = KeepCopyAside();
            Log.Error($"{Key}: stored {string.Join(", ", defaulted)} could not be read and took the default; every other field was kept; the save file was kept as {aside}");
        }

        return true;
    }

    private static string KeepCopyAside()
    {
        var path = SaveData.FilePath;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{Key}-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{Key}-{stamp}-{n}";
        }

        try
        {
            File.Copy(path, aside);
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Key}: could not copy the save file aside: {e.Message}");
            return "(not copied)";
        }
    }
}
