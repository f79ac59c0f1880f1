namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when a normal stage was won; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class CompleteAnyStageGameEvent : GameEvent
{
    public readonly int amount;

    public CompleteAnyStageGameEvent(int amount) => this.amount = amount;
}
