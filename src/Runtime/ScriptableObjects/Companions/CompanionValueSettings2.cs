/*
 * Holds a base value and per-rarity values, the authoring input for grant bonuses.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct CompanionValueSettings2
{
    public float baseValue;
    public float[] rarityValues;
}
