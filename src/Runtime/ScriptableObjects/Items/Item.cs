/*
 * Pairs a definition with a count; copying the struct copies the count but shares the definition
 * object.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An item definition with a count.</summary>
public struct Item
{
    public SOItemData? soItemData;
    public int itemCount;

    public Item(SOItemData? soItemData, int itemCount)
    {
        this.soItemData = soItemData;
        this.itemCount = itemCount;
    }
}
