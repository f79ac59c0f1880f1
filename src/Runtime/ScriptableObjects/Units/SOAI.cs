/*
 * Describes one unit kind as data and answers what its base value is for a given stat. The fields
 * carry the values, the properties give read access to a few of them, and
 * GetBaseStatValueByStatType turns a StatusType into the matching field as a float. JSON handling
 * of the type goes through AssetReferenceConverter instead of the default member-by-member form,
 * because of the attribute on the class.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The template of one unit kind: behaviour, class, rarity, range, base stats and skills.</summary>
[JsonConverter(typeof(AssetReferenceConverter<SOAI>))]
public sealed class SOAI
{
    public AIType type;
    public UnitClass unitClass;
    public Rarity rarity;
    public float rangeAttackRadius;
    public bool canBackStab;
    public int baseAtk;
    public ulong baseMaxHp;
    public int baseDef;
    public float baseCritChance;
    public float baseCritDmg;
    public ulong baseAccuracy;
    public float baseAspd;
    public float baseMovementSpeed;
    public float baseIncFinalDmg;
    public float baseIncAtk;
    public float baseIncHp;
    public float baseIncFinalHp;
    public float baseIncDef;
    public float baseIncFinalDef;
    public float baseIncAccuracy;
    public float baseIncAspd;
    public float baseIncMovementSpeed;
    public float baseIncSkillDmg;
    public float baseIncStageDrop;
    public float baseIncSkillBookDrop;
    public float baseIncGoldGain;
    public float baseIncExpGain;
    public float baseAbilityMultiplier;
    public float baseMovementSpeedModifier;
    public List<SOSkill> skills = new();

    public AIType Type => type;
    public UnitClass UnitClass => unitClass;
    public Rarity Rarity => rarity;
    public float RangeAttackRadius => rangeAttackRadius;
    public bool CanBackStab => canBackStab;
    /// <summary>
    /// Returns the list itself, not a copy, so a caller that adds or removes skills changes the
    /// template for every holder of it.
    /// </summary>
    public List<SOSkill> Skills => skills;

    /// <summary>
    /// The base value of a growable stat. A type without a base value is a data fault: it is logged and
    /// answered with 0, so one bad entry in the growable-stat list does not stop the hero's stat build-up.
    /// </summary>
    public float GetBaseStatValueByStatType(StatusType type)
    {
        // Inside this method type is the StatusType parameter, which hides the AIType field of the
        // same name. A stat is answered only if it has a case here; a new field alone is not
        // enough.
        switch (type)
        {
            case StatusType.Attack: return baseAtk;
            case StatusType.Defense: return baseDef;
            // A float holds whole numbers exactly only up to 16,777,216, so larger health totals
            // are rounded: 16,777,217 comes back as 16,777,216.
            case StatusType.Hp: return (float)(double)baseMaxHp;
            case StatusType.CritChance: return baseCritChance;
            case StatusType.CritDamage: return baseCritDmg;
            case StatusType.AttackSpeed: return baseAspd;
            case StatusType.MovementSpeed: return baseMovementSpeed;
            case StatusType.Accuracy: return (float)(double)baseAccuracy;
            case StatusType.IncreaseFinalDamage: return baseIncFinalDmg;
            case StatusType.IncreaseAttack: return baseIncAtk;
            case StatusType.IncreaseDefense: return baseIncDef;
            case StatusType.IncreaseHp: return baseIncHp;
            case StatusType.IncreaseAttackSpeed: return baseIncAspd;
            case StatusType.IncreaseSkillDamage: return baseIncSkillDmg;
            case StatusType.IncreaseStageDrop: return baseIncStageDrop;
            case StatusType.IncreaseSkillBookDrop: return baseIncSkillBookDrop;
            case StatusType.IncreaseGoldGain: return baseIncGoldGain;
            case StatusType.IncreaseExpGain: return baseIncExpGain;
            case StatusType.IncreaseAccuracy: return baseIncAccuracy;
            default:
                Debug.LogError($"[status] unit template has no base value for stat type {type}; using 0");
                return 0f;
        }
    }
}
