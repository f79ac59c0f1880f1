/*
 * Keeps the leveling records as separate named fields, from which
 * SOStatusCalculationConfig.GetStatusLevelingData picks one by StatusType. The records are
 * structs, so that look-up hands out a copy and a lasting change must be written to the field
 * here. A new growable stat needs a field here, an arm in that switch and an entry in
 * GrowableStats.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One leveling record per growable stat, in a fixed order.</summary>
public sealed class StatusLevelingDataGroup
{
    public StatusLevelingData atk;
    public StatusLevelingData hp;
    public StatusLevelingData def;
    public StatusLevelingData accuracy;
    public StatusLevelingData critChance;
    public StatusLevelingData critDmg;
    public StatusLevelingData aspd;
    public StatusLevelingData mspd;
    public StatusLevelingData incFinalDmg;
    public StatusLevelingData incAtk;
    public StatusLevelingData incDef;
    public StatusLevelingData incFinalDef;
    public StatusLevelingData incHp;
    public StatusLevelingData incFinalHp;
    public StatusLevelingData incAccuracy;
    public StatusLevelingData incAspd;
    public StatusLevelingData incMspd;
    public StatusLevelingData incSkillDmg;
    public StatusLevelingData incStageDrop;
    public StatusLevelingData incSkillBookDrop;
    public StatusLevelingData incGoldGain;
    public StatusLevelingData incExpGain;
    public StatusLevelingData finalAtk;
    public StatusLevelingData finalDamage;
    public StatusLevelingData finalAccuracy;
}
