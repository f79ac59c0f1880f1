namespace Ziradodu.Engine;

public abstract partial class MonoBehaviour
{
    // By the key each Listen call names: the same key listened with again first lets go of what it subscribed the
    // last time.
    private Dictionary<ListenKey, List<Action>>? listening;

    /// <summary>
    /// Runs <paramref name="subscribe"/>, whose <c>+=</c> on static events and whose <see cref="Hook"/> calls (hooks,
    /// control callbacks) are each undone when this behaviour is destroyed or <see cref="StopListening(ListenKey)"/>
    /// is called with <paramref name="key"/>. A second call with the same key first undoes what the first one
    /// subscribed, so a handler is never doubled.
    /// </summary>
    protected void Listen(ListenKey key, Action subscribe)
    {
        ArgumentNullException.ThrowIfNull(key);
        listening ??= new Dictionary<ListenKey, List<Action>>();
        if (listening.Remove(key, out var previous)) Undo(previous);
        listening[key] = Listening.Run(subscribe);
    }

    /// <summary>
    /// Runs <paramref name="subscribe"/> again on top of what the Listen call with <paramref name="key"/> holds, for
    /// bindings that reach controls made since: what is attached already is not added twice (see
    /// <see cref="Hook"/>), and what it adds comes off with the rest.
    /// </summary>
    protected void ListenMore(ListenKey key, Action subscribe)
    {
        ArgumentNullException.ThrowIfNull(key);
        listening ??= new Dictionary<ListenKey, List<Action>>();
        var undo = Listening.Run(subscribe);
        if (listening.TryGetValue(key, out var held)) held.AddRange(undo);
        else listening[key] = undo;
    }

    /// <summary>
    /// Adds <paramref name="handler"/> once to a delegate that is set rather than subscribed to (a hook, a control's
    /// callback), read and written through <paramref name="read"/> and <paramref name="write"/>. Inside
    /// <see cref="Listen"/> it comes off again with that call's subscriptions, as a static event's handler does.
    /// A handler already attached moves to the end, as it would if attached afresh, but is left to whoever attached
    /// it: running the same bindings again adds nothing, and undoing them never takes away a handler set outside the
    /// call (a control's own, set when it was built).
    /// </summary>
    public static void Hook<T>(Func<T?> read, Action<T?> write, T handler) where T : Delegate
    {
        var list = read();
        var without = Delegate.Remove(list, handler);
        write((T?)Delegate.Combine(without, handler));
        if (ReferenceEquals(without, list)) Listening.Record(() => write((T?)Delegate.Remove(read(), handler)));
    }

    /// <summary>
    /// Sets a hook that holds one handler at a time (a service its latest owner answers): the last one set wins.
    /// Inside <see cref="Listen"/> it is cleared again with that call's subscriptions, unless another has been set
    /// since.
    /// </summary>
    public static void SetHook<T>(Func<T?> read, Action<T?> write, T handler) where T : Delegate
    {
        write(handler);
        Listening.Record(() =>
        {
            if (Equals(read(), handler)) write(null);
        });
    }

    /// <summary>Undoes what the Listen call with <paramref name="key"/> subscribed, before this behaviour is destroyed.</summary>
    protected void StopListening(ListenKey key)
    {
        if (listening != null && listening.Remove(key, out var previous)) Undo(previous);
    }

    /// <summary>Undoes what every Listen call of this behaviour subscribed, before it is destroyed.</summary>
    protected void StopListening()
    {
        if (listening == null) return;
        foreach (var undo in listening.Values) Undo(undo);
        listening = null;
    }

    private static void Undo(List<Action> undo)
    {
        foreach (var remove in undo) remove();
    }
}
