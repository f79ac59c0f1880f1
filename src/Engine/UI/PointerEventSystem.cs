namespace Ziradodu.Engine;

/// <summary>Sends pointer events to the topmost raycast target, right after input is sampled.</summary>
internal static partial class PointerEventSystem
{
    internal static void Process() { }
    internal static void Reset() { }
}
