using System.Net;
using System.Net.Sockets;

namespace Ostrel.Tests.Shared;

/// <summary>A TCP port on 127.0.0.1 that accepts connections and never answers, for time-out tests.</summary>
public sealed class LoopbackSilentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> held = new();
    private readonly Task loop;

    /// <summary>Starts listening on a free port.</summary>
    public LoopbackSilentServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(Accept);
    }

    /// <summary>The port on 127.0.0.1.</summary>
    public int Port { get; }

    /// <summary>The root address, "http://127.0.0.1:port/".</summary>
    public string Address => "http://127.0.0.1:" + Port + "/";

    /// <summary>How many connections were accepted so far.</summary>
    public int Accepted
    {
        get
        {
            lock (held) return held.Count;
        }
    }

    private async Task Accept()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                lock (held) held.Add(client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>Stops listening and drops every held connection.</summary>
    public void Dispose()
    {
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
