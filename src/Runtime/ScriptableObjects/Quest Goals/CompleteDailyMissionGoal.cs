/*
 * Moves a mission goal forward whenever CompleteDailyMissionGameEvent arrives, leaving counting
 * and completion to SOQuestGoal.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Counts daily missions completed.</summary>
public sealed class CompleteDailyMissionGoal : SOQuestGoal
{
    [JsonInclude, JsonPropertyName("desc")] private string _desc = "Complete a Daily Mission";

    /// <summary>
    /// SOQuest.InitializeQuest calls this before it attaches the goal's callbacks; without an
    /// EventManager instance nothing is subscribed.
    /// </summary>
    public override void InitializeGoal() => EventManager.Instance?.AddListener<CompleteDailyMissionGameEvent>(HandleGameEvent);

    public override string GetDescription() => _desc;

    private void HandleGameEvent(CompleteDailyMissionGameEvent e) => AddProgress(e.amount);
}
