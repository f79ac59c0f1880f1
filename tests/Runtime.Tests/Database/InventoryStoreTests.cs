/*
 * Checks the inventory's own limits and that what the inventory manager's rules change can be read
 * back from the local store. The small tests call Inventory directly and look at clamped indexes,
 * clamped counts and freshly built entries. The long test runs a chain of manager calls, takes a
 * text snapshot, loads the store into a second Inventory and expects the same snapshot.
 * InventoryFixture supplies the profile, manager, inventory and item settings that the tests share
 * within one run.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Managers;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public sealed class InventoryStoreTests
{
    /// <summary>
    /// Too high an index comes down to the last place (99 gives 3), and a negative one goes up to
    /// 0, not to the -1 that stands for nothing equipped.
    /// </summary>
    [Theory]
    [InlineData(99, 3)]
    [InlineData(-4, 0)]
    [InlineData(2, 2)]
    public void An_equipped_index_is_kept_within_its_list(int asked, int stored)
    {
        using var x = new InventoryFixture();
        x.inv.UpdateEquippedItemIndex(ItemType.Weapon, asked);
        Assert.Equal(stored, x.inv.equippedWeaponIndex);
    }

    [Fact]
    public void An_empty_list_keeps_nothing_equipped_and_other_types_answer_the_skin()
    {
        using var x = new InventoryFixture();
        // With no entries there is no valid index to clamp to, so the result is -1 and not 0.
        x.inv.gloveItems = Array.Empty<PlayerItem>();
        x.inv.UpdateEquippedItemIndex(ItemType.Glove, 3);
        Assert.Equal(-1, x.inv.equippedGloveIndex);
        x.inv.UpdateEquippedItemIndex(ItemType.Consumable, 1);
        x.inv.equippedSkinIndex = 1;
        // A type without an equipped index of its own is answered with equippedSkinIndex, which
        // was set directly just before.
        Assert.Equal(1, x.inv.GetEquippedItemIndex(ItemType.Consumable));
    }

    [Theory]
    [InlineData(5000, 999)]
    [InlineData(-3, 0)]
    public void A_consumable_count_is_kept_within_its_maximum(int asked, int stored)
    {
        using var x = new InventoryFixture();
        // The first argument is a position in consumableItems, the second the new count and not an
        // amount to add.
        x.inv.UpdateConsumableItemCount(2, asked);
        Assert.Equal(stored, x.inv.consumableItems[2].itemCount);
    }

    [Fact]
    public void Entries_are_built_for_every_definition_and_a_skill_gets_the_book_at_its_position()
    {
        using var x = new InventoryFixture();
        var d = x.items.data;
        // Comparing whole sequences checks the order too: entry i must belong to definition i, and
        // skill i must hold book i.
        Assert.Equal(d.soWeaponItemDatas, x.inv.weaponItems.Select(i => i.item.soItemData));
        Assert.Equal(d.soCompanionDatas, x.inv.playerCompanionDatas.Select(c => c.soCompanionData));
        Assert.Equal(d.soSkillBookDatas, x.inv.playerSkills.Select(s => s.soSkillBookItem));
        // -1 marks an empty slot, in skill presets and in the companion party alike.
        Assert.All(x.inv.playerSkillPresets, p => Assert.Equal(new[] { -1, -1, -1, -1 }, p.skillIDs));
        Assert.Equal(new[] { -1, -1, -1, -1 }, x.inv.selectedPlayerCompanionIDs);
        Assert.Equal(-1, x.inv.equippedWeaponIndex);
        Assert.Equal(1, x.inv.curUnlockedSkillPresetSlotCount);
    }

    [Fact]
    public void Everything_the_rules_change_comes_back_from_the_store()
    {
        using var x = new InventoryFixture();
        var p = x.profile;
        var m = x.manager;
        // Currencies are put straight into memory, so the rules that follow have something to
        // spend.
        p.currentVevodev = 10_000;
        p.currentSoulStone = 100;
        p.currentDice = 5;
        // The calls build on one another, so their order matters: copies of weapon 0 are added
        // before they are merged, and weapon 1 is equipped and upgraded after the merge. It ends
        // as "2 L2 on".
        m.AddItem(new Item(x.items.data.soWeaponItemDatas[0], 12));
        m.TryMergeItem(x.inv.weaponItems[0], 10);
        m.TryEquipItem(x.inv.weaponItems[1]);
        m.TryUpgradeItem(x.inv.weaponItems[1]);
        m.AddItem(new Item(x.items.data.soCompanionDatas[0].data.soItemData, 4));
        // Starting from 4 copies, one ascend and one upgrade leave this companion at grade 1,
        // level 2 and count 3.
        var companion = x.inv.playerCompanionDatas[0];
        companion.grantDatas = Enumerable.Range(0, 3).Select(_ => new PlayerCompanionGrantData { tier = 1 }).ToArray(); // as the load makes them
        m.TryAscendPlayerCompanion(companion, true);
        m.TryUpgradePlayerCompanion(companion, false);
        m.TryEquipPlayerCompanion(companion);
        m.TryRollGrantPlayerCompanion(companion, true);
        m.TryUpdateIsRollLockedSlotOnPlayerCompanionGrant(companion, 0, true);
        var skill = x.inv.playerSkills[2];
        skill.canUnlock = true;
        m.TryUnlockPlayerSkill(2);
        m.AddItem(new Item(skill.soSkillBookItem, 15));
        m.TryUpgradePlayerSkill(skill, 1);
        m.SwitchPlayerSkillPreset(1);
        m.TryEquipPlayerSkillToCurrentPreset(skill);
        var box = x.items.data.soConsumableItemDatas[1];
        m.AddItem(new Item(box, 6));

        var before = Snapshot(x.inv, p);
        // The second inventory gets its entries before it is put in the profile, because the loads
        // that follow fill the entries of p.inventory and do not hand back a new one.
        var fresh = new GameObject("fresh inventory").AddComponent<Inventory>();
        fresh.soItemGlobalSettings = x.items;
        fresh.BuildEntries();
        p.inventory = fresh;
        p.GetAllItemData();
        p.GetAllCompanionData();
        // Presets are copied here slot by slot, four to a preset, and the selected preset after
        // them.
        for (var k = 0; k < fresh.playerSkillPresets.Length; k++)
            for (var s = 0; s < 4; s++) fresh.playerSkillPresets[k].skillIDs[s] = p.GetPlayerSkillEquippedIndexFromDatabase(k, s);
        fresh.selectedPlayerSkillPresetID = p.GetPlayerSkillCurrentPresetIndexFromDatabase();
        Assert.Equal(before, Snapshot(fresh, p));
        // Fixed values guard against two snapshots that agree merely because nothing was changed.
        Assert.Contains("weapon 1: 2 L2 on", before);
        Assert.Contains("companion Catus0: L2 G1 x3 on", before);
    }

    /// <summary>
    /// Turns the state into lines of text, so a failed comparison points at the entry that differs.
    /// The currencies are read from the store through p, the rest from the given inventory.
    /// </summary>
    private static string Snapshot(Inventory inv, PlayerData p)
    {
        var lines = new List<string>
        {
            $"vevodev {p.GetVevodevFromDatabase()} soul {p.GetSoulStoneFromDatabase()} dice {p.GetDiceFromDatabase()}",
            $"equipped {inv.equippedWeaponIndex} preset {inv.selectedPlayerSkillPresetID}",
        };
        for (var i = 0; i < inv.weaponItems.Length; i++)
            lines.Add($"weapon {i}: {inv.weaponItems[i].item.itemCount} L{inv.weaponItems[i].level} {(inv.weaponItems[i].isUnlocked ? "on" : "off")}");
        foreach (var c in inv.playerCompanionDatas)
        {
            lines.Add($"companion {c.soCompanionData!.data.name}: L{c.level} G{c.grade} x{c.count} {(c.isUnlocked ? "on" : "off")} {(c.isEquipped ? "in party" : "")}");
            // Grants are listed just for unlocked companions, so a locked one may have a null
            // grantDatas without breaking the snapshot.
            if (c.isUnlocked) lines.AddRange(c.grantDatas.Select((g, k) => $"  grant {k}: {g.statType} {g.rarity} {g.tier} {g.isUnlocked} {g.isRollLocked}"));
        }
        foreach (var s in inv.playerSkills) lines.Add($"skill {s.soSkill!.skillID}: L{s.level} books {s.skillBookCount} {s.isUnlocked}");
        lines.AddRange(inv.playerSkillPresets.Select(pr => string.Join(",", pr.skillIDs)));
        lines.AddRange(inv.consumableItems.Select(c => $"{c.soItemData!.data.name} {c.itemCount}"));
        return string.Join("\n", lines);
    }
}
