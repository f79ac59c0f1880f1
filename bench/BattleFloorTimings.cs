using System.Globalization;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Bench;

/// <summary>
/// The battle bench's fight against <see cref="BattleFloor"/>, the same fight in plain struct arrays, in one process
/// and in turns: a slice of the game's frames, then a slice of the floor's, six times, so a busy spell of the shared
/// machine falls on both. The ratio is of the medians of the slices' processor time a frame. Target: within 4x at
/// 200 and at 1,000 enemies. The counts of each side (deaths a second, damage texts, shots and pickups alive, draw
/// commands a frame) print beside each other, to show the floor does at least the game's work; a floor that writes
/// fewer draw commands than the game prints a "below target" line. The floor's fight without its draw list is timed
/// too, in the same turns: the figure the ratio was once taken against.
/// `--quick "battle floor"` runs it alone.
/// </summary>
public static class BattleFloorTimings
{
    private const double Target = 4.0;
    private const int Turns = 6;
    private const int Warm = 900;

    // Its lines read as the battle timing's.
    static BattleFloorTimings() => QuickTimings.All.Add(("battle floor", _ => Run(new QuickReport("battle"))));

    private static void Run(QuickReport report)
    {
        if (QuickTimings.Option("--enemies") != null) return;
        var c = CultureInfo.InvariantCulture;
        var ratios = new Dictionary<int, double>();
        var withoutDrawing = new Dictionary<int, double>();
        foreach (var enemies in new[] { 200, 1000 })
        {
            var game = new BattleFrameBenchmark { Enemies = enemies };
            game.Setup();
            try
            {
                var party = Party(game.Field);
                var gameBefore = game.deaths;
                for (var i = 0; i < Warm; i++) game.Frame();
                var floor = Calibrated(enemies, party, (game.deaths - gameBefore) / (Warm / 60.0));
                for (var i = 0; i < Warm; i++)
                {
                    game.Frame();
                    floor.Frame();
                }
                var frames = Math.Clamp(60_000 / enemies, 60, 300);
                var gameMs = new double[Turns];
                var floorMs = new double[Turns];
                var fightMs = new double[Turns];
                var gameDeaths = game.deaths;
                var floorDeaths = floor.Deaths;
                long gameCommands = 0, floorCommands = 0;
                void GameFrame()
                {
                    game.Frame();
                    gameCommands += game.DrawCommands;
                }
                void FloorFrame()
                {
                    floor.Frame();
                    floorCommands += floor.DrawCommands;
                }
                for (var turn = 0; turn < Turns; turn++)
                {
                    gameMs[turn] = Time(GameFrame, frames);
                    floorMs[turn] = Time(FloorFrame, frames);
                    fightMs[turn] = Time(floor.Fight, frames);
                }
                // The floor's fight-only frames count their deaths too: the floor fought all of them.
                var seconds = Turns * frames / 60.0;
                var g = Median(gameMs);
                var f = Median(floorMs);
                var bare = Median(fightMs);
                var gc = (double)gameCommands / (Turns * frames);
                var fc = (double)floorCommands / (Turns * frames);
                ratios[enemies] = g / f;
                withoutDrawing[enemies] = g / bare;
                report.Line(string.Format(c, "{0} enemies: the game {1:F3} ms a frame, the data-oriented floor {2:F3} ms ({3:F1}x), the floor without its draw list {4:F3} ms ({5:F1}x); draw commands a frame {6:F0} and {7:F0}, deaths a second {8:F1} and {9:F1}, damage texts {10} and {11}, shots {12} and {13}, pickups {14} and {15}",
                    enemies, g, f, g / f, bare, g / bare, gc, fc, (game.deaths - gameDeaths) / seconds, (floor.Deaths - floorDeaths) / (2 * seconds),
                    game.Count(2, 0, 0), floor.TextsAlive, game.Count(3, 0, 1) + game.Count(3, 0, 0), floor.ShotsAlive, game.PickupsAlive, floor.PickupsAlive));
                if (fc < gc) report.Line(string.Format(c, "below target: the data-oriented floor writes {0:F0} draw commands a frame at {1} enemies, fewer than the game's {2:F0}, so it does less than the game's work", fc, enemies, gc));
            }
            finally { game.Cleanup(); }
        }
        report.Line(string.Format(c, "{0:F1} x the data-oriented floor at 200 enemies, {1:F1} x at 1000 enemies ({2:F1} x and {3:F1} x the floor without its draw list)",
            ratios[200], ratios[1000], withoutDrawing[200], withoutDrawing[1000]));
        foreach (var (n, r) in ratios)
            if (r > Target) report.Line(string.Format(c, "below target: the battle at {0} enemies takes {1:F1}x the data-oriented floor, not within {2:F0}x", n, r, Target));
    }

    /// <summary>
    /// The game's party fells its enemies through hits, sweeps and skills the floor does not copy one by one: the
    /// floor's party is made harder or softer (a search over the factor, on fresh floors) until it fells as many a
    /// second as the game's or a few more, so it does no less of the deaths' work and not much more.
    /// </summary>
    private static BattleFloor Calibrated(int enemies, BattleFloor.PartyUnit[] party, double gameDeathsASecond)
    {
        BattleFloor Made(double factor)
        {
            var floor = new BattleFloor(enemies, BattleFrameBenchmark.EnemyHp, (BattleFloor.PartyUnit[])party.Clone());
            floor.Harden(factor);
            return floor;
        }
        double Rate(double factor)
        {
            var floor = Made(factor);
            for (var i = 0; i < Warm; i++) floor.Frame();
            var before = floor.Deaths;
            for (var i = 0; i < 600; i++) floor.Frame();
            return (floor.Deaths - before) / 10.0;
        }
        double low = -6, high = 8;
        for (var i = 0; i < 12; i++)
        {
            var mid = (low + high) / 2;
            if (Rate(Math.Pow(2, mid)) < gameDeathsASecond * 1.5) low = mid;
            else high = mid;
        }
        return Made(Math.Pow(2, high));
    }

    /// <summary>The party as the game's units have it once set up: their reach, pace, step and hit.</summary>
    private static BattleFloor.PartyUnit[] Party(Ziradodu.Dovozovo.Game.Scenes.BattleField field)
    {
        var units = new List<AIBase> { field.hero };
        units.AddRange(field.companions.Take(BattleFrameBenchmark.Companions));
        return units.Select(u =>
        {
            var s = u.Status;
            var hit = (ulong)Math.Max(1, s.finalDamage.FinalValue);
            return new BattleFloor.PartyUnit
            {
                range = u.AIData.rangeAttackRadius,
                attackPeriod = AIBase.AttackIntervalOf(s.finalAspd.FinalValue),
                speed = Math.Max(1f, s.finalMovementSpeed.FinalValue),
                ranged = u.Type == AIType.Ranged,
                hit = hit,
                skillHit = hit * 2,
                skillPeriod = 10f,
                skillRadius = 2f,
            };
        }).ToArray();
    }

    private static double Time(Action frame, int frames)
    {
        var before = ThreadCpu.Seconds();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) frame();
        var cpu = ThreadCpu.Seconds() - before;
        return (double.IsNaN(cpu) ? System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds : cpu) * 1000.0 / frames;
    }

    private static double Median(double[] values)
    {
        var copy = (double[])values.Clone();
        Array.Sort(copy);
        return (copy[(copy.Length - 1) / 2] + copy[copy.Length / 2]) / 2;
    }
}
