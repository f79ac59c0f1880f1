namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when the defence stat was raised; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class UpgradeDefenseGrowthGameEvent : GameEvent
{
    public readonly int amount;

    public UpgradeDefenseGrowthGameEvent(int amount) => this.amount = amount;
}
