using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The hero bonus (a fraction) a mission of a companion with this collection stat adds.</summary>
public sealed class ZadIreStatValueData
{
    public StatusType statType;
    public ZadIreValueData valueData = new();
}
