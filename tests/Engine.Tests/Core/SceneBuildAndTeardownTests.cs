/*
 * Covers scene builds, scene changes and frame order on a headless host. Scenes are registered as
 * build functions under an index and loaded by it, either directly or from an Update, where the
 * load waits for the end of the frame. Small nested behaviours act at awkward moments, such as
 * awaiting in Awake, asking for a load in Update or making objects during teardown, and the tests
 * then look at threads, scenes and positions. The engine belongs to one thread at a time, which
 * TakeOverThread changes.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Core;

/// <summary>Scene builds run like any other game code, and objects find the right scene while others unload.</summary>
public class SceneBuildAndTeardownTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneBuildAndTeardownTests() => LifecycleProbe.journal.Clear();

    public void Dispose() => host.Dispose();

    private sealed class YieldingBuilder : MonoBehaviour
    {
        /// <summary>
        /// Static because the test never holds the instance the build makes. Both cases of the
        /// theory share these fields, so each clears them before it loads.
        /// </summary>
        public static readonly List<int> threads = new();
        public static int spins;

        protected override async void Awake()
        {
            threads.Add(Environment.CurrentManagedThreadId);
            // Awake in frame 10 gives an end of 13: the loop turns in frames 10, 11 and 12 and
            // stops once the count reads 13.
            var until = Engine.Time.frameCount + 3;
            while (Engine.Time.frameCount < until)
            {
                spins++;
                // Task.Yield resumes through the current synchronization context. Without the
                // engine's context in place during the build, the rest would run on a pool thread,
                // and the id recorded next would show it.
                await Task.Yield();
                threads.Add(Environment.CurrentManagedThreadId);
            }
        }
    }

    [Theory]
    [InlineData(false)] // the game's first load, outside any frame
    [InlineData(true)] // a load asked for during a frame, run by the scene manager at its end
    public void AsyncCallbacksOfASceneBuildComeBackToTheMainThreadOncePerFrame(bool askedDuringAFrame)
    {
        YieldingBuilder.threads.Clear();
        YieldingBuilder.spins = 0;
        SceneManager.Register(0, "Yielding", _ => new GameObject("builder").AddComponent<YieldingBuilder>());
        if (askedDuringAFrame)
        {
            new GameObject("asker").AddComponent<LoadOnUpdate>();
            // The asker's Update runs in this frame and the load at its end, so the builder wakes
            // inside Step and not in a direct call.
            host.Step();
        }
        else
        {
            SceneManager.LoadScene(0);
        }
        // More frames than the three the builder waits for, so its loop has ended when the counts
        // are read.
        host.Step(6);

        var main = Environment.CurrentManagedThreadId;
        // Assert.All passes on an empty list, so this first makes sure that the awaits did resume.
        Assert.True(YieldingBuilder.threads.Count >= 3);
        Assert.All(YieldingBuilder.threads, id => Assert.Equal(main, id));
        // One turn of the loop per frame, not a spin inside one.
        Assert.InRange(YieldingBuilder.spins, 3, 4);
    }

    private sealed class LoadOnUpdate : MonoBehaviour
    {
        /// <summary>
        /// Limits the behaviour to one request, however many frames it lives through.
        /// </summary>
        private bool asked;
        protected override void Update()
        {
            if (asked) return;
            asked = true;
            SceneManager.LoadScene(0);
        }
    }

    // A window host has the loop made on another thread while its window opens, and runs it on the window's thread.
    [Fact]
    public void ALoopTakenOverByAnotherThreadRunsThereAndNoLongerWhereItWasMade()
    {
        var made = new GameObject("made here");
        Exception? failure = null;
        var window = new Thread(() =>
        {
            // An exception that escapes a thread's body ends the whole process, so it is carried
            // out in a local and checked after Join.
            try
            {
                // Has to come first on this thread: Step, Destroy and the GameObject constructor
                // refuse a thread that does not own the loop.
                host.loop.TakeOverThread();
                host.loop.Step(0.016f);
                EngineObject.Destroy(made);
                _ = new GameObject("made there");
                host.loop.Step(0.016f);
            }
            catch (Exception e) { failure = e; }
        });
        window.Start();
        window.Join();
        Assert.Null(failure);
        Assert.False(EngineObject.IsAlive(made));
        // Ownership moved and was not shared, so the thread that made the loop is now refused like
        // any other.
        var refused = Assert.Throws<InvalidOperationException>(() => _ = new GameObject("back here"));
        Assert.Contains("main thread", refused.Message);
        // Hands the loop back to the test's thread before the host is disposed.
        host.loop.TakeOverThread();
    }

    [Fact]
    public void EngineEntryPointsRefuseAnotherThread()
    {
        var go = new GameObject("here");
        // A thread of its own: a pool thread could be the very one the test (and the loop) run on.
        string?[] errors = Array.Empty<string?>();
        // Each call is caught by itself, so one refusal does not hide the next. A call that goes
        // through yields null, which fails the message check below.
        var other = new Thread(() => errors = new Action[]
        {
            () => host.loop.Step(0.016f),
            () => _ = new GameObject("there"),
            () => EngineObject.Destroy(go),
            () => SceneManager.LoadScene(0),
        }.Select(call =>
        {
            try { call(); return null; }
            catch (InvalidOperationException e) { return e.Message; }
        }).ToArray());
        other.Start();
        other.Join();
        Assert.All(errors, message => Assert.Contains("main thread", message));
        Assert.True(EngineObject.IsAlive(go));
    }

    [Fact]
    public void AComponentAddedToAnExistingObjectDuringABuildWakesWithTheRest()
    {
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        // The object is long awake, yet its new component must wait for the build to end: woken
        // inside AddComponent, it would journal "probe.Awake" before the label is set.
        SceneManager.Register(0, "Equip", _ => kept.AddComponent<LifecycleProbe>().label = "kept");
        SceneManager.LoadScene(0);
        var parent = new GameObject("parent");
        var prefab = new Prefab("child", () =>
        {
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform, false);
            // A factory that also equips its parent.
            parent.AddComponent<LifecycleProbe>().label = "parent";
            return child;
        });
        EngineObject.Instantiate(prefab);
        host.Step();

        // Keeps one label's entries and cuts the prefix: for "kept" the slice starts at 5, turning
        // "kept.Awake" into "Awake". FixedUpdate is dropped because the number per frame depends
        // on the step length.
        foreach (var label in new[] { "kept", "parent" })
            Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" },
                LifecycleProbe.journal.Where(l => l.StartsWith(label + ".")).Select(l => l[(label.Length + 1)..]).Where(l => l != "FixedUpdate").Take(5));
    }

    private sealed class SpawnOnTeardown : MonoBehaviour
    {
        /// <summary>
        /// Picks which of the two teardown callbacks makes the new object, so that exactly one
        /// does.
        /// </summary>
        public bool onDisable;
        public Transform? orphan;
        protected override void OnDisable()
        {
            if (onDisable) new GameObject("made-while-unloading");
        }
        protected override void OnDestroy()
        {
            if (!onDisable) new GameObject("made-while-unloading");
            // A child saved from its dying parent.
            orphan?.SetParent(null);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ObjectsMadeOrFreedWhileASceneUnloadsGoToTheSceneThatFollows(bool inOnDisable)
    {
        SceneManager.Register(0, "First", _ =>
        {
            var spawner = new GameObject("spawner").AddComponent<SpawnOnTeardown>();
            spawner.onDisable = inOnDisable;
            var saved = new GameObject("saved");
            // The saved object sits under a parent that goes with the scene, and is detached only
            // in the spawner's OnDestroy, when the unload is already under way.
            saved.transform.SetParent(new GameObject("doomed-parent").transform);
            spawner.orphan = saved.transform;
        });
        SceneManager.Register(1, "Second", _ => new GameObject("second-object"));
        SceneManager.Register(2, "Third", _ => { });

        SceneManager.LoadScene(0);
        // Loading the second scene tears down the first, which is when the spawner acts; both
        // objects must end up in the incoming scene and not in the dying one.
        SceneManager.LoadScene(1);
        foreach (var name in new[] { "made-while-unloading", "saved" })
        {
            var go = GameObject.Find(name);
            Assert.NotNull(go);
            Assert.Equal("Second", go!.scene.name);
            // The scene's root list is checked besides the object's own scene reference, since the
            // two must agree for the next load to find and remove the object.
            Assert.Contains(go, SceneManager.GetActiveScene().GetRootGameObjects());
        }

        // They belong to that scene: the next load takes them away like the rest of it.
        SceneManager.LoadScene(2);
        Assert.Null(GameObject.Find("made-while-unloading"));
        Assert.Null(GameObject.Find("saved"));
        Assert.Null(GameObject.Find("second-object"));
    }

    [Fact]
    public void AnObjectMadeWhileTheOnlySceneUnloadsLandsInALiveScene()
    {
        // With onDisable left false the spawner acts in OnDestroy, and with no orphan set the null
        // check skips the detaching.
        SceneManager.Register(0, "Only", _ => new GameObject("spawner").AddComponent<SpawnOnTeardown>());
        SceneManager.LoadScene(0);
        var only = SceneManager.GetActiveScene();
        var unload = SceneManager.UnloadSceneAsync(only)!;
        host.Step(2);
        Assert.True(unload.isDone);

        var made = GameObject.Find("made-while-unloading");
        Assert.NotNull(made);
        // No other scene was loaded to receive the object, so a live one must be there in place of
        // the unloaded scene, and be the active one.
        Assert.True(made!.scene.isLoaded);
        Assert.NotSame(only, made.scene);
        Assert.Same(SceneManager.GetActiveScene(), made.scene);
    }

    [Fact]
    public void AnHourOfLongHeadlessStepsIsAnHourOfGameTime()
    {
        // One-second frames would expose a cap on frame length: the clock would then fall short of
        // 60, and of 3600 after the remaining 3540 seconds.
        host.frameStep = 1f;
        host.RunSeconds(60);
        Assert.Equal(60f, Engine.Time.time, 2);
        host.RunSeconds(3540);
        Assert.Equal(3600f, Engine.Time.time, 1);
        Assert.Equal(3600f, Engine.Time.unscaledTime, 1);
    }

    private sealed class LateMover : MonoBehaviour
    {
        protected override void LateUpdate() => transform.position += new Vector3(1, 0, 0);
    }

    [Fact]
    public void TheCameraFollowsWhatLateUpdatesAndTweensMovedInTheSameFrame()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // The brain is made before its target, so an ordinary late update would run before the target's.
        cam.gameObject.AddComponent<CameraBrain>();
        var target = new GameObject("hero").AddComponent<LateMover>().transform;
        var vcam = new GameObject("follow").AddComponent<VirtualCamera>();
        vcam.Follow = target;

        host.Step();
        // The target moves one unit in LateUpdate, so a camera placed before that would trail it
        // by a whole unit.
        Assert.Equal(target.position.X, cam.transform.position.X, 4);

        var runner = new GameObject("runner").transform;
        vcam.Follow = runner;
        // The same rule for a tween: after three frames the camera must match the runner's
        // position of that very frame, and ten more bring both to the end value of 10.
        runner.DOMoveX(10f, 0.1f);
        host.Step(3);
        Assert.Equal(runner.position.X, cam.transform.position.X, 4);
        host.Step(10);
        Assert.Equal(10f, cam.transform.position.X, 4);
    }

    [Fact]
    public void APooledEffectPlaysAgainEachTimeItIsSwitchedOn()
    {
        var effect = new GameObject("hit").AddComponent<ParticleSystem>();
        // The effect plays from creation without a call to start it, and 30 frames outlast its 0.2
        // seconds.
        effect.duration = 0.2f;
        Assert.True(effect.isPlaying);
        host.Step(30);
        Assert.False(effect.isPlaying);

        for (var use = 0; use < 3; use++)
        {
            // Off and on again is the restart a pool relies on. Three rounds show that a finished
            // effect can be reused repeatedly and still ends each time.
            effect.gameObject.SetActive(false);
            effect.gameObject.SetActive(true);
            Assert.True(effect.isPlaying);
            host.Step(30);
            Assert.False(effect.isPlaying);
        }
    }
}
