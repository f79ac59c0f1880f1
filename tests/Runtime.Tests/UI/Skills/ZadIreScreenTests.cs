/*
 * Tests the collection book: which companion it follows, what its mission rows show and what a
 * claim pays. The constructor replaces the book's settings with small round numbers, so rows and
 * payouts can be worked out by hand, and gathers claimed rewards from the book's event. Tests own
 * a companion through Catus, show the book, then call UpdateUI with a race, which chooses the
 * companion and fills the rows.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Skills;

public sealed class ZadIreScreenTests : IDisposable
{
    private readonly SkillScreenFixture s = new();
    private readonly List<RewardItem> claimed = new();

    public ZadIreScreenTests()
    {
        var settings = s.inv.profile.soZadIreGlobalSettings!;
        // Three level missions ask for levels 10, 20 and 30, and there are two ascend missions. A
        // mission's value is the base plus its index times the multiplier, then scaled by rarity.
        // Only the attack stat is listed.
        settings.data = new ZadIreGlobalData
        {
            levelIndexCount = 3,
            ascendIndexCount = 2,
            startingLevelReq = 10,
            levelReqIncrement = 10,
            diamondValueData = new ZadIreValueData { baseValue = 10, multiplier = 5, rarityMultipliers = new[] { 1f, 1f, 1.5f, 2f } },
            statValueDatas = new[] { new ZadIreStatValueData { statType = StatusType.IncreaseAttack, valueData = new ZadIreValueData { baseValue = 0.01f, multiplier = 0.005f, rarityMultipliers = new[] { 1f } } } },
        };
        s.book.soZadIreGlobalSettings = settings;
        ZadIreDetailsView.OnZadIreRewardClaimed += claimed.Add;
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Sets both claimed indexes to -1, meaning nothing is paid yet, so mission 0 is the first one
    /// due.
    /// </summary>
    private PlayerCompanionData Catus(int level, StatusType stat = StatusType.IncreaseAttack)
    {
        var c = s.inv.OwnedCompanion(0, level);
        c.soCompanionData!.data.zadIreStatType = stat;
        (c.claimedLevelUpIndex, c.claimedAscendIndex) = (-1, -1);
        return c;
    }

    [Fact]
    public void The_book_ignores_rewards_while_no_companion_is_chosen()
    {
        Catus(25);
        var drop = new RewardItem(RewardItemType.Premium1, 0, 0, 100, 0);
        // Given before the book has been shown or a race picked, so the claim event must stay
        // silent.
        s.inv.profile.GivePlayerRewardItem(drop, true);
        Assert.Empty(claimed);

        // A race with no companion chooses none either.
        s.book.Show(false, ViewAnimationType.Custom);
        s.book.UpdateUI(true, CompanionRace.Miacis);
        Assert.Null(s.book.curSelectedCompanion);
        Assert.True(s.book.txtEmpty!.gameObject.activeSelf);
        Assert.DoesNotContain(s.book.zadIreSlots, r => r.gameObject.activeSelf);
        Assert.DoesNotContain(s.book.partyCompanionSlots, c => c.gameObject.activeSelf);
        s.inv.profile.GivePlayerRewardItem(drop, true);
        Assert.Empty(claimed);

        s.book.UpdateUI(true, CompanionRace.Catus);
        Assert.NotNull(s.book.curSelectedCompanion);
        s.inv.profile.GivePlayerRewardItem(drop, true);
        // Only the third gift is reported; the two ignored ones are not delivered late.
        Assert.Equal(new[] { drop }, claimed);
    }

    [Fact]
    public void One_claim_pays_every_completed_mission_not_yet_paid_and_rows_follow_the_chain()
    {
        // Level 25 completes the missions for 10 and 20 but not the one for 30, hence two
        // claimable rows out of three.
        var companion = Catus(25);
        s.book.Show(false, ViewAnimationType.Custom);
        s.book.UpdateUI(true, CompanionRace.Catus);
        var rows = s.book.zadIreSlots;
        Assert.Equal(3, rows.Count(r => r.gameObject.activeSelf));
        Assert.Equal(new[] { true, true, false }, rows.Take(3).Select(r => r.btnClaim!.isInteractable));
        Assert.Equal(new[] { true, true, false }, rows.Take(3).Select(r => r.IsNoticeLit));
        Assert.Equal(GameAssets.StatusCalculationConfig.GetStatusLevelingData(StatusType.IncreaseAttack).statName + " +1.50%", rows[1].txtStatIncrease!.text); // (0.01 + 0.005) x 100

        var premium = s.inv.profile.currentPremium1Currency;
        s.Tap(rows[0].btnClaim);
        // Rare companion: x1.5. Mission 0 pays 15, mission 1 pays 22.5, rounded half to even: 22.
        Assert.Equal(premium + 37, s.inv.profile.currentPremium1Currency);
        // The index names the last mission paid, so 1 covers missions 0 and 1. Both payments
        // arrive as a single claim event.
        Assert.Equal(1, companion.claimedLevelUpIndex);
        Assert.Single(claimed);
        Assert.True(rows[1].claimedIndicatorGO!.activeSelf);
        Assert.False(rows[1].IsNoticeLit);

        s.Tap(rows[1].btnClaim); // nothing new completed: nothing paid
        Assert.Equal(premium + 37, s.inv.profile.currentPremium1Currency);

        // The ascend chain shows its own count of rows.
        s.Tap(s.book.tglMissionTypes[1]);
        Assert.False(s.book.isLevelUpCompanion);
        // The same row objects are reused, so the third one must be switched off for a chain of
        // two.
        Assert.Equal(2, rows.Count(r => r.gameObject.activeSelf));
        Assert.Equal("Ascend Catus0 to Grade 2", rows[1].txtMissionTitle!.text);
    }

    [Fact]
    public void A_stat_the_book_does_not_list_gives_no_bonus()
    {
        // The settings list no value for this stat, so the row must still be drawn, with a bonus
        // of zero.
        Catus(10, StatusType.IncreaseHp);
        s.book.Show(false, ViewAnimationType.Custom);
        s.book.UpdateUI(true, CompanionRace.Catus);
        Assert.EndsWith(" +0.00%", s.book.zadIreSlots[0].txtStatIncrease!.text);
    }
}
