using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>What screens ask of the guided tutorial to adapt what they show.</summary>
public interface ITutorialManager
{
    int GetTutorialDataIndexByQuestGoalType(QuestGoalType type, int typeValue);
    int GetCurrentTutorialIndex();
    int GetCurrentTutorialStageIndex();
    bool GetIsPlayingTutorial();
}
