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
    public List<(long id, IDictionary row)> Rows(RestResource resource, string? userID)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = userID == null
                ? $"SELECT id, row FROM {resource.table} ORDER BY id"
                : $"SELECT id, row FROM {resource.table} WHERE user_id = $u ORDER BY id";
            if (userID != null) command.Parameters.AddWithValue("$u", userID);
            using var reader = command.ExecuteReader();
            var rows = new List<(long, IDictionary)>();
            while (reader.Read())
                if (MessagePackSerializer.Deserialize<object>((byte[])reader.GetValue(1), options) is IDictionary row) rows.Add((reader.GetInt64(0), row));
            return rows;
        }
    }

    public long Insert(RestResource resource, IDictionary row)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"INSERT INTO {resource.table} (user_id, row) VALUES ($u, $r); SELECT last_insert_rowid();";
            command.Parameters.AddWithValue("$u", (object?)(row.Contains(RestResource.UserIDKey) ? row[RestResource.UserIDKey] as string : null) ?? DBNull.Value);
            command.Parameters.AddWithValue("$r", MessagePackSerializer.Serialize<object>(row, options));
            return (long)command.ExecuteScalar()!;
        }
    }

    public void Replace(RestResource resource, long id, IDictionary row)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"UPDATE {resource.table} SET user_id = $u, row = $r WHERE id = $i";
            command.Parameters.AddWithValue("$u", (object?)(row.Contains(RestResource.UserIDKey) ? row[RestResource.UserIDKey] as string : null) ?? DBNull.Value);
            command.Parameters.AddWithValue("$r", MessagePackSerializer.Serialize<object>(row, options));
            command.Parameters.AddWithValue("$i", id);
            command.ExecuteNonQuery();
        }
    }

    public void Delete(RestResource resource, long id)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"DELETE FROM {resource.table} WHERE id = $i";
            command.Parameters.AddWithValue("$i", id);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Keeps the hash of a token the token page handed out. A device keeps only its newest few and the table only
    /// its newest rows in all, so posts without end cannot grow the file without end.
    /// </summary>
    public void SaveToken(string uniqueID, string facebookID, string tokenHash, int keepPerDevice, int keepInAll)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO tokens (unique_id, facebook_id, token_hash, issued) VALUES ($u, $f, $h, $t);"
                + "DELETE FROM tokens WHERE unique_id = $u AND id NOT IN (SELECT id FROM tokens WHERE unique_id = $u ORDER BY id DESC LIMIT $device);"
                + "DELETE FROM tokens WHERE id <= (SELECT MAX(id) FROM tokens) - $all;";
            command.Parameters.AddWithValue("$device", keepPerDevice);
            command.Parameters.AddWithValue("$all", keepInAll);
            command.Parameters.AddWithValue("$u", uniqueID);
            command.Parameters.AddWithValue("$f", facebookID);
            command.Parameters.AddWithValue("$h", tokenHash);
            command.Parameters.AddWithValue("$t", DateTime.UtcNow.ToString("O"));
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Keeps the hash of a token that names a user until it expires. Expired tokens go, and a user keeps only the
    /// newest few, so signing in again and again does not grow the table.
    /// </summary>
    public void SaveAccessToken(string userID, string tokenHash, DateTime expires, int keepPerUser)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO access_tokens (token_hash, user_id, expires) VALUES ($h, $u, $e);"
                + "DELETE FROM access_tokens WHERE expires <= $now;"
                + "DELETE FROM access_tokens WHERE user_id = $u AND id NOT IN (SELECT id FROM access_tokens WHERE user_id = $u ORDER BY id DESC LIMIT $keep);";
            command.Parameters.AddWithValue("$h", tokenHash);
            command.Parameters.AddWithValue("$u", userID);
            command.Parameters.AddWithValue("$e", expires.ToUniversalTime().Ticks);
            command.Parameters.AddWithValue("$now", DateTime.UtcNow.Ticks);
            command.Parameters.AddWithValue("$keep", keepPerUser);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The user a token hash names, or null when no token has that hash or it has expired.</summary>
    public string? UserOfToken(string tokenHash)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT user_id FROM access_tokens WHERE token_hash = $h AND expires > $now";
            command.Parameters.AddWithValue("$h", tokenHash);
            command.Parameters.AddWithValue("$now", DateTime.UtcNow.Ticks);
            return command.ExecuteScalar() as string;
        }
    }

    /// <summary>How many token page tokens are kept, in all or for one device.</summary>
    internal long PageTokenCount(string? uniqueID)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = uniqueID == null ? "SELECT COUNT(*) FROM tokens" : "SELECT COUNT(*) FROM tokens WHERE unique_id = $u";
            if (uniqueID != null) command.Parameters.AddWithValue("$u", uniqueID);
            return (long)command.ExecuteScalar()!;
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
