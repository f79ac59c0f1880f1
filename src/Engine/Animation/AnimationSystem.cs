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

    private static List<Animator> animators => S.animators;
    private static Animator[] buffer { get => S.buffer; set => S.buffer = value; }

    internal static void Tick(float deltaTime)
    {
        var n = animators.Count;
        if (buffer.Length < n) buffer = new Animator[Math.Max(n, buffer.Length * 2)];
        animators.CopyTo(buffer);
        for (var i = 0; i < n; i++)
        {
            if (i + CacheAhead.Steps < n) CacheAhead.Fetch(buffer[i + CacheAhead.Steps]);
            var a = buffer[i];
            buffer[i] = null!;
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
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal static void Remove(Animator a) => animators.Remove(a);
}
