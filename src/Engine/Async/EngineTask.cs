namespace Ziradodu.Engine.Async;

/// <summary>
/// Frame-based awaitables for async game code. They complete inside the frame loop (after coroutines), and the
/// awaiting code resumes on the main thread, so a test moves them on by stepping frames.
/// </summary>
public static class EngineTask
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Waiter> waiters = new();
        internal Waiter[] buffer = new Waiter[32];
    }

    private static State S => EngineState.current.tasks;

    internal sealed class Waiter
    {
        public readonly TaskCompletionSource source = new();
        public int frame;
        public float until = float.NaN;
        public bool unscaled;
        public Func<bool>? predicate;
        public CancellationToken token;
    }


    internal static int pending => S.waiters.Count;

    /// <summary>The world is over: what waits for its frames is cancelled, as no frame of it will come.</summary>
    internal static void CancelAll()
    {
        foreach (var w in S.waiters) w.source.TrySetCanceled();
        S.waiters.Clear();
    }

    /// <summary>Completes on the next frame.</summary>
    public static Task NextFrame(CancellationToken token = default) => Add(new Waiter { frame = Time.frameCount, token = token });

    public static Task Yield(CancellationToken token = default) => NextFrame(token);

    /// <summary>Completes after <paramref name="milliseconds"/> of game time (or real time when <paramref name="ignoreTimeScale"/>), at a frame boundary.</summary>
    public static Task Delay(int milliseconds, bool ignoreTimeScale = false, CancellationToken token = default)
    {
        var now = ignoreTimeScale ? Time.unscaledTime : Time.time;
        return Add(new Waiter { frame = Time.frameCount, until = now + milliseconds / 1000f, unscaled = ignoreTimeScale, token = token });
    }

    public static Task Delay(TimeSpan span, bool ignoreTimeScale = false, CancellationToken token = default) =>
        Delay((int)span.TotalMilliseconds, ignoreTimeScale, token);

    /// <summary>Completes on the first frame at which <paramref name="predicate"/> holds (checked from the next frame on).</summary>
    public static Task WaitUntil(Func<bool> predicate, CancellationToken token = default) =>
        Add(new Waiter { frame = Time.frameCount, predicate = predicate, token = token });

    public static Task WaitWhile(Func<bool> predicate, CancellationToken token = default) =>
        WaitUntil(() => !predicate(), token);

    private static Task Add(Waiter w)
    {
        if (w.token.IsCancellationRequested) return Task.FromCanceled(w.token);
        S.waiters.Add(w);
        return w.source.Task;
    }

    internal static void Tick()
    {
        var n = S.waiters.Count;
        if (n == 0) return;
        if (S.buffer.Length < n) S.buffer = new Waiter[Math.Max(n, S.buffer.Length * 2)];
        S.waiters.CopyTo(S.buffer);
        for (var i = 0; i < n; i++)
        {
            var w = S.buffer[i];
            S.buffer[i] = null!;
            if (w.frame >= Time.frameCount) continue;
            if (w.token.IsCancellationRequested)
            {
                S.waiters.Remove(w);
                w.source.TrySetCanceled(w.token);
                continue;
            }
            bool done;
            if (w.predicate != null)
            {
                try { done = w.predicate(); }
                catch (Exception e)
                {
                    S.waiters.Remove(w);
                    w.source.TrySetException(e);
                    continue;
                }
            }
            else if (!float.IsNaN(w.until)) done = (w.unscaled ? Time.unscaledTime : Time.time) >= w.until;
            else done = true;
            if (!done) continue;
            S.waiters.Remove(w);
            w.source.TrySetResult();
        }
    }
}
