/*
 * Refreshes the page in view, decides which of the equip, upgrade and merge buttons shows, and
 * sends presses out as events. Page 0 is information, 1 upgrade and 2 merge. UpdateButtons hides
 * all three buttons and then shows at most the one for the page it is given; for pages 1 and 2 it
 * can also set that page's red dot. UpdateUI therefore runs it for the three pages and finishes
 * with the current one.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

// The page shown and its buttons: which can be pressed, the red dots, and what a press sends.
public partial class InventoryItemDetailsView
{
    public void UpdateUI()
    {
        switch (CurrentPageIndex)
        {
            case 2: itemDetailsMergeView?.UpdateUI(); break;
            case 1: itemDetailsUpgradeView?.UpdateUI(); break;
            default: itemDetailsInfoView?.UpdateUI(); break;
        }
        // These three passes are for the dots, so a dot can light for a page not in view. The last
        // pass must be the current page, because each call hides the buttons left by the one
        // before.
        UpdateButtons(2);
        UpdateButtons(1);
        UpdateButtons(0);
        UpdateButtons(CurrentPageIndex);
    }

    /// <summary>The buttons of <paramref name="page"/>, pressable as the rules would allow, and both red dots.</summary>
    public void UpdateButtons(int page)
    {
        var item = CurPlayerItem;
        var data = item?.item.soItemData?.data;
        // The last item of the array has nothing to merge into, which turns off both the merge tab
        // and the merge button.
        var isLast = curPlayerItems == null || curPlayerItemIndex >= curPlayerItems.Length - 1;
        var tabs = TglViewTabs;
        if (tabs is { Length: >= 3 }) SetTab(tabs, 2, !isLast && data is { canMerge: true });
        // A locked item gets no buttons and no dots, whatever the page, so this comes before the
        // switch. A null item passes on to the cases.
        if (item != null && !item.isUnlocked)
        {
            SetButtons(false, false, false);
            Dot(upgradeUINotification, false);
            Dot(mergeUINotification, false);
            return;
        }
        SetButtons(false, false, false);
        switch (page)
        {
            case 0:
                btnEquip?.gameObject.SetActive(true);
                btnEquip?.SetIsInteractable(true);
                ShowEquipState(IsEquipped(item));
                break;
            case 1:
                if (item == null || data is not { canLevelUp: true }) break;
                // Settings and currency come from the player data when there is any; otherwise the
                // view's own settings and an amount of 0 are used.
                var upgradeReady = InventoryManager.IsUpgradeReady(item, ((playerData ?? PlayerData.Instance)?.soItemGlobalSettings ?? soItemGlobalSettings)?.GetItemUpgradeData(data.type), (playerData ?? PlayerData.Instance)?.currentVevodev ?? 0);
                btnUpgrade?.gameObject.SetActive(true);
                // The button stays visible when the upgrade is not ready, but cannot be pressed;
                // the dot follows the same result.
                btnUpgrade?.SetIsInteractable(upgradeReady);
                Dot(upgradeUINotification, upgradeReady);
                break;
            case 2:
                if (isLast || data is not { canMerge: true }) break;
                // Readiness is judged from the copies held, not from the number chosen on the
                // merge page.
                var mergeReady = InventoryManager.IsMergeReady(curPlayerItems, item);
                btnMerge?.gameObject.SetActive(true);
                btnMerge?.SetIsInteractable(mergeReady);
                Dot(mergeUINotification, mergeReady);
                break;
        }
    }

    public const string EquipText = "Equip", EquippedText = "Equipped";

    /// <summary>Whether <paramref name="item"/> is the one its kind has on.</summary>
    public bool IsEquipped(PlayerItem? item)
    {
        var inventory = (playerData ?? PlayerData.Instance)?.inventory;
        var data = item?.item.soItemData?.data;
        if (inventory == null || data == null) return false;
        var index = inventory.GetEquippedItemIndex(data.type);
        var items = inventory.GetPlayerItems(data.type);
        // Compares by reference, so a different object with equal contents does not count as
        // equipped. The range test covers an index such as -1 or one past the end.
        return items != null && index >= 0 && index < items.Length && ReferenceEquals(items[index], item);
    }

    /// <summary>Still pressable (it closes the details), but an item that is on already says so, in a quieter colour.</summary>
    private void ShowEquipState(bool equipped)
    {
        // The same button is reused from item to item, so text and colours are set in both cases.
        if (btnEquip == null) return;
        if (btnEquip.txtLabels is { Length: > 0 } labels && labels[0] is { } label) label.text = equipped ? EquippedText : EquipText;
        var colour = equipped ? UITheme.Secondary : UITheme.Primary;
        btnEquip.normalColor = UIFactory.ToByte(colour);
        btnEquip.pressedColor = UIFactory.ToByte(colour * new Color(0.78f, 0.76f, 0.84f, 1f));
        btnEquip.UpdateInputState(InputState.Normal, true);
    }

    /// <summary>
    /// Sets visibility only; whether a button can be pressed is decided in UpdateButtons.
    /// </summary>
    private void SetButtons(bool equip, bool upgrade, bool merge)
    {
        btnEquip?.gameObject.SetActive(equip);
        btnUpgrade?.gameObject.SetActive(upgrade);
        btnMerge?.gameObject.SetActive(merge);
    }

    private static void Dot(UINotification? dot, bool lit)
    {
        if (dot == null) return;
        if (lit) dot.ActivateNoticeIndicator();
        else dot.TryRemoveActiveNotice(dot);
    }

    public bool IsUpgradeDotLit => upgradeUINotification != null && upgradeUINotification.IsLit;
    public bool IsMergeDotLit => mergeUINotification != null && mergeUINotification.IsLit;

    /// <summary>
    /// Handlers run before the details start to hide. With no current item nothing is sent, but the
    /// sound and the hiding still happen.
    /// </summary>
    public void EquipClicked()
    {
        if (CurPlayerItem is { } item) onEquipButtonClickedEventHandlers.value?.Invoke(item);
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }

    /// <summary>
    /// Unlike equipping, this leaves the details open, so the player can press again.
    /// </summary>
    public void UpgradeClicked()
    {
        if (CurPlayerItem is { } item) onUpgradeButtonClickedEventHandlers.value?.Invoke(item);
        TriggerButtonSFX(0, 0);
    }

    public void MergeClicked()
    {
        // Sends the copies to use up, not the number to make: three items at 5 copies each send
        // 15. Without a merge page it sends 0.
        if (CurPlayerItem is { } item) onMergeButtonClickedEventHandlers.value?.Invoke(item, itemDetailsMergeView?.CurMergeCount ?? 0);
        TriggerButtonSFX(0, 0);
    }
}
