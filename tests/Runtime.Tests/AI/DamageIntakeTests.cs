/*
 * Checks how units take hits, heals, stuns and freezes, mainly by calling the unit's methods and
 * then reading its status, its state and the pooled damage texts. Two tests call the static rules
 * for hit chance and defence directly; the others run units in a BattleFixture whose host advances
 * frames only when told to. A test that needs its own enemy stats must set them on the fixture
 * before it calls ReadyEnemy, because spawning and the one step after it fetch them. Damage texts
 * live in the pool with the key 2, 0, 0, which Labels, ActiveTexts and HideTexts all read.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>Hit rolls, defence, damage texts, healing, death and what a hit does to an enemy.</summary>
public sealed class DamageIntakeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so units, pools and settings
    /// changed through the fixture do not reach the next case; Dispose then tears this one down.
    /// </summary>
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Spawns an enemy and runs one frame, which is enough for its stats to arrive when the stage
    /// answers at once. The assertion stops a test early if setup is still pending, since an enemy
    /// without stats ignores hits.
    /// </summary>
    private Enemy ReadyEnemy(Vector3? at = null)
    {
        var e = f.SpawnEnemy(at ?? new Vector3(8f, 4f, 0f));
        f.host.Step();
        Assert.True(e.IsSetupStatusDone);
        return e;
    }

    [Theory]
    [InlineData(100UL, 100UL, 100)] // accuracy at least the evasion always hits
    [InlineData(500UL, 100UL, 100)]
    [InlineData(0UL, 100UL, 51)]    // 1 − 1.01 is floored at 0.5: rolls 0 to 50 land
    [InlineData(0UL, 1000UL, 51)]
    [InlineData(80UL, 100UL, 80)]   // 1 − 0.21 = 0.79: rolls 0 to 79 land
    [InlineData(0UL, 0UL, 100)]     // no evasion, no reduction
    public void HitChanceLandsOnTheRollsTheRuleGives(ulong accuracy, ulong evasion, int landingRolls)
    {
        // The comparison with the roll is inclusive, so a chance of 0.5 lands on 51 of the 100
        // rolls, not 50, and a chance of 1 lands on all of them.
        var chance = AIBase.HitChance(accuracy, evasion);
        Assert.Equal(landingRolls, Enumerable.Range(0, 100).Count(r => r <= chance * 100f));
    }

    /// <summary>
    /// The share taken off is defence divided by damage, at most 0.75. For 100 and 10 it is 0.1,
    /// which leaves 90; for 100 and 100 it would be 1, so the cap leaves 25.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 90)]
    [InlineData(100, 100, 25)]   // capped at 0.75
    [InlineData(100, 5000, 25)]
    [InlineData(100, 0, 100)]
    [InlineData(0, 10, 0)]       // 10 ÷ 0 is infinite: still capped, and 0 stays 0
    [InlineData(0, 0, 0)]        // 0 ÷ 0 is not a number: capped too
    [InlineData(7, 1, 6)]        // 7 − 1 = 6
    [InlineData(int.MaxValue, 0, int.MaxValue)] // no wrap to a negative hit near the 32-bit limit
    public void DefenceReducesDamageUpToThreeQuarters(int damage, int defence, int taken)
    {
        Assert.Equal(taken, AIBase.ReduceByDefence(damage, defence));
    }

    [Fact]
    public void TheHeroTakesDefenceReducedDamageAndShowsIt()
    {
        var hero = f.Hero;
        hero.Status.finalDef.BaseValue = 10;
        var before = hero.Status.hp;
        // Accuracy is 0 here, so the hit is certain only while the hero's evasion is 0 as well.
        // The text must show the reduced 90, not the 100 passed in.
        hero.TakeDamage(100, 0UL, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        Assert.Equal(before - 90UL, hero.Status.hp);
        Assert.Contains(ActiveTexts(), t => t == "90");
    }

    [Fact]
    public void AMissShowsMissAndLeavesHealthAlone()
    {
        // Must be set before ReadyEnemy, which fetches the stats. An evasion this far above an
        // accuracy of 0 pushes the chance down to its floor.
        f.enemyStats = new EnemyStatusData(hp: 100, attack: 1, evasion: 1_000_000);
        var e = ReadyEnemy();
        var misses = 0;
        for (var i = 0; i < 40; i++)
        {
            // Each hit takes at most 1 of the 100 health, so the enemy outlives all 40 and an
            // unchanged value means a miss. With 49 of 100 rolls missing, about 20 misses are
            // expected, and the range of 8 to 32 leaves wide room for luck.
            var before = e.Status.hp;
            e.TakeDamage(1, 0UL, 0f, null, AIBase.DefaultHitEffectPoolId, false);
            if (e.Status.hp == before) misses++;
        }
        Assert.InRange(misses, 8, 32); // about half of the rolls miss at the 0.5 floor
        Assert.Contains(ActiveTexts(), t => t == AIBase.MissText);
    }

    [Fact]
    public void DamageToZeroKillsOnceFadesAndReturnsTheEnemyToItsPool()
    {
        var e = ReadyEnemy();
        var deaths = 0;
        Action<IUnitInfo, EnemyGrade, ulong> onDead = (_, _, _) => deaths++;
        // OnDead is static, so a handler left on it would outlive this test and keep counting
        // deaths in others; the finally block removes it even when an assertion fails.
        Enemy.OnDead += onDead;
        try
        {
            // The hit is larger than the enemy's health. Health is unsigned, so it has to stop at
            // 0 instead of wrapping to a huge number.
            e.TakeDamage(130, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
            Assert.Equal(AIState.Dead, e.CurrentState);
            Assert.Equal(0UL, e.Status.hp);
            // A hit on a dead unit must change nothing: a second death would raise OnDead again
            // and run another win check.
            e.TakeDamage(10, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
            Assert.Equal(1, deaths);
            Assert.Equal(1, f.winChecks);
            Assert.False(e.transform.GetChild(2).gameObject.activeSelf, "the status bar stays up");

            // The wait covers the death animation and the fade after it; only then is the object
            // inactive and free for the pool to hand out again.
            f.host.RunSeconds(UnitAnimations.DeadLength + 1.2f);
            Assert.False(e.gameObject.activeSelf);
            Assert.InRange(e.DroppedCoins, e.coinDrop, e.maxCoinDrop);
        }
        finally
        {
            Enemy.OnDead -= onDead;
        }
    }

    /// <summary>
    /// A negative amount is added to health, and 110 lies above the 100 the enemy starts with, so
    /// this path does not stop at the starting health as Heal stops at its cap.
    /// </summary>
    [Fact]
    public void NegativeDamageRaisesHealth()
    {
        var e = ReadyEnemy();
        e.TakeDamage(-10);
        Assert.Equal(110UL, e.Status.hp);
    }

    [Fact]
    public void HealsStopAtTheCapWithoutAHugeNumberAndNeverRaiseTheDead()
    {
        var hero = f.Hero;
        var cap = hero.Status.finalHp.FinalValue;
        // Only 10 points are missing, so a heal of 50 adds 10, and the text shows the amount
        // gained, not the amount asked for.
        hero.Status.Hp = cap - 10;
        hero.Heal(50);
        Assert.Equal(cap, hero.Status.hp);
        Assert.Contains(ActiveTexts(), t => t == "10");

        // Above the cap (a maximum-health buff ended): back to the cap, no wrapped difference shown.
        HideTexts();
        hero.Status.Hp = cap + 500;
        hero.Heal(50);
        Assert.Equal(cap, hero.Status.hp);
        Assert.Empty(ActiveTexts());

        hero.TakeDamage(int.MaxValue, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        Assert.Equal(AIState.Dead, hero.CurrentState);
        hero.Heal(50);
        Assert.Equal(0UL, hero.Status.hp);
    }

    /// <summary>
    /// The attack stat arrives as a 64-bit number but is used as an int. It has to be clamped to
    /// 2,147,483,647; a plain cast of 5,000,000,000 would keep the low 32 bits and give
    /// 705,032,704.
    /// </summary>
    [Fact]
    public void AnEnemyAttackBeyondThirtyTwoBitsIsTheStrongestHitNotANegativeOne()
    {
        f.enemyStats = new EnemyStatusData(hp: 100, attack: 5_000_000_000UL, evasion: 0);
        var e = ReadyEnemy();
        Assert.Equal(int.MaxValue, e.Status.attack.FinalValue);
    }

    [Theory]
    [InlineData(0f, 1f, 2f)]    // no slow: from the quicker approach down to the template's 2
    [InlineData(-1f, 1f, 1f)]   // a slowing buff of 1 stays on top
    [InlineData(0f, 0.5f, 1f)]  // a field that halved the base keeps it halved
    public void AStruckEnemyWalksAtItsTemplateSpeedWithItsSlowsKept(float slowBuff, float baseFactor, float expected)
    {
        var e = ReadyEnemy();
        Assert.Equal(2f, f.meleeEnemy.baseMovementSpeed);
        if (slowBuff != 0f) e.Status.movementSpeed.AddBuffValue(slowBuff);
        if (baseFactor != 1f) e.Status.movementSpeed.BaseValue *= baseFactor;
        // Before the first hit the pathfinder runs at 1.5 times the final speed, and it follows
        // buffs and base changes without a frame in between. With a buff of -1 the final speed is
        // 2 - 1 = 1, so the enemy approaches at 1.5 and walks at 1 once struck.
        Assert.Equal(1.5f * e.Status.movementSpeed.FinalValue, e.Pathfinder!.maxSpeed, 3);
        e.TakeDamage(1, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        Assert.Equal(expected, e.Pathfinder.maxSpeed, 3);
        // The hit drops only the approach factor. Resetting the base to the template's 2 would
        // undo the halving in the third case.
        Assert.Equal(2f * baseFactor, e.Status.movementSpeed.BaseValue, 3);
        // A second hit changes nothing more.
        e.TakeDamage(1, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        Assert.Equal(expected, e.Pathfinder.maxSpeed, 3);
    }

    [Fact]
    public void AReEnabledPooledEnemyIgnoresHitsUntilItsStatsArrive()
    {
        var e = ReadyEnemy();
        e.TakeDamage(1000);
        f.host.RunSeconds(3f);
        Assert.False(e.gameObject.activeSelf);

        var slowStage = new TaskCompletionSource<EnemyStatusData>();
        var stage = new DelayedStage(slowStage.Task);
        // Subscribed before the object is enabled, because enabling is what asks for the stats.
        // The task stays pending until SetResult, which holds open the gap the test needs.
        AIBase.OnGetStageManager += stage.Answer;
        try
        {
            e.gameObject.SetActive(true);
            // This hit lands in that gap, while the enemy still carries the state of its last
            // life. It must neither kill the enemy nor cost it any of the 100 health that arrives
            // afterwards.
            e.TakeDamage(5, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
            Assert.NotEqual(AIState.Dead, e.CurrentState);
            slowStage.SetResult(new EnemyStatusData(hp: 100, attack: 1, evasion: 0));
            f.host.Step(2);
            Assert.True(e.IsSetupStatusDone);
            Assert.Equal(100UL, e.Status.hp);
        }
        finally
        {
            AIBase.OnGetStageManager -= stage.Answer;
        }
    }

    [Fact]
    public void ADamageTextIsTakenFromThePoolOnlyWhenTheSettingIsOn()
    {
        f.profile.isDamageText = 0;
        var e = ReadyEnemy();
        e.TakeDamage(5, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        f.Hero.Heal(5);
        Assert.Empty(ActiveTexts());

        f.profile.isDamageText = 1;
        e.TakeDamage(5, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, true);
        // Single also proves that the hit with the setting off left no active text. The label is
        // the pooled object's first child, and the label's own first child is the critical mark,
        // shown because the last argument is true.
        var label = f.pools.GetAllPooledObjects(2, 0, 0).Single(o => o.activeSelf).transform.GetChild(0);
        Assert.Equal("5", label.GetComponent<WorldText>()!.text);
        Assert.True(label.GetChild(0).gameObject.activeSelf, "the critical mark is hidden");
        f.host.RunSeconds(1f);
        Assert.Empty(ActiveTexts()); // the text floats away and goes back to its pool
    }

    [Fact]
    public void NumbersOverOneUnitStandClearOfEachOtherAllTheirRiseAndTheHerosLossesHaveAColourOfTheirOwn()
    {
        var e = ReadyEnemy();
        // Six hits of 26 make 156, which would kill an enemy with 100 health and end the test's
        // supply of numbers.
        e.Status.maxHp.BaseValue = 1_000_000UL;
        e.Status.Hp = 1_000_000UL;
        HideTexts();
        // Four equal hits in one frame, two more while the first ones rise.
        for (var i = 0; i < 4; i++) e.TakeDamage(26, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, i == 2);
        f.host.Step(10);
        for (var i = 0; i < 2; i++) e.TakeDamage(26, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        for (var frame = 0; frame < 40; frame++)
        {
            var shown = Labels().ToList();
            // The count is checked only on the first frame, since texts may go back to the pool
            // later. Without it the overlap loop could pass with too few labels to compare.
            if (frame == 0) Assert.Equal(6, shown.Count);
            for (var a = 0; a < shown.Count; a++)
                for (var b = a + 1; b < shown.Count; b++)
                    Assert.False(shown[a].worldRect.Overlaps(shown[b].worldRect), $"two numbers overlap {frame} frames after the hits");
            f.host.Step();
        }
        var dealt = Labels().First().color;

        HideTexts();
        f.Hero.TakeDamage(40, 0UL, 0f, null, AIBase.DefaultHitEffectPoolId, false);
        var taken = Labels().Single().color;
        // Alpha is set to 1 on both sides, so a text's transparency at that moment cannot decide
        // the comparison.
        Assert.Equal(Player.DamageTakenTextColor, taken.WithAlpha(1f));
        Assert.NotEqual(dealt.WithAlpha(1f), taken.WithAlpha(1f));
    }

    [Fact]
    public void NumbersOverUnitsStandingSideBySideStandClearOfEachOther()
    {
        // A pack of foes stands closer than a number is wide: each one's hits would write over its neighbour's.
        var pack = new[] { ReadyEnemy(new Vector3(8f, 4f, 0f)), ReadyEnemy(new Vector3(8.3f, 4.1f, 0f)), ReadyEnemy(new Vector3(8.1f, 3.9f, 0f)) };
        foreach (var e in pack)
        {
            e.Status.maxHp.BaseValue = 1_000_000UL;
            e.Status.Hp = 1_000_000UL;
        }
        HideTexts();
        for (var round = 0; round < 2; round++)
        {
            foreach (var e in pack) e.TakeDamage(30, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
            f.host.Step(5);
        }
        // Three enemies struck in two rounds give six labels, so 15 pairs are compared, across
        // units as well as over one unit.
        var shown = Labels().ToList();
        Assert.Equal(6, shown.Count);
        for (var a = 0; a < shown.Count; a++)
            for (var b = a + 1; b < shown.Count; b++)
                Assert.False(shown[a].worldRect.Overlaps(shown[b].worldRect), "numbers over neighbouring units overlap");
    }

    /// <summary>
    /// The query is lazy and reads the pool anew each time it is enumerated, so callers that
    /// compare labels with each other take a list first.
    /// </summary>
    private IEnumerable<WorldText> Labels() =>
        f.pools.GetAllPooledObjects(2, 0, 0).Where(o => o.activeSelf).Select(o => o.transform.GetChild(0).GetComponent<WorldText>()!);

    [Fact]
    public void AStunLastsItsTimeAndANewerShorterStunReplacesIt()
    {
        var e = ReadyEnemy();
        e.TakeStun(2f, null);
        f.host.RunSeconds(1f);
        e.TakeStun(0.5f, null);
        Assert.Equal(AIState.Stunned, e.CurrentState);
        // The time is now 1.6 s. The newer stun ended at 1.5 s, while the first would have lasted
        // until 2 s, so leaving Stunned here proves the replacement.
        f.host.RunSeconds(0.6f);
        Assert.NotEqual(AIState.Stunned, e.CurrentState);
    }

    [Fact]
    public void AFreezeStopsTheStunRoutineAndHoldsTheUnit()
    {
        var e = ReadyEnemy();
        e.TakeStun(0.5f, null);
        e.TakeFreeze(0.1f, null);
        // One second is well past the stun's 0.5 s, so a stun routine still running would have had
        // time to take the unit out of Frozen.
        f.host.RunSeconds(1f);
        Assert.Equal(AIState.Frozen, e.CurrentState);
        Assert.Equal(Vector2.Zero, e.GetComponent<Rigidbody2D>()!.velocity);
    }

    private IEnumerable<string> ActiveTexts() =>
        f.pools.GetAllPooledObjects(2, 0, 0).Where(o => o.activeSelf).Select(o => o.transform.GetChild(0).GetComponent<WorldText>()!.text);

    /// <summary>
    /// Deactivates the texts at once instead of waiting for them to rise, so that later checks see
    /// only numbers made after this call.
    /// </summary>
    private void HideTexts()
    {
        foreach (var o in f.pools.GetAllPooledObjects(2, 0, 0)) o.SetActive(false);
    }

    /// <summary>
    /// Answers the request for a stage manager immediately, but gives the same caller-controlled
    /// task for any grade and type, so a test decides when the stats arrive.
    /// </summary>
    private sealed class DelayedStage : IStageManager
    {
        private readonly Task<EnemyStatusData> result;

        public DelayedStage(Task<EnemyStatusData> result) => this.result = result;

        public void Answer(Action<IStageManager> callback) => callback(this);

        public Task<EnemyStatusData> GetEnemyStatusDataByStage(EnemyGrade grade, Runtime.ScriptableObjects.AIType type) => result;
    }
}
