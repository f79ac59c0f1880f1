using System.Collections.Concurrent;
using System.Reflection;

namespace Ziradodu.Engine;

/// <summary>
/// Invoke and InvokeRepeating. A call is looked up by name on the behaviour's own class first, so the most
/// derived override runs. Timers count game time and are dropped when their behaviour is disabled.
/// </summary>
internal static class InvokeScheduler
{
    private sealed class Entry
    {
        public MonoBehaviour owner = null!;
        public string name = string.Empty;
        public MethodInfo method = null!;
        public float due;
        public float period;
        public bool cancelled;
    }

    private static readonly List<Entry> entries = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    private static Entry[] buffer = new Entry[64];

    internal static void Reset() => entries.Clear();

    internal static void Schedule(MonoBehaviour owner, string methodName, float delay, float period)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method == null)
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        if (!owner.isActiveAndEnabled) return;
        entries.Add(new Entry { owner = owner, name = methodName, method = method, due = Time.time + Math.Max(0f, delay), period = period });
    }

    internal static void Cancel(MonoBehaviour owner, string? methodName)
    {
        foreach (var e in entries)
            if (e.owner == owner && (methodName == null || e.name == methodName)) e.cancelled = true;
        entries.RemoveAll(static e => e.cancelled);
    }

    internal static bool IsInvoking(MonoBehaviour owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.owner == owner && (methodName == null || e.name == methodName)) return true;
        return false;
    }

    internal static void Tick()
    {
        var n = entries.Count;
        if (n == 0) return;
        if (buffer.Length < n) buffer = new Entry[Math.Max(n, buffer.Length * 2)];
        entries.CopyTo(buffer);
        var now = Time.time;
        var anyDone = false;
        for (var i = 0; i < n; i++)
        {
            var e = buffer[i];
            buffer[i] = null!;
            // A repeating timer that fell behind catches up a few calls per frame at most.
            for (var guard = 0; guard < 8 && !e.cancelled && e.due <= now; guard++)
            {
                if (!e.owner.isActiveAndEnabled) { e.cancelled = true; break; }
                if (e.period > 0f) e.due += e.period;
                else e.cancelled = true;
                try { e.method.Invoke(e.owner, null); }
                catch (TargetInvocationException ex) { Debug.LogException(ex.InnerException ?? ex); }
            }
            anyDone |= e.cancelled;
        }
        if (anyDone) entries.RemoveAll(static e => e.cancelled);
    }

    private static MethodInfo? FindMethod(Type type, string name) =>
        methods.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t != null && t != typeof(MonoBehaviour); t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null) return m;
            }
            return null;
        });
}
