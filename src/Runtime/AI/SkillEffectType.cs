namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>Kinds of timed skill effect; 1 to 10 are debuffs, 100 and up buffs. Stored in skill data.</summary>
public enum SkillEffectType : byte
{
    Nothing = 0,
    Stun = 1,
    Weakness = 2,
    EvasionDecrease = 3,
    Silent = 4,
    BuffRemoval = 5,
    Bleeding = 6,
    Burn = 7,
    Sleep = 8,
    Freeze = 9,
    Bind = 10,
    FinalASPDIncrease = 100,
    FinalAccuracyIncrease = 101,
    FinalHpIncrease = 102,
    FinalDamageIncrease = 103,
    Heal = 104,
    Regeneration = 105,
    DebuffRemoval = 106,
    DebuffImmunity = 107,
    CRITDamageIncrease = 108,
    CRITChanceIncrease = 109,
}
