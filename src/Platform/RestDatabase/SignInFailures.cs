namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// Failed sign-ins per account: after a few wrong tries against one account within the cool-down's length, the
/// account answers no sign-in for the cool-down, not even with the right keys, so its keys cannot be guessed at the
/// speed of the requests. A right sign-in forgets the account's failures. Only account IDs are kept, in memory:
/// never the keys that were tried.
/// </summary>
internal sealed class SignInFailures
{
    private readonly int failuresBeforeCoolDown;
    private readonly TimeSpan coolDown;
    private readonly Func<DateTime> now;
    private readonly object gate = new();
    private readonly Dictionary<string, Entry> accounts = new(StringComparer.Ordinal);

    private sealed class Entry
    {
        public int failures;
        public DateTime lastFailure;
        public DateTime coolingUntil;
    }

    public SignInFailures(int failuresBeforeCoolDown, TimeSpan coolDown, Func<DateTime>? now = null)
    {
        this.failuresBeforeCoolDown = Math.Max(1, failuresBeforeCoolDown);
        this.coolDown = coolDown;
        this.now = now ?? (() => DateTime.UtcNow);
    }

    /// <summary>True while the account cools down after too many failed tries.</summary>
    public bool IsCoolingDown(string account)
    {
        lock (gate) return accounts.TryGetValue(account, out var entry) && now() < entry.coolingUntil;
    }

    /// <summary>Counts a wrong try against the account; the last one allowed starts its cool-down.</summary>
    public void Failed(string account)
    {
        lock (gate)
        {
            var at = now();
            Forget(at);
            if (!accounts.TryGetValue(account, out var entry)) accounts[account] = entry = new Entry();
            if (at < entry.coolingUntil) return;
            // Failures spread wider apart than the cool-down are a player mistyping now and then, not a run of guesses.
            if (at - entry.lastFailure >= coolDown) entry.failures = 0;
            entry.lastFailure = at;
            if (++entry.failures < failuresBeforeCoolDown) return;
            entry.failures = 0;
            entry.coolingUntil = at + coolDown;
        }
    }

    /// <summary>How many accounts the table holds now.</summary>
    internal int Count
    {
        get { lock (gate) return accounts.Count; }
    }

    public void Succeeded(string account)
    {
        lock (gate) accounts.Remove(account);
    }

    // Accounts whose failures and cool-down are all over are dropped, so the table stays as small as the guessing.
    // The sweep runs only once the table has doubled since the last one: a flood of tries naming new accounts
    // would otherwise sweep the whole table on every try.
    private const int FirstSweepAt = 64;
    private int sweepAt = FirstSweepAt;

    private void Forget(DateTime at)
    {
        if (accounts.Count <= sweepAt) return;
        foreach (var (name, entry) in accounts.ToArray())
            if (at >= entry.coolingUntil && at - entry.lastFailure >= coolDown) accounts.Remove(name);
        sweepAt = Math.Max(FirstSweepAt, accounts.Count * 2);
    }
}
