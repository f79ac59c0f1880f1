using Ziradodu.Engine.Async;

namespace Ziradodu.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.
/// Components are found by class or by interface; the first match in the order they were added wins.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    // Bumped whenever a component joins, leaves or is replaced, so what is read off the list can be kept until then.
    internal int componentsVersion;
    private int contactHearing, contactHearingVersion = -1;
    private Transform transformComponent;
    private bool activeSelfFlag = true;
    internal Scene? ownerScene;
    internal Prefab? sourcePrefab;
    internal bool awaitingWake;

    public GameObject(string name = "GameObject")
    {
        MainThreadContext.AssertMainThread("creating a game object");
        this.name = name;
        transformComponent = new Transform();
        transformComponent.Attach(this);
        components.Add(transformComponent);
        World.Register(this);
        if (World.InConstruction) World.NoteConstructed(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public Transform transform => transformComponent;

    public string tag { get; set; } = "Untagged";

    private int layerValue;

    public int layer
    {
        get => layerValue;
        set
        {
            if (layerValue == value) return;
            layerValue = value;
            Physics2D.NoteKindsChanged();
        }
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// Told when this object stops being active in the hierarchy, switched off itself, by a parent or by its
    /// destruction, after its components were disabled. A pool hears its copies come back this way instead of
    /// looking through them all for a free one. It may also be told of an object that was off already.
    /// </summary>
    public Action<GameObject>? wentInactive;

    public bool activeInHierarchy
    {
        get
        {
            if (!activeSelfFlag) return false;
            // Each parent's switch as its transform keeps it: asked all through a fight, and the walk then reads
            // no object but the transforms.
            for (var p = transformComponent.parent; p != null; p = p.parent)
                if (!p.ownerActiveSelf) return false;
            return true;
        }
    }

    /// <summary>The scene of the root of this object's hierarchy.</summary>
    public Scene scene => transformComponent.root.gameObject.ownerScene ?? SceneManager.GetActiveScene();

    /// <summary>The prefab this object was built from, if any.</summary>
    public Prefab? prefab => sourcePrefab;

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed) return;
        var wasActive = activeInHierarchy;
        activeSelfFlag = value;
        transformComponent.ownerActiveSelf = value;
        var nowActive = activeInHierarchy;
        if (wasActive != nowActive) World.HierarchyActiveChanged(this, nowActive);
    }

    internal void ComponentsChanged()
    {
        componentsVersion++;
        World.structureVersion++;
        // Parts a canvas has read may be what its layout depends on; objects no canvas ever read count for nothing.
        if (transformComponent.uiPartsKnown) LayoutInputs.Touch();
        transformComponent.uiPartsKnown = false;
    }

    /// <summary>Which trigger callbacks (bit 0 enter, 1 stay, 2 exit) some script here overrides; kept until the components change.</summary>
    internal int ContactHearing()
    {
        if (contactHearingVersion != componentsVersion)
        {
            var bits = 0;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].script is not { } mb) continue;
                var cb = mb.callbacks;
                bits |= (cb.triggerEnter ? 1 : 0) | (cb.triggerStay ? 2 : 0) | (cb.triggerExit ? 4 : 0);
            }
            contactHearing = bits;
            contactHearingVersion = componentsVersion;
        }
        return contactHearing;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        return AddComponentInstance((Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException($"cannot create {type.Name}")));
    }

    private Component AddComponentInstance(Component component)
    {
        if (destroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed '{name}'");
        if (component is Transform replacement)
        {
            // A specialised transform (a UI rect) takes the place of the plain one, keeping its place in the tree.
            transformComponent.ReplaceWith(replacement);
            components[0] = replacement;
            transformComponent = replacement;
            foreach (var c in components) c.TransformReplaced(replacement);
            ComponentsChanged();
            return replacement;
        }
        component.Attach(this);
        components.Add(component);
        ComponentsChanged();
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T match && !list[i].destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.destroyed) results.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = transformComponent;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, list, includeInactive);
        return list.ToArray();
    }

    private static void CollectInChildren<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        go.GetComponents(list);
        var t = go.transformComponent;
        for (var i = 0; i < t.childCount; i++) CollectInChildren(t.GetChild(i).gameObject, list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transformComponent; t != null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first live, active object with this name (searches every loaded scene).</summary>
    public static GameObject? Find(string name)
    {
        foreach (var go in World.objects)
            if (!go.destroyed && go.activeInHierarchy && go.name == name) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        // The tag first: most objects have another, and whether one is active walks up its parents.
        foreach (var go in World.objects)
            if (go.CompareTag(tag) && !go.destroyed && go.activeInHierarchy) return go;
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in World.objects)
            if (go.CompareTag(tag) && !go.destroyed && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }
}
