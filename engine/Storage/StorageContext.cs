namespace Engine;

/// <summary>The user's data folder with the preferences and save-data stores kept in it.</summary>
internal sealed class StorageContext
{
    // Judged once, at the first write: a folder that cannot be written is said so in one line and
    // the stores keep everything in memory for the session, instead of failing at every write.
    private readonly Lazy<bool> writable;

    public StorageContext(RuntimeOptions options)
    {
        DataFolder = options.DataFolder ?? DefaultDataFolder(options);
        writable = new Lazy<bool>(CheckFolder, LazyThreadSafetyMode.ExecutionAndPublication);
        Prefs = new PrefsStore(Path.Combine(DataFolder, "prefs.json"), this);
        Saves = new SaveStore(Path.Combine(DataFolder, SaveData.DefaultFileName), this);
    }

    public string DataFolder { get; }

    public bool Writable => writable.Value;

    public PrefsStore Prefs { get; }

    public SaveStore Saves { get; }

    public void Flush() => Prefs.Save();

    private bool CheckFolder()
    {
        if (DataFolderCheck.Refusal(DataFolder) is not { } refusal)
        {
            return true;
        }

        Log.Error(refusal + "; progress is kept only until the game closes");
        return false;
    }

    private static string DefaultDataFolder(RuntimeOptions options)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, options.CompanyName, options.ProductName);
    }
}
