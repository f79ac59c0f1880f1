/*
 * Flattens an inventory item into four plain numbers, reading the level from the player's entry
 * and the count from the item nested inside it.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One unlocked piece of equipment: type, item ID, level and count.</summary>
public sealed class EquipmentsDataWrapperForDB
{
    public const string Id1InStr = "id1";
    public const string Id2InStr = "id2";
    public const string LvInStr = "lv";
    public const string QtyInStr = "qty";

    public int id1;
    public int id2;
    public int lv;
    public int qty;

    public EquipmentsDataWrapperForDB() { }

    public EquipmentsDataWrapperForDB(Ziradodu.Dovozovo.Runtime.ScriptableObjects.PlayerItem item)
    {
        // Without a data asset the type and item ID both become 0, while level and count are still
        // copied.
        var data = item.item.soItemData?.data;
        id1 = (int)(data?.type ?? 0);
        id2 = data?.itemID ?? 0;
        lv = item.level;
        qty = item.item.itemCount;
    }
}
