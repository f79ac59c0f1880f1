/*
 * Serves as caster, ally or target in skill tests and keeps a record of what reaches it. Make
 * builds the engine object with its collider, stats and children; skills then act on it through
 * IUnitInfo and IDamageable, and the calls are listed in order or counted for the test to read. Of
 * those calls only Heal and TakeDamage change hp, and none changes the AI state, so a unit at 0 hp
 * does not die or react unless the test makes it.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>A battle unit stand-in that records what skills do to it: hits, stuns, heals, effects, pushes and stat reports.</summary>
internal sealed class SkillTestUnit : MonoBehaviour, IUnitInfo, IDamageable
{
    /// <summary>
    /// GetStatus hands out this same object, so a skill that changes a stat changes it here.
    /// </summary>
    public readonly Status status = new();
    public SOAI aiData = new();
    public UnitClass unitClass = UnitClass.Archer;
    public AIState state = AIState.Idle;
    public PlayerCompanionData? companionData = null;
    public readonly List<(int damage, bool critical)> hits = new();
    public readonly List<float> stuns = new();
    public readonly List<(DeBuffType type, float duration)> debuffs = new();
    public readonly List<ulong> heals = new();
    public readonly List<(SkillEffectType type, Rarity rarity, float duration, int objects)> effects = new();
    public readonly List<(bool toFront, float force)> forces = new();
    public readonly List<StatusType> reported = new();
    public int tints;
    public int tintResets;

    public Action? OnAttack { get; set; }
    public Action? OnCritHit { get; set; }

    public GameObject GetGameObject() => gameObject;
    public Collider2D? GetCollider() => GetComponent<Collider2D>();
    public IDamageable GetDamageable() => this;
    public AIState GetAIState() => state;
    public AIType GetAIType() => aiData.type;
    public SOAI? GetAIData() => aiData;
    public PlayerCompanionData? GetPlayerCompanionData() => companionData;
    public Status GetStatus() => status;
    public Transform? GetWeaponMuzzleTransform() => transform;
    public void OnSkillUpdateStatus(StatusType type) => reported.Add(type);
    public UnitClass GetUnitClass() => unitClass;

    public void Heal(ulong amount)
    {
        // The requested amount is recorded, while hp stops at the maximum: healing 500 at 99,800
        // of 100,000 records 500 but restores 200.
        heals.Add(amount);
        status.hp = Math.Min(status.finalHp.FinalValue, status.hp + amount);
    }

    /// <summary>
    /// Only the number of effect objects is kept: a null array counts as 0, and null entries inside
    /// an array still count.
    /// </summary>
    public void AddSkillEffect(IUnitInfo? caster, SOSkill skill, int effectIndex, SkillEffectType type, Rarity rarity, float[] values, float duration, GameObject?[]? effectObjects) =>
        effects.Add((type, rarity, duration, effectObjects?.Length ?? 0));

    public void Force(bool isToFront, Transform? target, float force, float timeToResetVelocity) => forces.Add((isToFront, force));
    public void SetMeshRendererDefaultFillColor(Color color, float fillPhase) => tints++;
    public void ResetMeshRendererDefaultFillColor() => tintResets++;

    public void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitEffectPoolId, bool isCritical)
    {
        // The full damage is recorded even when it exceeds the remaining hp: 50 damage at 30 hp is
        // listed as 50. The comparison below then sets hp to 0, because an unsigned subtraction
        // would wrap.
        hits.Add((damage, isCritical));
        status.hp = damage >= (long)status.hp ? 0UL : status.hp - (ulong)damage;
    }

    public void TakeStun(float duration, Transform? source) => stuns.Add(duration);
    public void AddDeBuff(DeBuffType type, float duration) => debuffs.Add((type, duration));
    /// <summary>
    /// Does nothing, so debuffs stays a full history of what was applied, including effects a skill
    /// has since removed.
    /// </summary>
    public void RemoveDeBuff(DeBuffType type) { }
    public void ForceMoveToTarget() { }

    /// <summary>
    /// Sums the recorded hits, so it can be more than the hp actually lost.
    /// </summary>
    public int TotalDamage => hits.Sum(h => h.damage);

    /// <summary>A unit with a body box, at a place, on a side.</summary>
    public static SkillTestUnit Make(string name, Vector3 position, int layer, string tag, int finalDamage = 100, ulong hp = 100000)
    {
        var go = new GameObject(name) { layer = layer, tag = tag };
        go.transform.position = position;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var unit = go.AddComponent<SkillTestUnit>();
        unit.status.finalDamage.BaseValue = finalDamage;
        // Twice the plain damage, so a test can tell a critical strike from a plain one by its
        // number, 200 against 100.
        unit.status.finalCritDamage.BaseValue = finalDamage * 2;
        unit.status.finalHp.BaseValue = hp;
        // Starts at full hp, so a heal is recorded but changes nothing until the unit has been
        // hurt.
        unit.status.hp = hp;
        unit.status.finalAccuracy.BaseValue = 1000;
        // Six children, so the sixth is the buff anchor.
        for (var i = 0; i < 6; i++) new GameObject(name + "Child" + i).transform.SetParent(go.transform, false);
        return unit;
    }
}
