using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Managers;

/// <summary>
/// The inventory lookups the server mirror needs: equipped indexes, the owned list of a kind, positions of
/// definitions and skills by ID. None of them changes the inventory except the equipped-index setter.
/// </summary>
public static class InventoryLookups
{
    public static int GetEquippedItemIndex(this Inventory inventory, ItemType type) =>
        type switch
        {
            ItemType.Weapon => inventory.equippedWeaponIndex,
            ItemType.Glove => inventory.equippedGloveIndex,
            ItemType.Armor => inventory.equippedArmorIndex,
            ItemType.Helmet => inventory.equippedHelmetIndex,
            _ => inventory.equippedSkinIndex,
        };

    /// <summary>Clamps into the kind's list, so a stored index from a longer list never points past the end.</summary>
    public static void UpdateEquippedItemIndex(this Inventory inventory, ItemType type, int index)
    {
        var items = inventory.GetPlayerItems(type);
        if (items == null) return;
        var clamped = Math.Clamp(index, 0, Math.Max(0, items.Length - 1));
        switch (type)
        {
            case ItemType.Weapon: inventory.equippedWeaponIndex = clamped; break;
            case ItemType.Glove: inventory.equippedGloveIndex = clamped; break;
            case ItemType.Armor: inventory.equippedArmorIndex = clamped; break;
            case ItemType.Helmet: inventory.equippedHelmetIndex = clamped; break;
            case ItemType.Skin: inventory.equippedSkinIndex = clamped; break;
        }
    }

    public static PlayerItem[]? GetPlayerItems(this Inventory inventory, ItemType type) =>
        type switch
        {
            ItemType.Weapon => inventory.weaponItems,
            ItemType.Glove => inventory.gloveItems,
            ItemType.Armor => inventory.armorItems,
            ItemType.Helmet => inventory.helmetItems,
            ItemType.Skin => inventory.skinItems,
            _ => null,
        };

    public static int GetPlayerItemIndex(this Inventory inventory, SOItemData? item)
    {
        if (item == null) return -1;
        if (item.data.type == ItemType.SkillBook) return Array.FindIndex(inventory.playerSkills, s => s?.soSkillBookItem == item);
        var items = inventory.GetPlayerItems(item.data.type);
        return items == null ? -1 : Array.FindIndex(items, p => p?.item.soItemData == item);
    }

    public static PlayerSkill? GetPlayerSkillBySkillID(this Inventory inventory, int skillID) =>
        Array.Find(inventory.playerSkills, s => s?.soSkill != null && s.soSkill.skillID == skillID);
}
