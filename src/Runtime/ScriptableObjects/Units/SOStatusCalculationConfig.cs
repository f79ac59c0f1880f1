using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Growth values, maximum levels and gold prices of every growable stat, and the combat-power weights.</summary>
public sealed class SOStatusCalculationConfig
{
    /// <summary>Price of a stat that cannot be bought with gold.</summary>
    public const long NotForSale = long.MaxValue;

    public StatusCalculationConfigData data = new();

    /// <summary>Every stat the config has a record of, in the records' order.</summary>
    public static readonly StatusType[] GrowableStats =
    {
        StatusType.Attack, StatusType.Hp, StatusType.Defense, StatusType.Accuracy, StatusType.CritChance, StatusType.CritDamage,
        StatusType.AttackSpeed, StatusType.MovementSpeed, StatusType.IncreaseFinalDamage, StatusType.IncreaseAttack,
        StatusType.IncreaseDefense, StatusType.IncreaseFinalDef, StatusType.IncreaseHp, StatusType.IncreaseFinalHp,
        StatusType.IncreaseAccuracy, StatusType.IncreaseAttackSpeed, StatusType.IncreaseMovementSpeed, StatusType.IncreaseSkillDamage,
        StatusType.IncreaseStageDrop, StatusType.IncreaseSkillBookDrop, StatusType.IncreaseGoldGain, StatusType.IncreaseExpGain,
        StatusType.FinalAtk, StatusType.FinalDamage, StatusType.FinalAccuracy,
    };

    /// <summary>The stats sold for gold, in the records' order: those whose gold level is marked shown.</summary>
    public StatusType[] GetShownUpgradeStats() =>
        Array.FindAll(GrowableStats, t => GetStatusLevelingData(t).upgradeLevelSettings.isShowedInUI);

    /// <summary>A copy of the stat's record; an all-zero record for types that cannot be grown.</summary>
    public StatusLevelingData GetStatusLevelingData(StatusType type)
    {
        var s = data.status ?? new StatusLevelingDataGroup();
        return type switch
        {
            StatusType.Attack => s.atk,
            StatusType.Hp => s.hp,
            StatusType.Defense => s.def,
            StatusType.Accuracy => s.accuracy,
            StatusType.CritChance => s.critChance,
            StatusType.CritDamage => s.critDmg,
            StatusType.AttackSpeed => s.aspd,
            StatusType.MovementSpeed => s.mspd,
            StatusType.IncreaseFinalDamage => s.incFinalDmg,
            StatusType.IncreaseAttack => s.incAtk,
            StatusType.IncreaseDefense => s.incDef,
            StatusType.IncreaseFinalDef => s.incFinalDef,
            StatusType.IncreaseHp => s.incHp,
            StatusType.IncreaseFinalHp => s.incFinalHp,
            StatusType.IncreaseAccuracy => s.incAccuracy,
            StatusType.IncreaseAttackSpeed => s.incAspd,
            StatusType.IncreaseMovementSpeed => s.incMspd,
            StatusType.IncreaseSkillDamage => s.incSkillDmg,
            StatusType.IncreaseStageDrop => s.incStageDrop,
            StatusType.IncreaseSkillBookDrop => s.incSkillBookDrop,
            StatusType.IncreaseGoldGain => s.incGoldGain,
            StatusType.IncreaseExpGain => s.incExpGain,
            StatusType.FinalAtk => s.finalAtk,
            StatusType.FinalDamage => s.finalDamage,
            StatusType.FinalAccuracy => s.finalAccuracy,
            _ => default,
        };
    }

    public static float GetLevelValue(StatusLevelSettings settings, int level) =>
        settings.Steepness + settings.valueIncreasePerLevel * level;

    public float GetLevelUpValue(StatusType type, int level) => GetLevelValue(GetStatusLevelingData(type).levelUpLevelSettings, level);

    public float GetUpgradeValue(StatusType type, int level) => GetLevelValue(GetStatusLevelingData(type).upgradeLevelSettings, level);

    /// <summary>Logistic price: rises from about -Base toward highestCost - Base, steepest at the median level.</summary>
    public static int GetUpgradeCostFromSettings(StatusUpgradeCostSettings c, int level)
    {
        var price = c.highestCost / (1f + MathF.Exp(-c.Steepness * (level - c.median))) - c.Base;
        return StatRounding.RoundToEven(price);
    }

    /// <summary>Gold price of reaching upgrade level <paramref name="level"/>.</summary>
    public long GetStatusUpgradeCost(StatusType type, int level)
    {
        var d = GetStatusLevelingData(type);
        if (!d.upgradeLevelSettings.isShowedInUI) return NotForSale;
        var other = d.upgradeCostSettings.usedOtherCostStatType;
        if (other == StatusType.Nothing) return GetUpgradeCostFromSettings(d.upgradeCostSettings, level);
        // The other record's own redirection is not followed: one hop only.
        var c = GetUpgradeCostFromSettings(GetStatusLevelingData(other).upgradeCostSettings, level);
        return StatRounding.RoundToEven(d.upgradeCostSettings.median * c);
    }

    /// <summary>
    /// The gold one press of a gold upgrade asks for, as the page shows it and the growth manager charges it: below a
    /// multiplier of 2 the next price the profile keeps, else the prices of the next levels up to the multiplier or
    /// the maximum level, summed (held at the largest value rather than wrapping). Negative means it cannot be bought.
    /// </summary>
    public long GetGoldUpgradeCost(StatusType type, StatData data, int multiplier)
    {
        if (multiplier < 2) return data.nextUpgradeCost;
        var maxLevel = GetStatusLevelingData(type).upgradeLevelSettings.maxLevel;
        var count = data.upgradeLevel + multiplier > maxLevel ? maxLevel - data.upgradeLevel : multiplier;
        var cost = 0L;
        for (var j = 1; j <= count; j++)
        {
            var price = GetStatusUpgradeCost(type, data.upgradeLevel + j);
            cost = price > 0 && cost > long.MaxValue - price ? long.MaxValue : cost + price;
        }
        return cost;
    }
}
