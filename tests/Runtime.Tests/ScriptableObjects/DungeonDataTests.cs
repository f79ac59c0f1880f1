/*
 * Checks the record a dungeon asset computes for one level: the range the level falls in, the
 * enemy's stats, the reward and the two logistic curves. Most tests start from TwoRanges, which
 * builds a new asset on each call, so a test can overwrite one setting without touching another
 * test. ComputeDungeonLevelStats is the main entry, while FindDungeonLevelSettingIndex and
 * Logistic are also called directly to pin their edges. The expected numbers follow from the
 * defaults in Hp and Curve, so changing a default there means working them out again.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>A dungeon level's record: which range it falls in, its enemy stats, reward and the two logistic curves.</summary>
public sealed class DungeonDataTests
{
    /// <summary>
    /// A stat grows as start × factor^(level ÷ divide) + linear × level ÷ start. Both divide and
    /// start are divisors, which is why the zero cases below replace exactly these two.
    /// </summary>
    private static DungeonEnemyStatSettings Hp(float start = 100f, float factor = 1.1f, float linear = 10f, float divide = 1f) =>
        new() { statType = StatusType.Hp, startingValue = start, costMultiFactor = factor, baseValue = linear, divide = divide };

    /// <summary>
    /// The curve is highest ÷ (1 + e^(-steepness × (index - median))) less the floor, so at the
    /// median it gives half of highest: 1000 with median 5 is 500 at index 5.
    /// </summary>
    private static DungeonValueSettings Curve(int highest, float median, float steepness = 0.1f, float floor = 0f) =>
        new() { highestValue = highest, median = median, steepness = steepness, baseValue = floor };

    /// <summary>Levels 1-10 on one curve, then 11 upwards (open range) on a second one with a bigger reward.</summary>
    private static SODungeonData TwoRanges(bool canAttack = true) => new()
    {
        data = new DungeonData
        {
            dungeonInfo = new DungeonInfo { dungeonID = 7, dungeonName = "Vault", maxLevel = 50, enemyCanAttack = canAttack },
            dungeonLevelSettings = new[]
            {
                new DungeonData.LevelSettings
                {
                    // The two ranges differ in curve heights and rewards but share the same enemy
                    // stat settings, so a jump in reward at level 11 comes from the range, and a
                    // rise in Hp comes from the level alone.
                    minLevel = 1, maxLevel = 10, enemyStatSettings = new[] { Hp() }, atkMultiplier = 0.5f,
                    combatPowerSettings = Curve(1000, 5), evasionSettings = Curve(100, 5), rewardBaseValue = 100, rewardIncrementalValue = 10,
                },
                new DungeonData.LevelSettings
                {
                    minLevel = 11, maxLevel = 0, enemyStatSettings = new[] { Hp() }, atkMultiplier = 0.5f,
                    combatPowerSettings = Curve(5000, 5), evasionSettings = Curve(300, 5), rewardBaseValue = 1000, rewardIncrementalValue = 100,
                },
            },
        },
    };

    /// <summary>
    /// Both ends of a range belong to it: 10 is still in range 0 and 11 opens range 1. Level 0 lies
    /// before the first range and gives -1, and a maxLevel of 0 sets no upper end.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(5000, 1)]
    public void A_level_falls_in_the_first_range_that_holds_it_and_an_open_range_takes_every_level_above_its_start(int level, int range) =>
        Assert.Equal(range, TwoRanges().FindDungeonLevelSettingIndex(level));

    [Fact]
    public void Index_restarts_in_each_range_while_the_enemy_stats_keep_growing_with_the_absolute_level()
    {
        var d = TwoRanges();
        var ten = d.ComputeDungeonLevelStats(10);
        var eleven = d.ComputeDungeonLevelStats(11);
        var twelve = d.ComputeDungeonLevelStats(12);
        // Level 10 is the tenth of its range, while 11 and 12 are the first and second of theirs.
        // The rewards below follow this index: 100 + 9 × 10 = 190 for level 10.
        Assert.Equal((10, 1, 2), (ten.index, eleven.index, twelve.index));
        Assert.Equal((7, 11), (eleven.dungeonID, eleven.level));
        // 100 × 1.1^11 + 10 × 11 ÷ 100 = 285.31 + 1.1
        Assert.Equal((ulong)(100f * MathF.Pow(1.1f, 11f) + 10f * 11f / 100f), eleven.statValues[0].value);
        Assert.True(eleven.statValues[0].value > ten.statValues[0].value);
        // The attack entry follows the first stat.
        Assert.Equal(StatusType.Attack, eleven.statValues[1].type);
        // The cast drops the fraction, so Hp 286.41 is stored as 286 and the attack is 0.5 × 286 =
        // 143.
        Assert.Equal((ulong)(0.5f * eleven.statValues[0].value), eleven.statValues[1].value);
        // Reward: the range's base at its first level, one step more per level.
        Assert.Equal((190ul, 1000ul, 1100ul), (ten.rewardAmount, eleven.rewardAmount, twelve.rewardAmount));
        // The curves start again from the range's own values: 5000 / (1 + e^(0.1 × 4)) = 2006.6 → 2007.
        Assert.Equal(2007ul, eleven.cpRecommended);
        Assert.True(eleven.enemyEvasion > 0 && twelve.cpRecommended > eleven.cpRecommended);
    }

    [Fact]
    public void A_level_outside_every_range_has_the_all_zero_record_and_an_attacker_without_stats_has_zero_attack()
    {
        // Level 0 is in no range. The stat list must then be empty rather than null, so a caller
        // can loop over it without a check.
        var outside = TwoRanges().ComputeDungeonLevelStats(0);
        Assert.Equal((0, 0, 0, 0ul, 0ul, 0ul), (outside.index, outside.dungeonID, outside.level, outside.rewardAmount, outside.cpRecommended, outside.enemyEvasion));
        Assert.Empty(outside.statValues);

        var bare = TwoRanges();
        bare.data.dungeonLevelSettings[0].enemyStatSettings = Array.Empty<DungeonEnemyStatSettings>();
        var attack = Assert.Single(bare.ComputeDungeonLevelStats(3).statValues);
        Assert.Equal((StatusType.Attack, 0ul), (attack.type, attack.value));
    }

    public static TheoryData<string, DungeonEnemyStatSettings, ulong> ZeroDivisors => new()
    {
        // The exponent's divisor: the growth part is left out, 100 × 1.1^0 + 10 × 5 ÷ 100.
        { "divide", Hp(divide: 0f), 100ul },
        // The starting value divides the linear part: 0 × ... + (left out) = 0 rather than infinity.
        { "starting value", Hp(start: 0f), 0ul },
    };

    [Theory]
    [MemberData(nameof(ZeroDivisors))]
    public void A_divisor_of_zero_in_a_stat_curve_gives_a_finite_value_and_is_reported_once(string what, DungeonEnemyStatSettings stat, ulong expected)
    {
        using var capture = new LogCapture();
        var d = TwoRanges(canAttack: false);
        d.data.dungeonLevelSettings[0].enemyStatSettings = new[] { stat };
        Assert.Equal(expected, d.ComputeDungeonLevelStats(5).statValues[0].value);
        // A second level goes through the same bad setting, so the single warning expected next
        // proves that the report isn't repeated for each computation.
        d.ComputeDungeonLevelStats(6);
        Assert.Single(capture.log.lines, l => l.type == LogType.Warning && l.message.Contains("[dungeon]") && l.message.Contains(what));
    }

    [Theory]
    [InlineData(1000, 0.1f, 5f, 600f, 0ul)]     // the curve's value (500) is under its base: 0, not a wrapped huge number
    [InlineData(1000, 0.1f, 5f, 500f, 0ul)]     // exactly at the base
    [InlineData(1000, 0.1f, 5f, 499.5f, 0ul)]   // 0.5 rounds to the even 0
    [InlineData(1000, 0.1f, 5f, 498.5f, 2ul)]   // 1.5 rounds to the even 2
    [InlineData(int.MaxValue, 10f, 0f, 0f, (ulong)int.MaxValue)]
    public void The_logistic_curves_stay_between_zero_and_the_largest_int(int highest, float steepness, float median, float floor, ulong expected) =>
        Assert.Equal(expected, SODungeonData.Logistic(Curve(highest, median, steepness, floor), 5));

    [Fact]
    public void A_reward_past_the_64_bit_range_saturates()
    {
        // Level 14 is the fourth of its range, so its reward is 1000 + 3 × (half the ulong range).
        // Wrapping would turn that into a smaller number, hence the expected maximum.
        var d = TwoRanges();
        d.data.dungeonLevelSettings[1].rewardIncrementalValue = ulong.MaxValue / 2;
        Assert.Equal(ulong.MaxValue, d.ComputeDungeonLevelStats(14).rewardAmount);
    }

    [Fact]
    public void A_dungeon_is_found_by_its_id_not_its_position()
    {
        var second = TwoRanges();
        // The asset with id 7 sits at position 1 behind a default one, so a lookup by position
        // would miss it. An id that no asset has gives null.
        var settings = new SODungeonGlobalSettings { data = new DungeonGlobalData { soDungeonDatas = new[] { new SODungeonData(), second } } };
        Assert.Same(second, settings.GetSODungeonDataByDungeonID(7));
        Assert.Null(settings.GetSODungeonDataByDungeonID(3));
    }
}
