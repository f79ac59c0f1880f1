using System.Diagnostics;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// One log line of the process's memory: the managed heap after full collections and the resident size. Asked for on
/// the command line only, since the collections it forces stall the frame it runs in.
/// </summary>
internal static class MemoryReport
{
    public static void Log(int frames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        using var self = Process.GetCurrentProcess();
        var resident = self.WorkingSet64 / (1024.0 * 1024.0);
        Debug.Log($"[memory] after frame {frames} ({StartupClock.SinceProcessStart().TotalSeconds:F0} s): heap {heap:F1} MB, resident {resident:F0} MB");
    }
}
