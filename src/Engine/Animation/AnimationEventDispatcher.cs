using System.Reflection;

namespace Ziradodu.Engine;

/// <summary>Finds and calls the method an animation event names, on every behaviour of the animator's object.</summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), MethodInfo?> cache = new();
    private static readonly HashSet<string> reportedMissing = new();

    internal static void Reset() => reportedMissing.Clear();

    internal static void Dispatch(Animator animator, AnimationClip clip, AnimationEvent evt)
    {
        var go = animator.gameObject;
        var comps = go.components;
        var received = false;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not MonoBehaviour mb || mb.destroyed || !mb.awakened) continue;
            var method = Find(mb.GetType(), evt.functionName);
            if (method == null) continue;
            received = true;
            try
            {
                method.Invoke(mb, Arguments(method, evt));
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e);
            }
            if (!animator.enabledInWorld || go.destroyed) return;
        }
        if (!received && reportedMissing.Add(clip.name + "/" + evt.functionName))
            Debug.LogWarning($"Animation event '{evt.functionName}' of clip '{clip.name}' on '{go.name}' has no receiver");
    }

    private static MethodInfo? Find(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var found)) return found;
        found = null;
        for (var t = type; t != null && found == null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && IsSupported(ps[0].ParameterType)))
                {
                    found = m;
                    if (ps.Length == 0) break;
                }
            }
        }
        cache[(type, name)] = found;
        return found;
    }

    private static bool IsSupported(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(string) || t == typeof(AnimationEvent);

    private static object?[]? Arguments(MethodInfo method, AnimationEvent evt)
    {
        var ps = method.GetParameters();
        if (ps.Length == 0) return null;
        var t = ps[0].ParameterType;
        if (t == typeof(int)) return new object?[] { evt.intParameter };
        if (t == typeof(float)) return new object?[] { evt.floatParameter };
        if (t == typeof(string)) return new object?[] { evt.stringParameter };
        return new object?[] { evt };
    }
}
