namespace Ziradodu.Engine;

public enum FindObjectsInactive { Exclude, Include }

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
///
/// Lifetime: an object is live from creation until the end of the frame in which it was destroyed.
/// <see cref="Destroy"/> only marks it; the frame loop runs OnDisable and OnDestroy and unlinks it at the end of
/// the frame. After that <see cref="IsAlive"/> is false. The equality operators are not overloaded: compare with
/// IsAlive, never with null, when an object may have been destroyed.
/// </summary>
public abstract class EngineObject
{
    [ProcessWide("ids stay unique across worlds, so nothing of an old world can pass for a new one's")]
    private static int nextInstanceId = 1;
    private readonly int instanceId = Interlocked.Increment(ref nextInstanceId) - 1;

    internal bool destroyed;
    internal bool destroyPending;

    public virtual string name { get; set; } = string.Empty;

    public int GetInstanceID() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>False for null and for objects whose destruction has taken effect.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>Marks the object for destruction at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        Async.MainThreadContext.AssertMainThread("destroying an object");
        World.ScheduleDestroy(obj!, delay);
    }

    /// <summary>Destroys at once, running OnDisable and OnDestroy now. Meant for tools and tests.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        World.DestroyNow(obj!);
    }

    /// <summary>Moves the root of the object's hierarchy to the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        SceneManager.MoveToPersistent(go.transform.root.gameObject);
    }

    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, null, false);

    public static GameObject Instantiate(Prefab prefab, Transform? parent, bool instantiateInWorldSpace = false) =>
        prefab.Instantiate(null, null, parent, instantiateInWorldSpace);

    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, float rotation, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent, true);

    /// <summary>Copies an object that was made from a prefab by building that prefab again.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var prefab = original.sourcePrefab ?? throw new InvalidOperationException($"'{original.name}' was not made from a prefab and cannot be copied");
        return prefab.Instantiate(null, null, parent, false);
    }

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, float rotation, Transform? parent = null)
    {
        var prefab = original.sourcePrefab ?? throw new InvalidOperationException($"'{original.name}' was not made from a prefab and cannot be copied");
        return prefab.Instantiate(position, rotation, parent, true);
    }

    /// <summary>Copies the object that holds <paramref name="original"/> and returns the same component type on the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.gameObject, parent);
        return (T)(copy.GetComponent(original.GetType()) ?? throw new InvalidOperationException($"copy of '{original.name}' lacks {original.GetType().Name}"));
    }

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, float rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.gameObject, position, rotation, parent);
        return (T)(copy.GetComponent(original.GetType()) ?? throw new InvalidOperationException($"copy of '{original.name}' lacks {original.GetType().Name}"));
    }

    /// <summary>The first component of type <typeparamref name="T"/> (or a subclass) on a live object that is active in the hierarchy.</summary>
    public static T? FindFirstObjectByType<T>(FindObjectsInactive inactive = FindObjectsInactive.Exclude) where T : class
    {
        foreach (var go in World.objects)
        {
            if (go.destroyed) continue;
            if (inactive == FindObjectsInactive.Exclude && !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static T? FindAnyObjectByType<T>(FindObjectsInactive inactive = FindObjectsInactive.Exclude) where T : class =>
        FindFirstObjectByType<T>(inactive);

    public static T[] FindObjectsByType<T>(FindObjectsInactive inactive = FindObjectsInactive.Exclude) where T : class
    {
        var found = new List<T>();
        var buffer = new List<T>();
        foreach (var go in World.objects)
        {
            if (go.destroyed) continue;
            if (inactive == FindObjectsInactive.Exclude && !go.activeInHierarchy) continue;
            buffer.Clear();
            go.GetComponents(buffer);
            found.AddRange(buffer);
        }
        return found.ToArray();
    }
}
