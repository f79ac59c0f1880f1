namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when an item other than a weapon was summoned; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class SummonArmorGameEvent : GameEvent
{
    public readonly int amount;

    public SummonArmorGameEvent(int amount) => this.amount = amount;
}
