namespace Ziradodu.Engine.Tests.Core;

/// <summary>
/// While a scene is built over frames, the young generations are collected between frames, after the draw: after
/// the frames before the build's first share, after a frame that brought a megabyte since the last collection, and
/// after the frame that finishes the build; never on a manual clock.
/// </summary>
public class LoadingCollectorTests
{
    private sealed class Journal : IFrameRenderer
    {
        public readonly List<string> lines = new();
        private int frame;

        public void RenderFrame() => lines.Add("draw " + frame++);
    }

    // Three parts, each taking more than half a frame's share so each has a frame; the middle one makes two megabytes.
    private static IEnumerable<object?> Parts(Scene scene)
    {
        foreach (var label in new[] { "a", "b", "c" })
        {
            var go = new GameObject(label);
            if (label == "b") go.AddComponent<Weight>().bytes = new byte[2_000_000];
            Thread.Sleep(5);
            if (label != "c") yield return null;
        }
    }

    private sealed class Weight : MonoBehaviour
    {
        public byte[]? bytes;
    }

    // The host's frames are journalled, each collection in its place among them, and the three-part scene is asked for.
    private static (Journal journal, AsyncOperation load) WatchALoad(HeadlessHost host)
    {
        var journal = new Journal();
        host.loop.renderer = journal;
        LoadingCollector.state.collect = () => journal.lines.Add("collect");
        SceneManager.RegisterInSteps(0, "Parts", Parts);
        return (journal, SceneManager.LoadSceneAsync(0, LoadSceneMode.Additive)!);
    }

    [Fact]
    public void OnARealClockTheBuildIsCollectedBetweenFramesAfterTheDraw()
    {
        using var host = new HeadlessHost(spreadWorkInRealTime: true);
        var (journal, load) = WatchALoad(host);
        for (var frame = 0; frame < 8 && !load.isDone; frame++) host.Step();
        host.Step();

        Assert.True(load.isDone);
        // Frame 0 waits for the build (progress), 1 to 3 run a part each, 4 wakes the scene, 5 plays it.
        Assert.Equal(new[] { "draw 0", "collect", "draw 1", "draw 2", "collect", "draw 3", "draw 4", "collect", "draw 5" }, journal.lines);
    }

    [Fact]
    public void ABuildHeldBeforeItsFirstShareIsCollectedAfterAFewFramesOnly()
    {
        using var host = new HeadlessHost(spreadWorkInRealTime: true);
        var (journal, load) = WatchALoad(host);
        load.allowSceneActivation = false;
        host.Step(10);

        Assert.Equal(LoadingCollector.PendingFrames, journal.lines.Count(l => l == "collect"));
        Assert.False(load.isDone);
    }

    [Fact]
    public void OnAManualClockNothingIsCollected()
    {
        using var host = new HeadlessHost();
        var (journal, load) = WatchALoad(host);
        host.Step(4);

        Assert.True(load.isDone);
        Assert.DoesNotContain("collect", journal.lines);
    }
}
