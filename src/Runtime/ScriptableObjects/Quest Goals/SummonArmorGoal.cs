/*
 * Drives a mission goal from SummonArmorGameEvent, with the requirement check left to the base
 * class.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts armour pieces summoned.</summary>
public sealed class SummonArmorGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Summon Armor";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<SummonArmorGameEvent>(HandleGameEvent);

    /// <summary>
    /// Overrides the base version, so a "description" value in content does not reach callers of
    /// this method.
    /// </summary>
    public override string GetDescription() => _desc;

    private void HandleGameEvent(SummonArmorGameEvent e) => AddProgress(e.amount);
}
