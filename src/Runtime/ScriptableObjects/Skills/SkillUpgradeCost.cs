/*
 * Holds one item cost; SkillLevelUpgradeCost groups several for one level-up.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct SkillUpgradeCost
{
    public ItemType itemType;
    public int typeValue;
    public int count;
}
