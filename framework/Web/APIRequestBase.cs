using System.Globalization;
using System.Text.Json.Serialization;

namespace Framework;

/// <summary>A request to the game's web service: its public fields are the JSON body.</summary>
public abstract class APIRequestBase
{
    protected APIRequestBase() { }

    /// <summary>The full address: the service's base address followed by <see cref="RequestPath"/>.</summary>
    [JsonIgnore]
    public string RequestURL => string.Format(CultureInfo.InvariantCulture, WebConst.UrlFormat, WebSettings.Current.BaseUrl, RequestPath());

    /// <summary>The request's path under the service's base address.</summary>
    public abstract string RequestPath();
}
