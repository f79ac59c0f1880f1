/*
 * Exercises the row calls of Backend.GameData: insert, update, calculation, filter and read, with
 * the replies and stored text they give. Each test that needs a server builds its own
 * ServerFixture and signs in, because these calls answer 401 without an account. Reopen starts a
 * new server on the same folder, so tests log in again before they read back. Some tests go
 * beneath Backend to f.Server.Store, to see a row's exact text and time stamp or to plant one.
 */
using Ziradodu.Engine;
using System.Text.Json.Nodes;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

public class GameDataTests
{
    /// <summary>
    /// Stored as an object under its column; its field names become the keys the tests read back.
    /// </summary>
    private struct Stage
    {
        public int hCh;
        public int hLv;
    }

    [Fact]
    public void Inserted_and_updated_rows_survive_closing_and_reopening_the_database()
    {
        using var f = new ServerFixture();
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        var gamerId = f.Server.SignedInGamerId;
        var insert = Backend.GameData.Insert("Stages", new Param().Add("stages", new Stage { hCh = 1, hLv = 4 }));
        Assert.True(insert.IsSuccess());
        Assert.NotEmpty(insert.GetInDate());
        // An empty Where puts no condition on the row, so this updates the account's only one.
        Assert.True(Backend.GameData.Update("Stages", new Where(), new Param().Add("stages", new Stage { hCh = 2, hLv = 7 })).IsSuccess());

        f.Reopen();
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Assert.Equal(gamerId, f.Server.SignedInGamerId);
        var rows = Backend.GameData.GetMyData("Stages", new Where(), 10).FlattenRows();
        Assert.Single(rows);
        Assert.Equal(2, (int)rows[0]!["stages"]!["hCh"]!);
        Assert.Equal(7, (int)rows[0]!["stages"]!["hLv"]!);
    }

    /// <summary>
    /// The second text begins with the 16 bytes that open every SQLite 3 file, so looking at those
    /// alone would not reveal the damage.
    /// </summary>
    [Theory]
    [InlineData("not a database at all, just text")]
    [InlineData("SQLite format 3\0 but nothing after the header")]
    public void A_damaged_database_is_kept_aside_and_the_server_starts_on_a_new_one(string content)
    {
        using var f = new ServerFixture();
        f.Server.Dispose();
        var path = Path.Combine(f.Folder, "game-server.db");
        // The 4,096 extra characters make the file longer than a bare header.
        File.WriteAllText(path, content + new string('x', 4096));

        f.Reopen();
        Assert.True(f.Log.Contains("damaged", LogType.Error));
        var aside = Assert.Single(Directory.GetFiles(f.Folder, "game-server.db.damaged-*"));
        Assert.StartsWith(content, File.ReadAllText(aside));
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Assert.True(Backend.GameData.Insert("Stages", new Param().Add("stages", new Stage { hCh = 1, hLv = 1 })).IsSuccess());
    }

    /// <summary>
    /// Years 1 and 999 need leading zeros, as in "0999-02-03T04:05:06.007Z". In the third, 999 ms
    /// plus 9,999 ticks is 0.9999999 s, which must be cut to ".999" and not rounded up into the
    /// next year. The last has no time zone and still gets its "Z" with the hours unchanged.
    /// </summary>
    public static TheoryData<DateTime> Stamps => new()
    {
        new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        new DateTime(999, 2, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        new DateTime(2026, 12, 31, 23, 59, 59, 999, DateTimeKind.Utc).AddTicks(9_999),
        DateTime.MaxValue,
        new DateTime(2026, 7, 4, 9, 8, 7, 60, DateTimeKind.Unspecified),
    };

    // Stamps already stored were written by the format string; a new one must read the same, to the character.
    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_stamp_is_written_as_the_format_string_writes_it(DateTime when) =>
        Assert.Equal(when.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            LocalGameServer.FormatTime(when));

    [Fact]
    public void Raw_rows_are_typed_and_flattened_rows_plain()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        Backend.GameData.Insert("Player_Info", new Param().Add("info", new Dictionary<string, object> { ["lv"] = 12, ["xp"] = "340" }));
        var reply = Backend.GameData.GetMyData("Player_Info", new Where());

        // In a raw row each value sits under a letter for its type, and numbers are written as
        // text: 12 becomes {"N":"12"} inside the "M" of its dictionary. FlattenRows removes these
        // layers and gives the number back.
        var typed = reply.GetReturnValuetoJSON()!["rows"]![0]!["info"]!["M"]!;
        Assert.Equal("12", (string)typed["lv"]!["N"]!);
        Assert.Equal("340", (string)typed["xp"]!["S"]!);
        var plain = reply.FlattenRows()[0]!;
        Assert.Equal(12, (int)plain["info"]!["lv"]!);
        Assert.Equal("340", (string)plain["info"]!["xp"]!);
        Assert.False(string.IsNullOrEmpty((string?)plain["inDate"]));
    }

    [Fact]
    public void A_second_insert_of_a_table_is_refused_and_keeps_the_first_row()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        Backend.GameData.Insert("Misc", new Param().Add("v", 1));
        var second = Backend.GameData.Insert("Misc", new Param().Add("v", 2));
        Assert.False(second.IsSuccess());
        // The first row must win: a caller that wants to change it has to use Update.
        Assert.Equal("409", second.GetStatusCode());
        var rows = Backend.GameData.GetMyData("Misc", new Where()).FlattenRows();
        Assert.Single(rows);
        Assert.Equal(1, (int)rows[0]!["v"]!);
    }

    [Fact]
    public void Filters_select_limit_and_calculations_work_on_the_columns()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        Backend.GameData.Insert("Resources", new Param().Add("gold", 10).Add("name", "cat").Add("flag", true));

        int Count(Where w) => Backend.GameData.GetMyData("Resources", w).FlattenRows().Count;
        Assert.Equal(1, Count(new Where().Equal("gold", 10).Equal("flag", true)));
        // Between includes its bounds, so 10 lies within 1 to 10, while Greater below is strict
        // and 10 does not pass 10.
        Assert.Equal(1, Count(new Where().Between("gold", 1, 10).BeginsWith("name", "ca")));
        Assert.Equal(0, Count(new Where().Greater("gold", 10)));
        Assert.Equal(0, Count(new Where().IsEmpty("gold")));

        var selected = Backend.GameData.GetMyData("Resources", new Where(), new[] { "name" }).FlattenRows()[0]!.AsObject();
        Assert.False(selected.ContainsKey("gold"));
        Assert.Equal("cat", (string)selected["name"]!);

        // A column that is missing counts as zero: gold becomes 10 + 5 = 15 and gems 0 + 2 = 2.
        Assert.True(Backend.GameData.UpdateWithCalculation("Resources", new Where(),
            new Param().AddCalculation("gold", GameInfoOperator.addition, 5).AddCalculation("gems", GameInfoOperator.addition, 2)).IsSuccess());
        var row = Backend.GameData.GetMyData("Resources", new Where()).FlattenRows()[0]!;
        Assert.Equal(15, (long)row["gold"]!);
        Assert.Equal(2, (long)row["gems"]!);

        // Dividing by zero, adding to a text column and updating with a filter that matches no row
        // are each answered with a failure, not with a success that did nothing.
        Assert.False(Backend.GameData.UpdateWithCalculation("Resources", new Where(),
            new Param().AddCalculation("gold", GameInfoOperator.division, 0)).IsSuccess());
        Assert.False(Backend.GameData.UpdateWithCalculation("Resources", new Where(),
            new Param().AddCalculation("name", GameInfoOperator.addition, 1)).IsSuccess());
        Assert.False(Backend.GameData.Update("Resources", new Where().Equal("gold", 99), new Param().Add("gold", 1)).IsSuccess());
    }

    [Fact]
    public void Updates_keep_the_other_columns_whichever_way_the_row_was_last_written()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        // "name" is added twice and the later value counts, so the row starts with "kit".
        Backend.GameData.Insert("Resources", new Param().Add("gold", 10).Add("name", "cat").Add("name", "kit"));
        JsonObject Row() => Backend.GameData.GetMyData("Resources", new Where()).FlattenRows()[0]!.AsObject();
        string Stamp() => f.Server.Store.GetRows(f.Server.SignedInGamerId!, "Resources").Single().UpdatedAt;

        // Gold goes to 11 here and to 16 with the calculation that follows. If the last plain
        // update built on an outdated row, it would bring back 11 or lose "flag".
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("gold", 11).Add("bag", new[] { 1, 2 })).IsSuccess());
        // A calculation and a filtered update write the row by another road; the next plain update builds on them.
        Assert.True(Backend.GameData.UpdateWithCalculation("Resources", new Where(), new Param().AddCalculation("gold", GameInfoOperator.addition, 5)).IsSuccess());
        Assert.True(Backend.GameData.Update("Resources", new Where().Equal("name", "kit"), new Param().Add("flag", true)).IsSuccess());
        // An array is replaced whole, not merged, so "bag" ends as [3]. A null is stored as a key
        // with a null value and does not remove the column.
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("bag", new[] { 3 }).Add("gone", null)).IsSuccess());
        var row = Row();
        Assert.Equal(16, (long)row["gold"]!);
        Assert.Equal("kit", (string)row["name"]!);
        Assert.True((bool)row["flag"]!);
        Assert.Equal("[3]", row["bag"]!.ToJsonString());
        Assert.True(row.ContainsKey("gone") && row["gone"] is null);

        // Writing what the row holds already leaves it, stamp and all; a change writes it again.
        f.Clock.AdvanceSeconds(5);
        // The clock has moved five seconds by now, so a needless write would show as a new stamp.
        var stamp = Stamp();
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("name", "kit")).IsSuccess());
        Assert.Equal(stamp, Stamp());
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("name", "tom")).IsSuccess());
        Assert.NotEqual(stamp, Stamp());

        // A new database under the same folder holds only what reached the disk.
        f.Reopen();
        Backend.BMember.GuestLogin();
        Assert.Equal("tom", (string)Row()["name"]!);
        Assert.Equal(16, (long)Row()["gold"]!);
    }

    [Fact]
    public void A_spliced_row_is_stored_as_the_serializer_writes_its_columns()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        var gamer = f.Server.SignedInGamerId!;
        string Stored() => f.Server.Store.GetRows(gamer, "Resources").Single().Data;
        string Stamp() => f.Server.Store.GetRows(gamer, "Resources").Single().UpdatedAt;
        // A peer's row with its own spacing: the first update writes it out in the usual form even though the
        // value it sets is the one already there.
        Backend.GameData.Insert("Resources", new Param().Add("gold", 1));
        // Writes past Backend straight into the store, which keeps the text with its spaces and
        // the old stamp.
        f.Server.Store.UpdateRow(gamer, "Resources", "2020-01-01T00:00:00.000Z", "{ \"gold\" : 1 }");
        f.Clock.AdvanceSeconds(5);
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("gold", 1)).IsSuccess());
        Assert.Equal("{\"gold\":1}", Stored());
        Assert.NotEqual("2020-01-01T00:00:00.000Z", Stamp());

        // Keys and values that need escaping or are outside ASCII come out as the serializer writes them.
        var param = new Param().Add("naïve \"key\"", "café ☕ \u0001").Add("plain_key", new[] { 1, 2 }).Add("gold", 2);
        Assert.True(Backend.GameData.Update("Resources", new Where(), param).IsSuccess());
        // Gold is set first because a column the row already has keeps its place, though param
        // names it last; new columns follow in the order given. The values are cloned because a
        // JsonNode can have only one parent.
        var expected = new JsonObject { ["gold"] = 2 };
        foreach (var (key, value) in param.ToJson()) expected[key] = value?.DeepClone();
        Assert.Equal(expected.ToJsonString(), Stored());
    }

    [Fact]
    public void Outside_text_in_names_keys_and_filters_stays_data()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        // Would end a quoted value and start a second statement if it were pasted into SQL text.
        // As a parameter it comes back unchanged, both as key and as value.
        const string hostile = "x'); DROP TABLE game_rows; --";
        var bad = Backend.GameData.Insert("Player_Info; DROP TABLE accounts", new Param().Add("info", 1));
        Assert.Equal("404", bad.GetStatusCode());

        Assert.True(Backend.GameData.Insert("Items", new Param().Add(hostile, hostile)).IsSuccess());
        // The condition in this value would match every row if it were read as SQL, so the empty
        // result shows that it was compared as text.
        Assert.Empty(Backend.GameData.GetMyData("Items", new Where().Equal("x", "' OR '1'='1")).FlattenRows());
        var row = Backend.GameData.GetMyData("Items", new Where().Equal(hostile, hostile)).FlattenRows();
        Assert.Equal(hostile, (string)row[0]![hostile]!);

        Assert.True(Backend.BMember.CreateNickname("a' OR 1=1 --").IsSuccess());
        Assert.Equal("a' OR 1=1 --", Backend.UserNickName);
        // Asks once more at the end, to see that the database still answers after these names and
        // values.
        Assert.True(Backend.GameData.GetTableList().IsSuccess());
    }

    [Fact]
    public void Game_data_needs_a_signed_in_account_and_rows_belong_to_it()
    {
        using var f = new ServerFixture();
        Assert.Equal("401", Backend.GameData.GetMyData("Items", new Where()).GetStatusCode());
        Backend.BMember.CustomSignUp("alpha", "pw-1");
        Backend.GameData.Insert("Items", new Param().Add("consumable", new JsonArray(1, 2)));
        // Signing up also signs in, so from here the calls run as "beta" and the row inserted
        // under "alpha" must not appear.
        Backend.BMember.CustomSignUp("beta", "pw-2");
        Assert.Empty(Backend.GameData.GetMyData("Items", new Where()).FlattenRows());
    }
}
