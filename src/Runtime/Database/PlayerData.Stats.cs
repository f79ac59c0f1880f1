/*
 * Applies the growth rules of the player's stats. A change goes through UpdateStatData, which
 * refreshes the unlock flags and next cost, clamps both levels, puts the result in memory, saves
 * the levels that changed if asked to, and then runs OnUpdateStatData for the effects on other
 * values. Loading, a new player level and a point reset enter the same path, so they follow the
 * same rules. Limits, costs and requirements come from soStatusConfig, which must be assigned
 * before GetAllStatData, because without it no stat is loaded.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Growth stat rules: clamping, unlocks, next cost, saving, the gain stats, requirements and the reset.</summary>
public partial class PlayerData
{
    private StatusLevelingData GetLeveling(StatusType type) => soStatusConfig?.GetStatusLevelingData(type) ?? default;

    public void UpdateStatData(StatusType type, StatData data, bool save)
    {
        data = UpdateStatIsUnlocked(type, data);
        data = UpdateStatNextUpgradeCost(type, data);
        // Read before SetStatField replaces the stat, since the save step writes only the levels
        // that differ from these.
        var old = GetStatData(type);
        var leveling = GetLeveling(type);
        data.upgradeLevel = ClampLevel(data.upgradeLevel, leveling.upgradeLevelSettings.maxLevel);
        data.levelUpLevel = ClampLevel(data.levelUpLevel, leveling.levelUpLevelSettings.maxLevel);
        SetStatField(type, data);
        if (save)
        {
            if (data.upgradeLevel != old.upgradeLevel)
            {
                UpdateStatUpgradeLevelToLocalDB(type, data.upgradeLevel);
                Debug.Log($"<color=magenta>[ServerDB] [EndHold] <color=cyan>PlayerData.UpdateStatData()</color> --> <color=yellow>Update Stat {type} Upgrade Level = {data.upgradeLevel} To ServerDB ON END HOLD</color></color>");
            }
            if (data.levelUpLevel != old.levelUpLevel) UpdateStatLevelUpLevelToDatabase(type, data.levelUpLevel);
            // A level bought or a point spent is shown at once: it is on disk before it is drawn.
            if (data.upgradeLevel != old.upgradeLevel || data.levelUpLevel != old.levelUpLevel) ProfileStoreWriter.WriteThrough();
        }
        // Runs after the new stat is in place, because the gain formulas read the level back
        // through GetStatData.
        OnUpdateStatData(type, data);
    }

    public StatData UpdateStatIsUnlocked(StatusType type, StatData data)
    {
        var leveling = GetLeveling(type);
        data.isUpgradeUnlocked = IsRequirementFulfilled(leveling.upgradeLevelSettings.unlockRequirement);
        data.isLevelUpUnlocked = IsRequirementFulfilled(leveling.levelUpLevelSettings.unlockRequirement);
        return data;
    }

    public StatData UpdateStatNextUpgradeCost(StatusType type, StatData data)
    {
        // Looks up the level after the present one: at upgrade level 4 it asks for the cost of
        // level 5. Without a config the cost is 0.
        data.nextUpgradeCost = soStatusConfig?.GetStatusUpgradeCost(type, data.upgradeLevel + 1) ?? 0;
        return data;
    }

    public void OnUpdateStatData(StatusType type, StatData data = default)
    {
        // Types without a case have no further effect. This also ends the recursion, as Attack
        // updates the two crit stats and neither has a case here.
        switch (type)
        {
            case StatusType.Attack:
                // Crit unlocks may hang on the attack upgrade level.
                UpdateStatData(StatusType.CritChance, GetStatData(StatusType.CritChance), true);
                UpdateStatData(StatusType.CritDamage, GetStatData(StatusType.CritDamage), true);
                break;
            case StatusType.IncreaseStageDrop: ApplyGainBase(incStageDrop, playerAIData?.baseIncStageDrop ?? 0f, type); break;
            case StatusType.IncreaseSkillBookDrop: ApplyGainBase(incSkillBookDrop, playerAIData?.baseIncSkillBookDrop ?? 0f, type); break;
            case StatusType.IncreaseGoldGain: ApplyGainBase(incGoldGain, playerAIData?.baseIncGoldGain ?? 0f, type); break;
            case StatusType.IncreaseExpGain: ApplyGainBase(incExpGain, playerAIData?.baseIncExpGain ?? 0f, type); break;
        }
    }

    /// <summary>
    /// The base is assigned, not added to, so repeated calls do not pile up: a hero base of 0.1 and
    /// a level value of 0.05 give 0.15 each time.
    /// </summary>
    private void ApplyGainBase(FloatStatus stat, float heroBase, StatusType type) =>
        stat.BaseValue = heroBase + (soStatusConfig?.GetLevelUpValue(type, GetStatData(type).levelUpLevel) ?? 0f);

    public void UpdateStatDataOnAddLevel()
    {
        // A new player level can meet a PlayerLevel requirement, so the unlock flags are worked
        // out again. Where the levels stay as they were, nothing is written.
        foreach (var type in StatsReappliedOnLevel) UpdateStatData(type, GetStatData(type), true);
    }

    public bool TryResetStatPointByStatType(StatusType type)
    {
        var data = GetStatData(type);
        if (data.levelUpLevel <= 0) return false;
        var cost = soStatusConfig?.data.resetStatPointCost ?? 0;
        // Refuses before anything is changed. The cost is tested for being positive first, because
        // a negative number cast to ulong would become huge.
        if (cost > 0 && (ulong)cost > currentPremium1Currency) return false;
        SubtractPremiumCurrency(cost);
        data.levelUpLevel = 0;
        UpdateStatData(type, data, true);
        AddStatPoints();
        return true;
    }

    public bool IsRequirementFulfilled(Requirement requirement) =>
        IsRequirementFulfilled(requirement, GetRequiredValueByRequirement(requirement));

    /// <summary>
    /// The limit is inclusive, so a required value of 10 is met at exactly 10. The first two types
    /// are decided without looking at the current value.
    /// </summary>
    public bool IsRequirementFulfilled(Requirement requirement, float currentValue) => requirement.requirementType switch
    {
        RequirementType.Nothing => true,
        RequirementType.CanNotBeFulfilled => false,
        _ => currentValue >= requirement.value,
    };

    /// <summary>
    /// A type without a case yields 0, which meets only a required value of 0 or less.
    /// </summary>
    public float GetRequiredValueByRequirement(Requirement requirement) => requirement.requirementType switch
    {
        RequirementType.PlayerLevel => currentLevel,
        RequirementType.Premium1 => currentPremium1Currency,
        RequirementType.AtkUpgradeLevel => atkData.upgradeLevel,
        _ => 0f,
    };

    public void GetAllStatData()
    {
        var types = soStatusConfig?.data.upgradableStatus ?? Array.Empty<StatusType>();
        foreach (var type in types) UpdateStatData(type, GetStatDataFromDatabase(type), true);
    }
}
