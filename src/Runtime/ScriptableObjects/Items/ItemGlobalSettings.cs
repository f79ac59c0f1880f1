/*
 * Holds the authored item tables as public fields and has no logic of its own;
 * SOItemGlobalSettings keeps one instance and answers look-ups from it. Arrays start empty and
 * sprite names start as empty strings, so a scan of an unset table finds nothing instead of
 * failing. Some tables are matched by a key inside the entry, others are read by position, and for
 * those the order of entries is part of the data.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The item catalogue, upgrade tables, companion catalogue, consumable contents, unlock rules and reward icons.</summary>
public sealed class ItemGlobalSettings
{
    /// <summary>
    /// Scanned by rarity from the start, so the first entry for a rarity supplies both its colour
    /// and its sprite.
    /// </summary>
    public ItemRarityData[] ItemRarityDatas = Array.Empty<ItemRarityData>();
    public EquipmentUpgradeLevelBonusData[] equipmentUpgradeLevelBonusDatas = Array.Empty<EquipmentUpgradeLevelBonusData>();
    public SOItemData[] soWeaponItemDatas = Array.Empty<SOItemData>();
    /// <summary>
    /// An Armor look-up with an identity chooses between gloves, armour and helmets by identity
    /// range, so an item placed in a list its identity does not fall in is missed by that look-up.
    /// </summary>
    public SOItemData[] soGloveItemDatas = Array.Empty<SOItemData>();
    public SOItemData[] soArmorItemDatas = Array.Empty<SOItemData>();
    public SOItemData[] soHelmetItemDatas = Array.Empty<SOItemData>();
    public SOItemData[] soSkinItemDatas = Array.Empty<SOItemData>();
    /// <summary>
    /// Used by look-ups on the item type alone; a companion's identity and icon are resolved
    /// through soCompanionDatas.
    /// </summary>
    public SOItemData[] soCompanionItemDatas = Array.Empty<SOItemData>();
    public SOItemData[] soSkillBookDatas = Array.Empty<SOItemData>();
    public SOItemData[] soConsumableItemDatas = Array.Empty<SOItemData>();
    public SOItemUpgradeData? weaponSOItemUpgradeData;
    public SOItemUpgradeData? gloveSOItemUpgradeData;
    public SOItemUpgradeData? armorSOItemUpgradeData;
    public SOItemUpgradeData? helmetSOItemUpgradeData;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    public SOCompanionUpgradeDataOld? soCompanionUpgradeDataOld;
    /// <summary>The stage that opens each party slot.</summary>
    public StageInfo[] stageRequiredToUnlockCompanionSlots = Array.Empty<StageInfo>();
    public int maxSelectedPlayerCompanion;
    public SOCompanionDataOld[] SoCompanionDatasOld = Array.Empty<SOCompanionDataOld>();
    public SOCompanionData[] soCompanionDatas = Array.Empty<SOCompanionData>();
    /// <summary>
    /// This table and the three below are matched by the consumable's object reference, not by its
    /// identity number.
    /// </summary>
    public RewardItemForItemData[] rewardItemsForConsumable = Array.Empty<RewardItemForItemData>();
    public EquipmentRewardItemForItemData[] equipmentRewardsForConsumable = Array.Empty<EquipmentRewardItemForItemData>();
    public CompanionRewardItemForItemData[] companionRewardsForConsumable = Array.Empty<CompanionRewardItemForItemData>();
    public CompanionRewardItemForItemData[] companionSelectionRewardsForConsumable = Array.Empty<CompanionRewardItemForItemData>();
    /// <summary>
    /// Its length also limits skill-book icons: a position at or past it gives none, even when
    /// soSkillBookDatas is longer.
    /// </summary>
    public SOSkill[] soPlayerSkills = Array.Empty<SOSkill>();
    /// <summary>The player level that opens each skill slot.</summary>
    public int[] playerLevelsRequiredToUnlockSkillSlots = Array.Empty<int>();
    public ByteColor[] skillStarColors = Array.Empty<ByteColor>();
    public string goldSprite = "";
    public string expSprite = "";
    public string premium1Sprite = "";
    public string premium2Sprite = "";
    public string vevodevSprite = "";
    public string soulStoneSprite = "";
    public string diceSprite = "";
    /// <summary>Weapon, armour and companion summon-ticket icons.</summary>
    public string[] basicSummonTicketSprites = Array.Empty<string>();
    public string defaultWeaponSprite = "";
    public string defaultArmorSprite = "";
    public string defaultSkinSprite = "";
    public string defaultCompanionSprite = "";
    public string defaultSkillBookSprite = "";
    public string defaultConsumableSprite = "";
    /// <summary>
    /// Indexed by key type minus DungeonKey1, so the first entry belongs to DungeonKey1.
    /// </summary>
    public string[] dungeonKeySprites = Array.Empty<string>();
    /// <summary>Position role - 1, Attacker first.</summary>
    public string[] roleIconSprites = Array.Empty<string>();
    public string emptyStarSprite = "";
    public string[] filledStarSprites = Array.Empty<string>();
    public ItemInfoData[] itemInfoData = Array.Empty<ItemInfoData>();
}
