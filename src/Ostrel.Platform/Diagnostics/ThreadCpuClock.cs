using System.Runtime.InteropServices;

namespace Ostrel.Platform.Diagnostics;

/// <summary>
/// The processor time the calling thread has used, in milliseconds: unlike the wall clock, it does not count
/// the time the thread waited for a core on a machine loaded by other work. Linux only; elsewhere, NaN.
/// Measuring runs read it (benches, the desktop's crowd figures); play never does.
/// </summary>
public static class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The thread's processor time so far, or NaN where the system does not tell it.</summary>
    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTimeId, out var t) != 0) return double.NaN;
            return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        }
    }
}
