namespace Ziradodu.Engine;

/// <summary>
/// What a behaviour's <see cref="MonoBehaviour.Listen"/> call subscribed, recorded as the static events' add
/// accessors run, so the same handlers come off again without a second, mirrored list.
/// </summary>
internal static class Listening
{
    [ThreadStatic]
    [ProcessWide("the subscriptions being recorded on this thread, during one Listen call only")]
    private static List<Action>? recording;

    // Every += on a world's event passes here; the undo is made in a method of its own, as a closure over this
    // method's parameters would be allocated on entry, for subscriptions outside any Listen call too.
    internal static void Record<T>(WorldEvent<T> evt, T handler) where T : Delegate
    {
        if (recording is { } undo) undo.Add(UndoOf(evt, handler));
    }

    private static Action UndoOf<T>(WorldEvent<T> evt, T handler) where T : Delegate => () => evt.Remove(handler);

    /// <summary>Adds <paramref name="undo"/> to what the running Listen call undoes; nothing outside one.</summary>
    internal static void Record(Action undo) => recording?.Add(undo);

    /// <summary>Stops recording until <see cref="Resume"/>, returning what was being recorded.</summary>
    internal static List<Action>? Suspend()
    {
        var outer = recording;
        recording = null;
        return outer;
    }

    internal static void Resume(List<Action>? outer) => recording = outer;

    /// <summary>Runs <paramref name="subscribe"/> and returns what undoes every subscription it made.</summary>
    internal static List<Action> Run(Action subscribe)
    {
        var undo = new List<Action>();
        var outer = recording;
        recording = undo;
        try { subscribe(); }
        finally { recording = outer; }
        return undo;
    }
}
