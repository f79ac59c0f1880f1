/*
 * Advances a mission goal by subscribing to CompleteAnyStageGameEvent and passing its amount to
 * the base class's counter.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts stages won in the normal mode.</summary>
public sealed class CompleteAnyStageGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Complete a Stage";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<CompleteAnyStageGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    /// <summary>
    /// Without clamping, 2 counted plus an event amount of 2 gives 4, which completes a goal
    /// requiring 3.
    /// </summary>
    private void HandleGameEvent(CompleteAnyStageGameEvent e) => AddProgress(e.amount);
}
