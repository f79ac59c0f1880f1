using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Equipment: adding, equipping, upgrading with Vevodev and merging copies into the next entry.</summary>
public partial class InventoryManager
{
    /// <summary>Adds an item (rewards, summons, stage drops) and saves the changed count and first ownership.</summary>
    public void AddItem(Item item)
    {
        var inv = inventory;
        var definition = item.soItemData;
        if (inv == null || definition == null) return;
        var profile = Profile;
        inv.AddItem(item, OnItemFirstOwned);
        if (profile == null) return;
        switch (definition.data.type)
        {
            case ItemType.SkillBook:
            {
                var index = inv.GetSkillBookIndexBySOItemData(definition);
                if (index >= 0) profile.UpdateItemCountToDatabase(inv.playerSkills[index]);
                break;
            }
            case ItemType.Companion:
            {
                var index = inv.GetPlayerCompanionDataIndexBySOItemData(definition);
                if (index >= 0) profile.UpdateCompanionCountToLocalDB(inv.playerCompanionDatas[index]);
                break;
            }
            case ItemType.Consumable:
            {
                var index = inv.GetConsumableItemIndex(definition);
                if (index >= 0) profile.UpdateConsumableItemCountToDatabase(definition, inv.consumableItems[index].itemCount);
                break;
            }
            default:
            {
                var items = inv.GetPlayerItems(definition.data.type);
                var index = inv.GetPlayerItemIndex(definition);
                if (items != null && index >= 0) profile.UpdateItemCountToDatabase(items[index]);
                break;
            }
        }
    }

    private void OnItemFirstOwned(PlayerItem? entry, Item item)
    {
        var profile = Profile;
        if (entry != null) profile?.UpdateItemIsUnlockedToDatabase(entry);
        else if (item.soItemData?.data.type == ItemType.Companion && inventory != null)
        {
            var index = inventory.GetPlayerCompanionDataIndexBySOItemData(item.soItemData);
            if (index >= 0) profile?.UpdateCompanionIsUnlockedToLocalDB(inventory.playerCompanionDatas[index]);
        }
        onItemUnlockedHandlers.value?.Invoke(entry, item);
    }

    public void AddItems(List<Item> items)
    {
        foreach (var item in items) AddItem(item);
    }

    public void TryEquipItem(PlayerItem item)
    {
        var inv = inventory;
        var definition = item?.item.soItemData;
        if (inv == null || item == null || definition == null || !item.isUnlocked) return;
        var type = definition.data.type;
        var index = GetPlayerItemIndex(GetPlayerItemsByItemType(type), item);
        if (index < 0)
        {
            Debug.LogWarning($"[inventory] equip: '{definition.data.name}' is not an entry of the {type} list; nothing equipped");
            return;
        }
        if (index == inv.GetEquippedItemIndex(type)) return;
        inv.UpdateEquippedItemIndex(type, index);
        PlayerData.UpdateItemEquippedIndexToDatabase(type, 0, index);
        // Gloves and helmets count towards no quest, so nothing else would send the new equipment to the server.
        Profile?.SetIsAnyLocalDataChanged(ServerTableType.ItemGeneral, true);
        onItemEquippedHandlers.value?.Invoke(item);
    }

    public void TryUpgradeItem(PlayerItem item)
    {
        var definition = item?.item.soItemData;
        var profile = Profile;
        if (item == null || definition == null || profile == null) return;
        var maxLevel = definition.data.maxLevel;
        if (item.level >= maxLevel) return;
        var table = soItemGlobalSettings?.GetItemUpgradeData(definition.data.type);
        if (table == null)
        {
            Debug.LogWarning($"[inventory] upgrade: {definition.data.type} '{definition.data.name}' has no upgrade table; nothing spent");
            return;
        }
        var cost = table.GetItemLevelData(definition, item.level + 1).upgradeCost;
        if (profile.CurrentVevodev < cost) return;
        profile.SubtractVevodev(cost);
        item.level = Math.Clamp(item.level + 1, 0, maxLevel);
        profile.UpdateItemLevelToDatabase(item);
        onItemUpgradedHandlers.value?.Invoke(item);
    }

    /// <summary>
    /// Turns copies of an entry into copies of the next entry of its chain: every <c>mergeCountRequirement</c> of
    /// the next entry copies make one. Only the copies that are turned are spent, so a remainder, or what the
    /// next entry's <c>maxCount</c> leaves no room for, stays with the entry. True when anything was merged.
    /// </summary>
    public bool MergeItem(PlayerItem item, int amount, bool raiseEvent)
    {
        var definition = item?.item.soItemData;
        if (item == null || definition == null || amount <= 0) return false;
        var items = GetPlayerItemsByItemType(definition.data.type);
        var index = GetPlayerItemIndex(items, item);
        if (index < 0)
        {
            Debug.LogWarning($"[inventory] merge: '{definition.data.name}' is not an entry of the {definition.data.type} list; nothing merged");
            return false;
        }
        if (index == items.Length - 1) return false;
        if (item.item.itemCount < amount || item.item.itemCount < definition.data.mergeCountRequirement) return false;

        var next = items[index + 1];
        var nextData = next.item.soItemData?.data;
        var required = nextData?.mergeCountRequirement ?? 0;
        if (required <= 0)
        {
            Debug.LogWarning($"[inventory] merge: '{nextData?.name}' has no merge requirement; nothing merged");
            return false;
        }
        var gain = amount / required;
        if (nextData!.maxCount > 0) gain = Math.Min(gain, Math.Max(0, nextData.maxCount - next.item.itemCount));
        if (gain <= 0) return false;

        item.item.itemCount -= gain * required;
        next.item.itemCount += gain;
        var profile = Profile;
        var unlocked = !next.isUnlocked;
        next.isUnlocked = true;
        if (profile != null)
            ProfileStoreWriter.WriteInOneSave(() =>
            {
                if (unlocked) profile.UpdateItemIsUnlockedToDatabase(next);
                profile.UpdateItemCountToDatabase(item);
                profile.UpdateItemCountToDatabase(next);
            });
        // The merge shows at once: both counts are on disk before it is drawn.
        ProfileStoreWriter.WriteThrough();
        if (unlocked) onItemUnlockedHandlers.value?.Invoke(next, next.item);
        if (raiseEvent) onItemMergedHandlers.value?.Invoke(item);
        return true;
    }

    public void TryMergeItem(PlayerItem item, int amount) => MergeItem(item, amount, true);

    /// <summary>
    /// Merges every unlocked entry of a type up the chain, one step every 25 ms. Copies made in an entry are
    /// merged further when the walk reaches it. A step that merges nothing ends that entry, so the pass always ends.
    /// </summary>
    public async Task TryMergeAllItem(ItemType type)
    {
        if (isMergingAllItems) return;
        isMergingAllItems = true;
        try
        {
            var items = GetPlayerItemsByItemType(type);
            for (var i = 0; i < items.Length - 1; i++)
            {
                if (items[i] == null || !items[i].isUnlocked) continue;
                var required = items[i + 1]?.item.soItemData?.data.mergeCountRequirement ?? 0;
                if (required <= 0) continue;
                while (items[i].item.itemCount >= required && MergeItem(items[i], required, true))
                {
                    await EngineTask.Delay(BatchStepMilliseconds, true);
                    if (!IsAlive(this)) return;
                }
            }
        }
        finally
        {
            isMergingAllItems = false;
        }
    }

    /// <summary>The entries of Weapon, Glove, Armor or Helmet; the skins for every other type.</summary>
    public PlayerItem[] GetPlayerItemsByItemType(ItemType type)
    {
        var inv = inventory;
        if (inv == null) return Array.Empty<PlayerItem>();
        return type switch
        {
            ItemType.Weapon => inv.weaponItems,
            ItemType.Glove => inv.gloveItems,
            ItemType.Armor => inv.armorItems,
            ItemType.Helmet => inv.helmetItems,
            _ => inv.skinItems,
        };
    }

    public static int GetPlayerItemIndex(PlayerItem[]? items, PlayerItem? item)
    {
        if (items == null || item == null) return -1;
        for (var i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i], item)) return i;
        return -1;
    }

    public static int GetSOItemDataIndex(List<SOItemData> items, ItemType type, Rarity rarity, int grade)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var d = items[i]?.data;
            if (d != null && d.type == type && d.rarity == rarity && d.grade == grade) return i;
        }
        return -1;
    }
}
