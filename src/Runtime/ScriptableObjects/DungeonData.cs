/*
 * Wraps a dungeon's info, which is created along with it.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DungeonData
{
    public DungeonInfo dungeonInfo = new();
}
