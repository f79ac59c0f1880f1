/*
 * Puts timed effects on units through AddSkillEffect, moves time on by stepping the fixture's
 * host, and reads back the effect list, hit points, attack and state. EffectSkill builds a skill
 * with one value and one duration, Target spawns an idle enemy with round stats, and Add joins
 * them with neutral multipliers, so expected results can be worked out by hand. Entries are told
 * apart by the skill object and rarity: reusing one SOSkill refreshes or outranks an entry, while
 * a second EffectSkill call makes a separate one, even with the same name.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>Timed skill effects on a unit: stacking by rarity, start actions, ticks, crowd control and removal.</summary>
public sealed class SkillEffectTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A skill whose effect 0 has the value <paramref name="value"/> and the duration parameter <paramref name="duration"/> at every rarity.</summary>
    internal static SOSkill EffectSkill(float value, float duration, float skillTime = 3f) => new()
    {
        skillName = "effect",
        skillTime = skillTime,
        skillParameter = new List<SkillDetails>
        {
            new() { parameters = Enumerable.Repeat(value, 6).ToArray() },
            new() { parameters = Enumerable.Repeat(duration, 6).ToArray() },
        },
        skillParameterIndexDatas = new[]
        {
            new SkillParameterIndexData { skillParameterType = SkillParameterType.EffectIndex0Value, index = 0 },
            new SkillParameterIndexData { skillParameterType = SkillParameterType.EffectIndex0Duration, index = 1 },
        },
    };

    /// <summary>
    /// Leaves the numbers given to EffectSkill unscaled, so a Weakness of 0.5 takes exactly half of
    /// the attack.
    /// </summary>
    private static readonly float[] Ones = Enumerable.Repeat(1f, 6).ToArray();

    /// <summary>
    /// An attack of 100 lets Weakness be read as a percentage: 0.3 leaves 70. The stats must be
    /// assigned before the spawn that uses them, and one frame is stepped so that the enemy is set
    /// up before a test touches it.
    /// </summary>
    private Enemy Target()
    {
        f.enemyStats = new EnemyStatusData(hp: 1000, attack: 100, evasion: 200);
        var e = f.SpawnEnemy(new Vector3(9f, 5f, 0f), BattleFixture.Template(AIType.Static, 1f, 1f, 1f));
        f.host.Step();
        return e;
    }

    /// <summary>
    /// Effect index 0 matches the EffectIndex0 parameters that EffectSkill fills in. The caster
    /// matters, because its side decides whether a debuff is accepted.
    /// </summary>
    private static void Add(AIBase unit, IUnitInfo? caster, SOSkill skill, SkillEffectType type, Rarity rarity, GameObject?[]? objects = null) =>
        unit.AddSkillEffect(caster, skill, 0, type, rarity, Ones, 1f, objects);

    [Fact]
    public void TheSameEffectAtTheSameRarityRestartsItsTimerAndBuffsOnce()
    {
        var e = Target();
        var skill = EffectSkill(0.5f, 4f);
        Add(e, f.Hero, skill, SkillEffectType.Weakness, Rarity.Rare);
        f.host.RunSeconds(1f);
        // One of the four seconds has gone by now. The second call must put the timer back to 4
        // without taking the attack down again, which would leave less than 50.
        Add(e, f.Hero, skill, SkillEffectType.Weakness, Rarity.Rare);
        Assert.Single(e.CurrentSkillEffects);
        Assert.Equal(4f, e.SkillEffectTimers[0], 1);
        Assert.Equal(50, e.Status.attack.FinalValue);
    }

    [Fact]
    public void AStrongerRarityTakesOverWhileTheWeakerKeepsItsBuffUntilItEnds()
    {
        var e = Target();
        var skill = EffectSkill(0.25f, 2f);
        Add(e, f.Hero, skill, SkillEffectType.Weakness, Rarity.Rare);
        f.host.RunSeconds(1f);
        var epic = EffectSkill(0.25f, 2f);
        // The skill object is shared, so this edits the table both calls read. Entries are stored
        // at rarity minus one, and only Epic's duration becomes 5 s; the Rare entry keeps its 2 s.
        skill.skillParameter[1].parameters[(int)Rarity.Epic - 1] = 5f;
        Add(e, f.Hero, skill, SkillEffectType.Weakness, Rarity.Epic);
        Assert.Equal(2, e.CurrentSkillEffects.Count);
        // Being outranked clears isUsed on the weaker entry but doesn't remove it, so its timer
        // goes on and its buff still counts.
        Assert.False(e.CurrentSkillEffects[0].isUsed);
        Assert.True(e.CurrentSkillEffects[1].isUsed);
        Assert.Equal(50, e.Status.attack.FinalValue); // both take a quarter of the base

        // At 2.2 s the Rare entry's 2 s are over, while Epic, added at 1 s, runs until 6 s. One
        // quarter is given back: 100 - 25 = 75.
        f.host.RunSeconds(1.2f);
        Assert.Single(e.CurrentSkillEffects);
        Assert.Equal(75, e.Status.attack.FinalValue);
        Assert.NotNull(epic);
    }

    [Fact]
    public void AWeakerRarityAddsNoEntryButStillShowsItsObjects()
    {
        var e = Target();
        var skill = EffectSkill(0.25f, 2f);
        Add(e, f.Hero, skill, SkillEffectType.Weakness, Rarity.Epic);
        var marker = new GameObject("marker");
        // Starts inactive, so finding it active later proves that the refused Rare effect still
        // switched it on.
        marker.SetActive(false);
        Add(e, f.Hero, skill, SkillEffectType.Weakness, Rarity.Rare, new GameObject?[] { marker });
        Assert.Single(e.CurrentSkillEffects);
        Assert.True(marker.activeSelf);
    }

    [Fact]
    public void RemovingWeaknessGivesTheAttackBack()
    {
        var e = Target();
        Add(e, f.Hero, EffectSkill(0.3f, 1f), SkillEffectType.Weakness, Rarity.Common);
        Assert.Equal(70, e.Status.attack.FinalValue);
        // Just past the 1 s duration, so both the entry and its cut of 30 must be gone.
        f.host.RunSeconds(1.2f);
        Assert.Empty(e.CurrentSkillEffects);
        Assert.Equal(100, e.Status.attack.FinalValue);
    }

    [Fact]
    public void BurnHurtsAtOnceThenEverySecondScaledByTheCastersDamage()
    {
        var e = Target();
        // Sets the size of a tick: 0.5 × 200 = 100.
        f.Hero.Status.finalDamage.BaseValue = 200;
        Add(e, f.Hero, EffectSkill(0.5f, 2.5f), SkillEffectType.Burn, Rarity.Common);
        f.host.Step();
        Assert.Equal(900UL, e.Status.hp);
        // Ticks at 1 s and 2 s take 900 down to 700. The effect ends at 2.5 s, before a further
        // tick would be due.
        f.host.RunSeconds(2.4f);
        Assert.Equal(700UL, e.Status.hp);
    }

    [Fact]
    public void RegenerationHealsAShareOfFinalHealthEverySecond()
    {
        var hero = f.Hero;
        hero.Status.finalHp.BaseValue = 1000;
        // Half health leaves room for the healing to show. Each tick gives 0.1 × 1000 = 100, the
        // first at once and the second after one second.
        hero.Status.Hp = 500;
        Add(hero, hero, EffectSkill(0.1f, 1.5f), SkillEffectType.Regeneration, Rarity.Common);
        f.host.Step();
        Assert.Equal(600UL, hero.Status.hp);
        f.host.RunSeconds(1.1f);
        Assert.Equal(700UL, hero.Status.hp);
    }

    [Fact]
    public void AStunEffectStunsForItsTimeAndItsEndSetsTheUnitRunning()
    {
        var e = Target();
        e.Type = AIType.Melee;
        Add(e, f.Hero, EffectSkill(1f, 2f), SkillEffectType.Stun, Rarity.Common);
        Assert.Equal(AIState.Stunned, e.CurrentState);
        f.host.RunSeconds(1.5f);
        Assert.Equal(AIState.Stunned, e.CurrentState);
        // Now 2.2 s in, just past the stun. The check accepts any state but Stunned, since the
        // freed unit may already have moved on from running.
        f.host.RunSeconds(0.7f);
        Assert.Empty(e.CurrentSkillEffects);
        Assert.NotEqual(AIState.Stunned, e.CurrentState);
    }

    [Fact]
    public void AStunIsAppliedOnceNotAgainOnEveryLaterEffect()
    {
        var e = Target();
        e.Type = AIType.Melee;
        Add(e, f.Hero, EffectSkill(1f, 5f), SkillEffectType.Stun, Rarity.Common);
        // Leaves the Stunned state while the Stun entry still has time left. If adding an effect
        // applied the whole list again, the two calls below would stun the unit once more.
        e.ForceMoveToTarget();
        Assert.Equal(AIState.Run, e.CurrentState);
        Add(e, f.Hero, EffectSkill(0.1f, 5f), SkillEffectType.Weakness, Rarity.Common);
        Add(e, f.Hero, EffectSkill(0.1f, 5f), SkillEffectType.CRITChanceIncrease, Rarity.Common);
        Assert.Equal(AIState.Run, e.CurrentState);
    }

    [Theory]
    [InlineData(SkillEffectType.Sleep, AIBase.SleepHitThreshold)]
    [InlineData(SkillEffectType.Freeze, AIBase.FreezeHitThreshold)]
    public void SleepAndFreezeEndOnTheirHitCount(SkillEffectType type, int hits)
    {
        var e = Target();
        // A duration of 60 s keeps the timer out of it, so hits alone can end the effect. The loop
        // stops one short of the threshold, and the next hit has to be the one that removes it.
        Add(e, f.Hero, EffectSkill(1f, 60f), type, Rarity.Common);
        for (var i = 1; i < hits; i++) e.TakeDamage(1);
        Assert.Single(e.CurrentSkillEffects);
        e.TakeDamage(1);
        Assert.Empty(e.CurrentSkillEffects);
    }

    [Fact]
    public void AHitThatEndsOneSleepStillCountsOnTheEffectThatMovesIntoItsPlace()
    {
        var e = Target();
        // Two separate skill objects give two Sleep entries. After two hits both stand at two; the
        // third removes the first entry, the second slides into its index and must still receive
        // that same hit. A walk that simply moved on to the next index would leave it asleep. The
        // three hits written out here rely on SleepHitThreshold being 3.
        Add(e, f.Hero, EffectSkill(1f, 60f), SkillEffectType.Sleep, Rarity.Common);
        Add(e, f.Hero, EffectSkill(1f, 60f), SkillEffectType.Sleep, Rarity.Common);
        e.TakeDamage(1);
        e.TakeDamage(1);
        Assert.Equal(2, e.CurrentSkillEffects.Count);
        e.TakeDamage(1);
        Assert.Empty(e.CurrentSkillEffects);
    }

    [Fact]
    public void TheRarityNothingReadsTheFirstEntryInsteadOfOutsideTheTable()
    {
        var e = Target();
        Add(e, f.Hero, EffectSkill(0.2f, 1f), SkillEffectType.Weakness, Rarity.Nothing);
        Assert.Equal(80, e.Status.attack.FinalValue);
        // RarityEntry keeps its index inside the table: Nothing reads the first entry, Legendary
        // gets the last of a two-entry table, and an empty table yields 0.
        Assert.Equal(0.5f, AIBase.RarityEntry(new[] { 0.5f, 0.7f }, Rarity.Nothing));
        Assert.Equal(0.7f, AIBase.RarityEntry(new[] { 0.5f, 0.7f }, Rarity.Legendary));
        Assert.Equal(0f, AIBase.RarityEntry(Array.Empty<float>(), Rarity.Rare));
    }

    [Fact]
    public void AnAllyNeverDebuffsAUnitButMayBuffIt()
    {
        var e = Target();
        // Another enemy is on the target's own side, so its Weakness and Stun are refused
        // outright, with no entry and no attack lost, while its crit buff is accepted.
        var ally = f.SpawnEnemy(new Vector3(9f, 7f, 0f), BattleFixture.Template(AIType.Static, 1f, 1f, 1f));
        f.host.Step();
        Add(e, ally, EffectSkill(0.5f, 5f), SkillEffectType.Weakness, Rarity.Common);
        Add(e, ally, EffectSkill(0.5f, 5f), SkillEffectType.Stun, Rarity.Common);
        Assert.Empty(e.CurrentSkillEffects);
        Assert.Equal(100, e.Status.attack.FinalValue);
        Add(e, ally, EffectSkill(0.5f, 5f), SkillEffectType.CRITChanceIncrease, Rarity.Common);
        Assert.Single(e.CurrentSkillEffects);
    }

    [Fact]
    public void AnAllysKnockBackNeverPushesAUnit()
    {
        var enemy = Target();
        var hero = f.Hero;
        hero.CanAttackTarget = false;
        f.host.Step();
        // A bare object with nothing but the hero's layer is enough to count as an ally, so Force
        // has to judge sides by layer.
        var ally = new GameObject("ally") { layer = hero.gameObject.layer };
        ally.transform.position = hero.transform.position - new Vector3(1f, 0f, 0f);
        var body = hero.GetComponent<Rigidbody2D>()!;
        hero.Force(false, ally.transform, 20f, 1f);
        f.host.RunSeconds(0.1f);
        Assert.Equal(Vector2.Zero, body.velocity);
        // The same push from the enemy's transform does work. It stands to the hero's right, so
        // the hero is thrown towards negative X.
        hero.Force(false, enemy.transform, 20f, 1f);
        f.host.RunSeconds(0.05f);
        Assert.True(body.velocity.X < -1f, $"velocity {body.velocity}");
    }

    [Fact]
    public void SettingUpAgainDropsEffectsTheirObjectsAndTheirBuffs()
    {
        var e = Target();
        var marker = new GameObject("marker");
        marker.SetActive(false);
        e.AddSkillEffect(f.Hero, EffectSkill(0.5f, 30f), 0, SkillEffectType.Weakness, Rarity.Common, Ones, 1f, new GameObject?[] { marker });
        Assert.True(marker.activeSelf);
        // Nearly all of the 30 s are left, so it is the new setup, not the timer, that clears the
        // effect. Without that, a unit set up again would start with half its attack and a marker
        // still showing.
        e.SetupAI();
        Assert.Empty(e.CurrentSkillEffects);
        Assert.False(marker.activeSelf);
        Assert.Equal(100, e.Status.attack.FinalValue);
    }
}
