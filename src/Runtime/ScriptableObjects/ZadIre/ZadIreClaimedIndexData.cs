namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>How far a companion's two mission chains are claimed; -1 when nothing is.</summary>
public sealed class ZadIreClaimedIndexData
{
    public SOCompanionData? soCompanionData;
    public int claimedLevelUpIndex;
    public int claimedAscendIndex;

    public ZadIreClaimedIndexData()
    {
    }
}
