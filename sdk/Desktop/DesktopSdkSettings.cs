using System.Text.Json;
using Engine;

namespace Sdk.Desktop;

/// <summary>
/// Settings of the desktop stand-in, read from an optional JSON file in the user's data folder:
/// the channel, remote parameters, feature switches and advert timings.
/// </summary>
public sealed class DesktopSdkSettings
{
    public const string FileName = "publisher-sdk.json";

    public string Channel = nameof(AppChannel.GooglePlay);

    /// <summary>Remote parameters by key name; a key without a value answers the default sent.</summary>
    public Dictionary<string, string> Params = [];

    /// <summary>Feature switches by name; a missing one is off.</summary>
    public Dictionary<string, bool> Switches = [];

    public bool InitSucceeds = true;

    public float InitDelaySeconds = 0.3f;

    public float InterstitialSeconds = 3f;

    public float RewardedSeconds = 5f;

    private const float LongestSeconds = 3600f;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The file's settings, or the defaults when there is none or it cannot be read.</summary>
    public static DesktopSdkSettings Load(string dataFolder)
    {
        var path = PathIn(dataFolder);
        if (!File.Exists(path))
        {
            return new DesktopSdkSettings();
        }

        try
        {
            return (Json.FromJson<DesktopSdkSettings>(File.ReadAllText(path)) ?? new DesktopSdkSettings()).Checked();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"desktop SDK settings {path} could not be read ({e.Message}); using the defaults");
            return new DesktopSdkSettings();
        }
    }

    // A hand-edited file may hold null tables or timings that are not numbers; those take the
    // defaults. Other timings are kept within an hour (an advert's countdown has a text per second).
    private DesktopSdkSettings Checked()
    {
        var defaults = new DesktopSdkSettings();
        Params ??= defaults.Params;
        Switches ??= defaults.Switches;
        InitDelaySeconds = Seconds(InitDelaySeconds, defaults.InitDelaySeconds, 0f);
        InterstitialSeconds = Seconds(InterstitialSeconds, defaults.InterstitialSeconds, 0.1f);
        RewardedSeconds = Seconds(RewardedSeconds, defaults.RewardedSeconds, 0.1f);
        return this;
    }

    private static float Seconds(float value, float fallback, float shortest) =>
        float.IsFinite(value) ? Math.Clamp(value, shortest, LongestSeconds) : fallback;
}
