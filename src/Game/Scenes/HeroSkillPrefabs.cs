/*
 * Builds one game object per hero skill from that skill's SOSkill settings, picked by name from
 * the Builders table. The skills fall into families that share a generic method: single strikes,
 * combos and buffs; wind blade and knife throw have their own. Each path creates the object and
 * calls Setup to add the skill component, then fills the fields that its component type needs,
 * such as effects, child strikes or projectiles.
 */
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Game.Scenes.SkillPrefabParts;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The pooled objects of the hero's twelve skills, each with its damage box and drawn effect.</summary>
internal static class HeroSkillPrefabs
{
    private static readonly Color Steel = Rgb(0.9f, 0.95f, 1f);
    private static readonly Color Gold = Rgb(1f, 0.82f, 0.25f);

    /// <summary>
    /// The entries are functions, so nothing is built when the table is, and each call makes a
    /// fresh object. A combo's entry also fixes how many child strikes it gets, while the knife
    /// throw reads its count from the settings.
    /// </summary>
    [ProcessWide("a fixed table of prefab builders")]
    public static readonly IReadOnlyDictionary<string, Func<SOSkill, GameObject>> Builders = new Dictionary<string, Func<SOSkill, GameObject>>
    {
        ["Skill_HeavyStrike"] = s => Strike<HeavyStrike>(s, "HeavyStrike", EffectShape.Slash, Steel, 1.3f),
        ["Skill_BluntStrike"] = s => Strike<BluntStrike>(s, "BluntStrike", EffectShape.Burst, Rgb(1f, 0.7f, 0.35f), 1.2f),
        ["Skill_DashStrike"] = s => Strike<DashStrike>(s, "DashStrike", EffectShape.Slash, Rgb(0.6f, 0.9f, 1f), 1.2f),
        ["Skill_RelentlessCharge"] = s => Strike<RelentlessCharge>(s, "RelentlessCharge", EffectShape.Trail, Rgb(1f, 0.5f, 0.3f), 1f),
        ["Skill_WindBlade"] = WindBlade,
        ["Skill_TwinSlash"] = s => Combo<TwinSlash>(s, "TwinSlash", 2, Rgb(0.75f, 0.85f, 1f)),
        ["Skill_MultiStrike"] = s => Combo<MultiStrike>(s, "MultiStrike", MultiStrike.StrikeCount, Rgb(1f, 0.9f, 0.6f)),
        ["Skill_KnifeThrow"] = KnifeThrow,
        ["Skill_Haste"] = s => Buff<Haste>(s, "Haste", Rgb(0.4f, 1f, 0.6f)),
        ["Skill_Empower"] = s => Buff<Empower>(s, "Empower", Rgb(1f, 0.45f, 0.35f)),
        ["Skill_FlameEnchantment"] = s => Buff<FlameEnchantment>(s, "FlameEnchantment", Rgb(1f, 0.55f, 0.1f)),
        ["Skill_WealthVision"] = s => Buff<WealthVision>(s, "WealthVision", Gold),
    };

    /// <summary>
    /// Returns the component typed as T, so that the caller can go on to fill the fields only that
    /// skill has.
    /// </summary>
    private static T Setup<T>(GameObject go, SOSkill settings) where T : SkillOld, new()
    {
        var skill = go.AddComponent<T>();
        skill.soSkill = settings;
        skill.isUsingPlayerSkill = true;
        return skill;
    }

    /// <summary>
    /// Box and effect both scale with the radius, so changing it keeps the hit area in step with
    /// the drawing: 1.3 gives Box 2.6 by 2.08.
    /// </summary>
    private static GameObject Strike<T>(SOSkill s, string name, EffectShape shape, Color color, float radius) where T : SkillOld, new()
    {
        var go = new GameObject(name);
        Box(go, radius * 2f, radius * 1.6f);
        // This has to precede the effect, because Vfx is handed the new component's own
        // objSkillVfXs.
        var skill = Setup<T>(go, s);
        Vfx(go, shape, color, radius, 0.3f, switchable: skill.objSkillVfXs);
        return go;
    }

    private static GameObject WindBlade(SOSkill s)
    {
        var go = new GameObject("WindBlade");
        var skill = Setup<WindBlade>(go, s);
        skill.projectiles = new Projectile[WindBladeCount];
        for (var i = 0; i < WindBladeCount; i++)
            skill.projectiles[i] = Projectile(go.transform, "Blade" + i, EffectShape.Blade, Rgb(0.7f, 1f, 0.9f), 0.6f, 1f);
        return go;
    }

    /// <summary>
    /// The name is written in full because plain WindBlade in an expression here means the method
    /// above, not the skill type.
    /// </summary>
    private const int WindBladeCount = Ziradodu.Dovozovo.Runtime.Damager.WindBlade.BladeCount;

    /// <summary>
    /// Each strike is a child with its own box from SeriesBox and a radius 0.1 larger than the one
    /// before: 1.2, 1.3, 1.4 and so on.
    /// </summary>
    private static GameObject Combo<T>(SOSkill s, string name, int strikes, Color color) where T : ComboStrikeSkill, new()
    {
        var go = new GameObject(name);
        var skill = Setup<T>(go, s);
        skill.heavyStrikeSkills = new HeavyStrike[strikes];
        for (var i = 0; i < strikes; i++)
            skill.heavyStrikeSkills[i] = SubStrike(go.transform, name + "Strike" + i, s, EffectShape.Slash, color, 1.2f + 0.1f * i, SeriesBox(i));
        var aura = Vfx(go, EffectShape.Burst, color, 1.6f, 0.3f).gameObject;
        // The aura starts inactive, so it stays hidden until something switches on the skill's
        // vfxObject.
        aura.SetActive(false);
        skill.vfxObject = aura;
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.playOnAwake = false;
        sparks.startColor = color;
        sparks.spread = 1.2f;
        sparks.sortingOrder = EffectSortingOrder;
        // Both slots hold the same particle system, so the two slashes share one set of sparks.
        if (skill is TwinSlash twin) twin.vfxs = new ParticleSystem?[] { sparks, sparks };
        if (skill is MultiStrike multi) multi.vfx = sparks;
        return go;
    }

    // Each strike of a series knocks its target back, so each later box reaches further: strike n covers a target
    // that stood at cast range (within 1.25 of the hero, plus its own half-width) and was pushed back up to n times.
    private const float SeriesCastReach = 1.25f + 0.45f;
    private const float SeriesPushReach = 1.4f;
    // The strikes of a fast series land inside one push's halt, so past the second the target moves no further.
    private const int SeriesPushesAtMost = 2;

    /// <summary>
    /// Reaches are measured from the centre, hence the doubling to full size. Strike 0 gives 3.4 by
    /// 2, strike 1 gives 6.2 by 4.1, and strike 2 and later give 9 by 6.2, as the pushes are capped
    /// at two.
    /// </summary>
    private static System.Numerics.Vector2 SeriesBox(int strike)
    {
        var pushes = Math.Min(strike, SeriesPushesAtMost);
        return new System.Numerics.Vector2(2f * (SeriesCastReach + SeriesPushReach * pushes), 2f * (1f + SeriesPushReach * 0.75f * pushes));
    }

    private static GameObject KnifeThrow(SOSkill s)
    {
        var go = new GameObject("KnifeThrow");
        var skill = Setup<KnifeThrow>(go, s);
        // A hit count of zero or less still gives one bolt, so the array is never empty.
        var count = Math.Max(1, s.NumberOfHit);
        skill.lightnings = new HeavyStrike[count];
        for (var i = 0; i < count; i++)
            skill.lightnings[i] = SubStrike(go.transform, "Lightning" + i, s, EffectShape.Bolt, Rgb(0.75f, 0.8f, 1f), 0.7f);
        return go;
    }

    /// <summary>
    /// Adds no damage box, unlike Strike, and its aura loops.
    /// </summary>
    private static GameObject Buff<T>(SOSkill s, string name, Color color) where T : SkillOld, new()
    {
        var go = new GameObject(name);
        var skill = Setup<T>(go, s);
        Vfx(go, EffectShape.Aura, color, 0.9f, 1.2f, loop: true, switchable: skill.objSkillVfXs);
        return go;
    }
}
