/*
 * Holds the base value and multiplier from which base stats and grade bonuses are authored.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct CompanionValueSettings1
{
    public float baseValue;
    public float multiplier;
}
