namespace Ziradodu.Engine;

/// <summary>Moves every running routine on once per frame, after Update and the invokes.</summary>
internal static class CoroutineScheduler
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Coroutine> running = new();
        internal Coroutine[] buffer = new Coroutine[64];
    }

    private static State S => EngineState.current.coroutines;


    internal static int count => S.running.Count;

    internal static void Start(Coroutine co)
    {
        S.running.Add(co);
        co.Step();
    }

    internal static void Tick(bool endOfFrame)
    {
        var n = S.running.Count;
        if (n == 0) return;
        if (S.buffer.Length < n) S.buffer = new Coroutine[Math.Max(n, S.buffer.Length * 2)];
        S.running.CopyTo(S.buffer);
        var frame = Time.frameCount;
        for (var i = 0; i < n; i++)
        {
            var co = S.buffer[i];
            S.buffer[i] = null!;
            if (co.isDone) continue;
            // A routine never outlives its behaviour, however it was started.
            if (co.owner.destroyed)
            {
                co.Stop();
                continue;
            }
            if (endOfFrame ? !co.waitsForEndOfFrame : co.waitsForEndOfFrame || co.lastStepFrame == frame) continue;
            if (co.Ready()) co.Step();
        }
        // Ended routines leave the list here, and only here, so a recycled handle is never in it twice.
        var kept = 0;
        for (var i = 0; i < S.running.Count; i++)
        {
            var co = S.running[i];
            if (co.isDone) co.Retire();
            else S.running[kept++] = co;
        }
        S.running.RemoveRange(kept, S.running.Count - kept);
    }
}
