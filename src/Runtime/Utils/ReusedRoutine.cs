using System.Collections;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// A routine made once and run again from the start at each use, so running it allocates nothing: a few waits, each
/// after its step's work, then the end. <see cref="finished"/> is false from a restart until the end has run, and
/// stays false for good when the routine was stopped on the way, which tells its owner to make a fresh one.
/// </summary>
internal abstract class ReusedRoutine : IEnumerator
{
    private int step;

    public bool finished { get; private set; } = true;

    public object? Current { get; private set; }

    /// <summary>How many waits the routine yields before its end.</summary>
    protected abstract int Waits { get; }

    /// <summary>Does step <paramref name="index"/>'s work and returns the wait that follows it.</summary>
    protected abstract object? Step(int index);

    /// <summary>The work after the last wait; <see cref="finished"/> is already true when it runs.</summary>
    protected abstract void End();

    public void Restart()
    {
        step = 0;
        finished = false;
        Current = null;
    }

    public bool MoveNext()
    {
        var index = step++;
        if (index < Waits)
        {
            Current = Step(index);
            return true;
        }
        if (index == Waits)
        {
            finished = true;
            Current = null;
            End();
        }
        return false;
    }

    public void Reset() => Restart();
}
