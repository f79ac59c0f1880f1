using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The stat formulas. Stateless apart from the configuration asset: every result is a pure function of
/// the arguments, in single precision, with integer results rounded halves-to-even and unsigned ones truncated.
/// </summary>
public class StatusCalculationHandler : MonoBehaviour, IStatusCalculator
{
    /// <summary>The first handler created; a later one never replaces it, and a destroyed one stays until the next scene resets it.</summary>
    public static StatusCalculationHandler? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<StatusCalculationHandler?> instanceSlot = new();

    /// <summary>Set with the scene; the shared asset by default.</summary>
    public SOStatusCalculationConfig soStatusCalculationConfig = GameAssets.StatusCalculationConfig;

    private readonly ListenKey requests = new();

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        Listen(requests, () =>
        {
            AI.AIBase.OnGetStatusCalculator += ProvideStatusCalculator;
            UI.View.OnGetStatusCalculator += ProvideStatusCalculator;
        });
    }

    /// <summary>Answers a unit's or view's request for the calculator.</summary>
    public void ProvideStatusCalculator(Action<IStatusCalculator>? callback) => callback?.Invoke(this);

    public SOStatusCalculationConfig GetSoStatusCalculationConfig() => soStatusCalculationConfig;

    /// <summary>First entry of the type wins; its operation kind is not looked at; a missing type weighs 1.</summary>
    public static float GetCombatPowerMultiplierByStatType(StatusOperation[]? modifiers, StatusType statType)
    {
        if (modifiers == null) return 1f;
        for (var i = 0; i < modifiers.Length; i++)
            if (modifiers[i].statusType == statType) return modifiers[i].value;
        return 1f;
    }

    public int GetCombatPower(Status status)
    {
        var m = status.combatPowerModifiers;
        var sum = GetCombatPowerMultiplierByStatType(m, StatusType.FinalDamage) * status.finalDamage.FinalValue
                  + GetCombatPowerMultiplierByStatType(m, StatusType.FinalCritDamage) * status.finalCritDamage.FinalValue;
        sum += GetCombatPowerMultiplierByStatType(m, StatusType.FinalHp) * (float)(double)status.finalHp.FinalValue;
        sum += GetCombatPowerMultiplierByStatType(m, StatusType.FinalDef) * status.finalDef.FinalValue;
        sum += GetCombatPowerMultiplierByStatType(m, StatusType.FinalAccuracy) * (float)(double)status.finalAccuracy.FinalValue;
        return StatRounding.RoundToEven(sum);
    }

    public float GetPVEDamageTakenReduction(int level, int defense, float bonus) =>
        MathF.Min(0.5f, (bonus + 1f) * defense / (defense + level * 100f));

    public int GetFinalDamage(int attack, float attackMultiplier, float skillDamageMultiplier, float finalDamageMultiplier) =>
        StatRounding.RoundToEven(attack * attackMultiplier * skillDamageMultiplier * finalDamageMultiplier);

    public int GetFinalCritDamage(int finalDamage, float critDamageMultiplier) =>
        (int)MathF.Floor(finalDamage * critDamageMultiplier);

    public int GetFinalDamageTaken(int damage, float reduction) => (int)MathF.Floor((1f - reduction) * damage);

    public float GetFinalAttackSpeed(float attackSpeed, float attackSpeedMultiplier) => attackSpeed * attackSpeedMultiplier;

    public ulong GetFinalHp(ulong maxHp, float hpMultiplier, float finalHpMultiplier) =>
        StatRounding.TruncateToUlong((float)(double)maxHp * hpMultiplier * finalHpMultiplier);

    public int GetFinalDef(int defense, float defenseMultiplier, float finalDefenseMultiplier) =>
        StatRounding.RoundToEven(defense * defenseMultiplier * finalDefenseMultiplier);

    public ulong GetFinalAccuracy(ulong accuracy, float accuracyMultiplier) =>
        StatRounding.TruncateToUlong((float)(double)accuracy * accuracyMultiplier);

    public float GetFinalMovementSpeed(float movementSpeed, float movementSpeedMultiplier) => movementSpeed * movementSpeedMultiplier;
}
