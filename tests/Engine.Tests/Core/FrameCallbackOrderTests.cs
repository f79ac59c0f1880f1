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

    // Eight fixed steps a frame, most with nothing switched in between: each step still runs in the order of the
    // moment it begins, including the step right after one in which a behaviour was switched off and on.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void FixedUpdatesFollowTheOrderOfSwitchingOnThroughManyStepsAFrame(int seed)
    {
        host.frameStep = 1f / 8f;
        Time.fixedDeltaTime = 1f / 64f;
        journal.Clear();
        var probes = Enumerable.Range(0, 30).Select(i => new GameObject("f" + i).AddComponent<FixedProbe>()).ToList();
        host.Step();
        var model = new List<FixedProbe>(probes);
        // On every third of its steps f5 switches f20 off and on: f20 runs at its old place in that step, then last.
        var toggler = probes[5];
        toggler.toggle = probes[20];
        toggler.every = 3;
        var random = new System.Random(seed);
        for (var frame = 0; frame < 12; frame++)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = probes[random.Next(probes.Count)];
                if (p == toggler) continue;
                p.enabled = !p.enabled;
                if (p.enabled) model.Add(p);
                else model.Remove(p);
            }
            var expected = new List<string>();
            for (var step = 0; step < 8; step++)
            {
                expected.AddRange(model.Select(p => p.name));
                if ((toggler.calls + step) % 3 == 2 && model.Remove(probes[20])) model.Add(probes[20]);
            }
            journal.Clear();
            host.Step();
            Assert.Equal(expected, journal);
        }
    }

    [Fact]
    public void AFixedUpdateThatRunsTheFixedUpdatesAgainLeavesItsOwnRunAsItBegan()
    {
        var probes = Enumerable.Range(0, 4).Select(i => new GameObject("n" + i).AddComponent<FixedProbe>()).ToList();
        host.Step();
        // n0 sends n1 to the back, then runs every fixed update from inside its own.
        probes[0].toggle = probes[1];
        probes[0].nested = true;
        journal.Clear();
        World.RunFixedUpdate();
        Assert.Equal(new[] { "n0", "n0", "n2", "n3", "n1", "n1", "n2", "n3" }, journal);
    }

    private sealed class FixedProbe : MonoBehaviour
    {
        public FixedProbe? toggle;
        public int every = 1;
        public bool nested;
        public int calls;

        protected override void FixedUpdate()
        {
            journal.Add(name);
            if (toggle != null && calls % every == every - 1 && toggle.isActiveAndEnabled)
            {
                toggle.enabled = false;
                toggle.enabled = true;
            }
            calls++;
            if (!nested) return;
            nested = false;
            toggle = null;
            World.RunFixedUpdate();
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
