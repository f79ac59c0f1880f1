/*
 * Listens for UpgradeHpGrowthGameEvent and hands its amount to the counter inherited from
 * SOQuestGoal.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts HP growth upgrades and level-ups.</summary>
public sealed class UpgradeHpGrowthGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Upgrade HP Growth";

    public override void InitializeGoal() => EventManager.Instance?.AddListener<UpgradeHpGrowthGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    /// <summary>
    /// When clamping is on, reading CurrentAmount caps it at the requirement, so 9 plus 3 against
    /// 10 reads as 10.
    /// </summary>
    private void HandleGameEvent(UpgradeHpGrowthGameEvent e) => AddProgress(e.amount);
}
