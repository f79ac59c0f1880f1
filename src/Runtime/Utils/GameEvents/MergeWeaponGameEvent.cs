namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when a weapon was merged; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class MergeWeaponGameEvent : GameEvent
{
    public readonly int amount;

    public MergeWeaponGameEvent(int amount) => this.amount = amount;
}
