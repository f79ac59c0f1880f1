namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One equipped kind: the item type and the index in the inventory list of that kind.</summary>
public struct EquippedItemDataForDB
{
    public int id1;
    public int id2;

    public EquippedItemDataForDB(int itemType, int equippedIndex)
    {
        id1 = itemType;
        id2 = equippedIndex;
    }
}
