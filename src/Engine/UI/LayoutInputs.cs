using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A count that moves on whenever a setting a layout pass reads is given a different value: anchors, pivots and
/// sizes of rectangles, a canvas's render mode, the settings of layout groups, elements and fitters (and their
/// switching on and off), the words and type of labels that something sizes, sibling order, and the parts of an
/// object a canvas has read joining or leaving it. While it holds, a canvas need not walk its settings again (see
/// <see cref="LayoutSignature"/>). Values are compared by their bits, as the walk compares them, so writing the
/// value a setting already has moves nothing.
///
/// Changes to objects that are switched off (hidden screens keep their counters current) move nothing either: no
/// walk reads them, and switching them on is seen by the walk itself.
/// </summary>
internal static class LayoutInputs
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal int version;
    }

    private static State S => EngineState.current.layoutInputs;

    /// <summary>Counted in each world from its start: a canvas that saw an earlier value re-reads its settings once.</summary>
    internal static int version { get => S.version; set => S.version = value; }

    internal static void Touch() => version++;

    /// <summary>A setting of <paramref name="part"/> changed: counted unless its object is switched off.</summary>
    internal static void Touch(Component part)
    {
        var go = part.ownerOrNull;
        if (go == null || go.activeInHierarchy) version++;
    }

    internal static void Set(ref float field, float value, Component part)
    {
        if (BitConverter.SingleToInt32Bits(field) == BitConverter.SingleToInt32Bits(value)) return;
        field = value;
        Touch(part);
    }

    internal static void Set(ref Vector2 field, Vector2 value, Component part)
    {
        if (Same(field, value)) return;
        field = value;
        Touch(part);
    }

    internal static void Set<T>(ref T field, T value, Component part) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Touch(part);
    }

    internal static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    internal static bool Differs(float a, float b) => BitConverter.SingleToInt32Bits(a) != BitConverter.SingleToInt32Bits(b);
}
