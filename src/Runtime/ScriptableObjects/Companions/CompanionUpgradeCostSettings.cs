namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Authoring input of the cached level-up prices.</summary>
public struct CompanionUpgradeCostSettings
{
    public ulong highestCost;
    public float median;
    public float steepness;
    public float baseValue;
}
