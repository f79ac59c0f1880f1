/*
 * Builds the objects behind the companion class skills, one builder for each settings name in a
 * table. A builder makes a root object, adds the skill component through Setup, and then fills in
 * what that skill uses: arrays of projectiles or throwables, or a drawing. Projectiles and
 * throwables are made under the root up front and handed over by reference, so a cast can reuse
 * them. The shapes themselves come from the helpers of SkillPrefabParts.
 */
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Game.Scenes.SkillPrefabParts;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The pooled objects of the eleven companion class skills.</summary>
internal static class ClassSkillPrefabs
{
    /// <summary>
    /// These counts size the arrays the skills receive, and the loops below fill every slot. One
    /// ArcherSkill01 object holds 3 x 5 = 15 arrows, so raising a count adds objects to each pooled
    /// copy.
    /// </summary>
    public const int ArcherWaves = 3;
    public const int ArrowsPerWave = 5;
    public const int FireBalls = 3;
    public const int Caltrops = 6;
    public const int Bombs = 3;

    /// <summary>
    /// Keys are settings names and must match exactly, because the dictionary compares them case by
    /// case. Three entries are lambdas since Buff also needs a component type, a name and a colour.
    /// </summary>
    [ProcessWide("a fixed table of prefab builders")]
    public static readonly IReadOnlyDictionary<string, Func<SOSkill, GameObject>> Builders = new Dictionary<string, Func<SOSkill, GameObject>>
    {
        ["Skill_ArcherSkill01"] = ArcherVolley,
        ["Skill_ArcherSkill02"] = ArrowRain,
        ["Skill_MageSkill01"] = FireBallSkill,
        ["Skill_MageSkill02"] = FrostField,
        ["Skill_RogueSkill01"] = s => Buff<RogueSkill01>(s, "RogueSkill01", Rgb(0.7f, 0.4f, 1f)),
        ["Skill_RogueSkill02"] = CaltropSkill,
        ["Skill_ClericSkill01"] = s => Buff<ClericSkill01>(s, "ClericSkill01", Rgb(0.5f, 1f, 0.5f)),
        ["Skill_MonkSkill01"] = Flurry,
        ["Skill_MonkSkill02"] = Leap,
        ["Skill_TinkerSkill01"] = BombSkill,
        ["Skill_TinkerSkill02"] = s => Buff<TinkerSkill02>(s, "TinkerSkill02", Rgb(1f, 0.75f, 0.3f)),
    };

    /// <summary>
    /// Common start of every builder. It must run before any Vfx call that is given
    /// skill.objSkillVfXs, as that list belongs to the component made here.
    /// </summary>
    private static T Setup<T>(GameObject go, SOSkill settings) where T : SkillOld, new()
    {
        var skill = go.AddComponent<T>();
        skill.soSkill = settings;
        skill.isUsingPlayerCompanionData = true;
        return skill;
    }

    private static GameObject ArcherVolley(SOSkill s)
    {
        var go = new GameObject("ArcherSkill01");
        var skill = Setup<ArcherSkill01>(go, s);
        skill.projectilePacks = new ProjectilePack[ArcherWaves];
        // Names carry wave and place, from Arrow0_0 to Arrow2_4, so a single arrow can be found in
        // the object tree.
        for (var w = 0; w < ArcherWaves; w++)
        {
            var pack = new ProjectilePack { projectiles = new Projectile[ArrowsPerWave] };
            for (var j = 0; j < ArrowsPerWave; j++)
                pack.projectiles[j] = Projectile(go.transform, $"Arrow{w}_{j}", EffectShape.Arrow, Rgb(0.95f, 0.85f, 0.6f), 0.35f, 0.4f);
            skill.projectilePacks[w] = pack;
        }
        return go;
    }

    private static GameObject ArrowRain(SOSkill s)
    {
        var go = new GameObject("ArcherSkill02");
        Box(go, 3f, 3f);
        var skill = Setup<ArcherSkill02>(go, s);
        // The drawing is registered in the skill's own switchable list, which is how the skill
        // gets hold of it; no other field is set for it.
        Vfx(go, EffectShape.Rain, Rgb(0.95f, 0.9f, 0.7f), 1.5f, 0.6f, loop: true, switchable: skill.objSkillVfXs);
        return go;
    }

    private static GameObject FireBallSkill(SOSkill s)
    {
        var go = new GameObject("MageSkill01");
        var skill = Setup<MageSkill01>(go, s);
        skill.fireBalls = new Projectile[FireBalls];
        for (var i = 0; i < FireBalls; i++)
            skill.fireBalls[i] = CarrierProjectile(go.transform, "FireBall" + i, EffectShape.Orb, Rgb(1f, 0.45f, 0.15f), 0.25f);
        return go;
    }

    /// <summary>
    /// Same pattern as ArrowRain, with a slightly larger box and a ground field for the drawing.
    /// </summary>
    private static GameObject FrostField(SOSkill s)
    {
        var go = new GameObject("MageSkill02");
        Box(go, 3.2f, 3.2f);
        var skill = Setup<MageSkill02>(go, s);
        Vfx(go, EffectShape.Field, Rgb(0.45f, 0.85f, 1f), 1.6f, 1f, loop: true, switchable: skill.objSkillVfXs);
        return go;
    }

    private static GameObject CaltropSkill(SOSkill s)
    {
        var go = new GameObject("RogueSkill02");
        var skill = Setup<RogueSkill02>(go, s);
        skill.caltrops = new Throwable[Caltrops];
        for (var i = 0; i < Caltrops; i++)
            skill.caltrops[i] = Throwable(go.transform, "Caltrop" + i, EffectShape.Spike, Rgb(0.6f, 0.9f, 0.3f), 0.18f, carrier: false);
        return go;
    }

    private static GameObject Flurry(SOSkill s)
    {
        var go = new GameObject("MonkSkill01");
        Box(go, 2.2f, 1.8f);
        var skill = Setup<MonkSkill01>(go, s);
        skill.canStun = true;
        // This burst is left out of the switchable list: it goes to hitVFX alone and starts
        // inactive, so nothing shows until it is switched on.
        var hit = Vfx(go, EffectShape.Burst, Rgb(1f, 0.95f, 0.7f), 1f, 0.1f).gameObject;
        hit.SetActive(false);
        skill.hitVFX = hit;
        return go;
    }

    private static GameObject Leap(SOSkill s)
    {
        var go = new GameObject("MonkSkill02");
        Box(go, 2f, 2f);
        var skill = Setup<MonkSkill02>(go, s);
        // No loop is asked for here, unlike the rain, field and aura drawings, because a landing
        // burst is a single event.
        Vfx(go, EffectShape.Burst, Rgb(1f, 0.8f, 0.5f), 1.2f, 0.4f, switchable: skill.objSkillVfXs);
        return go;
    }

    private static GameObject BombSkill(SOSkill s)
    {
        var go = new GameObject("TinkerSkill01");
        var skill = Setup<TinkerSkill01>(go, s);
        skill.homingBombs = new Projectile[Bombs];
        skill.trapBombs = new Throwable[Bombs];
        // Each turn makes one bomb of each kind, so an object holds 3 homing and 3 trap bombs, 6
        // in all.
        for (var i = 0; i < Bombs; i++)
        {
            skill.homingBombs[i] = CarrierProjectile(go.transform, "HomingBomb" + i, EffectShape.Bomb, Rgb(0.3f, 0.3f, 0.35f), 0.22f);
            skill.trapBombs[i] = Throwable(go.transform, "TrapBomb" + i, EffectShape.Bomb, Rgb(0.35f, 0.3f, 0.3f), 0.22f, carrier: true);
        }
        return go;
    }

    /// <summary>
    /// Shared by the skills that need only an aura: T picks the behaviour, while name and colour
    /// are all that differ in the object. There is no box and there are no projectiles.
    /// </summary>
    private static GameObject Buff<T>(SOSkill s, string name, Color color) where T : SkillOld, new()
    {
        var go = new GameObject(name);
        var skill = Setup<T>(go, s);
        Vfx(go, EffectShape.Aura, color, 0.9f, 1.2f, loop: true, switchable: skill.objSkillVfXs);
        return go;
    }
}
