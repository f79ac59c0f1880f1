/*
 * Applies the skill rules in a fixed order: change the skill or preset in memory, hand the change
 * to the profile, then raise the event. The Try methods check the conditions first and return
 * silently when one fails. Equipping, removing and switching presets also end in a stage restart,
 * because they change the active skills. In a preset's slots, -1 stands for empty, and a negative
 * slot index means "not found" or "no room".
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The hero's skills: acquiring, upgrading with the skill's own books, and the slots of the presets.</summary>
public partial class InventoryManager
{
    public void TryUnlockPlayerSkill(int skillID)
    {
        if (skillID < 0) return;
        var skill = inventory?.GetPlayerSkillBySkillID(skillID);
        // canUnlock is tested here and not in UnlockPlayerSkill, so a direct call to that method
        // unlocks regardless of it.
        if (skill != null && skill.canUnlock) UnlockPlayerSkill(skill);
    }

    public void UnlockPlayerSkill(PlayerSkill skill)
    {
        if (skill == null) return;
        skill.isUnlocked = true;
        Profile?.UpdateItemIsUnlockedToDatabase(skill);
        onPlayerSkillUnlockedHandlers.value?.Invoke(skill);
    }

    /// <summary>Spends the books of the current level's step (the first cost of that level's row).</summary>
    public void TryUpgradePlayerSkill(PlayerSkill skill, int levels)
    {
        var definition = skill?.soSkill;
        if (skill == null || definition == null || levels <= 0) return;
        if (skill.level >= definition.maxLevel) return;
        var rows = definition.skillLevelUpgradeCosts ?? Array.Empty<SkillLevelUpgradeCost>();
        if (rows.Length == 0) return;
        // Row 0 holds the step from level 1. The clamp keeps other levels inside the table: with 5
        // rows, level 0 reads row 0 and level 9 reads row 4.
        var row = rows[Math.Clamp(skill.level - 1, 0, rows.Length - 1)];
        // A missing row or one without costs makes the step cost 0 books.
        var cost = row?.costs is { Length: > 0 } c ? c[0].count : 0;
        if (skill.skillBookCount < cost) return;
        // The slot in the current preset goes out with the event; it is negative when the skill is
        // not equipped there.
        var slot = inventory?.GetCurrentPlayerSkillPresetIndexBySkillID(definition.skillID) ?? -1;
        skill.skillBookCount -= cost;
        Profile?.UpdateItemCountToDatabase(skill);
        // The level stops at the maximum: level 8 plus 5 with a maximum of 10 gives 10.
        skill.level = Math.Clamp(skill.level + levels, 1, Math.Max(1, definition.maxLevel));
        Profile?.UpdateItemLevelToDatabase(skill);
        // The books spent and the level bought are on disk before the new level is drawn.
        ProfileStoreWriter.WriteThrough();
        onPlayerSkillUpgradedHandlers.value?.Invoke(slot, skill);
    }

    /// <summary>Upgrade request by the skill's position in the inventory; a position out of range is ignored.</summary>
    public void TryUpgradePlayerSkillAt(int index)
    {
        var skills = inventory?.playerSkills;
        if (skills != null && index >= 0 && index < skills.Length && skills[index] != null) TryUpgradePlayerSkill(skills[index], 1);
    }

    public int GetEmptyPlayerSkillSlotIndex(int presetIndex)
    {
        var inv = inventory;
        if (inv == null || inv.playerSkillPresets.Length == 0) return -1;
        // An index outside the presets is pulled to the nearest one, so 5 with three presets asks
        // preset 2.
        return inv.GetEmptySelectedSkillIndex(Math.Clamp(presetIndex, 0, inv.playerSkillPresets.Length - 1));
    }

    /// <summary>
    /// Also true when there is no inventory or no preset, which makes the equip request stop.
    /// </summary>
    public bool IsCurrentPlayerSkillSlotOnCurrentPresetFull() =>
        GetEmptyPlayerSkillSlotIndex(inventory?.selectedPlayerSkillPresetID ?? 0) < 0;

    public void TryEquipPlayerSkillToCurrentPreset(PlayerSkill? skill)
    {
        var inv = inventory;
        if (inv == null || skill?.soSkill == null) return;
        // A skill already in the current preset is refused, so it cannot fill two of its slots.
        if (inv.GetCurrentPlayerSkillPresetIndexBySkillID(skill.soSkill.skillID) >= 0) return;
        if (IsCurrentPlayerSkillSlotOnCurrentPresetFull()) return;
        EquipPlayerSkillToCurrentPreset(skill);
        RestartGame();
    }

    /// <summary>
    /// Fills the first slot reported empty and raises the event, but leaves the restart to the
    /// caller.
    /// </summary>
    public void EquipPlayerSkillToCurrentPreset(PlayerSkill skill)
    {
        var inv = inventory;
        if (inv == null || skill?.soSkill == null || inv.playerSkillPresets.Length == 0) return;
        var preset = Math.Clamp(inv.selectedPlayerSkillPresetID, 0, inv.playerSkillPresets.Length - 1);
        var slot = GetEmptyPlayerSkillSlotIndex(preset);
        if (slot < 0) return;
        inv.playerSkillPresets[preset].skillIDs[slot] = skill.soSkill.skillID;
        Profile?.UpdatePlayerSkillEquippedIndexToDatabase(preset, slot, skill.soSkill.skillID);
        onPlayerSkillEquippedHandlers.value?.Invoke(slot, skill);
    }

    public void RemovePlayerSkillFromSlotOnCurrentPreset(int skillID)
    {
        var inv = inventory;
        if (inv == null || skillID < 0 || inv.playerSkillPresets.Length == 0) return;
        var slot = inv.GetCurrentPlayerSkillPresetIndexBySkillID(skillID);
        if (slot < 0) return;
        var preset = Math.Clamp(inv.selectedPlayerSkillPresetID, 0, inv.playerSkillPresets.Length - 1);
        // Writing -1 frees the slot for the next equip; the same value is saved so that memory and
        // profile agree.
        inv.playerSkillPresets[preset].skillIDs[slot] = -1;
        Profile?.UpdatePlayerSkillEquippedIndexToDatabase(preset, slot, -1);
        onPlayerSkillRemovedFromSelectedSlotHandlers.value?.Invoke(slot);
        RestartGame();
    }

    /// <summary>Makes another preset active; the same preset again still saves, raises and restarts.</summary>
    public void SwitchPlayerSkillPreset(int index)
    {
        var inv = inventory;
        if (inv == null || inv.playerSkillPresets.Length == 0) return;
        var clamped = Math.Clamp(index, 0, inv.playerSkillPresets.Length - 1);
        inv.selectedPlayerSkillPresetID = clamped;
        Profile?.UpdatePlayerSkillCurrentPresetIndexToDatabase(clamped);
        onSelectedPlayerSkillPresetChangedHandlers.value?.Invoke(index);
        RestartGame();
    }
}
