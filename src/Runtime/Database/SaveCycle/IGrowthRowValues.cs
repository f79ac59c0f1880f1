using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The values of the two growth rows: each stat's upgrade and level-up levels, and the stat points they leave.</summary>
internal interface IGrowthRowValues
{
    StatData GetStatData(StatusType type);

    /// <summary>Stores the stat's record as it is: no clamp, no store write, no event.</summary>
    void PutStatData(StatusType type, StatData data);

    /// <summary>Stores the stat's record through the profile's rules and tells the stat's listeners.</summary>
    void UpdateStatData(StatusType type, StatData data, bool save);

    int GetFinalStatPoints();

    int CurrentStatPoints { get; set; }
}
