/*
 * Builds results by hand, with no game running, and compares the whole summary line for a run that
 * never reached the line, one stopped partway and one that passed.
 */
using Ziradodu.Dovozovo.PlayThrough;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The play-through's one line: quests numbered as the panel numbers them, and no line claimed before it starts.</summary>
public sealed class PlayThroughResultTests
{
    /// <summary>
    /// The quest argument counts from zero: 74 reads as quest 75, while 101 against a count of 100
    /// leaves 1 repeatable. 4.2 seconds print as 4 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 3, "play-through (seed 2, 1/3 s frames): stopped before the line started, in 0.1 simulated hours (4 s)")]
    [InlineData(false, 74, 100, 3, "play-through (seed 2, 1/3 s frames): quest 75 of 100 in 0.1 simulated hours (4 s)")]
    [InlineData(true, 101, 100, 60, "play-through (seed 2, 1/60 s frames): all 100 quests of the line and 1 repeatable in 0.1 simulated hours (4 s)")]
    public void The_summary_names_the_run_and_numbers_quests_from_one(bool passed, int quest, int count, int fps, string line)
    {
        var result = new PlayThroughResult(passed, 2, 1f / fps, quest, count, 0.1, 4.2, passed ? "" : "stuck", Array.Empty<string>());
        Assert.Equal(line, result.Summary);
    }
}
