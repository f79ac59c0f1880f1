/*
 * Connects the companion details screen's buttons to its actions. Level-up, ascension and reset
 * are passed on as events carrying the current companion, while browsing, the grant screen and the
 * reset dialog are handled here. CurPlayerCompanionData is the shared state: Browse replaces it,
 * and the other actions read it when they run and do nothing while it is null.
 */
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class PartyDetailsView
{
    private readonly ListenKey resetEvents = new();

    protected override void BindEvents()
    {
        Handlers.AddClick(btnLevelUp, LevelUpClicked);
        // The hook lambdas below read and write members of the button directly, so a missing
        // button has to be ruled out first.
        if (btnLevelUp != null)
        {
            Hook(() => btnLevelUp.OnHold, callback => btnLevelUp.OnHold = callback, LevelUpHeld);
            Hook(() => btnLevelUp.OnEndHold, callback => btnLevelUp.OnEndHold = callback, LevelUpHoldEnded);
        }
        Handlers.AddClickAndHold(btnAscend, TryAscend);
        Handlers.AddClick(btnPrev, ShowPrevious);
        Handlers.AddClick(btnNext, ShowNext);
        Handlers.AddClick(btnGrant, GrantClicked);
        Handlers.AddClick(btnResetLevel, OpenResetDialog);
        Handlers.AddClick(btnClose, CloseClicked);
        Listen(resetEvents, () => PartyDetailsResetLevelView.OnResetCompanionLevelConfirmed += ResetConfirmed);
    }

    // Letting go after a hold also counts as a click of the button; the hold's end has already paid its level.
    private void LevelUpClicked()
    {
        // Works because LevelUpHoldEnded stores the frame number first; a click in that same frame
        // is dropped, so one release does not ask for two levels.
        if (holdEndedFrame == Time.frameCount) return;
        if (CurPlayerCompanionData != null) onUpgradeButtonClickedEventHandlers.value?.Invoke(CurPlayerCompanionData);
    }

    private void LevelUpHeld()
    {
        if (CurPlayerCompanionData != null) onUpgradeButtonHoldEventHandlers.value?.Invoke(CurPlayerCompanionData);
    }

    private void LevelUpHoldEnded()
    {
        holdEndedFrame = Time.frameCount;
        if (CurPlayerCompanionData != null) onUpgradeButtonEndHoldEventHandlers.value?.Invoke(CurPlayerCompanionData);
    }

    /// <summary>Asks for an ascension only below the top grade and with the copies it needs.</summary>
    public void TryAscend()
    {
        var c = CurPlayerCompanionData;
        var d = c?.soCompanionData?.data;
        var settings = CompanionSettings;
        if (c == null || d == null || settings == null) return;
        // At the top grade the press gives a sound and no request.
        if (c.grade >= settings.data.maxCompanionGrade)
        {
            TriggerButtonSFX(0, 0);
            return;
        }
        // The price is looked up for the grade being reached: at grade 4 the copies must cover the
        // cost of grade 5. As the button also repeats while held, this test is made anew for each
        // call.
        if (c.count >= settings.GetAscendCost(d.rarity, c.grade + 1)) onAscendButtonClickedEventHandlers.value?.Invoke(c);
    }

    public void ShowPrevious() => Browse(-1);
    public void ShowNext() => Browse(1);

    private void Browse(int step)
    {
        var list = CurPlayerCompanionDatas;
        if (list.Length == 0) return;
        // Stops at both ends without wrapping: with five companions, Next on index 4 stays on 4
        // and redraws the same one.
        CurPageIndex = Math.Clamp(CurPageIndex + step, 0, list.Length - 1);
        CurPlayerCompanionData = list[CurPageIndex];
        UpdatePlayerCompanionInfo(CurPlayerCompanionData);
        TriggerButtonSFX(0, 0);
    }

    private void GrantClicked()
    {
        var c = CurPlayerCompanionData;
        if (partyDetailsGrantView == null || c == null) return;
        partyDetailsGrantView.Show(true, ViewAnimationType.Custom);
        // The companion must be handed over before UpdateUI, which draws whichever one the grant
        // screen has stored.
        partyDetailsGrantView.UpdatePlayerCompanionData(c);
        partyDetailsGrantView.UpdateUI();
    }

    /// <summary>The reset dialog: the premium price of the companion's rarity and the Soul Stones its levels cost.</summary>
    public void OpenResetDialog()
    {
        var c = CurPlayerCompanionData;
        var d = c?.soCompanionData?.data;
        var settings = CompanionSettings;
        if (c == null || d == null || settings == null || partyDetailsResetLevelView == null) return;
        var costs = settings.data.resetLevelPremium1Costs ?? Array.Empty<ulong>();
        // Rarity values start at 1 and the array at 0, so rarity 3 reads entry 2. The clamp uses
        // the last price for rarities beyond the list, and an empty list makes the reset free.
        var cost = costs.Length == 0 ? 0UL : costs[Math.Clamp((int)d.rarity - 1, 0, costs.Length - 1)];
        var returned = settings.GetCumulativeResetLevelCost(d.rarity, c.level);
        partyDetailsResetLevelView.Show(true, ViewAnimationType.Custom);
        partyDetailsResetLevelView.UpdateUI(c.level, cost, returned);
    }

    private void ResetConfirmed()
    {
        if (CurPlayerCompanionData != null) onResetPlayerCompanionLevelConfirmedEventHandlers.value?.Invoke(CurPlayerCompanionData);
    }

    private void CloseClicked() => Hide(true, ViewAnimationType.Custom);

    protected override void OnShow()
    {
        UpdateUI();
    }

    // The dialogs opened over the details close with them.
    protected override void OnHide()
    {
        if (partyDetailsResetLevelView != null && partyDetailsResetLevelView.IsOpened) partyDetailsResetLevelView.Hide(false, ViewAnimationType.Disappear);
        // Closing the grant screen also ends a running automatic roll, through that screen's own
        // OnHide.
        if (partyDetailsGrantView != null && partyDetailsGrantView.IsOpened) partyDetailsGrantView.Hide(false, ViewAnimationType.Disappear);
    }
}
