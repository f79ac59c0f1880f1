/*
 * Collects tweens and callbacks with their start times, then drives them from its own progress.
 * The building methods stretch length and copy it to duration, so the two stay equal. While
 * playing, Apply turns progress into a position on the timeline, and Seek moves the child tweens
 * there before it fires the callbacks now due.
 */
namespace Ziradodu.Engine;

/// <summary>
/// Tweens and callbacks on one timeline. A tween put in a sequence is run by it, not on its own.
/// A sequence plays once; loops on a sequence are not supported.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween tween, float at)> items = new();
    private readonly List<(Action callback, float at)> callbacks = new();
    private bool[] fired = Array.Empty<bool>();
    /// <summary>
    /// Only Append moves this, so a Join after AppendInterval still starts with the last appended
    /// tween, not after the gap.
    /// </summary>
    private float lastAppendAt;
    private float length;

    internal Sequence() : base(0f)
    {
        // Progress has to match elapsed time for children to keep pace: under OutQuad, the middle
        // of a 4 second sequence would seek to 3 seconds.
        ease = Ease.Linear;
    }

    public Sequence Append(Tween t) => Insert(length, t, append: true);

    /// <summary>Plays <paramref name="t"/> together with the last appended tween.</summary>
    public Sequence Join(Tween t) => Insert(lastAppendAt, t, append: false);

    public Sequence Insert(float atPosition, Tween t) => Insert(atPosition, t, append: false);

    public Sequence AppendInterval(float interval)
    {
        length += Math.Max(0f, interval);
        duration = length;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        callbacks.Add((callback, Math.Max(0f, atPosition)));
        fired = new bool[callbacks.Count];
        length = Math.Max(length, atPosition);
        duration = length;
        return this;
    }

    private Sequence Insert(float at, Tween t, bool append)
    {
        ArgumentNullException.ThrowIfNull(t);
        if (t == this || t.parent != null) throw new ArgumentException("a tween can be in one sequence only", nameof(t));
        // An endless child would have no end to place later items after, so it plays once; this
        // must precede the FullDuration read.
        if (t.loops < 0) t.loops = 1;
        t.parent = this;
        at = Math.Max(0f, at);
        items.Add((t, at));
        if (append) lastAppendAt = at;
        // Overlaps do not add up: a 2 second tween inserted at 1 leaves a 5 second sequence at 5.
        length = Math.Max(length, at + t.FullDuration);
        duration = length;
        return this;
    }

    internal override void Startup() { }

    internal override void Apply(float eased, int offsetLoops) => Seek(eased * length);

    private void Seek(float local)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (t, at) = items[i];
            if (local >= at && t.IsActive()) t.Goto(local - at);
            // Moving a child can end this sequence, so the rest is left untouched once it is
            // inactive.
            if (!IsActive()) return;
        }
        for (var i = 0; i < callbacks.Count; i++)
        {
            // Each callback fires once, on the first seek that reaches its time.
            if (fired[i] || callbacks[i].at > local) continue;
            fired[i] = true;
            try { callbacks[i].callback(); }
            catch (Exception e) { Debug.LogException(e); }
            if (!IsActive()) return;
        }
    }

    internal override void Finish()
    {
        if (loops != 1) loops = 1;
        base.Finish();
    }

    internal override void OnDeactivate()
    {
        // Children end with their sequence, including those whose start was not reached.
        foreach (var (t, _) in items)
            if (t.IsActive()) t.Deactivate();
    }
}
