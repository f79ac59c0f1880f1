/*
 * Checks the database formatters by encoding and decoding the values of Samples. The theory
 * compares bytes before and after a round trip, while the facts check members, untyped reply rows,
 * request bodies and the installed defaults. Most go through the Wire helpers, which name the
 * database options explicitly. The last fact calls the serializer without options, so it swaps the
 * process-wide default and puts it back.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Shared.Serialization;
using static Ziradodu.Shared.Tests.Serialization.Wire;

namespace Ziradodu.Shared.Tests.Serialization;

// One test installs the serializer's default options, which every call of the process that names none reads: it runs alone.
[Collection(ProcessWideCollection.Name)]
public class RoundTripTests
{
    public static IEnumerable<object[]> Values() => Samples.All();

    // Decoding and encoding again gives the same bytes, so every member survived; the zero value too.
    [Theory]
    [MemberData(nameof(Values))]
    public void Every_record_and_envelope_survives_a_round_trip(string name, object value)
    {
        // The value arrives as object, so its runtime type is passed to the serializer to select
        // the record's own formatter.
        var type = value.GetType();
        foreach (var sample in new[] { value, Activator.CreateInstance(type)! })
        {
            var bytes = MessagePackSerializer.Serialize(type, sample, DatabaseSerializerOptions.Default);
            var back = MessagePackSerializer.Deserialize(type, bytes, DatabaseSerializerOptions.Default);
            // Comparing bytes avoids relying on record equality, which for array members would
            // compare references. A member lost in decoding would show as different bytes here.
            Assert.True(Hex(bytes) == Hex(MessagePackSerializer.Serialize(type, back, DatabaseSerializerOptions.Default)), name);
        }
    }

    [Fact]
    public void Members_come_back_unchanged_and_dates_as_utc()
    {
        var account = Decode<AccountData>(Encode(Samples.Account));
        Assert.Equal(("u1", "Nyan", "dev", "secret", "cat@example.org"), (account.UserID, account.Nickname, account.DeviceID, account.Password, account.Email));
        Assert.Equal(new (string?, string?)[] { ("google", "g-1"), ("apple", null) }, account.ThirdPartyAccountLinking!.Select(l => (l.Provider, l.ID)));
        Assert.Equal((Samples.Moment, DateTimeKind.Utc, GenderTypeData.Female), (account.Created, account.Created.Kind, account.Gender));

        var growth = Decode<GrowthLevelUpData>(Encode(Samples.GrowthLevelUp));
        Assert.Equal((70000, -40000, int.MinValue, -12), (growth.Base.MovementSpeedLvl, growth.Base.PenetrationLvl, growth.Base.SkillAttackLvl, growth.DropRate.IncreaseSkillBookDropRateLvl));

        var message = Decode<DataOutMessage<StageData>>(Encode(new DataOutMessage<StageData>("me", Samples.Token, Samples.Stage, default)));
        // The default passed for Updates must come back as zeros, while Filters keeps -33, one
        // below the range that fits MessagePack's single-byte negative form.
        Assert.Equal(("me", "tok-é", (sbyte)-33, (short)0), (message.UserID, message.Token.Token, message.Filters.Level.Highest, message.Updates.Chapter.Highest));
    }

    [Fact]
    public void Reply_rows_re_encode_into_records()
    {
        var reply = Decode<DataInMessage>(Encode(Samples.Reply()));
        Assert.Equal((201, DateTimeKind.Utc), (reply.Status.Code, reply.Status.Timestamp.Kind));
        // The untyped rows are written as an array of maps with the record's keys, so the same
        // bytes can be read as QuestData. The int values 3 and 300 come back as short members.
        var quests = Decode<QuestData[]>(Encode(reply.Data));
        AssertSample(Assert.Single(quests));

        static void AssertSample(QuestData q) => Assert.Equal(("u1", (short)3, (short)300), (q.UserID, q.GroupID, q.Sequence));
    }

    [Fact]
    public void Reply_row_values_keep_their_kind_and_value()
    {
        var row = new Dictionary<string, object?>
        {
            ["nil"] = null, ["yes"] = true, ["neg"] = -40000L, ["big"] = ulong.MaxValue, ["f32"] = 1.5f, ["f64"] = 2.25,
            ["text"] = "ü", ["bin"] = new byte[] { 1, 2 }, ["list"] = new object[] { 1, "x" },
            ["map"] = new Dictionary<object, object> { ["a"] = 1 }, ["when"] = Samples.Moment,
        };
        var once = Encode(new DataInMessage(default, default, [row]));
        // The row is decoded and encoded again before the comparison, so a value that changed its
        // wire form on the way through object would show up.
        var twice = Encode(Decode<DataInMessage>(once));
        Assert.Equal(Hex(once), Hex(twice));
        var back = Decode<DataInMessage>(twice).Data![0];
        Assert.Equal((true, 1.5f, 2.25, "ü", Samples.Moment), (back["yes"], back["f32"], back["f64"], back["text"], back["when"]));
        Assert.Null(back["nil"]);
        // The numbers are converted first because decoding into object may box an integer in
        // another type than the one written, and Assert.Equal on boxed values would then fail.
        Assert.Equal(ulong.MaxValue, Convert.ToUInt64(back["big"]));
        Assert.Equal(-40000L, Convert.ToInt64(back["neg"]));
    }

    [Fact]
    public void Body_of_a_bare_record_is_the_record_map()
    {
        DatabaseAPI.SerializeBody(Samples.Quest, out var body);
        // 83 opens a map of three pairs. A6 and A3 head the strings UserID and abc, A7 heads
        // GroupID with value 03, and A8 heads Sequence with CD 012C, a 16-bit 300. There is no
        // envelope around it.
        Assert.Equal("83A6557365724944A3616263A747726F7570494403A853657175656E6365CD012C", Hex(body.ToArray()));

        var envelope = new DataOutMessage<QuestData>("u1", Samples.Token, Samples.Quest, default);
        DatabaseAPI.SerializeBody(envelope, out var wrapped);
        // An envelope passed in is written as it stands, with the same bytes as a direct encoding
        // and no second wrapping.
        Assert.Equal(EncodeHex(envelope), Hex(wrapped.ToArray()));
    }

    [Fact]
    public void Body_of_a_type_nobody_knows_fails_to_the_caller()
    {
        Assert.Throws<MessagePackSerializationException>(() => DatabaseAPI.SerializeBody(new NotARecord(), out _));
    }

    [Fact]
    public void Installed_defaults_use_the_database_formatters()
    {
        var previous = MessagePackSerializer.DefaultOptions;
        try
        {
            DatabaseSerializerOptions.Install();
            // This call names no options, so equal bytes show that the installed default took
            // effect.
            Assert.Equal(EncodeHex(Samples.Stage), Hex(MessagePackSerializer.Serialize(Samples.Stage)));
            Assert.Same(DatabaseSerializerOptions.Default, MessagePackSerializer.DefaultOptions);
        }
        finally
        {
            // Restored even when an assertion fails, since later tests in the process would
            // otherwise inherit the database options.
            MessagePackSerializer.DefaultOptions = previous;
        }
    }

    private struct NotARecord
    {
    }
}
