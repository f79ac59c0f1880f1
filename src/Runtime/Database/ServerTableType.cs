namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The per-player game-server tables. Missions and Misc have no table of their own on the server.</summary>
public enum ServerTableType : byte
{
    PlayerInfo = 0,
    Resources = 1,
    Stages = 2,
    GrowthUpgrades = 3,
    GrowthLevelUps = 4,
    ItemGeneral = 5,
    Items = 6,
    Equipments = 7,
    Companions = 8,
    CompanionGeneral = 9,
    Summon = 10,
    Missions = 11,
    Tutorial = 12,
    LoginRewards = 13,
    SkillGeneral = 14,
    Skills = 15,
    AdData = 16,
    Misc = 17,
    Settings = 18,
}
