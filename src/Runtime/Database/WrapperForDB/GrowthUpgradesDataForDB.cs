namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "levels" of Growth_Upgrades: the gold upgrade level of each main stat.</summary>
public struct GrowthUpgradesDataForDB
{
    public int atk;
    public int hp;
    public int def;
    public int acu;
    public int crRt;
    public int crDmg;
}
