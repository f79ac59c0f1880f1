/*
 * Holds one StatData field per upgradeable stat and translates between a StatusType and its field.
 * GetStatData reads by type and SetStatField assigns by type, so code can loop over stats without
 * naming fields. The properties read their field directly, but setting one goes through
 * UpdateStatData, which compares old and new levels before the field is replaced. The two switches
 * must list the same types with the same fields, or a record would be written in one place and
 * read from another.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The growth stat records, one per upgradeable stat; a stat type without a record reads as all zero.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Each record carries both an upgradeLevel and a levelUpLevel. Reading a server row sets those
    /// members straight on the fields, without the property setters, and re-applies the
    /// level-dependent stats afterwards.
    /// </summary>
    public StatData atkData, defData, hpData, accuData, critChanceData, critDmgData, aspdData, mspdData, healEffectData,
        penData, evaData, incFinalDmgData, incAtkData, incDefData, incHpData, incAspdData, incSkillDmgData,
        incStageDropData, incSkillBookDropData, incGoldGainData, incExpGainData;

    /// <summary>The stats whose level-ups are paid with stat points.</summary>
    private static readonly StatusType[] StatPointStats =
    {
        StatusType.Attack, StatusType.Defense, StatusType.Hp, StatusType.MovementSpeed, StatusType.Accuracy,
        StatusType.IncreaseFinalDamage, StatusType.IncreaseAttackSpeed, StatusType.IncreaseSkillDamage,
        StatusType.IncreaseStageDrop, StatusType.IncreaseSkillBookDrop, StatusType.IncreaseGoldGain, StatusType.IncreaseExpGain,
    };

    /// <summary>Level-dependent unlocks, re-applied on each level gain in this order.</summary>
    internal static readonly StatusType[] StatsReappliedOnLevel =
    {
        StatusType.IncreaseStageDrop, StatusType.IncreaseSkillBookDrop, StatusType.IncreaseAttackSpeed, StatusType.MovementSpeed,
        StatusType.IncreaseSkillDamage, StatusType.IncreaseGoldGain, StatusType.IncreaseExpGain, StatusType.IncreaseFinalDamage,
    };

    /// <summary>
    /// The setter replaces the whole record, not one level. To change a single member, take the
    /// current record, alter it and assign it back, so that the other levels are kept.
    /// </summary>
    public StatData AtkData { get => atkData; set => SetStatProperty(StatusType.Attack, value); }
    public StatData DefData { get => defData; set => SetStatProperty(StatusType.Defense, value); }
    public StatData HpData { get => hpData; set => SetStatProperty(StatusType.Hp, value); }
    public StatData AccuData { get => accuData; set => SetStatProperty(StatusType.Accuracy, value); }
    public StatData CritChanceData { get => critChanceData; set => SetStatProperty(StatusType.CritChance, value); }
    public StatData CritDmgData { get => critDmgData; set => SetStatProperty(StatusType.CritDamage, value); }
    public StatData AspdData { get => aspdData; set => SetStatProperty(StatusType.AttackSpeed, value); }
    public StatData MspdData { get => mspdData; set => SetStatProperty(StatusType.MovementSpeed, value); }
    public StatData HealEffectData { get => healEffectData; set => SetStatProperty(StatusType.HealEffect, value); }
    public StatData PenData { get => penData; set => SetStatProperty(StatusType.Penetration, value); }
    public StatData EvaData { get => evaData; set => SetStatProperty(StatusType.Evasion, value); }
    public StatData IncFinalDmgData { get => incFinalDmgData; set => SetStatProperty(StatusType.IncreaseFinalDamage, value); }
    public StatData IncAtkData { get => incAtkData; set => SetStatProperty(StatusType.IncreaseAttack, value); }
    public StatData IncDefData { get => incDefData; set => SetStatProperty(StatusType.IncreaseDefense, value); }
    public StatData IncHpData { get => incHpData; set => SetStatProperty(StatusType.IncreaseHp, value); }
    public StatData IncAspdData { get => incAspdData; set => SetStatProperty(StatusType.IncreaseAttackSpeed, value); }
    /// <summary>
    /// The stage drop, skill book drop, gold gain and experience gain records have no property;
    /// they are reached by field or by type.
    /// </summary>
    public StatData IncSkillDmgData { get => incSkillDmgData; set => SetStatProperty(StatusType.IncreaseSkillDamage, value); }

    // The record reaches its field through UpdateStatData alone: set beforehand, the field would already hold the
    // new levels when they are compared with the old ones, and no change would be written to the store.
    private void SetStatProperty(StatusType type, StatData value) => UpdateStatData(type, value, true);

    /// <summary>
    /// Only assigns: nothing is compared, stored or recalculated here. Calling it directly would
    /// therefore skip the store write that UpdateStatData makes for a changed level. The result
    /// tells whether the type has a record.
    /// </summary>
    private bool SetStatField(StatusType type, StatData value)
    {
        switch (type)
        {
            case StatusType.Attack: atkData = value; break;
            case StatusType.Defense: defData = value; break;
            case StatusType.Hp: hpData = value; break;
            case StatusType.CritChance: critChanceData = value; break;
            case StatusType.CritDamage: critDmgData = value; break;
            // AttackSpeed and IncreaseAttackSpeed are two different records, aspdData and
            // incAspdData; it is the second that takes the stat-point level. The same split holds
            // for attack, defence and HP, though there the plain record takes the stat-point
            // level.
            case StatusType.AttackSpeed: aspdData = value; break;
            // Movement speed has a single record with no "Increase" partner, so its stat-point
            // level is kept here.
            case StatusType.MovementSpeed: mspdData = value; break;
            case StatusType.HealEffect: healEffectData = value; break;
            case StatusType.Penetration: penData = value; break;
            case StatusType.Accuracy: accuData = value; break;
            case StatusType.Evasion: evaData = value; break;
            case StatusType.IncreaseFinalDamage: incFinalDmgData = value; break;
            case StatusType.IncreaseAttack: incAtkData = value; break;
            case StatusType.IncreaseDefense: incDefData = value; break;
            case StatusType.IncreaseHp: incHpData = value; break;
            case StatusType.IncreaseAttackSpeed: incAspdData = value; break;
            case StatusType.IncreaseSkillDamage: incSkillDmgData = value; break;
            case StatusType.IncreaseStageDrop: incStageDropData = value; break;
            case StatusType.IncreaseSkillBookDrop: incSkillBookDropData = value; break;
            case StatusType.IncreaseGoldGain: incGoldGainData = value; break;
            case StatusType.IncreaseExpGain: incExpGainData = value; break;
            // A type without a record changes nothing and is reported as false, so the caller can
            // tell it from a successful assignment.
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// The counterpart of SetStatField: a new stat needs a field and an arm in both. If only this
    /// arm were missing, the record would be assigned and yet read back as zero levels, without an
    /// exception, because the last arm answers default. A caller cannot tell that default from a
    /// real record whose levels are all zero.
    /// </summary>
    public StatData GetStatData(StatusType type) => type switch
    {
        StatusType.Attack => atkData,
        StatusType.Defense => defData,
        StatusType.Hp => hpData,
        StatusType.CritChance => critChanceData,
        StatusType.CritDamage => critDmgData,
        StatusType.AttackSpeed => aspdData,
        StatusType.MovementSpeed => mspdData,
        StatusType.HealEffect => healEffectData,
        StatusType.Penetration => penData,
        StatusType.Accuracy => accuData,
        StatusType.Evasion => evaData,
        StatusType.IncreaseFinalDamage => incFinalDmgData,
        StatusType.IncreaseAttack => incAtkData,
        StatusType.IncreaseDefense => incDefData,
        StatusType.IncreaseHp => incHpData,
        StatusType.IncreaseAttackSpeed => incAspdData,
        StatusType.IncreaseSkillDamage => incSkillDmgData,
        StatusType.IncreaseStageDrop => incStageDropData,
        StatusType.IncreaseSkillBookDrop => incSkillBookDropData,
        StatusType.IncreaseGoldGain => incGoldGainData,
        StatusType.IncreaseExpGain => incExpGainData,
        _ => default,
    };
}
