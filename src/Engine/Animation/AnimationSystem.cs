/*
 * Holds the current world's list of animators, which they join in EngineEnable and leave in
 * EngineDisable or EngineDestroy, and advances a snapshot of that list on each Tick.
 */
namespace Ziradodu.Engine;

/// <summary>Advances animators after Update and the routines, before LateUpdate.</summary>
internal static partial class AnimationSystem
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Animator> animators = new();
        internal Animator[] buffer = new Animator[64];
    }

    private static State S => EngineState.current.animation;


    internal static void Tick(float deltaTime)
    {
        var n = S.animators.Count;
        if (S.buffer.Length < n) S.buffer = new Animator[Math.Max(n, S.buffer.Length * 2)];
        // Animation events raised inside Advance may add or remove animators; one added meanwhile
        // waits for the next tick.
        S.animators.CopyTo(S.buffer);
        for (var i = 0; i < n; i++)
        {
            if (i + CacheAhead.Steps < n) CacheAhead.Fetch(S.buffer[i + CacheAhead.Steps]);
            var a = S.buffer[i];
            // Emptied so the buffer does not keep a removed animator alive.
            S.buffer[i] = null!;
            // An earlier animator's event may have switched this one off since the copy.
            if (!a.enabledInWorld || a.destroyed) continue;
            try
            {
                a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    internal static void Add(Animator a)
    {
        // A duplicate entry would advance the animator twice per tick.
        if (!S.animators.Contains(a)) S.animators.Add(a);
    }

    internal static void Remove(Animator a) => S.animators.Remove(a);
}
