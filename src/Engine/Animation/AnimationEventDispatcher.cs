using System.Reflection;

namespace Ziradodu.Engine;

/// <summary>Finds and calls the method an animation event names, on every behaviour of the animator's object.</summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls a receiver method on a behaviour, with the event's argument unboxed.</summary>
    internal delegate void Receiver(MonoBehaviour target, AnimationEvent evt);

    /// <summary>
    /// The receivers one event found on the behaviour types it met, kept on the event: the same few types hear
    /// it all game long, and comparing a type is cheaper than hashing it with the method's name.
    /// </summary>
    internal sealed class ReceiverCache
    {
        internal readonly string name;
        internal readonly Type[] types = new Type[6];
        internal readonly Receiver?[] receivers = new Receiver?[6];
        internal int count;

        internal ReceiverCache(string name) => this.name = name;
    }

    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<(Type, string), Receiver?> cache => cacheSlot.value;
    private static readonly WorldSlot<Dictionary<(Type, string), Receiver?>> cacheSlot = new(() => new Dictionary<(Type, string), Receiver?>());
    // Keyed by the pair, not a joined string: an event nobody receives fires all game long and must not allocate.
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static HashSet<(string clip, string function)> reportedMissing => reportedMissingSlot.value;
    private static readonly WorldSlot<HashSet<(string clip, string function)>> reportedMissingSlot = new(() => new HashSet<(string clip, string function)>());

    internal static void Dispatch(Animator animator, AnimationClip clip, AnimationEvent evt)
    {
        var go = animator.gameObject;
        var comps = go.components;
        var received = false;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not MonoBehaviour mb || mb.destroyed || !mb.awakened) continue;
            var receiver = Find(evt, mb.GetType());
            if (receiver == null) continue;
            received = true;
            try
            {
                receiver(mb, evt);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            if (!animator.enabledInWorld || go.destroyed) return;
        }
        if (!received && reportedMissing.Add((clip.name, evt.functionName)))
            Debug.LogWarning($"Animation event '{evt.functionName}' of clip '{clip.name}' on '{go.name}' has no receiver");
    }

    private static Receiver? Find(AnimationEvent evt, Type type)
    {
        var name = evt.functionName;
        var known = evt.receivers;
        // A renamed event starts its list again.
        if (known == null || !ReferenceEquals(known.name, name)) evt.receivers = known = new ReceiverCache(name);
        for (var i = 0; i < known.count; i++)
            if (ReferenceEquals(known.types[i], type)) return known.receivers[i];
        var found = Find(type, name);
        if (known.count < known.types.Length)
        {
            known.types[known.count] = type;
            known.receivers[known.count] = found;
            known.count++;
        }
        return found;
    }

    /// <summary>The receiver of <paramref name="name"/> on <paramref name="type"/>, made once: every later event is a plain delegate call.</summary>
    private static Receiver? Find(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var found)) return found;
        MethodInfo? method = null;
        for (var t = type; t != null && method == null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && IsSupported(ps[0].ParameterType)))
                {
                    method = m;
                    if (ps.Length == 0) break;
                }
            }
        }
        found = method == null ? null : Bind(method);
        cache[(type, name)] = found;
        return found;
    }

    private static bool IsSupported(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(string) || t == typeof(AnimationEvent);

    private static Receiver Bind(MethodInfo method)
    {
        var ps = method.GetParameters();
        var owner = method.DeclaringType!;
        // Called through a delegate, not reflection's Invoke: that would compile a stub of its own on the frame.
        if (ps.Length == 0)
            return typeof(AnimationEventDispatcher).GetMethod(nameof(BindNone), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(owner).CreateDelegate<Func<MethodInfo, Receiver>>()(method);
        return typeof(AnimationEventDispatcher).GetMethod(nameof(BindOne), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(owner, ps[0].ParameterType).CreateDelegate<Func<MethodInfo, Receiver>>()(method);
    }

    private static Receiver BindNone<TOwner>(MethodInfo method) where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return (target, _) => call((TOwner)(object)target);
    }

    private static Receiver BindOne<TOwner, TArg>(MethodInfo method) where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner, TArg>>();
        Func<AnimationEvent, TArg> argument = typeof(TArg) == typeof(int) ? (Func<AnimationEvent, TArg>)(object)(Func<AnimationEvent, int>)(e => e.intParameter)
            : typeof(TArg) == typeof(float) ? (Func<AnimationEvent, TArg>)(object)(Func<AnimationEvent, float>)(e => e.floatParameter)
            : typeof(TArg) == typeof(string) ? (Func<AnimationEvent, TArg>)(object)(Func<AnimationEvent, string>)(e => e.stringParameter)
            : (Func<AnimationEvent, TArg>)(object)(Func<AnimationEvent, AnimationEvent>)(e => e);
        return (target, evt) => call((TOwner)(object)target, argument(evt));
    }
}
