namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when an enemy died; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class DefeatAnyEnemyGameEvent : GameEvent
{
    public readonly int amount;

    public DefeatAnyEnemyGameEvent(int amount) => this.amount = amount;
}
