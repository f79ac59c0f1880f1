/*
 * Makes the same calls on PlainJsonWriter and, through JsonText.Write, on Utf8JsonWriter, and
 * requires the same bytes from both. The calls used are arrays, objects and int members, with each
 * member name made beforehand as a PlainJsonName. Further tests expect an exception for callbacks
 * that do not form one whole value and for names outside the accepted characters, and check that a
 * good write still works after a refused one. The last test runs one write inside the callback of
 * another.
 */
using System.Text.Json;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>The plain writer's text must be the general writer's, byte for byte, and a misplaced call must fail.</summary>
public class PlainJsonWriterTests
{
    /// <summary>
    /// Shared by the cases below. The general writer's side spells the same names as string
    /// literals, so a change here must be made there too.
    /// </summary>
    private static readonly PlainJsonName A = new("a");
    private static readonly PlainJsonName Long = new("Long_name_9");

    // Each case: the same calls made on both writers.
    public static TheoryData<string, Action<PlainJsonWriter>, Action<Utf8JsonWriter>> Same => new()
    {
        { "an empty array", w => { w.StartArray(); w.EndArray(); }, w => { w.WriteStartArray(); w.WriteEndArray(); } },
        { "an empty object", w => { w.StartObject(); w.EndObject(); }, w => { w.WriteStartObject(); w.WriteEndObject(); } },
        { "numbers at the edges", w =>
            {
                w.StartObject();
                // 9 and 10 are where a second digit begins, and int.MinValue has no positive int
                // counterpart, so writing it by negating first would overflow. The name repeats on
                // purpose: neither writer is expected to object to duplicates.
                foreach (var n in new[] { 0, -1, 9, 10, int.MaxValue, int.MinValue }) w.Number(A, n);
                w.EndObject();
            }, w =>
            {
                w.WriteStartObject();
                foreach (var n in new[] { 0, -1, 9, 10, int.MaxValue, int.MinValue }) w.WriteNumber("a", n);
                w.WriteEndObject();
            } },
        { "records with a named array of records, and empty ones", w =>
            {
                w.StartArray();
                for (var i = 0; i < 3; i++)
                {
                    w.StartObject();
                    w.Number(A, i);
                    w.StartArray(Long);
                    // Runs i times, so the first record gets an empty array. The third reads
                    // {"a":2,"Long_name_9":[{"Long_name_9":0},{"Long_name_9":-1}],"a":7}.
                    for (var j = 0; j < i; j++)
                    {
                        w.StartObject();
                        w.Number(Long, -j);
                        w.EndObject();
                    }
                    w.EndArray();
                    // A member after a closed array checks that the comma is taken up again at the
                    // outer level.
                    w.Number(A, 7);
                    w.EndObject();
                }
                w.StartObject();
                w.EndObject();
                w.EndArray();
            }, w =>
            {
                w.WriteStartArray();
                for (var i = 0; i < 3; i++)
                {
                    w.WriteStartObject();
                    w.WriteNumber("a", i);
                    w.WriteStartArray("Long_name_9");
                    for (var j = 0; j < i; j++)
                    {
                        w.WriteStartObject();
                        w.WriteNumber("Long_name_9", -j);
                        w.WriteEndObject();
                    }
                    w.WriteEndArray();
                    w.WriteNumber("a", 7);
                    w.WriteEndObject();
                }
                w.WriteStartObject();
                w.WriteEndObject();
                w.WriteEndArray();
            } },
        { "a text past the first buffer", w =>
            {
                w.StartArray();
                for (var i = 0; i < 2000; i++)
                {
                    w.StartObject();
                    // Each of these numbers takes 11 characters, so a record is 27 bytes and the
                    // whole text 2000 * 27 + 1999 commas + 2 brackets = 56,001 bytes.
                    w.Number(Long, int.MinValue + i);
                    w.EndObject();
                }
                w.EndArray();
            }, w =>
            {
                w.WriteStartArray();
                for (var i = 0; i < 2000; i++)
                {
                    w.WriteStartObject();
                    w.WriteNumber("Long_name_9", int.MinValue + i);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            } },
    };

    [Theory]
    [MemberData(nameof(Same))]
    public void The_text_is_what_the_general_writer_gives_with_the_column_settings(string what, Action<PlainJsonWriter> plain, Action<Utf8JsonWriter> general)
    {
        Assert.Equal(JsonText.Write(general, static (w, s) => s(w)).Utf8, PlainJsonWriter.Write(plain, static (w, s) => s(w)).Utf8);
        // The case name only labels the case in the test results; this gives the parameter a use.
        Assert.NotNull(what);
    }

    /// <summary>
    /// The first two callbacks return without a wrong call, so they can be refused only when the
    /// text is finished. The default name in the last case has not been through the constructor's
    /// check and must be caught when it is used.
    /// </summary>
    public static TheoryData<string, Action<PlainJsonWriter>> Broken => new()
    {
        { "nothing", _ => { } },
        { "an array left open", w => w.StartArray() },
        { "two values", w => { w.StartArray(); w.EndArray(); w.StartArray(); w.EndArray(); } },
        { "a number in an array", w => { w.StartArray(); w.Number(A, 1); w.EndArray(); } },
        { "an object in an object without a name", w => { w.StartObject(); w.StartObject(); w.EndObject(); w.EndObject(); } },
        { "an array closed as an object", w => { w.StartArray(); w.EndObject(); } },
        { "a closing with nothing open", w => w.EndArray() },
        { "a name never made", w => { w.StartObject(); w.Number(default, 1); w.EndObject(); } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_misplaced_call_is_refused_and_the_next_text_is_not_harmed(string what, Action<PlainJsonWriter> write)
    {
        // Accepts any exception type, since only the refusal matters here and not its kind.
        Assert.ThrowsAny<Exception>(() => PlainJsonWriter.Write(write, static (w, s) => s(w)));
        var text = PlainJsonWriter.Write(0, static (w, _) => { w.StartArray(); w.EndArray(); });
        Assert.Equal("[]"u8.ToArray(), text.Utf8);
        Assert.NotNull(what);
    }

    /// <summary>
    /// The rule is stricter than JSON's own: a space needs no escaping and an empty name is legal
    /// JSON, yet both are refused. Letters, digits and underscores pass, as Long_name_9 shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("quote\"")]
    [InlineData("é")]
    public void A_name_that_would_need_escaping_is_refused(string name) => Assert.Throws<ArgumentException>(() => new PlainJsonName(name));

    [Fact]
    public void A_text_written_inside_another_keeps_both_whole()
    {
        JsonText? inner = null;
        var outer = PlainJsonWriter.Write(0, (w, _) =>
        {
            w.StartArray();
            // Starts when the outer text is just an open bracket. The outer writer must then add
            // its object without a comma, as the inner text is no element of its array.
            inner = PlainJsonWriter.Write(0, static (iw, _) => { iw.StartObject(); iw.Number(A, 2); iw.EndObject(); });
            w.StartObject();
            w.EndObject();
            w.EndArray();
        });
        Assert.Equal("[{}]"u8.ToArray(), outer.Utf8);
        Assert.Equal("{\"a\":2}"u8.ToArray(), inner!.Utf8);
    }
}
