/*
 * Subscribes a mission goal to MergeWeaponGameEvent and adds each event's amount to its progress.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts weapons merged.</summary>
public sealed class MergeWeaponGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Merge Weapon";

    /// <summary>
    /// The null-conditional call means a missing EventManager raises no error, yet leaves this goal
    /// without its event.
    /// </summary>
    public override void InitializeGoal() => EventManager.Instance?.AddListener<MergeWeaponGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    private void HandleGameEvent(MergeWeaponGameEvent e) => AddProgress(e.amount);
}
