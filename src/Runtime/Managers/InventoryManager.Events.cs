/*
 * Declares the static events that announce item, companion, skill and shop changes, each backed by
 * its own private WorldEvent store. Subscribers go through the event, whose accessors call Add and
 * Remove on the store. The rules in this class raise an event by reading the store's value and
 * invoking it with a null check, as TryEquipItem and MergeItem do. Equip, upgrade, merge and
 * purchase are raised after the new state is set, so a handler reads the new values. The daily-ads
 * event differs: it goes out before anything is given.
 */
using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

public partial class InventoryManager
{
    /// <summary>
    /// Raised by TryEquipItem once the new index is stored and the ItemGeneral table is marked as
    /// changed. A locked item, or one that is already equipped, returns earlier and raises nothing.
    /// </summary>
    public static event Action<PlayerItem>? OnItemEquipped { add => onItemEquippedHandlers.Add(value); remove => onItemEquippedHandlers.Remove(value); }
    /// <summary>
    /// Raise through this store: an event with its own add and remove has no delegate behind it, so
    /// OnItemEquipped cannot be invoked even inside this class.
    /// </summary>
    private static readonly WorldEvent<Action<PlayerItem>> onItemEquippedHandlers = new();
    /// <summary>
    /// Raised by TryUpgradeItem after the cost is taken and the level saved, so an item upgraded
    /// from level 4 arrives with level 5.
    /// </summary>
    public static event Action<PlayerItem>? OnItemUpgraded { add => onItemUpgradedHandlers.Add(value); remove => onItemUpgradedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerItem>> onItemUpgradedHandlers = new();
    /// <summary>Carries the entry merged from.</summary>
    public static event Action<PlayerItem>? OnItemMerged { add => onItemMergedHandlers.Add(value); remove => onItemMergedHandlers.Remove(value); }
    /// <summary>
    /// MergeItem raises this only when its raiseEvent argument is true, and after the unlock event.
    /// TryMergeAllItem passes true, so one pass can raise it many times, once per step.
    /// </summary>
    private static readonly WorldEvent<Action<PlayerItem>> onItemMergedHandlers = new();
    /// <summary>First ownership of an item; the entry is null for a companion.</summary>
    public static event Action<PlayerItem?, Item>? OnItemUnlocked { add => onItemUnlockedHandlers.Add(value); remove => onItemUnlockedHandlers.Remove(value); }
    /// <summary>
    /// Raised from two places: OnItemFirstOwned for added items, and MergeItem when a merge makes
    /// the first copy of the next entry. The merge raises it even with raiseEvent false, since that
    /// flag covers only the merged event.
    /// </summary>
    private static readonly WorldEvent<Action<PlayerItem?, Item>> onItemUnlockedHandlers = new();
    /// <summary>The consumable's entry after use, and the copies used.</summary>
    public static event Action<Item, int>? OnConsumableItemUsed { add => onConsumableItemUsedHandlers.Add(value); remove => onConsumableItemUsedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Item, int>> onConsumableItemUsedHandlers = new();
    /// <summary>
    /// The companion is not nullable here, in line with OnConfirmSelectionButtonClicked, which
    /// drops a confirm that has no chosen companion.
    /// </summary>
    public static event Action<Item, SOCompanionData, int>? OnConsumableSelectionItemUsed { add => onConsumableSelectionItemUsedHandlers.Add(value); remove => onConsumableSelectionItemUsedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Item, SOCompanionData, int>> onConsumableSelectionItemUsedHandlers = new();
    /// <summary>Shop type, category, product index and what was granted (nothing for a product granted by its goods).</summary>
    public static event Action<int, int, int, RewardItem[]?>? OnShopProductPurchased { add => onShopProductPurchasedHandlers.Add(value); remove => onShopProductPurchasedHandlers.Remove(value); }
    /// <summary>
    /// Raised after the purchase count is increased, for diamond, advert and granted packs alike.
    /// The rewards are null on the Grant path, so a handler must test the array before reading it.
    /// </summary>
    private static readonly WorldEvent<Action<int, int, int, RewardItem[]?>> onShopProductPurchasedHandlers = new();
    /// <summary>
    /// A request to show the advert, not a finished purchase: nothing is given or counted yet.
    /// TryGivePlayerAdRewardForShopGeneralDailyAdsProduct does both later and then raises
    /// OnShopProductPurchased.
    /// </summary>
    public static event Action<int>? OnShopGeneralDailyAdsProductPurchased { add => onShopGeneralDailyAdsProductPurchasedHandlers.Add(value); remove => onShopGeneralDailyAdsProductPurchasedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onShopGeneralDailyAdsProductPurchasedHandlers = new();
    public static event Action<int, PlayerCompanionData>? OnPlayerCompanionEquipped { add => onPlayerCompanionEquippedHandlers.Add(value); remove => onPlayerCompanionEquippedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, PlayerCompanionData>> onPlayerCompanionEquippedHandlers = new();
    /// <summary>
    /// Carries only a number, unlike the equip event, so a handler that needs the companion has to
    /// know it already.
    /// </summary>
    public static event Action<int>? OnPlayerCompanionRemovedFromSelectedSlot { add => onPlayerCompanionRemovedFromSelectedSlotHandlers.Add(value); remove => onPlayerCompanionRemovedFromSelectedSlotHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onPlayerCompanionRemovedFromSelectedSlotHandlers = new();
    public static event Action<PlayerCompanionData>? OnPlayerCompanionUpgraded { add => onPlayerCompanionUpgradedHandlers.Add(value); remove => onPlayerCompanionUpgradedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onPlayerCompanionUpgradedHandlers = new();
    public static event Action<PlayerCompanionData>? OnPlayerCompanionAscended { add => onPlayerCompanionAscendedHandlers.Add(value); remove => onPlayerCompanionAscendedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onPlayerCompanionAscendedHandlers = new();
    public static event Action<PlayerCompanionData>? OnPlayerCompanionRollGrantSuccess { add => onPlayerCompanionRollGrantSuccessHandlers.Add(value); remove => onPlayerCompanionRollGrantSuccessHandlers.Remove(value); }
    /// <summary>
    /// A manual roll raises this from TryRollGrantPlayerCompanion. An automatic roll suppresses
    /// that call and raises it once itself, after matching slots are locked, so handlers see the
    /// new locks.
    /// </summary>
    private static readonly WorldEvent<Action<PlayerCompanionData>> onPlayerCompanionRollGrantSuccessHandlers = new();
    public static event Action<PlayerCompanionData>? OnPlayerCompanionResetLevelSuccess { add => onPlayerCompanionResetLevelSuccessHandlers.Add(value); remove => onPlayerCompanionResetLevelSuccessHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onPlayerCompanionResetLevelSuccessHandlers = new();
    public static event Action<PlayerSkill>? OnPlayerSkillUnlocked { add => onPlayerSkillUnlockedHandlers.Add(value); remove => onPlayerSkillUnlockedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerSkill>> onPlayerSkillUnlockedHandlers = new();
    public static event Action<int, PlayerSkill>? OnPlayerSkillEquipped { add => onPlayerSkillEquippedHandlers.Add(value); remove => onPlayerSkillEquippedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, PlayerSkill>> onPlayerSkillEquippedHandlers = new();
    public static event Action<int>? OnPlayerSkillRemovedFromSelectedSlot { add => onPlayerSkillRemovedFromSelectedSlotHandlers.Add(value); remove => onPlayerSkillRemovedFromSelectedSlotHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onPlayerSkillRemovedFromSelectedSlotHandlers = new();
    /// <summary>The skill's slot in the active preset (-1 when not placed) and the skill.</summary>
    public static event Action<int, PlayerSkill>? OnPlayerSkillUpgraded { add => onPlayerSkillUpgradedHandlers.Add(value); remove => onPlayerSkillUpgradedHandlers.Remove(value); }
    /// <summary>
    /// Test the slot for -1 before using it as an index: a skill can be upgraded without being
    /// placed.
    /// </summary>
    private static readonly WorldEvent<Action<int, PlayerSkill>> onPlayerSkillUpgradedHandlers = new();
    /// <summary>The preset index as it was requested, before it was kept within the preset list.</summary>
    public static event Action<int>? OnSelectedPlayerSkillPresetChanged { add => onSelectedPlayerSkillPresetChangedHandlers.Add(value); remove => onSelectedPlayerSkillPresetChangedHandlers.Remove(value); }
    /// <summary>
    /// Do not index the preset list with this number unchecked: with three presets, a request for 5
    /// still arrives as 5.
    /// </summary>
    private static readonly WorldEvent<Action<int>> onSelectedPlayerSkillPresetChangedHandlers = new();
}
