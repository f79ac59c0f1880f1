namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>Kinds of owned things. Stored in tuning data and keys, so the numbers are fixed.</summary>
public enum ItemType
{
    Nothing = 0,
    Weapon = 1,
    Glove = 2,
    Armor = 3,
    Helmet = 4,
    Skin = 5,
    Consumable = 6,
    Companion = 10,
    SkillBook = 20,
    PlayerSkill = 21,
    Exp = 99,
    Gold = 100,
    Premium1 = 101,
    Premium2 = 102,
    Vevodev = 110,
    SoulStone = 111,
    DungeonKey1 = 120,
    DungeonKey2 = 121,
    DungeonKey3 = 122,
    DungeonKey4 = 123,
    DungeonKey5 = 124,
    Dice = 140,
    WeaponSummonTicket = 150,
    ArmorSummonTicket = 152,
    CompanionSummonTicket = 154,
    PremiumCompanionSummonTicket = 155,
}
