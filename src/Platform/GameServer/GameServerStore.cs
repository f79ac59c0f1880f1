using System.Globalization;
using Microsoft.Data.Sqlite;
using Ziradodu.Engine;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The local server's database. Every statement is fixed text with parameters; table names, keys and
/// codes from callers only ever travel as parameter values. Each write is its own transaction, so a
/// reply is sent only for what is already on disk.
/// </summary>
internal sealed class GameServerStore : IDisposable
{
    public const string FileName = "game-server.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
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

    private readonly SqliteConnection connection;

    // SQLite's answers for a file that is not, or no longer, a database.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    public GameServerStore(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            connection = Open(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // A damaged file must not keep the game from starting; it is kept beside the new one for recovery.
            var aside = MoveAside(path);
            Debug.LogError($"[game-server] {FileName} is damaged ({e.Message}); kept as {Path.GetFileName(aside)}, starting a new database");
            connection = Open(path);
        }
    }

    private static SqliteConnection Open(string path)
    {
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
            using var command = opened.CreateCommand();
            command.CommandText = Schema;
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Moves the database and its journal files out of the way under one free name; returns the new path.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    public void Dispose() => connection.Dispose();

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

    /// <summary>Adds the player's row of a table; false when the player has one already.</summary>
    public bool InsertRow(string gamerId, string tableName, string inDate, string data) =>
        Execute("INSERT INTO game_rows(gamer_id, table_name, in_date, updated_at, data) VALUES($g, $t, $d, $d, $data) ON CONFLICT DO NOTHING",
            ("$g", gamerId), ("$t", tableName), ("$d", inDate), ("$data", data)) == 1;

    public bool UpdateRow(string gamerId, string tableName, string updatedAt, string data) =>
        Execute("UPDATE game_rows SET data = $data, updated_at = $u WHERE gamer_id = $g AND table_name = $t",
            ("$data", data), ("$u", updatedAt), ("$g", gamerId), ("$t", tableName)) == 1;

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
        using var command = Command(sql, transaction, parameters);
        return command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, SqliteTransaction? transaction, params (string name, object? value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
