namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The tables the game reads; authored with the asset, never rebuilt at run time.</summary>
public sealed class CompanionGlobalData
{
    public CompanionStatusGroupDataByRarity[] baseStats = Array.Empty<CompanionStatusGroupDataByRarity>();
    public CompanionFloatDataByStatusType[] gradeBonusStats = Array.Empty<CompanionFloatDataByStatusType>();
    public CompanionIntDataByRarity[] ascendCosts = Array.Empty<CompanionIntDataByRarity>();
    public CompanionGrantStatusDataByRarity[] grantBonusStats = Array.Empty<CompanionGrantStatusDataByRarity>();
    public RateInfoDataByRarity[] grantRateInfoDatasByRarity = Array.Empty<RateInfoDataByRarity>();
}
