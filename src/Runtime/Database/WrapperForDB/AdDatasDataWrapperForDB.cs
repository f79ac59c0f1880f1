namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "mainData" of Ad_Data; the dungeon list is null when no dungeon advert was ever watched.</summary>
public sealed class AdDatasDataWrapperForDB
{
    public const string ABfQtyInStr = "aBfQty";
    public const string BfInStr = "bf";
    public const string DgInStr = "dg";

    public int aBfQty;
    public AdBuffDataForDB[]? bf;
    public AdDungeonDataForDB[]? dg;

    public AdDatasDataWrapperForDB() { }

    public AdDatasDataWrapperForDB(AdBuffDataForDB[] buffs, AdDungeonDataForDB[]? dungeons, int allBuffsAtOnce)
    {
        bf = buffs;
        dg = dungeons;
        aBfQty = allBuffsAtOnce;
    }
}
