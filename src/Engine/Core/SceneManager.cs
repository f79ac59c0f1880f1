using Ziradodu.Engine.Async;

namespace Ziradodu.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Scenes by build index. A scene is a builder registered by the game; loading runs it inside a construction scope.
/// A single load unloads every scene but the persistent one. Loads asked for during a frame take effect at its end.
/// Async loads report progress 0.45, then 0.9, where they wait until activation is allowed. A scene registered with
/// <see cref="RegisterInSteps"/> is built by an async load one step a frame, and wakes when its last step is done, a
/// frame's share at a time; nothing of it starts before all of it is awake.
/// </summary>
public static class SceneManager
{
    internal sealed record Definition(int buildIndex, string name, Func<Scene, IEnumerable<object?>> steps, bool inSteps = false);

    /// <summary>What the scene list keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly Dictionary<int, Definition> definitions = new();
        internal readonly List<Scene> loaded = new();
        internal readonly List<AsyncOperation> operations = new();
        internal readonly List<Action> pendingLoads = new();
        internal readonly Scene persistent = new("DontDestroyOnLoad", -1) { isLoaded = true };
        internal Scene active = new("Untitled", -1) { isLoaded = true };
        internal Scene? building;
        internal Scene? incoming;
        internal int buildsInSteps;
        internal Action<Scene, LoadSceneMode>? sceneLoaded;
        internal Action<Scene>? sceneUnloaded;
        internal Action<Scene, Scene>? activeSceneChanged;

        internal State() => loaded.Add(active);
    }

    private static State S => EngineState.current.scenes;


    public static event Action<Scene, LoadSceneMode>? sceneLoaded { add => S.sceneLoaded += value; remove => S.sceneLoaded -= value; }
    public static event Action<Scene>? sceneUnloaded { add => S.sceneUnloaded += value; remove => S.sceneUnloaded -= value; }
    public static event Action<Scene, Scene>? activeSceneChanged { add => S.activeSceneChanged += value; remove => S.activeSceneChanged -= value; }

    public static void Register(int buildIndex, string name, Action<Scene> build) =>
        S.definitions[buildIndex] = new Definition(buildIndex, name, scene => Once(build, scene));

    /// <summary>
    /// A scene whose builder yields between its parts: an async load runs one part a frame, so a large scene does not
    /// stall one frame for the whole of its build; nothing in it wakes before the last part is done. A plain load
    /// runs all the parts at once.
    /// </summary>
    public static void RegisterInSteps(int buildIndex, string name, Func<Scene, IEnumerable<object?>> buildInSteps) =>
        S.definitions[buildIndex] = new Definition(buildIndex, name, buildInSteps, inSteps: true);

    private static IEnumerable<object?> Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    /// <summary>
    /// Told of each part a scene's build runs: the scene, the part's number, its milliseconds and the bytes it
    /// allocated on the main thread; for a bench that looks for the parts that make a long frame.
    /// </summary>
    [ProcessWide("a diagnostic hook a bench sets for its whole run")]
    internal static Action<string, int, double, long>? partTimed;

    public static int sceneCountInBuildSettings => S.definitions.Count;

    /// <summary>True while a scene loads a part a frame: behind a loading screen, its frames need not wait for the display's rate.</summary>
    public static bool isBuildingInSteps => S.buildsInSteps > 0;
    public static int sceneCount => S.loaded.Count;
    public static Scene GetSceneAt(int index) => S.loaded[index];
    public static Scene GetActiveScene() => S.active;

    public static Scene? GetSceneByBuildIndex(int buildIndex) => S.loaded.Find(s => s.buildIndex == buildIndex);
    public static Scene? GetSceneByName(string name) => S.loaded.Find(s => s.name == name);

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || scene == S.persistent) return false;
        var old = S.active;
        S.active = scene;
        if (old != scene) S.activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        MainThreadContext.AssertMainThread("loading a scene");
        var def = Find(buildIndex);
        if (def == null) return;
        if (EngineLoop.InFrame) S.pendingLoads.Add(() => Load(def, mode));
        else Load(def, mode);
    }

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var def = Find(name);
        if (def != null) LoadScene(def.buildIndex, mode);
    }

    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        MainThreadContext.AssertMainThread("loading a scene");
        var def = Find(buildIndex);
        if (def == null) return null;
        var building = new Building(def, mode);
        if (def.inSteps) LoadingCollector.LoadRequested();
        var op = new AsyncOperation(() => building.Run(all: false));
        S.operations.Add(op);
        return op;
    }

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var def = Find(name);
        return def == null ? null : LoadSceneAsync(def.buildIndex, mode);
    }

    public static AsyncOperation? UnloadSceneAsync(int buildIndex)
    {
        var scene = GetSceneByBuildIndex(buildIndex);
        return scene == null ? null : UnloadSceneAsync(scene);
    }

    public static AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.isLoaded || scene == S.persistent) return null;
        var op = new AsyncOperation(() => Unload(scene)) { allowSceneActivation = true };
        S.operations.Add(op);
        return op;
    }

    internal static void AdoptNewObject(GameObject go) => (S.building ?? LiveScene(S.active)).AddRoot(go);

    /// <summary>
    /// Where a new or unparented root goes: <paramref name="preferred"/> while it is loaded, else the scene that
    /// is taking over (the one a single load is about to build, or the next loaded one). An object made by a
    /// disable or destroy callback of an unloading scene must not end up in that scene.
    /// </summary>
    internal static Scene LiveScene(Scene? preferred)
    {
        if (preferred != null && preferred.isLoaded && !preferred.unloading) return preferred;
        if (S.incoming != null) return S.incoming;
        if (S.active.isLoaded && !S.active.unloading) return S.active;
        foreach (var scene in S.loaded)
            if (scene.isLoaded && !scene.unloading) return scene;
        var fresh = new Scene("Untitled", -1) { isLoaded = true };
        S.loaded.Add(fresh);
        S.active = fresh;
        return fresh;
    }

    internal static void MoveToPersistent(GameObject root)
    {
        if (root.transform.parent != null) return;
        root.ownerScene?.RemoveRoot(root);
        S.persistent.AddRoot(root);
    }

    /// <summary>End of frame: finish loads asked for during the frame and move async operations on.</summary>
    internal static void Tick()
    {
        if (S.pendingLoads.Count > 0)
        {
            var loads = S.pendingLoads.ToArray();
            S.pendingLoads.Clear();
            foreach (var load in loads) load();
        }
        if (S.operations.Count == 0) return;
        foreach (var op in S.operations.ToArray())
        {
            if (op.Advance()) S.operations.Remove(op);
        }
    }

    private static Definition? Find(int buildIndex)
    {
        if (S.definitions.TryGetValue(buildIndex, out var def)) return def;
        Debug.LogError($"Scene with build index {buildIndex} is not registered");
        return null;
    }

    private static Definition? Find(string name)
    {
        foreach (var def in S.definitions.Values)
            if (def.name == name) return def;
        Debug.LogError($"Scene '{name}' is not registered");
        return null;
    }

    private static void Load(Definition def, LoadSceneMode mode) => new Building(def, mode).Run(all: true);

    /// <summary>A scene's build under way: its parts run a frame's share at a time, or all at once.</summary>
    private sealed class Building(Definition def, LoadSceneMode mode)
    {
        // A frame's share of the build: small parts share a frame, so the build does not take a frame per part, and a
        // large one still has a frame of its own. A part is begun only in the first half of the share, so a frame that
        // meets a large part late does not run it on top of what it already did.
        private const double FrameShareMs = 4;

        private Scene? fresh;
        private IEnumerator<object?>? steps;
        private GameObject[] asleep = [];
        private bool inSteps;
        private bool partsDone;
        private bool waking;
        private int partsRun;
        private bool wasInSteps;

        /// <summary>Runs the build's next part, or (<paramref name="all"/>) all that are left; true once the scene is loaded.</summary>
        public bool Run(bool all)
        {
            // The first load comes from the game's start, outside a frame: the builder still runs with the main
            // thread's context, so its async callbacks come back to this thread.
            var context = MainThreadContext.Instance;
            var done = false;
            if (context != null && SynchronizationContext.Current != context) context.RunInside(() => done = RunHere(all));
            else done = RunHere(all);
            if (inSteps || done && wasInSteps) LoadingCollector.BuildFrameRan(done);
            wasInSteps = inSteps;
            return done;
        }

        private bool RunHere(bool all)
        {
            if (waking)
            {
                if (!WakeShare(() => World.ContinueWaking(FrameShareMs))) return false;
                return Loaded();
            }
            if (fresh == null)
            {
                // A load asked for inside another build cannot leave that build's scope for a later frame.
                all |= World.InConstruction || !FrameBudget.spreadInRealTime;
                fresh = Open(def, mode);
                if (!all)
                {
                    inSteps = true;
                    S.buildsInSteps++;
                }
                World.BeginConstruction();
            }
            else World.ResumeConstruction(asleep);
            var previousBuilding = S.building;
            S.building = fresh;
            var more = false;
            try
            {
                steps ??= def.steps(fresh).GetEnumerator();
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                if (!partsDone)
                {
                    do
                    {
                        if (partTimed is { } timed)
                        {
                            var partStarted = System.Diagnostics.Stopwatch.GetTimestamp();
                            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                            more = steps.MoveNext();
                            timed(def.name, partsRun++, System.Diagnostics.Stopwatch.GetElapsedTime(partStarted).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                        }
                        else more = steps.MoveNext();
                    }
                    while (more && (all || System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds < FrameShareMs / 2));
                    partsDone = !more;
                    // Waking a large scene is a good share of a frame of its own: once its last part has taken this
                    // frame's share, it wakes in the next.
                    more |= inSteps && !all && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds >= FrameShareMs / 2;
                }
            }
            catch (Exception e)
            {
                more = false;
                partsDone = true;
                Debug.LogException(e);
            }
            finally
            {
                S.building = previousBuilding;
            }
            if (more)
            {
                asleep = World.SuspendConstruction();
                return false;
            }
            steps?.Dispose();
            if (inSteps)
            {
                // A large scene's waking is a frame's share at a time too, behind the same loading screen.
                waking = true;
                if (!WakeShare(() => World.EndConstructionInShares(FrameShareMs))) return false;
                return Loaded();
            }
            try
            {
                World.EndConstruction();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            return Loaded();
        }

        /// <summary>Wakes a share of the scene; true once all of it is awake (or waking failed, which is logged).</summary>
        private static bool WakeShare(Func<bool> share)
        {
            try
            {
                return share();
            }
            catch (Exception e)
            {
                World.StopWaking();
                Debug.LogException(e);
                return true;
            }
        }

        private bool Loaded()
        {
            var fresh = this.fresh!;
            if (inSteps)
            {
                inSteps = false;
                waking = false;
                S.buildsInSteps--;
                World.SpreadPendingStarts();
            }
            fresh.isLoaded = true;
            if (mode == LoadSceneMode.Single || S.active == null || !S.active.isLoaded) SetActiveScene(fresh);
            S.sceneLoaded?.Invoke(fresh, mode);
            return true;
        }
    }

    private static Scene Open(Definition def, LoadSceneMode mode)
    {
        var fresh = new Scene(def.name, def.buildIndex);
        if (mode == LoadSceneMode.Single)
        {
            var previousIncoming = S.incoming;
            S.incoming = fresh;
            try
            {
                foreach (var scene in S.loaded.ToArray()) Unload(scene, replaceActive: false);
            }
            finally
            {
                S.incoming = previousIncoming;
            }
        }
        S.loaded.Add(fresh);
        return fresh;
    }

    private static void Unload(Scene scene) => Unload(scene, replaceActive: true);

    private static void Unload(Scene scene, bool replaceActive)
    {
        if (scene == S.persistent || !S.loaded.Contains(scene)) return;
        scene.unloading = true;
        World.DestroyScene(scene);
        scene.isLoaded = false;
        S.loaded.Remove(scene);
        if (S.active == scene && replaceActive)
        {
            var next = S.loaded.Count > 0 ? S.loaded[0] : new Scene("Untitled", -1) { isLoaded = true };
            if (!S.loaded.Contains(next)) S.loaded.Add(next);
            S.active = next;
        }
        S.sceneUnloaded?.Invoke(scene);
    }
}
