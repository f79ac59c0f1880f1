/*
 * Connects the party screen's widgets to their actions. SubscribeEvents gives each card, party
 * position, filter, page toggle and button a handler that knows its own index, and
 * UnsubscribeEvents clears the callbacks assigned directly. Equip and remove requests go out as
 * events; a replacement takes two presses, with the waiting companion held in
 * curSelectedPlayerCompanionData between them. The details and ZadIre views open over this screen
 * and switch the bottom menu's tab to Back, and OnBottomMenuTabClicked returns it to Close. OnShow
 * brings the whole screen up to date, and OnHide closes whatever was opened over it.
 */
using System.Collections;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class PartyView
{
    public const float BottomMenuTabDelaySeconds = 0.01f;

    /// <summary>
    /// One handler per card, kept between subscriptions; the four arrays share the index of
    /// partyCompanionSlots.
    /// </summary>
    private Action<PartyCompanionSlot>?[] cardClicked = Array.Empty<Action<PartyCompanionSlot>?>();
    private Action<PartyCompanionSlot>?[] cardDetails = Array.Empty<Action<PartyCompanionSlot>?>();
    private Action<PartyCompanionSlot>?[] cardEquip = Array.Empty<Action<PartyCompanionSlot>?>();
    private Action<PartyCompanionSlot>?[] cardRemove = Array.Empty<Action<PartyCompanionSlot>?>();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        var n = partyCompanionSlots.Length;
        // The arrays are replaced only when the number of cards changes. Otherwise the ??= below
        // hands Hook the very delegate used before, not a new one that would compare as different.
        if (cardClicked.Length != n)
        {
            cardClicked = new Action<PartyCompanionSlot>?[n];
            cardDetails = new Action<PartyCompanionSlot>?[n];
            cardEquip = new Action<PartyCompanionSlot>?[n];
            cardRemove = new Action<PartyCompanionSlot>?[n];
        }
        for (var i = 0; i < n; i++)
        {
            var card = partyCompanionSlots[i];
            if (card == null) continue;
            // A for loop has a single i that all its lambdas would share, and each would see its
            // final value. The copy gives every card its own number; the loops below do the same.
            var index = i;
            Hook(() => card.OnBtnSlotClicked, callback => card.OnBtnSlotClicked = callback, cardClicked[i] ??= _ => OnCompanionSlotClicked(index));
            Hook(() => card.OnBtnDetailsClicked, callback => card.OnBtnDetailsClicked = callback, cardDetails[i] ??= _ => OnCompanionSlotDetailsClicked(index));
            Hook(() => card.OnBtnEquipClicked, callback => card.OnBtnEquipClicked = callback, cardEquip[i] ??= _ => OnCompanionSlotEquipClicked(index));
            Hook(() => card.OnBtnRemoveClicked, callback => card.OnBtnRemoveClicked = callback, cardRemove[i] ??= _ => OnCompanionSlotRemoveClicked(index));
        }
        // With no settings there are no unlock rules, and no position gets a locked-press handler.
        var rules = ItemSettings?.data.stageRequiredToUnlockCompanionSlots.Length ?? 0;
        for (var i = 0; i < partyCompanionSelectedSlots.Length; i++)
        {
            var slot = partyCompanionSelectedSlots[i];
            if (slot == null) continue;
            var position = i;
            // Plain assignment replaces any former handler, so subscribing twice does not make a
            // press count twice.
            slot.OnBtnSelectClickedEvent = c => OnSelectedSlotButtonClicked(position, c);
            // Only positions with an unlock rule can explain themselves: with three rules,
            // positions 0 to 2 answer a locked press and position 3 does not.
            slot.OnBtnLockedInputClickedEvent = i < rules ? () => OnLockedSelectedSlotClicked(position) : null;
        }
        for (var k = 0; k < tglFilterRoles.Length; k++)
        {
            var index = k;
            if (tglFilterRoles[k] is { } t) t.OnToggleUpdated = isOn => OnRoleFilterToggled(index, isOn);
        }
        for (var k = 0; k < tglFilterRarities.Length; k++)
        {
            var index = k;
            if (tglFilterRarities[k] is { } t) t.OnToggleUpdated = isOn => OnRarityFilterToggled(index, isOn);
        }
        for (var k = 0; k < tglMainPages.Length; k++)
        {
            var index = k;
            if (tglMainPages[k] is { } t) t.OnToggleUpdated = isOn => OnMainPageToggled(index, isOn);
        }
        for (var k = 0; k < btnZadIreMenus.Length; k++)
        {
            var index = k;
            if (btnZadIreMenus[k] is { } b) b.OnClicked = () => OnZadIreMenuButtonClicked(index);
        }
        Handlers.AddClick(btnShowRoleFilter, OnBtnShowRoleFilterClicked);
        Handlers.AddClick(btnShowRaritySorting, OnBtnShowRaritySortingClicked);
        Handlers.AddClick(btnTouchAnywhere, OnBtnTouchAnywhereClicked);
        Handlers.AddClick(btnAscendAll, OnBtnAscendAllClicked);
        Handlers.AddClick(btnClose, OnBtnCloseClicked);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        // Undoes the direct assignments made in SubscribeEvents; a callback assigned there in the
        // same way needs its line here too.
        foreach (var slot in partyCompanionSelectedSlots)
        {
            if (slot == null) continue;
            slot.OnBtnSelectClickedEvent = null;
            slot.OnBtnLockedInputClickedEvent = null;
        }
        foreach (var t in tglFilterRoles.Concat(tglFilterRarities).Concat(tglMainPages))
            if (t != null) t.OnToggleUpdated = null;
        foreach (var b in btnZadIreMenus)
            if (b != null) b.OnClicked = null;
    }

    /// <summary>
    /// Gives null for an index out of range, a missing card or a card without a companion, so
    /// callers need a single test.
    /// </summary>
    private PlayerCompanionData? CardCompanion(int i) => i >= 0 && i < partyCompanionSlots.Length ? partyCompanionSlots[i]?.CurPlayerCompanionData : null;

    /// <summary>A card pressed: its options open or close, every other card's close.</summary>
    public void OnCompanionSlotClicked(int i)
    {
        var count = Companions?.playerCompanionDatas.Length ?? 0;
        // A card beyond the player's number of companions has nothing to offer and is passed over.
        if (i < 0 || i >= count || i >= partyCompanionSlots.Length) return;
        // Opening a card's options ends any choice of a position to replace.
        SetActiveAllSelectedSlotBtnSelects(false);
        for (var k = 0; k < partyCompanionSlots.Length; k++)
        {
            var card = partyCompanionSlots[k];
            if (card == null) continue;
            if (k != i)
            {
                card.SetActiveOptionsPanel(false);
                continue;
            }
            card.SetActiveOptionsPanel();
            // The panel opens under the card, over the next row: the card comes to the front.
            card.transform.SetAsLastSibling();
            // Set after the panel opens: equip is offered only for a companion that is unlocked
            // and not yet in the party. A card without data fails the pattern and gets no button.
            card.SetActiveEquipButton(card.CurPlayerCompanionData is { isUnlocked: true, isEquipped: false });
        }
    }

    public void OnCompanionSlotDetailsClicked(int i)
    {
        if (partyDetailsView != null)
        {
            // The view is shown first, because it draws nothing from new data while it is hidden.
            partyDetailsView.Show(true, ViewAnimationType.Custom);
            // The card's number is used as a position in the sorted list, so cards and list must
            // be in the same order. ToArray gives the details view a copy, and later sorting here
            // does not disturb its prev and next.
            partyDetailsView.UpdatePlayerCompanionData(i, sortedPlayerCompanionDatas.ToArray());
        }
        // With the details open, the bottom tab must lead back to the list before it can close the
        // screen.
        ChangeBottomMenuTglCloseButtonTriggerType(TglCloseButtonTriggerType.Back);
        SetActiveAllSelectedSlotBtnSelects(false);
    }

    /// <summary>Equip: straight in when a position is free, otherwise the player picks whom it replaces.</summary>
    public void OnCompanionSlotEquipClicked(int i)
    {
        var companion = CardCompanion(i);
        // Stops locked companions and empty cards alike; past this line i is known to be a valid
        // card index.
        if (companion is not { isUnlocked: true }) return;
        if (IsEmptyCompanionSlotAvailable())
        {
            onEquipButtonClickedEventHandlers.value?.Invoke(companion);
            partyCompanionSlots[i]?.SetActiveOptionsPanel(false);
            return;
        }
        // The companion waits here until a position is pressed; OnSelectedSlotButtonClicked then
        // reads it.
        curSelectedPlayerCompanionData = companion;
        SetActiveAllSelectedSlotBtnSelects(true);
    }

    /// <summary>
    /// Remove: the position is the one that shows the card's companion. When none shows it nothing goes out, so the
    /// companion in another position is never taken out in its place.
    /// </summary>
    public void OnCompanionSlotRemoveClicked(int i)
    {
        SetActiveAllSelectedSlotBtnSelects(false);
        var companion = CardCompanion(i);
        if (i >= 0 && i < partyCompanionSlots.Length) partyCompanionSlots[i]?.SetActiveOptionsPanel(false);
        if (companion?.soCompanionData == null) return;
        // The loop stops at the first match, since position is then no longer negative.
        // Definitions are compared by reference, and an empty position gives null, which cannot
        // match because a missing definition has already returned.
        var position = -1;
        for (var k = 0; k < partyCompanionSelectedSlots.Length && position < 0; k++)
            if (ReferenceEquals(partyCompanionSelectedSlots[k]?.CurPlayerCompanionData?.soCompanionData, companion.soCompanionData)) position = k;
        // Only when no portrait matches is the inventory's own party asked.
        if (position < 0) position = InventoryPosition(companion.soCompanionData);
        if (position < 0)
        {
            Debug.Log("<color=cyan>[party] [companion] remove: " + companion.soCompanionData.data.name + " stands in no party position</color>");
            return;
        }
        onRemoveButtonClickedEventHandlers.value?.Invoke(position, companion);
    }

    // The inventory's party, for a position whose portrait has not been placed yet.
    private static int InventoryPosition(SOCompanionData definition)
    {
        // The array may hold empty positions; those compare as null and are stepped over. Both a
        // missing inventory and a companion not in the party give -1.
        var party = Companions?.selectedPlayerCompanionDatas;
        if (party == null) return -1;
        for (var k = 0; k < party.Length; k++)
            if (ReferenceEquals(party[k]?.soCompanionData, definition)) return k;
        return -1;
    }

    /// <summary>The waiting companion replaces the one in the chosen position: the remove goes out first, then the equip.</summary>
    public void OnSelectedSlotButtonClicked(int position, PlayerCompanionData? companionInPosition)
    {
        if (companionInPosition?.soCompanionData != null)
            Debug.Log("<color=cyan>[party] [companion] OnSelectedSlotButtonClicked,   trying to remove = " + companionInPosition.soCompanionData.data.name + "</color>");
        // The remove has to come first so that the position is free when the equip is handled.
        // Pressing an empty position sends only the equip.
        if (companionInPosition != null) onRemoveButtonClickedEventHandlers.value?.Invoke(position, companionInPosition);
        if (curSelectedPlayerCompanionData != null) onEquipButtonClickedEventHandlers.value?.Invoke(curSelectedPlayerCompanionData);
        SetActiveAllPnlOptionsOnPlayerCompanionSlots(false);
        SetActiveAllSelectedSlotBtnSelects(false);
    }

    /// <summary>A locked party position tells at which stage it opens.</summary>
    public void OnLockedSelectedSlotClicked(int i)
    {
        SetActiveAllSelectedSlotBtnSelects(false);
        var rules = ItemSettings?.data.stageRequiredToUnlockCompanionSlots ?? Array.Empty<StageInfo>();
        // The rules may be fewer than the positions, or missing altogether; there is then no stage
        // to name.
        if (i < 0 || i >= rules.Length) return;
        // Positions count from 0 but are shown from 1: position 2 is announced as number 3.
        var text = SafeFormat.Fill(UnlockInfoView.StageDescriptionFormat, CompanionSlotPrefix + NumberText(i + 1), NumberText(rules[i].chapter), NumberText(rules[i].stageLevel));
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData(string.Empty, text));
    }

    public void OnBtnShowRoleFilterClicked()
    {
        // The two filter panels exclude each other: opening one clears the other's flag and hides
        // it. The touch-anywhere button follows the panel's state, so it is there only while a
        // press outside has something to close.
        isFilterRarityShowed = false;
        isFilterRoleShowed = !isFilterRoleShowed;
        pnlRoleFilterGO?.SetActive(isFilterRoleShowed);
        pnlRarityFilterGO?.SetActive(false);
        btnTouchAnywhere?.gameObject.SetActive(isFilterRoleShowed);
        SetActiveAllSelectedSlotBtnSelects(false);
    }

    public void OnBtnShowRaritySortingClicked()
    {
        // The mirror of OnBtnShowRoleFilterClicked; a change to one usually belongs in both.
        isFilterRoleShowed = false;
        isFilterRarityShowed = !isFilterRarityShowed;
        pnlRarityFilterGO?.SetActive(isFilterRarityShowed);
        pnlRoleFilterGO?.SetActive(false);
        btnTouchAnywhere?.gameObject.SetActive(isFilterRarityShowed);
        SetActiveAllSelectedSlotBtnSelects(false);
    }

    public void OnBtnTouchAnywhereClicked()
    {
        // The flags are cleared with the panels. If they were left set, the next press on a filter
        // button would flip them to false and open nothing.
        isFilterRoleShowed = isFilterRarityShowed = false;
        pnlRoleFilterGO?.SetActive(false);
        pnlRarityFilterGO?.SetActive(false);
        btnTouchAnywhere?.gameObject.SetActive(false);
        SetActiveAllSelectedSlotBtnSelects(false);
    }

    public void OnRoleFilterToggled(int k, bool isOn)
    {
        // A toggle reports being turned off as well as on. Only the one turned on sets the filter,
        // so a change of choice sorts the list once.
        if (!isOn || k < 0 || k >= filteredRoles.Length) return;
        curFilteredRole = filteredRoles[k];
        SortPlayerCompanionDatas(true);
        SetActiveAllPnlOptionsOnPlayerCompanionSlots(false);
        // The header takes over the look of the chosen entry; if either image is missing, the
        // filter still applies and the header stays as it was.
        if (k < imgFilterRoles.Length && imgCurFilteredRole != null && imgFilterRoles[k] != null)
        {
            imgCurFilteredRole.sprite = imgFilterRoles[k]!.sprite;
            imgCurFilteredRole.color = imgFilterRoles[k]!.color;
        }
    }

    public void OnRarityFilterToggled(int k, bool isOn)
    {
        if (!isOn || k < 0 || k >= filteredRarities.Length) return;
        curFilteredRarity = filteredRarities[k];
        SortPlayerCompanionDatas(true);
        SetActiveAllPnlOptionsOnPlayerCompanionSlots(false);
        if (k < txtFilterRarities.Length && txtCurFilteredRarity != null && txtFilterRarities[k] != null) txtCurFilteredRarity.text = txtFilterRarities[k]!.text;
    }

    public void OnMainPageToggled(int k, bool isOn)
    {
        if (!isOn) return;
        // The other pages go off before the chosen one comes on, so two are not active together.
        // An index outside the array leaves them all off.
        for (var i = 0; i < mainPages.Length; i++)
            if (i != k) mainPages[i]?.SetActive(false);
        if (k >= 0 && k < mainPages.Length) mainPages[k]?.SetActive(true);
        if (k == 1)
        {
            // The ZadIre page starts at its race list: ascend-all belongs to the companion page,
            // and an open book would cover the list.
            btnAscendAll?.gameObject.SetActive(false);
            scrollZadIreMenuGO?.SetActive(true);
            if (zadIreDetailsView != null && zadIreDetailsView.IsOpened) zadIreDetailsView.Hide(false, ViewAnimationType.Disappear);
            SetPartyHolderExpanded(true);
        }
        else if (k == 0)
        {
            btnAscendAll?.gameObject.SetActive(true);
            // Returning to the companions with the book still open presses the party tab by force;
            // OnBottomMenuTabClicked is the handler that closes the book for that tab.
            if (zadIreDetailsView != null && zadIreDetailsView.IsOpened)
            {
                var tabs = bottomMenuView?.TglViewTabs;
                if (tabs != null && tabs.Length > BottomMenuPartyViewIndex) tabs[BottomMenuPartyViewIndex]?.ForceUpdateToggleState(true);
            }
            SetPartyHolderExpanded(false);
        }
        TriggerShowSFX();
    }

    /// <summary>Race button k opens the ZadIre details of race k + 1, kept within the races there are.</summary>
    public void OnZadIreMenuButtonClicked(int k)
    {
        // The race list makes way for the book; OnZadIreDetailsClosed brings it back.
        scrollZadIreMenuGO?.SetActive(false);
        if (zadIreDetailsView != null)
        {
            zadIreDetailsView.Show(true, ViewAnimationType.Custom);
            // Button 0 opens race 1, and the upper limit stops a surplus button from casting to a
            // number past the last race.
            zadIreDetailsView.UpdateUI(true, (CompanionRace)Math.Clamp(k + 1, 1, MaxCompanionRace));
        }
        ChangeBottomMenuTglCloseButtonTriggerType(TglCloseButtonTriggerType.Back);
    }

    /// <summary>The bottom menu's party tab pressed again: back from the details to the list, then the tab closes again.</summary>
    public void OnBottomMenuTabClicked(bool isOn, int tglIndex)
    {
        // Presses of other tabs, and this tab being turned off, are not for this screen.
        if (tglIndex != BottomMenuPartyViewIndex || !isOn) return;
        // A coroutine needs an active behaviour to run on. When the screen is inactive there is
        // nothing to step back from, so the tab is set to Close at once.
        if (isActiveAndEnabled) StartCoroutine(BottomMenuTabRoutine());
        else ChangeBottomMenuTglCloseButtonTriggerType(TglCloseButtonTriggerType.Close);
    }

    private IEnumerator BottomMenuTabRoutine()
    {
        // Both views are tested, as either may be the one open. The race list is restored only
        // after the book, because only the book hid it.
        if (partyDetailsView != null && partyDetailsView.IsOpened) partyDetailsView.Hide(true, ViewAnimationType.Custom);
        if (zadIreDetailsView != null && zadIreDetailsView.IsOpened)
        {
            zadIreDetailsView.Hide(false, ViewAnimationType.Disappear);
            scrollZadIreMenuGO?.SetActive(true);
        }
        // The tab keeps its Back behaviour through this short wait and turns to Close afterwards.
        // The wait runs on real time, so a paused or slowed game does not hold it up.
        yield return new WaitForSecondsRealtime(BottomMenuTabDelaySeconds);
        ChangeBottomMenuTglCloseButtonTriggerType(TglCloseButtonTriggerType.Close);
    }

    /// <summary>The book closed: the race list shows again on the ZadIre page.</summary>
    public void OnZadIreDetailsClosed() => scrollZadIreMenuGO?.SetActive(true);

    public void OnBtnAscendAllClicked()
    {
        // The request carries no companion: choosing whom to ascend is left to the listeners.
        onAscendAllButtonClickedEventHandlers.value?.Invoke();
        SetActiveAllSelectedSlotBtnSelects(false);
    }

    public void OnBtnCloseClicked()
    {
        SetActiveAllSelectedSlotBtnSelects(false);
        // A listener takes over the closing entirely; the screen hides itself only when there is
        // none.
        if (OnBtnCloseClickedEvent != null) OnBtnCloseClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }

    protected override void OnShow()
    {
        OnViewOpened?.Invoke(ViewType.Party);
        // The screen opens on the companion page. Forcing the toggle is meant to run
        // OnMainPageToggled, which sets up the pages, the ascend-all button and the party holder.
        if (tglMainPages.Length > 0) tglMainPages[0]?.ForceUpdateToggleState(true);
        var inv = Companions;
        var open = inv?.isSelectedPlayerCompanionSlotsUnlocked ?? Array.Empty<bool>();
        // Stops at the shorter of the two arrays; positions without an unlock flag keep the state
        // they have.
        for (var i = 0; i < partyCompanionSelectedSlots.Length && i < open.Length; i++) partyCompanionSelectedSlots[i]?.SetIsLocked(!open[i]);
        if (IsTutorialOnCompanionStep())
        {
            // The filters are applied by direct calls, then the toggles are set without invoking,
            // so they show the choice but do not sort the list a second time.
            OnRoleFilterToggled(0, true);
            OnRarityFilterToggled(0, true);
            if (tglFilterRoles.Length > 0) tglFilterRoles[0]?.ForceUpdateToggleStateWithoutInvoke(true);
            if (tglFilterRarities.Length > 0) tglFilterRarities[0]?.ForceUpdateToggleStateWithoutInvoke(true);
        }
        SetActiveAllSelectedSlotBtnSelects(false);
        // Comes after the filters, so the cards are filled from the final list.
        UpdateCompanionSlots(true, true);
        UpdateCurrencyValues();
        var party = inv?.selectedPlayerCompanionDatas ?? Array.Empty<PlayerCompanionData?>();
        // Empty positions are passed on as null too, so that one emptied while the screen was
        // closed is refreshed.
        for (var i = 0; i < party.Length; i++) UpdateCompanionSelectedSlot(i, party[i]);
        onViewOpenedForAudioHandlers.value?.Invoke(ViewOpenedAudioPercentage);
    }

    protected override void OnHide()
    {
        // What the screen opened over itself closes with it, so closing the tab leaves no details over the fight.
        if (partyDetailsView != null && partyDetailsView.IsOpened) partyDetailsView.Hide(false, ViewAnimationType.Disappear);
        if (zadIreDetailsView != null && zadIreDetailsView.IsOpened) zadIreDetailsView.Hide(false, ViewAnimationType.Disappear);
        // The panels are switched off here and not through OnBtnTouchAnywhereClicked, so the
        // filter flags are not changed.
        pnlRoleFilterGO?.SetActive(false);
        pnlRarityFilterGO?.SetActive(false);
        btnTouchAnywhere?.gameObject.SetActive(false);
        SetPartyHolderExpanded(false);
        // Announced last, when the views above and the panels are already closed.
        OnViewClosed?.Invoke(ViewType.Party);
        onViewClosedForAudioHandlers.value?.Invoke();
    }

    // A walkthrough of equipping, levelling or ascending needs every companion in sight.
    private static bool IsTutorialOnCompanionStep()
    {
        var t = tutorialManager;
        if (t == null || !t.GetIsPlayingTutorial()) return false;
        var step = t.GetCurrentTutorialIndex();
        // Compares the current step with the step of each of the three goals; one match is enough.
        // When no tutorial is running the method has already returned false, and the player's own
        // filters stay.
        foreach (var goal in new[] { QuestGoalType.EquipCompanion, QuestGoalType.LevelUpCompanion, QuestGoalType.AscendCompanion })
            if (t.GetTutorialDataIndexByQuestGoalType(goal, 0) == step) return true;
        return false;
    }
}
