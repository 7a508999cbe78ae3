using System.Globalization;
using System.Runtime.InteropServices;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The graphics driver's own thread. Mesa's drivers can take the OpenGL calls on a thread of their own
/// (threaded dispatch): the game thread then only queues each call, and the driver's work runs beside the
/// game's next steps. Mesa reads its switch from the native environment when the context is made, so it is
/// asked for before the window opens. Other drivers ignore the variable.
/// </summary>
public static partial class DriverThread
{
    /// <summary>The environment variable Mesa's drivers read for threaded dispatch.</summary>
    public const string Variable = "mesa_glthread";

    /// <summary>The suffix Mesa gives its dispatch thread's name (the process name, cut short, then this).</summary>
    public const string NameSuffix = ":gl0";

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SysConf(int name);

    /// <summary>
    /// Asks for threaded dispatch, or turns it off, unless the user set the variable: a value the user gave
    /// is kept. Must run before the window and its context are made. .NET's own environment setter does
    /// not reach the native environment the driver reads on Linux, hence libc's setenv. Returns the value
    /// the driver will see (null where there is no such environment: Windows).
    /// </summary>
    public static string? Request(bool threaded)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            var current = GetEnv(Variable);
            if (current != IntPtr.Zero)
            {
                string given = Marshal.PtrToStringUTF8(current) ?? "";
                Log.Info($"graphics driver: {Variable}={given} as set in the environment");
                return given;
            }
            string value = threaded ? "true" : "false";
            if (SetEnv(Variable, value, 0) != 0) Log.Warn($"graphics driver: could not set {Variable}");
            return value;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"graphics driver: no C library to set {Variable} in: the driver's default holds");
            return null;
        }
    }

    /// <summary>
    /// The processor time in milliseconds the driver's dispatch thread has used so far, read from
    /// /proc/self/task; NaN where the system has no such folder or the driver runs no such thread
    /// (another driver, threaded dispatch off).
    /// </summary>
    public static double CpuMilliseconds()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        long ticksPerSecond;
        try { ticksPerSecond = SysConf(2); } // _SC_CLK_TCK
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return double.NaN; }
        return CpuMilliseconds("/proc/self/task", ticksPerSecond);
    }

    /// <summary>
    /// The processor time of the thread under <paramref name="taskFolder"/> (one folder per thread, each
    /// with "comm" and "stat" as Linux lays them out) whose name ends in <see cref="NameSuffix"/>, at
    /// <paramref name="ticksPerSecond"/> clock ticks a second; NaN when no thread is so named or its figures
    /// cannot be read.
    /// </summary>
    public static double CpuMilliseconds(string taskFolder, long ticksPerSecond)
    {
        if (ticksPerSecond <= 0 || !Directory.Exists(taskFolder)) return double.NaN;
        try
        {
            foreach (var task in Directory.EnumerateDirectories(taskFolder))
            {
                string comm = ReadOrNull(Path.Combine(task, "comm"))?.TrimEnd('\n') ?? "";
                if (!comm.EndsWith(NameSuffix, StringComparison.Ordinal)) continue;
                string? stat = ReadOrNull(Path.Combine(task, "stat"));
                long ticks = stat == null ? -1 : CpuTicks(stat);
                return ticks < 0 ? double.NaN : ticks * 1000.0 / ticksPerSecond;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return double.NaN;
    }

    /// <summary>
    /// User plus system time in clock ticks from one line of a thread's "stat" file, or -1 when the line is
    /// not in that form. The name in brackets may itself hold spaces and brackets: fields are counted from
    /// the last closing bracket.
    /// </summary>
    public static long CpuTicks(string stat)
    {
        int close = stat.LastIndexOf(')');
        if (close < 0) return -1;
        // After the name: state (field 3), ... utime is field 14 and stime field 15.
        var fields = stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 13) return -1;
        if (!long.TryParse(fields[11], NumberStyles.None, CultureInfo.InvariantCulture, out long user)
            || !long.TryParse(fields[12], NumberStyles.None, CultureInfo.InvariantCulture, out long system)) return -1;
        return user + system;
    }

    // A thread may end between listing and reading: its files are gone.
    private static string? ReadOrNull(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
