namespace Framework;

/// <summary>Text constants of the web request layer.</summary>
public static class WebConst
{
    /// <summary>Joins the base address and a request path: the same two-place form as the SDK's prefixed keys.</summary>
    public const string UrlFormat = Sdk.QorStringPrefs.JoinFormat;

    public const string RequestMethod = "POST";

    public const string HeaderName = "Content-Type";

    public const string HeaderValue = "application/json";

    public const string ResponseLog = "api response code: ";
}
