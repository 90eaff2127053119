namespace Sdk;

/// <summary>Interstitial positions, sent as the value name.</summary>
public enum QorIVAdPositionName
{
    Unknown = 0,
    IV_Success = 1,
    IV_Fail = 2,
    IV_Replay = 3,
}
