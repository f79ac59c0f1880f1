using System.Diagnostics;
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Bench;

/// <summary>
/// The running game without a window, as a player has it after the tutorial line: a new guest played by the
/// play-through bot to the end of the line on the real content (the content's hero, the party and the gear the line
/// hands out), then left to fight on by itself. The long timings run the loop on from there.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    public readonly HeadlessHost host;
    private readonly LocalGameServer server;
    private readonly TextWriter consoleOut = Console.Out;
    private readonly TextWriter consoleError = Console.Error;

    public PlayThroughResult result { get; }

    public PlayedGame()
    {
        GameAssets.Clear();
        origin = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        host = new HeadlessHost(clock: new ManualClock(origin));
        Clock.Current = host.clock;
        server = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
        Backend.UseServer(server);
        Backend.Initialize(true);
        GameApp.Compose();
        Quiet();
        try { result = new PlayThroughBot(host).Run(); }
        finally { Loud(); }
    }

    /// <summary>
    /// The game's log still goes through its console handler, which formats every line as the player's game does,
    /// but into nothing: hours of fight lines would bury the figures.
    /// </summary>
    public void Quiet()
    {
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
    }

    public void Loud()
    {
        Console.Out.Flush();
        Console.SetOut(consoleOut);
        Console.SetError(consoleError);
    }

    /// <summary>Simulated seconds since the game started: the host's clock moves with the frames.</summary>
    public double Now => (host.clock.UtcNow - origin).TotalSeconds;

    private readonly DateTime origin;

    /// <summary>Runs the loop flat out at <paramref name="step"/> until <paramref name="seconds"/> of game time have passed.</summary>
    public (double simulated, double real, double cpu, int wins) FastForward(float step, double seconds)
    {
        var wins = 0;
        void Won(GameMode m, int c, int l) => wins++;
        GameManager.OnStageWin += Won;
        host.frameStep = step;
        var start = Now;
        var cpu = ThreadCpu.Seconds();
        var started = Stopwatch.GetTimestamp();
        Quiet();
        try
        {
            while (Now - start < seconds) host.Step(64);
        }
        finally { Loud(); }
        var real = Stopwatch.GetElapsedTime(started).TotalSeconds;
        cpu = ThreadCpu.Seconds() - cpu;
        GameManager.OnStageWin -= Won;
        return (Now - start, real, double.IsNaN(cpu) ? real : cpu, wins);
    }

    /// <summary>The stage the hero stands on, as the stage panel names it.</summary>
    public string Stage => StageManager.Instance is { } s ? $"{s.currentStageData.chapter}-{s.currentStageData.stageLevel}" : "?";

    public void Dispose()
    {
        Quiet();
        try
        {
            host.loop.RaiseQuit();
            Input.source = null;
            Backend.UseServer(null);
            server.Dispose();
            host.Dispose();
            Clock.Current = SystemClock.Instance;
        }
        finally { Loud(); }
    }
}
