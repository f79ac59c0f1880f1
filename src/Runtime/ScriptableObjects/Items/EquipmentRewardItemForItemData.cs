using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The equipment a consumable gives: a fixed item, or a random one of a rarity and grade.</summary>
public sealed class EquipmentRewardItemForItemData
{
    public SOItemData? soItemData;
    public bool isRandom;
    public ItemType itemType;
    public Rarity rarity;
    public int grade;
    public int itemID;
}
