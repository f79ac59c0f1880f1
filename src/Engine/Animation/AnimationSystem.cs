namespace Ziradodu.Engine;

/// <summary>Advances animators after Update and the routines, before LateUpdate.</summary>
internal static partial class AnimationSystem
{
    private static readonly List<Animator> animators = new();
    private static Animator[] buffer = new Animator[64];

    internal static void Tick(float deltaTime)
    {
        var n = animators.Count;
        if (buffer.Length < n) buffer = new Animator[Math.Max(n, buffer.Length * 2)];
        animators.CopyTo(buffer);
        for (var i = 0; i < n; i++)
        {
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

    internal static void Reset()
    {
        animators.Clear();
        Array.Clear(buffer);
        AnimationEventDispatcher.Reset();
    }

    internal static void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal static void Remove(Animator a) => animators.Remove(a);
}
