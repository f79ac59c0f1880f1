using System.Collections;
using MessagePack;
using Microsoft.Data.Sqlite;
using Ziradodu.Engine;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// The service's SQLite file: one table per resource, each row kept as its MessagePack map beside its owner's
/// ID, and the tokens the token page has handed out (hashed). Table names come from the fixed resource list,
/// every value travels as a parameter. One caller at a time.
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
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, FileName);
        connection = Open(file);
        Seed(versionText);
    }

    private static SqliteConnection Open(string file)
    {
        try
        {
            return Prepare(file);
        }
        catch (SqliteException e)
        {
            SqliteConnection.ClearAllPools();
            var aside = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            File.Move(file, aside, overwrite: true);
            Debug.LogError($"[rest-database] {FileName} is damaged ({e.Message}); kept as {Path.GetFileName(aside)}, starting a new database");
            return Prepare(file);
        }
    }

    private static SqliteConnection Prepare(string file)
    {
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

    public void SaveToken(string uniqueID, string facebookID, string tokenHash)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO tokens (unique_id, facebook_id, token_hash, issued) VALUES ($u, $f, $h, $t)";
            command.Parameters.AddWithValue("$u", uniqueID);
            command.Parameters.AddWithValue("$f", facebookID);
            command.Parameters.AddWithValue("$h", tokenHash);
            command.Parameters.AddWithValue("$t", DateTime.UtcNow.ToString("O"));
            command.ExecuteNonQuery();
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
