/*
 * Pairs an item type and operation with a base bonus, a per-level increment, a level limit and
 * upgrade totals, computing nothing itself.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Kept as authored; no rule reads it.</summary>
public sealed class EquipmentUpgradeLevelBonusData
{
    public ItemType type;
    public StatusOperationType operationType;
    public float baseBonusValue;
    public float incrementBonusValuePerLevel;
    public int maxLevel;
    public int[] totalUpgradeRequirements = Array.Empty<int>();
}
