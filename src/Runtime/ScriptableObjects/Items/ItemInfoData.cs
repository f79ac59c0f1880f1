/*
 * Gives one item type its name and description, found by type.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct ItemInfoData
{
    public ItemType itemType;
    public string itemName;
    public string description;
}
