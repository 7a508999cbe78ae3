using System.Diagnostics;
using System.Globalization;

namespace Ostrel.Platform.Audio;

/// <summary>
/// Watches the threads a sound library started for its device feed. A feed that waits for the device
/// (blocks until the device needs the next buffer) uses a sliver of a core; one that finds the device
/// always ready (a null sink, a device that was opened but is not there) refills as fast as it can and
/// holds a whole core. After <see cref="Window"/> the guard tells which: the caller then closes the
/// device, since a device that swallows samples without pacing plays nothing anyway.
/// On a loaded machine a spinning feed may get far less than a core, but it still wants one all the time:
/// each poll also looks whether the threads are runnable, and a thread runnable in nearly every look spins too.
/// Reads the threads' CPU time and state from /proc (Linux); elsewhere it never reports a spin.
/// </summary>
public sealed class FeedSpinGuard
{
    /// <summary>How long the threads are measured before the verdict.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(1);

    /// <summary>The share of one core above which a feed thread is taken as spinning.</summary>
    public const double SpinShare = 0.4;

    /// <summary>The share of the polls in which a thread was runnable from which it is taken as spinning, whatever core it got.</summary>
    public const double RunnableSpinShare = 0.8;

    /// <summary>Polls within the window below which the runnable share decides nothing.</summary>
    public const int MinSamples = 5;

    /// <summary>Clock ticks per second of /proc's CPU times (fixed for user space on Linux).</summary>
    private const double TicksPerSecond = 100;

    private readonly int[] threads;
    private readonly long[] startTicks;
    private readonly long startStamp;
    private readonly int[] runnableSamples;
    private int samples;
    private bool decided;

    /// <summary>Starts measuring <paramref name="threadIds"/> (operating-system thread ids of this process).</summary>
    public FeedSpinGuard(IReadOnlyCollection<int> threadIds)
    {
        threads = [.. threadIds];
        startTicks = new long[threads.Length];
        runnableSamples = new int[threads.Length];
        for (int i = 0; i < threads.Length; i++) startTicks[i] = CpuTicks(threads[i]);
        startStamp = Stopwatch.GetTimestamp();
    }

    /// <summary>The number of threads watched.</summary>
    public int ThreadCount => threads.Length;

    /// <summary>Whether the window has passed and the verdict was given.</summary>
    public bool Decided => decided;

    /// <summary>The share of a core the busiest watched thread used, once decided; else 0.</summary>
    public double BusiestShare { get; private set; }

    /// <summary>The largest share of the polls in which one watched thread was runnable, once decided; else 0.</summary>
    public double RunnableShare { get; private set; }

    /// <summary>
    /// Call once per frame: true exactly once, at the end of the window, when a watched thread used more
    /// than <see cref="SpinShare"/> of a core or was runnable in at least <see cref="RunnableSpinShare"/> of
    /// the polls (of at least <see cref="MinSamples"/>); false before, after, and for a feed that waits.
    /// </summary>
    public bool Poll()
    {
        if (decided) return false;
        var elapsed = Stopwatch.GetElapsedTime(startStamp);
        if (elapsed < Window)
        {
            samples++;
            for (int i = 0; i < threads.Length; i++)
                if (State(threads[i]) == 'R') runnableSamples[i]++;
            return false;
        }
        decided = true;
        for (int i = 0; i < threads.Length; i++)
        {
            if (samples > 0) RunnableShare = Math.Max(RunnableShare, runnableSamples[i] / (double)samples);
            long now = CpuTicks(threads[i]);
            if (now < 0 || startTicks[i] < 0) continue;
            BusiestShare = Math.Max(BusiestShare, (now - startTicks[i]) / TicksPerSecond / elapsed.TotalSeconds);
        }
        return BusiestShare > SpinShare || (samples >= MinSamples && RunnableShare >= RunnableSpinShare);
    }

    /// <summary>The ids of this process's threads now (empty where /proc is missing).</summary>
    public static HashSet<int> CurrentThreads()
    {
        var ids = new HashSet<int>();
        try
        {
            foreach (var dir in Directory.EnumerateDirectories("/proc/self/task"))
                if (int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out int id)) ids.Add(id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return ids;
    }

    /// <summary>
    /// The threads started since <paramref name="before"/> that the runtime did not start itself (it names
    /// its own ".NET ..."): those of a native library's call in between.
    /// </summary>
    public static List<int> NativeThreadsSince(HashSet<int> before)
    {
        var started = new List<int>();
        foreach (int id in CurrentThreads())
        {
            if (before.Contains(id)) continue;
            string name;
            try { name = File.ReadAllText($"/proc/self/task/{id}/comm").Trim(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            if (!name.StartsWith(".NET", StringComparison.Ordinal)) started.Add(id);
        }
        return started;
    }

    /// <summary>
    /// The scheduler state letter of a thread of this process ('R' runnable or running, 'S' sleeping, ...);
    /// '\0' when it is gone or unreadable.
    /// </summary>
    public static char State(int threadId)
    {
        string? stat = ReadStat(threadId);
        // The name field is in parentheses and may hold spaces: the state follows its closing one.
        int close = stat?.LastIndexOf(')') ?? -1;
        return close >= 0 && close + 2 < stat!.Length ? stat[close + 2] : '\0';
    }

    private static string? ReadStat(int threadId)
    {
        try { return File.ReadAllText($"/proc/self/task/{threadId}/stat"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>User plus system CPU ticks of a thread of this process; -1 when it is gone or unreadable.</summary>
    public static long CpuTicks(int threadId)
    {
        string? stat = ReadStat(threadId);
        if (stat == null) return -1;
        // The name field is in parentheses and may hold spaces: count the fields after its closing one.
        int close = stat.LastIndexOf(')');
        if (close < 0) return -1;
        var fields = stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // After the name: state is field 3 of the line, utime 14 and stime 15.
        if (fields.Length < 13) return -1;
        return long.TryParse(fields[11], NumberStyles.None, CultureInfo.InvariantCulture, out long user)
            && long.TryParse(fields[12], NumberStyles.None, CultureInfo.InvariantCulture, out long system)
            ? user + system : -1;
    }
}
