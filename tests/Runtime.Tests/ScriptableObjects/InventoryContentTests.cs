/*
 * Checks the shipped inventory data against the rules that read it, so a slip in a content file
 * shows up as a failed test. The constructor enters the shared fixture first, and after that the
 * tests read the content through the static GameAssets properties. The tests then walk the shop,
 * consumables, companions, drop tables, pickups and collection book. Failure messages mostly carry
 * the pack, item, companion or chapter name, which leads to the entry to correct.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>
/// The shipped tuning of the inventory rules: shop packs and products, consumable contents, drop tables and
/// pickups, and the collection book all refer to things that exist and keep the numbers their rules rely on.
/// </summary>
[Collection(ShippedContentCollection.Name)]
public sealed class InventoryContentTests : IDisposable
{
    private readonly LogCapture log = new();

    // Entering the fixture makes the shipped content this test's world's content.
    public InventoryContentTests(ShippedContentFixture content) => content.Enter();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// An amount may sit in either count1 or ulongCount, and one of them is enough. Rewards that
    /// stand for an item must also be found through typeValue; other kinds, such as currencies, are
    /// checked for their amount only.
    /// </summary>
    private static void AssertGrants(RewardItem reward, string where)
    {
        Assert.True(reward.count1 >= 1 || reward.ulongCount > 0, where + " gives nothing");
        if (reward.rewardType is RewardItemType.Weapon or RewardItemType.Armor or RewardItemType.Consumable or RewardItemType.SkillBook or RewardItemType.Skin)
            Assert.True(GameAssets.ItemGlobalSettings.GetItemData(reward.rewardType, reward.typeValue, 0) != null, where + " names no item");
    }

    [Fact]
    public void Shop_packs_are_numbered_by_position_and_give_something_real()
    {
        var shop = GameAssets.ShopGlobalSettings;
        foreach (var category in new[] { 0, 1, 2 })
        {
            var packs = shop.GetShopPackDatasByCategory(category);
            Assert.NotEmpty(packs);
            for (var i = 0; i < packs.Length; i++)
            {
                // The stored index must equal the position within the category, so a pack inserted
                // in the middle means renumbering the ones after it.
                Assert.Equal(i, packs[i].productIndex);
                Assert.NotEqual(ShopCurrencyType.Nothing, packs[i].currencyType);
                Assert.False(string.IsNullOrEmpty(packs[i].packName));
                AssertGrants(packs[i].reward, $"pack {category}/{i}");
                // Only diamond packs need a price in priceAmount; a pack paid for by watching ads
                // passes with zero.
                if (packs[i].currencyType == ShopCurrencyType.Diamond) Assert.True(packs[i].priceAmount > 0);
            }
        }
        Assert.All(shop.GetShopPackDatasByCategory(0), p => Assert.Equal(ShopCurrencyType.Ads, p.currencyType));
        Assert.NotEmpty(shop.data.productDatas);
        foreach (var product in shop.data.productDatas)
            foreach (var reward in product.rewardItems) AssertGrants(reward, product.productID);
    }

    [Fact]
    public void Every_consumable_does_something_when_opened()
    {
        var items = GameAssets.ItemGlobalSettings;
        foreach (var table in items.data.rewardItemsForConsumable)
            foreach (var reward in table.rewardItems)
            {
                // The pattern covers both Gold and Exp, and typeValue above zero is required for
                // either. Such a reward only has to be above zero, while the others must give at
                // least 1.
                var idle = reward.typeValue > 0 && reward.rewardType is RewardItemType.Gold or RewardItemType.Exp;
                Assert.True(idle ? reward.count1 > 0 : reward.count1 >= 1, table.soItemData!.data.name + " gives nothing");
            }
        // Only random boxes roll a grade, so only they need a chance table for their item type and
        // rarity.
        foreach (var box in items.data.equipmentRewardsForConsumable.Where(b => b.isRandom))
            Assert.NotEmpty(GameAssets.SummonGlobalSettings.GetSummonConsumableItemGradeChanceData(box.itemType, box.rarity).chances);
        foreach (var box in items.data.companionRewardsForConsumable.Concat(items.data.companionSelectionRewardsForConsumable))
            Assert.NotEqual(CompanionRace.Nothing, box.race);
    }

    [Fact]
    public void Companions_ascend_with_copies_and_grant_tiers_fit_the_stored_three()
    {
        var companions = GameAssets.CompanionGlobalSettings.data;
        // The length is checked exactly: a fourth tier in the content would have no place among
        // the three stored ones.
        Assert.Equal(3, companions.grantTierRates.Length);
        // With a requirement of zero a companion could ascend without spending copies.
        Assert.All(GameAssets.ItemGlobalSettings.data.soCompanionDatas, c => Assert.True(c.data.mergeCountRequirement > 0, c.data.name));
    }

    [Fact]
    public void Stage_drop_tables_cover_every_chapter_with_rates_that_sum_to_one()
    {
        var drops = GameAssets.StageDropGlobalSettings.data;
        var chapters = GameAssets.ChapterGlobalSettings.GetMaxChapter();
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            // Each lookup turns a chapter into a table index, and a negative result means no table
            // covers that chapter. The check below must come before the indexes are used, so a gap
            // is reported by chapter instead of as an index error.
            var e = SOStageDropGlobalSettings.GetStageDropRateDataIndex(drops.equipmentRateDatas, chapter);
            var s = SOStageDropGlobalSettings.GetStageDropRateDataIndex(drops.skillBookRateDatas, chapter);
            var p = SOStageDropGlobalSettings.GetStageDropResourceRateDataIndex(drops.premium1RateDatas, chapter);
            Assert.True(e >= 0 && s >= 0 && p >= 0, $"chapter {chapter} has no drop table");
            // Float chances rarely add up to exactly 1, so a thousandth either way is accepted. A
            // forgotten or doubled entry of 1% still fails.
            Assert.InRange(drops.equipmentRateDatas[e].rarityChances.Sum(r => r.chance), 0.999f, 1.001f);
            Assert.InRange(drops.skillBookRateDatas[s].rarityChances.Sum(r => r.chance), 0.999f, 1.001f);
            Assert.InRange(drops.premium1RateDatas[p].resourceChanceDatas.Sum(r => r.chance), 0.999f, 1.001f);
        }
        // Here the sum is taken within each gradeChances entry, as each has its own set of
        // chances, and not across the whole table.
        foreach (var table in drops.equipmentGradeRateDatas.Concat(drops.skillBookGradeRateDatas))
            Assert.All(table.gradeChances, g => Assert.InRange(g.chances.Sum(), 0.999f, 1.001f));
    }

    [Fact]
    public void Pickups_have_distinct_pool_entries_and_the_book_covers_every_companion_stat()
    {
        var drops = GameAssets.ItemDropObjectGlobalSettings;
        var indexes = new[] { drops.expPoolItemIndex, drops.coinPoolItemIndex, drops.diamondPoolItemIndex, drops.vevodevPoolItemIndex, drops.soulStonePoolItemIndex };
        // Two pickups with the same entry would shorten the distinct list, for example to 4 out of
        // 5.
        Assert.Equal(indexes.Length, indexes.Distinct().Count());
        Assert.True(drops.normalEnemyExpCount > 0 && drops.dungeonDiamondHpDecreasePercentage > 0f);

        var book = GameAssets.ZadIreGlobalSettings;
        Assert.True(book.data.levelIndexCount > 0 && book.data.ascendIndexCount > 0);
        // The stat and rarity pairs come from the companions themselves, so a new companion whose
        // pair has no value in the book fails here under its own name.
        foreach (var companion in GameAssets.ItemGlobalSettings.data.soCompanionDatas)
            Assert.True(book.GetZadIreStatValue(0, companion.data.zadIreStatType, companion.data.rarity) > 0f, companion.data.name);
        Assert.True(book.GetZadIreRewardAmount(0, Rarity.Common) > 0);
    }
}
