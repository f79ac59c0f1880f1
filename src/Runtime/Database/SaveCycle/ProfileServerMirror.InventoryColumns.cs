using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The columns of the tables that grow with the inventory, written straight from it as JSON: one record object per
/// owned thing, made on every push only to be serialized, was most of what a large profile's save allocated. The
/// text is the one the records in WrapperForDB serialize to (the rows are read back into them): same names, same
/// order, same numbers.
/// </summary>
internal sealed partial class ProfileServerMirror
{
    private static readonly PlainJsonName Id = new("id");
    private static readonly PlainJsonName Id1 = new(EquipmentsDataWrapperForDB.Id1InStr);
    private static readonly PlainJsonName Id2 = new(EquipmentsDataWrapperForDB.Id2InStr);
    private static readonly PlainJsonName Lv = new(EquipmentsDataWrapperForDB.LvInStr);
    private static readonly PlainJsonName Qty = new(EquipmentsDataWrapperForDB.QtyInStr);
    private static readonly PlainJsonName Grd = new(CompanionDataWrapperForDB.GrdInStr);
    private static readonly PlainJsonName Grt = new(CompanionDataWrapperForDB.GrtInStr);
    private static readonly PlainJsonName Pd1 = new(CompanionDataWrapperForDB.Pd1InStr);
    private static readonly PlainJsonName Pd2 = new(CompanionDataWrapperForDB.Pd2InStr);
    private static readonly PlainJsonName St = new("st");
    private static readonly PlainJsonName Rty = new("rty");
    private static readonly PlainJsonName Tr = new("tr");
    private static readonly PlainJsonName Bk = new("bk");

    /// <summary>The consumables held (a count of at least one), as <see cref="ItemsDataWrapperForDB"/> records.</summary>
    private static JsonText ItemsColumn(Inventory inventory) => PlainJsonWriter.Write(inventory, static (w, inv) =>
    {
        w.StartArray();
        foreach (var item in inv.consumableItems)
        {
            if (item.itemCount < 1) continue;
            w.StartObject();
            w.Number(Id, item.soItemData?.data.itemID ?? 0);
            w.Number(Qty, item.itemCount);
            w.EndObject();
        }
        w.EndArray();
    });

    /// <summary>
    /// The unlocked weapons, armour, gloves and helmets, as <see cref="EquipmentsDataWrapperForDB"/> records. Skins are
    /// left out: their unlock state follows the tower level when the stages row is read.
    /// </summary>
    private static JsonText EquipmentsColumn(Inventory inventory) => PlainJsonWriter.Write(inventory, static (w, inv) =>
    {
        w.StartArray();
        WriteEquipments(w, inv.weaponItems);
        WriteEquipments(w, inv.armorItems);
        WriteEquipments(w, inv.gloveItems);
        WriteEquipments(w, inv.helmetItems);
        w.EndArray();
    });

    private static void WriteEquipments(PlainJsonWriter w, PlayerItem[] owned)
    {
        foreach (var held in owned)
        {
            if (held == null || !held.isUnlocked) continue;
            var data = held.item.soItemData?.data;
            w.StartObject();
            w.Number(Id1, (int)(data?.type ?? 0));
            w.Number(Id2, data?.itemID ?? 0);
            w.Number(Lv, held.level);
            w.Number(Qty, held.item.itemCount);
            w.EndObject();
        }
    }

    /// <summary>The unlocked companions with their grant slots, as <see cref="CompanionDataWrapperForDB"/> records.</summary>
    private static JsonText CompanionsColumn(Inventory inventory) => PlainJsonWriter.Write(inventory, static (w, inv) =>
    {
        w.StartArray();
        foreach (var companion in inv.playerCompanionDatas)
        {
            if (companion == null || !companion.isUnlocked) continue;
            var data = companion.soCompanionData?.data;
            w.StartObject();
            w.Number(Id1, (int)(data?.race ?? 0));
            w.Number(Id2, data?.companionID ?? 0);
            w.Number(Lv, companion.level);
            w.Number(Grd, companion.grade);
            w.Number(Qty, companion.count);
            w.StartArray(Grt);
            var grants = companion.grantDatas ?? Array.Empty<PlayerCompanionGrantData>();
            for (var i = 0; i < grants.Length; i++)
            {
                var grant = grants[i];
                w.StartObject();
                w.Number(Id, i);
                w.Number(St, (int)grant.statType);
                w.Number(Rty, (int)grant.rarity);
                w.Number(Tr, grant.tier);
                w.EndObject();
            }
            w.EndArray();
            w.Number(Pd1, companion.claimedLevelUpIndex);
            w.Number(Pd2, companion.claimedAscendIndex);
            w.EndObject();
        }
        w.EndArray();
    });

    /// <summary>The unlocked skills, as <see cref="SkillDataForDB"/> records.</summary>
    private static JsonText SkillsColumn(Inventory inventory) => PlainJsonWriter.Write(inventory, static (w, inv) =>
    {
        w.StartArray();
        foreach (var skill in inv.playerSkills)
        {
            if (skill == null || !skill.isUnlocked) continue;
            w.StartObject();
            w.Number(Id, skill.soSkill?.skillID ?? 0);
            w.Number(Lv, skill.level);
            w.Number(Bk, skill.skillBookCount);
            w.EndObject();
        }
        w.EndArray();
    });
}
