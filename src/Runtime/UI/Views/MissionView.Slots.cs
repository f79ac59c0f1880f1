/*
 * Keeps the mission slots, the claim-all button and the notice dots in step with the quests.
 * SubscribeEvents wires up tabs, slots and quests: a tab switched on sets curQuestType and refills
 * its page, while a quest event refreshes just that quest's slot. That single-slot path looks the
 * quest up in the maps SetupOnAwake builds, so those must exist first. Claim clicks go out through
 * the static events, and the dots are updated once the listeners return.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class MissionView
{
    /// <summary>
    /// Safe to run again (the UI manager does once the game is ready): a daily quest drops its completion listeners
    /// once it completes, and this puts the screen's back without doubling the others.
    /// </summary>
    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        // The handlers are built once and reused, so a rerun hands Hook the same delegate for each
        // tab. New lambdas would not compare equal to those hooked before.
        if (tabHandlers.Count != tglMissionTabs.Length)
        {
            tabHandlers.Clear();
            for (var i = 0; i < tglMissionTabs.Length; i++)
            {
                // The copy gives each handler its own number; capturing i itself would leave them
                // all with the final loop value.
                var index = i;
                tabHandlers.Add(isOn => OnTabUpdated(index, isOn));
            }
        }
        for (var i = 0; i < tglMissionTabs.Length; i++)
        {
            var tab = tglMissionTabs[i];
            Hook(() => tab.OnToggleUpdated, callback => tab.OnToggleUpdated = callback, tabHandlers[i]);
        }
        foreach (var slot in AllSlots()) Hook(() => slot.OnClaimButtonClickedEvent, callback => slot.OnClaimButtonClickedEvent = callback, SlotClaimClicked);
        foreach (var quest in AllQuests())
        {
            Hook(() => quest.OnQuestProgressed, callback => quest.OnQuestProgressed = callback, UpdateMissionSlot);
            Hook(() => quest.OnQuestCompleted, callback => quest.OnQuestCompleted = callback, UpdateMissionSlot);
            Hook(() => quest.OnQuestClaimed, callback => quest.OnQuestClaimed = callback, UpdateMissionSlot);
        }
    }

    private void OnTabUpdated(int index, bool isOn)
    {
        // A call with isOn false is ignored, so only the tab switched on picks the page.
        if (index < 0 || !isOn || index >= tglMissionTabs.Length) return;
        curQuestType = index == 0 ? QuestType.Repeatable : QuestType.Daily;
        SetActiveMissionPanel(curQuestType);
    }

    /// <summary>The screen always opens on the repeatable page.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        if (tglMissionTabs.Length > 0) tglMissionTabs[0].ForceUpdateToggleState(true, true, false);
        UpdateMissionSlots(curQuestType);
        UpdateMissionSlotsUINotifications();
        UpdateClaimAllMissionRewardsButton(curQuestType);
    }

    /// <summary>
    /// Leaves curQuestType alone: OnTabUpdated sets it before calling, and later quest events
    /// refresh the claim-all button for curQuestType, not for the type passed here.
    /// </summary>
    public void SetActiveMissionPanel(QuestType type)
    {
        dailyMissionGO?.SetActive(false);
        repeatableMissionGO?.SetActive(false);
        if (type == QuestType.Daily) dailyMissionGO?.SetActive(true);
        else repeatableMissionGO?.SetActive(true);
        UpdateMissionSlots(type);
        UpdateClaimAllMissionRewardsButton(type);
    }

    public void UpdateMissionSlots(QuestType type)
    {
        if (type == QuestType.Daily) UpdateMissionSlots(dailyMissionSlots, dailyQuestGroup?.quests);
        else UpdateMissionSlots(repeatableMissionSlots, repeatableQuestGroup?.quests);
    }

    /// <summary>
    /// Slot i shows quest i, so a null entry leaves a gap instead of moving later quests up; the
    /// quest ID maps rely on this. With 10 slots and 7 quests, slots 0 to 6 are filled and 7 to 9
    /// are cleared and hidden. Quests past the last slot are not shown.
    /// </summary>
    public static void UpdateMissionSlots(MissionSlot[] slots, SOQuest[]? quests)
    {
        quests ??= Array.Empty<SOQuest>();
        for (var i = 0; i < slots.Length; i++)
        {
            if (i < quests.Length && quests[i] != null)
            {
                slots[i].gameObject.SetActive(true);
                slots[i].UpdateMission(quests[i]);
            }
            else
            {
                slots[i].ClearMission();
                slots[i].gameObject.SetActive(false);
            }
        }
    }

    public void UpdateMissionSlot(SOQuest quest)
    {
        var daily = quest.info.questType == QuestType.Daily;
        var map = daily ? dailyMissionSlotIndexesByQuestID : repeatableMissionSlotIndexesByQuestID;
        var slots = daily ? dailyMissionSlots : repeatableMissionSlots;
        var id = quest.info.questID;
        // The map is as long as the group's quest list, so with 8 quests only IDs 0 to 7 can be
        // found, and -1 marks an ID without a slot. Either miss also skips the button refresh
        // below.
        if (id < 0 || id >= map.Length) return;
        var index = map[id];
        if (index < 0 || index >= slots.Length) return;
        UpdateMissionSlot(slots[index], quest);
        UpdateClaimAllMissionRewardsButton(curQuestType);
    }

    public static void UpdateMissionSlot(MissionSlot slot, SOQuest quest) => slot.UpdateMission(quest);

    public void UpdateClaimAllMissionRewardsButton() => UpdateClaimAllMissionRewardsButton(curQuestType);

    public void UpdateClaimAllMissionRewardsButton(QuestType type)
    {
        var daily = type == QuestType.Daily;
        var claimable = (daily ? dailyQuestGroup : repeatableQuestGroup)?.HasClaimableQuest() ?? false;
        if (btnClaimAll != null)
        {
            // Assigned, not added, so a click claims for one page only: the one last passed here.
            btnClaimAll.OnClicked = daily ? ClaimAllDaily : ClaimAllRepeatable;
            btnClaimAll.SetIsInteractable(claimable);
        }
        if (uiNotification == null) return;
        if (claimable) uiNotification.AddActiveNoticeIndicator(uiNotification);
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    public void UpdateMissionSlotsUINotifications()
    {
        foreach (var slot in AllSlots()) slot.UpdateUINotification(slot.CurSOQuest);
    }

    public int GetMissionSlotIndexBySOQuest(SOQuest quest) => Array.FindIndex(dailyMissionSlots, s => s.CurSOQuest == quest);

    /// <summary>
    /// Compares only the first goal of each available daily quest and gives -1 when none matches.
    /// The count check keeps goals[0] from being read on an empty list.
    /// </summary>
    public int GetMissionSlotIndexByQuestGoalType(QuestGoalType type) => Array.FindIndex(dailyMissionSlots,
        s => s.IsCurSOQuestAvailable && s.CurSOQuest is { goals.Count: > 0 } q && q.goals[0].questGoalType == type);

    private void SlotClaimClicked(MissionSlot slot)
    {
        // Listeners run first, so PutOutDot works on the slot as they left it.
        onClaimButtonClickedEventHandlers.value?.Invoke(slot);
        PutOutDot(slot);
    }

    private void ClaimAllDaily() => ClaimAll(dailyMissionSlots);

    private void ClaimAllRepeatable() => ClaimAll(repeatableMissionSlots);

    /// <summary>
    /// Listeners get the view's own array, hidden slots included.
    /// </summary>
    private void ClaimAll(MissionSlot[] slots)
    {
        onClaimAllButtonClickedEventHandlers.value?.Invoke(slots);
        foreach (var slot in slots) PutOutDot(slot);
    }

    private static void PutOutDot(MissionSlot slot)
    {
        if (slot.UINotification != null) slot.UINotification.TryRemoveActiveNotice(slot.UINotification);
        slot.UpdateUINotification(slot.CurSOQuest);
    }

    private IEnumerable<MissionSlot> AllSlots() => dailyMissionSlots.Concat(repeatableMissionSlots).Where(s => s != null);

    /// <summary>
    /// A missing group or list counts as empty and null entries are dropped, so SubscribeEvents can
    /// hook each quest unchecked.
    /// </summary>
    private IEnumerable<SOQuest> AllQuests() =>
        (dailyQuestGroup?.quests ?? Array.Empty<SOQuest>()).Concat(repeatableQuestGroup?.quests ?? Array.Empty<SOQuest>()).Where(q => q != null);
}
