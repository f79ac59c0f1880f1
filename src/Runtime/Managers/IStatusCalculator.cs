/*
 * Declares the stat formulas as separate steps that callers chain, each taking plain numbers or a
 * Status rather than a unit.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Derived stats and combat power, as units and views reach them through their provider events.</summary>
public interface IStatusCalculator
{
    SOStatusCalculationConfig GetSoStatusCalculationConfig();
    int GetCombatPower(Status status);
    float GetPVEDamageTakenReduction(int level, int defense, float bonus);
    int GetFinalDamage(int attack, float attackMultiplier, float skillDamageMultiplier, float finalDamageMultiplier);
    /// <summary>
    /// Takes damage that is already final, so GetFinalDamage comes first.
    /// </summary>
    int GetFinalCritDamage(int finalDamage, float critDamageMultiplier);
    /// <summary>
    /// The reduction is passed in, not looked up, so the caller works it out beforehand, for
    /// example with GetPVEDamageTakenReduction.
    /// </summary>
    int GetFinalDamageTaken(int damage, float reduction);
    float GetFinalAttackSpeed(float attackSpeed, float attackSpeedMultiplier);
    ulong GetFinalHp(ulong maxHp, float hpMultiplier, float finalHpMultiplier);
    int GetFinalDef(int defense, float defenseMultiplier, float finalDefenseMultiplier);
    ulong GetFinalAccuracy(ulong accuracy, float accuracyMultiplier);
    float GetFinalMovementSpeed(float movementSpeed, float movementSpeedMultiplier);
}
