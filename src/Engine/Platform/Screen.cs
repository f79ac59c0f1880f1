namespace Ziradodu.Engine;

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>The window's size in pixels; the host keeps it current on the world it runs, and a world with no window has the default.</summary>
public static class Screen
{
    public static int width { get => widthSlot.value; set => widthSlot.value = value; }
    private static readonly WorldSlot<int> widthSlot = new(() => 540);
    public static int height { get => heightSlot.value; set => heightSlot.value = value; }
    private static readonly WorldSlot<int> heightSlot = new(() => 960);
    public static int sleepTimeout { get => sleepTimeoutSlot.value; set => sleepTimeoutSlot.value = value; }
    private static readonly WorldSlot<int> sleepTimeoutSlot = new(() => SleepTimeout.SystemSetting);
    public static float dpi { get => dpiSlot.value; set => dpiSlot.value = value; }
    private static readonly WorldSlot<float> dpiSlot = new(() => 96f);
}
