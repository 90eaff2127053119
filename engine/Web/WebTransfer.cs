/*
 * Carries one web request from settings to a finished WebOutcome, away from the main thread.
 * WebSystem.Begin builds the record, so the running transfer reads its own settings, and
 * WebSystem.RunAsync awaits it and queues the result. Inside, RunAsync sets the deadline and
 * TransferAsync does the work: check the URL, build the message, send it, read the body under the
 * size limit, then sort by status code and download kind. Expected network failures come back as
 * outcomes; other exceptions pass up to WebSystem, which turns them into a ConnectionError.
 */
using System.Net.Http.Headers;

namespace Engine;

/// <summary>A request's settings copied at send time, and the network work done off the main thread.</summary>
internal sealed record WebTransfer(
    string Url,
    string Method,
    byte[]? Body,
    KeyValuePair<string, string>[] Headers,
    WebDownload Download,
    int MaxDownloadBytes,
    long MaxTexturePixels,
    TimeSpan Timeout)
{
    public const string TimeoutText = "Request timeout";
    public const string RedirectLoopText = "too many redirects";

    /// <summary>The transfer under one deadline: a stalled body ends it as surely as a stalled server.</summary>
    public async Task<WebOutcome> RunAsync(HttpClient client, CancellationToken token)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        // A zero or negative timeout sets no deadline; only the caller's token can then end the
        // transfer.
        if (Timeout > TimeSpan.Zero && Timeout != System.Threading.Timeout.InfiniteTimeSpan)
        {
            deadline.CancelAfter(Timeout);
        }

        var outcome = await TransferAsync(client, deadline.Token).ConfigureAwait(false);
        // TransferAsync sees only the linked token and reports its cancellation as an abort. If
        // the deadline fired and the caller's token did not, the text becomes the timeout. The
        // code is kept: a 200 whose body stalls ends as ConnectionError with code 200.
        return outcome.Result == WebRequestResult.ConnectionError && deadline.IsCancellationRequested && !token.IsCancellationRequested
            ? WebOutcome.Failed(WebRequestResult.ConnectionError, outcome.Code, TimeoutText)
            : outcome;
    }

    private async Task<WebOutcome> TransferAsync(HttpClient client, CancellationToken token)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return WebOutcome.Failed(WebRequestResult.ConnectionError, 0, "Malformed URL");
        }

        // Outside the try: a method name that HttpMethod rejects throws through to
        // WebSystem.RunAsync.
        using var message = BuildMessage(uri);
        HttpResponseMessage response;
        try
        {
            // Returns once the headers are in; otherwise the client would buffer the whole body
            // before ReadBodyAsync could apply the limit.
            response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return WebOutcome.Failed(WebRequestResult.ConnectionError, 0, "Request aborted");
        }
        catch (OperationCanceledException)
        {
            // Cancelled without our token, as when the handler's own 15-second connect timeout
            // runs out.
            return WebOutcome.Failed(WebRequestResult.ConnectionError, 0, "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return WebOutcome.Failed(WebRequestResult.ConnectionError, 0, "Cannot connect to destination host: " + e.Message);
        }

        using (response)
        {
            var code = (long)response.StatusCode;
            byte[] data;
            try
            {
                // Read before the status is looked at, so error outcomes carry the server's body;
                // an oversized 404 therefore ends as DataProcessingError, not ProtocolError.
                var read = await ReadBodyAsync(response, token).ConfigureAwait(false);
                if (read is null)
                {
                    return WebOutcome.Failed(WebRequestResult.DataProcessingError, code, $"answer is larger than {MaxDownloadBytes} bytes");
                }

                data = read;
            }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
            {
                return WebOutcome.Failed(WebRequestResult.ConnectionError, code, token.IsCancellationRequested ? "Request aborted" : "Connection lost: " + e.Message);
            }

            // The client follows redirects itself; one still standing at the end is a loop or a dead end.
            if (code is >= 300 and < 400)
            {
                return WebOutcome.Failed(WebRequestResult.ProtocolError, code, $"{RedirectLoopText} (HTTP {code})", data);
            }

            if (code >= 400)
            {
                return WebOutcome.Failed(WebRequestResult.ProtocolError, code, $"HTTP/{response.Version.ToString(2)} {code} {response.ReasonPhrase}".TrimEnd(), data);
            }

            if (Download != WebDownload.Texture)
            {
                // Kinds other than Buffer get an empty array, though the body was read and counted
                // against the limit.
                return new WebOutcome(WebRequestResult.Success, code, string.Empty, Download == WebDownload.Buffer ? data : [], null);
            }

            return ImageDecoder.TryDecode(data, out var texture, out var error, MaxTexturePixels)
                ? new WebOutcome(WebRequestResult.Success, code, string.Empty, data, texture)
                : WebOutcome.Failed(WebRequestResult.DataProcessingError, code, error, data);
        }
    }

    private HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (Body is not null)
        {
            message.Content = new ByteArrayContent(Body);
        }

        foreach (var (name, value) in Headers)
        {
            // Content-Type and friends belong to the body, not the request.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                // Without a body there is no content to hold it, so a Content-Type on a bodiless
                // request is dropped silently.
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        // Must follow the loop, so that a type given in Headers wins over this default.
        if (message.Content is { } content && content.Headers.ContentType is null)
        {
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        }

        return message;
    }

    /// <summary>The body, or null when it is over the size limit (checked before and while reading).</summary>
    private async Task<byte[]?> ReadBodyAsync(HttpResponseMessage response, CancellationToken token)
    {
        // The length may be absent, as with chunked or decompressed answers, so the loop below
        // counts too.
        if (response.Content.Headers.ContentLength is { } declared && declared > MaxDownloadBytes)
        {
            return null;
        }

        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0)
            {
                return buffer.ToArray();
            }

            // Checked before writing, so the buffer never exceeds the limit. With a limit of
            // 100000 and 81920 bytes held, 18080 more fit and 18081 give null.
            if (buffer.Length + n > MaxDownloadBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, n);
        }
    }
}
