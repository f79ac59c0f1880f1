using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The two forms a list of rewards is shown in: one tile per reward, or items of one kind added up.</summary>
internal static class RewardLists
{
    // A loop, not Select and ToList: the framework's iterators over these structs would be compiled on the main
    // thread the first time a reward shows.
    public static List<RewardItemData> Plain(IEnumerable<RewardItem> rewards, Func<RewardItem, SOItemData?> lookUp)
    {
        var result = new List<RewardItemData>();
        foreach (var reward in rewards) result.Add(new RewardItemData(reward, lookUp(reward)));
        return result;
    }

    /// <summary>Rewards of one item (same type and id) add up; rewards without a definition are never merged.</summary>
    public static List<RewardItemData> Optimized(IEnumerable<RewardItem> rewards, Func<RewardItem, SOItemData?> lookUp)
    {
        var result = new List<RewardItemData>();
        foreach (var reward in rewards)
        {
            var definition = lookUp(reward);
            var at = definition == null ? -1 : result.FindIndex(e => e.soItemData != null && e.rewardItem.rewardType == reward.rewardType && e.rewardItem.typeValue == reward.typeValue);
            if (at < 0)
            {
                result.Add(new RewardItemData(reward, definition));
                continue;
            }
            var entry = result[at];
            entry.rewardItem.count1 += reward.count1;
            result[at] = entry;
        }
        return result;
    }

    /// <summary>
    /// The item kind behind a reward in the stage drop log and the time-away rewards, which show weapons, armour and
    /// companions as items and everything else (currencies, skins, consumables) as plain amounts.
    /// </summary>
    public static ItemType GearKindOf(RewardItemType type) => type switch
    {
        RewardItemType.Weapon => ItemType.Weapon,
        RewardItemType.Armor => ItemType.Armor,
        RewardItemType.Companion => ItemType.Companion,
        _ => ItemType.Nothing,
    };

    /// <summary>The item definition of such a reward, or none for a reward that is a plain amount.</summary>
    public static SOItemData? GearDefinition(SOItemGlobalSettings? settings, RewardItemType type, int id)
    {
        var item = GearKindOf(type);
        return item == ItemType.Nothing ? null : settings?.GetItemData(item, id, 0);
    }

    public static void Fill(RewardSlot[] slots, List<RewardItemData> data)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot == null) continue;
            slot.gameObject.SetActive(i < data.Count);
            if (i < data.Count) slot.UpdateItem(data[i]);
        }
    }
}
