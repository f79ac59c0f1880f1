/*
 * Checks the load of local data into the profile and the save back from it, against the fixture's
 * PlayerPrefs store. The load compares stored dates with the current day to decide whether daily
 * missions start over, and gives a new player a name. IsGetLocalDataFinished is static and blocks
 * a repeated load, so a test that loads twice lowers it in between.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class LocalLoadTests
{
    /// <summary>
    /// Stores quest 0 of both groups; the daily one is always completed and claimed, so a reset has
    /// something to clear.
    /// </summary>
    private static void StoreMissions(int daily, int repeatable)
    {
        PlayerData.UpdateDailyMissionProgressToDatabase(0, daily);
        PlayerData.UpdateDailyMissionIsCompletedToDatabase(0, true);
        PlayerData.UpdateDailyMissionIsClaimedToDatabase(0, true);
        PlayerData.UpdateRepeatableMissionProgressToDatabase(0, repeatable);
        PlayerData.UpdateRepeatableMissionCompletedAmountToDatabase(0, 2);
    }

    [Fact]
    public void Daily_missions_start_over_on_a_new_day_and_come_back_on_the_same_day()
    {
        using var m = new ServerMirrorFixture();
        var p = m.profile;
        // Dates are stored day first. Both fall on a day before the fixture's current one, which
        // makes the first load see a new day.
        PlayerData.UpdateValueToDatabase(PlayerData.LastLoginDateTimeKeyInString, "27/02/2026 10:00:00");
        PlayerData.UpdateValueToDatabase(PlayerData.LastPlayDateTimeKeyInString, "27/02/2026 11:00:00");
        PlayerData.UpdateValueToDatabase(PlayerData.NicknameKeyInString, "Whisker");
        StoreMissions(daily: 4, repeatable: 25);

        m.Run(() => p.GetAllDataFromDatabase());
        var daily = p.soDailyMissionQuestGroup!.quests[0];
        var repeatable = p.soRepeatableMissionQuestGroup!.quests[0];
        Assert.True(p.isDifferentDay);
        Assert.Equal((0, false, false), (daily.goals[0].CurrentAmount, daily.IsCompleted, daily.IsClaimed));
        // The reset must reach the store as well as the quest objects, or the old progress would
        // return with the next load. Repeatable progress, 25 with 2 completions, is left alone.
        Assert.Equal(0, PlayerData.GetDailyMissionProgressFromDatabase(0));
        Assert.False(PlayerData.GetDailyMissionIsClaimedFromDatabase(0));
        Assert.Equal((25, 2), (repeatable.goals[0].CurrentAmount, repeatable.CompletedAmount));
        Assert.Equal("Whisker", p.playerNickname);
        Assert.True(PlayerData.IsGetLocalDataFinished);

        // A second load on the same day gives back what was stored meanwhile.
        StoreMissions(daily: 3, repeatable: 30);
        // With the flag still up the load would be turned away, as the last call of this test
        // shows.
        PlayerData.IsGetLocalDataFinished = false;
        m.Run(() => p.GetAllDataFromDatabase());
        Assert.False(p.isDifferentDay);
        Assert.Equal((3, true, true), (daily.goals[0].CurrentAmount, daily.IsCompleted, daily.IsClaimed));

        // The writers are attached: a change of the quest goes to the store at once.
        daily.goals[0].SetGoalCurrentAmount(5, false);
        // The event is raised by hand; the handler attached by the load is what writes the 5 to
        // the store.
        daily.OnQuestProgressed!(daily);
        Assert.Equal(5, PlayerData.GetDailyMissionProgressFromDatabase(0));

        m.Run(() => p.GetAllDataFromDatabase());
        Assert.Contains(m.log.lines, l => l.message.Contains("GetAllDataFromDatabase() is already called!"));
    }

    [Fact]
    public void A_first_launch_gets_a_generated_name_and_pushes_it()
    {
        using var m = new ServerMirrorFixture();
        m.Run(() => m.profile.GetAllDataFromDatabase());
        Assert.Equal(1, m.profile.totalSessionCount);
        Assert.True(m.profile.isDifferentDay);
        // With nothing stored, a repeatable quest starts at -1 completions and not at 0.
        Assert.Equal(-1, m.profile.soRepeatableMissionQuestGroup!.quests[0].CompletedAmount);
        Assert.Matches("^Cat[0-9]{4}$", m.profile.playerNickname!);
        // Skips the three letters of "Cat", so Cat1234 gives 1234.
        var number = int.Parse(m.profile.playerNickname![3..]);
        Assert.InRange(number, 1001, 9998);
        // The name reaches the service some steps after the load, so the host has to run on before
        // the check.
        m.host.Step(5);
        Assert.Equal(m.profile.playerNickname, m.services!.UserNickname);
    }

    [Fact]
    public void Save_all_writes_memory_to_the_store_in_one_file_save_and_marks_the_tables()
    {
        using var m = new ServerMirrorFixture();
        MirrorProfile.Progress(m.profile);
        // Clears earlier marks, so that those checked at the end were set after this point.
        m.f.ClearMarks();
        m.profile.UpdateAllDataToLocalDatabase();
        Assert.False(PlayerPrefs.hasUnsavedChanges);
        Assert.Equal("35000000000", PlayerPrefs.GetString(PlayerData.GoldKeyInString));

        // Memory is changed after the reload, so the values checked below can come from nowhere
        // but the store.
        PlayerPrefs.Reload();
        PlayerData.IsGetLocalDataFinished = false;
        m.profile.currentGold = 0;
        m.profile.inventory!.weaponItems[0].level = 0;
        m.Run(() => m.profile.GetAllDataFromDatabase());
        // 35,000,000,000 is larger than a 32-bit number can hold, so a narrowing anywhere on the
        // way would show.
        Assert.Equal(35_000_000_000ul, m.profile.currentGold);
        Assert.Equal(10, m.profile.inventory.weaponItems[0].level);
        Assert.Equal(14, m.profile.soTutorialQuestMain!.curTutorialQuestIndex);
        foreach (var table in new[] { ServerTableType.Resources, ServerTableType.Companions, ServerTableType.Equipments, ServerTableType.Stages, ServerTableType.Summon })
            Assert.True(m.profile.GetIsAnyLocalDataChanged(table), table.ToString());
    }
}
