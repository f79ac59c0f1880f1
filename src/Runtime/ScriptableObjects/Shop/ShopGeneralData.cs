namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Purchase counts of one shop category since the last day change, one per pack.</summary>
public sealed class ShopGeneralData
{
    public int[] purchasedAmounts = Array.Empty<int>();
}
