namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent when a daily mission was completed; quest goals add <see cref="amount"/> to their progress.</summary>
public sealed class CompleteDailyMissionGameEvent : GameEvent
{
    public readonly int amount;

    public CompleteDailyMissionGameEvent(int amount) => this.amount = amount;
}
