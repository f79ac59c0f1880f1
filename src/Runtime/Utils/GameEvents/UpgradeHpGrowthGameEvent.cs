namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when the health stat was raised; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class UpgradeHpGrowthGameEvent : GameEvent
{
    public readonly int amount;

    public UpgradeHpGrowthGameEvent(int amount) => this.amount = amount;
}
