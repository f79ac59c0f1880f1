namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>What a mission is: its stored key, its page and the texts the mission screen shows.</summary>
public sealed class QuestInfo
{
    /// <summary>The key its progress is stored under, and its slot on the mission screen.</summary>
    public int questID;
    public QuestType questType;
    public string questName = "";
    /// <summary>Name of the icon drawn for the quest.</summary>
    public string questIcon = "";
    public string questDescription = "";
}
