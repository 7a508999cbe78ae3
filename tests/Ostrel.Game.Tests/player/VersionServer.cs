/*
 * Gives tests two local servers on loopback ports: one answers with a fixed text, the other takes
 * connections and stays silent. Each starts its background loop in the constructor and ends it in
 * `Dispose`, where closing the listener makes the pending accept throw and so ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrel.Game.Tests.Player;

/// <summary>A real HTTP server on 127.0.0.1 answering every GET with a fixed body; counts the paths asked for.</summary>
internal sealed class VersionServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;
    private readonly string body;

    public VersionServer(string body)
    {
        // The body must be set before the loop starts, since `Serve` reads it from another thread.
        this.body = body;
        Port = FreePort();
        listener.Prefixes.Add("http://127.0.0.1:" + Port + "/");
        listener.Start();
        loop = Task.Run(Serve);
    }

    public int Port { get; }

    public string Address => "http://127.0.0.1:" + Port + "/game/";

    /// <summary>
    /// The serving task adds under a lock on this list, so reading it while requests may still
    /// arrive needs the same lock.
    /// </summary>
    public List<string> Paths { get; } = new();

    public static int FreePort()
    {
        // Port 0 lets the system pick a free port. `HttpListener` needs a definite number in its
        // prefix, hence the probe.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Recorded before the reply is sent, so a client that has its answer finds its path
            // already listed. The query string is not included.
            lock (Paths) Paths.Add(context.Request.Url!.AbsolutePath);
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            context.Response.ContentType = "text/plain; charset=utf-8";
            // The length is in bytes, not characters; the two differ for text outside ASCII.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        // The wait is bounded and a loop that failed is ignored, so cleaning up cannot hang or
        // hide a test's own result.
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }
}

/// <summary>A TCP port on 127.0.0.1 that accepts connections and never answers.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Keeps accepted clients referenced, so that they are not collected and closed, which the
    /// caller would see as an answer of sorts. The lock is shared with `Dispose`.
    /// </summary>
    private readonly List<TcpClient> held = new();
    private readonly Task loop;

    public SilentServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(async () =>
        {
            try
            {
                while (true) { var c = await listener.AcceptTcpClientAsync(); lock (held) held.Add(c); }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        });
    }

    public int Port { get; }

    public string Address => "http://127.0.0.1:" + Port + "/";

    public void Dispose()
    {
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }
}
