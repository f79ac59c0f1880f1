using System.Collections;

namespace Ziradodu.Engine;

/// <summary>
/// A running routine. Yielding another routine runs it nested; yielding a Coroutine or a Task waits for it.
/// An exception ends the routine with a log line and leaves the rest of the game running.
///
/// A routine started on a battle path can be marked <see cref="SetRecyclable"/>: once it ends, its handle is
/// reused by a later start, so starting one (with an enumerator the caller keeps and rewinds) allocates nothing.
/// Such a handle must not be kept, stopped or yielded after the routine ends; waiting on it while it runs is safe.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly Stack<Coroutine> pool = new();
    }

    private static State S => EngineState.current.coroutinePool;

    // Ended recyclable routines, waiting for the next start. Bounded: a burst of starts leaves the rest to the GC.
    private const int PoolLimit = 256;

    // The routine running now, and the ones that yielded it (made only when a routine nests another): most
    // routines never nest, and a stack for each start was most of what starting one allocated.
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    internal MonoBehaviour owner;
    internal IEnumerator? root;
    private bool recyclable;
    // Counts reuses, so a routine waiting on this one is not fooled by the next routine that takes the handle.
    private int generation;
    private int awaitedGeneration;

    private enum Wait { Frame, GameTime, RealTime, Custom, Routine, Task, EndOfFrame }
    private Wait wait;
    private float resumeAt;
    private CustomYieldInstruction? custom;
    private Coroutine? awaited;
    private Task? task;
    internal int lastStepFrame = -1;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        root = routine;
        top = routine;
    }

    private Coroutine(MonoBehaviour owner)
    {
        this.owner = owner;
        isDone = true;
    }

    internal static Coroutine Finished(MonoBehaviour owner) => new(owner);

    /// <summary>A handle for a new routine: a recycled one when an ended recyclable routine left one.</summary>
    internal static Coroutine Rent(MonoBehaviour owner, IEnumerator routine)
    {
        if (!S.pool.TryPop(out var co)) return new Coroutine(owner, routine);
        co.owner = owner;
        co.root = routine;
        co.isDone = false;
        co.recyclable = false;
        co.wait = Wait.Frame;
        co.lastStepFrame = -1;
        co.top = routine;
        return co;
    }

    /// <summary>Lets the handle be reused once the routine ends (see the class notes). Returns the handle.</summary>
    public Coroutine SetRecyclable(bool recyclable = true)
    {
        this.recyclable = recyclable;
        return this;
    }

    /// <summary>Called by the scheduler once an ended routine has left its list: a recyclable one goes to the pool.</summary>
    internal void Retire()
    {
        if (!recyclable || S.pool.Count >= PoolLimit) return;
        generation++;
        root = null;
        custom = null;
        awaited = null;
        task = null;
        S.pool.Push(this);
    }

    public bool isDone { get; private set; }

    internal bool waitsForEndOfFrame => wait == Wait.EndOfFrame;

    internal void Stop()
    {
        if (isDone) return;
        isDone = true;
        top = null;
        outer?.Clear();
        owner.ForgetCoroutine(this);
    }

    /// <summary>True when the routine may go on this frame.</summary>
    internal bool Ready()
    {
        switch (wait)
        {
            case Wait.Frame:
            case Wait.EndOfFrame:
                return true;
            case Wait.GameTime:
                return Time.time >= resumeAt;
            case Wait.RealTime:
                return Time.unscaledTime >= resumeAt;
            case Wait.Custom:
                return !custom!.keepWaiting;
            case Wait.Routine:
                return awaited!.isDone || awaited.generation != awaitedGeneration;
            case Wait.Task:
                return task!.IsCompleted;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine to its next yield.</summary>
    internal void Step()
    {
        lastStepFrame = Time.frameCount;
        try
        {
            while (!isDone && top != null)
            {
                var current = top;
                if (!current.MoveNext())
                {
                    // A routine that switched its own object off was stopped inside its last step.
                    if (isDone) return;
                    top = outer is { Count: > 0 } ? outer.Pop() : null;
                    if (top == null) break;
                    continue;
                }
                if (isDone) return;
                if (Suspend(current.Current)) return;
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        Stop();
    }

    // Returns true when the yielded value makes the routine wait; false when it goes on at once (a nested routine).
    private bool Suspend(object? yielded)
    {
        switch (yielded)
        {
            case null:
                wait = Wait.Frame;
                return true;
            case WaitForSeconds w:
                wait = Wait.GameTime;
                resumeAt = Time.time + w.seconds;
                return true;
            case WaitForSecondsRealtime r:
                wait = Wait.RealTime;
                resumeAt = Time.unscaledTime + r.waitTime;
                return true;
            case CustomYieldInstruction c:
                wait = Wait.Custom;
                custom = c;
                return true;
            case Coroutine co:
                wait = Wait.Routine;
                awaited = co;
                awaitedGeneration = co.generation;
                return true;
            case IEnumerator nested:
                (outer ??= new Stack<IEnumerator>()).Push(top!);
                top = nested;
                return false;
            case Task t:
                wait = Wait.Task;
                task = t;
                return true;
            case WaitForEndOfFrame:
                wait = Wait.EndOfFrame;
                return true;
            default:
                wait = Wait.Frame;
                return true;
        }
    }
}
