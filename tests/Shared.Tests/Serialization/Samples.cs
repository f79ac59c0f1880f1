/*
 * Holds fixed records that the fuzz and round-trip tests encode. The fields build on one another,
 * and All() pairs them with names as theory rows: the name at index 0, the boxed value at index 1,
 * where FuzzTests reads it. Numbers are picked near the limits of MessagePack's integer forms, so
 * changing one may drop a width from the tests. RoundTripTests also repeats several of these
 * values as literals.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Tests.Serialization;

/// <summary>One value of every record and envelope with every member set away from zero.</summary>
internal static class Samples
{
    /// <summary>
    /// Static fields are initialised in textual order, so the two dates must stay above the records
    /// that use them. Placed lower, they would be read as default dates with no error. This one has
    /// milliseconds and the next has none, so both kinds of date are encoded.
    /// </summary>
    public static readonly DateTime Moment = new(2024, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);
    public static readonly DateTime WholeSecond = new(2023, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    /// <summary>
    /// The é takes two bytes in UTF-8, so the text has 5 characters but 6 bytes, and a length
    /// header counting characters would be wrong.
    /// </summary>
    public static readonly TokenData Token = new("tok-é", WholeSecond);

    /// <summary>
    /// The second link has a null ID, which puts a nil inside an array of records.
    /// </summary>
    public static readonly AccountData Account = new("u1", "Nyan", "dev", "secret", "cat@example.org",
        [new ThirdPartyAccountData("google", "g-1"), new ThirdPartyAccountData("apple", null)], Moment, WholeSecond, GenderTypeData.Female);
    public static readonly BetaTesterData BetaTester = new("u1", "dev", "ident", TypeTesterData.OpenBeta);
    public static readonly CompanionPartyData CompanionParty = new("u1", -5, [new CompanionPartySlotData(0, 300), new CompanionPartySlotData(2, -1)]);
    public static readonly CompanionUnitData CompanionUnit = new("u1", 1234, CompanionUnitRarityData.UltraRare, -32768);
    /// <summary>
    /// 127 is the last value that fits in the single-byte form, 255 the last with an 8-bit payload,
    /// and 256 the first that needs 16 bits.
    /// </summary>
    public static readonly EquipmentData Equipment = new("u1", EquipmentTypeData.Skin, EquipmentRarityData.Rare, 127, 255, 256);
    public static readonly GameAccountData GameAccount = new("u1", "Nyan", "dev", "ident", WholeSecond, Moment);
    /// <summary>
    /// Covers the integer widths in one record: 1 and -2 take a single byte, 300 needs 16 bits,
    /// 70000 and -40000 need 32, and both ends of int are included.
    /// </summary>
    public static readonly GrowthLevelUpData GrowthLevelUp = new("u1", new BaseStatsData(1, -2, 300, 70000, -40000, int.MaxValue, int.MinValue, 8, 9, 10), new DropRateData(11, -12));
    public static readonly GrowthStatusData GrowthStatus = new("u1", 1, 2, 3, 4, 5, 6, 7, int.MaxValue);
    public static readonly MissionDailyData MissionDaily = new("u1", 3, MissionDailyClaimData.Claimed, Moment);
    public static readonly MissionRepeatData MissionRepeat = new("u1", -128, 100000);
    /// <summary>
    /// RoundTripTests spells out the encoding of this record byte by byte, so a change here must be
    /// made there too.
    /// </summary>
    public static readonly QuestData Quest = new("abc", 3, 300);
    public static readonly SkillData Skill = new("u1", 42, 7, SkillTypeData.Passive);
    public static readonly StageData Stage = new("u1", new ChapterData(12, 3), new LevelData(-33, 127));
    public static readonly SummonData Summon = new("u1", SummonTypeData.Figure, 999, -1);
    public static readonly VersionData Version = new("1.2.3");
    public static readonly DataInMessageStatus Status = new(201, Moment);

    /// <summary>
    /// Builds a new dictionary on each call, so a test that alters a row cannot affect another. The
    /// keys are those of QuestData, which lets the row be decoded as that record.
    /// </summary>
    public static DataInMessage Reply() => new(Status, Token,
        [new Dictionary<string, object?> { ["UserID"] = "u1", ["GroupID"] = 3, ["Sequence"] = 300 }]);

    /// <summary>Every encoded type of the database client, as boxed values, with a name for test output.</summary>
    public static IEnumerable<object[]> All() => new (string, object)[]
    {
        ("Account", Account), ("ThirdPartyAccount", Account.ThirdPartyAccountLinking![0]), ("BetaTester", BetaTester),
        ("CompanionParty", CompanionParty), ("CompanionPartySlot", CompanionParty.Slots![1]), ("CompanionUnit", CompanionUnit),
        ("Equipment", Equipment), ("GameAccount", GameAccount), ("GrowthLevelUp", GrowthLevelUp), ("BaseStats", GrowthLevelUp.Base),
        ("DropRate", GrowthLevelUp.DropRate), ("GrowthStatus", GrowthStatus), ("MissionDaily", MissionDaily),
        ("MissionRepeat", MissionRepeat), ("Quest", Quest), ("Skill", Skill), ("Stage", Stage), ("Chapter", Stage.Chapter),
        ("Level", Stage.Level), ("Summon", Summon), ("Version", Version), ("Token", Token), ("Status", Status),
        ("Reply", Reply()), ("ReplyWithoutRows", new DataInMessage(Status, Token, null)),
        ("OutQuest", new DataOutMessage<QuestData>("u1", Token, Quest, new QuestData("abc", 4, 1))),
        ("OutAccount", new DataOutMessage<AccountData>(null, Token, Account, default)),
        ("OutStage", new DataOutMessage<StageData>("u1", default, Stage, Stage)),
        ("OutVersion", new DataOutMessage<VersionData>("u1", Token, Version, default)),
    }.Select(p => new object[] { p.Item1, p.Item2 });
}
