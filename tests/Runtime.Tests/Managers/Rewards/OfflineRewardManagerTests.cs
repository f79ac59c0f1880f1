/*
 * Checks how OfflineRewardManager.ComputeRewards turns one cleared stage and a length of absence
 * into a list of reward entries. The constructor gives the manager its settings and replaces both
 * item draws with fixed ones, so the totals can be worked out by hand. Tests then change a setting
 * or the stage, call ComputeRewards and read the list: experience at index 0, gold at index 1,
 * drops after them. A null list means that nothing is paid.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;
using StageData = Ziradodu.Dovozovo.Runtime.ScriptableObjects.StageData;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Rewards;

public class OfflineRewardManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly OfflineRewardManager manager;
    /// <summary>
    /// These assets are static and so shared between tests, which must leave them unchanged. The
    /// glove comes back as an Armor reward with type value 7, while the sword keeps Weapon and 3.
    /// </summary>
    private static readonly SOItemData SwordA = ProfileFixture.ItemAsset(ItemType.Weapon, 3);
    private static readonly SOItemData Gloves = ProfileFixture.ItemAsset(ItemType.Glove, 7);
    private static readonly SOItemData Book = ProfileFixture.ItemAsset(ItemType.SkillBook, 2);

    public OfflineRewardManagerTests()
    {
        manager = new GameObject("offline").AddComponent<OfflineRewardManager>();
        manager.soOfflineRewardGlobalSettings = new SOOfflineRewardGlobalSettings { minOfflineTime = 300f, maxOfflineTime = 8 * 3600f };
        manager.soChapterGlobalSettings = new SOChapterGlobalSettings();
        // At the 720 clears used below this gives 720 x 0.05 = 36 equipment draws.
        manager.soChapterGlobalSettings.data.baseEquipmentDropChance = 0.05f;
        manager.soStageDropGlobalSettings = new SOStageDropGlobalSettings();
        manager.soStageDropGlobalSettings.data.premium1RateDatas = new[]
        {
            new StageDropResourceRateData
            {
                minChapter = 1, maxChapter = 5,
                resourceChanceDatas = new[]
                {
                    new StageDropResourceChanceData { rewardItem = new RewardItem(RewardItemType.Premium1, 0, 0, 5, 0), chance = 0.5f },
                    new StageDropResourceChanceData { rewardItem = new RewardItem(RewardItemType.Premium1, 0, 0, 20, 0), chance = 0.25f },
                },
            },
        };
        // The sword stands in the cycle twice, so two draws in three must merge into one entry.
        // The counter n is captured by the lambda and starts at zero for each test, because xUnit
        // builds a new instance of the class per test.
        var equipment = new[] { SwordA, Gloves, SwordA };
        var n = 0;
        manager.drawEquipment = () => new Item(equipment[n++ % equipment.Length], 1);
        // A drawn book counts as 2, so the expected skill book total is twice the number of draws.
        manager.drawSkillBook = () => new Item(Book, 2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The default chapter 2 lies inside the 1 to 5 range of the premium table set up above; exp
    /// and gold are the amounts for one clear.
    /// </summary>
    private static StageData Stage(float time, ulong exp = 10, ulong gold = 25, int chapter = 2) =>
        new() { chapter = chapter, stageLevel = 18, time = time, expEarned = exp, goldEarned = gold };

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(-3600, false)] // a server clock earlier than the last stamp
    public void An_absence_pays_from_the_shortest_time_on(int seconds, bool pays) =>
        Assert.Equal(pays, manager.ComputeRewards(Stage(40f), TimeSpan.FromSeconds(seconds)) != null);

    [Fact]
    public void Eight_hours_on_a_forty_second_stage_pay_720_clears_with_merged_drops()
    {
        // The 30 hours are cut to the 8 hour cap: 28800 s / 40 s = 720 clears, hence 720 x 10
        // experience and 720 x 25 gold.
        var rewards = manager.ComputeRewards(Stage(40f), TimeSpan.FromHours(30))!;
        Assert.Equal(720f, manager.curStageCompletionAttempt);
        Assert.Equal((RewardItemType.Exp, 7200UL), (rewards[0].rewardType, rewards[0].ulongCount));
        Assert.Equal((RewardItemType.Gold, 18000UL), (rewards[1].rewardType, rewards[1].ulongCount));
        // 720 x 0.1 premium rolls would be 72; the chapter's premium chance is 0 here, so no premium entry.
        Assert.DoesNotContain(rewards, r => r.rewardType == RewardItemType.Premium1);
        // 36 draws cycle sword, gloves, sword: one sword entry of 24 and one armour entry of 12.
        Assert.Equal(new[] { (RewardItemType.Weapon, 3, 24), (RewardItemType.Armor, 7, 12) },
            rewards.Skip(2).Select(r => (r.rewardType, r.typeValue, r.count1)));
    }

    [Fact]
    public void Premium_is_rolled_from_the_chapters_two_entries()
    {
        // 720 clears x 0.1 gives the 72 rolls. The amount is the expected share of each entry, not
        // a random outcome, and both entries add up to one reward of 540.
        manager.soChapterGlobalSettings!.data.basePremium1DropChance = 0.1f;
        var rewards = manager.ComputeRewards(Stage(40f), TimeSpan.FromHours(8))!;
        // 72 rolls: 36 of 5 and 18 of 20.
        Assert.Equal(36 * 5 + 18 * 20, rewards.Single(r => r.rewardType == RewardItemType.Premium1).count1);
    }

    [Theory]
    [InlineData(1.6f, 2.5f, 4)] // 1.6 clears pay one clear of gold, while the draws use 1.6
    [InlineData(1f, 2.5f, 2)]   // halves go to the even neighbour
    [InlineData(1f, 3.5f, 4)]
    public void Drop_counts_use_the_fractional_clears(float clears, float chance, int draws)
    {
        // The stage lasts 400 s, so even one clear is past the 300 s minimum. With 1.6 clears, 1.6
        // x 2.5 = 4 draws, where whole clears would give 2.5 and round to 2. Plain products of 2.5
        // and 3.5 round to 2 and 4.
        manager.soChapterGlobalSettings!.data.baseSkillBookDropChance = chance;
        manager.soChapterGlobalSettings.data.baseEquipmentDropChance = 0f;
        var rewards = manager.ComputeRewards(Stage(400f), TimeSpan.FromSeconds(400 * clears))!;
        Assert.Equal(25UL, rewards[1].ulongCount);
        Assert.Equal(draws * 2, rewards.Single(r => r.rewardType == RewardItemType.SkillBook).count1);
    }

    /// <summary>
    /// Dividing by zero or NaN gives no usable number of clears, and 0.0001 s would give 288
    /// million of them, over 14 million equipment draws at the chance of 0.05.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.0001f)]
    [InlineData(float.NaN)]
    public void A_stage_without_a_real_length_pays_nothing_instead_of_drawing_without_end(float time) =>
        Assert.Null(manager.ComputeRewards(Stage(time), TimeSpan.FromHours(8)));

    [Fact]
    public void Huge_experience_and_gold_saturate_in_the_64_bit_amount()
    {
        // A one second stage gives 28800 clears. The experience product overflows 64 bits and must
        // stop at the maximum, while the gold, 86.4 trillion, still fits and must be exact. Such
        // amounts travel in ulongCount, with count1 left at 0.
        var rewards = manager.ComputeRewards(Stage(1f, exp: ulong.MaxValue / 1000, gold: 3_000_000_000), TimeSpan.FromHours(8))!;
        Assert.Equal(ulong.MaxValue, rewards[0].ulongCount);
        Assert.Equal(3_000_000_000UL * 28800, rewards[1].ulongCount);
        Assert.Equal(0, rewards[1].count1);
    }

    [Fact]
    public void No_stage_cleared_or_too_few_clears_pay_nothing()
    {
        // A default StageData has a time of zero. The second case is past the 300 s minimum but
        // one second short of a single 600 s clear.
        Assert.Null(manager.ComputeRewards(new StageData(), TimeSpan.FromHours(8)));
        Assert.Null(manager.ComputeRewards(Stage(600f), TimeSpan.FromSeconds(599)));
    }

    [Fact]
    public void A_negative_cap_is_an_error_the_routine_stops_on()
    {
        // An hour is beyond the minimum absence, so the cap of -1 is the odd value here. ThrowsAny
        // also accepts exceptions derived from ArgumentException.
        manager.soOfflineRewardGlobalSettings!.maxOfflineTime = -1f;
        Assert.ThrowsAny<ArgumentException>(() => manager.ComputeRewards(Stage(40f), TimeSpan.FromHours(1)));
    }
}
