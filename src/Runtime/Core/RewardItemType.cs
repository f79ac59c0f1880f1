namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>What a reward grants. Gloves and helmets travel as <see cref="Armor"/> with their identity range.</summary>
public enum RewardItemType
{
    Nothing = 0,
    Gold = 1,
    Premium1 = 2,
    Premium2 = 3,
    Exp = 9,
    Vevodev = 10,
    SoulStone = 20,
    Weapon = 30,
    Armor = 31,
    Skin = 32,
    Consumable = 33,
    Companion = 40,
    SkillBook = 50,
    DungeonKey1 = 60,
    DungeonKey2 = 61,
    DungeonKey3 = 62,
    DungeonKey4 = 63,
    DungeonKey5 = 64,
    Dice = 80,
    Catnip = 90,
    WeaponSummonTicket = 91,
    ArmorSummonTicket = 92,
    CompanionSummonTicket = 93,
}
