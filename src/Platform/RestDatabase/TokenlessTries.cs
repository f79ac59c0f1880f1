using System.Net;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// Counts the tries made without a token, per client and in all, over a sliding window: no span of the window's
/// length ever holds more than the figures, so no refill at a period's edge lets a second burst through. Every
/// loopback address is one client: any local process can speak from 127.0.0.2, 127.0.0.3 and on, so spreading
/// over them buys nothing.
/// </summary>
internal sealed class TokenlessTries
{
    private readonly int perClient;
    private readonly int inAll;
    private readonly TimeSpan window;
    private readonly Func<DateTime> now;
    private readonly object gate = new();
    private readonly Queue<DateTime> all = new();
    private readonly Dictionary<string, Queue<DateTime>> clients = new(StringComparer.Ordinal);

    public TokenlessTries(int perClient, int inAll, TimeSpan window, Func<DateTime>? now = null)
    {
        this.perClient = perClient;
        this.inAll = inAll;
        this.window = window;
        this.now = now ?? (() => DateTime.UtcNow);
    }

    /// <summary>The client a remote address counts as.</summary>
    public static string ClientOf(IPAddress? address)
    {
        if (address == null) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        return IPAddress.IsLoopback(address) ? "loopback" : address.ToString();
    }

    /// <summary>True when the client may make one more try now; the try is counted then, and only then.</summary>
    public bool TryTake(string client)
    {
        lock (gate)
        {
            var at = now();
            var since = at - window;
            Drop(all, since);
            clients.TryGetValue(client, out var mine);
            if (mine != null) Drop(mine, since);
            // Clients that have had no try within the window are forgotten, so the table stays as small as the traffic.
            if (clients.Count > 64)
                foreach (var (name, tries) in clients.ToArray())
                {
                    Drop(tries, since);
                    if (tries.Count == 0) clients.Remove(name);
                }
            if (all.Count >= inAll || (mine?.Count ?? 0) >= perClient) return false;
            if (mine == null || !clients.ContainsKey(client)) clients[client] = mine ??= new Queue<DateTime>();
            mine.Enqueue(at);
            all.Enqueue(at);
            return true;
        }
    }

    private static void Drop(Queue<DateTime> tries, DateTime since)
    {
        while (tries.Count > 0 && tries.Peek() <= since) tries.Dequeue();
    }
}
