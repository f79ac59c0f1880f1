/*
 * Checks how a skill looks up its parameters by role and by level, and which defaults a new skill
 * starts with. Skill builds a fresh asset with two parameters of three levels each and a role list
 * that names the same role twice. A role gives an index, or -1 when it is not listed, and a
 * parameter index with a level gives a value.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SOSkillTests
{
    /// <summary>
    /// The repeated role shows which entry wins, and the lone parameter value of 9 differs from the
    /// numbers beside it, so reading it in place of the per-level array would show.
    /// </summary>
    private static SOSkill Skill() => new()
    {
        skillParameterIndexDatas = new[]
        {
            new SkillParameterIndexData { skillParameterType = SkillParameterType.EffectIndex0Value, index = 2 },
            new SkillParameterIndexData { skillParameterType = SkillParameterType.EffectIndex0Value, index = 5 },
        },
        skillParameter = new List<SkillDetails>
        {
            new() { parameters = new[] { 1f, 2f, 3f } },
            new() { parameter = 9f, parameters = new[] { 10f, 20f, 30f } },
        },
    };

    [Theory]
    [InlineData(SkillParameterType.EffectIndex0Value, 2)]
    [InlineData(SkillParameterType.EffectIndex1Duration, -1)]
    [InlineData(SkillParameterType.Damage, -1)]
    public void ParameterRolesTakeTheFirstEntry(SkillParameterType type, int expected) =>
        Assert.Equal(expected, Skill().GetSkillParameterIndex(type));

    /// <summary>
    /// Levels count from 1 while the array counts from 0: parameter 1 at level 2 reads
    /// parameters[1], which is 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f)]
    [InlineData(0, 3, 3f)]
    [InlineData(1, 2, 20f)]
    public void ParameterValuesAreReadByLevel(int parameter, int level, float expected) =>
        Assert.Equal(expected, Skill().GetSkillParameterValueByLevel(parameter, level));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 4)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void ValuesOutsideTheAuthoredOnesAreLoggedAndZero(int parameter, int level)
    {
        // The capture has to be open before the lookup, because the error is logged during that
        // call. Levels 0 and 4 fall on either side of the three values, and parameters -1 and 2 on
        // either side of the two entries.
        using var capture = new LogCapture();
        Assert.Equal(0f, Skill().GetSkillParameterValueByLevel(parameter, level));
        Assert.True(capture.Contains("has no value for parameter", Ziradodu.Engine.LogType.Error));
    }

    [Fact]
    public void ANewSkillHasItsDefaultsAndItsTimeIsShared()
    {
        var skill = new SOSkill();
        Assert.Equal(1.25f, skill.minDistanceToExecute);
        // The level cap is 8 even though the parameter list is still empty, so here it does not
        // come from the number of values.
        Assert.Equal(8, skill.MaxLevel);
        Assert.Equal(new int[3], skill.skillPoolerID);
        Assert.Equal(new int[3], skill.skillMuzzlePoolerID);
        Assert.Equal(new int[3], skill.skillHitPoolerID);
        Assert.Empty(skill.skillParameter);
        skill.SkillTime = 4f;
        Assert.Equal(4f, skill.skillTime);
    }
}
