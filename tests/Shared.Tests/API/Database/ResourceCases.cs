/*
 * Supplies test data that lets one generic test run against every resource offering the full set
 * of verbs. Each ResourceCase bundles two records with delegates that forward to the matching
 * DatabaseAPI methods, so a test can post, fetch, change and delete without knowing the record
 * type. The delegates take the client as an argument, so the table holds no connection and a test
 * chooses which user's client to pass. Accounts, quests and the rest differ only in their entry in
 * the table.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Shared.Tests.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>A resource that has every verb: a record, a second version of it under the same identity, and its operations.</summary>
public interface IResourceCase
{
    /// <summary>
    /// Short name without dots, such as "CompanionParty", which also serves as the text form of the
    /// case. The interface is public while ResourceCase is internal, so a public test method can
    /// take a case as its parameter; C# would reject the internal type there.
    /// </summary>
    string name { get; }
    /// <summary>
    /// Dotted form used in log lines: "Companion.Party" is the middle part of
    /// "[DatabaseAPI.Companion.Party.GET]". It differs from the name only for resources made of two
    /// parts.
    /// </summary>
    string label { get; }
}

/// <summary>
/// Sends a bare record and gets rows back, which is the shape of POST. The flag and the rows are
/// separate results: a refused POST reports false and can still carry its rows, so a test should
/// check both.
/// </summary>
internal delegate Task<(bool isSuccess, IReadOnlyList<T> data)> Rows<T>(DatabaseAPI api, T d);

/// <summary>
/// Sends an envelope and gets rows back. It serves both fetch and the filtered GET, which have the
/// same signature and differ on the wire only in the Batch header, so swapping the two arguments in
/// a case would still compile.
/// </summary>
internal delegate Task<(bool isSuccess, IReadOnlyList<T> data)> EnvelopeRows<T>(DatabaseAPI api, DataOutMessage<T> m) where T : struct;

/// <summary>
/// Sends a bare record and learns only whether it succeeded, as PUT does. To see what was stored, a
/// test has to read the record again.
/// </summary>
internal delegate Task<bool> Change<T>(DatabaseAPI api, T d);

/// <summary>
/// Shared by PATCH and DELETE, which both take the envelope and return a flag. The compiler cannot
/// tell them apart either, so their order in each case must follow the constructor: put, patch,
/// delete.
/// </summary>
internal delegate Task<bool> EnvelopeChange<T>(DatabaseAPI api, DataOutMessage<T> m) where T : struct;

/// <summary>The operations of one resource, as the game calls them.</summary>
internal sealed record ResourceCase<T>(
    string name, string label, string path, T sample, T changed,
    Func<DatabaseAPI, Task<(bool isSuccess, IReadOnlyList<T> data)>> getAll,
    Rows<T> post, EnvelopeRows<T> fetch, EnvelopeRows<T> getFiltered,
    Change<T> put, EnvelopeChange<T> patch, EnvelopeChange<T> delete) : IResourceCase where T : struct
{
    /// <summary>
    /// Replaces the text a record generates for itself, which would list every member, delegates
    /// included. With the name alone, a case stays readable where it is printed as a test argument.
    /// </summary>
    public override string ToString() => name;
}

/// <summary>
/// In each case the changed record keeps the identity of the sample and alters other values: quest
/// 3 of "rt-quest" goes from 300 to 301, while for a stage the user alone stays the same and
/// chapter and level both move. If the identity differed, an update would address another row. A
/// new case needs a user ID that no other case uses, and all seven operations in constructor order.
/// Both account records leave the password null; the service stores a hash of a password, not the
/// text sent.
/// </summary>
internal static class ResourceCases
{
    /// <summary>Each record owned by its own user, so the cases never see each other's rows.</summary>
    public static IEnumerable<object[]> All() => new IResourceCase[]
    {
        new ResourceCase<AccountData>("Account", "Account", "account",
            new("rt-account", "Nyan", "dev", null, "cat@example.org", [new ThirdPartyAccountData("google", "g-1")], Samples.Moment, Samples.WholeSecond, GenderTypeData.Female),
            new("rt-account", "Nyanko", "dev2", null, "kit@example.org", null, Samples.Moment, Samples.WholeSecond, GenderTypeData.Male),
            a => a.GetAccount(), (a, d) => a.PostAccount(d), (a, m) => a.FetchAccount(m), (a, m) => a.GetAccount(m),
            (a, d) => a.PutAccount(d), (a, m) => a.PatchAccount(m), (a, m) => a.DeleteAccount(m)),
        new ResourceCase<CompanionPartyData>("CompanionParty", "Companion.Party", "companion/party",
            new("rt-party", 2, [new CompanionPartySlotData(0, 300), new CompanionPartySlotData(2, -1)]),
            new("rt-party", 2, [new CompanionPartySlotData(1, 12)]),
            a => a.GetCompanionParty(), (a, d) => a.PostCompanionParty(d), (a, m) => a.FetchCompanionParty(m), (a, m) => a.GetCompanionParty(m),
            (a, d) => a.PutCompanionParty(d), (a, m) => a.PatchCompanionParty(m), (a, m) => a.DeleteCompanionParty(m)),
        new ResourceCase<CompanionUnitData>("CompanionUnit", "Companion.Unit", "companion/unit",
            new("rt-unit", 1234, CompanionUnitRarityData.UltraRare, 3), new("rt-unit", 1234, CompanionUnitRarityData.UltraRare, 9),
            a => a.GetCompanionUnit(), (a, d) => a.PostCompanionUnit(d), (a, m) => a.FetchCompanionUnit(m), (a, m) => a.GetCompanionUnit(m),
            (a, d) => a.PutCompanionUnit(d), (a, m) => a.PatchCompanionUnit(m), (a, m) => a.DeleteCompanionUnit(m)),
        new ResourceCase<EquipmentData>("Equipment", "Equipment", "equipment",
            new("rt-equipment", EquipmentTypeData.Skin, EquipmentRarityData.Rare, 12, 2, 5), new("rt-equipment", EquipmentTypeData.Skin, EquipmentRarityData.Rare, 12, 7, 6),
            a => a.GetEquipment(), (a, d) => a.PostEquipment(d), (a, m) => a.FetchEquipment(m), (a, m) => a.GetEquipment(m),
            (a, d) => a.PutEquipment(d), (a, m) => a.PatchEquipment(m), (a, m) => a.DeleteEquipment(m)),
        new ResourceCase<GameAccountData>("GameAccount", "GameAccount", "gameaccount",
            new("rt-game", "Nyan", "dev", "ident", Samples.WholeSecond, Samples.Moment), new("rt-game", "Tora", "dev", "ident", Samples.WholeSecond, Samples.Moment.AddDays(1)),
            a => a.GetGameAccount(), (a, d) => a.PostGameAccount(d), (a, m) => a.FetchGameAccount(m), (a, m) => a.GetGameAccount(m),
            (a, d) => a.PutGameAccount(d), (a, m) => a.PatchGameAccount(m), (a, m) => a.DeleteGameAccount(m)),
        new ResourceCase<GrowthLevelUpData>("GrowthLevelUp", "Growth.LevelUp", "growth/levelup",
            new("rt-levelup", new BaseStatsData(1, 2, 3, 4, 5, 6, 7, 8, 9, 10), new DropRateData(11, 12)),
            new("rt-levelup", new BaseStatsData(2, 2, 3, 4, 5, 6, 7, 8, 9, 10), new DropRateData(11, 13)),
            a => a.GetGrowthLevelUp(), (a, d) => a.PostGrowthLevelUp(d), (a, m) => a.FetchGrowthLevelUp(m), (a, m) => a.GetGrowthLevelUp(m),
            (a, d) => a.PutGrowthLevelUp(d), (a, m) => a.PatchGrowthLevelUp(m), (a, m) => a.DeleteGrowthLevelUp(m)),
        new ResourceCase<GrowthStatusData>("GrowthStatus", "Growth.Status", "growth/status",
            new("rt-status", 1, 2, 3, 4, 5, 6, 7, 8), new("rt-status", 9, 2, 3, 4, 5, 6, 7, 8),
            a => a.GetGrowthStatus(), (a, d) => a.PostGrowthStatus(d), (a, m) => a.FetchGrowthStatus(m), (a, m) => a.GetGrowthStatus(m),
            (a, d) => a.PutGrowthStatus(d), (a, m) => a.PatchGrowthStatus(m), (a, m) => a.DeleteGrowthStatus(m)),
        new ResourceCase<MissionDailyData>("MissionDaily", "Mission.Daily", "mission/daily",
            new("rt-daily", 3, MissionDailyClaimData.Claimed, Samples.Moment), new("rt-daily", 3, MissionDailyClaimData.Claimed, Samples.Moment.AddHours(2)),
            a => a.GetMissionDaily(), (a, d) => a.PostMissionDaily(d), (a, m) => a.FetchMissionDaily(m), (a, m) => a.GetMissionDaily(m),
            (a, d) => a.PutMissionDaily(d), (a, m) => a.PatchMissionDaily(m), (a, m) => a.DeleteMissionDaily(m)),
        new ResourceCase<MissionRepeatData>("MissionRepeat", "Mission.Repeat", "mission/repeat",
            new("rt-repeat", 4, 100000), new("rt-repeat", 4, 100500),
            a => a.GetMissionRepeat(), (a, d) => a.PostMissionRepeat(d), (a, m) => a.FetchMissionRepeat(m), (a, m) => a.GetMissionRepeat(m),
            (a, d) => a.PutMissionRepeat(d), (a, m) => a.PatchMissionRepeat(m), (a, m) => a.DeleteMissionRepeat(m)),
        new ResourceCase<QuestData>("Quest", "Quest", "quest",
            new("rt-quest", 3, 300), new("rt-quest", 3, 301),
            a => a.GetQuest(), (a, d) => a.PostQuest(d), (a, m) => a.FetchQuest(m), (a, m) => a.GetQuest(m),
            (a, d) => a.PutQuest(d), (a, m) => a.PatchQuest(m), (a, m) => a.DeleteQuest(m)),
        new ResourceCase<SkillData>("Skill", "Skill", "skill",
            new("rt-skill", 42, 7, SkillTypeData.Passive), new("rt-skill", 42, 8, SkillTypeData.Passive),
            a => a.GetSkill(), (a, d) => a.PostSkill(d), (a, m) => a.FetchSkill(m), (a, m) => a.GetSkill(m),
            (a, d) => a.PutSkill(d), (a, m) => a.PatchSkill(m), (a, m) => a.DeleteSkill(m)),
        new ResourceCase<StageData>("Stage", "Stage", "stage",
            new("rt-stage", new ChapterData(12, 3), new LevelData(20, 5)), new("rt-stage", new ChapterData(12, 4), new LevelData(20, 6)),
            a => a.GetStage(), (a, d) => a.PostStage(d), (a, m) => a.FetchStage(m), (a, m) => a.GetStage(m),
            (a, d) => a.PutStage(d), (a, m) => a.PatchStage(m), (a, m) => a.DeleteStage(m)),
        new ResourceCase<SummonData>("Summon", "Summon", "summon",
            new("rt-summon", SummonTypeData.Figure, 999, 1), new("rt-summon", SummonTypeData.Figure, 1010, 2),
            a => a.GetSummon(), (a, d) => a.PostSummon(d), (a, m) => a.FetchSummon(m), (a, m) => a.GetSummon(m),
            (a, d) => a.PutSummon(d), (a, m) => a.PatchSummon(m), (a, m) => a.DeleteSummon(m)),
    }.Select(c => new object[] { c });
}
