/*
 * Checks that a read of a game-data row answers with the JSON that the parsed row would produce,
 * and that the answer's row count agrees with its rows. The tests drive the static Backend API
 * against the server that ServerFixture installs, then reach into f.Server.Store to plant or
 * inspect the stored text. The expected reply is built from GameDataRows.Plain and compared as
 * flattened text and, through TypedJson.TypedRows, as the typed return value. A guest login has to
 * come before rows are written, because they belong to the signed-in gamer.
 */
using System.Text.Json.Nodes;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>A plain read written from the stored text must be the reply the parsed row would give, to the byte.</summary>
public class PlainRowReplyTests
{
    // Each case: the row's stored text (null: written by the server from the columns below), and whether it is
    // already in the form the reply writes, so the read can take it as it stands.
    public static TheoryData<string, string?, bool> Rows => new()
    {
        { "written by the server", null, true },
        { "no columns", "{}", true },
        { "numbers as a peer wrote them", "{\"n\":1E+300,\"m\":-0.0,\"k\":[1.50,2e-7]}", true },
        { "a peer's spacing", "{ \"gold\" : 1 }", false },
        { "spacing inside a value", "{\"list\":[1, 2]}", false },
        { "an escape the writer writes otherwise", "{\"name\":\"caf\\u00e9\"}", false },
        { "a plus the writer escapes", "{\"s\":\"a+b\"}", false },
        { "marks the writer escapes for HTML", "{\"s\":\"<i>&'`\"}", false },
        { "text outside ASCII", "{\"s\":\"café\"}", false },
        { "a column named as a stamp", "{\"inDate\":\"x\",\"v\":1}", false },
    };

    /// <summary>
    /// The store is given the text directly, so the row can hold JSON that the server's own writer
    /// would have spelt differently. The last argument is the expected verdict of
    /// PlainRowReply.Text, not of the reply: the reply must be right in both cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_plain_read_replies_as_the_parsed_row_would(string what, string? stored, bool asItStands)
    {
        using var f = new ServerFixture();
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        var gamer = f.Server.SignedInGamerId!;
        // The row has to exist first, since both branches below change it rather than create it.
        Assert.True(Backend.GameData.Insert("Resources", new Param().Add("gold", 1)).IsSuccess());
        if (stored == null)
        {
            // These values strain the writer: a space, colon, percent sign and brackets in a
            // string, a fraction, the largest long, and a nested array with a null.
            var param = new Param().Add("name", "Whis kers: 100% [done]").Add("rate", 0.1).Add("big", long.MaxValue)
                .Add("nested", new JsonObject { ["a"] = new JsonArray(1, true, null, "x y"), ["b"] = -2.5e-9 });
            Assert.True(Backend.GameData.Update("Resources", new Where(), param).IsSuccess());
        }
        else f.Server.Store.UpdateRow(gamer, "Resources", "2026-03-01T09:00:00.000Z", stored);

        // Read after the write, so the expected text carries the stamps that the update left on
        // the row.
        var row = f.Server.Store.GetRows(gamer, "Resources").Single();
        var expected = new JsonObject { ["rows"] = new JsonArray(GameDataRows.Plain(row)), ["firstKey"] = null }.ToJsonString();
        // Two separate reads of the same row, so a reply that changed something for the next read
        // would show up here.
        foreach (var reply in new[] { Backend.GameData.GetMyData("Resources", new Where()), Backend.GameData.GetMyData("Resources", new Where()) })
        {
            Assert.True(reply.IsSuccess(), what);
            Assert.Equal(expected, reply.FlattenedText);
            Assert.Equal(TypedJson.TypedRows(JsonNode.Parse(expected)).ToJsonString(), reply.GetReturnValue());
        }
        // Text gives null when the stored text cannot be copied as it stands. For example "{
        // \"gold\" : 1 }" would keep its spaces while the writer puts none, so null is expected
        // there.
        Assert.Equal(asItStands, PlainRowReply.Text(row, f.Server.Store.RowColumns(gamer, "Resources")!) != null);
    }

    // A plain read of a row the server wrote writes its text only when asked: asked after later writes, it must
    // still give the row as it stood at the read, stamps and all.
    [Fact]
    public void A_plain_read_answers_with_the_row_as_it_was_read_whatever_was_written_since()
    {
        using var f = new ServerFixture();
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        var gamer = f.Server.SignedInGamerId!;
        Assert.True(Backend.GameData.Insert("Resources", new Param().Add("gold", 1)).IsSuccess());
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("gold", 2)).IsSuccess());
        // Nothing is asked of this reply yet. Its text is first requested after the second update,
        // which is the point of the test.
        var read = Backend.GameData.GetMyData("Resources", new Where());
        // Turned into a string here, before the clock moves, so the later write cannot reach the
        // expected value.
        var expected = new JsonObject { ["rows"] = new JsonArray(GameDataRows.Plain(f.Server.Store.GetRows(gamer, "Resources").Single())), ["firstKey"] = null }
            .ToJsonString();
        // Moving the clock gives the later write a different time, so a stamp taken from it would
        // differ from the expected one.
        f.Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("gold", 3).Add("gems", 4)).IsSuccess());

        // The count is asked before the text, so it has to come out right without the text having
        // been requested.
        Assert.Equal(1, read.FlattenRowCount());
        Assert.Equal(expected, read.FlattenedText);
        Assert.Equal(TypedJson.TypedRows(JsonNode.Parse(expected)).ToJsonString(), read.GetReturnValue());
        // Shows that the second update did reach the store; without it the equality above could
        // hold just because nothing had changed.
        Assert.NotEqual(expected, Backend.GameData.GetMyData("Resources", new Where()).FlattenedText);
    }

    [Fact]
    public void The_row_count_of_a_reply_is_the_count_of_its_flattened_rows()
    {
        using var f = new ServerFixture();
        // A reply that carries nothing counts as zero rows instead of failing.
        Assert.Equal(0, new BackendReturnObject().FlattenRowCount());
        // Nobody is signed in yet, and the count must still be zero.
        Assert.Equal(0, Backend.GameData.GetMyData("Resources", new Where()).FlattenRowCount());
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Assert.True(Backend.GameData.Insert("Resources", new Param().Add("gold", 5)).IsSuccess());
        // The spaces keep this row from being taken as it stands, so the replies below cover the
        // parsed route; the written form follows at the end.
        f.Server.Store.UpdateRow(f.Server.SignedInGamerId!, "Resources", "2026-03-01T09:00:00.000Z", "{ \"gold\" : 5 }");
        var replies = new[]
        {
            Backend.GameData.GetMyData("Resources", new Where()),
            Backend.GameData.GetMyData("Resources", new Where()),
            Backend.GameData.GetMyData("Stages", new Where()),
            Backend.GameData.GetMyData("Resources", new Where().Equal("gold", 5)),
            Backend.GameData.GetMyData("Resources", new Where().Equal("gold", 6)),
            Backend.GameData.GetMyData("Resources", new Where(), new[] { "gold" }),
            Backend.GameData.GetMyData("NoSuchTable", new Where()),
            Backend.Friend.GetFriendList(),
        };
        foreach (var reply in replies) Assert.Equal(reply.FlattenRows().Count, reply.FlattenRowCount());
        // Comparing the two counts alone would pass if both were wrong, so the figures are fixed
        // here. In order: two plain reads, an empty table, a filter that matches, one that does
        // not, a chosen column, an unknown table and an empty friend list.
        Assert.Equal(new[] { 1, 1, 0, 1, 0, 1, 0, 0 }, replies.Select(r => r.FlattenRowCount()));
        // A row in the written form is answered as it stands.
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("gold", 7)).IsSuccess());
        var written = Backend.GameData.GetMyData("Resources", new Where());
        // Here the count comes before FlattenRows, the reverse of the loop above, so it cannot
        // lean on rows already flattened.
        Assert.Equal(1, written.FlattenRowCount());
        Assert.Single(written.FlattenRows());
    }
}
