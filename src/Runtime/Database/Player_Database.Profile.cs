/*
 * Moves the player's name, level, experience, currencies, summon tickets and stat levels between
 * memory and the device store. Writers store the value and, for most of them, then mark the
 * matching server table as changed on Mirror; nickname and stat points are stored without a mark.
 * Readers fall back to the configured base value when the store has none, which shows as a
 * negative int or a null ulong. Overloads without a value save the current in-memory field. Stat
 * levels have two tracks, upgrade and level-up, which GetStatDataFromDatabase brings together.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Store reads and writes of the player's identity, level, balances and stat levels.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Without a settings object, a newly constructed PlayerGlobalSettings supplies the base
    /// values, so the readers below need no null check of their own.
    /// </summary>
    private PlayerGlobalSettings BaseSettings => soPlayerGlobalSetting?.data ?? new PlayerGlobalSettings();

    /// <summary>
    /// A null nickname is stored as an empty string.
    /// </summary>
    public void UpdateNicknameToLocalDB(string? nickname) => UpdateValueToDatabase(NicknameKeyInString, nickname ?? string.Empty);
    public void UpdateNicknameToLocalDB() => UpdateNicknameToLocalDB(playerNickname);
    public string GetNicknameFromLocalDB() => GetStringValueFromDatabase(NicknameKeyInString);

    /// <summary>A negative level stands for "the current one".</summary>
    public void UpdateLevelToLocalDB(int level)
    {
        // With currentLevel at 12, passing -1 stores 12, while passing 0 stores 0.
        UpdateValueToDatabase(LevelKeyInString, level < 0 ? currentLevel : level);
        Mirror.SetChanged(ServerTableType.PlayerInfo, true);
    }

    public int GetLevelFromDatabase()
    {
        var value = GetIntValueFromDatabase(LevelKeyInString);
        // A stored 0 is a real value and is returned; the base level replaces negatives alone.
        return value < 0 ? BaseSettings.baseLevel : value;
    }

    public void UpdateExperienceToLocalDB(ulong experience)
    {
        UpdateValueToDatabase(ExperienceKeyInString, experience);
        Mirror.SetChanged(ServerTableType.PlayerInfo, true);
    }

    /// <summary>
    /// A ulong has no negative to stand for "the current one", so that case gets its own overload.
    /// </summary>
    public void UpdateExperienceToLocalDB() => UpdateExperienceToLocalDB(currentExperience);
    /// <summary>
    /// The fallback hangs on null, not on zero: experience saved as 0 reads back as 0 and not as
    /// baseExp.
    /// </summary>
    public ulong GetExperienceFromDatabase() => GetUlongValueFromDatabase(ExperienceKeyInString) ?? BaseSettings.baseExp;

    /// <summary>
    /// Follows the same rule as the level: a negative argument saves currentStatPoints.
    /// </summary>
    public void UpdateStatPointsToDatabase(int statPoints) =>
        UpdateValueToDatabase(StatPointsKeyInString, statPoints < 0 ? currentStatPoints : statPoints);

    public int GetStatPointsFromDatabase()
    {
        var value = GetIntValueFromDatabase(StatPointsKeyInString);
        return value < 0 ? BaseSettings.baseStatPoints : value;
    }

    /// <summary>
    /// Shared by the five ulong balances, so that none is stored without marking the Resources
    /// table.
    /// </summary>
    private void WriteResource(string key, ulong value)
    {
        UpdateValueToDatabase(key, value);
        Mirror.SetChanged(ServerTableType.Resources, true);
    }

    public void UpdateGoldToLocalDB(ulong gold) => WriteResource(GoldKeyInString, gold);
    public void UpdateGoldToLocalDB() => UpdateGoldToLocalDB(currentGold);
    public ulong GetGoldFromDatabase() => GetUlongValueFromDatabase(GoldKeyInString) ?? BaseSettings.baseGold;

    public void UpdatePremiumCurrency1ToLocalDB(ulong amount) => WriteResource(PremiumCurrencyKeyInString, amount);
    public void UpdatePremiumCurrency1ToLocalDB() => UpdatePremiumCurrency1ToLocalDB(currentPremium1Currency);
    public ulong GetPremiumCurrencyFromDatabase() => GetUlongValueFromDatabase(PremiumCurrencyKeyInString) ?? BaseSettings.basePremium1;

    public void UpdateVevodevToLocalDB(ulong amount) => WriteResource(VevodevKeyInString, amount);
    public void UpdateVevodevToLocalDB() => UpdateVevodevToLocalDB(currentVevodev);
    public ulong GetVevodevFromDatabase() => GetUlongValueFromDatabase(VevodevKeyInString) ?? BaseSettings.baseVevodev;

    public void UpdateSoulStoneToLocalDB(ulong amount) => WriteResource(SoulStoneKeyInString, amount);
    public void UpdateSoulStoneToLocalDB() => UpdateSoulStoneToLocalDB(currentSoulStone);
    public ulong GetSoulStoneFromDatabase() => GetUlongValueFromDatabase(SoulStoneKeyInString) ?? BaseSettings.baseSoulStone;

    public void UpdateDiceToLocalDB(ulong amount) => WriteResource(DiceKeyInString, amount);
    public void UpdateDiceToLocalDB() => UpdateDiceToLocalDB(currentDice);
    public ulong GetDiceFromDatabase() => GetUlongValueFromDatabase(DiceKeyInString) ?? BaseSettings.baseDice;

    /// <summary>
    /// Ticket counts are ints with one entry per type, so they bypass WriteResource, which takes a
    /// ulong, but mark the same table.
    /// </summary>
    public void UpdateBasicSummonTicketToLocalDB(SummonType type, int count)
    {
        UpdateValueToDatabase(GetBasicSummonTicketKey(type), count);
        Mirror.SetChanged(ServerTableType.Resources, true);
    }

    public int GetBasicSummonTicketFromDatabase(SummonType type)
    {
        var value = GetIntValueFromDatabase(GetBasicSummonTicketKey(type));
        if (value >= 0) return value;
        var bases = BaseSettings.baseBasicSummonTickets;
        // Base tickets start at type number 1: type 1 reads slot 0, and type 3 reads slot 2. Type
        // 0 gives -1 and, like a type past the end or a missing array, yields 0 tickets.
        var slot = (int)type - 1;
        return bases != null && slot >= 0 && slot < bases.Length ? bases[slot] : 0;
    }

    /// <summary>
    /// Stores without marking a table, because the table depends on the postfix; the two callers
    /// below each mark their own.
    /// </summary>
    public static void UpdateStatLevelDataToDatabase(StatusType type, string postfix, int level) =>
        UpdateValueToDatabase(GetStatLevelKey(type, postfix), level);

    public void UpdateStatUpgradeLevelToLocalDB(StatusType type, int level)
    {
        UpdateStatLevelDataToDatabase(type, UpgradeLevelPostfixKeyInString, level);
        Mirror.SetChanged(ServerTableType.GrowthUpgrades, true);
    }

    /// <summary>
    /// Postfix and table belong together: level-up levels go with GrowthLevelUps, upgrade levels
    /// with GrowthUpgrades.
    /// </summary>
    public void UpdateStatLevelUpLevelToDatabase(StatusType type, int level)
    {
        UpdateStatLevelDataToDatabase(type, LevelUpLevelPostfixKeyInString, level);
        Mirror.SetChanged(ServerTableType.GrowthLevelUps, true);
    }

    /// <summary>
    /// Returned as read, so it can be negative when nothing is stored; GetStatDataFromDatabase does
    /// the clamping.
    /// </summary>
    public static int GetStatUpgradeLevelFromDatabase(StatusType type) =>
        GetIntValueFromDatabase(GetStatLevelKey(type, UpgradeLevelPostfixKeyInString));

    public static int GetStatLevelUpLevelFromDatabase(StatusType type) =>
        GetIntValueFromDatabase(GetStatLevelKey(type, LevelUpLevelPostfixKeyInString));

    public StatData GetStatDataFromDatabase(StatusType type)
    {
        // Without a status config the default leveling data is used.
        var leveling = soStatusConfig?.GetStatusLevelingData(type) ?? default;
        // Levels are limited to the configured maximum in the result, not in the store. The next
        // upgrade cost is set to 0 and not worked out here.
        return new StatData
        {
            isUpgradeUnlocked = IsRequirementFulfilled(leveling.upgradeLevelSettings.unlockRequirement),
            isLevelUpUnlocked = IsRequirementFulfilled(leveling.levelUpLevelSettings.unlockRequirement),
            upgradeLevel = ClampLevel(GetStatUpgradeLevelFromDatabase(type), leveling.upgradeLevelSettings.maxLevel),
            levelUpLevel = ClampLevel(GetStatLevelUpLevelFromDatabase(type), leveling.levelUpLevelSettings.maxLevel),
            nextUpgradeCost = 0,
        };
    }

    /// <summary>
    /// The maximum is applied first and the floor of 0 last: with max 100, level 120 gives 100 and
    /// -1 gives 0. In this order a negative maximum also gives 0, where Math.Clamp would throw.
    /// </summary>
    private static int ClampLevel(int level, int max) => Math.Max(0, Math.Min(level, max));
}
