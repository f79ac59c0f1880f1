/*
 * Drives the two consumable dialogs, the item information pop-up and SafeFormat.Fill, and reads
 * the outcome from button states, texts, indicator objects and raised events. Each dialog test
 * puts a count on an inventory entry and then calls Show, UpdateItem and UpdateUI in that order
 * before any tap. Taps go through the fixture's Click, while a held button is imitated by invoking
 * OnHold directly. The companion dialog also needs a reward entry in the shared item catalogue,
 * which its tests replace before the dialog is filled.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

public class ConsumableAndInfoTests : IDisposable
{
    private readonly InventoryScreenFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The count is written into the inventory's own entry, so a dialog given the returned item
    /// works on what the fixture's profile holds.
    /// </summary>
    private Item Consumable(int index, int count)
    {
        s.inv.inv.consumableItems[index].itemCount = count;
        return s.inv.inv.consumableItems[index];
    }

    [Fact]
    public void The_use_dialog_counts_from_one_to_the_copies_held_and_sends_the_choice()
    {
        var dialog = s.view.genericConsumableDetailsView!;
        var used = new List<(SOItemData item, int amount)>();
        InventoryConsumableItemDetailsView.OnUseButtonClickedEvent += (i, n) => used.Add((i, n));
        var item = Consumable(0, 7);
        dialog.Show(false, ViewAnimationType.Disappear);
        dialog.UpdateItem(item);
        dialog.UpdateUI();
        // The text reads chosen amount, then copies held. A fresh dialog starts at 1 of 7, so the
        // bar is filled to 1/7, about 0.1429.
        Assert.Equal("1/7", dialog.txtAmount!.text);
        Assert.Equal(1f / 7f, dialog.imgAmountFill!.fillAmount, 4);
        // Subtracting at 1 has no effect, because 1 is the lowest choice while copies are held.
        s.Click(dialog.btnSubtract);
        Assert.Equal(1, dialog.CurItemAmountToUse);
        // Eight additions from 1 would give 9, but the choice stops at the 7 copies held.
        for (var i = 0; i < 8; i++) s.Click(dialog.btnAdd);
        Assert.Equal("7/7", dialog.txtAmount.text);
        // Each hold repeat is one step, so four of them bring 7 down to 3, the amount the use
        // event must carry.
        for (var i = 0; i < 4; i++) dialog.btnSubtract!.OnHold!.Invoke();
        s.Click(dialog.btnUse);
        Assert.Equal((item.soItemData!, 3), Assert.Single(used));
        Assert.False(dialog.IsOpened);

        dialog.Show(false, ViewAnimationType.Disappear);
        // With nothing held the floor of 1 gives way to 0. Use and add are then disabled, and
        // cancel remains as the way out.
        dialog.UpdateItem(Consumable(1, 0));
        dialog.UpdateUI();
        Assert.Equal("0/0", dialog.txtAmount.text);
        Assert.False(dialog.btnUse!.isInteractable);
        Assert.False(dialog.btnAdd!.isInteractable);
        Assert.True(dialog.btnCancel!.isInteractable);
    }

    /// <summary>
    /// Any leaves a criterion open, so the first row offers both catalogue companions. Rare or
    /// Lybica alone narrows that to one, and Legendary matches none, which covers the empty dialog.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Any, CompanionRace.Any, 2)]
    [InlineData(Rarity.Rare, CompanionRace.Any, 1)]
    [InlineData(Rarity.Any, CompanionRace.Lybica, 1)]
    [InlineData(Rarity.Legendary, CompanionRace.Any, 0)]
    public void The_selection_dialog_offers_the_companions_of_its_entry_and_confirms_only_a_choice(Rarity rarity, CompanionRace race, int offered)
    {
        var item = Consumable(4, 3);
        // The entry is tied to the consumable through soItemData, so it has to be in the catalogue
        // before the dialog works out its offer.
        s.inv.items.data.companionSelectionRewardsForConsumable = new[] { new CompanionRewardItemForItemData { soItemData = item.soItemData, rarity = rarity, race = race } };
        var dialog = s.view.consumableSelectionView!;
        dialog.Show(false, ViewAnimationType.Disappear);
        dialog.UpdateItem(item);
        dialog.UpdateUI();
        Assert.Equal(offered, dialog.CurSOCompanionDatas.Length);
        Assert.Equal(offered, dialog.selectCompanionSlots.Count(c => c.gameObject.activeSelf));
        Assert.False(dialog.btnConfirm!.isInteractable);
        // With no offer there is no card to tap, and the disabled confirm button is all there is
        // to check.
        if (offered == 0) return;

        s.Click(dialog.selectCompanionSlots[0].btnSlot);
        Assert.True(dialog.btnConfirm.isInteractable);
        Assert.True(dialog.selectCompanionSlots[0].selectedIndicatorGO!.activeSelf);
        s.Click(dialog.btnConfirm);
        Assert.Contains(s.inv.events, e => e.StartsWith("selected " + dialog.CurSOCompanionDatas[0].data.name, StringComparison.Ordinal));

        // The item is not set again here. Showing the dialog must by itself drop the earlier
        // choice, its mark and the enabled confirm button.
        dialog.Show(false, ViewAnimationType.Disappear);
        dialog.UpdateUI();
        Assert.Null(dialog.CurSelectedSOCompanionData);
        Assert.False(dialog.btnConfirm.isInteractable);
        Assert.All(dialog.selectCompanionSlots, c => Assert.False(c.selectedIndicatorGO!.activeSelf));
    }

    [Fact]
    public void A_companion_choice_card_shows_the_companion_it_offers_and_nothing_of_an_owned_one()
    {
        var item = Consumable(4, 3);
        s.inv.items.data.companionSelectionRewardsForConsumable = new[] { new CompanionRewardItemForItemData { soItemData = item.soItemData, rarity = Rarity.Any, race = CompanionRace.Any } };
        var dialog = s.view.consumableSelectionView!;
        dialog.Show(false, ViewAnimationType.Disappear);
        dialog.UpdateItem(item);
        dialog.UpdateUI();
        var card = dialog.selectCompanionSlots[0];
        Assert.Equal(dialog.CurSOCompanionDatas[0].data.name, card.txtName!.text);
        // The name says the role: the card leaves out the role's dot, which said nothing more.
        Assert.False(card.imgRoleIcon!.gameObject.activeInHierarchy);
        // Stars, the copies bar and the level area are an owned companion's; a card that stands for a definition
        // would otherwise show their built-in look (five filled stars, a full bar).
        Assert.All(card.imgStars, star => Assert.False(star.gameObject.activeInHierarchy));
        // Reading activeInHierarchy lets the check pass whether the element itself or a holder
        // above it is switched off.
        Assert.False(card.imgCountBarFill!.gameObject.activeInHierarchy);
        Assert.False(card.levelHolderGO!.activeInHierarchy);
        Assert.False(card.uiNotification!.IsLit);
    }

    [Fact]
    public void The_item_information_shows_defaults_for_blank_texts_and_keeps_a_confirm_action_until_it_hides()
    {
        var info = ItemInfoView.Create(s.canvas.transform);
        s.host.Step();
        info.Show(false, ViewAnimationType.Disappear);
        var confirmed = 0;
        // An empty title falls back to the default, while a subtitle of three spaces counts as
        // blank and hides its text object.
        info.UpdateUI(new ItemInfoViewData("", "   ", "Sword", "Sharp.", null, Rarity.Epic), () => confirmed++);
        Assert.Equal(ItemInfoView.DefaultTitle, info.txtTitle!.text);
        Assert.False(info.txtSubtitle!.gameObject.activeSelf);
        // The rarity is named, not only the frame's colour; a thing of no rarity names none.
        Assert.Equal("Epic", info.txtRarity!.text);
        Assert.True(info.txtRarity.gameObject.activeSelf);
        info.UpdateUI(new ItemInfoViewData("", "", "Gold", "", null, Rarity.Nothing), () => confirmed++);
        Assert.False(info.txtRarity.gameObject.activeSelf);
        s.Click(info.btnConfirm);
        // The counter is 1 and not 2, so the action of the second update replaced the first one
        // instead of joining it.
        Assert.Equal(1, confirmed);
        Assert.True(info.IsOpened);
        info.Hide(false, ViewAnimationType.Disappear);
        Assert.Null(info.OnConfirmButtonClickedEvent);
        info.Show(false, ViewAnimationType.Disappear);
        s.Click(info.btnConfirm);
        // While an action is set, confirm runs it and leaves the pop-up open. Hiding clears the
        // action, and the same button then closes the pop-up.
        Assert.False(info.IsOpened);
    }

    /// <summary>
    /// Two values fill {0} and {1}. A format that asks for {2}, or has an unclosed brace, would
    /// make string.Format throw, so the text comes back unchanged instead.
    /// </summary>
    [Theory]
    [InlineData("{0} at quest {1}", "Armor at quest 5")]
    [InlineData("{0} at quest {1} on {2}", "{0} at quest {1} on {2}")]
    [InlineData("broken {", "broken {")]
    [InlineData("", "")]
    public void Authored_texts_with_more_placeholders_than_values_show_as_written(string format, string expected) =>
        Assert.Equal(expected, SafeFormat.Fill(format, "Armor", 5));
}
