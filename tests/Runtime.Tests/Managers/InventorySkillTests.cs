/*
 * Checks how the inventory manager unlocks, upgrades, equips and switches player skills. A test
 * changes the inventory held by a new InventoryFixture, calls the manager, then compares the
 * inventory in memory with the saved values, the fixture's event list and its count of stage
 * restarts. A preset is a row of four slots holding skill IDs, with -1 for an empty slot, and the
 * player's level decides which slots are open.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventorySkillTests
{
    [Fact]
    public void A_skill_is_acquired_only_when_it_may_be()
    {
        using var x = new InventoryFixture();
        var skill = x.inv.playerSkills[0];
        // The skill exists but canUnlock is still false, so this call must change nothing. The two
        // after it use indexes outside the list and must be ignored without an exception.
        x.manager.TryUnlockPlayerSkill(0);
        x.manager.TryUnlockPlayerSkill(-1);
        x.manager.TryUnlockPlayerSkill(999);
        Assert.False(skill.isUnlocked);
        skill.canUnlock = true;
        x.manager.TryUnlockPlayerSkill(0);
        Assert.True(skill.isUnlocked);
        Assert.True(PlayerData.GetItemIsUnlockedFromDatabase(skill));
        // One event for four calls: the refused attempts were not reported.
        Assert.Equal(new[] { "skill 0 unlocked" }, x.events);
    }

    [Fact]
    public void Upgrading_spends_the_levels_books_and_reports_the_skills_slot()
    {
        using var x = new InventoryFixture();
        var skill = x.inv.playerSkills[1];
        // One book short of the 10 that level 1 asks for, so the upgrade is refused.
        skill.skillBookCount = 9;
        x.manager.TryUpgradePlayerSkill(skill, 1);
        Assert.Equal(1, skill.level);

        // Exactly the price is enough, and the whole stack is spent: level 2 with 0 books.
        skill.skillBookCount = 10;
        x.manager.TryUpgradePlayerSkillAt(1);
        x.manager.TryUpgradePlayerSkillAt(7); // out of range: ignored
        Assert.Equal((2, 0), (skill.level, skill.skillBookCount));
        Assert.Equal((2, 0), (PlayerData.GetItemLevelFromDatabase(skill), PlayerData.GetItemCountFromDatabase(skill)));

        x.manager.TryEquipPlayerSkillToCurrentPreset(skill);
        // Going from level 2 to 3 costs 20, which leaves 80. The second call finds the top level
        // and must not take books.
        skill.skillBookCount = 100;
        x.manager.TryUpgradePlayerSkill(skill, 1);
        x.manager.TryUpgradePlayerSkill(skill, 1); // level 3 is the top
        Assert.Equal((3, 80), (skill.level, skill.skillBookCount));
        // The number in brackets is the slot that holds the skill in the active preset: -1 before
        // it is equipped, 0 afterwards.
        Assert.Equal(new[] { "skill 1 level 2 (-1)", "skill 1 in 0", "skill 1 level 3 (0)" }, x.events);
        Assert.Equal(1, x.restarts); // placing restarts the stage; upgrades do not
    }

    [Fact]
    public void Placing_fills_open_slots_once_per_skill_and_taking_out_empties_the_slot()
    {
        using var x = new InventoryFixture();
        var skills = x.inv.playerSkills;
        // Level 5 opens slots 0..2; slot 3 needs level 10.
        Assert.Equal(new[] { true, true, true, false }, x.inv.isSkillSlotsUnlocked);
        foreach (var s in skills) x.manager.TryEquipPlayerSkillToCurrentPreset(s);
        // Skill 0 already has a slot, so it gets no second one and causes no further restart.
        x.manager.TryEquipPlayerSkillToCurrentPreset(skills[0]);
        Assert.Equal(new[] { 0, 1, 2, -1 }, x.inv.playerSkillPresets[0].skillIDs);
        // Full means that the open slots are taken; the closed slot 3 still holds -1.
        Assert.True(x.manager.IsCurrentPlayerSkillSlotOnCurrentPresetFull());
        Assert.Equal(3, x.restarts);
        Assert.Equal(1, x.profile.GetPlayerSkillEquippedIndexFromDatabase(0, 1));

        // Skill 1 sits in slot 1, so the same number fits both the skill and its slot here.
        x.manager.RemovePlayerSkillFromSlotOnCurrentPreset(1);
        Assert.Equal(new[] { 0, -1, 2, -1 }, x.inv.playerSkillPresets[0].skillIDs);
        Assert.Equal(-1, x.profile.GetPlayerSkillEquippedIndexFromDatabase(0, 1));
        Assert.Equal("slot 1 emptied", x.events[^1]);
        Assert.Equal(4, x.restarts);

        // A skill only in another preset is not taken out of the active one.
        x.inv.playerSkillPresets[1].skillIDs[0] = 1;
        x.manager.RemovePlayerSkillFromSlotOnCurrentPreset(1);
        // The count stays at 4 because a removal that finds nothing to take out does not restart
        // the stage.
        Assert.Equal(4, x.restarts);
    }

    [Fact]
    public void Switching_keeps_the_preset_within_the_list_and_always_saves_and_restarts()
    {
        using var x = new InventoryFixture();
        // 7 lies past the end and is brought down to the last preset, 2. The event below still
        // carries the 7 that was asked for.
        x.manager.SwitchPlayerSkillPreset(7);
        Assert.Equal(2, x.inv.selectedPlayerSkillPresetID);
        Assert.Equal(2, x.profile.GetPlayerSkillCurrentPresetIndexFromDatabase());
        // Preset 2 is already active, yet the call still raises its event and restarts the stage.
        x.manager.SwitchPlayerSkillPreset(2);
        Assert.Equal(new[] { "preset 7", "preset 2" }, x.events);
        Assert.Equal(2, x.restarts);
    }

    [Fact]
    public void A_lower_level_empties_the_closed_slots_of_every_preset()
    {
        using var x = new InventoryFixture();
        // Level 10 opens slot 3, so a skill can be put there before the level drops again.
        x.profile.currentLevel = 10;
        x.inv.UpdateIsSkillSlotsUnlocked();
        foreach (var p in x.inv.playerSkillPresets) p.skillIDs[3] = 2;
        x.profile.currentLevel = 9;
        // Going down to 9 closes slot 3, and the update clears it in the inactive presets too, so
        // no skill stays behind in a closed slot.
        x.inv.UpdateIsSkillSlotsUnlocked();
        Assert.All(x.inv.playerSkillPresets, p => Assert.Equal(-1, p.skillIDs[3]));

        // With the open slots filled, the closed slot holding -1 does not count as empty.
        x.inv.playerSkillPresets[0].skillIDs = new[] { 0, 1, 2, -1 };
        Assert.Equal(-1, x.inv.GetEmptySelectedSkillIndex(-1));
    }
}
