/*
 * Keeps the current world's list of tweens and drives it. A tween adds itself when it is made or
 * reused, Tick advances it, and finished ones leave the list only in the sweep that ends Tick.
 * Callbacks may start or kill tweens while the list is being walked, so the kill methods only make
 * tweens inactive and leave the list's indexes alone.
 */
namespace Ziradodu.Engine;

/// <summary>Advances every running tween after LateUpdate. Tweens made during the update start on the next one.</summary>
internal static partial class TweenRunner
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Tween> tweens = new();
    }

    private static State S => EngineState.current.tweens;


    internal static int Count => S.tweens.Count;

    internal static void Add(Tween t) => S.tweens.Add(t);

    internal static void Tick(float deltaTime, float unscaledDeltaTime)
    {
        // Counted once, so tweens added by callbacks during the loop sit at index n or later and
        // wait for the next Tick.
        var n = S.tweens.Count;
        var anyDone = false;
        for (var i = 0; i < n; i++)
        {
            var t = S.tweens[i];
            // A tween with a parent is not advanced here; the sweep below takes it off the list.
            if (t.parent != null || !t.IsActive())
            {
                anyDone = true;
                continue;
            }
            if (t.TargetGone())
            {
                t.Deactivate();
                anyDone = true;
                continue;
            }
            t.Advance(t.ignoreTimeScale ? unscaledDeltaTime : deltaTime);
            if (!t.IsActive()) anyDone = true;
        }
        if (anyDone) S.tweens.RemoveAll(removeFinished);
    }

    // Cached: a method group passed to RemoveAll would make a new delegate on every call.
    private static readonly Predicate<Tween> removeFinished = static t =>
    {
        if (t.parent == null && t.IsActive()) return false;
        // Released only as it leaves the list: reuse adds the tween again, so pooling it earlier
        // could list it twice.
        if (t.recyclable && t.parent == null) t.Release();
        return true;
    };

    internal static int Kill(object target, bool complete)
    {
        var killed = 0;
        // Walked by index because callbacks raised by Kill may append tweens, which would break a
        // foreach.
        for (var i = 0; i < S.tweens.Count; i++)
        {
            var t = S.tweens[i];
            if (!t.IsActive() || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static int KillAll(bool complete)
    {
        var killed = 0;
        for (var i = 0; i < S.tweens.Count; i++)
        {
            var t = S.tweens[i];
            if (!t.IsActive() || t.parent != null) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static bool IsTweening(object target)
    {
        // A paused tween does not count, but one still waiting out its delay does.
        foreach (var t in S.tweens)
            if (t.IsActive() && t.IsPlaying() && ReferenceEquals(t.target, target)) return true;
        return false;
    }

    internal static int Playing()
    {
        var n = 0;
        foreach (var t in S.tweens)
            if (t.IsPlaying() && t.parent == null) n++;
        return n;
    }
}
