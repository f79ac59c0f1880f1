/*
 * Checks the requirements, premium currency rewards and stat bonuses worked out for missions from
 * a mission index and a rarity. Both amounts follow the same pattern, (baseValue + multiplier x
 * index) x rarity multiplier, with separate settings for the reward and for each stat. Book
 * supplies fresh settings with numbers small enough to follow by hand.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SOZadIreGlobalSettingsTests
{
    private static SOZadIreGlobalSettings Book() => new()
    {
        data = new ZadIreGlobalData
        {
            levelIndexCount = 5,
            ascendIndexCount = 4,
            startingLevelReq = 10,
            levelReqIncrement = 10,
            diamondValueData = new ZadIreValueData { baseValue = 10f, multiplier = 5f, rarityMultipliers = new[] { 1f, 1.5f } },
            statValueDatas = new[]
            {
                new ZadIreStatValueData { statType = StatusType.IncreaseAttack, valueData = new ZadIreValueData { baseValue = 0.01f, multiplier = 0.005f, rarityMultipliers = new[] { 1f, 2f } } },
            },
        },
    };

    /// <summary>
    /// Level missions ask for startingLevelReq + index x levelReqIncrement, so index 2 needs 10 + 2
    /// x 10 = 30. Grade missions ask for index + 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, 10)]
    [InlineData(2, true, 30)]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 3)]
    public void Missions_require_levels_by_steps_and_grades_by_one(int index, bool levelUp, int required) =>
        Assert.Equal(required, Book().GetZadIreRequiredAmount(index, levelUp));

    /// <summary>
    /// The halves show the rounding: 37.5 goes up to 38 but 22.5 goes down to 22, where rounding
    /// halves upward would give 23. Rarity Nothing is paid at a factor of 1.
    /// </summary>
    [Theory]
    [InlineData(3, Rarity.Uncommon, 38)]   // (10 + 15) x 1.5 = 37.5, half to even
    [InlineData(1, Rarity.Common, 15)]
    [InlineData(1, Rarity.Legendary, 22)]  // past the list: the last multiplier, 22.5 to 22
    [InlineData(1, Rarity.Nothing, 15)]
    public void A_mission_pays_premium_currency_by_index_and_rarity(int index, Rarity rarity, int paid)
    {
        var mission = Book().GetZadIreMissionData(index, StatusType.IncreaseAttack, rarity, true);
        Assert.Equal(new RewardItem(RewardItemType.Premium1, 0, 0, paid, 0), mission.rewardItem);
    }

    [Fact]
    public void Stat_bonuses_follow_the_stats_entry_and_a_missing_stat_gives_none()
    {
        var book = Book();
        // (0.01 + 0.005 x 2) x 2 = 0.04, compared to five decimals because the single precision
        // result need not be exact.
        Assert.Equal(0.04f, book.GetZadIreStatValue(2, StatusType.IncreaseAttack, Rarity.Uncommon), 5);
        Assert.Equal(0f, book.GetZadIreStatValue(2, StatusType.IncreaseHp, Rarity.Uncommon));
        // Index 99 is held to the last of the five level missions, index 4, which needs 10 + 4 x
        // 10 = 50 levels.
        var mission = book.GetZadIreMissionData(99, StatusType.IncreaseAttack, Rarity.Common, true);
        Assert.Equal((true, 50), (mission.isLevelUpCompanion, mission.requiredAmount)); // kept to the last mission
        Assert.Equal(StatusType.IncreaseAttack, mission.statData.type);
    }
}
