using System.Globalization;
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Bench;

/// <summary>
/// The content's biggest fights in the whole game, with every manager a real death drives (stage progress, quest and
/// mission counters, the HUD, the coin flight): a guest is signed in through the start screen as a player is, then
/// the game restarts into the last stage of chapter 10 (a boss stage), the deepest level of the dungeon that fields
/// the most enemies and the top tower floor. The hero is kept standing so each fight runs its whole span; every frame
/// (1/60 s, drawn into a null renderer) is timed on the main thread's processor clock.
/// </summary>
public static class ContentFightTimings
{
    private const int FramesPerFight = 1800;

    // Its lines read as the battle timing's; `--quick "battle content"` runs these fights alone.
    static ContentFightTimings() => QuickTimings.All.Add(("battle content fights", _ => Run(new QuickReport("battle"))));

    private static void Run(QuickReport report)
    {
        if (QuickTimings.Option("--enemies") != null) return;
        var c = CultureInfo.InvariantCulture;
        GameAssets.Clear();
        using var game = new SignedInGuest();
        if (game.failure != null)
        {
            report.Line("the content's fights were not reached: " + game.failure);
            return;
        }
        foreach (var (name, mode, chapter, stage) in Fights())
        {
            var frames = game.Fight(mode, chapter, stage, FramesPerFight, out var started, out var most, out var deaths);
            if (!started)
            {
                report.Line($"{name}: the stage did not start");
                continue;
            }
            Array.Sort(frames);
            report.Line(string.Format(c, "{0}: p50 {1:F2} ms, p99 {2:F2} ms, max {3:F2} ms", name,
                frames[frames.Length / 2], frames[(int)(frames.Length * 0.99)], frames[^1]));
            report.Line($"{name} over {frames.Length} frames of 1/60 s: at most {most} enemies standing, {deaths} deaths (main-thread processor time a frame)");
        }
    }

    /// <summary>The fights, read from the content: the last stage of chapter 10, the deepest level of the most crowded dungeon, the top floor.</summary>
    private static IEnumerable<(string name, GameMode mode, int chapter, int stage)> Fights()
    {
        yield return ($"chapter 10 boss stage 10-{SOTutorialQuestMain.StagesPerChapter}", GameMode.Normal, 10, SOTutorialQuestMain.StagesPerChapter);
        var dungeon = GameAssets.DungeonGlobalSettings.data.soDungeonDatas
            .OrderByDescending(d => d.data.dungeonInfo.enemySpawnCount).ThenByDescending(d => d.data.dungeonInfo.maxLevel).First().data.dungeonInfo;
        yield return ($"dungeon {dungeon.dungeonName} level {dungeon.maxLevel}", GameMode.Dungeon, dungeon.dungeonID, dungeon.maxLevel);
        var floors = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas;
        var top = floors.Max(f => f.data.deradedaraduID) + 1;
        yield return ($"tower floor {top}", GameMode.Deradedaradu, 1, top);
    }

    /// <summary>A fresh guest in the game's fight, on a local server, through the bot's start.</summary>
    private sealed class SignedInGuest : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly LocalGameServerScope server;
        public readonly string? failure;

        public SignedInGuest()
        {
            host = new HeadlessHost(clock: new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), frameStep: 1f / 60f);
            Clock.Current = host.clock;
            server = new LocalGameServerScope(host);
            var log = new StringWriter();
            PlayThroughResult? played = null;
            Quiet(() =>
            {
                Backend.Initialize(true);
                GameApp.Compose();
                played = new PlayThroughBot(host, null, 1f / 60f).Run(TimeSpan.FromSeconds(40));
                // The bot stops where its time runs out, often in the restart after a won stage: that one runs out first.
                for (var i = 0; i < 900 && GameManager.Instance is { } g && (g.IsGameRestarting || !g.IsStartGameDone); i++) host.Step(1);
            }, log);
            host.loop.renderer = new RenderPipeline(new NullRenderer());
            if (GameManager.Instance is not { IsStartGameDone: true, IsGameRestarting: false })
                failure = $"the guest's first fight did not start (the bot: {played?.failure}; the log's last error: {LastError(log.ToString())})";
        }

        private static string LastError(string log) =>
            log.Split('\n').LastOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase) || l.Contains("exception", StringComparison.OrdinalIgnoreCase))?.Trim() ?? "none";

        public double[] Fight(GameMode mode, int chapter, int stage, int count, out bool started, out int most, out int deaths)
        {
            var fallen = 0;
            var standing = 0;
            void Fell(IUnitInfo unit, EnemyGrade grade, ulong coins) => fallen++;
            var frames = new double[count];
            var game = GameManager.Instance!;
            var ok = false;
            Quiet(() =>
            {
                ok = Enter(game, mode, chapter, stage);
                var hit = ok ? HitFor(StageManager.Instance!) : 1;
                Enemy.OnDead += Fell;
                for (var i = 0; ok && i < count;)
                {
                    // A won or lost stage goes back into the same fight; the frames between are not the fight's.
                    if (!InFight(game) && !(ok = Enter(game, mode, chapter, stage))) break;
                    standing = Math.Max(standing, Standing());
                    KeepHeroStanding(hit);
                    var before = ThreadCpu.Seconds();
                    host.Step(1);
                    frames[i++] = (ThreadCpu.Seconds() - before) * 1000.0;
                }
                Enemy.OnDead -= Fell;
            });
            started = ok;
            most = standing;
            deaths = fallen;
            return frames;
        }

        private static bool InFight(GameManager game) =>
            game.IsStartGameDone && !game.IsGameRestarting && StageManager.Instance is { IsStageStarted: true };

        private bool Enter(GameManager game, GameMode mode, int chapter, int stage)
        {
            // A stage's end starts the game's own restart, which drops a second ask: that one runs out first.
            for (var tries = 0; tries < 3; tries++)
            {
                for (var i = 0; i < 900 && (game.IsGameRestarting || !game.IsStartGameDone); i++) host.Step(1);
                game.TryRestartGame(mode, chapter, stage, 0f);
                for (var i = 0; i < 900 && !InFight(game); i++) host.Step(1);
                if (InFight(game) && game.currentGameMode == mode) return true;
            }
            return false;
        }

        /// <summary>A hit that fells the stage's normal enemy in about three, as a hero who reached these fights has.</summary>
        private int HitFor(StageManager stage)
        {
            var stats = stage.GetEnemyStatusDataByStage(EnemyGrade.Normal, AIType.Melee);
            for (var i = 0; i < 60 && !stats.IsCompleted; i++) host.Step(1);
            return stats.IsCompletedSuccessfully ? (int)Math.Clamp(stats.Result.hp / 3, 1UL, int.MaxValue / 2) : int.MaxValue / 2;
        }

        private static int Standing()
        {
            var n = 0;
            foreach (var e in SpawnManager.Instance?.GetSpawnedEnemies() ?? new List<GameObject>())
                if (e.activeInHierarchy) n++;
            return n;
        }

        // A new guest's hero would fall to chapter 10 in moments and hardly scratch it: it is given a hero's strength there.
        private static void KeepHeroStanding(int hit)
        {
            if (GameManager.Player is not { } hero) return;
            var status = hero.Status;
            status.finalDamage.BaseValue = hit;
            status.finalCritDamage.BaseValue = hit;
            status.finalAccuracy.BaseValue = 1_000_000;
            if (status.finalHp.BaseValue < ulong.MaxValue / 8) status.finalHp.BaseValue = ulong.MaxValue / 4;
            status.Hp = ulong.MaxValue / 4;
        }

        /// <param name="log">Takes the game's console lines instead of dropping them, to tell why a start failed.</param>
        private static void Quiet(Action body, TextWriter? log = null)
        {
            var output = Console.Out;
            var error = Console.Error;
            Console.SetOut(log ?? TextWriter.Null);
            Console.SetError(log ?? TextWriter.Null);
            try { body(); }
            finally
            {
                Console.SetOut(output);
                Console.SetError(error);
            }
        }

        public void Dispose()
        {
            Quiet(() =>
            {
                host.loop.RaiseQuit();
                Input.source = null;
                server.Dispose();
                host.Dispose();
                Clock.Current = SystemClock.Instance;
            });
        }
    }

    private sealed class LocalGameServerScope : IDisposable
    {
        private readonly LocalGameServer server;

        public LocalGameServerScope(HeadlessHost host)
        {
            server = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
            Backend.UseServer(server);
        }

        public void Dispose()
        {
            Backend.UseServer(null);
            server.Dispose();
        }
    }
}
