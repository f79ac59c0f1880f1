/*
 * Turns the parts that identify a saved value, such as an item type, a companion or a quest ID,
 * into the name of its entry in the device store. The builders choose a pattern constant and pass
 * it with their numbers to Key, which formats the name once and looks it up afterwards. Two
 * builders skip that lookup: the summon reward key and the stat level key, which carry text
 * instead of numbers. Readers and writers must both get their names here, with the arguments in
 * the same order, or a value is saved under one name and looked for under another.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

public partial class PlayerData
{
    /// <summary>
    /// Rarity goes in as its number: type 1, rarity number 2 and third part 5 give
    /// "Item_1_2_5_IsUnlocked". Renumbering the Rarity members would therefore point existing saves
    /// at other items.
    /// </summary>
    public static string GetItemIsUnlockedKey(int itemType, Rarity rarity, int third) => Key(ItemIsUnlockedKeyInString, itemType, (int)rarity, third);
    public static string GetItemLevelKey(int itemType, Rarity rarity, int third) => Key(ItemLevelKeyInString, itemType, (int)rarity, third);
    public static string GetItemCountKey(int itemType, Rarity rarity, int third) => Key(ItemCountKeyInString, itemType, (int)rarity, third);

    /// <summary>The consumable form: a consumable's item ID sits where other items keep their rarity.</summary>
    public static string GetItemCountKey(int itemType, int second, int third) => Key(ItemCountKeyInString, itemType, second, third);

    /// <summary>
    /// Equipped entries are found by type and index, not by rarity, so one belongs to a position
    /// and not to a particular item.
    /// </summary>
    public static string GetItemEquippedIndexKey(int itemType, int index) => Key(ItemEquippedIndexKeyInString, itemType, index);
    /// <summary>
    /// Kept per item type, with no rarity or third part, so one entry covers the whole type.
    /// </summary>
    public static string GetItemMergedCountKey(int itemType) => Key(ItemMergedCountKeyInString, itemType);
    public static string GetItemEquippedCountKey(int itemType) => Key(ItemEquippedCountKeyInString, itemType);
    public static string GetItemUpgradedCountKey(int itemType) => Key(ItemUpgradedCountKeyInString, itemType);

    public static string GetCompanionIsUnlockedKey(CompanionRace race, int id) => Key(CompanionIsUnlockedKeyInString, (int)race, id);
    public static string GetCompanionLevelKey(CompanionRace race, int id) => Key(CompanionLevelKeyInString, (int)race, id);
    public static string GetCompanionCountKey(CompanionRace race, int id) => Key(CompanionCountKeyInString, (int)race, id);
    public static string GetCompanionGradeKey(CompanionRace race, int id) => Key(CompanionGradeKeyInString, (int)race, id);
    /// <summary>
    /// The slot numbers the grants of one companion: race 2, ID 7, slot 0 gives
    /// "Companion_2_7_Grant_0_Rarity". The four grant builders take the same three parts, so one
    /// grant is spread over four entries that share race, ID and slot.
    /// </summary>
    public static string GetCompanionGrantRarityKey(CompanionRace race, int id, int slot) => Key(CompanionGrantRarityKeyInString, (int)race, id, slot);
    public static string GetCompanionGrantStatTypeKey(CompanionRace race, int id, int slot) => Key(CompanionGrantStatTypeKeyInString, (int)race, id, slot);
    public static string GetCompanionGrantTierKey(CompanionRace race, int id, int slot) => Key(CompanionGrantTierKeyInString, (int)race, id, slot);
    public static string GetCompanionGrantIsRollLockedKey(CompanionRace race, int id, int slot) => Key(CompanionGrantIsRollLockedKeyInString, (int)race, id, slot);
    /// <summary>
    /// Keyed by party slot, not by companion. A companion is addressed by race and ID together, so
    /// this entry and the companion ID entry of the same slot have to be used as a pair.
    /// </summary>
    public static string GetCompanionEquippedIndexRaceKey(int partySlot) => Key(CompanionEquippedIndexRaceKeyInString, partySlot);
    public static string GetCompanionEquippedIndexCompanionIDKey(int partySlot) => Key(CompanionEquippedIndexCompanionIDKeyInString, partySlot);
    public static string GetZadIreClaimedIndexKey(CompanionRace race, int id, int kind) => Key(CompanionZadIreClaimedIndexKeyInString, (int)race, id, kind);

    /// <summary>
    /// Takes race and ID from the companion's own data so that callers cannot mix them up; a null
    /// companion throws.
    /// </summary>
    public static string GetZadIreClaimedIndexKey(SOCompanionData companion, int kind) =>
        GetZadIreClaimedIndexKey(companion.data.race, companion.data.companionID, kind);

    /// <summary>
    /// Preset comes first, then slot. Both are plain ints, so swapped arguments compile and quietly
    /// address another entry.
    /// </summary>
    public static string GetPlayerSkillEquippedIndexKey(int preset, int slot) => Key(PlayerSkillEquippedIndexKeyInString, preset, slot);

    public static string GetDailyMissionProgressKey(int quest) => Key(DailyMissionProgressKeyInString, quest);
    public static string GetDailyMissionIsCompletedKey(int quest) => Key(DailyMissionIsCompletedKeyInString, quest);
    public static string GetDailyMissionIsClaimedKey(int quest) => Key(DailyMissionIsClaimedKeyInString, quest);
    public static string GetRepeatableMissionProgressKey(int quest) => Key(RepeatableMissionProgressKeyInString, quest);
    public static string GetRepeatableMissionIsCompletedKey(int quest) => Key(RepeatableMissionIsCompletedKeyInString, quest);
    public static string GetRepeatableMissionCompletedAmountKey(int quest) => Key(RepeatableMissionCompletedAmountKeyInString, quest);
    public static string GetSavedTutorialQuestListIDKey(int position) => Key(SavedTutorialQuestListIDKeyInString, position);
    public static string GetSavedTutorialQuestIndexKey(int position) => Key(SavedTutorialQuestIndexKeyInString, position);

    /// <summary>The summon kind goes in by name here, unlike the ticket key, which carries its number.</summary>
    public static string GetIsClaimedSummonRewardKey(SummonType type, int index) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, IsClaimedSummonRewardKeyInString, type.ToString(), index);

    /// <summary>
    /// Carries the number of the summon type, so type 1 gives "Player_BasicSummonTicket_1";
    /// renaming the member leaves the key alone, renumbering it does not.
    /// </summary>
    public static string GetBasicSummonTicketKey(SummonType type) => Key(BasicSummonTicketKeyInString, (int)type);
    public static string GetShopGeneralPurchaseAmountKey(int category, int pack) => Key(ShopGeneralPurchaseAmountKeyInString, category, pack);
    public static string GetLoginRewardClaimedCountKey(int loginRewardID) => Key(LoginRewardClaimedCountKeyInString, loginRewardID);
    public static string GetDungeonCurrentKeyKey(int dungeonID) => Key(DungeonCurrentKeyKeyInString, dungeonID);
    public static string GetDungeonLatestClearedLevelKey(int dungeonID) => Key(DungeonLatestClearedLevelKeyInString, dungeonID);
    public static string GetDungeonTotalWatchedAdCountKey(int dungeonID) => Key(DungeonTotalWatchedAdCountKeyInString, dungeonID);
    public static string GetTotalWatchedAdBuffCountKey(int adBuff) => Key(TotalWatchedAdBuffCountKeyInString, adBuff);
    public static string GetStartWatchAdBuffDateTimeKey(int adBuff) => Key(StartWatchAdBuffDateTimeKeyInString, adBuff);

    /// <summary>
    /// Joined from text and not formatted, so the name of the type becomes part of the key: a type
    /// printed as X with the upgrade postfix gives "Player_X_UpgradeLevel". Renaming a StatusType
    /// member would lose its saved levels. The string is built anew on each call.
    /// </summary>
    public static string GetStatLevelKey(StatusType type, string postfix) => PlayerDataPrefixKeyInString + type + postfix;
}
