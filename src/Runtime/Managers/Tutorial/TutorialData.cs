using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The walkthrough of one quest goal type.</summary>
public sealed class TutorialData
{
    public QuestGoalType questGoalType;
    public int typeValue;
    public bool isHideArrowOnEndStage = true;
    public TutorialStageData[] tutorialStageDatas = Array.Empty<TutorialStageData>();
}
