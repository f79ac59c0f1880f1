using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A mission group (daily or repeatable); its quests carry their running progress in memory.</summary>
[JsonConverter(typeof(AssetReferenceConverter<SOQuestGroup>))]
public sealed class SOQuestGroup
{
    public SOQuest[] quests = Array.Empty<SOQuest>();
    public bool isResetQuestDataOnStart;

    /// <summary>Clears every quest's flags and goal progress; completion counts stay.</summary>
    public void ResetQuests()
    {
        foreach (var quest in quests) quest?.ResetQuest(false);
    }

    public bool HasClaimableQuest()
    {
        foreach (var quest in quests)
            if (quest != null && quest.IsCompleted && !quest.IsClaimed) return true;
        return false;
    }

    public SOQuest? FindQuestByGoalType(QuestGoalType type)
    {
        foreach (var quest in quests)
            if (quest != null && quest.goals.Count > 0 && quest.goals[0]?.questGoalType == type) return quest;
        return null;
    }
}
