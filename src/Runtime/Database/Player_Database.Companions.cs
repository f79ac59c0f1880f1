/*
 * Moves companion state between the profile and the device store. Most values have a pair of
 * methods keyed by race and companion ID, plus overloads that take these from a companion object
 * or asset and pass them on. Writes of companion values mark the Companions server table and party
 * slots mark CompanionGeneral, while the roll lock sets no mark. The writers do not change the
 * companion object, so a caller sets the new value on it first and then calls the overload that
 * saves it. Reads repair some values, such as level and tier, and return others as stored.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Store reads and writes of owned companions, their grant slots, the party and collection-book claims.</summary>
public partial class PlayerData
{
    /// <summary>
    /// A missing asset is replaced by fresh data, so the call does not throw but uses the default
    /// race and ID for its key.
    /// </summary>
    private static CompanionData DataOf(SOCompanionData? asset) => asset?.data ?? new CompanionData();
    private static CompanionData DataOf(PlayerCompanionData companion) => DataOf(companion.soCompanionData);

    /// <summary>
    /// Shared path for values in the Companions table. A new companion value that the server should
    /// mirror has to be written through here, or its change is not marked.
    /// </summary>
    private void WriteCompanion(string key, int value) => WriteMarked(key, value, ServerTableType.Companions);

    /// <summary>
    /// A missing array or a slot outside it gives a default grant. The overloads below then store
    /// default values under that slot's key instead of failing.
    /// </summary>
    private static PlayerCompanionGrantData GrantAt(PlayerCompanionData companion, int slot) =>
        companion.grantDatas != null && slot >= 0 && slot < companion.grantDatas.Length ? companion.grantDatas[slot] : default;

    /// <summary>
    /// The store holds integers, so the flag is written as 1 or 0. The overload below takes the
    /// flag from the companion object.
    /// </summary>
    public void UpdateCompanionIsUnlockedToLocalDB(CompanionRace race, int id, bool value) => WriteCompanion(GetCompanionIsUnlockedKey(race, id), ConvertBoolToInt(value));
    public void UpdateCompanionIsUnlockedToLocalDB(PlayerCompanionData c) => UpdateCompanionIsUnlockedToLocalDB(DataOf(c).race, DataOf(c).companionID, c.isUnlocked);
    public static bool GetCompanionIsUnlockedFromDatabase(CompanionRace race, int id) => ReadFlag(GetCompanionIsUnlockedKey(race, id));
    public static bool GetCompanionIsUnlockedFromDatabase(SOCompanionData a) => GetCompanionIsUnlockedFromDatabase(DataOf(a).race, DataOf(a).companionID);

    public void UpdateCompanionLevelToLocalDB(CompanionRace race, int id, int level) => WriteCompanion(GetCompanionLevelKey(race, id), level);
    public void UpdateCompanionLevelToLocalDB(PlayerCompanionData c) => UpdateCompanionLevelToLocalDB(DataOf(c).race, DataOf(c).companionID, c.level);

    /// <summary>
    /// An owned companion starts at level 1, so an absent, zero or negative entry reads as 1. There
    /// is no upper limit here: a stored 500 comes back as 500.
    /// </summary>
    public static int GetCompanionLevelFromDatabase(CompanionRace race, int id)
    {
        var value = GetIntValueFromDatabase(GetCompanionLevelKey(race, id));
        return value > 0 ? value : 1;
    }

    public static int GetCompanionLevelFromDatabase(SOCompanionData a) => GetCompanionLevelFromDatabase(DataOf(a).race, DataOf(a).companionID);

    /// <summary>
    /// The count is stored as given, without a range check, so the caller must pass the new total
    /// and not the amount gained.
    /// </summary>
    public void UpdateCompanionCountToLocalDB(CompanionRace race, int id, int count) => WriteCompanion(GetCompanionCountKey(race, id), count);
    public void UpdateCompanionCountToLocalDB(PlayerCompanionData c) => UpdateCompanionCountToLocalDB(DataOf(c).race, DataOf(c).companionID, c.count);
    public static int GetCompanionCountFromDatabase(CompanionRace race, int id) => ReadCount(GetCompanionCountKey(race, id));
    public static int GetCompanionCountFromDatabase(SOCompanionData a) => GetCompanionCountFromDatabase(DataOf(a).race, DataOf(a).companionID);

    public void UpdateCompanionGradeToLocalDB(CompanionRace race, int id, int grade) => WriteCompanion(GetCompanionGradeKey(race, id), grade);
    public void UpdateCompanionGradeToLocalDB(PlayerCompanionData c) => UpdateCompanionGradeToLocalDB(DataOf(c).race, DataOf(c).companionID, c.grade);
    public static int GetCompanionGradeFromDatabase(CompanionRace race, int id) => ReadCount(GetCompanionGradeKey(race, id));
    public static int GetCompanionGradeFromDatabase(SOCompanionData a) => GetCompanionGradeFromDatabase(DataOf(a).race, DataOf(a).companionID);

    /// <summary>
    /// Grants are keyed by slot as well as by race and ID. Rarity, stat type, tier and roll lock
    /// are separate entries, so a newly rolled grant needs a write for each part that changed.
    /// </summary>
    public void UpdateCompanionGrantRarityToLocalDB(CompanionRace race, int id, int slot, Rarity rarity) => WriteCompanion(GetCompanionGrantRarityKey(race, id, slot), (int)rarity);
    public void UpdateCompanionGrantRarityToLocalDB(PlayerCompanionData c, int slot) => UpdateCompanionGrantRarityToLocalDB(DataOf(c).race, DataOf(c).companionID, slot, GrantAt(c, slot).rarity);
    /// <summary>
    /// Returns the raw integer, not a Rarity. An absent entry can come back as -1, so check the
    /// value before casting it.
    /// </summary>
    public static int GetCompanionGrantRarityFromDatabase(CompanionRace race, int id, int slot) => GetIntValueFromDatabase(GetCompanionGrantRarityKey(race, id, slot));
    public static int GetCompanionGrantRarityFromDatabase(SOCompanionData a, int slot) => GetCompanionGrantRarityFromDatabase(DataOf(a).race, DataOf(a).companionID, slot);

    /// <summary>
    /// The enum is stored by its number, so renumbering StatusType would change the meaning of
    /// grants already saved. The same holds for Rarity and CompanionRace.
    /// </summary>
    public void UpdateCompanionGrantStatTypeToLocalDB(CompanionRace race, int id, int slot, StatusType type) => WriteCompanion(GetCompanionGrantStatTypeKey(race, id, slot), (int)type);
    public void UpdateCompanionGrantStatTypeToLocalDB(PlayerCompanionData c, int slot) => UpdateCompanionGrantStatTypeToLocalDB(DataOf(c).race, DataOf(c).companionID, slot, GrantAt(c, slot).statType);
    /// <summary>
    /// As with the rarity, the number comes back unchecked, and a negative one means there is no
    /// stat to cast to.
    /// </summary>
    public static int GetCompanionGrantStatTypeFromDatabase(CompanionRace race, int id, int slot) => GetIntValueFromDatabase(GetCompanionGrantStatTypeKey(race, id, slot));
    public static int GetCompanionGrantStatTypeFromDatabase(SOCompanionData a, int slot) => GetCompanionGrantStatTypeFromDatabase(DataOf(a).race, DataOf(a).companionID, slot);

    /// <summary>
    /// Tiers run from 1 to 3 and are clamped on writing: 5 is stored as 3, and the 0 of a default
    /// grant as 1.
    /// </summary>
    public void UpdateCompanionGrantTierToLocalDB(CompanionRace race, int id, int slot, int tier) => WriteCompanion(GetCompanionGrantTierKey(race, id, slot), Math.Clamp(tier, 1, 3));
    public void UpdateCompanionGrantTierToLocalDB(PlayerCompanionData c, int slot) => UpdateCompanionGrantTierToLocalDB(DataOf(c).race, DataOf(c).companionID, slot, GrantAt(c, slot).tier);
    /// <summary>
    /// Clamped again on reading, because an entry may be absent or come from elsewhere; -1 reads as
    /// tier 1.
    /// </summary>
    public static int GetCompanionGrantTierFromDatabase(CompanionRace race, int id, int slot) => Math.Clamp(GetIntValueFromDatabase(GetCompanionGrantTierKey(race, id, slot)), 1, 3);
    public static int GetCompanionGrantTierFromDatabase(SOCompanionData a, int slot) => GetCompanionGrantTierFromDatabase(DataOf(a).race, DataOf(a).companionID, slot);

    // The roll lock is a device convenience and has no server column.
    public static void UpdateCompanionGrantIsRollLockedToDatabase(CompanionRace race, int id, int slot, bool value) => WriteFlag(GetCompanionGrantIsRollLockedKey(race, id, slot), value);
    /// <summary>
    /// Static, unlike the other grant writers, because no change mark is needed. A slot outside the
    /// array stores false for that slot.
    /// </summary>
    public static void UpdateCompanionGrantIsRollLockedToDatabase(PlayerCompanionData c, int slot) => UpdateCompanionGrantIsRollLockedToDatabase(DataOf(c).race, DataOf(c).companionID, slot, GrantAt(c, slot).isRollLocked);
    public static bool GetCompanionGrantIsRollLockedFromDatabase(CompanionRace race, int id, int slot) => ReadFlag(GetCompanionGrantIsRollLockedKey(race, id, slot));
    public static bool GetCompanionGrantIsRollLockedFromDatabase(SOCompanionData a, int slot) => GetCompanionGrantIsRollLockedFromDatabase(DataOf(a).race, DataOf(a).companionID, slot);

    /// <summary>
    /// A party slot is described by two entries, race and companion ID. Write both when the slot
    /// changes, or the stored pair will name a different companion.
    /// </summary>
    public void UpdateCompanionEquippedIndexRaceToDatabase(int partySlot, CompanionRace race) =>
        WriteMarked(GetCompanionEquippedIndexRaceKey(partySlot), (int)race, ServerTableType.CompanionGeneral);

    public static CompanionRace GetCompanionEquippedIndexRaceFromDatabase(int partySlot) => (CompanionRace)ReadCount(GetCompanionEquippedIndexRaceKey(partySlot));

    public void UpdateCompanionEquippedIndexCompanionIDToDatabase(int partySlot, int companionID) =>
        WriteMarked(GetCompanionEquippedIndexCompanionIDKey(partySlot), companionID, ServerTableType.CompanionGeneral);

    /// <summary>
    /// Not clamped, so a negative value from an absent entry reaches the caller, who must treat it
    /// as no companion.
    /// </summary>
    public static int GetCompanionEquippedIndexCompanionIDFromDatabase(int partySlot) => GetIntValueFromDatabase(GetCompanionEquippedIndexCompanionIDKey(partySlot));

    /// <summary>
    /// Stores the index as given; the limit is applied when it is read. The claims share the
    /// Companions table mark.
    /// </summary>
    public void UpdateZadIreClaimedIndexToLocalDB(SOCompanionData companion, int kind, int index) =>
        WriteCompanion(GetZadIreClaimedIndexKey(companion, kind), index);

    /// <summary>Kind 0 the level-up claims, 1 the ascend claims; -1 means nothing claimed yet.</summary>
    public int GetZadIreClaimedIndexFromLocalDB(SOCompanionData companion, int kind)
    {
        var settings = soZadIreGlobalSettings?.data;
        // The number of claimable steps depends on the kind, and any kind other than 0 uses the
        // ascend count. Without settings it is 0, so the result below is -1.
        var count = settings == null ? 0 : kind == 0 ? settings.levelIndexCount : settings.ascendIndexCount;
        var value = Math.Max(-1, GetIntValueFromDatabase(GetZadIreClaimedIndexKey(companion, kind)));
        // Holds the index to the last existing step: with 5 steps a stored 9 reads as 4. The inner
        // maximum keeps the limit at -1 when there are no steps.
        return Math.Min(value, Math.Max(-1, count - 1));
    }
}
