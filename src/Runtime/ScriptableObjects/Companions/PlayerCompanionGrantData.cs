using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One grant slot of an owned companion; a roll-locked grant survives re-rolls.</summary>
public struct PlayerCompanionGrantData
{
    public StatusType statType;
    public Rarity rarity;
    public int tier;
    public bool isUnlocked;
    public bool isRollLocked;
}
