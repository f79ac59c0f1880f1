/*
 * Fixes what the decoder accepts and what it refuses when it reads database records from
 * MessagePack maps. Most inputs are written by hand in hex, because the encoder would not produce
 * them, and go through Decode or, where the type is known only at run time, straight to
 * MessagePackSerializer. Key order, unknown keys, missing keys and repeated keys are tolerated;
 * nil records, values that do not fit and cut-off input are errors. Errors surface as
 * MessagePackSerializationException, with any deeper cause inside.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Shared.Serialization;
using static Ziradodu.Shared.Tests.Serialization.Wire;

namespace Ziradodu.Shared.Tests.Serialization;

public class DecodingRulesTests
{
    /// <summary>
    /// The sample quest is split into whole key-and-value entries so that tests can reorder them or
    /// put others in between. The map header in front must match the number of entries: 83 for
    /// these three, 84 with one more.
    /// </summary>
    private static readonly string QuestUser = Str("UserID") + Str("abc");
    private static readonly string QuestGroup = Str("GroupID") + "03";
    private static readonly string QuestSequence = Str("Sequence") + "CD012C";

    private static void AssertSampleQuest(QuestData quest) =>
        Assert.Equal(("abc", (short)3, (short)300), (quest.UserID, quest.GroupID, quest.Sequence));

    [Fact]
    public void Empty_map_gives_the_zero_record()
    {
        // 80 is a map without entries, so each member keeps its default: null texts, zero numbers
        // and the earliest date.
        var stage = Decode<StageData>("80");
        Assert.Null(stage.UserID);
        Assert.Equal((0, 0, 0, 0), (stage.Chapter.Highest, stage.Chapter.Current, stage.Level.Highest, stage.Level.Current));
        var account = Decode<AccountData>("80");
        Assert.Equal((DateTime.MinValue, GenderTypeData.None), (account.Created, account.Gender));
        Assert.Null(account.ThirdPartyAccountLinking);
        // The nested Status record is absent as well and reads as zero instead of failing.
        Assert.Equal(0, Decode<DataInMessage>("80").Status.Code);
    }

    [Fact]
    public void Keys_are_read_in_any_order()
    {
        AssertSampleQuest(Decode<QuestData>("83" + QuestSequence + QuestGroup + QuestUser));
        AssertSampleQuest(Decode<QuestData>("83" + QuestGroup + QuestUser + QuestSequence));
    }

    // Unknown keys, nested content included, are passed over and the entry after them is still read.
    [Theory]
    [InlineData("A5 4F 74 68 65 72 07")]
    [InlineData("A5 4F 74 68 65 72 82 A1 61 93 01 02 81 A1 62 C0 A1 63 DC 00 02 C3 C2")]
    [InlineData("A6 75 73 65 72 69 64 A3 78 79 7A")]
    [InlineData("C0 05")]
    [InlineData("A6 55 73 65 72 49 45 A1 71")]
    public void Unknown_keys_are_skipped(string entry)
    {
        // The extra entry sits in front of GroupID and Sequence, so skipping too few or too many
        // bytes would spoil them. The cases include nested maps and arrays, a nil key, and UserIE,
        // which is one byte away from UserID.
        AssertSampleQuest(Decode<QuestData>("84" + QuestUser + entry.Replace(" ", "") + QuestGroup + QuestSequence));
    }

    [Fact]
    public void Case_matters_in_keys()
    {
        // A key in the wrong case counts as unknown, so its value is skipped without an error.
        var quest = Decode<QuestData>("81" + Str("userid") + Str("abc"));
        Assert.Null(quest.UserID);
        var reply = Decode<DataInMessage>("83" + Str("status") + "80" + Str("token") + "80" + Str("data") + "90");
        // Data stays null although an empty array was sent, because "data" is not its key.
        Assert.Equal((0, (string?)null, (List<Dictionary<string, object?>>?)null), (reply.Status.Code, reply.Token.Token, reply.Data));
    }

    [Fact]
    public void A_repeated_key_keeps_the_last_value()
    {
        // Each occurrence is stored as it is read, so 01 is overwritten by 07; a repeated key is
        // not an error.
        Assert.Equal(7, Decode<QuestData>("82" + Str("GroupID") + "01" + Str("GroupID") + "07").GroupID);
        var reply = Decode<DataInMessage>("82" + Str("Token") + "81" + Str("Token") + Str("one") + Str("Token") + "81" + Str("Token") + Str("two"));
        Assert.Equal("two", reply.Token.Token);
    }

    [Fact]
    public void Long_keys_match_only_when_every_byte_matches()
    {
        Assert.Equal(5, Decode<DropRateData>("81" + Str("IncreaseSkillBookDropRateLvl") + "05").IncreaseSkillBookDropRateLvl);
        // Only the last byte differs, L instead of l. A match on length or on leading bytes alone
        // would store the 5.
        Assert.Equal(0, Decode<DropRateData>("81" + Str("IncreaseSkillBookDropRateLvL") + "05").IncreaseSkillBookDropRateLvl);
        // This key belongs to a sibling member and shares its first nine letters; the value must
        // not land in the wrong one.
        Assert.Equal(0, Decode<DropRateData>("81" + Str("IncreaseStageDropRateLvl") + "05").IncreaseSkillBookDropRateLvl);
        var status = Decode<DataInMessageStatus>("81" + Str("Timestamq") + "D6FF00000001");
        // The misspelt key carries a valid timestamp, which is skipped, so the member keeps its
        // default.
        Assert.Equal(DateTime.MinValue, status.Timestamp);
    }

    [Fact]
    public void Missing_nested_record_is_zero_not_the_unset_marker()
    {
        // Chapter is not sent, and the decoder leaves it at default instead of calling the
        // constructor that would set -1.
        var stage = Decode<StageData>("81" + Str("UserID") + Str("u"));
        Assert.Equal((0, 0), (stage.Chapter.Highest, stage.Chapter.Current));
    }

    // Nil in place of a value type fails, wherever the record sits.
    [Theory]
    [InlineData(typeof(QuestData), "C0")]
    [InlineData(typeof(StageData), "81 A7 43 68 61 70 74 65 72 C0")]
    [InlineData(typeof(GrowthLevelUpData), "81 A8 44 72 6F 70 52 61 74 65 C0")]
    [InlineData(typeof(CompanionPartyData), "81 A5 53 6C 6F 74 73 92 80 C0")]
    [InlineData(typeof(AccountData), "81 B8 54 68 69 72 64 50 61 72 74 79 41 63 63 6F 75 6E 74 4C 69 6E 6B 69 6E 67 91 C0")]
    [InlineData(typeof(DataInMessage), "81 A6 53 74 61 74 75 73 C0")]
    [InlineData(typeof(DataOutMessage<QuestData>), "81 A7 46 69 6C 74 65 72 73 C0")]
    [InlineData(typeof(QuestData[]), "91 C0")]
    public void Nil_where_a_record_belongs_fails(Type type, string hex)
    {
        // The type comes from the test data, so the non-generic overload is needed, with the
        // database options passed in.
        var error = Assert.Throws<MessagePackSerializationException>(() =>
            MessagePackSerializer.Deserialize(type, Bytes(hex), DatabaseSerializerOptions.Default));
        // Nested records can wrap the failure once per level, so this walks down through the
        // serializer's own exceptions until it reaches the cause, whose type and text are the same
        // at every depth.
        var inner = error.InnerException;
        while (inner is MessagePackSerializationException { InnerException: not null }) inner = inner.InnerException;
        Assert.IsType<InvalidOperationException>(inner);
        Assert.Equal("typecode is null, struct not supported", inner!.Message);
    }

    // Values that do not fit the member, or are of the wrong kind, are the reader's errors.
    [Theory]
    [InlineData(typeof(LevelData), "81 A7 48 69 67 68 65 73 74 CC C8")]
    [InlineData(typeof(ChapterData), "81 A7 48 69 67 68 65 73 74 CD 9C 40")]
    [InlineData(typeof(CompanionPartySlotData), "81 A5 49 6E 64 65 78 CC 80")]
    [InlineData(typeof(EquipmentData), "81 A2 49 44 CC 80")]
    [InlineData(typeof(SkillData), "81 A3 4C 76 6C CC 80")]
    [InlineData(typeof(DropRateData), "81 B8 49 6E 63 72 65 61 73 65 53 74 61 67 65 44 72 6F 70 52 61 74 65 4C 76 6C CE 80 00 00 00")]
    [InlineData(typeof(DataInMessageStatus), "81 A4 43 6F 64 65 CE 00 01 11 70")]
    [InlineData(typeof(DataInMessageStatus), "81 A4 43 6F 64 65 FF")]
    [InlineData(typeof(DataInMessageStatus), "81 A4 43 6F 64 65 A1 31")]
    [InlineData(typeof(TokenData), "81 A7 45 78 70 69 72 65 64 05")]
    [InlineData(typeof(TokenData), "81 A7 45 78 70 69 72 65 64 D6 01 00 00 00 00")]
    [InlineData(typeof(SkillData), "81 A4 54 79 70 65 CD 01 00")]
    [InlineData(typeof(SkillData), "81 A4 54 79 70 65 C0")]
    [InlineData(typeof(QuestData), "93 01 02 03")]
    [InlineData(typeof(QuestData), "81 A6 55 73 65 72 49 44 05")]
    public void Wrong_width_or_kind_is_a_decoding_error(Type type, string hex)
    {
        // Some inputs overflow: CC C8 is 200 for an sbyte, CD 9C 40 is 40000 for a short, CE 00 01
        // 11 70 is 70000 for a ushort, and CD 01 00 is 256 for a byte-sized enum. Others are the
        // wrong kind, such as FF (-1) for an unsigned code, an array in place of the map, or
        // extension type 1 where a timestamp belongs. None may be cut down to fit.
        Assert.Throws<MessagePackSerializationException>(() =>
            MessagePackSerializer.Deserialize(type, Bytes(hex), DatabaseSerializerOptions.Default));
    }

    [Fact]
    public void Enum_numbers_without_a_member_are_kept()
    {
        // Only the width of the number is checked, not whether the enum names it, so code that
        // uses these values must expect unnamed ones.
        Assert.Equal((EquipmentTypeData)6, Decode<EquipmentData>("81" + Str("Type") + "06").Type);
        Assert.Equal((CompanionUnitRarityData)9, Decode<CompanionUnitData>("81" + Str("Rarity") + "09").Rarity);
        // D1 is a signed 16-bit form, but 255 still fits the enum's byte.
        Assert.Equal((SummonTypeData)255, Decode<SummonData>("81" + Str("Type") + "D1 00 FF".Replace(" ", "")).Type);
    }

    [Fact]
    public void Any_integer_form_that_fits_is_accepted()
    {
        // D3 and CF are 64-bit forms and D2 is a 32-bit one. The value decides whether it fits,
        // not the width it was sent in, so senders need not choose the shortest form.
        Assert.Equal(-5, Decode<LevelData>("81" + Str("Highest") + "D3FFFFFFFFFFFFFFFB").Highest);
        Assert.Equal(300, Decode<ChapterData>("81" + Str("Highest") + "CF000000000000012C").Highest);
        Assert.Equal(200, Decode<DataInMessageStatus>("81" + Str("Code") + "D2000000C8").Code);
    }

    [Fact]
    public void Read_only_sequences_read_nil_as_empty()
    {
        // ReadOnlyMemory is a struct and has no null, so here nil and an empty array cannot be
        // told apart, unlike with arrays and lists.
        Assert.True(Decode<ReadOnlyMemory<QuestData>>("C0").IsEmpty);
        // Written as an array and read as memory: both share one wire form.
        var two = Decode<ReadOnlyMemory<QuestData>>(Encode(new[] { Samples.Quest, default }));
        Assert.Equal(2, two.Length);
        AssertSampleQuest(two.Span[0]);
    }

    [Fact]
    public void Nesting_beyond_the_depth_limit_is_refused()
    {
        // Data values are untyped, so the sender decides how deep they nest; 200 arrays, each
        // holding the next, go past the default limit.
        var deep = "81" + Str("Data") + "91" + "81" + Str("k") + string.Concat(Enumerable.Repeat("91", 200)) + "00";
        var error = DecodeError<DataInMessage>(deep);
        Assert.IsType<InsufficientExecutionStackException>(error);
        // The message must name the limit that was hit, taken from the constant so that changing
        // it does not break this test.
        Assert.Contains(DatabaseSerializerOptions.DefaultMaximumDepth.ToString(), error.Message);

        // Records nest three maps deep, so a limit of two stops a growth row in its request envelope.
        var tight = DatabaseSerializerOptions.Create(2);
        var body = Encode(new DataOutMessage<GrowthLevelUpData>("u", default, Samples.GrowthLevelUp, default));
        Assert.Throws<MessagePackSerializationException>(() => MessagePackSerializer.Deserialize<DataOutMessage<GrowthLevelUpData>>(body, tight));
        // The same bytes pass at exactly three, so the limit is inclusive. There is no assertion
        // because not throwing is the result.
        MessagePackSerializer.Deserialize<DataOutMessage<GrowthLevelUpData>>(body, DatabaseSerializerOptions.Create(3));
    }

    [Fact]
    public void Truncated_and_oversized_headers_fail_without_allocating_their_claims()
    {
        var full = Encode(Samples.Account);
        // Cuts the message at every length from zero up to one byte short, so the end falls inside
        // headers, keys and values alike. The full length is left out because it decodes.
        for (var length = 0; length < full.Length; length++)
            Assert.Throws<MessagePackSerializationException>(() => Decode<AccountData>(full[..length]));
        // DD 7F FF FF FF claims 2,147,483,647 elements with a single byte behind it. The claim has
        // to fail as a decoding error, not by reserving memory for it; the next lines repeat this
        // for a map (DF), a text (DB) and the reply's rows.
        Assert.Throws<MessagePackSerializationException>(() => Decode<CompanionPartyData>("81" + Str("Slots") + "DD7FFFFFFF80"));
        Assert.Throws<MessagePackSerializationException>(() => Decode<QuestData>("DF7FFFFFFF"));
        Assert.Throws<MessagePackSerializationException>(() => Decode<QuestData>("81" + Str("UserID") + "DB7FFFFFFF41"));
        Assert.Throws<MessagePackSerializationException>(() => Decode<DataInMessage>("81" + Str("Data") + "DD7FFFFFFF"));
    }
}
