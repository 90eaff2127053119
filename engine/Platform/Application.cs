using System.Globalization;
using System.Reflection;

namespace Engine;

public enum Language
{
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    French,
    German,
    Spanish,
    Russian,
    Unknown,
}

/// <summary>Facts about the running application and the machine.</summary>
public static class Application
{
    /// <summary>True while a runtime is booted; false on the way down.</summary>
    public static bool IsPlaying => Runtime.IsRunning;

    public static string ProductName => Runtime.Options.ProductName;

    public static string CompanyName => Runtime.Options.CompanyName;

    public static string Version => Runtime.Options.Version;

    /// <summary>Changes with every build of the game, so per-build work can be told apart.</summary>
    public static string BuildId => Runtime.Options.BuildId ?? EntryBuildId.Value;

    public static string DeviceModel => Runtime.Options.DeviceModel;

    public static string PersistentDataPath => Runtime.World.Storage.DataFolder;

    /// <summary>
    /// False when the data folder cannot be made or written; the stores then keep everything in
    /// memory for the session, and the log says so once. The first ask checks the folder.
    /// </summary>
    public static bool IsDataFolderWritable => Runtime.World.Storage.Writable;

    public static string ContentPath => Runtime.World.Resources.ContentFolder;

    public static bool HasFocus => Runtime.World.HasFocus;

    public static Language Language => Runtime.Options.Language ?? FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>Asked to end; the desktop host closes its window at the end of the frame.</summary>
    public static bool QuitRequested => Runtime.ServiceOrNull<QuitRequest>()?.Asked ?? false;

    public static void Quit() => Runtime.Service<QuitRequest>().Asked = true;

    /// <summary>Opens a web address in the user's browser; only http and https addresses are opened.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"refused to open address: {url}");
            return false;
        }

        return Runtime.Platform.OpenUrl(uri);
    }

    internal static Language FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => Language.English,
        "zh" => culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" or "zh-MO"
            ? Language.ChineseTraditional
            : Language.ChineseSimplified,
        "ja" => Language.Japanese,
        "ko" => Language.Korean,
        "fr" => Language.French,
        "de" => Language.German,
        "es" => Language.Spanish,
        "ru" => Language.Russian,
        "iv" or "" => Language.English,
        _ => Language.Unknown,
    };

    private static readonly Lazy<string> EntryBuildId = new(() =>
        (Assembly.GetEntryAssembly() ?? typeof(Application).Assembly).ManifestModule.ModuleVersionId.ToString("N"));
}

/// <summary>The window (or, headless, the simulated screen) in pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.World.ScreenWidth;

    public static int Height => Runtime.World.ScreenHeight;
}
