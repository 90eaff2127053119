namespace Engine;

/// <summary>The user's data folder with the preferences and save-data stores kept in it.</summary>
internal sealed class StorageContext
{
    public StorageContext(RuntimeOptions options)
    {
        DataFolder = options.DataFolder ?? DefaultDataFolder(options);
        Prefs = new PrefsStore(Path.Combine(DataFolder, "prefs.json"));
        Saves = new SaveStore(Path.Combine(DataFolder, SaveData.DefaultFileName));
    }

    public string DataFolder { get; }

    public PrefsStore Prefs { get; }

    public SaveStore Saves { get; }

    public void Flush() => Prefs.Save();

    private static string DefaultDataFolder(RuntimeOptions options)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, options.CompanyName, options.ProductName);
    }
}
