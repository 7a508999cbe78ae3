using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Settings;

namespace Ostrel.Platform.Net;

/// <summary>
/// The HTTP client of the game web server: <see cref="Get"/> and <see cref="PostForm"/> of an address relative
/// to the setting <c>WebServer</c>, each returning a <see cref="WebCall"/> to poll. The time-out is the setting
/// <c>HttpTimeoutSeconds</c> (default 10, 1 to 120 seconds). With no valid server address every request fails at once with an
/// error text, and the game follows its failure paths. Requests never leave the configured server: an
/// absolute address or one that resolves to another host is refused.
/// </summary>
public sealed partial class HttpService : IDisposable
{
    /// <summary>The time-out used when the setting is missing: 10 seconds.</summary>
    public const float DefaultTimeoutSeconds = 10f;

    /// <summary>The shortest time-out the setting may give: 1 second.</summary>
    public const float MinTimeoutSeconds = 1f;

    /// <summary>The longest time-out the setting may give: 120 seconds.</summary>
    public const float MaxTimeoutSeconds = 120f;

    /// <summary>The largest reply body read: 8 MiB.</summary>
    public const int MaxReplyBytes = 8 * 1024 * 1024;

    private readonly HttpClient client;
    private readonly string? addressProblem;

    /// <summary>Creates the service from the settings <c>WebServer</c> and <c>HttpTimeoutSeconds</c>.</summary>
    public HttpService(AppSettings settings)
    {
        // A time-out outside the range (1e12 overflows a time span, millions of seconds wait for ever) falls back.
        Timeout = TimeSpan.FromSeconds(settings.GetFloat(SettingNames.HttpTimeoutSeconds, DefaultTimeoutSeconds, MinTimeoutSeconds, MaxTimeoutSeconds));
        string? address = settings.Get(SettingNames.WebServer)?.Trim();
        if (string.IsNullOrEmpty(address))
            addressProblem = "no web server address set";
        else if (!Uri.TryCreate(address.EndsWith('/') ? address : address + "/", UriKind.Absolute, out Uri? uri)
                 || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            addressProblem = "web server address is not an http or https address";
        else
            BaseAddress = uri;
        client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };
    }

    /// <summary>The server's base address (ending in '/'), or null when none is usable.</summary>
    public Uri? BaseAddress { get; }

    /// <summary>The time-out of one request.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>
    /// Network reachability: true when a server address is set and either it is on this machine (loopback) or a
    /// network interface other than loopback is up.
    /// </summary>
    public bool Reachable
    {
        get
        {
            if (BaseAddress == null) return false;
            if (BaseAddress.IsLoopback) return true;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>Starts a GET of <paramref name="path"/> (relative to the server, e.g. "GetAppVersion.php"); the result has both text and bytes.</summary>
    public WebCall Get(string path)
    {
        if (!TryResolve(path, out Uri? uri, out string error)) return WebCall.Failed(error);
        return new WebCall(SendAsync(() => new HttpRequestMessage(HttpMethod.Get, uri)));
    }

    /// <summary>Starts a POST of a form (application/x-www-form-urlencoded) to <paramref name="path"/>.</summary>
    public WebCall PostForm(string path, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (!TryResolve(path, out Uri? uri, out string error)) return WebCall.Failed(error);
        var copy = new List<KeyValuePair<string, string>>(fields);
        return new WebCall(SendAsync(() => new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormUrlEncodedContent(copy) }));
    }

    /// <summary>Closes the connections.</summary>
    public void Dispose() => client.Dispose();

    private bool TryResolve(string path, out Uri? uri, out string error)
    {
        uri = null;
        if (BaseAddress == null)
        {
            error = addressProblem!;
            return false;
        }
        if (string.IsNullOrEmpty(path) || !Uri.TryCreate(path.TrimStart('/'), UriKind.Relative, out Uri? relative))
        {
            error = "not an address relative to the web server: \"" + path + "\"";
            return false;
        }
        uri = new Uri(BaseAddress, relative);
        if (uri.Scheme != BaseAddress.Scheme || uri.Authority != BaseAddress.Authority)
        {
            error = "address leaves the web server: \"" + path + "\"";
            uri = null;
            return false;
        }
        error = "";
        return true;
    }

    private async Task<WebResult> SendAsync(Func<HttpRequestMessage> build)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        using HttpRequestMessage request = build();
        string what = request.Method + " " + request.RequestUri!.AbsolutePath;
        try
        {
            using HttpResponseMessage reply = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode)
                return Failed(what, "HTTP " + ((int)reply.StatusCode).ToString(CultureInfo.InvariantCulture) + " " + reply.ReasonPhrase);
            byte[] bytes = await reply.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            return new WebResult(true, ReplyText.Decode(bytes, reply.Content.Headers.ContentType?.CharSet), bytes, "");
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return Failed(what, "timed out after " + Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
        catch (HttpRequestException e)
        {
            return Failed(what, "request failed: " + e.Message);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or WebException)
        {
            return Failed(what, "request failed: " + e.Message);
        }
    }

    private static WebResult Failed(string what, string error)
    {
        Log.Warn("web " + what + ": " + error);
        return WebResult.Fail(error);
    }
}
