/*
 * Checks when coroutines run, wait, nest, stop and fail, and when a finished handle may be used
 * again. The nested Runner holds the sample routines, which append to its log, and the tests start
 * them, step the host by a known number of frames and compare the log. Order matters: a start runs
 * the routine up to its first yield at once, and each host step then moves it on by at most one
 * frame's wait. Handles marked with SetRecyclable may come back from a later StartCoroutine.
 */
using System.Collections;

namespace Ziradodu.Engine.Tests.Async;

public class CoroutineTests : IDisposable
{
    /// <summary>
    /// One frame is 0.1 s, so Step(5) covers half a second at normal time scale.
    /// </summary>
    private readonly HeadlessHost host = new(frameStep: 0.1f);

    public void Dispose() => host.Dispose();

    private sealed class Runner : MonoBehaviour
    {
        public readonly List<string> log = new();
        public bool flag;
        /// <summary>
        /// One wait object serves several routines, and twice within the same one, so the progress
        /// of a wait must be kept outside it.
        /// </summary>
        private static readonly WaitForSeconds Half = new(0.5f);

        public IEnumerator Frames()
        {
            log.Add("start");
            yield return null;
            log.Add("frame1");
            yield return null;
            log.Add("frame2");
        }

        public IEnumerator Waits()
        {
            yield return Half;
            log.Add("half");
            yield return Half;
            log.Add("one");
        }

        public IEnumerator SwitchesItselfOff()
        {
            yield return null;
            log.Add("off");
            // The routine's own object goes inactive while the routine is still executing, and no
            // yield follows.
            gameObject.SetActive(false);
        }

        public IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.3f);
            log.Add("real");
        }

        public IEnumerator Until()
        {
            yield return new WaitUntil(() => flag);
            log.Add("flag");
        }

        public IEnumerator Outer()
        {
            log.Add("outer-in");
            // Yielding a bare enumerator runs it nested: its first part logs at once, and this
            // routine goes on in the same step in which the inner one ends.
            yield return Inner();
            log.Add("outer-out");
        }

        private IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-done");
        }

        /// <summary>
        /// Logs on the way in and on the way out. Deep(2) logs in2, in1 and in0 on starting, then
        /// out0, out1 and out2 on three successive frames, since every level waits one frame after
        /// its child ends.
        /// </summary>
        public IEnumerator Deep(int depth, string tag)
        {
            log.Add(tag + "-in" + depth);
            if (depth > 0) yield return Deep(depth - 1, tag);
            yield return null;
            log.Add(tag + "-out" + depth);
        }

        public IEnumerator Failing()
        {
            // Waits a frame first, so that the exception is thrown inside the host's step and not
            // inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    private Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void RunsToTheFirstYieldAtOnceThenOncePerFrame()
    {
        var r = NewRunner();
        var co = r.StartCoroutine(r.Frames());
        Assert.Equal(new[] { "start" }, r.log);
        host.Step();
        Assert.Equal(new[] { "start", "frame1" }, r.log);
        host.Step();
        Assert.True(co.isDone);
        Assert.Equal("frame2", r.log[^1]);
    }

    [Fact]
    public void ScaledWaitsStretchWithTheTimeScaleAndRealtimeWaitsDoNot()
    {
        var r = NewRunner();
        // At half scale a 0.1 s frame counts 0.05 s for scaled waits. WaitForSeconds(0.5) takes 10
        // frames, giving "half" at frame 10 and "one" at 20, while the 0.3 s realtime wait ends at
        // frame 3.
        Ziradodu.Engine.Time.timeScale = 0.5f;
        r.StartCoroutine(r.Waits());
        r.StartCoroutine(r.Realtime());
        host.Step(3);
        Assert.Equal(new[] { "real" }, r.log);
        host.Step(7);
        Assert.Equal(new[] { "real", "half" }, r.log);
        host.Step(10);
        Assert.Equal(new[] { "real", "half", "one" }, r.log);
    }

    [Fact]
    public void NestedRoutinesAndPredicates()
    {
        var r = NewRunner();
        r.StartCoroutine(r.Outer());
        r.StartCoroutine(r.Until());
        Assert.Equal(new[] { "outer-in", "inner" }, r.log);
        host.Step();
        Assert.Equal(new[] { "outer-in", "inner", "inner-done", "outer-out" }, r.log);
        host.Step(3);
        Assert.DoesNotContain("flag", r.log);
        r.flag = true;
        host.Step();
        Assert.Contains("flag", r.log);
    }

    // A handle is reused once its routine ends: the routines a stopped one was nested in must not come back
    // under the routine that takes the handle next.
    [Fact]
    public void Nested_routines_unwind_in_order_and_a_reused_handle_starts_with_none_of_its_last_routine()
    {
        var r = NewRunner();
        var first = r.StartCoroutine(r.Deep(2, "a")).SetRecyclable();
        Assert.Equal(new[] { "a-in2", "a-in1", "a-in0" }, r.log);
        host.Step(4);
        Assert.Equal(new[] { "a-in2", "a-in1", "a-in0", "a-out0", "a-out1", "a-out2" }, r.log);

        r.log.Clear();
        var stopped = r.StartCoroutine(r.Deep(2, "b")).SetRecyclable();
        Assert.Same(first, stopped);
        // Stopped before any frame has run, with all three levels of "b" still open. A level left
        // on the handle would add a "b-out" line once "c" has ended.
        r.StopCoroutine(stopped);
        host.Step();
        var next = r.StartCoroutine(r.Deep(0, "c")).SetRecyclable();
        Assert.Same(first, next);
        host.Step(4);
        Assert.Equal(new[] { "b-in2", "b-in1", "b-in0", "c-in0", "c-out0" }, r.log);
    }

    [Fact]
    public void StoppingAndDeactivatingEndRoutines()
    {
        var r = NewRunner();
        var a = r.StartCoroutine(r.Frames());
        r.StopCoroutine(a);
        host.Step(3);
        Assert.Equal(new[] { "start" }, r.log);

        r.log.Clear();
        r.StartCoroutine(r.Frames());
        // Switching off ends the routine for good; switching on again in the same frame does not
        // resume it.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(new[] { "start" }, r.log);

        r.log.Clear();
        r.gameObject.SetActive(false);
        // Starting on an inactive object still returns a handle, already done, without running the
        // routine's first part.
        var refused = r.StartCoroutine(r.Frames());
        Assert.True(refused.isDone);
        Assert.Empty(r.log);
    }

    [Fact]
    public void AFailingRoutineEndsWithALogLine()
    {
        using var log = new LogCapture();
        var r = NewRunner();
        var co = r.StartCoroutine(r.Failing());
        host.Step(2);
        Assert.True(co.isDone);
        Assert.True(log.Contains("routine failed", LogType.Exception));
    }

    [Fact]
    public void Only_an_ended_recyclable_routine_lends_its_handle_and_a_routine_waiting_on_it_is_not_fooled()
    {
        var r = NewRunner();
        var kept = r.StartCoroutine(r.Frames());
        var first = r.StartCoroutine(r.Frames()).SetRecyclable();
        var waiter = r.StartCoroutine(WaitFor(first, r.log));
        // Still running: nothing can take its handle yet.
        Assert.NotSame(first, r.StartCoroutine(r.Frames()));
        host.Step(3);
        Assert.True(first.isDone);
        Assert.True(kept.isDone);

        // The ended recyclable handle is reused by the next start, which runs from its first step as new.
        r.log.Clear();
        // The waiter logs into the same list, so "waited" must have come before the clear. Finding
        // just "half" after five frames also shows that the reused handle counts its wait from
        // this start.
        var second = r.StartCoroutine(r.Waits());
        Assert.Same(first, second);
        Assert.False(second.isDone);
        host.Step(5);
        Assert.Equal(new[] { "half" }, r.log);
        host.Step(5);
        Assert.Equal(new[] { "half", "one" }, r.log);
        Assert.True(second.isDone);
        Assert.True(waiter.isDone);
        // The kept handle was never marked, so it never comes back.
        Assert.NotSame(kept, r.StartCoroutine(r.Frames()));
    }

    [Fact]
    public void A_routine_waiting_on_a_recyclable_one_resumes_when_it_ends_even_if_its_handle_is_taken_at_once()
    {
        var r = NewRunner();
        var log = new List<string>();
        Coroutine? quick = null;
        // The waiter runs before the routine it waits on, so it looks again only on the frame after that one ends.
        r.StartCoroutine(WaitForLater(() => quick!, log));
        quick = r.StartCoroutine(r.Frames()).SetRecyclable();
        // In the first frame the waiter begins to wait on the handle. In the second it looks
        // before the routine's last part runs, so the routine has ended and the waiter has not
        // noticed yet.
        host.Step(2);
        Assert.True(quick.isDone);
        Assert.Empty(log);

        // Taken by a long routine before the waiter looked again: the waiter still sees that what it waited for ended.
        var slow = r.StartCoroutine(r.Waits());
        Assert.Same(quick, slow);
        host.Step(1);
        Assert.Equal(new[] { "waited" }, log);
    }

    /// <summary>
    /// Takes a function because the handle does not exist when this routine starts; it is read one
    /// frame later, after the caller has assigned it.
    /// </summary>
    private static IEnumerator WaitForLater(Func<Coroutine> co, List<string> log)
    {
        yield return null;
        yield return co();
        log.Add("waited");
    }

    private static IEnumerator WaitFor(Coroutine co, List<string> log)
    {
        yield return co;
        log.Add("waited");
    }

    /// <summary>
    /// Starts an endless routine from the chosen teardown callback. The count of steps shows
    /// whether it goes on running afterwards.
    /// </summary>
    private sealed class StartsOnTeardown : MonoBehaviour
    {
        public bool onDisable, onDestroy;
        public int steps;
        public Coroutine? routine;

        protected override void OnDisable() { if (onDisable) routine = StartCoroutine(Count()); }
        protected override void OnDestroy() { if (onDestroy) routine = StartCoroutine(Count()); }

        private IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The last argument chooses between destroying the whole object and destroying the component
    /// alone; each is tried with both callbacks.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_routine_started_while_its_behaviour_is_torn_down_never_outlives_it(bool inDisable, bool inDestroy, bool wholeObject)
    {
        var probe = new GameObject("t").AddComponent<StartsOnTeardown>();
        probe.onDisable = inDisable;
        probe.onDestroy = inDestroy;
        if (wholeObject) EngineObject.Destroy(probe.gameObject);
        else EngineObject.Destroy(probe);
        host.Step();
        // Taken after the step that carries out the destruction, since the routine may have run
        // its first part on starting. What matters is that ten more frames add nothing.
        var stepsAtDestroy = probe.steps;
        host.Step(10);
        Assert.False(EngineObject.IsAlive(probe));
        Assert.Equal(stepsAtDestroy, probe.steps);
        // Accepts either no handle or a finished one.
        Assert.True(probe.routine is null || probe.routine.isDone);
    }

    [Fact]
    public void ARoutineWhoseLastStepSwitchesItsObjectOffEndsQuietly()
    {
        using var log = new LogCapture();
        var runner = new GameObject("r").AddComponent<Runner>();
        runner.StartCoroutine(runner.SwitchesItselfOff());
        // The first step resumes the routine, which switches its own object off and ends. The
        // other two would show an error from stopping a routine that was still on its last step.
        host.Step(3);
        Assert.Equal(new[] { "off" }, runner.log);
        Assert.False(runner.gameObject.activeSelf);
        Assert.DoesNotContain(log.lines, l => l.type == LogType.Exception);
    }
}
