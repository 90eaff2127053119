namespace Sdk;

/// <summary>Interstitial kinds, sent as the number.</summary>
public enum IVADType
{
    IV1 = 0,
    IV2 = 1,
    IV3 = 2,
    IV4 = 3,
    IV5 = 4,
    IV6 = 5,
    IV7 = 6,
    iv8 = 7,
    MAX = 8,
}
