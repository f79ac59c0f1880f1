using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One tutorial quest: what it counts, the value to reach and its reward.</summary>
public struct TutorialQuestInfo
{
    public QuestGoalType questGoalType;
    public int typeValue;
    public int requiredValue;
    public RewardItem rewardItem;

    public TutorialQuestInfo(QuestGoalType questGoalType, int typeValue, int requiredValue, RewardItem rewardItem)
    {
        this.questGoalType = questGoalType;
        this.typeValue = typeValue;
        this.requiredValue = requiredValue;
        this.rewardItem = rewardItem;
    }
}
