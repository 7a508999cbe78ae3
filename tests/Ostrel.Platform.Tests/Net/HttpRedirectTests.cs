/*
 * Sends HttpService calls to loopback servers that answer with redirects. Service points the
 * client at the game server, Send starts a call and Finish waits for its result. The tests then
 * read that result together with the requests each server recorded. Those records carry the proof:
 * they show whether a target was contacted, with which method and body, and after how many hops.
 */
using Ostrel.Platform.Net;
using Ostrel.Platform.Settings;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Net;

/// <summary>Redirects and odd relative paths against real servers on 127.0.0.1.</summary>
public class HttpRedirectTests
{
    private static HttpService Service(string address) => new(AppSettings.FromValues(new Dictionary<string, string>
    {
        [SettingNames.WebServer] = address,
        [SettingNames.HttpTimeoutSeconds] = "5",
    }));

    private static async Task<WebResult> Finish(WebCall call)
    {
        // At 5 ms or more a turn this waits at least 10 s, twice the time-out set in Service, so a
        // hung call should end as a failed result before the loop gives up.
        for (int frame = 0; frame < 2000 && !call.IsDone; frame++) await Task.Delay(5);
        Assert.True(call.IsDone);
        return call.Result;
    }

    /// <summary>
    /// Anything but GET goes out as a form post; the coupon field is the body the tests look for at
    /// the far end.
    /// </summary>
    private static WebCall Send(HttpService http, string method)
        => method == "GET" ? http.Get("script.php") : http.PostForm("script.php", [new("coupon", "SECRET-CODE")]);

    // {other} is the address of a second server (another port), {otherport} its port; {port} the game server's.
    [Theory]
    [InlineData("GET", 302, "{other}steal.php")]
    [InlineData("POST", 307, "{other}steal.php")]
    [InlineData("POST", 308, "{other}steal.php")]
    [InlineData("GET", 301, "http://localhost:{port}/steal.php")]
    [InlineData("GET", 302, "https://127.0.0.1:{port}/steal.php")]
    [InlineData("POST", 303, "//127.0.0.1:{otherport}/steal.php")]
    public async Task A_redirect_that_leaves_the_server_fails_the_call_and_reaches_nobody(string method, int status, string location)
    {
        // A different port, host name or scheme is each enough to count as leaving. That holds
        // even on the same machine: localhost is not taken as equal to 127.0.0.1.
        using var other = new LoopbackHttpServer("the other host's answer");
        // Declared before it is assigned because the handler reads the server's own port; the
        // variable is set by the time a request comes in.
        LoopbackHttpServer? game = null;
        game = new LoopbackHttpServer(_ => LoopbackReply.Redirect(status, location
            .Replace("{other}", other.Address).Replace("{otherport}", other.Port.ToString())
            .Replace("{port}", game!.Port.ToString())));
        using (game)
        using (HttpService http = Service(game.Address))
        {
            WebResult r = await Finish(Send(http, method));

            Assert.False(r.Ok);
            Assert.Equal("", r.Text);
            Assert.Contains("redirect", r.Error);
            // In the localhost row the target is the game server itself, so it is this count, not
            // the other server's, that shows the redirect was not followed.
            Assert.Single(game.Requests);
            Assert.Empty(other.Requests);
        }
    }

    [Theory]
    [InlineData("GET", 302, "GET", "")]
    [InlineData("POST", 302, "GET", "")]
    [InlineData("POST", 303, "GET", "")]
    [InlineData("POST", 307, "POST", "coupon=SECRET-CODE")]
    [InlineData("POST", 308, "POST", "coupon=SECRET-CODE")]
    public async Task A_redirect_within_the_server_is_followed(string method, int status, string followedMethod, string followedBody)
    {
        // Just /script.php redirects, so the chain ends after one hop. The relative location
        // resolves against that path and gives /moved/here.php.
        using var game = new LoopbackHttpServer(request => request.Path == "/script.php"
            ? LoopbackReply.Redirect(status, "moved/here.php")
            : LoopbackReply.Text("arrived at " + request.Path));
        using HttpService http = Service(game.Address);

        WebResult r = await Finish(Send(http, method));

        Assert.True(r.Ok, r.Error);
        Assert.Equal("arrived at /moved/here.php", r.Text);
        // Index 0 is the call itself, 1 the followed request. A POST becomes a GET without a body
        // after 302 and 303, while 307 and 308 repeat the method and the body.
        var followed = game.Requests[1];
        Assert.Equal((followedMethod, followedBody), (followed.Method, followed.Body));
    }

    [Fact]
    public async Task A_redirect_loop_within_the_server_ends_as_a_failed_call()
    {
        // The location names the path just asked for, so each hop earns the next redirect.
        using var game = new LoopbackHttpServer(_ => LoopbackReply.Redirect(302, "script.php"));
        using HttpService http = Service(game.Address);

        WebResult r = await Finish(http.Get("script.php"));

        Assert.False(r.Ok);
        Assert.Contains("redirects", r.Error);
        // The first request plus one for each redirect followed: with a limit of n the server sees
        // n + 1.
        Assert.Equal(HttpService.MaxRedirects + 1, game.Requests.Count);
    }

    [Theory]
    [InlineData("https:x")]
    [InlineData("ftp:x")]
    [InlineData("https:")]
    public async Task A_relative_reference_with_a_scheme_of_its_own_is_a_failed_call(string path)
    {
        // What stands before the colon counts as a scheme, so these are not paths below the game's
        // address. GET and POST must both fail before anything is sent.
        using var game = new LoopbackHttpServer("never");
        using HttpService http = Service(game.Address);

        WebResult get = await Finish(http.Get(path));
        WebResult post = await Finish(http.PostForm(path, [new("a", "b")]));

        Assert.False(get.Ok);
        Assert.False(post.Ok);
        Assert.Contains(path, get.Error);
        Assert.Empty(game.Requests);
    }
}
