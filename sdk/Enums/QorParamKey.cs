namespace Sdk;

/// <summary>The remote parameters; the value name is the key sent to the native side.</summary>
public enum QorParamKey
{
    UserGroup = 0,
    RemoveAdsShow = 1,
    RemoveAds = 2,
    LevelInterSwitch = 3,
    NativeSwitch = 4,
    MoreGame = 5,
    WithdrawDuration = 6,
}
