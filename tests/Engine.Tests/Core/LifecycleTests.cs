/*
 * Steps a headless host by hand and compares the journal that LifecycleProbe writes with the exact
 * callback sequence expected. The host field is initialised before the constructor clears the
 * journal, so a test begins with a running engine and an empty record. Tests clear the journal
 * again after their setup, so that the next comparison covers only the action under test.
 * Activation changes show in the journal at once, while Start, the update callbacks and
 * destruction need a Step.
 */
namespace Ziradodu.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    /// <summary>
    /// The exact sequences count on one FixedUpdate per frame, which this step length gives; the
    /// delayed destroy test counts its frames from it too.
    /// </summary>
    private readonly HeadlessHost host = new(frameStep: 0.02f);

    public LifecycleTests() => LifecycleProbe.journal.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CallbacksRunInEngineOrder()
    {
        var go = new GameObject("a");
        go.AddComponent<LifecycleProbe>().label = "a";
        // Awake and OnEnable run at creation, before the label is set: the journal shows the default label.
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, LifecycleProbe.journal);
        LifecycleProbe.journal.Clear();

        // Start is held until the object's first frame and comes ahead of FixedUpdate. The label
        // is set by now, so the entries begin with "a".
        host.Step();
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, LifecycleProbe.journal);

        LifecycleProbe.journal.Clear();
        EngineObject.Destroy(go);
        // Destroy only marks the object: it lives through one more full frame of callbacks, and
        // OnDisable and OnDestroy follow LateUpdate.
        Assert.True(EngineObject.IsAlive(go));
        host.Step();
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, LifecycleProbe.journal);
        Assert.False(EngineObject.IsAlive(go));
        Assert.False(EngineObject.IsAlive(null));
    }

    [Fact]
    public void ObjectsBuiltByAPrefabWakeUpAfterTheFactorySetTheirFields()
    {
        var prefab = new Prefab("unit", () =>
        {
            var root = new GameObject("unit");
            var probe = root.AddComponent<LifecycleProbe>();
            probe.label = "root";
            var child = new GameObject("child");
            child.transform.SetParent(root.transform, false);
            child.AddComponent<LifecycleProbe>().label = "child";
            return root;
        });

        // The factory sets the labels after AddComponent, yet the journal reads "root" and
        // "child", not "probe": waking is held back until the factory has returned, and then runs
        // parent before child.
        var made = EngineObject.Instantiate(prefab, new System.Numerics.Vector3(3, 4, 0), 0f);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, LifecycleProbe.journal);
        Assert.Equal(3f, made.transform.position.X);
        Assert.Same(prefab, made.prefab);

        // A live object serves as a template as well as a prefab does, and the new one must come
        // with its own child.
        var copy = EngineObject.Instantiate(made);
        Assert.NotSame(made, copy);
        Assert.Equal(1, copy.transform.childCount);
    }

    [Fact]
    public void InactiveObjectsWakeOnFirstActivationAndDisabledBehavioursSkipFrameCallbacks()
    {
        var go = new GameObject("pooled");
        // Switched off before the component is added, so even Awake is held back, and a whole
        // frame leaves the journal empty.
        go.SetActive(false);
        var probe = go.AddComponent<LifecycleProbe>();
        host.Step();
        Assert.Empty(LifecycleProbe.journal);

        go.SetActive(true);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, LifecycleProbe.journal);
        LifecycleProbe.journal.Clear();

        // Disabled before its first frame, the probe has not had Start. It stays owed, and comes
        // after OnEnable in the first frame the probe is enabled again.
        probe.enabled = false;
        host.Step();
        Assert.Equal(new[] { "probe.OnDisable" }, LifecycleProbe.journal);

        LifecycleProbe.journal.Clear();
        probe.enabled = true;
        host.Step();
        Assert.Equal(new[] { "probe.OnEnable", "probe.Start", "probe.FixedUpdate", "probe.Update", "probe.LateUpdate" }, LifecycleProbe.journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheChildrenAndReparentingFollowsActivation()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<LifecycleProbe>().label = "child";
        LifecycleProbe.journal.Clear();

        // The child's own flag stays true; only its state in the hierarchy follows the parent.
        // That is what lets it come back by itself further down.
        parent.SetActive(false);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(new[] { "child.OnDisable" }, LifecycleProbe.journal);

        LifecycleProbe.journal.Clear();
        // As a root the child depends on its own flag alone, so it is enabled within this call,
        // without a Step and without a second Awake.
        child.transform.SetParent(null);
        Assert.True(child.activeInHierarchy);
        Assert.Equal(new[] { "child.OnEnable" }, LifecycleProbe.journal);
    }

    [Fact]
    public void DestroyingAnObjectDestroysItsChildrenAtTheEndOfTheFrame()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        EngineObject.Destroy(parent);
        Assert.True(EngineObject.IsAlive(child));
        host.Step();
        Assert.False(EngineObject.IsAlive(parent));
        Assert.False(EngineObject.IsAlive(child));
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var go = new GameObject("later");
        // At 0.02 s a frame, 20 frames make 0.4 s, short of the 0.5 s delay, and 6 more make 0.52
        // s, just past it.
        EngineObject.Destroy(go, 0.5f);
        host.Step(20);
        Assert.True(EngineObject.IsAlive(go));
        host.Step(6);
        Assert.False(EngineObject.IsAlive(go));
    }

    [Fact]
    public void HostEventsReachEveryActiveBehaviourAndQuitTearsEverythingDown()
    {
        var a = new GameObject("a");
        a.AddComponent<LifecycleProbe>().label = "a";
        var off = new GameObject("b");
        off.AddComponent<LifecycleProbe>().label = "b";
        // Its OnDisable happens here, before the journal is cleared, which is why only OnDestroy
        // is expected of "b" at the teardown.
        off.SetActive(false);
        var kept = new GameObject("kept");
        kept.AddComponent<LifecycleProbe>().label = "kept";
        EngineObject.DontDestroyOnLoad(kept);
        LifecycleProbe.journal.Clear();

        // Neither event reaches the inactive "b". Both live probes hear Quit before the first
        // object is torn down, so the first four entries hold no OnDisable.
        host.loop.RaisePause(true);
        host.loop.RaiseQuit();
        Assert.Equal(new[] { "a.Pause:True", "kept.Pause:True", "a.Quit", "kept.Quit" }, LifecycleProbe.journal.Take(4));
        // Then every object, the inactive and the kept-alive ones too, is destroyed.
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy", "b.OnDestroy", "kept.OnDisable", "kept.OnDestroy" },
            LifecycleProbe.journal.Skip(4));
        Assert.False(EngineObject.IsAlive(a) || EngineObject.IsAlive(off) || EngineObject.IsAlive(kept));
    }

    [Fact]
    public void AnExceptionInOneBehaviourDoesNotStopTheOthers()
    {
        using var log = new LogCapture();
        // The throwing behaviour is made first, so the other one's Update has to survive it in the
        // same frame, with the exception logged and not thrown out of Step.
        new GameObject("bad").AddComponent<Throwing>();
        new GameObject("good").AddComponent<LifecycleProbe>().label = "good";
        LifecycleProbe.journal.Clear();
        host.Step();
        Assert.Contains("good.Update", LifecycleProbe.journal);
        Assert.True(log.Contains("boom", LogType.Exception));
    }

    private sealed class Throwing : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
