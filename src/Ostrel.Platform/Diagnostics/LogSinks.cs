namespace Ostrel.Platform.Diagnostics;

/// <summary>
/// Where <see cref="Log"/> writes. <see cref="Current"/> is, in order: the sink set with
/// <see cref="Use"/> for the calling flow (tests); the sink returned by <see cref="Resolver"/> (the host
/// wires this to the current runtime's log, e.g. <c>LogSinks.Resolver = () =&gt; Runtime.CurrentOrNull?.Log;</c>);
/// else <see cref="Fallback"/>, a console-only sink.
/// </summary>
public static class LogSinks
{
    private static readonly AsyncLocal<ILogSink?> scoped = new();

    /// <summary>Resolves the sink of the current run; returning null falls through to <see cref="Fallback"/>.</summary>
    public static Func<ILogSink?>? Resolver { get; set; }

    /// <summary>The sink used when nothing else is set: standard error only.</summary>
    public static ILogSink Fallback { get; set; } = new StandardLogSink(null);

    /// <summary>The sink a call of <see cref="Log"/> writes to now.</summary>
    public static ILogSink Current => scoped.Value ?? Resolver?.Invoke() ?? Fallback;

    /// <summary>
    /// Sends the calling flow's lines (this thread and the tasks it starts) to <paramref name="sink"/> until the
    /// returned scope is disposed; parallel tests each see only their own lines.
    /// </summary>
    public static IDisposable Use(ILogSink sink)
    {
        var previous = scoped.Value;
        scoped.Value = sink;
        return new Scope(previous);
    }

    private sealed class Scope(ILogSink? previous) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            scoped.Value = previous;
        }
    }
}
