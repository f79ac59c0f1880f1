/*
 * Answers questions about items from the tables of one ItemGlobalSettings. Static switches
 * translate between item types and reward types, and the reward versions of the instance methods
 * convert the type first and then call the item version. Identity look-ups scan a list for a
 * matching itemID, while icon look-ups take a position in the list, so the two numbers must not be
 * swapped. Nothing is cached: each call reads the tables as they are at that moment.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Turns item identities into definitions, icons and rewards. Look-ups never fail: a miss answers nothing,
/// -1 or an empty record, and the first authored entry wins.
/// </summary>
public sealed class SOItemGlobalSettings
{
    /// <summary>Armour identities below this are armour, below <see cref="GloveIdStart"/> helmets, the rest gloves.</summary>
    public const int HelmetIdStart = 200;
    public const int GloveIdStart = 400;

    public ItemGlobalSettings data = new();

    /// <summary>
    /// Glove, Armor and Helmet all become the Armor reward, so converting back yields Armor and
    /// only the identity range can tell them apart again. Dungeon keys are mapped by offset: the
    /// key two places after DungeonKey1 stays two places after it, which requires the keys to be
    /// consecutive and in the same order in both enums.
    /// </summary>
    public static RewardItemType GetRewardTypeByItemType(ItemType type) => type switch
    {
        ItemType.Weapon => RewardItemType.Weapon,
        ItemType.Glove or ItemType.Armor or ItemType.Helmet => RewardItemType.Armor,
        ItemType.Skin => RewardItemType.Skin,
        ItemType.Consumable => RewardItemType.Consumable,
        ItemType.Companion => RewardItemType.Companion,
        ItemType.SkillBook => RewardItemType.SkillBook,
        ItemType.Exp => RewardItemType.Exp,
        ItemType.Gold => RewardItemType.Gold,
        ItemType.Premium1 => RewardItemType.Premium1,
        ItemType.Vevodev => RewardItemType.Vevodev,
        ItemType.SoulStone => RewardItemType.SoulStone,
        >= ItemType.DungeonKey1 and <= ItemType.DungeonKey5 => RewardItemType.DungeonKey1 + (type - ItemType.DungeonKey1),
        ItemType.Dice => RewardItemType.Dice,
        ItemType.WeaponSummonTicket => RewardItemType.WeaponSummonTicket,
        ItemType.ArmorSummonTicket => RewardItemType.ArmorSummonTicket,
        ItemType.CompanionSummonTicket => RewardItemType.CompanionSummonTicket,
        _ => RewardItemType.Nothing,
    };

    /// <summary>
    /// Premium2 has no counterpart here and becomes Nothing, so an item look-up with it finds no
    /// definition; its icon comes from GetRewardSprite.
    /// </summary>
    public static ItemType GetItemTypeByRewardType(RewardItemType type) => type switch
    {
        RewardItemType.Gold => ItemType.Gold,
        RewardItemType.Premium1 => ItemType.Premium1,
        RewardItemType.Exp => ItemType.Exp,
        RewardItemType.Vevodev => ItemType.Vevodev,
        RewardItemType.SoulStone => ItemType.SoulStone,
        RewardItemType.Weapon => ItemType.Weapon,
        RewardItemType.Armor => ItemType.Armor,
        RewardItemType.Skin => ItemType.Skin,
        RewardItemType.Consumable => ItemType.Consumable,
        RewardItemType.Companion => ItemType.Companion,
        RewardItemType.SkillBook => ItemType.SkillBook,
        >= RewardItemType.DungeonKey1 and <= RewardItemType.DungeonKey5 => ItemType.DungeonKey1 + (type - RewardItemType.DungeonKey1),
        RewardItemType.Dice => ItemType.Dice,
        RewardItemType.WeaponSummonTicket => ItemType.WeaponSummonTicket,
        RewardItemType.ArmorSummonTicket => ItemType.ArmorSummonTicket,
        RewardItemType.CompanionSummonTicket => ItemType.CompanionSummonTicket,
        _ => ItemType.Nothing,
    };

    /// <summary>
    /// Depends on the kind of reward alone, not on the item granted: a weapon reward gives Common
    /// even when the weapon itself is Epic.
    /// </summary>
    public static Rarity GetRarityByRewardType(RewardItemType type) => type switch
    {
        RewardItemType.Gold or RewardItemType.Vevodev or RewardItemType.SoulStone or RewardItemType.SkillBook or RewardItemType.Dice => Rarity.Rare,
        RewardItemType.Premium1 => Rarity.Legendary,
        >= RewardItemType.DungeonKey1 and <= RewardItemType.DungeonKey5 => Rarity.Unique,
        _ => Rarity.Common,
    };

    public string? GetRaritySprite(Rarity rarity)
    {
        foreach (var r in data.ItemRarityDatas)
            if (r.rarity == rarity) return r.sprite;
        return null;
    }

    public string? GetRaritySprite(RewardItemType type) => GetRaritySprite(GetRarityByRewardType(type));

    /// <summary>Transparent black for a rarity without an entry.</summary>
    public ByteColor GetRarityColor(Rarity rarity)
    {
        foreach (var r in data.ItemRarityDatas)
            if (r.rarity == rarity) return r.color;
        return default;
    }

    /// <summary>
    /// Hands out the settings' own array, not a copy, so writing to the result changes the
    /// catalogue. Types without a list, such as Gold, give null, which the methods here turn into
    /// an empty list or pass to At.
    /// </summary>
    public SOItemData[]? GetItemDatas(ItemType type) => type switch
    {
        ItemType.Weapon => data.soWeaponItemDatas,
        ItemType.Glove => data.soGloveItemDatas,
        ItemType.Armor => data.soArmorItemDatas,
        ItemType.Helmet => data.soHelmetItemDatas,
        ItemType.Skin => data.soSkinItemDatas,
        ItemType.Consumable => data.soConsumableItemDatas,
        ItemType.Companion => data.soCompanionItemDatas,
        ItemType.SkillBook => data.soSkillBookDatas,
        _ => null,
    };

    /// <summary>As <see cref="GetItemDatas(ItemType)"/>, with Armor picking armour, helmets or gloves by the identity range.</summary>
    public SOItemData[]? GetItemDatas(ItemType type, int itemID)
    {
        // Glove and Helmet asked for directly go to their own list, whatever the identity is.
        if (type != ItemType.Armor) return GetItemDatas(type);
        if (itemID >= 0 && itemID < HelmetIdStart) return data.soArmorItemDatas;
        if (itemID >= HelmetIdStart && itemID < GloveIdStart) return data.soHelmetItemDatas;
        // Identity 199 is armour, 200 and 399 are helmets and 400 is a glove; a negative identity
        // also ends up here.
        return data.soGloveItemDatas;
    }

    /// <summary>
    /// Filters the list of the type alone, so Armor covers soArmorItemDatas but no helmets or
    /// gloves. The list is new on each call and keeps the authored order, but its entries are the
    /// catalogue's own objects.
    /// </summary>
    public List<SOItemData> GetItemDatas(ItemType type, Rarity rarity)
    {
        var result = new List<SOItemData>();
        foreach (var item in GetItemDatas(type) ?? Array.Empty<SOItemData>())
            if (item != null && item.data.rarity == rarity) result.Add(item);
        return result;
    }

    /// <summary>For companions the identity is the race and the second identity the companion within it.</summary>
    public SOItemData? GetItemData(ItemType type, int itemID, int itemID2)
    {
        // The item is taken from the companion's own record, so soCompanionItemDatas is not
        // consulted.
        if (type == ItemType.Companion)
            return GetCompanionDataByRaceAndID((CompanionRace)itemID, itemID2)?.data.soItemData;
        // The second identity plays no part for these types.
        foreach (var item in GetItemDatas(type, itemID) ?? Array.Empty<SOItemData>())
            if (item != null && item.data.itemID == itemID) return item;
        return null;
    }

    /// <summary>
    /// An Armor reward is resolved by its identity range: identity 250 is looked for among the
    /// helmets only.
    /// </summary>
    public SOItemData? GetItemData(RewardItemType type, int itemID, int itemID2) =>
        GetItemData(GetItemTypeByRewardType(type), itemID, itemID2);

    /// <summary>
    /// Both race and companionID have to match, so two races may use the same companionID without
    /// clashing.
    /// </summary>
    public SOCompanionData? GetCompanionDataByRaceAndID(CompanionRace race, int companionID)
    {
        foreach (var c in data.soCompanionDatas)
            if (c != null && c.data.race == race && c.data.companionID == companionID) return c;
        return null;
    }

    /// <summary>
    /// Gives companion records, not their items; a caller that wants the item reads soItemData from
    /// each.
    /// </summary>
    public List<SOCompanionData> GetCompanionDatasByRarity(Rarity rarity)
    {
        var result = new List<SOCompanionData>();
        foreach (var c in data.soCompanionDatas)
            if (c != null && c.data.rarity == rarity) result.Add(c);
        return result;
    }

    /// <summary>The icon at a position of a type's list; a negative position gives the type's empty-slot icon.</summary>
    public string? GetItemIconSprite(ItemType type, int position)
    {
        // Settled before the position is examined, because a key's icon depends on its type alone;
        // a negative position still gives the key's own icon.
        if (type >= ItemType.DungeonKey1 && type <= ItemType.DungeonKey5) return At(data.dungeonKeySprites, type - ItemType.DungeonKey1);
        // Glove and Helmet have no empty-slot icon of their own and give null.
        if (position < 0)
            return type switch
            {
                ItemType.Weapon => data.defaultWeaponSprite,
                ItemType.Armor => data.defaultArmorSprite,
                ItemType.Skin => data.defaultSkinSprite,
                ItemType.Consumable => data.defaultConsumableSprite,
                ItemType.Companion => data.defaultCompanionSprite,
                ItemType.SkillBook => data.defaultSkillBookSprite,
                _ => null,
            };
        switch (type)
        {
            case ItemType.Weapon:
            // The position counts within soArmorItemDatas alone; without an identity there is no
            // range to lead to helmets or gloves.
            case ItemType.Armor:
            case ItemType.Skin:
            case ItemType.Consumable:
                return At(GetItemDatas(type), position)?.data.iconSprite;
            case ItemType.Companion:
                // Counts positions in soCompanionDatas, so a position taken from
                // soCompanionItemDatas may point at a different companion.
                return At(data.soCompanionDatas, position)?.data.fullIconSprite;
            case ItemType.SkillBook:
                // Both lists limit the position: with 10 skills and 12 books, positions 10 and 11
                // give null.
                return position < data.soPlayerSkills.Length ? At(data.soSkillBookDatas, position)?.data.iconSprite : null;
            default:
                return null;
        }
    }

    /// <summary>The icon of a reward; the position is a place in the type's list, not an identity.</summary>
    public string? GetRewardSprite(RewardItemType type, int position) => type switch
    {
        RewardItemType.Gold => data.goldSprite,
        RewardItemType.Premium1 => data.premium1Sprite,
        RewardItemType.Premium2 => data.premium2Sprite,
        RewardItemType.Exp => data.expSprite,
        RewardItemType.Vevodev => data.vevodevSprite,
        RewardItemType.SoulStone => data.soulStoneSprite,
        RewardItemType.Dice => data.diceSprite,
        >= RewardItemType.DungeonKey1 and <= RewardItemType.DungeonKey5 => At(data.dungeonKeySprites, type - RewardItemType.DungeonKey1),
        RewardItemType.WeaponSummonTicket => At(data.basicSummonTicketSprites, 0),
        RewardItemType.ArmorSummonTicket => At(data.basicSummonTicketSprites, 1),
        RewardItemType.CompanionSummonTicket => At(data.basicSummonTicketSprites, 2),
        RewardItemType.Weapon or RewardItemType.Armor or RewardItemType.Skin or RewardItemType.Consumable
            or RewardItemType.Companion or RewardItemType.SkillBook => GetItemIconSprite(GetItemTypeByRewardType(type), position),
        _ => null,
    };

    /// <summary>
    /// Armor is not split by identity here as it is in GetItemDatas, so a caller holding a helmet
    /// has to pass Helmet to reach the helmet table.
    /// </summary>
    public SOItemUpgradeData? GetItemUpgradeData(ItemType type) => type switch
    {
        ItemType.Weapon => data.weaponSOItemUpgradeData,
        ItemType.Glove => data.gloveSOItemUpgradeData,
        ItemType.Armor => data.armorSOItemUpgradeData,
        ItemType.Helmet => data.helmetSOItemUpgradeData,
        _ => null,
    };

    /// <summary>Open once the cleared progress passes the slot's stage; a slot without a rule stays locked.</summary>
    public bool IsCompanionSlotUnlocked(int slot, int chapter, int stage)
    {
        var rules = data.stageRequiredToUnlockCompanionSlots;
        if (slot < 0 || slot >= rules.Length) return false;
        var r = rules[slot];
        // Reaching the stage itself is enough: for a rule of chapter 2, stage 5, progress 2-5 or
        // 3-1 opens the slot and 2-4 does not.
        return r.chapter < chapter || (r.chapter == chapter && stage >= r.stageLevel);
    }

    /// <summary>
    /// Compares object references, which works because references to one asset name resolve to the
    /// same object; a separate item with equal contents gives -1. The result is a position in
    /// rewardItemsForConsumable only.
    /// </summary>
    public int GetConsumableRewardIndex(SOItemData item) => Array.FindIndex(data.rewardItemsForConsumable, e => e != null && ReferenceEquals(e.soItemData, item));

    public int GetConsumableEquipmentRewardIndex(SOItemData item) => Array.FindIndex(data.equipmentRewardsForConsumable, e => e != null && ReferenceEquals(e.soItemData, item));

    public int GetConsumableCompanionRewardIndex(SOItemData item) => Array.FindIndex(data.companionRewardsForConsumable, e => e != null && ReferenceEquals(e.soItemData, item));

    /// <summary>
    /// This table has the same element type as companionRewardsForConsumable, so using an index
    /// from one on the other compiles but picks an unrelated entry.
    /// </summary>
    public int GetConsumableCompanionSelectionRewardIndex(SOItemData item) => Array.FindIndex(data.companionSelectionRewardsForConsumable, e => e != null && ReferenceEquals(e.soItemData, item));

    /// <summary>
    /// A miss gives a default record whose name and description are null, although the fields are
    /// declared non-nullable.
    /// </summary>
    public ItemInfoData GetItemInfoData(ItemType type)
    {
        foreach (var info in data.itemInfoData)
            if (info.itemType == type) return info;
        return default;
    }

    /// <summary>
    /// Armour, helmet and glove rewards all read the Armor entry, since the reward type no longer
    /// tells them apart.
    /// </summary>
    public ItemInfoData GetItemInfoDataByRewardType(RewardItemType type) => GetItemInfoData(GetItemTypeByRewardType(type));

    /// <summary>
    /// An item without a definition becomes a reward of type Nothing with identity 0, but its count
    /// is still passed on.
    /// </summary>
    public static RewardItem ConvertItemToRewardItem(Item item) => new(
        GetRewardTypeByItemType(item.soItemData?.data.type ?? ItemType.Nothing), item.soItemData?.data.itemID ?? 0, 0, item.itemCount, 0);

    /// <summary>
    /// Only count1 is carried over. Rewards whose type has no item list, such as Gold, give an item
    /// with no definition.
    /// </summary>
    public Item ConvertRewardItemToItem(RewardItem reward) =>
        new(GetItemData(reward.rewardType, reward.typeValue, reward.typeValue2), reward.count1);

    /// <summary>
    /// The bounds check behind the icon look-ups: a null list or a position outside 0 to Length - 1
    /// gives null. Entries may themselves be null, so callers still need a null check on the
    /// result.
    /// </summary>
    private static T? At<T>(T[]? list, int position) where T : class? =>
        list != null && position >= 0 && position < list.Length ? list[position] : null;
}
