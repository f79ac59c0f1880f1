using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>One copy of a <see cref="Pool"/> with its cache of components by exact class.</summary>
public sealed class ObjectPooled
{
    public readonly bool isUI;
    public readonly GameObject gameObject;
    public readonly Dictionary<Type, Component> components = new();

    public ObjectPooled(bool isUI, GameObject gameObject)
    {
        this.isUI = isUI;
        this.gameObject = gameObject;
    }

    /// <summary>The copy's <typeparamref name="T"/>, from the cache when it holds one.</summary>
    public T? GetComponent<T>() where T : Component
    {
        if (components.TryGetValue(typeof(T), out var cached))
        {
            if (cached is T hit && EngineObject.IsAlive(hit)) return hit;
            components.Remove(typeof(T));
        }
        var found = gameObject.GetComponent<T>();
        if (found is not null) components[typeof(T)] = found;
        return found;
    }
}
