using System.Diagnostics;

namespace Ziradodu.Engine;

/// <summary>Time since the process started, for the start-up figures the benchmarks read from the log.</summary>
public static class StartupClock
{
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
