/*
 * Exercises HttpService against loopback servers and against unusable settings or paths. Service
 * builds the client from setting values, Finish polls the returned WebCall until it is done, and
 * the tests read the WebResult along with the paths and bodies the server recorded. Failures are
 * expected as results with Ok false and an Error text, not as exceptions. Calls refused without
 * any network work are not polled, since they must be complete as soon as they are returned.
 */
using System.Net;
using Ostrel.Platform.Net;
using Ostrel.Platform.Settings;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Net;

public class HttpServiceTests
{
    private static HttpService Service(string? address, string timeoutSeconds = "5")
    {
        var values = new Dictionary<string, string> { [SettingNames.HttpTimeoutSeconds] = timeoutSeconds };
        // A null address leaves the setting out altogether, which is a different case from an
        // empty one.
        if (address != null) values[SettingNames.WebServer] = address;
        return new HttpService(AppSettings.FromValues(values));
    }

    /// <summary>
    /// The polling lasts at least 10 s, longer than the 5 s time-out Service sets by default, so a
    /// stuck call should come back as a failed result first.
    /// </summary>
    private static async Task<WebResult> Finish(WebCall call)
    {
        // Poll as a game routine would, a frame at a time.
        for (int frame = 0; frame < 2000 && !call.IsDone; frame++) await Task.Delay(5);
        Assert.True(call.IsDone);
        return call.Result;
    }

    private static LoopbackReply Reply(string text) => new(200, System.Text.Encoding.UTF8.GetBytes(text), "text/plain");

    // The handlers' server, its address with the game's folder, as the web server setting gives it.
    private static string GameFolder(LoopbackHttpServer server) => server.Address + "game/";

    [Fact]
    public async Task Get_returns_the_text_and_bytes_of_the_reply()
    {
        using var server = new LoopbackHttpServer(_ => Reply("1.4"));
        using HttpService http = Service(GameFolder(server));
        WebResult r = await Finish(http.Get("GetAppVersion.php"));
        Assert.True(r.Ok, r.Error);
        Assert.Equal("1.4", r.Text);
        Assert.Equal("1.4"u8.ToArray(), r.Bytes);
        Assert.Equal("", r.Error);
        // The relative path is joined to the folder of the base address, so the game folder stays
        // in front.
        Assert.Equal("/game/GetAppVersion.php", Assert.Single(server.Paths));
    }

    [Fact]
    public async Task Base_address_without_trailing_slash_keeps_its_folder()
    {
        // Plain URI joining would lose the folder here, once for the missing slash at the end of
        // the base and once for the leading slash of the path. Both have to be evened out to reach
        // /game/GetGMT.php.
        using var server = new LoopbackHttpServer(_ => Reply("ok"));
        using HttpService http = Service(GameFolder(server).TrimEnd('/'));
        Assert.True((await Finish(http.Get("/GetGMT.php"))).Ok);
        Assert.Equal("/game/GetGMT.php", Assert.Single(server.Paths));
    }

    [Fact]
    public async Task Byte_order_mark_is_dropped_from_the_text_but_kept_in_the_bytes()
    {
        // EF BB BF is the UTF-8 byte order mark. Left in the text it would be an invisible first
        // character, and a comparison with 2.0 would fail.
        byte[] body = [0xEF, 0xBB, 0xBF, (byte)'2', (byte)'.', (byte)'0'];
        using var server = new LoopbackHttpServer(_ => new LoopbackReply(200, body, "text/plain; charset=utf-8"));
        using HttpService http = Service(GameFolder(server));
        WebResult r = await Finish(http.Get("GetAppVersion.php"));
        Assert.Equal("2.0", r.Text);
        Assert.Equal(body, r.Bytes);
    }

    [Fact]
    public async Task Post_sends_the_form_fields_encoded()
    {
        // The handler sends the method and content type back as its reply, so the test can read
        // them from the result.
        using var server = new LoopbackHttpServer(req => Reply(req.Method + " " + req.ContentType));
        using HttpService http = Service(GameFolder(server));
        WebResult r = await Finish(http.PostForm("UseCoupon.php", [new("coupon", "AB-12 &=ü")]));
        Assert.True(r.Ok, r.Error);
        Assert.StartsWith("POST application/x-www-form-urlencoded", r.Text);
        string body = Assert.Single(server.Bodies);
        // The space, &, = and ü would garble the form if sent as they are. The value is decoded
        // before the comparison, so a space may travel as + or as %20.
        Assert.Equal("AB-12 &=ü", WebUtility.UrlDecode(body.Substring("coupon=".Length)));
        Assert.StartsWith("coupon=", body);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(403)]
    public async Task Error_status_is_a_failure_with_no_text(int status)
    {
        // The server does send a body, so the empty Text and Bytes below show that the service
        // drops it and an error page cannot pass for data.
        using var server = new LoopbackHttpServer(_ => new LoopbackReply(status, "oops page"u8.ToArray(), "text/html"));
        using HttpService http = Service(GameFolder(server));
        WebResult r = await Finish(http.Get("GetGMT.php"));
        Assert.False(r.Ok);
        Assert.Equal("", r.Text);
        Assert.Empty(r.Bytes);
        Assert.StartsWith("HTTP " + status, r.Error);
    }

    [Fact]
    public async Task Server_that_never_answers_times_out()
    {
        // Accepts the connection and then says nothing.
        using var silent = new LoopbackSilentServer();
        using HttpService http = Service(silent.Address, "1");
        var started = DateTime.UtcNow;
        WebResult r = await Finish(http.Get("GetGMT.php"));
        Assert.False(r.Ok);
        Assert.Contains("timed out after 1 s", r.Error);
        // Leaves a slow machine room above the 1 s setting, yet stays below the default of 10 s,
        // so a setting that was ignored would fail here.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(5));
        // Shows that the time went into waiting for a reply and not into failing to connect.
        Assert.True(silent.Accepted >= 1, "the request never reached the server");
    }

    [Fact]
    public async Task Closed_port_is_a_failure()
    {
        using HttpService http = Service("http://127.0.0.1:" + LoopbackHttpServer.FreePort() + "/");
        // The address is well formed, so the call really is attempted and has to be waited for,
        // unlike one with an unusable address.
        WebResult r = await Finish(http.Get("GetGMT.php"));
        Assert.False(r.Ok);
        Assert.StartsWith("request failed", r.Error);
    }

    [Theory]
    [InlineData(null, "no web server address set")]
    [InlineData("", "no web server address set")]
    [InlineData("ftp://files.example.test/", "not an http or https address")]
    [InlineData("not an address", "not an http or https address")]
    public void Without_a_usable_address_requests_fail_at_once(string? address, string error)
    {
        using HttpService http = Service(address);
        // Building the service with an unusable address does not throw; each call reports the
        // reason instead.
        WebCall get = http.Get("GetAppVersion.php");
        WebCall post = http.PostForm("UseCoupon.php", [new("coupon", "x")]);
        foreach (WebCall call in new[] { get, post })
        {
            Assert.True(call.IsDone);
            Assert.False(call.Result.Ok);
            Assert.Contains(error, call.Result.Error);
        }
        Assert.False(http.Reachable);
        // An address that is turned down is not kept in any form, so callers have to expect null
        // here.
        Assert.Null(http.BaseAddress);
    }

    [Theory]
    [InlineData("http://elsewhere.test/steal")]
    [InlineData("https://elsewhere.test/")]
    [InlineData("")]
    public void Addresses_off_the_server_are_refused(string path)
    {
        using HttpService http = Service("http://127.0.0.1:1/game/");
        // No server is started for this base address: the refusal has to come from the path alone,
        // before any connection is tried.
        WebCall call = http.Get(path);
        Assert.True(call.IsDone);
        Assert.False(call.Result.Ok);
    }

    [Fact]
    public async Task Network_path_reference_stays_on_the_server()
    {
        using var server = new LoopbackHttpServer(_ => Reply("ok"));
        using HttpService http = Service(GameFolder(server));
        // By URI rules two leading slashes name another host. The service drops them, so the host
        // name turns into a folder below /game/.
        Assert.True((await Finish(http.Get("//elsewhere.test/steal"))).Ok);
        Assert.Equal("/game/elsewhere.test/steal", Assert.Single(server.Paths));
    }

    [Fact]
    public void Loopback_server_is_reachable()
    {
        using HttpService http = Service("http://127.0.0.1:8080/");
        // Nothing is started on the port and no request is made, so Reachable does not stand for a
        // server that has answered.
        Assert.True(http.Reachable);
    }

    [Fact]
    public void Result_before_the_end_is_an_error()
    {
        // A task completed by hand keeps the call open for as long as the test needs, with no
        // timing involved.
        var pending = new TaskCompletionSource<WebResult>();
        var call = new WebCall(pending.Task);
        Assert.False(call.IsDone);
        Assert.Throws<InvalidOperationException>(() => call.Result);
        // Completed with a failure on purpose of the check below: IsDone tells that the call has
        // ended, not that it went well.
        pending.SetResult(WebResult.Fail("x"));
        Assert.True(call.IsDone);
    }

    [Fact]
    public void Default_time_out_is_ten_seconds()
    {
        // With no settings at all there is no time-out value to read, so the built-in one applies.
        using var http = new HttpService(AppSettings.Empty);
        Assert.Equal(TimeSpan.FromSeconds(10), http.Timeout);
    }

    // 1e12 seconds overflows a time span and millions of seconds never end a hung request: both fall back.
    [Theory]
    [InlineData("1", 1.0)]
    [InlineData("120", 120.0)]
    [InlineData("2.5", 2.5)]
    [InlineData("0.5", 10.0)]
    [InlineData("0", 10.0)]
    [InlineData("-4", 10.0)]
    [InlineData("120.5", 10.0)]
    [InlineData("5000000", 10.0)]
    [InlineData("1e12", 10.0)]
    [InlineData("Infinity", 10.0)]
    [InlineData("soon", 10.0)]
    public void The_time_out_setting_is_taken_within_1_to_120_seconds_else_the_default(string setting, double seconds)
    {
        using var http = Service("http://127.0.0.1:9/", setting);
        // Values out of range are replaced, not clamped: 0.5 gives 10 and not 1, and 120.5 gives
        // 10 and not 120. Text that is no number ends the same way, while both limits themselves
        // are accepted.
        Assert.Equal(TimeSpan.FromSeconds(seconds), http.Timeout);
    }
}
