namespace Ziradodu.Engine;

/// <summary>
/// Everything alive, and the bookkeeping of the lifecycle: which behaviours get frame callbacks, which still
/// wait for Start, which objects are to be destroyed at the end of the frame, and the construction scope in which
/// prefab and scene builders put objects together before anything in them wakes up.
/// </summary>
internal static class World
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<GameObject> objects = new();
        internal readonly BehaviourList updaters = new(BehaviourList.Kind.Update);
        internal readonly BehaviourList fixedUpdaters = new(BehaviourList.Kind.FixedUpdate);
        internal readonly BehaviourList lateUpdaters = new(BehaviourList.Kind.LateUpdate);
        internal readonly List<MonoBehaviour> pendingStart = new();
        internal bool startsSpread;
        internal int startsFrame = -1;
        internal long startsFrameSince;
        internal bool startedThisFrame;
        internal readonly List<MonoBehaviour> heldForStarts = new();
        internal GameObject[]? waking;
        internal int wakingAt;
        internal readonly List<(GameObject go, int nextChild)> wakingPath = new();
        internal MonoBehaviour[] iterationBuffer = new MonoBehaviour[256];
        internal readonly List<EngineObject> destroyQueue = new();
        internal readonly List<(EngineObject obj, float time)> delayedDestroys = new();
        internal bool anyDestroyed;
        internal int constructionDepth;
        internal readonly List<GameObject> constructed = new();
        internal int structureVersion;
    }

    private static State S => EngineState.current.world;

    internal static List<GameObject> objects => S.objects;


    private static List<(EngineObject obj, float time)> delayedDestroys => S.delayedDestroys;


    internal static bool InConstruction => S.constructionDepth > 0;

    internal static int behaviourCount => S.updaters.Count;

    /// <summary>
    /// Moves on whenever a component joins or leaves an object, is destroyed, or an object changes parent: what
    /// is worked out from the tree (a collider's body) stays good while it holds. Each world counts its own: what
    /// is worked out belongs to one world's objects and is only ever compared with that world's count.
    /// </summary>
    internal static int structureVersion { get => S.structureVersion; set => S.structureVersion = value; }

    /// <summary>
    /// The world <paramref name="old"/> is over: whatever it left behind is gone for good and must not read as
    /// alive in the next one.
    /// </summary>
    internal static void Retire(State old)
    {
        old.structureVersion++;
        foreach (var go in old.objects)
        {
            foreach (var c in go.components) c.destroyed = true;
            go.destroyed = true;
        }
    }

    internal static void Register(GameObject go)
    {
        // An object outside any loop's world would read defaults in place of the game's and never run a frame:
        // the code that made it forgot to start its loop.
        if (EngineState.current.adopted)
            throw new InvalidOperationException($"\"{go.name}\" was made where no engine loop runs: start one (new EngineLoop) before making objects");
        objects.Add(go);
        SceneManager.AdoptNewObject(go);
    }

    // ---- construction scope ------------------------------------------------------------------------------

    /// <summary>Objects made inside the scope wake up (Awake, OnEnable) together when the outermost scope ends.</summary>
    internal static ConstructionScope BeginConstruction()
    {
        S.constructionDepth++;
        return new ConstructionScope();
    }

    internal static void EndConstruction()
    {
        if (--S.constructionDepth > 0) return;
        var built = S.constructed.ToArray();
        S.constructed.Clear();
        foreach (var go in built) go.awaitingWake = false;
        foreach (var go in built)
            if (!go.destroyed && go.activeInHierarchy) ActivateHierarchy(go);
    }

    /// <summary>
    /// Sets the outermost build aside between two frames of a build made over several: what it made so far stays
    /// asleep, and whatever the frames between make wakes as it always does. <see cref="ResumeConstruction"/> takes
    /// it up again.
    /// </summary>
    internal static GameObject[] SuspendConstruction()
    {
        if (S.constructionDepth != 1) throw new InvalidOperationException("only the outermost construction can wait for a later frame");
        var built = S.constructed.ToArray();
        S.constructed.Clear();
        S.constructionDepth = 0;
        return built;
    }

    /// <summary>
    /// Ends the outermost build as <see cref="EndConstruction"/> does, its objects woken in their order a share of
    /// frames at a time (at least one a call): true once the last is awake, else <see cref="ContinueWaking"/> goes on
    /// in a later frame. Until then no start runs, so every object of the build is awake before any of them starts.
    /// </summary>
    internal static bool EndConstructionInShares(double shareMs)
    {
        if (S.constructionDepth != 1) throw new InvalidOperationException("only the outermost construction can wake over frames");
        S.constructionDepth = 0;
        S.waking = S.constructed.ToArray();
        S.wakingAt = 0;
        S.constructed.Clear();
        foreach (var go in S.waking) go.awaitingWake = false;
        return ContinueWaking(shareMs);
    }

    internal static bool ContinueWaking(double shareMs)
    {
        if (S.waking is not { } waking) return true;
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        // The walk of ActivateHierarchy, object by object, with where it stands kept between frames: the same
        // objects wake in the same order as in one frame.
        var path = S.wakingPath;
        while (true)
        {
            if (path.Count == 0)
            {
                if (S.wakingAt >= waking.Length) break;
                var next = waking[S.wakingAt++];
                if (!next.destroyed && next.activeInHierarchy) path.Add((next, -1));
                continue;
            }
            var (go, child) = path[^1];
            if (child < 0)
            {
                if (ActivateComponents(go)) path[^1] = (go, 0);
                else path.RemoveAt(path.Count - 1);
                if (System.Diagnostics.Stopwatch.GetElapsedTime(since).TotalMilliseconds >= shareMs) return false;
                continue;
            }
            var children = go.transform.ChildList;
            if (child >= children.Count)
            {
                path.RemoveAt(path.Count - 1);
                continue;
            }
            path[^1] = (go, child + 1);
            var below = children[child].gameObject;
            if (below.activeSelf && go.activeInHierarchy) path.Add((below, -1));
        }
        S.waking = null;
        return true;
    }

    /// <summary>A waking that failed is over: what it had not reached stays asleep, as in one frame, and starts go on.</summary>
    internal static void StopWaking()
    {
        S.waking = null;
        S.wakingPath.Clear();
    }

    internal static void ResumeConstruction(GameObject[] built)
    {
        S.constructionDepth++;
        S.constructed.InsertRange(0, built);
    }

    internal static void NoteConstructed(GameObject go)
    {
        if (go.awaitingWake) return;
        go.awaitingWake = true;
        S.constructed.Add(go);
    }

    internal readonly struct ConstructionScope : IDisposable
    {
        public void Dispose() => EndConstruction();
    }

    // ---- activation --------------------------------------------------------------------------------------

    internal static void ComponentAdded(Component c)
    {
        if (InConstruction)
        {
            // An object that existed before the build (a kept-alive object, an existing parent) is not on the
            // build's list; note it so that what was added to it wakes with the rest.
            NoteConstructed(c.gameObject);
            return;
        }
        if (c.gameObject.activeInHierarchy) Awaken(c);
    }

    internal static void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive) ActivateHierarchy(go);
        else DeactivateHierarchy(go);
    }

    private static void ActivateHierarchy(GameObject go)
    {
        if (!ActivateComponents(go)) return;
        var children = go.transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelf && go.activeInHierarchy) ActivateHierarchy(child);
        }
    }

    /// <summary>Wakes or enables the object's own components; false if it went inactive or was destroyed meanwhile.</summary>
    private static bool ActivateComponents(GameObject go)
    {
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (!go.activeInHierarchy || go.destroyed) return false;
            var c = comps[i];
            if (c.destroyed) continue;
            if (!c.awakened)
            {
                // Parts still being put together wake up when their construction scope ends.
                if (!InConstruction) Awaken(c);
            }
            else if (c is not Behaviour b || b.enabled) EnableComponent(c);
        }
        return true;
    }

    private static void DeactivateHierarchy(GameObject go)
    {
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++) DisableComponent(comps[i]);
        go.wentInactive?.Invoke(go);
        // A child switched off by a component of this object while it was being switched off still has
        // live components; every descendant is visited, and the ones already off are left as they are.
        var children = go.transform.ChildList;
        for (var i = 0; i < children.Count; i++) DeactivateHierarchy(children[i].gameObject);
    }

    private static void Awaken(Component c)
    {
        if (c.awakened) return;
        c.awakened = true;
        c.EngineAwake();
        if (c is MonoBehaviour mb) Guard(mb, static m => m.CallAwake());
        if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        if (c is not Behaviour b || b.enabled) EnableComponent(c);
    }

    internal static void EnableComponent(Component c)
    {
        if (c.enabledInWorld || c.destroyed) return;
        c.enabledInWorld = true;
        c.EngineEnable();
        if (c.script is not { } mb) return;
        var cb = mb.callbacks;
        if (cb.update) S.updaters.Add(mb);
        if (cb.fixedUpdate) S.fixedUpdaters.Add(mb);
        if (cb.lateUpdate) S.lateUpdaters.Add(mb);
        if (!mb.started) S.pendingStart.Add(mb);
        Guard(mb, static m => m.CallOnEnable());
    }

    internal static void DisableComponent(Component c)
    {
        if (!c.enabledInWorld) return;
        c.enabledInWorld = false;
        c.EngineDisable();
        if (c.script is not { } mb) return;
        var cb = mb.callbacks;
        if (cb.update) S.updaters.Remove(mb);
        if (cb.fixedUpdate) S.fixedUpdaters.Remove(mb);
        if (cb.lateUpdate) S.lateUpdaters.Remove(mb);
        InvokeScheduler.Cancel(mb, null);
        mb.StopAllCoroutines();
        Guard(mb, static m => m.CallOnDisable());
    }

    // ---- frame callbacks ---------------------------------------------------------------------------------

    // A frame's share of a large scene's first starts: they run in their order over as many frames as they take.
    private const double StartShareMs = 3;

    /// <summary>
    /// The starts now waiting (a large scene's, just woken) may take several frames, a frame's share each. Nothing
    /// started among them gets a frame callback before the last of them has run, so they still start together as
    /// far as any of them can tell.
    /// </summary>
    internal static void SpreadPendingStarts()
    {
        if (FrameBudget.spreadInRealTime && S.pendingStart.Count > 0) S.startsSpread = true;
    }

    internal static void RunPendingStarts()
    {
        // A build still waking over frames starts nothing: each of its objects is awake before any of them starts.
        if (S.waking != null) return;
        var spread = S.startsSpread;
        if (spread && S.startsFrame != Time.frameCount)
        {
            S.startsFrame = Time.frameCount;
            S.startsFrameSince = System.Diagnostics.Stopwatch.GetTimestamp();
            S.startedThisFrame = false;
        }
        var guard = 0;
        while (S.pendingStart.Count > 0 && guard++ < 64)
        {
            var n = Snapshot(S.pendingStart);
            S.pendingStart.Clear();
            for (var i = 0; i < n; i++)
            {
                // At least one start a frame, however late the frame reaches them, so the spread always ends.
                if (spread && S.startedThisFrame && System.Diagnostics.Stopwatch.GetElapsedTime(S.startsFrameSince).TotalMilliseconds >= StartShareMs)
                {
                    // The rest keep their place, ahead of what the starts of this frame made.
                    S.pendingStart.InsertRange(0, new ArraySegment<MonoBehaviour>(S.iterationBuffer, i, n - i));
                    Array.Clear(S.iterationBuffer, i, n - i);
                    return;
                }
                var mb = S.iterationBuffer[i];
                S.iterationBuffer[i] = null!;
                if (mb.started || !mb.enabledInWorld || mb.destroyed) continue;
                mb.started = true;
                if (spread)
                {
                    S.startedThisFrame = true;
                    mb.heldForStarts = true;
                    S.heldForStarts.Add(mb);
                }
                Guard(mb, static m => m.CallStart());
            }
        }
        if (!spread || S.pendingStart.Count > 0) return;
        S.startsSpread = false;
        foreach (var mb in S.heldForStarts) mb.heldForStarts = false;
        S.heldForStarts.Clear();
    }

    internal static void RunFixedUpdate() => Run(S.fixedUpdaters, 1);
    internal static void RunUpdate() => Run(S.updaters, 2);
    internal static void RunLateUpdate() => Run(S.lateUpdaters, 3);

    private static void Run(BehaviourList list, int which)
    {
        var items = list.BeginRun(out var n);
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (i + CacheAhead.Steps < n) CacheAhead.Fetch(items[i + CacheAhead.Steps]);
                var mb = items[i];
                if (mb is null || !mb.enabledInWorld || !mb.started || mb.destroyed || mb.heldForStarts) continue;
                try
                {
                    switch (which)
                    {
                        case 1: mb.CallFixedUpdate(); break;
                        case 2: mb.CallUpdate(); break;
                        default: mb.CallLateUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            list.EndRun();
        }
    }

    private static int Snapshot(List<MonoBehaviour> list)
    {
        var n = list.Count;
        if (S.iterationBuffer.Length < n) S.iterationBuffer = new MonoBehaviour[Math.Max(n, S.iterationBuffer.Length * 2)];
        list.CopyTo(S.iterationBuffer);
        return n;
    }

    /// <summary>Raises a host event (focus, pause, quit) on every live behaviour of an active object.</summary>
    internal static void Broadcast(Action<MonoBehaviour> call)
    {
        foreach (var go in objects.ToArray())
        {
            if (go.destroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.components.ToArray())
                if (c is MonoBehaviour mb && mb.enabledInWorld && !mb.destroyed) Guard(mb, call);
        }
    }

    internal static void Guard(MonoBehaviour mb, Action<MonoBehaviour> call)
    {
        try { call(mb); }
        catch (Exception e) { Debug.LogException(e); }
    }

    // ---- destruction -------------------------------------------------------------------------------------

    internal static void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Time.time + delay));
            return;
        }
        if (obj.destroyPending) return;
        obj.destroyPending = true;
        S.destroyQueue.Add(obj);
    }

    internal static void ProcessDestroyQueue()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].time > Time.time) continue;
            var obj = delayedDestroys[i].obj;
            delayedDestroys.RemoveAt(i);
            ScheduleDestroy(obj, 0f);
        }
        var rounds = 0;
        while (S.destroyQueue.Count > 0 && rounds++ < 16)
        {
            var batch = S.destroyQueue.ToArray();
            S.destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        if (S.anyDestroyed)
        {
            S.anyDestroyed = false;
            objects.RemoveAll(static g => g.destroyed);
        }
    }

    internal static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                Debug.LogError($"Destroying the transform of '{t.name}' is not permitted; destroy the game object instead");
                t.destroyPending = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private static void DestroyGameObject(GameObject go)
    {
        if (go.destroyed) return;
        MarkTearingDown(go);
        if (go.activeInHierarchy) DeactivateHierarchy(go);
        var parent = go.transform.parent;
        if (parent != null) parent.RemoveChild(go.transform);
        else go.ownerScene?.RemoveRoot(go);
        DestroyTree(go);
    }

    private static void MarkTearingDown(GameObject go)
    {
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++) comps[i].tearingDown = true;
        var children = go.transform.ChildList;
        for (var i = 0; i < children.Count; i++) MarkTearingDown(children[i].gameObject);
    }

    private static void DestroyTree(GameObject go)
    {
        foreach (var child in go.transform.ChildList.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed) continue;
            if (c.awakened && c is MonoBehaviour mb) Guard(mb, static m => m.CallOnDestroy());
            c.EngineDestroy();
            c.destroyed = true;
        }
        go.destroyed = true;
        structureVersion++;
        S.anyDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        c.tearingDown = true;
        DisableComponent(c);
        if (c.awakened && c is MonoBehaviour mb) Guard(mb, static m => m.CallOnDestroy());
        c.EngineDestroy();
        c.destroyed = true;
        var owner = c.gameObject;
        owner.components.Remove(c);
        owner.ComponentsChanged();
    }

    /// <summary>
    /// Quit: every live object, in every scene including the persistent one, hears OnDisable and OnDestroy.
    /// Objects made by those callbacks are torn down too, a few rounds deep.
    /// </summary>
    internal static void DestroyAll()
    {
        for (var round = 0; round < 4 && objects.Count > 0; round++)
        {
            foreach (var go in objects.ToArray())
                if (!go.destroyed && go.transform.parent == null) DestroyGameObject(go);
            objects.RemoveAll(static g => g.destroyed);
        }
        S.destroyQueue.Clear();
        delayedDestroys.Clear();
    }

    /// <summary>Destroys every object of a scene at once (scene unload).</summary>
    internal static void DestroyScene(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) DestroyGameObject(root);
        objects.RemoveAll(static g => g.destroyed);
    }
}
