/*
 * Parameterises SODungeonData.Logistic: the curve reaches half of highestValue at median, before
 * baseValue is subtracted.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DungeonValueSettings
{
    public int highestValue;
    public float median;
    public float steepness;
    public float baseValue;
}
