/*
 * Reads and writes the signed-in player's rows in the server's store. The public methods are thin
 * pairs, one returning the reply and one passing it to a callback, and both end in the same Do
 * method. Reads meet in DoRead; writes check the table, then the columns, before they touch the
 * store. No state is kept here, and callback replies are handed over by Backend.AsyncPoll.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The signed-in player's game-data tables: one row per player and table, its columns stored as JSON.
/// Only tables the operator lists exist; column keys and filters are data, never part of a statement.
/// </summary>
public sealed class BackendGameData
{
    /// <summary>
    /// Stands in for a missing, zero or negative limit; it does not cap larger ones.
    /// </summary>
    private const int DefaultLimit = 10;
    private const int MaxLimit = 100;

    /// <summary>
    /// Looked up at each use, so calls follow Backend.UseServer and ResetServer instead of holding
    /// on to a closed server.
    /// </summary>
    private static LocalGameServer S => Backend.Server;

    /// <summary>
    /// When each of the signed-in player's rows was last written ("tables": {name: stamp}): a device compares them
    /// with its own store's save, to tell which rows hold writes the store missed.
    /// </summary>
    public void GetRowUpdates(BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => DoRowUpdates(S), callback);

    /// <summary>
    /// Keyed by table name, so the reply holds one stamp per table.
    /// </summary>
    private static BackendReturnObject DoRowUpdates(LocalGameServer server)
    {
        var tables = new JsonObject();
        foreach (var (table, updatedAt) in server.Store.RowUpdates(server.SignedInGamerId!)) tables[table] = updatedAt;
        return BackendReturnObject.Success(new JsonObject { ["tables"] = tables });
    }

    public BackendReturnObject GetMyData(string tableName, Where where) => Read(tableName, where, null, DefaultLimit, null);
    public void GetMyData(string tableName, Where where, BackendCallback callback) => ReadAsync(tableName, where, null, DefaultLimit, null, callback);
    public BackendReturnObject GetMyData(string tableName, Where where, int limit) => Read(tableName, where, null, limit, null);
    public void GetMyData(string tableName, Where where, int limit, BackendCallback callback) => ReadAsync(tableName, where, null, limit, null, callback);
    public BackendReturnObject GetMyData(string tableName, Where where, string[]? select) => Read(tableName, where, select, DefaultLimit, null);
    public void GetMyData(string tableName, Where where, string[]? select, BackendCallback callback) =>
        ReadAsync(tableName, where, select, DefaultLimit, null, callback);
    public BackendReturnObject GetMyData(string tableName, Where where, string[]? select, int limit) => Read(tableName, where, select, limit, null);
    public void GetMyData(string tableName, Where where, string[]? select, int limit, BackendCallback callback) =>
        ReadAsync(tableName, where, select, limit, null, callback);
    /// <summary>
    /// The firstKey of one reply, passed back here, asks for the rows after that page; a blank key
    /// reads from the start.
    /// </summary>
    public BackendReturnObject GetMyData(string tableName, Where where, string[]? select, int limit, string firstKey) =>
        Read(tableName, where, select, limit, firstKey);
    public void GetMyData(string tableName, Where where, string[]? select, int limit, string firstKey, BackendCallback callback) =>
        ReadAsync(tableName, where, select, limit, firstKey, callback);

    /// <summary>
    /// The callback form is a grouped write: Backend.AsyncPoll commits such writes before handing
    /// over replies, so a callback does not run ahead of its own commit.
    /// </summary>
    public BackendReturnObject Insert(string tableName, Param param) => S.Call(CallRules.SignedIn, () => DoInsert(S, tableName, param));
    public void Insert(string tableName, Param param, BackendCallback callback) =>
        S.CallAsyncGrouped(CallRules.SignedIn, () => DoInsert(S, tableName, param), callback);

    /// <summary>
    /// Passes calculate as false, so operators in the param are not worked out against the stored
    /// values as they are in UpdateWithCalculation.
    /// </summary>
    public BackendReturnObject Update(string tableName, Where where, Param param) =>
        S.Call(CallRules.SignedIn, () => DoUpdate(S, tableName, where, param, false));
    public void Update(string tableName, Where where, Param param, BackendCallback callback) =>
        S.CallAsyncGrouped(CallRules.SignedIn, () => DoUpdate(S, tableName, where, param, false), callback);

    /// <summary>
    /// Entries with an operator are computed from the stored value, those without are set as given,
    /// and one param may mix both.
    /// </summary>
    public BackendReturnObject UpdateWithCalculation(string tableName, Where where, Param param) =>
        S.Call(CallRules.SignedIn, () => DoUpdate(S, tableName, where, param, true));
    public void UpdateWithCalculation(string tableName, Where where, Param param, BackendCallback callback) =>
        S.CallAsyncGrouped(CallRules.SignedIn, () => DoUpdate(S, tableName, where, param, true), callback);

    public BackendReturnObject GetTableList() => S.Call(CallRules.None, () => DoTableList(S));
    public void GetTableList(BackendCallback callback) => S.CallAsync(CallRules.None, () => DoTableList(S), callback);

    private static BackendReturnObject Read(string tableName, Where where, string[]? select, int limit, string? firstKey) =>
        S.Call(CallRules.SignedIn, () => DoRead(S, tableName, where, select, limit, firstKey));

    private static void ReadAsync(string tableName, Where where, string[]? select, int limit, string? firstKey, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoRead(S, tableName, where, select, limit, firstKey), callback);

    private static BackendReturnObject NoTable() => BackendReturnObject.Failure(404, "NotFoundException", "table not found");

    private static BackendReturnObject DoRead(LocalGameServer server, string tableName, Where where, string[]? select, int limit, string? firstKey)
    {
        if (!server.Settings.HasTable(tableName)) return NoTable();
        // Keeps the page between 1 and 100 rows: 0 or -3 becomes 10, 250 becomes 100. The paging
        // below needs at least one row per page.
        limit = limit <= 0 ? DefaultLimit : Math.Min(limit, MaxLimit);
        // The one row of a plain read, known to the store: a push reads its row before each write only to learn that
        // it is there, so the row's text is neither read from disk nor written into the reply until asked for.
        if (select == null && (where == null || where.Count == 0) && string.IsNullOrWhiteSpace(firstKey) &&
            server.Store.RowColumns(server.SignedInGamerId!, tableName) is { RepliesAsItStands: true } known &&
            server.Store.RowStamps(server.SignedInGamerId!, tableName) is { } stamps)
            return BackendReturnObject.SuccessWithRowsText(() => PlainRowReply.Text(known, stamps), 1);
        // The key is exclusive and compared ordinally with InDate, so the row it names is not
        // returned again. Filters run on the plain form of a row, the same form the reply shows.
        var rows = server.Store.GetRows(server.SignedInGamerId!, tableName)
            .Where(r => string.IsNullOrWhiteSpace(firstKey) || string.CompareOrdinal(r.InDate, firstKey) > 0)
            .Where(r => where == null || where.Count == 0 || WhereMatcher.Matches(GameDataRows.Plain(r), where))
            .ToList();
        // The full match list is kept beside the page, because comparing their counts tells
        // whether more rows follow.
        var page = rows.Take(limit).ToList();
        // A lone unfiltered row can still be answered as ready text here, for instance when a
        // firstKey ruled out the shortcut above. When PlainRowReply gives null, the reply is built
        // as JSON below instead.
        if (page.Count == 1 && rows.Count == 1 && select == null && (where == null || where.Count == 0) &&
            server.Store.RowColumns(server.SignedInGamerId!, tableName) is { } columns &&
            PlainRowReply.Text(page[0], columns) is { } text)
            return BackendReturnObject.SuccessWithRowsText(text, 1);
        var flat = new JsonArray();
        foreach (var row in page) flat.Add(GameDataRows.Plain(row, select));
        // With 12 matches and a limit of 10, this is the tenth row's InDate; when the page holds
        // all matches it is null, which tells the caller to stop.
        var nextKey = rows.Count > page.Count ? page[^1].InDate : null;
        return BackendReturnObject.SuccessWithRows(new JsonObject { ["rows"] = flat, ["firstKey"] = nextKey });
    }

    /// <summary>
    /// Returns null when the param may be written, otherwise the failure to send back. One bad key
    /// refuses the whole param, so no part of it is stored.
    /// </summary>
    private static BackendReturnObject? CheckParam(Param? param)
    {
        if (param == null || param.Count == 0) return BackendReturnObject.Failure(400, "BadParameterException", "no column given");
        // System columns are refused so that a caller cannot store a value of its own under their
        // names.
        foreach (var entry in param.Entries)
            if (string.IsNullOrWhiteSpace(entry.Key) || GameDataRows.SystemColumns.Contains(entry.Key))
                return BackendReturnObject.Failure(400, "BadParameterException", "bad column key");
        return null;
    }

    private static BackendReturnObject DoInsert(LocalGameServer server, string tableName, Param param)
    {
        if (!server.Settings.HasTable(tableName)) return NoTable();
        // Must come before param is used below, since this is where a null param is turned away.
        if (CheckParam(param) is { } bad) return bad;
        var inDate = server.NewInDate();
        // One row per player and table: a second insert must not shadow the row the player already has.
        if (!server.Store.InsertRow(server.SignedInGamerId!, tableName, inDate, param.ToJson().ToJsonString()))
            return BackendReturnObject.Failure(409, "DuplicatedParameterException", "the row exists already");
        // The new inDate goes out twice, in the body and as the reply's own argument.
        return BackendReturnObject.Success(new JsonObject { ["inDate"] = inDate }, inDate);
    }

    private static BackendReturnObject DoUpdate(LocalGameServer server, string tableName, Where where, Param param, bool calculate)
    {
        if (!server.Settings.HasTable(tableName)) return NoTable();
        if (CheckParam(param) is { } bad) return bad;
        var gamerId = server.SignedInGamerId!;
        // Without a filter there is nothing to match, and without an operator to work out no old
        // value is needed, so the row need not be parsed here. UpdateWithCalculation takes this
        // path too when its entries are all plain.
        if ((where == null || where.Count == 0) && (!calculate || param.Entries.All(e => e.Operator == null)))
        {
            // The usual save: the player's one row, columns set as given, spliced into the row as it is stored.
            var stored = server.Store.RowColumns(gamerId, tableName);
            // An update does not create a row; a player without one gets 404 and has to use Insert
            // first.
            if (stored == null) return BackendReturnObject.Failure(404, "NotFoundException", "no row matches");
            server.Store.UpdateRowColumns(gamerId, tableName, server.NowText(), stored, param.Entries);
            return BackendReturnObject.Status(204);
        }
        // Reached with a filter, or with an operator to calculate. The filter sees the plain form,
        // while the changes below are made to the stored columns.
        var matching = server.Store.GetRows(gamerId, tableName)
            .Where(r => where == null || where.Count == 0 || WhereMatcher.Matches(GameDataRows.Plain(r), where)).ToList();
        if (matching.Count == 0) return BackendReturnObject.Failure(404, "NotFoundException", "no row matches");
        foreach (var row in matching)
        {
            var columns = GameDataRows.Columns(row);
            // Entries apply in order to the copy in memory, and the row is written only after the
            // last one, so a failed calculation leaves this row unwritten.
            foreach (var entry in param.Entries)
            {
                if (entry.Operator == null || !calculate)
                {
                    // An operator entry that is not to be calculated stores its bare operand:
                    // "addition 5" on a column holding 10 gives 5 here, but 15 through
                    // UpdateWithCalculation.
                    columns[entry.Key] = entry.Operator == null ? entry.Value : JsonValue.Create(entry.Operand);
                    continue;
                }
                if (!Calculate(columns[entry.Key], entry, out var result))
                    return BackendReturnObject.Failure(400, "BadParameterException", "cannot calculate on column " + entry.Key);
                columns[entry.Key] = result;
            }
            // The row is addressed by player and table alone, which relies on there being one row
            // per pair.
            server.Store.UpdateRow(gamerId, tableName, server.NowText(), columns.ToJsonString());
        }
        return BackendReturnObject.Status(204);
    }

    /// <summary>
    /// Works out one column's new value. False means it cannot be done: the stored value is not a
    /// number, the divisor is zero, or the operator is missing or unknown.
    /// </summary>
    private static bool Calculate(JsonNode? current, ParamEntry entry, out JsonNode? result)
    {
        result = null;
        // A column that is absent or null counts as 0, so adding 5 to it gives 5 and multiplying
        // it gives 0.
        var value = 0d;
        if (current != null && !TypedJson.TryNumber(current, out value)) return false;
        var operand = entry.Operand;
        double outcome;
        switch (entry.Operator)
        {
            case GameInfoOperator.addition: outcome = value + operand; break;
            case GameInfoOperator.subtraction: outcome = value - operand; break;
            case GameInfoOperator.multiplication: outcome = value * operand; break;
            // The guard sends a zero operand to the default case, so the caller gets a 400 instead
            // of an infinite or undefined number.
            case GameInfoOperator.division when operand != 0: outcome = value / operand; break;
            default: return false;
        }
        // An integer entry stays an integer only if the outcome is whole: 6 / 2 is stored as 3,
        // while 7 / 2 is stored as 3.5. Below 9e15 a double holds whole numbers exactly, so the
        // cast to long loses nothing.
        var whole = entry.IsInteger && Math.Floor(outcome) == outcome && Math.Abs(outcome) < 9e15;
        result = whole ? JsonValue.Create((long)outcome) : JsonValue.Create(outcome);
        return true;
    }

    /// <summary>
    /// Needs no signed-in player, as it reads only the operator's settings and the server's time.
    /// Apart from the name, each table's fields are constants.
    /// </summary>
    private static BackendReturnObject DoTableList(LocalGameServer server)
    {
        var tables = new JsonArray();
        foreach (var name in server.Settings.tables)
            tables.Add(new JsonObject { ["tableName"] = name, ["explanation"] = string.Empty, ["isChecked"] = false, ["hasSchema"] = false });
        return BackendReturnObject.Success(new JsonObject { ["serverTime"] = server.NowText(), ["tables"] = tables });
    }
}
