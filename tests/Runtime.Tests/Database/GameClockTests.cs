/*
 * Tests the profile's game clock, the countdown to the next midnight, the day change and the saved
 * login and play times. The back end's time is fetched, shifted by a fixed offset and then
 * advanced frame by frame; UpdateGameTimer sets the countdown from that clock and the last login.
 * The tests drive this through the fixture's host, which steps frames and raises focus changes,
 * and through a fake back end that counts its queries. A failed or absent back end is covered too.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class GameClockTests
{
    // The back end runs seven hours ahead of the game clock; this fake keeps the game clock on the test's UTC clock.
    private static FakeBackndServices AheadBy7h() => new() { time = () => Clock.UtcNow + TimeSpan.FromHours(7) };

    /// <summary>
    /// The target is the midnight ending the login's date, so the rows cross a month end and a year
    /// end. After a login on 10 March the target is 11 March 00:00; at noon on 12 March that is 36
    /// hours past, and the negative value is kept.
    /// </summary>
    [Theory]
    [InlineData("2026-01-31T10:00:00", "2026-01-31T20:00:00", 4 * 3600)]
    [InlineData("2025-12-31T00:00:00", "2025-12-31T23:00:00", 3600)]
    [InlineData("2026-03-10T08:00:00", "2026-03-12T12:00:00", -36 * 3600)]
    public void The_countdown_runs_to_midnight_after_the_last_login(string lastLogin, string now, int seconds)
    {
        using var f = new ProfileFixture(AheadBy7h(), DateTime.Parse(now));
        f.profile.lastLoginDateTime = DateTime.Parse(lastLogin);
        var shown = new List<float>();
        PlayerData.OnGameTimerUpdateUI = shown.Add;
        f.profile.UpdateGameTimer();
        Assert.True(PlayerData.IsGameTimerRunning);
        Assert.Equal(seconds, PlayerData.GameTimer, 1f);
        // Starting the countdown reports to the display once straight away, without waiting for
        // the first tick.
        Assert.Single(shown);
    }

    /// <summary>
    /// The countdown and the clock can drift apart. The countdown reaching zero is not enough; the
    /// day changes only when the clock's date has moved on, and then only once.
    /// </summary>
    [Fact]
    public void The_day_changes_once_when_the_date_moves_on_even_if_the_countdown_ends_early()
    {
        using var f = new ProfileFixture(AheadBy7h(), new DateTime(2026, 3, 10, 23, 59, 58));
        f.profile.soShopGlobalSettings!.data.dailyAdsShopPackDatas = new[] { new ShopGeneralPackData(), new ShopGeneralPackData { productIndex = 1 } };
        f.profile.shopGeneralDatas[0].purchasedAmounts = new[] { 3, 1 };
        f.profile.lastLoginDateTime = new DateTime(2026, 3, 10, 9, 0, 0);
        f.profile.UpdateGameTimer();
        // The countdown holds 2 seconds but the clock now reads 23:59:57.5. After two seconds of
        // frames it shows 23:59:59.5, still the old day; one more second takes it past midnight.
        f.profile.ServerTimeInSeconds -= 0.5; // the local clock lags behind the countdown
        var changes = 0;
        PlayerData.OnDayChangedWhileGameRunning += () => changes++;

        f.host.Step(60 * 2);
        Assert.Equal(0, changes);
        f.host.Step(60);
        Assert.Equal(1, changes);
        Assert.Equal(new DateTime(2026, 3, 11), f.profile.lastLoginDateTime.Date);
        Assert.True(PlayerData.IsDifferentDay);
        Assert.Equal(new[] { 0, 0 }, f.profile.shopGeneralDatas[0].purchasedAmounts);
        // The fallback of -9 tells a stored 0 from a missing key, so this proves that the reset
        // count was written.
        Assert.Equal(0, PlayerPrefs.GetInt("Shop_General_0_1_PurchaseAmount", -9));
        // The countdown must have restarted for the new day, just under 24 hours (86400 seconds).
        Assert.InRange(PlayerData.GameTimer, 86000f, 86400f);
        Assert.Contains(ServerTableType.PlayerInfo, f.MarkedTables());

        f.host.Step(60 * 3);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// One call comes from the start of the countdown and about five from the five seconds run. The
    /// range allows one tick either way, as frame times do not add up to whole seconds.
    /// </summary>
    [Fact]
    public void The_display_callback_ticks_about_once_a_second()
    {
        using var f = new ProfileFixture(AheadBy7h(), new DateTime(2026, 3, 10, 12, 0, 0));
        f.profile.lastLoginDateTime = new DateTime(2026, 3, 10, 9, 0, 0);
        var shown = new List<float>();
        PlayerData.OnGameTimerUpdateUI = shown.Add;
        f.profile.UpdateGameTimer();
        f.host.RunSeconds(5f);
        Assert.InRange(shown.Count, 1 + 4, 1 + 6);
        Assert.True(shown[^1] < shown[0]);
    }

    /// <summary>
    /// Both gaining and losing focus count. One second after the last fetch the stored time is
    /// reused, while five seconds after it a new query goes out; the countdown restarts in either
    /// case.
    /// </summary>
    [Fact]
    public void Focus_changes_refetch_the_time_only_after_three_seconds_but_always_restart_the_countdown()
    {
        var backnd = AheadBy7h();
        using var f = new ProfileFixture(backnd, new DateTime(2026, 3, 10, 12, 0, 0));
        f.profile.lastLoginDateTime = new DateTime(2026, 3, 10, 9, 0, 0);
        var restarts = 0;
        PlayerData.OnGameTimerUpdateUI = _ => restarts++;

        f.host.loop.RaiseFocus(true);
        var afterFirst = backnd.queries;
        Assert.True(afterFirst >= 1);
        f.host.RunSeconds(1f);
        // Cleared because the ordinary once-a-second ticks of the run above use the same callback
        // and would be counted as restarts.
        restarts = 0;
        f.host.loop.RaiseFocus(false);
        Assert.Equal(afterFirst, backnd.queries);
        Assert.Equal(1, restarts);

        f.host.RunSeconds(4f);
        f.host.loop.RaiseFocus(true);
        Assert.Equal(afterFirst + 1, backnd.queries);
    }

    /// <summary>
    /// Only a later date is a new day. With the login dated 11 March and the clock at noon on 10
    /// March, the countdown runs to 12 March 00:00, which is 36 hours and so more than one day.
    /// </summary>
    [Fact]
    public void A_clock_set_back_is_no_new_day()
    {
        using var f = new ProfileFixture(AheadBy7h(), new DateTime(2026, 3, 10, 12, 0, 0));
        f.profile.lastLoginDateTime = new DateTime(2026, 3, 11, 9, 0, 0);
        Assert.False(f.profile.GetIsDifferentDay());
        f.profile.UpdateGameTimer();
        Assert.True(PlayerData.GameTimer > 86400f);
    }

    /// <summary>
    /// With no back end the device time is returned, but it is not taken over as server time: the
    /// seconds counter stays at 0 and the log reports the failure.
    /// </summary>
    [Fact]
    public void Without_a_back_end_the_device_time_is_used_and_the_clock_stays_unset()
    {
        using var f = new ProfileFixture(null, new DateTime(2026, 3, 10, 12, 0, 0));
        Assert.Equal(new DateTime(2026, 3, 10, 12, 0, 0), f.profile.GetServerTime(false));
        Assert.Equal(0, f.profile.ServerTimeInSeconds);
        Assert.True(f.log.Contains("_backndServices is NULL REFERENCE!"));
        Assert.True(f.log.Contains("FAILED"));
    }

    /// <summary>
    /// DateTime.MinValue from the back end means that the query failed. Such an answer must not
    /// enter the clock, the saved times or the log, and it must not stop later calls from asking
    /// again.
    /// </summary>
    [Fact]
    public void A_failed_time_query_stands_in_with_a_known_time_stamps_nothing_and_asks_again_next_time()
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0);
        var answer = DateTime.MinValue;
        var backnd = new FakeBackndServices { time = () => answer };
        using var f = new ProfileFixture(backnd, now);
        f.profile.UpdateLastPlayDateTimeInString("09/03/2026 08:00:00");

        // Never heard from the server: the device's time, never year 1.
        Assert.Equal(now, f.profile.GetServerTime(false));
        Assert.False(f.profile.IsServerTimeKnown);
        Assert.Equal(0, f.profile.ServerTimeInSeconds);
        // Even a forced update leaves the stored last play time as it was while the server time is
        // unknown, because a wrong device clock would otherwise be saved.
        f.profile.UpdateCurLastPlayDateTime(true);
        Assert.Equal("09/03/2026 08:00:00", PlayerData.GetLastPlayDateTimeInString());
        f.profile.lastLoginDateTime = now.Date;
        f.profile.UpdateGameTimer();
        Assert.InRange(PlayerData.GameTimer, 0f, 86400f);
        var asked = backnd.queries;
        f.profile.GetServerTime(false);
        Assert.Equal(asked + 1, backnd.queries);
        Assert.False(f.profile.CheckIfDateIsDifferent(now));

        // Once it answered, a later failure keeps the last good time.
        answer = now.AddHours(1) + f.profile.serverTimeOffset;
        // The fake adds the offset and the profile takes it off again, which leaves one hour after
        // the start.
        Assert.Equal(now.AddHours(1), f.profile.GetServerTime(true));
        answer = DateTime.MinValue;
        // The tolerance covers time that passes between the two calls. The kept time is an hour
        // ahead of the device's, so a fall back to device time would fail here.
        Assert.Equal(now.AddHours(1), f.profile.GetServerTime(true), TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(f.log.lines, l => l.message.Contains("01/01/0001"));
    }

    /// <summary>
    /// Two seconds at a quarter of the time scale must still advance the clock by 2.0 seconds, not
    /// 0.5; otherwise slow motion or a pause would hold back the day change.
    /// </summary>
    [Fact]
    public void The_game_clock_advances_by_real_frame_time_not_game_time()
    {
        using var f = new ProfileFixture(AheadBy7h(), new DateTime(2026, 3, 10, 12, 0, 0));
        var start = f.profile.GetServerTime(false);
        Time.timeScale = 0.25f;
        try
        {
            f.host.RunSeconds(2f);
        }
        finally
        {
            // The scale is static, so it is put back even if the run throws, or later tests would
            // run slowed.
            Time.timeScale = 1f;
        }
        Assert.Equal(2.0, (f.profile.GetServerTime(false) - start).TotalSeconds, 1);
    }

    /// <summary>
    /// The load must read the old last play time before it stamps the present one. Memory keeps 7
    /// March 09:30 for the offline reward, while the store moves on to 10 March 12:00. Dates are
    /// saved day first.
    /// </summary>
    [Fact]
    public void The_load_finds_a_new_day_and_keeps_the_old_last_play_for_the_offline_reward()
    {
        using var f = new ProfileFixture(AheadBy7h(), new DateTime(2026, 3, 10, 12, 0, 0));
        PlayerData.UpdateValueToDatabase(PlayerData.LastLoginDateTimeKeyInString, "07/03/2026 08:00:00");
        PlayerData.UpdateValueToDatabase(PlayerData.LastPlayDateTimeKeyInString, "07/03/2026 09:30:00");
        f.profile.LoadDateTimesFromLocalDB();
        Assert.True(PlayerData.IsDifferentDay);
        Assert.Equal(new DateTime(2026, 3, 10, 12, 0, 0), f.profile.lastLoginDateTime);
        Assert.Equal(new DateTime(2026, 3, 7, 9, 30, 0), PlayerData.CurLastPlayedDateTime);
        Assert.Equal(PlayerData.CurLastPlayedDateTime, PlayerData.PrevLastPlayedDateTime);
        Assert.Equal("10/03/2026 12:00:00", PlayerData.GetLastPlayDateTimeInString());
        Assert.Equal("07/03/2026 09:30:00", PlayerData.LastPlayDateTimeInString);
        Assert.Equal(12 * 3600, PlayerData.GameTimer, 1f);

        // Without the flag, the time held in memory is what goes to the store, so the earlier
        // value of 7 March returns.
        f.profile.UpdateCurLastPlayDateTime();
        Assert.Equal("07/03/2026 09:30:00", PlayerData.GetLastPlayDateTimeInString());
    }
}
