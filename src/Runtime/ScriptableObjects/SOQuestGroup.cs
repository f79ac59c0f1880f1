namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A mission group (daily or repeatable); its quests carry their running progress in memory.</summary>
public sealed class SOQuestGroup
{
    public SOQuest[] quests = Array.Empty<SOQuest>();

    /// <summary>Clears every quest's flags and goal progress; completion counts stay.</summary>
    public void ResetQuests()
    {
        foreach (var quest in quests) quest?.ResetQuest(false);
    }
}
