/*
 * Exercises the growth side of the player profile: experience and levels, stat points, stat
 * records, stat resets, requirements and skill unlocks. Each test builds a disposable
 * ProfileFixture, writes the profile's fields directly to set the scene, calls one operation, and
 * then checks memory, the PlayerPrefs store, the raised events or the tables marked for the
 * server. Events and PlayerPrefs are reached through static members, so they are not owned by a
 * single profile object.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class ExperienceTests
{
    /// <summary>
    /// Turns the listed needs into rows for levels 1, 2, 3 and so on, where each row is the price
    /// of leaving that level. Three needs therefore allow a top level of 4. The caller owns the
    /// returned fixture and must dispose it.
    /// </summary>
    private static ProfileFixture WithTable(params ulong[] needs)
    {
        var f = new ProfileFixture();
        f.profile.soAIGlobalSetting!.expTable = needs.Select((n, i) => new Exp { level = i + 1, experiences = n }).ToList();
        return f;
    }

    /// <summary>
    /// With needs 100, 200 and 300, 150 experience at level 1 pays 100 and leaves 50. An exact 300
    /// pays 100 + 200 for two levels. 5000 pays all three rows, and the 4400 left over is reported
    /// as 0 because no row remains; starting at level 4 likewise gives no level and no remainder.
    /// </summary>
    [Theory]
    [InlineData(1, 150UL, 1, 50UL)]
    [InlineData(1, 100UL, 1, 0UL)]
    [InlineData(1, 300UL, 2, 0UL)]
    [InlineData(1, 99UL, 0, 99UL)]
    [InlineData(1, 5000UL, 3, 0UL)]
    [InlineData(4, 5000UL, 0, 0UL)]
    public void Levels_paid_by_experience_walk_the_table(int start, ulong experience, int levels, ulong remainder)
    {
        using var f = WithTable(100, 200, 300);
        // Starts as null so that a callback that never ran fails the check, even in the rows that
        // expect a remainder of 0.
        ulong? seen = null;
        Assert.Equal(levels, f.profile.GetLevelByExperience(start, experience, r => seen = r));
        Assert.Equal(remainder, seen);
    }

    /// <summary>
    /// The order matters to listeners: points come first, then level, then experience. Reaching
    /// level 2 with no stats bought gives 2 - 1 = 1 point, and 150 - 100 leaves 50 experience.
    /// </summary>
    [Fact]
    public void Level_up_keeps_the_remainder_and_raises_points_then_level_then_experience()
    {
        using var f = WithTable(100, 200, 300);
        f.profile.currentLevel = 1;
        f.profile.currentExperience = 150;
        var order = new List<string>();
        PlayerData.OnStatPointUpdated += p => order.Add($"points {p}");
        // Reads the store from inside the handler, which proves that the new level is already
        // written when the level event is raised.
        PlayerData.OnPlayerLevelUpdated += l => order.Add($"level {l} stored {PlayerPrefs.GetInt(PlayerData.LevelKeyInString)}");
        PlayerData.OnExperienceUpdated += e => order.Add($"exp {e}");
        f.profile.LevelUpPlayer();
        Assert.Equal(new[] { "points 1", "level 2 stored 2", "exp 50" }, order);
        Assert.Equal(2, f.profile.CurrentLevel);
        Assert.Equal(50UL, f.profile.CurrentExperience);
        // Experience is stored as text, since a ulong does not fit the integer slots of
        // PlayerPrefs.
        Assert.Equal("50", PlayerPrefs.GetString(PlayerData.ExperienceKeyInString));
        Assert.Contains(ServerTableType.PlayerInfo, f.MarkedTables());
    }

    /// <summary>
    /// Experience uses the full ulong range. Passing through a signed long would break above 2^63,
    /// so both levelling and subtraction are tried beyond that point.
    /// </summary>
    [Fact]
    public void Level_up_of_experience_past_two_to_the_63_leaves_the_true_remainder()
    {
        using var f = WithTable(100, 200, 300);
        f.profile.currentLevel = 1;
        f.profile.currentExperience = (1UL << 63) + 150;
        f.profile.LevelUpPlayer();
        // Everything above the table's end is paid for by the last level; nothing is left stuck at 2^63.
        Assert.Equal(4, f.profile.CurrentLevel);
        Assert.Equal(0UL, f.profile.CurrentExperience);

        f.profile.currentLevel = 1;
        f.profile.currentExperience = ulong.MaxValue;
        // The result must be exactly 7. Near 2^64 neighbouring doubles lie about two thousand
        // apart, so floating-point arithmetic would lose this difference.
        f.profile.SubtractExperience(ulong.MaxValue - 7);
        Assert.Equal(7UL, f.profile.CurrentExperience);
    }

    /// <summary>
    /// 40 is below the 100 needed at level 1, so the call must end without a level change and
    /// without raising the experience event.
    /// </summary>
    [Fact]
    public void Too_little_experience_changes_nothing()
    {
        using var f = WithTable(100);
        f.profile.currentLevel = 1;
        f.profile.currentExperience = 40;
        var events = 0;
        PlayerData.OnExperienceUpdated += _ => events++;
        f.profile.LevelUpPlayer();
        Assert.Equal(1, f.profile.CurrentLevel);
        Assert.Equal(0, events);
    }

    /// <summary>
    /// A multiplier above one scales the amount, 40 * 1.25 = 50. One below one never reduces it: 40
    /// * 0.8 would be 32, yet the full 40 is gained.
    /// </summary>
    [Theory]
    [InlineData(40UL, 1.25f, 50UL)]
    [InlineData(40UL, 0.8f, 40UL)]
    public void Experience_gain_uses_the_gain_multiplier(ulong amount, float multiplier, ulong gained)
    {
        using var f = new ProfileFixture();
        f.profile.incExpGain.BaseValue = multiplier;
        f.profile.AddExperience(amount);
        Assert.Equal(gained, f.profile.CurrentExperience);
    }

    /// <summary>
    /// Points are worked out, not accumulated: level - 1 minus the levels bought in stats that cost
    /// points. At level 10 with attack 2 and gold gain 3 that is 9 - 5 = 4.
    /// </summary>
    [Fact]
    public void Stat_points_follow_from_the_level_and_the_stats_that_cost_points()
    {
        using var f = new ProfileFixture();
        var p = f.profile;
        p.currentLevel = 10;
        p.atkData.levelUpLevel = 2;
        p.incGoldGainData.levelUpLevel = 3;
        // Critical chance levels do not cost points, so these 5 must leave the total alone.
        p.critChanceData.levelUpLevel = 5;
        // The amount passed in has no effect on the total; the call only causes it to be worked
        // out again. The same holds for the subtraction below, where 4 - 6 for movement speed
        // gives -2, so the total may go negative.
        p.AddStatPoints(7);
        Assert.Equal(4, p.CurrentStatPoints);
        p.mspdData.levelUpLevel = 6;
        p.SubtractStatPoints(1);
        Assert.Equal(-2, p.CurrentStatPoints);
        // Because the total can be rebuilt from level and stats, it is not kept in the store.
        Assert.False(PlayerPrefs.HasKey(PlayerData.StatPointsKeyInString));
    }

    /// <summary>
    /// Gives the attack stat its two level caps. When upgradeUnlock is left out, the default
    /// requirement applies, which counts as fulfilled.
    /// </summary>
    private static void SetLeveling(SOStatusCalculationConfig config, int upgradeMax, int levelUpMax, Requirement upgradeUnlock = default)
    {
        var leveling = new StatusLevelingData
        {
            statusType = StatusType.Attack,
            upgradeLevelSettings = new StatusLevelSettings { maxLevel = upgradeMax, unlockRequirement = upgradeUnlock },
            levelUpLevelSettings = new StatusLevelSettings { maxLevel = levelUpMax },
        };
        config.data.status.atk = leveling;
    }

    /// <summary>
    /// Levels are first clamped to 0..max and then compared with the old ones. -3 becomes 0, which
    /// equals the old upgrade level, so nothing is written for it; 9 becomes 5, which is new, so
    /// only the level-up key and its table are touched.
    /// </summary>
    [Fact]
    public void Stat_records_are_clamped_and_only_changed_levels_are_written()
    {
        using var f = new ProfileFixture();
        SetLeveling(f.profile.soStatusConfig!, 10, 5);
        f.profile.UpdateStatData(StatusType.Attack, new StatData { upgradeLevel = -3, levelUpLevel = 9 }, true);
        Assert.Equal(0, f.profile.AtkData.upgradeLevel);
        Assert.Equal(5, f.profile.AtkData.levelUpLevel);
        Assert.False(PlayerPrefs.HasKey("Player_Attack_UpgradeLevel"));
        Assert.Equal(5, PlayerPrefs.GetInt("Player_Attack_LevelUpLevel"));
        Assert.Equal(new[] { ServerTableType.GrowthLevelUps }, f.MarkedTables());

        // Now the upgrade level changes, 12 being cut to 10, while the level-up level stays at 5.
        f.profile.UpdateStatData(StatusType.Attack, new StatData { upgradeLevel = 12, levelUpLevel = 5 }, true);
        Assert.Equal(10, f.profile.AtkData.upgradeLevel);
        Assert.Equal(10, PlayerPrefs.GetInt("Player_Attack_UpgradeLevel"));
        Assert.Equal(f.profile.soStatusConfig!.GetStatusUpgradeCost(StatusType.Attack, 13), f.profile.AtkData.nextUpgradeCost);
    }

    /// <summary>
    /// Covers both the property setter and the read from the store for three stats, so that a stat
    /// wired to the wrong key on either side is caught.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Attack)]
    [InlineData(StatusType.Hp)]
    [InlineData(StatusType.IncreaseSkillDamage)]
    public void A_stat_record_set_through_its_property_is_written_and_read_back_after_a_restart(StatusType type)
    {
        using var f = new ProfileFixture();
        var status = f.profile.soStatusConfig!.data.status;
        var leveling = new StatusLevelingData
        {
            statusType = type,
            upgradeLevelSettings = new StatusLevelSettings { maxLevel = 10 },
            levelUpLevelSettings = new StatusLevelSettings { maxLevel = 5 },
        };
        var data = new StatData { upgradeLevel = 4, levelUpLevel = 2 };
        // The caps must be in place before the property is set, since the setter clamps against
        // them.
        switch (type)
        {
            case StatusType.Attack: status.atk = leveling; f.profile.AtkData = data; break;
            case StatusType.Hp: status.hp = leveling; f.profile.HpData = data; break;
            default: status.incSkillDmg = leveling; f.profile.IncSkillDmgData = data; break;
        }

        // Sorted because the order in which the tables are marked is not part of the rule.
        Assert.Equal(new[] { ServerTableType.GrowthUpgrades, ServerTableType.GrowthLevelUps }, f.MarkedTables().Order());
        // Flushing and then reloading stands for a restart: what is read next comes from what was
        // saved, not from values still held in memory.
        PlayerPrefs.FlushNow();
        PlayerPrefs.Reload();
        var stored = f.profile.GetStatDataFromDatabase(type);
        Assert.Equal((4, 2), (stored.upgradeLevel, stored.levelUpLevel));
    }

    /// <summary>
    /// Missing keys give zero levels and a zero next cost. The unlock flags are not read from the
    /// store but judged on each read, so the same empty record is unlocked at player level 3 and
    /// locked at level 2.
    /// </summary>
    [Fact]
    public void Nothing_stored_reads_as_level_zero_with_the_unlocks_of_the_requirements()
    {
        using var f = new ProfileFixture();
        SetLeveling(f.profile.soStatusConfig!, 10, 5, new Requirement { requirementType = RequirementType.PlayerLevel, value = 3 });
        f.profile.currentLevel = 3;
        var data = f.profile.GetStatDataFromDatabase(StatusType.Attack);
        Assert.Equal((0, 0, 0L, true, true), (data.upgradeLevel, data.levelUpLevel, data.nextUpgradeCost, data.isUpgradeUnlocked, data.isLevelUpUnlocked));
        f.profile.currentLevel = 2;
        Assert.False(f.profile.GetStatDataFromDatabase(StatusType.Attack).isUpgradeUnlocked);
    }

    /// <summary>
    /// The gain stat's base is the hero's own 1 plus the configured value for five level-up levels.
    /// The expected figure asks the config for that value, so the test does not depend on the
    /// curve's formula.
    /// </summary>
    [Fact]
    public void Gain_stats_take_their_base_from_the_hero_and_their_level_up_level()
    {
        using var f = new ProfileFixture();
        var config = f.profile.soStatusConfig!;
        config.data.status.incGoldGain = new StatusLevelingData
        {
            levelUpLevelSettings = new StatusLevelSettings { maxLevel = 10, Steepness = 0f, valueIncreasePerLevel = 0.1f },
        };
        f.profile.playerAIData!.baseIncGoldGain = 1f;
        f.profile.UpdateStatData(StatusType.IncreaseGoldGain, new StatData { levelUpLevel = 5 }, true);
        Assert.Equal(1f + config.GetLevelUpValue(StatusType.IncreaseGoldGain, 5), f.profile.IncGoldGain.BaseValue, 5);
    }

    /// <summary>
    /// Two conditions guard a reset: there must be levels to give back, and the price must be
    /// covered. 500 currency fails with no levels, 99 fails against a price of 100, and exactly 100
    /// succeeds and leaves 0.
    /// </summary>
    [Fact]
    public void A_stat_reset_needs_levels_to_reset_and_the_price()
    {
        using var f = new ProfileFixture();
        SetLeveling(f.profile.soStatusConfig!, 10, 5);
        f.profile.soStatusConfig!.data.resetStatPointCost = 100;
        f.profile.currentLevel = 6;
        f.profile.currentPremium1Currency = 500;
        Assert.False(f.profile.TryResetStatPointByStatType(StatusType.Attack));

        f.profile.atkData.levelUpLevel = 3;
        f.profile.currentPremium1Currency = 99;
        Assert.False(f.profile.TryResetStatPointByStatType(StatusType.Attack));

        f.profile.currentPremium1Currency = 100;
        Assert.True(f.profile.TryResetStatPointByStatType(StatusType.Attack));
        Assert.Equal(0UL, f.profile.CurrentPremium1Currency);
        Assert.Equal(0, f.profile.AtkData.levelUpLevel);
        // All of the points return: level 6 gives 6 - 1 = 5 once attack is back at 0.
        Assert.Equal(5, f.profile.CurrentStatPoints);
    }

    /// <summary>
    /// The comparison is "at least": level 4 meets 4 but not 5, and 30 currency meets 30. The
    /// second premium currency is never set here, so it counts as 0. The first two kinds ignore
    /// their value altogether.
    /// </summary>
    [Theory]
    [InlineData(RequirementType.Nothing, 99f, true)]
    [InlineData(RequirementType.CanNotBeFulfilled, -1f, false)]
    [InlineData(RequirementType.Premium2, 1f, false)]
    [InlineData(RequirementType.Premium2, 0f, true)]
    [InlineData(RequirementType.PlayerLevel, 4f, true)]
    [InlineData(RequirementType.PlayerLevel, 5f, false)]
    [InlineData(RequirementType.Premium1, 30f, true)]
    public void Requirements_compare_the_player_measure(RequirementType type, float value, bool fulfilled)
    {
        using var f = new ProfileFixture();
        f.profile.currentLevel = 4;
        f.profile.currentPremium1Currency = 30;
        Assert.Equal(fulfilled, f.profile.IsRequirementFulfilled(new Requirement { requirementType = type, value = value }));
    }

    /// <summary>
    /// Going from level 1 to 2 opens the skill that asks for 2. The other asks for 9 but was
    /// already open, and a level change must not take that away.
    /// </summary>
    [Fact]
    public void Reaching_a_skill_level_opens_it_and_never_closes_it()
    {
        using var f = WithTable(10, 10, 10);
        var early = new PlayerSkill { soSkill = new SOSkill { unlockAtPlayerLevel = 2 } };
        var late = new PlayerSkill { soSkill = new SOSkill { unlockAtPlayerLevel = 9 }, canUnlock = true };
        f.profile.inventory!.playerSkills = new[] { early, late };
        f.profile.currentLevel = 1;
        f.profile.AddLevel(1);
        Assert.True(early.canUnlock);
        Assert.True(late.canUnlock);
    }
}
