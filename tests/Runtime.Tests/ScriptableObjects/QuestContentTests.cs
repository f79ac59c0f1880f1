using System.Reflection;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>The shipped missions and tutorial line: complete, consistent and long enough for every feature gate.</summary>
public sealed class QuestContentTests : IDisposable
{
    private readonly CapturingLogHandler log = new();
    private readonly ILogHandler previous;

    public QuestContentTests()
    {
        previous = Debug.logHandler;
        Debug.logHandler = log;
        GameAssets.Clear();
        GameAssets.LoadAll();
    }

    public void Dispose()
    {
        Debug.logHandler = previous;
        GameAssets.Clear();
    }

    [Fact]
    public void Mission_groups_hold_playable_quests_whose_ids_are_their_slots()
    {
        Assert.DoesNotContain(log.lines, l => l.type >= LogType.Error);
        foreach (var (group, type) in new[] { (GameAssets.DailyMissionGroup, QuestType.Daily), (GameAssets.RepeatableMissionGroup, QuestType.Repeatable) })
        {
            Assert.NotEmpty(group.quests);
            for (var i = 0; i < group.quests.Length; i++)
            {
                var q = group.quests[i];
                Assert.Equal((i, type, type == QuestType.Repeatable), (q.info.questID, q.info.questType, q.IsRepeatable));
                Assert.False(string.IsNullOrWhiteSpace(q.info.questName));
                var goal = Assert.Single(q.goals);
                Assert.NotEqual(typeof(SOQuestGoal), goal.GetType());
                Assert.True(goal.requiredAmount >= 1);
                Assert.True(q.rewards.Length > 0 && q.rewards[0].count1 >= 1, q.info.questName);
            }
        }
        Assert.DoesNotContain(log.lines, l => l.type >= LogType.Warning && l.message.Contains("[mission]"));
    }

    [Fact]
    public void Every_goal_kind_is_used_and_the_daily_group_counts_play_time()
    {
        var used = GameAssets.DailyMissionGroup.quests.Concat(GameAssets.RepeatableMissionGroup.quests).Select(q => q.goals[0].GetType()).ToHashSet();
        var kinds = typeof(SOQuestGoal).GetCustomAttributes<System.Text.Json.Serialization.JsonDerivedTypeAttribute>().Select(a => a.DerivedType);
        Assert.All(kinds, k => Assert.Contains(k, used));
        Assert.IsType<ReachPlayTimeGoal>(GameAssets.DailyMissionGroup.FindQuestByGoalType(QuestGoalType.ReachPlayTime)!.goals[0]);
    }

    [Fact]
    public void The_tutorial_line_passes_every_feature_gate_and_titles_every_quest()
    {
        var line = GameAssets.TutorialQuestMain;
        var gates = typeof(UnlockInfoView).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.EndsWith("UnlockQuestID", StringComparison.Ordinal)).Select(f => (int)f.GetRawConstantValue()!);
        Assert.True(line.mainTutorialQuestList.Count > gates.Max());
        Assert.NotEmpty(line.tutorialQuestRepeatable.tutorialQuestInfos);
        foreach (var quest in line.mainTutorialQuestList.Concat(line.tutorialQuestRepeatable.tutorialQuestInfos))
        {
            Assert.False(string.IsNullOrEmpty(line.GetTutorialQuestTitleFormat(quest.questGoalType)), quest.questGoalType.ToString());
            Assert.DoesNotContain("{", line.GetTutorialQuestTitle(quest));
            Assert.True(quest.requiredValue >= 1 && quest.rewardItem.count1 >= 1);
        }
        var stages = line.mainTutorialQuestList.Where(q => q.questGoalType == QuestGoalType.CompleteStage).Select(q => q.requiredValue).ToArray();
        Assert.Equal(stages.OrderBy(s => s), stages);
    }
}
