/*
 * Breaks fights off at awkward moments and checks that units are left in a sound state: the dead
 * stay down, casts end, and timed effects give back what they took. ReadyHero and ReadyEnemy hand
 * out units whose stats are already built, and Effect puts a timed effect straight on a unit
 * without a cast. Tests then step the shared fixture and read states, stats and callbacks. Some
 * checks come right after a call, with no frame between, because the change must be immediate. The
 * last tests cover the layout of skill names and damage numbers.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// Fights cut short: a death under a stun or a freeze, a cast broken off by a stun or a death, a struck enemy that
/// slows, a weakness on the hero's side, a war cry on an enemy, and skill names raised side by side.
/// </summary>
public sealed class CutShortFightTests : IDisposable
{
    /// <summary>
    /// The single template gives the party one companion, the one that Companion returns.
    /// </summary>
    private readonly BattleFixture f = new(seed: 5, withHero: true, BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1f, speed: 3f));

    public CutShortFightTests()
    {
        // Enemies that outlast the fight unless a test kills them; the companion sits out unless a test calls it.
        f.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 1, evasion: 0);
        Companion.gameObject.SetActive(false);
    }

    public void Dispose() => f.Dispose();

    private PlayerCompanion Companion => f.battle.companions[0];

    /// <summary>
    /// Two frames are stepped and the setup is asserted, so whatever a test then changes in the
    /// enemy's stats comes after they were built. A null template leaves the choice to the fixture.
    /// </summary>
    private Enemy ReadyEnemy(Vector3 at, SOAI? template = null)
    {
        var e = f.SpawnEnemy(at, template);
        f.host.Step(2);
        Assert.True(e.IsSetupStatusDone);
        return e;
    }

    /// <summary>A hero that nothing here can kill unless a test means to, and whose stats are built.</summary>
    private Player ReadyHero()
    {
        Assert.True(f.host.RunUntil(() => f.Hero.IsSetupStatusDone, 120));
        // The maximum is raised before the health, so the health is not set above it.
        f.Hero.Status.finalHp.BaseValue = 1_000_000_000UL;
        f.Hero.Status.Hp = 1_000_000_000UL;
        return f.Hero;
    }

    private static readonly float[] Ones = Enumerable.Repeat(1f, 6).ToArray();

    /// <summary>
    /// What the value means depends on the effect type: 0.3 for Weakness takes three tenths off,
    /// 0.25 for FinalASPDIncrease adds a quarter, and the stun and freeze tests pass 0 because only
    /// the duration matters to them.
    /// </summary>
    private static void Effect(AIBase unit, IUnitInfo caster, SkillEffectType type, float value, float seconds) =>
        unit.AddSkillEffect(caster, SkillEffectTests.EffectSkill(value, seconds), 0, type, Rarity.Common, Ones, 1f, null);

    // ---- the dead stay dead -----------------------------------------------------------------------------------

    [Theory]
    [InlineData(false, "stun")]
    [InlineData(false, "stun effect")]
    [InlineData(false, "freeze effect")]
    [InlineData(true, "stun")]
    [InlineData(true, "stun effect")]
    [InlineData(true, "freeze effect")]
    public void AUnitKilledUnderCrowdControlStaysDeadWhenTheControlEndsAndDiesOnce(bool hero, string control)
    {
        var h = ReadyHero();
        var enemy = ReadyEnemy(h.transform.position + new Vector3(1f, 0f, 0f));
        // The same steps serve both sides: one of the pair is the victim, and the other is the
        // caster of the effect.
        AIBase unit = hero ? h : enemy;
        IUnitInfo other = hero ? enemy : h;
        var deaths = 0;
        Action<IUnitInfo, EnemyGrade, ulong> enemyDied = (_, _, _) => deaths++;
        // Companions are players too and raise the same event, so only the hero's own death is
        // counted.
        Action<Player> heroDied = p => { if (p == h) deaths++; };
        Enemy.OnDead += enemyDied;
        Player.OnPlayerDead += heroDied;
        // Read before the kill, because the check at the end is on the difference: an enemy's
        // death adds one win check and the hero's adds none.
        var winChecks = f.winChecks;
        try
        {
            // TakeStun stuns the unit directly, while the other two cases go through the list of
            // timed effects. Each lasts half a second, so it runs out while the body still lies
            // there.
            switch (control)
            {
                case "stun": unit.TakeStun(0.5f, null); break;
                case "stun effect": Effect(unit, other, SkillEffectType.Stun, 0f, 0.5f); break;
                default: Effect(unit, other, SkillEffectType.Freeze, 0f, 0.5f); break;
            }
            Assert.True(unit.CurrentState is AIState.Stunned or AIState.Frozen);
            // The hit is larger than the hero's billion health as well as the enemy's million, so
            // either dies while still under control.
            unit.TakeDamage(int.MaxValue);
            Assert.Equal(AIState.Dead, unit.CurrentState);
            var fellAt = unit.transform.position;

            // The control runs out while the body lies there: it does not get up, and no hit kills it again.
            f.host.RunSeconds(0.6f);
            Assert.Equal(AIState.Dead, unit.CurrentState);
            unit.TakeDamage(int.MaxValue);
            f.host.RunSeconds(0.3f);
            Assert.Equal(AIState.Dead, unit.CurrentState);
            // The second hit must not push the body either.
            Assert.Equal(fellAt, unit.transform.position);
            // The body is still active here, yet it no longer counts as a target; it was the only
            // enemy, so nothing is found.
            if (!hero) Assert.Null(f.GetClosestEnemyFromPlayer());
            Assert.True(f.host.RunUntil(() => !unit.gameObject.activeSelf, 300), "the body did not go back to its pool");
            // Counted only after the body has gone, so a late second announcement would show up
            // too.
            Assert.Equal(1, deaths);
            Assert.Equal(hero ? winChecks : winChecks + 1, f.winChecks);
        }
        finally
        {
            Enemy.OnDead -= enemyDied;
            Player.OnPlayerDead -= heroDied;
        }
    }

    [Fact]
    public void AnEnemyStopsAttackingTheFallenHeroAndShootsNoMoreAtIt()
    {
        var h = ReadyHero();
        var archer = ReadyEnemy(h.transform.position + new Vector3(3f, 0f, 0f), f.rangedEnemy);
        var shots = 0;
        archer.OnAttack = () => shots++;
        // Waits for a shot and for the attack state together, so that the hero falls in the middle
        // of the archer's attacking and not during its approach.
        Assert.True(f.host.RunUntil(() => shots > 0 && archer.CurrentState == AIState.Attack, 600), "the archer never shot");
        // The defence is cleared first so that it takes nothing off the killing hit.
        h.Status.finalDef.BaseValue = 0;
        h.TakeDamage(int.MaxValue);
        Assert.Equal(AIState.Dead, h.CurrentState);
        // The count is taken after the killing hit and before the next frame, so any shot from
        // then on breaks the equality below.
        var after = shots;
        f.host.RunSeconds(1f);
        Assert.Equal(after, shots);
        Assert.NotEqual(AIState.Attack, archer.CurrentState);
    }

    // ---- casts cut short end -----------------------------------------------------------------------------------

    private void RegisterSkillPools()
    {
        // Adds the skills' pools to the fixture's own. The tests that wait for casts call this
        // before they step the fight.
        Ziradodu.Dovozovo.Game.Scenes.SkillPools.Register(f.pools.itemsToPool, f.pools.transform);
    }

    /// <summary>
    /// The returned list goes on filling while the fight runs, with the game time of each cast. It
    /// replaces any OnSkillUsed handler the unit had before.
    /// </summary>
    private static List<float> CastTimes(AIBase unit)
    {
        var casts = new List<float>();
        unit.OnSkillUsed = _ => casts.Add(Time.time);
        return casts;
    }

    [Theory]
    [InlineData("hero", "stun")]
    [InlineData("enemy", "stun")]
    [InlineData("enemy", "freeze effect")]
    public void ACastBrokenOffByAStunOrAFreezeEndsAndTheUnitCastsAgain(string who, string control)
    {
        var captain = Damager.PooledSkills.ShippedTemplate("AI_Enemy_CaptainMelee");
        RegisterSkillPools();
        var h = ReadyHero();
        var enemy = ReadyEnemy(h.transform.position + new Vector3(1f, 0f, 0f), captain);
        AIBase unit = who == "hero" ? h : enemy;
        // The hero gets a single skill, so its second cast must be the same skill again and the
        // cooldown of Skills[0] is the one to measure by.
        if (unit == h) h.UpdateSkills(new List<SOSkill> { GameAssets.Get<SOSkill>("Skill_HeavyStrike")! });
        var casts = CastTimes(unit);
        Assert.True(f.host.RunUntil(() => casts.Count == 1, 600), "no first cast");
        // Five frames, about 0.08 s, lead into the cast, and the next check makes sure that there
        // still is a cast to break off.
        f.host.Step(5);
        Assert.Equal(AIState.Skill, unit.CurrentState);
        if (control == "stun") unit.TakeStun(0.5f, null);
        else Effect(unit, who == "hero" ? enemy : h, SkillEffectType.Freeze, 0f, 0.5f);

        // The casting mark has to go with the control itself, before another frame runs.
        Assert.False(unit.IsOnSkill);
        var coolDown = unit.Skills[0].SkillCoolDown;
        // The wait is the cooldown and three seconds more, turned into frames: a cooldown of 10 s
        // would give 780.
        Assert.True(f.host.RunUntil(() => casts.Count == 2, (int)((coolDown + 3f) * 60f)), "the unit never cast again");
        // Measured from the start of the broken cast: breaking it off neither gives the cooldown
        // back nor starts it afresh. The half second leaves room for the unit to act again.
        Assert.InRange(casts[1] - casts[0], coolDown, coolDown + 0.5f);
    }

    [Theory]
    [InlineData(0.1f)]  // dies in the middle of the cast
    [InlineData(1.5f)]  // dies in the release after it
    public void AnEnemyThatDiesCastingCastsAgainWhenItComesOutOfItsPool(float diesAfter)
    {
        var captain = Damager.PooledSkills.ShippedTemplate("AI_Enemy_CaptainMelee");
        RegisterSkillPools();
        var h = ReadyHero();
        var enemy = ReadyEnemy(h.transform.position + new Vector3(1f, 0f, 0f), captain);
        // The handler stays on the enemy while it is out of play, so the same list also records
        // the cast of its next life.
        var casts = CastTimes(enemy);
        Assert.True(f.host.RunUntil(() => casts.Count == 1, 600), "no first cast");
        f.host.RunSeconds(diesAfter);
        // Holds for both delays, as the mark covers the release after the clip too; without it the
        // test would kill a unit that was no longer casting.
        Assert.True(enemy.IsOnSkill);
        enemy.TakeDamage(int.MaxValue);
        // Death itself clears the mark, with no frame in between.
        Assert.False(enemy.IsOnSkill);
        Assert.True(f.host.RunUntil(() => !enemy.gameObject.activeSelf, 300));

        // The position is set while the enemy is still inactive, so it comes back within reach of
        // the hero and needs no walk before it can cast.
        enemy.transform.position = h.transform.position + new Vector3(1f, 0f, 0f);
        enemy.gameObject.SetActive(true);
        Assert.True(f.host.RunUntil(() => casts.Count == 2, 300), "the enemy out of its pool never cast");
    }

    // ---- a struck enemy slows ------------------------------------------------------------------------------

    [Theory]
    [InlineData(0f, 3f, 2f)]   // from its quicker approach (1.5 × 2) down to its template's 2
    [InlineData(-1f, 1.5f, 1f)] // a slow of 1 keeps its share: 1.5 × (2 − 1) before, 2 − 1 after
    public void AStruckEnemyWalksAtItsTemplateSpeedAfterTheHit(float slow, float before, float after)
    {
        var h = ReadyHero();
        // The hero stands still; the enemy walks at it from far off.
        h.CanAttackTarget = false;
        // At 30 away the enemy cannot arrive during the test: the quicker case covers about 10 in
        // its four seconds.
        var enemy = ReadyEnemy(h.transform.position + new Vector3(30f, 0f, 0f));
        // A negative buff value lowers the speed, so -1 takes one off the template's 2.
        if (slow != 0f) enemy.Status.movementSpeed.AddBuffValue(slow);
        f.host.RunSeconds(1f);

        // The distance covered in one second is the speed itself. Each call moves the fight on by
        // that second, so the order of the calls matters.
        float Pace()
        {
            var from = enemy.transform.position;
            f.host.RunSeconds(1f);
            return Vector3.Distance(from, enemy.transform.position);
        }

        // The body's steps fall a few hundredths short of the speed the mover asks for.
        Assert.InRange(Pace(), before * 0.93f, before * 1.01f);
        // A hit from a companion: no knock-back, only the slowing down.
        enemy.TakeDamage(1, ulong.MaxValue, 0f, Companion.transform, AIBase.DefaultHitEffectPoolId, false);
        Assert.InRange(Pace(), after * 0.93f, after * 1.01f);
        // Measured a second time to show that the slower pace lasts and is not a brief stagger
        // from the hit.
        Assert.InRange(Pace(), after * 0.93f, after * 1.01f);
    }

    // ---- weakness on the hero's side ---------------------------------------------------------------------------

    private int FinalDamageOf(Status s)
    {
        // Works the damage out afresh from the current stats, so the tests can tell whether the
        // stored finalDamage has kept up with the attack.
        var calculator = EngineObject.FindFirstObjectByType<StatusCalculationHandler>()!;
        return calculator.GetFinalDamage(s.attack.FinalValue, s.incAttack.FinalValue, s.incSkillDamage.FinalValue, s.incFinalDamage.FinalValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // an upgrade bought while weakened
    public void AWeaknessLowersTheHerosDamageWhileItLastsAndGivesBackExactlyWhatItTook(bool upgradeMidway)
    {
        var h = ReadyHero();
        var enemy = ReadyEnemy(h.transform.position + new Vector3(8f, 0f, 0f));
        var s = h.Status;
        // Damage, critical damage and combat power are noted before the weakness, to be compared
        // exactly once it has ended.
        var damage = s.finalDamage.FinalValue;
        var critical = s.finalCritDamage.FinalValue;
        var calculator = EngineObject.FindFirstObjectByType<StatusCalculationHandler>()!;
        var power = calculator.GetCombatPower(s);
        Effect(h, enemy, SkillEffectType.Weakness, 0.3f, 2f);

        // The base stays as it was and only the final value drops. A base of 12 would lose 3.6,
        // rounded to 4, and leave 8.
        Assert.Equal(s.attack.BaseValue - StatRounding.RoundToEven(0.3f * s.attack.BaseValue), s.attack.FinalValue);
        // No frame has run since the effect was added, so the damage must follow the attack at
        // once.
        Assert.Equal(FinalDamageOf(s), s.finalDamage.FinalValue);
        Assert.True(s.finalDamage.FinalValue < damage, "the weakened hero hits as hard");
        Assert.True(s.finalCritDamage.FinalValue < critical, "the weakened hero's critical hits as hard");
        if (upgradeMidway)
        {
            // The upgrade raises the base while the weakness is still on. The update's return
            // value is dropped, and a frame is stepped before the damage is read.
            s.attack.BaseValue += 10;
            _ = h.OnUpdateStatus(StatusType.Attack);
            f.host.Step();
            Assert.Equal(FinalDamageOf(s), s.finalDamage.FinalValue);
        }
        // Taken after the possible upgrade, so the ten points bought midway are part of what must
        // remain.
        var attackAfter = s.attack.BaseValue;

        // Just past the effect's two seconds.
        f.host.RunSeconds(2.2f);
        Assert.Empty(h.CurrentSkillEffects);
        Assert.Equal(attackAfter, s.attack.FinalValue);
        Assert.Equal(FinalDamageOf(s), s.finalDamage.FinalValue);
        // The combat power is the unweakened hero's again, also when the upgrade worked it out weakened.
        Assert.Equal(calculator.GetCombatPower(s), s.combatPower);
        // Without an upgrade the old figures must come back to the digit; with one the damage must
        // end above its old value.
        if (!upgradeMidway)
        {
            Assert.Equal(damage, s.finalDamage.FinalValue);
            Assert.Equal(critical, s.finalCritDamage.FinalValue);
            Assert.Equal(power, s.combatPower);
        }
        else Assert.True(s.finalDamage.FinalValue > damage);
    }

    [Fact]
    public void AWeaknessLowersACompanionsDamageAndGivesItBack()
    {
        var h = ReadyHero();
        var companion = Companion;
        // The constructor switched the companion off, so it is only now that it can build its
        // stats; the wait allows two seconds for that.
        companion.gameObject.SetActive(true);
        Assert.True(f.host.RunUntil(() => companion.IsSetupStatusDone, 120));
        var enemy = ReadyEnemy(h.transform.position + new Vector3(8f, 0f, 0f));
        var s = companion.Status;
        var damage = s.finalDamage.FinalValue;
        var critical = s.finalCritDamage.FinalValue;
        // A damage of 4 loses 1.2, rounded to 1. A damage of 1 would lose 0.3, rounded to 0, and
        // the test would show nothing.
        Assert.True(damage >= 4, $"a companion damage of {damage} leaves a weakness nothing to take");
        Effect(companion, enemy, SkillEffectType.Weakness, 0.3f, 2f);

        // On a companion the weakness takes its share from the final damage itself, whereas on the
        // hero it lowers the attack from which the damage is worked out.
        Assert.Equal(damage - StatRounding.RoundToEven(0.3f * damage), s.finalDamage.FinalValue);
        Assert.True(s.finalCritDamage.FinalValue < critical);
        f.host.RunSeconds(2.2f);
        Assert.Equal(damage, s.finalDamage.FinalValue);
        Assert.Equal(critical, s.finalCritDamage.FinalValue);
    }

    [Fact]
    public void ABuffOnACompanionsAttackLeavesTheDamageItGotFromTheHero()
    {
        ReadyHero();
        var companion = Companion;
        companion.gameObject.SetActive(true);
        Assert.True(f.host.RunUntil(() => companion.IsSetupStatusDone, 120));
        var damage = companion.Status.finalDamage.FinalValue;
        // The companion's damage was derived from the hero, so an update of its own attack must
        // not work it out again.
        companion.OnSkillUpdateStatus(StatusType.Attack);
        Assert.Equal(damage, companion.Status.finalDamage.FinalValue);
    }

    // ---- attack-speed buffs act on enemies ------------------------------------------------------------------------

    [Theory]
    [InlineData(0.25f, 0.8f)]   // a war cry: a quarter quicker
    [InlineData(-0.2f, 1.25f)]  // a slowing of a fifth
    public void AnEnemysAttacksFollowItsFinalAttackSpeed(float change, float interval)
    {
        var h = ReadyHero();
        // The hero takes the blows without striking back: its knock-backs would break the enemy's cadence.
        h.CanAttackTarget = false;
        var enemy = ReadyEnemy(h.transform.position + new Vector3(1f, 0f, 0f));
        var attacks = new List<float>();
        enemy.OnAttack = () => attacks.Add(Time.time);
        Assert.True(f.host.RunUntil(() => attacks.Count >= 3, 600), "the enemy did not attack");
        // The last two attacks give the pace before the change: an attack speed of 1 means one
        // second between them.
        Assert.Equal(1f, attacks[^1] - attacks[^2], 1);

        // The enemy is its own caster, and the thirty seconds outlast the six that are measured.
        Effect(enemy, enemy, SkillEffectType.FinalASPDIncrease, change, 30f);
        // The interval is one divided by the changed speed: 1 / 1.25 is 0.8 and 1 / 0.8 is 1.25.
        Assert.Equal(interval, enemy.CurrentAttackInterval, 3);
        var from = attacks.Count;
        f.host.RunSeconds(6f);
        // The first attack after the change may end a count-down that began at the old speed, so
        // it is left out and the gaps start from the second.
        var gaps = attacks.Skip(from + 1).Zip(attacks.Skip(from + 2), (a, b) => b - a).ToList();
        // Assert.All passes on an empty list, so there must be at least one gap.
        Assert.NotEmpty(gaps);
        // The count-down ends on a frame: an attack comes up to two frames after its interval.
        Assert.All(gaps, g => Assert.InRange(g, interval - 0.01f, interval + 2.5f / 60f));
    }

    // ---- skill names side by side ------------------------------------------------------------------------------

    [Fact]
    public void SkillNamesRaisedAtOnceOverNearbyEnemiesStackSoBothRead()
    {
        // The first two stand 0.4 apart, close enough for their names to collide; the third is ten
        // away and serves as the control.
        var a = ReadyEnemy(new Vector3(10f, 0f, 0f));
        var b = ReadyEnemy(new Vector3(10.4f, 0.1f, 0f));
        var far = ReadyEnemy(new Vector3(20f, 0f, 0f));
        // The label is found by its place among the prefab's children, so reordering those
        // children breaks this lookup.
        WorldText LabelOf(Enemy e) => e.transform.GetChild(6).GetChild(0).GetComponent<WorldText>()!;
        // A local position, read before anything is raised, so it can be compared between units
        // that stand in different places.
        var rest = LabelOf(a).transform.localPosition;
        // The order of raising decides who gives way: the name raised first keeps its place and
        // the later one moves up.
        foreach (var (e, name) in new[] { (a, "Ground Slam"), (b, "War Cry"), (far, "Cleave") })
        {
            LabelOf(e).text = name;
            SkillNameLabels.Raise(LabelOf(e), rest);
        }

        Assert.False(LabelOf(a).worldRect.Overlaps(LabelOf(b).worldRect), "the two names print on top of each other");
        Assert.Equal(rest, LabelOf(a).transform.localPosition);
        Assert.True(LabelOf(b).transform.localPosition.Y > rest.Y);
        // Only a name that would collide is moved.
        Assert.Equal(rest, LabelOf(far).transform.localPosition);

        // Once the first name has gone, a new one over the second enemy stands at its own place again.
        f.host.RunSeconds(1.5f);
        SkillNameLabels.Raise(LabelOf(b), rest);
        Assert.Equal(rest, LabelOf(b).transform.localPosition);
    }

    [Fact]
    public void SkillNamesOfUnitsThatWalkTogetherWhileTheyShowStillBothRead()
    {
        var a = ReadyEnemy(new Vector3(10f, 0f, 0f));
        var b = ReadyEnemy(new Vector3(16f, 0f, 0f));
        WorldText LabelOf(Enemy e) => e.transform.GetChild(6).GetChild(0).GetComponent<WorldText>()!;
        var rest = LabelOf(a).transform.localPosition;
        foreach (var (e, name) in new[] { (a, "Ground Slam"), (b, "War Cry") })
        {
            LabelOf(e).text = name;
            SkillNameLabels.Raise(LabelOf(e), rest);
        }
        // Raised apart, both at their places; then the second walks up beside the first while the names show.
        Assert.Equal(rest, LabelOf(b).transform.localPosition);
        // Nothing is raised again after this move, so the names must be kept apart by the frame
        // that follows and not only when they are raised.
        b.transform.position = a.transform.position + new Vector3(0.3f, 0.05f, 0f);
        f.host.Step();
        Assert.False(LabelOf(a).worldRect.Overlaps(LabelOf(b).worldRect), "the two names print on top of each other");
        Assert.Equal(rest, LabelOf(a).transform.localPosition);
        Assert.True(LabelOf(b).transform.localPosition.Y > rest.Y);

        // Apart again, the second name goes back over its own unit.
        b.transform.position = a.transform.position + new Vector3(6f, 0f, 0f);
        f.host.Step();
        Assert.Equal(rest, LabelOf(b).transform.localPosition);
    }

    [Theory]
    // The name shows first and the numbers rise from under it; the numbers rise first and a name is raised on
    // their way over the neighbour.
    [InlineData(true)]
    [InlineData(false)]
    public void DamageNumbersAndSkillNamesOverTheSameAndNeighbouringUnitsStandClearOfEachOther(bool nameFirst)
    {
        var a = ReadyEnemy(new Vector3(10f, 0f, 0f));
        // Close enough beside the first enemy, and a little lower, for names and numbers of the
        // two to meet.
        var b = ReadyEnemy(new Vector3(10.4f, -0.3f, 0f));
        foreach (var e in new[] { a, b })
        {
            e.Status.maxHp.BaseValue = 1_000_000UL;
            e.Status.Hp = 1_000_000UL;
        }
        WorldText LabelOf(Enemy e) => e.transform.GetChild(6).GetChild(0).GetComponent<WorldText>()!;
        var rest = LabelOf(a).transform.localPosition;
        void Name(Enemy e, string name)
        {
            LabelOf(e).text = name;
            SkillNameLabels.Raise(LabelOf(e), rest);
        }
        void Hits()
        {
            // The first enemy is struck twice, so two numbers rise from the same spot next to the
            // one over its neighbour.
            foreach (var e in new[] { a, b, a }) e.TakeDamage(26, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        }
        if (nameFirst)
        {
            Name(a, "Ground Slam");
            Hits();
        }
        else
        {
            Hits();
            // Six frames give the numbers a head start of a tenth of a second.
            f.host.Step(6);
            Name(b, "War Cry");
        }
        // Fifty frames, a little over 0.8 s, are checked one by one, since two texts may cross for
        // just a moment on the way up.
        for (var frame = 0; frame < 50; frame++)
        {
            // The list is built anew each frame because numbers drop out as they are switched off.
            var numbers = f.pools.GetAllPooledObjects(2, 0, 0).Where(o => o.activeInHierarchy).Select(o => o.transform.GetChild(0).GetComponent<WorldText>()!).ToList();
            // All three numbers must be showing at the start, or the loop could pass with nothing
            // to compare.
            if (frame == 0) Assert.Equal(3, numbers.Count);
            foreach (var name in new[] { LabelOf(a), LabelOf(b) }.Where(l => l.gameObject.activeInHierarchy))
                foreach (var number in numbers)
                    Assert.False(number.worldRect.Overlaps(name.worldRect), $"the number {number.text} crosses the name {name.text} {frame} frames on");
            f.host.Step();
        }
    }
}
