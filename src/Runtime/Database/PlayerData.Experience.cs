using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Experience and level. Experience piles up without limit; the level-up button turns it into levels, and stat
/// points follow from the level instead of being a running sum, so they can always be recomputed.
/// </summary>
public partial class PlayerData
{
    public int currentLevel;
    public ulong currentExperience;
    public int currentStatPoints;

    public int CurrentLevel { get => currentLevel; set { currentLevel = value; UpdateLevelToLocalDB(value); } }
    public ulong CurrentExperience { get => currentExperience; set { currentExperience = value; UpdateExperienceToLocalDB(value); } }
    public int CurrentStatPoints { get => currentStatPoints; set { currentStatPoints = value; UpdateStatPointsToDatabase(value); } }
    public SOAIGlobalSetting? SOAIGlobalSetting => soAIGlobalSetting;
    public SOStatusCalculationConfig? SOStatusConfig => soStatusConfig;

    public void AddExperience(ulong amount)
    {
        currentExperience = SaturatingAdd(currentExperience, ApplyGain(amount, incExpGain.FinalValue));
        UpdateExperienceToLocalDB();
        onExperienceUpdatedHandlers.value?.Invoke(currentExperience);
    }

    /// <summary>Only the level-up takes experience away, and never more than there is.</summary>
    public void SubtractExperience(long amount) => SubtractExperience(amount <= 0 ? 0UL : (ulong)amount);

    /// <summary>Experience is unsigned end to end: amounts of 2^63 and more are taken whole.</summary>
    public void SubtractExperience(ulong amount)
    {
        var taken = Math.Min(amount, currentExperience);
        currentExperience -= taken;
        UpdateExperienceToLocalDB();
        onExperienceUpdatedHandlers.value?.Invoke(currentExperience);
    }

    /// <summary>How many levels the experience pays for from the start level; the remainder goes to the callback.</summary>
    public int GetLevelByExperience(int startLevel, ulong experience, Action<ulong>? onRemainder = null)
    {
        var levels = 0;
        var remaining = experience;
        var table = soAIGlobalSetting?.expTable;
        while (true)
        {
            var index = soAIGlobalSetting?.GetExpTableIndexByLevel(startLevel + levels) ?? -1;
            if (index < 0 || table == null || index >= table.Count)
            {
                remaining = 0;
                break;
            }
            var needed = table[index].experiences;
            if (remaining < needed) break;
            levels++;
            remaining -= needed;
            if (remaining == 0) break;
        }
        onRemainder?.Invoke(remaining);
        return levels;
    }

    public void LevelUpPlayer()
    {
        ulong remainder = 0;
        var levels = GetLevelByExperience(currentLevel, currentExperience, r => remainder = r);
        if (levels < 1) return;
        AddLevel(levels);
        SubtractExperience(currentExperience - remainder);
    }

    public void AddLevel(int levels)
    {
        currentLevel += levels;
        AddStatPoints(levels);
        UpdateStatDataOnAddLevel();
        UpdateLevelToLocalDB(currentLevel);
        UpdatePlayerSkillsCanUnlock();
        onPlayerLevelUpdatedHandlers.value?.Invoke(currentLevel);
    }

    public void OnAddLevel() => UpdatePlayerSkillsCanUnlock();

    /// <summary>Skills open for unlocking as the level reaches them; an open skill never closes again.</summary>
    public void UpdatePlayerSkillsCanUnlock()
    {
        var skills = inventory?.playerSkills;
        if (skills == null) return;
        foreach (var skill in skills)
            if (skill?.soSkill != null && skill.soSkill.unlockAtPlayerLevel <= currentLevel) skill.canUnlock = true;
    }

    public int GetFinalStatPoints()
    {
        var spent = 0;
        foreach (var type in StatPointStats) spent += GetStatData(type).levelUpLevel;
        return currentLevel - 1 - spent;
    }

    /// <summary>The count is recomputed from the level; the amount is not used.</summary>
    public void AddStatPoints(int amount = 0)
    {
        currentStatPoints = GetFinalStatPoints();
        onStatPointUpdatedHandlers.value?.Invoke(currentStatPoints);
    }

    public void SubtractStatPoints(int amount = 0) => AddStatPoints(amount);
}
