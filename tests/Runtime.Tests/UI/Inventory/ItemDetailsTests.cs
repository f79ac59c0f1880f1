/*
 * Covers the item details dialog with its information, upgrade and merge pages, and the rules that
 * enable its buttons and light its red dots. Most tests set copies and level with Own, open the
 * dialog through OpenWeapon on page 0, 1 or 2, and then compare the page with the inventory before
 * and after a tap. The dialog draws from the current data when UpdateUI runs, so a test that
 * writes to the profile directly has to call it again. The merge checks tie three places together:
 * the page's counter, the dialog's button and dot, and the cell's dot.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

public class ItemDetailsTests : IDisposable
{
    private readonly InventoryScreenFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Pairs a button with the start of the event text the inventory fixture records once the
    /// manager has applied the action.
    /// </summary>
    public static TheoryData<string, string> Presses => new()
    {
        { "equip", "equipped" },
        { "upgrade", "upgraded" },
        { "merge", "merged" },
    };

    /// <summary>Each action button of the details reaches the inventory manager, which applies its rule.</summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_details_button_reaches_the_inventory_manager(string button, string expected)
    {
        // Twelve copies, level 2 and a large balance satisfy all three actions at once, so each
        // row differs only in the button it presses.
        s.Own(s.weapons[1], 12, 2);
        s.inv.profile.currentVevodev = 1_000_000;
        var page = button switch { "upgrade" => 1, "merge" => 2, _ => 0 };
        s.OpenWeapon(1, page);
        Assert.Equal(page, s.details.CurrentPageIndex);
        var control = button switch { "upgrade" => s.details.btnUpgrade, "merge" => s.details.btnMerge, _ => s.details.btnEquip };
        Assert.True(control!.gameObject.activeSelf);
        Assert.True(control.isInteractable);
        s.Click(control);
        Assert.Contains(s.inv.events, e => e.StartsWith(expected, StringComparison.Ordinal));
        if (button == "equip") Assert.False(s.details.IsOpened);
        // The merge page opens at one merge, which spends 5 of the 12 copies and leaves 7.
        if (button == "merge") Assert.Equal(7, s.weapons[1].item.itemCount);
        if (button == "upgrade") Assert.Equal(3, s.weapons[1].level);
    }

    [Fact]
    public void An_item_not_obtained_offers_no_action_and_the_last_of_its_kind_no_merge()
    {
        // Weapon 2 is not owned. Its level still reads 1, but the equip button is hidden and not
        // merely disabled.
        s.OpenWeapon(2, 0);
        Assert.False(s.details.btnEquip!.gameObject.activeSelf);
        Assert.Equal("Lv. 1", s.details.itemDetailsInfoView!.txtItemLevel!.text);

        // The last weapon has no next item to become, so even 30 copies offer no merge. Its tab is
        // hidden although page 2 is the one asked for.
        var last = s.weapons.Length - 1;
        s.Own(s.weapons[last], 30);
        s.OpenWeapon(last, 2);
        Assert.False(s.details.TglViewTabs![2]!.gameObject.activeSelf);
        Assert.False(s.details.btnMerge!.gameObject.activeSelf);
        Assert.False(s.details.IsMergeDotLit);
    }

    [Fact]
    public void Upgrade_is_offered_when_the_vevodev_held_pays_the_next_level_and_reads_max_at_the_top()
    {
        s.Own(s.weapons[0], 1, 9);
        // At level 9 the price comes from the data of level 10, the level being bought, and not
        // from the current one.
        var cost = s.inv.items.data.weaponSOItemUpgradeData!.GetItemLevelData(s.weapons[0].item.soItemData!, 10).upgradeCost;
        // One unit short is the nearest failing balance: button and dot are off and the price is
        // wrapped in a colour tag. The exact price just below is already enough.
        s.inv.profile.currentVevodev = cost - 1;
        s.OpenWeapon(0, 1);
        var page = s.details.itemDetailsUpgradeView!;
        Assert.False(s.details.btnUpgrade!.isInteractable);
        Assert.False(s.details.IsUpgradeDotLit);
        Assert.StartsWith("<color=#ff0090>", page.txtUpgradeCost!.text);

        s.inv.profile.currentVevodev = cost;
        // The balance was written straight into the profile, so the dialog is redrawn by hand
        // before its state is read.
        s.details.UpdateUI();
        Assert.True(s.details.btnUpgrade.isInteractable);
        Assert.True(s.details.IsUpgradeDotLit);
        Assert.DoesNotContain("<color", page.txtUpgradeCost.text);

        s.Click(s.details.btnUpgrade);
        s.details.UpdateUI();
        // The purchase reaches level 10, the top. With no next level the price gives way to the
        // maximum text, and button and dot stay off.
        Assert.Equal(View.MaxLevelText, page.txtUpgradeCost.text);
        Assert.False(s.details.btnUpgrade.isInteractable);
        Assert.False(s.details.IsUpgradeDotLit);
    }

    /// <summary>
    /// The merge page, its button and both red dots use the requirement the merge rule applies: the next item's,
    /// with the item's own as a floor, and never more copies than are held.
    /// </summary>
    [Theory]
    // held, own requirement, next requirement, opens at, most, dot and button
    [InlineData(3, 5, 5, 0, 0, false)]
    [InlineData(23, 5, 5, 1, 4, true)]
    [InlineData(10, 5, 10, 1, 1, true)]
    [InlineData(7, 5, 10, 0, 0, false)]
    [InlineData(4, 5, 2, 0, 0, false)]
    public void Merge_counts_and_red_dots_follow_the_merge_rule(int held, int own, int next, int opensAt, int most, bool ready)
    {
        // The number of merges is held divided by next, rounded down, but 0 if held is below own.
        // So 23 held at 5 makes 4. With 7 held, own 5 passes but next 10 gives 0. With 4 held,
        // next 2 would allow 2, yet own 5 blocks it.
        s.weapons[0].item.soItemData!.data.mergeCountRequirement = own;
        s.weapons[1].item.soItemData!.data.mergeCountRequirement = next;
        s.Own(s.weapons[0], held);
        s.OpenWeapon(0, 2);
        var page = s.details.itemDetailsMergeView!;
        Assert.Equal(opensAt, page.CurAddedCount);
        // Copies spent are merges times the next item's requirement. In the row 10, 5, 10 the page
        // opens at one merge and reads "(-10)" and "(+1)".
        Assert.Equal(opensAt * next, page.CurMergeCount);
        Assert.Equal($"(-{opensAt * next})", page.txtCurItemCountChanges!.text);
        Assert.Equal($"(+{opensAt})", page.txtNextItemCountChanges!.text);
        Assert.Equal(opensAt == 0 ? InventoryItemDetailsMergeView.ShortTargetColor : UITheme.Text, page.txtTargetCount!.color);
        Assert.Equal(ready, s.details.btnMerge!.isInteractable);
        Assert.Equal(ready, s.details.IsMergeDotLit);
        // The cells are drawn apart from the dialog, so they are refreshed before their dot is
        // compared with the dialog's.
        s.view.UpdateItemSlots(ItemType.Weapon);
        Assert.Equal(ready, s.view.weaponInventory!.itemSlots[0].IsRedDotLit);

        // Ten taps exceed the largest possible result, 4, and so show that the counter is capped.
        for (var i = 0; i < 10; i++) s.Click(page.btnAddMergeCount);
        Assert.Equal(Math.Max(opensAt, most), page.CurAddedCount);
        // The minimum is the opening value: 1 when a merge is possible, otherwise 0.
        s.Click(page.btnMinMergeCount);
        Assert.Equal(opensAt, page.CurAddedCount);
        s.Click(page.btnMaxMergeCount);
        Assert.Equal(most, page.CurAddedCount);
        Assert.True(page.CurMergeCount <= held);

        // What the page offers, the rule takes in full.
        s.Click(s.details.btnMerge);
        // With 23 held, four merges take 20 and leave 3, and weapon 1 receives 4. In the rows that
        // are not ready, most is 0 and nothing may move.
        Assert.Equal(held - most * next, s.weapons[0].item.itemCount);
        Assert.Equal(most, s.weapons[1].item.itemCount);
    }

    [Fact]
    public void The_subtract_button_stops_at_one_and_a_held_add_stops_at_what_can_be_made()
    {
        // With 23 copies at 5 each the range is 1 to 4, and 1 is where the page opens.
        s.Own(s.weapons[0], 23);
        s.OpenWeapon(0, 2);
        var page = s.details.itemDetailsMergeView!;
        s.Click(page.btnSubtractMergeCount);
        Assert.Equal(1, page.CurAddedCount);
        // Each repeat of a held + is one step, up to what the copies make.
        for (var i = 0; i < 12; i++) page.btnAddMergeCount!.OnHold!.Invoke();
        Assert.Equal(4, page.CurAddedCount);
        // Twelve steps down from 4 would pass zero, but a held subtract stops at 1 just as a tap
        // does.
        for (var i = 0; i < 12; i++) page.btnSubtractMergeCount!.OnHold!.Invoke();
        Assert.Equal(1, page.CurAddedCount);
    }

    [Fact]
    public void The_information_page_writes_percentages_with_two_decimals_and_rounds_plain_stats()
    {
        var skin = s.inv.inv.skinItems[0];
        var data = skin.item.soItemData!.data;
        // An item that cannot level up has no upgrade tab, and the holder around its level text is
        // hidden too.
        data.canLevelUp = false;
        // The first effect is a fraction shown as a percentage, 0.155 becoming "+15.50%". The
        // second is a plain amount, shown as a whole number.
        data.statEffects = new[] { new StatusOperation(StatusType.IncreaseAttack, default, 0.155f), new StatusOperation(StatusType.Attack, default, 12.5f) };
        data.ownedEffects = new[] { new StatusOperation(StatusType.Attack, default, 12.5f) };
        data.grade = 0;
        s.Own(skin, 1);
        s.view.ShowItemDetails(s.inv.inv.skinItems, skin, null);
        var info = s.details.itemDetailsInfoView!;
        info.UpdateUI();
        Assert.Equal("+15.50%", info.equippedEffectSlots[0].txtEffectValue!.text);
        Assert.Equal("+12", info.equippedEffectSlots[1].txtEffectValue!.text);
        Assert.False(info.equippedEffectSlots[2].gameObject.activeSelf);
        // The same 12.5 ends as 13 among the owned effects and as 12 among the equipped ones, so
        // the two lists cannot share one expected text.
        Assert.Equal("+13", info.ownedEffectSlots[0].txtEffectValue!.text);
        Assert.False(info.txtItemGrade!.gameObject.activeSelf);
        Assert.False(info.txtItemLevel!.transform.parent!.gameObject.activeSelf);
        Assert.False(s.details.TglViewTabs![1]!.gameObject.activeSelf);
    }
}
