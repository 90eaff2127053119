namespace Sdk;

/// <summary>Codes of a failed advert show.</summary>
public enum AdShowFailCodeType
{
    AdShowFailReal = 57,
    AdIsNotReady = 58,
    AdIsReadyCannotShow = 59,
}
