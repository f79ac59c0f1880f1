using System.Globalization;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>How far a play-through got: the quest reached (its index), of how many, in what game time and real time.</summary>
public sealed record PlayThroughResult(bool passed, int seed, float frameStep, int quest, int questCount, double simulatedHours, double realSeconds, string failure, IReadOnlyList<string> trace)
{
    /// <summary>The one line CI and the benchmark smoke print; quests are numbered from 1, as the quest panel does.</summary>
    public string Summary
    {
        get
        {
            var run = string.Format(CultureInfo.InvariantCulture, "play-through (seed {0}, 1/{1:F0} s frames): ", seed, 1f / frameStep);
            var time = string.Format(CultureInfo.InvariantCulture, "in {0:F1} simulated hours ({1:F0} s)", simulatedHours, realSeconds);
            if (questCount == 0) return run + "stopped before the line started, " + time;
            return quest >= questCount
                ? run + string.Format(CultureInfo.InvariantCulture, "all {0} quests of the line and {1} repeatable ", questCount, quest - questCount) + time
                : run + string.Format(CultureInfo.InvariantCulture, "quest {0} of {1} ", quest + 1, questCount) + time;
        }
    }
}
