/*
 * Checks the lookups on the AI, player and growth data objects: experience rows by level, base
 * stats by type, ticket caps, starting dungeon keys and unset growth levels. Each test fills in
 * only the fields it needs and calls the object directly, with no engine host.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SOAITests
{
    /// <summary>
    /// Builds one row per level in the order given. The experience value is the same throughout
    /// because only the level decides the index.
    /// </summary>
    private static SOAIGlobalSetting Table(params int[] levels) =>
        new() { expTable = levels.Select(l => new Exp { level = l, experiences = 10 }).ToList() };

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, -1)]
    [InlineData(-1, -1)]
    public void ConsecutiveLevelsFindTheirOwnRow(int level, int expected) =>
        Assert.Equal(expected, Table(1, 2, 3).GetExpTableIndexByLevel(level));

    /// <summary>
    /// The match is the first row whose level is at or above the one asked for: with rows 1, 5 and
    /// 10, level 3 gives index 1 and level 7 gives index 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(7, 2)]
    [InlineData(5, 1)]
    public void LevelGapsFindTheRowThatSpansThem(int level, int expected) =>
        Assert.Equal(expected, Table(1, 5, 10).GetExpTableIndexByLevel(level));

    [Fact]
    public void BaseStatsAreReadByType()
    {
        // 2 to the power 40 is 1099511627776, which a float holds exactly, so the comparison needs
        // no tolerance.
        var ai = new SOAI { baseAtk = 12, baseMaxHp = 1UL << 40, baseAccuracy = 7, baseIncExpGain = 1.5f };
        Assert.Equal(12f, ai.GetBaseStatValueByStatType(StatusType.Attack));
        Assert.Equal(1099511627776f, ai.GetBaseStatValueByStatType(StatusType.Hp));
        Assert.Equal(7f, ai.GetBaseStatValueByStatType(StatusType.Accuracy));
        Assert.Equal(1.5f, ai.GetBaseStatValueByStatType(StatusType.IncreaseExpGain));
    }

    [Theory]
    [InlineData(StatusType.IncreaseFinalHp)]
    [InlineData(StatusType.FinalDamage)]
    public void TypesWithoutABaseAreLoggedAndZero(StatusType type)
    {
        using var capture = new LogCapture();
        // The final HP field is set to 3 so that a result of 0 can't come from an unset field.
        Assert.Equal(0f, new SOAI { baseIncFinalHp = 3f }.GetBaseStatValueByStatType(type));
        Assert.True(capture.Contains(type.ToString(), Ziradodu.Engine.LogType.Error));
    }

    [Fact]
    public void TicketsStayWithinZeroAndTheirCap()
    {
        var p = new SOPlayerGlobalSettings { data = { maxBasicSummonTickets = new[] { 99, 10, 50 } } };
        // The first argument picks the cap counting from 1: type 2 has cap 10, so 8 + 5 stops at
        // 10. For type 1, 3 - 5 stops at 0, and for type 3 the sum 13 fits under 50.
        Assert.Equal(10, p.AddSummonTickets(2, 8, 5));
        Assert.Equal(0, p.AddSummonTickets(1, 3, -5));
        Assert.Equal(13, p.AddSummonTickets(3, 8, 5));
    }

    [Fact]
    public void MissingStartingKeysBecomeZeroPerDungeonForTheRun()
    {
        var p = new SOPlayerGlobalSettings();
        var keys = p.GetBaseDungeonKeys(3);
        Assert.Equal(new int[3], keys);
        // The array made by the first call is kept, so asking for 5 dungeons later still returns
        // the same three-element array.
        Assert.Same(keys, p.GetBaseDungeonKeys(5));
        var given = new SOPlayerGlobalSettings { data = { baseDungeonKeys = new[] { 2, 1 } } };
        Assert.Equal(new[] { 2, 1 }, given.GetBaseDungeonKeys(2));
    }

    [Fact]
    public void TheEmptyGrowthRecordHasEveryLevelUnset()
    {
        var empty = new BaseStatsData(null);
        Assert.All(new[] { empty.AttackLvl, empty.DefenseLvl, empty.AttackSpeedLvl, empty.MovementSpeedLvl, empty.PenetrationLvl,
            empty.AccuracyLvl, empty.SkillAttackLvl, empty.FinalDamageLvl, empty.IncreaseExpLvl, empty.IncreaseGoldLvl }, l => Assert.Equal(-1, l));
        Assert.Equal(10, new BaseStatsData(1, 2, 3, 4, 5, 6, 7, 8, 9, 10).IncreaseGoldLvl);
    }
}
