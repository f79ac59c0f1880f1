using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class StatusCalculationConfigData
{
    /// <summary>Premium1 price of resetting the level-up points of one stat.</summary>
    public int resetStatPointCost;
    public StatusLevelingDataGroup status = new();
    public StatusOperation[] combatPowerModifiers = Array.Empty<StatusOperation>();
    /// <summary>The stats the player can grow, in the order the hero recomputes them.</summary>
    public StatusType[] upgradableStatus = Array.Empty<StatusType>();
}
