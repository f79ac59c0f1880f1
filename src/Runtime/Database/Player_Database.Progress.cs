/*
 * Saves and loads the counters behind summons, the shop, login rewards, dungeons and advert buffs.
 * Most writers go through WriteMarked, which stores an int and then marks one server table as
 * changed; the shop writer stores alone, and the buff start time is stored as text and marked by
 * hand. Readers take the same key builder as their writer. Overloads without a value save what the
 * in-memory fields and arrays hold at that moment.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Store reads and writes of summon counts, shop counts, login rewards, dungeons and advert buffs.</summary>
public partial class PlayerData
{
    /// <summary>
    /// The caller names the table, and nothing checks that it suits the key: with the wrong one,
    /// the value is stored on the device but a different table is marked. The tutorial writers use
    /// this too.
    /// </summary>
    private void WriteMarked(string key, int value, ServerTableType table)
    {
        UpdateValueToDatabase(key, value);
        Mirror.SetChanged(table, true);
    }

    public void UpdateSummonedWeaponCountToDatabase(int count) => WriteMarked(SummonedWeaponCountKeyInString, count, ServerTableType.Summon);
    /// <summary>
    /// Saves the in-memory count, so raise curSummonedWeaponCount before calling it.
    /// </summary>
    public void UpdateSummonedWeaponCountToDatabase() => UpdateSummonedWeaponCountToDatabase(curSummonedWeaponCount);
    public static int GetSummonedWeaponCountFromDatabase() => ReadCount(SummonedWeaponCountKeyInString);

    public void UpdateSummonedArmorCountToDatabase(int count) => WriteMarked(SummonedArmorCountKeyInString, count, ServerTableType.Summon);
    public void UpdateSummonedArmorCountToDatabase() => UpdateSummonedArmorCountToDatabase(curSummonedArmorCount);
    public static int GetSummonedArmorCountFromDatabase() => ReadCount(SummonedArmorCountKeyInString);

    public void UpdateSummonedCompanionCountToDatabase(int count) => WriteMarked(SummonedCompanionCountKeyInString, count, ServerTableType.Summon);
    public void UpdateSummonedCompanionCountToDatabase() => UpdateSummonedCompanionCountToDatabase(curSummonedCompanionCount);
    public static int GetSummonedCompanionCountFromDatabase() => ReadCount(SummonedCompanionCountKeyInString);

    /// <summary>
    /// The flag is turned into an int so that it can pass through WriteMarked; the matching getter
    /// reads it back with ReadFlag, so both conversions must agree.
    /// </summary>
    public void UpdateIsClaimedSummonRewardToDatabase(SummonType type, int index, bool value) =>
        WriteMarked(GetIsClaimedSummonRewardKey(type, index), ConvertBoolToInt(value), ServerTableType.Summon);

    public static bool GetIsClaimedSummonRewardFromDatabase(SummonType type, int index) => ReadFlag(GetIsClaimedSummonRewardKey(type, index));

    // Shop counts stay on the device: they are reset every day anyway.
    public static void UpdateShopGeneralPurchaseAmountToLocalDB(int category, int pack, int amount) =>
        UpdateValueToDatabase(GetShopGeneralPurchaseAmountKey(category, pack), amount);

    public static int GetShopGeneralPurchaseAmountFromLocalDB(int category, int pack) => ReadCount(GetShopGeneralPurchaseAmountKey(category, pack));

    public void UpdateLoginRewardClaimedCountToDB(int loginRewardID, int count) =>
        WriteMarked(GetLoginRewardClaimedCountKey(loginRewardID), count, ServerTableType.LoginRewards);

    public static int GetLoginRewardClaimedCountFromDB(int loginRewardID) => ReadCount(GetLoginRewardClaimedCountKey(loginRewardID));

    /// <summary>
    /// The values of one dungeon are spread over three tables: keys under Resources, cleared level
    /// under Stages, watched adverts under AdData.
    /// </summary>
    public void UpdateDungeonCurrentKeyToLocalDB(int dungeonID, int count) =>
        WriteMarked(GetDungeonCurrentKeyKey(dungeonID), count, ServerTableType.Resources);

    /// <summary>Absent or negative: the starting keys of that dungeon (none configured counts as zero).</summary>
    public int GetDungeonCurrentKeyFromDB(int dungeonID)
    {
        var value = GetIntValueFromDatabase(GetDungeonCurrentKeyKey(dungeonID));
        // Zero counts as stored, so a dungeon whose keys are used up stays at 0 and does not get
        // its starting keys again.
        if (value >= 0) return value;
        // The number of configured dungeons is passed on to GetBaseDungeonKeys; it is 0 when there
        // are no dungeon settings.
        var dungeonCount = soDungeonGlobalSettings?.data.soDungeonDatas.Length ?? 0;
        // Without player settings the array is empty, so the range check below ends in 0 with no
        // separate null check.
        var bases = soPlayerGlobalSetting?.GetBaseDungeonKeys(dungeonCount) ?? Array.Empty<int>();
        // The ID is used directly as a zero-based index: with starting keys 2 and 3, ID 1 gives 3
        // and ID 2 gives 0.
        return dungeonID >= 0 && dungeonID < bases.Length ? bases[dungeonID] : 0;
    }

    public void UpdateDungeonLatestClearedLevelToDB(int dungeonID, int level) =>
        WriteMarked(GetDungeonLatestClearedLevelKey(dungeonID), level, ServerTableType.Stages);

    public static int GetDungeonLatestClearedLevelFromDB(int dungeonID) => ReadCount(GetDungeonLatestClearedLevelKey(dungeonID));

    public void UpdateDungeonTotalWatchedAdCountToDB(int dungeonID, int count) =>
        WriteMarked(GetDungeonTotalWatchedAdCountKey(dungeonID), count, ServerTableType.AdData);

    public static int GetDungeonTotalWatchedAdCountFromDB(int dungeonID) => ReadCount(GetDungeonTotalWatchedAdCountKey(dungeonID));

    public void UpdateTotalWatchedAdBuffCountToDB(int adBuff, int count) =>
        WriteMarked(GetTotalWatchedAdBuffCountKey(adBuff), count, ServerTableType.AdData);

    public void UpdateTotalWatchedAdBuffCountToDB(int adBuff)
    {
        // An index outside the array writes nothing and marks nothing, where reading the array
        // unchecked would throw.
        if (adBuff >= 0 && adBuff < totalWatchedAdBuffCounts.Length) UpdateTotalWatchedAdBuffCountToDB(adBuff, totalWatchedAdBuffCounts[adBuff]);
    }

    public static int GetTotalWatchedAdBuffCountFromDB(int adBuff) => ReadCount(GetTotalWatchedAdBuffCountKey(adBuff));

    public void UpdateStartWatchAdBuffDateTimeToDB(int adBuff, DateTime start)
    {
        // The time is stored as text, which WriteMarked cannot take, so the AdData mark has to be
        // set separately below.
        UpdateValueToDatabase(GetStartWatchAdBuffDateTimeKey(adBuff), TryConvertDateTimeToString(start));
        Mirror.SetChanged(ServerTableType.AdData, true);
    }

    public void UpdateStartWatchAdBuffDateTimeToDB(int adBuff)
    {
        // Has the same guard as the watched count, but checked against its own array, whose length
        // need not be the same.
        if (adBuff >= 0 && adBuff < startWatchAdBuffDateTimes.Length) UpdateStartWatchAdBuffDateTimeToDB(adBuff, startWatchAdBuffDateTimes[adBuff]);
    }

    /// <summary>
    /// Gives back the stored text; turning it into a DateTime is left to the caller.
    /// </summary>
    public static string GetStartWatchAdBuffDateTimeFromDB(int adBuff) => GetStringValueFromDatabase(GetStartWatchAdBuffDateTimeKey(adBuff));
}
