namespace Sdk;

/// <summary>Event lines shared by the banner and interstitial listeners.</summary>
internal static class AdEventTexts
{
    public const string Loaded = "QorSDK ad loaded";
    public const string LoadFail = "QorSDK ad load fail";
    public const string Show = "QorSDK ad show";
    public const string ShowFail = "QorSDK ad show fail";
    public const string Clicked = "QorSDK ad clicked";
    public const string Closed = "QorSDK ad closed";
    public const string Skip = "QorSDK ad skip";
    public const string BannerLoadFail = "QorSDK banner load fail code: ";
    public const string BannerShowFail = "QorSDK banner show fail code: ";
    public const string CannotShow = "QorSDK interstitial is ready but cannot show";
    public const string NotReady = "QorSDK interstitial is not ready";
    public const string ShowFailReal = "QorSDK interstitial failed to show";
}
