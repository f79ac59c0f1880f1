/*
 * Holds a unit's stats as separate objects, each summing its own base value and buff slots into a
 * final value. Nothing here links one stat to another: a buff on attack leaves finalDamage as it
 * was until a caller writes a new base value there. Current HP and combat power are plain numbers
 * with callbacks of their own. GetStatusByType turns a StatusType into the live stat object, so a
 * buff added through its result lands in this block.
 */
namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>
/// The stat block of one battle unit. Every stat object lives as long as the block; units change stats
/// through base values and buff slots only. Derived stats (final damage, final HP...) are written as base
/// values by the unit from the stat calculator.
/// </summary>
public sealed class Status
{
    /// <summary>
    /// A plain delegate rather than an event: assigning OnCombatPowerUpdated replaces every handler
    /// already there, so a further listener has to join with +=.
    /// </summary>
    private Action<int, int>? onCombatPowerUpdated;
    /// <summary>
    /// Carries no value, so a handler reads Hp itself.
    /// </summary>
    private event Action? OnHpUpdated;

    /// <summary>
    /// Each field and its property name the same object. Putting a new object in either one drops
    /// the old buffs and leaves listeners subscribed to the old object; to change a number, use
    /// BaseValue or AddBuffValue instead.
    /// </summary>
    public IntStatus damage = new();
    public IntStatus maxDamage = new();
    public IntStatus attack = new();
    public IntStatus defense = new();
    /// <summary>
    /// Writing this field directly skips the HP listeners, while the Hp setter tells them. It
    /// starts at 0, and nothing in this class fills it from maxHp or caps it there.
    /// </summary>
    public ulong hp;
    /// <summary>
    /// Unsigned stats take signed buffs in slot order: base 100 with buffs -150 and then +20 goes
    /// to 0 and ends at 20.
    /// </summary>
    public UlongStatus maxHp = new();
    public FloatStatus critChance = new();
    public FloatStatus critDamage = new();
    public FloatStatus aspd = new();
    public FloatStatus movementSpeed = new();
    public FloatStatus healEffect = new();
    public FloatStatus penetration = new();
    public UlongStatus accuracy = new();
    public UlongStatus evasion = new();
    public FloatStatus incFinalDamage = new();
    public FloatStatus incAttack = new();
    public FloatStatus incDefense = new();
    public FloatStatus incFinalDefense = new();
    public FloatStatus incHp = new();
    public FloatStatus incFinalHp = new();
    public FloatStatus incAccuracy = new();
    public FloatStatus incAspd = new();
    public FloatStatus incMovementSpeed = new();
    public FloatStatus incSkillDamage = new();
    public FloatStatus abilityMultiplier = new();
    public FloatStatus currentMovementSpeedModifier = new();
    public FloatStatus pveDamageTakenReduction = new();
    public FloatStatus pvpDamageTakenReduction = new();
    public IntStatus finalDamage = new();
    public IntStatus finalCritDamage = new();
    public FloatStatus finalDamageTaken = new();
    public UlongStatus finalAccuracy = new();
    public FloatStatus finalAspd = new();
    public FloatStatus finalMovementSpeed = new();
    public UlongStatus finalHp = new();
    public IntStatus finalDef = new();
    /// <summary>
    /// Writes to this field or to CombatPower are silent; SetCombatPower is the way to tell the
    /// listener.
    /// </summary>
    public int combatPower;
    /// <summary>
    /// Starts as an empty array, so it can be looped over without a null check. An array has a
    /// fixed length, so adding weights means assigning a new one.
    /// </summary>
    public StatusOperation[] combatPowerModifiers = Array.Empty<StatusOperation>();
    public int currentRecommendedPenetration;

    /// <summary>Told by <see cref="SetCombatPower"/> with (old, new) when the power changes.</summary>
    public Action<int, int>? OnCombatPowerUpdated
    {
        get => onCombatPowerUpdated;
        set => onCombatPowerUpdated = value;
    }

    public IntStatus Damage { get => damage; set => damage = value; }
    public IntStatus MaxDamage { get => maxDamage; set => maxDamage = value; }
    public IntStatus Attack { get => attack; set => attack = value; }
    public IntStatus Defense { get => defense; set => defense = value; }
    /// <summary>Current HP; every write tells the HP listeners, also when the value is unchanged.</summary>
    public ulong Hp
    {
        get => hp;
        set
        {
            // Stored before the listeners run, so a handler that reads Hp sees the new value. A
            // handler that writes Hp enters this setter again, and because equal values notify
            // too, it needs its own condition to stop.
            hp = value;
            OnHpUpdated?.Invoke();
        }
    }

    public UlongStatus MaxHp { get => maxHp; set => maxHp = value; }
    public FloatStatus CritChance { get => critChance; set => critChance = value; }
    public FloatStatus CritDamage { get => critDamage; set => critDamage = value; }
    public FloatStatus Aspd { get => aspd; set => aspd = value; }
    public FloatStatus MovementSpeed { get => movementSpeed; set => movementSpeed = value; }
    public FloatStatus HealEffect { get => healEffect; set => healEffect = value; }
    public FloatStatus Penetration { get => penetration; set => penetration = value; }
    public UlongStatus Accuracy { get => accuracy; set => accuracy = value; }
    public UlongStatus Evasion { get => evasion; set => evasion = value; }
    public FloatStatus IncFinalDamage { get => incFinalDamage; set => incFinalDamage = value; }
    public FloatStatus IncAttack { get => incAttack; set => incAttack = value; }
    public FloatStatus IncDefense { get => incDefense; set => incDefense = value; }
    public FloatStatus IncFinalDefense { get => incFinalDefense; set => incFinalDefense = value; }
    public FloatStatus IncHp { get => incHp; set => incHp = value; }
    public FloatStatus IncFinalHp { get => incFinalHp; set => incFinalHp = value; }
    public FloatStatus IncAccuracy { get => incAccuracy; set => incAccuracy = value; }
    public FloatStatus IncAspd { get => incAspd; set => incAspd = value; }
    public FloatStatus IncMovementSpeed { get => incMovementSpeed; set => incMovementSpeed = value; }
    public FloatStatus IncSkillDamage { get => incSkillDamage; set => incSkillDamage = value; }
    public FloatStatus AbilityMultiplier { get => abilityMultiplier; set => abilityMultiplier = value; }
    public FloatStatus CurrentMovementSpeedModifier { get => currentMovementSpeedModifier; set => currentMovementSpeedModifier = value; }
    public FloatStatus PVEDamageTakenReduction { get => pveDamageTakenReduction; set => pveDamageTakenReduction = value; }
    public FloatStatus PVPDamageTakenReduction { get => pvpDamageTakenReduction; set => pvpDamageTakenReduction = value; }
    public IntStatus FinalDamage { get => finalDamage; set => finalDamage = value; }
    public IntStatus FinalCritDamage { get => finalCritDamage; set => finalCritDamage = value; }
    public FloatStatus FinalDamageTaken { get => finalDamageTaken; set => finalDamageTaken = value; }
    public UlongStatus FinalAccuracy { get => finalAccuracy; set => finalAccuracy = value; }
    public FloatStatus FinalAspd { get => finalAspd; set => finalAspd = value; }
    public FloatStatus FinalMovementSpeed { get => finalMovementSpeed; set => finalMovementSpeed = value; }
    public UlongStatus FinalHp { get => finalHp; set => finalHp = value; }
    public IntStatus FinalDef { get => finalDef; set => finalDef = value; }

    public int CombatPower { get => combatPower; set => combatPower = value; }
    public StatusOperation[] CombatPowerModifiers { get => combatPowerModifiers; set => combatPowerModifiers = value; }
    public int CurrentRecommendedPenetration { get => currentRecommendedPenetration; set => currentRecommendedPenetration = value; }

    public void SubscribeHpUpdated(Action handler) => OnHpUpdated += handler;

    /// <summary>
    /// Needs the same method and target that were subscribed; a lambda written anew here matches
    /// nothing and removes nothing.
    /// </summary>
    public void UnsubscribeHpUpdated(Action handler) => OnHpUpdated -= handler;

    public void SetCombatPower(int value, bool notify)
    {
        // Kept before the write, because both the comparison and the callback need the previous
        // power.
        var old = combatPower;
        combatPower = value;
        // Going from 500 to 700 reports (500, 700), and setting 700 again reports nothing. With
        // notify false the value is still stored, so a later call compares against it and the
        // silent step is not reported afterwards.
        if (notify && old != value) onCombatPowerUpdated?.Invoke(old, value);
    }

    /// <summary>
    /// Drops the buffs units put on at set-up or reset. The multipliers left out here (final damage,
    /// final HP, heal effect...) keep their buffs on purpose: timed effects on them outlive a reset.
    /// </summary>
    public void ClearAllBuffValues()
    {
        // Each call empties one slot list and recalculates, so the final value falls back to the
        // base and listeners are told even when there were no buffs. Slot indices handed out
        // earlier are void from here on: removing by an old index could zero a newer buff that
        // took the slot.
        damage.ClearBuffValues();
        maxDamage.ClearBuffValues();
        finalDamage.ClearBuffValues();
        attack.ClearBuffValues();
        // Listeners run between these calls, so a handler that reads several stats can still see
        // old buffs on those further down.
        defense.ClearBuffValues();
        maxHp.ClearBuffValues();
        // Only buffs go: the base last written to a final stat stays, and current hp is not
        // lowered to the new maximum.
        finalHp.ClearBuffValues();
        finalDef.ClearBuffValues();
        critChance.ClearBuffValues();
        critDamage.ClearBuffValues();
        accuracy.ClearBuffValues();
        finalAccuracy.ClearBuffValues();
        evasion.ClearBuffValues();
        aspd.ClearBuffValues();
        finalAspd.ClearBuffValues();
        movementSpeed.ClearBuffValues();
        finalMovementSpeed.ClearBuffValues();
        incAttack.ClearBuffValues();
        incDefense.ClearBuffValues();
        incHp.ClearBuffValues();
        incAspd.ClearBuffValues();
        incSkillDamage.ClearBuffValues();
    }

    /// <summary>
    /// The stat of a type when it is of kind <typeparamref name="T"/>; nothing otherwise. With T = int,
    /// the combat power for <see cref="StatusType.CombatPower"/> and 0 for every other type.
    /// </summary>
    public T? GetStatusByType<T>(StatusType type)
    {
        // Asking for int means combat power, not the number inside an IntStatus: int with
        // StatusType.Attack gives 0, while IntStatus with the same type gives the attack object.
        if (typeof(T) == typeof(int))
        {
            var power = type == StatusType.CombatPower ? combatPower : 0;
            // The compiler allows no direct cast from int to an open T, so the value passes
            // through object; the check above ensures that T is int.
            return (T)(object)power;
        }
        // A mismatch is silent: StatusType.Attack asked for as FloatStatus gives null, so T has to
        // fit the class of the stat's field.
        return StatOf(type) is T stat ? stat : default;
    }

    /// <summary>
    /// StatusType.Hp leads to maxHp, since current HP is a bare number without buff slots. Types
    /// without an arm give null, and maxDamage, finalDamageTaken and abilityMultiplier are among
    /// the stats no arm returns.
    /// </summary>
    private object? StatOf(StatusType type) => type switch
    {
        StatusType.Attack => attack,
        StatusType.Defense => defense,
        StatusType.Hp => maxHp,
        StatusType.CritChance => critChance,
        StatusType.CritDamage => critDamage,
        StatusType.AttackSpeed => aspd,
        StatusType.MovementSpeed => movementSpeed,
        StatusType.HealEffect => healEffect,
        StatusType.Penetration => penetration,
        StatusType.Accuracy => accuracy,
        StatusType.Evasion => evasion,
        StatusType.IncreaseFinalDamage => incFinalDamage,
        StatusType.IncreaseAttack => incAttack,
        StatusType.IncreaseDefense => incDefense,
        StatusType.IncreaseHp => incHp,
        StatusType.IncreaseAttackSpeed => incAspd,
        StatusType.IncreaseSkillDamage => incSkillDamage,
        StatusType.FinalDamage => finalDamage,
        StatusType.FinalCritDamage => finalCritDamage,
        StatusType.FinalHp => finalHp,
        StatusType.FinalAttackSpeed => finalAspd,
        StatusType.FinalMovementSpeed => finalMovementSpeed,
        StatusType.FinalDef => finalDef,
        StatusType.IncreaseFinalHp => incFinalHp,
        StatusType.IncreaseFinalDef => incFinalDefense,
        StatusType.IncreaseMovementSpeed => incMovementSpeed,
        StatusType.IncreaseAccuracy => incAccuracy,
        // FinalAccuracy is deliberately not reachable by type: callers read finalAccuracy directly.
        _ => null,
    };
}
