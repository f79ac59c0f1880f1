using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One dungeon level: its enemies' stats, its reward and the strength it expects.</summary>
public struct DungeonStageData
{
    public int index;
    public int dungeonID;
    public int level;
    public StatusValueUlong[] statValues;
    public ulong rewardAmount;
    public ulong cpRecommended;
    public ulong enemyEvasion;
}
