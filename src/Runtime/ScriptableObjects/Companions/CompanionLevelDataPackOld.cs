/*
 * Carries one level's values, owned effect and price; GetLevelDataOld returns it with an empty
 * array and zeros.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct CompanionLevelDataPackOld
{
    public float[] globalLevelValues;
    public float ownedEffectValue;
    public ulong price;
}
