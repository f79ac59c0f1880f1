using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// The play-through of a new guest to the end of the tutorial line, as the tests run it, timed in a release
/// build: how far it got, in how many simulated hours and real seconds. Best run alone (`--quick play-through`):
/// it starts from a fresh world, which earlier timings in the same process would have touched.
/// </summary>
public static class PlayThroughTiming
{
    static PlayThroughTiming()
    {
        QuickTimings.All.Add(("play-through", report =>
        {
            // The game's own log of a few simulated hours would bury the smoke's figures.
            var previousLog = Debug.logHandler;
            var log = new CapturingLogHandler();
            Debug.logHandler = log;
            try
            {
                using var game = new PlayedGame();
                var result = game.result;
                report.Line(result.Summary);
                if (!result.passed) report.Line("play-through failed: " + result.failure);
                var errors = log.lines.Count(l => l.type is LogType.Error or LogType.Exception);
                if (errors > 0) report.Line($"play-through logged {errors} errors, the first: {log.lines.First(l => l.type is LogType.Error or LogType.Exception).message}");
            }
            finally
            {
                Debug.logHandler = previousLog;
            }
        }
        ));
    }
}
