namespace Ziradodu.Engine;

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>The window's size in pixels; the host keeps it current.</summary>
[ProcessWide("the process has one window")]
public static class Screen
{
    public static int width { get; set; } = 540;
    public static int height { get; set; } = 960;
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
    public static float dpi { get; set; } = 96f;
}
