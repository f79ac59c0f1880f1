/*
 * Keeps an owned companion's progress, claims and grant slots beside a reference to its
 * definition. GetCompanionStatusDatas combines the two and treats a missing definition as a
 * default CompanionData.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One owned companion.</summary>
public sealed class PlayerCompanionData
{
    public SOCompanionData? soCompanionData;
    public SOCompanionDataOld? soCompanionDataOld;
    public PlayerCompanionGrantData[] grantDatas = Array.Empty<PlayerCompanionGrantData>();
    public int level;
    public int grade;
    public int count;
    public int claimedLevelUpIndex;
    public int claimedAscendIndex;
    public bool isUnlocked;
    public bool isEquipped;
}
