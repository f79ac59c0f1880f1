using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>What the concrete per-class skills share: caster, level, parameter values, damage, aim and anchors.</summary>
public partial class SkillOld
{
    /// <summary>The child of a unit under which buff effects sit.</summary>
    public const int BuffAnchorChildIndex = 5;

    /// <summary>Takes the caster of this cast from the holder.</summary>
    protected IUnitInfo? FillCaster() => casterUnitInfo = CasterOf(Holder);

    /// <summary>
    /// The level of this cast: the player's record for hero skills (looked up again when it was missing), the
    /// casting companion's record for class skills; level 1 when there is no record.
    /// </summary>
    protected int SkillLevel
    {
        get
        {
            if (isUsingPlayerCompanionData)
            {
                var record = casterUnitInfo?.GetPlayerCompanionData() ?? playerCompanionData;
                return record?.level ?? 1;
            }
            if (isUsingPlayerSkill && playerSkill == null)
            {
                inventoryLink.RequestIfMissing(onGetInventoryHandlers.value, inventoryReceived, orFromProfile: true);
                isPlayerSkillFetched = false;
                FetchPlayerSkill();
            }
            return playerSkill?.level ?? 1;
        }
    }

    /// <summary>The value of parameter <paramref name="k"/> at this cast's level.</summary>
    protected float ValueOfParameter(int k) => SkillMath.ValueOf(soSkill, k, SkillLevel);

    /// <summary>The level-free value of parameter <paramref name="k"/>.</summary>
    protected float FlatValueOfParameter(int k) => SkillMath.FlatValueOf(soSkill, k);

    /// <summary>Rolls this cast's critical hit from the caster's critical chance.</summary>
    protected void RollCritical() => IsCritical = casterUnitInfo != null && RollChance(casterUnitInfo.GetStatus().critChance.FinalValue);

    /// <summary>The hero's strike damage of this cast (parameter 0).</summary>
    protected int StrikeDamage() => casterUnitInfo == null ? 0 : SkillMath.StrikeDamage(casterUnitInfo.GetStatus(), IsCritical, ValueOfParameter(0));

    /// <summary>A class skill's damage of this cast (parameter 0, halves to even, never critical).</summary>
    protected int ClassDamage() => casterUnitInfo == null ? 0 : SkillMath.ClassDamage(casterUnitInfo.GetStatus(), ValueOfParameter(0));

    protected static void Shake(float intensity, float seconds) => AIBase.ShakeCamera(intensity, seconds);

    protected Transform? CasterTransform => casterUnitInfo?.GetGameObject().transform;

    protected Vector3 CasterPosition => CasterTransform?.position ?? transform.position;

    /// <summary>The caster's buff anchor; the caster itself when it has no such child.</summary>
    protected Transform? BuffAnchor
    {
        get
        {
            var t = CasterTransform;
            if (t == null) return null;
            return t.childCount > BuffAnchorChildIndex ? t.GetChild(BuffAnchorChildIndex) : t;
        }
    }

    /// <summary>The first target when it is still there; none otherwise.</summary>
    protected Transform? FirstTarget
    {
        get
        {
            var targets = TargetTransforms;
            if (targets == null || targets.Length == 0) return null;
            var t = targets[0];
            return t != null && IsAlive(t) && t.gameObject.activeInHierarchy ? t : null;
        }
    }

    /// <summary>Turns the object's up axis towards the first target.</summary>
    protected void FaceFirstTarget()
    {
        var target = FirstTarget;
        if (target != null) transform.rotation = SkillMath.FacingDegrees(transform.position, target.position);
    }

    protected void PlaceAtCaster() => transform.position = CasterPosition;

    /// <summary>Where a class skill lands: on the first target, or a little ahead of the skill when there is none.</summary>
    protected Vector3 FirstTargetOrAhead => FirstTarget is { } target ? target.position : transform.position + new Vector3(5f, 0f, 0f);

    /// <summary>
    /// Readies a thrown damager, switched off, to fly from this skill's spot to a random point between
    /// <paramref name="minRadius"/> and <paramref name="maxRadius"/> from <paramref name="centre"/> in
    /// <paramref name="duration"/> seconds; the caller arms it and sets it off.
    /// </summary>
    protected void AimThrow(Throwable thrown, Vector3 centre, float minRadius, float maxRadius, float duration)
    {
        var r = Ziradodu.Engine.Random.Range(minRadius, maxRadius);
        var d = Ziradodu.Engine.Random.insideUnitCircle;
        thrown.gameObject.SetActive(false);
        thrown.SetTarget(new Vector3(centre.X + r * d.X, centre.Y + r * d.Y, 0f));
        thrown.duration = duration;
        thrown.transform.position = transform.position;
    }

    /// <summary>Turns the drawn effects towards the first target, or the way the caster faces when there is none.</summary>
    protected void AimEffects()
    {
        var target = FirstTarget;
        var caster = CasterTransform ?? Holder;
        float degrees;
        if (target != null) degrees = SkillMath.FacingDegrees(transform.position, target.position);
        else if (caster != null) degrees = caster.lossyScale.X < 0f ? 90f : -90f;
        else return;
        foreach (var vfx in objSkillVfXs)
            if (vfx != null) vfx.transform.rotation = degrees;
    }

    /// <summary>Puts a damager carried by this skill on the caster's side, with the caster as holder.</summary>
    protected void Arm(DamagerBase damager, int damage)
    {
        damager.Holder = CasterTransform ?? Holder;
        damager.gameObject.layer = gameObject.layer;
        damager.Damage = damage;
        damager.Accuracy = Accuracy;
    }
}
