using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts whole minutes of play; its amount is the minutes played, which the mission manager resumes from.</summary>
public sealed class ReachPlayTimeGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Play the Game";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<ReachPlayTimeGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    private void HandleGameEvent(ReachPlayTimeGameEvent e) => AddProgress((int)Math.Round(e.amount, MidpointRounding.ToEven));
}
