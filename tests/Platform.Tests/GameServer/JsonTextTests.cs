/*
 * Checks that JSON written straight to a Utf8JsonWriter through JsonText.Write is stored as the
 * same text as the equal object given to Param.Add. One theory stores both forms of a value in the
 * same row and compares what the store holds. Another passes callbacks that do not write one whole
 * value and then makes a good write; the last test starts one write inside the callback of
 * another. The theories hand the case's callback to JsonText.Write as its state argument, so that
 * a static lambda can run it without capturing anything.
 */
using System.Text.Json;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>A column written straight as JSON must be stored as the same value given as an object would be.</summary>
public class JsonTextTests
{
    /// <summary>
    /// The hand-written case repeats these field names in this order, so a field renamed, moved or
    /// added here needs the same change there.
    /// </summary>
    private sealed class Record
    {
        public string name = "";
        public double rate;
        public long big;
        public DateTime when;
        public int[]? list;
    }

    // Each case: the value as an object, and the same value written by hand with the writer's own calls.
    public static TheoryData<string, object, Action<Utf8JsonWriter>> Cases => new()
    {
        { "escaping", "quote \" slash \\ tab \t <b>&'+ \u0001 \u2028", w => w.WriteStringValue("quote \" slash \\ tab \t <b>&'+ \u0001 \u2028") },
        { "non-ASCII", "café ☕ 日本 \U0001F600", w => w.WriteStringValue("café ☕ 日本 \U0001F600") },
        { "doubles", new[] { 0.1, 1e300, -0.0, 3.0, 1.0 / 3, double.Epsilon }, w =>
            {
                w.WriteStartArray();
                // 3.0 must come out as 3, and 1.0 / 3 with enough digits to read back as the same
                // double.
                foreach (var d in new[] { 0.1, 1e300, -0.0, 3.0, 1.0 / 3, double.Epsilon }) w.WriteNumberValue(d);
                w.WriteEndArray();
            } },
        { "integers", new[] { long.MaxValue, long.MinValue, 0L }, w =>
            {
                w.WriteStartArray();
                foreach (var n in new[] { long.MaxValue, long.MinValue, 0L }) w.WriteNumberValue(n);
                w.WriteEndArray();
            } },
        { "a record part by part", new Record { name = "Ünïcode \"x\"", rate = 2.5e-7, big = 9_007_199_254_740_993, when = new DateTime(2026, 3, 1, 9, 0, 0, 123, DateTimeKind.Utc) }, w =>
            {
                w.WriteStartObject();
                w.WriteString("name", "Ünïcode \"x\"");
                w.WriteNumber("rate", 2.5e-7);
                // This is 2^53 + 1, which a double cannot hold: a detour through double would end
                // in 992 and fail the comparison.
                w.WriteNumber("big", 9_007_199_254_740_993);
                w.WriteString("when", new DateTime(2026, 3, 1, 9, 0, 0, 123, DateTimeKind.Utc));
                // The record leaves its list unset, and a null member must be written as null, not
                // left out.
                w.WriteNull("list");
                w.WriteEndObject();
            } },
        { "a record through the value writer", new Record { name = "<é>", list = new[] { 1, -2 } }, w =>
            JsonText.WriteValue(w, new Record { name = "<é>", list = new[] { 1, -2 } }) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_written_column_is_stored_byte_for_byte_as_the_object_would_be(string what, object value, Action<Utf8JsonWriter> write)
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();
        var gamer = f.Server.SignedInGamerId!;
        string Stored() => f.Server.Store.GetRows(gamer, "Resources").Single().Data;
        Assert.True(Backend.GameData.Insert("Resources", new Param().Add("gold", 1)).IsSuccess());

        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("v", value)).IsSuccess(), what);
        var asObject = Stored();
        // Replaces the value in between, so that the final comparison cannot pass on text left by
        // the first update.
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("v", "other")).IsSuccess());
        Assert.True(Backend.GameData.Update("Resources", new Where(), new Param().Add("v", JsonText.Write(write, static (w, s) => s(w)))).IsSuccess());
        Assert.Equal(asObject, Stored());
        // The two forms must also agree in Param's own JSON, before the store is involved.
        Assert.Equal(new Param().Add("v", value).ToJson().ToJsonString(), new Param().Add("v", JsonText.Write(write, static (w, s) => s(w))).ToJson().ToJsonString());
    }

    /// <summary>
    /// The empty callback and the open array return normally, so JsonText.Write itself has to
    /// notice them; the bad raw value already throws inside the callback, where Utf8JsonWriter
    /// checks its input.
    /// </summary>
    public static TheoryData<string, Action<Utf8JsonWriter>> Broken => new()
    {
        { "nothing", _ => { } },
        { "an array left open", w => w.WriteStartArray() },
        { "two values", w => { w.WriteNumberValue(1); w.WriteNumberValue(2); } },
        { "a bad raw value", w => w.WriteRawValue("{\"a\":") },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_writer_that_does_not_write_one_whole_value_is_refused_and_the_next_one_is_not_harmed(string what, Action<Utf8JsonWriter> write)
    {
        Assert.ThrowsAny<Exception>(() => JsonText.Write(write, static (w, s) => s(w)));
        var text = JsonText.Write(0, static (w, _) => w.WriteNumberValue(5));
        Assert.Equal("5"u8.ToArray(), text.Utf8);
        Assert.NotNull(what);
    }

    [Fact]
    public void A_text_written_inside_another_keeps_both_whole()
    {
        JsonText? inner = null;
        var outer = JsonText.Write(0, (w, _) =>
        {
            w.WriteStartArray();
            w.WriteNumberValue(1);
            // Begins while the outer text stands unfinished at [1 and must neither add to it nor
            // end it.
            inner = JsonText.Write(0, static (iw, _) => iw.WriteStringValue("inner"));
            w.WriteNumberValue(2);
            w.WriteEndArray();
        });
        Assert.Equal("[1,2]"u8.ToArray(), outer.Utf8);
        Assert.Equal("\"inner\""u8.ToArray(), inner!.Utf8);
    }
}
