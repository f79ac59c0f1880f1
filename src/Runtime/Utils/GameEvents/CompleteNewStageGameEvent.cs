namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when a stage was cleared for the first time; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class CompleteNewStageGameEvent : GameEvent
{
    public readonly int amount;

    public CompleteNewStageGameEvent(int amount) => this.amount = amount;
}
