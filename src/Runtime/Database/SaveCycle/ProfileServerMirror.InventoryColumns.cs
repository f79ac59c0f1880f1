using System.Text.Json;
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
    private static readonly JsonEncodedText Id = JsonEncodedText.Encode("id");
    private static readonly JsonEncodedText Id1 = JsonEncodedText.Encode(EquipmentsDataWrapperForDB.Id1InStr);
    private static readonly JsonEncodedText Id2 = JsonEncodedText.Encode(EquipmentsDataWrapperForDB.Id2InStr);
    private static readonly JsonEncodedText Lv = JsonEncodedText.Encode(EquipmentsDataWrapperForDB.LvInStr);
    private static readonly JsonEncodedText Qty = JsonEncodedText.Encode(EquipmentsDataWrapperForDB.QtyInStr);
    private static readonly JsonEncodedText Grd = JsonEncodedText.Encode(CompanionDataWrapperForDB.GrdInStr);
    private static readonly JsonEncodedText Grt = JsonEncodedText.Encode(CompanionDataWrapperForDB.GrtInStr);
    private static readonly JsonEncodedText Pd1 = JsonEncodedText.Encode(CompanionDataWrapperForDB.Pd1InStr);
    private static readonly JsonEncodedText Pd2 = JsonEncodedText.Encode(CompanionDataWrapperForDB.Pd2InStr);
    private static readonly JsonEncodedText St = JsonEncodedText.Encode("st");
    private static readonly JsonEncodedText Rty = JsonEncodedText.Encode("rty");
    private static readonly JsonEncodedText Tr = JsonEncodedText.Encode("tr");
    private static readonly JsonEncodedText Bk = JsonEncodedText.Encode("bk");

    /// <summary>The consumables held (a count of at least one), as <see cref="ItemsDataWrapperForDB"/> records.</summary>
    private static JsonText ItemsColumn(Inventory inventory) => JsonText.Write(inventory, static (w, inv) =>
    {
        w.WriteStartArray();
        foreach (var item in inv.consumableItems)
        {
            if (item.itemCount < 1) continue;
            w.WriteStartObject();
            w.WriteNumber(Id, item.soItemData?.data.itemID ?? 0);
            w.WriteNumber(Qty, item.itemCount);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    /// <summary>
    /// The unlocked weapons, armour, gloves and helmets, as <see cref="EquipmentsDataWrapperForDB"/> records. Skins are
    /// left out: their unlock state follows the tower level when the stages row is read.
    /// </summary>
    private static JsonText EquipmentsColumn(Inventory inventory) => JsonText.Write(inventory, static (w, inv) =>
    {
        w.WriteStartArray();
        WriteEquipments(w, inv.weaponItems);
        WriteEquipments(w, inv.armorItems);
        WriteEquipments(w, inv.gloveItems);
        WriteEquipments(w, inv.helmetItems);
        w.WriteEndArray();
    });

    private static void WriteEquipments(Utf8JsonWriter w, PlayerItem[] owned)
    {
        foreach (var held in owned)
        {
            if (held == null || !held.isUnlocked) continue;
            var data = held.item.soItemData?.data;
            w.WriteStartObject();
            w.WriteNumber(Id1, (int)(data?.type ?? 0));
            w.WriteNumber(Id2, data?.itemID ?? 0);
            w.WriteNumber(Lv, held.level);
            w.WriteNumber(Qty, held.item.itemCount);
            w.WriteEndObject();
        }
    }

    /// <summary>The unlocked companions with their grant slots, as <see cref="CompanionDataWrapperForDB"/> records.</summary>
    private static JsonText CompanionsColumn(Inventory inventory) => JsonText.Write(inventory, static (w, inv) =>
    {
        w.WriteStartArray();
        foreach (var companion in inv.playerCompanionDatas)
        {
            if (companion == null || !companion.isUnlocked) continue;
            var data = companion.soCompanionData?.data;
            w.WriteStartObject();
            w.WriteNumber(Id1, (int)(data?.race ?? 0));
            w.WriteNumber(Id2, data?.companionID ?? 0);
            w.WriteNumber(Lv, companion.level);
            w.WriteNumber(Grd, companion.grade);
            w.WriteNumber(Qty, companion.count);
            w.WritePropertyName(Grt);
            w.WriteStartArray();
            var grants = companion.grantDatas ?? Array.Empty<PlayerCompanionGrantData>();
            for (var i = 0; i < grants.Length; i++)
            {
                var grant = grants[i];
                w.WriteStartObject();
                w.WriteNumber(Id, i);
                w.WriteNumber(St, (int)grant.statType);
                w.WriteNumber(Rty, (int)grant.rarity);
                w.WriteNumber(Tr, grant.tier);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber(Pd1, companion.claimedLevelUpIndex);
            w.WriteNumber(Pd2, companion.claimedAscendIndex);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    /// <summary>The unlocked skills, as <see cref="SkillDataForDB"/> records.</summary>
    private static JsonText SkillsColumn(Inventory inventory) => JsonText.Write(inventory, static (w, inv) =>
    {
        w.WriteStartArray();
        foreach (var skill in inv.playerSkills)
        {
            if (skill == null || !skill.isUnlocked) continue;
            w.WriteStartObject();
            w.WriteNumber(Id, skill.soSkill?.skillID ?? 0);
            w.WriteNumber(Lv, skill.level);
            w.WriteNumber(Bk, skill.skillBookCount);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });
}
