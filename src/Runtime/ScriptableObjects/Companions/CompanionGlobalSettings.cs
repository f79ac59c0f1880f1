/*
 * Holds the companion rules as plain data: level and grade limits, stat and cost settings, grant
 * roll weights and the finished tables. It has no methods and checks nothing, so readers must test
 * lengths themselves. The arrays start empty instead of null: looping over an unfilled one is
 * harmless, but indexing into it throws.
 */
using System.Text.Json;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class CompanionGlobalSettings
{
    public int maxCompanionLevel;
    public int maxCompanionGrade;
    public int maxAutoRollGrantStatSelected;
    /// <summary>Premium1 price of a level reset, position rarity - 1.</summary>
    public ulong[] resetLevelPremium1Costs = Array.Empty<ulong>();
    public StatusValueFloat[] combatPowerMultipliers = Array.Empty<StatusValueFloat>();
    public CompanionStatSettings1[] baseStatsSettings = Array.Empty<CompanionStatSettings1>();
    /// <summary>
    /// Has no initializer, unlike the arrays, so it starts as its type's default value.
    /// </summary>
    public CompanionUpgradeCostSettings upgradeCostSettings;
    public float[] upgradeCostMultipliers = Array.Empty<float>();
    public CompanionStatSettings2[] gradeBonusStatsSettings = Array.Empty<CompanionStatSettings2>();
    public CompanionValueSettings1 ascendCostData;
    public float[] ascendCostMultipliers = Array.Empty<float>();
    public CompanionRaceBonusStatsSettings[] raceBonusStatsSettings = Array.Empty<CompanionRaceBonusStatsSettings>();
    public CompanionRoleBonusStatsSettings[] roleBonusStatsSettings = Array.Empty<CompanionRoleBonusStatsSettings>();
    /// <summary>Weight of each grant rarity, position rarity - 1.</summary>
    public float[] grantStatRarityRates = Array.Empty<float>();
    /// <summary>Weight of each grant tier, position tier - 1.</summary>
    public float[] grantTierRates = Array.Empty<float>();
    public CompanionStatSettings3[] grantBonusStatsSettings = Array.Empty<CompanionStatSettings3>();
    public int[] grantRollCosts = Array.Empty<int>();
    public CompanionGrantSlotSettings[] grantSlotsSettings = Array.Empty<CompanionGrantSlotSettings>();
    public float autoRollInterval;
    /// <summary>Kept as authored; no rule reads companion relationships.</summary>
    public JsonElement[] relationshipSettings = Array.Empty<JsonElement>();
    /// <summary>
    /// A JsonElement reads from its JsonDocument, so that document must not be disposed while these
    /// are in use, unless they were cloned.
    /// </summary>
    public JsonElement[] relationshipTable = Array.Empty<JsonElement>();
    public GrantEffectFormat[] grantEffectFormats = Array.Empty<GrantEffectFormat>();
    public bool isOnValidate;
    /// <summary>
    /// Nothing here recalculates these tables, so changing a setting above does not alter them.
    /// </summary>
    public CompanionGlobalData cachedCompanionGlobalData = new();
}
