using System.Collections.Concurrent;
using System.Reflection;

namespace Ziradodu.Engine;

/// <summary>Which frame callbacks a behaviour type overrides, found once per type so empty ones cost nothing each frame.</summary>
internal sealed class BehaviourCallbacks
{
    // Safe to fill from worlds side by side; each world finding its types again would redo the reflection.
    [ProcessWide("which callbacks a type has is a fact of the type, the same in every world")]
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> cache = new();

    public readonly bool update;
    public readonly bool fixedUpdate;
    public readonly bool lateUpdate;
    public readonly bool triggerEnter;
    public readonly bool triggerStay;
    public readonly bool triggerExit;

    private BehaviourCallbacks(Type type)
    {
        update = Overrides(type, "Update");
        fixedUpdate = Overrides(type, "FixedUpdate");
        lateUpdate = Overrides(type, "LateUpdate");
        triggerEnter = Overrides(type, "OnTriggerEnter2D", typeof(Collider2D));
        triggerStay = Overrides(type, "OnTriggerStay2D", typeof(Collider2D));
        triggerExit = Overrides(type, "OnTriggerExit2D", typeof(Collider2D));
    }

    public static BehaviourCallbacks For(Type type) => cache.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return method != null && method.DeclaringType != typeof(MonoBehaviour);
    }
}
