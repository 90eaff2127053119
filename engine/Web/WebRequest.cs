using System.Text;

namespace Engine;

/// <summary>
/// One HTTP request. It is sent off the main thread and finishes on it: the result, code, error
/// text and download appear during a later frame, before the per-frame steps run. A routine can
/// yield the request (or the value of <see cref="SendWebRequest"/>) to wait for it.
/// </summary>
public sealed class WebRequest : CustomWait, IDisposable
{
    public const string MethodGet = "GET";
    public const string MethodPost = "POST";

    /// <summary>Default cap on an answer body: larger answers fail as a data-processing error.</summary>
    public const int DefaultMaxDownloadBytes = 32 * 1024 * 1024;

    /// <summary>Default time for the whole transfer, headers and body together.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    private readonly List<KeyValuePair<string, string>> headers = [];
    private CancellationTokenSource? cancel;
    private WebOutcome? outcome;
    private Phase phase;

    public WebRequest(string url, string method = MethodGet, WebDownload download = WebDownload.Buffer)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrWhiteSpace(method);
        Url = url;
        Method = method;
        Download = download;
    }

    private enum Phase
    {
        Created,
        Sending,
        Done,
    }

    /// <summary>A GET whose answer is decoded as a PNG or JPEG picture.</summary>
    public static WebRequest GetTexture(string url) => new(url, MethodGet, WebDownload.Texture);

    public string Url { get; }

    public string Method { get; }

    /// <summary>Raw bytes sent as the request body; null sends none.</summary>
    public byte[]? UploadData { get; set; }

    public WebDownload Download { get; set; }

    public int MaxDownloadBytes { get; set; } = DefaultMaxDownloadBytes;

    /// <summary>Time from the send until the last byte of the answer; a transfer not done by then is a connection error.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>Pixel budget of a texture download (width x height).</summary>
    public long MaxTexturePixels { get; set; } = ImageDecoder.DefaultMaxPixels;

    public bool IsDone => phase == Phase.Done;

    public WebRequestResult Result => outcome?.Result ?? WebRequestResult.InProgress;

    /// <summary>The HTTP status of the answer; 0 when none arrived.</summary>
    public long ResponseCode => outcome?.Code ?? 0;

    /// <summary>What went wrong, empty on success.</summary>
    public string Error => outcome?.Error ?? string.Empty;

    /// <summary>The answer body (kept for error statuses too); empty when nothing was kept.</summary>
    public byte[] DownloadedData => outcome?.Data ?? [];

    /// <summary>The answer body read as UTF-8.</summary>
    public string DownloadedText => new UTF8Encoding(false).GetString(DownloadedData).TrimStart('\uFEFF');

    /// <summary>The decoded picture of a successful texture download.</summary>
    public Texture? Texture => outcome?.Texture;

    public override bool KeepWaiting => phase == Phase.Sending;

    internal IReadOnlyList<KeyValuePair<string, string>> Headers => headers;

    /// <summary>Sets a request header (the last value for a name wins).</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        if (phase != Phase.Created)
        {
            throw new InvalidOperationException("headers must be set before sending");
        }

        headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        headers.Add(new(name, value));
    }

    /// <summary>Starts the request; main thread only, once per request.</summary>
    public WebRequest SendWebRequest()
    {
        if (phase != Phase.Created)
        {
            throw new InvalidOperationException("a web request is sent only once");
        }

        phase = Phase.Sending;
        cancel = new CancellationTokenSource();
        Runtime.GetSystem<WebSystem>().Begin(this, cancel.Token);
        return this;
    }

    /// <summary>Gives the request up at once: it ends as a connection error and its answer is ignored.</summary>
    public void Abort()
    {
        if (phase != Phase.Sending)
        {
            return;
        }

        cancel?.Cancel();
        Complete(WebOutcome.Failed(WebRequestResult.ConnectionError, 0, "Request aborted"));
    }

    public void Dispose()
    {
        Abort();
        cancel?.Dispose();
        cancel = null;
    }

    /// <summary>Main thread: the transfer's outcome becomes visible.</summary>
    internal void Complete(WebOutcome result)
    {
        if (phase != Phase.Sending)
        {
            return;
        }

        outcome = result;
        phase = Phase.Done;
    }
}
