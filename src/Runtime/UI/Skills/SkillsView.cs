/*
 * Turns taps on skill cells, preset slots and preset toggles into static events that carry a skill
 * ID or an index, and redraws from the inventory without changing it. SubscribeEvents connects the
 * widgets to the private click handlers, and two mode flags decide what a tap on a cell or a slot
 * means. An equip request from the details goes through OnEquipRequested, which either raises the
 * event or waits for OnPresetSlotClicked to free a slot. The slot and toggle arrays must be filled
 * before events are subscribed. Showing, hiding, tapping the overlay or completing a choice ends
 * both modes.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The hero's skills: every skill as a cell, the slots of the active preset and the preset toggles. Taps become
/// requests (open the details, place, take out, swap when the preset is full); the inventory manager applies
/// them and the UI manager redraws the screen. Placing into a full preset enters replacement mode, where the
/// next preset slot tapped gives its place to the skill held.
/// </summary>
public partial class SkillsView : View
{
    public const string SkillSlotLabelPrefix = "Skill Slot ";
    public const string PresetLabelPrefix = "Preset ";

    public SOItemGlobalSettings? soItemGlobalSettings;
    public int maxPreset = 4;
    public SkillSlot[] skillSlots = Array.Empty<SkillSlot>();
    public CustomToggle?[] tglSkillPresets = Array.Empty<CustomToggle?>();
    public CustomToggleGroup? tglGroupSkillPresets;
    public SkillPresetSlot[] skillPresetSlots = Array.Empty<SkillPresetSlot>();
    public CustomButton? btnDarkOverlay;
    public GameObject? pnlSkillScrollViewGO;
    public GameObject? pnlSelectedSkillGO;
    public SkillDetailsView? skillDetailsView;
    public int curPresetIndex;
    public bool isSkillAddingModeEnabled;
    public bool isSkillReplacementModeEnabled;
    /// <summary>
    /// Meaningful only while isSkillReplacementModeEnabled is true: CancelSkillSelectionMode clears
    /// the flag but leaves the old ID here.
    /// </summary>
    public int heldSkillIDOnReplacementMode = -1;

    /// <summary>
    /// These arrays run parallel to skillPresetSlots and tglSkillPresets: entry i serves slot or
    /// toggle i. EnsureHandlers fills them.
    /// </summary>
    private Action?[] presetSlotHandlers = Array.Empty<Action?>();
    private Action?[] lockedSlotHandlers = Array.Empty<Action?>();
    private Action<bool>?[] presetToggleHandlers = Array.Empty<Action<bool>?>();

    /// <summary>
    /// Carries the skill ID found in the tapped slot, not the slot's index.
    /// </summary>
    public static event Action<int>? OnSelectedSlotButtonClickedEvent { add => onSelectedSlotButtonClickedEventHandlers.Add(value); remove => onSelectedSlotButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onSelectedSlotButtonClickedEventHandlers = new();
    /// <summary>
    /// Carries the index of the preset switched on, counted from 0.
    /// </summary>
    public static event Action<int>? OnSkillPresetToggleClickedEvent { add => onSkillPresetToggleClickedEventHandlers.Add(value); remove => onSkillPresetToggleClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onSkillPresetToggleClickedEventHandlers = new();
    public static event Action<int>? OnEquipButtonClickedEvent { add => onEquipButtonClickedEventHandlers.Add(value); remove => onEquipButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onEquipButtonClickedEventHandlers = new();
    public static event Action<int>? OnUnequipButtonClickedEvent { add => onUnequipButtonClickedEventHandlers.Add(value); remove => onUnequipButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onUnequipButtonClickedEventHandlers = new();
    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    /// <summary>
    /// Null while there is no player data, so callers test it and leave the widgets as they are.
    /// </summary>
    private static Inventory? SharedInventory => inventory ?? PlayerData.Instance?.inventory;
    /// <summary>
    /// Entry i is the player level that opens preset slot i. Slots beyond the list, or all of them
    /// without settings, are neither locked nor unlocked by this class.
    /// </summary>
    private int[] RequiredLevels => soItemGlobalSettings?.data.playerLevelsRequiredToUnlockSkillSlots ?? Array.Empty<int>();

    private readonly ListenKey detailsEvents = new();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        foreach (var cell in skillSlots) Hook(() => cell.OnBtnSkillClickedEvent, callback => cell.OnBtnSkillClickedEvent = callback, OnSkillSlotClicked);
        // Must run before the loops below, which read the handler arrays by index and count on
        // each entry being set.
        EnsureHandlers();
        var required = RequiredLevels;
        for (var i = 0; i < skillPresetSlots.Length; i++)
        {
            var slot = skillPresetSlots[i];
            // Assigned directly, replacing whatever the slot held, which is why UnsubscribeEvents
            // has to take it off by hand.
            slot.OnBtnSkillPresetClickedEvent = presetSlotHandlers[i];
            // A slot without a required level gets no locked handler, since there would be no
            // level to tell the player.
            if (i < required.Length)
                Hook(() => slot.OnBtnSkillPresetLockedInputClickedEvent, callback => slot.OnBtnSkillPresetLockedInputClickedEvent = callback, lockedSlotHandlers[i]!);
        }
        for (var i = 0; i < tglSkillPresets.Length; i++)
            if (tglSkillPresets[i] is { } toggle) Hook(() => toggle.OnToggleUpdated, callback => toggle.OnToggleUpdated = callback, presetToggleHandlers[i]!);
        // The details' events are static and outlive this page, so they are kept under a key that
        // UnsubscribeEvents can release.
        Listen(detailsEvents, () =>
        {
            SkillDetailsView.OnEquipButtonClickedEvent += OnEquipRequested;
            SkillDetailsView.OnUnequipButtonClickedEvent += OnUnequipRequested;
        });
        Handlers.AddClick(btnDarkOverlay, CancelSkillSelectionMode);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        StopListening(detailsEvents);
        // The second bound covers a call made before any subscription, when the handler array is
        // still empty.
        for (var i = 0; i < skillPresetSlots.Length && i < presetSlotHandlers.Length; i++)
        {
            var slot = skillPresetSlots[i];
            // Cleared only if the slot still holds this view's own delegate; a handler that
            // someone else put there stays.
            if (slot.OnBtnSkillPresetClickedEvent == presetSlotHandlers[i]) slot.OnBtnSkillPresetClickedEvent = null;
        }
    }

    // One handler per slot and toggle, made once, so attaching again finds the same delegate.
    private void EnsureHandlers()
    {
        // Comparing lengths is enough: the handlers capture only an index, so they also fit a new
        // slot array of the same size.
        if (presetSlotHandlers.Length != skillPresetSlots.Length)
        {
            presetSlotHandlers = new Action?[skillPresetSlots.Length];
            lockedSlotHandlers = new Action?[skillPresetSlots.Length];
            for (var i = 0; i < skillPresetSlots.Length; i++)
            {
                // A lambda captures the loop variable itself, so without this copy every handler
                // would use its final value, one past the last slot.
                var index = i;
                presetSlotHandlers[i] = () => OnPresetSlotClicked(index);
                lockedSlotHandlers[i] = () => OnLockedPresetSlotClicked(index);
            }
        }
        if (presetToggleHandlers.Length != tglSkillPresets.Length)
        {
            presetToggleHandlers = new Action<bool>?[tglSkillPresets.Length];
            for (var i = 0; i < tglSkillPresets.Length; i++)
            {
                var index = i;
                presetToggleHandlers[i] = isOn =>
                {
                    // A toggle going off is ignored, so changing from preset 0 to preset 1 raises
                    // a single event, with 1.
                    if (isOn) onSkillPresetToggleClickedEventHandlers.value?.Invoke(index);
                };
            }
        }
    }

    protected override void OnShow()
    {
        TryInitialize();
        var level = PlayerLevel;
        // With required levels 1, 5 and 10 and a player at level 6, only slot 2 is locked.
        var required = RequiredLevels;
        // Slots are only locked here; they open through CheckAnyUnlockableButtons when the level is reached.
        for (var i = 0; i < skillPresetSlots.Length && i < required.Length; i++)
            if (level < required[i]) skillPresetSlots[i].SetIsLocked(true);
        UpdateSkillSlots();
        UpdatePlayerSkillPresetSlots();
        CancelSkillSelectionMode();
    }

    protected override void OnHide() => CancelSkillSelectionMode();

    /// <summary>
    /// Without player data the level counts as 1, so slots that require more are locked.
    /// </summary>
    private static int PlayerLevel => (playerData ?? PlayerData.Instance)?.CurrentLevel ?? 1;

    public void UpdateSkillSlots()
    {
        var inv = SharedInventory;
        if (inv == null) return;
        var skills = inv.playerSkills;
        for (var i = 0; i < skillSlots.Length; i++)
        {
            var cell = skillSlots[i];
            // Cells past the end of the skill list, or facing an empty entry, are hidden rather
            // than drawn blank.
            var shown = i < skills.Length && skills[i] != null;
            cell.gameObject.SetActive(shown);
            if (!shown) continue;
            // A skill without its asset gets -1, which skips the preset lookup and draws the cell
            // as not equipped.
            var id = skills[i].soSkill?.skillID ?? -1;
            cell.UpdateUI(skills[i], id >= 0 && inv.GetCurrentPlayerSkillPresetIndexBySkillID(id) >= 0);
        }
    }

    public void UpdatePlayerSkillPresetSlots()
    {
        var inv = SharedInventory;
        if (inv == null) return;
        // A negative ID marks an empty slot: IDs 7 and -1 draw skill 7 in slot 0 and clear slot 1.
        // With no current preset the list is empty and the slots keep what they show.
        var ids = inv.GetCurrentPlayerSkillPreset()?.skillIDs ?? Array.Empty<int>();
        for (var b = 0; b < ids.Length; b++)
            UpdatePlayerSkillPresetSlot(b, ids[b] < 0 ? null : inv.GetPlayerSkillBySkillID(ids[b]));
        tglGroupSkillPresets?.Initialize(inv.selectedPlayerSkillPresetID);
    }

    public void UpdatePlayerSkillPresetSlot(int slot, PlayerSkill? skill)
    {
        // The preset may list more IDs than there are slots on screen; the extra ones are ignored.
        if (slot < 0 || slot >= skillPresetSlots.Length) return;
        if (skill != null) skillPresetSlots[slot].SetPlayerSkill(skill);
        else skillPresetSlots[slot].RemovePlayerSkill();
    }

    /// <summary>
    /// Only opens slots, at the exact level or above; locking those still too high is left to
    /// OnShow, which tests the opposite condition.
    /// </summary>
    public void CheckAnyUnlockableButtons(int playerLevel)
    {
        var required = RequiredLevels;
        for (var a = 0; a < skillPresetSlots.Length && a < required.Length; a++)
            if (playerLevel >= required[a]) UnlockButton(a);
    }

    public void UnlockButton(int index)
    {
        if (index >= 0 && index < skillPresetSlots.Length) skillPresetSlots[index].SetIsLocked(false);
    }

    public void CancelSkillSelectionMode()
    {
        // The panel brought forward keeps its place among its siblings; BringToFront sorts them
        // again the next time.
        btnDarkOverlay?.gameObject.SetActive(false);
        isSkillAddingModeEnabled = false;
        isSkillReplacementModeEnabled = false;
    }

    private void OnSkillSlotClicked(SkillSlot cell)
    {
        var skill = cell.CurPlayerSkill;
        if (skill == null) return;
        // Outside adding mode a tap only opens the details, and equipping then starts from there.
        if (!isSkillAddingModeEnabled)
        {
            if (skillDetailsView == null) return;
            skillDetailsView.Show(true, ViewAnimationType.Custom);
            skillDetailsView.UpdatePlayerSkill(skill, cell.IsEquipped);
            return;
        }
        // In adding mode a skill not acquired yet is ignored and the mode stays on.
        if (!skill.isUnlocked || skill.soSkill == null) return;
        // Raised directly, without the full-preset check, because adding mode starts from an empty
        // slot. The request names only the skill, not the slot tapped.
        onEquipButtonClickedEventHandlers.value?.Invoke(skill.soSkill.skillID);
        CancelSkillSelectionMode();
    }

    // A page destroyed before it ever woke gets no destruction call, so the details' static events would keep it:
    // it lets go of them the first time they reach it, instead of acting for a screen that is gone.
    private bool LetGoIfGone()
    {
        if (IsAlive(this)) return false;
        UnsubscribeEvents();
        return true;
    }

    /// <summary>Places the skill, or, with no open empty slot, holds it until a preset slot is chosen for it.</summary>
    private void OnEquipRequested(int skillID)
    {
        if (LetGoIfGone()) return;
        var inv = SharedInventory;
        // Nothing is raised when the preset is full: the ID is held, and OnPresetSlotClicked calls
        // this method again once a slot has been given up.
        if (inv != null && inv.GetEmptySelectedSkillIndex(-1) < 0)
        {
            BringToFront(pnlSelectedSkillGO);
            isSkillReplacementModeEnabled = true;
            heldSkillIDOnReplacementMode = skillID;
            return;
        }
        onEquipButtonClickedEventHandlers.value?.Invoke(skillID);
    }

    private void OnUnequipRequested(int skillID)
    {
        if (!LetGoIfGone()) onUnequipButtonClickedEventHandlers.value?.Invoke(skillID);
    }

    private void OnPresetSlotClicked(int index)
    {
        var ids = SharedInventory?.GetCurrentPlayerSkillPreset()?.skillIDs;
        // Without a preset, or past the end of its list, the slot counts as empty.
        var id = ids != null && index < ids.Length ? ids[index] : -1;
        // Tested first, so that while a skill is held a tap on a filled slot replaces its skill
        // instead of selecting it.
        if (isSkillReplacementModeEnabled)
        {
            // The order matters, and the listener must free the slot before this call returns.
            // OnEquipRequested then finds it empty and raises the equip event; if it were still
            // taken, the skill would only be held again and the cancel below would drop it.
            onUnequipButtonClickedEventHandlers.value?.Invoke(id);
            OnEquipRequested(heldSkillIDOnReplacementMode);
            CancelSkillSelectionMode();
            return;
        }
        if (id < 0)
        {
            BringToFront(pnlSkillScrollViewGO);
            isSkillAddingModeEnabled = true;
            return;
        }
        onSelectedSlotButtonClickedEventHandlers.value?.Invoke(id);
    }

    private void OnLockedPresetSlotClicked(int index)
    {
        var required = RequiredLevels;
        if (index >= required.Length) return;
        // Slots count from 0 but are named from 1: index 2 reads "Skill Slot 3".
        var label = SkillSlotLabelPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);
        var description = string.Format(CultureInfo.InvariantCulture, UnlockInfoView.PlayerLevelDescriptionFormat, label,
            required[index].ToString(CultureInfo.InvariantCulture));
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData(null, description));
    }

    // The panel waiting for a choice comes to the front, with the dark overlay just behind it.
    private void BringToFront(GameObject? panel)
    {
        if (panel == null) return;
        panel.transform.SetAsLastSibling();
        if (btnDarkOverlay != null && panel.transform.parent is { } parent)
        {
            // The panel is already last, so childCount - 2 is the place right behind it. With
            // three children the panel is at 2, the overlay goes to 1 and the other panel, at 0,
            // is covered. This needs the overlay under the same parent, as Create builds it.
            btnDarkOverlay.transform.SetSiblingIndex(parent.childCount - 2);
            btnDarkOverlay.gameObject.SetActive(true);
        }
    }
}
