namespace Ziradodu.Engine;

/// <summary>
/// Callbacks in the order they were added. Raising walks a snapshot, so listeners added or removed during a raise
/// take effect from the next one; the snapshot is rebuilt only after a change.
/// </summary>
public abstract class ListenerList<TCallback> where TCallback : Delegate
{
    private readonly List<TCallback> listeners = new();
    private TCallback[] snapshot = Array.Empty<TCallback>();
    private bool dirty;

    public int listenerCount => listeners.Count;

    public void AddListener(TCallback call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
        dirty = true;
    }

    public void RemoveListener(TCallback call)
    {
        if (listeners.Remove(call)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    protected TCallback[] Current()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}
