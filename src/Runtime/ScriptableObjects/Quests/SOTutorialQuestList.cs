using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An extra tutorial list that runs between main quests once released and once its requirement is met.</summary>
[JsonConverter(typeof(AssetReferenceConverter<SOTutorialQuestList>))]
public sealed class SOTutorialQuestList
{
    public bool isActive;
    public int tutorialQuestListID;
    public string listName = "";
    public string note = "";
    /// <summary>"dd/MM/yyyy", UTC.</summary>
    public string releaseDate = "";
    public int priorityValue;
    public int requiredTutorialQuestListID;
    public int requiredTutorialQuestIndex;
    public List<TutorialQuestInfo> tutorialQuestList = new();
}
