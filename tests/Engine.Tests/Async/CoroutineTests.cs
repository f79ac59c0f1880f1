using System.Collections;
using Ziradodu.Engine;

namespace Ziradodu.Engine.Tests.Async;

public class CoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new(frameStep: 0.1f);

    public void Dispose() => host.Dispose();

    private sealed class Runner : MonoBehaviour
    {
        public readonly List<string> log = new();
        public bool flag;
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
            yield return Inner();
            log.Add("outer-out");
        }

        private IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-done");
        }

        public IEnumerator Failing()
        {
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
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(new[] { "start" }, r.log);

        r.log.Clear();
        r.gameObject.SetActive(false);
        var refused = r.StartCoroutine(r.Frames());
        Assert.True(refused.isDone);
        Assert.Empty(r.log);
    }

    [Fact]
    public void AFailingRoutineEndsWithALogLine()
    {
        var log = new CapturingLogHandler();
        var previous = Debug.logHandler;
        Debug.logHandler = log;
        try
        {
            var r = NewRunner();
            var co = r.StartCoroutine(r.Failing());
            host.Step(2);
            Assert.True(co.isDone);
            Assert.True(log.Contains("routine failed", LogType.Exception));
        }
        finally
        {
            Debug.logHandler = previous;
        }
    }

    [Fact]
    public void ARoutineWhoseLastStepSwitchesItsObjectOffEndsQuietly()
    {
        var previous = Debug.logHandler;
        var log = new CapturingLogHandler();
        Debug.logHandler = log;
        try
        {
            var runner = new GameObject("r").AddComponent<Runner>();
            runner.StartCoroutine(runner.SwitchesItselfOff());
            host.Step(3);
            Assert.Equal(new[] { "off" }, runner.log);
            Assert.False(runner.gameObject.activeSelf);
            Assert.DoesNotContain(log.lines, l => l.type == LogType.Exception);
        }
        finally
        {
            Debug.logHandler = previous;
        }
    }
}
