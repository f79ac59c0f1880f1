/*
 * Runs the profile's save cycle against a simulated server: changes mark tables, a repeating timer
 * pushes the marked ones, and a failed push sets its mark again. Tests change the profile, advance
 * the host's time or frames, then compare the server's rows, the marks and the log. A mark is
 * cleared when a push starts, not when it succeeds, so a clear mark alone does not prove that data
 * arrived; tests therefore run on a little or check the row itself. Further tests cover first
 * inserts, fetching, a lost device store and nickname checks.
 */
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class SaveCycleTests
{
    /// <summary>
    /// Counts push attempts by their log text, since the row does not tell how often it was
    /// written. The wording and the colour tag around the table name must match the profile's
    /// message exactly, or the count silently becomes 0.
    /// </summary>
    private static int Pushes(ServerMirrorFixture m, ServerTableType table) =>
        m.log.lines.Count(l => l.message.Contains("Trying to Update Data to Server DB") && l.message.Contains("<color=cyan>" + PlayerData.GetTableNameInString(table) + "</color>"));

    /// <summary>
    /// Gold lies in the main column under the key 2 as text, hence the parse to a 64-bit number.
    /// The row must exist, or the lookup fails.
    /// </summary>
    private static ulong ServerGold(ServerMirrorFixture m) => ulong.Parse((string)m.ServerColumn(ServerTableType.Resources, "main")!["2"]!);

    [Fact]
    public void A_table_changed_twice_in_one_period_is_pushed_once_and_an_unchanged_one_not_at_all()
    {
        using var m = new ServerMirrorFixture();
        // Starts from no marks, so that only the gold changes below can cause a push.
        m.f.ClearMarks();
        m.profile.StartInvokeRepeatingMethods();
        m.profile.AddGold(10);
        m.profile.AddGold(5);
        // The default period is 10 seconds, so this passes the first tick and stops well before
        // the second.
        m.host.RunSeconds(10.5f);
        m.host.RunUntil(() => Pushes(m, ServerTableType.Resources) > 0, 120);
        m.host.RunSeconds(1f);

        Assert.Equal(1, Pushes(m, ServerTableType.Resources));
        Assert.Equal(0, Pushes(m, ServerTableType.Stages));
        Assert.False(m.profile.GetIsAnyLocalDataChanged(ServerTableType.Resources));
        Assert.Equal(m.profile.currentGold, ServerGold(m));

        // Starting the timers again replaces them: still one push per period.
        m.profile.StartInvokeRepeatingMethods();
        m.profile.AddGold(1);
        m.host.RunSeconds(11f);
        // The count covers the whole test: one push from before the restart and one from after it.
        Assert.Equal(2, Pushes(m, ServerTableType.Resources));
    }

    [Fact]
    public void The_changed_tables_go_out_one_a_frame()
    {
        using var m = new ServerMirrorFixture();
        m.f.ClearMarks();
        var tables = new[] { ServerTableType.Resources, ServerTableType.Stages, ServerTableType.Equipments };
        foreach (var table in tables) m.profile.SetIsAnyLocalDataChanged(table, true);
        // Posted to the loop's own context so that the work begins inside the first frame stepped
        // below, not before it.
        m.host.loop.context.Post(() => _ = m.profile.TryUpdateAllDataToServerDB());
        for (var frame = 1; frame <= tables.Length; frame++)
        {
            m.host.Step(1);
            // Marks fall as pushes start, so frame 1 must have cleared one table, frame 2 two and
            // frame 3 three. Clearing them in one go would fail on the first frame.
            Assert.Equal(frame, tables.Count(t => !m.profile.GetIsAnyLocalDataChanged(t)));
        }
        m.host.RunUntil(() => tables.All(t => Pushes(m, t) > 0), 120);
        m.host.RunSeconds(0.5f);
        Assert.All(tables, t => Assert.Equal(1, Pushes(m, t)));
        Assert.Equal(m.profile.currentGold, ServerGold(m));
    }

    [Fact]
    public void A_failed_push_marks_its_table_again_so_the_next_period_sends_it()
    {
        using var m = new ServerMirrorFixture();
        m.f.ClearMarks();
        m.profile.StartInvokeRepeatingMethods();
        m.server.Faults.Offline = true;
        m.profile.AddGold(77);
        // Long enough for one tick at 10 seconds and for its push to fail, but too short for a
        // second tick.
        m.host.RunSeconds(12f);
        Assert.True(m.profile.GetIsAnyLocalDataChanged(ServerTableType.Resources));
        Assert.Equal(0, m.RowCount(ServerTableType.Resources));

        m.server.Faults.Clear();
        m.host.RunSeconds(10.5f);
        // A clear mark only says that a push has begun. The extra second after it lets the push
        // finish before the gold is compared.
        Assert.True(m.host.RunUntil(() => !m.profile.GetIsAnyLocalDataChanged(ServerTableType.Resources), 300));
        m.host.RunSeconds(1f);
        Assert.Equal(m.profile.currentGold, ServerGold(m));
    }

    [Fact]
    public void A_push_inserts_a_missing_row_then_updates_it_after_fetching_again()
    {
        using var m = new ServerMirrorFixture();
        // No row exists yet, so the push has to create it; the log line checked below tells an
        // insert from an update.
        Assert.True(m.Run(() => m.profile.TryUpdateDataToServerDBImmediately(ServerTableType.Stages)));
        Assert.Equal(1, m.RowCount(ServerTableType.Stages));
        Assert.Contains(m.log.lines, l => l.message.Contains("success insert data"));

        m.profile.highestClearedChapter = 9;
        Assert.True(m.Run(() => m.profile.TryUpdateDataToServerDB(ServerTableType.Stages)));
        Assert.Equal(1, m.RowCount(ServerTableType.Stages));
        Assert.Equal(9, (int)m.ServerColumn(ServerTableType.Stages, "stages")!["hCh"]!);
        // The wrapper keeps no fetched result after the update, so a later push cannot work from
        // an old one.
        Assert.Null(m.profile.GetBackndResultWrapper(ServerTableType.Stages)!.Bro);
    }

    [Fact]
    public void Push_all_leaves_every_table_marked_and_fetch_all_stops_at_the_first_missing_table()
    {
        using var m = new ServerMirrorFixture();
        m.profile.activeTableTypes = new() { ServerTableType.Resources, ServerTableType.Summon };
        m.Run(() => m.profile.UpdateAllDataToServerDB());
        // The marks survive a full push, so these tables are still due at the next timer tick.
        Assert.True(m.profile.GetIsAnyLocalDataChanged(ServerTableType.Resources));
        Assert.True(m.profile.GetIsAnyLocalDataChanged(ServerTableType.Summon));

        // Skills was not among the tables pushed above and has no row, so the fetch fails at the
        // second of the three.
        m.profile.activeTableTypes = new() { ServerTableType.Resources, ServerTableType.Skills, ServerTableType.Summon };
        // A marker value: if it is gone afterwards, the first table was fetched and applied before
        // the failure. A failed fetch can therefore leave the profile partly updated.
        m.profile.currentGold = 1;
        Assert.False(m.Run(() => m.profile.TryGetAllMyDataFromServerDB()));
        Assert.NotEqual(1ul, m.profile.currentGold);
        Assert.Contains(m.log.lines, l => l.message.Contains("Error: at TryGetAllMyDataFromServerDB() on table = Skills"));
    }

    [Fact]
    public void Insert_missing_restores_existing_rows_creates_the_others_and_does_nothing_for_a_saved_game()
    {
        using var m = new ServerMirrorFixture();
        m.profile.activeTableTypes = new() { ServerTableType.Settings, ServerTableType.Resources, ServerTableType.Stages };
        // Puts a settings row on the server without going through the profile, whose own avatar
        // differs from the 6 stored here.
        var stored = new BackndParam().Add("setting", new { data = new { icsp = 1, avt = 6, hbrbp = 1 } });
        Assert.True(m.Run(() => Backnd.InsertData("Settings", stored, BackndAPIType.Async)));

        // A last play time marks a saved game, so the insert does nothing and the missing row
        // stays missing.
        m.profile.lastPlayDateTimeInString = "01/03/2026 10:00:00";
        m.Run(() => m.profile.TryInsertAllDataToServerDB());
        Assert.Equal(0, m.RowCount(ServerTableType.Resources));

        // Blank text counts as no last play time, so the same call now does its work.
        m.profile.lastPlayDateTimeInString = " ";
        m.Run(() => m.profile.TryInsertAllDataToServerDB());
        // The existing row was read into the profile instead of being replaced or doubled; only
        // the two absent tables got new rows.
        Assert.Equal(6, m.profile.avatar);
        Assert.Equal(1, m.RowCount(ServerTableType.Settings));
        Assert.Equal(1, m.RowCount(ServerTableType.Resources));
        Assert.Equal(1, m.RowCount(ServerTableType.Stages));
    }

    [Fact]
    public void After_the_device_store_was_set_aside_a_fresh_profile_never_overwrites_the_server_rows()
    {
        using var m = new ServerMirrorFixture();
        // An earlier session left the player's progress on the server.
        m.profile.currentGold = 5000;
        // Inserted directly, so the row exists without the profile having pushed or fetched it.
        Assert.True(m.Run(() => Backnd.InsertData("Resources", m.profile.GetBackndParamByTable(ServerTableType.Resources), BackndAPIType.Async)));
        Assert.Equal(5000ul, ServerGold(m));

        // The next start finds the device store unreadable: the profile is a fresh one.
        File.WriteAllText(Ziradodu.Engine.PlayerPrefs.path, "{ broken");
        // The broken file is noticed on reload, which sets the flag that separates this fresh
        // profile from an ordinary new one.
        Ziradodu.Engine.PlayerPrefs.Reload();
        Assert.True(Ziradodu.Engine.PlayerPrefs.wasSetAside);
        // From here a push that got through would replace 5000 with 1. The direct push, the push
        // of all tables and the timer are tried in turn, and the row must outlast all three.
        m.profile.currentGold = 0;
        m.profile.AddGold(1);
        Assert.False(m.Run(() => m.profile.TryUpdateDataToServerDB(ServerTableType.Resources)));
        m.Run(() => m.profile.UpdateAllDataToServerDB());
        m.profile.StartInvokeRepeatingMethods();
        m.host.RunSeconds(12f);
        Assert.Equal(5000ul, ServerGold(m));
        Assert.Contains(m.log.lines, l => l.message.Contains("not overwritten by a fresh profile"));
        // A table the server had no row for is still created, and the row made is the profile's own to update.
        Assert.Equal(1, m.RowCount(ServerTableType.Stages));
        m.profile.highestClearedChapter = 3;
        Assert.True(m.Run(() => m.profile.TryUpdateDataToServerDB(ServerTableType.Stages)));
        Assert.Equal(3, (int)m.ServerColumn(ServerTableType.Stages, "stages")!["hCh"]!);

        // Once the player's row is taken back in, the profile is the player's again and pushes go on.
        Assert.True(m.Run(() => m.profile.GetMyDataFromServerDB(ServerTableType.Resources, true, null)));
        // The fetch replaces the fresh balance with the server's, so the next coin gives 5001 and
        // not 2.
        Assert.Equal(5000ul, m.profile.currentGold);
        m.profile.AddGold(1);
        Assert.True(m.Run(() => m.profile.TryUpdateDataToServerDB(ServerTableType.Resources)));
        Assert.Equal(5001ul, ServerGold(m));
    }

    [Fact]
    public void With_the_server_switched_off_nothing_is_sent_and_the_changes_wait()
    {
        using var m = new ServerMirrorFixture();
        m.profile.isServerDBEnabled = false;
        Assert.False(m.Run(() => m.profile.TryUpdateDataToServerDBImmediately(ServerTableType.Resources)));
        // A table type without a name cannot be fetched either: the call logs the error and
        // returns false instead of throwing.
        Assert.False(m.Run(() => m.profile.GetMyDataFromServerDB(ServerTableType.Misc, false, null)));
        Assert.Contains(m.log.lines, l => l.message.Contains("Error: Table Name is Empty with Table Type = Misc"));
        m.profile.isServerDBEnabled = true;
        // Switching the server back on sends nothing by itself, so there is still no row.
        Assert.Equal(0, m.RowCount(ServerTableType.Resources));
    }

    [Fact]
    public void Faults_in_the_server_lose_nothing_and_never_make_a_second_row()
    {
        using var m = new ServerMirrorFixture();
        MirrorProfile.Progress(m.profile);
        // A seeded fault sequence can be repeated, so a failing run can be studied again.
        m.server.SeedFaults(3);
        m.server.Faults.FailureRate = 0.5;
        foreach (var table in ServerMirrorFixture.AllServerTables) m.profile.SetIsAnyLocalDataChanged(table, true);
        m.profile.StartInvokeRepeatingMethods();
        // A flag is cleared when its push starts and set again if the push fails: wait until a whole period leaves none set.
        var settled = false;
        // Shifts the checks to the middle of the 10-second periods: they fall at 15, 25, 35
        // seconds and so on, about 5 seconds after a tick. By then a failed push has had time to
        // set its mark again, so finding none set means the round went through.
        m.host.RunSeconds(5f);
        // With half the requests failing, several rounds are expected; 40 is the bound that keeps
        // a mark that never clears from hanging the test.
        for (var period = 0; period < 40 && !settled; period++)
        {
            m.host.RunSeconds(10f);
            settled = ServerMirrorFixture.AllServerTables.All(t => !m.profile.GetIsAnyLocalDataChanged(t));
        }
        Assert.True(settled);
        m.server.Faults.Clear();

        // The table is paired with its count so that a failure names the table. Exactly one row
        // means that retries after a failed insert added no second one.
        Assert.All(ServerMirrorFixture.AllServerTables, table => Assert.Equal((table, 1), (table, m.RowCount(table))));
        Assert.Equal(m.profile.currentGold, ServerGold(m));
        Assert.Equal(57, (int)m.ServerColumn(ServerTableType.PlayerInfo, "info")!["lv"]!);
    }

    /// <summary>
    /// The limits show in the rows: 3 characters are too few and 21 too many, while the accepted
    /// name with angle brackets has exactly 20. The four blank fillers are long enough to pass for
    /// a name, so they need the check for invisible characters.
    /// </summary>
    [Theory]
    [InlineData("", NicknameCheckResult.IsNullOrWhiteSpace)]
    [InlineData("abc", NicknameCheckResult.LowerThanMinNicknameLength)]
    [InlineData("abcdefghijklmnopqrstu", NicknameCheckResult.GreaterThanMaxNicknameLength)]
    [InlineData(" abcd", NicknameCheckResult.FirstOrLastCharIsBlank)]
    [InlineData("Whis\u200Bker", NicknameCheckResult.InvisibleCharacter)] // zero-width space
    [InlineData("Whisker\u200E", NicknameCheckResult.InvisibleCharacter)] // left-to-right mark
    [InlineData("\u202Erekhisw", NicknameCheckResult.InvisibleCharacter)] // right-to-left override
    [InlineData("\u3164\u3164\u3164\u3164", NicknameCheckResult.InvisibleCharacter)] // blank filler
    [InlineData("고양이야", NicknameCheckResult.UndrawableCharacter)]
    [InlineData("Cat\U0001F63Ax", NicknameCheckResult.UndrawableCharacter)]
    [InlineData("<color=red>x</color>", NicknameCheckResult.Nothing)] // taken as the letters it is
    [InlineData("Whisker", NicknameCheckResult.Nothing)]
    public void Nickname_changes_are_checked_and_only_an_accepted_one_is_kept(string name, NicknameCheckResult expected)
    {
        using var m = new ServerMirrorFixture();
        m.profile.playerNickname = "Old";
        // The check result is what the call returns, so a refusal reaches the caller as a value
        // and not as an exception.
        Assert.Equal(expected, m.Run(() => m.profile.UpdateNicknameToServerDB(name)));
        Assert.Equal(expected == NicknameCheckResult.Nothing ? name : "Old", m.profile.playerNickname);
        // An accepted name must reach the service as well as the profile, or the two would show
        // different names.
        if (expected == NicknameCheckResult.Nothing) Assert.Equal(name, m.services!.UserNickname);
    }
}
