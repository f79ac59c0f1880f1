namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when the attack stat was raised; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class UpgradeAttackGrowthGameEvent : GameEvent
{
    public readonly int amount;

    public UpgradeAttackGrowthGameEvent(int amount) => this.amount = amount;
}
