namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Which mission page a quest belongs to.</summary>
public enum QuestType
{
    Nothing = 0,
    Daily = 1,
    Repeatable = 2,
    Event1 = 10,
    Event2 = 11,
    Event3 = 12,
}
