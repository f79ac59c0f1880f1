namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "levels" of Growth_LevelUps: the stat-point level of each growth stat.</summary>
public struct GrowthLevelUpsDataForDB
{
    public int atk;
    public int hp;
    public int def;
    public int acu;
    public int uStgDrp;
    public int uSkDrp;
    public int uAspd;
    public int uMspd;
    public int uSkDmg;
    public int uGold;
    public int uXp;
    public int uFDmg;
}
