/*
 * Runs a new profile on the game's own assets instead of made-up tuning, so a broken experience
 * table or stat config is caught here. Assets are cleared before loading and again at the end,
 * because GameAssets is static and outlives the test.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>The profile's rules over the shipped tuning set, as a new player meets them.</summary>
public class ShippedContentProfileTests
{
    [Fact]
    public void A_new_player_levels_up_with_the_shipped_experience_table_and_growth_stats()
    {
        using var f = new ProfileFixture();
        GameAssets.Clear();
        var p = f.profile;
        p.soPlayerGlobalSetting = GameAssets.PlayerGlobalSettings;
        p.soStatusConfig = GameAssets.StatusCalculationConfig;
        p.soAIGlobalSetting = GameAssets.AIGlobalSetting;
        p.playerAIData = GameAssets.HeroAI;
        Assert.NotEmpty(p.soAIGlobalSetting.expTable);
        Assert.NotEmpty(p.soStatusConfig.data.upgradableStatus);

        p.currentLevel = p.GetLevelFromDatabase();
        p.GetAllStatData();
        p.AddStatPoints();
        Assert.Equal(p.currentLevel - 1, p.CurrentStatPoints);

        var table = p.soAIGlobalSetting.expTable;
        var first = p.soAIGlobalSetting.GetExpTableIndexByLevel(p.currentLevel);
        // The cost of two levels plus 1 must raise the level by two in a single LevelUpPlayer call
        // and leave 1 experience. The gain is set to 1 so that the amount added is exactly this
        // sum.
        var twoLevels = table[first].experiences + table[first + 1].experiences;
        p.incExpGain.BaseValue = 1f;
        p.AddExperience(twoLevels + 1);
        var start = p.CurrentLevel;
        p.LevelUpPlayer();
        Assert.Equal(start + 2, p.CurrentLevel);
        Assert.Equal(1UL, p.CurrentExperience);
        Assert.Equal(p.CurrentLevel - 1, p.CurrentStatPoints);
        Assert.True(p.IncGoldGain.BaseValue >= 0f);
        GameAssets.Clear();
    }
}
