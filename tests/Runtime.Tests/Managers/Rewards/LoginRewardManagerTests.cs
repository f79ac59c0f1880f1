/*
 * Checks how LoginRewardManager hands out calendar days and remembers how many were claimed. A Rig
 * joins a profile, a set of calendars and the manager; TryGiveLoginRewards then picks a calendar's
 * next day from its claimed count, pays it and reports the calendars that paid. The count lives in
 * the profile's active entries and in the store, from which Reload rebuilds those entries. Claims
 * also come from a day change while the game runs, and from the closing of a reward screen once
 * the tutorial line has passed the daily login quest.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Rewards;

public class LoginRewardManagerTests
{
    // Gold of 100 x (day + 1), so the amount granted names the day.
    internal static SOLoginReward Calendar(int id, int days, int showCount) => new()
    {
        loginRewardData = new LoginRewardData
        {
            loginRewardID = id,
            loginRewardTitle = $"calendar {id}",
            loginRewardShowCount = showCount,
            loginRewardDayDatas = Enumerable.Range(0, days)
                .Select(d => new LoginRewardDayData { dayIndex = d + 1, rewardItem = new RewardItem(RewardItemType.Gold, 0, 0, 100 * (d + 1), 0) })
                .ToArray(),
        },
    };

    private sealed class Rig : IDisposable
    {
        public readonly ProfileFixture f;
        public readonly LoginRewardManager manager;
        /// <summary>
        /// One inner list per report, with an entry for each calendar that paid. Skipped calendars
        /// are absent, so positions match the calendars only while all of them pay.
        /// </summary>
        public readonly List<List<RewardedActiveLoginRewardData>> reports = new();

        /// <summary>
        /// Reload reads the calendars from the profile, so they are set first, and the manager is
        /// created once the entries exist.
        /// </summary>
        public Rig(DateTime start, int questIndex, params SOLoginReward[] calendars)
        {
            // The time is a function evaluated when it is called, so it moves along with the test
            // clock.
            f = new ProfileFixture(new FakeBackndServices { time = () => Clock.UtcNow + TimeSpan.FromHours(7) }, start);
            f.profile.soTutorialQuestMain!.curTutorialQuestIndex = questIndex;
            f.profile.soLoginRewardList = new SOLoginRewardList { soLoginRewards = calendars.ToList() };
            Reload();
            manager = new GameObject("login").AddComponent<LoginRewardManager>();
            manager.soLoginRewardList = f.profile.soLoginRewardList;
            LoginRewardManager.OnLoginRewardObtained += r => reports.Add(r);
        }

        // The per-calendar state as a start of the game builds it from the store.
        public void Reload() => f.profile.activeLoginRewardDatas = f.profile.soLoginRewardList!.soLoginRewards
            .Select(c => new ActiveLoginRewardData { SOLoginReward = c, totalDaysClaimed = PlayerData.GetLoginRewardClaimedCountFromDB(c.loginRewardData.loginRewardID) })
            .ToList();

        public int[] Claimed() => f.profile.activeLoginRewardDatas.Select(a => a.totalDaysClaimed).ToArray();

        public void Dispose()
        {
            f.Dispose();
        }
    }

    /// <summary>
    /// Calendar 0 has 7 days and a show count of 1, so it ends after 7 claims. Calendar 1 has 3
    /// days and a show count of 0, which sets no end: its day is the claimed count modulo 3, so the
    /// eighth claim finds 7 % 3 = 1 and pays the second day, 200.
    /// </summary>
    [Fact]
    public void A_seven_day_calendar_runs_its_cycles_while_a_daily_one_wraps_without_end()
    {
        using var rig = new Rig(new DateTime(2026, 3, 10, 12, 0, 0), 60, Calendar(0, 7, 1), Calendar(1, 3, 0));
        // The method does not itself wait for a new day: calls in a row at the same time claim one
        // day after another.
        for (var claim = 0; claim < 7; claim++) rig.manager.TryGiveLoginRewards();
        Assert.Equal(new[] { 7, 7 }, rig.Claimed());
        Assert.Equal(new[] { 100, 200, 300, 400, 500, 600, 700 }, rig.reports.Select(r => r[0].finalRewardedItem.count1));
        Assert.Equal(new[] { 100, 200, 300, 100, 200, 300, 100 }, rig.reports.Select(r => r[1].finalRewardedItem.count1));
        Assert.Equal(6, rig.reports[6][0].activeLoginRewardData.totalDaysClaimed); // the entry as it stood before

        // The eighth claim: the seven-day calendar is used up and missing from the report; the daily one goes on.
        var gold = rig.f.profile.currentGold;
        rig.manager.TryGiveLoginRewards();
        var last = Assert.Single(rig.reports[7]);
        Assert.Equal(1, last.activeLoginRewardData.SOLoginReward!.loginRewardData.loginRewardID);
        Assert.Equal(200, last.finalRewardedItem.count1);
        Assert.Equal(gold + 200, rig.f.profile.currentGold);
        Assert.Equal(new[] { 7, 8 }, rig.Claimed());
        // The default of -1 tells a key that was not written from a stored count.
        Assert.Equal(7, PlayerPrefs.GetInt("LoginReward_0_ClaimedCount", -1));
        Assert.Equal(8, PlayerPrefs.GetInt("LoginReward_1_ClaimedCount", -1));
        Assert.Contains(ServerTableType.LoginRewards, rig.f.MarkedTables());
    }

    [Fact]
    public void Claims_survive_a_restart_and_go_on_from_the_stored_count()
    {
        using var rig = new Rig(new DateTime(2026, 3, 10, 12, 0, 0), 60, Calendar(0, 7, 1), Calendar(1, 3, 0));
        rig.manager.TryGiveLoginRewards();
        rig.manager.TryGiveLoginRewards();
        rig.f.profile.activeLoginRewardDatas.Clear();
        // The old entries are gone, so the counts of 2 can only come from the store; the next
        // claim then pays the third day, 300.
        rig.Reload();
        Assert.Equal(new[] { 2, 2 }, rig.Claimed());
        rig.manager.TryGiveLoginRewards();
        Assert.Equal(new[] { 300, 300 }, rig.reports[2].Select(r => r.finalRewardedItem.count1));
    }

    /// <summary>
    /// Calendar 0 has no day to pay, and calendar 2 stays in the manager's list but loses its
    /// active entry, so there is no count to go on from. Neither may stop calendar 1 between them.
    /// </summary>
    [Fact]
    public void A_calendar_without_days_or_without_an_entry_is_skipped_and_the_others_still_claim()
    {
        using var rig = new Rig(new DateTime(2026, 3, 10, 12, 0, 0), 60, Calendar(0, 0, 0), Calendar(1, 3, 0), Calendar(2, 5, 0));
        rig.f.profile.activeLoginRewardDatas.RemoveAt(2);
        rig.manager.TryGiveLoginRewards();
        var only = Assert.Single(rig.reports[0]);
        Assert.Equal(1, only.activeLoginRewardData.SOLoginReward!.loginRewardData.loginRewardID);
        Assert.Equal(new[] { 0, 1 }, rig.Claimed());
    }

    /// <summary>
    /// Index 54 is the first one past the daily login quest; at 53 the day changes without a claim
    /// or a report.
    /// </summary>
    [Theory]
    [InlineData(53, 0)]
    [InlineData(54, 1)]
    public void A_new_day_while_running_claims_only_past_the_daily_login_quest(int questIndex, int claims)
    {
        using var rig = new Rig(new DateTime(2026, 3, 10, 23, 59, 58), questIndex, Calendar(0, 7, 1));
        // The last login lies on the same day, so the timer starts without a new day and the claim
        // has to come from passing midnight.
        rig.f.profile.lastLoginDateTime = new DateTime(2026, 3, 10, 9, 0, 0);
        rig.f.profile.UpdateGameTimer();
        rig.f.host.Step(60 * 5); // five seconds, into the next day
        Assert.Equal(claims, rig.Claimed()[0]);
        // A single report at 54, although the steps go on after midnight, shows that the day
        // change claims once.
        Assert.Equal(claims, rig.reports.Count);
    }

    [Fact]
    public void Passing_the_daily_login_quest_hands_out_the_first_days_when_the_reward_screen_closes()
    {
        using var rig = new Rig(new DateTime(2026, 3, 10, 12, 0, 0), 53, Calendar(0, 7, 1), Calendar(1, 3, 0));
        // The flag is static, so the finally block has to reset it for later tests.
        GameManager.IsSetupDone = true;
        try
        {
            // Not a new day, and no UI manager yet: the start routine waits, then finds the line still locked.
            rig.f.host.Step(3);
            rig.manager.OnTutorialQuestUpdated(53);
            rig.manager.OnRewardScreenViewClosed();
            Assert.Empty(rig.reports);

            // Reaching 54 only prepares the payout; the days are handed out when the reward screen
            // closes, and that closing uses the preparation up.
            rig.manager.OnTutorialQuestUpdated(54);
            Assert.Empty(rig.reports);
            rig.manager.OnRewardScreenViewClosed();
            Assert.Equal(new[] { 1, 1 }, rig.Claimed());
            rig.manager.OnRewardScreenViewClosed(); // a later reward screen hands out nothing more
            Assert.Equal(new[] { 1, 1 }, rig.Claimed());
        }
        finally { GameManager.IsSetupDone = false; }
    }
}
