using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Database;

public partial class PlayerData
{
    /// <summary>Property names of the amounts inside the server's Resources record; the fifth dungeon key has none.</summary>
    public readonly Dictionary<ItemType, string> serverResourceKeys = new()
    {
        [ItemType.Premium1] = "1",
        [ItemType.Gold] = "2",
        [ItemType.Vevodev] = "3",
        [ItemType.SoulStone] = "4",
        [ItemType.Dice] = "5",
        [ItemType.DungeonKey1] = "100",
        [ItemType.DungeonKey2] = "101",
        [ItemType.DungeonKey3] = "102",
        [ItemType.DungeonKey4] = "103",
        [ItemType.WeaponSummonTicket] = "200",
        [ItemType.ArmorSummonTicket] = "202",
        [ItemType.CompanionSummonTicket] = "204",
        [ItemType.PremiumCompanionSummonTicket] = "205",
    };
}
