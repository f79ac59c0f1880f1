namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Sent for each whole minute of play. The amount is kept as a float; the goal rounds it back.</summary>
public sealed class ReachPlayTimeGameEvent : GameEvent
{
    public readonly float amount;

    public ReachPlayTimeGameEvent(int amount) => this.amount = amount;
}
