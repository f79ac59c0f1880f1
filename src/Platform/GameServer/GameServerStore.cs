using Microsoft.Data.Sqlite;
using SQLitePCL;
using Ziradodu.Engine;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The local server's database. Every statement is fixed text with parameters; table names, keys and
/// codes from callers only ever travel as parameter values. A write is its own transaction, or one of a group
/// of writes committed together; either way a reply is sent only for what is already on disk.
/// </summary>
internal sealed class GameServerStore : IDisposable
{
    public const string FileName = "game-server.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts(
            gamer_id TEXT PRIMARY KEY, in_date TEXT NOT NULL UNIQUE, nickname TEXT UNIQUE, country TEXT,
            kind TEXT NOT NULL, login_key TEXT NOT NULL UNIQUE, secret TEXT, federation_id TEXT, withdraw_at TEXT);
        CREATE TABLE IF NOT EXISTS game_rows(
            gamer_id TEXT NOT NULL, table_name TEXT NOT NULL, in_date TEXT NOT NULL, updated_at TEXT NOT NULL,
            data TEXT NOT NULL, PRIMARY KEY(gamer_id, table_name));
        CREATE TABLE IF NOT EXISTS post_receipts(gamer_id TEXT NOT NULL, post_in_date TEXT NOT NULL, received_at TEXT NOT NULL,
            PRIMARY KEY(gamer_id, post_in_date));
        CREATE TABLE IF NOT EXISTS coupon_uses(gamer_id TEXT NOT NULL, code TEXT NOT NULL, used_at TEXT NOT NULL,
            PRIMARY KEY(gamer_id, code));
        CREATE TABLE IF NOT EXISTS friends(gamer_id TEXT NOT NULL, friend_gamer_id TEXT NOT NULL, in_date TEXT NOT NULL,
            PRIMARY KEY(gamer_id, friend_gamer_id));
        CREATE TABLE IF NOT EXISTS device(key TEXT PRIMARY KEY, value TEXT NOT NULL);
        """;

    private const string AccountColumns = "gamer_id, in_date, nickname, country, kind, federation_id, withdraw_at";

    // Null while the database could not be opened for a reason that says nothing about its data (a full disk, a
    // failing device): every use tries again, so the same files serve once the disk has room.
    private SqliteConnection? opened;
    private readonly string path;

    private SqliteConnection connection => opened ?? OpenAgain();

    /// <summary>Whether the database is open now (after trying once more when it was not).</summary>
    internal bool IsOpen
    {
        get
        {
            if (opened != null) return true;
            if (disposed) return false;
            try { OpenAgain(); }
            catch (SqliteException) { }
            return opened != null;
        }
    }

    private SqliteConnection OpenAgain()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // A failure here comes out to the call that needed the database, which logs it, as every failed call is.
        opened = Open(path);
        Debug.Log($"[game-server] {FileName} opened now; the earlier failure kept nothing from it");
        return opened;
    }

    // SQLite's answer for a damaged file.
    private const int Corrupt = 11;
    private bool disposed;

    // Game-data writes with callbacks share one transaction until a poll commits it (see InGroup and
    // LocalGameServer.CommitGroupedWritesWhenDone); any other statement commits it first.
    private bool group;
    private bool inGroupedCall;

    // The group's rows are kept here and written to the connection with its commit, all in one go: written as each
    // table came, one a frame, every row and the transaction's start paid SQLite's cold start on a frame of its own,
    // several times what the same rows cost written together. A statement run inside the group (a grouped insert, a
    // read) writes what the group holds so far first, so it sees every write before it.
    private List<PendingRow> pendingRows = new();
    private List<PendingRow> committingRows = new();
    private byte[] groupText = Array.Empty<byte>();

    // Whether the group's transaction is begun on the connection yet.
    private bool begun;

    private readonly record struct PendingRow(string GamerId, string TableName, string UpdatedAt, StoredColumns Columns);

    // The group's transaction is begun and ended by statements prepared once: a transaction object parsed and ran two
    // statements to begin and another to commit, each time, which cost a push's first table more than its row did.
    // The connection knows of no transaction meanwhile, so the commands run in the group carry none.
    private sqlite3_stmt? beginStatement;
    private sqlite3_stmt? commitStatement;
    private sqlite3_stmt? rollbackStatement;

    /// <summary>Told when a group of writes ends: true when it was committed, false when it was lost.</summary>
    internal Action<bool>? groupEnded;

    /// <summary>
    /// Runs <paramref name="call"/> inside the open group of game-data writes, opening one when there is none. The
    /// group is committed by <see cref="CommitGroup"/> before any reply of it is handed over, so a reply still stands
    /// only for what is on disk, while the rows of a push written over several frames cost one commit, not one each.
    /// </summary>
    internal T InGroup<T>(Func<T> call)
    {
        if (disposed || !IsOpen) return call();
        FinishCommit();
        if (!group) OpenGroup();
        inGroupedCall = true;
        try { return call(); }
        finally { inGroupedCall = false; }
    }

    private void OpenGroup()
    {
        var db = connection.Handle!;
        // Prepared here, on the main thread, so the commit off it only steps them.
        commitStatement ??= Prepare(db, "COMMIT");
        rollbackStatement ??= Prepare(db, "ROLLBACK");
        // Immediate, as the transaction object began it: the write lock is taken with the transaction, not by its first write.
        beginStatement ??= Prepare(db, "BEGIN IMMEDIATE");
        updateRowStatement ??= Prepare(db, UpdateRowSql);
        group = true;
    }

    /// <summary>Before a statement inside a grouped call: the group's transaction begun, with its rows so far written.</summary>
    private void WriteGroupSoFar()
    {
        if (begun && pendingRows.Count == 0) return;
        var db = connection.Handle!;
        try
        {
            if (!begun) StepToEnd(beginStatement!, db);
            begun = true;
            WriteRows(db, updateRowStatement!, pendingRows);
            pendingRows.Clear();
        }
        catch (SqliteException e)
        {
            // Rows whose replies wait for the commit did not reach the connection: the group is lost, as a failed
            // commit loses it, and the call that needed them fails.
            if (raw.sqlite3_get_autocommit(db) == 0)
                try { StepToEnd(rollbackStatement!, db); }
                catch (SqliteException) { }
            group = begun = false;
            pendingRows.Clear();
            Ended(e);
            throw;
        }
    }

    // The rows in their order, each spliced from its columns into one buffer and written through the one statement.
    private void WriteRows(sqlite3 db, sqlite3_stmt update, List<PendingRow> rows)
    {
        foreach (var row in rows)
        {
            var length = row.Columns.WriteText(ref groupText);
            StepUpdate(db, update, groupText.AsSpan(0, length), row.UpdatedAt, row.GamerId, row.TableName);
        }
    }

    private static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        Check(raw.sqlite3_prepare_v2(db, sql, out var prepared), db);
        return prepared;
    }

    /// <summary>Whether grouped writes are waiting for their commit.</summary>
    internal bool HasOpenGroup => group;

    /// <summary>A disk that refuses commits (a fault put on for tests): each group is lost as a failed commit loses it.</summary>
    internal Func<bool>? commitRefused;

    /// <summary>Commits the open group of writes now; false when that failed and none of them was kept.</summary>
    internal bool CommitGroup()
    {
        var earlier = FinishCommit();
        if (!group) return earlier;
        return Ended(Commit(TakeGroup()));
    }

    // The commit of a group writes its pages into the log: milliseconds for a large profile, which a frame cannot
    // spare. The poll starts it on a pool thread and a later poll ends it; meanwhile nothing else touches the
    // connection (every way in waits for the commit first), and the group's replies wait, so a reply still stands
    // only for what is on disk.
    private Task<Exception?>? committing;

    /// <summary>Starts committing the open group of writes off the main thread; <see cref="FinishCommit"/> ends it.</summary>
    internal void CommitGroupInBackground()
    {
        FinishCommit();
        if (!group || disposed) return;
        var pending = TakeGroup();
        committing = Task.Run(() => Commit(pending));
    }

    /// <summary>Whether a commit started in the background is still under way.</summary>
    internal bool IsCommitting => committing is { IsCompleted: false };

    /// <summary>
    /// Waits for the commit under way, if any, and tells how it went (on the main thread, where the log and the
    /// replies belong); false when it failed and none of its writes was kept.
    /// </summary>
    internal bool FinishCommit()
    {
        if (committing == null) return true;
        var failure = committing.GetAwaiter().GetResult();
        committing = null;
        return Ended(failure);
    }

    private readonly record struct GroupToCommit(sqlite3 Db, bool Begun, List<PendingRow> Rows, bool Refused);

    // The fault switch is read on the main thread, where tests set it. The group's rows go to the commit, which
    // empties their list; the next group fills the other one meanwhile.
    private GroupToCommit TakeGroup()
    {
        (pendingRows, committingRows) = (committingRows, pendingRows);
        var taken = new GroupToCommit(connection.Handle!, begun, committingRows, commitRefused?.Invoke() == true);
        group = begun = false;
        return taken;
    }

    private Exception? Commit(GroupToCommit pending)
    {
        try
        {
            if (!pending.Begun) StepToEnd(beginStatement!, pending.Db);
            WriteRows(pending.Db, updateRowStatement!, pending.Rows);
            if (pending.Refused) throw new SqliteException("the disk refused the commit", raw.SQLITE_IOERR);
            StepToEnd(commitStatement!, pending.Db);
            return null;
        }
        catch (SqliteException e)
        {
            // A failure SQLite has not rolled back itself leaves the transaction open: none of the group is kept.
            if (raw.sqlite3_get_autocommit(pending.Db) == 0)
                try { StepToEnd(rollbackStatement!, pending.Db); }
                catch (SqliteException) { }
            return e;
        }
        finally
        {
            pending.Rows.Clear();
        }
    }

    private bool Ended(Exception? failure)
    {
        if (failure == null)
        {
            groupEnded?.Invoke(true);
            return true;
        }
        Debug.LogError($"[game-server] a group of writes could not be committed ({Describe(failure)}); they were not kept");
        rowCache.Clear();
        groupEnded?.Invoke(false);
        return false;
    }

    /// <summary>Set by each write; a checkpoint clears it.</summary>
    internal bool hasUncheckpointedWrites { get; private set; }

    /// <summary>
    /// The files as they were before the earliest start that no signed-in check has confirmed yet (see
    /// <see cref="KeepPreviousAside"/>); null when there was nothing on disk.
    /// </summary>
    internal string? previousCopy { get; private set; }

    public GameServerStore(string folder)
    {
        OwnerOnlyFile.CreateFolder(folder);
        path = Path.Combine(folder, FileName);
        // Opening a file folds its log into it, even when the open then fails: the bytes as they are now are
        // copied first, so whatever is kept afterwards is the files as this start found them.
        // Copies take the mode of what they copy: a file an older build left readable to others is narrowed first.
        OwnerOnlyFile.NarrowDatabase(path);
        OwnerOnlyFile.NarrowDatabase(path + ".previous");
        DatabaseFiles.ClearIndexFile(path, "game-server");
        if (DatabaseFiles.NoDatabaseCouldBe(path, FileName, out var unfit))
        {
            // Read or copied, a link to an endless device or a file past any database's size would fill memory or
            // the disk: such files are moved aside unread, as damaged, and a new database starts.
            var aside = Path.GetFileName(MoveAside(path, "damaged"));
            Debug.LogError($"[game-server] {unfit}; kept the files as {aside} unread, starting a new database");
        }
        var found = CopyBeforeOpening(path);
        try
        {
            if (DatabaseFiles.LogLooksUnreadable(path + "-wal", out var why))
            {
                // SQLite drops a log it cannot read without a word, and with it every change it held.
                var aside = MoveAside(path, "unreadable");
                Debug.LogError($"[game-server] the database's write-ahead log is unreadable ({why}); kept the files as {Path.GetFileName(aside)}, starting a new database");
                DeleteCopy(found);
                found = null;
            }
            else if (DatabaseFiles.LogIsCut(path + "-wal", out why) && found != null)
            {
                // SQLite reads such a log up to its last whole frame and drops the rest: what it holds before the
                // cut is kept in use, and the files as they were are kept for a repair.
                var aside = KeepCopyAside(found, "damaged");
                found = null;
                Debug.LogError($"[game-server] the database's write-ahead log is cut short ({why}); kept the files as they were as {Path.GetFileName(aside)}, opening what the log holds before the cut");
            }
            opened = Open(path);
        }
        catch (SqliteException e) when (!DatabaseFiles.IsDamage(e))
        {
            // A full disk, a failing device or a busy file says nothing of the data: the files stay as they are and
            // the next call opens them again.
            Debug.LogError($"[game-server] {FileName} could not be opened ({Describe(e)}){(e.SqliteErrorCode == raw.SQLITE_FULL || DatabaseFiles.NoRoomLeft(folder) ? "; the disk is full" : "")}; " +
                "the files are kept as they are and opened again at the next call");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Whatever keeps the database from starting (a damaged page, a folder in the file's place) must not
            // keep the game on its title on every start: the files are kept beside the new one for recovery.
            string aside;
            try { aside = Path.GetFileName(SetAsideDamaged(path, found)); }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException) { aside = "(could not be moved: " + move.Message + ")"; }
            found = null;
            Debug.LogError($"[game-server] {FileName} could not be opened ({Describe(e)}); kept as {aside}, starting a new database");
            try { opened = Open(path); }
            catch (SqliteException again) when (!DatabaseFiles.IsDamage(again))
            {
                Debug.LogError($"[game-server] the new {FileName} could not be made ({Describe(again)}); it is tried again at the next call");
            }
        }
        previousCopy = KeepAsPrevious(path, found);
    }

    private static string Describe(Exception e) => e is SqliteException sql ? $"SQLite error {sql.SqliteErrorCode}: {sql.Message}" : e.Message;

    private static SqliteConnection Open(string path)
    {
        OwnerOnlyFile.PrepareDatabase(path);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pool: closing the server must release the file, so a reopen reads what is on disk.
            Pooling = false,
        };
        var opened = new SqliteConnection(builder.ToString());
        try
        {
            opened.Open();
            using (var command = opened.CreateCommand())
            {
                command.CommandText = Schema;
                command.ExecuteNonQuery();
            }
            // Damage past the first page shows only when that page is read: look at every page now, while a
            // damaged file can still be set aside, instead of failing on some later call.
            using (var check = opened.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok") throw new SqliteException($"the database failed its check: {verdict}", Corrupt);
            }
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A copy of the database and its log as they are before anything opens them, or null when there is no file
    /// (or it could not be copied). The copy's name is the database's with ".opening".
    /// </summary>
    private static string? CopyBeforeOpening(string path)
    {
        if (DataFile.KindOf(path) != DataFile.Kind.File) return null;
        var copy = path + ".opening";
        try
        {
            // Bounded: a file that grew past any database's size since it was looked at is not copied to the end.
            DataFile.CopyBounded(path, copy, DataFile.DatabaseLimit);
            if (DataFile.KindOf(path + "-wal") == DataFile.Kind.File) DataFile.CopyBounded(path + "-wal", copy + "-wal", DataFile.DatabaseLimit);
            else if (File.Exists(copy + "-wal")) File.Delete(copy + "-wal");
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[game-server] could not keep a copy of the database before opening it: {e.Message}");
            DeleteCopy(copy);
            return null;
        }
    }

    private static void DeleteCopy(string? copy)
    {
        if (copy == null) return;
        try
        {
            File.Delete(copy);
            File.Delete(copy + "-wal");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The copy from before this start becomes the ".previous" copy that is kept until a signed-in check says the
    /// files were sound. A ".previous" copy that an earlier start left unchecked (a run that never signed in, a
    /// crash) is older than any loss since the last check, so it stays, and this start's copy goes.
    /// </summary>
    private static string? KeepAsPrevious(string path, string? found)
    {
        var previous = path + ".previous";
        try
        {
            if (File.Exists(previous))
            {
                DeleteCopy(found);
                return previous;
            }
            if (found == null) return null;
            File.Move(found, previous);
            if (File.Exists(found + "-wal")) File.Move(found + "-wal", previous + "-wal");
            else if (File.Exists(previous + "-wal")) File.Delete(previous + "-wal");
            return previous;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[game-server] could not keep the copy of the database from before this start: {e.Message}");
            DeleteCopy(found);
            return null;
        }
    }

    /// <summary>
    /// Sets a database that would not open aside under one free name and returns it: the bytes copied before the
    /// open when there are any (the failed open may have changed the files), else the files (or folders) as they stand.
    /// </summary>
    private static string SetAsideDamaged(string path, string? found)
    {
        if (found == null || !File.Exists(found)) return MoveAside(path, "damaged");
        var aside = KeepCopyAside(path, found, "damaged");
        // What the open left behind is only those bytes with the log folded in; anything that is no file moves beside them.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var left = path + suffix;
            if (Directory.Exists(left)) Directory.Move(left, DataFile.FreeName(aside + suffix));
            else File.Delete(left);
        }
        return aside;
    }

    /// <summary>Moves the copy made before opening (and its log) to a free name "PATH.WHY-STAMP"; returns that name.</summary>
    private string KeepCopyAside(string copy, string why) => KeepCopyAside(path, copy, why);

    private static string KeepCopyAside(string path, string copy, string why)
    {
        var aside = DataFile.FreeName($"{path}.{why}-{DataFile.Stamp()}");
        File.Move(copy, aside);
        if (File.Exists(copy + "-wal")) File.Move(copy + "-wal", aside + "-wal");
        return aside;
    }

    /// <summary>
    /// Keeps the files as they were before this start under a name of their own (the game found that the
    /// account it knew is not in them, so they may hold what a repair can bring back). Returns the name, or null.
    /// </summary>
    internal string? KeepPreviousAside(string why)
    {
        if (previousCopy == null || !File.Exists(previousCopy)) return null;
        var aside = KeepCopyAside(previousCopy, why);
        previousCopy = null;
        return aside;
    }

    /// <summary>Moves the database and its journal files (files or folders) out of the way under one free name; returns the new path.</summary>
    private static string MoveAside(string path, string why)
    {
        var aside = DataFile.FreeName($"{path}.{why}-{DataFile.Stamp()}");
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var from = path + suffix;
            if (Directory.Exists(from)) Directory.Move(from, aside + suffix);
            else if (File.Exists(from) || new FileInfo(from).LinkTarget != null) File.Move(from, aside + suffix, overwrite: true);
        }
        return aside;
    }

    /// <summary>Copies everything in the write-ahead log into the main file and empties the log.</summary>
    public void Checkpoint()
    {
        if (disposed || opened == null) return;
        CommitGroup();
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            command.ExecuteNonQuery();
            hasUncheckpointedWrites = false;
        }
        catch (SqliteException e)
        {
            // A reader holding the log back only delays it; the next checkpoint or the close finishes the job.
            Debug.LogWarning($"[game-server] checkpoint deferred: {e.Message}");
        }
    }

    // The periodic checkpoint copies the log into the main file and syncs both to disk, tens of milliseconds on a
    // busy disk: it runs on a connection of its own off the main thread, and never holds the game's writes up.
    private Task? backgroundCheckpoint;
    private SqliteConnection? checkpointConnection;

    /// <summary>Starts a checkpoint that lets writes go on meanwhile, unless one is running; the close finishes the job.</summary>
    internal void CheckpointInBackground()
    {
        if (disposed || opened == null || backgroundCheckpoint is { IsCompleted: false }) return;
        ReportDeferredCheckpoint();
        CommitGroup();
        hasUncheckpointedWrites = false;
        backgroundCheckpoint = Task.Run(() =>
        {
            try
            {
                if (checkpointConnection == null)
                {
                    checkpointConnection = new SqliteConnection(new SqliteConnectionStringBuilder
                    {
                        DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false,
                    }.ToString());
                    checkpointConnection.Open();
                }
                using var command = checkpointConnection.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                command.ExecuteNonQuery();
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
            {
                // Said on the main thread, with the next checkpoint: the log's handlers belong to the frame.
                checkpointProblem = e.Message;
            }
        });
    }

    private volatile string? checkpointProblem;

    private void ReportDeferredCheckpoint()
    {
        if (checkpointProblem is not { } problem) return;
        checkpointProblem = null;
        Debug.LogWarning($"[game-server] checkpoint deferred: {problem}");
    }

    /// <summary>Waits for the running background checkpoint, if any.</summary>
    internal void FinishBackgroundCheckpoint()
    {
        try { backgroundCheckpoint?.Wait(); }
        catch (AggregateException) { }
    }

    private void EndBackgroundCheckpoint()
    {
        FinishBackgroundCheckpoint();
        backgroundCheckpoint = null;
        checkpointConnection?.Dispose();
        checkpointConnection = null;
        ReportDeferredCheckpoint();
    }

    /// <summary>Checkpoints, then closes the connection, so the main file alone holds everything.</summary>
    public void Dispose()
    {
        if (disposed) return;
        FinishCommit();
        EndBackgroundCheckpoint();
        Checkpoint();
        disposed = true;
        updateRowStatement?.Dispose();
        updateRowStatement = null;
        beginStatement?.Dispose();
        commitStatement?.Dispose();
        rollbackStatement?.Dispose();
        beginStatement = commitStatement = rollbackStatement = null;
        rowStampsCommand?.Dispose();
        rowStampsCommand = null;
        opened?.Dispose();
        // The copy from before this start goes only when a signed-in check found the files sound: a run that
        // never signed in (a headless one, a player who closed the title) has not shown that.
    }

    /// <summary>The start checked out: the copy of the files from before it is not needed.</summary>
    internal void DiscardPreviousCopy()
    {
        if (previousCopy == null) return;
        try
        {
            File.Delete(previousCopy);
            File.Delete(previousCopy + "-wal");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        previousCopy = null;
    }

    // ---- device ----

    public string? GetDeviceValue(string key) => Scalar("SELECT value FROM device WHERE key = $k", ("$k", key));

    public void SetDeviceValue(string key, string? value)
    {
        if (value == null) Execute("DELETE FROM device WHERE key = $k", ("$k", key));
        else Execute("INSERT INTO device(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value", ("$k", key), ("$v", value));
    }

    // ---- accounts ----

    public GameServerAccount? FindAccountByLogin(string loginKey) =>
        ReadAccount($"SELECT {AccountColumns} FROM accounts WHERE login_key = $k", ("$k", loginKey));

    public GameServerAccount? FindAccount(string gamerId) =>
        ReadAccount($"SELECT {AccountColumns} FROM accounts WHERE gamer_id = $g", ("$g", gamerId));

    public GameServerAccount? FindAccountByInDate(string inDate) =>
        ReadAccount($"SELECT {AccountColumns} FROM accounts WHERE in_date = $d", ("$d", inDate));

    public GameServerAccount? FindAccountByNickname(string nickname) =>
        ReadAccount($"SELECT {AccountColumns} FROM accounts WHERE nickname = $n", ("$n", nickname));

    public string? GetSecret(string loginKey) => Scalar("SELECT secret FROM accounts WHERE login_key = $k", ("$k", loginKey));

    public void CreateAccount(GameServerAccount account, string loginKey, string? secret) =>
        Execute("INSERT INTO accounts(gamer_id, in_date, kind, login_key, secret, federation_id) VALUES($g, $d, $kind, $k, $s, $f)",
            ("$g", account.GamerId), ("$d", account.InDate), ("$kind", account.Kind), ("$k", loginKey), ("$s", secret),
            ("$f", account.FederationId));

    public void SetNickname(string gamerId, string nickname) =>
        Execute("UPDATE accounts SET nickname = $n WHERE gamer_id = $g", ("$n", nickname), ("$g", gamerId));

    public void SetCountry(string gamerId, string country) =>
        Execute("UPDATE accounts SET country = $c WHERE gamer_id = $g", ("$c", country), ("$g", gamerId));

    public void SetWithdrawAt(string gamerId, string? when) =>
        Execute("UPDATE accounts SET withdraw_at = $w WHERE gamer_id = $g", ("$w", when), ("$g", gamerId));

    /// <summary>Removes an account with everything it owns, in one transaction.</summary>
    public void DeleteAccount(string gamerId)
    {
        CommitGroup();
        rowCache.Clear();
        using var transaction = connection.BeginTransaction();
        foreach (var sql in new[]
                 {
                     "DELETE FROM game_rows WHERE gamer_id = $g", "DELETE FROM post_receipts WHERE gamer_id = $g",
                     "DELETE FROM coupon_uses WHERE gamer_id = $g",
                     "DELETE FROM friends WHERE gamer_id = $g OR friend_gamer_id = $g", "DELETE FROM accounts WHERE gamer_id = $g",
                 })
            Execute(sql, transaction, ("$g", gamerId));
        transaction.Commit();
    }

    public string? LatestInDate() =>
        Scalar("SELECT MAX(d) FROM (SELECT MAX(in_date) AS d FROM accounts UNION ALL SELECT MAX(in_date) FROM game_rows)");

    // ---- game data ----

    public List<GameServerRow> GetRows(string gamerId, string tableName)
    {
        using var command = Command("SELECT g.table_name, g.in_date, a.in_date, g.updated_at, g.data FROM game_rows g " +
                                    "JOIN accounts a ON a.gamer_id = g.gamer_id WHERE g.gamer_id = $g AND g.table_name = $t ORDER BY g.in_date",
            null, ("$g", gamerId), ("$t", tableName));
        using var reader = command.ExecuteReader();
        var rows = new List<GameServerRow>();
        while (reader.Read())
            rows.Add(new GameServerRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)));
        return rows;
    }

    /// <summary>The player's row of a table without its data (left empty), or null when there is none.</summary>
    internal GameServerRow? RowStamps(string gamerId, string tableName)
    {
        FinishCommit();
        // Asked before every push of a table: one command, its statement prepared once, serves them all.
        var command = rowStampsCommand ??= Command("SELECT g.table_name, g.in_date, a.in_date, g.updated_at FROM game_rows g " +
                                                   "JOIN accounts a ON a.gamer_id = g.gamer_id WHERE g.gamer_id = $g AND g.table_name = $t",
            null, ("$g", gamerId), ("$t", tableName));
        BeforeStatement(null);
        command.Parameters["$g"].Value = gamerId;
        command.Parameters["$t"].Value = tableName;
        using var reader = command.ExecuteReader();
        return reader.Read() ? new GameServerRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), string.Empty) : null;
    }

    private SqliteCommand? rowStampsCommand;

    /// <summary>When each of the player's rows was last written, by table.</summary>
    internal List<(string table, string updatedAt)> RowUpdates(string gamerId)
    {
        FinishCommit();
        using var command = Command("SELECT table_name, updated_at FROM game_rows WHERE gamer_id = $g", null, ("$g", gamerId));
        using var reader = command.ExecuteReader();
        var result = new List<(string, string)>();
        while (reader.Read()) result.Add((reader.GetString(0), reader.GetString(1)));
        return result;
    }

    /// <summary>Adds the player's row of a table; false when the player has one already.</summary>
    public bool InsertRow(string gamerId, string tableName, string inDate, string data)
    {
        rowCache.Remove((gamerId, tableName));
        return Execute("INSERT INTO game_rows(gamer_id, table_name, in_date, updated_at, data) VALUES($g, $t, $d, $d, $data) ON CONFLICT DO NOTHING",
            ("$g", gamerId), ("$t", tableName), ("$d", inDate), ("$data", data)) == 1;
    }

    public bool UpdateRow(string gamerId, string tableName, string updatedAt, string data)
    {
        rowCache.Remove((gamerId, tableName));
        return Execute("UPDATE game_rows SET data = $data, updated_at = $u WHERE gamer_id = $g AND table_name = $t",
            ("$data", data), ("$u", updatedAt), ("$g", gamerId), ("$t", tableName)) == 1;
    }

    // The player's row of a table as this store last wrote or read it. Dropped by every other write of the row, and
    // all of it when a group of writes is lost or an account goes, so it never stands for what is not on disk.
    private readonly Dictionary<(string gamer, string table), StoredColumns> rowCache = new();

    /// <summary>The columns of the player's row of a table, or null when there is none.</summary>
    internal StoredColumns? RowColumns(string gamerId, string tableName)
    {
        if (rowCache.TryGetValue((gamerId, tableName), out var known)) return known;
        var data = Scalar("SELECT data FROM game_rows WHERE gamer_id = $g AND table_name = $t", ("$g", gamerId), ("$t", tableName));
        if (data == null) return null;
        var columns = StoredColumns.Read(data);
        rowCache[(gamerId, tableName)] = columns;
        return columns;
    }

    /// <summary>Writes the row's new columns; a row whose text would not change is left as it is.</summary>
    internal bool UpdateRowColumns(string gamerId, string tableName, string updatedAt, StoredColumns before, IReadOnlyList<ParamEntry> entries)
    {
        if (!before.ChangedBy(entries)) return true;
        var after = before.With(entries);
        if (group && inGroupedCall)
        {
            hasUncheckpointedWrites = true;
            pendingRows.Add(new PendingRow(gamerId, tableName, updatedAt, after));
            rowCache[(gamerId, tableName)] = after;
            return true;
        }
        var length = after.WriteText(ref rowText);
        rowCache.Remove((gamerId, tableName));
        if (WriteRowText(gamerId, tableName, updatedAt, rowText.AsSpan(0, length)) != 1) return false;
        rowCache[(gamerId, tableName)] = after;
        return true;
    }

    private const string UpdateRowSql = "UPDATE game_rows SET data = ?1, updated_at = ?2 WHERE gamer_id = ?3 AND table_name = ?4";

    // The save's rows are written from one buffer through one prepared statement, bound as UTF-8 where they lie:
    // a row's text never becomes a string, nor is it encoded again, and no command is built per row.
    private byte[] rowText = Array.Empty<byte>();
    private sqlite3_stmt? updateRowStatement;

    private int WriteRowText(string gamerId, string tableName, string updatedAt, ReadOnlySpan<byte> data)
    {
        FinishCommit();
        BeforeStatement(null);
        hasUncheckpointedWrites = true;
        var db = connection.Handle!;
        return StepUpdate(db, updateRowStatement ??= Prepare(db, UpdateRowSql), data, updatedAt, gamerId, tableName);
    }

    private static int StepUpdate(sqlite3 db, sqlite3_stmt statement, ReadOnlySpan<byte> data, string updatedAt, string gamerId, string tableName)
    {
        try
        {
            Check(raw.sqlite3_bind_text(statement, 1, data), db);
            Check(raw.sqlite3_bind_text(statement, 2, updatedAt), db);
            Check(raw.sqlite3_bind_text(statement, 3, gamerId), db);
            Check(raw.sqlite3_bind_text(statement, 4, tableName), db);
            // Another connection holding the file (the checkpoint's) is waited out as a command would wait it out.
            StepToEnd(statement, db);
            return raw.sqlite3_changes(db);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    private const double BusyWaitSeconds = 30;

    private static void Check(int rc, sqlite3 db)
    {
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }

    /// <summary>Runs a statement that returns no rows, waiting out another connection holding the file as a command would.</summary>
    private static void StepToEnd(sqlite3_stmt statement, sqlite3 db)
    {
        try
        {
            int rc;
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while ((rc = raw.sqlite3_step(statement)) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED && waited.Elapsed.TotalSeconds < BusyWaitSeconds)
            {
                raw.sqlite3_reset(statement);
                Thread.Sleep(1);
            }
            if (rc != raw.SQLITE_DONE) Check(rc == raw.SQLITE_ROW ? raw.SQLITE_MISUSE : rc, db);
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    // ---- posts, coupons, friends ----

    public HashSet<string> ReceivedPosts(string gamerId)
    {
        using var command = Command("SELECT post_in_date FROM post_receipts WHERE gamer_id = $g", null, ("$g", gamerId));
        using var reader = command.ExecuteReader();
        var result = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read()) result.Add(reader.GetString(0));
        return result;
    }

    /// <summary>Marks posts received, all or none; false when one of them was received already.</summary>
    public bool MarkPostsReceived(string gamerId, IEnumerable<string> postInDates, string when)
    {
        CommitGroup();
        using var transaction = connection.BeginTransaction();
        foreach (var post in postInDates)
        {
            if (Execute("INSERT INTO post_receipts(gamer_id, post_in_date, received_at) VALUES($g, $p, $w) ON CONFLICT DO NOTHING",
                    transaction, ("$g", gamerId), ("$p", post), ("$w", when)) != 1)
                return false;
        }
        transaction.Commit();
        return true;
    }

    /// <summary>Records a redemption; false when this player has used the code before.</summary>
    public bool UseCoupon(string gamerId, string code, string when) =>
        Execute("INSERT INTO coupon_uses(gamer_id, code, used_at) VALUES($g, $c, $w) ON CONFLICT DO NOTHING",
            ("$g", gamerId), ("$c", code), ("$w", when)) == 1;

    /// <summary>The codes this player has redeemed, oldest first.</summary>
    public List<string> UsedCoupons(string gamerId)
    {
        using var command = Command("SELECT code FROM coupon_uses WHERE gamer_id = $g ORDER BY used_at, code", null, ("$g", gamerId));
        using var reader = command.ExecuteReader();
        var result = new List<string>();
        while (reader.Read()) result.Add(reader.GetString(0));
        return result;
    }

    public void AddFriend(string gamerId, string friendGamerId, string inDate) =>
        Execute("INSERT INTO friends(gamer_id, friend_gamer_id, in_date) VALUES($g, $f, $d) ON CONFLICT DO NOTHING",
            ("$g", gamerId), ("$f", friendGamerId), ("$d", inDate));

    public List<(string nickname, string inDate)> Friends(string gamerId)
    {
        using var command = Command("SELECT COALESCE(a.nickname, ''), a.in_date FROM friends f JOIN accounts a ON a.gamer_id = f.friend_gamer_id " +
                                    "WHERE f.gamer_id = $g ORDER BY f.in_date", null, ("$g", gamerId));
        using var reader = command.ExecuteReader();
        var result = new List<(string, string)>();
        while (reader.Read()) result.Add((reader.GetString(0), reader.GetString(1)));
        return result;
    }

    // ---- plumbing ----

    private GameServerAccount? ReadAccount(string sql, params (string name, object? value)[] parameters)
    {
        using var command = Command(sql, null, parameters);
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return new GameServerAccount(reader.GetString(0), reader.GetString(1), NullableString(reader, 2), NullableString(reader, 3),
            reader.GetString(4), NullableString(reader, 5), NullableString(reader, 6));
    }

    private static string? NullableString(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);

    private string? Scalar(string sql, params (string name, object? value)[] parameters)
    {
        using var command = Command(sql, null, parameters);
        return command.ExecuteScalar() as string;
    }

    private int Execute(string sql, params (string name, object? value)[] parameters) => Execute(sql, null, parameters);

    private int Execute(string sql, SqliteTransaction? transaction, params (string name, object? value)[] parameters)
    {
        hasUncheckpointedWrites = true;
        using var command = Command(sql, transaction, parameters);
        return command.ExecuteNonQuery();
    }

    // A statement outside the grouped writes comes after them: the group is committed first. One inside a grouped
    // call is part of the group, and sees the group's writes before it.
    private void BeforeStatement(SqliteTransaction? transaction)
    {
        if (!group) return;
        if (inGroupedCall) WriteGroupSoFar();
        else if (transaction == null) CommitGroup();
    }

    private SqliteCommand Command(string sql, SqliteTransaction? transaction, params (string name, object? value)[] parameters)
    {
        FinishCommit();
        BeforeStatement(transaction);
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
