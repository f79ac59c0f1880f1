/*
 * Holds an array of dungeon assets that starts empty, not null.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DungeonGlobalSettings
{
    public SODungeonData[] soDungeonDatas = Array.Empty<SODungeonData>();
}
