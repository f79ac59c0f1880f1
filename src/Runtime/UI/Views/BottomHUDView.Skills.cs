/*
 * Drives the skill slots by index: taps go out through static events, while skills, locks and
 * cool-down values come in through the public methods. SubscribeSkillSlots, reached from
 * SubscribeEvents, ties cached handlers to the slots. Writes to a single slot go through SlotAt,
 * which ignores a bad index or an empty entry. Cool-down calls address the packed positions left
 * by UpdatePlayerSkillPresetSlots, so they match the skills only after it has run for the chosen
 * preset.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The skill slots of the chosen preset: what they show, their locks by player level and their cool-downs.</summary>
public partial class BottomHUDView
{
    public SkillPresetSlot?[] skillPresetSlots = Array.Empty<SkillPresetSlot?>();
    /// <summary>
    /// Grows in step with lockedSlotHandlers and is never shortened, so entry i of both belongs to
    /// slot i and a later subscription hooks the same delegates again.
    /// </summary>
    private readonly List<Action> slotHandlers = new();
    private readonly List<Action> lockedSlotHandlers = new();

    public SkillPresetSlot?[] SkillPresetSlots => skillPresetSlots;

    private void SubscribeSkillSlots()
    {
        var required = RequiredLevels;
        for (var i = 0; i < skillPresetSlots.Length; i++)
        {
            var slot = skillPresetSlots[i];
            // Runs before the null check, so an empty slot still gets its pair and the positions
            // stay aligned. The local index gives each closure its own number: three slots report
            // 0, 1 and 2.
            while (slotHandlers.Count <= i)
            {
                var index = slotHandlers.Count;
                slotHandlers.Add(() => onSkillPresetSlotButtonClickedEventHandlers.value?.Invoke(index));
                lockedSlotHandlers.Add(() => TriggerSkillSlotUnlockInfo(index, index < RequiredLevels.Length ? RequiredLevels[index] : 0));
            }
            if (slot == null) continue;
            Hook(() => slot.OnBtnSkillPresetClickedEvent, callback => slot.OnBtnSkillPresetClickedEvent = callback, slotHandlers[i]);
            if (i < required.Length)
                Hook(() => slot.OnBtnSkillPresetLockedInputClickedEvent, callback => slot.OnBtnSkillPresetLockedInputClickedEvent = callback, lockedSlotHandlers[i]);
        }
    }

    private SkillPresetSlot? SlotAt(int index) => index >= 0 && index < skillPresetSlots.Length ? skillPresetSlots[index] : null;

    /// <summary>Locks the slots the player's level has not reached; it never unlocks.</summary>
    public void UpdateSkillSlotsIsLocked()
    {
        var required = RequiredLevels;
        // Without player data the level counts as 0, which locks slots that require 1 or more.
        // With required levels 1, 5 and 10 and level 5, only slot 2 is locked here;
        // CheckAnyUnlockableButtonsByPlayerLevel(5) opens slots 0 and 1.
        var level = playerData?.currentLevel ?? Database.PlayerData.Instance?.currentLevel ?? 0;
        for (var i = 0; i < required.Length; i++)
            if (level < required[i]) SlotAt(i)?.SetIsLocked(true);
    }

    public void CheckAnyUnlockableButtonsByPlayerLevel(int playerLevel)
    {
        var required = RequiredLevels;
        for (var i = 0; i < required.Length; i++)
            if (playerLevel >= required[i]) UnlockBtnSkill(i);
    }

    public void UnlockBtnSkill(int slotIndex) => SlotAt(slotIndex)?.SetIsLocked(false);

    /// <summary>
    /// The chosen preset's skills, packed from the first slot in preset order with empty positions skipped, the
    /// order of the hero's skill list by which the cool-downs address the slots.
    /// </summary>
    public void UpdatePlayerSkillPresetSlots()
    {
        var inv = inventory;
        if (inv == null) return;
        var presets = inv.playerSkillPresets;
        var p = inv.selectedPlayerSkillPresetID;
        if (p < 0 || p >= presets.Length || presets[p] == null) return;
        var ids = presets[p].skillIDs ?? Array.Empty<int>();
        var next = 0;
        for (var b = 0; b < skillPresetSlots.Length; b++)
        {
            if (b >= ids.Length) continue;
            // Position b is cleared before next is filled, and next never passes b, so a skill
            // already placed is not wiped. For ids -1, 7, 9, skill 7 lands in slot 0, skill 9 in
            // slot 1, and slot 2 stays empty.
            UpdatePlayerSkillPresetSlot(b, null);
            SetActivePlayerSkillCooldownIndicator(b, false);
            if (ids[b] < 0) continue;
            UpdatePlayerSkillPresetSlot(next, inv.GetPlayerSkillBySkillID(ids[b]));
            SetActivePlayerSkillCooldownIndicator(next, true);
            next++;
        }
        UpdateSelectedPresetToggle(p);
    }

    public void UpdatePlayerSkillPresetSlot(int slotIndex, PlayerSkill? skill)
    {
        var slot = SlotAt(slotIndex);
        if (slot == null) return;
        if (skill != null) slot.SetPlayerSkill(skill);
        else slot.RemovePlayerSkill();
    }

    public void SetActivePlayerSkillCooldownIndicator(int slotIndex, bool isActive) => SlotAt(slotIndex)?.SetActiveCooldownIndicator(isActive);

    public void SetActivePlayerSkillCooldownIndicator(SOSkill skill, bool isActive) =>
        SetActivePlayerSkillCooldownIndicator(GetPlayerSkillPresetSlotIndexBySOSkill(skill), isActive);

    public int GetPlayerSkillPresetSlotIndexBySOSkill(SOSkill skill)
    {
        // Matches by identity, first slot first; a null skill matches nothing. The -1 result is
        // harmless to pass on, because SlotAt turns it into no slot.
        for (var i = 0; i < skillPresetSlots.Length; i++)
            if (skillPresetSlots[i] is { } slot && slot.curSOSkill != null && ReferenceEquals(slot.curSOSkill, skill)) return i;
        return -1;
    }

    public void UpdatePlayerSkillCooldownText(int slotIndex, float seconds) => SlotAt(slotIndex)?.UpdateCooldownText(seconds);
    public void UpdatePlayerSkillCooldownText(int slotIndex, string text) => SlotAt(slotIndex)?.UpdateCooldownText(text);
    public void UpdatePlayerSkillCooldownImageFill(int slotIndex, float fill) => SlotAt(slotIndex)?.UpdateCooldownImageFill(fill);

    /// <summary>
    /// Empties text and fill only; whether an indicator shows is decided by
    /// SetActivePlayerSkillCooldownIndicator.
    /// </summary>
    public void ResetSkillCooldownIndicators()
    {
        foreach (var slot in skillPresetSlots)
        {
            if (slot == null) continue;
            slot.UpdateCooldownText(string.Empty);
            slot.UpdateCooldownImageFill(0f);
        }
    }
}
