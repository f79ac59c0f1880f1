namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>Where <c>AddBuffValue</c> put a buff.</summary>
public enum BuffSlotKind
{
    FirstInEmptyList,
    ReusedFreeSlot,
    Appended,
}
