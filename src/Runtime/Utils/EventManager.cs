using Ziradodu.Shared;
using System.Buffers;
using System.Reflection;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// Typed publish/subscribe bus for game events. Dispatch goes by the event's exact class; queued events
/// are delivered in order by the per-frame drain, optionally within a frame-time budget.
/// </summary>
public class EventManager : MonoBehaviour
{
    public bool LimitQueueProcesing;
    public float QueueProcessTime;

    private static EventManager? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<EventManager?> instanceSlot = new();

    private readonly Queue<GameEvent> eventQueue = new();
    private readonly Dictionary<Type, List<Action<GameEvent>>> listenersByType = new();
    private readonly Dictionary<ListenerKey, Action<GameEvent>> wrapperByListener = new();
    private readonly Dictionary<Action<GameEvent>, ListenerKey> onceListeners = new();

    /// <summary>A listener is the pair (receiver, method), whatever delegate type it was wrapped in.</summary>
    private readonly record struct ListenerKey(object? Target, MethodInfo Method)
    {
        public static ListenerKey Of(Delegate listener) => new(listener.Target, listener.Method);
    }

    /// <summary>The bus of the loaded scenes, found on first use and again once it has gone.</summary>
    public static EventManager? Instance
    {
        get
        {
            if (!IsAlive(instance)) instance = FindFirstObjectByType<EventManager>();
            return instance;
        }
    }

    public void AddListener<T>(EventDelegate<T> listener) where T : GameEvent => AddListenerCore(listener, once: false);

    /// <summary>As <see cref="AddListener{T}"/>, but the listener is dropped after the first event it receives.</summary>
    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : GameEvent => AddListenerCore(listener, once: true);

    private void AddListenerCore<T>(EventDelegate<T> listener, bool once) where T : GameEvent
    {
        var key = ListenerKey.Of(listener);
        // Re-adding keeps the first subscription as it was, permanent or once.
        if (wrapperByListener.ContainsKey(key)) return;

        Action<GameEvent> wrapper = e => listener((T)e);
        wrapperByListener[key] = wrapper;
        if (!listenersByType.TryGetValue(typeof(T), out var list))
        {
            list = new List<Action<GameEvent>>();
            listenersByType[typeof(T)] = list;
        }
        list.Add(wrapper);
        if (once) onceListeners[wrapper] = key;
    }

    /// <summary>Whether the listener is subscribed, to any event class.</summary>
    public bool HasListener<T>(EventDelegate<T> listener) where T : GameEvent =>
        wrapperByListener.ContainsKey(ListenerKey.Of(listener));

    public void RemoveListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        var key = ListenerKey.Of(listener);
        if (!wrapperByListener.TryGetValue(key, out var wrapper)) return;
        // Only the named class's list is searched: a listener removed under the wrong class keeps
        // receiving its own events. Callers name the class they subscribed with.
        if (listenersByType.TryGetValue(typeof(T), out var list))
        {
            list.Remove(wrapper);
            if (list.Count == 0) listenersByType.Remove(typeof(T));
        }
        wrapperByListener.Remove(key);
    }

    /// <summary>Drops every subscription; queued events stay queued.</summary>
    public void RemoveAll()
    {
        listenersByType.Clear();
        wrapperByListener.Clear();
        onceListeners.Clear();
    }

    /// <summary>Delivers the event now to the listeners of its exact class.</summary>
    public void TriggerEvent(GameEvent e)
    {
        var type = e.GetType();
        if (!listenersByType.TryGetValue(type, out var list))
        {
            Debug.LogWarning("Event: " + type.FullName + " has no listeners");
            return;
        }

        // Listeners may subscribe or unsubscribe while they run; the changes apply from the next event,
        // so the calls go to a copy. The copy comes from a shared pool to keep dispatch allocation-free.
        var count = list.Count;
        var snapshot = ArrayPool<Action<GameEvent>>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i](e);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action<GameEvent>>.Shared.Return(snapshot);
        }

        if (onceListeners.Count > 0) RemoveOnceListeners(type);
    }

    private void RemoveOnceListeners(Type type)
    {
        if (!listenersByType.TryGetValue(type, out var list)) return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var wrapper = list[i];
            if (!onceListeners.Remove(wrapper, out var key)) continue;
            list.RemoveAt(i);
            wrapperByListener.Remove(key);
        }
        if (list.Count == 0) listenersByType.Remove(type);
    }

    /// <summary>Queues the event for the next drain when its class has listeners; otherwise drops it.</summary>
    public bool QueueEvent(GameEvent e)
    {
        var type = e.GetType();
        if (listenersByType.ContainsKey(type))
        {
            eventQueue.Enqueue(e);
            return true;
        }
        Debug.LogWarning("EventManager: QueueEvent failed due to no listeners for event: " + type.FullName);
        return false;
    }

    /// <summary>Events waiting for the next drain.</summary>
    internal int QueuedCount => eventQueue.Count;

    /// <summary>
    /// The per-frame drain. With the limit on, the budget counts frame time, not dispatch time: each
    /// delivered event uses up one frame delta, so a zero delta (paused time) drains everything.
    /// </summary>
    public void DrainQueue(float deltaTime)
    {
        var elapsed = 0f;
        while (eventQueue.Count > 0)
        {
            if (LimitQueueProcesing && elapsed > QueueProcessTime) return;
            TriggerEvent(eventQueue.Dequeue());
            if (LimitQueueProcesing) elapsed += deltaTime;
        }
    }

    protected override void Update() => DrainQueue(Time.deltaTime);

    protected override void OnApplicationQuit() => ShutDown();

    /// <summary>On quit the bus forgets everything and lets go of the events it still holds.</summary>
    public void ShutDown()
    {
        RemoveAll();
        eventQueue.Clear();
        instance = SingleInstance.Release(instance, this);
    }
}
