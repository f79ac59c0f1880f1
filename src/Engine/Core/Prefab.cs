using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A named recipe for an object: a factory that builds the hierarchy and its components, plus a default transform.
/// Everything the factory creates wakes up together once it returns, so Awake sees the fields the factory set.
/// </summary>
[ProcessWide("a recipe for objects: made once, never changed, used by every world")]
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build, Vector3? position = null, float rotation = 0f, Vector3? scale = null)
    {
        this.name = name;
        this.build = build;
        defaultPosition = position ?? Vector3.Zero;
        defaultRotation = rotation;
        defaultScale = scale ?? Vector3.One;
    }

    public string name { get; }
    public Vector3 defaultPosition { get; }
    public float defaultRotation { get; }
    public Vector3 defaultScale { get; }

    internal GameObject Instantiate(Vector3? position, float? rotation, Transform? parent, bool worldSpace)
    {
        Async.MainThreadContext.AssertMainThread("instantiating a prefab");
        GameObject go;
        using (World.BeginConstruction())
        {
            go = build();
            go.sourcePrefab = this;
            var t = go.transform;
            t.localScale = defaultScale;
            if (parent != null) t.SetParent(parent, false);
            if (position.HasValue && worldSpace) t.position = position.Value;
            else t.localPosition = position ?? defaultPosition;
            if (rotation.HasValue && worldSpace) t.rotation = rotation.Value;
            else t.localRotation = rotation ?? defaultRotation;
        }
        return go;
    }

    public override string ToString() => $"prefab {name}";
}
