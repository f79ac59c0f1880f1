namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The companion a consumable gives, or lets the player choose.</summary>
public sealed class CompanionRewardItemForItemData
{
    public SOItemData? soItemData;
    public bool isRandom;
    public Rarity rarity;
    public CompanionRace race;
    public int companionID;
}
