namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>An item of equipment a player holds.</summary>
public readonly struct EquipmentData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>Kind of item.</summary>
    public EquipmentTypeData Type { get; }
    /// <summary>Rarity of the item.</summary>
    public EquipmentRarityData Rarity { get; }
    /// <summary>The item's identifier.</summary>
    public sbyte ID { get; }
    /// <summary>Amount held.</summary>
    public short Amount { get; }
    /// <summary>The item's upgrade level.</summary>
    public short Lvl { get; }

    public EquipmentData(string? userID, EquipmentTypeData type, EquipmentRarityData rarity, sbyte id, short amount, short lvl)
    {
        UserID = userID;
        Type = type;
        Rarity = rarity;
        ID = id;
        Amount = amount;
        Lvl = lvl;
    }
}
