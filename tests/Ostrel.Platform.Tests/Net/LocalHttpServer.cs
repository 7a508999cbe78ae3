/*
 * Runs a small loopback web server inside the test process. The constructor binds a port and
 * starts Serve on a pool thread, which takes one request at a time: it reads the whole body,
 * records it, calls the handler and sends the answer. Dispose stops the listener, which ends the
 * loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Ostrel.Platform.Tests.Net;

/// <summary>A real HTTP server on 127.0.0.1 and a free port; each request is answered by the handler.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerRequest, (int status, byte[] body, string? contentType)> handler;
    private readonly Task loop;

    public LocalHttpServer(Func<HttpListenerRequest, (int status, byte[] body, string? contentType)> handler)
    {
        this.handler = handler;
        Port = FreePort();
        listener.Prefixes.Add("http://127.0.0.1:" + Port + "/");
        listener.Start();
        loop = Task.Run(Serve);
    }

    public int Port { get; }

    public string BaseAddress => "http://127.0.0.1:" + Port + "/game/";

    /// <summary>Bodies of the requests received, as sent.</summary>
    public List<string> Bodies { get; } = new();

    /// <summary>Paths of the requests received.</summary>
    public List<string> Paths { get; } = new();

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port, which is read back before the probe
    /// lets it go.
    /// </summary>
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
                // Stopping the listener makes the pending wait throw, so this is the normal way
                // out of the loop.
                return;
            }
            using (var reader = new StreamReader(context.Request.InputStream))
            {
                string body = await reader.ReadToEndAsync();
                // Both lists grow under this one lock, so index i in Bodies and Paths means the
                // same request.
                lock (Bodies)
                {
                    Bodies.Add(body);
                    Paths.Add(context.Request.Url!.AbsolutePath);
                }
            }
            // The body stream has been read to its end by now, so a handler cannot read it again.
            var (status, bytes, type) = handler(context.Request);
            context.Response.StatusCode = status;
            if (type != null) context.Response.ContentType = type;
            // The length goes out with the headers, so it must be set before the first write.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        try
        {
            // A handler's exception ends the loop and surfaces here wrapped in an
            // AggregateException, which is dropped.
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
