/*
 * Shows one login calendar as a grid of day cells and marks how far the player has claimed. Create
 * sizes window and grid from the number of days, OnShow recomputes the cells from the player's
 * profile, and OnHide raises OnLoginRewardViewClosed with the calendar's data. Two flags steer the
 * stamp: IsLoginRewardShowedByButton has to be set before showing and is cleared on hide, while
 * IsLoginRewardAlreadyShowed is set by the first showing and stops later stamps.
 */
using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One login calendar's page: its day cells, the days already handed out, and the stamp on the day just granted
/// when the page opens by itself after a claim (never when the player opens it from the HUD).
/// </summary>
public class LoginRewardView : View
{
    public LoginRewardSlot?[] loginRewardSlots = Array.Empty<LoginRewardSlot?>();
    public float delayBeforeButtonsInteractable = 0.75f;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOLoginReward? curSOLoginReward;
    public CustomButton? btnClose;

    public event Action<LoginRewardView, LoginRewardData>? OnLoginRewardViewClosed;

    public LoginRewardSlot?[] LoginRewardSlots => loginRewardSlots;
    public SOLoginReward? CurSOLoginReward => curSOLoginReward;
    public bool IsLoginRewardAlreadyShowed { get; set; }
    public bool IsLoginRewardShowedByButton { get; set; }

    public static LoginRewardView Create(Transform parent, SOLoginReward? calendar, string name = "LoginRewardView") => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<LoginRewardView>(name, parent);
        view.ViewType = ViewType.Attendance;
        view.curSOLoginReward = calendar;
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var days = calendar?.loginRewardData.loginRewardDayDatas.Length ?? 7;
        var columns = days <= 7 ? 4 : 7;
        // Division rounded up: 7 days in 4 columns give (7 + 3) / 4 = 2 rows, 28 days in 7 columns
        // give 4. Max keeps one row for a calendar without days.
        var rows = (Math.Max(days, 1) + columns - 1) / columns;
        var cell = days <= 7 ? 190f : 118f;
        var gap = days <= 7 ? 16f : 8f;
        var width = columns * (cell + gap) + 80f;
        var height = rows * (cell + gap) + 230f;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(MathF.Max(width, 860f), height), out var backdrop, out _,
            calendar?.loginRewardData.loginRewardTitle ?? "Login Reward");
        view.PnlBackgroundOverlay = backdrop;
        // Centres the grid without its trailing gap. For 7 days the window is 4 * 206 + 80 = 904
        // wide, so left is (904 - 824 + 16) / 2 = 48, and the same 48 remains on the right.
        var left = (MathF.Max(width, 860f) - columns * (cell + gap) + gap) / 2f;
        var slots = new LoginRewardSlot?[days];
        for (var i = 0; i < days; i++)
        {
            // Column is i % columns and row is i / columns; day 6 (i = 5) of a 7-day calendar
            // lands in column 1, row 1. The first 170 units are left for the title.
            var at = new Vector2(left + (i % columns) * (cell + gap) + cell / 2f, -170f - (i / columns) * (cell + gap) - cell / 2f);
            var slot = LoginRewardSlot.Create(window, at, new Vector2(cell, cell), $"Day {i + 1}");
            slot.soItemGlobalSettings = view.soItemGlobalSettings;
            slots[i] = slot;
        }
        view.loginRewardSlots = slots;
        view.btnClose = UIFactory.CloseButton(window);
        return view;
    });

    protected override void Awake()
    {
        base.Awake();
        IsLoginRewardAlreadyShowed = false;
    }

    // The page's buttons wait a moment, so a tap meant for what was under the page does not close it at once.
    public override void Initialize()
    {
        // The setup steps stand here without a call to base.Initialize, so that the wiring of the
        // buttons can be left to the coroutine started last.
        viewData = SOUIViewSpecificData.Resolve(globalSettings, ViewSpecificData);
        GetManagerScriptReferences();
        SetupViewTabs();
        SetupPageSystem();
        IsUsingHolder = ViewHolder != null;
        IsInitialized = true;
        StartCoroutine(SetupButtonsAfterDelay());
    }

    private IEnumerator SetupButtonsAfterDelay()
    {
        // Counts real time, so the buttons come alive even while the game's time scale is zero.
        yield return new WaitForSecondsRealtime(delayBeforeButtonsInteractable);
        SetupViewTriggerButtons();
        Handlers.AddClick(btnClose, Close);
    }

    private void Close() => Hide(true, ViewAnimationType.Custom);

    protected override void OnShow()
    {
        // The cells must be filled before the flag below is set: the stamp is given only while the
        // flag is still false.
        if (curSOLoginReward != null) UpdateLoginRewardSlots(curSOLoginReward.loginRewardData);
        IsLoginRewardAlreadyShowed = true;
    }

    protected override void OnHide()
    {
        if (curSOLoginReward != null) OnLoginRewardViewClosed?.Invoke(this, curSOLoginReward.loginRewardData);
        // Cleared after the event, so a listener can still read how the page was opened.
        IsLoginRewardShowedByButton = false;
    }

    public void UpdateLoginRewardSlots(LoginRewardData data)
    {
        var profile = playerData ?? HUDText.Profile;
        if (profile == null) return;
        var index = profile.GetActiveLoginRewardDataIndex(data.loginRewardID);
        // No entry for this calendar in the profile: the cells stay as they are.
        if (index < 0) return;
        var claimed = profile.activeLoginRewardDatas[index].totalDaysClaimed;
        var days = data.loginRewardDayDatas.Length;
        if (days < 1) return;
        // -1 while nothing was claimed, so no cell counts as claimed.
        var justGranted = (claimed - 1) % days;
        // With 7 days, 3 claimed give justGranted 2 and cells 0 to 2 count as claimed. 8 claimed
        // wrap round to 0, so a new round begins with just the first cell claimed.
        for (var i = 0; i < days && i < loginRewardSlots.Length; i++)
        {
            var slot = loginRewardSlots[i];
            if (slot == null) continue;
            var reward = data.loginRewardDayDatas[i].rewardItem;
            var item = new RewardItemData(reward, soItemGlobalSettings?.GetItemData(reward.rewardType, reward.typeValue, 0));
            var stamp = !IsLoginRewardShowedByButton && i == justGranted && !IsLoginRewardAlreadyShowed;
            slot.UpdateItem(item, i <= justGranted, stamp);
            // The day granted at this login is today's; before the first one, the first day is.
            slot.SetIsToday(i == Math.Max(justGranted, 0));
        }
    }
}
