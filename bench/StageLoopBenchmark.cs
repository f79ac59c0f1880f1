using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Bench;

/// <summary>
/// The running game's stage loop without a window: the title signs in on a local server, the field loads and
/// a strong hero fights chapter stages. Reported: the simulated seconds of stage play per real second when the
/// loop is run as fast as it goes (target at least 3,000 with the largest frame step, and the real time within
/// 1.2x of the main thread's processor time: the loop should keep its core busy), and the time and bytes of one
/// battle frame at 60 frames a second.
/// </summary>
[MemoryDiagnoser]
public class StageLoopBenchmark
{
    private const double FastForwardTarget = 3000;
    private const double BusyTarget = 1.2;

    private HeadlessHost? host;
    private LocalGameServer? server;

    static StageLoopBenchmark()
    {
        QuickTimings.All.Add(("stage loop", report =>
        {
            var bench = new StageLoopBenchmark();
            bench.Setup();
            foreach (var step in new[] { 1f / 60f, 1f / 3f })
            {
                var counting = new CountingLogHandler(Ziradodu.Engine.Debug.logHandler);
                Ziradodu.Engine.Debug.logHandler = counting;
                var (simulated, real, cpu, wins) = bench.FastForward(step, 20_000);
                Ziradodu.Engine.Debug.logHandler = counting.inner;
                var lines = counting.lines;
                report.Line($"fast-forward at {step:F3} s a frame: {simulated / real:F0} simulated seconds per real second ({simulated:F0} s in {real:F1} s, {wins} stages won; {simulated / cpu:F0} per second of the main thread's processor time; wall {real / cpu:F2}x processor; {lines} log lines)");
                if (step < 1f / 3f) continue;
                if (simulated / real < FastForwardTarget)
                    report.Line($"below target: fast-forward at {step:F3} s a frame reached {simulated / real:F0} simulated seconds per real second, under {FastForwardTarget:F0}");
                if (real / cpu > BusyTarget)
                    report.Line($"below target: fast-forward at {step:F3} s a frame took {real / cpu:F2}x its main thread's processor time, not within {BusyTarget:F1}x");
            }
            bench.host!.frameStep = 1f / 60f;
            report.Measure("one battle frame at 60 frames a second", 3000, bench.Frame, warmup: 600);
            bench.Cleanup();
        }));
    }

    [GlobalSetup]
    public void Setup()
    {
        GameAssets.Clear();
        host = new HeadlessHost(clock: new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)));
        Clock.Current = host.clock;
        server = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
        Backend.UseServer(server);
        Backend.Initialize(true);
        GameAssets.HeroAI.baseAtk = 4000;
        GameAssets.HeroAI.baseMaxHp = 2_000_000;
        // A returning player: the new player's intro would stand between the sign-in and the fight.
        PlayerPrefs.SetInt(Ziradodu.Dovozovo.Runtime.Database.PlayerData.IsCutScenePlayeKeyInString, 1);
        GameApp.Compose();
        // The start screen waits for the player: press its guest button inside a frame, as a click would.
        host.RunUntil(() => EngineObject.FindFirstObjectByType<GameStartMenuManager>() is { btnGuestLogin: { } b } && b.gameObject.activeInHierarchy, 600);
        var menu = EngineObject.FindFirstObjectByType<GameStartMenuManager>();
        host.loop.context.Post(() => menu?.btnGuestLogin?.OnClicked?.Invoke());
        host.RunUntil(() => StageManager.Instance is { IsStageStarted: true }, 3000);
        host.Step(600);
    }

    /// <summary>Runs the loop flat out for a number of frames of the given step.</summary>
    public (double simulated, double real, double cpu, int wins) FastForward(float step, int frames)
    {
        var wins = 0;
        void Won(GameMode m, int c, int l) => wins++;
        GameManager.OnStageWin += Won;
        host!.frameStep = step;
        var start = Time.time;
        var cpu = ThreadCpu.Seconds();
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        cpu = ThreadCpu.Seconds() - cpu;
        GameManager.OnStageWin -= Won;
        return (Time.time - start, watch.Elapsed.TotalSeconds, cpu, wins);
    }

    [Benchmark]
    public void Frame() => host!.Step();

    /// <summary>Passes the log on and counts its lines: their volume is part of what a fast run costs.</summary>
    private sealed class CountingLogHandler(ILogHandler inner) : ILogHandler
    {
        public readonly ILogHandler inner = inner;
        public int lines;

        public void Write(LogType type, string message)
        {
            lines++;
            inner.Write(type, message);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.loop.RaiseQuit();
        Backend.UseServer(null);
        server?.Dispose();
        host?.Dispose();
        Clock.Current = SystemClock.Instance;
    }
}
