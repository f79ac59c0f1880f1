using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Ziradodu.Engine;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The game server that runs inside the game: accounts, game data, posts and coupons in an embedded
/// database in the data folder, answers in the SDK's reply form. <see cref="Backend"/> talks to one
/// instance; tests make their own with a folder and a manual clock, and switch latency and faults.
/// </summary>
public sealed class LocalGameServer : IDisposable
{
    private System.Random faultRandom = new(7);
    private DateTime lastInDate = DateTime.MinValue;

    public LocalGameServer(string? dataFolder = null, IClock? clock = null)
    {
        DataFolder = dataFolder ?? Application.persistentDataPath;
        Clock = clock ?? Ziradodu.Engine.Clock.Current;
        Settings = GameServerSettings.Load(DataFolder);
        Store = new GameServerStore(DataFolder) { groupEnded = GroupEnded, commitRefused = () => Faults.CommitRefused };
        ReadLatestInDate();
    }

    // Read when the database opens, which on a full disk may be a later call than the first.
    private bool latestInDateRead;

    private void ReadLatestInDate()
    {
        if (latestInDateRead || !Store.IsOpen) return;
        if (DateTime.TryParse(Store.LatestInDate(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var latest) && latest > lastInDate)
            lastInDate = latest;
        latestInDateRead = true;
    }

    public string DataFolder { get; }
    public IClock Clock { get; }
    public GameServerFaults Faults { get; } = new();
    public GameServerLatency Latency { get; } = new();
    public GameServerSettings Settings { get; private set; }

    public bool IsInitialized { get; internal set; }

    /// <summary>The gamer id of the signed-in account, or null.</summary>
    public string? SignedInGamerId { get; internal set; }

    internal GameServerStore Store { get; }
    internal PendingReplies Replies { get; } = new();
    internal SendQueueRunner Queue { get; } = new();

    internal GameServerAccount? CurrentAccount => SignedInGamerId == null ? null : Store.FindAccount(SignedInGamerId);

    /// <summary>Reads the operator settings file again, for changes made while the game runs.</summary>
    public void ReloadSettings() => Settings = GameServerSettings.Load(DataFolder);

    /// <summary>Makes the share of failing calls repeatable.</summary>
    public void SeedFaults(int seed) => faultRandom = new System.Random(seed);

    /// <summary>Makes two accounts friends of each other (there is no friend request flow in the game).</summary>
    public void AddFriends(string gamerId, string otherGamerId)
    {
        var stamp = NewInDate();
        Store.AddFriend(gamerId, otherGamerId, stamp);
        Store.AddFriend(otherGamerId, gamerId, stamp);
    }

    /// <summary>Closing checkpoints the write-ahead log into the main file first.</summary>
    public void Dispose() => Store.Dispose();

    /// <summary>How often, in seconds of the server's clock, writes are checkpointed into the main file.</summary>
    public double CheckpointIntervalSeconds { get; set; } = 30;

    private DateTime lastCheckpoint = DateTime.MinValue;

    /// <summary>
    /// Checkpoints the database, off the main thread, when there were writes and the interval has passed; the SDK's
    /// poll calls it.
    /// </summary>
    public void CheckpointIfDue()
    {
        // The checkpoint commits first, which would wait out a commit under way, or commit a push's open group on the
        // frame and split it in two: it comes at a later poll, unless writes that never stop keep it late an interval more.
        if (Store.IsCommitting) return;
        var now = Clock.UtcNow;
        if (lastCheckpoint == DateTime.MinValue) lastCheckpoint = now;
        if (!Store.hasUncheckpointedWrites) return;
        var since = (now - lastCheckpoint).TotalSeconds;
        if (since < CheckpointIntervalSeconds || (Store.HasOpenGroup && since < 2 * CheckpointIntervalSeconds)) return;
        lastCheckpoint = now;
        Store.CheckpointInBackground();
    }

    /// <summary>Whether an account with this gamer id is in the database.</summary>
    public bool KnowsGamer(string gamerId) => Store.FindAccount(gamerId) != null;

    /// <summary>
    /// Called once the player is signed in, with the gamer id the device remembered from before. When the
    /// server does not know that id, the account and its rows were lost from the database (a damaged or
    /// missing log): that is logged as an error and the files from before this start are kept aside, so the
    /// game does not quietly carry on as a new player. Returns false in that case.
    /// </summary>
    public bool CheckRememberedGamer(string? rememberedGamerId)
    {
        if (string.IsNullOrEmpty(rememberedGamerId) || KnowsGamer(rememberedGamerId))
        {
            Store.DiscardPreviousCopy();
            return true;
        }
        string? aside;
        try { aside = Store.KeepPreviousAside("unknown-gamer"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = null; }
        Debug.LogError($"[game-server] the account this device played on is not in the database; " +
            (aside != null ? $"the files from before this start are kept as {Path.GetFileName(aside)}" : "there were no earlier files to keep"));
        return false;
    }

    internal string NowText() => FormatTime(Clock.UtcNow);

    /// <summary>
    /// The stamp as "yyyy-MM-dd'T'HH:mm:ss.fff'Z'" writes it (the milliseconds cut, not rounded), digit by digit: every
    /// write of a row takes one, and the format string was parsed anew for each.
    /// </summary>
    internal static string FormatTime(DateTime utc) =>
        string.Create(24, utc, static (text, t) =>
        {
            Digits(text[..4], t.Year);
            text[4] = '-';
            Digits(text.Slice(5, 2), t.Month);
            text[7] = '-';
            Digits(text.Slice(8, 2), t.Day);
            text[10] = 'T';
            Digits(text.Slice(11, 2), t.Hour);
            text[13] = ':';
            Digits(text.Slice(14, 2), t.Minute);
            text[16] = ':';
            Digits(text.Slice(17, 2), t.Second);
            text[19] = '.';
            Digits(text.Slice(20, 3), t.Millisecond);
            text[23] = 'Z';
        });

    private static void Digits(Span<char> into, int value)
    {
        for (var i = into.Length - 1; i >= 0; i--, value /= 10) into[i] = (char)('0' + value % 10);
    }

    /// <summary>A creation stamp that no earlier one equals, even when the clock stands still.</summary>
    internal string NewInDate()
    {
        ReadLatestInDate();
        var now = Clock.UtcNow;
        lastInDate = now > lastInDate ? now : lastInDate.AddMilliseconds(1);
        return FormatTime(lastInDate);
    }

    /// <summary>Runs one call as the server would answer it now: faults, status and sign-in first.</summary>
    internal BackendReturnObject Call(CallRules rules, Func<BackendReturnObject> operation)
    {
        if (!IsInitialized) return BackendReturnObject.Failure(0, "NotInitialized", "the backend is not initialized");
        if (Faults.Offline) return BackendReturnObject.Failure(0, "HttpRequestException", "the server could not be reached");
        if (Faults.TimeOut) return BackendReturnObject.Failure(408, "RequestTimeout", "the request timed out");
        if ((rules & CallRules.AnyStatus) == 0)
        {
            var status = Faults.Maintenance ? 2 : Settings.StatusNumber();
            if (status == 2) return BackendReturnObject.Failure(503, "ServerMaintenance", "the server is under maintenance");
            if (status == 1) return BackendReturnObject.Failure(503, "ServerOffline", "the server is offline");
        }
        if (Faults.FailureRate > 0 && faultRandom.NextDouble() < Faults.FailureRate)
            return BackendReturnObject.Failure(500, "InternalServerError", "the server failed to answer");
        if ((rules & CallRules.SignedIn) != 0 && SignedInGamerId == null)
            return BackendReturnObject.Failure(401, "BadUnauthorizedException", "no account is signed in");
        try
        {
            return operation();
        }
        catch (Exception e) when (e is SqliteException or IOException or System.Text.Json.JsonException)
        {
            Debug.LogError($"[game-server] call failed: {e.Message}");
            return BackendReturnObject.Failure(500, "InternalServerError", "the server failed to answer");
        }
    }

    // Replies of grouped writes not yet committed: they turn into failures if their group is lost.
    private readonly List<StrongBox<BackendReturnObject>> groupedReplies = new();

    // The number of the first reply of the open group; it and every later reply wait for the group's commit.
    private long heldFrom = long.MaxValue;
    private bool wroteSincePoll;
    private bool wroteBeforeLastPoll;
    private int groupPolls;
    private DateTime groupOpenedAt;

    /// <summary>
    /// Whether a poll commits a group of writes off the main thread, handing its replies over at a later poll once it
    /// is on disk, instead of committing it itself. The window's game does (<see cref="Backend.CommitsOffTheFrame"/>):
    /// its frames are real time and a large profile's commit would stall one. A headless run's frames take no real
    /// time, so its replies, and what the game does on them, would come frames later the faster it runs: it commits in
    /// the poll.
    /// </summary>
    public bool CommitOffTheFrame { get; set; } = Backend.CommitsOffTheFrame;

    /// <summary>The most polls a group of writes made in consecutive frames stays open before it is committed.</summary>
    public int GroupMaxPolls { get; set; } = 60;

    /// <summary>The longest, in seconds of the server's clock, a group of writes stays open before it is committed.</summary>
    public double GroupMaxSeconds { get; set; } = 1;

    /// <summary>
    /// A game-data write with a callback: run now, inside the group of such writes that a later poll commits before it
    /// hands any reply of them over (see <see cref="GameServerStore.InGroup{T}"/>).
    /// </summary>
    internal void CallAsyncGrouped(CallRules rules, Func<BackendReturnObject> operation, BackendCallback? callback)
    {
        if (!Store.HasOpenGroup)
        {
            groupOpenedAt = Clock.UtcNow;
            groupPolls = 0;
        }
        wroteSincePoll = true;
        var box = new StrongBox<BackendReturnObject>(Store.InGroup(() => Call(rules, operation)));
        var number = ScheduleReply(box, callback);
        // A closed store writes without a group: nothing is left to wait for.
        if (!Store.HasOpenGroup) return;
        if (groupedReplies.Count == 0) heldFrom = number;
        groupedReplies.Add(box);
    }

    private void GroupEnded(bool kept)
    {
        if (!kept)
            foreach (var box in groupedReplies)
                if (box.Value!.IsSuccess())
                    box.Value = BackendReturnObject.Failure(500, "InternalServerError", "the server failed to answer");
        groupedReplies.Clear();
        heldFrom = long.MaxValue;
    }

    /// <summary>
    /// The poll's part in grouped writes, before it hands replies over. The periodic push sends one table a frame:
    /// the group stays open only while writes come in consecutive frames, so a push's first table, which follows a
    /// frame without a write, is a commit of its own and the tables after it share the next (a two-table push is two
    /// commits, a longer one mostly two as well); the first poll after a frame without a write commits the
    /// group, as does a group open for <see cref="GroupMaxPolls"/> polls
    /// or <see cref="GroupMaxSeconds"/>. A crash meanwhile loses that group, whose replies nobody has seen.
    /// </summary>
    internal void CommitGroupedWritesWhenDone()
    {
        // A commit started by an earlier poll that has reached the disk lets its replies go.
        if (!Store.IsCommitting) Store.FinishCommit();
        var writesGoOn = wroteSincePoll && wroteBeforeLastPoll;
        wroteBeforeLastPoll = wroteSincePoll;
        wroteSincePoll = false;
        if (!Store.HasOpenGroup) return;
        groupPolls++;
        if (writesGoOn && groupPolls < GroupMaxPolls && (Clock.UtcNow - groupOpenedAt).TotalSeconds < GroupMaxSeconds) return;
        if (CommitOffTheFrame) Store.CommitGroupInBackground();
        else Store.CommitGroup();
    }

    /// <summary>Replies numbered from this one on wait for the open group's commit.</summary>
    internal long HeldRepliesFrom => heldFrom;

    /// <summary>Runs a call now and hands its reply to the callback at a later <see cref="Backend.AsyncPoll"/>.</summary>
    internal void CallAsync(CallRules rules, Func<BackendReturnObject> operation, BackendCallback? callback)
    {
        var reply = Call(rules, operation);
        ScheduleReply(reply, callback);
    }

    internal void ScheduleReply(BackendReturnObject reply, BackendCallback? callback) =>
        ScheduleReply(new StrongBox<BackendReturnObject>(reply), callback);

    private long ScheduleReply(StrongBox<BackendReturnObject> box, BackendCallback? callback)
    {
        var timedOut = box.Value!.StatusNumber == 408;
        return Replies.Schedule(() => callback?.Invoke(box.Value!),
            timedOut ? Math.Max(Latency.Frames, Faults.TimeOutFrames) : Latency.Frames,
            timedOut ? Math.Max(Latency.Milliseconds, Faults.TimeOutMilliseconds) : Latency.Milliseconds,
            Clock.UtcNow);
    }

    /// <summary>Ends an account whose withdrawal grace time is over, so it signs in as a new player.</summary>
    internal GameServerAccount? Live(GameServerAccount? account)
    {
        if (account?.WithdrawAt == null) return account;
        if (!DateTime.TryParse(account.WithdrawAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var when) ||
            when > Clock.UtcNow)
            return account;
        Store.DeleteAccount(account.GamerId);
        return null;
    }
}
