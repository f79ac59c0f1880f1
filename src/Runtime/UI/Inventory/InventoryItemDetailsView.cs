/*
 * Builds and drives the item details dialog: three nested pages behind tabs, with one action
 * button for each page. A caller passes the item array and the wanted item to UpdatePlayerItem,
 * then shows the view. The selection is held as that array plus an index, and CurPlayerItem looks
 * the item up again on each read. Showing the view returns to the first tab, refreshes the UI and
 * attaches the action buttons under one key; hiding or unsubscribing releases them through the
 * same key. The close button is wired separately, in SubscribeEvents.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The item details: information, upgrade and merge pages chosen by tabs, with Equip, Upgrade and Merge below,
/// each on its own page. The screen only decides what can be pressed; the inventory manager handles the events.
/// </summary>
public partial class InventoryItemDetailsView : View
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public InventoryItemDetailsInfoView? itemDetailsInfoView;
    public InventoryItemDetailsUpgradeView? itemDetailsUpgradeView;
    public InventoryItemDetailsMergeView? itemDetailsMergeView;
    public CustomButton? btnMerge;
    public CustomButton? btnUpgrade;
    public CustomButton? btnEquip;
    public CustomButton? btnClose;
    public CustomToggleGroup? tabsToggleGroup;
    public UINotification? upgradeUINotification;
    public UINotification? mergeUINotification;

    /// <summary>
    /// Holds the caller's array itself, not a copy, so an element replaced by its owner shows up at
    /// the next read of CurPlayerItem. It is set together with the index; changing one alone would
    /// point at another item.
    /// </summary>
    private PlayerItem[]? curPlayerItems;
    private int curPlayerItemIndex;

    public PlayerItem? CurPlayerItem => ItemDetailsPageParts.At(curPlayerItems, curPlayerItemIndex);

    public static event Action<PlayerItem>? OnEquipButtonClickedEvent { add => onEquipButtonClickedEventHandlers.Add(value); remove => onEquipButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerItem>> onEquipButtonClickedEventHandlers = new();
    public static event Action<PlayerItem>? OnUpgradeButtonClickedEvent { add => onUpgradeButtonClickedEventHandlers.Add(value); remove => onUpgradeButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerItem>> onUpgradeButtonClickedEventHandlers = new();
    public static event Action<PlayerItem, int>? OnMergeButtonClickedEvent { add => onMergeButtonClickedEventHandlers.Add(value); remove => onMergeButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerItem, int>> onMergeButtonClickedEventHandlers = new();

    public static InventoryItemDetailsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<InventoryItemDetailsView>("InventoryItemDetailsView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(view, root, new Vector2(960f, 1500f), "ITEM DETAILS");
        view.btnClose = UIFactory.CloseButton(window);
        var names = new[] { "Info", "Upgrade", "Merge" };
        var tabs = new CustomToggle?[3];
        // Tab centres fall at x = -290, 0 and 290; with a width of 270 that leaves a gap of 20
        // between neighbours.
        for (var i = 0; i < 3; i++) tabs[i] = UIFactory.Toggle("Tab" + names[i], window, UIFactory.Top, new Vector2(-290f + i * 290f, -170f), new Vector2(270f, 80f), names[i]);
        var group = window.gameObject.AddComponent<CustomToggleGroup>();
        group.toggles = tabs;
        view.tabsToggleGroup = group;
        view.TglViewTabs = tabs;
        var pages = UIFactory.Rect("Pages", window, UIFactory.Top, new Vector2(0f, -740f), new Vector2(900f, 1080f));
        view.itemDetailsInfoView = InventoryItemDetailsInfoView.Create(pages);
        view.itemDetailsUpgradeView = InventoryItemDetailsUpgradeView.Create(pages);
        view.itemDetailsMergeView = InventoryItemDetailsMergeView.Create(pages);
        // Page order must match tab order: 0 info, 1 upgrade, 2 merge. UpdatePlayerItem hides tabs
        // 1 and 2 by number, so reordering either array would hide the wrong tab.
        view.NestedViews = new View?[] { view.itemDetailsInfoView, view.itemDetailsUpgradeView, view.itemDetailsMergeView };
        view.IsUsingPageSystem = true;
        // The three action buttons share one anchor, position and size, so they cover each other
        // if more than one is active. OnActivePageChanged passes the page index on to choose
        // between them.
        view.btnEquip = UIFactory.Button("BtnEquip", window, UIFactory.Bottom, new Vector2(0f, 110f), new Vector2(440f, 130f), EquipText, UITheme.Primary, UITheme.HeadingSize);
        view.btnUpgrade = UIFactory.Button("BtnUpgrade", window, UIFactory.Bottom, new Vector2(0f, 110f), new Vector2(440f, 130f), "Upgrade", UITheme.Primary, UITheme.HeadingSize);
        view.btnMerge = UIFactory.Button("BtnMerge", window, UIFactory.Bottom, new Vector2(0f, 110f), new Vector2(440f, 130f), "Merge", UITheme.Info, UITheme.HeadingSize);
        // Goes with AddClickAndHold in OnShow, which is used for these two buttons; Equip takes
        // plain clicks.
        view.btnUpgrade.canHold = view.btnMerge.canHold = true;
        view.upgradeUINotification = UINotification.Create(view.btnUpgrade.GetComponent<RectTransform>()!);
        view.mergeUINotification = UINotification.Create(view.btnMerge.GetComponent<RectTransform>()!);
        return view;
    });

    /// <summary>
    /// Starts the tabs on index 0 and hides the other two pages, so that the visible page agrees
    /// with the selected tab before anything has been pressed.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        tabsToggleGroup?.Initialize(0);
        itemDetailsUpgradeView?.ForceHide();
        itemDetailsMergeView?.ForceHide();
    }

    /// <summary>
    /// Selects an item and fills the pages that apply to it. It can run before the view is first
    /// shown, as ShowItemDetails does, hence the TryInitialize call at the top.
    /// </summary>
    public void UpdatePlayerItem(PlayerItem[] items, PlayerItem item, SOItemUpgradeData? upgradeData)
    {
        TryInitialize();
        curPlayerItems = items;
        curPlayerItemIndex = ItemDetailsPageParts.Clamp(items, GetPlayerItemIndex(items, item));
        // Read back through the stored index, so the pages receive the same item that
        // CurPlayerItem reports, even if the lookup did not land on the one passed in.
        var shown = CurPlayerItem;
        itemDetailsInfoView?.UpdatePlayerItem(items, shown!, upgradeData);
        var data = shown?.item.soItemData?.data;
        var tabs = TglViewTabs;
        // The pattern is false when the item, its definition or its data is missing, so such an
        // item loses the tab and the button. The page is then not updated and keeps its earlier
        // content behind the hidden tab.
        var canLevelUp = data is { canLevelUp: true };
        if (canLevelUp) itemDetailsUpgradeView?.UpdatePlayerItem(items, shown!, upgradeData);
        SetTab(tabs, 1, canLevelUp);
        btnUpgrade?.gameObject.SetActive(canLevelUp);
        var canMerge = data is { canMerge: true };
        if (canMerge) itemDetailsMergeView?.UpdatePlayerItem(items, shown!, upgradeData);
        SetTab(tabs, 2, canMerge);
        btnMerge?.gameObject.SetActive(canMerge);
    }

    /// <summary>
    /// Moves the selection only; no page, tab or button is refreshed here.
    /// </summary>
    public void UpdatePlayerItem(PlayerItem[] items, int index, ItemLevelData levelData)
    {
        curPlayerItems = items;
        curPlayerItemIndex = ItemDetailsPageParts.Clamp(items, index);
    }

    /// <summary>
    /// A missing array, an array too short for the index and an empty entry are each passed over
    /// quietly.
    /// </summary>
    private static void SetTab(CustomToggle?[]? tabs, int index, bool show)
    {
        if (tabs != null && index < tabs.Length) tabs[index]?.gameObject.SetActive(show);
    }

    public int GetPlayerItemIndex(PlayerItem[] items, PlayerItem item) => ItemDetailsPageParts.IndexOf(items, item);

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Handlers.AddClick(btnClose, CloseClicked);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        // Also done in OnHide; repeating it here covers a view whose events are dropped while it
        // is still shown.
        DetachButtons();
    }

    /// <summary>
    /// Turns the first tab on before UpdateUI, so each opening starts from the info page whatever
    /// tab was left selected.
    /// </summary>
    protected override void OnShow()
    {
        TryInitialize();
        TglViewTabs?[0]?.ForceUpdateToggleState(true);
        UpdateUI();
        Listen(shownButtons, () =>
        {
            Handlers.AddClickAndHold(btnMerge, MergeClicked);
            Handlers.AddClickAndHold(btnUpgrade, UpgradeClicked);
            Handlers.AddClick(btnEquip, EquipClicked);
        });
    }

    protected override void OnHide() => DetachButtons();

    // The item's buttons act only while its details are shown.
    private readonly ListenKey shownButtons = new();

    private void DetachButtons() => StopListening(shownButtons);

    protected override void OnActivePageChanged(bool isShown, int pageIndex)
    {
        // Reacts to the page that appears and ignores the one that leaves; otherwise the leaving
        // page's index could set the buttons last.
        if (isShown) UpdateButtons(pageIndex);
    }

    private void CloseClicked() => Hide(true, ViewAnimationType.Custom);
}
