using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// What the merge and upgrade rules would allow, asked by the screens before they offer a button or light a red
/// dot. They answer from the same tests <see cref="MergeItem"/> and <see cref="TryUpgradeItem"/> apply, so a
/// screen never offers what the rule then refuses.
/// </summary>
public partial class InventoryManager
{
    /// <summary>
    /// Copies of the entry at <paramref name="index"/> that one copy of the next entry costs: the next entry's
    /// requirement. 0 when the entry cannot merge (no next entry, not mergeable, or a next entry without a requirement).
    /// </summary>
    public static int GetMergeRequirement(PlayerItem[]? items, int index)
    {
        if (items == null || index < 0 || index >= items.Length - 1) return 0;
        var data = items[index]?.item.soItemData?.data;
        if (data == null || !data.canMerge) return 0;
        var required = items[index + 1]?.item.soItemData?.data.mergeCountRequirement ?? 0;
        return Math.Max(0, required);
    }

    /// <summary>How many copies of the next entry a merge of this entry can make now; 0 when none.</summary>
    public static int GetMergeableCount(PlayerItem[]? items, int index)
    {
        var required = GetMergeRequirement(items, index);
        if (required <= 0) return 0;
        var item = items![index];
        var count = item.item.itemCount;
        // The rule also asks the entry to hold at least its own requirement.
        if (count < item.item.soItemData!.data.mergeCountRequirement) return 0;
        return count / required;
    }

    public static bool IsMergeReady(PlayerItem[]? items, PlayerItem? item)
    {
        if (items == null || item == null || !item.isUnlocked) return false;
        return GetMergeableCount(items, Array.IndexOf(items, item)) > 0;
    }

    /// <summary>The item can take its next level and <paramref name="vevodev"/> pays for it.</summary>
    public static bool IsUpgradeReady(PlayerItem? item, SOItemUpgradeData? table, ulong vevodev)
    {
        var definition = item?.item.soItemData;
        if (item == null || definition == null || table == null || !item.isUnlocked) return false;
        var data = definition.data;
        if (!data.canLevelUp || item.level >= data.maxLevel) return false;
        return vevodev >= table.GetItemLevelData(definition, item.level + 1).upgradeCost;
    }
}
