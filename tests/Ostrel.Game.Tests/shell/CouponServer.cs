/*
 * Binds an HttpListener to a free loopback port and answers requests one at a time from a
 * background task. For each request the loop reads the body, queues a record, waits out the delay
 * and writes the reply. The reply fields are read anew for each request, so a test sets them
 * before it sends. Disposing stops the listener, which also ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrel.Game.Tests.Shell;

/// <summary>A real HTTP server on 127.0.0.1 answering the coupon scripts and recording every request.</summary>
internal sealed class CouponServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;

    public CouponServer()
    {
        // Port 0 lets the system choose a free port; the probe then lets go of it so the listener
        // can bind that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = "http://127.0.0.1:" + port + "/";
        listener.Prefixes.Add(Address);
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>The reply body; the status; a delay before answering.</summary>
    public string Reply = "0,0,0";
    public int Status = 200;
    public int DelayMs;

    public readonly ConcurrentQueue<(string Method, string Path, string ContentType, string Body)> Requests = new();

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
                // Stopping the listener fails the pending accept, so this is the loop's normal
                // end.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            string body = await reader.ReadToEndAsync();
            // Queued before the delay, so a test can see a request whose reply is still held back.
            Requests.Enqueue((context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType ?? "", body));
            if (DelayMs > 0) await Task.Delay(DelayMs);
            context.Response.StatusCode = Status;
            byte[] bytes = Encoding.UTF8.GetBytes(Reply);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        // A repeated call ends here.
        if (!listener.IsListening) return;
        listener.Stop();
        listener.Close();
        try { loop.Wait(2000); } catch (AggregateException) { }
    }
}
