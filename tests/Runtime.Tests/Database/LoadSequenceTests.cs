/*
 * Drives the gameplay load from the scene-started event to its end and checks what it leaves in
 * memory, in PlayerPrefs and on the server. Raising the event with true loads the store, while
 * false keeps memory and writes it out. The tests then step the host until Done holds. They cover
 * waiting for the back end, the path after a cloud sync, and the cases in which the beta reset
 * wipes progress.
 */
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class LoadSequenceTests
{
    /// <summary>
    /// Both parts are needed: the cloud sync test sets the flag before it raises the event, so the
    /// flag alone would already hold while the sequence is still running.
    /// </summary>
    private static bool Done(PlayerData p) => PlayerData.IsGetLocalDataFinished && !p.IsLoadSequenceRunning;

    [Fact]
    public void The_load_waits_for_the_back_end_then_raises_the_ready_flag_creates_the_rows_and_starts_one_pair_of_timers()
    {
        using var m = new ServerMirrorFixture();
        // Without the service the sequence has to wait: 60 steps later it is still running and the
        // flag is still down.
        ServiceLocator.Unregister<IBackndServicesManager>();
        GameStartMenuManager.RaiseLoadGameplaySceneStarted(true);
        m.host.Step(60);
        Assert.False(PlayerData.IsGetLocalDataFinished);
        Assert.True(m.profile.IsLoadSequenceRunning);

        GameStartMenuManager.RaiseLoadGameplaySceneStarted(true);
        Assert.Contains(m.log.lines, l => l.message.Contains("is already running; this raise is ignored"));

        ServiceLocator.Register<IBackndServicesManager>(m.services);
        Assert.True(m.host.RunUntil(() => Done(m.profile), 3000));
        // The timers are looked up by method name in a string, so renaming either method breaks
        // this without a compile error.
        Assert.True(m.profile.IsInvoking("PushChangedTables"));
        Assert.True(m.profile.IsInvoking("StampLastPlayTime"));
        foreach (var table in ServerMirrorFixture.AllServerTables) Assert.Equal(1, m.RowCount(table));
        // A new account has no beta progress to wipe; its first settings row says so.
        Assert.Equal(1, m.profile.hadBeenResetBetaProgress);
        Assert.Equal(1, (int)m.ServerColumn(ServerTableType.Settings, "setting")!["data"]!["hbrbp"]!);
        Assert.True(PlayerPrefs.HasKey(PlayerData.GoldKeyInString));
    }

    [Fact]
    public void After_a_cloud_sync_the_store_is_rewritten_from_memory_without_loading_it()
    {
        using var m = new ServerMirrorFixture();
        // Sets up the state after a sync: the data counts as loaded and memory holds the true
        // values, here 4321 gold.
        PlayerData.IsGetLocalDataFinished = true;
        m.profile.hadBeenResetBetaProgress = 1;
        m.profile.lastPlayDateTimeInString = "01/03/2026 08:00:00";
        m.profile.currentGold = 4321;
        GameStartMenuManager.RaiseLoadGameplaySceneStarted(false);
        Assert.True(m.host.RunUntil(() => Done(m.profile), 3000));
        Assert.Equal("4321", PlayerPrefs.GetString(PlayerData.GoldKeyInString));
        Assert.Equal(0, m.RowCount(ServerTableType.Resources));
        Assert.True(m.profile.IsInvoking("PushChangedTables"));
    }

    public enum BetaCase { ServerOffline, ServerDisabled, RowSaysDue, RowSaysDone }

    [Theory]
    [InlineData(BetaCase.ServerOffline, false)]
    [InlineData(BetaCase.ServerDisabled, false)]
    [InlineData(BetaCase.RowSaysDue, true)]
    [InlineData(BetaCase.RowSaysDone, false)]
    public void The_beta_reset_wipes_only_when_a_fetched_settings_row_asks_for_it(BetaCase kind, bool wiped)
    {
        using var m = new ServerMirrorFixture();
        var p = m.profile;
        // 999 gold is the marker: it is still there after the load unless the wipe has run.
        PlayerData.UpdateValueToDatabase(PlayerData.GoldKeyInString, 999ul);
        PlayerData.UpdateValueToDatabase(PlayerData.LastPlayDateTimeKeyInString, "01/03/2026 08:00:00");
        BackndServicesManager.SaveToPrefLoginMethod(LoginMethod.Guest);
        BackndServicesManager.SaveToPrefPlayerGamerID("gamer-1");
        if (kind is BetaCase.RowSaysDue or BetaCase.RowSaysDone)
        {
            // The row must be inserted before the server goes offline below, and hbrbp 0 means the
            // reset is still due.
            var row = new BackndParam().Add("setting", new { data = new { hbrbp = kind == BetaCase.RowSaysDone ? 1 : 0, avt = 2 } });
            Assert.True(m.Run(() => Backnd.InsertData("Settings", row, BackndAPIType.Async)));
        }
        if (kind == BetaCase.ServerOffline) m.server.Faults.Offline = true;
        if (kind == BetaCase.ServerDisabled) p.isServerDBEnabled = false;
        // Memory says the reset is due in all four cases, so the outcome depends on whether a row
        // was fetched and what it says.
        p.hadBeenResetBetaProgress = 0;

        GameStartMenuManager.RaiseLoadGameplaySceneStarted(true);
        var finished = m.host.RunUntil(() => Done(p), 3000);
        if (!finished) foreach (var l in m.log.lines.TakeLast(40)) Console.WriteLine("LOG " + l.message.Replace("\n", " | "));
        Assert.True(finished);

        Assert.Equal(wiped ? p.GetGoldFromDatabase() : 999ul, p.currentGold);
        Assert.Equal(!wiped, p.currentGold == 999ul);
        // The login method and gamer id must outlive the wipe, or the player would lose the link
        // to the account.
        Assert.Equal(LoginMethod.Guest, BackndServicesManager.GetCurrentLoginMethodOnPref());
        Assert.Equal("gamer-1", BackndServicesManager.GetPrefPlayerGamerID());
        // A fetched row ends at 1 either way, done before or done now. With no row the flag stays
        // 0, which leaves the question open for a later load.
        var expectedFlag = kind is BetaCase.RowSaysDue or BetaCase.RowSaysDone ? 1 : 0;
        Assert.Equal(expectedFlag, p.hadBeenResetBetaProgress);
        if (wiped) Assert.Equal(1, PlayerData.GetHadBeenResetBetaProgressFromDB());
    }
}
