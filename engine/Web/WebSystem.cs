using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Runs web requests on the thread pool and hands finished ones back on the main thread, at the
/// start of each frame, so that behaviours and routines see them in that frame.
/// </summary>
public sealed class WebSystem : EngineSystem
{
    private readonly CancellationTokenSource shutdown = new();
    private readonly ConcurrentQueue<(WebRequest Request, WebOutcome Outcome)> finished = new();
    private HttpClient? client; // made with the first request: the world boots without it
    private int transfers;

    /// <summary>Requests whose network side is still running.</summary>
    public int ActiveTransfers => Volatile.Read(ref transfers);

    /// <summary>
    /// Blocks until at most <paramref name="stillRunning"/> transfers are running (results are
    /// handed over in the next frame). For headless hosts and tests that step a deterministic
    /// clock; false if the time ran out.
    /// </summary>
    public bool WaitForTransfers(TimeSpan timeout, int stillRunning = 0) =>
        SpinWait.SpinUntil(() => ActiveTransfers <= stillRunning, timeout);

    protected internal override void OnInput()
    {
        while (finished.TryDequeue(out var done))
        {
            done.Request.Complete(done.Outcome);
        }
    }

    protected internal override void OnShutdown()
    {
        shutdown.Cancel();
        client?.Dispose();
        finished.Clear();
    }

    internal void Begin(WebRequest request, CancellationToken token)
    {
        var transfer = new WebTransfer(
            request.Url,
            request.Method,
            request.UploadData is { } body ? (byte[])body.Clone() : null,
            [.. request.Headers],
            request.Download,
            Math.Max(0, request.MaxDownloadBytes),
            request.MaxTexturePixels,
            request.Timeout);
        Interlocked.Increment(ref transfers);
        _ = RunAsync(client ??= NewClient(), request, transfer, token);
    }

    private static HttpClient NewClient() => new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(15),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // Each transfer has its own deadline for headers and body together (WebTransfer).
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private async Task RunAsync(HttpClient http, WebRequest request, WebTransfer transfer, CancellationToken token)
    {
        try
        {
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, shutdown.Token);
            var outcome = await transfer.RunAsync(http, linked.Token).ConfigureAwait(false);
            finished.Enqueue((request, outcome));
        }
        catch (Exception e)
        {
            // Disposed during shutdown or a fault of our own: never let it escape onto the pool.
            finished.Enqueue((request, WebOutcome.Failed(WebRequestResult.ConnectionError, 0, e.Message)));
        }
        finally
        {
            Interlocked.Decrement(ref transfers);
        }
    }
}
