/*
 * Drives TutorialQuestManager along a short quest line and checks which quest is current, when it
 * pays and what is saved. The constructor gives each test its own profile and a three-quest main
 * list followed by a repeatable cycle. The usual path is to set a value in the profile, call
 * ProgressTutorialQuestGoalType so that the manager looks at it again, then call
 * ClaimTutorialQuestReward. Events fill the lists of updates, guidance requests and payouts. Extra
 * lists can interrupt the main list and must hand back to it at the saved place.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Quests;

public sealed class TutorialQuestManagerTests : IDisposable
{
    private readonly ProfileFixture p = new();
    /// <summary>
    /// The profile's own asset, also given to the manager, so a claim shows here without a reload.
    /// </summary>
    private readonly SOTutorialQuestMain line;
    private readonly TutorialQuestManager manager;
    private readonly List<(int index, TutorialQuestInfo quest, int value)> updates = new();
    /// <summary>
    /// Filled when a claim is tried on an unfinished quest, in place of a payout.
    /// </summary>
    private readonly List<TutorialQuestInfo> guided = new();
    private readonly List<RewardItem> paid = new();

    /// <summary>
    /// The main list takes indexes 0 to 2, so index 3 is the first one in the cycle. The gold
    /// amounts differ, so a payout names its quest.
    /// </summary>
    public TutorialQuestManagerTests()
    {
        line = p.profile.soTutorialQuestMain!;
        line.mainTutorialQuestList = new List<TutorialQuestInfo>
        {
            Q(QuestGoalType.ReachPlayerLevel, 2, 100), Q(QuestGoalType.CompleteStage, 5, 200), Q(QuestGoalType.ReachPlayerLevel, 30, 300),
        };
        line.tutorialQuestRepeatable.tutorialQuestInfos = new[] { Q(QuestGoalType.ReachPlayerLevel, 10, 50) };
        // The asset has to be in place before the manager wakes, so it is assigned inside the
        // builder.
        manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("tutorial").AddComponent<TutorialQuestManager>();
            m.soTutorialQuestMain = line;
            return m;
        });
        TutorialQuestManager.OnQuestUpdated += Updated;
        TutorialQuestManager.OnGoToQuestDestination += Guided;
        PlayerData.OnRewardObtained += (r, _) => paid.Add(r);
        p.host.Step();
    }

    /// <summary>
    /// The manager's events are static and would keep this instance's handlers, so they come off
    /// before the profile goes.
    /// </summary>
    public void Dispose()
    {
        TutorialQuestManager.OnQuestUpdated -= Updated;
        TutorialQuestManager.OnGoToQuestDestination -= Guided;
        p.Dispose();
    }

    private void Updated(int i, TutorialQuestInfo q, int v) => updates.Add((i, q, v));
    private void Guided(TutorialQuestInfo q) => guided.Add(q);

    private static TutorialQuestInfo Q(QuestGoalType type, int required, int gold) =>
        new(type, 0, required, new RewardItem(RewardItemType.Gold, 0, 0, gold, 0));

    /// <summary>
    /// Builds an extra list whose quests need only level 1. The release date is written day first,
    /// and the list names main list 0 at requiredIndex as its precondition.
    /// </summary>
    private static SOTutorialQuestList Extra(int id, int priority, string release = "01/01/2020", int requiredIndex = 0, int count = 1) => new()
    {
        tutorialQuestListID = id, priorityValue = priority, releaseDate = release, requiredTutorialQuestListID = 0, requiredTutorialQuestIndex = requiredIndex,
        tutorialQuestList = Enumerable.Range(0, count).Select(_ => Q(QuestGoalType.ReachPlayerLevel, 1, 7)).ToList(),
    };

    /// <summary>
    /// The number is (chapter - 1) * 50 + stage, so chapter 2, stage 3 gives 53. Stages above 50
    /// are cut to 50 and values below 1 raised to 1: 70 becomes 50, and (0, 0) counts as (1, 1).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 3, 53)]
    [InlineData(1, 70, 50)]
    [InlineData(0, 0, 1)]
    public void Stage_numbers_count_fifty_stages_a_chapter(int chapter, int stage, int number) =>
        Assert.Equal(number, SOTutorialQuestMain.GetStageNumber(chapter, stage));

    /// <summary>
    /// Splitting has to count from 1: 100 is the last stage of chapter 2, not stage 0 of chapter 3,
    /// and 51 opens chapter 2. A number of 0 falls back to the first stage.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 50)]
    [InlineData(55, 2, 5)]
    [InlineData(0, 1, 1)]
    [InlineData(51, 2, 1)]
    public void A_stage_number_splits_into_chapter_and_stage(int number, int chapter, int stage)
    {
        (int, int) got = default;
        // The result arrives through a callback. got starts as (0, 0), which no row expects, so a
        // callback that is not run fails too.
        SOTutorialQuestMain.SplitStageNumber(number, (c, s) => got = (c, s));
        Assert.Equal((chapter, stage), got);
    }

    [Fact]
    public void The_line_runs_in_order_paying_and_saving_each_claim_then_enters_the_growing_cycle()
    {
        // Level 2 meets the first target before Begin, so the quest is complete as soon as it is
        // shown.
        p.profile.currentLevel = 2;
        manager.Begin();
        Assert.Equal((0, QuestGoalType.ReachPlayerLevel, 2), (updates[^1].index, updates[^1].quest.questGoalType, updates[^1].value));
        Assert.True(manager.IsCurTutorialQuestCompleted);

        manager.ClaimTutorialQuestReward();
        Assert.Equal(100, paid.Single().count1);
        Assert.Equal(1, line.curTutorialQuestIndex);
        Assert.Equal(1, PlayerData.GetCurTutorialQuestIndexFromDatabase());
        Assert.Equal(QuestGoalType.CompleteStage, manager.CurTutorialQuestInfo.questGoalType);

        // A stage quest needs the stage after it recorded as the highest: stage 5 is done at 6, not at 5.
        (p.profile.highestClearedChapter, p.profile.highestClearedStageLevel) = (1, 5);
        manager.ProgressTutorialQuestGoalType(QuestGoalType.CompleteStage);
        Assert.False(manager.IsCurTutorialQuestCompleted);
        manager.ClaimTutorialQuestReward();
        Assert.Single(guided);
        Assert.Equal(1, line.curTutorialQuestIndex);
        p.profile.highestClearedStageLevel = 6;
        manager.ProgressTutorialQuestGoalType(QuestGoalType.CompleteStage);
        Assert.True(manager.IsCurTutorialQuestCompleted);
        manager.ClaimTutorialQuestReward();
        // The line is now at index 2, the last main quest, which asks for level 30; claiming it
        // leads to index 3 and so into the cycle.
        p.profile.currentLevel = 30;
        manager.ProgressTutorialQuestGoalType(QuestGoalType.ReachPlayerLevel);
        manager.ClaimTutorialQuestReward();

        // Past the main list: the cycle starts from the main list's last level target and grows each pass.
        var required = new List<int>();
        // The cycle's entry adds 10 to the last level target, 30 + 10 = 40, and another 10 on each
        // further pass. The target is noted before the claim, because the claim replaces the
        // current quest.
        for (var i = 0; i < 3; i++)
        {
            required.Add(manager.CurTutorialQuestInfo.requiredValue);
            p.profile.currentLevel = manager.CurTutorialQuestInfo.requiredValue;
            manager.ProgressTutorialQuestGoalType(QuestGoalType.ReachPlayerLevel);
            manager.ClaimTutorialQuestReward();
        }
        Assert.Equal(new[] { 40, 50, 60 }, required);
        // Three main quests and three passes make 6: the index keeps counting through the cycle
        // instead of wrapping.
        Assert.Equal(6, line.curTutorialQuestIndex);
    }

    [Fact]
    public void An_unfinished_quest_button_asks_for_the_way_and_changes_nothing_else()
    {
        manager.Begin();
        manager.ClaimTutorialQuestReward();
        Assert.Equal(QuestGoalType.ReachPlayerLevel, Assert.Single(guided).questGoalType);
        Assert.Empty(paid);
        Assert.Equal(0, line.curTutorialQuestIndex);
    }

    /// <summary>
    /// Index 3 lies past the main quests, so the lookup goes to the cycle, which is empty here. The
    /// Nothing quest must not count as complete, or the button could claim it.
    /// </summary>
    [Fact]
    public void An_empty_cycle_leaves_the_player_on_a_neutral_quest_with_a_log_line()
    {
        line.tutorialQuestRepeatable.tutorialQuestInfos = Array.Empty<TutorialQuestInfo>();
        manager.SetCurrentTutorialQuestInfo(3);
        Assert.Equal(QuestGoalType.Nothing, manager.CurTutorialQuestInfo.questGoalType);
        Assert.False(manager.IsCurTutorialQuestCompleted);
        Assert.Contains(p.log.lines, l => l.type == LogType.Error && l.message.Contains("repeatable cycle is empty"));
    }

    [Fact]
    public void Counted_actions_are_stored_and_mark_their_server_table()
    {
        // Drops the marks left by the setup, so only tables touched by the calls below remain.
        p.ClearMarks();
        manager.ProgressTutorialQuestGoalType(QuestGoalType.MergeWeapon);
        manager.ProgressTutorialQuestGoalType(QuestGoalType.MergeWeapon);
        manager.ProgressTutorialQuestGoalType(QuestGoalType.EquipSkill);
        Assert.Equal(2, line.totalMergedWeaponCount);
        Assert.Equal(2, PlayerData.GetItemMergedCountFromDatabase(ItemType.Weapon));
        Assert.Equal(1, PlayerData.GetItemEquippedCountFromDatabase(ItemType.PlayerSkill));
        // Two merges leave a single ItemGeneral mark.
        Assert.Equal(new[] { ServerTableType.ItemGeneral, ServerTableType.SkillGeneral }, p.MarkedTables());
        Assert.Equal(2, manager.GetCurrentValueByQuestGoalType(QuestGoalType.MergeWeapon, 0));
        Assert.Equal(0, manager.GetCurrentValueByQuestGoalType(QuestGoalType.DefeatAnyEnemy, 0));
    }

    [Fact]
    public void Extra_lists_open_by_release_date_and_priority_and_hand_back_to_the_main_list()
    {
        var now = new DateTime(2030, 1, 31, 23, 0, 0, DateTimeKind.Utc);
        // The lambda reads the variable itself, so changing now later moves the manager's clock.
        manager.UtcNow = () => now;
        var later = Extra(7, 9, "01/02/2030");
        // 31 February does not exist; a list whose date cannot be read counts as released.
        var bad = Extra(8, 1, "31/02/2024");
        var tie = Extra(9, 1, "01/01/2020", count: 2);
        line.extraSOTutorialQuestList = new[] { later, bad, tie };
        line.curTutorialQuestIndex = 2;
        p.profile.currentLevel = 5; // every extra quest is done
        Assert.False(manager.CheckTutorialQuestListReleaseDate(later));
        Assert.True(manager.CheckTutorialQuestListReleaseDate(bad));
        // With later still closed, two lists of priority 1 remain, and the tie goes to bad, which
        // comes first in the array and has the lower ID.
        Assert.Same(bad, manager.GetCurrentSOTutorialQuestList());

        // This is exactly midnight on 1 February: the release moment itself already counts as
        // open, and priority 9 then wins over 1.
        now = now.AddHours(1);
        Assert.Same(later, manager.GetCurrentSOTutorialQuestList());

        // Save the main list's place, play the extra lists to their ends, and come back to it.
        p.profile.SaveTutorialQuestIndex(0, 2);
        // Moving to list 7 starts it at 0; the main list's index 2 is not carried over.
        manager.SetCurrentTutorialQuestInfo(2);
        Assert.Equal((7, 0), (line.curTutorialQuestListID, line.curTutorialQuestIndex));
        manager.ClaimTutorialQuestReward();
        Assert.Equal((8, 0), (line.curTutorialQuestListID, line.curTutorialQuestIndex));
        manager.ClaimTutorialQuestReward();
        Assert.Equal(9, line.curTutorialQuestListID);
        // List 9 holds two quests, so it takes two claims to leave it, and the second one brings
        // back the saved index 2 of the main list.
        manager.ClaimTutorialQuestReward();
        manager.ClaimTutorialQuestReward();
        Assert.Equal((0, 2), (line.curTutorialQuestListID, line.curTutorialQuestIndex));
        Assert.Equal(QuestGoalType.ReachPlayerLevel, manager.CurTutorialQuestInfo.questGoalType);
    }

    /// <summary>
    /// Index 3 belongs to the extra list. With nothing saved for list 0 it must not be carried
    /// over, as 3 would put the player past the main quests and into the cycle.
    /// </summary>
    [Fact]
    public void Returning_from_an_extra_list_with_no_saved_main_place_starts_the_main_list_at_zero()
    {
        line.curTutorialQuestListID = 7;
        line.curTutorialQuestIndex = 3;
        manager.SetCurrentTutorialQuestInfo(3);
        Assert.Equal((0, 0), (line.curTutorialQuestListID, line.curTutorialQuestIndex));
    }
}
