using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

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
            GameAssets.Clear();
            var host = new HeadlessHost(clock: new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)));
            Clock.Current = host.clock;
            var server = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
            Backend.UseServer(server);
            Backend.Initialize(true);
            try
            {
                GameApp.Compose();
                var result = new PlayThroughBot(host).Run();
                report.Line(result.Summary);
                if (!result.passed) report.Line("play-through failed: " + result.failure);
                var errors = log.lines.Count(l => l.type is LogType.Error or LogType.Exception);
                if (errors > 0) report.Line($"play-through logged {errors} errors, the first: {log.lines.First(l => l.type is LogType.Error or LogType.Exception).message}");
            }
            finally
            {
                host.loop.RaiseQuit();
                Input.source = null;
                Backend.UseServer(null);
                server.Dispose();
                host.Dispose();
                Clock.Current = SystemClock.Instance;
                Debug.logHandler = previousLog;
            }
        }));
    }
}
