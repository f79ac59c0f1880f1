/*
 * Checks the hero's decision loop against dummies that have a billion health and deal no damage,
 * so a fight can run as long as a test needs. Tests set a stat or a permission, step the host, and
 * record what happens through OnAttack, which holds the handler assigned last. A few rules are
 * plain functions, such as AttackIntervalOf and WithComboFinisher, and are checked directly
 * without running any frames.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>The decision loop: targets, the attack cadence, the combo and its finisher, the back stab.</summary>
public sealed class CombatCadenceTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Spawns a target and steps one frame, so each call also moves the game on: of two dummies
    /// made in a row, the first has already lived a frame longer.
    /// </summary>
    private Enemy Dummy(Vector3 at, AIType type = AIType.Static)
    {
        f.enemyStats = new EnemyStatusData(hp: 1_000_000_000, attack: 0, evasion: 0);
        var template = BattleFixture.Template(type, range: 1.2f, aspd: 1f, speed: 2f);
        var e = f.SpawnEnemy(at, template);
        f.host.Step();
        return e;
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0f, 1f)]        // no attack speed: one attack a second, not none
    [InlineData(-3f, 1f)]       // negative: not every frame
    [InlineData(1000f, 0.1f)]   // floored
    [InlineData(float.NaN, 1f)]
    public void AttackIntervalFollowsAttackSpeedWithinSaneBounds(float attackSpeed, float seconds)
    {
        // The interval is one divided by the attack speed. At 1000 that would be 0.001 s, which
        // the floor lifts to 0.1 s.
        Assert.Equal(seconds, AIBase.AttackIntervalOf(attackSpeed), 4);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    public void TheHeroHitsOnceEveryAttackInterval(float attackSpeed, float interval)
    {
        Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        f.Hero.Status.finalAspd.BaseValue = attackSpeed;
        var hits = new List<float>();
        f.Hero.OnAttack = () => hits.Add(Time.time);
        // Three hits span two intervals, so the first may come up to one and a half intervals and
        // half a second late. With an interval of 2 s the run lasts 7.5 s.
        f.host.RunSeconds(interval * 3.5f + 0.5f);

        Assert.True(hits.Count >= 3, $"{hits.Count} hits");
        // Compared to one decimal, because hits fall on whole frames: a gap of 2.017 s still
        // counts as 2.
        for (var i = 1; i < hits.Count; i++) Assert.Equal(interval, hits[i] - hits[i - 1], 1);
    }

    [Fact]
    public void TheComboCyclesItsClipsAndItsThirdHitDealsThirtyPercentMore()
    {
        Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        var states = new List<int>();
        var damages = new List<int>();
        // The clip and the damage are read inside the callback, at the hit itself, before later
        // frames move the combo on.
        f.Hero.OnAttack = () =>
        {
            states.Add(f.Hero.UnitAnimator!.GetCurrentAnimatorStateInfo(0).shortNameHash);
            damages.Add(f.Hero.UnitWeapon!.Damage);
        };
        f.host.RunUntil(() => damages.Count >= 4, 60 * 10);

        Assert.Equal(new[] { AIBase.AttackStateHashes[0], AIBase.AttackStateHashes[1], AIBase.AttackStateHashes[2], AIBase.AttackStateHashes[0] }, states.Take(4));
        var d = damages[0];
        // The combo index counts from zero, so index 2 is the third hit; the fourth starts again
        // with the plain damage.
        Assert.Equal(new[] { d, d, Player.WithComboFinisher(d, 2), d }, damages.Take(4));
        // With a very small damage the bonus rounds to nothing (0.3 × 1 gives 0), and the
        // comparison above would then hold without any finisher.
        Assert.True(damages[2] > d);
    }

    [Theory]
    [InlineData(17, 2, 22)]
    [InlineData(15, 2, 19)]   // 4.5 rounds to the even 4
    [InlineData(17, 0, 17)]
    [InlineData(17, 1, 17)]
    public void ComboFinisherRoundsItsBonusHalvesToEven(int damage, int combo, int expected)
    {
        // For 17 the bonus is 5.1, rounded to 5, which makes 22; the combo indexes 0 and 1 add
        // nothing.
        Assert.Equal(expected, Player.WithComboFinisher(damage, combo));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyABackStabbingUnitDashesIntoItsTargetOnTheThirdHit(bool canBackStab)
    {
        var target = Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        f.Hero.CanBackStab = canBackStab;
        var hits = 0;
        var fastest = 0f;
        f.Hero.OnAttack = () => hits++;
        var body = f.Hero.GetComponent<Rigidbody2D>()!;
        // The condition doubles as a probe: between the third and the fourth hit it keeps the
        // highest speed towards the target, which stands on the positive X side. Starting at the
        // third hit leaves out the approach.
        f.host.RunUntil(() =>
        {
            if (hits >= 3) fastest = MathF.Max(fastest, body.velocity.X);
            return hits >= 4;
        }, 60 * 10);
        if (canBackStab) Assert.True(fastest > 10f, $"fastest {fastest}");
        else Assert.True(fastest < 1f, $"fastest {fastest}");
        Assert.NotNull(target);
    }

    [Fact]
    public void OfTwoTargetsAtOneDistanceTheEarlierInThePoolIsChosen()
    {
        var hero = f.Hero.transform.position;
        // Both offsets are √10, about 3.16, from the hero, so distance alone cannot decide between
        // them.
        var first = Dummy(hero + new Vector3(3f, 1f, 0f));
        Dummy(hero + new Vector3(3f, -1f, 0f));
        f.host.RunSeconds(0.35f);
        Assert.Same(first.transform, f.Hero.AIDestination!.target);
    }

    [Fact]
    public void ATargetThatDiesIsDroppedAtTheNextRefreshAndTheNextOneTaken()
    {
        var hero = f.Hero.transform.position;
        var near = Dummy(hero + new Vector3(1f, 0f, 0f));
        var far = Dummy(hero + new Vector3(4f, 0f, 0f));
        f.host.RunSeconds(0.35f);
        Assert.Same(near.transform, f.Hero.AIDestination!.target);
        // int.MaxValue is about 2.1 billion, more than the dummy's billion health, so one hit
        // kills it.
        near.TakeDamage(int.MaxValue);
        f.host.RunSeconds(0.35f);
        Assert.Same(far.transform, f.Hero.AIDestination!.target);
    }

    [Fact]
    public void AStaticUnitKeepsItsStateAndARoamerNeverAttacks()
    {
        var hero = f.Hero.transform.position;
        var still = Dummy(hero + new Vector3(1f, 0f, 0f));
        var roamer = Dummy(hero + new Vector3(1f, 1f, 0f), AIType.Roaming);
        // The roamer is put into the attack state by hand, to show that even then it strikes no
        // blow.
        roamer.CurrentState = AIState.Attack;
        var roamerHits = 0;
        roamer.OnAttack = () => roamerHits++;
        f.host.RunSeconds(3f);
        Assert.Equal(AIState.Idle, still.CurrentState);
        // A timer still at zero shows that the static unit began no attack, although the hero
        // stands within its range of 1.2.
        Assert.Equal(0f, still.AttackTimer);
        Assert.Equal(0, roamerHits);
    }

    [Fact]
    public void WithoutLeaveToAttackTheHeroStandsIdle()
    {
        Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        f.host.Step();
        f.Hero.CanAttackTarget = false;
        var hits = 0;
        f.Hero.OnAttack = () => hits++;
        f.host.RunSeconds(2f);
        Assert.Equal(0, hits);
        Assert.Equal(AIState.Idle, f.Hero.CurrentState);
    }

    /// <summary>
    /// No frame is stepped here: setting BaseValue has to carry the change through at once. The
    /// animator's attack speed does not go below 1 (0.4 gives 1), and its movement speed stays
    /// between 2 and 5. The mover's speed has no such bounds in these cases and is 1.5 times the
    /// stat, so 7 gives 10.5.
    /// </summary>
    [Fact]
    public void AttackSpeedAndMovementSpeedReachTheAnimatorAndTheMover()
    {
        var hero = f.Hero;
        hero.Status.finalAspd.BaseValue = 0.4f;
        Assert.Equal(1f, hero.UnitAnimator!.GetFloat(AIBase.AttackSpeedParameterHash));
        hero.Status.finalAspd.BaseValue = 1.8f;
        Assert.Equal(1.8f, hero.UnitAnimator.GetFloat(AIBase.AttackSpeedParameterHash), 4);
        hero.Status.finalMovementSpeed.BaseValue = 1f;
        Assert.Equal(2f, hero.UnitAnimator.GetFloat(AIBase.MoveSpeedParameterHash));
        Assert.Equal(1.5f, hero.Pathfinder!.maxSpeed, 4);
        hero.Status.finalMovementSpeed.BaseValue = 7f;
        Assert.Equal(5f, hero.UnitAnimator.GetFloat(AIBase.MoveSpeedParameterHash));
        Assert.Equal(10.5f, hero.Pathfinder.maxSpeed, 4);
    }
}
