/*
 * Checks how SummonManager turns random rolls into items and how it charges for a whole offer.
 * Tests either draw single items with GenerateRandomItem or buy through TrySummonOffer, then
 * compare the profile's tickets, gems, counters and bonus with the values before. An offer is
 * named by its index in the fixture's lists: index 1 is 10 draws for 300 gems, index 2 is 30 draws
 * for 800. A refused offer must leave the profile untouched and raise no event.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Summon;

public sealed class SummonDrawTests
{
    [Theory]
    [InlineData(60f, 0)]
    [InlineData(60.001f, 1)]
    [InlineData(90f, 1)]
    [InlineData(100f, 2)]
    [InlineData(0f, -1)]
    [InlineData(100.5f, -1)]
    public void Bands_are_open_below_and_closed_above(float roll, int band)
    {
        // The chances stack up to the bands (0, 60], (60, 90] and (90, 100]. A roll of exactly 60
        // belongs to the first, and a roll outside them all gives -1.
        var rate = SummonFixture.Level(0, (Rarity.Common, 0.6f), (Rarity.Rare, 0.3f), (Rarity.Epic, 0.1f));
        Assert.Equal(band, SummonManager.GetSummonRarityChanceDataIndexByRandomChance(rate, roll));
    }

    [Fact]
    public void Many_draws_follow_the_level_rates_and_a_seed_repeats_them()
    {
        using var x = new SummonFixture(seed: 5);
        x.manager.curSummonType = SummonType.Weapon;
        x.profile.curWeaponGachaLevel = 1;
        var first = Enumerable.Range(0, 4000).Select(_ => x.manager.GenerateRandomItem(ItemType.Weapon)).ToList();
        Assert.All(first, i => Assert.NotNull(i.soItemData));
        var rare = first.Count(i => i.soItemData!.data.rarity == Rarity.Rare) / 4000.0;
        // Level 1 gives Rare a chance of 0.1. The margin of 0.015 is about three standard
        // deviations for 4000 draws, and the fixed seed keeps the outcome the same on each run.
        Assert.InRange(rare, 0.085, 0.115);
        var grade2 = first.Count(i => i.soItemData!.data.grade == 2) / 4000.0;
        Assert.InRange(grade2, 0.40, 0.50); // half of the 90 % commons
        // Going back to the fixture's own seed must replay the same 4000 items in the same order.
        Engine.Random.InitState(5);
        var again = Enumerable.Range(0, 4000).Select(_ => x.manager.GenerateRandomItem(ItemType.Weapon)).ToList();
        Assert.Equal(first.Select(i => i.soItemData), again.Select(i => i.soItemData));
    }

    [Fact]
    public void An_epic_companion_is_one_of_the_uncommon_ones()
    {
        using var x = new SummonFixture();
        x.manager.curSummonType = SummonType.Companion;
        x.profile.curCompanionGachaLevel = 1;
        // The level 1 table holds only Common and Epic, while the catalogue has Common and
        // Uncommon companions, so an Uncommon result can only come from an Epic roll.
        var drawn = Enumerable.Range(0, 200).Select(_ => x.manager.GenerateRandomItem(ItemType.Companion).soItemData!.data.rarity).ToList();
        Assert.Contains(Rarity.Uncommon, drawn);
        Assert.DoesNotContain(Rarity.Epic, drawn);
    }

    [Theory]
    [InlineData(10, 300UL, true, 0, 300UL)]   // ten tickets pay the ten; the gems stay
    [InlineData(10, 0UL, true, 0, 0UL)]       // tickets alone are enough
    [InlineData(9, 300UL, true, 9, 0UL)]      // nine tickets do not: the full price in gems
    [InlineData(9, 299UL, false, 9, 299UL)]   // neither pays: nothing at all
    public void Tickets_pay_only_a_whole_offer_and_an_unpaid_offer_changes_nothing(int tickets, ulong gems, bool summons, int ticketsAfter, ulong gemsAfter)
    {
        using var x = new SummonFixture();
        x.profile.currentBasicSummonTickets[0] = tickets;
        x.profile.currentPremium1Currency = gems;
        // CanAfford and TrySummonOffer have to agree in every row, including the one where nothing
        // is paid.
        Assert.Equal(summons, x.manager.CanAfford(SummonType.Weapon, 1));
        Assert.Equal(summons, x.manager.TrySummonOffer(SummonType.Weapon, 1));
        Assert.Equal(summons ? 1 : 0, x.summoned.Count);
        // The counter grows by the number of draws, not by one for each offer.
        Assert.Equal(summons ? 10 : 0, x.profile.curSummonedWeaponCount);
        Assert.Equal(ticketsAfter, x.profile.currentBasicSummonTickets[0]);
        Assert.Equal(gemsAfter, x.profile.currentPremium1Currency);
    }

    [Fact]
    public void Tickets_alone_make_an_offer_affordable()
    {
        using var x = new SummonFixture();
        // Slot 1 holds the armoury tickets. Ten cover the offer of 10 but not the one of 30, and
        // they do not count for weapons, which use slot 0.
        x.profile.currentBasicSummonTickets[1] = 10;
        Assert.True(x.manager.CanAfford(SummonType.Armory, 1));
        Assert.False(x.manager.CanAfford(SummonType.Armory, 2));
        Assert.False(x.manager.CanAfford(SummonType.Weapon, 1));
    }

    [Fact]
    public void A_summon_that_crosses_a_level_draws_and_pays_its_bonus_at_the_old_level()
    {
        using var x = new SummonFixture();
        x.profile.currentPremium1Currency = 1000;
        x.profile.curSummonedWeaponCount = 5;
        // The count was set by hand, so the level has to be brought into line with it: 5 summons
        // are still level 1.
        x.profile.UpdateWeaponGachaLevel();
        Assert.True(x.manager.TrySummonOffer(SummonType.Weapon, 1));
        Assert.Equal(15, x.profile.curSummonedWeaponCount);
        // 5 + 10 = 15 passes the limit of 10 during this offer, so the level rises to 2
        // afterwards.
        Assert.Equal(2, x.profile.curWeaponGachaLevel);
        Assert.Equal(10, x.summoned.Single().Count);
        Assert.Equal(RewardItemType.Vevodev, x.manager.bonusRewardItem.rewardType);
        // Ten draws at 5 each make 50; paying at the new level's 8 would give 80.
        Assert.Equal(50UL, x.manager.bonusRewardItem.ulongCount); // 5 a draw at level 1
        Assert.Equal(50UL, x.profile.currentVevodev);
        Assert.Equal(700UL, x.profile.currentPremium1Currency);
    }

    [Fact]
    public void The_bonus_is_a_64_bit_amount()
    {
        using var x = new SummonFixture();
        x.data.bonusSoulStones = new ulong[] { 3_000_000_000UL, 1 };
        x.profile.currentPremium1Currency = 300;
        Assert.True(x.manager.TrySummonOffer(SummonType.Companion, 1));
        // 10 * 3,000,000,000 is beyond the range of uint, so a 32-bit step anywhere on the way
        // would change the amount.
        Assert.Equal(30_000_000_000UL, x.profile.currentSoulStone);
    }

    /// <summary>
    /// Each entry breaks one weapon table of a working fixture. A total rate of 120 leaves rolls
    /// above 100 without a band, Legendary has no weapon, a third chance asks for a grade 3 that
    /// does not exist, and Take(1) drops the grade table for Rare.
    /// </summary>
    public static TheoryData<string, Action<SummonGlobalSettings>> Unservable => new()
    {
        { "bands short of the total rate", d => d.weaponSummonRateDatas[0].totalRate = 120f },
        { "no level table for the level", d => d.weaponSummonRateDatas = Array.Empty<SummonRateData>() },
        { "a rarity with no items", d => d.weaponSummonRateDatas[0] = SummonFixture.Level(0, (Rarity.Common, 0.5f), (Rarity.Legendary, 0.5f)) },
        { "a grade with no item", d => d.weaponGradeRateDatas[0].gradeChances[0].chances = new[] { 0.5f, 0.25f, 0.25f } },
        { "no grade table of the rarity", d => d.weaponGradeRateDatas[0].gradeChances = d.weaponGradeRateDatas[0].gradeChances.Take(1).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Unservable))]
    public void A_summon_its_tables_cannot_serve_is_refused_before_anything_is_counted_or_paid(string fault, Action<SummonGlobalSettings> breakIt)
    {
        using var x = new SummonFixture();
        breakIt(x.data);
        x.profile.currentPremium1Currency = 1000;
        // Ten draws could miss a broken entry by luck, so the tables have to be checked as a whole
        // before the first draw. The label is shown when the assertion fails.
        Assert.False(x.manager.TrySummonOffer(SummonType.Weapon, 1), fault);
        Assert.Empty(x.summoned);
        Assert.Equal(0, x.profile.curSummonedWeaponCount);
        Assert.Equal(1000UL, x.profile.currentPremium1Currency);
        Assert.Equal(0UL, x.profile.currentVevodev);
    }

    [Fact]
    public void Other_kinds_draw_nothing_and_announce_nothing()
    {
        using var x = new SummonFixture();
        x.profile.currentPremium1Currency = 1000;
        Assert.False(x.manager.TrySummonOffer(SummonType.Nothing, 0));
        // Index 7 is outside the three offers and must be refused, not throw.
        Assert.False(x.manager.TrySummonOffer(SummonType.Weapon, 7));
        Assert.Empty(x.summoned);
        Assert.Equal(1000UL, x.profile.currentPremium1Currency);
    }

    [Fact]
    public void An_armour_summon_draws_gloves_armour_and_helmets()
    {
        using var x = new SummonFixture();
        x.profile.currentPremium1Currency = 800;
        // Thirty draws, together with the fixture's fixed seed, give all three kinds a chance to
        // turn up.
        Assert.True(x.manager.TrySummonOffer(SummonType.Armory, 2));
        var types = x.summoned.Single().Select(i => i.soItemData!.data.type).Distinct().OrderBy(t => t).ToArray();
        Assert.Equal(new[] { ItemType.Glove, ItemType.Armor, ItemType.Helmet }.OrderBy(t => t), types);
    }
}
