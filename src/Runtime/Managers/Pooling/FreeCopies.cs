using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The free copies of one pool by their place in it, the earliest first, as a look through the list would find
/// them. A copy joins when it is made and each time it stops being active; one that was handed out and switched
/// on is dropped when it comes to the front, so finding a free copy never walks the copies in use.
/// </summary>
internal sealed class FreeCopies
{
    private readonly PriorityQueue<int, int> queue = new();
    private readonly List<bool> queued = new();

    public void Add(int index)
    {
        if (queued.Count <= index)
        {
            while (queued.Count <= index) queued.Add(false);
            // Room for every copy made so far, taken when a copy is made (which allocates anyway): the queue would
            // otherwise grow in the middle of a fight, the first time that many copies are free at once.
            queue.EnsureCapacity(queued.Count);
        }
        if (queued[index]) return;
        queued[index] = true;
        queue.Enqueue(index, index);
    }

    /// <summary>The earliest free copy. It stays at the front until it is switched on, as it would stay the first one found.</summary>
    public GameObject? First(List<GameObject> copies)
    {
        while (queue.TryPeek(out var index, out _))
        {
            var copy = index < copies.Count ? copies[index] : null;
            // A copy under an inactive parent counts as free, like one that was switched off itself.
            if (copy is not null && EngineObject.IsAlive(copy) && !copy.activeInHierarchy) return copy;
            queue.Dequeue();
            queued[index] = false;
        }
        return null;
    }
}
