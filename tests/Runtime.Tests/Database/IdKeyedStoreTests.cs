/*
 * Checks that dungeon keys, daily missions and repeatable missions are saved and loaded by their
 * own ID and not by their place in a list. Each test uses a ServerMirrorFixture, whose Run drives
 * the load to its end, and compares the profile with what was put in the store. The IDs are chosen
 * to differ from the positions, because with matching numbers a mix-up would go unseen. The last
 * test checks that loading twice does not attach the saving handlers twice.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>Values keyed by a dungeon or quest ID go back to the store under the same key the load reads.</summary>
public class IdKeyedStoreTests
{
    /// <summary>
    /// With IDs 1 and 0, the count at position 0 belongs to dungeon 1. A save by position and a
    /// load by ID would hand back 9 and 5 instead of 5 and 9.
    /// </summary>
    public static TheoryData<int[], int[], int[]> DungeonCases => new()
    {
        // dungeon IDs, key counts in memory, counts each dungeon finds after a save-all and a reload
        { new[] { 0, 1 }, new[] { 5, 9 }, new[] { 5, 9 } },
        { new[] { 3, 7 }, new[] { 5, 9 }, new[] { 5, 9 } },
        { new[] { 1, 0 }, new[] { 5, 9 }, new[] { 5, 9 } },
        // A second slot beyond a one-dungeon list must not land on dungeon 1's key.
        { new[] { 1 }, new[] { 5, 9 }, new[] { 5 } },
    };

    [Theory]
    [MemberData(nameof(DungeonCases))]
    public void Save_all_writes_dungeon_keys_under_the_dungeon_id(int[] ids, int[] keys, int[] expected)
    {
        using var m = new ServerMirrorFixture();
        m.f.SetDungeons(ids);
        // Copied, so that changes made by the profile do not reach the shared case data.
        m.profile.currentDungeonKeys = keys.ToArray();
        m.profile.UpdateAllDataToLocalDatabase();

        PlayerPrefs.Reload();
        PlayerData.IsGetLocalDataFinished = false;
        m.Run(() => m.profile.GetAllDataFromDatabase());
        Assert.Equal(expected, m.profile.currentDungeonKeys);
        // Looks up each count by ID as well, since the array alone would not show a faulty lookup.
        for (var i = 0; i < ids.Length; i++) Assert.Equal(expected[i], m.profile.GetCurrentDungeonKeyByDungeonID(ids[i]));
    }

    /// <summary>
    /// Stores a last login on the day the fixture's clock shows, so the load does not see a new
    /// day. The mission test confirms this before it looks at the progress.
    /// </summary>
    private static void SameDay()
    {
        PlayerData.UpdateValueToDatabase(PlayerData.LastLoginDateTimeKeyInString, "01/03/2026 08:00:00");
        PlayerData.UpdateValueToDatabase(PlayerData.LastPlayDateTimeKeyInString, "01/03/2026 08:30:00");
        PlayerData.UpdateValueToDatabase(PlayerData.NicknameKeyInString, "Whisker");
    }

    /// <summary>
    /// Missions 7 and 3 sit at positions 0 and 1, and repeatable mission 4 at position 0. Each gets
    /// different numbers, so progress read under a position or under another mission's ID cannot
    /// match by chance.
    /// </summary>
    [Fact]
    public void Missions_whose_ids_are_not_their_positions_get_their_own_progress_back()
    {
        using var m = new ServerMirrorFixture();
        var p = m.profile;
        p.soDailyMissionQuestGroup = new SOQuestGroup { quests = new[] { MirrorProfile.Quest(7, 10), MirrorProfile.Quest(3, 10) } };
        p.soRepeatableMissionQuestGroup = new SOQuestGroup { quests = new[] { MirrorProfile.Quest(4, 10, true) } };
        SameDay();
        PlayerData.UpdateDailyMissionProgressToDatabase(7, 6);
        PlayerData.UpdateDailyMissionIsClaimedToDatabase(7, true);
        PlayerData.UpdateDailyMissionProgressToDatabase(3, 2);
        PlayerData.UpdateRepeatableMissionProgressToDatabase(4, 25);
        PlayerData.UpdateRepeatableMissionCompletedAmountToDatabase(4, 2);

        m.Run(() => p.GetAllDataFromDatabase());
        Assert.False(p.isDifferentDay);
        var daily = p.soDailyMissionQuestGroup.quests;
        Assert.Equal((6, true), (daily[0].goals[0].CurrentAmount, daily[0].IsClaimed));
        Assert.Equal((2, false), (daily[1].goals[0].CurrentAmount, daily[1].IsClaimed));
        var repeatable = p.soRepeatableMissionQuestGroup.quests[0];
        Assert.Equal((25, 2), (repeatable.goals[0].CurrentAmount, repeatable.CompletedAmount));
    }

    [Fact]
    public void A_second_load_attaches_each_mission_writer_once()
    {
        using var m = new ServerMirrorFixture();
        var p = m.profile;
        SameDay();
        m.Run(() => p.GetAllDataFromDatabase());
        // The flag is static and would still report the first load, so it is lowered before the
        // second one.
        PlayerData.IsGetLocalDataFinished = false;
        m.Run(() => p.GetAllDataFromDatabase());

        var daily = p.soDailyMissionQuestGroup!.quests[0];
        var repeatable = p.soRepeatableMissionQuestGroup!.quests[0];
        // Adding a handler to a delegate twice makes it run twice, and every mission change would
        // then be written once per load. A single entry in the invocation list shows that the
        // second load did not add another.
        foreach (var handlers in new[] { daily.OnQuestProgressed, daily.OnQuestCompleted, daily.OnQuestClaimed,
                     repeatable.OnQuestProgressed, repeatable.OnQuestCompleted, repeatable.OnQuestCompletedAmountUpdated })
            Assert.Single(handlers!.GetInvocationList());
    }
}
