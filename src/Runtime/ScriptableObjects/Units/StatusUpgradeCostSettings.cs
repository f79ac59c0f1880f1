using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Logistic gold price curve. With <see cref="usedOtherCostStatType"/> set, the other stat's curve is used
/// and <see cref="median"/> becomes the price factor.
/// </summary>
public struct StatusUpgradeCostSettings
{
    public StatusType usedOtherCostStatType;
    public int highestCost;
    public float median;
    public float Steepness;
    public float Base;
}
