/*
 * Links MergeArmorGameEvent to the running amount that SOQuestGoal keeps for a mission.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts armour pieces merged.</summary>
public sealed class MergeArmorGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Merge Armor";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<MergeArmorGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    /// <summary>
    /// Events after completion still raise the amount, but a non-repeatable goal has dropped its
    /// completion callback by then.
    /// </summary>
    private void HandleGameEvent(MergeArmorGameEvent e) => AddProgress(e.amount);
}
