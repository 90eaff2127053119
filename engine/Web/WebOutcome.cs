namespace Engine;

/// <summary>What a transfer produced, built off the main thread and handed over whole.</summary>
internal sealed record WebOutcome(WebRequestResult Result, long Code, string Error, byte[] Data, Texture? Texture)
{
    public static WebOutcome Failed(WebRequestResult result, long code, string error, byte[]? data = null) =>
        new(result, code, error, data ?? [], null);
}
