/*
 * Translates UpgradeAttackGrowthGameEvent into progress on a mission goal, using the base class to
 * count and complete.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts attack growth upgrades and level-ups.</summary>
public sealed class UpgradeAttackGrowthGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Upgrade ATK Growth";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<UpgradeAttackGrowthGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    /// <summary>
    /// The whole amount is added in one step and followed by a single requirement check, even when
    /// it exceeds 1.
    /// </summary>
    private void HandleGameEvent(UpgradeAttackGrowthGameEvent e) => AddProgress(e.amount);
}
