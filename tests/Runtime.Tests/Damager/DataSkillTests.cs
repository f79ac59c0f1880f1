/*
 * Covers skills described as lists of steps, where each step waits its delay, picks targets by
 * kind and then deals damage or applies effects. Small helpers build a step, an effect, a skill
 * and a caster with plain defaults, so a test states just what it varies. A cast starts the steps,
 * the host advances simulated frames, and the test units record the hits, effects and pushes they
 * receive. The later tests drive passive skills, whose runs are started by a trigger condition and
 * observed through the steps' callbacks.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>The data-driven skills: step timing, target kinds, damage by caster rarity, effects, pushes and passive triggers.</summary>
public class DataSkillTests : SkillTest
{
    private static readonly Vector2 Area = new(3f, 3f);

    /// <summary>
    /// The mask admits all layers, so when a test sees one side spared, that comes from the skill's
    /// own side check and not from the physics query. The marker array is empty rather than null.
    /// </summary>
    private static SubSkill Step(SubSkillKind kind, SkillTargetKind target, float delay = 0f, float percentage = 1f, params SkillEffect[] effects) => new()
    {
        actionType = kind,
        targetType = target,
        targetLayerMask = Physics2D.AllLayers,
        skillPercentageValue = percentage,
        size = Area,
        delay = delay,
        effects = effects,
        objVfxs = Array.Empty<GameObject>(),
    };

    /// <summary>
    /// The optional numbers are the address of a marker in the object pool; without them the effect
    /// carries an empty address.
    /// </summary>
    private static SkillEffect Effect(SkillEffectType type, params int[] vfxPool) => new() { effectType = type, values = new[] { 1f }, duration = 1f, targetVFXPoolerID = vfxPool };

    /// <summary>
    /// The damage values form the list of the first parameter, from which the caster's rarity picks
    /// one. The steps are assigned in the setup callback.
    /// </summary>
    private static T Data<T>(float skillTime, float[] damageValues, params SubSkill[] steps) where T : ActiveSkill, new() =>
        Build<T>(Settings(skillTime, 1, SkillCastType.Melee, (0f, damageValues)), setup: s => s.subSkills = steps);

    /// <summary>
    /// 101 is odd on purpose of the arithmetic: half of it ends in .5, which makes the rounding
    /// rule visible.
    /// </summary>
    private SkillTestUnit Caster(Rarity rarity = Rarity.Nothing, int finalDamage = 101)
    {
        var c = SkillTestUnit.Make("Caster", Vector3.Zero, PlayerLayer, "PlayerCompanion", finalDamage);
        c.aiData = new SOAI { rarity = rarity };
        return c;
    }

    /// <summary>
    /// Half to even matters in the first row, where rounding away from zero would give 51. Nothing
    /// and Common both use the first of the three values, and a rarity beyond the list falls back
    /// to its last entry: 3 × 101 = 303.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Nothing, 0.5f, 50)]   // 1.0 × 101 × 0.5 = 50.5 → 50
    [InlineData(Rarity.Common, 1f, 101)]
    [InlineData(Rarity.Unique, 1f, 303)]    // rarity 5 with three values uses the third
    public void DamageFollowsTheCastersRarityAndRoundsHalvesToEven(Rarity rarity, float percentage, int expected)
    {
        var enemy = Enemy(new Vector3(1f, 0f, 0f));
        var skill = Data<ActiveSkill>(2f, new[] { 1f, 2f, 3f }, Step(SubSkillKind.Damage, SkillTargetKind.AroundTheCaster, percentage: percentage));
        Cast(skill, Caster(rarity));
        host.Step(2);
        Assert.Equal(new[] { (expected, false) }, enemy.hits);
    }

    /// <summary>
    /// A chance of 1 makes the hit critical without relying on luck. The expected 75 is 50 plus
    /// half of 50, so the base is rounded from 50.5 before the critical share is added; rounding
    /// once at the end would turn 75.75 into 76.
    /// </summary>
    [Fact]
    public void ACriticalSubSkillHitAddsTheCriticalShare()
    {
        var enemy = Enemy(new Vector3(1f, 0f, 0f));
        var caster = Caster();
        caster.status.critChance.BaseValue = 1f;
        caster.status.critDamage.BaseValue = 0.5f;
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, Step(SubSkillKind.Damage, SkillTargetKind.AroundTheCaster, percentage: 0.5f));
        Cast(skill, caster);
        host.Step(2);
        Assert.Equal(new[] { (75, true) }, enemy.hits);
    }

    /// <summary>
    /// Expected counts are in the order near, beside, far. SamePositionAsBefore finds nothing here
    /// because no earlier step has left a position, and the ally and random kinds give a damage
    /// step no targets. Even AllEnemy leaves out the unit at x = 7.
    /// </summary>
    [Theory]
    [InlineData(SkillTargetKind.AroundTheCaster, new[] { 1, 1, 0 })]
    [InlineData(SkillTargetKind.SingleNearestTarget, new[] { 1, 0, 0 })]
    [InlineData(SkillTargetKind.AroundTheTarget, new[] { 1, 1, 0 })]
    [InlineData(SkillTargetKind.AllEnemy, new[] { 1, 1, 0 })]
    [InlineData(SkillTargetKind.SamePositionAsBefore, new[] { 0, 0, 0 })]
    [InlineData(SkillTargetKind.AllAllies, new[] { 0, 0, 0 })]
    [InlineData(SkillTargetKind.RandomAll, new[] { 0, 0, 0 })]
    public void EachAreaKindPicksItsTargets(SkillTargetKind kind, int[] hits)
    {
        var near = Enemy(new Vector3(1f, 0f, 0f), "Near");
        // Close enough to the near enemy and the caster to fall into either area, yet farther away
        // than Near, so the single-target row can tell them apart.
        var beside = Enemy(new Vector3(1.8f, 0.5f, 0f), "Beside");
        var far = Enemy(new Vector3(7f, 0f, 0f), "Far");
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, Step(SubSkillKind.Damage, kind));
        Cast(skill, Caster());
        host.Step(2);
        Assert.Equal(hits, new[] { near.hits.Count, beside.hits.Count, far.hits.Count });
    }

    [Fact]
    public void TheColliderFilterKeepsActiveUnitsOfTheOtherSideInOrder()
    {
        var first = Enemy(new Vector3(1f, 0f, 0f), "First");
        var asleep = Enemy(new Vector3(2f, 0f, 0f), "Inactive");
        asleep.gameObject.SetActive(false);
        var ally = SkillTestUnit.Make("Ally", new Vector3(-1f, 0f, 0f), PlayerLayer, "PlayerCompanion");
        var second = Enemy(new Vector3(3f, 0f, 0f), "Second");
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, Step(SubSkillKind.Damage, SkillTargetKind.AroundTheCaster));
        // The cast comes first because the filter compares sides with the skill's caster, which a
        // skill that was never cast does not have.
        Cast(skill, Caster());
        // One entry for each reason to be dropped (null, inactive, same side) sits between two
        // valid enemies, so both the filtering and the kept order show.
        var found = new Collider2D?[] { first.GetComponent<Collider2D>(), null, asleep.GetComponent<Collider2D>(), ally.GetComponent<Collider2D>(), second.GetComponent<Collider2D>() };
        Assert.Equal(new[] { "First", "Second" }, skill.GetFilteredRealEnemyCollider2ds(found).Select(c => c.gameObject.name));
        Assert.Empty(skill.GetFilteredRealEnemyCollider2ds(null));
    }

    [Fact]
    public void ALaterStepCanRepeatTheQueryWhereTheTargetStood()
    {
        var near = Enemy(new Vector3(1f, 0f, 0f));
        var skill = Data<ActiveSkill>(2f, new[] { 1f },
            Step(SubSkillKind.Damage, SkillTargetKind.AroundTheTarget),
            Step(SubSkillKind.Damage, SkillTargetKind.SamePositionAsBefore, delay: 0.1f));
        // The second step reuses the position found by the first, so the enemy, which has not
        // moved, is hit twice. Running 0.3 seconds leaves ample time for the 0.1 delay.
        Cast(skill, Caster());
        host.RunSeconds(0.3f);
        Assert.Equal(2, near.hits.Count);
    }

    [Fact]
    public void AnEffectOnTheMainCharacterReachesTheHeroWithoutAPush()
    {
        var hero = Hero(new Vector3(-3f, 0f, 0f));
        manager.player = hero;
        var fx = Effect(SkillEffectType.FinalDamageIncrease);
        var step = Step(SubSkillKind.Effect, SkillTargetKind.MainCharacter, effects: fx);
        // A push is requested on purpose, to show that a step aimed at the hero ignores it.
        step.isUsingForce = true;
        step.forcePower = 5f;
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, step);
        Cast(skill, Caster(Rarity.Rare));
        host.Step(2);
        // The effect arrives with the rarity of the caster, Rare, and the last number, the count
        // of marker objects, is 0 because the effect has no pool address.
        Assert.Equal(new[] { (SkillEffectType.FinalDamageIncrease, Rarity.Rare, 1f, 0) }, hero.effects);
        Assert.Empty(hero.forces);
    }

    [Fact]
    public void GroupKindsPickTheHeroAndTheCompanionsByType()
    {
        var hero = Hero(new Vector3(-3f, 0f, 0f));
        var melee = SkillTestUnit.Make("Melee", new Vector3(-2f, 1f, 0f), PlayerLayer, "PlayerCompanion");
        var ranged = SkillTestUnit.Make("Ranged", new Vector3(-2f, -1f, 0f), PlayerLayer, "PlayerCompanion");
        melee.companionData = new PlayerCompanionData { soCompanionData = new SOCompanionData { data = { soAI = new SOAI { type = AIType.Melee } } } };
        ranged.companionData = new PlayerCompanionData { soCompanionData = new SOCompanionData { data = { soAI = new SOAI { type = AIType.Ranged } } } };
        manager.player = hero;
        // The gap stands for an empty companion slot, which target picking has to skip without
        // failing.
        manager.companions = new IUnitInfo?[] { melee, null, ranged };
        var skill = Data<ActiveSkill>(2f, new[] { 1f },
            Step(SubSkillKind.Effect, SkillTargetKind.AllAllies, effects: Effect(SkillEffectType.Heal)),
            Step(SubSkillKind.Effect, SkillTargetKind.CompanionTypeRanged, effects: Effect(SkillEffectType.Regeneration)));
        Cast(skill, Caster());
        host.Step(3);
        // The ranged companion receives both effects in step order; the hero and the melee
        // companion match just the first step.
        Assert.Equal(new[] { SkillEffectType.Heal }, hero.effects.Select(e => e.type));
        Assert.Equal(new[] { SkillEffectType.Heal }, melee.effects.Select(e => e.type));
        Assert.Equal(new[] { SkillEffectType.Heal, SkillEffectType.Regeneration }, ranged.effects.Select(e => e.type));
    }

    /// <summary>
    /// Expected counts are in the order hero, melee, ranged, caster. The caster is not in the
    /// manager's companion list, so AllAllies passes it by, and so does CompanionTypeRanged
    /// although its own type is Ranged. RandomAlly picks nobody.
    /// </summary>
    [Theory]
    [InlineData(SkillTargetKind.Caster, new[] { 0, 0, 0, 1 })]
    [InlineData(SkillTargetKind.MainCharacter, new[] { 1, 0, 0, 0 })]
    [InlineData(SkillTargetKind.AllAllies, new[] { 1, 1, 1, 0 })]
    [InlineData(SkillTargetKind.CompanionTypeMelee, new[] { 0, 1, 0, 0 })]
    [InlineData(SkillTargetKind.CompanionTypeRanged, new[] { 0, 0, 1, 0 })]
    [InlineData(SkillTargetKind.CasterRace, new[] { 0, 1, 0, 0 })]
    [InlineData(SkillTargetKind.RandomAlly, new[] { 0, 0, 0, 0 })]
    public void EachGroupKindPicksItsUnits(SkillTargetKind kind, int[] expected)
    {
        SOCompanionData Companion(AIType type, CompanionRace race) => new() { data = { soAI = new SOAI { type = type }, race = race } };
        var hero = Hero(new Vector3(-3f, 0f, 0f));
        var melee = SkillTestUnit.Make("Melee", new Vector3(-2f, 1f, 0f), PlayerLayer, "PlayerCompanion");
        var ranged = SkillTestUnit.Make("Ranged", new Vector3(-2f, -1f, 0f), PlayerLayer, "PlayerCompanion");
        melee.companionData = new PlayerCompanionData { soCompanionData = Companion(AIType.Melee, CompanionRace.Bieti) };
        ranged.companionData = new PlayerCompanionData { soCompanionData = Companion(AIType.Ranged, CompanionRace.Chaus) };
        manager.player = hero;
        manager.companions = new IUnitInfo?[] { melee, ranged };
        var caster = Caster();
        // Ranged by type but Bieti by race, so the CasterRace row can reach the melee companion
        // only through the race.
        caster.companionData = new PlayerCompanionData { soCompanionData = Companion(AIType.Ranged, CompanionRace.Bieti) };
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, Step(SubSkillKind.Effect, kind, effects: Effect(SkillEffectType.Heal)));
        Cast(skill, caster);
        host.Step(2);
        Assert.Equal(expected, new[] { hero.effects.Count, melee.effects.Count, ranged.effects.Count, caster.effects.Count });
    }

    [Fact]
    public void DebuffsAndPushesReachOnlyTheOtherSide()
    {
        var enemy = Enemy(new Vector3(1f, 0f, 0f));
        var ally = SkillTestUnit.Make("Ally", new Vector3(-1f, 0f, 0f), PlayerLayer, "PlayerCompanion");
        // One harmful and one helpful effect in the same step, whose area holds an enemy and an
        // ally: the stun must be held back from the ally while the speed increase reaches both.
        var step = Step(SubSkillKind.Effect, SkillTargetKind.AroundTheCaster, effects: new[] { Effect(SkillEffectType.Stun), Effect(SkillEffectType.FinalASPDIncrease) });
        step.isUsingForce = true;
        step.isForceAway = true;
        step.forcePower = 4f;
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, step);
        Cast(skill, Caster());
        host.Step(2);
        Assert.Equal(new[] { SkillEffectType.Stun, SkillEffectType.FinalASPDIncrease }, enemy.effects.Select(e => e.type));
        // The unit records the power unchanged, with false as the flag for a step that has
        // isForceAway set.
        Assert.Equal(new[] { (false, 4f) }, enemy.forces);
        Assert.Equal(new[] { SkillEffectType.FinalASPDIncrease }, ally.effects.Select(e => e.type));
        Assert.Empty(ally.forces);
    }

    /// <summary>
    /// There is no enemy in the scene. The two intensities differ so that the single recorded
    /// shake, 9, can be traced to the effect step; a damage step without targets stops before its
    /// shake of 7.
    /// </summary>
    [Fact]
    public void WithoutAnEnemyADamageStepDoesNothingWhileAnEffectStepStillShakes()
    {
        var damage = Step(SubSkillKind.Damage, SkillTargetKind.AroundTheTarget);
        damage.camShakeIntensity = 7f;
        var effect = Step(SubSkillKind.Effect, SkillTargetKind.AroundTheTarget);
        effect.camShakeIntensity = 9f;
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, damage, effect);
        Cast(skill, Caster());
        host.Step(3);
        Assert.Equal(new[] { (9f, 0f) }, shakes);
    }

    [Fact]
    public void StepsWaitTheirDelayFromTheEndOfThePreviousOne()
    {
        var ran = new List<float>();
        // A step of kind Nothing still calls OnSubSkillExecuted, which makes it a bare probe for
        // timing.
        var first = Step(SubSkillKind.Nothing, SkillTargetKind.Nothing);
        first.OnSubSkillExecuted = () => ran.Add(Time.time);
        var second = Step(SubSkillKind.Nothing, SkillTargetKind.Nothing, delay: 0.5f);
        second.OnSubSkillExecuted = () => ran.Add(Time.time);
        var skill = Data<ActiveSkill>(2f, new[] { 1f }, first, second);
        var start = Time.time;
        Cast(skill, Caster());
        host.RunSeconds(1f);
        Assert.Equal(2, ran.Count);
        // The first step has no delay and runs within a frame or so. The second is measured from
        // the first, not from the cast, and the upper bound allows for the delay ending between
        // two frames.
        Assert.InRange(ran[0] - start, 0f, 0.02f);
        Assert.InRange(ran[1] - ran[0], 0.5f, 0.55f);
    }

    [Fact]
    public void ASkillWithoutStepsOrCutShortRunsNoMoreSteps()
    {
        // With no steps at all, the skill still has to end by its own time of 0.2 seconds.
        var empty = Data<ActiveSkill>(0.2f, new[] { 1f });
        Cast(empty, Caster());
        host.RunSeconds(0.3f);
        Assert.False(empty.gameObject.activeSelf);

        var ran = 0;
        // The delay of 1 second exceeds the skill time of 0.5, so the skill is switched off while
        // the step is waiting. The run of 1.5 seconds goes past both, which would expose a step
        // that outlived its skill.
        var late = Step(SubSkillKind.Nothing, SkillTargetKind.Nothing, delay: 1f);
        late.OnSubSkillExecuted = () => ran++;
        var cut = Data<ActiveSkill>(0.5f, new[] { 1f }, late);
        Cast(cut, Caster());
        host.RunSeconds(1.5f);
        Assert.Equal(0, ran);
        Assert.False(cut.gameObject.activeSelf);
    }

    [Fact]
    public void AnEffectMarkerComesFromItsPoolOnlyWithAFullAddress()
    {
        var pooler = new GameObject("Pooler").AddComponent<ObjectPoolerManager>();
        var kind = new ObjectPoolItemType();
        // Builds the smallest pool that can be addressed: one type holding one group with one
        // item, reached by the indexes 0, 0, 0.
        kind.poolItemGroups.Add(new PoolItemGroup());
        kind.poolItemGroups[0].poolItemDetails.Add(new PoolItemDetail(new Prefab("Marker", () => new GameObject("Marker")), 2, true));
        pooler.itemsToPool.Add(kind);
        DamagerBase.SharedObjectPooler = pooler;
        var enemy = Enemy(new Vector3(1f, 0f, 0f));
        var skill = Data<ActiveSkill>(2f, new[] { 1f },
            Step(SubSkillKind.Effect, SkillTargetKind.AroundTheCaster, effects: new[] { Effect(SkillEffectType.Burn, 0, 0), Effect(SkillEffectType.Burn, 0, 0, 0) }));
        Cast(skill, Caster());
        host.Step(2);
        // Two indexes are an incomplete address and bring no marker, three bring one. The effect
        // itself is applied in both cases.
        Assert.Equal(new[] { 0, 1 }, enemy.effects.Select(e => e.objects));
    }

    private PassiveSkill Passive(SkillTriggerCondition condition, bool again, float interval, out List<float> runs, params SubSkill[] steps)
    {
        // An out parameter cannot be captured by a lambda, so the callbacks write to this local
        // list, which is the same object the caller receives.
        var list = new List<float>();
        // Replaces the callback of every step, so a run of a two-step passive adds two time
        // stamps.
        for (var i = 0; i < steps.Length; i++) steps[i].OnSubSkillExecuted = () => list.Add(Time.time);
        runs = list;
        return Build<PassiveSkill>(Settings(1f, 1, SkillCastType.Buff, (0f, new[] { 1f })), setup: s =>
        {
            s.subSkills = steps;
            s.skillTriggerConditionAtRuntime = condition;
            s.canBeTriggeredMultipleTimes = again;
            s.timeIntervalBeforeTrigger = interval;
        });
    }

    [Fact]
    public void AOnceOnlyPassiveRunsOncePerStageAndStaysOnItsCaster()
    {
        var caster = Caster();
        var passive = Passive(SkillTriggerCondition.Anytime, false, 0f, out var runs, Step(SubSkillKind.Nothing, SkillTargetKind.Nothing));
        Cast(passive, caster);
        host.RunSeconds(2f);
        // Two seconds exceed the skill time of 1, yet the passive has run once and is still
        // active: unlike an active skill, it is not ended by its skill time.
        Assert.Single(runs);
        Assert.True(passive.gameObject.activeSelf);
        Assert.Same(caster.transform, passive.transform.parent);
        // The stage restarts: the skill switches off, and the next stage's cast runs it again.
        manager.OnStageRestarting?.Invoke(GameMode.Normal, 1, 2);
        Assert.False(passive.gameObject.activeSelf);
        // The handler must be gone once the skill is off; otherwise a later cast would add a
        // second one to the same event.
        Assert.Null(manager.OnStageRestarting);
        Cast(passive, caster);
        host.Step(2);
        // The list still holds the stamp of the first stage, so one more run makes two.
        Assert.Equal(2, runs.Count);
    }

    [Fact]
    public void ARepeatablePassiveFinishesEachRunBeforeStartingAgain()
    {
        var passive = Passive(SkillTriggerCondition.Anytime, true, 0f, out var runs,
            Step(SubSkillKind.Nothing, SkillTargetKind.Nothing),
            Step(SubSkillKind.Nothing, SkillTargetKind.Nothing, delay: 0.2f));
        // Each run takes at least the 0.2 second delay of its second step, so about four or five
        // runs fit into one second, at two stamps each.
        Cast(passive, Caster());
        host.RunSeconds(1f);
        // Both steps of every run, never the first one alone frame after frame.
        Assert.InRange(runs.Count, 6, 10);
        // A gap of 0.2 or more proves that the delayed second step was waited for, and no gap
        // above 0.3 proves that the runs follow each other without a pause.
        var gaps = runs.Zip(runs.Skip(1), (a, b) => b - a).ToArray();
        Assert.DoesNotContain(gaps, g => g > 0.3f);
        Assert.Contains(gaps, g => g >= 0.2f);
    }

    [Fact]
    public void AnIntervalPassiveRunsEveryIntervalUntilTheStageEnds()
    {
        var passive = Passive(SkillTriggerCondition.TimeInterval, true, 3f, out var runs, Step(SubSkillKind.Nothing, SkillTargetKind.Nothing));
        Cast(passive, Caster());
        host.RunSeconds(9.5f);
        // Runs fall at about 3, 6 and 9 seconds: the interval is waited for before the first run
        // too. After the stage ends, six more seconds would have room for two further runs, and
        // none may come.
        Assert.Equal(3, runs.Count);
        manager.stageEnded = true;
        host.RunSeconds(6f);
        Assert.Equal(3, runs.Count);
    }

    [Fact]
    public void ACriticalPassiveRunsWhenItsCasterLandsACritical()
    {
        var caster = Caster();
        var passive = Passive(SkillTriggerCondition.WhenCasterDealCRIT, true, 0f, out var runs, Step(SubSkillKind.Nothing, SkillTargetKind.Nothing));
        Cast(passive, caster);
        host.Step(3);
        // The cast alone must not start a run; the condition waits for the caster's critical
        // event.
        Assert.Empty(runs);
        caster.OnCritHit?.Invoke();
        host.Step(2);
        Assert.Single(runs);
        passive.gameObject.SetActive(false);
        // Switching the passive off detaches it from the caster, so later critical hits cannot
        // start a skill that is back in its pool.
        Assert.Null(caster.OnCritHit);
    }
}
