using System.Collections.Concurrent;
using System.Reflection;

namespace Ziradodu.Engine;

/// <summary>
/// Invoke and InvokeRepeating. A call is looked up by name on the behaviour's own class first, so the most
/// derived override runs. Timers count game time and are dropped when their behaviour is disabled.
/// Ended entries are kept for the next Invoke, so a unit that invokes on every attack allocates nothing. Each
/// behaviour chains its own live timers, so a cancel or a look-up walks those alone; a cancelled timer leaves the
/// world's list at the next tick, which walks that list anyway, so deaths in a crowded fight cost no walk of it each.
/// </summary>
internal static class InvokeScheduler
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Entry> entries = new();
        internal readonly Stack<Entry> spare = new();
        internal bool ticking;
        // Some entry of the list was cancelled since the last tick dropped them.
        internal bool anyCancelled;
    }

    private static State S => EngineState.current.invokes;

    internal sealed class Entry
    {
        public MonoBehaviour owner = null!;
        public string name = string.Empty;
        public Action<MonoBehaviour> method = null!;
        public float due;
        public float period;
        public bool cancelled;
        // The next live timer of the same owner.
        public Entry? nextOfOwner;
    }

    [ProcessWide("which method a name finds is a fact of the type, the same in every world")]
    private static readonly ConcurrentDictionary<(Type, string), Action<MonoBehaviour>?> methods = new();
    private const int SpareLimit = 1024;

    internal static void Schedule(MonoBehaviour owner, string methodName, float delay, float period)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method == null)
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        if (!owner.isActiveAndEnabled) return;
        var e = S.spare.Count > 0 ? S.spare.Pop() : new Entry();
        e.owner = owner;
        e.name = methodName;
        e.method = method;
        e.due = Time.time + Math.Max(0f, delay);
        e.period = period;
        e.cancelled = false;
        e.nextOfOwner = owner.firstInvoke;
        owner.firstInvoke = e;
        S.entries.Add(e);
    }

    internal static void Cancel(MonoBehaviour owner, string? methodName)
    {
        Entry? previous = null;
        for (var e = owner.firstInvoke; e != null;)
        {
            var next = e.nextOfOwner;
            if (methodName == null || e.name == methodName)
            {
                e.cancelled = true;
                e.nextOfOwner = null;
                if (previous == null) owner.firstInvoke = next;
                else previous.nextOfOwner = next;
                // The entry stays in the list, skipped, until the next tick drops it: a tick walks the list in place.
                S.anyCancelled = true;
            }
            else previous = e;
            e = next;
        }
    }

    internal static bool IsInvoking(MonoBehaviour owner, string? methodName)
    {
        for (var e = owner.firstInvoke; e != null; e = e.nextOfOwner)
            if (methodName == null || e.name == methodName) return true;
        return false;
    }

    /// <summary>Ends a timer the tick reached: it leaves its owner's chain now and the list after the walk.</summary>
    private static void End(Entry e)
    {
        e.cancelled = true;
        var owner = e.owner;
        if (ReferenceEquals(owner.firstInvoke, e)) owner.firstInvoke = e.nextOfOwner;
        else
            for (var p = owner.firstInvoke; p != null; p = p.nextOfOwner)
                if (ReferenceEquals(p.nextOfOwner, e))
                {
                    p.nextOfOwner = e.nextOfOwner;
                    break;
                }
        e.nextOfOwner = null;
    }

    internal static void Tick()
    {
        var list = S.entries;
        var n = list.Count;
        if (n == 0) return;
        S.anyCancelled = false;
        var now = Time.time;
        var anyDone = false;
        S.ticking = true;
        // Only the entries there when the tick began: one scheduled by an invoked method waits for the next frame.
        // Nothing leaves the list during the walk (see Cancel), so their places hold.
        try
        {
            for (var i = 0; i < n; i++)
            {
                var e = list[i];
                // A repeating timer that fell behind catches up a few calls per frame at most.
                for (var guard = 0; guard < 8 && !e.cancelled && e.due <= now; guard++)
                {
                    if (!e.owner.isActiveAndEnabled) { End(e); break; }
                    if (e.period > 0f) e.due += e.period;
                    else End(e);
                    try { e.method(e.owner); }
                    catch (Exception ex) { Debug.LogException(ex); }
                }
                anyDone |= e.cancelled;
            }
        }
        finally
        {
            S.ticking = false;
        }
        if (anyDone || S.anyCancelled) RemoveCancelled();
        S.anyCancelled = false;
    }

    /// <summary>Drops cancelled entries in place (no predicate delegate) and keeps them for reuse.</summary>
    private static void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < S.entries.Count; i++)
        {
            var e = S.entries[i];
            if (!e.cancelled)
            {
                S.entries[kept++] = e;
                continue;
            }
            Release(e);
        }
        S.entries.RemoveRange(kept, S.entries.Count - kept);
    }

    private static void Release(Entry e)
    {
        e.owner = null!;
        e.method = null!;
        e.name = string.Empty;
        if (S.spare.Count < SpareLimit) S.spare.Push(e);
    }

    /// <summary>The call for a name, bound once to a plain delegate: a due timer is then called without reflection.</summary>
    private static Action<MonoBehaviour>? FindMethod(Type type, string name) =>
        methods.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t != null && t != typeof(MonoBehaviour); t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null) return Bind(m);
            }
            return null;
        });

    private static Action<MonoBehaviour> Bind(MethodInfo method)
    {
        // A method returning a value cannot become an Action; it is still called, through reflection.
        if (method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
            return target =>
            {
                try { method.Invoke(target, null); }
                catch (TargetInvocationException ex) when (ex.InnerException != null) { System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex.InnerException); }
            };
        // Called through a delegate, not reflection's Invoke: that would compile a stub of its own on the frame.
        return typeof(InvokeScheduler).GetMethod(nameof(BindVoid), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(method.DeclaringType!).CreateDelegate<Func<MethodInfo, Action<MonoBehaviour>>>()(method);
    }

    private static Action<MonoBehaviour> BindVoid<TOwner>(MethodInfo method) where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return target => call((TOwner)(object)target);
    }
}
