using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    public const float CurrencyCountSeconds = 0.75f;
    public const ulong CountedChangeAbove = 99;

    /// <summary>A currency label counts from the old to the new value only for a change above 99 and a positive duration.</summary>
    public static bool IsCountedChange(ulong from, ulong to, float duration) =>
        duration > 0f && (from > to ? from - to : to - from) > CountedChangeAbove;

    /// <summary>
    /// Moves a currency label from <paramref name="from"/> to <paramref name="to"/>: counted by the number counter for
    /// a big change, set at once through <paramref name="setAtOnce"/> otherwise (or when there is no counter).
    /// </summary>
    public static void PlayTextCounter(Text? label, ulong from, ulong to, float duration, Action<ulong> setAtOnce)
    {
        var counter = NumberCounterManager.Instance is { } c && IsAlive(c) && c.isActiveAndEnabled ? c : null;
        if (label != null && counter != null && IsCountedChange(from, to, duration))
            counter.UpdateText(from, to, duration, label);
        else
        {
            // A small change during a big one's count: the count would end on its old target and hide this one.
            if (label != null) counter?.StopCount(label);
            setAtOnce(to);
        }
    }
}
