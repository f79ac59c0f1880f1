namespace Ziradodu.Engine.Tests.Core;

/// <summary>
/// Behaviours get their frame callbacks in the order they were last switched on, however many others were switched
/// off and on around them, between frames or in the middle of one. The expected order is worked out the plain way:
/// a list where switching on appends and switching off removes.
/// </summary>
public class FrameCallbackOrderTests : IDisposable
{
    private readonly HeadlessHost host = new(frameStep: 0.02f);
    private static readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void UpdatesFollowTheOrderOfSwitchingOnThroughManySwitches(int seed)
    {
        journal.Clear();
        var probes = Enumerable.Range(0, 60).Select(i => new GameObject("p" + i).AddComponent<OrderProbe>()).ToList();
        // One probe switches another off and on from its own Update: that one still runs in the frame at its old
        // place and goes to the back from the next frame on.
        probes[10].toggle = probes[40];
        var model = new List<OrderProbe>(probes);
        var random = new System.Random(seed);
        for (var frame = 0; frame < 40; frame++)
        {
            for (var k = 0; k < 8; k++)
            {
                var p = probes[random.Next(probes.Count)];
                var useObject = random.Next(2) == 0;
                var on = useObject ? p.gameObject.activeSelf : p.enabled;
                if (!(useObject ? p.enabled : p.gameObject.activeSelf)) continue;
                if (useObject) p.gameObject.SetActive(!on);
                else p.enabled = !on;
                if (on) model.Remove(p);
                else model.Add(p);
            }
            var expected = model.Select(p => p.name).ToList();
            // The switcher's move happens in the frame if it runs, after the order of this frame was taken.
            if (model.Contains(probes[10]) && model.Remove(probes[40])) model.Add(probes[40]);
            journal.Clear();
            host.Step();
            Assert.Equal(expected, journal);
        }
    }

    private sealed class OrderProbe : MonoBehaviour
    {
        public OrderProbe? toggle;

        protected override void Update()
        {
            journal.Add(name);
            if (toggle == null || !toggle.isActiveAndEnabled) return;
            toggle.enabled = false;
            toggle.enabled = true;
        }
    }
}
