namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The cycle of quests that follows the main list; each pass raises the targets by the entry's value.</summary>
public sealed class TutorialQuestRepeatable
{
    public TutorialQuestInfo[] tutorialQuestInfos = Array.Empty<TutorialQuestInfo>();
    public int repeatCount;
}
