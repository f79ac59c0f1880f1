namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "mainData" of Summon: summon counts and the claimed reward indexes of each kind.</summary>
public struct SummonDataForDB
{
    public int s0Qty;
    public int s1Qty;
    public int s2Qty;
    public int[] s0Obt;
    public int[] s1Obt;
    public int[] s2Obt;
}
