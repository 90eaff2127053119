/*
 * Drives APIRequestManager from end to end: request objects are posted as JSON to a loopback
 * server and return through an answer callback or an error callback. The constructor points
 * WebSettings at that server and fixes the frame length at 0.25 s, so waiting time can be counted
 * in frames. Send gathers the callbacks in two lists, and SettleFrame waits for the network before
 * it runs the frame that delivers. An HTTP failure reports its status code, and a request without
 * a usable answer reports -1 once 15 s have been counted.
 */
using System.Text.Json;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class ApiRequestTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    private readonly TestWorld world = new();
    private readonly LoopbackHttpServer server = new();
    private readonly List<object?> answers = [];
    private readonly List<int> errors = [];

    public ApiRequestTests()
    {
        // The server's address is known only at run time, so the settings must be registered here,
        // before a test asks a request for its URL.
        Resources.Register(WebSettings.AssetPath, new WebSettings { BaseUrl = server.BaseUrl });
        // Quarter seconds add up exactly in single precision.
        world.Host.FrameTime = 0.25f;
    }

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The public fields become the JSON properties "user" and "level". The path only feeds the
    /// address and is not part of the body.
    /// </summary>
    private sealed class LoginRequest(string path) : APIRequestBase
    {
        public string user = "ann";
        public int level = 3;

        public override string RequestPath() => path;
    }

    /// <summary>
    /// The starting values differ from those the login test sends, so a match there proves that the
    /// JSON filled the fields.
    /// </summary>
    private sealed class LoginRespond : APIRespondBase
    {
        public string token = string.Empty;
        public int coins = -1;
    }

    private static APIRequestManager Manager => APIRequestManager.Instance;

    /// <summary>
    /// Both callbacks only append, so the lists show the order of answers and would expose a second
    /// callback for the same request.
    /// </summary>
    private void Send(string path) =>
        Manager.SendRequest<LoginRequest, LoginRespond>(new LoginRequest(path), a => answers.Add(a), errors.Add);

    /// <summary>Lets the network side finish, then runs one frame of the given length.</summary>
    private void SettleFrame(float seconds = 0.25f, int stillRunning = 0)
    {
        // stillRunning is the number of transfers that may stay open, for tests that keep one held
        // back while another finishes.
        Assert.True(Runtime.GetSystem<WebSystem>().WaitForTransfers(Bound, stillRunning), "transfer did not finish in time");
        // Only this one frame gets the special length; it is put back afterwards so that later
        // frames count 0.25 s again.
        world.Host.FrameTime = seconds;
        world.Frames(1);
        world.Host.FrameTime = 0.25f;
    }

    [Fact]
    public void A_json_post_gets_its_typed_answer_and_the_unit_goes()
    {
        // "extra" has no matching field in LoginRespond and must not stop the answer from being
        // read.
        server.Route("user/login", _ => LoopbackResponse.Json("{\"token\":\"t-42\",\"coins\":120,\"extra\":true}"));

        Send("user/login");
        var unit = Assert.Single(Manager.RequestUnits);
        // The unit exists and is requesting as soon as Send returns, before any frame has run.
        Assert.Equal(server.Url("user/login"), unit.RequestURL);
        Assert.True(unit.isRequesting);
        SettleFrame();

        var answer = Assert.IsType<LoginRespond>(Assert.Single(answers));
        Assert.Equal(("t-42", 120), (answer.token, answer.coins));
        Assert.Empty(errors);
        Assert.Empty(Manager.RequestUnits);
        Assert.True(unit == null); // destroyed at the end of that frame
        Assert.Contains(world.Lines, l => l.Level == LogLevel.Info && l.Text.EndsWith("200", StringComparison.Ordinal));

        var sent = Assert.Single(server.Received);
        Assert.Equal("POST", sent.Method);
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        using var body = JsonDocument.Parse(sent.Body);
        Assert.Equal("ann", body.RootElement.GetProperty("user").GetString());
        Assert.Equal(3, body.RootElement.GetProperty("level").GetInt32());
        // The request's computed address must stay out of the posted body.
        Assert.False(body.RootElement.TryGetProperty("RequestURL", out _));
    }

    [Fact]
    public void An_http_404_reaches_the_error_callback_with_404_and_never_the_answer()
    {
        Send("no/such/path");
        SettleFrame();
        // Runs past the 15 s limit to show that the failed request does not report -1 as well.
        world.Host.RunSeconds(20);

        Assert.Equal([404], errors);
        Assert.Empty(answers);
        Assert.Empty(Manager.RequestUnits);
        Assert.Single(world.Errors);
    }

    [Fact]
    public void An_answer_that_is_not_json_ends_in_the_time_out()
    {
        // The status is 200, so HTTP succeeds, but the body cannot be read as JSON. Neither
        // callback runs at that point; the unit stays and the time-out reports -1 later.
        server.Route("html", _ => LoopbackResponse.Text(200, "<html>maintenance</html>", "text/html"));

        Send("html");
        SettleFrame();
        Assert.Empty(errors);
        Assert.Single(Manager.RequestUnits); // still in flight

        world.Host.RunSeconds(15);
        Assert.Equal([-1], errors);
        Assert.Empty(answers);
        Assert.Empty(Manager.RequestUnits);
    }

    [Theory]
    [InlineData(0.15f, true)] // the answer is handed over at 14.9 s
    [InlineData(0.25f, false)] // the count reaches 15.0 s in the frame that would hand it over
    public void A_slow_answer_counts_unscaled_time_with_the_game_paused(float lastFrame, bool delivered)
    {
        // Stops scaled game time. The unit must go on counting all the same, or a paused game
        // would never see a time-out.
        Time.TimeScale = 0f;
        var gate = server.Hold("slow", LoopbackResponse.Json("{\"token\":\"late\",\"coins\":1}"));

        Send("slow");
        // 59 frames of 0.25 s make 14.75 s, one frame short of the limit.
        world.Frames(59);
        Assert.Empty(errors);
        Assert.Equal(14.75f, Manager.RequestUnits[0].elapsed);

        gate.SetResult();
        // A last frame of 0.15 s brings the count to 14.9 s and the answer is delivered. One of
        // 0.25 s brings it to exactly 15.0 s, and then the time-out wins over an answer that is
        // ready in the same frame.
        SettleFrame(lastFrame);
        // Twenty more seconds give a wrong second callback the time to show up.
        world.Host.RunSeconds(20);

        Assert.Equal(delivered ? 1 : 0, answers.Count);
        Assert.Equal(delivered ? [] : [-1], errors);
        Assert.Empty(Manager.RequestUnits);
    }

    [Fact]
    public void Without_an_answer_the_time_out_fires_when_the_count_reaches_fifteen()
    {
        server.Hold("never", LoopbackResponse.Json("{}"));

        Send("never");
        world.Frames(59);
        Assert.Empty(errors);

        // The sixtieth frame brings the count from 14.75 s to exactly 15.0 s, so reaching the
        // limit is enough.
        world.Frames(1);
        Assert.Equal([-1], errors);
        Assert.Empty(Manager.RequestUnits);

        // Another 20 s: the time-out must not repeat.
        world.Frames(80);
        Assert.Equal([-1], errors);
        Assert.Empty(answers);
    }

    [Fact]
    public void Two_requests_in_one_frame_each_have_a_unit_and_finish_on_their_own()
    {
        var first = server.Hold("first", LoopbackResponse.Json("{\"token\":\"one\"}"));
        var second = server.Hold("second", LoopbackResponse.Json("{\"token\":\"two\"}"));
        Send("first");
        Send("second");
        var units = Manager.RequestUnits.ToArray();
        Assert.Equal(2, units.Length);
        Assert.NotSame(units[0], units[1]);

        world.Frames(4);
        second.SetResult();
        // The first request is still held, so one open transfer is allowed here.
        SettleFrame(stillRunning: 1);
        Assert.Equal(["two"], answers.Cast<LoginRespond>().Select(a => a.token));
        Assert.Equal([units[0]], Manager.RequestUnits);
        // Four frames plus the settling one, 5 x 0.25 s. The end of the second request leaves the
        // count of the first untouched.
        Assert.Equal(1.25f, units[0].elapsed);

        first.SetResult();
        SettleFrame();
        // Answers arrive in the order the requests finish, not the order they were sent.
        Assert.Equal(["two", "one"], answers.Cast<LoginRespond>().Select(a => a.token));
        Assert.Empty(Manager.RequestUnits);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_text_form_hands_the_body_over_unchanged()
    {
        // A body that is not JSON would leave a typed request waiting for its time-out; the text
        // form passes it on as it is.
        server.Route("motd", _ => LoopbackResponse.Text(200, "plain words, not json"));
        string? text = null;

        Manager.SendRequest(new LoginRequest("motd"), t => text = t, errors.Add);
        SettleFrame();

        Assert.Equal("plain words, not json", text);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("missing")]
    public void Without_callbacks_a_unit_still_finishes_and_goes(string path)
    {
        server.Route("ok", _ => LoopbackResponse.Json("{}"));

        // Covers success and, for "missing", a 404: a null callback is skipped on either way out,
        // and the unit is still removed.
        Manager.SendRequest<LoginRequest, LoginRespond>(new LoginRequest(path), null, null);
        SettleFrame();

        Assert.Empty(Manager.RequestUnits);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_not_followed_by_a_time_out()
    {
        server.Route("ok", _ => LoopbackResponse.Json("{}"));

        Manager.SendRequest<LoginRequest, LoginRespond>(new LoginRequest("ok"), _ => throw new InvalidOperationException("boom"), errors.Add);
        SettleFrame();
        // If the exception had left the unit in flight, its time-out would add -1 to the errors
        // during these 20 s.
        world.Host.RunSeconds(20);

        Assert.Empty(errors);
        Assert.Empty(Manager.RequestUnits);
        Assert.Contains(world.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void The_data_store_keeps_one_value_per_type()
    {
        // A type that was never stored answers with its default, null for a class and 0 for int.
        Assert.Null(Manager.GetData<LoginRespond>());
        Assert.Equal(0, Manager.GetData<int>());

        var a = new LoginRespond { token = "a" };
        var b = new LoginRespond { token = "b" };
        Manager.SetData(a);
        // Replaces the value stored under the same type, while the int stored next has a place of
        // its own.
        Manager.SetData(b);
        Manager.SetData(7);

        Assert.Same(b, Manager.GetData<LoginRespond>());
        Assert.Equal(7, Manager.GetData<int>());
        Assert.Null(Manager.GetData<string>());
    }

    [Fact]
    public void The_address_is_the_settings_base_followed_by_the_path()
    {
        Assert.Equal(server.Url("user/login"), new LoginRequest("user/login").RequestURL);
        // The address is a plain join, so the base brings the slash. Registering new settings
        // affects the next request without a restart.
        Resources.Register(WebSettings.AssetPath, new WebSettings { BaseUrl = "https://elsewhere.example/v2/" });
        Assert.Equal("https://elsewhere.example/v2/user/login", new LoginRequest("user/login").RequestURL);
    }
}
