/*
 * Holds the inventory screen's state and its refresh logic. Initialize links the player's item
 * arrays to one holder per kind and lays out the first page and tab; OnShow then sets the locks,
 * resets the tabs, refreshes the slots and marks equipped items. The UpdateOn methods are called
 * after an item changes and refresh the affected holders or the open details. HolderOf and
 * UpgradeDataOf translate an item kind into its holder and table, so most methods need only the
 * kind.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Everything the player owns: equipment on the first page with a tab per kind, skins on the second, consumables
/// on the third. Pressing a cell opens the item details or a consumable dialog; merge-all asks the inventory
/// manager to merge the kind shown. The screen decides nothing about items.
/// </summary>
public partial class InventoryView : View, IResetsFirstPage
{
    /// <summary>
    /// With 6 columns, 24 cells make 4 rows.
    /// </summary>
    public const int CellsPerHolder = 24;
    public const int Columns = 6;
    public const string NoConsumablesText = "You have no consumables yet. Quests, login rewards and mail give pouches, chests and eggs.";

    public string glovesTabName = "Gloves";
    public string armorTabName = "Armor";
    public string helmetTabName = "Helmet";
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOItemUpgradeData? weaponSOItemUpgradeData, gloveSOItemUpgradeData, armorSOItemUpgradeData, helmetSOItemUpgradeData;
    public GameObject? equipmentTabsHolderGO;
    public GameObject?[] mainPagesGO = Array.Empty<GameObject?>();
    public CustomToggle?[] tglMainPages = Array.Empty<CustomToggle?>();
    public CustomToggle?[] tglEquipmentTabs = Array.Empty<CustomToggle?>();
    public InventoryHolder? weaponInventory, gloveInventory, armorInventory, helmetInventory, skinInventory, consumableInventory;
    public InventoryItemDetailsView? itemDetailsView;
    public InventoryConsumableItemDetailsView? genericConsumableDetailsView;
    public InventoryConsumableItemSelectionView? consumableSelectionView;
    public CustomToggleGroup? customToggleGroup;
    public CustomToggleGroup? mainPagesToggleGroup;
    public CustomButton? btnMergeAll;
    public CustomButton? btnClose;

    /// <summary>
    /// Stays Nothing until a tab has been laid out; OnShow falls back to Weapon in that case.
    /// Merge-all sends this value to its listeners.
    /// </summary>
    private ItemType curActiveEquipmentPage = ItemType.Nothing;
    /// <summary>
    /// Set only after the arrays were really handed over. If no inventory exists yet it stays
    /// false, and the next call tries again.
    /// </summary>
    private bool isPlayerItemsSetUp;
    /// <summary>
    /// One cached handler per tab or page, so binding again finds the same delegate. The lengths
    /// must cover the toggles: binding stops at the shorter of the two arrays, and a toggle beyond
    /// it would stay without a handler.
    /// </summary>
    private readonly Action<bool>?[] equipmentTabHandlers = new Action<bool>?[4];
    private readonly Action<bool>?[] mainPageHandlers = new Action<bool>?[3];
    private readonly Action?[] lockedTabHandlers = new Action?[4];
    private Action<int>? showEquipmentTab, showMainPage;

    public CustomToggleGroup? CustomToggleGroup => customToggleGroup;
    public ItemType CurActiveEquipmentPage => curActiveEquipmentPage;
    /// <summary>
    /// When set, the close button calls this instead of hiding the view.
    /// </summary>
    public Action? OnBtnCloseClickedEvent { get; set; }
    /// <summary>
    /// Asks OnShow to return to the first equipment tab. OnShow sets it to true when it finishes,
    /// so a caller wanting to keep the current tab must set it to false before each showing.
    /// </summary>
    public bool isForceSetActiveFirstPage { get; set; }
    public event Action<ViewType>? OnViewOpened;
    public event Action<ViewType>? OnViewClosed;

    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();
    public static event Action<ItemType>? OnMergeAllButtonClickedEvent { add => onMergeAllButtonClickedEventHandlers.Add(value); remove => onMergeAllButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ItemType>> onMergeAllButtonClickedEventHandlers = new();

    public override ViewType ViewType { get; set; } = ViewType.Inventory;

    /// <summary>The upgrade table of an equipment kind; none for skins and other kinds.</summary>
    public SOItemUpgradeData? UpgradeDataOf(ItemType type) => type switch
    {
        ItemType.Weapon => weaponSOItemUpgradeData,
        ItemType.Glove => gloveSOItemUpgradeData,
        ItemType.Armor => armorSOItemUpgradeData,
        ItemType.Helmet => helmetSOItemUpgradeData,
        _ => null,
    };

    /// <summary>
    /// Gives null for a kind without a holder, such as Nothing; callers rely on that to turn an
    /// unknown kind into no action.
    /// </summary>
    public InventoryHolder? HolderOf(ItemType type) => type switch
    {
        ItemType.Weapon => weaponInventory,
        ItemType.Glove => gloveInventory,
        ItemType.Armor => armorInventory,
        ItemType.Helmet => helmetInventory,
        ItemType.Skin => skinInventory,
        ItemType.Consumable => consumableInventory,
        _ => null,
    };

    /// <summary>
    /// Must follow the order in which the equipment toggles are created. Nothing stands for a tab
    /// number outside 0 to 3.
    /// </summary>
    private static ItemType EquipmentKindOfTab(int tab) => tab switch
    {
        0 => ItemType.Weapon,
        1 => ItemType.Glove,
        2 => ItemType.Armor,
        3 => ItemType.Helmet,
        _ => ItemType.Nothing,
    };

    /// <summary>
    /// Looked up on each use, so an inventory that appears later is picked up. It is null when
    /// neither source has one.
    /// </summary>
    private static Inventory? Items => inventory ?? PlayerData.Instance?.inventory;

    /// <summary>
    /// The item arrays are linked first, because laying out the first tab at the end already
    /// refreshes slots.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        SetupPlayerItems(false);
        // The groups sit under the hidden holder and would wake only when first shown: they start here.
        customToggleGroup?.Initialize(0);
        mainPagesToggleGroup?.Initialize(0);
        if (tglEquipmentTabs.Length > 0) tglEquipmentTabs[0]?.ForceUpdateToggleState(true);
        if (tglMainPages.Length > 0) tglMainPages[0]?.ForceUpdateToggleState(true);
        // A group starting its first toggle raises no change, so the first page and tab are laid out here.
        ShowMainPage(0, false);
        OnEquipmentTabToggled(true, 0);
    }

    /// <summary>
    /// Hands each holder its item array. Without force this happens once; pass true after the
    /// inventory's arrays have been replaced, or the holders keep the old ones.
    /// </summary>
    public void SetupPlayerItems(bool force)
    {
        if (!force && isPlayerItemsSetUp) return;
        var inv = Items;
        if (inv == null) return;
        weaponInventory?.SetupPlayerItems(inv.weaponItems);
        gloveInventory?.SetupPlayerItems(inv.gloveItems);
        armorInventory?.SetupPlayerItems(inv.armorItems);
        helmetInventory?.SetupPlayerItems(inv.helmetItems);
        skinInventory?.SetupPlayerItems(inv.skinItems);
        consumableInventory?.SetupPlayerItems(inv.consumableItems);
        isPlayerItemsSetUp = true;
    }

    public void UpdateItemSlots(ItemType type) => HolderOf(type)?.UpdateItemSlots();

    public void UpdateItemSlots()
    {
        weaponInventory?.UpdateItemSlots();
        gloveInventory?.UpdateItemSlots();
        armorInventory?.UpdateItemSlots();
        helmetInventory?.UpdateItemSlots();
        skinInventory?.UpdateItemSlots();
        consumableInventory?.UpdateItemSlots();
    }

    /// <summary>
    /// Finds the equipped item of each kind and passes it to UpdateOnItemEquipped, which looks up
    /// its slot index again from the item.
    /// </summary>
    public void UpdateEquippedItems() => InventoryTabs.MarkEquipped(Items, UpdateOnItemEquipped);

    public void UpdateOnItemEquipped(PlayerItem item)
    {
        var type = item?.item.soItemData?.data.type ?? ItemType.Nothing;
        // The range test depends on the enum's order: kinds below Weapon or above Skin are
        // ignored. A null item or a missing definition counts as Nothing, for which HolderOf has
        // no holder either.
        if (type is < ItemType.Weapon or > ItemType.Skin) return;
        var index = ItemDetailsPageParts.IndexOf(Items?.GetPlayerItems(type), item);
        HolderOf(type)?.SetEquippedItemSlot(index, true);
    }

    public void UpdateOnItemUpgraded(PlayerItem item)
    {
        UpdateItemSlots();
        itemDetailsView?.UpdateUI();
    }

    public void UpdateOnItemMerged(PlayerItem item)
    {
        itemDetailsView?.UpdateUI();
        // Refreshes the merged item's kind only, unlike an upgrade, which refreshes all the
        // holders. Without a definition the kind is Nothing and no slot is touched.
        UpdateItemSlots(item?.item.soItemData?.data.type ?? ItemType.Nothing);
    }

    public void UpdateOnItemUsed(Item item) => UpdateItemSlots(item.soItemData?.data.type ?? ItemType.Nothing);

    /// <summary>
    /// Covers the four equipment kinds; skins and consumables are left out.
    /// </summary>
    public void UpdateAllUINotification()
    {
        weaponInventory?.UpdateAllUINotifications();
        gloveInventory?.UpdateAllUINotifications();
        armorInventory?.UpdateAllUINotifications();
        helmetInventory?.UpdateAllUINotifications();
    }

    public void CheckAnyUnlockableToggles(int questIndex)
    {
        // This only ever unlocks; locking is done in OnShow. The tabs stay locked up to and
        // including the armor quest's index and open from the next one.
        if (!InventoryTabs.AreLocked(questIndex)) InventoryTabs.SetLocked(tglEquipmentTabs, false);
    }

    public void ShowItemDetails(PlayerItem[] items, PlayerItem item, SOItemUpgradeData? upgradeData)
    {
        if (itemDetailsView == null) return;
        // Filled before it is shown, because the details view's OnShow refreshes its UI from the
        // selection stored here.
        itemDetailsView.UpdatePlayerItem(items, item, upgradeData);
        itemDetailsView.Show(true, ViewAnimationType.Custom);
    }

    /// <summary>
    /// Counts as quest 0 when the player data or the quest object is missing.
    /// </summary>
    private static int CurrentQuestIndex => PlayerData.Instance?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;

    protected override void OnShow()
    {
        OnViewOpened?.Invoke(ViewType.Inventory);
        SetupPlayerItems(false);
        var quest = CurrentQuestIndex;
        // Locks only when the quest calls for it; the opposite case is handled by
        // CheckAnyUnlockableToggles below, using the same quest index.
        if (InventoryTabs.AreLocked(quest)) InventoryTabs.SetLocked(tglEquipmentTabs, true);
        if (tglMainPages.Length > 0) tglMainPages[0]?.ForceUpdateToggleState(true);
        // The flag is false at first, so the first showing keeps the tab laid out by Initialize.
        // Later showings return to the weapon tab unless the flag was cleared in between.
        if (isForceSetActiveFirstPage && tglEquipmentTabs.Length > 0) tglEquipmentTabs[0]?.ForceUpdateToggleState(true);
        // Refreshes just the equipment holder that is visible; the others are refreshed when their
        // tab is chosen.
        UpdateItemSlots(curActiveEquipmentPage == ItemType.Nothing ? ItemType.Weapon : curActiveEquipmentPage);
        skinInventory?.UpdateItemSlots();
        consumableInventory?.UpdateItemSlots();
        // Runs after the slot refreshes above, so the equipped marks are applied to slots that
        // already show current items.
        UpdateEquippedItems();
        CheckAnyUnlockableToggles(quest);
        isForceSetActiveFirstPage = true;
    }

    protected override void OnHide() => OnViewClosed?.Invoke(ViewType.Inventory);

    /// <summary>
    /// Turns the tab's name into the unlock message and raises it for any listener; with none
    /// registered, nothing happens.
    /// </summary>
    private static void RaiseUnlockInfo(string feature) => onUnlockInfoTriggeredEventHandlers.value?.Invoke(InventoryTabs.UnlockInfo(feature));
}
