/*
 * Checks how quests, their goals and quest groups count progress, complete, notify and reset. Most
 * tests build a quest through the Quest helper, set it up with InitializeQuest, trigger game
 * events on the shared EventManager and then read the amounts and handler counts. Others call the
 * setters directly, with no event involved. Handlers are added after InitializeQuest where both
 * are used, and the mission test also needs host steps between its actions and its assertions.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class QuestModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class per test case, so neither the host nor the event
    /// manager carries listeners over. Field initializers run before the constructor body, so the
    /// host exists before the first GameObject is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly EventManager events;
    private readonly LogCapture log = new();

    public QuestModelTests()
    {
        events = new GameObject("events").AddComponent<EventManager>();
        host.Step();
    }

    /// <summary>
    /// Releases in the reverse order of creation: the log capture goes while the host is still
    /// alive.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The nested initializer calls Add on the goals collection the quest already owns, so it never
    /// replaces that collection.
    /// </summary>
    private static SOQuest Quest(SOQuestGoal goal, bool repeatable = false) => new() { IsRepeatable = repeatable, goals = { goal } };

    [Theory]
    [InlineData(7, 5)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void A_clamping_goal_reads_and_stores_its_amount_within_zero_and_the_requirement(int stored, int read)
    {
        // Clamping is switched off before the second read. If only the getter clamped, a stored 7
        // would then read as 7, so the repeated 5 shows that the setter already stored the limited
        // value.
        var goal = new SOQuestGoal { requiredAmount = 5, clampCurrentAmount = true };
        goal.SetGoalCurrentAmount(stored, false);
        Assert.Equal(read, goal.CurrentAmount);
        goal.clampCurrentAmount = false;
        Assert.Equal(read, goal.CurrentAmount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_requirement_of_zero_or_less_counts_as_one_with_a_log_line(int required)
    {
        // With the requirement counted as 1, an amount of 4 gives 4 / 1 = 4 completions. The
        // corrected 1 is also expected in requiredAmount itself afterwards.
        var quest = Quest(new DefeatAnyEnemyGoal { requiredAmount = required }, repeatable: true);
        quest.goals[0].SetGoalCurrentAmount(4, false);
        Assert.Equal(4, quest.GetQuestCompletionCount());
        Assert.Equal(1, quest.goals[0].requiredAmount);
        Assert.Contains(log.lines, l => l.type == LogType.Warning && l.message.Contains("counting it as 1"));
    }

    [Fact]
    public void A_repeatable_quest_follows_its_first_goal_and_says_so_only_when_the_count_grows()
    {
        var quest = Quest(new DefeatAnyEnemyGoal { requiredAmount = 10 }, repeatable: true);
        quest.InitializeQuest();
        int updates = 0, completions = 0;
        quest.OnQuestCompletedAmountUpdated += _ => updates++;
        quest.OnQuestCompleted += _ => completions++;

        // 25 / 10 gives two completions in one event, yet each handler runs once: notifications
        // follow a growth of the count, not its size.
        events.TriggerEvent(new DefeatAnyEnemyGameEvent(25));
        Assert.Equal(2, quest.CompletedAmount);
        Assert.Equal((1, 1), (updates, completions));

        events.TriggerEvent(new DefeatAnyEnemyGameEvent(3)); // 28: still two
        Assert.Equal((1, 1), (updates, completions));

        events.TriggerEvent(new DefeatAnyEnemyGameEvent(2)); // 30: three
        Assert.Equal(3, quest.CompletedAmount);
        Assert.Equal((2, 2), (updates, completions));
    }

    [Fact]
    public void Each_death_counts_once_towards_a_mission_though_one_event_stands_for_them_all()
    {
        var quest = Quest(new DefeatAnyEnemyGoal { requiredAmount = 10 });
        var missions = new GameObject("missions").AddComponent<MissionManager>();
        missions.curDailyQuestGroup = new SOQuestGroup { quests = new[] { quest } };
        host.Step();
        missions.InitializeQuests();
        // The amounts are read only after a host step, because the deaths are gathered and passed
        // on as one event. Three deaths must add 3, not 1, and the later boss death must add just
        // 1, so the gathered number has to start again from zero.
        for (var i = 0; i < 3; i++) missions.HandleEnemyDead(null!, EnemyGrade.Normal, 0);
        host.Step();
        Assert.Equal(3, quest.goals[0].CurrentAmount);
        missions.HandleEnemyDead(null!, EnemyGrade.Boss, 0);
        host.Step();
        Assert.Equal(4, quest.goals[0].CurrentAmount);
    }

    [Fact]
    public void A_quest_that_is_not_repeatable_reports_its_completion_once_per_setup()
    {
        var quest = Quest(new CompleteAnyStageGoal { requiredAmount = 2 });
        var completions = 0;
        quest.InitializeQuest();
        quest.OnQuestCompleted += _ => completions++;
        for (var i = 0; i < 4; i++) events.TriggerEvent(new CompleteAnyStageGameEvent(1));
        Assert.Equal(1, completions);
        Assert.True(quest.IsCompleted);
        Assert.Equal(4, quest.goals[0].CurrentAmount);

        // The same handler is added a second time, yet the total may rise only from 1 to 2 across
        // this setup and the next event.
        quest.InitializeQuest();
        quest.OnQuestCompleted += _ => completions++;
        events.TriggerEvent(new CompleteAnyStageGameEvent(1));
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Every_goal_needs_its_own_event_class_and_every_goal_of_a_quest_must_complete()
    {
        // One weapon merge satisfies only the first goal, so the quest stays open until the armor
        // merge arrives.
        var quest = new SOQuest { goals = { new MergeWeaponGoal { requiredAmount = 1 }, new MergeArmorGoal { requiredAmount = 1 } } };
        quest.InitializeQuest();
        events.TriggerEvent(new MergeWeaponGameEvent(1));
        Assert.False(quest.IsCompleted);
        events.TriggerEvent(new SummonArmorGameEvent(1)); // counted by no goal of this quest
        Assert.False(quest.IsCompleted);
        events.TriggerEvent(new MergeArmorGameEvent(1));
        Assert.True(quest.IsCompleted);
    }

    [Fact]
    public void Play_time_counts_whole_minutes_and_a_second_setup_adds_no_second_listener()
    {
        var quest = Quest(new ReachPlayTimeGoal { requiredAmount = 30 });
        quest.InitializeQuest();
        quest.InitializeQuest();
        // Two listeners on the same goal would each add 1 and give 2 here.
        events.TriggerEvent(new ReachPlayTimeGameEvent(1));
        Assert.Equal(1, quest.goals[0].CurrentAmount);
    }

    [Fact]
    public void Flags_notify_whatever_the_value_and_reset_keeps_or_zeroes_the_completion_count()
    {
        var quest = Quest(new DefeatAnyEnemyGoal { requiredAmount = 1 }, repeatable: true);
        var completed = 0;
        quest.OnQuestCompleted += _ => completed++;
        // The flag is set to false and the completion handler still runs, since the second
        // argument alone decides whether to notify.
        quest.SetIsCompleted(false, true);
        Assert.Equal(1, completed);

        quest.SetCompletedAmount(3, false);
        quest.goals[0].SetGoalCurrentAmount(3, false);
        // False clears the goal's amount and leaves the 3 completions; true clears the completions
        // too.
        quest.ResetQuest(false);
        Assert.Equal((3, 0), (quest.CompletedAmount, quest.goals[0].CurrentAmount));
        quest.ResetQuest(true);
        Assert.Equal(0, quest.CompletedAmount);

        quest.SetQuestGoalAmount(5, 9); // out of range: nothing
        Assert.Equal(0, quest.goals[0].CurrentAmount);
    }

    [Fact]
    public void A_group_finds_the_earlier_quest_of_a_goal_type_and_knows_when_one_can_be_claimed()
    {
        // Both quests share a goal type, so Assert.Same proves that array order decides, not mere
        // equality.
        var first = Quest(new DefeatAnyEnemyGoal { questGoalType = QuestGoalType.DefeatAnyEnemy });
        var second = Quest(new DefeatAnyEnemyGoal { questGoalType = QuestGoalType.DefeatAnyEnemy });
        var group = new SOQuestGroup { quests = new[] { Quest(new CompleteAnyStageGoal()), first, second } };
        Assert.Same(first, group.FindQuestByGoalType(QuestGoalType.DefeatAnyEnemy));
        Assert.Null(group.FindQuestByGoalType(QuestGoalType.ReachPlayTime));

        Assert.False(group.HasClaimableQuest());
        // Claimable means completed and not yet claimed. Completing the second quest is enough for
        // the group, and claiming it takes the group back to false.
        second.SetIsCompleted(true, false);
        Assert.True(group.HasClaimableQuest());
        second.SetIsClaimed(true, false);
        Assert.False(group.HasClaimableQuest());
    }
}
