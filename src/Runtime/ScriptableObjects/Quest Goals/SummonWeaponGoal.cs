/*
 * Collects SummonWeaponGameEvent amounts as progress towards the requirement held by SOQuestGoal.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts weapons summoned.</summary>
public sealed class SummonWeaponGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Summon Weapon";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<SummonWeaponGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    /// <summary>
    /// For an unclamped repeatable first goal requiring 5, going from 4 to 10 makes the quest's
    /// completion count 2.
    /// </summary>
    private void HandleGameEvent(SummonWeaponGameEvent e) => AddProgress(e.amount);
}
