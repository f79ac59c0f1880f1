using System.Collections;
using MessagePack;
using Microsoft.Data.Sqlite;
using Ziradodu.Engine;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// The service's SQLite file: one table per resource, each row kept as its MessagePack map beside its owner's
/// ID, the tokens the token page has handed out and those that open a user's rows (both only as hashes). Table
/// names come from the fixed resource list, every value travels as a parameter. One caller at a time.
/// </summary>
public sealed class RestDatabaseStore : IDisposable
{
    public const string FileName = "rest-database.sqlite";

    private readonly SqliteConnection connection;
    private readonly MessagePackSerializerOptions options;
    private readonly object gate = new();

    public RestDatabaseStore(string folder, MessagePackSerializerOptions options, string versionText)
    {
        this.options = options;
        OwnerOnlyFile.CreateFolder(folder);
        var file = Path.Combine(folder, FileName);
        connection = Open(file);
        Seed(versionText);
    }

    /// <summary>
    /// Opens the file, or sets it aside and starts a new one when it does not read as a database. Any other failure
    /// (a full disk, a failing device, no right to the file) says nothing about the data in it: it is reported,
    /// raised, and the files stay where they are for the next start. A log SQLite would drop, whole or past a cut,
    /// is kept as it was beside the database, which opens with what SQLite can still read.
    /// </summary>
    private static SqliteConnection Open(string file)
    {
        DatabaseFiles.ClearIndexFile(file, "rest-database");
        if (DatabaseFiles.NoDatabaseCouldBe(file, FileName, out var unfit))
        {
            var aside = MoveAside(file);
            Debug.LogError($"[rest-database] {unfit}; kept the files as {Path.GetFileName(aside)} unread, starting a new database");
        }
        KeepDamagedLog(file);
        try
        {
            return Prepare(file);
        }
        catch (SqliteException e) when (DatabaseFiles.IsDamage(e))
        {
            SqliteConnection.ClearAllPools();
            var aside = MoveAside(file);
            Debug.LogError($"[rest-database] {FileName} is damaged ({e.Message}); kept as {Path.GetFileName(aside)}, starting a new database");
            return Prepare(file);
        }
        catch (SqliteException e)
        {
            SqliteConnection.ClearAllPools();
            Debug.LogError($"[rest-database] {FileName} could not be opened (SQLite error {e.SqliteErrorCode}: {e.Message}); the files are left as they are");
            throw;
        }
    }

    /// <summary>
    /// SQLite opens past a log it cannot read (every change in it lost) or reads one cut short up to the cut, both
    /// without a word: the files are kept as they were under "FILE.damaged-STAMP", and a log it would drop whole is
    /// taken away, so the rows of the main file serve.
    /// </summary>
    private static void KeepDamagedLog(string file)
    {
        var log = file + "-wal";
        var unreadable = DatabaseFiles.LogLooksUnreadable(log, out var why);
        if (!unreadable && !DatabaseFiles.LogIsCut(log, out why)) return;
        var aside = DataFile.FreeName($"{file}.damaged-{DataFile.Stamp()}");
        try
        {
            if (DataFile.KindOf(file) == DataFile.Kind.File) DataFile.CopyBounded(file, aside, DataFile.DatabaseLimit);
            if (unreadable)
            {
                DataFile.MoveAsideTo(log, aside + "-wal");
                File.Delete(file + "-shm");
            }
            else DataFile.CopyBounded(log, aside + "-wal", DataFile.DatabaseLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[rest-database] the write-ahead log is damaged ({why}) and could not be kept aside ({e.Message})");
            return;
        }
        Debug.LogError(unreadable
            ? $"[rest-database] the write-ahead log is unreadable ({why}); kept the files as {Path.GetFileName(aside)}, the database opens with the rows of its main file"
            : $"[rest-database] the write-ahead log is cut short ({why}); kept the files as {Path.GetFileName(aside)}, the database opens with what the log holds before the cut");
    }

    /// <summary>Moves the database with its log and index files to one free "damaged" name; returns it.</summary>
    private static string MoveAside(string file)
    {
        var aside = DataFile.FreeName($"{file}.damaged-{DataFile.Stamp()}");
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            if (DataFile.KindOf(file + suffix) != DataFile.Kind.Missing) DataFile.MoveAsideTo(file + suffix, aside + suffix);
        return aside;
    }

    private static SqliteConnection Prepare(string file)
    {
        OwnerOnlyFile.PrepareDatabase(file);
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        opened.Open();
        try
        {
            using var command = opened.CreateCommand();
            var sql = new System.Text.StringBuilder("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA integrity_check;");
            foreach (var resource in RestResource.All)
                sql.Append($"CREATE TABLE IF NOT EXISTS {resource.table} (id INTEGER PRIMARY KEY AUTOINCREMENT, user_id TEXT, row BLOB NOT NULL);")
                    .Append($"CREATE INDEX IF NOT EXISTS {resource.table}_user ON {resource.table}(user_id);");
            sql.Append("CREATE TABLE IF NOT EXISTS tokens (id INTEGER PRIMARY KEY AUTOINCREMENT, unique_id TEXT NOT NULL, facebook_id TEXT NOT NULL, token_hash TEXT NOT NULL, issued TEXT NOT NULL);");
            sql.Append("CREATE TABLE IF NOT EXISTS access_tokens (id INTEGER PRIMARY KEY AUTOINCREMENT, token_hash TEXT NOT NULL UNIQUE, user_id TEXT NOT NULL, expires INTEGER NOT NULL);")
                .Append("CREATE INDEX IF NOT EXISTS access_tokens_user ON access_tokens(user_id);")
                .Append("CREATE INDEX IF NOT EXISTS tokens_device ON tokens(unique_id);");
            command.CommandText = sql.ToString();
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private void Seed(string versionText)
    {
        var version = RestResource.All.First(r => r.name == "Version");
        if (Rows(version, null).Count > 0) return;
        Insert(version, new Dictionary<object, object?> { ["Value"] = versionText });
    }

    /// <summary>The rows of a resource in the order they were made, only the given owner's when one is named.</summary>
    public List<(long id, IDictionary row)> Rows(RestResource resource, string? userID) => userID == null
        ? Run($"SELECT id, row FROM {resource.table} ORDER BY id", ReadRows)
        : Run($"SELECT id, row FROM {resource.table} WHERE user_id = $u ORDER BY id", ReadRows, ("$u", userID));

    private List<(long id, IDictionary row)> ReadRows(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var rows = new List<(long, IDictionary)>();
        while (reader.Read())
            if (MessagePackSerializer.Deserialize<object>((byte[])reader.GetValue(1), options) is IDictionary row) rows.Add((reader.GetInt64(0), row));
        return rows;
    }

    public long Insert(RestResource resource, IDictionary row) =>
        Run($"INSERT INTO {resource.table} (user_id, row) VALUES ($u, $r); SELECT last_insert_rowid();", c => (long)c.ExecuteScalar()!,
            ("$u", OwnerOf(row)), ("$r", MessagePackSerializer.Serialize<object>(row, options)));

    public void Replace(RestResource resource, long id, IDictionary row) =>
        Run($"UPDATE {resource.table} SET user_id = $u, row = $r WHERE id = $i", c => c.ExecuteNonQuery(),
            ("$u", OwnerOf(row)), ("$r", MessagePackSerializer.Serialize<object>(row, options)), ("$i", id));

    public void Delete(RestResource resource, long id) => Run($"DELETE FROM {resource.table} WHERE id = $i", c => c.ExecuteNonQuery(), ("$i", id));

    // A row's owner goes into its own column, so a user's rows are found without reading every row.
    private static object OwnerOf(IDictionary row) =>
        (row.Contains(RestResource.UserIDKey) ? row[RestResource.UserIDKey] as string : null) ?? (object)DBNull.Value;

    /// <summary>
    /// Keeps the hash of a token the token page handed out. A device keeps only its newest few and the table only
    /// its newest rows in all, so posts without end cannot grow the file without end.
    /// </summary>
    public void SaveToken(string uniqueID, string facebookID, string tokenHash, int keepPerDevice, int keepInAll) =>
        Run("INSERT INTO tokens (unique_id, facebook_id, token_hash, issued) VALUES ($u, $f, $h, $t);"
            + "DELETE FROM tokens WHERE unique_id = $u AND id NOT IN (SELECT id FROM tokens WHERE unique_id = $u ORDER BY id DESC LIMIT $device);"
            + "DELETE FROM tokens WHERE id <= (SELECT MAX(id) FROM tokens) - $all;", c => c.ExecuteNonQuery(),
            ("$device", keepPerDevice), ("$all", keepInAll), ("$u", uniqueID), ("$f", facebookID), ("$h", tokenHash), ("$t", DateTime.UtcNow.ToString("O")));

    /// <summary>
    /// Keeps the hash of a token that names a user until it expires. Expired tokens go, and a user keeps only the
    /// newest few, so signing in again and again does not grow the table.
    /// </summary>
    public void SaveAccessToken(string userID, string tokenHash, DateTime expires, int keepPerUser) =>
        Run("INSERT INTO access_tokens (token_hash, user_id, expires) VALUES ($h, $u, $e);"
            + "DELETE FROM access_tokens WHERE expires <= $now;"
            + "DELETE FROM access_tokens WHERE user_id = $u AND id NOT IN (SELECT id FROM access_tokens WHERE user_id = $u ORDER BY id DESC LIMIT $keep);",
            c => c.ExecuteNonQuery(),
            ("$h", tokenHash), ("$u", userID), ("$e", expires.ToUniversalTime().Ticks), ("$now", DateTime.UtcNow.Ticks), ("$keep", keepPerUser));

    /// <summary>The user a token hash names, or null when no token has that hash or it has expired.</summary>
    public string? UserOfToken(string tokenHash) =>
        Run("SELECT user_id FROM access_tokens WHERE token_hash = $h AND expires > $now", c => c.ExecuteScalar() as string,
            ("$h", tokenHash), ("$now", DateTime.UtcNow.Ticks));

    /// <summary>How many token page tokens are kept, in all or for one device.</summary>
    internal long PageTokenCount(string? uniqueID) => uniqueID == null
        ? Run("SELECT COUNT(*) FROM tokens", c => (long)c.ExecuteScalar()!)
        : Run("SELECT COUNT(*) FROM tokens WHERE unique_id = $u", c => (long)c.ExecuteScalar()!, ("$u", uniqueID));

    /// <summary>One statement on the one connection under the store's lock, its values bound by name.</summary>
    private T Run<T>(string sql, Func<SqliteCommand, T> execute, params (string name, object value)[] values)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
            return execute(command);
        }
    }

    /// <summary>Runs a read-then-write step with no other request in between.</summary>
    public T Atomically<T>(Func<T> step)
    {
        lock (gate) return step();
    }

    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }
}
