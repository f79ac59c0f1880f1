using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// One pack of the general shop. Its purchase limit is per day and counts against the profile's purchase counts
/// kept under (category, <see cref="productIndex"/>); a limit of 0 or less means none.
/// </summary>
public struct ShopGeneralPackData
{
    public int productIndex;
    public string packName;
    public ShopCurrencyType currencyType;
    public ulong priceAmount;
    public int maxPurchaseLimit;
    public string mainIcon;
    public string[] extraIcons;
    public Vector2[] extraIconLocalPositions;
    public RewardItem reward;
    public float firstTimeMultiplier;
}
