/*
 * Declares what callers may ask of the inventory: item, companion, skill and shop changes. Almost
 * all return nothing, so a refused request is silent and callers learn of success through state or
 * events.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The rules that change what the player owns, as other managers and units reach them.</summary>
public interface IInventoryManager
{
    Inventory? GetInventory();
    void AddItem(Item item);
    void AddItems(List<Item> items);
    void TryEquipItem(PlayerItem item);
    void TryUpgradeItem(PlayerItem item);
    void TryMergeItem(PlayerItem item, int amount);
    Task TryMergeAllItem(ItemType type);
    /// <summary>
    /// Spends nothing unless the full amount is held and the box yields a reward.
    /// </summary>
    void UseConsumableItem(SOItemData consumable, int amount);
    void UseConsumableSelectionItem(SOItemData consumable, SOCompanionData chosen, int amount);
    /// <summary>
    /// Takes the first open, empty party slot.
    /// </summary>
    void TryEquipPlayerCompanion(PlayerCompanionData companion);
    void RemovePlayerCompanionFromSlot(int slot);
    /// <summary>
    /// The level is paid for and stored whatever save says.
    /// </summary>
    void TryUpgradePlayerCompanion(PlayerCompanionData companion, bool save);
    /// <summary>
    /// True once a grade was gained; raiseEvent false only skips the ascended handlers.
    /// </summary>
    bool TryAscendPlayerCompanion(PlayerCompanionData companion, bool raiseEvent);
    bool TryRollGrantPlayerCompanion(PlayerCompanionData companion, bool raiseEvent);
    void TryUnlockPlayerSkill(int skillID);
    void TryUpgradePlayerSkill(PlayerSkill skill, int levels);
    void TryEquipPlayerSkillToCurrentPreset(PlayerSkill? skill);
    void RemovePlayerSkillFromSlotOnCurrentPreset(int skillID);
    void SwitchPlayerSkillPreset(int index);
    void TryPurchaseShopProduct(int shopType, int category, int productIndex);
    void GrantShopProductGoods(ShopProductData product);
}
