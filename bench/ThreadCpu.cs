using System.Runtime.InteropServices;

namespace Ziradodu.Bench;

/// <summary>
/// Processor time of the calling thread. On a machine shared with other work, wall-clock rates swing with the
/// load; the thread's own processor time moves far less, so before/after comparisons read it beside the rate.
/// </summary>
public static class ThreadCpu
{
    private const int ThreadCpuTimeClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Seconds of processor time this thread has used, or NaN where the clock cannot be read.</summary>
    public static double Seconds()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        try
        {
            return ClockGetTime(ThreadCpuTimeClock, out var t) == 0 ? t.seconds + t.nanoseconds / 1e9 : double.NaN;
        }
        catch (DllNotFoundException)
        {
            return double.NaN;
        }
    }
}
