namespace Ziradodu.Engine;

/// <summary>
/// Whether work spread over frames (a scene built in steps, pools filled a few copies at a time) takes its share of
/// real time each frame. Real time varies with the machine's load, so on a manual clock the work is done whole instead,
/// in the frame that asks for it: a test's or a headless run's frames then come out the same on any machine.
/// </summary>
public static class FrameBudget
{
    public static bool spreadInRealTime { get => slot.value; internal set => slot.value = value; }
    private static readonly WorldSlot<bool> slot = new(() => true);
}
