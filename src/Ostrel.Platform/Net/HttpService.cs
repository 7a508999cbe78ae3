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
/// absolute address or one that resolves to another host is refused, and a redirect is followed only while
/// it stays on the server's scheme, host and port; one that leaves it fails the call.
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

    /// <summary>The most redirects followed within the server for one call.</summary>
    public const int MaxRedirects = 5;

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
        // Redirects are followed here, not by the handler, so that each target is checked against the server.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };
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
        return new WebCall(SendAsync(uri!, HttpMethod.Get, null));
    }

    /// <summary>Starts a POST of a form (application/x-www-form-urlencoded) to <paramref name="path"/>.</summary>
    public WebCall PostForm(string path, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (!TryResolve(path, out Uri? uri, out string error)) return WebCall.Failed(error);
        var copy = new List<KeyValuePair<string, string>>(fields);
        return new WebCall(SendAsync(uri!, HttpMethod.Post, copy));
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
        // A relative reference with a scheme of its own ("https:x") cannot be combined with the server's address.
        if (!Uri.TryCreate(BaseAddress, relative, out uri) || !OnServer(uri))
        {
            error = "address leaves the web server: \"" + path + "\"";
            uri = null;
            return false;
        }
        error = "";
        return true;
    }

    private bool OnServer(Uri uri)
        => BaseAddress != null && uri.Scheme == BaseAddress.Scheme && uri.Host == BaseAddress.Host && uri.Port == BaseAddress.Port;

    private async Task<WebResult> SendAsync(Uri uri, HttpMethod method, List<KeyValuePair<string, string>>? form)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        string what = method + " " + uri.AbsolutePath;
        try
        {
            HttpResponseMessage reply = await SendOnce(uri, method, form, timeout.Token).ConfigureAwait(false);
            for (int hops = 0; IsRedirect(reply.StatusCode); hops++)
            {
                Uri? next = reply.Headers.Location == null ? null
                    : reply.Headers.Location.IsAbsoluteUri ? reply.Headers.Location
                    : Uri.TryCreate(uri, reply.Headers.Location, out Uri? joined) ? joined : null;
                int status = (int)reply.StatusCode;
                reply.Dispose();
                if (next == null) return Failed(what, "redirect " + status.ToString(CultureInfo.InvariantCulture) + " without a usable target");
                if (!OnServer(next)) return Failed(what, "refused a redirect that leaves the web server (to " + next.Scheme + "://" + next.Authority + ")");
                if (hops >= MaxRedirects) return Failed(what, "more than " + MaxRedirects.ToString(CultureInfo.InvariantCulture) + " redirects");
                // 307 and 308 repeat the request as it was; the others become a GET without a body.
                if (status != 307 && status != 308)
                {
                    method = HttpMethod.Get;
                    form = null;
                }
                uri = next;
                reply = await SendOnce(uri, method, form, timeout.Token).ConfigureAwait(false);
            }
            using var _ = reply;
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

    private async Task<HttpResponseMessage> SendOnce(Uri uri, HttpMethod method, List<KeyValuePair<string, string>>? form, CancellationToken token)
    {
        using var request = new HttpRequestMessage(method, uri);
        if (form != null) request.Content = new FormUrlEncodedContent(form);
        return await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    private static WebResult Failed(string what, string error)
    {
        Log.Warn("web " + what + ": " + error);
        return WebResult.Fail(error);
    }
}
