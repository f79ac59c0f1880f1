namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Base stats of one rarity by level (index = level) and level-up prices (index = level - 1).</summary>
public sealed class CompanionStatusGroupDataByRarity
{
    public Rarity rarity;
    public CompanionFloatDataByStatusType[] statusDatas = Array.Empty<CompanionFloatDataByStatusType>();
    public ulong[] upgradeCosts = Array.Empty<ulong>();
}
