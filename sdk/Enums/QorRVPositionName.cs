namespace Sdk;

/// <summary>Rewarded-advert positions, sent as the value name.</summary>
public enum QorRVPositionName
{
    Unknown = 0,
    RV_Get_Coin = 1,
    RV_Get_Diamond = 2,
    RV_Get_Skin = 3,
}
