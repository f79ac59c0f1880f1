/*
 * Supplies the sample values that the record timings encode and decode. Cases yields one
 * RecordCase for each kind, pairing a filled record with a function that turns it into its twin,
 * the struct given to the serializer's attribute-based formatter. The static fields hold the parts
 * that are nested in larger records, so the nested values equal those measured alone. The larger
 * numbers are chosen per member, so a change to one changes the encoded size that both sides are
 * timed on.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>One filled value of every record kind, each member away from zero.</summary>
internal static class BenchRecords
{
    /// <summary>
    /// Must stay above token and status: static initializers run in textual order, so a field that
    /// read it earlier would get the default date. The Utc kind keeps the encoded value independent
    /// of the machine's time zone, and the 123 ms give it a part below the second.
    /// </summary>
    private static readonly DateTime Moment = new(2024, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);
    private static readonly ThirdPartyAccountData thirdPartyAccount = new("sample-text", "sample-text");
    /// <summary>
    /// As MessagePack integers, -33 is one below the single-byte negative range, which ends at -32,
    /// and so takes two bytes, while 300 exceeds 255 and takes three.
    /// </summary>
    private static readonly CompanionPartySlotData companionPartySlot = new(-33, 300);
    /// <summary>
    /// 70000 is above 65535, so as a MessagePack integer it needs the 32-bit form: a marker and
    /// four bytes.
    /// </summary>
    private static readonly BaseStatsData baseStats = new(70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000);
    private static readonly DropRateData dropRate = new(70000, 70000);
    private static readonly ChapterData chapter = new(300, 300);
    private static readonly LevelData level = new(-33, -33);
    private static readonly TokenData token = new("sample-text", Moment);
    /// <summary>
    /// 201 is above 127, the last single-byte positive value, so as a MessagePack integer it takes
    /// two bytes.
    /// </summary>
    private static readonly DataInMessageStatus status = new(201, Moment);

    /// <summary>
    /// Runs lazily: a case is built, and its record encoded by both formatters, only when the
    /// enumeration reaches it. A formatter that throws therefore stops the enumeration at its own
    /// case, and enumerating again builds and encodes everything anew.
    /// </summary>
    public static IEnumerable<RecordCase> Cases()
    {
        // The account list holds two entries, so the array header and the per-element path are
        // both exercised. The enum is cast from 2, which C# allows whether or not a member has
        // that value.
        yield return new RecordCase<AccountData, AccountTwin>("Account", new AccountData("sample-text", "sample-text", "sample-text", "sample-text", "sample-text", [thirdPartyAccount, thirdPartyAccount], Moment, Moment, (GenderTypeData)2), AccountTwin.From);
        yield return new RecordCase<ThirdPartyAccountData, ThirdPartyAccountTwin>("ThirdPartyAccount", new ThirdPartyAccountData("sample-text", "sample-text"), ThirdPartyAccountTwin.From);
        yield return new RecordCase<GameAccountData, GameAccountTwin>("GameAccount", new GameAccountData("sample-text", "sample-text", "sample-text", "sample-text", Moment, Moment), GameAccountTwin.From);
        yield return new RecordCase<BetaTesterData, BetaTesterTwin>("BetaTester", new BetaTesterData("sample-text", "sample-text", "sample-text", (TypeTesterData)2), BetaTesterTwin.From);
        yield return new RecordCase<StageData, StageTwin>("Stage", new StageData("sample-text", chapter, level), StageTwin.From);
        yield return new RecordCase<ChapterData, ChapterTwin>("Chapter", new ChapterData(300, 300), ChapterTwin.From);
        yield return new RecordCase<LevelData, LevelTwin>("Level", new LevelData(-33, -33), LevelTwin.From);
        yield return new RecordCase<CompanionUnitData, CompanionUnitTwin>("CompanionUnit", new CompanionUnitData("sample-text", 300, (CompanionUnitRarityData)2, 300), CompanionUnitTwin.From);
        yield return new RecordCase<CompanionPartyData, CompanionPartyTwin>("CompanionParty", new CompanionPartyData("sample-text", -33, [companionPartySlot, companionPartySlot]), CompanionPartyTwin.From);
        yield return new RecordCase<CompanionPartySlotData, CompanionPartySlotTwin>("CompanionPartySlot", new CompanionPartySlotData(-33, 300), CompanionPartySlotTwin.From);
        yield return new RecordCase<EquipmentData, EquipmentTwin>("Equipment", new EquipmentData("sample-text", (EquipmentTypeData)2, (EquipmentRarityData)2, -33, 300, 300), EquipmentTwin.From);
        yield return new RecordCase<SkillData, SkillTwin>("Skill", new SkillData("sample-text", 300, -33, (SkillTypeData)2), SkillTwin.From);
        yield return new RecordCase<GrowthStatusData, GrowthStatusTwin>("GrowthStatus", new GrowthStatusData("sample-text", 70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000), GrowthStatusTwin.From);
        // Nests the same values that the BaseStats and DropRate cases below encode alone, so its
        // time can be set against theirs.
        yield return new RecordCase<GrowthLevelUpData, GrowthLevelUpTwin>("GrowthLevelUp", new GrowthLevelUpData("sample-text", baseStats, dropRate), GrowthLevelUpTwin.From);
        yield return new RecordCase<BaseStatsData, BaseStatsTwin>("BaseStats", new BaseStatsData(70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000), BaseStatsTwin.From);
        yield return new RecordCase<DropRateData, DropRateTwin>("DropRate", new DropRateData(70000, 70000), DropRateTwin.From);
        yield return new RecordCase<MissionDailyData, MissionDailyTwin>("MissionDaily", new MissionDailyData("sample-text", -33, (MissionDailyClaimData)2, Moment), MissionDailyTwin.From);
        yield return new RecordCase<MissionRepeatData, MissionRepeatTwin>("MissionRepeat", new MissionRepeatData("sample-text", -33, 70000), MissionRepeatTwin.From);
        yield return new RecordCase<QuestData, QuestTwin>("Quest", new QuestData("sample-text", 300, 300), QuestTwin.From);
        yield return new RecordCase<SummonData, SummonTwin>("Summon", new SummonData("sample-text", (SummonTypeData)2, 70000, -33), SummonTwin.From);
        yield return new RecordCase<DataInMessageStatus, TwinInMessageStatus>("DataInMessageStatus", new DataInMessageStatus(201, Moment), TwinInMessageStatus.From);
        yield return new RecordCase<TokenData, TokenTwin>("Token", new TokenData("sample-text", Moment), TokenTwin.From);
        yield return new RecordCase<VersionData, VersionTwin>("Version", new VersionData("sample-text"), VersionTwin.From);
        // The single row is a loose map with boxed values, a string and two ints, so its values
        // are encoded by their runtime type and not as a typed record.
        yield return new RecordCase<DataInMessage, TwinInMessage>("DataInMessage", new DataInMessage(status, token, new() { new() { ["UserID"] = "u1", ["GroupID"] = 3, ["Sequence"] = 300 } }), TwinInMessage.From);
        // The twin is generic over its row, so it is built here member by member, converting the
        // token and both quests. The two quests differ (3 and 300 against 4 and 1), so a twin that
        // exchanged them would encode other bytes and SameBytes would turn false.
        yield return new RecordCase<DataOutMessage<QuestData>, DataOutTwin<QuestTwin>>("DataOutMessage", new("u1", token, new("u1", 3, 300), new("u1", 4, 1)),
            v => new() { UserID = v.UserID, Token = TokenTwin.From(v.Token), Filters = QuestTwin.From(v.Filters), Updates = QuestTwin.From(v.Updates) });
    }
}
