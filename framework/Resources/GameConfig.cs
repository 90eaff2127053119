using System.Text.Json.Serialization;
using Sdk;

namespace Framework;

/// <summary>The game's build switches.</summary>
public sealed class GameConfig : ConfigBase<GameConfig>
{
    /// <summary>Debug build: the start-up opens the in-game debug console.</summary>
    public bool IsDebug;

    /// <summary>The no-ads purchase may be offered.</summary>
    public bool UseIAP;

    /// <summary>A user-group switch; nothing reads it.</summary>
    public bool UserMMO;

    /// <summary>The purchase is available in this build and channel; the SDK is asked only when the build allows it.</summary>
    [JsonIgnore]
    public bool IsIAPOn => UseIAP && QorSDKManager.Instance.IsIAPEnabled;
}
