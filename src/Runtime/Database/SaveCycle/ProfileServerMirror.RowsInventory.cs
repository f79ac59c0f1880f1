/*
 * Restores equipment totals, equipped items, consumable counts and owned equipment from their
 * rows. The two list conversions resolve each element to a definition and an inventory position
 * while reading, and collect only those that resolve; the apply step then walks that collection.
 * An element with an unknown ID is logged and left out, whereas a missing or mistyped member
 * refuses the row. Inventory entries that the row doesn't name keep their present state.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Conversions of the rows that mirror the inventory: equipment, consumables, companions, party and skills.</summary>
internal sealed partial class ProfileServerMirror
{
    /// <summary>
    /// Table name for the log lines, looked up once because the conversion below logs for each
    /// element.
    /// </summary>
    private static readonly string ItemsTable = PlayerData.GetTableNameInString(ServerTableType.Items);
    private static readonly string EquipmentsTable = PlayerData.GetTableNameInString(ServerTableType.Equipments);

    /// <summary>
    /// The totals are handed on by position: 0 to 2 are equipped weapon, armor and costume, 3 and 4
    /// upgraded weapon and armor, 5 and 6 merged weapon and armor. A member added in the middle
    /// shifts those after it.
    /// </summary>
    internal bool SetItemGeneralRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.ItemGeneral, nameof(SetItemGeneralRuntimeDataFromServerDB), () =>
        {
            var data = ObjectColumn(rows, PlayerData.MainDataColumn);
            var totals = new[]
            {
                Int(data, ItemGeneralDataWrapperForDB.Eqp0QtyInStr), Int(data, ItemGeneralDataWrapperForDB.Eqp1QtyInStr),
                Int(data, ItemGeneralDataWrapperForDB.Eqp2QtyInStr), Int(data, ItemGeneralDataWrapperForDB.Upg0QtyInStr),
                Int(data, ItemGeneralDataWrapperForDB.Upg1QtyInStr), Int(data, ItemGeneralDataWrapperForDB.Mrg0QtyInStr),
                Int(data, ItemGeneralDataWrapperForDB.Mrg1QtyInStr),
            };
            // JSON null gives null here and leaves the equipped items as they are, while a missing
            // member refuses the row.
            var equipped = ArrayOf<EquippedItemDataForDB>(data, ItemGeneralDataWrapperForDB.EqpInStr);
            return () =>
            {
                var t = inventory.TutorialTotals;
                (t.totalEquippedWeaponCount, t.totalEquippedArmorCount, t.totalEquippedCostumeCount) = (totals[0], totals[1], totals[2]);
                (t.totalUpgradedWeaponCount, t.totalUpgradedArmorCount) = (totals[3], totals[4]);
                (t.totalMergedWeaponCount, t.totalMergedArmorCount) = (totals[5], totals[6]);
                // A negative id2 is passed over, so that item type keeps the index it has now; it
                // is not cleared.
                foreach (var entry in equipped ?? Array.Empty<EquippedItemDataForDB>())
                    if (entry.id2 >= 0) inventory.Inv.UpdateEquippedItemIndex((ItemType)entry.id1, entry.id2);
                // The indexes are read back from the inventory, so the log shows what is equipped
                // after the update, including types the row didn't change.
                LogRow(ServerTableType.ItemGeneral, string.Format(
                    "SetItemGeneralRuntimeDataFromServerDB()   -->  total eqp wpn = <color=yellow>{0}</color>, total eqp armor = <color=yellow>{1}</color>, total eqp costume = <color=yellow>{2}</color>, eqp items = <color=yellow>{3}, {4}, {5}, {6}, {7}</color>",
                    totals[0], totals[1], totals[2], inventory.Inv.equippedWeaponIndex, inventory.Inv.equippedGloveIndex, inventory.Inv.equippedArmorIndex, inventory.Inv.equippedHelmetIndex, inventory.Inv.equippedSkinIndex));
            };
        });

    /// <summary>Consumables the game no longer knows are logged and skipped; the rest of the row still applies.</summary>
    internal bool SetItemsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Items, nameof(SetItemsRuntimeDataFromServerDB), () =>
        {
            // Holds the elements that resolved, so the apply step needs no further checks.
            var found = new List<(SOItemData definition, int count)>();
            foreach (var element in Elements(ArrayColumn(rows, PlayerData.ConsumableColumn)))
            {
                // Both numbers are read before the lookup, so a malformed count refuses the row
                // even for a consumable that would have been skipped.
                var id = Int(element, ItemsDataWrapperForDB.IdInStr);
                var count = Int(element, ItemsDataWrapperForDB.QtyInStr);
                // With no item settings loaded the definition is null for each element; all are
                // then logged and skipped, and the conversion still returns true.
                var definition = inventory.ItemSettings?.GetItemData(ItemType.Consumable, id, 0);
                if (definition == null)
                {
                    host.LogServerDB(ServerDBAction.SetDataRuntime, ItemsTable, false,
                        string.Format("SetItemsRuntimeDataFromServerDB()   -->   Error: soItemData is NULL!, itemType = {0} itemID = {1})", ItemType.Consumable, id));
                    continue;
                }
                // A definition alone is not enough: the inventory must also have a place for it.
                // The range check keeps the later array access in the apply step within bounds.
                var index = inventory.Inv.GetConsumableItemIndex(definition);
                if (index < 0 || index >= inventory.Inv.consumableItems.Length)
                {
                    host.LogServerDB(ServerDBAction.SetDataRuntime, ItemsTable, false, string.Format(
                        "SetItemsRuntimeDataFromServerDB()   -->   Error: Can't Find Consumable Item, ConsumableItemIndex is out of range ({0}), itemType = {1} itemID = {2}",
                        index, ItemType.Consumable, id));
                    continue;
                }
                found.Add((definition, count));
            }
            return () =>
            {
                foreach (var (definition, count) in found)
                {
                    // The count is written first because the log line below reads it back from the
                    // inventory.
                    inventory.Inv.UpdateConsumableItemCount(definition, count);
                    host.LogServerDB(ServerDBAction.SetDataRuntime, ItemsTable, true, string.Format("Get an Item (Consumable) = <color=yellow>{0} ({1})</color>, Count = <color=yellow>{2}</color>",
                        definition.data.name, definition.data.rarity, inventory.Inv.consumableItems[inventory.Inv.GetConsumableItemIndex(definition)].itemCount));
                }
            };
        });

    /// <summary>
    /// Unlike the consumables, this collects the inventory's own PlayerItem objects, so the apply
    /// step writes to them directly. If two elements name the same item, the later one in the row
    /// wins.
    /// </summary>
    internal bool SetEquipmentsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Equipments, nameof(SetEquipmentsRuntimeDataFromServerDB), () =>
        {
            var found = new List<(PlayerItem item, int level, int count)>();
            foreach (var element in Elements(ArrayColumn(rows, PlayerData.MainDataColumn)))
            {
                // The number is cast without a check; a type that has no definition or no item
                // list ends in one of the two skips below.
                var type = (ItemType)Int(element, EquipmentsDataWrapperForDB.Id1InStr);
                var id = Int(element, EquipmentsDataWrapperForDB.Id2InStr);
                var level = Int(element, EquipmentsDataWrapperForDB.LvInStr);
                var count = Int(element, EquipmentsDataWrapperForDB.QtyInStr);
                var definition = inventory.ItemSettings?.GetItemData(type, id, 0);
                if (definition == null)
                {
                    host.LogServerDB(ServerDBAction.SetDataRuntime, EquipmentsTable, false,
                        string.Format("SetEquipmentsRuntimeDataFromServerDB()   -->   Error: soItemData is NULL!, itemType = {0} itemID = {1})", type, id));
                    continue;
                }
                // A type without an item list gives an empty array, so the range check below
                // rejects any index and the element is skipped.
                var items = inventory.Inv.GetPlayerItems(type) ?? Array.Empty<PlayerItem>();
                var index = inventory.Inv.GetPlayerItemIndex(definition);
                if (index < 0 || index >= items.Length)
                {
                    host.LogServerDB(ServerDBAction.SetDataRuntime, EquipmentsTable, false, string.Format(
                        "SetEquipmentsRuntimeDataFromServerDB()   -->   Error: Can't Find PlayerItem, PlayerItemIndex is out of range ({0}), , itemType = {1} itemID = {2}", index, type, id));
                    continue;
                }
                found.Add((items[index], level, count));
            }
            return () =>
            {
                foreach (var (item, level, count) in found)
                {
                    // The row has no unlocked flag; being listed in it is what marks a piece of
                    // equipment as unlocked.
                    item.isUnlocked = true;
                    item.level = level;
                    item.item.itemCount = count;
                    var data = item.item.soItemData!.data;
                    host.LogServerDB(ServerDBAction.SetDataRuntime, EquipmentsTable, true, string.Format(
                        "Get an Equipment = <color=yellow>{0} ({1})</color>, Grade = <color=yellow>{2}</color>, Level = <color=yellow>{3}</color>, , Count = <color=yellow>{4}</color>",
                        data.name, data.rarity, data.grade, level, count));
                }
            };
        });
}
