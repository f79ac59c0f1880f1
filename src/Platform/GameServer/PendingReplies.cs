using Ziradodu.Engine;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Replies waiting for their poll. A reply is handed over only by <see cref="Poll"/>, in the order its
/// call was made, and never during the poll in which it was scheduled, so a callback that starts a new
/// call sees that reply no earlier than the next poll. Replies from a given one on can be held back (those of writes
/// not yet committed, and every later one, so the order stands).
/// </summary>
internal sealed class PendingReplies
{
    private readonly List<(Action deliver, int duePoll, DateTime dueTime, long number)> pending = new();
    private readonly List<Action> due = new();
    private int polls;
    private long scheduled;

    public int Count => pending.Count;

    /// <summary>Schedules a reply and returns its number; later replies have higher ones.</summary>
    public long Schedule(Action deliver, int frames, double milliseconds, DateTime now)
    {
        pending.Add((deliver, polls + Math.Max(1, frames), now.AddMilliseconds(Math.Max(0, milliseconds)), ++scheduled));
        return scheduled;
    }

    /// <summary>Hands over the replies that are due, except those numbered <paramref name="heldFrom"/> or later.</summary>
    public int Poll(DateTime now, long heldFrom = long.MaxValue)
    {
        polls++;
        due.Clear();
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].number >= heldFrom) break;
            if (pending[i].duePoll > polls || pending[i].dueTime > now) continue;
            due.Add(pending[i].deliver);
            pending.RemoveAt(i--);
        }
        foreach (var deliver in due.ToArray())
        {
            try
            {
                deliver();
            }
            catch (Exception e)
            {
                // One faulty callback must not keep the other replies from their callers.
                Debug.LogException(e);
            }
        }
        return due.Count;
    }
}
