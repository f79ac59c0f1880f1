/*
 * Turns DefeatAnyEnemyGameEvent amounts into goal progress through the base class's AddProgress.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts enemies defeated.</summary>
public sealed class DefeatAnyEnemyGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Defeat Any Enemy";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<DefeatAnyEnemyGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    /// <summary>
    /// AddProgress announces the new amount before it tests the requirement, so progress callbacks
    /// run ahead of completion.
    /// </summary>
    private void HandleGameEvent(DefeatAnyEnemyGameEvent e) => AddProgress(e.amount);
}
