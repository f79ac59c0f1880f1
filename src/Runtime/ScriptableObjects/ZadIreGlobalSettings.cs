/*
 * Plain data for the collection's index counts and its diamond values.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class ZadIreGlobalSettings
{
    public int levelIndexCount;
    public int ascendIndexCount;
    public ZadIreDiamondValueData diamondValueData = new();
}
