namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The title of a tutorial quest kind: "{0}" is the value to reach ("{0}-{1}" chapter and stage for stages).</summary>
public sealed class TutorialQuestTitleFormat
{
    public QuestGoalType questGoalType;
    public string titleFormat = "";
}
