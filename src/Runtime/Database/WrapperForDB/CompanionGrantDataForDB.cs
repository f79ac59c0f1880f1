namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One grant slot of a companion; the lock state of a slot is not stored.</summary>
public struct CompanionGrantDataForDB
{
    public int id;
    public int st;
    public int rty;
    public int tr;

    public CompanionGrantDataForDB(int slot, Ziradodu.Dovozovo.Runtime.ScriptableObjects.PlayerCompanionGrantData grant)
    {
        id = slot;
        st = (int)grant.statType;
        rty = (int)grant.rarity;
        tr = grant.tier;
    }
}
