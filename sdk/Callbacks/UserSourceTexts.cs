namespace Sdk;

internal static class UserSourceTexts
{
    public const string Prefix = "QorSDK user source isOrganic: ";
    public const string Source = " source: ";
    public const string Campaign = " campaign: ";
}
