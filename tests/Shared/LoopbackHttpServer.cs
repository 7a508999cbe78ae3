using System.Net;
using System.Net.Sockets;

namespace Ostrel.Tests.Shared;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port. Every request is recorded (method, path, content type and
/// body as sent) and answered by the handler, or, without one, with <see cref="Reply"/> and <see cref="Status"/>
/// after <see cref="DelayMs"/>. A handler may answer with a redirect (<see cref="LoopbackReply.Redirect"/>).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<LoopbackRequest, LoopbackReply>? handler;
    private readonly List<LoopbackRequest> requests = new();
    private readonly Task loop;
    private bool disposed;

    /// <summary>Starts a server answering every request through <paramref name="handler"/>.</summary>
    public LoopbackHttpServer(Func<LoopbackRequest, LoopbackReply> handler) : this() => this.handler = handler;

    /// <summary>Starts a server answering every request with <paramref name="reply"/> as UTF-8 text.</summary>
    public LoopbackHttpServer(string reply) : this() => Reply = reply;

    /// <summary>Starts a server answering every request with <see cref="Reply"/> (empty until set).</summary>
    public LoopbackHttpServer()
    {
        Port = FreePort();
        listener.Prefixes.Add(Address);
        listener.Start();
        loop = Task.Run(Serve);
    }

    /// <summary>The port on 127.0.0.1.</summary>
    public int Port { get; }

    /// <summary>The server's root address, "http://127.0.0.1:port/".</summary>
    public string Address => "http://127.0.0.1:" + Port + "/";

    /// <summary>The reply body without a handler.</summary>
    public string Reply { get; set; } = "";

    /// <summary>The reply status without a handler.</summary>
    public int Status { get; set; } = 200;

    /// <summary>Milliseconds to wait before answering without a handler.</summary>
    public int DelayMs { get; set; }

    /// <summary>The requests received so far, in order.</summary>
    public IReadOnlyList<LoopbackRequest> Requests
    {
        get
        {
            lock (requests) return requests.ToArray();
        }
    }

    /// <summary>The paths of the requests received so far.</summary>
    public IReadOnlyList<string> Paths => Requests.Select(r => r.Path).ToArray();

    /// <summary>The bodies of the requests received so far.</summary>
    public IReadOnlyList<string> Bodies => Requests.Select(r => r.Body).ToArray();

    /// <summary>A port on 127.0.0.1 that was free a moment ago (nothing listens on it).</summary>
    public static int FreePort()
    {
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
            try
            {
                await Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
            {
                // The client went away (a time-out test) or the server is stopping.
            }
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        string body;
        using (var reader = new StreamReader(request.InputStream, System.Text.Encoding.UTF8))
            body = await reader.ReadToEndAsync();
        var seen = new LoopbackRequest(request.HttpMethod, request.Url!.AbsolutePath, request.ContentType ?? "", body);
        lock (requests) requests.Add(seen);

        LoopbackReply reply;
        if (handler != null) reply = handler(seen);
        else
        {
            if (DelayMs > 0) await Task.Delay(DelayMs);
            reply = LoopbackReply.Text(Reply, Status);
        }
        context.Response.StatusCode = reply.Status;
        if (reply.ContentType != null) context.Response.ContentType = reply.ContentType;
        if (reply.Location != null) context.Response.RedirectLocation = reply.Location;
        context.Response.ContentLength64 = reply.Body.Length;
        await context.Response.OutputStream.WriteAsync(reply.Body);
        context.Response.Close();
    }

    /// <summary>Stops the server; later requests to its address are refused.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        listener.Stop();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
