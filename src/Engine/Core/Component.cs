using System.Runtime.CompilerServices;

namespace Ziradodu.Engine;

/// <summary>A part of a <see cref="GameObject"/>. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    // Read on every step of every frame loop: the throw lives elsewhere so this stays small enough to inline.
    public GameObject gameObject
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => owner ?? NotAttached();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    // Set once by a script's constructor, so loops over components find scripts without a type test.
    internal MonoBehaviour? script;

    // The object's transform, kept here: drawing and moving a crowd reads it for every part every frame, and going
    // through the object first costs a read of one more object each time. Set on attach and when the object's
    // transform is replaced.
    private Transform? ownerTransform;

    public virtual Transform transform => ownerTransform ?? gameObject.transform;

    /// <summary>The transform kept here, without the look through the object (null before attaching).</summary>
    internal Transform? keptTransform => ownerTransform;

    internal void TransformReplaced(Transform replacement) => ownerTransform = replacement;

    internal bool awakened;
    // True between the engine's enable and disable steps for this component.
    internal bool enabledInWorld;
    // Set once its destruction has begun: OnDisable and OnDestroy still run, but nothing new may start on it.
    internal bool tearingDown;

    internal void Attach(GameObject go)
    {
        owner = go;
        ownerTransform = go.transform;
    }

    // For checks that must not throw on a part not yet on an object.
    internal GameObject? ownerOrNull => owner;

    public override string name
    {
        get => owner?.name ?? string.Empty;
        set { if (owner != null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Engine-side hook for components that need to know when they become active (colliders, renderers).</summary>
    internal virtual void EngineAwake() { }
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }
}
