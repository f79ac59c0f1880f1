using System.Collections.Concurrent;
using System.Reflection;

namespace Ziradodu.Engine;

/// <summary>Which frame callbacks a behaviour type overrides, found once per type so empty ones cost nothing each frame.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> cache = new();

    public readonly bool update;
    public readonly bool fixedUpdate;
    public readonly bool lateUpdate;

    private BehaviourCallbacks(Type type)
    {
        update = Overrides(type, "Update");
        fixedUpdate = Overrides(type, "FixedUpdate");
        lateUpdate = Overrides(type, "LateUpdate");
    }

    public static BehaviourCallbacks For(Type type) => cache.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(MonoBehaviour);
    }
}
