namespace Ziradodu.Engine.Tests.Core;

/// <summary>A scene built in parts: an async load runs one part a frame and wakes them all together at the end.</summary>
public class SceneBuiltInStepsTests : IDisposable
{
    private readonly HeadlessHost host = new(spreadWorkInRealTime: true);

    public SceneBuiltInStepsTests() => LifecycleProbe.journal.Clear();

    public void Dispose() => host.Dispose();

    private static Func<Scene, IEnumerable<object?>> ThreeParts(int partMs = 0) => _ => Parts(partMs);

    private static IEnumerable<object?> Parts(int partMs)
    {
        foreach (var label in new[] { "a", "b", "c" })
        {
            new GameObject(label).AddComponent<LifecycleProbe>().label = label;
            // A part that takes a good share of a frame, as a large screen's build does.
            if (partMs > 0) Thread.Sleep(partMs);
            if (label != "c") yield return null;
        }
    }

    // On a real clock the test's own host runs the frames; on a manual one a host of its own does, which the caller
    // disposes.
    private HeadlessHost? ManualHostUnless(bool realTime)
    {
        if (realTime) return null;
        host.Dispose();
        return new HeadlessHost();
    }

    // A probe already running in the world, a frame, then the stepwise scene's load begun beside it.
    private static AsyncOperation BeginLoadBesideARunningProbe(HeadlessHost frames, string name, Func<Scene, IEnumerable<object?>> build)
    {
        new GameObject("before").AddComponent<LifecycleProbe>().label = "before";
        frames.Step();
        SceneManager.RegisterInSteps(0, name, build);
        return SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!;
    }

    // Steps frames until the load is done (eight at most), noting after each how many of the three parts stand.
    private List<int> PartsBuiltEachFrame(AsyncOperation load, Action<int>? afterFrame = null)
    {
        var built = new List<int>();
        for (var frame = 0; frame < 8 && !load.isDone; frame++)
        {
            host.Step();
            built.Add(new[] { "a", "b", "c" }.Count(n => GameObject.Find(n) != null));
            afterFrame?.Invoke(frame);
        }
        return built;
    }

    private static string[] Woken() => LifecycleProbe.journal.Where(l => l.EndsWith(".Awake", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void AnAsyncLoadBuildsOnePartAFrameAndWakesThemTogetherWhenTheLastIsDone()
    {
        SceneManager.RegisterInSteps(0, "Parts", ThreeParts(partMs: 10));
        var load = SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!;
        var built = PartsBuiltEachFrame(load, frame =>
        {
            if (load.isDone) return;
            Assert.DoesNotContain(Woken(), w => w is "a.Awake" or "b.Awake" or "c.Awake");
            if (frame != 2) return;
            // What other code makes meanwhile is no part of the build: it wakes at once, as always.
            // (Its probe keeps the label it woke with.)
            new GameObject("meanwhile").AddComponent<LifecycleProbe>();
            Assert.Equal(new[] { "probe.Awake" }, Woken());
        });

        Assert.True(load.isDone);
        // A frame of progress, then a part a frame; the last part took its frame's share, so the scene wakes in a
        // frame of its own after it.
        Assert.Equal(new[] { 0, 1, 2, 3, 3 }, built);
        Assert.Equal(new[] { "probe.Awake", "a.Awake", "b.Awake", "c.Awake" }, Woken());
        Assert.True(SceneManager.GetSceneByName("Parts")!.isLoaded);
        host.Step();
        Assert.Contains("a.Start", LifecycleProbe.journal);
    }

    [Fact]
    public void OnAManualClockAStepwiseSceneIsBuiltWholeInTheFrameThatLoadsIt()
    {
        // Real time's share of a frame depends on the machine's load: a test's frames must not.
        host.Dispose();
        using var manual = new HeadlessHost();
        Assert.False(FrameBudget.spreadInRealTime);
        SceneManager.RegisterInSteps(0, "Parts", ThreeParts(partMs: 10));
        var load = SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!;
        manual.Step(2);
        Assert.True(load.isDone);
        Assert.Equal(new[] { "a.Awake", "b.Awake", "c.Awake" }, Woken());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHostIsToldABuildIsUnderWayUntilItEndsWhetherItsPartsRanOrOneFailed(bool failing)
    {
        static IEnumerable<object?> Failing(Scene scene)
        {
            Thread.Sleep(10);
            yield return null;
            throw new InvalidOperationException("broken part");
        }
        SceneManager.RegisterInSteps(0, "Parts", failing ? Failing : ThreeParts(partMs: 10));
        Assert.False(SceneManager.isBuildingInSteps);
        var load = SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!;
        var underWay = new List<bool>();
        using (new LogCapture())
            for (var frame = 0; frame < 8 && !load.isDone; frame++)
            {
                host.Step();
                underWay.Add(SceneManager.isBuildingInSteps);
            }

        Assert.True(load.isDone);
        Assert.Contains(true, underWay);
        Assert.False(underWay[^1]);
        Assert.False(SceneManager.isBuildingInSteps);
        // A plain load is built whole at once: it is never one under way.
        SceneManager.LoadScene(0, LoadSceneMode.Additive);
        Assert.False(SceneManager.isBuildingInSteps);
    }

    [Fact]
    public void QuickPartsShareAFrame()
    {
        SceneManager.RegisterInSteps(0, "Parts", ThreeParts());
        var load = SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!;
        host.Step(2);

        Assert.True(load.isDone);
        Assert.Equal(new[] { "a.Awake", "b.Awake", "c.Awake" }, Woken());
    }

    [Fact]
    public void APartIsNotBegunOnceAFrameHasSpentHalfItsShare()
    {
        // Parts of three quarters of a frame's share: two of them in one frame would be half as much again as a share.
        SceneManager.RegisterInSteps(0, "Parts", ThreeParts(partMs: 3));
        var load = SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!;
        var built = PartsBuiltEachFrame(load);

        Assert.True(load.isDone);
        Assert.Equal(new[] { 0, 1, 2, 3 }, built.Take(4));
    }

    [Fact]
    public void APlainLoadBuildsEveryPartAtOnce()
    {
        SceneManager.RegisterInSteps(0, "Parts", ThreeParts(partMs: 10));
        SceneManager.LoadScene(0);

        Assert.Equal(new[] { "a.Awake", "b.Awake", "c.Awake" }, Woken());
        Assert.True(SceneManager.GetSceneByName("Parts")!.isLoaded);
    }

    [Fact]
    public void APartThatFailsEndsTheBuildWithWhatWasMadeAwake()
    {
        static IEnumerable<object?> Failing(Scene scene)
        {
            new GameObject("a").AddComponent<LifecycleProbe>().label = "a";
            yield return null;
            throw new InvalidOperationException("broken part");
        }
        SceneManager.RegisterInSteps(0, "Failing", Failing);
        var load = SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!;
        using (var log = new LogCapture())
        {
            host.Step(5);
            Assert.Contains("broken part", log.All);
        }

        Assert.True(load.isDone);
        Assert.Equal(new[] { "a.Awake" }, Woken());
    }

    /// <summary>A probe whose start takes a good share of a frame, as a large screen's does.</summary>
    private sealed class SlowStartProbe : LifecycleProbe
    {
        protected override void Start()
        {
            Thread.Sleep(4);
            base.Start();
        }
    }

    /// <summary>A probe whose waking takes a good share of a frame, as a large screen's does.</summary>
    private sealed class SlowAwakeProbe : LifecycleProbe
    {
        protected override void Awake()
        {
            Thread.Sleep(3);
            base.Awake();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALargeSceneWakesOverFramesInTheOrderOfOneFrameAndNothingOfItStartsBeforeTheLastIsAwake(bool realTime)
    {
        static GameObject Probe(string label, Transform? parent = null)
        {
            var go = new GameObject(label);
            if (parent != null) go.transform.SetParent(parent, false);
            go.AddComponent<SlowAwakeProbe>().label = label;
            return go;
        }
        static IEnumerable<object?> SlowAwakes(Scene scene)
        {
            // Made in another order than the tree's: a child is made after another root, and one under it later still.
            var a = Probe("a");
            Probe("b");
            var a1 = Probe("a1", a.transform);
            Probe("c");
            Probe("a2", a1.transform);
            Probe("off").SetActive(false);
            Thread.Sleep(10);
            yield return null;
        }
        using var manual = ManualHostUnless(realTime);
        var frames = manual ?? host;
        var load = BeginLoadBesideARunningProbe(frames, "SlowAwakes", SlowAwakes);
        var framesWaking = 0;
        for (var frame = 0; frame < 12 && !load.isDone; frame++)
        {
            var woken = Woken().Length;
            frames.Step();
            if (Woken().Length > woken) framesWaking++;
            if (!load.isDone) Assert.False(SceneManager.GetSceneByName("SlowAwakes") is { isLoaded: true });
        }
        Assert.True(load.isDone);
        frames.Step(3);

        var journal = LifecycleProbe.journal;
        Assert.Equal(new[] { "a.Awake", "a1.Awake", "a2.Awake", "b.Awake", "c.Awake" }, Woken().Where(w => w != "probe.Awake"));
        var lastAwake = journal.IndexOf("c.Awake");
        Assert.DoesNotContain(journal.Take(lastAwake), l => l.EndsWith(".Start", StringComparison.Ordinal) && l != "before.Start");
        Assert.Contains("a.Start", journal.Skip(lastAwake));
        // On a real clock the waking takes frames of its own, while what was running goes on; on a manual one it is one.
        if (realTime)
        {
            Assert.True(framesWaking > 1, $"woke in {framesWaking} frame(s)");
            Assert.Contains("before.Update", journal.GetRange(journal.IndexOf("a.Awake"), lastAwake - journal.IndexOf("a.Awake")));
        }
        else Assert.Equal(1, framesWaking);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALargeScenesStartsRunInOrderOverFramesAndNoneOfItUpdatesBeforeTheLast(bool realTime)
    {
        static IEnumerable<object?> SlowStarts(Scene scene)
        {
            foreach (var label in new[] { "a", "b", "c" })
                new GameObject(label).AddComponent<SlowStartProbe>().label = label;
            Thread.Sleep(10);
            yield return null;
        }
        using var manual = ManualHostUnless(realTime);
        var frames = manual ?? host;
        var load = BeginLoadBesideARunningProbe(frames, "SlowStarts", SlowStarts);
        for (var frame = 0; frame < 8 && !load.isDone; frame++) frames.Step();
        Assert.True(load.isDone);
        var startedByFrame = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            frames.Step();
            startedByFrame.Add(LifecycleProbe.journal.Count(l => l is "a.Start" or "b.Start" or "c.Start"));
        }

        var journal = LifecycleProbe.journal;
        Assert.Equal(new[] { "a.Start", "b.Start", "c.Start" }, journal.Where(l => l is "a.Start" or "b.Start" or "c.Start"));
        var lastStart = journal.IndexOf("c.Start");
        Assert.DoesNotContain(journal.Take(lastStart), l => l is "a.Update" or "b.Update" or "c.Update" or "a.FixedUpdate" or "b.FixedUpdate");
        Assert.Contains("a.Update", journal.Skip(lastStart));
        // What was running already goes on meanwhile.
        var firstStart = journal.IndexOf("a.Start");
        if (realTime) Assert.Contains("before.Update", journal.GetRange(firstStart, lastStart - firstStart));
        // On a real clock each start takes its own frame; on a manual one they all run in the first.
        Assert.Equal(realTime ? new[] { 1, 2, 3 } : new[] { 3, 3, 3 }, startedByFrame.Take(3));
    }
}
