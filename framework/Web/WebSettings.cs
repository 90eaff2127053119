using Engine;

namespace Framework;

/// <summary>
/// Where the game's web service lives. The default is the address the game ships with; a
/// content file at <see cref="AssetPath"/> (JSON of these fields) points it elsewhere.
/// </summary>
public sealed class WebSettings : DataAsset
{
    public const string AssetPath = "Settings/WebSettings";

    /// <summary>Base address of the service, ending with a slash; request paths are appended to it.</summary>
    public string BaseUrl = "https://api.hideandcarry.example/";

    /// <summary>The settings in force: the content file's when there is one, else the defaults.</summary>
    public static WebSettings Current =>
        (Runtime.IsRunning ? Resources.Load<WebSettings>(AssetPath) : null) ?? new WebSettings();
}
