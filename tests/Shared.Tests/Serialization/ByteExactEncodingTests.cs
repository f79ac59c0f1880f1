/*
 * Pins the exact MessagePack bytes of the database records, which travel as maps keyed by member
 * name. Tests encode a record and compare hex text pieced together from Str, which gives a text
 * with its length header, and raw codes; several also decode the bytes again. Renaming or
 * reordering a member, or choosing a longer number form, changes the bytes and fails here.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using static Ziradodu.Shared.Tests.Serialization.Wire;

namespace Ziradodu.Shared.Tests.Serialization;

public class ByteExactEncodingTests
{
    [Fact]
    public void Quest_record_matches_the_service_dump()
    {
        // 83 opens a map of three entries, 03 is the group in a single byte, and CD 01 2C is the
        // sequence 300 (1 × 256 + 44).
        Assert.Equal("83A6557365724944A3616263A747726F7570494403A853657175656E6365CD012C", EncodeHex(Samples.Quest));
    }

    [Fact]
    public void Zero_stage_writes_every_key_with_nil_text_and_zero_numbers()
    {
        var bytes = Encode(default(StageData));
        // One byte for the map header, 8 for UserID with its nil, 27 for Chapter and 25 for Level
        // make 61.
        Assert.Equal(61, bytes.Length);
        Assert.Equal(Hex(Bytes("83 A6 55 73 65 72 49 44 C0 A7 43 68 61 70 74 65 72 82 A7 48 69 67 68 65 73 74 00 A7 43 75 72 72 65 6E 74 00 A5 4C 65 76 65 6C 82 A7 48 69 67 68 65 73 74 00 A7 43 75 72 72 65 6E 74 00")), Hex(bytes));
    }

    [Fact]
    public void Unset_marker_constructor_round_trips_as_minus_one()
    {
        // The argument carries no data: null or any object merely selects the constructor that
        // sets the numbers to -1, where default would leave them at zero. FF is -1 in one byte.
        var bytes = Encode(new ChapterData(toFixConstructorStruct: null));
        Assert.Equal(Hex(Bytes("82 A7 48 69 67 68 65 73 74 FF A7 43 75 72 72 65 6E 74 FF")), Hex(bytes));
        var back = Decode<ChapterData>(bytes);
        Assert.Equal((-1, -1), (back.Highest, back.Current));
        var stats = new BaseStatsData(new object());
        Assert.Equal(-1, stats.IncreaseGoldLvl);
        Assert.Equal((-1, -1), (new LevelData(null).Highest, new DropRateData(null).IncreaseSkillBookDropRateLvl));
    }

    [Fact]
    public void Party_slot_matches_the_service_dump()
    {
        Assert.Equal(Hex(Bytes("82 A5 49 6E 64 65 78 02 AF 43 6F 6D 70 61 6E 69 6F 6E 55 6E 69 74 49 44 FF")),
            EncodeHex(new CompanionPartySlotData(2, -1)));
    }

    // Each integer width picks the shortest form for its value.
    [Theory]
    [InlineData("i8", 0, "00")]
    [InlineData("i8", 127, "7F")]
    [InlineData("i8", -1, "FF")]
    [InlineData("i8", -32, "E0")]
    [InlineData("i8", -33, "D0DF")]
    [InlineData("i8", -128, "D080")]
    [InlineData("i16", 128, "CC80")]
    [InlineData("i16", 255, "CCFF")]
    [InlineData("i16", 300, "CD012C")]
    [InlineData("i16", -129, "D1FF7F")]
    [InlineData("i16", 32767, "CD7FFF")]
    [InlineData("i32", -1, "FF")]
    [InlineData("i32", 65535, "CDFFFF")]
    [InlineData("i32", 65536, "CE00010000")]
    [InlineData("i32", -32768, "D18000")]
    [InlineData("i32", -32769, "D2FFFF7FFF")]
    public void Integers_take_their_shortest_form(string width, int value, string expected)
    {
        // Each width uses a record whose members have that integer type. The value alone decides
        // the form: one byte covers -32 to 127, so -33 becomes D0 DF, and 128 takes the unsigned
        // code CC 80 although the member is signed.
        var hex = width switch
        {
            "i8" => EncodeHex(new LevelData((sbyte)value, 0)),
            "i16" => EncodeHex(new ChapterData((short)value, 0)),
            _ => EncodeHex(new DropRateData(value, 0)),
        };
        var prefix = "82" + Str(width == "i32" ? "IncreaseStageDropRateLvl" : "Highest");
        // The header of the next key is compared too, so a stray byte after the number would be
        // noticed.
        Assert.StartsWith(prefix + expected + Str(width == "i32" ? "IncreaseSkillBookDropRateLvl" : "Current"), hex);
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "CC80")]
    [InlineData(255, "CCFF")]
    [InlineData(65535, "CDFFFF")]
    public void Status_code_is_unsigned_and_shortest(int code, string expected)
    {
        // An unsigned member uses the same short forms; the Timestamp key that follows marks where
        // the number ends.
        Assert.StartsWith("82" + Str("Code") + expected + Str("Timestamp"), EncodeHex(new DataInMessageStatus((ushort)code, default)));
    }

    [Fact]
    public void Enums_are_their_numbers()
    {
        // NotClaim is written as 1, so a default record, written as 0, does not mean the same as
        // NotClaim.
        Assert.Contains(Str("IsClaimed") + "01" + Str("TimeClaimed"), EncodeHex(new MissionDailyData(null, 0, MissionDailyClaimData.NotClaim, default)));
        Assert.Contains(Str("IsClaimed") + "00" + Str("TimeClaimed"), EncodeHex(default(MissionDailyData)));
        // 200 is above 127 and so needs the CC prefix before C8.
        Assert.Contains(Str("Type") + "CCC8", EncodeHex(new EquipmentData(null, (EquipmentTypeData)200, default, 0, 0, 0)));
    }

    // The zero date-time is before 1970 and needs the 96-bit form; the epoch fits 32 bits; fractions need 64 bits.
    [Theory]
    [InlineData(0L, DateTimeKind.Unspecified, "C70CFF00000000FFFFFFF1886E0900")]
    [InlineData(621355968000000000L, DateTimeKind.Utc, "D6FF00000000")]
    [InlineData(621355968000000001L, DateTimeKind.Utc, "D7FF0000019000000000")]
    [InlineData(621355968000000000L + 0xFFFFFFFFL * 10_000_000, DateTimeKind.Utc, "D6FFFFFFFFFF")]
    [InlineData(621355968000000000L + 0x100000000L * 10_000_000, DateTimeKind.Utc, "D7FF0000000100000000")]
    [InlineData(621355968000000000L + 0x400000000L * 10_000_000, DateTimeKind.Utc, "C70CFF000000000000000400000000")]
    public void Date_times_take_the_shortest_timestamp_form(long ticks, DateTimeKind kind, string expected)
    {
        // A tick is 100 ns. The 64-bit form keeps nanoseconds in its upper 30 bits, so one tick is
        // 100 × 4 = 400, or 00000190, followed by zero seconds. Whole seconds fit the 32-bit form
        // up to FFFFFFFF, and from 2^34 seconds on the 96-bit form is needed.
        var hex = EncodeHex(new TokenData(null, new DateTime(ticks, kind)));
        Assert.Equal("82" + Str("Token") + "C0" + Str("Expired") + expected, hex);
        var back = Decode<TokenData>(Bytes(hex)).Expired;
        // The ticks return unchanged even for an Unspecified time, so that kind is taken as UTC
        // and not shifted; the kind itself is not kept.
        Assert.Equal((ticks, DateTimeKind.Utc), (back.Ticks, back.Kind));
    }

    [Fact]
    public void Local_date_times_are_sent_as_utc()
    {
        var local = new DateTime(2020, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var sent = Decode<TokenData>(Encode(new TokenData(null, local))).Expired;
        Assert.Equal(local.ToUniversalTime(), sent);
        // Equality of DateTime values compares ticks only, so the kind needs a check of its own.
        Assert.Equal(DateTimeKind.Utc, sent.Kind);
    }

    [Fact]
    public void Unfilled_request_envelope_carries_two_whole_zero_records()
    {
        // This is DateTime.MinValue in the 96-bit form, with its seconds counted backwards from
        // 1970.
        var zeroDate = "C70CFF00000000FFFFFFF1886E0900";
        var zeroQuest = "83" + Str("UserID") + "C0" + Str("GroupID") + "00" + Str("Sequence") + "00";
        // Token, Filters and Updates are value types, so an unfilled envelope writes each of them
        // in full; only the texts become nil.
        var expected = "84" + Str("UserID") + "C0" + Str("Token") + "82" + Str("Token") + "C0" + Str("Expired") + zeroDate
            + Str("Filters") + zeroQuest + Str("Updates") + zeroQuest;
        Assert.Equal(expected, EncodeHex(default(DataOutMessage<QuestData>)));
    }

    [Fact]
    public void Growth_level_up_nests_every_integer_even_at_zero()
    {
        var hex = EncodeHex(default(GrowthLevelUpData));
        // 8A announces ten entries in Base, all written although they are zero.
        Assert.StartsWith("83" + Str("UserID") + "C0" + Str("Base") + "8A" + Str("AttackLvl") + "00", hex);
        // BC is the header of a 28-byte text (A0 + 28), written out here by hand instead of
        // through Str.
        Assert.EndsWith(Str("DropRate") + "82" + Str("IncreaseStageDropRateLvl") + "00" + "BC" + Convert.ToHexString("IncreaseSkillBookDropRateLvl"u8) + "00", hex);
    }

    [Fact]
    public void Arrays_of_records_keep_nil_apart_from_empty()
    {
        // A null array is written as C0 and an empty one as 90, and decoding keeps the two apart,
        // so callers can tell "not sent" from "none".
        Assert.EndsWith(Str("Slots") + "C0", EncodeHex(new CompanionPartyData(null, 0, null)));
        Assert.EndsWith(Str("Slots") + "90", EncodeHex(new CompanionPartyData(null, 0, [])));
        Assert.Null(Decode<CompanionPartyData>(Encode(new CompanionPartyData(null, 0, null))).Slots);
        Assert.Empty(Decode<CompanionPartyData>(Encode(new CompanionPartyData(null, 0, []))).Slots!);
        var linked = EncodeHex(Samples.Account);
        // 92 is an array of two linked accounts; each is a map of two entries that starts with
        // Provider.
        Assert.Contains(Str("ThirdPartyAccountLinking") + "92" + "82" + Str("Provider") + Str("google"), linked);
    }

    [Fact]
    public void Reply_rows_keep_nil_apart_from_empty()
    {
        // Data holds dictionaries rather than fixed records, yet follows the same rule: C0 for
        // null and 90 for an empty list, both preserved on the way back.
        Assert.EndsWith(Str("Data") + "C0", EncodeHex(new DataInMessage(default, default, null)));
        Assert.EndsWith(Str("Data") + "90", EncodeHex(new DataInMessage(default, default, [])));
        Assert.Null(Decode<DataInMessage>(Encode(new DataInMessage(default, default, null))).Data);
        Assert.Empty(Decode<DataInMessage>(Encode(new DataInMessage(default, default, []))).Data!);
    }
}
