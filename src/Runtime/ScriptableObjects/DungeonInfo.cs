/*
 * Identifies a dungeon by number and name, the name starting empty.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DungeonInfo
{
    public int dungeonID;
    public string dungeonName = "";
}
