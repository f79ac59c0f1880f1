/*
 * Connects the inventory screen's controls to their effects. BindEvents attaches the slot, tab and
 * button handlers; tab toggles then lead to OnEquipmentTabToggled or ShowMainPage, which switch
 * the visible holders and refresh their slots. Slot clicks go either to the item details or to a
 * consumable dialog. The equipment kind recorded by the last tab change is what merge-all later
 * sends to its listeners.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class InventoryView
{
    protected override void BindEvents()
    {
        Relay(weaponInventory, WeaponSlotClicked);
        Relay(gloveInventory, GloveSlotClicked);
        Relay(armorInventory, ArmorSlotClicked);
        Relay(helmetInventory, HelmetSlotClicked);
        Relay(skinInventory, SkinSlotClicked);
        Relay(consumableInventory, ConsumableSlotClicked);
        BindTabs();
        Handlers.AddClick(btnMergeAll, MergeAllClicked);
        Handlers.AddClick(btnClose, CloseClicked);
    }

    private void BindTabs()
    {
        // BindPages calls back only when a toggle turns on, which is why true is passed. The
        // delegates are kept in fields, so binding again reuses them.
        InventoryTabs.BindPages(tglEquipmentTabs, equipmentTabHandlers, showEquipmentTab ??= tab => OnEquipmentTabToggled(true, tab));
        InventoryTabs.BindLocked(tglEquipmentTabs, lockedTabHandlers, tab =>
        {
            // The name is read once, when the tab's handler is first made, and stays captured in
            // it. Changing a tab name field afterwards does not alter the message.
            var name = InventoryTabs.LockedTabName(tab, glovesTabName, armorTabName, helmetTabName);
            return () => RaiseUnlockInfo(name);
        });
        InventoryTabs.BindPages(tglMainPages, mainPageHandlers, showMainPage ??= page => ShowMainPage(page, true));
    }

    private static void Relay(InventoryHolder? holder, Action<ItemSlot> handler)
    {
        if (holder != null) Hook(() => holder.OnItemSlotClickedEvent, callback => holder.OnItemSlotClickedEvent = callback, handler);
    }

    private void OnEquipmentTabToggled(bool isOn, int tab)
    {
        if (!isOn) return;
        var kind = EquipmentKindOfTab(tab);
        // Hides all four holders before showing one, since they occupy the same place. A tab
        // outside 0 to 3 therefore leaves them all hidden and the recorded kind unchanged.
        foreach (var holder in new[] { weaponInventory, gloveInventory, armorInventory, helmetInventory })
            holder?.gameObject.SetActive(false);
        if (kind == ItemType.Nothing) return;
        var shown = HolderOf(kind);
        shown?.gameObject.SetActive(true);
        shown?.UpdateItemSlots();
        curActiveEquipmentPage = kind;
    }

    /// <summary>
    /// Page 0 is equipment, 1 skins, 2 consumables. Page 1, for example, hides the equipment tabs
    /// and merge-all and refreshes the skin slots. Equipment slots are refreshed by their own tab
    /// change instead.
    /// </summary>
    private void ShowMainPage(int page, bool playSfx)
    {
        equipmentTabsHolderGO?.SetActive(page == 0);
        for (var i = 0; i < mainPagesGO.Length; i++) mainPagesGO[i]?.SetActive(i == page);
        btnMergeAll?.gameObject.SetActive(page == 0);
        if (page == 2) consumableInventory?.UpdateItemSlots();
        else if (page == 1) skinInventory?.UpdateItemSlots();
        if (playSfx) TriggerButtonSFX(0, 0);
    }

    public void MergeAllClicked()
    {
        onMergeAllButtonClickedEventHandlers.value?.Invoke(curActiveEquipmentPage);
        TriggerButtonSFX(0, 0);
    }

    private void CloseClicked()
    {
        // A callback set here replaces hiding altogether, so its owner becomes responsible for
        // closing the screen.
        if (OnBtnCloseClickedEvent != null) OnBtnCloseClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }

    private void WeaponSlotClicked(ItemSlot slot) => EquipmentSlotClicked(ItemType.Weapon, slot);
    private void GloveSlotClicked(ItemSlot slot) => EquipmentSlotClicked(ItemType.Glove, slot);
    private void ArmorSlotClicked(ItemSlot slot) => EquipmentSlotClicked(ItemType.Armor, slot);
    private void HelmetSlotClicked(ItemSlot slot) => EquipmentSlotClicked(ItemType.Helmet, slot);
    private void SkinSlotClicked(ItemSlot slot) => EquipmentSlotClicked(ItemType.Skin, slot);

    private void EquipmentSlotClicked(ItemType type, ItemSlot slot)
    {
        var items = Items?.GetPlayerItems(type);
        if (items == null || slot.CurPlayerItem == null) return;
        // Skins have no upgrade table, so UpgradeDataOf gives null for them and the details view
        // must accept that.
        ShowItemDetails(items, slot.CurPlayerItem, UpgradeDataOf(type));
    }

    private void ConsumableSlotClicked(ItemSlot slot)
    {
        var definition = slot.CurItem.soItemData;
        if (definition == null) return;
        // Index 1 opens the selection dialog and 0 the generic one. Any other index, or a dialog
        // that is not there, opens nothing.
        switch (definition.data.showUIDetailsIndex)
        {
            case 1 when consumableSelectionView != null:
                consumableSelectionView.Show(true, ViewAnimationType.Custom);
                consumableSelectionView.UpdateItem(slot.CurItem);
                consumableSelectionView.UpdateUI();
                break;
            case 0 when genericConsumableDetailsView != null:
                genericConsumableDetailsView.Show(true, ViewAnimationType.Custom);
                genericConsumableDetailsView.UpdateItem(slot.CurItem);
                genericConsumableDetailsView.UpdateUI();
                break;
        }
    }
}
