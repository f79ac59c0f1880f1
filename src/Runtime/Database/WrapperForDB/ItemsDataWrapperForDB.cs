/*
 * Flattens a held item into two plain numbers, its ID and its count.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One consumable held: its item ID and count.</summary>
public sealed class ItemsDataWrapperForDB
{
    public const string IdInStr = "id";
    public const string QtyInStr = "qty";

    public int id;
    public int qty;

    public ItemsDataWrapperForDB() { }

    public ItemsDataWrapperForDB(Ziradodu.Dovozovo.Runtime.ScriptableObjects.Item item)
    {
        // An item without soItemData gets ID 0, yet its count is still taken.
        id = item.soItemData?.data.itemID ?? 0;
        qty = item.itemCount;
    }
}
