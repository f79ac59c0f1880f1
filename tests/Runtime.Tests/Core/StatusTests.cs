/*
 * Exercises the stat container of a unit, each test on a fresh Status, so nothing carries over
 * between them. Combat power and hp are checked through the callbacks they raise, typed stat
 * lookup through reference identity, and buff clearing through the recomputed final values. The
 * lookup tests matter most for a change to StatusType, since a stat asked for under the wrong
 * value type must come back empty instead of being converted.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Tests.Core;

public sealed class StatusTests
{
    /// <summary>
    /// The rows separate the two conditions: 500 to 500 with notify on stays silent because nothing
    /// changed, and 500 to 600 with notify off stays silent because nobody asked. The value itself
    /// is stored in all three cases.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, false)]
    [InlineData(500, 600, false, false)]
    [InlineData(500, 600, true, true)]
    public void CombatPowerIsToldOnlyWhenAskedAndChanged(int before, int after, bool notify, bool told)
    {
        var status = new Status();
        status.SetCombatPower(before, false);
        (int, int)? seen = null;
        // Hooked up after the first SetCombatPower, so the setup write cannot be mistaken for the
        // one under test.
        status.OnCombatPowerUpdated = (o, n) => seen = (o, n);
        status.SetCombatPower(after, notify);
        Assert.Equal(after, status.CombatPower);
        Assert.Equal(told ? (before, after) : null, seen);
    }

    [Fact]
    public void StatsAreFoundOnlyUnderTheirOwnKind()
    {
        var s = new Status { combatPower = 77 };
        Assert.Same(s.attack, s.GetStatusByType<IntStatus>(StatusType.Attack));
        Assert.Null(s.GetStatusByType<FloatStatus>(StatusType.Attack));
        Assert.Same(s.maxHp, s.GetStatusByType<UlongStatus>(StatusType.Hp));
        Assert.Same(s.finalAspd, s.GetStatusByType<FloatStatus>(StatusType.FinalAttackSpeed));
        Assert.Same(s.incFinalDefense, s.GetStatusByType<FloatStatus>(StatusType.IncreaseFinalDef));
        // These kinds have no stat object under any of the three wrapper types, so callers have to
        // handle null.
        foreach (var type in new[] { StatusType.FinalAccuracy, StatusType.AbilityMultiplier, StatusType.Level, StatusType.FinalAtk })
        {
            Assert.Null(s.GetStatusByType<IntStatus>(type));
            Assert.Null(s.GetStatusByType<FloatStatus>(type));
            Assert.Null(s.GetStatusByType<UlongStatus>(type));
        }
        // Combat power is a plain int rather than a stat object, so it is read with int. Asking
        // for Attack the same way gives the default 0, not the attack value.
        Assert.Equal(77, s.GetStatusByType<int>(StatusType.CombatPower));
        Assert.Equal(0, s.GetStatusByType<int>(StatusType.Attack));
    }

    [Fact]
    public void ClearingAllBuffsKeepsTheLongLivedMultipliers()
    {
        using var _ = new LogCapture();
        var s = new Status();
        s.attack.AddBuffValue(5);
        s.incSkillDamage.AddBuffValue(0.5f);
        s.finalAccuracy.AddBuffValue(9);
        s.incFinalDamage.AddBuffValue(0.25f);
        s.finalCritDamage.AddBuffValue(40);
        s.healEffect.AddBuffValue(0.1f);
        // Attack, skill damage and accuracy drop to zero, while final damage, critical damage and
        // heal effect keep their buffs. A stat added to the clearing has to be put on one side
        // deliberately.
        s.ClearAllBuffValues();
        Assert.Equal(0, s.attack.FinalValue);
        Assert.Equal(0f, s.incSkillDamage.FinalValue);
        Assert.Equal(0UL, s.finalAccuracy.FinalValue);
        Assert.Equal(0.25f, s.incFinalDamage.FinalValue);
        Assert.Equal(40, s.finalCritDamage.FinalValue);
        Assert.Equal(0.1f, s.healEffect.FinalValue);
    }

    [Fact]
    public void EveryHpWriteTellsTheListeners()
    {
        var s = new Status();
        var told = 0;
        void Handler() => told++;
        s.SubscribeHpUpdated(Handler);
        s.Hp = 10;
        // Writing an unchanged 10 still notifies, which is why two calls are expected; the write
        // of 3 comes after unsubscribing.
        s.Hp = 10;
        s.UnsubscribeHpUpdated(Handler);
        s.Hp = 3;
        Assert.Equal(2, told);
        Assert.Equal(3UL, s.Hp);
    }
}
