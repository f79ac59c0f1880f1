/*
 * Flattens a companion in play into plain numbers for its server row, with its grants as an array
 * of small records.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One unlocked companion: race and ID, growth, duplicates, grants and collection-book claims.</summary>
public sealed class CompanionDataWrapperForDB
{
    /// <summary>
    /// Each constant spells the name of a field below, so the two have to be renamed together.
    /// </summary>
    public const string Id1InStr = "id1";
    public const string Id2InStr = "id2";
    public const string LvInStr = "lv";
    public const string GrdInStr = "grd";
    public const string QtyInStr = "qty";
    public const string GrtInStr = "grt";
    public const string Pd1InStr = "pd1";
    public const string Pd2InStr = "pd2";

    public int id1;
    public int id2;
    public int lv;
    public int grd;
    public int qty;
    public CompanionGrantDataForDB[]? grt;
    public int pd1;
    public int pd2;

    /// <summary>
    /// Leaves the numbers at 0 and grt null, whereas the other constructor sets an array even when
    /// there are no grants.
    /// </summary>
    public CompanionDataWrapperForDB() { }

    public CompanionDataWrapperForDB(Ziradodu.Dovozovo.Runtime.ScriptableObjects.PlayerCompanionData companion)
    {
        // A companion without its data asset does not throw here: race and ID both become 0.
        var data = companion.soCompanionData?.data;
        id1 = (int)(data?.race ?? 0);
        id2 = data?.companionID ?? 0;
        lv = companion.level;
        grd = companion.grade;
        qty = companion.count;
        var grants = companion.grantDatas ?? Array.Empty<Ziradodu.Dovozovo.Runtime.ScriptableObjects.PlayerCompanionGrantData>();
        grt = new CompanionGrantDataForDB[grants.Length];
        // The slot's position becomes the record's ID, so the order of grantDatas is part of what
        // is saved.
        for (var i = 0; i < grants.Length; i++) grt[i] = new CompanionGrantDataForDB(i, grants[i]);
        pd1 = companion.claimedLevelUpIndex;
        pd2 = companion.claimedAscendIndex;
    }
}
