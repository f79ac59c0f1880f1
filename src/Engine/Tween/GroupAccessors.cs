/*
 * Keeps one getter and one setter delegate per CanvasGroup, so repeated fades of a group reuse
 * them instead of allocating closures.
 */
using System.Runtime.CompilerServices;

namespace Ziradodu.Engine;

/// <summary>The fade delegates of a canvas group, made once per group.</summary>
internal sealed class GroupAccessors
{
    /// <summary>
    /// Weak keys let a group be collected even though its own delegates capture it.
    /// </summary>
    private static readonly ConditionalWeakTable<CanvasGroup, GroupAccessors> table = new();

    public readonly Func<float> getAlpha;
    public readonly Action<float> setAlpha;

    private GroupAccessors(CanvasGroup g)
    {
        getAlpha = () => g.alpha;
        setAlpha = v => g.alpha = v;
    }

    public static GroupAccessors For(CanvasGroup g)
    {
        if (table.TryGetValue(g, out var a)) return a;
        a = new GroupAccessors(g);
        table.AddOrUpdate(g, a);
        return a;
    }
}
