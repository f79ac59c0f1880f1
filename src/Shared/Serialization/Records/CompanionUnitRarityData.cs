namespace Ziradodu.Dovozovo.Runtime.Database;

public enum CompanionUnitRarityData : byte
{
    None = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    HighRare = 4,
    SuperRare = 5,
    SuperSuperRare = 6,
    UltraRare = 7,
}
