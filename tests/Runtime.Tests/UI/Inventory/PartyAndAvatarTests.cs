/*
 * Checks companion cards, party positions, the avatar picker and InventoryViewOld, each created on
 * the fixture's canvas beside the main inventory screen. Cards and positions are fed companion
 * data directly and then read or tapped, with button callbacks assigned as plain delegates. The
 * avatar and old inventory tests go through Show first, and their taps change the shared profile
 * or open a further dialog.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

public class PartyAndAvatarTests : IDisposable
{
    private readonly InventoryScreenFixture s = new();

    public void Dispose() => s.Dispose();

    // owned, level, grade, count, rarity, in party -> count text, bar, red dot, equip shown, remove shown
    [Theory]
    [InlineData(false, 1, 0, 0, Rarity.Rare, false, null, false, false, false)]
    [InlineData(true, 2, 3, 4, Rarity.Rare, false, "4/Max", true, true, false)]
    [InlineData(true, 5, 0, 1, Rarity.Rare, true, "1/1", false, false, true)]
    [InlineData(true, 5, 1, 6, Rarity.Epic, false, "6/2", true, true, false)]
    [InlineData(true, 5, 1, 9, Rarity.Legendary, false, "9/", false, true, false)]
    public void A_companion_card_shows_what_is_owned_and_offers_what_applies(bool owned, int level, int grade, int count, Rarity rarity, bool inParty,
        string? countText, bool redDot, bool equip, bool remove)
    {
        var companion = s.inv.inv.playerCompanionDatas[0];
        var data = companion.soCompanionData!.data;
        data.rarity = rarity;
        // The 5 set here is not the number after the slash: the rows expect "1/1" at grade 0 and
        // "6/2" at grade 1. The card is also given the companions manager to work from.
        data.mergeCountRequirement = 5;
        (companion.isUnlocked, companion.level, companion.grade, companion.count, companion.isEquipped) = (owned, level, grade, count, inParty);
        var card = PartyCompanionSlot.Create(s.canvas.transform, UIFactory.Centre, default);
        s.host.Step();
        card.UpdateCompanionData(companion, s.inv.companions);

        // A null expected text stands for a companion that is not owned, where the whole holder
        // around the count is hidden.
        Assert.Equal(countText != null, card.txtCount!.transform.parent!.gameObject.activeSelf);
        // Only the start is compared, so the Legendary row fixes its 9 copies and leaves the
        // number after the slash open.
        if (countText != null) Assert.StartsWith(countText, card.txtCount.text);
        // At the maximum there is no next requirement to measure against, so the bar is simply
        // full.
        if (countText == "4/Max") Assert.Equal(1f, card.imgCountBarFill!.fillAmount);
        Assert.Equal(owned, card.txtLevel!.gameObject.activeSelf);
        Assert.Equal(!owned, card.lockedIndicatorGO!.activeSelf);
        // Every star object is active for an owned companion, even at grade 0. The grade therefore
        // cannot be read from how many stars are active.
        Assert.All(card.imgStars, star => Assert.Equal(owned, star.gameObject.activeSelf));
        Assert.Equal(redDot, card.uiNotification!.IsLit);
        Assert.Equal(equip, card.btnEquip!.gameObject.activeSelf);
        Assert.Equal(remove, card.btnRemove!.gameObject.activeSelf);

        var pressed = new List<string>();
        card.OnBtnSlotClicked = _ => pressed.Add("slot");
        card.OnBtnEquipClicked = _ => pressed.Add("equip");
        s.Click(card.btnSlot);
        s.Click(card.btnEquip);
        // The exact list shows that a tap on equip does not also count as a tap on the card
        // beneath it. It holds in each row, including those where the equip button is hidden.
        Assert.Equal(new[] { "slot", "equip" }, pressed);
    }

    [Fact]
    public void Stars_past_the_row_count_again_in_a_second_colour()
    {
        // The row has five stars. Grade 7 fills it once and starts again, so 7 - 5 = 2 stars take
        // the second colour, and at grade 10 all five do.
        var companion = s.inv.OwnedCompanion(0, grade: 7);
        var card = PartyCompanionSlot.Create(s.canvas.transform, UIFactory.Centre, default);
        card.UpdateStars(companion);
        Assert.Equal(2, card.imgStars.Count(i => i.color == PartyCompanionSlot.SecondTierStar));
        companion.grade = 10;
        card.UpdateStars(companion);
        Assert.All(card.imgStars, i => Assert.Equal(PartyCompanionSlot.SecondTierStar, i.color));
    }

    [Fact]
    public void A_party_position_without_a_portrait_gives_none_back()
    {
        var position = PartyCompanionSelectedSlot.Create(s.canvas.transform, UIFactory.Centre, default);
        s.host.Step();
        // An empty position answers with null, so a caller can clear it without first checking
        // whether it is filled.
        Assert.Null(position.RemovePlayerCompanion());
        var portrait = new GameObject("Portrait").AddComponent<CompanionGraphicsUI>();
        var companion = s.inv.OwnedCompanion(1);
        PlayerCompanionData? selected = null;
        position.OnBtnSelectClickedEvent = c => selected = c;
        // Filling a position moves the portrait under the position's own parent object and takes
        // the lock mark away.
        position.SetPlayerCompanion(portrait, companion);
        Assert.Same(position.companionGraphicsUIParent, portrait.transform.parent);
        Assert.False(position.lockedIndicatorGO!.activeSelf);
        position.SetActiveBtnSelect(true);
        s.Click(position.btnSelect);
        Assert.Same(companion, selected);
        // Locking hides the portrait but does not let go of it. Removing it afterwards still
        // returns the same object and clears the companion data.
        position.SetIsLocked(true);
        Assert.False(portrait.gameObject.activeSelf);
        Assert.Same(portrait, position.RemovePlayerCompanion());
        Assert.Null(position.CurPlayerCompanionData);
    }

    [Fact]
    public void Picking_an_avatar_stores_it_and_every_profile_picture_follows()
    {
        var picker = ChangeAvatarView.Create(s.canvas.transform);
        var other = new GameObject("Other").AddComponent<Image>();
        // The second picture stands for one elsewhere in the UI. Registering it in the array is
        // what makes it follow the picker.
        picker.imgAvatarProfiles[1] = other;
        s.host.Step(2);
        Assert.Equal(ChangeAvatarView.AvatarCount, picker.btnAvatars.Count);
        picker.Show(false, ViewAnimationType.Disappear);
        // One tap stores index 4 in the profile and gives sprite 4 to both registered pictures.
        s.Click(picker.btnAvatars[4]);
        Assert.Equal(4, s.inv.profile.avatar);
        Assert.Same(picker.sprAvatars[4], other.sprite);
        Assert.Same(picker.sprAvatars[4], picker.imgAvatarProfiles[0]!.sprite);
    }

    [Fact]
    public void The_old_inventory_locks_gear_tabs_early_and_opens_the_details_of_a_pressed_cell()
    {
        var old = InventoryViewOld.Create(s.canvas.transform);
        // This view has its own reference to the upgrade table, which the fixture sets only for
        // the newer screen.
        old.weaponSOItemUpgradeData = s.inv.items.data.weaponSOItemUpgradeData;
        s.host.Step(2);
        // Progress of 4 is one short of the 5 named in the helmet message, so tab 3 is still
        // locked and a tap on it explains why.
        s.inv.profile.soTutorialQuestMain!.curTutorialQuestIndex = 4;
        var told = new List<string?>();
        InventoryViewOld.OnUnlockInfoTriggeredEvent += d => told.Add(d.description);
        old.Show(false, ViewAnimationType.Disappear);
        Assert.True(old.TglViewTabs![3]!.IsLocked);
        s.Click(old.TglViewTabs[3]);
        Assert.Equal(UnlockInfoView.DescribeQuest("Helmet", 5), Assert.Single(told));

        s.Own(s.weapons[0], 3);
        // Ownership changed after the view was shown, so its cells are redrawn before one is
        // pressed.
        old.UpdateItemSlots();
        s.Click(old.weaponView!.itemSlots[0].btnItemSlot);
        Assert.True(old.itemDetailsView!.IsOpened);
        Assert.Same(s.weapons[0], old.itemDetailsView.CurPlayerItem);
    }
}
