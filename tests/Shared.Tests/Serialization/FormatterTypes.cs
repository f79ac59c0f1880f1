/*
 * Sorts the database client's types into resources, nested records and enums, then expands them in
 * All() into the closed types a resolver is asked for. GeneratedResolverTests walks that sequence
 * to check the lookups and FuzzTests takes its theory cases from it, so a type added to a list
 * here reaches both.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Tests.Serialization;

/// <summary>Every type the database resolver must know, listed by kind rather than copied from its table.</summary>
internal static class FormatterTypes
{
    /// <summary>
    /// A type listed here also gets an envelope, a ReadOnlyMemory and an array in All(), so one
    /// entry adds four types to the sequence.
    /// </summary>
    public static readonly Type[] Resources =
    [
        typeof(AccountData), typeof(BetaTesterData), typeof(CompanionPartyData), typeof(CompanionUnitData), typeof(EquipmentData),
        typeof(GameAccountData), typeof(GrowthLevelUpData), typeof(GrowthStatusData), typeof(MissionDailyData), typeof(MissionRepeatData),
        typeof(QuestData), typeof(SkillData), typeof(StageData), typeof(SummonData), typeof(VersionData),
    ];

    public static readonly Type[] Nested =
    [
        typeof(ThirdPartyAccountData), typeof(CompanionPartySlotData), typeof(BaseStatsData), typeof(DropRateData), typeof(ChapterData),
        typeof(LevelData), typeof(DataInMessage), typeof(DataInMessageStatus), typeof(TokenData),
    ];

    public static readonly Type[] Enums =
    [
        typeof(CompanionUnitRarityData), typeof(EquipmentRarityData), typeof(EquipmentTypeData), typeof(GenderTypeData),
        typeof(MissionDailyClaimData), typeof(SkillTypeData), typeof(SummonTypeData), typeof(TypeTesterData),
    ];

    public static readonly Type Row = typeof(Dictionary<string, object?>);

    /// <summary>
    /// Yields 4 collection types, 8 enums, 9 nested records, 15 resources and 3 wrappers per
    /// resource: 4 + 32 + 45 = 81, the number GeneratedResolverTests expects.
    /// </summary>
    public static IEnumerable<Type> All()
    {
        yield return typeof(CompanionPartySlotData[]);
        yield return typeof(ThirdPartyAccountData[]);
        yield return Row;
        yield return typeof(List<>).MakeGenericType(Row);
        foreach (var type in Enums.Concat(Nested).Concat(Resources)) yield return type;
        foreach (var type in Resources)
        {
            yield return typeof(DataOutMessage<>).MakeGenericType(type);
            yield return typeof(ReadOnlyMemory<>).MakeGenericType(type);
            yield return type.MakeArrayType();
        }
    }
}
