/*
 * Builds and drives an inventory screen with two main pages: equipment, split into four tabs, and
 * skins. CreateInSteps assembles the widgets and page views over several steps. Initialize fills
 * the pages from the player's inventory, and OnShow resets the toggles and refreshes what is
 * visible. Slot clicks arrive through the page views' static events, pass through SlotClicked and
 * open the item details. The equipment tabs rely on one shared order, weapon, glove, armor,
 * helmet, which the tab names, NestedViews and KindOfPage must all keep.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The earlier inventory screen: equipment pages by tab and a skin page, each a page view of its own, with the
/// same item details. The game opens <see cref="InventoryView"/>; this one behaves the same where it is placed.
/// </summary>
public class InventoryViewOld : View
{
    public string glovesTabName = "Gloves";
    public string armorTabName = "Armor";
    public string helmetTabName = "Helmet";
    /// <summary>
    /// One set of upgrade data per equipment kind. Skins have none, so UpgradeDataOf gives null for
    /// them and the details screen receives that null.
    /// </summary>
    public SOItemUpgradeData? weaponSOItemUpgradeData, gloveSOItemUpgradeData, armorSOItemUpgradeData, helmetSOItemUpgradeData;
    public GameObject? equipmentTabsHolderGO;
    public GameObject?[] mainPagesGO = Array.Empty<GameObject?>();
    public CustomToggle?[] tglMainPages = Array.Empty<CustomToggle?>();
    public InventoryWeaponView? weaponView;
    public InventoryGloveView? gloveView;
    public InventoryArmorView? armorView;
    public InventoryHelmetView? helmetView;
    public InventorySkinView? skinView;
    public InventoryItemDetailsView? itemDetailsView;
    public CustomToggleGroup? customToggleGroup;
    public CustomToggleGroup? mainPagesToggleGroup;
    public CustomButton? btnClose;

    /// <summary>
    /// Turns true only once an inventory was found and handed to the pages, so a SetupPlayerItems
    /// call made too early can simply be repeated.
    /// </summary>
    private bool isPlayerItemsSetUp;
    /// <summary>
    /// One slot per main page (equipment, skins), and below it one per equipment tab. InventoryTabs
    /// is given these arrays with the toggles when it binds them, so their lengths must follow the
    /// number of toggles.
    /// </summary>
    private readonly Action<bool>?[] mainPageHandlers = new Action<bool>?[2];
    private readonly Action?[] lockedTabHandlers = new Action?[4];
    private Action<int>? showMainPage;

    public CustomToggleGroup? CustomToggleGroup => customToggleGroup;
    public Action? OnBtnCloseClickedEvent { get; set; }
    /// <summary>
    /// Whether the next show jumps to the weapon tab. OnShow sets it back to true at its end, so a
    /// caller who wants to keep the current tab must set it to false before that particular show.
    /// </summary>
    public bool isForceSetActiveFirstPage { get; set; }
    public event Action<ViewType>? OnViewOpened;
    public event Action<ViewType>? OnViewClosed;
    /// <summary>
    /// Static, so subscribers need no instance of the screen. The add and remove accessors store
    /// handlers in the WorldEvent below, and BindTabs raises them through its value.
    /// </summary>
    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    public override ViewType ViewType { get; set; } = ViewType.Nothing;

    /// <summary>
    /// Runs the steps of CreateInSteps in one go and returns the view that the last step hands to
    /// the callback.
    /// </summary>
    public static InventoryViewOld Create(Transform parent) =>
        SceneBuilder.BuildAllAtOnce<InventoryViewOld>(made => CreateInSteps(parent, made));

    /// <summary>
    /// The same, in parts a scene built over several frames runs one a frame, inside its construction;
    /// <paramref name="made"/> gets the screen.
    /// </summary>
    public static IEnumerable<object?> CreateInSteps(Transform parent, Action<InventoryViewOld> made)
    {
        // Everything up to the first yield runs in one step: the window, the toggles and the two
        // empty page holders that the page views are later created in.
        var view = UIFactory.ViewRoot<InventoryViewOld>("InventoryViewOld", parent);
        var settings = GameAssets.ItemGlobalSettings;
        view.weaponSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Weapon);
        view.gloveSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Glove);
        view.armorSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Armor);
        view.helmetSOItemUpgradeData = settings.GetItemUpgradeData(ItemType.Helmet);
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1040f, 1640f), "INVENTORY");
        view.btnClose = UIFactory.CloseButton(window);
        view.tglMainPages = new CustomToggle?[]
        {
            UIFactory.Toggle("TabEquipment", window, UIFactory.Top, new Vector2(-160f, -170f), new Vector2(300f, 84f), "Equipment"),
            UIFactory.Toggle("TabSkins", window, UIFactory.Top, new Vector2(160f, -170f), new Vector2(300f, 84f), "Skins"),
        };
        view.mainPagesToggleGroup = window.gameObject.AddComponent<CustomToggleGroup>();
        // The group and tglMainPages share one array. Its index is the page number given to
        // ShowMainPage: 0 for equipment, 1 for skins.
        view.mainPagesToggleGroup.toggles = view.tglMainPages;
        var tabs = UIFactory.Rect("EquipmentTabs", window, UIFactory.Top, new Vector2(0f, -270f), new Vector2(960f, 80f));
        view.equipmentTabsHolderGO = tabs.gameObject;
        var names = new[] { "Weapon", view.glovesTabName, view.armorTabName, view.helmetTabName };
        var tabToggles = new CustomToggle?[4];
        // Tab centres lie 240 apart and start at -360, giving -360, -120, 120 and 360. With tabs
        // 224 wide, a gap of 16 stays between neighbours.
        for (var i = 0; i < 4; i++) tabToggles[i] = UIFactory.Toggle("Tab" + names[i], tabs, UIFactory.Centre, new Vector2(-360f + i * 240f, 0f), new Vector2(224f, 72f), names[i]);
        view.TglViewTabs = tabToggles;
        view.customToggleGroup = tabs.gameObject.AddComponent<CustomToggleGroup>();
        view.customToggleGroup.toggles = tabToggles;
        var equipment = UIFactory.Rect("EquipmentPage", window, UIFactory.Top, new Vector2(0f, -880f), new Vector2(1000f, 1100f));
        var skins = UIFactory.Rect("SkinPage", window, UIFactory.Top, new Vector2(0f, -800f), new Vector2(1000f, 1100f));
        // Same order as tglMainPages, because ShowMainPage activates the entry whose index equals
        // the chosen page.
        view.mainPagesGO = new GameObject?[] { equipment.gameObject, skins.gameObject };
        // Each yield ends a step, so the page views are not all built in the same one. Until the
        // last step has run, the view is incomplete and the caller has not received it.
        yield return null;
        view.weaponView = InventoryWeaponView.Create(equipment);
        yield return null;
        view.gloveView = InventoryGloveView.Create(equipment);
        yield return null;
        view.armorView = InventoryArmorView.Create(equipment);
        yield return null;
        view.helmetView = InventoryHelmetView.Create(equipment);
        yield return null;
        view.skinView = InventorySkinView.Create(skins);
        // Only the four equipment pages take part in the page system, and their index here is what
        // KindOfPage translates back to an item kind. The skin view is left out, which is why
        // Initialize shows it directly.
        view.NestedViews = new View?[] { view.weaponView, view.gloveView, view.armorView, view.helmetView };
        view.IsUsingPageSystem = true;
        yield return null;
        // The details are created under the parent, beside this screen and not inside its window,
        // so they are no child of a page that ShowMainPage switches off.
        view.itemDetailsView = InventoryItemDetailsView.Create(parent);
        made(view);
    }

    /// <summary>
    /// Uses the view's own inventory if there is one, otherwise the player's. It can still be null
    /// before player data exists, so callers check for that.
    /// </summary>
    private static Inventory? Items => inventory ?? PlayerData.Instance?.inventory;

    /// <summary>
    /// An unlisted kind, such as Nothing, gives null. Callers use a null-conditional call, so
    /// updating an item without a definition does nothing.
    /// </summary>
    private InventoryEquipmentTabView? ViewOf(ItemType type) => type switch
    {
        ItemType.Weapon => weaponView,
        ItemType.Glove => gloveView,
        ItemType.Armor => armorView,
        ItemType.Helmet => helmetView,
        ItemType.Skin => skinView,
        _ => null,
    };

    private SOItemUpgradeData? UpgradeDataOf(ItemType type) => type switch
    {
        ItemType.Weapon => weaponSOItemUpgradeData,
        ItemType.Glove => gloveSOItemUpgradeData,
        ItemType.Armor => armorSOItemUpgradeData,
        ItemType.Helmet => helmetSOItemUpgradeData,
        _ => null,
    };

    /// <summary>
    /// Turns a page index of NestedViews into its kind. Any index other than 0, 1 or 2 counts as
    /// Helmet, so a fifth equipment page would need its own case here.
    /// </summary>
    private static ItemType KindOfPage(int page) => page switch { 0 => ItemType.Weapon, 1 => ItemType.Glove, 2 => ItemType.Armor, _ => ItemType.Helmet };

    public override void Initialize()
    {
        base.Initialize();
        // The pages get their items before the toggle groups select their first entries, so the
        // first page has content when it is selected.
        SetupPlayerItems(false);
        customToggleGroup?.Initialize(0);
        mainPagesToggleGroup?.Initialize(0);
        // Sets the page state directly and silently: equipment is shown and skins are hidden,
        // without the button sound that a tap on the toggle makes.
        ShowMainPage(0, false);
        skinView?.ForceShow();
    }

    /// <summary>
    /// Hands each page its item array once; later calls return early unless force is true. Pass
    /// true when the inventory's arrays have been replaced, as the pages would otherwise keep the
    /// ones they were given.
    /// </summary>
    public void SetupPlayerItems(bool force)
    {
        if (!force && isPlayerItemsSetUp) return;
        var inv = Items;
        if (inv == null) return;
        weaponView?.SetupPlayerItems(inv.weaponItems);
        gloveView?.SetupPlayerItems(inv.gloveItems);
        armorView?.SetupPlayerItems(inv.armorItems);
        helmetView?.SetupPlayerItems(inv.helmetItems);
        skinView?.SetupPlayerItems(inv.skinItems);
        isPlayerItemsSetUp = true;
    }

    public void UpdateItemSlots(ItemType type) => ViewOf(type)?.UpdateItemSlots();

    public void UpdateItemSlots()
    {
        foreach (var type in new[] { ItemType.Weapon, ItemType.Glove, ItemType.Armor, ItemType.Helmet, ItemType.Skin }) UpdateItemSlots(type);
    }

    public void UpdateOnItemEquipped(PlayerItem item)
    {
        // A null item or one without a definition becomes Nothing, for which ViewOf finds no page,
        // and the call ends without effect. Otherwise the item's position in the inventory array
        // is used as the slot index.
        var type = item?.item.soItemData?.data.type ?? ItemType.Nothing;
        ViewOf(type)?.SetEquippedItemSlot(ItemDetailsPageParts.IndexOf(Items?.GetPlayerItems(type), item), true);
    }

    public void UpdateEquippedItems() => InventoryTabs.MarkEquipped(Items, UpdateOnItemEquipped);

    public void UpdateOnItemMerged(PlayerItem item)
    {
        // Refreshes the details and then only the page of the merged item's kind, while an upgrade
        // refreshes all five pages.
        itemDetailsView?.UpdateUI();
        UpdateItemSlots(item?.item.soItemData?.data.type ?? ItemType.Nothing);
    }

    public void UpdateOnItemUpgraded(PlayerItem item)
    {
        UpdateItemSlots();
        itemDetailsView?.UpdateUI();
    }

    public void UpdateAllUINotification()
    {
        // Covers the equipment pages only; the skin page is not asked to refresh its notifications
        // here.
        weaponView?.UpdateAllUINotifications();
        gloveView?.UpdateAllUINotifications();
        armorView?.UpdateAllUINotifications();
        helmetView?.UpdateAllUINotifications();
    }

    public void CheckAnyUnlockableToggles(int questIndex)
    {
        // Only ever unlocks. While the quest index still counts as locked the tabs stay as they
        // are; locking them is done in OnShow.
        if (!InventoryTabs.AreLocked(questIndex)) InventoryTabs.SetLocked(TglViewTabs, false);
    }

    private readonly ListenKey itemSlotEvents = new();

    protected override void BindEvents()
    {
        // These events are static and so not tied to one screen instance. SlotClicked therefore
        // checks that this screen is open before it reacts.
        Listen(itemSlotEvents, () =>
        {
            InventoryWeaponView.OnItemSlotClickedEvent += WeaponClicked;
            InventoryGloveView.OnItemSlotClickedEvent += GloveClicked;
            InventoryArmorView.OnItemSlotClickedEvent += ArmorClicked;
            InventoryHelmetView.OnItemSlotClickedEvent += HelmetClicked;
            InventorySkinView.OnItemSlotClickedEvent += SkinClicked;
        });
        BindTabs();
        Handlers.AddClick(btnClose, CloseClicked);
    }

    private void BindTabs()
    {
        // The callback makes one handler per tab. The tab's name is looked up when the handler is
        // made, and a tap on the locked tab then raises the unlock information for that name.
        InventoryTabs.BindLocked(TglViewTabs, lockedTabHandlers, tab =>
        {
            var name = InventoryTabs.LockedTabName(tab, glovesTabName, armorTabName, helmetTabName);
            return () => onUnlockInfoTriggeredEventHandlers.value?.Invoke(InventoryTabs.UnlockInfo(name));
        });
        // The delegate is created once and kept in showMainPage, so binding again passes the same
        // instance.
        InventoryTabs.BindPages(tglMainPages, mainPageHandlers, showMainPage ??= page => ShowMainPage(page, true));
    }

    private void CloseClicked()
    {
        // A handler set by the owner replaces the default, so the owner must then hide the screen
        // itself. Without one the screen hides itself.
        if (OnBtnCloseClickedEvent != null) OnBtnCloseClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }

    private void WeaponClicked(ItemSlot slot) => SlotClicked(ItemType.Weapon, slot);
    private void GloveClicked(ItemSlot slot) => SlotClicked(ItemType.Glove, slot);
    private void ArmorClicked(ItemSlot slot) => SlotClicked(ItemType.Armor, slot);
    private void HelmetClicked(ItemSlot slot) => SlotClicked(ItemType.Helmet, slot);
    private void SkinClicked(ItemSlot slot) => SlotClicked(ItemType.Skin, slot);

    private void SlotClicked(ItemType type, ItemSlot slot)
    {
        var items = Items?.GetPlayerItems(type);
        // Ignores a click on an empty slot, one made while this screen is closed, and one for a
        // kind with no item array.
        if (itemDetailsView == null || items == null || slot.CurPlayerItem == null || !IsOpened) return;
        // The item is handed over before Show, so the details open on the clicked item and not on
        // the previous one.
        itemDetailsView.UpdatePlayerItem(items, slot.CurPlayerItem, UpgradeDataOf(type));
        itemDetailsView.Show(true, ViewAnimationType.Custom);
    }

    private void ShowMainPage(int page, bool playSfx)
    {
        // The tab strip sits beside the page holders in the window, so it has to be switched
        // separately from them.
        equipmentTabsHolderGO?.SetActive(page == 0);
        for (var i = 0; i < mainPagesGO.Length; i++) mainPagesGO[i]?.SetActive(i == page);
        // OnShow and OnActivePageChanged refresh equipment slots only, so the skin slots are
        // refreshed here, when their page is opened.
        if (page == 1) skinView?.UpdateItemSlots();
        if (playSfx) TriggerButtonSFX(0, 0);
    }

    protected override void OnShow()
    {
        OnViewOpened?.Invoke(ViewType.Inventory);
        // Without player data or a tutorial quest the index is 0, and the tabs are locked or
        // unlocked as for the first quest.
        var quest = PlayerData.Instance?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;
        var tabs = TglViewTabs;
        if (InventoryTabs.AreLocked(quest)) InventoryTabs.SetLocked(tabs, true);
        // Every show returns to the equipment page, whichever main page was open before. Only the
        // tab inside it can be kept, through isForceSetActiveFirstPage.
        tglMainPages.FirstOrDefault()?.ForceUpdateToggleState(true);
        if (isForceSetActiveFirstPage) tabs?[0]?.ForceUpdateToggleState(true);
        // Runs after the toggles were forced, so CurrentPageIndex is read once the selection is
        // settled. The equipped marks follow the slot refresh.
        UpdateItemSlots(KindOfPage(CurrentPageIndex));
        UpdateEquippedItems();
        CheckAnyUnlockableToggles(quest);
        isForceSetActiveFirstPage = true;
    }

    protected override void OnHide() => OnViewClosed?.Invoke(ViewType.Inventory);

    protected override void OnActivePageChanged(bool isShown, int pageIndex)
    {
        // Refreshes a page only when it is the one becoming visible; notices about a page being
        // hidden or one that is not current are skipped.
        if (isShown && pageIndex == CurrentPageIndex) UpdateItemSlots(KindOfPage(pageIndex));
    }
}
