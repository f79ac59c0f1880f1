namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when an item other than a weapon was merged; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class MergeArmorGameEvent : GameEvent
{
    public readonly int amount;

    public MergeArmorGameEvent(int amount) => this.amount = amount;
}
