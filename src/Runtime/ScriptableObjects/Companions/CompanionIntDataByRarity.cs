/*
 * Pairs one rarity with a list of whole numbers that starts empty, not null.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class CompanionIntDataByRarity
{
    public Rarity rarity;
    public int[] values = Array.Empty<int>();
}
