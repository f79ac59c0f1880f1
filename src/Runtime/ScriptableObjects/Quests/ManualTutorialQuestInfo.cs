namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Editing aid: a quest to insert into the main list at a position.</summary>
public sealed class ManualTutorialQuestInfo
{
    public int insertIndex;
    public TutorialQuestInfo tutorialQuestInfo;
}
