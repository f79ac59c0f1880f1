namespace Ziradodu.Engine;

public abstract partial class MonoBehaviour
{
    // By the key each Listen call names: the same key listened with again first lets go of what it subscribed the
    // last time.
    private Dictionary<ListenKey, List<Action>>? listening;

    /// <summary>
    /// Runs <paramref name="subscribe"/>, whose <c>+=</c> on static events are each undone when this behaviour is
    /// destroyed or <see cref="StopListening(ListenKey)"/> is called with <paramref name="key"/>. A second call with
    /// the same key first undoes what the first one subscribed, so a handler is never doubled.
    /// </summary>
    protected void Listen(ListenKey key, Action subscribe)
    {
        ArgumentNullException.ThrowIfNull(key);
        listening ??= new Dictionary<ListenKey, List<Action>>();
        if (listening.Remove(key, out var previous)) Undo(previous);
        listening[key] = Listening.Run(subscribe);
    }

    /// <summary>
    /// Adds <paramref name="handler"/> once to a delegate that is set rather than subscribed to (a hook, a control's
    /// callback), read and written through <paramref name="read"/> and <paramref name="write"/>. Inside
    /// <see cref="Listen"/> it comes off again with that call's subscriptions, as a static event's handler does.
    /// </summary>
    protected static void Hook<T>(Func<T?> read, Action<T?> write, T handler) where T : Delegate
    {
        write((T?)Delegate.Combine(Delegate.Remove(read(), handler), handler));
        Listening.Record(() => write((T?)Delegate.Remove(read(), handler)));
    }

    /// <summary>Undoes what the Listen call with <paramref name="key"/> subscribed, before this behaviour is destroyed.</summary>
    protected void StopListening(ListenKey key)
    {
        if (listening != null && listening.Remove(key, out var previous)) Undo(previous);
    }

    private void StopListening()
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
