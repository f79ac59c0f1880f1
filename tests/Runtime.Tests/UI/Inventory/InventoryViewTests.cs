/*
 * Exercises the inventory screen as a whole: which cells it lists, when its gear tabs unlock, what
 * merge-all asks for and where a pressed cell leads. Tests set up ownership or quest progress
 * first and then call Show, which draws the cells and resets the equipment page to weapons.
 * Changes made to item data afterwards need UpdateItemSlots before they are visible. Requests that
 * leave the screen are collected by subscribing to its static events.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

public class InventoryViewTests : IDisposable
{
    private readonly InventoryScreenFixture s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_screen_lists_the_inventory_in_its_order_with_locks_counts_and_the_equipped_mark()
    {
        // Twelve copies against a requirement of 5 keep their real number in the text, "12/5",
        // while the bar stops at a full 1 and does not reach 2.4.
        s.Own(s.weapons[0], 12, 3);
        // Own marks the weapon as unlocked even with a count of 0, and that is enough for it to be
        // equipped.
        s.Own(s.weapons[1], 0);
        s.inv.manager.TryEquipItem(s.weapons[1]);
        s.view.Show(false, ViewAnimationType.Disappear);

        var cells = s.view.weaponInventory!.itemSlots;
        Assert.Equal(s.weapons.Length, cells.Count(c => c.gameObject.activeSelf));
        // Cells past the last weapon stay in the list but are inactive, so cell indexes keep
        // matching inventory indexes.
        Assert.All(cells.Skip(s.weapons.Length), c => Assert.False(c.gameObject.activeSelf));
        Assert.Same(s.weapons[2], cells[2].CurPlayerItem);
        Assert.Equal("12/5", cells[0].txtCount!.text);
        Assert.Equal(1f, cells[0].imgCountBar!.fillAmount);
        Assert.Equal("Lv. 3", cells[0].txtLevel!.text);
        Assert.False(cells[0].lockedIndicatorGO!.activeSelf);
        Assert.True(cells[2].lockedIndicatorGO!.activeSelf);
        Assert.True(cells[1].equippedIndicatorGO!.activeSelf);
        Assert.False(cells[0].equippedIndicatorGO!.activeSelf);

        // A consumable without copies takes no cell, and the others keep their places.
        var consumables = s.inv.inv.consumableItems;
        consumables[0].itemCount = 2;
        consumables[2].itemCount = 4;
        s.view.UpdateItemSlots(ItemType.Consumable);
        var bag = s.view.consumableInventory!.itemSlots;
        // Entry 1 has no copies and its cell is hidden, yet entry 2 is still found in cell 2 and
        // is not moved up. Code that goes from a cell index to an item index relies on this.
        Assert.Equal(new[] { true, false, true }, bag.Take(3).Select(c => c.gameObject.activeSelf));
        Assert.Equal("4", bag[2].txtCount!.text);
    }

    [Fact]
    public void Gear_tabs_stay_locked_until_the_quest_after_the_armour_quest()
    {
        // Progress equal to the armour quest's own number is not enough. The tabs open one step
        // later, at 5, the number the lock message names.
        s.inv.profile.soTutorialQuestMain!.curTutorialQuestIndex = UnlockInfoView.InventoryArmorUnlockQuestID;
        var told = new List<string?>();
        InventoryView.OnUnlockInfoTriggeredEvent += d => told.Add(d.description);
        s.view.Show(false, ViewAnimationType.Disappear);

        var tabs = s.view.tglEquipmentTabs;
        Assert.All(tabs.Skip(1), t => Assert.True(t!.IsLocked));
        // A tap on a locked tab raises one explanation and leaves the current page as it was.
        s.Click(tabs[2]);
        Assert.Equal(UnlockInfoView.DescribeQuest("Armor", 5), Assert.Single(told));
        Assert.Equal(ItemType.Weapon, s.view.CurActiveEquipmentPage);

        // The quest index is passed in directly, so the tabs unlock here although the profile's
        // own index has not changed.
        s.view.CheckAnyUnlockableToggles(5);
        Assert.All(tabs, t => Assert.False(t!.IsLocked));
    }

    [Fact]
    public void Merge_all_names_the_kind_of_the_tab_shown_and_later_showings_return_to_weapons()
    {
        // Progress of 10 is past the unlock point, so the taps below switch tabs and do not raise
        // the lock message.
        s.inv.profile.soTutorialQuestMain!.curTutorialQuestIndex = 10;
        var asked = new List<ItemType>();
        InventoryView.OnMergeAllButtonClickedEvent += asked.Add;
        s.view.Show(false, ViewAnimationType.Disappear);
        s.Click(s.view.tglEquipmentTabs[2]!);
        Assert.True(s.view.armorInventory!.gameObject.activeSelf);
        Assert.False(s.view.weaponInventory!.gameObject.activeSelf);
        s.Click(s.view.btnMergeAll);
        Assert.Equal(new[] { ItemType.Armor }, asked);

        // Armour was the last tab shown. Hiding and showing again must not remember it, or
        // merge-all would start on a kind the player did not just pick.
        s.view.Hide(false, ViewAnimationType.Disappear);
        s.view.Show(false, ViewAnimationType.Disappear);
        Assert.Equal(ItemType.Weapon, s.view.CurActiveEquipmentPage);
        // Main page 2 holds the consumables. The equipment tabs and merge-all have no use there,
        // so both are hidden.
        s.Click(s.view.tglMainPages[2]!);
        Assert.False(s.view.btnMergeAll!.gameObject.activeSelf);
        Assert.False(s.view.equipmentTabsHolderGO!.activeSelf);
    }

    [Fact]
    public void A_consumable_cell_opens_the_dialog_its_definition_names()
    {
        var consumables = s.inv.inv.consumableItems;
        consumables[0].itemCount = 3;
        consumables[1].itemCount = 3;
        consumables[2].itemCount = 3;
        // showUIDetailsIndex picks the dialog: 1 leads to companion selection and 2 to no dialog
        // at all. Entry 0 keeps the value it came with and leads to the generic one.
        consumables[1].soItemData!.data.showUIDetailsIndex = 1;
        consumables[2].soItemData!.data.showUIDetailsIndex = 2;
        s.view.Show(false, ViewAnimationType.Disappear);
        s.Click(s.view.tglMainPages[2]!);
        var cells = s.view.consumableInventory!.itemSlots;

        // The entry that opens nothing is pressed first, while both dialogs are still closed, so a
        // wrongly opened one cannot be hidden by a later step.
        s.Click(cells[2].btnItemSlot);
        Assert.False(s.view.genericConsumableDetailsView!.IsOpened);
        Assert.False(s.view.consumableSelectionView!.IsOpened);
        s.Click(cells[0].btnItemSlot);
        Assert.True(s.view.genericConsumableDetailsView.IsOpened);
        Assert.Same(consumables[0].soItemData, s.view.genericConsumableDetailsView.CurItem.soItemData);
        s.Click(cells[1].btnItemSlot);
        Assert.True(s.view.consumableSelectionView.IsOpened);
    }

    [Fact]
    public void A_cell_that_offers_information_asks_for_it_with_what_it_shows()
    {
        var asked = new List<SOItemData>();
        ItemSlot.OnSOItemDataInfoTriggered += asked.Add;
        var consumables = s.inv.inv.consumableItems;
        consumables[0].itemCount = 1;
        s.view.Show(false, ViewAnimationType.Disappear);
        var cell = s.view.consumableInventory!.itemSlots[0];
        // The same press is made twice, and only isShowItemInfo differs. Without it no request is
        // raised, and with it exactly one, carrying the cell's own definition.
        cell.ItemSlotClicked();
        Assert.Empty(asked);
        cell.isShowItemInfo = true;
        cell.ItemSlotClicked();
        Assert.Same(consumables[0].soItemData, Assert.Single(asked));
    }
}
