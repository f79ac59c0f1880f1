/*
 * Feeds the amounts carried by CompleteNewStageGameEvent into the shared goal counter, which
 * decides completion.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts stages cleared for the first time.</summary>
public sealed class CompleteNewStageGoal : SOQuestGoal
{
    /// <summary>
    /// This text stands when content omits "desc"; GetDescription returns it in place of the base
    /// description field.
    /// </summary>
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Complete New Stage";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<CompleteNewStageGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    private void HandleGameEvent(CompleteNewStageGameEvent e) => AddProgress(e.amount);
}
