/*
 * Drives the companion class skills through a simulated host and checks what they leave on caster,
 * hero and enemy. A table maps each skill name to an enemy position, a running time and callbacks;
 * the theory builds the same scene for every row, casts, steps three frames, runs the optional
 * mid-skill check, lets the time pass and runs the final check. Two further tests build skills
 * from handmade settings to cover level choice and buff removal. Expected numbers are mostly read
 * from the skill's own settings, so retuned data does not break them.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>Each companion class skill cast once from the shipped skill files by a level-1 companion.</summary>
public class ClassSkillTests : SkillTest
{
    /// <summary>
    /// Handed to the callbacks of a case so they can compare the units' recorded hits, heals and
    /// buffs with the settings the skill was cast from.
    /// </summary>
    internal sealed record Scene(SkillTestUnit Caster, SkillTestUnit Hero, SkillTestUnit Enemy, SkillOld Skill, SOSkill Settings)
    {
        /// <summary>
        /// Computed from the caster's status at the moment of reading, so a check made while a
        /// damage buff is active would expect a different number than one made after it ends.
        /// </summary>
        public int ClassDamage => SkillMath.ClassDamage(Caster.status, Settings.skillParameter[0].parameters[0]);
        /// <summary>
        /// A skill parameter carries one flat value and a list of values by level. Flat reads the
        /// former; Level1 reads entry 0 of the list, which fits the level-1 caster of the theory.
        /// </summary>
        public float Flat(int k) => Settings.skillParameter[k].parameter;
        public float Level1(int k) => Settings.skillParameter[k].parameters[0];
    }

    /// <summary>
    /// During runs three frames after the cast and may be null; After runs once Seconds more have
    /// passed. Seconds must outlast the skill wherever After expects its effects to be undone.
    /// </summary>
    internal sealed record Case(Vector3 EnemyAt, float Seconds, Action<Scene>? During, Action<Scene> After);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["Skill_ArcherSkill01"] = new(new(3f, 0f, 0f), 1.5f, null, s =>
        {
            // The enemy is expected to take every arrow of every wave, so the count is waves times
            // arrows per wave.
            Assert.Equal(ClassSkillCounts.Arrows, s.Enemy.hits.Count);
            Assert.All(s.Enemy.hits, h => Assert.Equal(s.ClassDamage, h.damage));
        }),
        ["Skill_ArcherSkill02"] = new(new(4f, 0f, 0f), 3.1f, null, s =>
        {
            Assert.InRange(s.Enemy.hits.Count, 2, 3);
            Assert.All(s.Enemy.hits, h => Assert.Equal(s.ClassDamage, h.damage));
        }),
        ["Skill_MageSkill01"] = new(new(3f, 1f, 0f), 1.5f, null, s => Assert.Equal(Enumerable.Repeat((s.ClassDamage, false), ClassSkillCounts.FireBalls), s.Enemy.hits)),
        ["Skill_MageSkill02"] = new(new(4f, 0f, 0f), 4.1f, s =>
        {
            // The slow multiplies the base speed of 5 set by the theory, rather than adding a
            // buff, so the skill itself has to restore the old base afterwards.
            Assert.Equal(5f * s.Flat(2), s.Enemy.status.movementSpeed.BaseValue, 4);
            Assert.True(s.Enemy.tints > 0);
        }, s =>
        {
            Assert.Equal(5f, s.Enemy.status.movementSpeed.BaseValue);
            Assert.True(s.Enemy.tintResets > 0);
            // One tick at once, then every flat value of parameter 1 seconds over the 4 s field.
            Assert.InRange(s.Enemy.hits.Count, 7, 9);
            // The skill's own record of slowed enemies must be empty at the end, as a pooled
            // object would carry leftovers into its next cast.
            Assert.Empty(((MageSkill02)s.Skill).enemyUnitInfos);
        }),
        ["Skill_RogueSkill01"] = new(new(6f, 0f, 0f), 6.1f, s => Assert.Equal(s.Level1(0), s.Caster.status.incAspd.FinalValue, 4),
            s => Assert.Equal(0f, s.Caster.status.incAspd.FinalValue)),
        ["Skill_RogueSkill02"] = new(new(4f, 0f, 0f), 0.6f, null, s =>
        {
            // Caltrops are checked for their spread around the enemy, with 0.01 allowed for
            // rounding. The hit is then reported by hand, so the poison check does not depend on
            // where they landed.
            var rogue = (RogueSkill02)s.Skill;
            Assert.All(rogue.caltrops, c => Assert.InRange(Vector3.Distance(c.transform.position, s.Enemy.transform.position), 0f, rogue.maxRadius + 0.01f));
            rogue.OnCaltropHit(s.Enemy);
            Assert.Contains((DeBuffType.Poison, s.Flat(1)), s.Enemy.debuffs);
        }),
        ["Skill_ClericSkill01"] = new(new(6f, 0f, 0f), 2.05f, null, s =>
        {
            // The hero is healed once by the value times its final damage, then a share of its hp each interval.
            Assert.Equal((ulong)(s.Level1(0) * s.Hero.status.finalDamage.FinalValue), s.Hero.heals[0]);
            Assert.Equal(new[] { 5000UL, 5000UL }, s.Hero.heals.Skip(1));
        }),
        ["Skill_MonkSkill01"] = new(new(0.5f, 0f, 0f), 1.5f, null, s =>
        {
            Assert.Equal(Enumerable.Repeat((s.ClassDamage, false), s.Settings.NumberOfHit), s.Enemy.hits);
            Assert.Equal(s.Settings.NumberOfHit, s.Enemy.stuns.Count);
        }),
        ["Skill_MonkSkill02"] = new(new(5f, 0f, 0f), 0.3f, null, s =>
        {
            // The monk starts at the origin and stops LandingDistance short of the enemy at x = 5,
            // on the same line.
            Assert.Equal(new Vector3(5f - MonkSkill02.LandingDistance, 0f, 0f), s.Caster.transform.position);
            Assert.Equal(new[] { (s.ClassDamage, false) }, s.Enemy.hits);
        }),
        ["Skill_TinkerSkill01"] = new(new(3f, -1f, 0f), 1.9f, null, s => Assert.Equal(Enumerable.Repeat((s.ClassDamage, false), ClassSkillCounts.Bombs), s.Enemy.hits)),
        ["Skill_TinkerSkill02"] = new(new(6f, 0f, 0f), 0.1f, s => Assert.Equal(100 + SkillMath.RoundHalfEven(s.Level1(0) * 100), s.Caster.status.finalDamage.FinalValue), s =>
        {
            // The buff lasts for a set number of attacks: one fewer leaves the skill active, and
            // the last one switches it off, returns final damage to its base of 100 and detaches
            // the handler from the caster.
            var attacks = (int)s.Flat(1);
            for (var i = 0; i < attacks - 1; i++) s.Caster.OnAttack?.Invoke();
            Assert.True(s.Skill.gameObject.activeSelf);
            s.Caster.OnAttack?.Invoke();
            Assert.False(s.Skill.gameObject.activeSelf);
            Assert.Equal(100, s.Caster.status.finalDamage.FinalValue);
            Assert.Null(s.Caster.OnAttack);
        }),
    };

    /// <summary>
    /// Just the name is passed to the theory, which looks the case up again; the delegates in a
    /// case would make poor test arguments.
    /// </summary>
    public static IEnumerable<object[]> Names => Cases.Keys.Select(k => new object[] { k });

    /// <summary>
    /// The test framework makes a new instance per test row, so the constructor and Dispose bracket
    /// each row, and assets held statically do not pass from one to the next.
    /// </summary>
    public ClassSkillTests() => GameAssets.Clear();

    public override void Dispose()
    {
        GameAssets.Clear();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachClassSkillDoesItsWork(string name)
    {
        var c = Cases[name];
        var hero = Hero(new Vector3(-2f, 0f, 0f));
        // Half hp leaves the hero room to be healed.
        hero.status.hp = hero.status.finalHp.FinalValue / 2;
        manager.player = hero;
        var caster = SkillTestUnit.Make("Companion", Vector3.Zero, PlayerLayer, "PlayerCompanion");
        caster.companionData = new PlayerCompanionData { level = 1 };
        var enemy = Enemy(c.EnemyAt);
        // The slowing case expects exactly this 5 as the speed to scale and to restore.
        enemy.status.movementSpeed.BaseValue = 5f;
        var skill = PooledSkills.Make<SkillOld>(name);
        var scene = new Scene(caster, hero, enemy, skill, skill.soSkill!);
        Cast(skill, caster, enemy.transform);
        // A few frames let the cast take effect before the mid-skill check looks at it.
        host.Step(3);
        c.During?.Invoke(scene);
        host.RunSeconds(c.Seconds);
        c.After(scene);
    }

    [Fact]
    public void TheClassSkillLevelComesFromTheCastingCompanion()
    {
        // Three level values for levels 1 and 7: level 1 takes the first, 0.1, and level 7 lies
        // past the end and takes the last, 0.3.
        var settings = Settings(1f, 1, SkillCastType.Buff, (0f, new[] { 0.1f, 0.2f, 0.3f }));
        var rogue = Build<RogueSkill01>(settings, setup: s => s.isUsingPlayerCompanionData = true);
        var low = SkillTestUnit.Make("Low", Vector3.Zero, PlayerLayer, "PlayerCompanion");
        low.companionData = new PlayerCompanionData { level = 1 };
        var high = SkillTestUnit.Make("High", Vector3.One, PlayerLayer, "PlayerCompanion");
        high.companionData = new PlayerCompanionData { level = 7 };
        Cast(rogue, low);
        Assert.Equal(0.1f, low.status.incAspd.FinalValue, 4);
        // Switching the object off takes the buff back from the first companion, which the final
        // assertion on it confirms.
        rogue.gameObject.SetActive(false);
        // The same pooled object cast by another companion takes that companion, not the first one.
        Cast(rogue, high);
        Assert.Equal(0.3f, high.status.incAspd.FinalValue, 4);
        Assert.Equal(0f, low.status.incAspd.FinalValue);
    }

    [Fact]
    public void RogueAndTinkerBuffsLeaveOtherBuffsOfTheirStatsAlone()
    {
        var caster = SkillTestUnit.Make("Companion", Vector3.Zero, PlayerLayer, "PlayerCompanion");
        caster.companionData = new PlayerCompanionData { level = 1 };
        // The returned indexes are kept to check at the end that these very slots still hold their
        // values, beyond the totals being right.
        var otherAspd = caster.status.incAspd.AddBuffValue(0.5f);
        var otherDamage = caster.status.finalDamage.AddBuffValue(7);
        var rogue = Build<RogueSkill01>(Settings(1f, 1, SkillCastType.Buff, (0f, new[] { 0.1f })), setup: s => s.isUsingPlayerCompanionData = true);
        // The tinker buff would end after three attacks, but none is made here, so it is the
        // one-second skill time that ends it.
        var tinker = Build<TinkerSkill02>(Settings(1f, 1, SkillCastType.Buff, (0f, new[] { 0.3f }), (3f, new[] { 3f })), setup: s => s.isUsingPlayerCompanionData = true);
        Cast(rogue, caster);
        Cast(tinker, caster);
        host.RunSeconds(1.1f);
        Assert.False(rogue.gameObject.activeSelf);
        Assert.False(tinker.gameObject.activeSelf);
        // Each skill removes just its own slot: 0.5 remains on attack speed, and 100 + 7 = 107 on
        // final damage.
        Assert.Equal(0.5f, caster.status.incAspd.FinalValue, 4);
        Assert.Equal(107, caster.status.finalDamage.FinalValue);
        Assert.Equal(0.5f, caster.status.incAspd.BuffValues[otherAspd]);
        Assert.Equal(7, caster.status.finalDamage.BuffValues[otherDamage]);
    }
}

/// <summary>
/// Taken from the constants the prefabs are built with, so changing the number of projectiles there
/// moves the expected hit counts along with it.
/// </summary>
internal static class ClassSkillCounts
{
    public const int Arrows = Ziradodu.Dovozovo.Game.Scenes.ClassSkillPrefabs.ArcherWaves * Ziradodu.Dovozovo.Game.Scenes.ClassSkillPrefabs.ArrowsPerWave;
    public const int FireBalls = Ziradodu.Dovozovo.Game.Scenes.ClassSkillPrefabs.FireBalls;
    public const int Bombs = Ziradodu.Dovozovo.Game.Scenes.ClassSkillPrefabs.Bombs;
}
