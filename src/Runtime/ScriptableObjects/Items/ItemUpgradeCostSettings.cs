namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Vevodev price of the base item at level L: startingCost x costMultiFactor^(L / divide) + baseValue x L / startingCost.</summary>
public struct ItemUpgradeCostSettings
{
    public int startingCost;
    public float costMultiFactor;
    public int baseValue;
    public float divide;
}
