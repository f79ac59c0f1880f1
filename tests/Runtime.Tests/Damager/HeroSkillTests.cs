/*
 * Casts hero skills at prepared units and checks hits, stuns, movement, stat changes and lifetimes
 * after a set stretch of simulated time. A test makes its units, builds a skill from its settings,
 * calls Cast and advances the host. Most expected numbers are read from those same settings, so
 * retuning a skill's values need not break its test. Time checks often sit on both sides of the
 * expected moment, which leaves room for frame rounding.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>The hero's skills on the shipped skill files at level 1 (no record), against recording units.</summary>
public class HeroSkillTests : SkillTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each of them. It matters
    /// because one test writes into the settings asset it loads.
    /// </summary>
    public HeroSkillTests() => GameAssets.Clear();

    public override void Dispose()
    {
        GameAssets.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Takes the first entry of the parameter row at the given index, which is the level 1 value. A
    /// missing asset or row throws instead of passing as zero.
    /// </summary>
    private static float Level1(string settings, int parameter) => GameAssets.Get<SOSkill>(settings)!.skillParameter[parameter].parameters[0];

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void HeavyStrikeHitsTheEnemyInReachForItsStrikeDamageAndSparesAllies(float critChance, bool critical)
    {
        var hero = Hero(finalDamage: 100);
        // A chance of 0 or 1 takes luck out of the result: never critical, or certainly critical.
        hero.status.critChance.BaseValue = critChance;
        var enemy = Enemy(new Vector3(0.5f, 0f, 0f));
        // The ally stands as far away as the enemy, on the other side, so distance cannot be what
        // spares it.
        var ally = SkillTestUnit.Make("Ally", new Vector3(-0.5f, 0f, 0f), PlayerLayer, "PlayerCompanion");
        var skill = PooledSkills.Make<HeavyStrike>("Skill_HeavyStrike");
        Cast(skill, hero, enemy.transform);
        host.Step(5);
        var value = Level1("Skill_HeavyStrike", 0);
        // A critical doubles the damage before the cast to int drops the fraction. With a value of
        // 1.5 the results are 150 and 300.
        var expected = (int)((critical ? 200 : 100) * value);
        Assert.Equal(new[] { (expected, critical) }, enemy.hits);
        Assert.Empty(ally.hits);
        Assert.Contains(shakes, s => s.intensity == 20f);
    }

    [Fact]
    public void BluntStrikeStunsForTheLevelsStunTime()
    {
        var enemy = Enemy(new Vector3(0.5f, 0f, 0f));
        var skill = PooledSkills.Make<BluntStrike>("Skill_BluntStrike");
        Cast(skill, Hero(), enemy.transform);
        host.Step(5);
        // Row 1 holds the stun time here. Comparing with a one-element array also demands exactly
        // one stun.
        Assert.Equal(new[] { Level1("Skill_BluntStrike", 1) }, enemy.stuns);
        Assert.Single(enemy.hits);
    }

    [Fact]
    public void DashStrikeMovesTheHeroOntoTheTargetAndStrikesHalfASecondLater()
    {
        var hero = Hero();
        var enemy = Enemy(new Vector3(4f, 1f, 0f));
        var skill = PooledSkills.Make<DashStrike>("Skill_DashStrike");
        Cast(skill, hero, enemy.transform);
        // No step has run yet, so the move must happen inside the cast itself.
        Assert.Equal(enemy.transform.position, hero.transform.position);
        // Checks at 0.4 and 0.6 seconds enclose the strike at half a second.
        host.RunSeconds(0.4f);
        Assert.Empty(enemy.hits);
        host.RunSeconds(0.2f);
        Assert.Equal((int)(100 * Level1("Skill_DashStrike", 0)), enemy.TotalDamage);
    }

    [Fact]
    public void DashStrikeLandsOnATargetAlreadyWithinCastRange()
    {
        // The hero casts it on an enemy inside its execute distance, so the box starts next to the target.
        var hero = Hero();
        var enemy = Enemy(new Vector3(1f, 0f, 0f));
        var skill = PooledSkills.Make<DashStrike>("Skill_DashStrike");
        // Guards the setup: if the settings put the execute distance below 1, the enemy would no
        // longer be within cast range and the test would prove something else.
        Assert.True(1f <= skill.soSkill!.minDistanceToExecute);
        Cast(skill, hero, enemy.transform);
        host.RunSeconds(0.4f);
        Assert.Empty(enemy.hits);
        host.RunSeconds(0.2f);
        Assert.Equal(new[] { ((int)(100 * Level1("Skill_DashStrike", 0)), false) }, enemy.hits);
    }

    [Fact]
    public void DashStrikeWithoutATargetEndsInsteadOfWaitingForever()
    {
        var skill = PooledSkills.Make<DashStrike>("Skill_DashStrike");
        var enemy = Enemy(new Vector3(4f, 1f, 0f));
        Cast(skill, Hero(), enemy.transform);
        // The target is taken away after the cast but before the strike is due. The skill must
        // still switch itself off by 0.6 seconds.
        skill.TargetTransforms = Array.Empty<Transform?>();
        host.RunSeconds(0.6f);
        Assert.False(skill.gameObject.activeSelf);

        var alone = PooledSkills.Make<DashStrike>("Skill_DashStrike");
        // Cast with no target at all, the skill has nothing to wait for and ends on the next step.
        Cast(alone, Hero());
        host.Step();
        Assert.False(alone.gameObject.activeSelf);
    }

    [Fact]
    public void RelentlessChargeCarriesTheHeroThreeUnitsPastTheTarget()
    {
        var hero = Hero();
        var enemy = Enemy(new Vector3(4f, 0f, 0f));
        var skill = PooledSkills.Make<RelentlessCharge>("Skill_RelentlessCharge");
        Cast(skill, hero, enemy.transform);
        host.RunSeconds(0.5f);
        // The full way is 4 units to the target plus 3 beyond it, 7 in all. Even travel would put
        // the hero near 3.5 at half time, and the wide range allows for other pacing.
        Assert.InRange(hero.transform.position.X, 2.5f, 4.5f);
        host.RunSeconds(0.6f);
        Assert.InRange(hero.transform.position.X, 6.8f, 7.01f);
        Assert.Single(enemy.hits);

        // A target on the hero's own spot: no direction, the hero stays put.
        var still = Hero(new Vector3(10f, 0f, 0f));
        var onTop = Enemy(new Vector3(10f, 0f, 0f));
        var again = PooledSkills.Make<RelentlessCharge>("Skill_RelentlessCharge");
        Cast(again, still, onTop.transform);
        host.RunSeconds(1.1f);
        // Normalising a zero-length direction gives NaN, which this exact comparison would catch.
        Assert.Equal(new Vector3(10f, 0f, 0f), still.transform.position);
    }

    [Fact]
    public void WindBladeFiresOneBladePerProjectileItHasAndTheyPassThrough()
    {
        var skill = PooledSkills.Make<WindBlade>("Skill_WindBlade");
        // Cutting the array to two shows that the blade count follows its length. The skill must
        // come with at least two projectiles, since Take returns fewer without complaint.
        skill.projectiles = skill.projectiles.Take(2).ToArray();
        var near = Enemy(new Vector3(1.5f, 0f, 0f), "Near");
        var far = Enemy(new Vector3(3.5f, 0f, 0f), "Far");
        Cast(skill, Hero(), near.transform);
        host.RunSeconds(1f);
        // Two blades, each through both enemies.
        Assert.Equal(2, near.hits.Count);
        Assert.Equal(2, far.hits.Count);
    }

    [Theory]
    [InlineData("Skill_TwinSlash", 2)]
    [InlineData("Skill_MultiStrike", 5)]
    public void ComboSkillsLandEachSubStrikeForTheStrikeDamage(string settings, int strikes)
    {
        var enemy = Enemy(new Vector3(0.6f, 0f, 0f));
        var skill = PooledSkills.Make<ComboStrikeSkill>(settings);
        Cast(skill, Hero(), enemy.transform);
        host.RunSeconds(1.5f);
        // The fraction is dropped for each strike, not for the sum.
        var each = (int)(100 * Level1(settings, 0));
        // The whole sequence is compared, which fixes the number of strikes, the damage of each
        // and the absence of criticals.
        Assert.Equal(Enumerable.Repeat((each, false), strikes), enemy.hits);
        // The sub-strikes are objects of their own and must be switched off again when the combo
        // is over.
        Assert.All(skill.heavyStrikeSkills, s => Assert.False(s.gameObject.activeSelf));
    }

    [Fact]
    public void KnifeThrowCanPickEveryTargetIncludingTheLast()
    {
        var targets = new[] { Enemy(new Vector3(1, 0, 0), "A"), Enemy(new Vector3(0, 1, 0), "B"), Enemy(new Vector3(-1, 0, 0), "C") };
        var skill = PooledSkills.Make<KnifeThrow>("Skill_KnifeThrow");
        Cast(skill, Hero(), targets.Select(t => t.transform).ToArray());
        var picked = new HashSet<int>();
        // Index 2 is the one an upper bound set one too low would never give. With an even choice
        // among three, 200 draws miss an index with a chance far below one in a billion.
        for (var i = 0; i < 200; i++) picked.Add(skill.ChooseTargetIndex(skill.TargetTransforms!));
        Assert.Equal(new[] { 0, 1, 2 }, picked.OrderBy(x => x));
    }

    [Fact]
    public void KnifeThrowStrikesTheClosestWhenNoTargetIsInReach()
    {
        var far = Enemy(new Vector3(9, 0, 0), "Far");
        var closer = Enemy(new Vector3(6, 0, 0), "Closer");
        var skill = PooledSkills.Make<KnifeThrow>("Skill_KnifeThrow");
        // The farther enemy is passed first, so a fallback that simply took index 0 would hit the
        // wrong one.
        Cast(skill, Hero(), far.transform, closer.transform);
        host.RunSeconds(1f);
        Assert.Equal(skill.lightnings.Length, closer.hits.Count);
        Assert.Empty(far.hits);
        Assert.Equal(skill.lightnings.Length, shakes.Count(s => s.intensity > 20f));
    }

    [Fact]
    public void KnifeThrowCallsItsLightningsOneDelayApartAndStopsOnceItsTargetsAreGone()
    {
        var enemy = Enemy(new Vector3(1, 0, 0));
        var skill = PooledSkills.Make<KnifeThrow>("Skill_KnifeThrow");
        // Counts the shakes stronger than 20 as lightning strikes, and counts afresh on each call.
        int Strikes() => shakes.Count(s => s.intensity > 20f);
        // A third lightning must be left over, or the stop checked below would prove nothing.
        Assert.True(skill.lightnings.Length > 2);
        Cast(skill, Hero(), enemy.transform);
        Assert.Equal(1, Strikes());
        // One and a half delays lie midway between the second strike, due after one, and the
        // third, due after two.
        host.RunSeconds(skill.delayBetweenStrike * 1.5f);
        Assert.Equal(2, Strikes());
        skill.SetTargets(Array.Empty<Transform?>());
        host.RunSeconds(1f);
        Assert.Equal(2, Strikes());
    }

    [Theory]
    [InlineData("Skill_Haste", StatusType.IncreaseMovementSpeed)]
    [InlineData("Skill_Empower", StatusType.IncreaseAttackSpeed)]
    [InlineData("Skill_FlameEnchantment", StatusType.IncreaseAttack)]
    public void OverlappingBuffsGiveBackOnlyTheirOwnSlot(string settings, StatusType reported)
    {
        var hero = Hero();
        // Picks the stat the skill under test raises; the last arm serves the flame enchantment.
        FloatStatus Stat() => settings switch
        {
            "Skill_Haste" => hero.status.incMovementSpeed,
            "Skill_Empower" => hero.status.incAspd,
            _ => hero.status.incAttack,
        };
        var v = Level1(settings, 0);
        var a = PooledSkills.Make<StatBuffSkill>(settings);
        var b = PooledSkills.Make<StatBuffSkill>(settings);
        Cast(a, hero);
        host.Step();
        Cast(b, hero);
        // The stat runs v, 2v, v, 2v, v, 0 through the test: overlapping casts add up, and each
        // end takes away one share.
        Assert.Equal(2 * v, Stat().FinalValue, 4);
        a.gameObject.SetActive(false);
        Assert.Equal(v, Stat().FinalValue, 4);
        // The slot list must be empty after the end. A stale index could free a slot that the
        // other buff holds by then.
        Assert.Empty(a.addedBuffIndex);
        // A's next cast takes the free slot and never frees B's.
        Cast(a, hero);
        Assert.Equal(2 * v, Stat().FinalValue, 4);
        b.gameObject.SetActive(false);
        Assert.Equal(v, Stat().FinalValue, 4);
        a.gameObject.SetActive(false);
        Assert.Equal(0f, Stat().FinalValue, 4);
        // Three casts and three ends each report the stat once, which makes six.
        Assert.Equal(6, hero.reported.Count(t => t == reported));
    }

    [Fact]
    public void ABuffEndsAfterItsSkillTimeAndFollowsTheHero()
    {
        var hero = Hero();
        var haste = PooledSkills.Make<Haste>("Skill_Haste");
        Cast(haste, hero);
        // The hero moves after the cast, so the buff matches the anchor only if it follows on each
        // step.
        hero.transform.position = new Vector3(3, 2, 0);
        host.Step();
        Assert.Equal(hero.transform.GetChild(SkillOld.BuffAnchorChildIndex).position, haste.transform.position);
        host.RunSeconds(GameAssets.Get<SOSkill>("Skill_Haste")!.skillTime + 0.05f);
        Assert.False(haste.gameObject.activeSelf);
        Assert.Equal(0f, hero.status.incMovementSpeed.FinalValue);
    }

    [Fact]
    public void FlameEnchantmentLastsItsLevelsTimeWithoutChangingTheSharedSettings()
    {
        var settings = GameAssets.Get<SOSkill>("Skill_FlameEnchantment")!;
        // Row 1 is this skill's duration. Writing 2 gives a known time to test, held between the
        // checks at 1.9 and 2.1 seconds.
        settings.skillParameter[1].parameters[0] = 2f;
        var before = settings.skillTime;
        var hero = Hero();
        var flame = PooledSkills.Make<FlameEnchantment>("Skill_FlameEnchantment");
        Cast(flame, hero);
        // Other casts read the same settings object, so a duration written there would leak into
        // them.
        Assert.Equal(before, settings.skillTime);
        host.RunSeconds(1.9f);
        Assert.True(flame.gameObject.activeSelf);
        host.RunSeconds(0.2f);
        Assert.False(flame.gameObject.activeSelf);
        Assert.Equal(0f, hero.status.incAttack.FinalValue);
    }

    [Fact]
    public void WealthVisionRaisesGoldUntilItEndsEvenWhenSwitchedOffEarly()
    {
        var multipliers = new List<float>();
        WealthVision.OnGoldMultiplierUpdated = multipliers.Add;
        var v = Level1("Skill_WealthVision", 0);
        var a = PooledSkills.Make<WealthVision>("Skill_WealthVision");
        var b = PooledSkills.Make<WealthVision>("Skill_WealthVision");
        Cast(a, Hero());
        Cast(b, Hero());
        a.gameObject.SetActive(false);
        // Another cast still runs: the multiplier stays raised.
        Assert.Equal(new[] { 1f + v, 1f + v }, multipliers);
        // Where there is a parent it goes off first, so the cast can also end by way of its
        // parent.
        b.transform.parent?.gameObject.SetActive(false);
        b.gameObject.SetActive(false);
        Assert.Equal(1f, multipliers[^1]);
        Assert.False(WealthVision.IsAnyCastActive);
    }
}
