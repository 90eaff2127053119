/*
 * Runs WebRequest against a loopback HTTP server, with a new engine world and server for each
 * test. A test programs a route, or holds its answer back, sends a request and then calls Settle,
 * which waits for the network side and runs one frame, because results reach the request object
 * only inside a frame. The assertions then read the result, status code, error text and body
 * together. Tests that care about the moment between those two halves call WaitForTransfers and
 * world.Frames themselves.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Limit on real waiting time. It is far above the 300 ms deadline used below, so it runs out
    /// only when a transfer hangs.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    private readonly TestWorld world = new();
    private readonly LoopbackHttpServer server = new();

    public void Dispose()
    {
        // The world goes first, so the server still exists while the engine side shuts down.
        world.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Looked up on each use instead of being kept, because each test has a world of its own.
    /// </summary>
    private static WebSystem Web => Runtime.GetSystem<WebSystem>();

    /// <summary>Lets the network side finish, then runs the frame that hands results over.</summary>
    private void Settle()
    {
        // The wait has to come before the frame: a frame that runs while the transfer is still
        // open has nothing to hand over.
        Assert.True(Web.WaitForTransfers(Bound), "transfer did not finish in time");
        world.Frames(1);
    }

    [Fact]
    public void Post_sends_body_and_header_and_buffers_the_answer()
    {
        // The answer is built from what the server received, so the one comparison of
        // DownloadedText below checks the sent body and the method as well.
        server.Route("echo", r => LoopbackResponse.Json($"{{\"got\":\"{r.BodyText}\",\"method\":\"{r.Method}\"}}"));
        var request = new WebRequest(server.Url("echo"), WebRequest.MethodPost)
        {
            UploadData = Encoding.UTF8.GetBytes("ping"),
        };
        request.SetRequestHeader("Content-Type", "application/json");

        request.SendWebRequest();
        // No frame has run since the send, so this holds however quickly the loopback server
        // answers.
        Assert.False(request.IsDone);
        Settle();

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal(string.Empty, request.Error);
        Assert.Equal("{\"got\":\"ping\",\"method\":\"POST\"}", request.DownloadedText);
        // Also proves that one send produced exactly one request on the server.
        var received = Assert.Single(server.Received);
        Assert.Equal("application/json", received.Headers["Content-Type"]);
    }

    [Fact]
    public void Results_appear_only_when_a_frame_hands_them_over()
    {
        server.Route("a", _ => LoopbackResponse.Text(200, "x"));
        var request = new WebRequest(server.Url("a")).SendWebRequest();

        Assert.True(Web.WaitForTransfers(Bound));
        // The transfer is over by now, yet the request must still look unfinished until a frame
        // runs.
        Assert.False(request.IsDone);
        Assert.Equal(WebRequestResult.InProgress, request.Result);

        world.Frames(1);
        Assert.True(request.IsDone);
    }

    [Fact]
    public void An_error_status_is_a_protocol_error_that_keeps_code_and_body()
    {
        // No route is registered under this name, so the server answers 404 with the body "not
        // found".
        var request = new WebRequest(server.Url("missing")).SendWebRequest();
        Settle();

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.ResponseCode);
        Assert.Contains("404", request.Error, StringComparison.Ordinal);
        Assert.Equal("not found", request.DownloadedText);
    }

    [Theory]
    [InlineData("closed port")]
    [InlineData("not an address")]
    [InlineData("unsupported scheme")]
    public void Unreachable_or_malformed_addresses_are_connection_errors(string kind)
    {
        // The kinds fail at different points: nothing listens on the port, the text is not a URL,
        // or the scheme is not HTTP. They must end alike, with code 0 because no HTTP status was
        // ever received.
        var url = kind switch
        {
            "closed port" => $"http://127.0.0.1:{ClosedPort()}/x",
            "not an address" => "::not a url::",
            _ => "file:///etc/passwd",
        };
        var request = new WebRequest(url).SendWebRequest();
        // Even an address that cannot be parsed reports its failure through the request in a
        // frame; SendWebRequest does not throw for it.
        Settle();

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Theory]
    [InlineData("headers never come")]
    [InlineData("the body stalls")]
    public void A_transfer_not_done_by_its_deadline_ends_as_a_connection_error(string stall)
    {
        if (stall == "headers never come")
        {
            // The gate that Hold returns is dropped, so this answer is never released.
            server.Hold("slow", LoopbackResponse.Text(200, "late"));
        }
        else
        {
            // Here the answer starts but stops after 100 of 4096 bytes, which shows that the
            // deadline covers the body and not just the wait for headers.
            server.Route("slow", _ => new LoopbackResponse(200, "image/png", new byte[4096], StallAfter: 100));
        }

        var request = WebRequest.GetTexture(server.Url("slow"));
        // Must be well under Bound, or Settle would give up before the request's own deadline ends
        // the transfer.
        request.Timeout = TimeSpan.FromMilliseconds(300);
        request.SendWebRequest();
        Settle();

        Assert.True(request.IsDone, stall);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
        Assert.Null(request.Texture);
    }

    [Fact]
    public void A_redirect_loop_is_a_protocol_error_and_a_redirect_that_arrives_is_followed()
    {
        // This route points at itself, so following it can end only by a limit on redirects.
        server.Route("loop", _ => LoopbackResponse.Redirect(server.Url("loop")));
        server.Route("hop", _ => LoopbackResponse.Redirect(server.Url("target")));
        server.Route("target", _ => LoopbackResponse.Text(200, "arrived"));

        var loop = new WebRequest(server.Url("loop")).SendWebRequest();
        var hop = new WebRequest(server.Url("hop")).SendWebRequest();
        Settle();

        Assert.Equal(WebRequestResult.ProtocolError, loop.Result);
        // The code kept is that of the redirect answer itself, since no final answer was ever
        // reached.
        Assert.Equal(302, loop.ResponseCode);
        Assert.Contains("too many redirects", loop.Error, StringComparison.Ordinal);
        Assert.Equal((WebRequestResult.Success, 200L, "arrived"), (hop.Result, hop.ResponseCode, hop.DownloadedText));
    }

    [Fact]
    public void An_answer_over_the_download_cap_is_a_data_processing_error()
    {
        // 5000 bytes against a cap of 4096. The status had already arrived, so the code stays 200,
        // but the body is dropped as a whole and not cut to 4096 bytes.
        server.Route("big", _ => new LoopbackResponse(200, "application/octet-stream", new byte[5000]));
        var request = new WebRequest(server.Url("big")) { MaxDownloadBytes = 4096 }.SendWebRequest();
        Settle();

        Assert.Equal(WebRequestResult.DataProcessingError, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Empty(request.DownloadedData);
    }

    /// <summary>
    /// The last two rows fail for different reasons: one header claims 60000 x 60000, or 3.6
    /// billion pixels, with a single byte of data behind it, while the other has a harmless 4 x 4
    /// size but data that does not decode.
    /// </summary>
    public static TheoryData<string, byte[], WebRequestResult> TextureCases => new()
    {
        { "png", TestImages.Png(4, 3, 10, 20, 30), WebRequestResult.Success },
        { "jpeg", TestImages.RedJpeg16x8, WebRequestResult.Success },
        { "not a picture", "<html></html>"u8.ToArray(), WebRequestResult.DataProcessingError },
        { "huge header", TestImages.PngWithHeader(60000, 60000, [0]), WebRequestResult.DataProcessingError },
        { "damaged png", TestImages.PngWithHeader(4, 4, [9, 9, 9]), WebRequestResult.DataProcessingError },
    };

    [Theory]
    [MemberData(nameof(TextureCases))]
    public void Texture_downloads_decode_or_fail_as_data_processing(string name, byte[] body, WebRequestResult expected)
    {
        // Each body is served as image/png, the JPEG too, so the outcome depends on the bytes and
        // not on the content type.
        server.Route("pic", _ => new LoopbackResponse(200, "image/png", body));
        var request = WebRequest.GetTexture(server.Url("pic")).SendWebRequest();
        Settle();

        Assert.Equal(expected, request.Result);
        if (expected == WebRequestResult.Success)
        {
            Assert.NotNull(request.Texture);
            Assert.Equal(string.Empty, request.Error);
        }
        else
        {
            Assert.Null(request.Texture);
            Assert.False(string.IsNullOrEmpty(request.Error), name);
        }
    }

    [Fact]
    public void A_texture_request_with_an_error_status_is_not_decoded()
    {
        // The body is a valid PNG, so a missing texture can only be due to the 500 status.
        server.Route("pic", _ => new LoopbackResponse(500, "image/png", TestImages.Png(2, 2, 1, 1, 1)));
        var request = WebRequest.GetTexture(server.Url("pic")).SendWebRequest();
        Settle();

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(500, request.ResponseCode);
        Assert.Null(request.Texture);
    }

    /// <summary>
    /// Records what a routine sees before and after it waits on a request.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public readonly List<string> Seen = [];

        public IEnumerator Fetch(string url)
        {
            var request = new WebRequest(url);
            Seen.Add("sent");
            // Yielding the request parks the routine until the request is done; the line after it
            // then reads the finished result and the number of the current frame.
            yield return request.SendWebRequest();
            Seen.Add($"{request.Result} {request.DownloadedText} frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void A_routine_waits_for_the_request_and_resumes_in_the_frame_it_finishes()
    {
        var gate = server.Hold("slow", LoopbackResponse.Text(200, "late"));
        var waiter = new SceneObject("w").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.Fetch(server.Url("slow")));

        // Five frames with the answer held back show that passing frames alone do not wake the
        // routine.
        world.Frames(5);
        Assert.Equal(["sent"], waiter.Seen);

        gate.SetResult();
        Settle();
        // FrameCount still names the frame that Settle ran, so equality means the routine resumed
        // in that very frame and not one later.
        Assert.Equal(["sent", $"Success late frame {Time.FrameCount}"], waiter.Seen);
    }

    [Fact]
    public void Abort_ends_the_request_at_once_and_its_answer_is_ignored()
    {
        var gate = server.Hold("slow", LoopbackResponse.Text(200, "late"));
        var request = new WebRequest(server.Url("slow")).SendWebRequest();
        world.Frames(1);

        // Takes effect without a frame, unlike an ordinary end of transfer.
        request.Abort();
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);

        // Releases the answer after the abort; the frame in Settle must not overwrite the result
        // or fill in the body.
        gate.SetResult();
        Settle();
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(string.Empty, request.DownloadedText);
    }

    [Fact]
    public void A_request_is_sent_once()
    {
        server.Route("a", _ => LoopbackResponse.Text(200, "x"));
        var request = new WebRequest(server.Url("a")).SendWebRequest();

        // Once sent, a request refuses both a second send and a late header, even though it has
        // not finished yet.
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X-A", "b"));
        Settle();
    }

    private static int ClosedPort()
    {
        // Port 0 makes the system pick a free port. The number must be read between Start and
        // Stop, and after Stop nothing listens there, so connecting fails.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
