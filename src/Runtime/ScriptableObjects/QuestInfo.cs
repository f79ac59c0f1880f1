/*
 * Holds a quest's number and its title, empty unless set.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class QuestInfo
{
    public int questID;
    public string questTitle = "";
}
