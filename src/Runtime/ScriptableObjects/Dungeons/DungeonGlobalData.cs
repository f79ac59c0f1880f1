/*
 * Holds the dungeon list and the limit on watched ads.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DungeonGlobalData
{
    public int maxDungeonWatchAdsCount = 2;
    public SODungeonData[] soDungeonDatas = Array.Empty<SODungeonData>();
}
