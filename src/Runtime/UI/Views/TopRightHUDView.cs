/*
 * Builds the button column, locks or opens its buttons by the current quest index, and turns their
 * presses into opening a screen or raising an unlock notice. Create makes the buttons and the
 * hidden extra row; the screens are fields set from outside, and a press opens nothing while its
 * field is null. Wire gives a button its click handler and, where the feature can be locked, a
 * second handler that ends in TriggerUnlockInfo. The menu button is handled apart, between OnShow
 * and OnHide. Its row is steered by SetActiveExtHMenu and finally hidden by ForceHideExtHMenu,
 * with _isExtended as their shared state.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The right-hand button column: login calendars, mail, settings, coupons, and a menu button that folds out the
/// extended row. Buttons of features the tutorial line has not reached are locked and explain when they open.
/// </summary>
public class TopRightHUDView : View
{
    public const string SevenDaysLoginFeatureName = "7 Days Login Reward";
    public const string DailyLoginFeatureName = "Daily Login Reward";
    public const string MailFeatureName = "Mail";
    public const int SevenDaysLoginRewardID = 0;

    public CustomButton? btnHMenu, btnDailyLogin, btn7DaysLogin, btnSettings, btnMail, btnCoupon;
    public LoginRewardView? sevenDaysLoginRewardView, dailyLoginRewardView;
    public View? settingsView, mailView, couponView;
    public GameObject? pnlExtendedHMenu;
    public Animator? extendedHMenuAnimator;
    public UIAnimationEvents? uiAnimEvents;
    /// <summary>
    /// Says where the row is heading, not what is on screen: it turns false as soon as folding
    /// starts, while the row may stay active until the animation ends.
    /// </summary>
    private bool _isExtended;

    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    public bool IsExtended => _isExtended;

    public static TopRightHUDView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<TopRightHUDView>("TopRightHUDView", parent, UIFactory.TopLeft, new Vector2(80f, -1090f), new Vector2(140f, 760f));
        view.ViewType = ViewType.TopRightMenuHUD;
        var root = UIFactory.Content(view);
        view.btnHMenu = Round(root, "BtnMenu", 0, "Menu", UITheme.Secondary);
        view.btnMail = Round(root, "BtnMail", 1, "Mail", UITheme.Info);
        view.btn7DaysLogin = Round(root, "Btn7DaysLogin", 2, "7 Day", UITheme.Primary);
        view.btnDailyLogin = Round(root, "BtnDailyLogin", 3, "Daily", UITheme.Primary);
        var row = UIFactory.Rect("ExtendedMenu", root, UIFactory.Top, new Vector2(230f, -65f), new Vector2(300f, 130f));
        UIFactory.Panel(row, UITheme.HudStrip, UITheme.CornerLarge);
        view.btnSettings = UIFactory.Button("BtnSettings", row, UIFactory.Right, new Vector2(-220f, 0f), new Vector2(120f, 110f), "Setup", UITheme.Secondary, UITheme.SmallSize);
        view.btnCoupon = UIFactory.Button("BtnCoupon", row, UIFactory.Right, new Vector2(-85f, 0f), new Vector2(120f, 110f), "Code", UITheme.Secondary, UITheme.SmallSize);
        view.pnlExtendedHMenu = row.gameObject;
        row.gameObject.SetActive(false);
        return view;
    });

    /// <summary>
    /// Slots count down from the top in steps of 140: slot 0 sits at -65, slot 3 at -65 - 420 =
    /// -485. With buttons 124 high that leaves a gap of 16.
    /// </summary>
    private static CustomButton Round(Transform root, string name, int slot, string label, Color color) =>
        UIFactory.Button(name, root, UIFactory.Top, new Vector2(0f, -65f - 140f * slot), new Vector2(124f, 124f), label, color, UITheme.SmallSize);

    public override void Initialize()
    {
        base.Initialize();
        // Brings the row and _isExtended to the folded state together, so the first toggle opens
        // the menu.
        ForceHideExtHMenu();
        // All three start locked, since the quest check that follows can only unlock and so has to
        // come after.
        btnDailyLogin?.SetIsLocked(true);
        btn7DaysLogin?.SetIsLocked(true);
        btnMail?.SetIsLocked(true);
        CheckAnyUnlockableButtonsByTutorialQuestID(HUDText.CurrentQuestIndex);
        // A finished calendar takes its button off the column entirely, whether or not the quest
        // has unlocked it.
        if (btn7DaysLogin != null) btn7DaysLogin.gameObject.SetActive(IsSevenDaysLoginRunning());
        mailView?.TryInitialize();
    }

    /// <summary>The seven-day calendar is offered while it still has days to hand out.</summary>
    public static bool IsSevenDaysLoginRunning()
    {
        var profile = HUDText.Profile;
        if (profile == null) return false;
        // A negative index is taken as no seven-day entry in the profile, and has to be ruled out
        // before the lookup that follows.
        var index = profile.GetActiveLoginRewardDataIndex(SevenDaysLoginRewardID);
        if (index < 0) return false;
        var entry = profile.activeLoginRewardDatas[index];
        // Missing reward data counts as 0 days, so the calendar is not offered. With 7 days, 6
        // claimed still gives true and 7 gives false.
        var days = entry.SOLoginReward?.loginRewardData.loginRewardDayDatas.Length ?? 0;
        return entry.totalDaysClaimed < days;
    }

    public void CheckAnyUnlockableButtonsByTutorialQuestID(int questID)
    {
        // The comparisons are strict: quest index 53 keeps both calendars locked and 54 opens
        // them, while mail opens at 29. A lower index passed later locks nothing again.
        if (UnlockInfoView.SevenDaysLoginRewardUnlockQuestID < questID) btn7DaysLogin?.SetIsLocked(false);
        if (UnlockInfoView.DailyLoginRewardUnlockQuestID < questID) btnDailyLogin?.SetIsLocked(false);
        if (UnlockInfoView.MailUnlockQuestID < questID) btnMail?.SetIsLocked(false);
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        if (uiAnimEvents != null)
        {
            // Removing before adding keeps a single registration when this runs more than once;
            // removing a handler that is not there has no effect.
            uiAnimEvents.OnAnimationEnded -= ForceHideExtHMenu;
            uiAnimEvents.OnAnimationEnded += ForceHideExtHMenu;
        }
        Wire(btn7DaysLogin, ShowSevenDaysLogin, LockedSevenDaysLogin);
        Wire(btnDailyLogin, ShowDailyLogin, LockedDailyLogin);
        Wire(btnMail, ShowMail, LockedMail);
        Wire(btnSettings, ShowSettings, null);
        Wire(btnCoupon, ShowCoupon, null);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        if (uiAnimEvents != null) uiAnimEvents.OnAnimationEnded -= ForceHideExtHMenu;
    }

    /// <summary>
    /// The locked handler is optional: settings and coupon pass null, as this view does not lock
    /// those two buttons.
    /// </summary>
    private static void Wire(CustomButton? button, Action click, Action? locked)
    {
        if (button == null) return;
        Hook(() => button.OnClicked, callback => button.OnClicked = callback, click);
        if (locked != null) Hook(() => button.OnLockedInputClicked, callback => button.OnLockedInputClicked = callback, locked);
    }

    /// <summary>
    /// Ties the click handler added in OnShow to its removal in OnHide; both must pass this same
    /// key.
    /// </summary>
    private readonly ListenKey menuButton = new();

    // The menu button works only while the column is shown.
    protected override void OnShow() => Listen(menuButton, () => Handlers.AddClick(btnHMenu, ToggleExtHMenu));

    protected override void OnHide() => StopListening(menuButton);

    private void ShowSevenDaysLogin() => ShowCalendar(sevenDaysLoginRewardView);
    private void ShowDailyLogin() => ShowCalendar(dailyLoginRewardView);

    private static void ShowCalendar(LoginRewardView? view)
    {
        if (view == null) return;
        // Set before Show, so the calendar can already tell while opening that a button asked for
        // it.
        view.IsLoginRewardShowedByButton = true;
        view.Show(true, ViewAnimationType.Custom);
    }

    private void ShowMail() => mailView?.Show(true, ViewAnimationType.Custom);
    private void ShowSettings() => settingsView?.Show(true, ViewAnimationType.Custom);
    // The code screen is the end of the menu's errand: the row folds, so the screen closes onto the plain column.
    private void ShowCoupon()
    {
        SetActiveExtHMenu(false, false);
        couponView?.Show(true, ViewAnimationType.Custom);
    }

    private static void LockedSevenDaysLogin() => TriggerUnlockInfo(0, UnlockInfoView.SevenDaysLoginRewardUnlockQuestID);
    private static void LockedDailyLogin() => TriggerUnlockInfo(1, UnlockInfoView.DailyLoginRewardUnlockQuestID);
    private static void LockedMail() => TriggerUnlockInfo(2, UnlockInfoView.MailUnlockQuestID);

    /// <summary>
    /// The kind numbers are fixed by the three Locked handlers: 0 for the seven-day calendar, 1 for
    /// the daily one, 2 for mail. A new kind needs its own arm here to get a feature name.
    /// </summary>
    public static void TriggerUnlockInfo(int kind, int questID)
    {
        var feature = kind switch { 0 => SevenDaysLoginFeatureName, 1 => DailyLoginFeatureName, 2 => MailFeatureName, _ => string.Empty };
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(HUDText.Unlock(feature, questID));
    }

    public void ToggleExtHMenu() => SetActiveExtHMenu(!_isExtended, true);

    /// <summary>
    /// Records the target state, then starts the movement. Opening activates the row before the
    /// animator gets its flag, so there is something visible to unfold. Folding with an animator
    /// leaves the row active and relies on OnAnimationEnded to call ForceHideExtHMenu. Create sets
    /// no animator, so unless one is assigned the row disappears at once.
    /// </summary>
    public void SetActiveExtHMenu(bool isActive, bool playSfx)
    {
        _isExtended = isActive;
        if (isActive && pnlExtendedHMenu != null) pnlExtendedHMenu.SetActive(true);
        if (playSfx)
        {
            if (isActive) TriggerShowSFX();
            else TriggerHideSFX();
        }
        if (extendedHMenuAnimator != null) extendedHMenuAnimator.SetBool(ExpandedHash, isActive);
        // Without a folding animation nothing would report its end: fold in at once.
        else if (!isActive) ForceHideExtHMenu();
    }

    /// <summary>
    /// Puts the row into its folded end state without sound or animation. Calling it again changes
    /// nothing, so Initialize, the animation's end and the direct fold can share it.
    /// </summary>
    public void ForceHideExtHMenu()
    {
        if (pnlExtendedHMenu != null) pnlExtendedHMenu.SetActive(false);
        _isExtended = false;
    }
}
