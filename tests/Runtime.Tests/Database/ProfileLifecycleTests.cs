/*
 * Checks how a profile starts, what it resets on quitting, and which kinds of write reach memory,
 * the device store or the server marks. Each test builds its own fixture, acts on the profile,
 * then compares three places: the profile's members, PlayerPrefs and the marked tables. The
 * distinction matters because a changed member alone is neither stored nor queued for the server.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class ProfileLifecycleTests
{
    [Fact]
    public void The_first_profile_wins_and_a_second_still_runs()
    {
        using var f = new ProfileFixture();
        var second = new GameObject("second").AddComponent<PlayerData>();
        Assert.Same(f.profile, PlayerData.Instance);
        Assert.True(EngineObject.IsAlive(second));
    }

    [Fact]
    public void Defaults_of_a_new_profile()
    {
        using var f = new ProfileFixture();
        var p = f.profile;
        Assert.Equal((1f, 1f, 10, 2, 1000, true), (p.TimeSpeed, p.CurrentGoldMultiplier, p.updateToServerDBIntervalInSeconds,
            p.updateStatLevelToServerDBCooldownInSeconds, p.ChangeNicknameCost, p.isServerDBEnabled));
        Assert.Equal(TimeSpan.FromHours(7), p.serverTimeOffset);
        Assert.Equal(new DateTime(1970, 1, 1), p.unixEpoch);
        // An exact match, so the profile must take its start time from the host's clock and that
        // clock must not move in between.
        Assert.Equal(f.host.clock.UtcNow, p.lastUpdateStatLevelDateTime);
        // The balances are unsigned, so a zero sum stands for five zero balances.
        Assert.Equal(0UL, p.CurrentGold + p.CurrentPremium1Currency + p.CurrentVevodev + p.CurrentSoulStone + p.CurrentDice);
    }

    [Fact]
    public void Quitting_clears_mission_and_tutorial_progress_but_keeps_completion_counts()
    {
        using var f = new ProfileFixture();
        var quest = new SOQuest { goals = { new SOQuestGoal() } };
        quest.SetIsCompleted(true, false);
        quest.SetCompletedAmount(3, false);
        quest.goals[0].SetGoalCurrentAmount(9, false);
        f.profile.soDailyMissionQuestGroup = new SOQuestGroup { quests = new[] { quest } };
        f.profile.soTutorialQuestMain!.curTutorialQuestIndex = 4;
        f.profile.soTutorialQuestMain.totalActivatedAllAdBuffsAtOnce = 2;

        // Quitting alone drives the reset: the goal falls from 9 to 0 and the tutorial index from
        // 4 to 0, while the two running totals, 3 and 2, stay.
        f.host.loop.RaiseQuit();
        Assert.False(quest.IsCompleted);
        Assert.Equal(0, quest.goals[0].CurrentAmount);
        Assert.Equal(3, quest.CompletedAmount);
        Assert.Equal(0, f.profile.soTutorialQuestMain.curTutorialQuestIndex);
        Assert.Equal(2, f.profile.soTutorialQuestMain.totalActivatedAllAdBuffsAtOnce);
    }

    [Fact]
    public void Plain_properties_change_memory_only_and_the_nickname_is_stored_at_once()
    {
        using var f = new ProfileFixture();
        f.profile.LatestClearedChapter = 4;
        f.profile.IsRateUs = 1;
        Assert.Equal(0, PlayerPrefs.count);
        f.profile.PlayerNickname = "Tabby";
        Assert.Equal("Tabby", f.profile.GetNicknameFromLocalDB());
        // The nickname is in the device store by now, yet no table waits to be pushed because of
        // it.
        Assert.Empty(f.MarkedTables());
    }

    [Fact]
    public void Writing_every_option_marks_the_settings_row_and_device_options_alone_do_not()
    {
        using var f = new ProfileFixture();
        f.profile.bgmVolume = 0.25f;
        f.profile.avatar = 3;
        PlayerData.UpdateIsCameraShakeToDB(0);
        // Two field changes and one device option write have happened, and none of them may queue
        // a push.
        Assert.Empty(f.MarkedTables());
        f.profile.UpdateAllSettingsDataToDB();
        Assert.Equal(new[] { ServerTableType.Settings }, f.MarkedTables());
        // The store keeps less precision than the field: 0.25 comes back as 0.2.
        Assert.Equal(0.2f, PlayerData.GetBgmVolumeFromDB());
        Assert.Equal(3, PlayerData.GetAvatarFromDB());
        // Counts the whole store, so an option added to or dropped from the full write changes
        // this number.
        Assert.Equal(22, PlayerPrefs.count); // with the first-recharge mail flag
    }

    [Fact]
    public void The_camera_zoom_write_clamps_and_keeps_the_field_in_step()
    {
        using var f = new ProfileFixture();
        f.profile.UpdateCameraZoomIndexToDB(7);
        // The out-of-range 7 is cut to 2 before both the field and the store take it, so the two
        // cannot disagree.
        Assert.Equal(2, f.profile.SavedCameraZoomIndex);
        Assert.Equal(2, PlayerPrefs.GetInt(PlayerData.CameraZoomIndexKeyInString));
    }
}
