// The receivers below are private on purpose: the engine finds them by name, as it finds a game's own.
#pragma warning disable IDE0051

namespace Ziradodu.Engine.Tests.Timing;

/// <summary>
/// Random runs of invokes, repeats, cancels, switch-offs and frames on a few behaviours, one of whose calls cancels
/// another behaviour's timers in the middle of a tick, checked call by call against a plain list of timers walked
/// whole for every question.
/// </summary>
public class InvokeModelTests : IDisposable
{
    private readonly HeadlessHost host = new(frameStep: 0.1f);

    public void Dispose() => host.Dispose();

    private static readonly string[] Names = { "A", "B", "Cut" };

    private sealed class Worker : MonoBehaviour
    {
        public int id;
        public List<string> log = null!;
        public Worker? victim;
        private void A() => log.Add($"{id}A");
        private void B() => log.Add($"{id}B");
        private void Cut()
        {
            log.Add($"{id}Cut");
            victim?.CancelInvoke();
        }
    }

    private sealed class Timer
    {
        public int owner;
        public string name = "";
        public float due, period;
        public bool cancelled;
    }

    /// <summary>The plain model: one list in scheduling order, searched whole.</summary>
    private sealed class Model
    {
        public readonly List<Timer> timers = new();
        public readonly List<string> log = new();
        public readonly bool[] active;
        public readonly int[] victims;

        public Model(int workers, int[] victims)
        {
            active = Enumerable.Repeat(true, workers).ToArray();
            this.victims = victims;
        }

        /// <summary>
        /// A request from an inactive owner is dropped, not kept until it is switched on again.
        /// </summary>
        public void Schedule(int owner, string name, float delay, float period)
        {
            if (!active[owner]) return;
            // A negative delay counts as zero: at time 2.0 a delay of -0.1 gives due 2.0, which
            // the next tick meets.
            timers.Add(new Timer { owner = owner, name = name, due = Time.time + Math.Max(0f, delay), period = period });
        }

        public void Cancel(int owner, string? name)
        {
            // Entries are only marked, not removed, because a Cut calls this while Tick is walking
            // the list.
            foreach (var t in timers)
                if (t.owner == owner && (name == null || t.name == name)) t.cancelled = true;
        }

        /// <summary>
        /// Cancelled entries stay listed until the next Tick, so they have to be filtered out here.
        /// </summary>
        public bool IsInvoking(int owner, string? name) =>
            timers.Any(t => !t.cancelled && t.owner == owner && (name == null || t.name == name));

        public void Tick()
        {
            var now = Time.time;
            var n = timers.Count;
            for (var i = 0; i < n; i++)
            {
                var t = timers[i];
                // A late repeating timer catches up here, with at most 8 calls a tick. One
                // scheduled at 2.0 with first delay 0 and period 0.1 is due at 2.0 and again near
                // 2.1, so the tick near 2.1 may call it twice. The flag is read again before each
                // call, so a worker that cuts itself stops at once.
                for (var guard = 0; guard < 8 && !t.cancelled && t.due <= now; guard++)
                {
                    if (!active[t.owner]) { t.cancelled = true; break; }
                    // The next due time counts from the last one, not from now, so repeats don't
                    // drift with frame times. It is settled before the call, so a cancel made by
                    // the call still wins.
                    if (t.period > 0f) t.due += t.period;
                    else t.cancelled = true;
                    log.Add($"{t.owner}{t.name}");
                    // Takes effect within this tick: the victim's timers later in the list lose
                    // their call, while earlier ones have already run.
                    if (t.name == "Cut" && victims[t.owner] >= 0) Cancel(victims[t.owner], null);
                }
            }
            timers.RemoveAll(t => t.cancelled);
        }
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 8)]
    [InlineData(6, 8)]
    public void TimersRunAndAnswerAsAPlainListDoes(int seed, int workers)
    {
        var random = new System.Random(seed);
        var log = new List<string>();
        // Values run from -1, meaning no victim, to workers - 1, and a worker may draw itself.
        var victims = Enumerable.Range(0, workers).Select(i => random.Next(-1, workers)).ToArray();
        var model = new Model(workers, victims);
        var units = Enumerable.Range(0, workers).Select(i =>
        {
            var w = new GameObject($"w{i}").AddComponent<Worker>();
            w.id = i;
            w.log = log;
            return w;
        }).ToArray();
        for (var i = 0; i < workers; i++) units[i].victim = victims[i] >= 0 ? units[victims[i]] : null;

        for (var step = 0; step < 400; step++)
        {
            var who = random.Next(workers);
            var name = Names[random.Next(Names.Length)];
            // Of seven equal draws, two schedule a one-shot, two run a frame and one goes to each
            // of the other cases.
            switch (random.Next(7))
            {
                case 0:
                case 1:
                    var delay = random.Next(-1, 6) * 0.1f;
                    units[who].Invoke(name, delay);
                    model.Schedule(who, name, delay, -1f);
                    break;
                case 2:
                    var first = random.Next(0, 4) * 0.1f;
                    // Never below 0.1, since the model takes a period of zero for a one-shot.
                    var every = random.Next(1, 4) * 0.1f;
                    units[who].InvokeRepeating(name, first, every);
                    model.Schedule(who, name, first, every);
                    break;
                case 3:
                    units[who].CancelInvoke(name);
                    model.Cancel(who, name);
                    break;
                case 4:
                    if (random.Next(3) == 0)
                    {
                        units[who].CancelInvoke();
                        model.Cancel(who, null);
                    }
                    else
                    {
                        // Off and on again, or off for a while: a timer met while its owner is off is dropped.
                        var on = !units[who].gameObject.activeSelf;
                        units[who].gameObject.SetActive(on);
                        model.active[who] = on;
                        // Switching off drops the timers at once, so the IsInvoking checks below
                        // must already answer false before another frame runs.
                        if (!on) model.Cancel(who, null);
                    }
                    break;
                default:
                    host.Step(1);
                    // Runs after the host's step, so the model judges due times by the Time.time
                    // of the frame just run.
                    model.Tick();
                    break;
            }
            // Comparing the whole logs after each step checks the order of calls across workers
            // and stops at the first step that differs.
            Assert.Equal(model.log, log);
            for (var w = 0; w < workers; w++)
            {
                Assert.Equal(model.IsInvoking(w, null), units[w].IsInvoking());
                foreach (var n in Names) Assert.Equal(model.IsInvoking(w, n), units[w].IsInvoking(n));
            }
        }
        // Two empty logs would agree as well, so at least one call must have been made.
        Assert.NotEmpty(log);
    }
}
