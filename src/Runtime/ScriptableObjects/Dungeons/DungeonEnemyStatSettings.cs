/*
 * Shapes one enemy stat: SODungeonData raises costMultiFactor to level / divide and scales it by
 * startingValue.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DungeonEnemyStatSettings
{
    public StatusType statType;
    public float startingValue;
    public float costMultiFactor;
    public float baseValue;
    public float divide;
}
