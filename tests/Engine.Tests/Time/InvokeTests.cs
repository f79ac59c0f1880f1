// The receivers below are private on purpose: the engine finds them by name, as it finds a game's own.
#pragma warning disable IDE0051

namespace Ziradodu.Engine.Tests.Timing;

public class InvokeTests : IDisposable
{
    private readonly HeadlessHost host = new(frameStep: 0.1f);

    public void Dispose() => host.Dispose();

    private class Ticker : MonoBehaviour
    {
        public readonly List<string> calls = new();
        protected virtual void Tick() => calls.Add("base");
        private void Once() => calls.Add("once");
    }

    private sealed class LoudTicker : Ticker
    {
        protected override void Tick() => calls.Add("derived");
    }

    [Fact]
    public void InvokeRunsAfterTheDelayInGameTime()
    {
        var t = new GameObject().AddComponent<Ticker>();
        t.Invoke("Once", 0.25f);
        host.Step(2);
        Assert.Empty(t.calls);
        host.Step(1);
        Assert.Equal(new[] { "once" }, t.calls);
        host.Step(5);
        Assert.Single(t.calls);
    }

    [Fact]
    public void ScaledTimeStretchesInvokes()
    {
        var t = new GameObject().AddComponent<Ticker>();
        Ziradodu.Engine.Time.timeScale = 0.5f;
        t.Invoke("Once", 0.2f);
        host.Step(3);
        Assert.Empty(t.calls);
        host.Step(1);
        Assert.Single(t.calls);
    }

    [Fact]
    public void RepeatingInvokeCallsTheMostDerivedOverrideUntilCancelled()
    {
        var t = new GameObject().AddComponent<LoudTicker>();
        t.InvokeRepeating("Tick", 0f, 0.2f);
        host.Step(4);
        Assert.All(t.calls, c => Assert.Equal("derived", c));
        Assert.Equal(3, t.calls.Count); // at 0.0 (first frame), 0.2 and 0.4
        Assert.True(t.IsInvoking("Tick"));
        t.CancelInvoke("Tick");
        host.Step(5);
        Assert.Equal(3, t.calls.Count);
    }

    [Fact]
    public void DisablingTheBehaviourDropsItsTimers()
    {
        var t = new GameObject().AddComponent<Ticker>();
        t.InvokeRepeating("Tick", 0.1f, 0.1f);
        t.Invoke("Once", 0.1f);
        t.gameObject.SetActive(false);
        t.gameObject.SetActive(true);
        host.Step(5);
        Assert.Empty(t.calls);
        Assert.False(t.IsInvoking());
    }

    [Fact]
    public void UnknownMethodNamesAreReportedNotThrown()
    {
        using var log = new LogCapture();
        var t = new GameObject().AddComponent<Ticker>();
        t.Invoke("Missing", 0f);
        host.Step();
        Assert.True(log.Contains("Missing", LogType.Error));
    }

    /// <summary>Cancels the other ticker's timer from inside its own call and starts a fresh one there.</summary>
    private sealed class Canceller : MonoBehaviour
    {
        public Ticker other = null!;
        private void Swap()
        {
            other.CancelInvoke();
            other.Invoke("Once", 0f);
        }
    }

    [Fact]
    public void ATimerCancelledAndStartedAgainFromAnotherCallRunsOnceAndTimersAllocateNothingOnceWarm()
    {
        // The canceller runs first in the frame, so the cancelled timer is still waiting in that frame's walk
        // when the new one takes its place: the new one must run once, not twice, and not in the old one's turn.
        var canceller = new GameObject().AddComponent<Canceller>();
        var t = new GameObject().AddComponent<Ticker>();
        canceller.other = t;
        canceller.Invoke("Swap", 0f);
        t.Invoke("Once", 0f);
        host.Step(1);
        Assert.Empty(t.calls);
        host.Step(3);
        Assert.Equal(new[] { "once" }, t.calls);

        void Round()
        {
            t.Invoke("Once", 0f);
            t.Invoke("Once", 0.15f);
            host.Step(3);
        }
        for (var i = 0; i < 20; i++) Round();
        var calls = t.calls.Count;
        t.calls.Capacity = calls + 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(calls + 200, t.calls.Count);
        Assert.Equal(0, allocated);
    }
}
