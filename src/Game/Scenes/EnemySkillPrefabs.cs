using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Game.Scenes.SkillPrefabParts;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The pooled objects of the enemies' skills: data-driven step sequences. Strikes hit the hero's side around the
/// caster or the target and hand out their debuffs; war cries put their buffs on the caster. Between them every
/// kind of timed effect turns up in a fight.
/// </summary>
internal static class EnemySkillPrefabs
{
    private static readonly Vector2 MeleeArea = new(3f, 3f);
    private static readonly Vector2 BurstArea = new(2.6f, 2.6f);
    // The nearest-target search looks five times this far around the caster.
    private static readonly Vector2 AimArea = new(2.6f, 2.6f);

    [ProcessWide("a fixed table of prefab builders")]
    public static readonly IReadOnlyDictionary<string, Func<SOSkill, GameObject>> Builders = new Dictionary<string, Func<SOSkill, GameObject>>
    {
        ["Skill_EnemyCleave"] = s => Build(s, "EnemyCleave",
            Strike(SkillTargetKind.AroundTheCaster, MeleeArea, 1f, EffectShape.Slash, Rgb(0.9f, 0.25f, 0.25f), 1f,
                Debuff(0, SkillEffectType.Bleeding), Debuff(1, SkillEffectType.Weakness))),
        ["Skill_EnemyEmberBolt"] = s => Build(s, "EnemyEmberBolt",
            Strike(SkillTargetKind.SingleNearestTarget, AimArea, 1f, EffectShape.Orb, Rgb(1f, 0.5f, 0.15f), 0.5f,
                Debuff(0, SkillEffectType.Burn), Debuff(1, SkillEffectType.EvasionDecrease)),
            SelfBuff(Rgb(1f, 0.75f, 0.4f), Buff(1, SkillEffectType.FinalAccuracyIncrease))),
        ["Skill_EnemyGroundSlam"] = s => Build(s, "EnemyGroundSlam",
            Strike(SkillTargetKind.AroundTheCaster, MeleeArea, 0.8f, EffectShape.Burst, Rgb(0.85f, 0.7f, 0.4f), 0.9f,
                Debuff(0, SkillEffectType.Stun), Debuff(1, SkillEffectType.Silent))),
        ["Skill_EnemyWarCry"] = s => Build(s, "EnemyWarCry",
            SelfBuff(Rgb(1f, 0.35f, 0.3f), Buff(0, SkillEffectType.FinalDamageIncrease), Buff(0, SkillEffectType.FinalASPDIncrease), Buff(1, SkillEffectType.CRITChanceIncrease))),
        ["Skill_EnemyFrostOrb"] = s => Build(s, "EnemyFrostOrb",
            Strike(SkillTargetKind.AroundTheTarget, BurstArea, 0.8f, EffectShape.Burst, Rgb(0.5f, 0.85f, 1f), 0.8f,
                Debuff(0, SkillEffectType.Freeze), Debuff(1, SkillEffectType.Bind))),
        ["Skill_EnemyMend"] = s => Build(s, "EnemyMend",
            SelfBuff(Rgb(0.45f, 1f, 0.5f), Buff(0, SkillEffectType.Regeneration), Buff(1, SkillEffectType.Heal), Buff(1, SkillEffectType.FinalHpIncrease))),
        ["Skill_EnemyCrushingBlow"] = s => Build(s, "EnemyCrushingBlow",
            Strike(SkillTargetKind.AroundTheCaster, MeleeArea, 1.1f, EffectShape.Burst, Rgb(0.6f, 0.4f, 0.9f), 0.9f,
                Debuff(0, SkillEffectType.Sleep), Debuff(1, SkillEffectType.BuffRemoval))),
        ["Skill_EnemyBerserk"] = s => Build(s, "EnemyBerserk",
            SelfBuff(Rgb(1f, 0.2f, 0.5f), Buff(0, SkillEffectType.CRITDamageIncrease), Buff(1, SkillEffectType.DebuffRemoval), Buff(1, SkillEffectType.DebuffImmunity))),
    };

    /// <summary>A step's look: what it draws where it lands.</summary>
    private readonly record struct Look(EffectShape shape, Color color, float radius);

    private readonly record struct Step(SubSkill sub, Look look);

    private static SkillEffect Debuff(int index, SkillEffectType type) => Effect(index, type);
    private static SkillEffect Buff(int index, SkillEffectType type) => Effect(index, type);

    private static SkillEffect Effect(int index, SkillEffectType type) => new()
    {
        effectIndex = index,
        effectType = type,
        values = new[] { 1f },
        duration = 1f,
        targetVFXPoolerID = Array.Empty<int>(),
    };

    // A damage step on the hero's side; its effects land on every unit it hits.
    private static Step Strike(SkillTargetKind kind, Vector2 size, float share, EffectShape shape, Color color, float radius, params SkillEffect[] effects) => new(new SubSkill
    {
        actionType = SubSkillKind.Damage,
        targetType = kind,
        targetLayerMask = new LayerMask(LayerMask.GetMask("Player")),
        skillPercentageValue = share,
        size = size,
        effects = effects,
        camShakeIntensity = 3f,
        camShakeTime = 0.1f,
    }, new Look(shape, color, radius));

    // An effect step on the caster itself, a moment after the strike.
    private static Step SelfBuff(Color color, params SkillEffect[] effects) => new(new SubSkill
    {
        actionType = SubSkillKind.Effect,
        targetType = SkillTargetKind.Caster,
        delay = 0.1f,
        effects = effects,
    }, new Look(EffectShape.Aura, color, 0.6f));

    private static GameObject Build(SOSkill settings, string name, params Step[] steps)
    {
        var go = new GameObject(name);
        Box(go, 1f, 1f);
        var skill = go.AddComponent<ActiveSkill>();
        skill.soSkill = settings;
        // The skill-effect setting shows or hides the holder; each step shows its own drawing inside it.
        var effects = new GameObject(name + "Effects");
        effects.transform.SetParent(go.transform, false);
        skill.objSkillVfXs.Add(effects);
        var subs = new SubSkill[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            var sub = steps[i].sub;
            var look = steps[i].look;
            var seconds = look.shape == EffectShape.Aura ? 0.8f : 0.4f;
            var vfx = Vfx(effects, look.shape, look.color, look.radius, seconds).gameObject;
            vfx.name = name + "Step" + i;
            // Shown once per cast, then gone, instead of lingering until the skill object goes back to its pool.
            vfx.AddComponent<Lifetime>().seconds = seconds;
            vfx.SetActive(false);
            sub.objVfxs = new[] { vfx };
            // What the last cast showed is put away before this one shows anything.
            sub.OnSubSkillInitiated = () => vfx.SetActive(false);
            // A step on the caster places nothing by its target kind: its drawing shows where the caster stands.
            if (sub.targetType == SkillTargetKind.Caster) sub.OnSubSkillExecuted = () => vfx.SetActive(true);
            subs[i] = sub;
        }
        skill.subSkills = subs;
        return go;
    }
}
