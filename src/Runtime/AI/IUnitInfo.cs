/*
 * Gives callers one view of a unit: its state, class, stats and data to read, and heals, pushes,
 * tints and skill effects to apply. Damage, stun and debuffs go through the IDamageable that
 * GetDamageable returns.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>What can be asked of a unit or applied to it by damagers, skills and managers.</summary>
public interface IUnitInfo
{
    Action? OnAttack { get; set; }
    GameObject GetGameObject();
    Collider2D? GetCollider();
    IDamageable GetDamageable();
    AIState GetAIState();
    AIType GetAIType();
    SOAI? GetAIData();
    PlayerCompanionData? GetPlayerCompanionData();
    Status GetStatus();
    Transform? GetWeaponMuzzleTransform();
    /// <summary>
    /// In Player this recomputes finals only for attack, attack speed, movement speed and their
    /// increases; other types just refresh the combat power.
    /// </summary>
    void OnSkillUpdateStatus(StatusType type);
    UnitClass GetUnitClass();
    void Heal(ulong amount);
    void AddSkillEffect(IUnitInfo? caster, SOSkill skill, int effectIndex, SkillEffectType type, Rarity rarity, float[] values, float duration, GameObject?[]? effectObjects);
    void Force(bool isToFront, Transform? target, float force, float timeToResetVelocity);
    void SetMeshRendererDefaultFillColor(Color color, float fillPhase);
    void ResetMeshRendererDefaultFillColor();
    Action? OnCritHit { get; set; }
}
