/*
 * Checks how the ads manager starts, times, ends and restores ad buffs, and how it pays dungeon
 * keys. AdsFixture supplies the profile, two buffs of 60 seconds and a clock the test sets, and
 * records the manager's events as short strings, so most tests compare both the saved profile and
 * the exact order of events. Time passes only through Run or direct timer updates, while restores
 * depend on the server clock set with SetNow. Events are cleared midway where only later ones
 * matter.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Ads;

public sealed class AdsManagerTests
{
    [Fact]
    public void The_first_start_of_a_buff_is_free_a_running_buff_ignores_presses_and_later_starts_are_requests()
    {
        using var x = new AdsFixture();
        x.manager.OnWatchAdBuffButtonClicked(0);
        Assert.Equal(new[] { "timer 0 60", "on 0" }, x.events);
        Assert.Equal(1, x.profile.totalWatchedAdBuffCounts[0]);
        Assert.Equal(x.profile.GetServerTime(false), x.profile.startWatchAdBuffDateTimes[0]);
        x.manager.OnWatchAdBuffButtonClicked(0);
        Assert.Equal(1, x.profile.totalWatchedAdBuffCounts[0]);
        // At 0.25 s a step the timer reaches zero on step 240 and the buff ends on step 241, so 61
        // seconds is enough where 60 would leave it active.
        x.Run(61f);
        Assert.False(x.profile.isAdBuffsActive[0]);
        x.manager.OnWatchAdBuffButtonClicked(0);
        Assert.Equal(2, x.profile.totalWatchedAdBuffCounts[0]);
        Assert.True(x.profile.isAdBuffsActive[0]);
    }

    [Fact]
    public void A_locked_feature_starts_nothing()
    {
        using var x = new AdsFixture();
        // Being exactly on the unlock quest is still locked. The button and the direct request are
        // both tried, since each could start a buff.
        x.profile.soTutorialQuestMain!.curTutorialQuestIndex = Runtime.UI.UnlockInfoView.AdBuffUnlockQuestID;
        x.manager.OnWatchAdBuffButtonClicked(0);
        x.manager.StartWatchAd(1, AdsRewardedType.PawBuff);
        Assert.Empty(x.events);
        Assert.Equal(new[] { 0, 0 }, x.profile.totalWatchedAdBuffCounts);
    }

    [Fact]
    public void A_buff_counts_down_on_real_time_once_a_second_and_ends_the_frame_after_it_reaches_zero()
    {
        using var x = new AdsFixture();
        x.manager.ActivateAdBuff(1);
        x.events.Clear();
        x.Run(10f, 0.5f);
        // An event reads "timer 1 60", so the third word is the time shown.
        var shown = x.events.Select(e => float.Parse(e.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(60f, shown[0]);
        Assert.All(shown, s => Assert.Equal(MathF.Round(s), s));
        Assert.Equal(shown.OrderByDescending(s => s), shown);
        // Ten seconds in half-second steps make 20 updates; a count of 6 to 10 shows that events
        // follow whole seconds and not updates.
        Assert.InRange(shown.Count, 6, 10);
        x.events.Clear();
        // Set by hand so that a single step lands exactly on zero: the buff is still active after
        // that update and ends on the next one.
        x.manager.adBuffTimers[1] = 0.25f;
        x.manager.UpdateAdBuffTimers(0.25f);
        Assert.True(x.profile.isAdBuffsActive[1]);
        x.manager.UpdateAdBuffTimers(0.25f);
        Assert.False(x.profile.isAdBuffsActive[1]);
        Assert.Equal(new[] { "timer 1 0", "off 1" }, x.events.TakeLast(2));
        Assert.False(x.manager.IsAnyBuffActive);
        Assert.Equal(1, x.profile.totalWatchedAdBuffCounts[1]); // an end saves nothing
    }

    [Fact]
    public void Starting_the_last_idle_buff_announces_all_buffs_once()
    {
        using var x = new AdsFixture();
        x.manager.ActivateAdBuff(0);
        Assert.DoesNotContain("all", x.events);
        x.manager.ActivateAdBuff(1);
        // Starting the first buff gave no "all" event; it comes only with the second, when no idle
        // buff remains.
        Assert.Single(x.events, "all");
        Assert.True(AdsManager.IsAllAdBuffsActive());
    }

    public static TheoryData<double, bool, float> Restarts => new()
    {
        { 30, true, 30f },    // half way: the rest of its time
        { 60, true, 0f },     // exactly at its end: active with nothing left, ends on the next frame
        { 61, false, 0f },    // past its end
        { -120, true, 60f },  // a start later than now runs its full time
    };

    /// <summary>
    /// The time left is the duration less the server time since the saved start: 60 - 30 = 30. A
    /// start in the future is capped at the full 60 instead of giving 180.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restarts))]
    public void After_a_restart_a_buff_runs_for_what_is_left_in_server_time_and_applies_again(double secondsLater, bool active, float left)
    {
        using var x = new AdsFixture();
        x.manager.ActivateAdBuff(0);
        x.Restart();
        x.SetNow(AdsFixture.T0.AddSeconds(secondsLater));
        // True means the server time was known, not that a buff came back: the case past its end
        // also returns true, with no events.
        Assert.True(x.manager.TryRestoreAdBuffs());
        Assert.Equal(active, x.profile.isAdBuffsActive[0]);
        Assert.False(x.profile.isAdBuffsActive[1]);
        Assert.Equal(left, x.manager.adBuffTimers[0], 3);
        // A restored buff is announced so its stats, the speed-up and the HUD marks apply; never as "all at once".
        Assert.Equal(active ? new[] { $"timer 0 {left}", "on 0" } : Array.Empty<string>(), x.events);
        if (active && left == 0f)
        {
            x.manager.UpdateAdBuffTimers(0.1f);
            Assert.Equal(new[] { "timer 0 0", "off 0" }, x.events.TakeLast(2));
        }
    }

    [Fact]
    public void While_the_server_time_is_unknown_nothing_is_restored_or_started()
    {
        using var x = new AdsFixture();
        x.manager.ActivateAdBuff(0);
        x.Restart();
        x.SetNow(DateTime.MinValue);
        // A false result leaves the saved start untouched, so the restore can be repeated once the
        // time is known; ten seconds after the start it then gives 60 - 10 = 50.
        Assert.False(x.manager.TryRestoreAdBuffs());
        Assert.False(x.profile.isAdBuffsActive[0]);
        Assert.False(x.manager.ActivateAdBuff(1));
        Assert.Equal(0, x.profile.totalWatchedAdBuffCounts[1]);
        Assert.Empty(x.events);
        x.SetNow(AdsFixture.T0.AddSeconds(10));
        Assert.True(x.manager.TryRestoreAdBuffs());
        Assert.Equal(50f, x.manager.adBuffTimers[0], 3);
    }

    /// <summary>
    /// Both settings of the automatic success switch must lead to the same single payment.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dungeon_request_adds_one_key_and_one_watched_count(bool autoSuccess)
    {
        using var x = new AdsFixture();
        x.f.SetDungeons(100, 200);
        x.profile.currentDungeonKeys = new[] { 1, 1 };
        x.profile.dungeonTotalWatchedAdCounts = new[] { 0, 0 };
        x.settings.isAutoSuccessDungeonAd = autoSuccess;
        x.manager.OnWatchDungeonAdButtonClicked(200);
        // No dungeon has this ID, so the request changes no keys, no counts and raises no event.
        x.manager.OnWatchDungeonAdButtonClicked(999);
        Assert.Equal(new[] { 1, 2 }, x.profile.currentDungeonKeys);
        Assert.Equal(new[] { 0, 1 }, x.profile.dungeonTotalWatchedAdCounts);
        Assert.Equal(new[] { "key 200" }, x.events);
    }

    [Fact]
    public void The_panel_opening_hears_every_buffs_exact_time_left()
    {
        using var x = new AdsFixture();
        x.manager.ActivateAdBuff(1);
        // Five steps of 0.5 s leave 57.5. Opening the panel reports that unrounded value, unlike
        // the running countdown, and reports 0 for the idle buff.
        x.Run(2.5f, 0.5f);
        x.events.Clear();
        Runtime.UI.AdBuffView.OnViewOpened?.Invoke();
        Assert.Equal(new[] { "timer 0 0", "timer 1 57.5" }, x.events);
    }

    [Fact]
    public void Buff_levels_grow_with_activations_up_to_the_cap()
    {
        using var x = new AdsFixture();
        var seen = new List<(int, int, int)>();
        // The thresholds grow by 2, then 3, then 4: 0, 2, 5, 9. The callback receives the bounds
        // around the count, and its entries are marked with -1 to tell them apart from the level
        // results. Past the cap the level stays at 3, and at 9 activations both bounds are 9.
        foreach (var count in new[] { 0, 1, 2, 4, 5, 9 })
            seen.Add((count, x.settings.GetAdBuffLevel(0, count, (lo, up) => seen.Add((-1, lo, up))), 0));
        Assert.Equal(new[] { 1, 1, 2, 2, 3, 3 }, seen.Where(s => s.Item1 >= 0).Select(s => s.Item2));
        Assert.Equal(new[] { (0, 2), (0, 2), (2, 5), (2, 5), (5, 9), (9, 9) }, seen.Where(s => s.Item1 < 0).Select(s => (s.Item2, s.Item3)));
        // The base value plus two increments above level 1: 0.1 + 2 * 0.05 = 0.2.
        Assert.Equal(0.2f, x.settings.GetAdBuffStatValue(0, 1, 3), 4);
    }
}
