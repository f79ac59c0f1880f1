/*
 * Checks the rules for adding, equipping and upgrading items through the inventory manager. Each
 * test builds its own fixture, prepares an entry by setting its fields directly, calls the
 * manager, and compares the entry with the saved data and the recorded events. Refused calls are
 * tested next to accepted ones, so that a refusal is seen to leave level, currency and equipped
 * index as they were.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventoryItemRuleTests
{
    [Fact]
    public void Adding_items_counts_them_saves_them_and_reports_first_ownership_once()
    {
        using var x = new InventoryFixture();
        var sword = x.items.data.soWeaponItemDatas[1];
        // Two additions of 2 and 3 must add up to 5, while only the first, which makes the weapon
        // owned, raises the unlocked event.
        x.manager.AddItem(new Item(sword, 2));
        x.manager.AddItem(new Item(sword, 3));
        var entry = x.inv.weaponItems[1];
        Assert.Equal((5, true), (entry.item.itemCount, entry.isUnlocked));
        Assert.Equal(new[] { "unlocked Weapon1" }, x.events);
        Assert.Equal(5, PlayerData.GetItemCountFromDatabase(entry));
        Assert.True(PlayerData.GetItemIsUnlockedFromDatabase(entry));

        // Books, companions and consumables go to their own records and are saved there.
        x.manager.AddItems(new List<Item>
        {
            new(x.items.data.soSkillBookDatas[2], 4),
            new(x.items.data.soCompanionDatas[1].data.soItemData, 2),
            new(x.items.data.soConsumableItemDatas[3], 7),
        });
        // Skill books are counted on the skill at the same position, so book 2 is read back
        // through skill 2.
        Assert.Equal(4, PlayerData.GetItemCountFromDatabase(x.inv.playerSkills[2]));
        Assert.Equal((2, true), (x.inv.playerCompanionDatas[1].count, x.inv.playerCompanionDatas[1].isUnlocked));
        Assert.Equal(2, PlayerData.GetCompanionCountFromDatabase(x.items.data.soCompanionDatas[1]));
        Assert.Equal(7, PlayerData.GetConsumableItemCountFromDatabase(x.items.data.soConsumableItemDatas[3]));
        // The consumable is added after the companion, yet the companion's event is still the last
        // one, so gaining a consumable raises no recorded event.
        Assert.Equal("unlocked Companion3", x.events[^1]);
    }

    [Fact]
    public void Rewards_reach_the_inventory_through_the_profile()
    {
        using var x = new InventoryFixture();
        // The reward type says Armor, but ID 401 belongs to the second glove: the ID decides which
        // list receives the 3 copies.
        x.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.Armor, 401, 0, 3, 0), false);
        Assert.Equal(3, x.inv.gloveItems[1].item.itemCount);
    }

    [Fact]
    public void Things_the_inventory_does_not_hold_are_ignored_with_a_warning()
    {
        using var x = new InventoryFixture();
        // ID 77 occurs in none of the fixture's lists. There is one item for each kind of record,
        // so a lookup that fails is covered for all four.
        var strangers = new[]
        {
            ProfileFixture.ItemAsset(ItemType.Consumable, 77), ProfileFixture.ItemAsset(ItemType.SkillBook, 77),
            ProfileFixture.ItemAsset(ItemType.Companion, 77), ProfileFixture.ItemAsset(ItemType.Weapon, 77),
        };
        foreach (var s in strangers) x.manager.AddItem(new Item(s, 1));
        Assert.Empty(x.events);
        // One warning per item is expected, four in all. The test matches part of the message, so
        // rewording the warning breaks it.
        Assert.Equal(4, x.f.log.lines.Count(l => l.type == LogType.Warning && l.message.Contains("[inventory] no")));
        Assert.All(x.inv.consumableItems, c => Assert.Equal(0, c.itemCount));
    }

    [Fact]
    public void Equipping_saves_the_index_once_and_refuses_what_is_locked_or_foreign()
    {
        using var x = new InventoryFixture();
        var entry = x.inv.weaponItems[2];
        x.manager.TryEquipItem(entry);
        // -1 means that no weapon is equipped; the entry is still locked, so the call must leave
        // it that way.
        Assert.Equal(-1, x.inv.equippedWeaponIndex);

        entry.isUnlocked = true;
        // Establishes that the table has no pending change before equipping, so the check at the
        // end of this step can be put down to the equip call.
        Assert.False(x.profile.GetIsAnyLocalDataChanged(ServerTableType.ItemGeneral));
        x.manager.TryEquipItem(entry);
        // Equipping the same entry again must not raise a second event; the list below holds just
        // one.
        x.manager.TryEquipItem(entry);
        Assert.Equal(2, x.inv.equippedWeaponIndex);
        Assert.Equal(2, PlayerData.GetItemEquippedIndexFromDatabase(ItemType.Weapon, 0));
        Assert.Equal(new[] { "equipped Weapon2" }, x.events);
        // The equipped gear's row goes to the server with the next push, whatever quest counts the change.
        Assert.True(x.profile.GetIsAnyLocalDataChanged(ServerTableType.ItemGeneral));

        // A copy that is not an entry of the list is reported, never taken for the first entry.
        var stray = new PlayerItem { item = new Item(x.items.data.soWeaponItemDatas[0], 1), isUnlocked = true };
        // The copy shares its asset with entry 0 but is a different object. Entry 2 is equipped at
        // this point, so mistaking the copy for entry 0 would show as a changed index.
        x.manager.TryEquipItem(stray);
        Assert.Equal(2, x.inv.equippedWeaponIndex);
        Assert.Contains(x.f.log.lines, l => l.type == LogType.Warning && l.message.Contains("equip"));
    }

    [Fact]
    public void Upgrading_spends_the_next_levels_price_and_stops_at_the_top_or_when_short()
    {
        using var x = new InventoryFixture();
        var entry = x.inv.weaponItems[0];
        (entry.isUnlocked, entry.level) = (true, 1);
        // The price is looked up under the level being bought, 2, not under the current level, 1.
        var price = x.items.data.weaponSOItemUpgradeData!.GetItemLevelData(entry.item.soItemData!, 2).upgradeCost;
        // Also protects the subtraction below: the amount is unsigned, so a price of zero minus
        // one would wrap round to a huge balance.
        Assert.True(price > 0);

        x.profile.currentVevodev = price - 1;
        x.manager.TryUpgradeItem(entry);
        Assert.Equal((1, price - 1), (entry.level, x.profile.currentVevodev));

        // The exact price must be enough, leaving a balance of 0.
        x.profile.currentVevodev = price;
        x.manager.TryUpgradeItem(entry);
        Assert.Equal((2, 0UL), (entry.level, x.profile.currentVevodev));
        Assert.Equal(2, PlayerData.GetItemLevelFromDatabase(entry));

        // Level 10 is the top the fixture gives its equipment. The balance is large so that the
        // level cap is what stops the upgrade, not a lack of currency.
        entry.level = 10;
        x.profile.currentVevodev = 1_000_000;
        x.manager.TryUpgradeItem(entry);
        Assert.Equal((10, 1_000_000UL), (entry.level, x.profile.currentVevodev));
        // Of the three attempts only the one with the exact price succeeded, so there is a single
        // event.
        Assert.Equal(new[] { "upgraded Weapon0" }, x.events);
    }

    [Fact]
    public void Upgrading_a_skin_spends_nothing_and_does_not_fail()
    {
        using var x = new InventoryFixture();
        // The skin is owned and far below its top level of 10, so neither a lock nor the cap
        // explains the refusal.
        var skin = x.inv.skinItems[0];
        (skin.isUnlocked, skin.level) = (true, 1);
        x.profile.currentVevodev = 500;
        x.manager.TryUpgradeItem(skin);
        Assert.Equal((1, 500UL), (skin.level, x.profile.currentVevodev));
        Assert.Empty(x.events);
    }
}
