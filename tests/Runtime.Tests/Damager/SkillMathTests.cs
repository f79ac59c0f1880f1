/*
 * Pins the arithmetic that turns damage stats, level tables and directions into whole-number hits,
 * parameter values and angles. The tests call the static SkillMath methods and
 * ArcherSkill01.SpreadAngle directly, without an engine host. StatusOf supplies the stats and
 * fresh SOSkill objects supply the parameter tables, so no test depends on another's state.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

public class SkillMathTests
{
    private static Status StatusOf(int finalDamage, int finalCritDamage)
    {
        var s = new Status();
        s.finalDamage.BaseValue = finalDamage;
        s.finalCritDamage.BaseValue = finalCritDamage;
        return s;
    }

    /// <summary>
    /// The product is rounded once, half to even: 2.5 × 1 gives 2 where rounding halves up would
    /// give 3, and 3.5 × 1 gives 4 where truncating would give 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1, 2)]   // halves go to the even neighbour
    [InlineData(3.5f, 1, 4)]
    [InlineData(0.5f, 101, 50)] // 50.5
    [InlineData(1.5f, 3, 4)]    // 4.5
    [InlineData(1.2f, 10, 12)]
    public void ClassDamageRoundsHalvesToEven(float value, int finalDamage, int expected) =>
        Assert.Equal(expected, SkillMath.ClassDamage(StatusOf(finalDamage, 0), value));

    /// <summary>
    /// The plain hit is rounded before the critical share is taken from it: 1 × 101 × 0.5 = 50.5
    /// becomes 50, and 50 × 0.5 adds 25.
    /// </summary>
    [Theory]
    [InlineData(1f, 101, 0.5f, false, 0.5f, 50)]
    [InlineData(1f, 101, 0.5f, true, 0.5f, 75)]   // 50 + 25
    [InlineData(2f, 10, 1f, true, 0.25f, 25)]     // 20 + 5
    [InlineData(1f, 0, 1f, true, 1f, 0)]
    public void SubSkillDamageAddsTheCriticalShareOfTheRoundedHit(float value, int finalDamage, float percentage, bool critical, float critDamage, int expected) =>
        Assert.Equal(expected, SkillMath.SubSkillDamage(value, finalDamage, percentage, critical, critDamage));

    [Fact]
    public void StrikeDropsTheFractionAndACriticalKeepsTheMultiplierAndIsNeverWeaker()
    {
        // 1000 × 1.9999 = 1999.9 is cut to 1999, not rounded to 2000; the 1500 critical damage
        // plays no part in a plain strike.
        Assert.Equal(1999, SkillMath.StrikeDamage(StatusOf(1000, 1500), false, 1.9999f));
        // The critical strike takes the level value too: 1,500 × 2 rather than a flat 1,500.
        Assert.Equal(3000, SkillMath.StrikeDamage(StatusOf(1000, 1500), true, 2f));
        // A critical damage below the final damage never gives less than a plain strike.
        Assert.Equal(2000, SkillMath.StrikeDamage(StatusOf(1000, 500), true, 2f));
    }

    [Fact]
    public void DamageSaturatesInsteadOfWrapping()
    {
        // The product is about five times what an int holds, so it must be clamped before the
        // conversion.
        Assert.Equal(int.MaxValue, SkillMath.StrikeDamage(StatusOf(int.MaxValue, int.MaxValue), true, 5f));
        Assert.Equal(int.MaxValue, SkillMath.SubSkillDamage(1f, int.MaxValue, 1f, true, 1f));
        // NaN has no whole value and counts as no damage.
        Assert.Equal(0, SkillMath.Truncate(float.NaN));
    }

    /// <summary>
    /// Levels count from 1, so level n reads index n − 1, held within that parameter's own array:
    /// level 3 on the two-value parameter wants index 2 and gets index 1, 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.5f)]   // level 0 uses the first value
    [InlineData(1, 0, 1.5f)]
    [InlineData(9, 0, 2.4f)]   // past the last value: the last
    [InlineData(3, 1, 0.7f)]   // a shorter parameter clamps on its own length
    [InlineData(3, 2, 0f)]     // a parameter without values
    [InlineData(3, 7, 0f)]     // a parameter the skill does not have
    public void ValueOfClampsTheLevelPerParameter(int level, int parameter, float expected)
    {
        var skill = new SOSkill();
        skill.skillParameter.Add(new SkillDetails { parameters = new[] { 1.5f, 1.8f, 2.1f, 2.4f } });
        skill.skillParameter.Add(new SkillDetails { parameters = new[] { 0.5f, 0.7f } });
        // The flat value of 3 is there to show that an empty level array gives 0 and does not fall
        // back to it.
        skill.skillParameter.Add(new SkillDetails { parameter = 3f, parameters = Array.Empty<float>() });
        Assert.Equal(expected, SkillMath.ValueOf(skill, parameter, level), 4);
    }

    [Fact]
    public void FlatValuesAndFacing()
    {
        var skill = new SOSkill();
        skill.skillParameter.Add(new SkillDetails { parameter = 0.25f, parameters = new[] { 1f } });
        // The flat value wins here although a level value of 1 exists; a missing parameter or a
        // null skill gives 0.
        Assert.Equal(0.25f, SkillMath.FlatValueOf(skill, 0));
        Assert.Equal(0f, SkillMath.FlatValueOf(skill, 1));
        Assert.Equal(0f, SkillMath.FlatValueOf(null, 0));
        // Up axis turned towards a target straight right is -90 degrees; straight up is 0.
        Assert.Equal(-90f, SkillMath.FacingDegrees(default, new System.Numerics.Vector3(1, 0, 0)), 3);
        Assert.Equal(0f, SkillMath.FacingDegrees(default, new System.Numerics.Vector3(0, 1, 0)), 3);
    }

    [Theory]
    [InlineData(5, 10f, new[] { -5f, -2.5f, 0f, 2.5f, 5f })]
    [InlineData(1, 10f, new[] { 0f })]
    [InlineData(2, 30f, new[] { -15f, 15f })]
    public void ArrowsFanEvenlyAndALoneArrowFliesStraight(int count, float spread, float[] expected)
    {
        // The spread is the whole angle between the outer arrows: five arrows over 10 degrees
        // start at −5 and step by 10 / 4 = 2.5. A single arrow has no gaps to divide by and gets
        // 0.
        for (var j = 0; j < count; j++) Assert.Equal(expected[j], ArcherSkill01.SpreadAngle(j, count, spread), 3);
    }
}
