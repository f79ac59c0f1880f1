namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Grant bonuses of one grant rarity; each stat's values are indexed by tier - 1.</summary>
public sealed class CompanionGrantStatusDataByRarity
{
    public Rarity rarity;
    public CompanionFloatDataByStatusType[] statusDatas = Array.Empty<CompanionFloatDataByStatusType>();
}
