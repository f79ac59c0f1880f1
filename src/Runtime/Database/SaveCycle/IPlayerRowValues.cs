using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The values of the player-info, resources and stages rows: level, clock stamps, currencies and cleared stages.</summary>
internal interface IPlayerRowValues
{
    DateTime CurLastPlayedDateTime { get; }

    DateTime LastLoginDateTime { get; }

    /// <summary>Sets both stamps the way a load from the server does, with what follows from them.</summary>
    void ApplyServerDateTimes(DateTime lastPlayed, DateTime lastLogin);

    int CurrentLevel { get; set; }

    ulong CurrentExperience { get; set; }

    /// <summary>The member names of the resources row's columns, one per currency kind.</summary>
    IReadOnlyDictionary<ItemType, string> ServerResourceKeys { get; }

    ulong Premium1Currency { get; set; }

    ulong Gold { get; set; }

    ulong Vevodev { get; set; }

    ulong SoulStone { get; set; }

    ulong Dice { get; set; }

    int[] DungeonKeys { get; set; }

    int HighestClearedChapter { get; set; }

    int HighestClearedStageLevel { get; set; }

    int LatestClearedChapter { get; set; }

    int LatestClearedStageLevel { get; set; }

    int LatestClearedDeradedaraduLevel { get; set; }

    int[] LatestClearedDungeonLevels { get; set; }

    /// <summary>How many dungeons the tuning defines; the stages row carries one cleared level for each.</summary>
    int DungeonCount { get; }
}
