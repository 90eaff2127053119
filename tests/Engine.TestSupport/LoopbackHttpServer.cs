/*
 * Serves canned or computed answers over a real local socket, so that HTTP client code can be
 * tested without a network. The constructor starts listening and runs AcceptLoopAsync, which hands
 * each connection to its own ServeAsync task; that reads one request, records it in Received,
 * looks up the route by path and writes the answer. Tests add routes, point the client at Url and
 * may read Received from their own thread, which is why the shared collections are concurrent.
 * Dispose cancels the one stop token that the accept loop and the connections' socket work depend
 * on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>One request as the test server received it.</summary>
public sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>
/// The answer a route gives. <paramref name="Headers"/> are sent besides the usual ones; with
/// <paramref name="StallAfter"/> the body stops after that many bytes and the connection stays
/// open, silent, until the server's bound passes.
/// </summary>
public sealed record LoopbackResponse(int Status, string ContentType, byte[] Body, IReadOnlyDictionary<string, string>? Headers = null, int? StallAfter = null)
{
    /// <summary>
    /// The body is empty; the client is led on by the Location header alone.
    /// </summary>
    public static LoopbackResponse Redirect(string location, int status = 302) =>
        new(status, "text/plain", [], new Dictionary<string, string> { ["Location"] = location });

    public static LoopbackResponse Text(int status, string text, string contentType = "text/plain; charset=utf-8") =>
        new(status, contentType, Encoding.UTF8.GetBytes(text));

    public static LoopbackResponse Json(string json) => Text(200, json, "application/json");
}

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 at a free port, for tests of code that talks to a web
/// service. Each connection serves one request and closes. Unknown paths answer 404. Every
/// wait inside is bounded, so a test that forgets to release an answer cannot hang the run.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Limits a connection's socket work and, separately, the wait at a gate.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<LoopbackRequest, Task<LoopbackResponse>>> routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Kept so that Dispose can release the handlers still waiting at a gate.
    /// </summary>
    private readonly ConcurrentBag<TaskCompletionSource> gates = [];
    private readonly Task acceptLoop;

    public LoopbackHttpServer()
    {
        // The real port is known only once the listener has started, so this comes before BaseUrl
        // is built.
        listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        acceptLoop = Task.Run(AcceptLoopAsync);
    }

    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// Filled before the handler runs, so a test can see a request arrive while its answer is still
    /// held.
    /// </summary>
    public ConcurrentQueue<LoopbackRequest> Received { get; } = new();

    public string Url(string path) => BaseUrl + path.TrimStart('/');

    /// <summary>
    /// Leading slashes are made uniform, so "a" and "/a" name one route; setting a path again
    /// replaces its handler, and letter case matters.
    /// </summary>
    public void Route(string path, Func<LoopbackRequest, Task<LoopbackResponse>> handler) => routes["/" + path.TrimStart('/')] = handler;

    public void Route(string path, Func<LoopbackRequest, LoopbackResponse> handler) => Route(path, r => Task.FromResult(handler(r)));

    /// <summary>A route whose answer waits until the returned gate is opened (or the server's bound passes).</summary>
    public TaskCompletionSource Hold(string path, LoopbackResponse answer)
    {
        // Continuations run on other threads, so a test that opens the gate does not run the
        // server's code inside its own SetResult call.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        gates.Add(gate);
        Route(path, async _ =>
        {
            // When the bound passes, the TimeoutException ends up in ServeAsync, which closes the
            // connection without an answer.
            await gate.Task.WaitAsync(Bound).ConfigureAwait(false);
            return answer;
        });
        return gate;
    }

    public void Dispose()
    {
        // Cancelling comes first so that the accept loop and the open connections stop waiting;
        // the gates then need their own cancelling, because a held handler does not watch this
        // token.
        stop.Cancel();
        foreach (var gate in gates)
        {
            gate.TrySetCanceled();
        }

        listener.Stop();
        try
        {
            acceptLoop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Cancellation or a stopped listener is the normal way out of the loop, so these
                // exceptions end it quietly.
                client = await listener.AcceptTcpClientAsync(stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a held or stalled answer does not keep other connections from being
            // served.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token))
        {
            // The linked token fires on Dispose or after the bound, whichever comes first.
            timeout.CancelAfter(Bound);
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream, timeout.Token).ConfigureAwait(false);
                // The client closed early or sent too long a head, so there is nothing to record
                // or answer.
                if (request is null)
                {
                    return;
                }

                Received.Enqueue(request);
                var answer = routes.TryGetValue(request.Path, out var handler)
                    ? await handler(request).ConfigureAwait(false)
                    : LoopbackResponse.Text(404, "not found");
                await WriteResponseAsync(stream, answer, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or TimeoutException or SocketException)
            {
                // The client went away or the test ended: nothing to answer.
            }
        }
    }

    private static async Task<LoopbackRequest?> ReadRequestAsync(NetworkStream stream, CancellationToken token)
    {
        var buffer = new List<byte>(1024);
        var one = new byte[1];
        // Reads a byte at a time so as to stop exactly at the blank line; a larger read could
        // swallow the start of the body, which is read separately below.
        while (!EndsWithBlankLine(buffer))
        {
            // A read of 0 bytes means the client closed its side; the size limit stops a head that
            // never ends.
            if (await stream.ReadAsync(one, token).ConfigureAwait(false) == 0 || buffer.Count > 64 * 1024)
            {
                return null;
            }

            buffer.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. buffer]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var parts = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0)
            {
                // Names match in any letter case, and a repeated header keeps its last value.
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
        }

        // Without a Content-Length the body is taken as empty. If the client closes before sending
        // all of it, the read throws an IOException that ServeAsync swallows.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length, System.Globalization.CultureInfo.InvariantCulture) : 0];
        await stream.ReadExactlyAsync(body, token).ConfigureAwait(false);
        // The query is dropped, so "/a?x=1" finds the route "/a" and Received shows "/a" too.
        var path = parts.Length > 1 ? parts[1].Split('?')[0] : "/";
        return new LoopbackRequest(parts[0], path, headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    private static async Task WriteResponseAsync(NetworkStream stream, LoopbackResponse answer, CancellationToken token)
    {
        // Content-Length states the full body even when StallAfter cuts it short, which is what
        // keeps the client waiting for the rest.
        var head = new StringBuilder($"HTTP/1.1 {answer.Status} {Reason(answer.Status)}\r\nContent-Type: {answer.ContentType}\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n");
        foreach (var (name, value) in answer.Headers ?? new Dictionary<string, string>())
        {
            head.Append(name).Append(": ").Append(value).Append("\r\n");
        }

        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()), token).ConfigureAwait(false);
        // StallAfter is capped by the body: 100 on a 10-byte body sends all 10 bytes and then
        // stalls.
        var sent = Math.Min(answer.StallAfter ?? answer.Body.Length, answer.Body.Length);
        await stream.WriteAsync(answer.Body.AsMemory(0, sent), token).ConfigureAwait(false);
        await stream.FlushAsync(token).ConfigureAwait(false);
        if (answer.StallAfter is not null)
        {
            // Ends only by the token, through an OperationCanceledException that ServeAsync
            // catches before it closes the connection.
            await Task.Delay(Timeout.Infinite, token).ConfigureAwait(false);
        }
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
