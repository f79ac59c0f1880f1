/*
 * Ties a mission goal to UpgradeDefenseGrowthGameEvent; the inherited AddProgress does the
 * counting.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts defence growth upgrades and level-ups.</summary>
public sealed class UpgradeDefenseGrowthGoal : SOQuestGoal
{
    /// <summary>
    /// JsonInclude is needed because System.Text.Json skips private fields by default; without it
    /// the content's "desc" would be ignored.
    /// </summary>
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Upgrade DEF Growth";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<UpgradeDefenseGrowthGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    private void HandleGameEvent(UpgradeDefenseGrowthGameEvent e) => AddProgress(e.amount);
}
