using System.Collections;

namespace Ziradodu.Engine;

/// <summary>
/// A running routine. Yielding another routine runs it nested; yielding a Coroutine or a Task waits for it.
/// An exception ends the routine with a log line and leaves the rest of the game running.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    internal readonly MonoBehaviour owner;
    internal readonly IEnumerator? root;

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
        stack.Push(routine);
    }

    private Coroutine(MonoBehaviour owner)
    {
        this.owner = owner;
        isDone = true;
    }

    internal static Coroutine Finished(MonoBehaviour owner) => new(owner);

    public bool isDone { get; private set; }

    internal bool waitsForEndOfFrame => wait == Wait.EndOfFrame;

    internal void Stop()
    {
        if (isDone) return;
        isDone = true;
        stack.Clear();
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
                return awaited!.isDone;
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
            while (!isDone && stack.Count > 0)
            {
                var top = stack.Peek();
                if (!top.MoveNext())
                {
                    // A routine that switched its own object off was stopped inside its last step.
                    if (isDone) return;
                    stack.Pop();
                    if (stack.Count == 0) break;
                    continue;
                }
                if (isDone) return;
                if (Suspend(top.Current)) return;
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
                return true;
            case IEnumerator nested:
                stack.Push(nested);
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
