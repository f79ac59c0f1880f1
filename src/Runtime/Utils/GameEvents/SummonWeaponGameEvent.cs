namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when a weapon was summoned; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class SummonWeaponGameEvent : GameEvent
{
    public readonly int amount;

    public SummonWeaponGameEvent(int amount) => this.amount = amount;
}
