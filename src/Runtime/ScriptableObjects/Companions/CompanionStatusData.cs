using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Where one stat of an owned companion comes from; the multiplicative part is <see cref="TotalBonus"/>.</summary>
public struct CompanionStatusData
{
    public StatusType statType;
    public float baseStat;
    public float gradeBonus;
    public float raceBonus;
    public float roleBonus;
    public float relationshipBonus;
    public float grantBonus;

    public readonly float TotalBonus => baseStat + gradeBonus + raceBonus + roleBonus;
}
