/*
 * Checks that async code awaiting the engine or the thread pool resumes in the frame loop, on the
 * thread that steps the host. The tests start behaviours or tasks, advance frames by hand with
 * host.Step and look at logs, counters or task state between steps. Two helper behaviours put the
 * awaits in Start, so their first step is what sets them going. The last test does without a
 * behaviour and enters through host.Run under a foreign synchronization context.
 */
using Ziradodu.Engine.Async;

namespace Ziradodu.Engine.Tests.Async;

public class EngineTaskTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a host. One
    /// step is 0.1 s of engine time.
    /// </summary>
    private readonly HeadlessHost host = new(frameStep: 0.1f);

    public void Dispose() => host.Dispose();

    private sealed class AsyncStarter : MonoBehaviour
    {
        public readonly List<string> log = new();
        public int threadOfContinuation;
        public bool ready;

        protected override async void Start()
        {
            log.Add("start");
            await EngineTask.NextFrame();
            log.Add("next-frame");
            await EngineTask.WaitUntil(() => ready);
            log.Add("ready");
            // The work ends on a pool thread, but the await captured the context current in Start,
            // so the next line must run on the stepping thread again.
            await Task.Run(() => Thread.Sleep(5));
            threadOfContinuation = Environment.CurrentManagedThreadId;
            log.Add("after-thread-pool");
            await EngineTask.Delay(300);
            log.Add("delayed");
        }
    }

    [Fact]
    public void AsyncStartResumesOnTheMainThreadFrameByFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var s = new GameObject().AddComponent<AsyncStarter>();
        host.Step();
        Assert.Equal(new[] { "start" }, s.log);
        host.Step();
        Assert.Equal(new[] { "start", "next-frame" }, s.log);
        // With ready still false, three more frames may add nothing to the log.
        host.Step(3);
        Assert.Equal(2, s.log.Count);

        s.ready = true;
        host.Step();
        Assert.Contains("ready", s.log);
        // The thread-pool hop takes real time; frames are much quicker than that here.
        for (var i = 0; i < 5000 && !s.log.Contains("after-thread-pool"); i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.Contains("after-thread-pool", s.log);
        Assert.Equal(mainThread, s.threadOfContinuation);

        // The 300 ms delay began in the last step of the loop above. Two steps give 0.2 s, which
        // is too short; four give 0.4 s, which is enough.
        host.Step(2);
        Assert.DoesNotContain("delayed", s.log);
        host.Step(2);
        Assert.Contains("delayed", s.log);
    }

    [Fact]
    public void CancelledWaitsEndAsCancelled()
    {
        using var cts = new CancellationTokenSource();
        var task = EngineTask.WaitUntil(() => false, cts.Token);
        host.Step();
        cts.Cancel();
        host.Step();
        Assert.True(task.IsCanceled);
    }

    private sealed class Yielder : MonoBehaviour
    {
        public int turns;
        protected override async void Start()
        {
            // The bound keeps the loop finite if the yielded continuations were all drained within
            // one frame; the count would then jump to 1000.
            while (turns < 1000)
            {
                turns++;
                await Task.Yield();
            }
        }
    }

    [Fact]
    public void ALoopThatYieldsRunsOncePerFrameNotManyTimesInOne()
    {
        var y = new GameObject().AddComponent<Yielder>();
        host.Step();
        var afterFirst = y.turns;
        host.Step(3);
        // The first frame may or may not also run the first continuation, so one or two turns are
        // accepted. After that each frame must add exactly one.
        Assert.InRange(afterFirst, 1, 2);
        Assert.Equal(afterFirst + 3, y.turns);
    }

    /// <summary>A context like a test runner's: it sends what is posted to it to the thread pool.</summary>
    private sealed class PoolContext : SynchronizationContext
    {
        public int posts;

        public override void Post(SendOrPostCallback d, object? state)
        {
            // Posts can come from several threads, hence the interlocked increment.
            Interlocked.Increment(ref posts);
            base.Post(d, state);
        }
    }

    [Fact]
    public void CodeRunThroughTheHostResumesInTheFrameLoopWhateverContextTheCallerHas()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var foreign = new PoolContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(foreign);
        try
        {
            var resumedOn = 0;
            var inFrame = false;
            async void Go()
            {
                await EngineTask.NextFrame();
                resumedOn = Environment.CurrentManagedThreadId;
                inFrame = EngineLoop.InFrame;
            }
            host.Run(Go);
            // Run must put the caller's context back before it returns, even though Go is still
            // waiting for its frame.
            Assert.Same(foreign, SynchronizationContext.Current);
            host.Step(3);
            // Zero posts shows the continuation never went through the caller's context. The
            // starting values 0 and false make the check fail if Go never resumed.
            Assert.Equal((mainThread, true, 0), (resumedOn, inFrame, foreign.posts));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
