namespace Sdk;

/// <summary>Built-in defaults of the remote parameters, used when the SDK holds no remote value.</summary>
public static class QorParams
{
    /// <summary>Parameter name to its typed default (a text or a 32-bit integer), in this order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, object>> defaultValues =
    [
        new(nameof(QorParamKey.UserGroup), QorStringPrefs.DefaultUserGroup),
        new(nameof(QorParamKey.RemoveAdsShow), 2),
        new(nameof(QorParamKey.RemoveAds), 4),
        new(nameof(QorParamKey.LevelInterSwitch), 1),
        new(nameof(QorParamKey.NativeSwitch), 0),
        new(nameof(QorParamKey.MoreGame), 0),
        new(nameof(QorParamKey.WithdrawDuration), 172800),
    ];
}
