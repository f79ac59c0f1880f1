/*
 * Shows one race's collection book through a single refresh, UpdateUI, which fetches the race's
 * companions again, picks the one at curPageIndex and redraws the mission rows, cards, paging
 * buttons and picture from it. Paging, card clicks and mission-type toggles change the index or
 * the chain flag and then call that refresh. A claim hands a range of mission indexes to the
 * profile without redrawing; the redraw comes when PlayerData.OnRewardObtained fires, after which
 * the reward is passed on to this view's own static event.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The collection book of one companion race: the race's companions as cards, the chosen one's picture, and
/// its level-up or ascend missions as rows. A claim pays every completed mission not yet paid in one reward;
/// the profile grants it and the hero's collection bonus follows from the claimed missions.
/// </summary>
public partial class ZadIreDetailsView : View
{
    public SOZadIreGlobalSettings? soZadIreGlobalSettings;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    public CompanionGraphicsUI?[] companionGraphicsUIs = Array.Empty<CompanionGraphicsUI?>();
    public CustomToggle?[] tglMissionTypes = Array.Empty<CustomToggle?>();
    public ZadIreSlot[] zadIreSlots = Array.Empty<ZadIreSlot>();
    public PartyCompanionSlot[] partyCompanionSlots = Array.Empty<PartyCompanionSlot>();
    public RectTransform? selectedIndicator;
    public UINotification? uiNotification;
    public CustomButton? btnPrev, btnNext, btnClose;
    public Text? txtEmpty;
    public bool isLevelUpCompanion = true;
    public int curPageIndex;
    public CompanionRace curSelectedRace;
    public PlayerCompanionData? curSelectedCompanion;
    public List<PlayerCompanionData> curFilteredCompanions = new();

    /// <summary>
    /// One handler per toggle, kept so that subscribing again passes the same delegates instead of
    /// fresh lambdas.
    /// </summary>
    private Action<bool>?[] missionToggleHandlers = Array.Empty<Action<bool>?>();

    /// <summary>A collection reward arrived; the game manager recomputes the hero's bonuses.</summary>
    public static event Action<RewardItem>? OnZadIreRewardClaimed { add => onZadIreRewardClaimedHandlers.Add(value); remove => onZadIreRewardClaimedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onZadIreRewardClaimedHandlers = new();

    /// <summary>
    /// Null when neither source exists; UpdateUI then works with an empty list.
    /// </summary>
    private static Inventory? SharedInventory => inventory ?? PlayerData.Instance?.inventory;
    private static PlayerData? Profile => playerData ?? PlayerData.Instance;

    /// <summary>
    /// The same key starts and stops the reward listener, so both UnsubscribeEvents and a handler
    /// that finds its view dead can end it.
    /// </summary>
    private readonly ListenKey rewardEvents = new();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        // The handlers are rebuilt when the number of toggles has changed, otherwise reused.
        if (missionToggleHandlers.Length != tglMissionTypes.Length)
        {
            missionToggleHandlers = new Action<bool>?[tglMissionTypes.Length];
            for (var j = 0; j < tglMissionTypes.Length; j++)
            {
                // A for loop has one j for all its rounds, so without this copy each handler would
                // pass the final value, tglMissionTypes.Length.
                var index = j;
                missionToggleHandlers[j] = isOn =>
                {
                    // The toggle being switched off is ignored; the one switched on does the
                    // refresh.
                    if (isOn) OnMissionTypeToggled(index);
                };
            }
        }
        for (var j = 0; j < tglMissionTypes.Length; j++)
            if (tglMissionTypes[j] is { } toggle) Hook(() => toggle.OnToggleUpdated, callback => toggle.OnToggleUpdated = callback, missionToggleHandlers[j]!);
        foreach (var card in partyCompanionSlots) Hook(() => card.OnBtnSlotClicked, callback => card.OnBtnSlotClicked = callback, OnCompanionCardClicked);
        foreach (var row in zadIreSlots) Hook(() => row.OnClaimButtonClickedEvent, callback => row.OnClaimButtonClickedEvent = callback, OnClaimClicked);
        Handlers.AddClick(btnPrev, PrevClicked);
        Handlers.AddClick(btnNext, NextClicked);
        Handlers.AddClick(btnClose, CloseClicked);
        Listen(rewardEvents, () => PlayerData.OnRewardObtained += OnRewardObtained);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        StopListening(rewardEvents);
    }

    // While no companion is chosen the screen has claimed nothing: other rewards (drops, purchases, mail) pass it by.
    private void OnRewardObtained(RewardItem reward, bool show)
    {
        // The event is static and can outlive the view, so a dead view drops its listener here
        // instead of drawing.
        if (!IsAlive(this))
        {
            StopListening(rewardEvents);
            return;
        }
        if (curSelectedCompanion == null) return;
        // Redraws before passing the reward on, so listeners run when the rows already show the
        // new claimed state. Nothing as the race means "keep the current one".
        UpdateUI(false, CompanionRace.Nothing);
        onZadIreRewardClaimedHandlers.value?.Invoke(reward);
    }

    /// <summary>
    /// Passing CompanionRace.Nothing keeps the race already shown. With resetPage the view returns
    /// to the first companion and the level-up chain; without it, page and chain stay as they were.
    /// </summary>
    public void UpdateUI(bool resetPage, CompanionRace race)
    {
        TryInitialize();
        if (race != CompanionRace.Nothing) curSelectedRace = race;
        curFilteredCompanions = SharedInventory?.GetPlayerCompanionDatasByRace(curSelectedRace) ?? new List<PlayerCompanionData>();
        if (resetPage)
        {
            curPageIndex = 0;
            // Set directly as well as through the toggle, so the chain is right even when no
            // toggles are assigned.
            isLevelUpCompanion = true;
            if (tglMissionTypes.Length > 0) tglMissionTypes[0]?.ForceUpdateToggleState(true);
        }
        var list = curFilteredCompanions;
        if (list.Count > 0)
        {
            // The new list may be shorter than the one the page was chosen from: page 5 in a list
            // of 3 becomes 2. The count check above is needed because Clamp throws when its
            // maximum, here -1, is below its minimum.
            curPageIndex = Math.Clamp(curPageIndex, 0, list.Count - 1);
            curSelectedCompanion = list[curPageIndex];
            MarkCard(curPageIndex);
        }
        else
        {
            // With no companion chosen, claims return early and arriving rewards are ignored.
            curSelectedCompanion = null;
            selectedIndicator?.gameObject.SetActive(false);
        }
        txtEmpty?.gameObject.SetActive(list.Count == 0);
        // These steps read curSelectedCompanion, curFilteredCompanions and curPageIndex, so they
        // must follow the selection above.
        UpdateAllZadIreMissions();
        UpdateAllCompanionSlots(list);
        UpdateButtons();
        UpdateCompanionGraphicsUI(curSelectedCompanion?.soCompanionData);
    }

    private void MarkCard(int index)
    {
        if (selectedIndicator == null || partyCompanionSlots.Length == 0) return;
        // A list can hold more companions than there are cards; the mark then rests on the last
        // card, so index 7 with 5 cards marks card 4.
        var card = partyCompanionSlots[Math.Clamp(index, 0, partyCompanionSlots.Length - 1)];
        selectedIndicator.SetParent(card.transform, false);
        selectedIndicator.SetAsFirstSibling();
        // Position and scale are local to the new parent, so they are reset after each move to
        // another card.
        selectedIndicator.anchoredPosition = System.Numerics.Vector2.Zero;
        selectedIndicator.localScale = System.Numerics.Vector3.One;
        selectedIndicator.gameObject.SetActive(true);
    }

    private int MissionCount(bool isLevelUp) =>
        soZadIreGlobalSettings == null ? 0 : isLevelUp ? soZadIreGlobalSettings.data.levelIndexCount : soZadIreGlobalSettings.data.ascendIndexCount;

    public void UpdateAllZadIreMissions()
    {
        var companion = curSelectedCompanion;
        var definition = companion?.soCompanionData;
        var book = soZadIreGlobalSettings;
        // A count of 0 hides all the rows, and it is what lets the loop below use book and
        // definition without null checks.
        var count = definition == null || book == null ? 0 : MissionCount(isLevelUpCompanion);
        // The claimed index is the highest mission paid, and those below it count as paid too: 2
        // marks rows 0, 1 and 2. With no companion, -1 marks none.
        var claimed = companion == null ? -1 : isLevelUpCompanion ? companion.claimedLevelUpIndex : companion.claimedAscendIndex;
        for (var i = 0; i < zadIreSlots.Length; i++)
        {
            var row = zadIreSlots[i];
            var shown = i < count;
            row.gameObject.SetActive(shown);
            if (!shown) continue;
            var mission = book!.GetZadIreMissionData(i, definition!.data.zadIreStatType, definition.data.rarity, isLevelUpCompanion);
            row.UpdateUI(mission, definition, CheckCompanionZadIreMissionIsCompleted(i, isLevelUpCompanion), claimed >= i);
        }
    }

    /// <summary>
    /// Compares the chosen companion's level or grade with the mission's required amount. Whether
    /// the mission has been paid plays no part, so paid missions still count as completed.
    /// </summary>
    public bool CheckCompanionZadIreMissionIsCompleted(int index, bool isLevelUp)
    {
        var companion = curSelectedCompanion;
        if (companion == null || soZadIreGlobalSettings == null) return false;
        return (isLevelUp ? companion.level : companion.grade) >= soZadIreGlobalSettings.GetZadIreRequiredAmount(index, isLevelUp);
    }

    /// <summary>
    /// Cards show the list from its start and do not scroll with the page; companions beyond the
    /// last card are reached with the paging buttons.
    /// </summary>
    public void UpdateAllCompanionSlots(List<PlayerCompanionData> list)
    {
        for (var i = 0; i < partyCompanionSlots.Length; i++)
        {
            var card = partyCompanionSlots[i];
            var shown = i < list.Count;
            card.gameObject.SetActive(shown);
            if (shown) card.UpdateCompanionData(list[i], soCompanionGlobalSettings);
        }
    }

    public void UpdateButtons()
    {
        var size = curFilteredCompanions.Count;
        SetButton(btnPrev, curPageIndex > 0);
        // On the last page, such as index 2 of 3, this is false and the button disappears; a list
        // of one shows neither button.
        SetButton(btnNext, curPageIndex < size - 1);
    }

    private static void SetButton(CustomButton? button, bool on)
    {
        if (button == null) return;
        button.gameObject.SetActive(on);
        button.SetIsInteractable(on);
    }

    public void UpdateCompanionGraphicsUI(SOCompanionData? companion)
    {
        // Pictures match by reference, so each must hold the same definition object as the
        // companion, not an equal copy. Null hides them all.
        foreach (var picture in companionGraphicsUIs)
            if (picture != null) picture.gameObject.SetActive(companion != null && ReferenceEquals(picture.SOCompanionData, companion));
    }

    /// <summary>Pays, in one reward, every completed mission of the chain shown that is not paid yet.</summary>
    private void OnClaimClicked(ZadIreMissionData mission)
    {
        // The clicked mission is not read: whichever row was pressed, the whole open range of the
        // current chain is paid.
        var companion = curSelectedCompanion;
        var definition = companion?.soCompanionData;
        if (companion == null || definition == null) return;
        var count = MissionCount(isLevelUpCompanion);
        var claimed = isLevelUpCompanion ? companion.claimedLevelUpIndex : companion.claimedAscendIndex;
        var last = -1;
        // Searches from the top for the highest completed mission, among those that have a row.
        // The ones below it are taken as completed without a check, which relies on required
        // amounts not falling along the chain.
        for (var i = Math.Min(count, zadIreSlots.Length) - 1; i >= 0; i--)
            if (CheckCompanionZadIreMissionIsCompleted(i, isLevelUpCompanion))
            {
                last = i;
                break;
            }
        if (last < 0) return;
        // Starts at the first unpaid mission: with claimed at 1 and missions completed up to 4,
        // the range is 2 to 4.
        Profile?.GivePlayerZadIreRewards(definition, isLevelUpCompanion, Math.Clamp(claimed + 1, 0, count), last);
        TriggerButtonSFX(0, 0);
    }

    private void OnMissionTypeToggled(int index)
    {
        // The first toggle means level-up, any other means ascend.
        isLevelUpCompanion = index == 0;
        UpdateUI(false, CompanionRace.Nothing);
        TriggerButtonSFX(0, 0);
    }

    private void OnCompanionCardClicked(PartyCompanionSlot card)
    {
        var index = Array.IndexOf(partyCompanionSlots, card);
        // Covers a card that is not in the array (-1) and one with no companion behind it.
        if (index < 0 || index >= curFilteredCompanions.Count) return;
        // The index is what carries the choice, since UpdateUI picks the companion again from a
        // newly fetched list.
        curPageIndex = index;
        curSelectedCompanion = curFilteredCompanions[index];
        UpdateUI(false, CompanionRace.Nothing);
        TriggerButtonSFX(0, 0);
    }

    public void PrevClicked() => Page(-1);
    public void NextClicked() => Page(1);

    private void Page(int step)
    {
        var size = curFilteredCompanions.Count;
        if (size == 0) return;
        // Paging stops at both ends rather than wrapping round.
        curPageIndex = Math.Clamp(curPageIndex + step, 0, size - 1);
        UpdateUI(false, CompanionRace.Nothing);
        TriggerButtonSFX(0, 0);
    }

    private void CloseClicked() => Hide(true, ViewAnimationType.Custom);
}
