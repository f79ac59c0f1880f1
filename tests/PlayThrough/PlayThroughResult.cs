using System.Globalization;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>How far a play-through got: the quest reached, of how many, in what game time and real time.</summary>
public sealed record PlayThroughResult(bool passed, int quest, int questCount, double simulatedHours, double realSeconds, string failure, IReadOnlyList<string> trace)
{
    /// <summary>The one line CI and the benchmark smoke print.</summary>
    public string Summary => quest >= questCount
        ? string.Format(CultureInfo.InvariantCulture, "play-through: all {0} quests of the line and {1} repeatable in {2:F1} simulated hours ({3:F0} s)",
            questCount, quest - questCount, simulatedHours, realSeconds)
        : string.Format(CultureInfo.InvariantCulture, "play-through: quest {0} of {1} in {2:F1} simulated hours ({3:F0} s)", quest, questCount, simulatedHours, realSeconds);
}
