/*
 * Gives skills a caster or target whose state they can read but hardly change. The getters answer
 * from status, aiData and companionData, which the creator of the unit fills in. The calls for
 * hits, effects and movement have empty bodies, except that TakeDamage keeps a running sum, so a
 * long run does not wear the unit down.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>A unit that takes every hit and effect and never dies, so skills keep finding targets.</summary>
public sealed class SkillBenchUnit : MonoBehaviour, IUnitInfo, IDamageable
{
    public readonly Status status = new();
    public SOAI aiData = new();
    public PlayerCompanionData? companionData;
    /// <summary>
    /// A long, because int hits are summed over thousands of frames and nothing here resets it.
    /// </summary>
    public long damageTaken;

    public Action? OnAttack { get; set; }
    public Action? OnCritHit { get; set; }
    public GameObject GetGameObject() => gameObject;
    public Collider2D? GetCollider() => GetComponent<Collider2D>();
    public IDamageable GetDamageable() => this;
    public AIState GetAIState() => AIState.Idle;
    public AIType GetAIType() => aiData.type;
    public SOAI? GetAIData() => aiData;
    public PlayerCompanionData? GetPlayerCompanionData() => companionData;
    public Status GetStatus() => status;
    /// <summary>
    /// The unit has no separate muzzle object, so its own transform serves as one.
    /// </summary>
    public Transform? GetWeaponMuzzleTransform() => transform;
    public void OnSkillUpdateStatus(StatusType type) { }
    public UnitClass GetUnitClass() => aiData.unitClass;
    public void Heal(ulong amount) { }
    public void AddSkillEffect(IUnitInfo? caster, SOSkill skill, int effectIndex, SkillEffectType type, Rarity rarity, float[] values, float duration, GameObject?[]? effectObjects) { }
    public void Force(bool isToFront, Transform? target, float force, float timeToResetVelocity) { }
    public void SetMeshRendererDefaultFillColor(Color color, float fillPhase) { }
    public void ResetMeshRendererDefaultFillColor() { }
    /// <summary>
    /// Adds the raw damage and leaves status.hp as it was; accuracy, force and isCritical play no
    /// part in the sum.
    /// </summary>
    public void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitEffectPoolId, bool isCritical) => damageTaken += damage;
    public void TakeStun(float duration, Transform? source) { }
    public void AddDeBuff(DeBuffType type, float duration) { }
    public void RemoveDeBuff(DeBuffType type) { }
    public void ForceMoveToTarget() { }
}
